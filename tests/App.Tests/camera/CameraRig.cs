using Engine;
using Strovane;

namespace App.Tests.camera;

/// Counts what the camera asks of the main screen.
sealed class RecordingCameraScreen : ICameraScreen
{
    public int historyRequests;
    public int homeToggles;
    public bool homingToAll = true;

    public void addToHistory() => historyRequests++;
    public void dontUpdateGalleryCamera() { }
    public void toggleHomeButton() => homeToggles++;
    public bool isHomingSetToAll() => homingToAll;
}

/// A headless orbit camera: the pivot "Main Camera Target" with "Main Camera" (field of view 40)
/// below it, the camera component on the pivot, and structures registered as the structure
/// manager would (renderer, highlight component, entry in `Globals.allObjects`).
sealed class CameraRig
{
    public const float Dt = 0.1f;
    public readonly NullPlatform platform;
    public readonly RecordingGraphics graphics;
    public readonly RecordingCameraScreen screen = new();
    public readonly CameraControl control;
    public readonly Transform pivot;
    public readonly Camera camera;

    public ScriptedInput input => platform.ScriptedInput;

    public CameraRig(int width = 1280, int height = 800, float dolly = 6f)
    {
        platform = new NullPlatform(width, height);
        AppModules.Install();
        World.Init(platform);
        graphics = (RecordingGraphics)platform.Graphics;
        clampScreen.ResetState();
        Globals.allObjects = new Dictionary<string, GameObject>();
        Globals.currentSelection = Array.Empty<GameObject>();
        Globals.secondarySelection = Array.Empty<GameObject>();
        Globals.hover = null;
        Globals.disableCameraControl = Globals.disableClicking = Globals.disableRollovers = false;
        Globals.zoomSpeed = 1f;

        pivot = new GameObject("Main Camera Target").transform;
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.SetParent(pivot, false);
        camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        control = pivot.gameObject.AddComponent<CameraControl>();
        control.screen = screen;
        control.mainCamera = cam.transform;
        control.cameraDolly = dolly;
        World.Frame(Dt);
    }

    public void Frames(int n, float dt = Dt)
    {
        for (int i = 0; i < n; i++) World.Frame(dt);
    }

    /// A registered unit-cube structure scaled to `size`, centred at `centre`.
    public GameObject Structure(string name, Vector3 centre, Vector3 size, string tag = null)
    {
        var go = new GameObject(name) { layer = 9 };
        if (tag != null) go.tag = tag;
        go.transform.position = centre;
        go.transform.localScale = size;
        go.AddComponent<MeshFilter>().sharedMesh = Cube();
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Strovane/Lit"));
        var s = go.AddComponent<SelectionScript>();
        s.rleColour = new Color(0.25f, 0.5f, 0.75f, 1f);
        Globals.allObjects[name] = go;
        return go;
    }

    static Mesh Cube()
    {
        var m = new Mesh();
        var v = new Vector3[8];
        for (int i = 0; i < 8; i++) v[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        m.vertices = v;
        m.triangles = new[] { 0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, 0, 1, 4, 1, 5, 4, 2, 6, 3, 3, 6, 7, 0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5 };
        m.RecalculateBounds();
        return m;
    }

    /// Answers the best-view read-backs: `greenPixels` gets the direction from the target to the
    /// search camera and the renderers of the pass that are painted green, and says how many
    /// pixels of the 256 × 256 image are green.
    public void ScriptBestView(Vector3 target, Func<Vector3, IReadOnlyList<Renderer>, int> greenPixels)
    {
        graphics.ScriptReadback((rt, x, y) =>
        {
            var pass = graphics.passes.LastOrDefault(p => p.target == rt);
            if (pass == null || rt == null) return new Color32(0, 0, 0, 255);
            var dir = (pass.detail.cameraPosition - target).normalized;
            var green = pass.renderers.Where(r => r.materials.Any(m => m.GetColor("_Rle") == Color.green)).ToList();
            int n = greenPixels(dir, green);
            return y * rt.width + x < n ? new Color32(0, 255, 0, 255) : new Color32(0, 0, 0, 255);
        });
    }

    public int BestViewRenders => graphics.passes.Count(p => p.target is not null && p.target.width == CameraControl.BestViewSize);
}
