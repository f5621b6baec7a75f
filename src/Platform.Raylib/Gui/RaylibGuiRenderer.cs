using Engine;

namespace Platform.Raylib;

/// Draws the GUI's recorded calls with raylib.
public sealed class RaylibGuiRenderer : IGuiRenderer
{
}
