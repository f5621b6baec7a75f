using System.Collections;
using Engine;

namespace Strovane;

/// The scene labels: screen text tied to points on structures, added by a tap in the label
/// tool's add mode, restored from saved views, drawn in the main screen's GUI pass and faded with
/// camera motion. Each label is its own object tagged "Label" with one `SceneLabel`.
public class SceneLabels : ScriptBehaviour, IAnnotationFading
{
    public const string LabelTag = "Label";

    public GUISkin mySkin;
    public Camera _cam;
    /// The depth camera object the labels share with the pins.
    public GameObject depthCam;
    public DepthRender _depthRender;
    public float _slush = 0.01f;
    public static SceneLabel[] allLabels = Array.Empty<SceneLabel>();
    public bool _labelsFadedOff;

    public override void Awake() => allLabels = Array.Empty<SceneLabel>();

    public override void Start() => Ready();

    void Ready()
    {
        if (!_depthRender && depthCam) _depthRender = depthCam.GetComponent<DepthRender>();
        if (mySkin == null) mySkin = AnnotationScreen.Skin();
    }

    // ---- tool modes ----

    public void normalState()
    {
        Globals.addSceneLabel = false;
        Globals.removeSceneLabel = false;
        Globals.editSceneLabel = false;
        Globals.moveSceneLabels = false;
        recalcLabelSize();
    }

    public void addState()
    {
        recalcLabelSize();
        Globals.addSceneLabel = true;
        Globals.removeSceneLabel = Globals.editSceneLabel = Globals.moveSceneLabels = false;
    }

    public void removeState()
    {
        recalcLabelSize();
        Globals.removeSceneLabel = true;
        Globals.addSceneLabel = Globals.editSceneLabel = Globals.moveSceneLabels = false;
    }

    public void editState()
    {
        Globals.editSceneLabel = true;
        Globals.addSceneLabel = Globals.removeSceneLabel = Globals.moveSceneLabels = false;
    }

    public void moveState()
    {
        recalcLabelSize();
        Globals.disableCameraControl = true;
        Globals.moveSceneLabels = true;
        Globals.addSceneLabel = Globals.removeSceneLabel = Globals.editSceneLabel = false;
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

    /// Off only when no pin needs it either.
    public void disableDepthCam()
    {
        var pins = GetComponent<ScenePins>();
        bool pinsExist = pins ? pins.updateOnStatus() : GameObject.FindGameObjectsWithTag(ScenePins.PinTag).Length > 0;
        if (!pinsExist && depthCam) depthCam.SetActive(false);
    }

    /// Keeps every existing label in `allLabels`; true when there is one.
    public bool updateSceneLabelArray()
    {
        allLabels = FindObjectsOfType<SceneLabel>().Where(l => l).ToArray();
        return allLabels.Length > 0;
    }

    // ---- fades ----

    public void fadeAllOff()
    {
        if (_labelsFadedOff) return;
        foreach (var l in allLabels)
            if (l) StartCoroutine(l.FadeOut());
        _labelsFadedOff = true;
    }

    public void fadeAllOn()
    {
        if (AnnotationScreen.ToolPanelClosed()) return;
        if (allLabels.Length == 0) return;
        enableDepthCam();
        if (_depthRender) _depthRender.doRender();
        foreach (var l in allLabels)
            if (l) l.testDepth();
        _labelsFadedOff = false;
    }

    // ---- adding ----

    /// The tap-add routine: the structure manager starts it when a tap selects a structure in add mode.
    public IEnumerator addSceneLabel()
    {
        Ready();
        float u = AnnotationScreen.UIScale();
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

        _cam = AnnotationScreen.MainCamera();
        var sel = Globals.currentSelection;
        var structure = sel != null && sel.Length > 0 ? sel[0] : null;
        var world = ScenePins.SurfacePointUnderPointer(_cam, _depthRender, _slush, structure, out var meshPoint, out bool found, 0.01f);
        if (found)
        {
            Debug.Log("Scene label at " + meshPoint);
            if (world.sqrMagnitude > 0f)
            {
                var label = NewLabel(structure);
                label.uiScale = u;
                label.transform.position = world;
                yield return new WaitForEndOfFrame();
            }
        }
        if (_depthRender) _depthRender.useBounds = false;
    }

    SceneLabel NewLabel(GameObject structure)
    {
        var go = new GameObject("Label");
        go.name = "Label" + go.GetInstanceID();
        go.tag = LabelTag;
        var label = go.AddComponent<SceneLabel>();
        label.linkedObject = structure;
        label.depthCam = depthCam;
        label.mySkin = mySkin;
        return label;
    }

    /// The structure's vertex nearest to p (mesh coordinates) among those facing the camera, lifted
    /// 0.01 off the surface along its normal; zero without a selected structure with vertices.
    public Vector3 findNearestPointOnMesh(Vector3 p)
    {
        var sel = Globals.currentSelection;
        var structure = sel != null && sel.Length > 0 ? sel[0] : null;
        var mesh = AnnotationScreen.StructureMesh(structure);
        if (mesh == null) return Vector3.zero;
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        int i = AnnotationScreen.NearestVertex(vertices, normals, p, AnnotationScreen.CameraDirIn(structure), true);
        var n = normals != null && i < normals.Length ? normals[i] : Vector3.zero;
        return vertices[i] + n * 0.01f;
    }

    /// A label from a saved view. It takes the main screen's UI scale now, so it is drawn at the
    /// same size as a label added by a tap.
    public GameObject addSceneLabelToScene(sceneLabel lb)
    {
        Ready();
        var label = NewLabel(lb.linkedObject);
        var at = lb.position;
        if (Globals.flip) at.x = -at.x;
        if (Globals.flop) at.y = -at.y;
        label.transform.position = at;
        label.labelText = lb.labelText ?? "";
        label.offset = lb.offset;
        label.uiScale = AnnotationScreen.UIScale();
        return label.gameObject;
    }

    // ---- drawing and styles ----

    public void draw(GUISkin skin)
    {
        foreach (var l in allLabels)
            if (l) l.draw(skin);
    }

    public void setDefaultStyle(string s)
    {
        foreach (var l in allLabels)
            if (l) l.setDefaultStyle(s);
    }

    public bool recalcLabelSize() => recalcLabelSize(AnnotationScreen.UIScale());

    /// Every label at the UI scale, back to the default style and measured again (which ends any
    /// editing); true when exactly one label exists.
    public bool recalcLabelSize(float uiscale)
    {
        mySkin = AnnotationScreen.Skin();
        var all = FindObjectsOfType<SceneLabel>();
        foreach (var l in all)
        {
            l.uiScale = uiscale;
            l.style = SceneLabel.defaultStyle;
            l.labelSize = AnnotationScreen.Measure(mySkin, SceneLabel.defaultStyle, l.labelText);
        }
        return all.Length == 1;
    }
}
