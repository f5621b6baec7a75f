using Engine;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// The system clipboard through the window. X11 serves our text only while the window pumps
/// events, which the frame loop does every frame.
public sealed class RaylibClipboard : IClipboard
{
    /// Null when the clipboard holds no text (GLFW also logs a warning then).
    public string GetText() => RL.GetClipboardText_();

    public void SetText(string text) => RL.SetClipboardText(text ?? "");
}
