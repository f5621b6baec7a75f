using System.Text;
using System.Text.RegularExpressions;

namespace Strovane;

/// Text helpers: file-name and user-text cleaning, sentence case, and the seeded code that names
/// a device's favourites backup.
public static class Utility
{
    // Runs of characters that are unsafe or awkward in a file name, together with the blanks
    // around them, become one blank. The backslash is among them: a name that is later joined to
    // a folder must not be able to name another folder on any platform. Control characters go too.
    static readonly Regex UnsafeRun = new(@"\s*[~#%&*{}/\\:<>?|""\-\x00-\x1F\x7F]+\s*", RegexOptions.CultureInvariant);

    public const string PasswordAlphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ1234567890";

    /// The name with every unsafe run replaced by one blank ("Arm: front view" gives
    /// "Arm front view"). A name that would be only dots (".", ".."), blanks or nothing gives
    /// the empty text, which callers treat as "no name".
    public static string validFilename(string filename)
    {
        if (string.IsNullOrEmpty(filename)) return "";
        var cleaned = UnsafeRun.Replace(filename, " ");
        if (cleaned.Trim().Trim('.').Length == 0) return "";
        return cleaned;
    }

    public static string validFilenameEscaped(string filename) => validFilename(filename);

    /// Cleans `filename` and joins it to `folder`; null when nothing usable is left or when the
    /// full path would not lie directly inside the folder.
    public static string safePathInFolder(string folder, string filename)
    {
        if (string.IsNullOrEmpty(folder)) return null;
        var name = validFilename(filename);
        if (name.Length == 0) return null;
        try
        {
            var root = Path.GetFullPath(folder);
            var full = Path.GetFullPath(Path.Combine(root, name));
            return isDirectlyInside(root, full) ? full : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    /// Whether `path` names an entry of `folder` itself (not the folder, not anything deeper or
    /// outside). Both are made absolute first.
    public static bool isDirectlyInside(string folder, string path)
    {
        if (string.IsNullOrEmpty(folder) || string.IsNullOrEmpty(path)) return false;
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var full = Path.GetFullPath(path);
        var parent = Path.GetDirectoryName(full);
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return parent != null && string.Equals(Path.TrimEndingDirectorySeparator(parent), root, comparison)
            && Path.GetFileName(full).Length > 0;
    }

    /// The text without ampersand, double quote, apostrophe, less-than and greater-than.
    public static string asciiOnly(string text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        var sb = new StringBuilder(text.Length);
        foreach (char c in text)
            if (c is not ('&' or '"' or '\'' or '<' or '>')) sb.Append(c);
        return sb.ToString();
    }

    /// "sKULL base" gives "Skull base".
    public static string SentenceCase(string input)
    {
        if (string.IsNullOrEmpty(input)) return input ?? "";
        var lower = input.ToLowerInvariant();
        return char.ToUpperInvariant(lower[0]) + lower.Substring(1);
    }

    /// The last four characters read as a big-endian 32-bit integer, each as its ASCII byte
    /// ('?' above 127). A shorter text counts as if padded with zero bytes in front.
    public static int getIntFromString(string word)
    {
        if (string.IsNullOrEmpty(word)) return 0;
        int value = 0;
        for (int i = Math.Max(0, word.Length - 4); i < word.Length; i++)
        {
            char c = word[i];
            value = (value << 8) | (c > 127 ? '?' : c);
        }
        return value;
    }

    /// A code of `length` characters drawn from a generator seeded by the text, so the same
    /// seed gives the same code on every run and machine.
    public static string randomPassword(string seedString, int length)
    {
        // The seeded System.Random keeps one fixed algorithm across runtimes and platforms.
        var rng = new Random(getIntFromString(seedString));
        var sb = new StringBuilder(Math.Max(length, 0));
        for (int i = 0; i < length; i++)
        {
            int index = (int)Math.Floor(rng.NextDouble() * PasswordAlphabet.Length);
            sb.Append(PasswordAlphabet[Math.Min(index, PasswordAlphabet.Length - 1)]);
        }
        return sb.ToString();
    }

    /// The sum of the text's 16-bit character codes.
    public static int convertStringToInt(string word)
    {
        int sum = 0;
        if (word != null)
            foreach (char c in word) sum += c;
        return sum;
    }

    /// The path with its extension replaced by `type` ("jpg" or ".jpg").
    public static string fixFileExtension(string path, string type) => Path.ChangeExtension(path, type);

    /// In the folder of `path`, the first name + "_" + k + ext, counting k up from i, that names
    /// no existing file.
    public static string uniqueFilename(string path, string name, string ext, int i)
    {
        var folder = Path.GetDirectoryName(path) ?? "";
        for (int k = i; ; k++)
        {
            var candidate = Path.Combine(folder, name + "_" + k.ToString(System.Globalization.CultureInfo.InvariantCulture) + ext);
            if (!File.Exists(candidate)) return candidate;
            if (k == int.MaxValue) return candidate;
        }
    }
}
