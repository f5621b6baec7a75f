using Engine;
using Strovane.Testing;

namespace Window.Tests.Rendering;

/// A hidden 64 × 64 window with the engine world on the real graphics backend. Frames are never
/// swapped, so the back buffer after a frame holds that frame's picture.
sealed class WindowGraphics : IDisposable
{
    readonly TestWindow window = TestWindow.Open(64, 64, present: false);

    public WindowGraphics()
    {
        Harness.InstallApp();
        World.Init(window);
    }

    public void Dispose() => window.Dispose();
}
