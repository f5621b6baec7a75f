using Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// The real window: one per process. Opens through <see cref="TryCreate"/>, which returns null with a
/// log line when there is no display, because raylib does not fail there: it leaves no GL context
/// and the next GL call kills the process.
public sealed class RaylibPlatform : IPlatform
{
    public const string Title = "3D Strovane Human Anatomy";

    static RaylibPlatform open;

    readonly RaylibAudio audio;
    readonly RaylibDevice device = new();
    bool frameOpen;
    bool shutDown;
    string pendingScreenshot;
    int? fpsOverride;
    int appliedFps = 60;

    public IClock Clock { get; } = new RaylibClock();
    public IInputSource Input { get; }
    public IGraphicsBackend Graphics { get; }
    public IGuiRenderer GuiRenderer { get; }
    public IFontMetrics Fonts { get; }
    public IAudioBackend Audio => audio;
    public IClipboard Clipboard { get; } = new RaylibClipboard();
    public IDeviceInfo Device => device;

    /// True once the user closed the window (Escape does not close it).
    public bool ShouldClose => shutDown || RL.WindowShouldClose();

    /// The file of the last screenshot written, and whether that worked.
    public string LastScreenshotPath { get; private set; }
    public bool LastScreenshotOk { get; private set; }

    /// Frames per second the loop is held to: the app's `Application.targetFrameRate` when it sets
    /// one, else 60. Setting it here overrides both; 0 runs as fast as it can (for measurements).
    public int TargetFps
    {
        get => fpsOverride ?? (Application.targetFrameRate > 0 ? Application.targetFrameRate : 60);
        set => fpsOverride = Math.Max(0, value);
    }

    RaylibPlatform(bool withAudio)
    {
        device.MeasureDpi();
        Input = new RaylibInput();
        var graphics = new RaylibGraphics();
        Graphics = graphics;
        GuiRenderer = new RaylibGuiRenderer();
        // Render targets shown in the GUI (the view cube) are drawn straight from the GPU.
        RaylibGuiRenderer.SharedTarget = t => graphics.GpuTextureOf(t);
        RaylibGuiRenderer.SharedFramebuffer = rt => graphics.Target(rt);
        Fonts = new RaylibFontMetrics();
        audio = new RaylibAudio(withAudio);
    }

    /// Whether a window could be opened here at all.
    public static bool DisplayAvailable =>
        !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// Opens the resizable main window; null (and a log line) when that is impossible.
    public static RaylibPlatform TryCreate(int width = 1280, int height = 800, bool hidden = false, bool withAudio = true)
    {
        if (open != null)
        {
            Log.Error("a window is already open: only one window per process");
            return null;
        }
        string displayProblem = DisplayProbe.Problem();
        if (displayProblem != null)
        {
            Log.Error("cannot open the window: " + displayProblem);
            return null;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (hidden) flags |= ConfigFlags.HiddenWindow;
        RL.SetConfigFlags(flags);
        RL.InitWindow(Math.Max(1, width), Math.Max(1, height), Title);
        if (!RL.IsWindowReady())
        {
            // No GL context exists now; any further raylib call that touches GL would crash.
            Log.Error("cannot open the window: the display refused it (DISPLAY=" +
                      Environment.GetEnvironmentVariable("DISPLAY") + ")");
            return null;
        }
        RL.SetExitKey(KeyboardKey.Null);         // Escape belongs to the app
        RL.SetWindowMinSize(320, 240);
        FitToMonitor(width, height);
        RL.SetTargetFPS(60);
        try
        {
            open = new RaylibPlatform(withAudio);
        }
        catch (Exception e)
        {
            Log.Error("cannot start the window's backends: " + e.Message);
            RL.CloseWindow();
            return null;
        }
        return open;
    }

    static void FitToMonitor(int width, int height)
    {
        int m = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(m), mh = RL.GetMonitorHeight(m);
        if (mw <= 0 || mh <= 0 || (width <= mw && height <= mh)) return;
        float s = Math.Min(mw * 0.9f / width, mh * 0.9f / height);
        RL.SetWindowSize(Math.Max(320, (int)(width * s)), Math.Max(240, (int)(height * s)));
    }

    /// Saves the finished image of the coming frame (PNG or JPG by the file's extension).
    public void RequestScreenshot(string path) => pendingScreenshot = path;

    public void BeginFrame()
    {
        if (frameOpen || shutDown) return;
        frameOpen = true;
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        int fps = TargetFps;
        if (fps != appliedFps) RL.SetTargetFPS(appliedFps = fps);
        OnFrameBegun();
    }

    public void EndFrame()
    {
        if (shutDown) return;
        if (!frameOpen) BeginFrame();        // keeps window events flowing even for an empty frame
        if (pendingScreenshot != null)
        {
            string path = pendingScreenshot;
            pendingScreenshot = null;
            LastScreenshotPath = path;
            LastScreenshotOk = ScreenCapture.SaveFinishedFrame(path);
        }
        frameOpen = false;
        RL.EndDrawing();                      // presents and gathers the next frame's events
    }

    public void Shutdown()
    {
        if (shutDown) return;
        if (frameOpen) { RL.EndDrawing(); frameOpen = false; }
        shutDown = true;
        audio.Close();
        RL.CloseWindow();
        if (open == this) open = null;
    }

    bool focused, minimized, stateKnown;

    /// Tells the behaviours when the window loses or regains focus and when it is minimised
    /// (paused) or restored, as a mobile app hears about going to the background.
    void OnFrameBegun()
    {
        bool f = RL.IsWindowFocused(), m = RL.IsWindowMinimized();
        if (!stateKnown)
        {
            // The state at start is no change to report.
            (focused, minimized, stateKnown) = (f, m, true);
            return;
        }
        if (m != minimized)
        {
            minimized = m;
            World.SendApplicationPause(m);
        }
        if (f != focused)
        {
            focused = f;
            World.SendApplicationFocus(f);
        }
    }
}
