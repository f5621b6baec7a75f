namespace Engine;

/// Narrows a one-pixel pass by depth on the CPU. The pixel's centre ray is cast against the
/// world bounds of the culled items; then, nearest first, against the triangles of the items
/// that are sure to hide what lies behind them (opaque, depth-writing, no discard), to find the
/// nearest surface the rasteriser is sure to draw at that pixel. Every item whose bounds begin
/// behind that surface is dropped: none of its fragments there could pass the depth test, so the
/// pixel is exactly what the full pass gives.
///
/// Conservative by construction: a triangle counts only where the pixel centre lies inside it
/// by a margin (a twentieth of the pixel), in front of the near plane and short of the far one,
/// and facing the camera when its material culls back faces; an item is dropped only when its
/// bounds begin a thousandth of the hit distance behind the hit.
internal static class PickDepthFilter
{
    /// Arrays reused from pick to pick.
    internal sealed class Scratch
    {
        public float[] entry = Array.Empty<float>();
        public int[] order = Array.Empty<int>();
        public DrawItem[] kept = Array.Empty<DrawItem>();
    }

    /// The inside margin, in the pixel's own clip units (the pixel spans -1..1).
    const float EdgeMargin = 0.1f;
    const float RelativeDepthMargin = 1e-3f;

    /// `clip` is the projection narrowed to the one pixel (its centre at clip x = y = 0).
    public static void Apply(List<DrawItem> items, Matrix4x4 clip, Matrix4x4 view, Scratch s)
    {
        int n = items.Count;
        if (n < 2) return;
        // Perspective only: the ray is parametrised by clip w (the view depth).
        if (clip.m32 == 0f || clip.m33 != 0f) return;
        var c = clip * view;
        var inv = c.inverse;
        var pn = Unproject(inv, -1f);
        var pf = Unproject(inv, 1f);
        float wn = W(c, pn), wf = W(c, pf);
        if (!(wf > wn) || !(wn > 0f)) return;
        var perW = (pf - pn) / (wf - wn);
        var eye = pn - perW * wn;

        if (s.entry.Length < n) { s.entry = new float[n * 2]; s.order = new int[n * 2]; s.kept = new DrawItem[n * 2]; }
        for (int i = 0; i < n; i++)
        {
            s.entry[i] = Entry(items[i].bounds, eye, perW);
            s.order[i] = i;
        }
        var entries = s.entry;
        Array.Sort(s.order, 0, n, Comparer<int>.Create((a, b) => entries[a].CompareTo(entries[b])));

        float best = float.PositiveInfinity;
        for (int k = 0; k < n; k++)
        {
            int i = s.order[k];
            if (s.entry[i] > Limit(best)) break;
            float hit = NearestSureHit(items[i], c, eye, perW, wn, wf, best);
            if (hit < best) best = hit;
        }
        if (float.IsPositiveInfinity(best)) return;

        // Keep the survivors in their submission order: the draw order decides equal depths.
        float limit = Limit(best);
        int kept = 0;
        for (int i = 0; i < n; i++)
            if (s.entry[i] <= limit) s.kept[kept++] = items[i];
        if (kept == n) return;
        items.Clear();
        for (int i = 0; i < kept; i++) items.Add(s.kept[i]);
        Array.Clear(s.kept, 0, kept);
    }

    static float Limit(float best) => best * (1f + RelativeDepthMargin) + 1e-5f;

    static Vector3 Unproject(Matrix4x4 inv, float ndcZ)
    {
        var h = inv * new Vector4(0f, 0f, ndcZ, 1f);
        return new Vector3(h.x / h.w, h.y / h.w, h.z / h.w);
    }

    static float W(Matrix4x4 c, Vector3 p) => c.m30 * p.x + c.m31 * p.y + c.m32 * p.z + c.m33;

    /// Where the ray eye + w * perW (w >= 0) enters the box, grown a little against rounding;
    /// infinity when it misses.
    static float Entry(Bounds b, Vector3 eye, Vector3 perW)
    {
        float t0 = 0f, t1 = float.PositiveInfinity;
        for (int a = 0; a < 3; a++)
        {
            float e = b.extents[a] * (1f + 1e-4f) + 1e-6f;
            float lo = b.center[a] - e, hi = b.center[a] + e, o = eye[a], d = perW[a];
            if (MathF.Abs(d) < 1e-20f)
            {
                if (o < lo || o > hi) return float.PositiveInfinity;
                continue;
            }
            float ta = (lo - o) / d, tb = (hi - o) / d;
            if (ta > tb) (ta, tb) = (tb, ta);
            if (ta > t0) t0 = ta;
            if (tb < t1) t1 = tb;
            if (t0 > t1) return float.PositiveInfinity;
        }
        return t0;
    }

