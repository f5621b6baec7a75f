/*
 * Provides a float colour for calculation and a byte colour for pixel storage, with implicit
 * conversions between them. Color arithmetic does not clamp, so channels may leave 0..1; the
 * limits are applied on conversion to Color32, by Lerp on its factor, and on request by HSVToRGB.
 * Text output uses the invariant culture in both types.
 */
using System.Globalization;

namespace Engine;

/// An RGBA colour with float channels, nominally 0..1.
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    public Color(float r, float g, float b, float a) { this.r = r; this.g = g; this.b = b; this.a = a; }
    /// <summary>
    /// Without an alpha argument the colour is opaque.
    /// </summary>
    public Color(float r, float g, float b) { this.r = r; this.g = g; this.b = b; a = 1f; }

    public static Color black => new(0f, 0f, 0f, 1f);
    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    public static Color yellow => new(1f, 1f, 0f, 1f);
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => gray;
    public static Color clear => new(0f, 0f, 0f, 0f);

    public float this[int index]
    {
        readonly get => index switch { 0 => r, 1 => g, 2 => b, 3 => a, _ => throw new IndexOutOfRangeException("Invalid Color index " + index) };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException("Invalid Color index " + index);
            }
        }
    }

    /// Perceived brightness (Rec. 601 weights).
    public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;
    /// <summary>
    /// Alpha is left out.
    /// </summary>
    public readonly float maxColorComponent => MathF.Max(MathF.Max(r, g), b);

    /// <summary>
    /// Clamps only the factor, not the channels; LerpUnclamped extrapolates beyond either colour
    /// when t leaves 0..1.
    /// </summary>
    public static Color Lerp(Color x, Color y, float t) => LerpUnclamped(x, y, Mathf.Clamp01(t));
    public static Color LerpUnclamped(Color x, Color y, float t)
        => new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);

    /// Hue, saturation and value, each 0..1.
    public static void RGBToHSV(Color c, out float H, out float S, out float V)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        float min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        float delta = max - min;
        V = max;
        // Black has no saturation; the test avoids dividing by zero.
        S = max > 0f ? delta / max : 0f;
        // Greys have no hue, so 0 is reported, and the divisions by delta below are skipped.
        if (delta <= 0f) { H = 0f; return; }
        float h;
        // The largest channel picks a third of the colour circle, centred on 0 for red, 2 for
        // green and 4 for blue, and the other two give the offset within -1..1. For (1, 0, 0.5)
        // that is -0.5, which becomes -0.083 after the division by 6 and wraps to about 0.917.
        if (max == c.r) h = (c.g - c.b) / delta;
        else if (max == c.g) h = 2f + (c.b - c.r) / delta;
        else h = 4f + (c.r - c.g) / delta;
        h /= 6f;
        if (h < 0f) h += 1f;
        H = h;
    }

    /// <summary>
    /// Leaves the channels unclamped, so a V above 1 is kept.
    /// </summary>
    public static Color HSVToRGB(float H, float S, float V) => HSVToRGB(H, S, V, true);

    /// Opaque colour from hue, saturation and value (0..1); with hdr false the channels are clamped to 0..1.
    public static Color HSVToRGB(float H, float S, float V, bool hdr)
    {
        // Starting from white sets alpha to 1; only the other three channels are replaced below.
        Color c = white;
        if (S == 0f) { c.r = c.g = c.b = V; }
        else
        {
            // Hue is cyclic: the whole part is dropped, so 1 gives the same red as 0 and -0.25
            // equals 0.75.
            float h = (H - MathF.Floor(H)) * 6f;
            // For a tiny negative hue, H minus its floor can round to 1 and make h equal 6; the
            // remainder brings that back to sector 0.
            int sector = (int)MathF.Floor(h) % 6;
            float f = h - MathF.Floor(h);
            // V is the largest channel and p the smallest, while q falls and t rises across a
            // sector. For H = 0.25 with S = V = 1, h is 1.5, sector 1 and f 0.5, so q is 0.5 and
            // the result is (0.5, 1, 0).
            float p = V * (1f - S), q = V * (1f - S * f), t = V * (1f - S * (1f - f));
            (c.r, c.g, c.b) = sector switch
            {
                0 => (V, t, p),
                1 => (q, V, p),
                2 => (p, V, t),
                3 => (p, q, V),
                4 => (t, p, V),
                _ => (V, p, q),
            };
        }
        if (!hdr)
        {
            c.r = Mathf.Clamp01(c.r); c.g = Mathf.Clamp01(c.g); c.b = Mathf.Clamp01(c.b);
        }
        return c;
    }

    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);
    /// <summary>
    /// Multiplies channel by channel, alpha included, as when tinting one colour by another.
    /// </summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Color operator *(Color x, float f) => new(x.r * f, x.g * f, x.b * f, x.a * f);
    public static Color operator *(float f, Color x) => new(x.r * f, x.g * f, x.b * f, x.a * f);
    /// <summary>
    /// Float division: a zero divisor gives infinity or NaN and does not throw.
    /// </summary>
    public static Color operator /(Color x, float f) => new(x.r / f, x.g / f, x.b / f, x.a / f);

    /// Exact comparison of the four channels.
    public static bool operator ==(Color x, Color y) => x.r == y.r && x.g == y.g && x.b == y.b && x.a == y.a;
    public static bool operator !=(Color x, Color y) => !(x == y);

    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);
    public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    /// <summary>
    /// Differs from == for NaN: float.Equals treats two NaN values as equal, whereas == does not.
    /// </summary>
    public readonly bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
    public override readonly bool Equals(object obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => ToString("F3");
    public readonly string ToString(string format)
    {
        // Keeps the decimal point a dot, so it cannot be confused with the commas between channels
        // on systems with other number formats.
        var ci = CultureInfo.InvariantCulture;
        return "RGBA(" + r.ToString(format, ci) + ", " + g.ToString(format, ci) + ", " + b.ToString(format, ci) + ", " + a.ToString(format, ci) + ")";
    }
}

