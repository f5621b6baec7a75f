namespace Strovane.ContentBuilder.Icons;

/// <summary>
/// The line pictograms the icons are made of, drawn in the canvas's current ink on the 64-unit
/// grid. Helpers that take a centre or a box can be placed and sized, so composite icons (a label
/// with a plus, a magnifier with a minus) reuse them.
/// </summary>
public static class Glyphs
{
    /// <summary>The usual stroke width.</summary>
    public const float W = 4f;

    // ---- small marks ----

    public static void Plus(IconCanvas c, float cx, float cy, float half, float w = W)
    {
        c.Line(cx - half, cy, cx + half, cy, w);
        c.Line(cx, cy - half, cx, cy + half, w);
    }

    public static void Minus(IconCanvas c, float cx, float cy, float half, float w = W) => c.Line(cx - half, cy, cx + half, cy, w);

    public static void Cross(IconCanvas c, float cx, float cy, float half, float w = W)
    {
        c.Line(cx - half, cy - half, cx + half, cy + half, w);
        c.Line(cx - half, cy + half, cx + half, cy - half, w);
    }

    public static void Check(IconCanvas c, float cx, float cy, float size, float w = W) =>
        c.Polyline(w, false, (cx - size, cy), (cx - size * 0.35f, cy + size * 0.65f), (cx + size, cy - size * 0.7f));

    /// <summary>A chevron pointing along the angle (0 right, 90 down, 180 left, 270 up).</summary>
    public static void Chevron(IconCanvas c, float cx, float cy, float size, float angleDeg, float w = W)
    {
        float t = angleDeg * MathF.PI / 180f, dx = MathF.Cos(t), dy = MathF.Sin(t);
        float tipX = cx + dx * size * 0.5f, tipY = cy + dy * size * 0.5f;
        float bx = cx - dx * size * 0.5f, by = cy - dy * size * 0.5f;
        c.Polyline(w, false, (bx - dy * size, by + dx * size), (tipX, tipY), (bx + dy * size, by - dx * size));
    }

    /// <summary>A straight arrow from the centre outward along the angle, with a filled head.</summary>
    public static void Arrow(IconCanvas c, float x0, float y0, float x1, float y1, float head = 12f, float w = W)
    {
        float angle = MathF.Atan2(y1 - y0, x1 - x0) * 180f / MathF.PI;
        float t = angle * MathF.PI / 180f;
        c.Line(x0, y0, x1 - MathF.Cos(t) * head * 0.6f, y1 - MathF.Sin(t) * head * 0.6f, w);
        c.ArrowHead(x1, y1, angle, head, head * 0.6f);
    }

    /// <summary>An arc with an arrow head at its end (clockwise when `toDeg` &gt; `fromDeg`).</summary>
    public static void CurvedArrow(IconCanvas c, float cx, float cy, float r, float fromDeg, float toDeg, float head = 12f, float w = W)
    {
        bool clockwise = toDeg > fromDeg;
        float back = (head * 0.55f / r) * 180f / MathF.PI * (clockwise ? 1f : -1f);
        c.Arc(cx, cy, r, fromDeg, toDeg - back, w);
        float t = toDeg * MathF.PI / 180f;
        float ex = cx + r * MathF.Cos(t), ey = cy + r * MathF.Sin(t);
        float tangent = toDeg + (clockwise ? 90f : -90f);
        c.ArrowHead(ex + MathF.Cos(tangent * MathF.PI / 180f) * head * 0.35f, ey + MathF.Sin(tangent * MathF.PI / 180f) * head * 0.35f, tangent, head, head * 0.6f);
    }

    // ---- objects ----

    public static void Magnifier(IconCanvas c, float cx, float cy, float r, float w = W)
    {
        c.Ring(cx, cy, r, w);
        float d = r * 0.707f + w * 0.3f;
        c.Line(cx + d, cy + d, cx + d + r * 0.85f, cy + d + r * 0.85f, w * 1.5f);
    }

