/*
 * Pins down the numeric results of the geometry helpers: nearest point on a segment, Gaussian
 * falloff and the dual quaternion conversions. The tests are independent and need no world, only
 * value types.
 */
using Engine;
using Strovane;

namespace App.Tests.scene;

public class MathfxTests
{
    [Theory]
    [InlineData(4f, 3f, 4f, 0f)]
    [InlineData(-5f, 3f, 0f, 0f)]
    [InlineData(15f, -2f, 10f, 0f)]
    public void NearestPointOfASegment(float px, float py, float ex, float ey)
    {
        // The segment runs from 0 to 10 on the x axis, so x = -5 is clamped to the start and x =
        // 15 to the end.
        var p = Mathfx.NearestPointStrict(new Vector2(0, 0), new Vector2(10, 0), new Vector2(px, py));
        Assert.Equal(ex, p.x, 5);
        Assert.Equal(ey, p.y, 5);
    }

    [Fact]
    public void ZeroLengthSegmentGivesNaN()
    {
        var p = Mathfx.NearestPointStrict(new Vector2(2, 2), new Vector2(2, 2), new Vector2(5, 1));
        Assert.True(float.IsNaN(p.x) && float.IsNaN(p.y));
    }

    [Theory]
    [InlineData(0f, 0.9428f)]
    [InlineData(0.25f, 0.7844f)]
    [InlineData(0.5f, 0.3331f)]
    [InlineData(0.75f, 0.0536f)]
    [InlineData(1f, 0.00262f)]
    public void GaussFalloffTable(float r, float expected)
    {
        // The input is a fraction of the radius, and two radii must give the same value: only the
        // ratio counts.
        foreach (var radius in new[] { 1f, 7.5f })
            Assert.Equal(expected, Mathfx.GaussFalloff(r * radius, radius), 3);
    }

    [Fact]
    public void DualQuaternionRoundTripsTheTranslation()
    {
        var t = new Vector3(1, 2, 3);
        // With no rotation the dual part holds halves of the translation, reordered and partly
        // negated: (1, 2, 3) becomes (-3/2, 2/2, -1/2, 0).
        var d = DualQuaternion.quatTrans2UDQ(Quaternion.identity, t);
        Assert.Equal((-1.5f, 1f, -0.5f, 0f), (d.x, d.y, d.z, d.w));
        var m = DualQuaternion.DQToMatrix(Quaternion.identity, d);
        Assert.Equal(t, (Vector3)m.GetColumn(3));
        Assert.Equal(1f, m[0, 0]);

        // Negating only the real part reverses the translation, so both parts must change sign
        // together to keep the same transform.
        var negated = DualQuaternion.DQToMatrix(new Quaternion(0, 0, 0, -1), d);
        Assert.Equal(-t, (Vector3)negated.GetColumn(3));

        // A real part of length 2 has squared length 4, which gives 1/4 in the corner while the
        // rotation diagonal stays 1.
        var scaled = DualQuaternion.DQToMatrix(new Quaternion(0, 0, 0, 2), new Quaternion(0, 0, 0, 0));
        Assert.Equal(0.25f, scaled[3, 3]);
        Assert.Equal(1f, scaled[1, 1]);

        var q = Quaternion.Euler(30, 70, -20);
        var back = DualQuaternion.DQToMatrix(q, DualQuaternion.quatTrans2UDQ(q, t)).GetColumn(3);
        Assert.True(((Vector3)back - t).magnitude < 1e-5f);
    }

    [Fact]
    public void LerpClampsItsFactor()
    {
        var a = new Quaternion(0, 0, 0, 1);
        var b = new Quaternion(1, 2, 3, 4);
        var hi = DualQuaternion.Lerp(a, b, 1.5f);
        var lo = DualQuaternion.Lerp(a, b, -1f);
        Assert.Equal((1f, 2f, 3f, 4f), (hi.x, hi.y, hi.z, hi.w));
        Assert.Equal((0f, 0f, 0f, 1f), (lo.x, lo.y, lo.z, lo.w));
    }
}
