namespace Engine;

/// Everything the engine needs from the machine it runs on. The real window and the headless
/// test platform both implement it; nothing above this line calls native code.
public interface IPlatform
{
    IClock Clock { get; }
    IInputSource Input { get; }
    IGraphicsBackend Graphics { get; }
    IGuiRenderer GuiRenderer { get; }
    IFontMetrics Fonts { get; }
    IAudioBackend Audio { get; }
    IClipboard Clipboard { get; }
    IDeviceInfo Device { get; }
    /// True once the user asked to close the window.
    bool ShouldClose { get; }
    /// True runs background work (file reads) on the main thread in the next frame's routine
    /// step, so that scripted runs see the same order every time; false runs it on a worker thread.
    bool ScriptedBackgroundWork => false;
    void BeginFrame();
    void EndFrame();
    void Shutdown();
}

public interface IClock
{
    /// Seconds since the platform started; never affected by pauses or time scale.
    double RealTime { get; }
}

public interface IDeviceInfo
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    float Dpi { get; }
    string DeviceModel { get; }
}
