using System.Globalization;

namespace Strovane;

/// Orders any two objects by their text forms with the culture-aware, case-sensitive ordering of
/// the user's locale; an absent object counts as the empty text. The statics forward to the framework's comparer of
/// the same name so that code in this namespace can still reach it as before.
public sealed class StringComparer : System.Collections.IComparer, IComparer<object>, IComparer<string>
{
    public int Compare(object a, object b) =>
        UserLocale.Compare(Text(a), Text(b));

    // Numbers and other formattable objects in their invariant form, as everywhere in the system.
    static string Text(object o) => o is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : o?.ToString() ?? "";

    public int Compare(string a, string b) => Compare((object)a, (object)b);

    public static System.StringComparer Ordinal => System.StringComparer.Ordinal;
    public static System.StringComparer OrdinalIgnoreCase => System.StringComparer.OrdinalIgnoreCase;
    public static System.StringComparer InvariantCulture => System.StringComparer.InvariantCulture;
    public static System.StringComparer InvariantCultureIgnoreCase => System.StringComparer.InvariantCultureIgnoreCase;
    public static System.StringComparer CurrentCulture => System.StringComparer.CurrentCulture;
    public static System.StringComparer CurrentCultureIgnoreCase => System.StringComparer.CurrentCultureIgnoreCase;
}