/// An RGBA colour with byte channels (pixel data).
public struct Color32 : IEquatable<Color32>
{
    public byte r, g, b, a;

    public Color32(byte r, byte g, byte b, byte a) { this.r = r; this.g = g; this.b = b; this.a = a; }

    /// <summary>
    /// Rounds to the nearest step and clamps before the cast, since a value outside 0..255 does not
    /// fit a byte. 0.5 becomes 127.5 and then 128; 1.2 saturates at 255.
    /// </summary>
    static byte ToByte(float f)
    {
        // Clamping cannot be relied on to remove NaN, and casting it to a byte has no defined
        // result.
        if (float.IsNaN(f)) return 0;
        return (byte)Mathf.Clamp(MathF.Round(f * 255f), 0f, 255f);
    }

    /// <summary>
    /// Loses precision and any range outside 0..1. The reverse conversion is close enough that a
    /// byte converted to float and back is unchanged.
    /// </summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public static Color32 Lerp(Color32 x, Color32 y, float t) => LerpUnclamped(x, y, Mathf.Clamp01(t));
    /// <summary>
    /// Blends the bytes directly. Halfway from 0 to 255 gives 127, because Mix truncates, while
    /// converting a Color of 0.5 gives 128. At t = 2, going from 100 to 200 reaches 300 and is held
    /// at 255.
    /// </summary>
    public static Color32 LerpUnclamped(Color32 x, Color32 y, float t) => new(
        Mix(x.r, y.r, t), Mix(x.g, y.g, t), Mix(x.b, y.b, t), Mix(x.a, y.a, t));

    // Truncates like a byte cast but saturates instead of wrapping when t leaves 0..1.
    static byte Mix(byte p, byte q, float t) => (byte)Mathf.Clamp(MathF.Truncate(p + (q - p) * t), 0f, 255f);

    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);
    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object obj) => obj is Color32 c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => "RGBA(" + r.ToString(CultureInfo.InvariantCulture) + ", " + g.ToString(CultureInfo.InvariantCulture)
        + ", " + b.ToString(CultureInfo.InvariantCulture) + ", " + a.ToString(CultureInfo.InvariantCulture) + ")";
}
