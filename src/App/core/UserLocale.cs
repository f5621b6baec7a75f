using System.Globalization;

namespace Strovane;

/// The user's own locale, for putting names in the order the user expects. The program itself runs
/// with the invariant culture, so that every number it writes or parses has one form whatever the
/// machine's settings; the user's locale is read before that switch and kept here.
public static class UserLocale
{
    /// Set at start-up from the culture the process was started with.
    public static CultureInfo Culture { get; set; } = CultureInfo.CurrentCulture;

    /// Culture-aware, case-sensitive ordering of two texts in the user's locale.
    public static int Compare(string a, string b) => string.Compare(a, b, Culture, CompareOptions.None);

    /// Keeps the process's culture as the user's locale, then makes the invariant culture the
    /// process's culture for numbers and every other formatting.
    public static void UseInvariantCultureKeepingTheUsers()
    {
        Culture = CultureInfo.CurrentCulture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }
}