    /// <summary>A text label: a rounded box with two text lines.</summary>
    public static void Label(IconCanvas c, float x, float y, float w, float h)
    {
        c.Frame(x, y, w, h, W, 5f);
        c.Line(x + 8, y + h * 0.38f, x + w - 8, y + h * 0.38f, 3f);
        c.Line(x + 8, y + h * 0.68f, x + w * 0.6f, y + h * 0.68f, 3f);
    }

    /// <summary>A map pin whose point is at (px, py).</summary>
    public static void Pin(IconCanvas c, float px, float py, float r)
    {
        float cy = py - r * 2.1f;
        c.Polygon((px, py), (px - r * 0.85f, cy + r * 0.5f), (px + r * 0.85f, cy + r * 0.5f));
        c.Disc(px, cy, r);
        c.EraseDisc(px, cy, r * 0.42f);
    }

    /// <summary>A pencil from the top right down to its point at (tx, ty).</summary>
    public static void Pencil(IconCanvas c, float tx, float ty, float length, float w = 8f)
    {
        float d = length * 0.707f;
        c.Line(tx + 6, ty - 6, tx + d, ty - d, w);
        c.Polygon((tx, ty), (tx + 2, ty - 8.5f), (tx + 8.5f, ty - 2));
        c.EraseLine(tx + d - 7, ty - d + 7, tx + d - 8.5f, ty - d + 8.5f, 1.5f);
    }

    public static void Star(IconCanvas c, float cx, float cy, float r, bool filled, float w = W)
    {
        var p = new (float x, float y)[10];
        for (int i = 0; i < 10; i++)
        {
            float t = (-90f + i * 36f) * MathF.PI / 180f, rad = i % 2 == 0 ? r : r * 0.45f;
            p[i] = (cx + rad * MathF.Cos(t), cy + rad * MathF.Sin(t));
        }
        if (filled) c.Polygon(p);
        else c.Polyline(w, true, p);
    }

    /// <summary>A picture: a frame with a mountain and a sun.</summary>
    public static void Picture(IconCanvas c, float x, float y, float w, float h)
    {
        c.Frame(x, y, w, h, W, 4f);
        c.Polyline(W, false, (x + w * 0.14f, y + h * 0.8f), (x + w * 0.4f, y + h * 0.45f), (x + w * 0.6f, y + h * 0.68f),
            (x + w * 0.72f, y + h * 0.55f), (x + w * 0.88f, y + h * 0.8f));
        c.Disc(x + w * 0.72f, y + h * 0.3f, h * 0.1f);
    }

    public static void Gear(IconCanvas c, float cx, float cy, float r)
    {
        for (int i = 0; i < 8; i++)
        {
            float t = i * 45f * MathF.PI / 180f;
            c.Line(cx + MathF.Cos(t) * r * 0.7f, cy + MathF.Sin(t) * r * 0.7f, cx + MathF.Cos(t) * r, cy + MathF.Sin(t) * r, 8f);
        }
        c.Disc(cx, cy, r * 0.75f);
        c.EraseDisc(cx, cy, r * 0.32f);
    }

    /// <summary>An eye: open (with a pupil, hollow or filled) or closed.</summary>
    public static void Eye(IconCanvas c, float cx, float cy, float r, bool open, bool pupilFilled, float w = W)
    {
        // two arcs of a circle meet at the corners of the eye
        float k = r * 1.3f;
        if (open)
        {
            c.Arc(cx, cy + k * 0.62f, k, 180f + 40f, 360f - 40f, w);
            c.Arc(cx, cy - k * 0.62f, k, 40f, 140f, w);
            if (pupilFilled) c.Disc(cx, cy, r * 0.38f);
            else c.Ring(cx, cy, r * 0.32f, w * 0.8f);
        }
        else
        {
            c.Arc(cx, cy - k * 0.62f, k, 40f, 140f, w);
            for (int i = -1; i <= 1; i++)
            {
                float t = (90f + i * 32f) * MathF.PI / 180f;
                float sx = cx + MathF.Cos(t) * k, sy = cy - k * 0.62f + MathF.Sin(t) * k;
                c.Line(sx, sy, sx + MathF.Cos(t) * 7f, sy + MathF.Sin(t) * 7f, w * 0.8f);
            }
        }
    }

