using Color32 = Engine.Color32;

namespace Strovane.ContentBuilder.Icons;

/// <summary>A colour in 0..1 with alpha; not premultiplied.</summary>
public readonly record struct Ink(float R, float G, float B, float A = 1f)
{
    public static readonly Ink White = new(1f, 1f, 1f);
    /// <summary>The grey of an icon that is off.</summary>
    public static readonly Ink Grey = new(0.62f, 0.64f, 0.67f);
    public static readonly Ink Dark = new(0.16f, 0.18f, 0.21f);
    public Ink WithAlpha(float a) => new(R, G, B, a);
}

/// <summary>
/// A small vector painter for pictograms. Shapes are given in design units on a 64 x 64 grid with
/// y pointing down, whatever the pixel size, so one drawing serves every resolution. Each shape is
/// a signed distance function; a pixel's coverage is its distance at the pixel centre turned into
/// a one-pixel ramp, which anti-aliases the edges. Painting composites over what is there; erasing
/// lowers the alpha. Only plain float arithmetic is used per pixel, so the output is repeatable.
/// </summary>
public sealed class IconCanvas
{
    /// <summary>Side of the design grid.</summary>
    public const float Grid = 64f;

    private readonly float[] r, g, b, a; // premultiplied
    private readonly float sx, sy;

    public int Width { get; }
    public int Height { get; }
    /// <summary>The colour current paint calls use.</summary>
    public Ink Ink { get; set; } = Ink.White;
    /// <summary>Colour stored in fully transparent pixels, so filtered edges do not darken.</summary>
    public Ink Fringe { get; set; } = Ink.White;

    public IconCanvas(int width, int height, float designWidth = Grid, float designHeight = Grid)
    {
        Width = width;
        Height = height;
        sx = width / designWidth;
        sy = height / designHeight;
        r = new float[width * height];
        g = new float[width * height];
        b = new float[width * height];
        a = new float[width * height];
    }

    // ---- shape primitives ----

    /// <summary>A stroke from (x0, y0) to (x1, y1) with round caps.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width) =>
        Paint(Bounds(Math.Min(x0, x1), Math.Min(y0, y1), Math.Max(x0, x1), Math.Max(y0, y1), width), (x, y) => Segment(x, y, x0, y0, x1, y1) - width * 0.5f);

    /// <summary>Strokes through the points, closed back to the first when asked.</summary>
    public void Polyline(float width, bool closed, params (float x, float y)[] p)
    {
        for (int i = 0; i + 1 < p.Length; i++) Line(p[i].x, p[i].y, p[i + 1].x, p[i + 1].y, width);
        if (closed && p.Length > 2) Line(p[^1].x, p[^1].y, p[0].x, p[0].y, width);
    }

    /// <summary>A filled disc.</summary>
    public void Disc(float cx, float cy, float radius) =>
        Paint(Bounds(cx - radius, cy - radius, cx + radius, cy + radius, 0), (x, y) => Hypot(x - cx, y - cy) - radius);

    /// <summary>A circle outline.</summary>
    public void Ring(float cx, float cy, float radius, float width) =>
        Paint(Bounds(cx - radius, cy - radius, cx + radius, cy + radius, width), (x, y) => MathF.Abs(Hypot(x - cx, y - cy) - radius) - width * 0.5f);

    /// <summary>An arc outline from one angle to another (degrees, clockwise on screen from +x), with round caps.</summary>
    public void Arc(float cx, float cy, float radius, float fromDeg, float toDeg, float width)
    {
        float a0 = fromDeg * MathF.PI / 180f, a1 = toDeg * MathF.PI / 180f;
        if (a1 < a0) (a0, a1) = (a1, a0);
        var (ex0, ey0) = (cx + radius * MathF.Cos(a0), cy + radius * MathF.Sin(a0));
        var (ex1, ey1) = (cx + radius * MathF.Cos(a1), cy + radius * MathF.Sin(a1));
        Paint(Bounds(cx - radius, cy - radius, cx + radius, cy + radius, width), (x, y) =>
        {
            float rel = (MathF.Atan2(y - cy, x - cx) - a0) % (2f * MathF.PI);
            if (rel < 0f) rel += 2f * MathF.PI;
            if (rel <= a1 - a0) return MathF.Abs(Hypot(x - cx, y - cy) - radius) - width * 0.5f;
            return MathF.Min(Hypot(x - ex0, y - ey0), Hypot(x - ex1, y - ey1)) - width * 0.5f;
        });
    }

