/*
 * Provides the box, ray and plane types for spatial queries, and the frustum culling built on
 * them. Bounds stores centre and half-size and derives its corners on each read. Ray and Plane
 * normalise directions on the way in, so their distances come out in world units. GeometryUtility
 * turns a matrix into six planes, which are then tested against a Bounds.
 */
using System.Globalization;

namespace Engine;

/// An axis-aligned box given by its centre and half-size.
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 extents;

    /// <summary>
    /// Takes the full size and stores half: a size of 2 gives extents of 1.
    /// </summary>
    public Bounds(Vector3 center, Vector3 size) { this.center = center; extents = size * 0.5f; }

    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = value * 0.5f;
    }

    public Vector3 min
    {
        readonly get => center - extents;
        // Moves one corner and keeps the opposite one, so both centre and size change. Setting min
        // to 2 on an axis spanning 0..4 gives centre 3 and extents 1.
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        readonly get => center + extents;
        set => SetMinMax(min, value);
    }

    /// <summary>
    /// The parameters hide the properties of the same names, so the corners passed in stay fixed
    /// while the fields change. Nothing is reordered: a min above max yields negative extents.
    /// </summary>
    public void SetMinMax(Vector3 min, Vector3 max)
    {
        extents = (max - min) * 0.5f;
        center = min + extents;
    }

    /// <summary>
    /// A default Bounds is a point at the origin, so growing from it keeps the origin inside; start
    /// from the first point instead to enclose only the points given.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds bounds)
    {
        Encapsulate(bounds.center - bounds.extents);
        Encapsulate(bounds.center + bounds.extents);
    }

    /// <summary>
    /// The amount is added to the full size, half on each side: size 2 expanded by 1 becomes 3.
    /// </summary>
    public void Expand(float amount) => extents += new Vector3(amount, amount, amount) * 0.5f;
    public void Expand(Vector3 amount) => extents += amount * 0.5f;

    /// Inside or on the surface.
    public readonly bool Contains(Vector3 p)
    {
        Vector3 lo = min, hi = max;
        return p.x >= lo.x && p.x <= hi.x && p.y >= lo.y && p.y <= hi.y && p.z >= lo.z && p.z <= hi.z;
    }

    /// <summary>
    /// Boxes overlap only if their ranges meet on all three axes; merely touching faces count.
    /// </summary>
    public readonly bool Intersects(Bounds other)
    {
        Vector3 a0 = min, a1 = max, b0 = other.min, b1 = other.max;
        return a0.x <= b1.x && a1.x >= b0.x && a0.y <= b1.y && a1.y >= b0.y && a0.z <= b1.z && a1.z >= b0.z;
    }

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// Slab test. The distance is 0 when the ray starts inside, and negative hits behind the origin do not count.
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        distance = 0f;
        // The range of t in which the ray is inside all slabs seen so far; each axis narrows it.
        // For a box spanning -1..1 and a ray from (-5, 0, 0) along +x, the x axis gives 4..6, y
        // and z are parallel and inside, and the distance is 4.
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        Vector3 lo = min, hi = max;
        for (int i = 0; i < 3; i++)
        {
            float o = ray.origin[i], d = ray.direction[i];
            // A parallel ray never crosses this pair of faces, and dividing by zero could give
            // NaN. It misses if it starts outside the slab; otherwise the axis sets no limit.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo[i] || o > hi[i]) return false;
                continue;
            }
            float t1 = (lo[i] - o) / d, t2 = (hi[i] - o) / d;
            // With a negative direction the ray meets the high face first, so the two are swapped
            // to keep t1 as the entry.
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin) tMin = t1;
            if (t2 < tMax) tMax = t2;
            // Entering one slab after leaving another means there is no point common to all.
            if (tMin > tMax) return false;
        }
        if (tMax < 0f) return false;
        distance = tMin > 0f ? tMin : 0f;
        return true;
    }

    /// <summary>
    /// Clamps each coordinate to the box, so a point inside is returned as it is and SqrDistance
    /// gives 0 for it.
    /// </summary>
    public readonly Vector3 ClosestPoint(Vector3 p) => Vector3.Max(min, Vector3.Min(max, p));

    public readonly float SqrDistance(Vector3 p) => (ClosestPoint(p) - p).sqrMagnitude;

    public static bool operator ==(Bounds a, Bounds b) => a.center == b.center && a.extents == b.extents;
    public static bool operator !=(Bounds a, Bounds b) => !(a == b);

    public readonly bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);
    public override readonly bool Equals(object obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(center, extents);

    public override readonly string ToString() => "Center: " + center.ToString("F2") + ", Extents: " + extents.ToString("F2");
}

/// A half-line: origin plus a unit direction.
public struct Ray
{
    /// <summary>
    /// Private so that writes go through normalisation; a default Ray still has a zero direction.
    /// </summary>
    Vector3 _direction;

    public Vector3 origin;

    /// Always stored normalised.
    public Vector3 direction
    {
        readonly get => _direction;
        set => _direction = value.normalized;
    }

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        _direction = direction.normalized;
    }

    public readonly Vector3 GetPoint(float distance) => origin + _direction * distance;

    public override readonly string ToString() => "Origin: " + origin.ToString("F2") + ", Dir: " + _direction.ToString("F2");
}

/// The plane dot(normal, p) + distance = 0; the normal side is positive.
public struct Plane
{
    Vector3 _normal;
    public float distance;

