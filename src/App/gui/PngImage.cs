/*
 * Walks the chunks of a PNG held in memory, inflates the joined image data, undoes each row's
 * filter and expands the samples to RGBA. TryDecode does all of this in one pass over local
 * buffers, with ReadInt for the header numbers and Paeth for one of the filters. A false result
 * sends IconSet.Decode on to the platform's codec.
 */
using System.IO.Compression;
using Engine;

namespace Strovane;

/// Reads the plain PNG files the content builder writes (8 bits per channel, grey, grey and alpha,
/// RGB or RGBA, not interlaced) without a platform codec, so built-in icons load headless too.
internal static class PngImage
{
    static readonly byte[] Signature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// Decodes the bytes into pixels with row 0 at the bottom, as textures keep them; false for
    /// anything this reader does not handle.
    public static bool TryDecode(byte[] data, out int width, out int height, out Color32[] pixels)
    {
        // On false, pixels stays null, but width and height may already hold the header's values.
        width = height = 0;
        pixels = null;
        // 33 bytes are the 8-byte signature plus a whole IHDR chunk: 12 bytes of framing and 13 of
        // content.
        if (data == null || data.Length < 33 || !data.AsSpan(0, 8).SequenceEqual(Signature)) return false;
        int colourType = -1, channels = 0;
        // One zlib stream may be split over several IDAT chunks, so their bodies are joined before
        // inflating.
        using var idat = new MemoryStream();
        int at = 8;
        while (at + 12 <= data.Length)
        {
            int length = ReadInt(data, at);
            if (length < 0 || at + 12 + length > data.Length) return false;
            string type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            int body = at + 8;
            if (type == "IHDR")
            {
                width = ReadInt(data, body);
                height = ReadInt(data, body + 4);
                int depth = data[body + 8];
                colourType = data[body + 9];
                int interlace = data[body + 12];
                // Palette images (type 3) get 0 channels and are refused.
                channels = colourType switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
                if (depth != 8 || channels == 0 || interlace != 0 || width <= 0 || height <= 0
                    || width > Texture2D.MaxSize || height > Texture2D.MaxSize) return false;
            }
            else if (type == "IDAT") idat.Write(data, body, length);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        if (channels == 0) return false;
        int stride = width * channels;
        // A filter byte precedes each row: 2 x 2 RGB has stride 6 and needs 14 bytes.
        var raw = new byte[(stride + 1) * height];
        try
        {
            idat.Position = 0;
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            // Read may return fewer bytes than asked, so it repeats until the buffer is full or
            // the stream ends.
            int read = 0, n;
            while (read < raw.Length && (n = z.Read(raw, read, raw.Length - read)) > 0) read += n;
            if (read < raw.Length) return false;
        }
        catch (InvalidDataException) { return false; }

        var rows = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            if (filter > 4) return false;
            int src = y * (stride + 1) + 1, dst = y * stride, prev = dst - stride;
            for (int i = 0; i < stride; i++)
            {
                int a = i >= channels ? rows[dst + i - channels] : 0;
                int b = y > 0 ? rows[prev + i] : 0;
                int c = i >= channels && y > 0 ? rows[prev + i - channels] : 0;
                int x = raw[src + i];
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                rows[dst + i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + a,
                    2 => x + b,
                    3 => x + ((a + b) >> 1),
                    _ => x + Paeth(a, b, c),
                });
            }
        }

        pixels = new Color32[width * height];
        for (int y = 0; y < height; y++)
        {
            // Rows are stored top first, so with height 3 row 0 lands at 2 * width.
            int row = y * stride, target = (height - 1 - y) * width;
            for (int x = 0; x < width; x++)
            {
                int p = row + x * channels;
                pixels[target + x] = channels switch
                {
                    1 => new Color32(rows[p], rows[p], rows[p], 255),
                    2 => new Color32(rows[p], rows[p], rows[p], rows[p + 1]),
                    3 => new Color32(rows[p], rows[p + 1], rows[p + 2], 255),
                    _ => new Color32(rows[p], rows[p + 1], rows[p + 2], rows[p + 3]),
                };
            }
        }
        return true;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b: 10, 20, 15 gives 15.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Big-endian; a set top bit gives a negative number, which the callers reject.
    /// </summary>
    static int ReadInt(byte[] d, int at) => (d[at] << 24) | (d[at + 1] << 16) | (d[at + 2] << 8) | d[at + 3];
}
