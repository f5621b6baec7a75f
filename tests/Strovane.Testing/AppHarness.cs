using Engine;

namespace Strovane.Testing;

/// The app's first scene in a fresh world, headless or in the real window, with frames on a
/// scripted clock and input scripted as a user would give it.
///
/// Coordinates: GUI points have a top-left origin, as the GUI draws; pointer points have the
/// engine's bottom-left origin. Clicks take GUI points; <see cref="Pointer"/> converts.
///
/// Start-up: with `startup` the app's own start-up runs (databases, connection check, the
/// content loader and the post-load steps; the scenes it loads are the demo content when
/// `loadContent` is set, none otherwise). Without it the start-up is switched off, the camera
/// is held still in front of the standing body, and `loadContent` loads the demo scenes through
/// the app's own loader and waits until their structures are registered.
public sealed class AppHarness : IDisposable
{
    /// The frame step: a 30 Hz frame rate on the scripted clock.
    public const float Dt = 1f / 30f;

    /// Frames a click leaves afterwards, so that its double-click window has ended.
    public const int SettleFrames = 20;

    readonly NullPlatform headless;

    public IPlatform Platform { get; }
    /// The real window, or null headless.
    public TestWindow Window { get; }
    public ScriptedInput Input { get; }
    public GuiRecorder Gui { get; }
    /// The headless graphics backend (null in the window).
    public RecordingGraphics Recording { get; }

    public GameObject Scripts { get; }
    public Globals Globals { get; }
    public QEV_ObjectManager Manager { get; }
    public Camera MainCamera { get; }
    public CameraControl Orbit { get; }

    public bool IsHeadless => Window == null;
    public int ScreenWidth => Platform.Device.ScreenWidth;
    public int ScreenHeight => Platform.Device.ScreenHeight;

    /// On the headless platform; the picking camera's read-back answers what is under the pointer.
    public static AppHarness Headless(bool loadContent = false, bool startup = false, int width = 1280, int height = 800, bool quickStart = false)
    {
        var platform = new NullPlatform(width, height);
        var gui = new GuiRecorder();
        platform.GuiRenderer = gui;
        if (platform.Graphics is RecordingGraphics rg)
        {
            rg.screenWidth = width;
            rg.screenHeight = height;
            HeadlessPicking.Install(rg);
        }
        return new AppHarness(platform, null, platform.ScriptedInput, gui, loadContent, startup, quickStart);
    }

    /// In a hidden real window (see <see cref="TestWindow"/>); the window closes on Dispose.
    /// With `prefsFile` the preferences live in that file (read at start, as a restart reads them)
    /// in place of a fresh store in memory; the guide preference is then left as stored.
    public static AppHarness InWindow(bool loadContent = false, bool startup = false, int width = 800, int height = 600, bool quickStart = false,
                                      string prefsFile = null)
    {
        var window = TestWindow.Open(width, height);
        try
        {
            return new AppHarness(window, window, window.ScriptedInput, window.Gui, loadContent, startup, quickStart, prefsFile);
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    AppHarness(IPlatform platform, TestWindow window, ScriptedInput input, GuiRecorder gui, bool loadContent, bool startup, bool quickStart,
               string prefsFile = null)
    {
        Platform = platform;
        Window = window;
        Input = input;
        Gui = gui;
        headless = platform as NullPlatform;
        Recording = headless?.Graphics as RecordingGraphics;

        Harness.InstallApp();

        World.Init(platform);
        Debug.ClearLines();
        if (prefsFile != null) Prefs.Configure(prefsFile);
        else
        {
            Prefs.UseInMemory();
            // A fresh store would show the quick-start guide over the main screen; runs that are not
            // about the guide start as a user who switched it off.
            if (!quickStart) Prefs.SetInt("showQS_webUser", 0);
        }

        Scripts = FirstScene.Build();
        Globals = Scripts.GetComponent<Globals>();
        Manager = Scripts.GetComponent<QEV_ObjectManager>();
        MainCamera = GameObject.Find("Main Camera").GetComponent<Camera>();
        var pivot = GameObject.Find("Main Camera Target");
        Orbit = pivot.GetComponent<CameraControl>();

        if (startup)
        {
            if (!loadContent) Globals.vantaScenes = Array.Empty<vantaScene>();
            Frame();
            return;
        }

        FirstScene.DisableStartup(Scripts);
        // The whole standing body in view with the pivot at mid height; the orbit camera is held
        // still so that the pose stays the one clicks are aimed with.
        if (Orbit) Orbit.enabled = false;
        pivot.transform.position = new Vector3(0f, 0.9f, 0f);
        pivot.transform.rotation = Quaternion.identity;
        MainCamera.transform.localPosition = new Vector3(0f, 0f, -2.9f);
        Frame();
        if (loadContent) LoadDemoContent();
    }

    void LoadDemoContent()
    {
        var folder = Path.Combine(Harness.DataFolder(), "Scenes");
        var saved = GltfSceneLoader.scenesFolder;
        GltfSceneLoader.scenesFolder = () => folder;
        try
        {
            int done = 0;
            foreach (var name in Harness.DemoScenes) Manager.StartCoroutine(GltfSceneLoader.Load(name, _ => done++));
            if (!RunUntil(() => done == Harness.DemoScenes.Count, 100))
                throw new InvalidOperationException("the demo scenes did not load");
        }
        finally
        {
            GltfSceneLoader.scenesFolder = saved;
        }
        Frames(3);     // registration starts in the frame after the objects are built
        if (Globals.allObjects.Count == 0) throw new InvalidOperationException("the demo scenes did not register");
        // The placeholder leaves once the model is in (it looks every half second).
        if (!RunUntil(() => !GameObject.Find(FirstScene.PlaceholderName), 60))
            throw new InvalidOperationException("the placeholder stayed");
    }

    // ---- frames ----

    public void Frame(float dt = Dt) => World.Frame(dt);

    public void Frames(int n, float dt = Dt)
    {
        for (int i = 0; i < n; i++) World.Frame(dt);
    }

    /// Runs frames until the condition holds (checked before each); false when `maxFrames` ran out.
    public bool RunUntil(Func<bool> done, int maxFrames = 600, float dt = Dt)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            World.Frame(dt);
        }
        return done();
    }