    /// <summary>A filled rectangle with rounded corners.</summary>
    public void Box(float x0, float y0, float w, float h, float radius = 0f) =>
        Paint(Bounds(x0, y0, x0 + w, y0 + h, 0), (x, y) => RoundBox(x, y, x0, y0, w, h, radius));

    /// <summary>The outline of a rectangle with rounded corners, centred on its edges.</summary>
    public void Frame(float x0, float y0, float w, float h, float width, float radius = 0f) =>
        Paint(Bounds(x0, y0, x0 + w, y0 + h, width), (x, y) => MathF.Abs(RoundBox(x, y, x0, y0, w, h, radius)) - width * 0.5f);

    /// <summary>A filled polygon (any winding, non-zero fill).</summary>
    public void Polygon(params (float x, float y)[] p)
    {
        float minX = p.Min(q => q.x), minY = p.Min(q => q.y), maxX = p.Max(q => q.x), maxY = p.Max(q => q.y);
        Paint(Bounds(minX, minY, maxX, maxY, 0), (x, y) => PolygonDistance(x, y, p));
    }

    /// <summary>A filled triangle arrow head with its tip at (tx, ty) pointing along the given angle (degrees).</summary>
    public void ArrowHead(float tx, float ty, float angleDeg, float length, float halfWidth)
    {
        float t = angleDeg * MathF.PI / 180f, c = MathF.Cos(t), s = MathF.Sin(t);
        float bx = tx - c * length, by = ty - s * length;
        Polygon((tx, ty), (bx - s * halfWidth, by + c * halfWidth), (bx + s * halfWidth, by - c * halfWidth));
    }

    /// <summary>Clears a disc back toward transparency.</summary>
    public void EraseDisc(float cx, float cy, float radius) =>
        Erase(Bounds(cx - radius, cy - radius, cx + radius, cy + radius, 0), (x, y) => Hypot(x - cx, y - cy) - radius);

    /// <summary>Clears a stroke back toward transparency.</summary>
    public void EraseLine(float x0, float y0, float x1, float y1, float width) =>
        Erase(Bounds(Math.Min(x0, x1), Math.Min(y0, y1), Math.Max(x0, x1), Math.Max(y0, y1), width), (x, y) => Segment(x, y, x0, y0, x1, y1) - width * 0.5f);

    /// <summary>Clears a rectangle back toward transparency.</summary>
    public void EraseBox(float x0, float y0, float w, float h) =>
        Erase(Bounds(x0, y0, x0 + w, y0 + h, 0), (x, y) => RoundBox(x, y, x0, y0, w, h, 0));

    /// <summary>Sets every pixel from a function of its centre in design units (colour images).</summary>
    public void Fill(Func<float, float, Ink> colour)
    {
        for (int py = 0; py < Height; py++)
            for (int px = 0; px < Width; px++)
            {
                var c = colour((px + 0.5f) / sx, (py + 0.5f) / sy);
                int i = py * Width + px;
                r[i] = c.R * c.A; g[i] = c.G * c.A; b[i] = c.B * c.A; a[i] = c.A;
            }
    }

    /// <summary>Covers one pixel (not design units; row 0 at the top) by `coverage` of the current ink.</summary>
    public void BlendPixel(int px, int py, float coverage)
    {
        if (px < 0 || py < 0 || px >= Width || py >= Height) return;
        float k = Math.Clamp(coverage, 0f, 1f) * Ink.A;
        if (k <= 0f) return;
        int i = py * Width + px;
        r[i] = Ink.R * k + r[i] * (1f - k);
        g[i] = Ink.G * k + g[i] * (1f - k);
        b[i] = Ink.B * k + b[i] * (1f - k);
        a[i] = k + a[i] * (1f - k);
    }

    /// <summary>Composites another canvas over this one with its top-left corner at pixel (x, y).</summary>
    public void Stamp(IconCanvas src, int x, int y)
    {
        for (int py = 0; py < src.Height; py++)
            for (int px = 0; px < src.Width; px++)
            {
                int tx = x + px, ty = y + py;
                if (tx < 0 || ty < 0 || tx >= Width || ty >= Height) continue;
                int j = py * src.Width + px, i = ty * Width + tx;
                float k = src.a[j];
                if (k <= 0f) continue;
                r[i] = src.r[j] + r[i] * (1f - k);
                g[i] = src.g[j] + g[i] * (1f - k);
                b[i] = src.b[j] + b[i] * (1f - k);
                a[i] = k + a[i] * (1f - k);
            }
    }

