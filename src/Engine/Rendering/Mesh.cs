namespace Engine;

/// Triangle geometry in local space. Setting any array bumps `version` so the backend re-uploads;
/// writing into an array obtained earlier changes nothing until it is assigned back.
public class Mesh : EngineObject
{
    Vector3[] _vertices = Array.Empty<Vector3>();
    Vector3[] _normals = Array.Empty<Vector3>();
    Vector2[] _uv = Array.Empty<Vector2>();
    Color[] _colors = Array.Empty<Color>();
    List<int[]> subMeshes = new() { Array.Empty<int>() };
    Bounds _bounds;

    public int version { get; private set; }

    /// Bumped whenever any mesh's local bounds may have changed (the renderer index refits then).
    internal static int boundsStamp;

    public Mesh() { name = ""; }

    public Vector3[] vertices
    {
        get => (Vector3[])_vertices.Clone();
        set { _vertices = value == null ? Array.Empty<Vector3>() : (Vector3[])value.Clone(); RecalculateBounds(); version++; }
    }
    public Vector3[] normals
    {
        get => (Vector3[])_normals.Clone();
        set { _normals = value == null ? Array.Empty<Vector3>() : (Vector3[])value.Clone(); version++; }
    }
    public Vector2[] uv
    {
        get => (Vector2[])_uv.Clone();
        set { _uv = value == null ? Array.Empty<Vector2>() : (Vector2[])value.Clone(); version++; }
    }
    public Color[] colors
    {
        get => (Color[])_colors.Clone();
        set { _colors = value == null ? Array.Empty<Color>() : (Color[])value.Clone(); version++; }
    }

    /// All triangles of every submesh; setting it makes a single submesh.
    public int[] triangles
    {
        get => subMeshes.SelectMany(t => t).ToArray();
        set { subMeshes = new List<int[]> { value == null ? Array.Empty<int>() : (int[])value.Clone() }; version++; }
    }

    public int vertexCount => _vertices.Length;

    public int subMeshCount
    {
        get => subMeshes.Count;
        set
        {
            int n = Math.Max(1, value);
            while (subMeshes.Count < n) subMeshes.Add(Array.Empty<int>());
            if (subMeshes.Count > n) subMeshes.RemoveRange(n, subMeshes.Count - n);
            version++;
        }
    }

    public int[] GetTriangles(int submesh) =>
        (uint)submesh < (uint)subMeshes.Count ? (int[])subMeshes[submesh].Clone() : Array.Empty<int>();

    public void SetTriangles(int[] triangles, int submesh)
    {
        if (submesh < 0) { Debug.LogError("SetTriangles: negative submesh index"); return; }
        if (submesh >= subMeshes.Count) subMeshCount = submesh + 1;
        subMeshes[submesh] = triangles == null ? Array.Empty<int>() : (int[])triangles.Clone();
        version++;
    }

    /// Takes the arrays as they are (no copies) for a mesh only the engine draws, such as a
    /// picking camera's subset of another mesh's triangles. Its bounds are computed but the
    /// renderer index is not told: no renderer holds such a mesh.
    internal void SetOwnedArrays(Vector3[] vertices, Vector3[] normals, Vector2[] uv, Color[] colors, List<int[]> submeshes)
    {
        _vertices = vertices; _normals = normals; _uv = uv; _colors = colors;
        subMeshes = submeshes.Count > 0 ? submeshes : new List<int[]> { Array.Empty<int>() };
        _bounds = BoxAround(_vertices);
        triangleBoxes = null;
        version++;
    }

    /// Boxes around the triangles of each submesh, for narrowing a one-pixel pass (built on first use).
    internal TriangleBoxes[] triangleBoxes;
    internal int triangleBoxesVersion = -1;

    public void SetVertices(List<Vector3> v) => vertices = v?.ToArray();
    public void SetNormals(List<Vector3> n) => normals = n?.ToArray();
    public void SetUVs(int channel, List<Vector2> u) { if (channel == 0) uv = u?.ToArray(); }
    public void SetColors(List<Color> c) => colors = c?.ToArray();

    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _normals = Array.Empty<Vector3>();
        _uv = Array.Empty<Vector2>();
        _colors = Array.Empty<Color>();
        subMeshes = new List<int[]> { Array.Empty<int>() };
        _bounds = default;
        boundsStamp++;
        version++;
    }

    /// Local-space box around the vertices.
    public Bounds bounds { get => _bounds; set { _bounds = value; boundsStamp++; } }

    public void RecalculateBounds()
    {
        boundsStamp++;
        _bounds = BoxAround(_vertices);
    }

    static Bounds BoxAround(Vector3[] vertices)
    {
        if (vertices.Length == 0) return default;
        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        return new Bounds((min + max) * 0.5f, max - min);
    }

    /// Smooth normals: each vertex gets the normalised sum of its faces' area-weighted normals.
    /// Faces are taken as clockwise when seen from the front (the left-handed convention).
    public void RecalculateNormals()
    {
        var acc = new Vector3[_vertices.Length];
        foreach (var tris in subMeshes)
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                if ((uint)a >= (uint)acc.Length || (uint)b >= (uint)acc.Length || (uint)c >= (uint)acc.Length) continue;
                var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                acc[a] += n; acc[b] += n; acc[c] += n;
            }
        for (int i = 0; i < acc.Length; i++) acc[i] = acc[i].normalized;
        _normals = acc;
        version++;
    }

    /// Indices that point past the vertex array (the backend refuses to draw such a submesh).
    public bool HasInvalidIndices(int submesh)
    {
        if ((uint)submesh >= (uint)subMeshes.Count) return false;
        int n = _vertices.Length;
        foreach (var i in subMeshes[submesh]) if ((uint)i >= (uint)n) return true;
        return subMeshes[submesh].Length % 3 != 0;
    }

    // Zero-copy access for backends and renderers inside the engine.
    internal Vector3[] rawVertices => _vertices;
    internal Vector3[] rawNormals => _normals;
    internal Vector2[] rawUv => _uv;
    internal Color[] rawColors => _colors;
    internal int[] RawTriangles(int submesh) => subMeshes[submesh];

    public ReadOnlySpan<Vector3> VertexSpan => _vertices;
    public ReadOnlySpan<Vector3> NormalSpan => _normals;
    public ReadOnlySpan<Vector2> UvSpan => _uv;
    public ReadOnlySpan<Color> ColorSpan => _colors;
    public ReadOnlySpan<int> TriangleSpan(int submesh) =>
        (uint)submesh < (uint)subMeshes.Count ? subMeshes[submesh] : ReadOnlySpan<int>.Empty;

    /// A deep copy (used when a MeshFilter hands out its own instance).
    internal Mesh Duplicate()
    {
        var m = new Mesh
        {
            _vertices = (Vector3[])_vertices.Clone(),
            _normals = (Vector3[])_normals.Clone(),
            _uv = (Vector2[])_uv.Clone(),
            _colors = (Color[])_colors.Clone(),
            subMeshes = subMeshes.Select(t => (int[])t.Clone()).ToList(),
            _bounds = _bounds,
            name = name + " Instance",
        };
        return m;
    }
}
