using System.Globalization;
using Engine;

namespace Strovane;

// Structure codes and the lookups over the content tables. A structure is known three ways:
// its model name, its 10-digit text code (R*2^24 + G*2^16 + B*2^8) and its ID colour.
// No lookup throws for a key the tables do not hold.
public partial class DatabaseReader
{
    public const string BlackTextCode = "0000000000";

    /// The text code of a picked colour. Truncating channel*256 inverts both the /255 and the
    /// /256 colour forms; red is clamped below 128 so the code fits a signed 32-bit number.
    public string RGBToTextCode(Color colour) => TextCodeOf(colour);

    internal static string TextCodeOf(Color colour)
    {
        var r = Channel(colour.r, 127);
        var g = Channel(colour.g, 255);
        var b = Channel(colour.b, 255);
        return TextCode(r, g, b);
    }

    internal static string TextCode(int r, int g, int b) =>
        (((r << 16) + (g << 8) + b) << 8).ToString("D10", CultureInfo.InvariantCulture);

    private static int Channel(float value, int max)
    {
        if (float.IsNaN(value) || value <= 0f)
            return 0;
        var scaled = value * 256f;
        return scaled >= max ? max : (int)scaled;
    }

    /// The ID colour of a hex code "0xRRGGBB00"; characters that are not hex digits count as 0.
    public Color HexToRGB(string hexCode) => IdColourOf(hexCode);

    internal static Color IdColourOf(string hexCode)
    {
        return new Color(HexPair(hexCode, 2) / 255f, HexPair(hexCode, 4) / 255f, HexPair(hexCode, 6) / 255f, 1f);
    }

    private static int HexPair(string text, int index) => HexDigit(text, index) * 16 + HexDigit(text, index + 1);

    private static int HexDigit(string text, int index)
    {
        if (text == null || index >= text.Length)
            return 0;
        var c = text[index];
        if (c >= '0' && c <= '9') return c - '0';
        if (c >= 'a' && c <= 'f') return c - 'a' + 10;
        if (c >= 'A' && c <= 'F') return c - 'A' + 10;
        return 0;
    }

    // ------------------------------------------------------------------ lookups

    private static anatomyStructure RecordOfCode(string textCode)
    {
        if (textCode == null)
            return null;
        return Globals.anatomyContents.TryGetValue(textCode, out var record) ? record : null;
    }

    private static anatomyStructure RecordOfModel(string modelName)
    {
        if (modelName == null || !Globals.anatomyCodes.TryGetValue(modelName, out var code))
            return null;
        return RecordOfCode(code);
    }

    public string GetModelNameFromCode(string textCode)
    {
        if (textCode == null || textCode.Length != 10 || textCode == BlackTextCode)
            return "";
        return RecordOfCode(textCode)?.modelName ?? "";
    }

    public string GetAnatomyNameFromModelName(string modelName) => RecordOfModel(modelName)?.anatomyName ?? "";

    public string GetSystemFromModelName(string modelName) => RecordOfModel(modelName)?.category ?? "";

    public string GetHexCodeFromModelName(string modelName) => RecordOfModel(modelName)?.hexcode ?? "";

    public string GetIntCodeFromModelName(string modelName)
    {
        if (modelName == null)
            return "";
        return Globals.anatomyCodes.TryGetValue(modelName, out var code) ? code ?? "" : "";
    }

    /// The /256 colour form of the model's channels; black when unknown.
    public Color GetRGBColFromModelName(string modelName)
    {
        var record = RecordOfModel(modelName);
        return record == null ? new Color(0f, 0f, 0f, 1f) : new Color(record.R / 256f, record.G / 256f, record.B / 256f, 1f);
    }

    /// The shared record, or null: every caller must test for it.
    public anatomyStructure GetAnatomyStructure(string modelName) => RecordOfModel(modelName);

    public string GetCategoryFromCode(string textCode) => RecordOfCode(textCode)?.category ?? "none";

    public string GetFolderFromCode(string textCode, int index)
    {
        var record = RecordOfCode(textCode);
        if (record == null)
            return "none";
        return index switch
        {
            0 => record.folder1,
            1 => record.folder2,
            2 => record.folder3,
            3 => record.folder4,
            4 => record.folder5,
            _ => "none",
        };
    }

    /// "" while no article is loaded at all; a fixed notice when articles exist but not this one.
    public string GetAnatomyText(string textCode)
    {
        if (_textArticles.Count == 0)
            return "";
        if (textCode != null && _textArticles.TryGetValue(textCode, out var markup))
            return markup;
        return NoTextAvailable;
    }

    /// Model names of a hex code from outside (launch URL, web search). Exact match first;
    /// otherwise every record whose colour, rounded to multiples of 4, is written the same.
    public List<string> GetModelNamesFromHexCode(string hexCode)
    {
        var names = new List<string>();
        if (string.IsNullOrEmpty(hexCode))
            return names;
        var x = hexCode.IndexOf('x');
        if (x < 0)
            return names;
        var digits = hexCode.Substring(x + 1);
        if (digits.Length < 7)
            return names;
        var padded = digits.Length < 8 ? "0" + digits : digits;

        if (hexCode.Length > 8)
        {
            var exact = RecordOfCode(HexUtil.HexCodeToTextCodePrePadded("0x" + padded));
            if (exact != null)
            {
                names.Add(exact.modelName);
                return names;
            }
        }

        var target = "0x" + padded.Substring(0, 8);
        Debug.Log("Hex code target " + target);
        foreach (var record in Globals.anatomyContents.Values)
        {
            var rounded = HexUtil.HexFromRGB(RoundTo4(record.R), RoundTo4(record.G), RoundTo4(record.B));
            if (rounded != target)
                continue;
            var code = HexUtil.HexCodeToTextCodePrePadded(record.hexcode);
            Debug.Log("Hex code match " + code);
            var stored = RecordOfCode(code);
            if (stored != null)
                names.Add(stored.modelName);
        }
        return names;
    }

    /// Nearest multiple of 4, halves to the even multiple; 254 and 255 give 256.
    internal static int RoundTo4(int channel) => (int)Math.Round(channel / 4.0, MidpointRounding.ToEven) * 4;
}
