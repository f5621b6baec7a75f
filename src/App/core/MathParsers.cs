using System.Globalization;
using Engine;

namespace Strovane;

/// The text forms of values in saved views, read and written in the invariant culture whatever
/// the user's locale: rotations "(x, y, z, w )" in the general 7-digit form, vectors "(x, y, z)"
/// and "(x, y)" with one decimal, colours "RGBA(r, g, b, a)" with three decimals.
/// Malformed text raises a FormatException, which ends the caller's operation.
public static class MathParsers
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    const NumberStyles IntStyle = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;
    const NumberStyles FloatStyle = IntStyle | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    public static int intParse(string f)
    {
        if (f == null) throw new FormatException("no integer text");
        try
        {
            return int.Parse(f, IntStyle, Inv);
        }
        catch (OverflowException e)
        {
            throw new FormatException($"integer '{f}' is outside the 32-bit range", e);
        }
    }

    /// A finite float. "NaN", "Infinity" and numbers beyond the float range are refused: a saved
    /// view from outside must not be able to put a non-finite value into a pose.
    public static float floatParse(string f)
    {
        if (f == null) throw new FormatException("no number text");
        float v = float.Parse(f, FloatStyle, Inv);
        if (!float.IsFinite(v)) throw new FormatException($"number '{f}' is not finite");
        return v;
    }

    public static Color colorParse(string c)
    {
        var items = Items(c, 5, 4);
        return new Color(floatParse(items[0]), floatParse(items[1]), floatParse(items[2]), floatParse(items[3]));
    }

    public static Quaternion quatParse(string r)
    {
        var items = Items(r, 1, 4);
        return new Quaternion(floatParse(items[0]), floatParse(items[1]), floatParse(items[2]), floatParse(items[3]));
    }

    public static Vector3 vector3Parse(string p)
    {
        var items = Items(p, 1, 3);
        return new Vector3(floatParse(items[0]), floatParse(items[1]), floatParse(items[2]));
    }

    public static Vector2 vector2Parse(string p)
    {
        var items = Items(p, 1, 2);
        return new Vector2(floatParse(items[0]), floatParse(items[1]));
    }

    // Cuts `head` characters in front and one at the end (whatever they are), then splits at
    // the commas; further items beyond `needed` are ignored.
    static string[] Items(string text, int head, int needed)
    {
        if (text == null || text.Length < head + 1)
            throw new FormatException($"'{text}' is too short for a bracketed value");
        var items = text.Substring(head, text.Length - head - 1).Split(',');
        if (items.Length < needed)
            throw new FormatException($"'{text}' has {items.Length} items, {needed} needed");
        return items;
    }

    // ---- writing ------------------------------------------------------------------------

    /// "(x, y, z, w )" with each number in the general form.
    public static string quatToString(Quaternion q) =>
        "(" + floatToString(q.x) + ", " + floatToString(q.y) + ", " + floatToString(q.z) + ", " + floatToString(q.w) + " )";

    /// The general form: 7 significant digits, no trailing zeros, scientific notation from an
    /// exponent of -5 down or 7 up ("0.7071068", "1E-05", "1.234568E+07"). Negative zero is
    /// written as "0".
    public static string floatToString(float f) => (f + 0f).ToString("G7", Inv);

    public static string intToString(int i) => i.ToString(Inv);

    /// "(x.x, y.y, z.z)"
    public static string vector3ToString(Vector3 v) =>
        "(" + Fixed(v.x, "F1") + ", " + Fixed(v.y, "F1") + ", " + Fixed(v.z, "F1") + ")";

    /// "(x.x, y.y)"
    public static string vector2ToString(Vector2 v) => "(" + Fixed(v.x, "F1") + ", " + Fixed(v.y, "F1") + ")";

    /// "RGBA(r.rrr, g.ggg, b.bbb, a.aaa)"
    public static string colorToString(Color c) =>
        "RGBA(" + Fixed(c.r, "F3") + ", " + Fixed(c.g, "F3") + ", " + Fixed(c.b, "F3") + ", " + Fixed(c.a, "F3") + ")";

    // A value that rounds to zero is written without a minus sign ("0.0", not "-0.0").
    static string Fixed(float v, string format)
    {
        var s = v.ToString(format, Inv);
        return s.Length > 0 && s[0] == '-' && s.AsSpan(1).TrimStart("0.").Length == 0 ? s.Substring(1) : s;
    }

    // ---- 2-vectors used while dragging --------------------------------------------------

    /// Exact equality of both components (no tolerance).
    public static bool compareVector2(Vector2 v1, Vector2 v2) => v1.x == v2.x && v1.y == v2.y;

    /// Each component to a whole number, halves to the even neighbour.
    public static Vector2 vector2Round(Vector2 v) =>
        new(MathF.Round(v.x, MidpointRounding.ToEven), MathF.Round(v.y, MidpointRounding.ToEven));

    /// x into a.x..b.x and y into a.y..b.y, the lower bound tested first (so a lower bound above
    /// the upper one wins instead of failing).
    public static Vector2 vector2Clamp(Vector2 v, Vector2 a, Vector2 b) => new(Clamp(v.x, a.x, b.x), Clamp(v.y, a.y, b.y));

    static float Clamp(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;

    public static Vector2 vector2Swap(Vector2 v) => new(v.y, v.x);

    public static Vector2 vector2Rotate90(Vector2 v) => new(v.y, -v.x);
}
