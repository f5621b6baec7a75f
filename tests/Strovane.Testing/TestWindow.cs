using Engine;
using Platform.Raylib;

namespace Strovane.Testing;

/// The one real-window platform of the tests: a hidden raylib window with the real graphics
/// backend, GUI renderer and fonts, but input the test scripts and a clock that moves only with
/// the frames the test runs (so waits of the app take frames, not real time, and file reads
/// finish in the frame after they start, as headless).
///
/// Two ways of running frames: presenting (the default) opens and swaps raylib's drawing block
/// as the app's own loop does, and screenshots are taken from the finished frame; not presenting
/// never swaps, so the back buffer after a frame holds that frame's picture for
/// <see cref="IGraphicsBackend.CaptureScreen"/>. Without presenting the GUI is only recorded, as
/// its drawing would wait in raylib's batch for the swap.
public sealed class TestWindow : IPlatform, IDisposable
{
    readonly IInputSource inputOverride;
    readonly GuiRecorder gui;

    TestWindow(RaylibPlatform window, bool present, IInputSource input)
    {
        Window = window;
        Presents = present;
        inputOverride = input;
        ScriptedInput = new ScriptedInput(() => window.Device.ScreenHeight);
        gui = new GuiRecorder(present ? window.GuiRenderer : null);
    }

    /// Opens the window, trying again briefly when a display server that has only just started
    /// refuses the first one. `input` replaces the scripted input (a test of the input capture).
    public static TestWindow Open(int width = 800, int height = 600, bool present = true, IInputSource input = null)
    {
        RaylibPlatform window = null;
        // A refused attempt that a later one makes good is no fault of the test; if every attempt
        // fails, the exception below says so.
        using (LogGuard.Expect("cannot open the window"))
            for (int attempt = 0; attempt < 3 && window == null; attempt++)
            {
                if (attempt > 0) Thread.Sleep(300);
                window = RaylibPlatform.TryCreate(width, height, hidden: true, withAudio: false);
            }
        if (window == null) throw new InvalidOperationException("no window could be opened (DISPLAY=" + Environment.GetEnvironmentVariable("DISPLAY") + ")");
        // The frames are the test's: no waiting for a frame rate.
        window.TargetFps = 0;
        // Pictures are encoded and decoded by raylib's image functions.
        if (Texture.codec == null) Texture.codec = new RaylibImageCodec();
        return new TestWindow(window, present, input);
    }

    /// The real platform underneath (screenshots, its own input capture).
    public RaylibPlatform Window { get; }

    public bool Presents { get; }

    public ScriptedClock ScriptedClock { get; } = new();
    public ScriptedInput ScriptedInput { get; }
    public GuiRecorder Gui => gui;

    public IClock Clock => ScriptedClock;
    public IInputSource Input => inputOverride ?? ScriptedInput;
    public IGraphicsBackend Graphics => Window.Graphics;
    public IGuiRenderer GuiRenderer => gui;
    public IFontMetrics Fonts => Window.Fonts;
    public IAudioBackend Audio => Window.Audio;
    public IClipboard Clipboard => Window.Clipboard;
    public IDeviceInfo Device => Window.Device;
    public bool ShouldClose => Window.ShouldClose;
    public bool ScriptedBackgroundWork => true;

    public void BeginFrame()
    {
        if (Presents) Window.BeginFrame();
    }

    public void EndFrame()
    {
        if (Presents) Window.EndFrame();
    }

    public void Shutdown() => Window.Shutdown();

    /// Writes the picture of a frame as PNG: when presenting, the next frame's finished image;
    /// otherwise the latest frame's back buffer. False when nothing was written.
    public bool Screenshot(string path, float dt = 1f / 60f)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (Presents)
        {
            Window.RequestScreenshot(path);
            World.Frame(dt);
            return Window.LastScreenshotOk;
        }
        var pixels = Graphics.CaptureScreen(out int w, out int h);
        var tex = new Texture2D(w, h, TextureFormat.RGBA32, false);
        tex.SetPixels32(pixels);
        File.WriteAllBytes(path, tex.EncodeToPNG());
        return true;
    }

    /// Leaves the world without a platform and closes the window.
    public void Dispose()
    {
        if (ReferenceEquals(World.Platform, this)) World.Init(null);
        Window.Shutdown();
    }
}
