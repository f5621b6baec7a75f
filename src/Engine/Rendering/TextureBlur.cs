namespace Engine;

/// A linear box blur of a texture's pixels on the CPU: each pass averages every texel with its
/// neighbours within `radius` texels, first along the rows and then along the columns, edges
/// clamped. Several passes approach a Gaussian.
public static class TextureBlur
{
    /// Blurs the texture in place and uploads it. A radius below 1 or no passes leave it as it is.
    public static void LinearBlur(Texture2D texture, int radius, int passes)
    {
        if (texture == null || radius < 1 || passes < 1) return;
        int w = texture.width, h = texture.height;
        var pixels = texture.GetPixels();
        var scratch = new Color[pixels.Length];
        for (int p = 0; p < passes; p++)
        {
            BoxLine(pixels, scratch, w, h, radius, horizontal: true);
            BoxLine(scratch, pixels, w, h, radius, horizontal: false);
        }
        texture.SetPixels(pixels);
        texture.Apply();
    }

    // One box pass along rows or columns with a running sum; the window is cut at the edges by
    // repeating the edge texel, so a uniform image stays uniform.
    static void BoxLine(Color[] src, Color[] dst, int w, int h, int r, bool horizontal)
    {
        int lines = horizontal ? h : w, length = horizontal ? w : h;
        float scale = 1f / (2 * r + 1);
        for (int line = 0; line < lines; line++)
        {
            int At(int i) => horizontal ? line * w + Math.Clamp(i, 0, length - 1) : Math.Clamp(i, 0, length - 1) * w + line;
            float sr = 0, sg = 0, sb = 0, sa = 0;
            for (int i = -r; i <= r; i++)
            {
                var c = src[At(i)];
                sr += c.r; sg += c.g; sb += c.b; sa += c.a;
            }
            for (int i = 0; i < length; i++)
            {
                dst[horizontal ? line * w + i : i * w + line] = new Color(sr * scale, sg * scale, sb * scale, sa * scale);
                var add = src[At(i + r + 1)];
                var sub = src[At(i - r)];
                sr += add.r - sub.r; sg += add.g - sub.g; sb += add.b - sub.b; sa += add.a - sub.a;
            }
        }
    }
}
