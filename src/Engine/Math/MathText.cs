using System.Globalization;

namespace Engine;

/// Text forms of the maths types: always invariant culture, so a German desktop still writes "1.5".
internal static class MathText
{
    public static string Join(string format, params float[] values)
    {
        var parts = new string[values.Length];
        for (int i = 0; i < values.Length; i++) parts[i] = values[i].ToString(format, CultureInfo.InvariantCulture);
        return "(" + string.Join(", ", parts) + ")";
    }
}
