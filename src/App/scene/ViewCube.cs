using Engine;

namespace Strovane;

/// Builds the orientation view cube: "Gimbals" with one cube per UI language (26 parts with
/// colliders, the face names of that language, the side labels that mirroring turns over), the
/// cube camera "Gimbal camera" rendering into its texture and the click camera
/// "Gimbalclick camera". The cube sits far from the model on a layer only the two cube cameras
/// draw.
public static class ViewCube
{
    public const int Layer = 13;
    /// Where the cube stands, far outside any view of the model.
    public static readonly Vector3 Position = new(0f, -1000f, 0f);
    public const int TextureSize = 256;
    /// The direction the body's front faces in the viewer's world.
    public static readonly Vector3 BodyFront = new(0f, 0f, -1f);
    /// The parts' colour: a light grey that stands out from the dark view background, under
    /// dark face names.
    public static readonly Color FaceColour = new(0.78f, 0.8f, 0.84f, 1f);
    public static readonly Color FaceGlow = new(0.3f, 0.31f, 0.33f, 1f);
    public static readonly Color LabelColour = new(0.1f, 0.12f, 0.16f, 0.95f);
    /// Width of the edge and corner band of each face, on a cube of side 2.
    const float Band = 0.42f;

    /// The languages the cubes are made for, by the names `enableGimbal` matches.
    public static readonly string[] Languages = { "english", "german", "french", "spanish", "portuguese", "chinese", "japanese" };

    /// Front, back, left, right, top, bottom in each language.
    public static readonly IReadOnlyDictionary<string, string[]> FaceNames = new Dictionary<string, string[]>
    {
        ["english"] = new[] { "FRONT", "BACK", "LEFT", "RIGHT", "TOP", "BOTTOM" },
        ["german"] = new[] { "VORNE", "HINTEN", "LINKS", "RECHTS", "OBEN", "UNTEN" },
        ["french"] = new[] { "AVANT", "ARRIÈRE", "GAUCHE", "DROITE", "HAUT", "BAS" },
        ["spanish"] = new[] { "FRENTE", "ATRÁS", "IZQ.", "DER.", "ARRIBA", "ABAJO" },
        ["portuguese"] = new[] { "FRENTE", "TRÁS", "ESQ.", "DIR.", "TOPO", "BASE" },
        ["chinese"] = new[] { "前", "后", "左", "右", "上", "下" },
        ["japanese"] = new[] { "前", "後", "左", "右", "上", "下" },
    };

    /// The 26 part names with the direction each part faces (its cell on the cube's shell).
    public static IEnumerable<(string name, Vector3 dir)> Parts()
    {
        var axes = new (string name, int axis, float sign)[]
        {
            ("top", 1, 1f), ("bottom", 1, -1f), ("front", 2, 1f), ("back", 2, -1f), ("left", 0, 1f), ("right", 0, -1f),
        };
        foreach (var (n, axis, sign) in axes)
        {
            var d = Vector3.zero;
            d[axis] = sign;
            yield return (n + "side", d);
        }
        // Edges and corners name their faces in the order top/bottom, front/back, left/right.
        var vertical = axes[..2];
        var depth = axes[2..4];
        var side = axes[4..];
        foreach (var v in vertical)
        foreach (var f in depth)
            yield return ("edge_" + v.name + "_" + f.name, Dir(v, f));
        foreach (var v in vertical)
        foreach (var s in side)
            yield return ("edge_" + v.name + "_" + s.name, Dir(v, s));
        foreach (var f in depth)
        foreach (var s in side)
            yield return ("edge_" + f.name + "_" + s.name, Dir(f, s));
        foreach (var v in vertical)
        foreach (var f in depth)
        foreach (var s in side)
            yield return ("corner_" + v.name + "_" + f.name + "_" + s.name, Dir(v, f, s));
    }

    static Vector3 Dir(params (string name, int axis, float sign)[] faces)
    {
        var d = Vector3.zero;
        foreach (var f in faces) d[f.axis] = f.sign;
        return d;
    }

    /// Makes the cube objects and cameras; `cubeCamera` is the scene's "Gimbal camera".
    public static GameObject Build(GameObject cubeCamera)
    {
        var root = new GameObject("Gimbals");
        root.transform.position = Position;
        var manager = root.AddComponent<GimbalManager>();
        var lit = Shader.Find("Strovane/Lit");
        var cubes = new List<GameObject>();
        foreach (var language in Languages)
        {
            var cube = BuildCube(language, lit);
            cube.transform.SetParent(root.transform, false);
            cube.SetActive(language == "english");
            cubes.Add(cube);
        }
        manager.gimbals = cubes.ToArray();

        cubeCamera.transform.SetParent(root.transform, false);
        var cam = cubeCamera.GetComponent<Camera>();
        if (!cam) cam = cubeCamera.AddComponent<Camera>();
        cam.enabled = false;
        cam.cullingMask = 1 << Layer;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0f, 0f, 0f, 0f);
        cam.fieldOfView = Gimbal.FieldOfView;
        cam.nearClipPlane = 1f;
        cam.farClipPlane = 20f;
        cam.depth = -10f;
        var gimbal = cubeCamera.AddComponent<Gimbal>();
        gimbal.gimbal = new RenderTexture(TextureSize, TextureSize, 24) { name = "gimbal" };

