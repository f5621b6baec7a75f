namespace Engine;

/// A texture with a CPU copy of its pixels (row 0 = bottom). Edits stay on the CPU until Apply().
public class Texture2D : Texture
{
    int _width, _height;
    Color32[] pixels;

    /// Largest side a texture may have (what GPUs here accept).
    public const int MaxSize = 16384;

    public TextureFormat format { get; private set; }
    public bool mipChain { get; }
    /// Levels a full chain would have; level pixels are computed on the CPU when asked for.
    public int mipmapCount => mipChain ? 1 + (int)MathF.Floor(MathF.Log2(Math.Max(_width, _height))) : 1;
    /// Pixels changed since the last Apply().
    public bool isDirty { get; private set; }
    /// The version of the pixels the last Apply() handed to the backend.
    public int uploadedVersion { get; private set; } = -1;

    public override int width => _width;
    public override int height => _height;

    public Texture2D(int width, int height) : this(width, height, TextureFormat.RGBA32, true) { }
    public Texture2D(int width, int height, TextureFormat format, bool mipChain)
    {
        if (width <= 0 || height <= 0 || width > MaxSize || height > MaxSize)
        {
            Debug.LogWarning("Texture2D of size " + width + "x" + height + " kept within 1.." + MaxSize);
            width = Math.Clamp(width, 1, MaxSize);
            height = Math.Clamp(height, 1, MaxSize);
        }
        _width = width;
        _height = height;
        this.format = format;
        this.mipChain = mipChain;
        pixels = new Color32[width * height];
        Array.Fill(pixels, new Color32(205, 205, 205, 255));
        name = "";
    }

    // Sampling at integer coordinates obeys the wrap mode, as the GPU would.
    int Wrap(int v, int size)
    {
        switch (wrapMode)
        {
            case TextureWrapMode.Repeat: return ((v % size) + size) % size;
            case TextureWrapMode.Mirror:
            {
                int period = size * 2;
                int m = ((v % period) + period) % period;
                return m < size ? m : period - 1 - m;
            }
            case TextureWrapMode.MirrorOnce:
            {
                int a = v < 0 ? -v - 1 : v;
                return Math.Min(a, size - 1);
            }
            default: return Math.Clamp(v, 0, size - 1);
        }
    }