    // ---- output ----

    /// <summary>The pixels as the engine keeps them: row 0 at the bottom.</summary>
    public Color32[] Pixels()
    {
        var result = new Color32[Width * Height];
        for (int py = 0; py < Height; py++)
            for (int px = 0; px < Width; px++)
            {
                int i = py * Width + px;
                float al = a[i];
                Color32 c = al <= 0f
                    ? new Color32(Byte(Fringe.R), Byte(Fringe.G), Byte(Fringe.B), 0)
                    : new Color32(Byte(r[i] / al), Byte(g[i] / al), Byte(b[i] / al), Byte(al));
                result[(Height - 1 - py) * Width + px] = c;
            }
        return result;
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // ---- painting ----

    private (int x0, int y0, int x1, int y1) Bounds(float minX, float minY, float maxX, float maxY, float width)
    {
        float m = width * 0.5f + 1f / Math.Min(sx, sy) + 0.5f;
        return (Math.Max(0, (int)MathF.Floor((minX - m) * sx)), Math.Max(0, (int)MathF.Floor((minY - m) * sy)),
                Math.Min(Width - 1, (int)MathF.Ceiling((maxX + m) * sx)), Math.Min(Height - 1, (int)MathF.Ceiling((maxY + m) * sy)));
    }

    private float Coverage(float distance) => Math.Clamp(0.5f - distance * Math.Min(sx, sy), 0f, 1f);

    private void Paint((int x0, int y0, int x1, int y1) box, Func<float, float, float> distance)
    {
        var ink = Ink;
        for (int py = box.y0; py <= box.y1; py++)
            for (int px = box.x0; px <= box.x1; px++)
            {
                float k = Coverage(distance((px + 0.5f) / sx, (py + 0.5f) / sy)) * ink.A;
                if (k <= 0f) continue;
                int i = py * Width + px;
                r[i] = ink.R * k + r[i] * (1f - k);
                g[i] = ink.G * k + g[i] * (1f - k);
                b[i] = ink.B * k + b[i] * (1f - k);
                a[i] = k + a[i] * (1f - k);
            }
    }

    private void Erase((int x0, int y0, int x1, int y1) box, Func<float, float, float> distance)
    {
        for (int py = box.y0; py <= box.y1; py++)
            for (int px = box.x0; px <= box.x1; px++)
            {
                float k = Coverage(distance((px + 0.5f) / sx, (py + 0.5f) / sy));
                if (k <= 0f) continue;
                int i = py * Width + px;
                float keep = 1f - k;
                r[i] *= keep; g[i] *= keep; b[i] *= keep; a[i] *= keep;
            }
    }

    // ---- distance functions ----

    private static float Hypot(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static float Segment(float x, float y, float x0, float y0, float x1, float y1)
    {
        float dx = x1 - x0, dy = y1 - y0, len = dx * dx + dy * dy;
        float t = len > 0f ? Math.Clamp(((x - x0) * dx + (y - y0) * dy) / len, 0f, 1f) : 0f;
        return Hypot(x - (x0 + t * dx), y - (y0 + t * dy));
    }

    private static float RoundBox(float x, float y, float x0, float y0, float w, float h, float radius)
    {
        float hw = w * 0.5f, hh = h * 0.5f, rad = Math.Min(radius, Math.Min(hw, hh));
        float qx = MathF.Abs(x - (x0 + hw)) - hw + rad, qy = MathF.Abs(y - (y0 + hh)) - hh + rad;
        float outside = Hypot(MathF.Max(qx, 0f), MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - rad;
    }

    private static float PolygonDistance(float x, float y, (float x, float y)[] p)
    {
        float best = float.MaxValue;
        int winding = 0;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
        {
            best = MathF.Min(best, Segment(x, y, p[j].x, p[j].y, p[i].x, p[i].y));
            var (ax, ay) = p[j];
            var (bx, by) = p[i];
            float cross = (bx - ax) * (y - ay) - (x - ax) * (by - ay);
            if (ay <= y) { if (by > y && cross > 0) winding++; }
            else if (by <= y && cross < 0) winding--;
        }
        return winding != 0 ? -best : best;
    }
}
