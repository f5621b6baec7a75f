using System.IO.Compression;
using System.Text;

namespace Strovane.ContentBuilder.Output;

/// <summary>The two packed forms of the packaged documents.</summary>
public static class Packing
{
    /// <summary>
    /// Compressed text: Base64 of the character count (little-endian int32) and a bzip2 stream
    /// (block size 9) of the ASCII bytes. The documents are written ASCII-only beforehand, so
    /// nothing is lost to the "?" replacement of wider characters.
    /// </summary>
    public static string CompressedText(string text)
    {
        if (text.Any(c => c > 127))
            throw new ArgumentException("compressed text must be ASCII; write wider characters as character references");
        return Zipper.ZipString(text);
    }

    /// <summary>The text database's packed form: Base64 of a zlib stream of the UTF-8 text.</summary>
    public static string ZlibBase64(string text)
    {
        using var buffer = new MemoryStream();
        using (var z = new ZLibStream(buffer, CompressionLevel.Optimal, leaveOpen: true))
        {
            var bytes = new UTF8Encoding(false).GetBytes(text);
            z.Write(bytes, 0, bytes.Length);
        }
        return Convert.ToBase64String(buffer.ToArray());
    }
}
