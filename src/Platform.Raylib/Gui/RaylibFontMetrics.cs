using Engine;

namespace Platform.Raylib;

/// Font atlases per face, size and code-point set; measures exactly as drawing does.
public sealed class RaylibFontMetrics : IFontMetrics
{
}
