using System.Text;

namespace Strovane;

/// Escapes text for the ASCII-only saved views: every 16-bit unit of 128 or above, and the
/// characters ' < > &, becomes a decimal character reference. The double quote is left alone.
/// A character beyond the 16-bit range (a surrogate pair) becomes ONE reference to its code
/// point: references to the halves of a pair are not XML, and would make the whole saved view
/// unreadable. A lone half becomes the replacement character for the same reason.
public static class UnicodeToAscii
{
    const int ReplacementCharacter = 0xFFFD;

    public static string convert(string unicodeString)
    {
        if (string.IsNullOrEmpty(unicodeString)) return unicodeString ?? "";
        var sb = new StringBuilder(unicodeString.Length + 16);
        for (int i = 0; i < unicodeString.Length; i++)
        {
            char c = unicodeString[i];
            if (char.IsHighSurrogate(c) && i + 1 < unicodeString.Length && char.IsLowSurrogate(unicodeString[i + 1]))
            {
                AppendReference(sb, char.ConvertToUtf32(c, unicodeString[i + 1]));
                i++;
            }
            else if (char.IsSurrogate(c))
                AppendReference(sb, ReplacementCharacter);
            else if (c >= 128 || c is '\'' or '<' or '>' or '&')
                AppendReference(sb, c);
            else
                sb.Append(c);
        }
        return sb.ToString();
    }

    static void AppendReference(StringBuilder sb, int code) =>
        sb.Append("&#").Append(code.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(';');
}
