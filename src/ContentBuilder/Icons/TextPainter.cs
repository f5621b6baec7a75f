using Platform.Raylib;

namespace Strovane.ContentBuilder.Icons;

/// <summary>
/// Paints text into a canvas with the viewer's own fonts (Open Sans for Latin letters, Droid Sans
/// Fallback for Chinese and Japanese), read from the viewer's embedded resources so the builder
/// needs no installed fonts. Positions and sizes are pixels; glyphs land on whole pixels, so the
/// same text gives the same pixels on every run.
/// </summary>
public sealed class TextPainter
{
    readonly Dictionary<string, byte[]> files = new();
    readonly Dictionary<(string file, int size, int cp), GlyphBitmap> glyphs = new();

    /// <summary>Characters from this code point up come from the CJK face.</summary>
    public static bool IsCjk(int cp) => cp >= 0x2E80;

    static string FileOf(int cp, bool bold) => IsCjk(cp) ? "DroidSansFallbackFull.ttf" : bold ? "OpenSans-Bold.ttf" : "OpenSans-Regular.ttf";

    byte[] FontFile(string name)
    {
        if (files.TryGetValue(name, out var b)) return b;
        using var s = typeof(QEV_UImain).Assembly.GetManifestResourceStream("Resources/Fonts/" + name)
            ?? throw new InvalidOperationException("the viewer has no font " + name);
        var ms = new MemoryStream();
        s.CopyTo(ms);
        return files[name] = ms.ToArray();
    }

    GlyphBitmap Glyph(int cp, int size, bool bold)
    {
        var file = FileOf(cp, bold);
        if (glyphs.TryGetValue((file, size, cp), out var g)) return g;
        var got = RaylibGlyphRaster.Rasterize(FontFile(file), size, new[] { cp });
        g = got.Length == 1 ? got[0] : new GlyphBitmap(cp, 0, 0, size / 2, 0, 0, Array.Empty<byte>());
        return glyphs[(file, size, cp)] = g;
    }

    /// <summary>The width of one line of text in pixels (`size` is the line height).</summary>
    public int Measure(string text, int size, bool bold = false)
    {
        int w = 0;
        foreach (var r in text.EnumerateRunes()) w += Glyph(r.Value, size, bold).Advance;
        return w;
    }

    /// <summary>Paints one line with its top-left corner at pixel (x, y) in the canvas's ink.</summary>
    public void Draw(IconCanvas c, int x, int y, string text, int size, bool bold = false)
    {
        int pen = x;
        foreach (var r in text.EnumerateRunes())
        {
            var g = Glyph(r.Value, size, bold);
            for (int gy = 0; gy < g.Height; gy++)
                for (int gx = 0; gx < g.Width; gx++)
                {
                    byte v = g.Alpha[gy * g.Width + gx];
                    if (v != 0) c.BlendPixel(pen + g.OffsetX + gx, y + g.OffsetY + gy, v / 255f);
                }
            pen += g.Advance;
        }
    }

    /// <summary>
    /// Breaks text into lines no wider than `width`: at blanks, and between any two CJK characters
    /// (those scripts set no blanks). A word wider than the line stays whole on its own line.
    /// </summary>
    public List<string> Wrap(string text, int size, int width, bool bold = false)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var unit in BreakUnits(paragraph))
            {
                var candidate = line + unit;
                if (line.Length > 0 && Measure(candidate.TrimEnd(), size, bold) > width)
                {
                    lines.Add(line.TrimEnd());
                    line = unit.TrimStart();
                }
                else line = candidate;
            }
            lines.Add(line.TrimEnd());
        }
        return lines;
    }

    // The units a line may break between: a word with its trailing blank, or a single CJK character.
    static IEnumerable<string> BreakUnits(string text)
    {
        var cur = new System.Text.StringBuilder();
        foreach (var r in text.EnumerateRunes())
        {
            if (IsCjk(r.Value))
            {
                if (cur.Length > 0) { yield return cur.ToString(); cur.Clear(); }
                yield return r.ToString();
                continue;
            }
            cur.Append(r.ToString());
            if (r.Value == ' ') { yield return cur.ToString(); cur.Clear(); }
        }
        if (cur.Length > 0) yield return cur.ToString();
    }
}
