using System.Numerics;

namespace Strovane.ContentBuilder.Geometry;

/// <summary>
/// Triangle soup of one structure: closed parts are appended one by one, each turned so its
/// triangles wind counter-clockwise seen from outside (the glTF front face).
/// </summary>
public sealed class MeshBuilder
{
    public readonly List<Vector3> Positions = new();
    public readonly List<int> Indices = new();

    public int TriangleCount => Indices.Count / 3;

    /// <summary>
    /// Whether the surface is closed and wound outward: every edge a triangle runs along is run
    /// the other way by exactly one other triangle (corners compared by position), and each
    /// connected part encloses a positive volume (counter-clockwise seen from outside). Only such
    /// a surface may be drawn with its back faces culled.
    /// </summary>
    public bool IsClosed()
    {
        if (Indices.Count == 0) return false;
        var ids = new Dictionary<Vector3, int>();
        var corner = new int[Positions.Count];
        for (int i = 0; i < Positions.Count; i++)
        {
            if (!ids.TryGetValue(Positions[i], out var id)) ids[Positions[i]] = id = ids.Count;
            corner[i] = id;
        }
        var edges = new Dictionary<(int, int), int>();
        for (int t = 0; t + 2 < Indices.Count; t += 3)
            for (int k = 0; k < 3; k++)
            {
                int a = corner[Indices[t + k]], b = corner[Indices[t + (k + 1) % 3]];
                if (a == b) continue;
                edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
            }
        foreach (var ((a, b), count) in edges)
            if (count != 1 || edges.GetValueOrDefault((b, a)) != 1) return false;

        // Parts: corners joined by triangles; each part's signed volume (divergence theorem).
        var root = new int[ids.Count];
        for (int i = 0; i < root.Length; i++) root[i] = i;
        int Find(int x) { while (root[x] != x) x = root[x] = root[root[x]]; return x; }
        for (int t = 0; t + 2 < Indices.Count; t += 3)
        {
            int a = Find(corner[Indices[t]]);
            root[Find(corner[Indices[t + 1]])] = a;
            root[Find(corner[Indices[t + 2]])] = a;
        }
        var volume = new Dictionary<int, double>();
        for (int t = 0; t + 2 < Indices.Count; t += 3)
        {
            Vector3 p = Positions[Indices[t]], q = Positions[Indices[t + 1]], r = Positions[Indices[t + 2]];
            int part = Find(corner[Indices[t]]);
            volume[part] = volume.GetValueOrDefault(part) + Vector3.Dot(p, Vector3.Cross(q, r)) / 6.0;
        }
        foreach (var v in volume.Values)
            if (!(v > 0)) return false;
        return true;
    }

    /// <summary>Stitches rings of equal size into a closed surface between two poles.</summary>
    public MeshBuilder AddRingStack(IReadOnlyList<Vector3[]> rings, Vector3 startPole, Vector3 endPole)
    {
        if (rings.Count == 0) return this;
        int n = rings[0].Length;
        int first = Positions.Count;
        int firstIndex = Indices.Count;
        Positions.Add(startPole);
        foreach (var ring in rings)
        {
            if (ring.Length != n) throw new ArgumentException("rings must have equal sizes");
            Positions.AddRange(ring);
        }
        Positions.Add(endPole);
        int pole0 = first, pole1 = Positions.Count - 1;
        int Ring(int r, int i) => first + 1 + r * n + ((i % n) + n) % n;
        for (int i = 0; i < n; i++) Tri(pole0, Ring(0, i + 1), Ring(0, i));
        for (int r = 0; r + 1 < rings.Count; r++)
            for (int i = 0; i < n; i++)
            {
                Tri(Ring(r, i), Ring(r, i + 1), Ring(r + 1, i + 1));
                Tri(Ring(r, i), Ring(r + 1, i + 1), Ring(r + 1, i));
            }
        int last = rings.Count - 1;
        for (int i = 0; i < n; i++) Tri(pole1, Ring(last, i), Ring(last, i + 1));
        OrientOutward(firstIndex);
        return this;
    }

    public MeshBuilder Append(MeshBuilder other)
    {
        int offset = Positions.Count;
        Positions.AddRange(other.Positions);
        foreach (var i in other.Indices) Indices.Add(i + offset);
        return this;
    }

    /// <summary>The mirror image across the body's midline (x negated), winding kept outward.</summary>
    public MeshBuilder MirroredX()
    {
        var m = new MeshBuilder();
        foreach (var p in Positions) m.Positions.Add(new Vector3(-p.X, p.Y, p.Z));
        for (int t = 0; t < Indices.Count; t += 3)
        {
            m.Indices.Add(Indices[t]);
            m.Indices.Add(Indices[t + 2]);
            m.Indices.Add(Indices[t + 1]);
        }
        return m;
    }

    public MeshBuilder Transformed(Func<Vector3, Vector3> f)
    {
        var m = new MeshBuilder();
        foreach (var p in Positions) m.Positions.Add(f(p));
        m.Indices.AddRange(Indices);
        return m;
    }

    /// <summary>Area-weighted smooth vertex normals.</summary>
    public Vector3[] ComputeNormals()
    {
        var n = new Vector3[Positions.Count];
        for (int t = 0; t < Indices.Count; t += 3)
        {
            int a = Indices[t], b = Indices[t + 1], c = Indices[t + 2];
            var fn = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            n[a] += fn; n[b] += fn; n[c] += fn;
        }
        for (int i = 0; i < n.Length; i++)
        {
            float len = n[i].Length();
            n[i] = len > 1e-12f ? n[i] / len : Vector3.UnitY;
        }
        return n;
    }

    public (Vector3 min, Vector3 max) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return (min, max);
    }

    private void Tri(int a, int b, int c) { Indices.Add(a); Indices.Add(b); Indices.Add(c); }

    // A closed part encloses positive volume when its faces wind outward; flip it otherwise.
    private void OrientOutward(int fromIndex)
    {
        double volume = 0;
        for (int t = fromIndex; t < Indices.Count; t += 3)
        {
            var a = Positions[Indices[t]]; var b = Positions[Indices[t + 1]]; var c = Positions[Indices[t + 2]];
            volume += Vector3.Dot(a, Vector3.Cross(b, c));
        }
        if (volume >= 0) return;
        for (int t = fromIndex; t < Indices.Count; t += 3)
            (Indices[t + 1], Indices[t + 2]) = (Indices[t + 2], Indices[t + 1]);
    }
}