    /// <summary>A small figure: head, body, arms and legs.</summary>
    public static void Figure(IconCanvas c, float cx, float top, float h, float w = W)
    {
        float head = h * 0.12f;
        c.Disc(cx, top + head, head);
        float neck = top + head * 2.3f, hip = top + h * 0.6f;
        c.Line(cx, neck, cx, hip, w);
        c.Line(cx - h * 0.22f, neck + h * 0.14f, cx + h * 0.22f, neck + h * 0.14f, w);
        c.Line(cx, hip, cx - h * 0.16f, top + h, w);
        c.Line(cx, hip, cx + h * 0.16f, top + h, w);
    }

    /// <summary>
    /// A plain standing body, `h` tall from its crown at (cx, top). `girth` scales the widths of
    /// trunk and limbs about their centre lines (1 is the full body), so a thinner one fits inside.
    /// </summary>
    public static void Body(IconCanvas c, float cx, float top, float h, float girth = 1f)
    {
        float u = h / 100f, g = girth;
        c.Disc(cx, top + 7 * u, 6.5f * u * g);
        c.Box(cx - 2.5f * u * g, top + 12 * u, 5 * u * g, 5 * u);
        c.Box(cx - 11 * u * g, top + 16 * u, 22 * u * g, 36 * u, 6 * u * g);
        c.Line(cx - 10 * u - 5 * u * (1 - g), top + 19 * u, cx - 15 * u, top + 52 * u, 5.5f * u * g);
        c.Line(cx + 10 * u + 5 * u * (1 - g), top + 19 * u, cx + 15 * u, top + 52 * u, 5.5f * u * g);
        c.Line(cx - 5.5f * u, top + 50 * u, cx - 7 * u, top + 97 * u, 8 * u * g);
        c.Line(cx + 5.5f * u, top + 50 * u, cx + 7 * u, top + 97 * u, 8 * u * g);
    }

    public static void Padlock(IconCanvas c, float cx, float cy, bool closed)
    {
        c.Box(cx - 15, cy - 4, 30, 24, 4f);
        c.EraseDisc(cx, cy + 6, 3.5f);
        c.EraseLine(cx, cy + 6, cx, cy + 13, 3f);
        if (closed) c.Arc(cx, cy - 6, 10, 180f, 360f, W);
        else c.Arc(cx + 12, cy - 10, 10, 180f, 360f, W);
        c.Line(closed ? cx - 10 : cx + 2, cy - 6, closed ? cx - 10 : cx + 2, cy - 2, W);
        c.Line(closed ? cx + 10 : cx + 22, cy - 10, closed ? cx + 10 : cx + 22, cy - 2, W);
    }

    /// <summary>The spinner of a loading image: twelve spokes fading round the circle.</summary>
    public static void Spinner(IconCanvas c, float cx, float cy, float r, Ink ink)
    {
        for (int i = 0; i < 12; i++)
        {
            float t = (-90f + i * 30f) * MathF.PI / 180f;
            c.Ink = ink.WithAlpha(0.2f + 0.8f * (i + 1) / 12f);
            c.Line(cx + MathF.Cos(t) * r * 0.5f, cy + MathF.Sin(t) * r * 0.5f, cx + MathF.Cos(t) * r, cy + MathF.Sin(t) * r, r * 0.16f);
        }
        c.Ink = ink;
    }

    /// <summary>The letter A standing on `baseline`, `h` high.</summary>
    public static void LetterA(IconCanvas c, float cx, float baseline, float h, float w = W)
    {
        float half = h * 0.42f;
        c.Polyline(w, false, (cx - half, baseline), (cx, baseline - h), (cx + half, baseline));
        c.Line(cx - half * 0.55f, baseline - h * 0.36f, cx + half * 0.55f, baseline - h * 0.36f, w);
    }
}
