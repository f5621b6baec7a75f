using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// One glyph as a coverage bitmap: `Alpha` holds Width x Height bytes, row 0 at the top;
/// (OffsetX, OffsetY) place its top-left corner from the pen position at the top of the line.
public sealed record GlyphBitmap(int Codepoint, int OffsetX, int OffsetY, int Advance, int Width, int Height, byte[] Alpha);

/// Glyph bitmaps straight from a font file through raylib's window-free loader, for programs
/// that paint text into pictures (the same file, size and code points give the same bytes).
public static unsafe class RaylibGlyphRaster
{
    static readonly object Gate = new();

    /// The glyphs of `codepoints` at a full line height of `pixelSize`, in the order asked;
    /// empty when the font cannot be read.
    public static GlyphBitmap[] Rasterize(byte[] fontFile, int pixelSize, int[] codepoints)
    {
        if (fontFile == null || fontFile.Length == 0 || codepoints == null || codepoints.Length == 0) return Array.Empty<GlyphBitmap>();
        lock (Gate)
        {
            GlyphInfo* glyphs;
            fixed (byte* data = fontFile)
            fixed (int* cp = codepoints)
                glyphs = RL.LoadFontData(data, fontFile.Length, pixelSize, cp, codepoints.Length, FontType.Default);
            if (glyphs == null) return Array.Empty<GlyphBitmap>();
            try
            {
                var result = new GlyphBitmap[codepoints.Length];
                for (int i = 0; i < codepoints.Length; i++)
                {
                    var g = glyphs[i];
                    int w = Math.Max(0, g.Image.Width), h = Math.Max(0, g.Image.Height);
                    var alpha = new byte[w * h];
                    // the loader's images are one grey byte per pixel
                    if (g.Image.Data != null && g.Image.Format == PixelFormat.UncompressedGrayscale)
                        new ReadOnlySpan<byte>(g.Image.Data, w * h).CopyTo(alpha);
                    result[i] = new GlyphBitmap(codepoints[i], g.OffsetX, g.OffsetY, g.AdvanceX != 0 ? g.AdvanceX : w, w, h, alpha);
                }
                return result;
            }
            finally { RL.UnloadFontData(glyphs, codepoints.Length); }
        }
    }
}