    public Color GetPixel(int x, int y) => pixels[Wrap(y, _height) * _width + Wrap(x, _width)];

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height) return;
        pixels[y * _width + x] = color;
        isDirty = true;
    }

    /// Bilinear sample at normalised coordinates, texel centres at (i + 0.5) / size.
    public Color GetPixelBilinear(float u, float v)
    {
        if (float.IsNaN(u) || float.IsNaN(v)) return GetPixel(0, 0);
        float fx = u * _width - 0.5f, fy = v * _height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        Color a = GetPixel(x0, y0), b = GetPixel(x0 + 1, y0), c = GetPixel(x0, y0 + 1), d = GetPixel(x0 + 1, y0 + 1);
        return Color.LerpUnclamped(Color.LerpUnclamped(a, b, tx), Color.LerpUnclamped(c, d, tx), ty);
    }

    public Color[] GetPixels()
    {
        var r = new Color[pixels.Length];
        for (int i = 0; i < r.Length; i++) r[i] = pixels[i];
        return r;
    }

    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        var r = new Color[Math.Max(0, blockWidth) * Math.Max(0, blockHeight)];
        for (int j = 0; j < blockHeight; j++)
            for (int i = 0; i < blockWidth; i++)
                r[j * blockWidth + i] = GetPixel(x + i, y + j);
        return r;
    }

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    /// The pixels of a mip level: each level halves the size (at least 1) and averages 2 × 2
    /// blocks of the level above. Levels past the last give the last.
    public Color[] GetPixels(int miplevel)
    {
        if (miplevel <= 0) return GetPixels();
        miplevel = Math.Min(miplevel, mipmapCount - 1);
        var level = GetPixels();
        int w = _width, h = _height;
        for (int l = 0; l < miplevel; l++)
        {
            int nw = Math.Max(1, w >> 1), nh = Math.Max(1, h >> 1);
            var next = new Color[nw * nh];
            for (int y = 0; y < nh; y++)
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min(x * 2 + 1, w - 1);
                    int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
                    next[y * nw + x] = (level[y0 * w + x0] + level[y0 * w + x1] + level[y1 * w + x0] + level[y1 * w + x1]) * 0.25f;
                }
            level = next; w = nw; h = nh;
        }
        return level;
    }

    /// Read-only view of the pixel array without a copy (row 0 = bottom).
    public ReadOnlySpan<Color32> RawPixels => pixels;

    public void SetPixels(Color[] colors)
    {
        if (!CheckLength(colors?.Length ?? -1, pixels.Length, "SetPixels")) return;
        for (int i = 0; i < pixels.Length; i++) pixels[i] = colors[i];
        isDirty = true;
    }

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        if (!CheckLength(colors?.Length ?? -1, blockWidth * blockHeight, "SetPixels")) return;
        for (int j = 0; j < blockHeight; j++)
            for (int i = 0; i < blockWidth; i++)
            {
                int px = x + i, py = y + j;
                if ((uint)px < (uint)_width && (uint)py < (uint)_height) pixels[py * _width + px] = colors[j * blockWidth + i];
            }
        isDirty = true;
    }

    public void SetPixels32(Color32[] colors)
    {
        if (!CheckLength(colors?.Length ?? -1, pixels.Length, "SetPixels32")) return;
        Array.Copy(colors, pixels, pixels.Length);
        isDirty = true;
    }

    static bool CheckLength(int got, int want, string what)
    {
        if (got >= want && got >= 0) return true;
        Debug.LogError(what + ": " + (got < 0 ? "no" : got.ToString(System.Globalization.CultureInfo.InvariantCulture))
            + " colours for " + want.ToString(System.Globalization.CultureInfo.InvariantCulture) + " pixels; texture left unchanged");
        return false;
    }

    /// Hands the pixels to the GPU. Mip levels are not kept, so the flag is accepted and ignored.
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        isDirty = false;
        version++;
        uploadedVersion = version;
        Backend?.UploadTexture(this);
    }

    /// New size (and format); the contents are undefined afterwards, as with a fresh texture.
    public bool Resize(int width, int height) => Resize(width, height, format, mipChain);
    public bool Resize(int width, int height, TextureFormat format, bool hasMipMap)
    {
        if (width <= 0 || height <= 0 || width > MaxSize || height > MaxSize)
        {
            Debug.LogWarning("Texture2D.Resize to " + width + "x" + height + " refused");
            return false;
        }
        if (width != _width || height != _height) pixels = new Color32[width * height];
        _width = width;
        _height = height;
        this.format = format;
        isDirty = true;
        version++;
        return true;
    }

    /// Copies a block of the active render target (the screen when none is active) into this
    /// texture at (destX, destY). Parts outside either image are skipped.
    public void ReadPixels(Rect source, int destX, int destY, bool recalculateMipMaps = true)
    {
        var backend = Backend;
        var target = RenderTexture.active;
        int sx = (int)MathF.Round(source.x), sy = (int)MathF.Round(source.y);
        int sw = (int)MathF.Round(source.width), sh = (int)MathF.Round(source.height);
        if (backend == null) { Debug.LogWarning("ReadPixels without a graphics backend"); return; }
        if (target != null && !target.IsUsable()) { Debug.LogWarning("ReadPixels from a released render texture"); return; }
        int tw = target != null ? target.width : ScreenSize().x, th = target != null ? target.height : ScreenSize().y;
        // Clip the source to the target and shift the destination alongside it.
        if (sx < 0) { destX -= sx; sw += sx; sx = 0; }
        if (sy < 0) { destY -= sy; sh += sy; sy = 0; }
        sw = Math.Min(sw, tw - sx);
        sh = Math.Min(sh, th - sy);
        if (destX < 0) { sx -= destX; sw += destX; destX = 0; }
        if (destY < 0) { sy -= destY; sh += destY; destY = 0; }
        sw = Math.Min(sw, _width - destX);
        sh = Math.Min(sh, _height - destY);
        if (sw <= 0 || sh <= 0) return;
        var block = backend.ReadPixels(target, sx, sy, sw, sh);
        if (block == null || block.Length < sw * sh) { Debug.LogWarning("ReadPixels: the backend returned no pixels"); return; }
        for (int j = 0; j < sh; j++)
            Array.Copy(block, j * sw, pixels, (destY + j) * _width + destX, sw);
        isDirty = true;
    }

    internal static (int x, int y) ScreenSize()
    {
        var d = World.Platform != null ? World.Platform.Device : null;
        return d != null ? (Math.Max(1, d.ScreenWidth), Math.Max(1, d.ScreenHeight)) : (1, 1);
    }

    /// Replaces size and pixels with a decoded PNG or JPG. False (texture unchanged) when the
    /// bytes cannot be decoded.
    public bool LoadImage(byte[] data, bool markNonReadable = false)
    {
        if (data == null || data.Length == 0) { Debug.LogWarning("LoadImage: no bytes"); return false; }
        if (codec == null) { Debug.LogWarning("LoadImage: no image codec on this platform"); return false; }
        Color32[] decoded;
        int w, h;
        try
        {
            if (!codec.Decode(data, out w, out h, out decoded) || decoded == null || w <= 0 || h <= 0
                || w > MaxSize || h > MaxSize || decoded.Length < w * h)
            {
                Debug.LogWarning("LoadImage: the bytes are not a readable image");
                return false;
            }
        }
        catch (Exception e)
        {
            Debug.LogWarning("LoadImage: decoding failed: " + e.Message);
            return false;
        }
        _width = w;
        _height = h;
        pixels = decoded.Length == w * h ? decoded : decoded[..(w * h)];
        format = TextureFormat.RGBA32;
        Apply();
        return true;
    }

    public byte[] EncodeToPNG()
    {
        if (codec == null) { Debug.LogWarning("EncodeToPNG: no image codec on this platform"); return null; }
        return codec.EncodePng(_width, _height, GetPixels32());
    }

    public byte[] EncodeToJPG(int quality = 75)
    {
        if (codec == null) { Debug.LogWarning("EncodeToJPG: no image codec on this platform"); return null; }
        return codec.EncodeJpg(_width, _height, GetPixels32(), Math.Clamp(quality, 1, 100));
    }

    public static Texture2D whiteTexture => MakeSolid(ref white, new Color32(255, 255, 255, 255));
    public static Texture2D blackTexture => MakeSolid(ref black, new Color32(0, 0, 0, 255));
    static Texture2D white, black;

    static Texture2D MakeSolid(ref Texture2D slot, Color32 c)
    {
        if (slot == null)
        {
            slot = new Texture2D(4, 4, TextureFormat.RGBA32, false);
            var p = new Color32[16];
            Array.Fill(p, c);
            slot.SetPixels32(p);
            slot.Apply();
        }
        return slot;
    }
}
