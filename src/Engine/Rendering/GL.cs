namespace Engine;

/// One immediate-mode primitive run, with the matrices and material current at its Begin.
public sealed class GLBatch
{
    public int mode;
    public Matrix4x4 projection;
    public Matrix4x4 modelview;
    public Material material;
    /// The viewport in target pixels; null = the whole target.
    public Rect? viewport;
    public readonly List<Vector3> vertices = new();
    public readonly List<Color> colors = new();
    public readonly List<Vector2> uvs = new();
}

/// Immediate-mode lines, triangles and quads. Calls are recorded; the batches made during a
/// camera's render go into that camera's target after its OnPostRender, the rest onto the
/// screen after all cameras.
public static class GL
{
    public const int LINES = 1;
    public const int LINE_STRIP = 2;
    public const int TRIANGLES = 4;
    public const int TRIANGLE_STRIP = 5;
    public const int QUADS = 7;

    static readonly Stack<(Matrix4x4 p, Matrix4x4 mv)> stack = new();
    static readonly List<GLBatch> pending = new();
    static GLBatch open;
    static Engine.Color currentColor = Engine.Color.white;
    static Vector2 currentUv;
    internal static Material currentMaterial;

    public static Matrix4x4 projection { get; private set; } = Matrix4x4.identity;
    public static Matrix4x4 modelview { get; set; } = Matrix4x4.identity;

    /// Drawing inverts culling order; stored for compatibility, the backend draws both faces.
    public static bool invertCulling { get; set; }

    public static void PushMatrix() => stack.Push((projection, modelview));

    public static void PopMatrix()
    {
        if (stack.Count == 0) { Debug.LogWarning("GL.PopMatrix without a matching PushMatrix"); return; }
        (projection, modelview) = stack.Pop();
    }

    /// Projection for 0..1 coordinates with (0, 0) at the bottom left; resets the model-view.
    public static void LoadOrtho()
    {
        projection = Matrix4x4.Ortho(0f, 1f, 0f, 1f, -1f, 100f);
        modelview = Matrix4x4.identity;
    }

    /// Projection for pixel coordinates of the current target, (0, 0) at the bottom left.
    public static void LoadPixelMatrix()
    {
        var (w, h) = CurrentTargetSize();
        projection = Matrix4x4.Ortho(0f, w, 0f, h, -1f, 100f);
        modelview = Matrix4x4.identity;
    }

    public static void LoadIdentity() => modelview = Matrix4x4.identity;
    public static void LoadProjectionMatrix(Matrix4x4 mat) => projection = mat;
    public static void MultMatrix(Matrix4x4 mat) => modelview = modelview * mat;
    public static Matrix4x4 GetGPUProjectionMatrix(Matrix4x4 proj, bool renderIntoTexture) => proj;

    public static void Begin(int mode)
    {
        if (open != null) { Debug.LogWarning("GL.Begin inside an open batch; the open batch is ended first"); End(); }
        var cam = Camera.current;
        open = new GLBatch
        {
            mode = mode, projection = projection, modelview = modelview, material = currentMaterial,
            viewport = cam != null ? cam.pixelRect : null,
        };
    }

    public static void Color(Engine.Color c) => currentColor = c;
    public static void TexCoord2(float x, float y) => currentUv = new Vector2(x, y);
    public static void TexCoord(Vector3 v) => currentUv = new Vector2(v.x, v.y);
    public static void Vertex3(float x, float y, float z) => Vertex(new Vector3(x, y, z));

    public static void Vertex(Vector3 v)
    {
        if (open == null) { Debug.LogWarning("GL.Vertex outside Begin/End ignored"); return; }
        open.vertices.Add(v);
        open.colors.Add(currentColor);
        open.uvs.Add(currentUv);
    }

    public static void End()
    {
        if (open == null) return;
        if (open.vertices.Count > 0) pending.Add(open);
        open = null;
    }

    /// Nothing to do: batches are handed over at fixed points of the frame.
    public static void Flush() { }

    // Sets the matrices a camera's callbacks start with.
    internal static void BeginCamera(Matrix4x4 proj, Matrix4x4 view)
    {
        projection = proj;
        modelview = view;
    }

    internal static List<GLBatch> TakePending()
    {
        if (open != null) End();
        var list = new List<GLBatch>(pending);
        pending.Clear();
        return list;
    }

    internal static void Reset()
    {
        pending.Clear();
        stack.Clear();
        open = null;
        currentMaterial = null;
        currentColor = Engine.Color.white;
        projection = modelview = Matrix4x4.identity;
    }

    // Inside a camera's callbacks the batches draw into its viewport, so pixels are the viewport's.
    static (int w, int h) CurrentTargetSize()
    {
        var cam = Camera.current;
        if (cam != null) return (Math.Max(1, cam.pixelWidth), Math.Max(1, cam.pixelHeight));
        var rt = RenderTexture.active;
        if (rt != null) return (rt.width, rt.height);
        return Texture2D.ScreenSize();
    }
}

/// Full-target copies between textures.
public static class Graphics
{
    /// Draws `source` over `dest` (the screen when null), through `mat` when given, and makes
    /// `dest` the active target.
    public static void Blit(Texture source, RenderTexture dest, Material mat = null, int pass = -1)
    {
        var backend = Texture.Backend;
        if (backend == null) { Debug.LogWarning("Graphics.Blit without a graphics backend"); return; }
        if (source == null) { Debug.LogWarning("Graphics.Blit from no texture"); return; }
        RenderTexture.active = dest;
        backend.Blit(source, dest, mat);
    }
}
