using System.Globalization;
using Engine;

namespace Strovane;

/// Hex forms of structure colours. Every parser answers 0 for text it cannot read, so a damaged
/// code gives black or a wrong colour, never an exception.
public static class HexUtil
{
    /// The text as a hexadecimal 32-bit integer (no "0x"; surrounding white space allowed).
    public static int HexToInt(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return 0;
        return int.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    /// <see cref="HexToInt"/> of the two characters at <paramref name="index"/>; 0 past the end.
    public static int HexRGBToInt(string text, int index)
    {
        if (text == null || index < 0 || index >= text.Length)
            return 0;
        return HexToInt(text.Substring(index, Math.Min(2, text.Length - index)));
    }

    public static string IntToHex(int value) => IntToHex(value, true);

    /// Upper-case digits, at least two, lower-cased on request.
    public static string IntToHex(int value, bool lowercase)
    {
        var hex = value.ToString("X", CultureInfo.InvariantCulture);
        if (hex.Length == 1)
            hex = "0" + hex;
        return lowercase ? hex.ToLowerInvariant() : hex;
    }

    public static string HexFromRGB(int R, int G, int B) => "0x" + IntToHex(R) + IntToHex(G) + IntToHex(B) + "00";

    /// Text code of a hex code written with all eight digits ("0x5a3c2000").
    public static string HexCodeToTextCodePrePadded(string hexCode)
    {
        var digits = DigitsAfterX(hexCode);
        long r = HexRGBToInt(digits, 0);
        long g = HexRGBToInt(digits, 2);
        long b = HexRGBToInt(digits, 4);
        var number = ((r << 16) + g * 256 + b) << 8;
        // Small numbers are padded to ten digits rather than cut from a too-short text.
        var padded = number.ToString(CultureInfo.InvariantCulture).PadLeft(10, '0');
        return padded.Substring(padded.Length - 10);
    }

    /// The same for a code whose leading digit was dropped ("0xa3c2000").
    public static string HexCodeToTextCode(string hexCode) => HexCodeToTextCodePrePadded("0x0" + DigitsAfterX(hexCode));

    /// RRGGBBAA, each pair over 255. Any other length gives white and false.
    public static bool HexToColor(string text, out Color colour)
    {
        if (text == null || text.Length != 8)
        {
            colour = Color.white;
            return false;
        }
        colour = new Color(HexRGBToInt(text, 0) / 255f, HexRGBToInt(text, 2) / 255f,
            HexRGBToInt(text, 4) / 255f, HexRGBToInt(text, 6) / 255f);
        return true;
    }

    /// The text after the first "x" (either case); the whole text when it has none.
    internal static string DigitsAfterX(string hexCode)
    {
        if (string.IsNullOrEmpty(hexCode))
            return "";
        var x = hexCode.IndexOfAny(new[] { 'x', 'X' });
        return x < 0 ? hexCode : hexCode.Substring(x + 1);
    }
}
