using Engine;
using Platform.Raylib;

namespace Window.Tests.Gui;

/// Glyph advances come from the font files without a window, so these run headless.
[Collection("World")]
public class FontMetricsTests
{
    static RaylibFontMetrics Metrics()
    {
        _ = typeof(Strovane.LaunchOptions).Assembly; // the fonts are resources of the app
        return new RaylibFontMetrics();
    }

    [Fact]
    public void Advances_come_from_the_glyphs_of_each_face()
    {
        var m = Metrics();
        float W = m.Advance(FontFace.OpenSans, FontStyle.Normal, 20, 'W'), i = m.Advance(FontFace.OpenSans, FontStyle.Normal, 20, 'i');
        Assert.True(W > 2 * i, $"W {W} vs i {i}");
        Assert.True(m.Advance(FontFace.OpenSans, FontStyle.Bold, 20, 'n') >= m.Advance(FontFace.OpenSans, FontStyle.Normal, 20, 'n'));
        // CJK goes to the fallback face, whose ideographs are one em wide
        float cjk = m.Advance(FontFace.OpenSans, FontStyle.Normal, 20, '骨');
        Assert.InRange(cjk, 18, 22);
        // Latin letters in the fallback face measure with Open Sans, as they are drawn
        Assert.Equal(W, m.Advance(FontFace.DroidSansFallback, FontStyle.Normal, 20, 'W'));
        Assert.Equal(m.Advance(FontFace.OpenSans, FontStyle.Normal, 20, 'W') * 2, TextLayout.Width("WW", m, FontFace.OpenSans, FontStyle.Normal, 20));
    }

    [Fact]
    public void Interleaved_sizes_styles_and_faces_each_keep_their_own_advances()
    {
        // the advance of one code point in each set, looked up in turn on one metrics object,
        // against what a fresh object measures for that set alone
        var sets = new (FontStyle style, int size)[] { (FontStyle.Normal, 12), (FontStyle.Normal, 30), (FontStyle.Bold, 30), (FontStyle.Italic, 12) };
        int[] codepoints = { 'W', 'e', '\u00E9', '\u2014', '骨' };
        var shared = Metrics();
        for (int round = 0; round < 2; round++)
            foreach (int cp in codepoints)
                foreach (var (style, size) in sets)
                    Assert.Equal(Metrics().Advance(FontFace.OpenSans, style, size, cp), shared.Advance(FontFace.OpenSans, style, size, cp));
        Assert.NotEqual(shared.Advance(FontFace.OpenSans, FontStyle.Normal, 12, 'W'), shared.Advance(FontFace.OpenSans, FontStyle.Normal, 30, 'W'));
    }

    [Fact]
    public void Declaring_new_characters_grows_the_set_once()
    {
        var m = Metrics();
        int v = m.CodepointSetVersion;
        m.RequireCodepoints("plain ascii");
        Assert.Equal(v, m.CodepointSetVersion);
        m.RequireCodepoints("頭蓋骨 頭蓋骨");
        Assert.Equal(v + 1, m.CodepointSetVersion);
        m.RequireCodepoints("頭蓋骨");
        Assert.Equal(v + 1, m.CodepointSetVersion);
    }
}
