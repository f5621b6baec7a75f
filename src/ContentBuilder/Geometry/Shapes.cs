using System.Numerics;

namespace Strovane.ContentBuilder.Geometry;

/// <summary>
/// Smooth closed primitives in body coordinates (metres, +Y up, the body's front +Z, its left +X).
/// </summary>
public static class Shapes
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Ellipsoid with radii along x, y and z; an optional warp bends its points.</summary>
    public static MeshBuilder Ellipsoid(Vector3 centre, Vector3 radii, int sides = 20, int stacks = 12,
        Func<Vector3, Vector3> warp = null) =>
        EllipsoidOriented(centre, Vector3.UnitX * radii.X, Vector3.UnitY * radii.Y, Vector3.UnitZ * radii.Z, sides, stacks, warp);

    /// <summary>Ellipsoid whose long axis points along <paramref name="axis"/> (half length <paramref name="along"/>).</summary>
    public static MeshBuilder EllipsoidAlong(Vector3 centre, Vector3 axis, float along, float width, float depth,
        Vector3? widthHint = null, int sides = 20, int stacks = 12)
    {
        var y = Vector3.Normalize(axis);
        var hint = widthHint ?? (MathF.Abs(y.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        var x = Vector3.Normalize(hint - Vector3.Dot(hint, y) * y);
        var z = Vector3.Cross(x, y);
        return EllipsoidOriented(centre, x * width, y * along, z * depth, sides, stacks, null);
    }

    private static MeshBuilder EllipsoidOriented(Vector3 c, Vector3 ax, Vector3 ay, Vector3 az, int sides, int stacks,
        Func<Vector3, Vector3> warp)
    {
        Vector3 W(Vector3 p) => warp == null ? p : warp(p);
        var rings = new List<Vector3[]>();
        for (int s = 1; s < stacks; s++)
        {
            float phi = MathF.PI * s / stacks;
            float cy = -MathF.Cos(phi), r = MathF.Sin(phi);
            var ring = new Vector3[sides];
            for (int i = 0; i < sides; i++)
            {
                float th = 2 * MathF.PI * i / sides;
                ring[i] = W(c + ay * cy + ax * (r * MathF.Cos(th)) + az * (r * MathF.Sin(th)));
            }
            rings.Add(ring);
        }
        return new MeshBuilder().AddRingStack(rings, W(c - ay), W(c + ay));
    }

    public static MeshBuilder Sphere(Vector3 centre, float r, int sides = 16, int stacks = 10) =>
        Ellipsoid(centre, new Vector3(r), sides, stacks);

    public static MeshBuilder Capsule(Vector3 a, Vector3 b, float r, int sides = 12) =>
        Tube(new[] { a, b }, _ => r, sides: sides, spanSegments: 2);

    /// <summary>
    /// A tube through the control points (Catmull-Rom), closed with rounded caps.
    /// <paramref name="radius"/> gives the radius along the tube (t from 0 to 1);
    /// <paramref name="flatten"/> scales the cross-section along the hint direction (x) and across it (y),
    /// so flat muscles and ligaments are tubes with a wide, thin section.
    /// </summary>
    public static MeshBuilder Tube(IReadOnlyList<Vector3> points, Func<float, float> radius, Vector3? hint = null,
        Func<float, Vector2> flatten = null, int sides = 12, int spanSegments = 6, int capRings = 3)
    {
        var path = SamplePath(points, spanSegments);
        int m = path.Count;
        var tangents = new Vector3[m];
        for (int i = 0; i < m; i++)
        {
            var d = path[Math.Min(i + 1, m - 1)] - path[Math.Max(i - 1, 0)];
            tangents[i] = d.LengthSquared() > 1e-16f ? Vector3.Normalize(d) : Vector3.UnitY;
        }
        var h = hint ?? (MathF.Abs(tangents[0].X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        var normal = Orthogonal(h, tangents[0]);
        var lengths = new float[m];
        for (int i = 1; i < m; i++) lengths[i] = lengths[i - 1] + Vector3.Distance(path[i], path[i - 1]);
        float total = Math.Max(lengths[m - 1], 1e-6f);

        var body = new List<Vector3[]>();
        var sections = new List<(Vector3 c, Vector3 n, Vector3 b, float ra, float rb)>();
        for (int i = 0; i < m; i++)
        {
            var t = tangents[i];
            normal = Orthogonal(hint.HasValue ? h : normal, t);
            var bin = Vector3.Cross(t, normal);
            float u = lengths[i] / total;
            float r = radius(u);
            var f = flatten?.Invoke(u) ?? Vector2.One;
            sections.Add((path[i], normal, bin, r * f.X, r * f.Y));
        }
        Vector3[] RingAt(Vector3 c, Vector3 n, Vector3 b, float ra, float rb)
        {
            var ring = new Vector3[sides];
            for (int k = 0; k < sides; k++)
            {
                float th = 2 * MathF.PI * k / sides;
                ring[k] = c + n * (ra * MathF.Cos(th)) + b * (rb * MathF.Sin(th));
            }
            return ring;
        }
        var s0 = sections[0];
        var s1 = sections[m - 1];
        float cap0 = MathF.Min(s0.ra, s0.rb), cap1 = MathF.Min(s1.ra, s1.rb);
        for (int k = 1; k < capRings; k++)
        {
            float a = MathF.PI / 2 * (capRings - k) / capRings;
            float sc = MathF.Cos(a);
            body.Add(RingAt(s0.c - tangents[0] * (MathF.Sin(a) * cap0), s0.n, s0.b, s0.ra * sc, s0.rb * sc));
        }
        foreach (var s in sections) body.Add(RingAt(s.c, s.n, s.b, s.ra, s.rb));
        for (int k = 1; k < capRings; k++)
        {
            float a = MathF.PI / 2 * k / capRings;
            float sc = MathF.Cos(a);
            body.Add(RingAt(s1.c + tangents[m - 1] * (MathF.Sin(a) * cap1), s1.n, s1.b, s1.ra * sc, s1.rb * sc));
        }
        return new MeshBuilder().AddRingStack(body, s0.c - tangents[0] * cap0, s1.c + tangents[m - 1] * cap1);
    }

    /// <summary>A muscle belly: thin at both ends, full at <paramref name="peak"/> (0..1).</summary>
    public static Func<float, float> Belly(float ends, float full, float peak = 0.5f) => t =>
    {
        float x = t < peak ? t / peak : (1 - t) / (1 - peak);
        return ends + (full - ends) * MathF.Pow(MathF.Sin(MathF.PI / 2 * Math.Clamp(x, 0, 1)), 0.7f);
    };

    public static Func<float, float> Taper(float from, float to) => t => from + (to - from) * t;

    public static Func<float, float> Constant(float r) => _ => r;

    public static Func<float, Vector2> Flat(float wide, float thin) => _ => new Vector2(wide, thin);

    /// <summary>
    /// A thin curved sheet lying on a surface: <paramref name="surface"/> maps (u, v) in 0..1 to a point on it,
    /// <paramref name="outward"/> gives the side the sheet grows to, and <paramref name="thickness"/> its depth
    /// there (zero at the rim, so the sheet closes on itself). Flat muscles of the trunk are such sheets.
    /// </summary>
    public static MeshBuilder Shell(Func<float, float, Vector3> surface, Func<float, float, Vector3> outward,
        Func<float, float, float> thickness, int across = 14, int along = 16, float sink = 0.25f)
    {
        var rings = new List<Vector3[]>();
        for (int j = 0; j <= along; j++)
        {
            float v = (float)j / along;
            var ring = new Vector3[2 * across];
            for (int i = 0; i <= across; i++)
            {
                float u = (float)i / across;
                var p = surface(u, v);
                var n = Vector3.Normalize(outward(u, v));
                float h = thickness(u, v);
                ring[i] = p + n * h;
                if (i > 0 && i < across) ring[2 * across - i] = p - n * (h * sink);
            }
            rings.Add(ring);
        }
        return new MeshBuilder().AddRingStack(rings, surface(0.5f, 0f), surface(0.5f, 1f));
    }

    /// <summary>Thickness falling smoothly to zero at the rim of a (u, v) patch.</summary>
    public static Func<float, float, float> Cushion(float full, float sharpness = 0.5f) => (u, v) =>
        full * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * u) * MathF.Sin(MathF.PI * v)), sharpness);

    public static MeshBuilder Merge(params MeshBuilder[] parts)
    {
        var m = new MeshBuilder();
        foreach (var p in parts) m.Append(p);
        return m;
    }

    private static Vector3 Orthogonal(Vector3 v, Vector3 t)
    {
        var o = v - Vector3.Dot(v, t) * t;
        if (o.LengthSquared() < 1e-10f)
        {
            var alt = MathF.Abs(t.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
            o = alt - Vector3.Dot(alt, t) * t;
        }
        return Vector3.Normalize(o);
    }

    private static List<Vector3> SamplePath(IReadOnlyList<Vector3> p, int perSpan)
    {
        var result = new List<Vector3>();
        if (p.Count == 1) { result.Add(p[0]); result.Add(p[0] + new Vector3(0, 1e-4f, 0)); return result; }
        for (int s = 0; s + 1 < p.Count; s++)
        {
            var p0 = p[Math.Max(s - 1, 0)];
            var p1 = p[s];
            var p2 = p[s + 1];
            var p3 = p[Math.Min(s + 2, p.Count - 1)];
            if (s == 0) p0 = p1 - (p2 - p1);
            if (s + 2 >= p.Count) p3 = p2 + (p2 - p1);
            for (int k = 0; k < perSpan; k++)
            {
                float t = (float)k / perSpan;
                result.Add(CatmullRom(p0, p1, p2, p3, t));
            }
        }
        result.Add(p[^1]);
        return result;
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (-p0 + p2) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (-p0 + 3 * p1 - 3 * p2 + p3) * t3);
    }
}
