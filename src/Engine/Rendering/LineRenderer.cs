/*
 * Turns a list of points into a mesh of separate quads, one per segment, rebuilt on each
 * GetDrawMesh call for the camera given. WorldPoint brings points into world space for both the
 * bounds and the mesh, which is why the draw matrix is identity. The same mesh object is refilled
 * and returned each time, so its contents last only until the next call.
 */
namespace Engine;

/// A polyline drawn as a camera-facing strip of quads, width and colour blended from start to end.
public class LineRenderer : Renderer
{
    Vector3[] points = new Vector3[2];
    readonly Mesh strip = new() { name = "Line" };

    public bool useWorldSpace { get; set; } = true;
    public bool loop { get; set; }
    public float startWidth { get; set; } = 1f;
    public float endWidth { get; set; } = 1f;
    public float widthMultiplier { get; set; } = 1f;
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;

    public int positionCount
    {
        get => points.Length;
        // Existing points survive a resize and added ones start at zero; a negative count becomes
        // 0.
        set => Array.Resize(ref points, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position)
    {
        // The unsigned cast turns a negative index into a huge one, so one comparison covers both
        // ends.
        if ((uint)index >= (uint)points.Length) { Debug.LogWarning("LineRenderer.SetPosition index " + index + " out of range"); return; }
        points[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)points.Length ? points[index] : Vector3.zero;

    public void SetPositions(Vector3[] positions)
    {
        if (positions == null) return;
        // Never grows the line: set positionCount first, or surplus positions are dropped. With
        // fewer positions, the remaining points keep their values.
        int n = Math.Min(positions.Length, points.Length);
        Array.Copy(positions, points, n);
    }

    Vector3 WorldPoint(int i) => useWorldSpace ? points[i] : transform.TransformPoint(points[i]);

    public override Bounds bounds
    {
        get
        {
            if (points.Length == 0) return new Bounds(transform.position, Vector3.zero);
            var b = new Bounds(WorldPoint(0), Vector3.zero);
            for (int i = 1; i < points.Length; i++) b.Encapsulate(WorldPoint(i));
            // The points give only the centre line, so the box is widened by the larger end width.
            b.Expand(Math.Max(startWidth, endWidth) * widthMultiplier);
            return b;
        }
    }

    internal override Matrix4x4 DrawMatrix => Matrix4x4.identity;

    internal override Mesh GetDrawMesh(Camera camera)
    {
        int n = points.Length;
        if (n < 2) return null;
        // Four points make 3 segments, or 4 when looped, where the modulo below joins the last
        // point to the first.
        int segs = loop ? n : n - 1;
        var verts = new Vector3[segs * 4];
        var cols = new Color[segs * 4];
        var tris = new int[segs * 6];
        Vector3 eye = camera != null ? camera.transform.position : Vector3.zero;
        for (int s = 0; s < segs; s++)
        {
            Vector3 a = WorldPoint(s), b = WorldPoint((s + 1) % n);
            float ta = (float)s / segs, tb = (float)(s + 1) / segs;
            float wa = Mathf.Lerp(startWidth, endWidth, ta) * widthMultiplier * 0.5f;
            float wb = Mathf.Lerp(startWidth, endWidth, tb) * widthMultiplier * 0.5f;
            // Perpendicular to both the segment and the line of sight to its midpoint, which turns
            // the quad towards the eye. From (0,0,5) to (2,0,5) with the eye at the origin, side
            // is (0,-1,0). It collapses to zero when the points coincide or the segment points
            // straight at the eye, leaving a quad without area.
            Vector3 side = Vector3.Cross(b - a, ((a + b) * 0.5f) - eye).normalized;
            int v = s * 4;
            verts[v] = a - side * wa; verts[v + 1] = a + side * wa;
            verts[v + 2] = b + side * wb; verts[v + 3] = b - side * wb;
            Color ca = Color.Lerp(startColor, endColor, ta), cb = Color.Lerp(startColor, endColor, tb);
            cols[v] = ca; cols[v + 1] = ca; cols[v + 2] = cb; cols[v + 3] = cb;
            int t = s * 6;
            tris[t] = v; tris[t + 1] = v + 1; tris[t + 2] = v + 2;
            tris[t + 3] = v; tris[t + 4] = v + 2; tris[t + 5] = v + 3;
        }
        // Emptied before refilling, so indices from an earlier, longer line do not outlive their
        // vertices.
        strip.Clear();
        strip.vertices = verts;
        strip.colors = cols;
        strip.triangles = tris;
        return strip;
    }
}