        var click = new GameObject("Gimbalclick camera");
        click.transform.SetParent(root.transform, false);
        var clickCam = click.AddComponent<Camera>();
        clickCam.enabled = false;
        clickCam.cullingMask = 1 << Layer;
        clickCam.nearClipPlane = 1f;
        clickCam.farClipPlane = 20f;
        click.AddComponent<Widget_click>();
        gimbal._widgetClick = click.GetComponent<Widget_click>();
        cubeCamera.AddComponent<ViewCubeGuiHook>();

        // The model's cameras never draw the cube.
        var main = GameObject.Find("Main Camera");
        var mainCam = main ? main.GetComponent<Camera>() : null;
        if (mainCam) mainCam.cullingMask &= ~(1 << Layer);
        return root;
    }

    static GameObject BuildCube(string language, Shader lit)
    {
        var cube = new GameObject("Gimbal_" + language) { layer = Layer };
        var mesh = UnitBox();
        var colour = FaceColour;
        foreach (var (name, dir) in Parts())
        {
            var part = new GameObject(name) { layer = Layer };
            part.transform.SetParent(cube.transform, false);
            // Each axis the part faces is a band at the shell; the others span the face's middle.
            var centre = Vector3.zero;
            var size = Vector3.zero;
            for (int i = 0; i < 3; i++)
            {
                centre[i] = dir[i] * (1f - Band / 2f);
                size[i] = dir[i] != 0f ? Band : 2f - 2f * Band;
            }
            part.transform.localPosition = centre;
            part.transform.localScale = size * 0.985f;
            part.AddComponent<MeshFilter>().sharedMesh = mesh;
            Material material = null;
            if (lit != null)
            {
                material = new Material(lit) { color = colour, name = name };
                // A glow of its own keeps the faces turned from the key light well lighter than
                // the view background.
                material.SetColor("_Emission", FaceGlow);
            }
            part.AddComponent<MeshRenderer>().sharedMaterial = material;
            part.AddComponent<BoxCollider>();
        }
        var faces = FaceNames[language];
        // The content's front faces -Z in the viewer (glTF's +Z mirrored on import): the face a
        // camera looking at the body's front sees is the cube's -Z face.
        Label(cube, "label_front", faces[0], BodyFront);
        Label(cube, "label_back", faces[1], -BodyFront);
        // The side labels: mirroring turns each onto the opposite face.
        Label(cube, "left", faces[2], new Vector3(1f, 0f, 0f));
        Label(cube, "right", faces[3], new Vector3(-1f, 0f, 0f));
        foreach (var n in new[] { "medial_l", "medial_r", "lateral_l", "lateral_r" })
            Label(cube, n, "", new Vector3(n.EndsWith("_l") ? 1f : -1f, 0f, 0f));
        Label(cube, "proximal", faces[4], new Vector3(0f, 1f, 0f));
        Label(cube, "distal", faces[5], new Vector3(0f, -1f, 0f));
        return cube;
    }

    static void Label(GameObject cube, string name, string text, Vector3 normal)
    {
        var go = new GameObject(name) { layer = Layer };
        go.transform.SetParent(cube.transform, false);
        var l = go.AddComponent<ViewCubeLabel>();
        l.text = text;
        l.localNormal = normal;
        l.localPoint = normal * 1.02f;
    }

    /// A cube of side 1 about its centre, with face normals.
    static Mesh UnitBox()
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<int>();
        for (int axis = 0; axis < 3; axis++)
        for (int s = -1; s <= 1; s += 2)
        {
            var normal = Vector3.zero;
            normal[axis] = s;
            int u = (axis + 1) % 3, w = (axis + 2) % 3;
            int start = v.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                var p = normal * 0.5f;
                p[u] = a * 0.5f;
                p[w] = b * 0.5f;
                v.Add(p);
                n.Add(normal);
            }
            t.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
        }
        var mesh = new Mesh { name = "View cube part", vertices = v.ToArray(), normals = n.ToArray(), triangles = t.ToArray() };
        mesh.RecalculateBounds();
        return mesh;
    }
}

/// Draws the view cube in the top-left corner of the 3D view while no main screen draws it: the
/// box at (10, 50) with a side of 78 at the UI scale, shown while the view-cube setting is on.
public class ViewCubeGuiHook : ScriptBehaviour
{
    public const float X = 10f, Y = 50f, Side = 78f;
    Gimbal _gimbal;
    QEV_UImain _screen;

    public override void Start()
    {
        _gimbal = GetComponent<Gimbal>();
        var scripts = GameObject.Find("Scripts");
        if (scripts) _screen = scripts.GetComponent<QEV_UImain>();
    }

    public override void OnGUI()
    {
        // Once the main screen is up it places and draws the cube itself.
        if (!_gimbal || (_screen && _screen.isActiveAndEnabled && _screen._UIinitialised)) return;
        float scale = _screen ? _screen.getUIscale() : 1f;
        _gimbal.setGimbalPosition(new Vector3(X, Y, MathF.Truncate(scale * Side)), scale);
        _gimbal.display = Globals.showGimbal;
        _gimbal.draw();
    }
}
