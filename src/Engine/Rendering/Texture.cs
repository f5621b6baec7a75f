namespace Engine;

public enum FilterMode { Point, Bilinear, Trilinear }
public enum TextureWrapMode { Repeat, Clamp, Mirror, MirrorOnce }
public enum TextureFormat { RGB24, RGBA32, ARGB32, Alpha8, R8, RGBAFloat }
public enum RenderTextureFormat { ARGB32, Default, Depth, ARGBHalf, ARGBFloat }
public enum RenderTextureReadWrite { Default, Linear, sRGB }

/// Encodes and decodes image files. The platform supplies one; without it image bytes cannot be
/// read or written and the calls say so in the log.
public interface IImageCodec
{
    /// Decodes PNG or JPG bytes into pixels with row 0 at the bottom; false when unreadable.
    bool Decode(byte[] data, out int width, out int height, out Color32[] pixels);
    byte[] EncodePng(int width, int height, Color32[] pixels);
    byte[] EncodeJpg(int width, int height, Color32[] pixels, int quality);
}

/// Base of every image the GPU can sample.
public abstract class Texture : EngineObject
{
    FilterMode _filterMode = FilterMode.Bilinear;
    TextureWrapMode _wrapMode = TextureWrapMode.Repeat;

    public abstract int width { get; }
    public abstract int height { get; }
    /// Bumped by any change the backend must mirror (pixels uploaded, size, sampling state).
    public int version { get; protected set; }

    public FilterMode filterMode { get => _filterMode; set { if (_filterMode != value) { _filterMode = value; version++; } } }
    public TextureWrapMode wrapMode { get => _wrapMode; set { if (_wrapMode != value) { _wrapMode = value; version++; } } }
    public Vector2 texelSize => new(width > 0 ? 1f / width : 0f, height > 0 ? 1f / height : 0f);

    /// The codec the platform registered (null headless unless a test sets one).
    public static IImageCodec codec { get; set; }

    internal static IGraphicsBackend Backend => World.Platform != null ? World.Platform.Graphics : null;

    /// Frees the GPU copy now; the object stays usable and uploads again when next needed.
    public void ReleaseGpu() => Backend?.ReleaseTexture(this);
}
