namespace Engine;

/// Local-space boxes around one submesh's triangles, and around runs of consecutive triangles,
/// so a thin frustum finds the triangles it may touch without testing every one of them. Built
/// in one sweep (no sorting): the runs follow the index order, which keeps whatever locality
/// the mesh has and hands triangles back in drawing order.
internal sealed class TriangleBoxes
{
    public const int RunLength = 32;

    /// Six floats per triangle and per run: min x, y, z, max x, y, z.
    readonly float[] tri, run;
    readonly int triangles;

    TriangleBoxes(float[] tri, float[] run, int triangles)
    {
        this.tri = tri; this.run = run; this.triangles = triangles;
    }

    public int TriangleCount => triangles;

    /// The boxes of a mesh's submesh, built once per version of the mesh.
    public static TriangleBoxes For(Mesh mesh, int submesh)
    {
        if (mesh.triangleBoxesVersion != mesh.version || mesh.triangleBoxes == null || mesh.triangleBoxes.Length != mesh.subMeshCount)
        {
            mesh.triangleBoxes = new TriangleBoxes[mesh.subMeshCount];
            mesh.triangleBoxesVersion = mesh.version;
        }
        return mesh.triangleBoxes[submesh] ??= Build(mesh.rawVertices, mesh.RawTriangles(submesh), mesh.bounds);
    }

    static TriangleBoxes Build(Vector3[] v, int[] t, Bounds meshBounds)
    {
        int n = t.Length / 3;
        var tri = new float[n * 6];
        int runs = (n + RunLength - 1) / RunLength;
        var run = new float[runs * 6];
        // grown a little, so rounding in the planes' change of space never loses a triangle
        var size = meshBounds.size;
        float grow = 1e-4f * MathF.Max(size.x, MathF.Max(size.y, size.z)) + 1e-6f;
        for (int r = 0; r < runs; r++)
        {
            float rx0 = float.PositiveInfinity, ry0 = rx0, rz0 = rx0, rx1 = float.NegativeInfinity, ry1 = rx1, rz1 = rx1;
            int end = Math.Min(n, (r + 1) * RunLength);
            for (int i = r * RunLength; i < end; i++)
            {
                Vector3 a = v[t[3 * i]], b = v[t[3 * i + 1]], c = v[t[3 * i + 2]];
                float x0 = MathF.Min(a.x, MathF.Min(b.x, c.x)) - grow, y0 = MathF.Min(a.y, MathF.Min(b.y, c.y)) - grow, z0 = MathF.Min(a.z, MathF.Min(b.z, c.z)) - grow;
                float x1 = MathF.Max(a.x, MathF.Max(b.x, c.x)) + grow, y1 = MathF.Max(a.y, MathF.Max(b.y, c.y)) + grow, z1 = MathF.Max(a.z, MathF.Max(b.z, c.z)) + grow;
                int o = 6 * i;
                tri[o] = x0; tri[o + 1] = y0; tri[o + 2] = z0; tri[o + 3] = x1; tri[o + 4] = y1; tri[o + 5] = z1;
                rx0 = MathF.Min(rx0, x0); ry0 = MathF.Min(ry0, y0); rz0 = MathF.Min(rz0, z0);
                rx1 = MathF.Max(rx1, x1); ry1 = MathF.Max(ry1, y1); rz1 = MathF.Max(rz1, z1);
            }
            int q = 6 * r;
            run[q] = rx0; run[q + 1] = ry0; run[q + 2] = rz0; run[q + 3] = rx1; run[q + 4] = ry1; run[q + 5] = rz1;
        }
        return new TriangleBoxes(tri, run, n);
    }

    /// Appends, in index order, the triangles (their numbers, not index offsets) whose boxes are
    /// not wholly outside one of the local-space planes (inside where a·x + b·y + c·z + d >= 0).
    public void Collect(ReadOnlySpan<Vector4> planes, List<int> found)
    {
        int runs = run.Length / 6;
        for (int r = 0; r < runs; r++)
        {
            if (!Meets(run, 6 * r, planes)) continue;
            int end = Math.Min(triangles, (r + 1) * RunLength);
            for (int i = r * RunLength; i < end; i++)
                if (Meets(tri, 6 * i, planes)) found.Add(i);
        }
    }

    static bool Meets(float[] box, int o, ReadOnlySpan<Vector4> planes)
    {
        float x0 = box[o], y0 = box[o + 1], z0 = box[o + 2], x1 = box[o + 3], y1 = box[o + 4], z1 = box[o + 5];
        foreach (var p in planes)
        {
            // the box corner furthest along the plane's normal
            float d = p.w + p.x * (p.x >= 0 ? x1 : x0) + p.y * (p.y >= 0 ? y1 : y0) + p.z * (p.z >= 0 ? z1 : z0);
            if (d < 0f) return false;
        }
        return true;
    }
}
