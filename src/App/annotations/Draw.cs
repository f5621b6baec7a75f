using Engine;

namespace Strovane;

/// Soft round brush strokes painted on the CPU into a texture: straight segments, cubic Bezier
/// curves made of segments and circles made of four quarter arcs. Nothing here uploads; the
/// caller uploads once after painting. Pixel (i, j) is column i from the left and row j from the
/// bottom, with its centre at (i + 0.5, j + 0.5).
public static class Draw
{
    /// Handle length of a quarter arc over its radius.
    public const float QuarterArcHandle = 0.55191505f;

    /// Paints the segment from–to with a brush of radius `rad`. Only the segment's bounding block,
    /// widened by the radius, is read and written; pixels farther than rad + 1 from the segment are
    /// skipped. A segment of length 0 has no nearest point (NaN) and so paints nothing.
    public static void PaintLine(Vector2 from, Vector2 to, float rad, Color col, float hardness, Texture2D tex)
    {
        if (tex == null) return;
        int W = tex.width, H = tex.height;
        int y0 = Math.Clamp(Trunc(MathF.Min(from.y, to.y) - rad), 0, H);
        int x0 = Math.Clamp(Trunc(MathF.Min(from.x, to.x) - rad), 0, W);
        int y1 = Math.Clamp(Trunc(MathF.Max(from.y, to.y) + rad), 0, H);
        int x1 = Math.Clamp(Trunc(MathF.Max(from.x, to.x) + rad), 0, W);
        int bw = x1 - x0, bh = y1 - y0;
        if (bw <= 0 || bh <= 0) return;

        var pixels = tex.GetPixels(x0, y0, bw, bh);
        float reach = (rad + 1f) * (rad + 1f);
        for (int j = 0; j < bh; j++)
        {
            for (int i = 0; i < bw; i++)
            {
                var p = new Vector2(x0 + i + 0.5f, y0 + j + 0.5f);
                var q = Mathfx.NearestPointStrict(from, to, p);
                float dx = p.x - q.x, dy = p.y - q.y;
                float d2 = dx * dx + dy * dy;
                // NaN compares false both ways: `!(d2 <= reach)` skips it.
                if (!(d2 <= reach)) continue;
                float f = Mathfx.GaussFalloff(MathF.Sqrt(d2), rad) * hardness;
                if (!(f > 0f)) continue;
                int index = j * bw + i;
                pixels[index] = Blend(pixels[index], col, f);
            }
        }
        tex.SetPixels(x0, y0, bw, bh, pixels);
    }

    /// One brush dab of strength f over pixel c. A partly transparent result takes its colour from
    /// the pixel at full alpha, or from the brush where the pixel is black, so a soft edge on the
    /// cleared overlay fades in alpha instead of darkening towards black.
    public static Color Blend(Color c, Color col, float f)
    {
        float k = MathF.Min(f, 1f);
        var n = new Color(c.r + (col.r - c.r) * k, c.g + (col.g - c.g) * k, c.b + (col.b - c.b) * k, c.a + (col.a - c.a) * k);
        if (n.a > 0f && n.a < 1f)
        {
            bool black = c.r == 0f && c.g == 0f && c.b == 0f;
            float br = black ? col.r : c.r, bg = black ? col.g : c.g, bb = black ? col.b : c.b;
            n = new Color(br + (col.r - br) * k, bg + (col.g - bg) * k, bb + (col.b - bb) * k, n.a);
        }
        return n;
    }

    /// The cubic Bezier curve through start and end with the handles startTangent and endTangent,
    /// as `segments` straight segments.
    public static void PaintBezierLine(Vector2 start, Vector2 startTangent, Vector2 end, Vector2 endTangent, Color color,
        float width, float hardness, int segments, Texture2D tex)
    {
        if (segments < 1) return;
        var p = CubeBezier(start, startTangent, end, endTangent, 0f);
        for (int i = 1; i <= segments; i++)
        {
            var next = CubeBezier(start, startTangent, end, endTangent, (float)i / segments);
            PaintLine(p, next, width, color, hardness, tex);
            p = next;
        }
    }

    /// The curve's point at t; the end point is the third argument, its handle the fourth.
    public static Vector2 CubeBezier(Vector2 s, Vector2 st, Vector2 e, Vector2 et, float t)
    {
        float u = 1f - t;
        float a = u * u * u, b = 3f * u * u * t, c = 3f * u * t * t, d = t * t * t;
        return new Vector2(a * s.x + b * st.x + c * et.x + d * e.x, a * s.y + b * st.y + c * et.y + d * e.y);
    }

    /// A circle as four quarter arcs, anticlockwise (y up) from its lowest point.
    public static void PaintCircle(Vector2 center, float radius, float width, Color color, float hardness, int segmentsPerQuarter, Texture2D tex)
    {
        foreach (var (s, st, e, et) in QuarterArcs(center, radius))
            PaintBezierLine(s, st, e, et, color, width, hardness, segmentsPerQuarter, tex);
    }

    /// The four arcs of a circle: (start, first handle, end, second handle) each.
    public static (Vector2 start, Vector2 startTangent, Vector2 end, Vector2 endTangent)[] QuarterArcs(Vector2 center, float radius)
    {
        float cx = center.x, cy = center.y, r = radius, k = r * QuarterArcHandle;
        return new[]
        {
            (new Vector2(cx, cy - r), new Vector2(cx + k, cy - r), new Vector2(cx + r, cy), new Vector2(cx + r, cy - k)),
            (new Vector2(cx + r, cy), new Vector2(cx + r, cy + k), new Vector2(cx, cy + r), new Vector2(cx + k, cy + r)),
            (new Vector2(cx, cy + r), new Vector2(cx - k, cy + r), new Vector2(cx - r, cy), new Vector2(cx - r, cy + k)),
            (new Vector2(cx - r, cy), new Vector2(cx - r, cy - k), new Vector2(cx, cy - r), new Vector2(cx - k, cy - r)),
        };
    }

    // Towards zero; out-of-range values saturate instead of wrapping.
    static int Trunc(float v) => float.IsNaN(v) ? 0 : v >= int.MaxValue ? int.MaxValue : v <= int.MinValue ? int.MinValue : (int)v;
}
