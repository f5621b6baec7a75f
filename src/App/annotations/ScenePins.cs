using System.Collections;
using Engine;

namespace Strovane;

/// The pins: placed on the selected structure by a tap in the pin tool's add mode, restored from
/// saved views, shown and hidden together, and faded with camera motion. Each pin is a clone of
/// `pin`: a root tagged "Pin" under its structure whose first child "script" carries the
/// `ScenePin`, the visible parts and the collider that takes the press.
public class ScenePins : ScriptBehaviour, IAnnotationFading
{
    public const string PinTag = "Pin";
    public const string ScriptChild = "script";
    /// Shader of the pins' visible parts. Its RenderType is neither the picking nor the depth
    /// replacement's, so a pin is never picked as a structure and never hides its own name.
    public const string PinShaderName = "Strovane/Pin";
    /// Layer of the pins: the main camera draws it, the picking, depth and best-view cameras don't.
    public const int PinLayer = 10;

    public GUISkin mySkin;
    /// The template every pin is cloned from (built at start when the scene gives none).
    public GameObject pin;
    public Camera cam;
    /// The depth camera object the pins share with the labels.
    public GameObject depthCam;
    public DepthRender _depthRender;
    public float _slush = 0.01f;
    public bool _pinsFadedOff;
    public float min = 0.5f;
    public float max = 2f;

    public override void Start() => Ready();

    void Ready()
    {
        if (!cam) cam = AnnotationScreen.MainCamera();
        if (!_depthRender && depthCam) _depthRender = depthCam.GetComponent<DepthRender>();
        if (!pin) pin = BuildTemplate();
        if (mySkin == null) mySkin = AnnotationScreen.Skin();
    }

    // ---- tool modes ----

    public void normalState()
    {
        Globals.disableCameraControl = false;
        Globals.addScenePin = false;
        Globals.removeScenePin = false;
        Globals.editScenePin = false;
        recalcLabelSize();
    }

    public void addState()
    {
        Globals.disableClicking = true;
        Globals.addScenePin = true;
        Globals.removeScenePin = false;
        Globals.editScenePin = false;
    }

    public void removeState()
    {
        Globals.removeScenePin = true;
        Globals.addScenePin = false;
        Globals.editScenePin = false;
    }

    public void editState()
    {
        Globals.disableCameraControl = true;
        Globals.editScenePin = true;
        Globals.addScenePin = false;
        Globals.removeScenePin = false;
    }

    public void cancelEditMode() => recalcLabelSize();

    public void cancelEditMode(bool test)
    {
        if (recalcLabelSize() && test) disableDepthCam();
    }

    // ---- the depth camera ----

    public void enableDepthCam()
    {
        if (depthCam) depthCam.SetActive(true);
        if (!_depthRender && depthCam) _depthRender = depthCam.GetComponent<DepthRender>();
    }

    /// Off only when no label needs it either.
    public void disableDepthCam()
    {
        var labels = GetComponent<SceneLabels>();
        bool labelsExist = labels && labels.updateSceneLabelArray();
        if (!labelsExist && depthCam) depthCam.SetActive(false);
    }

    /// True while at least one active object tagged "Pin" exists.
    public bool updateOnStatus() => GameObject.FindGameObjectsWithTag(PinTag).Length > 0;

    // ---- fades ----

    public void fadeAllOff()
    {
        if (_pinsFadedOff) return;
        var pins = GameObject.FindGameObjectsWithTag(PinTag);
        if (pins.Length == 0) return;
        foreach (var root in pins)
        {
            var p = ScriptOf(root);
            if (p) StartCoroutine(p.FadeOut());
        }
        _pinsFadedOff = true;
    }

    public void fadeAllOn()
    {
        if (AnnotationScreen.ToolPanelClosed()) return;
        var pins = GameObject.FindGameObjectsWithTag(PinTag);
        if (pins.Length == 0) return;
        enableDepthCam();
        if (_depthRender) _depthRender.doRender();
        foreach (var root in pins)
        {
            var p = ScriptOf(root);
            if (p) p.testDepth();
        }
        _pinsFadedOff = false;
    }

