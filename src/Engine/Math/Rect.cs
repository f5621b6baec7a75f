/*
 * Stores a 2D rectangle as a corner and a size, and derives edges, centre and hit tests from those
 * four floats. The edge getters sort the two sides, so Contains and Overlaps also work when a size
 * is negative. Position and centre setters move the rectangle, while the edge setters resize it.
 * The normalized conversions go through Mathf and therefore clamp to the rectangle.
 */
using System.Globalization;

namespace Engine;

/// An axis-aligned rectangle: position of its minimum corner plus size (a negative size is allowed).
public struct Rect : IEquatable<Rect>
{
    public float x, y, width, height;

    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }
    public Rect(Vector2 position, Vector2 size) { x = position.x; y = position.y; width = size.x; height = size.y; }
    public Rect(Rect source) { x = source.x; y = source.y; width = source.width; height = source.height; }

    public static Rect zero => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// The arguments are not sorted: a maximum below its minimum gives a negative size.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public void Set(float newX, float newY, float newWidth, float newHeight) { x = newX; y = newY; width = newWidth; height = newHeight; }

    public Vector2 position
    {
        readonly get => new(x, y);
        set { x = value.x; y = value.y; }
    }

    public Vector2 size
    {
        readonly get => new(width, height);
        set { width = value.x; height = value.y; }
    }

    public Vector2 center
    {
        readonly get => new(x + width / 2f, y + height / 2f);
        // Moves the rectangle without changing its size, by stepping back half of it from the new
        // centre.
        set { x = value.x - width / 2f; y = value.y - height / 2f; }
    }

    public Vector2 min
    {
        readonly get => new(xMin, yMin);
        set { xMin = value.x; yMin = value.y; }
    }

    public Vector2 max
    {
        readonly get => new(xMax, yMax);
        set { xMax = value.x; yMax = value.y; }
    }

    /// Setting a minimum edge keeps the opposite edge where it is.
    public float xMin
    {
        readonly get => MathF.Min(x, x + width);
        // The old maximum must be read before x changes, since it is computed from x. With x = 2
        // and width 3, setting 1 saves 5, then gives x = 1 and width 4. A value beyond the maximum
        // makes the width negative.
        set { float oldMax = xMax; x = value; width = oldMax - x; }
    }

    public float yMin
    {
        readonly get => MathF.Min(y, y + height);
        set { float oldMax = yMax; y = value; height = oldMax - y; }
    }

    public float xMax
    {
        readonly get => MathF.Max(x, x + width);
        // Measured from the stored x, which does not move: with x = 2, setting 7 gives width 5.
        set => width = value - x;
    }

    public float yMax
    {
        readonly get => MathF.Max(y, y + height);
        set => height = value - y;
    }

    /// Inside when min <= p < max (so two touching rectangles never both claim a point).
    public readonly bool Contains(Vector2 point)
        => point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;
    public readonly bool Contains(Vector3 point) => Contains((Vector2)point);

    /// <summary>
    /// Strict comparisons mean that sharing only an edge is no overlap: spans 0 to 2 and 2 to 4
    /// fail because 2 &gt; 2 is false.
    /// </summary>
    public readonly bool Overlaps(Rect other)
        => other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// The part both rectangles cover: from the larger minimum corner, with a size of 0 where
    /// they do not meet on an axis.
    public readonly Rect Intersection(Rect other)
    {
        float x0 = MathF.Max(x, other.x), y0 = MathF.Max(y, other.y);
        float x1 = MathF.Min(xMax, other.xMax), y1 = MathF.Min(yMax, other.yMax);
        // Spans 0 to 4 and 3 to 7 give start 3 and size 1. For 0 to 2 and 5 to 7, the end 2 lies
        // before the start 5, and the negative size is raised to 0.
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public static Vector2 NormalizedToPoint(Rect r, Vector2 n) => new(Mathf.Lerp(r.x, r.xMax, n.x), Mathf.Lerp(r.y, r.yMax, n.y));
    /// <summary>
    /// Points outside give 0 or 1, so converting back returns the nearest edge rather than the
    /// original point. A zero-width or zero-height axis gives 0.
    /// </summary>
    public static Vector2 PointToNormalized(Rect r, Vector2 p) => new(Mathf.InverseLerp(r.x, r.xMax, p.x), Mathf.InverseLerp(r.y, r.yMax, p.y));

    /// <summary>
    /// Exact, without tolerance. It differs from Equals on NaN: a rectangle holding NaN is not ==
    /// to its copy, but Equals returns true.
    /// </summary>
    public static bool operator ==(Rect a, Rect b) => a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;
    public static bool operator !=(Rect a, Rect b) => !(a == b);

    public readonly bool Equals(Rect other) => x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);
    public override readonly bool Equals(object obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString()
    {
        var ci = CultureInfo.InvariantCulture;
        return "(x:" + x.ToString("F2", ci) + ", y:" + y.ToString("F2", ci) + ", width:" + width.ToString("F2", ci) + ", height:" + height.ToString("F2", ci) + ")";
    }
}
