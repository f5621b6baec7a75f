/*
 * Forwards the platform's members to the wrapped RaylibPlatform, except Input, which the caller
 * supplies, so a test can script input while drawing, clock and clipboard stay real.
 */
using Engine;
using Platform.Raylib;

namespace Window.Tests;

/// The real window with its input source replaced by the test's own.
class WindowWithInput : IPlatform
{
    readonly RaylibPlatform window;

    public WindowWithInput(RaylibPlatform window, IInputSource input)
    {
        this.window = window;
        Input = input;
    }

    public IInputSource Input { get; }
    public IClock Clock => window.Clock;
    public IGraphicsBackend Graphics => window.Graphics;
    public IGuiRenderer GuiRenderer => window.GuiRenderer;
    public IFontMetrics Fonts => window.Fonts;
    public IAudioBackend Audio => window.Audio;
    public IClipboard Clipboard => window.Clipboard;
    public IDeviceInfo Device => window.Device;
    public bool ShouldClose => window.ShouldClose;
    public void BeginFrame() => window.BeginFrame();
    public void EndFrame() => window.EndFrame();
    /// <summary>
    /// Closes the wrapped window itself, so whoever created it need not shut it down separately.
    /// </summary>
    public void Shutdown() => window.Shutdown();
}