    /// The view depth of the nearest triangle of the item that is sure to be drawn at the pixel
    /// centre and to hide what is behind it; infinity for none nearer than `best`.
    static float NearestSureHit(DrawItem item, Matrix4x4 c, Vector3 eye, Vector3 perW, float wn, float wf, float best)
    {
        var mesh = item.mesh;
        if (mesh == null || item.shaders == null) return float.PositiveInfinity;
        var l = item.localToWorld;
        var il = l.inverse;
        var lo = il.MultiplyPoint3x4(eye);
        var ld = il.MultiplyVector(perW);
        var toPixel = c * l;
        var v = mesh.rawVertices;
        float found = float.PositiveInfinity;
        float nearest = MathF.Min(best, wf * (1f - RelativeDepthMargin));
        float nearLimit = wn * (1f + RelativeDepthMargin);
        for (int sm = 0; sm < item.shaders.Length && sm < mesh.subMeshCount; sm++)
        {
            var shader = item.shaders[sm];
            var mat = sm < item.materials.Length ? item.materials[sm] : null;
            if (!Hides(shader, mat, out bool cull) || mesh.HasInvalidIndices(sm)) continue;
            var t = mesh.RawTriangles(sm);
            for (int k = 0; k + 2 < t.Length; k += 3)
            {
                Vector3 a = v[t[k]], b = v[t[k + 1]], d = v[t[k + 2]];
                float w = RayTriangle(lo, ld, a, b, d);
                if (!(w >= nearLimit) || !(w < nearest) || !(w < found)) continue;
                if (cull)
                {
                    // Clockwise as seen is front (the engine's convention), in world space.
                    Vector3 wa = l.MultiplyPoint3x4(a);
                    var normal = Vector3.Cross(l.MultiplyPoint3x4(b) - wa, l.MultiplyPoint3x4(d) - wa);
                    if (Vector3.Dot(normal, eye - wa) <= 0f) continue;
                }
                if (!CoversPixelCentre(toPixel, a, b, d)) continue;
                found = w;
            }
        }
        return found;
    }

    /// The material's state as the backend applies it: depth written, no blending, no discard.
    static bool Hides(Shader shader, Material mat, out bool cull)
    {
        cull = false;
        if (shader == null) return false;
        if (shader.blend != ShaderBlend.Off) return false;
        if (shader.fragmentSource != null && shader.fragmentSource.Contains("discard", StringComparison.Ordinal)) return false;
        bool zWrite = shader.zWrite;
        cull = shader.cull;
        if (mat != null)
        {
            if (mat.floats.ContainsKey("_SrcBlend") && mat.floats.ContainsKey("_DstBlend")) return false;
            if (mat.floats.TryGetValue("_ZWrite", out var z)) zWrite = (int)z != 0;
            if (mat.floats.TryGetValue("_Cull", out var cl)) cull = (int)cl == 2;
        }
        return zWrite;
    }

    /// The ray parameter of the hit with triangle (a, b, c), both sides; NaN for none.
    static float RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c)
    {
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-20f) return float.NaN;
        float inv = 1f / det;
        var s = o - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return float.NaN;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * inv;
        if (v < 0f || u + v > 1f) return float.NaN;
        return Vector3.Dot(e2, q) * inv;
    }

    /// The pixel centre (clip x = y = 0) lies inside the projected triangle, at least
    /// `EdgeMargin` from each edge, with every corner in front of the eye.
    static bool CoversPixelCentre(Matrix4x4 toPixel, Vector3 a, Vector3 b, Vector3 c)
    {
        var pa = toPixel * new Vector4(a.x, a.y, a.z, 1f);
        var pb = toPixel * new Vector4(b.x, b.y, b.z, 1f);
        var pc = toPixel * new Vector4(c.x, c.y, c.z, 1f);
        if (!(pa.w > 0f) || !(pb.w > 0f) || !(pc.w > 0f)) return false;
        float ax = pa.x / pa.w, ay = pa.y / pa.w, bx = pb.x / pb.w, by = pb.y / pb.w, cx = pc.x / pc.w, cy = pc.y / pc.w;
        float area = (bx - ax) * (cy - ay) - (by - ay) * (cx - ax);
        if (MathF.Abs(area) < 1e-12f) return false;
        float sign = MathF.Sign(area);
        return Inside(ax, ay, bx, by, sign) && Inside(bx, by, cx, cy, sign) && Inside(cx, cy, ax, ay, sign);
    }

    // The origin's signed distance from the edge p -> q, on the triangle's inner side, is at least the margin.
    static bool Inside(float px, float py, float qx, float qy, float sign)
    {
        float ex = qx - px, ey = qy - py;
        float len = MathF.Sqrt(ex * ex + ey * ey);
        if (!(len > 0f)) return false;
        float cross = ex * (0f - py) - ey * (0f - px);
        return sign * cross / len >= EdgeMargin;
    }
}
