/*
 * Turns a skin's JSON shape description, or explicit rounded-rectangle arguments, into a small
 * RGBA texture. The JSON overload of Paint reads sizes and colours, picks a shape and hands a
 * per-pixel colour function to the private Paint, which runs it once per pixel and uploads the
 * result. Those functions work in pixels with y growing downwards, and most turn a signed distance
 * from the edge into alpha. Nothing is cached, so each call makes a new texture.
 */
using System.Text.Json;

namespace Engine;

/// Paints the small background images of a skin: anti-aliased rounded rectangles, circles,
/// triangles and lines, drawn 9-sliced by the styles' borders.
public static class SkinTextures
{
    public static Texture2D RoundRect(int w, int h, float radius, Color32 fill, Color32 stroke, float strokeWidth)
        => Paint(w, h, (x, y) => RoundRectSample(x, y, w, h, radius, fill, stroke, strokeWidth));

    /// Paints a texture from its skin description; `color` replaces "{color}" in its colours.
    internal static Texture2D Paint(JsonElement def, string color)
    {
        // A property of the wrong JSON kind counts as missing and yields the default; `def` itself
        // must be an object, or TryGetProperty throws.
        string Str(string k, string d) => def.TryGetProperty(k, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : d;
        float Num(string k, float d) => def.TryGetProperty(k, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : d;
        Color32 Col(string k, string d) => (Color32)SkinLoader.ParseColor(color != null ? Str(k, d).Replace("{color}", color) : Str(k, d), Color.clear);
        // The cast truncates before the clamp, so 0.5 becomes 0 and then 1; the pixel array is
        // never empty.
        int w = Math.Clamp((int)Num("width", 16), 1, 512), h = Math.Clamp((int)Num("height", 16), 1, 512);
        float r = Num("radius", 4), sw = Num("borderWidth", 0);
        var fill = Col("fill", "#FFFFFFFF");
        // Falls back to `fill` only when the key is absent, which leaves a gradient flat; a
        // present value that is not a string gives white.
        var fill2 = def.TryGetProperty("fill2", out _) ? Col("fill2", "#FFFFFFFF") : fill;
        var stroke = Col("border", "#00000000");
        switch (Str("shape", "roundrect").ToLowerInvariant())
        {
            case "circle":
                return Paint(w, h, (x, y) => RoundRectSample(x, y, w, h, MathF.Min(w, h) * 0.5f, fill, stroke, sw));
            case "triangle":
                {
                    // "direction": where the tip points, right (the default), left, down or up
                    string dir = Str("direction", "right").ToLowerInvariant();
                    // Triangle only draws a tip at large x: "left" mirrors x, "down" passes y as
                    // the long axis with w and h swapped, and "up" does both.
                    return dir switch
                    {
                        "left" => Paint(w, h, (x, y) => Triangle(w - x, y, w, h, fill)),
                        "down" => Paint(w, h, (x, y) => Triangle(y, x, h, w, fill)),
                        "up" => Paint(w, h, (x, y) => Triangle(h - y, x, h, w, fill)),
                        _ => Paint(w, h, (x, y) => Triangle(x, y, w, h, fill)),
                    };
                }
            case "line":
                // Hard-edged, with borderWidth as thickness. At width 0 a height of 15 fills one
                // row, but 16 fills two, as both middle centres lie exactly 0.5 away.
                return Paint(w, h, (x, y) => MathF.Abs(y - h * 0.5f) <= MathF.Max(0.5f, sw * 0.5f) ? fill : new Color32(0, 0, 0, 0));
            case "leftstripe":
                {
                    // a bar with a coloured stripe down its left edge (keep the stripe inside the 9-slice border)
                    float stripe = Num("stripe", 4);
                    return Paint(w, h, (x, y) => x < stripe ? fill2 : fill);
                }
            case "checkbox":
                {
                    // a tick box at the left of an otherwise clear image; "checked" fills it
                    bool on = def.TryGetProperty("checked", out var ck) && ck.ValueKind == JsonValueKind.True;
                    int box = Math.Min(h, (int)Num("box", 18));
                    float top = (h - box) * 0.5f;
                    return Paint(w, h, (x, y) =>
                    {
                        if (x > box + 1) return new Color32(0, 0, 0, 0);
                        var c = RoundRectSample(x, y - top, box, box, 4, on ? fill2 : fill, stroke, sw);
                        if (on && c.a > 0)
                        {
                            // the tick: two strokes inside the box
                            float px = x / box, py = (y - top) / box;
                            float d1 = DistToSegment(px, py, 0.24f, 0.52f, 0.43f, 0.70f), d2 = DistToSegment(px, py, 0.43f, 0.70f, 0.77f, 0.30f);
                            // Multiplying by `box` turns the distance back into pixels, so the
                            // stroke stays about 2.4 pixels wide at any box size.
                            float k = Mathf.Clamp01(0.5f - (MathF.Min(d1, d2) * box - 1.2f));
                            c = Mix(c, new Color32(255, 255, 255, c.a), k);
                        }
                        return c;
                    });
                }
            case "gradient":
                return Paint(w, h, (x, y) =>
                {
                    var c = RoundRectSample(x, y, w, h, r, fill, stroke, sw);
                    var g = (Color32)Color.Lerp(fill, fill2, y / MathF.Max(1, h - 1));
                    // The shape supplies only alpha and the ramp the colour, so fill2's own alpha
                    // has no effect.
                    return c.a == 0 ? c : new Color32(g.r, g.g, g.b, c.a);
                });
            default:
                return Paint(w, h, (x, y) => RoundRectSample(x, y, w, h, r, fill, stroke, sw));
        }
    }

    // `sample` gets pixel centres with y measured from the top; rows are stored bottom-up.
    static Texture2D Paint(int w, int h, Func<float, float, Color32> sample)
    {
        var px = new Color32[w * h];
        // With h = 16, the top row y = 0 lands in stored row 15.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                px[(h - 1 - y) * w + x] = sample(x + 0.5f, y + 0.5f);
        var t = new Texture2D(w, h, TextureFormat.RGBA32, false) { wrapMode = TextureWrapMode.Clamp, filterMode = FilterMode.Bilinear };
        t.SetPixels32(px);
        t.Apply(false);
        return t;
    }

    static Color32 RoundRectSample(float x, float y, int w, int h, float r, Color32 fill, Color32 stroke, float sw)
    {
        // A radius beyond half the shorter side would make the corners overlap; 10 on a 16x8 image
        // becomes 4.
        r = MathF.Min(r, MathF.Min(w, h) * 0.5f);
        // signed distance to the rounded rectangle's edge (negative inside)
        float qx = MathF.Abs(x - w * 0.5f) - (w * 0.5f - r), qy = MathF.Abs(y - h * 0.5f) - (h * 0.5f - r);
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        // For 16x16 with r = 4, the left edge pixel (0.5, 8) gives 3.5 - 4 = -0.5, fully covered;
        // the corner (0.5, 0.5) gives 4.95 - 4 = 0.95, clear.
        float d = outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
        float cover = Mathf.Clamp01(0.5f - d);
        if (cover <= 0) return new Color32(0, 0, 0, 0);
        Color32 c = fill;
        if (sw > 0 && stroke.a > 0)
        {
            // The border grows inwards: with sw = 1 the outermost pixel (d = -0.5) gets 0, all
            // stroke, and the next (d = -1.5) gets 1, all fill.
            float inner = Mathf.Clamp01(0.5f - (d + sw));
            c = Mix(stroke, fill, inner);
        }
        return new Color32(c.r, c.g, c.b, (byte)MathF.Round(c.a * cover));
    }

    // A triangle pointing right, inset by a pixel; the other directions swap or mirror the axes.
    static Color32 Triangle(float x, float y, int w, int h, Color32 fill)
    {
        // Runs from 0 at the base (x = 1) to 1 at the tip (x = w - 1), shrinking the half height
        // to nothing.
        float t = (x - 1) / MathF.Max(1, w - 2);
        float half = (1 - t) * (h - 2) * 0.5f;
        float d = MathF.Abs(y - h * 0.5f) - half;
        float cover = Mathf.Clamp01(0.5f - d) * (x >= 1 && x <= w - 1 ? 1 : 0);
        return new Color32(fill.r, fill.g, fill.b, (byte)MathF.Round(fill.a * cover));
    }

    static float DistToSegment(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        // Clamping the projection measures to the nearer end point past either end, which rounds
        // the stroke's caps. The end points must differ, or this divides by zero.
        float t = Mathf.Clamp01(((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy));
        float qx = ax + t * dx - px, qy = ay + t * dy - py;
        return MathF.Sqrt(qx * qx + qy * qy);
    }

    /// <summary>
    /// Needs t within 0 to 1, which callers ensure by clamping, so every channel stays in byte
    /// range.
    /// </summary>
    static Color32 Mix(Color32 a, Color32 b, float t) => new(
        (byte)MathF.Round(a.r + (b.r - a.r) * t), (byte)MathF.Round(a.g + (b.g - a.g) * t),
        (byte)MathF.Round(a.b + (b.b - a.b) * t), (byte)MathF.Round(a.a + (b.a - a.a) * t));
}
