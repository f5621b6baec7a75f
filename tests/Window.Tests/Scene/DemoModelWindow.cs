using Engine;
using Platform.Raylib;
using Strovane;
using RL = Raylib_cs.Raylib;

namespace Window.Tests.Scene;

/// A hidden window running the first scene with the demo model loaded and registered, the real
/// graphics backend and scripted pointer input. Frames are never swapped, so the back buffer
/// after a frame holds that frame's picture.
sealed class DemoModelWindow : IDisposable
{
    public const int Width = 800, Height = 600;
    public static readonly string[] Scenes = { "Skeleton", "Muscles", "Organs", "Vessels", "Nerves" };

    sealed class Device : IDeviceInfo
    {
        public int ScreenWidth => Width;
        public int ScreenHeight => Height;
        public float Dpi => 96f;
        public string DeviceModel => "test window";
    }

    sealed class Clock : IClock
    {
        readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
        public double RealTime => watch.Elapsed.TotalSeconds;
    }

    sealed class WindowPlatform : IPlatform
    {
        public readonly ScriptedInput input = new(() => Height);
        public IClock Clock { get; } = new Clock();
        public IInputSource Input => input;
        public IGraphicsBackend Graphics { get; } = new RaylibGraphics();
        public IGuiRenderer GuiRenderer => null;
        public IFontMetrics Fonts => null;
        public IAudioBackend Audio => null;
        public IClipboard Clipboard => null;
        public IDeviceInfo Device { get; } = new Device();
        public bool ShouldClose => false;
        public void BeginFrame() { }
        public void EndFrame() { }
        public void Shutdown() { }
    }

    readonly WindowPlatform platform = new();
    public readonly QEV_ObjectManager manager;
    public readonly Camera mainCamera;

    public ScriptedInput Input => platform.input;
    public IGraphicsBackend Graphics => platform.Graphics;

    public DemoModelWindow()
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        RL.InitWindow(Width, Height, "structures test");
        if (!RL.IsWindowReady()) throw new InvalidOperationException("no window");
        AppModules.Install();
        World.Init(platform);
        Debug.ClearLines();
        Texture.codec = new RaylibImageCodec();
        Globals.allObjects = new Dictionary<string, GameObject>();
        Globals.currentSelection = Array.Empty<GameObject>();
        Globals.previousSelection = Array.Empty<GameObject>();
        Globals.secondarySelection = Array.Empty<GameObject>();
        Globals.disableClicking = false;

        var scripts = FirstScene.Build();
        FirstScene.DisableStartup(scripts);     // the scenes are loaded below, by this window
        manager = scripts.GetComponent<QEV_ObjectManager>();
        mainCamera = GameObject.Find("Main Camera").GetComponent<Camera>();
        // The whole standing body in view: the pivot at mid height. The orbit camera is held still,
        // so that the pose stays the one the clicks are aimed with.
        var pivot = GameObject.Find("Main Camera Target");
        var orbit = pivot.GetComponent<CameraControl>();
        if (orbit) orbit.enabled = false;
        pivot.transform.position = new Vector3(0f, 0.9f, 0f);
        pivot.transform.rotation = Quaternion.identity;
        mainCamera.transform.localPosition = new Vector3(0f, 0f, -2.9f);
        Frame();

        var folder = DataScenes();
        var saved = GltfSceneLoader.scenesFolder;
        GltfSceneLoader.scenesFolder = () => folder;
        int done = 0;
        foreach (var name in Scenes) manager.StartCoroutine(GltfSceneLoader.Load(name, _ => done++));
        for (int i = 0; i < 3000 && done < Scenes.Length; i++) { Thread.Sleep(2); Frame(); }
        GltfSceneLoader.scenesFolder = saved;
        if (done < Scenes.Length) throw new InvalidOperationException("the demo scenes did not load");
        Frames(3);     // registration starts in the frame after the objects are built
        if (Globals.allObjects.Count == 0) throw new InvalidOperationException("the demo scenes did not register");
        // The placeholder leaves once the model is in (it looks on a real-time interval).
        for (int i = 0; i < 200 && GameObject.Find(FirstScene.PlaceholderName); i++) { Thread.Sleep(10); Frame(); }
        if (GameObject.Find(FirstScene.PlaceholderName)) throw new InvalidOperationException("the placeholder stayed");
    }

    /// The packaged data folder's scenes, next to the test or, failing that, in the repository.
    static string DataScenes()
    {
        var here = Path.Combine(AppContext.BaseDirectory, "data", "Scenes");
        if (File.Exists(Path.Combine(here, "Skeleton.glb"))) return here;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "data", "Scenes");
            if (File.Exists(Path.Combine(candidate, "Skeleton.glb"))) return candidate;
        }
        throw new DirectoryNotFoundException("data/Scenes not found");
    }

    public void Frame() => World.Frame(1f / 30f);

    public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }

    /// A quick click at a pointer position (bottom-left origin), then frames enough to end any double-click window.
    public void Click(Vector2 at)
    {
        Input.MoveMouse(at.x, at.y);
        Frame();
        Input.Press(0);
        Frame();
        Input.Release(0);
        Frame();
        Frames(20);
    }

    /// A screen point on a structure: the centre of one of its triangles that covers a few pixels on
    /// screen, the one nearest to where its bounds centre projects. A box centre alone can miss a
    /// thin or curved bone; a triangle's own centre never leaves the triangle.
    public Vector2 Centre(GameObject structure) => Centre(mainCamera, structure);

    /// The same for any camera that shows the structure.
    public static Vector2 Centre(Camera mainCamera, GameObject structure)
    {
        var target = mainCamera.WorldToScreenPoint(structure.GetComponent<Renderer>().bounds.center);
        var mesh = structure.GetComponent<MeshFilter>().sharedMesh;
        var toWorld = structure.transform.localToWorldMatrix;
        var screen = mesh.vertices.Select(v => mainCamera.WorldToScreenPoint(toWorld.MultiplyPoint3x4(v))).ToArray();
        var tris = mesh.triangles;
        Vector2 best = new(target.x, target.y);
        float bestDistance = float.MaxValue;
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            Vector3 a = screen[tris[t]], b = screen[tris[t + 1]], c = screen[tris[t + 2]];
            float area = MathF.Abs((b.x - a.x) * (c.y - a.y) - (c.x - a.x) * (b.y - a.y)) / 2f;
            if (area < 12f) continue;
            var centre = new Vector2((a.x + b.x + c.x) / 3f, (a.y + b.y + c.y) / 3f);
            float d = (centre - new Vector2(target.x, target.y)).sqrMagnitude;
            if (d < bestDistance) { bestDistance = d; best = centre; }
        }
        return new Vector2(MathF.Round(best.x), MathF.Round(best.y));
    }

    /// Writes the picture of the latest frame as PNG.
    public void Screenshot(string path)
    {
        var pixels = Graphics.CaptureScreen(out int w, out int h);
        var tex = new Texture2D(w, h, TextureFormat.RGBA32, false);
        tex.SetPixels32(pixels);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, tex.EncodeToPNG());
    }

    public void Dispose()
    {
        World.Init(null);
        RL.CloseWindow();
    }
}
