namespace Engine;

/// Draws camera passes and moves pixels between the CPU and the GPU.
/// Targets are the screen when null. Pixel blocks are RGBA 8 bits per channel, row 0 at the bottom.
public interface IGraphicsBackend
{
    /// Clears the pass's viewport as its flags say and draws its items with its matrices.
    void RenderCamera(CameraPass pass);

    /// Draws `source` over `destination` (its `viewport` in pixels, or the whole of it when
    /// null), through `material`'s shader when given (the source is bound as "_MainTex").
    void Blit(Texture source, RenderTexture destination, Material material, Rect? viewport);

    /// Replays immediate-mode batches into a target.
    void DrawImmediate(RenderTexture target, IReadOnlyList<GLBatch> batches);

    /// A block of a target's pixels (the finished screen when null).
    Color32[] ReadPixels(RenderTexture source, int x, int y, int width, int height);

    /// The finished frame so far, whole screen.
    Color32[] CaptureScreen(out int width, out int height);

    void UploadTexture(Texture2D texture);
    void CreateRenderTexture(RenderTexture texture);
    /// Frees a texture's or render target's GPU side.
    void ReleaseTexture(Texture texture);
    void ReleaseMesh(Mesh mesh);
}

/// One thing to draw: a mesh with a matrix and, per submesh, the material whose properties feed
/// the program and the program itself (a replacement shader, or the material's own).
public sealed class DrawItem
{
    public Renderer renderer;
    public Mesh mesh;
    public Matrix4x4 localToWorld;
    /// World bounds the culling used.
    public Bounds bounds;
    public Material[] materials;
    /// Per submesh; null entries are not drawn (replacement tag did not match, or no material).
    public Shader[] shaders;
}

/// Everything a backend needs to draw one camera.
public sealed class CameraPass
{
    public Camera camera;
    /// Null draws to the screen.
    public RenderTexture target;
    /// The viewport in target pixels, bottom-left origin.
    public Rect viewport;
    public CameraClearFlags clearFlags;
    public Color backgroundColor;
    public Matrix4x4 view;
    public Matrix4x4 projection;
    public Vector3 cameraPosition;
    public float nearClip, farClip;
    public Shader replacementShader;
    public string replacementTag = "";
    /// The culled items in draw order (queue, then submission order).
    public List<DrawItem> items = new();
    /// The main directional light's direction (towards the light), colour × intensity, and the ambient term.
    public Vector3 lightDirection = new(0f, 1f, 0f);
    public Color lightColor = Color.black;
    public Color ambient = Color.black;

    public IEnumerable<Renderer> renderers => items.Select(i => i.renderer);

    /// A shallow copy (the item list is shared).
    public CameraPass Clone() => (CameraPass)MemberwiseClone();
}
