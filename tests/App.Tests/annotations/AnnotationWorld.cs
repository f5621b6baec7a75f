using Engine;
using Strovane;

namespace App.Tests.annotations;

/// A headless world for the annotations: "Scripts" with the pin and label managers and the markup,
/// a main camera 3 units in front of the origin looking along +Z, and its depth camera, whose
/// read-back answers `depthAt` (world units) for every texel.
sealed class AnnotationWorld : IDisposable
{
    public const int Width = 800, Height = 600;
    public const float Dt = 0.05f;
    public readonly NullPlatform platform;
    public readonly RecordingGraphics graphics;
    public readonly GameObject scripts;
    public readonly ScenePins pins;
    public readonly SceneLabels labels;
    public readonly SceneMarkup markup;
    public readonly Camera main;
    public readonly GameObject depthCam;
    public readonly DepthRender depth;
    public Func<int, int, float> depthAt = (_, _) => 40f;

    public AnnotationWorld()
    {
        AppModules.Install();
        platform = new NullPlatform(Width, Height);
        graphics = (RecordingGraphics)platform.Graphics;
        graphics.screenWidth = Width;
        graphics.screenHeight = Height;
        World.Init(platform);
        Debug.ClearLines();
        // The whole screen is the viewer, centred.
        clampScreen.setViewport(new Rect(0f, 0f, Width, Height));
        clampScreen.viewCenterOffset = 0f;

        var mainGo = new GameObject("Main Camera") { tag = "MainCamera" };
        mainGo.transform.position = new Vector3(0f, 0f, -3f);
        main = mainGo.AddComponent<Camera>();
        main.fieldOfView = 40f;
        main.nearClipPlane = 0.05f;
        main.farClipPlane = 100f;
        main.cullingMask = 1 << 9;

        depthCam = new GameObject("Depth Camera");
        depthCam.transform.SetParent(mainGo.transform, false);
        var dc = depthCam.AddComponent<Camera>();
        dc.enabled = false;
        dc.cullingMask = 1 << 9;
        depth = depthCam.AddComponent<DepthRender>();
        depth.renderTexture = new RenderTexture(DepthRender.TargetSize, DepthRender.TargetSize, 24);
        dc.targetTexture = depth.renderTexture;
        // The depth image's far distance is 40 without an orbit camera (bounds 30 + zoom 10).
        graphics.ScriptReadback((target, x, y) =>
            target == depth.renderTexture ? DepthRender.packFloatToVec4i(depthAt(x, y) / 40f) : new Color32(0, 0, 0, 255));

        var overlays = new GameObject("Overlays");
        overlays.AddComponent<Camera>().enabled = false;

        scripts = new GameObject("Scripts");
        labels = scripts.AddComponent<SceneLabels>();
        pins = scripts.AddComponent<ScenePins>();
        markup = scripts.AddComponent<SceneMarkup>();
        pins.depthCam = depthCam;
        labels.depthCam = depthCam;
        Frame();
    }

    public void Frame(float dt = Dt) => World.Frame(dt);

    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += Dt) Frame();
    }

    /// A structure at the origin on layer 9 with the given vertices and normals.
    public static GameObject Structure(string name, Vector3[] vertices, Vector3[] normals)
    {
        var go = new GameObject(name) { layer = 9 };
        var tris = new List<int>();
        for (int i = 0; i + 2 < vertices.Length; i += 3) tris.AddRange(new[] { i, i + 1, i + 2 });
        var mesh = new Mesh { vertices = vertices, normals = normals, triangles = tris.ToArray() };
        mesh.RecalculateBounds();
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        return go;
    }

    /// A pin on the structure at a world point, as the restore makes it, with its name on.
    public ScenePin Pin(GameObject structure, Vector3 at, string text = "Pin text")
    {
        Globals.showScenePins = true;
        var root = pins.addScenePinToScene(new scenePin(at, Quaternion.identity, structure, text));
        var pin = ScenePins.ScriptOf(root);
        pin.showName = true;
        pin.fade = 1f;
        return pin;
    }

    public SceneLabel Label(GameObject structure, Vector3 at, string text = "Label text")
    {
        Globals.showSceneLabels = true;
        var go = labels.addSceneLabelToScene(new sceneLabel(at, structure, text, new Vector2(20f, 40f)));
        return go.GetComponent<SceneLabel>();
    }

    public void Pointer(float x, float y) => platform.ScriptedInput.MoveMouse(x, y);

    public void Dispose() => World.Init(null);
}
