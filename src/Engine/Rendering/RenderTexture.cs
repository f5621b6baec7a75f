namespace Engine;

/// An off-screen target: RGBA 8 bits per channel plus a depth buffer, point filtered so that
/// read-backs return exactly what was drawn. The GPU side is made on first use.
public class RenderTexture : Texture
{
    static readonly Dictionary<(int w, int h, int depth), Stack<RenderTexture>> pool = new();
    static readonly HashSet<RenderTexture> lent = new();
    static RenderTexture _active;

    int _width, _height;
    bool released;

    public int depth { get; }
    public RenderTextureFormat format { get; }
    public RenderTextureReadWrite readWrite { get; set; } = RenderTextureReadWrite.Default;
    /// Stored only: the GPU path here has no multisampled targets.
    public int antiAliasing { get; set; } = 1;
    public bool isTemporary { get; private set; }

    public override int width => _width;
    public override int height => _height;

    public RenderTexture(int width, int height, int depth)
        : this(width, height, depth, RenderTextureFormat.ARGB32) { }

    public RenderTexture(int width, int height, int depth, RenderTextureFormat format,
        RenderTextureReadWrite readWrite = RenderTextureReadWrite.Default)
    {
        if (width <= 0 || height <= 0 || width > Texture2D.MaxSize || height > Texture2D.MaxSize)
        {
            Debug.LogWarning("RenderTexture of size " + width + "x" + height + " kept within 1.." + Texture2D.MaxSize);
            width = Math.Clamp(width, 1, Texture2D.MaxSize);
            height = Math.Clamp(height, 1, Texture2D.MaxSize);
        }
        _width = width;
        _height = height;
        this.depth = depth;
        this.format = format;
        this.readWrite = readWrite;
        filterMode = FilterMode.Point;
        wrapMode = TextureWrapMode.Clamp;
        name = "RenderTexture";
    }

    /// The target that ReadPixels reads and GL/Blit default to; null = the screen.
    public static RenderTexture active
    {
        get => _active != null && _active.IsUsable() ? _active : null;
        set => _active = value;
    }

    internal bool IsUsable() => this != null;

    /// Makes the GPU side now (it is otherwise made on first use).
    public bool Create()
    {
        released = false;
        Backend?.CreateRenderTexture(this);
        return true;
    }

    public bool IsCreated() => !released;

    /// Frees the GPU side; the object can be drawn into again and is then recreated.
    public void Release()
    {
        released = true;
        if (_active == this) _active = null;
        Backend?.ReleaseTexture(this);
        version++;
    }

    public void DiscardContents() { }

    /// A target from the pool of this size and depth, made when the pool has none.
    public static RenderTexture GetTemporary(int width, int height, int depthBuffer = 0,
        RenderTextureFormat format = RenderTextureFormat.ARGB32, RenderTextureReadWrite readWrite = RenderTextureReadWrite.Default,
        int antiAliasing = 1)
    {
        width = Math.Clamp(width, 1, Texture2D.MaxSize);
        height = Math.Clamp(height, 1, Texture2D.MaxSize);
        var key = (width, height, depthBuffer);
        RenderTexture rt = null;
        if (pool.TryGetValue(key, out var stack))
            while (stack.Count > 0 && rt == null)
            {
                var candidate = stack.Pop();
                if (candidate != null) rt = candidate;
            }
        rt ??= new RenderTexture(width, height, depthBuffer, format, readWrite) { isTemporary = true, name = "TempBuffer" };
        rt.antiAliasing = Math.Max(1, antiAliasing);
        lent.Add(rt);
        return rt;
    }

    /// Gives a temporary target back to the pool. Targets the pool did not lend (or gave back
    /// already) are refused with a warning instead of being pooled twice.
    public static void ReleaseTemporary(RenderTexture rt)
    {
        if (rt == null) return;
        if (!lent.Remove(rt))
        {
            Debug.LogWarning("ReleaseTemporary: \"" + rt.name + "\" is not a lent temporary render texture");
            return;
        }
        if (_active == rt) _active = null;
        var key = (rt._width, rt._height, rt.depth);
        if (!pool.TryGetValue(key, out var stack)) pool[key] = stack = new Stack<RenderTexture>();
        stack.Push(rt);
    }

    internal static void ResetStatics()
    {
        pool.Clear();
        lent.Clear();
        _active = null;
    }

    /// Number of pooled targets waiting to be lent (for tests and diagnostics).
    public static int pooledCount => pool.Values.Sum(s => s.Count);
}
