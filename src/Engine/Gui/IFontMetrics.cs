namespace Engine;

/// Measures text with the same glyph data that draws it.
public interface IFontMetrics
{
    /// Horizontal advance of one code point at a pixel size, in pixels.
    float Advance(FontFace face, FontStyle style, int size, int codepoint);

    /// Distance between two baselines at a pixel size.
    float LineHeight(FontFace face, FontStyle style, int size);

    /// Declares characters that texts about to be shown will use; implementations with glyph
    /// atlases add them and rebuild what changed.
    void RequireCodepoints(string text);
}

/// Metrics without font files: every Western character half the size wide, CJK a full size.
/// Tests that do not care about real glyphs lay out with these.
public sealed class FixedFontMetrics : IFontMetrics
{
    public float Advance(FontFace face, FontStyle style, int size, int codepoint)
    {
        if (codepoint == '\n') return 0f;
        return codepoint >= 0x2E80 ? size : MathF.Round(size * 0.5f);
    }

    public float LineHeight(FontFace face, FontStyle style, int size) => TextLayout.LineHeightFor(size);

    public void RequireCodepoints(string text) { }
}
