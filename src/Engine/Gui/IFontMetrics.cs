namespace Engine;

/// Measures text with the same glyph data that draws it.
public interface IFontMetrics
{
}
