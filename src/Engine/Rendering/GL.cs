namespace Engine;

/// One immediate-mode primitive run (or a clear), with the matrices, material and target
/// current at its Begin.
public sealed class GLBatch
{
    /// A GL primitive constant, or `GL.CLEAR` for a clear of the viewport.
    public int mode;
    public Matrix4x4 projection;
    public Matrix4x4 modelview;
    public Material material;
    /// The viewport in target pixels; null = the whole target.
    public Rect? viewport;
    public readonly List<Vector3> vertices = new();
    public readonly List<Color> colors = new();
    public readonly List<Vector2> uvs = new();
    public bool clearColor, clearDepth;
    public Color clearValue;
}

/// Immediate-mode lines, triangles and quads. Each Begin/End run is handed to the backend at
/// End and drawn into the active render target (the screen when none). While a camera renders,
/// its own target is active, so OnPostRender drawing lands on top of that camera's image.
public static class GL
{
    public const int CLEAR = -1;
    public const int LINES = 1;
    public const int LINE_STRIP = 2;
    public const int TRIANGLES = 4;
    public const int TRIANGLE_STRIP = 5;
    public const int QUADS = 7;

    static readonly Stack<(Matrix4x4 p, Matrix4x4 mv)> stack = new();
    static GLBatch open;
    static Engine.Color currentColor = Engine.Color.white;
    static Vector2 currentUv;
    internal static Material currentMaterial;

    public static Matrix4x4 projection { get; private set; } = Matrix4x4.identity;
    public static Matrix4x4 modelview { get; set; } = Matrix4x4.identity;

    /// Stored for compatibility; immediate drawing shows both faces.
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

    /// Projection for pixel coordinates of the current viewport, (0, 0) at the bottom left.
    public static void LoadPixelMatrix()
    {
        var vp = CurrentViewport();
        var (w, h) = vp.HasValue ? ((int)vp.Value.width, (int)vp.Value.height) : TargetSize(RenderTexture.active);
        projection = Matrix4x4.Ortho(0f, Math.Max(1, w), 0f, Math.Max(1, h), -1f, 100f);
        modelview = Matrix4x4.identity;
    }

    public static void LoadIdentity() => modelview = Matrix4x4.identity;
    public static void LoadProjectionMatrix(Matrix4x4 mat) => projection = mat;
    public static void MultMatrix(Matrix4x4 mat) => modelview = modelview * mat;
    public static Matrix4x4 GetGPUProjectionMatrix(Matrix4x4 proj, bool renderIntoTexture) => proj;

    public static void Begin(int mode)
    {
        if (open != null) { Debug.LogWarning("GL.Begin inside an open batch; the open batch is ended first"); End(); }
        open = new GLBatch
        {
            mode = mode, projection = projection, modelview = modelview, material = currentMaterial,
            viewport = CurrentViewport(),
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
        var batch = open;
        open = null;
        if (batch == null || batch.vertices.Count == 0) return;
        Dispatch(batch);
    }

    /// Clears the active target's viewport: colour and/or depth.
    public static void Clear(bool clearDepth, bool clearColor, Engine.Color backgroundColor)
    {
        if (open != null) End();
        Dispatch(new GLBatch
        {
            mode = CLEAR, clearDepth = clearDepth, clearColor = clearColor, clearValue = backgroundColor,
            projection = projection, modelview = modelview, viewport = CurrentViewport(),
        });
    }

    /// Batches are drawn at End; nothing waits.
    public static void Flush() { }

    static void Dispatch(GLBatch batch)
    {
        var backend = Texture.Backend;
        if (backend == null) return;
        try { backend.DrawImmediate(RenderTexture.active, new[] { batch }); }
        catch (Exception e) { Debug.LogError("GL drawing failed: " + e.Message); }
    }

    // Sets the matrices a camera's callbacks start with.
    internal static void BeginCamera(Matrix4x4 proj, Matrix4x4 view)
    {
        projection = proj;
        modelview = view;
    }

    internal static void Reset()
    {
        stack.Clear();
        open = null;
        currentMaterial = null;
        currentColor = Engine.Color.white;
        projection = modelview = Matrix4x4.identity;
    }

    // While a camera renders into the active target its viewport applies; otherwise the whole target.
    static Rect? CurrentViewport()
    {
        var cam = Camera.current;
        if (cam != null && cam.targetTexture == RenderTexture.active) return cam.pixelRect;
        return null;
    }

    static (int w, int h) TargetSize(RenderTexture rt) => rt != null ? (rt.width, rt.height) : Texture2D.ScreenSize();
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
        // Inside a camera's render its own target means its viewport, as for the pass itself.
        var cam = Camera.current;
        Rect? viewport = cam != null && cam.targetTexture == dest ? cam.pixelRect : null;
        RenderTexture.active = dest;
        backend.Blit(source, dest, mat, viewport);
    }
}