    /// The `ScenePin` on a pin root's "script" child (found while that child is inactive too).
    public static ScenePin ScriptOf(GameObject root)
    {
        if (!root) return null;
        var t = root.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.name != ScriptChild) continue;
            var p = child.GetComponent<ScenePin>();
            if (p) return p;
        }
        return null;
    }

    // ---- adding ----

    /// The tap-add routine: the structure manager starts it when a tap selects a structure in add mode.
    public IEnumerator addScenePin()
    {
        Ready();
        enableDepthCam();
        yield return new WaitForEndOfFrame();
        if (_depthRender)
        {
            _depthRender.setMaxBounds();
            _depthRender.doRender();
        }
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();

        cam = AnnotationScreen.MainCamera();
        var structure = First();
        var world = SurfacePointUnderPointer(cam, _depthRender, _slush, structure, out var meshPoint, out bool found);
        if (found && world.sqrMagnitude > 0f && cam)
        {
            var root = Instantiate(pin, world, Quaternion.identity);
            root.name = PinTag + root.GetInstanceID();
            var p = root.GetComponentInChildren<ScenePin>(true);
            if (p)
            {
                p.mySkin = mySkin;
                p.linkedObject = structure;
                p.depthCam = depthCam;
            }
            root.tag = PinTag;
            root.transform.SetParent(structure.transform, true);
            root.transform.localScale = Vector3.one;
            if (p) p.normalOffset = alignToNormal(root, meshPoint);
            root.SetActive(true);
            if (p) p.toggleLabelDisplay();
            yield return new WaitForEndOfFrame();
        }
        if (_depthRender) _depthRender.useBounds = false;
    }

    static GameObject First()
    {
        var sel = Globals.currentSelection;
        return sel != null && sel.Length > 0 ? sel[0] : null;
    }

    /// The point of the structure's surface under the pointer: the depth image gives the world
    /// point under the pointer, the structure's nearest vertex facing the camera is found in the
    /// structure's own frame (so a mirrored model is searched as it is shown), and the answer is
    /// that vertex back in the world. `found` is false without a structure with vertices.
    internal static Vector3 SurfacePointUnderPointer(Camera cam, DepthRender depth, float slush, GameObject structure,
        out Vector3 meshPoint, out bool found, float normalLift = 0f)
    {
        meshPoint = Vector3.zero;
        found = false;
        if (!cam) return Vector3.zero;
        var pointer = Input.mousePosition;
        int w = depth && depth.renderTexture != null ? depth.renderTexture.width : DepthRender.TargetSize;
        int h = depth && depth.renderTexture != null ? depth.renderTexture.height : DepthRender.TargetSize;
        var (tx, ty) = AnnotationItem.DepthTexel(new Vector2(pointer.x, pointer.y), Screen.width, Screen.height, Math.Max(w, h));
        tx = Math.Min(tx, w - 1);
        ty = Math.Min(ty, h - 1);
        float d = depth ? depth.getDepth(tx, ty) : cam.farClipPlane;
        var P = cam.ScreenToWorldPoint(new Vector3(pointer.x, pointer.y, d + slush));
        var mesh = AnnotationScreen.StructureMesh(structure);
        if (mesh == null) return Vector3.zero;
        var q = structure.transform.InverseTransformPoint(P);
        var c = AnnotationScreen.CameraDirIn(structure);
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        int i = AnnotationScreen.NearestVertex(vertices, normals, q, c, true);
        meshPoint = vertices[i];
        if (normalLift != 0f && normals != null && i < normals.Length) meshPoint += normals[i] * normalLift;
        found = true;
        return structure.transform.TransformPoint(meshPoint);
    }

    /// The structure's vertex nearest to p (mesh coordinates) among those facing the camera; zero
    /// without a selected structure with vertices.
    public Vector3 findNearestPointOnMesh(Vector3 p)
    {
        var structure = First();
        var mesh = AnnotationScreen.StructureMesh(structure);
        if (mesh == null) return Vector3.zero;
        var vertices = mesh.vertices;
        return vertices[AnnotationScreen.NearestVertex(vertices, mesh.normals, p, AnnotationScreen.CameraDirIn(structure), true)];
    }

    /// Turns the pin (already under its structure) to look along the surface normal at the mesh
    /// point p, the side facing the depth camera; returns that normal in world directions.
    public Vector3 alignToNormal(GameObject root, Vector3 p)
    {
        var n = findNearestNormalOnMesh(root, p);
        var parent = root.transform.parent;
        if (parent)
        {
            root.transform.localPosition = p;
            if (n.sqrMagnitude > 0f) root.transform.localRotation = Quaternion.LookRotation(n, Vector3.up);
            var world = parent.TransformVector(n);
            return world.sqrMagnitude > 0f ? world.normalized : world;
        }
        if (n.sqrMagnitude > 0f) root.transform.rotation = Quaternion.LookRotation(n, Vector3.up);
        return n;
    }

    /// The normal of the linked structure's vertex nearest to p (mesh coordinates, no facing
    /// test), turned to the side of the depth camera.
    public Vector3 findNearestNormalOnMesh(GameObject root, Vector3 p)
    {
        var sp = root.GetComponentInChildren<ScenePin>(true);
        var structure = sp ? sp.linkedObject : null;
        var mesh = AnnotationScreen.StructureMesh(structure);
        if (mesh == null) return Vector3.zero;
        var normals = mesh.normals;
        int i = AnnotationScreen.NearestVertex(mesh.vertices, normals, p, Vector3.zero, false);
        var n = normals != null && i < normals.Length ? normals[i] : Vector3.zero;
        var eye = depthCam ? depthCam.transform.position : cam ? cam.transform.position : Vector3.zero;
        return frontFaceNormal(n, p, structure.transform.InverseTransformPoint(eye));
    }

    /// n, or -n when n points away from the eye c seen from p (all in one frame).
    public Vector3 frontFaceNormal(Vector3 n, Vector3 p, Vector3 c) =>
        Vector3.Dot(n.normalized, (c - p).normalized) >= 0f ? n : -n;

    // ---- restoring ----

    /// A pin from a saved view; its name starts hidden until the user taps it.
    public GameObject addScenePinToScene(scenePin record)
    {
        Ready();
        enableDepthCam();
        if (_depthRender) _depthRender.doRender();
        var at = record.position;
        if (Globals.flip) at.x = -at.x;
        if (Globals.flop) at.y = -at.y;
        var root = Instantiate(pin, at, record.rotation);
        root.name = PinTag + root.GetInstanceID();
        var p = root.GetComponentInChildren<ScenePin>(true);
        if (p)
        {
            p.mySkin = mySkin;
            p.linkedObject = record.linkedObject;
            p.depthCam = depthCam;
            p.labelText = record.labelText ?? "";
        }
        root.tag = PinTag;
        if (record.linkedObject) root.transform.SetParent(record.linkedObject.transform, true);
        root.transform.localScale = Vector3.one;
        root.SetActive(Globals.showScenePins);
        for (int i = 0; i < root.transform.childCount; i++) root.transform.GetChild(i).gameObject.SetActive(true);
        return root;
    }

    // ---- showing and styles ----

    public void showHide(bool mode)
    {
        if (mode) display();
        else hide();
    }

    public void display()
    {
        var pins = GameObject.FindGameObjectsWithTag(PinTag);
        if (pins.Length == 0) return;
        enableDepthCam();
        if (_depthRender) _depthRender.doRender();
        foreach (var root in pins)
        {
            root.SetActive(true);
            if (root.transform.childCount > 0) root.transform.GetChild(0).gameObject.SetActive(true);
        }
    }

    public void hide()
    {
        var pins = GameObject.FindGameObjectsWithTag(PinTag);
        if (pins.Length == 0) return;
        disableDepthCam();
        foreach (var root in pins)
            if (root.transform.childCount > 0) root.transform.GetChild(0).gameObject.SetActive(false);
    }

    public void setStyle(string s)
    {
        foreach (var p in FindObjectsOfType<ScenePin>()) p.setStyle(s);
    }

    /// Every pin back to the default style with its label width measured again (which ends any
    /// editing); true when exactly one pin exists.
    public bool recalcLabelSize()
    {
        mySkin = AnnotationScreen.Skin();
        var all = FindObjectsOfType<ScenePin>();
        foreach (var p in all)
        {
            p.mySkin = mySkin;
            p.style = ScenePin.defaultStyle;
            p.labelSize = new Vector2(AnnotationScreen.Measure(mySkin, ScenePin.defaultStyle, p.labelText).x, (int)p.labelSize.y);
        }
        return all.Length == 1;
    }

    // ---- the template ----

    /// A pin: an inactive root (so the template itself is never drawn nor found) whose child
    /// "script" carries the component and the press target, with a head and a needle along the
    /// pin's forward axis, which the placing turns out of the surface.
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("Pin template");
        root.SetActive(false);
        var script = new GameObject(ScriptChild) { layer = PinLayer };
        script.transform.SetParent(root.transform, false);
        script.AddComponent<ScenePin>();
        var press = script.AddComponent<SphereCollider>();
        press.center = new Vector3(0f, 0f, 0.08f);
        press.radius = 0.05f;

        var shader = Shader.Find(PinShaderName) ?? Shader.Find("Strovane/Lit");
        if (shader != null)
        {
            Part(script.transform, "head", PlaceholderMesh.Sphere(0.04f, 16, 10), new Vector3(0f, 0f, 0.09f), Vector3.one,
                new Material(shader) { name = "Pin head", color = new Color(0.86f, 0.12f, 0.12f, 1f) });
            Part(script.transform, "needle", PlaceholderMesh.Sphere(0.5f, 8, 6), new Vector3(0f, 0f, 0.045f), new Vector3(0.01f, 0.01f, 0.09f),
                new Material(shader) { name = "Pin needle", color = new Color(0.8f, 0.82f, 0.85f, 1f) });
        }
        return root;
    }

    static void Part(Transform parent, string name, Mesh mesh, Vector3 at, Vector3 scale, Material material)
    {
        var go = new GameObject(name) { layer = PinLayer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
    }
}
