using System.Buffers.Binary;
using ICSharpCode.SharpZipLib.BZip2;

namespace Strovane;

/// Raised when a compressed text cannot be unpacked: bad Base64, a damaged or short bzip2
/// stream, or a character count that is negative or implausibly large.
public sealed class CompressedTextException : FormatException
{
    public CompressedTextException(string message, Exception inner = null) : base(message, inner) { }
}

/// The one packed form of a text: Base64 of a little-endian 32-bit character count followed by a
/// bzip2 stream (block size 9) of the text's ASCII bytes. Characters above 127 become '?'.
public static class Zipper
{
    /// Largest text we agree to unpack. The biggest packed text (the contents database) is a few
    /// MB; the count comes from outside (favourites travel through the web service), so a hostile
    /// header must not be able to make us allocate gigabytes.
    public const int MaxCharacters = 16 * 1024 * 1024;

    const int BlockSize = 9;

    public static string ZipString(string text)
    {
        if (text == null) throw new ArgumentNullException(nameof(text));

        // One byte per 16-bit unit, so the count in the header always matches the byte count
        // (a surrogate pair becomes two '?', not one as Encoding.ASCII would make it).
        var ascii = new byte[text.Length];
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            ascii[i] = c > 127 ? (byte)'?' : (byte)c;
        }

        using var buffer = new MemoryStream(ascii.Length / 4 + 64);
        Span<byte> header = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(header, text.Length);
        buffer.Write(header);
        using (var bz = new BZip2OutputStream(buffer, BlockSize) { IsStreamOwner = false })
        {
            bz.Write(ascii, 0, ascii.Length);
        }
        return Convert.ToBase64String(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// Unpacks a compressed text. Every kind of malformed input ends in a
    /// <see cref="CompressedTextException"/>; a stream that ends before the stored count is
    /// damaged, not padded.
    public static string UnzipString(string compressed)
    {
        if (compressed == null) throw new CompressedTextException("compressed text is missing");

        byte[] packed;
        try
        {
            packed = Convert.FromBase64String(compressed); // ignores white space and line breaks
        }
        catch (FormatException e)
        {
            throw new CompressedTextException("compressed text is not valid Base64", e);
        }

        if (packed.Length < 4) throw new CompressedTextException("compressed text has no length header");
        int count = BinaryPrimitives.ReadInt32LittleEndian(packed);
        if (count < 0) throw new CompressedTextException($"compressed text has a negative length {count}");
        if (count > MaxCharacters)
            throw new CompressedTextException($"compressed text claims {count} characters, more than the limit {MaxCharacters}");

        // Sized from the count when that is plausible for the input; a tiny input claiming a huge
        // text grows its buffer only as far as the stream really goes.
        long plausible = Math.Max(64L * 1024, (long)packed.Length * 64);
        var bytes = new byte[(int)Math.Min(count, plausible)];
        int filled = 0;
        try
        {
            using var source = new MemoryStream(packed, 4, packed.Length - 4, writable: false);
            using var bz = new BZip2InputStream(source);
            while (filled < count)
            {
                if (filled == bytes.Length)
                    Array.Resize(ref bytes, (int)Math.Min(count, (long)bytes.Length * 2));
                int n = bz.Read(bytes, filled, bytes.Length - filled);
                if (n <= 0) break;
                filled += n;
            }
            if (filled == count) DrainToEnd(bz, count);
        }
        catch (Exception e) when (e is not CompressedTextException)
        {
            // The decoder reports damage through several exception kinds (its own, index and
            // end-of-stream errors); to callers they all mean the same thing.
            throw new CompressedTextException("compressed text holds a damaged bzip2 stream", e);
        }
        if (filled < count)
            throw new CompressedTextException($"compressed text ended after {filled} of {count} characters");

        return string.Create(count, bytes, static (span, src) =>
        {
            for (int i = 0; i < span.Length; i++)
            {
                byte b = src[i];
                span[i] = b > 127 ? '?' : (char)b;
            }
        });
    }

    /// Reads on past the count so that the decoder reaches the block and stream checksums; a
    /// flipped bit inside the stream would otherwise pass unnoticed. Characters beyond the count
    /// are ignored, and the drain is bounded like the count itself.
    static void DrainToEnd(Stream bz, int alreadyRead)
    {
        var scratch = new byte[8192];
        long total = alreadyRead;
        while (total <= MaxCharacters)
        {
            int n = bz.Read(scratch, 0, scratch.Length);
            if (n <= 0) return;
            total += n;
        }
    }

    /// Reads a decompressing stream to its end, but never more than `limit` bytes: past that the
    /// input is a bomb or damage, and a <see cref="CompressedTextException"/> says so. Used by the
    /// zlib packing of the text database; the bzip2 form bounds itself through its count.
    public static byte[] ReadCapped(Stream stream, int limit)
    {
        using var output = new MemoryStream();
        var buffer = new byte[81920];
        try
        {
            int n;
            while ((n = stream.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (output.Length + n > limit)
                    throw new CompressedTextException($"compressed text unpacks to more than the limit of {limit} bytes");
                output.Write(buffer, 0, n);
            }
        }
        catch (InvalidDataException e)
        {
            throw new CompressedTextException("compressed text holds a damaged stream", e);
        }
        return output.ToArray();
    }

    /// The form for callers in the frame loop: false (and the reason) instead of an exception.
    public static bool TryUnzipString(string compressed, out string text, out string error)
    {
        try
        {
            text = UnzipString(compressed);
            error = null;
            return true;
        }
        catch (CompressedTextException e)
        {
            text = null;
            error = e.Message;
            return false;
        }
    }

    public static bool TryUnzipString(string compressed, out string text) =>
        TryUnzipString(compressed, out text, out _);
}
