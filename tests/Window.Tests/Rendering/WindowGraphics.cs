using Engine;
using Platform.Raylib;
using RL = Raylib_cs.Raylib;

namespace Window.Tests.Rendering;

/// A hidden raylib window with the engine world on the real graphics backend.
sealed class WindowGraphics : IDisposable
{
    sealed class Device : IDeviceInfo
    {
        public int ScreenWidth => 64;
        public int ScreenHeight => 64;
        public float Dpi => 96f;
        public string DeviceModel => "test";
    }

    sealed class Clock : IClock { public double RealTime => 0; }

    sealed class Platform : IPlatform
    {
        public IClock Clock { get; } = new Clock();
        public IInputSource Input => null;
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

    public WindowGraphics()
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        // A display server that has only just started can refuse the first window; try again briefly.
        for (int attempt = 0; attempt < 3 && !RL.IsWindowReady(); attempt++)
        {
            if (attempt > 0) Thread.Sleep(300);
            RL.InitWindow(64, 64, "render test");
        }
        if (!RL.IsWindowReady()) throw new InvalidOperationException("no window");
        Strovane.AppModules.Install();
        World.Init(new Platform());
    }

    public void Dispose()
    {
        World.Init(null);
        RL.CloseWindow();
    }
}
