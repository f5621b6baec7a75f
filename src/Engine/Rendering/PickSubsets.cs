namespace Engine;

/// Narrows a one-pixel pass to triangles: each item's mesh is replaced, for this pass only, by a
/// mesh of just the triangles whose boxes meet the pixel's frustum, with the same vertex values,
/// the same matrix and in the same order. Every triangle that can cover the pixel's centre is
/// among them, so the pixel comes out exactly as with the whole meshes, while the rasteriser
/// transforms a handful of vertices in place of whole structures.
internal static class PickSubsets
{
    // Meshes reused from pass to pass, one per item that needed a subset.
    static readonly List<Mesh> pool = new();
    static readonly List<int> found = new();
    static int[] remap = Array.Empty<int>();
    static int[] remapStamp = Array.Empty<int>();
    static int stamp;

    public static void Reset()
    {
        foreach (var m in pool) if (m) EngineObject.Destroy(m);
        pool.Clear();
    }

    /// `planes` are the pixel's frustum planes in world space.
    public static void Apply(List<DrawItem> items, Vector4[] planes)
    {
        int used = 0, kept = 0;
        Span<Vector4> local = stackalloc Vector4[planes.Length];
        for (int k = 0; k < items.Count; k++)
        {
            var item = items[k];
            var subset = Subset(item, planes, local, ref used, out bool empty);
            if (empty) continue;
            if (subset != null) item.mesh = subset;
            items[kept++] = item;
        }
        if (kept < items.Count) items.RemoveRange(kept, items.Count - kept);
    }

    // The subset mesh for an item; null to keep the item's mesh as it is (nothing to leave out,
    // or a mesh the backend would refuse anyway); `empty` when no triangle of it can show.
    static Mesh Subset(DrawItem item, Vector4[] planes, Span<Vector4> local, ref int used, out bool empty)
    {
        empty = false;
        var mesh = item.mesh;
        if (mesh == null || item.shaders == null) return null;
        int subs = mesh.subMeshCount;
        for (int s = 0; s < subs; s++) if (mesh.HasInvalidIndices(s)) return null;
        var m = item.localToWorld;
        for (int i = 0; i < planes.Length; i++)
        {
            var p = planes[i];
            local[i] = new Vector4(
                p.x * m.m00 + p.y * m.m10 + p.z * m.m20 + p.w * m.m30,
                p.x * m.m01 + p.y * m.m11 + p.z * m.m21 + p.w * m.m31,
                p.x * m.m02 + p.y * m.m12 + p.z * m.m22 + p.w * m.m32,
                p.x * m.m03 + p.y * m.m13 + p.z * m.m23 + p.w * m.m33);
        }
        var v = mesh.rawVertices;
        if (remap.Length < v.Length) { remap = new int[v.Length]; remapStamp = new int[v.Length]; }
        if (++stamp == int.MaxValue) { Array.Clear(remapStamp); stamp = 1; }
        var order = new List<int>();
        var tris = new List<int[]>(subs);
        int total = 0, all = 0;
        for (int s = 0; s < subs; s++)
        {
            var t = mesh.RawTriangles(s);
            all += t.Length / 3;
            found.Clear();
            // a submesh nothing draws stays empty
            if (s < item.shaders.Length && item.shaders[s] != null) TriangleBoxes.For(mesh, s).Collect(local, found);
            var idx = new int[found.Count * 3];
            for (int f = 0; f < found.Count; f++)
                for (int c = 0; c < 3; c++)
                {
                    int src = t[3 * found[f] + c];
                    if (remapStamp[src] != stamp) { remapStamp[src] = stamp; remap[src] = order.Count; order.Add(src); }
                    idx[3 * f + c] = remap[src];
                }
            total += found.Count;
            tris.Add(idx);
        }
        if (total == 0) { empty = true; return null; }
        if (total == all) return null;

        var n = mesh.rawNormals; var uv = mesh.rawUv; var col = mesh.rawColors;
        bool hasN = n.Length == v.Length, hasUv = uv.Length == v.Length, hasC = col.Length == v.Length;
        var sv = new Vector3[order.Count];
        var sn = hasN ? new Vector3[order.Count] : Array.Empty<Vector3>();
        var suv = hasUv ? new Vector2[order.Count] : Array.Empty<Vector2>();
        var sc = hasC ? new Color[order.Count] : Array.Empty<Color>();
        for (int i = 0; i < order.Count; i++)
        {
            int src = order[i];
            sv[i] = v[src];
            if (hasN) sn[i] = n[src];
            if (hasUv) suv[i] = uv[src];
            if (hasC) sc[i] = col[src];
        }
        if (used == pool.Count || !pool[used]) { var fresh = new Mesh { name = "Pick subset" }; if (used == pool.Count) pool.Add(fresh); else pool[used] = fresh; }
        var target = pool[used++];
        target.SetOwnedArrays(sv, sn, suv, sc, tris);
        return target;
    }
}
