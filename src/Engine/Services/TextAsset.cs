using System.Text;

namespace Engine;

/// A built-in text or binary file.
public sealed class TextAsset
{
    readonly byte[] _bytes;
    string _text;

    public TextAsset(string text)
    {
        _text = text ?? "";
        _bytes = new UTF8Encoding(false).GetBytes(_text);
    }

    public TextAsset(byte[] bytes, string name = "")
    {
        _bytes = bytes ?? Array.Empty<byte>();
        this.name = name ?? "";
    }

    public string name { get; set; } = "";

    /// The raw bytes (a copy, so callers cannot change the asset).
    public byte[] bytes => (byte[])_bytes.Clone();

    /// The content as UTF-8 (a byte-order mark is dropped; UTF-16 files with a mark are read as such).
    public string text => _text ??= Decode(_bytes);

    internal static string Decode(byte[] b)
    {
        if (b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF) return Encoding.UTF8.GetString(b, 3, b.Length - 3);
        if (b.Length >= 2 && b[0] == 0xFF && b[1] == 0xFE) return Encoding.Unicode.GetString(b, 2, b.Length - 2);
        if (b.Length >= 2 && b[0] == 0xFE && b[1] == 0xFF) return Encoding.BigEndianUnicode.GetString(b, 2, b.Length - 2);
        return Encoding.UTF8.GetString(b);
    }

    public override string ToString() => text;
}
