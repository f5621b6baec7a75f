namespace Engine;

/// The headless platform: scripted clock and input, a configurable screen, an in-memory
/// clipboard. Graphics, GUI renderer, fonts and audio come from factories that the rendering,
/// GUI and audio code set when EngineModules installs them (null when none is installed).
public sealed class NullPlatform : IPlatform
{
    public static Func<IGraphicsBackend> DefaultGraphics = () => null;
    public static Func<IGuiRenderer> DefaultGuiRenderer = () => null;
    public static Func<IFontMetrics> DefaultFonts = () => null;
    public static Func<IAudioBackend> DefaultAudio = () => null;

    public NullPlatform(int screenWidth = 1280, int screenHeight = 800, float dpi = 96f)
    {
        // A platform may be made before the first World.Init; its backends come from the modules.
        EngineModules.Install();
        Screen = new NullDevice { ScreenWidth = screenWidth, ScreenHeight = screenHeight, Dpi = dpi };
        ScriptedClock = new ScriptedClock();
        ScriptedInput = new ScriptedInput(() => Screen.ScreenHeight);
        Graphics = Make(DefaultGraphics);
        GuiRenderer = Make(DefaultGuiRenderer);
        Fonts = Make(DefaultFonts);
        Audio = Make(DefaultAudio);
    }

    static T Make<T>(Func<T> factory) where T : class
    {
        try
        {
            return factory?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            return null;
        }
    }

    public ScriptedClock ScriptedClock { get; }
    public ScriptedInput ScriptedInput { get; }
    public NullDevice Screen { get; }
    public MemoryClipboard MemoryClipboard { get; } = new();

    public IClock Clock => ScriptedClock;
    public IInputSource Input => ScriptedInput;
    public IGraphicsBackend Graphics { get; set; }
    public IGuiRenderer GuiRenderer { get; set; }
    public IFontMetrics Fonts { get; set; }
    public IAudioBackend Audio { get; set; }
    public IClipboard Clipboard => MemoryClipboard;
    public IDeviceInfo Device => Screen;

    public bool ShouldClose { get; set; }
    /// File reads finish in the frame after they started, on the main thread.
    public bool ScriptedBackgroundWork { get; set; } = true;
    public int FramesBegun { get; private set; }
    public int FramesPresented { get; private set; }
    public bool IsShutDown { get; private set; }

    public void SetScreen(int width, int height, float dpi = 96f)
    {
        Screen.ScreenWidth = width;
        Screen.ScreenHeight = height;
        Screen.Dpi = dpi;
    }

    public void BeginFrame() => FramesBegun++;
    public void EndFrame() => FramesPresented++;
    public void Shutdown() => IsShutDown = true;
}

public sealed class NullDevice : IDeviceInfo
{
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 800;
    public float Dpi { get; set; } = 96f;
    public string DeviceModel { get; set; } = "Headless";
}

/// Real time that moves only when World.Frame(dt) (or a test) advances it.
public sealed class ScriptedClock : IClock
{
    public double RealTime { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds > 0 && !double.IsNaN(seconds) && !double.IsInfinity(seconds)) RealTime += seconds;
    }
}

public sealed class MemoryClipboard : IClipboard
{
    string text = "";
    public string GetText() => text;
    public void SetText(string value) => text = value ?? "";
}
