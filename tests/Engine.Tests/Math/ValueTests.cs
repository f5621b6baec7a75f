/*
 * Covers the value types and Mathf helpers at the points where rounding, clamping and degenerate
 * input decide the result. The cases are independent and need no World; only the text test touches
 * shared state, the current culture, and restores it. Expected values are exact where the rule is
 * exact and otherwise use a number of decimals.
 */
using System.Globalization;
using Engine;

namespace Engine.Tests.Math;

public class ValueTests
{
    [Fact]
    public void Text_forms_ignore_the_current_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German text uses a decimal comma, so a ToString that followed the culture would fail
            // these comparisons.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            // 1.25 lies midway between two one-decimal values and has to print as 1.2.
            Assert.Equal("(0.0, 1.2, -0.3)", new Vector3(0f, 1.25f, -0.3f).ToString());
            Assert.Equal("(1.5, -2.0)", new Vector2(1.5f, -2f).ToString());
            Assert.Equal("(1.0, 2.0, 3.0, 4.0)", new Vector4(1f, 2f, 3f, 4f).ToString());
            Assert.Equal("RGBA(1.000, 0.000, 0.000, 1.000)", Color.red.ToString());
            Assert.Equal("(0.00000, 0.00000, 0.00000, 1.00000)", Quaternion.identity.ToString());
            Assert.Equal("(1.234, 0.000, 0.000)", new Vector3(1.2344f, 0f, 0f).ToString("F3"));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void Vector_equality_tolerance_and_degenerate_normalize()
    {
        // A difference of about 5e-6 counts as equal and one of 1e-4 does not, so the tolerance
        // lies between them.
        Assert.True(new Vector3(1f, 2f, 3f) == new Vector3(1f, 2f, 3f + 5e-6f));
        Assert.False(new Vector3(1f, 2f, 3f) == new Vector3(1f, 2f, 3.0001f));
        // A vector this short normalizes to zero instead of being blown up to unit length.
        Assert.Equal(Vector3.zero, new Vector3(1e-7f, 0f, 0f).normalized);
        Assert.Equal(0f, Vector3.Angle(Vector3.zero, Vector3.up));
        Assert.Equal(90f, Vector3.Angle(Vector3.right, Vector3.forward), 4);
        // left-handed basis: right x up = forward
        Assert.True(Vector3.Cross(Vector3.right, Vector3.up) == Vector3.forward);
    }

    [Theory]
    [InlineData(1.0f, 0.0f, 0.5f, 255, 0, 128)]
    [InlineData(2.0f, -1.0f, 0.998f, 255, 0, 254)]
    public void Color32_rounds_and_clamps(float r, float g, float b, byte er, byte eg, byte eb)
    {
        // 0.5 * 255 = 127.5 rounds up to 128 and 0.998 * 255 = 254.49 rounds down to 254, while 2
        // and -1 are clamped to 255 and 0.
        Color32 c = new Color(r, g, b, 1f);
        Assert.Equal(new Color32(er, eg, eb, 255), c);
    }

    [Theory]
    [InlineData(1, 0, 0, 0, 1, 1)]
    [InlineData(0, 1, 0, 1f / 3f, 1, 1)]
    [InlineData(0.5f, 0.25f, 0.75f, 0.75f, 0.6666667f, 0.75f)]
    [InlineData(0.2f, 0.2f, 0.2f, 0, 0, 0.2f)]
    public void HSV_round_trip(float r, float g, float b, float h, float s, float v)
    {
        Color.RGBToHSV(new Color(r, g, b), out float hh, out float ss, out float vv);
        // In the third row blue is largest, so the hue is (4 + 0.25 / 0.5) / 6 = 0.75 and the
        // saturation 0.5 / 0.75. Grey has no hue or saturation, and both read 0.
        Assert.Equal(h, hh, 4); Assert.Equal(s, ss, 4); Assert.Equal(v, vv, 4);
        var back = Color.HSVToRGB(hh, ss, vv);
        Assert.Equal(r, back.r, 4); Assert.Equal(g, back.g, 4); Assert.Equal(b, back.b, 4);
    }

    /// <summary>
    /// From 10 to 350 is 340, and taking off a full turn gives -20. Whole turns drop out, so -720
    /// behaves like 0, and exactly half a turn stays positive.
    /// </summary>
    [Theory]
    [InlineData(10, 350, -20)]
    [InlineData(350, 10, 20)]
    [InlineData(0, 180, 180)]
    [InlineData(-720, 45, 45)]
    public void DeltaAngle_takes_the_short_way(float a, float b, float expected)
        => Assert.Equal(expected, Mathf.DeltaAngle(a, b), 3);

    [Fact]
    public void Mathf_edge_cases()
    {
        // The range is empty, so a plain division would be 0 / 0; the result is 0 instead.
        Assert.Equal(0f, Mathf.InverseLerp(3f, 3f, 3f));
        Assert.Equal(5f, Mathf.Lerp(0f, 5f, 2f));
        Assert.Equal(1f, Mathf.Repeat(-1f, 2f));
        // 2.5 runs 0.5 past the length of 2 and is reflected back to 1.5.
        Assert.Equal(1.5f, Mathf.PingPong(2.5f, 2f), 5);
        // Values that no int can hold get a fixed result: infinity saturates and NaN becomes 0.
        Assert.Equal(int.MaxValue, Mathf.RoundToInt(float.PositiveInfinity));
        Assert.Equal(0, Mathf.FloorToInt(float.NaN));
        // A tie goes to the even neighbour, so 2.5 gives 2 and not 3.
        Assert.Equal(2, Mathf.RoundToInt(2.5f));
        Assert.Equal(1, Mathf.NextPowerOfTwo(0));
        Assert.Equal(1024, Mathf.NextPowerOfTwo(513));
        Assert.Equal(512, Mathf.NextPowerOfTwo(512));
        Assert.True(Mathf.Approximately(1f, 1f + 1e-7f));
        Assert.False(Mathf.Approximately(0f, 1e-5f));
        Assert.Equal(1f, Mathf.Sign(0f));
    }

    [Fact]
    public void SmoothDamp_converges_without_overshoot()
    {
        float v = 0f, x = 0f;
        for (int i = 0; i < 200; i++)
        {
            // v carries the speed from one call to the next, so the same variable must be passed
            // each time. The 200 steps cover about 3.3 s, some eleven smoothing times.
            x = Mathf.SmoothDamp(x, 10f, ref v, 0.3f, Mathf.Infinity, 1f / 60f);
            Assert.True(x <= 10f);
        }
        Assert.Equal(10f, x, 2);
    }
}