    /// Runs the app's own start-up until everything is loaded and set up.
    public void RunStartup(int maxFrames = 3000)
    {
        if (!RunUntil(() => Strovane.Globals.allLoaded, maxFrames))
            throw new InvalidOperationException("the start-up did not finish within " + maxFrames + " frames");
    }

    // ---- input ----

    /// A GUI point (top-left origin) as a pointer position (bottom-left origin), and back.
    public Vector2 Pointer(Vector2 guiPoint) => new(guiPoint.x, ScreenHeight - guiPoint.y);
    public Vector2 GuiPoint(Vector2 pointer) => new(pointer.x, ScreenHeight - pointer.y);

    /// Moves the pointer to a GUI point and lets a frame see it there.
    public void MoveTo(Vector2 guiPoint)
    {
        var p = Pointer(guiPoint);
        Input.MoveMouse(p.x, p.y);
        Frame();
    }

    /// A quick click at a GUI point: moved there, pressed in one frame, released in the next,
    /// then <paramref name="settle"/> frames.
    public void Click(Vector2 guiPoint, int button = 0, int settle = SettleFrames)
    {
        MoveTo(guiPoint);
        Input.Press(button);
        Frame();
        Input.Release(button);
        Frame();
        Frames(settle);
    }

    /// Clicks a structure (by model name) where it shows under the main camera.
    public void ClickStructure(string modelName, int button = 0)
    {
        if (!Strovane.Globals.allObjects.TryGetValue(modelName, out var structure))
            throw new Xunit.Sdk.XunitException("no registered structure \"" + modelName + "\"");
        Click(GuiPoint(StructurePointer(MainCamera, structure)), button);
    }

    /// Clicks the GUI control labelled `label` in the last repaint (see <see cref="GuiRecorder.FindControl"/>).
    public void ClickControl(string label, string style = null, int button = 0) => Click(Gui.ControlCentre(label, style), button);

    /// Presses at a GUI point, moves to another in steps (a frame each), holds until the press
    /// has lasted `holdSeconds` of the scripted clock, so it is no click, and releases.
    public void Drag(Vector2 from, Vector2 to, int button = 0, int steps = 8, float holdSeconds = 0.5f)
    {
        MoveTo(from);
        Input.Press(button);
        Frame();
        float held = Dt;
        for (int i = 1; i <= steps; i++)
        {
            var p = Pointer(Vector2.Lerp(from, to, (float)i / steps));
            Input.MoveMouse(p.x, p.y);
            Frame();
            held += Dt;
        }
        for (; held < holdSeconds; held += Dt) Frame();
        Input.Release(button);
        Frame();
        Frames(3);
    }

    /// Wheel notches at a GUI point (positive towards the model).
    public void Scroll(Vector2 guiPoint, float notches)
    {
        MoveTo(guiPoint);
        Input.Scroll(notches);
        Frame();
    }

    /// Types text into whatever has the keyboard, then one frame.
    public void Type(string text)
    {
        Input.Type(text);
        Frame();
    }

    /// A key pressed for one frame and released in the next.
    public void Press(KeyCode key, EventModifiers modifiers = EventModifiers.None)
    {
        Input.Tap(key, modifiers);
        Frame();
        Frame();
    }

    // ---- where things are ----

    /// A pointer position (bottom-left origin) on a structure: the centre of one of its triangles
    /// that covers a few pixels on screen, the one nearest to where its bounds centre projects. A
    /// box centre alone can miss a thin or curved bone; a triangle's own centre never leaves it.
    public static Vector2 StructurePointer(Camera camera, GameObject structure)
    {
        var target = camera.WorldToScreenPoint(structure.GetComponent<Renderer>().bounds.center);
        Vector2 best = new(target.x, target.y);
        var filter = structure.GetComponent<MeshFilter>();
        var mesh = filter ? filter.sharedMesh : null;
        if (mesh == null) return new Vector2(MathF.Round(best.x), MathF.Round(best.y));
        var toWorld = structure.transform.localToWorldMatrix;
        var screen = mesh.vertices.Select(v => camera.WorldToScreenPoint(toWorld.MultiplyPoint3x4(v))).ToArray();
        var tris = mesh.triangles;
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

    /// Writes a picture of the view (window only; see <see cref="TestWindow.Screenshot"/>).
    public bool Screenshot(string path)
    {
        if (Window == null) throw new InvalidOperationException("a headless run has no picture");
        return Window.Screenshot(path, Dt);
    }

    public void Dispose()
    {
        Prefs.UseInMemory();
        if (Window != null) Window.Dispose();
        else if (ReferenceEquals(World.Platform, Platform)) World.Init(null);
    }
}
