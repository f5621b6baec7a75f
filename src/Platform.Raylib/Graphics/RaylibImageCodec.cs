/*
 * Converts between PNG or JPG file bytes and `Color32` arrays whose row 0 is the bottom of the
 * picture. Each public method takes the shared lock and hands over to its Locked twin, which must
 * only run under that lock. Both encoders build a top-down native image through `MakeImage`, while
 * decoding flips the rows the other way. Input that fails the checks gives false or null.
 */
using Engine;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// PNG and JPG through raylib's CPU image functions (they need no window).
public sealed unsafe class RaylibImageCodec : IImageCodec
{
    // raylib's file-type checks (IsFileExtension, GetFileExtension) work in static text buffers,
    // so two threads encoding or decoding at once can read each other's extension and fail:
    // every call goes through one lock.
    static readonly object Gate = new();

    public bool Decode(byte[] data, out int width, out int height, out Color32[] pixels)
    {
        lock (Gate) return DecodeLocked(data, out width, out height, out pixels);
    }

    public byte[] EncodePng(int width, int height, Color32[] pixels)
    {
        lock (Gate) return EncodePngLocked(width, height, pixels);
    }

    public byte[] EncodeJpg(int width, int height, Color32[] pixels, int quality)
    {
        lock (Gate) return EncodeJpgLocked(width, height, pixels, quality);
    }

    bool DecodeLocked(byte[] data, out int width, out int height, out Color32[] pixels)
    {
        width = height = 0;
        pixels = null;
        if (data == null || data.Length < 8) return false;
        // The first two bytes choose the decoder, whatever the file was called: 0x89 0x50 gives
        // ".png", 0xFF 0xD8 gives ".jpg", and any other start is refused.
        string ext = data[0] == 0x89 && data[1] == 0x50 ? ".png" : data[0] == 0xFF && data[1] == 0xD8 ? ".jpg" : null;
        if (ext == null) return false;
        var img = RL.LoadImageFromMemory(ext, data);
        if (img.Data == null || img.Width <= 0 || img.Height <= 0) return false;
        try
        {
            var colors = RL.LoadImageColors(img);
            width = img.Width;
            height = img.Height;
            pixels = new Color32[width * height];
            // Files store the top row first; engine pixels start at the bottom.
            for (int row = 0; row < height; row++)
            {
                // With height 3, row 0 reads from colors + 2 * width, the file's last row.
                var src = colors + (height - 1 - row) * width;
                for (int i = 0; i < width; i++) pixels[row * width + i] = new Color32(src[i].R, src[i].G, src[i].B, src[i].A);
            }
            RL.UnloadImageColors(colors);
            return true;
        }
        finally { RL.UnloadImage(img); }
    }

    /// <summary>
    /// Callers must have checked that both sizes are positive and `pixels` holds at least width *
    /// height entries; they own the result and must unload it.
    /// </summary>
    static Raylib_cs.Image MakeImage(int width, int height, Color32[] pixels)
    {
        // Comes from raylib's allocator because `UnloadImage` later frees it there.
        var data = (byte*)RL.MemAlloc((uint)(width * height * 4));
        for (int row = 0; row < height; row++)
            for (int i = 0; i < width; i++)
            {
                // At width 10 and height 4, row 2 and i 3 read pixel 13 and write from byte 92.
                var c = pixels[(height - 1 - row) * width + i];
                byte* d = data + (row * width + i) * 4;
                d[0] = c.r; d[1] = c.g; d[2] = c.b; d[3] = c.a;
            }
        return new Raylib_cs.Image
        {
            Data = data, Width = width, Height = height, Mipmaps = 1,
            Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
        };
    }

    byte[] EncodePngLocked(int width, int height, Color32[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels == null || pixels.Length < width * height) return null;
        var img = MakeImage(width, height, pixels);
        try
        {
            int size = 0;
            byte* bytes;
            fixed (byte* ext = ".png\0"u8) bytes = RL.ExportImageToMemory(img, (sbyte*)ext, &size);
            if (bytes == null || size <= 0) return null;
            // Copied into a managed array before raylib's buffer is freed.
            var result = new ReadOnlySpan<byte>(bytes, size).ToArray();
            RL.MemFree(bytes);
            return result;
        }
        finally { RL.UnloadImage(img); }
    }

    /// raylib writes JPG only to files, at its fixed quality of 90; the requested quality is not honoured.
    byte[] EncodeJpgLocked(int width, int height, Color32[] pixels, int quality)
    {
        if (width <= 0 || height <= 0 || pixels == null || pixels.Length < width * height) return null;
        var img = MakeImage(width, height, pixels);
        // The lock covers only this process, so a fresh GUID keeps others sharing the temp folder
        // from using the same file.
        string path = Path.Combine(Path.GetTempPath(), "strovane-" + Guid.NewGuid().ToString("N") + ".jpg");
        try
        {
            if (!RL.ExportImage(img, path)) return null;
            return File.ReadAllBytes(path);
        }
        finally
        {
            RL.UnloadImage(img);
            // An `IOException` here is swallowed so a failed clean-up does not discard the encoded
            // bytes.
            try { File.Delete(path); } catch (IOException) { }
        }
    }
}
