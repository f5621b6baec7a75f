namespace Engine;

/// Reads an enum value from its name only. Enum.TryParse also takes numbers ("1") and comma lists
/// ("A, B") and turns them into values no text meant, so skin and key texts go through here.
static class EnumNames
{
    public static bool TryParse<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        foreach (var name in Enum.GetNames<T>())
        {
            if (!string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) continue;
            value = Enum.Parse<T>(name);
            return true;
        }
        return false;
    }
}