    public Vector3 normal
    {
        readonly get => _normal;
        // Changes the orientation only; distance is left as it was.
        set => _normal = value.normalized;
    }

    public Plane(Vector3 inNormal, float d)
    {
        _normal = inNormal.normalized;
        distance = d;
    }

    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        _normal = inNormal.normalized;
        // Chosen so that inPoint satisfies the plane equation. Normal (0, 1, 0) through y = 3
        // gives -3, and a point at y = 5 then lies at 5 - 3 = 2.
        distance = -Vector3.Dot(_normal, inPoint);
    }

    public Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        // The order of the points decides which side is positive: swapping two of them flips the
        // normal. Points on one line span no plane, as their cross product is zero.
        _normal = Vector3.Cross(b - a, c - a).normalized;
        distance = -Vector3.Dot(_normal, a);
    }

    public void SetNormalAndPosition(Vector3 inNormal, Vector3 inPoint) => this = new Plane(inNormal, inPoint);
    public void Set3Points(Vector3 a, Vector3 b, Vector3 c) => this = new Plane(a, b, c);

    public readonly Plane flipped => new(-_normal, -distance);
    public void Flip() { _normal = -_normal; distance = -distance; }

    public readonly float GetDistanceToPoint(Vector3 p) => Vector3.Dot(_normal, p) + distance;
    /// <summary>
    /// A point exactly on the plane counts as the negative side.
    /// </summary>
    public readonly bool GetSide(Vector3 p) => GetDistanceToPoint(p) > 0f;
    public readonly bool SameSide(Vector3 a, Vector3 b) => GetSide(a) == GetSide(b);
    public readonly Vector3 ClosestPointOnPlane(Vector3 p) => p - _normal * GetDistanceToPoint(p);

    /// Distance along the ray to the plane. False for a parallel ray (enter = 0) or a hit behind the origin
    /// (enter is then negative, as a caller may still want it).
    public readonly bool Raycast(Ray ray, out float enter)
    {
        // Solves dot(normal, origin + t * direction) + distance = 0 for t. From y = 4 straight
        // down to the plane y = 0, vdot is -1 and ndot is -4, so enter is 4. A ray starting on the
        // plane gives 0 and returns false.
        float vdot = Vector3.Dot(ray.direction, _normal);
        float ndot = -Vector3.Dot(ray.origin, _normal) - distance;
        if (MathF.Abs(vdot) < 1e-12f)
        {
            enter = 0f;
            return false;
        }
        enter = ndot / vdot;
        return enter > 0f;
    }

    public override readonly string ToString()
        => "(normal:" + _normal.ToString("F1") + ", distance:" + distance.ToString("F1", CultureInfo.InvariantCulture) + ")";
}

/// Frustum culling helpers.
public static class GeometryUtility
{
    /// The six clip planes (left, right, bottom, top, near, far) of a projection * view matrix in GL clip space,
    /// with normals pointing into the frustum.
    public static Plane[] CalculateFrustumPlanes(Matrix4x4 worldToProjection)
    {
        var planes = new Plane[6];
        CalculateFrustumPlanes(worldToProjection, planes);
        return planes;
    }

    /// <summary>
    /// Fills the first six entries of the caller's array, which can be reused from frame to frame
    /// without allocation.
    /// </summary>
    public static void CalculateFrustumPlanes(Matrix4x4 m, Plane[] planes)
    {
        if (planes == null || planes.Length < 6) throw new ArgumentException("planes needs room for 6 entries", nameof(planes));
        // A point is inside when each of x, y and z lies within -w..w. The left limit x >= -w is
        // the same as (r3 + r0) dot p >= 0, so sums give the lower limits and differences the
        // upper ones.
        Vector4 r0 = m.GetRow(0), r1 = m.GetRow(1), r2 = m.GetRow(2), r3 = m.GetRow(3);
        planes[0] = FromRow(r3 + r0);
        planes[1] = FromRow(r3 - r0);
        planes[2] = FromRow(r3 + r1);
        planes[3] = FromRow(r3 - r1);
        planes[4] = FromRow(r3 + r2);
        planes[5] = FromRow(r3 - r2);
    }

    static Plane FromRow(Vector4 r)
    {
        var n = new Vector3(r.x, r.y, r.z);
        float len = n.magnitude;
        if (len < 1e-20f) return new Plane(Vector3.zero, r.w);
        // The whole equation is divided by the normal's length; scaling the normal alone would
        // move the plane.
        var p = new Plane { normal = n / len, distance = r.w / len };
        return p;
    }

    /// False only when the box lies wholly behind one plane (conservative: boxes near corners may pass).
    public static bool TestPlanesAABB(Plane[] planes, Bounds bounds)
    {
        // Without planes nothing is culled.
        if (planes == null) return true;
        Vector3 c = bounds.center, e = bounds.extents;
        foreach (var p in planes)
        {
            Vector3 n = p.normal;
            // How far the box extends from its centre along the normal. If even its farthest
            // corner is behind, the box is outside: for the plane x = 0 facing +x and extents 1, a
            // centre at -2 gives -1 and fails, while -1 gives 0 and passes.
            float reach = MathF.Abs(n.x) * e.x + MathF.Abs(n.y) * e.y + MathF.Abs(n.z) * e.z;
            if (Vector3.Dot(n, c) + p.distance + reach < 0f) return false;
        }
        return true;
    }
}
