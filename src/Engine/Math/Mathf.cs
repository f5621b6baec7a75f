/*
 * Supplies static float and int helpers: clamping, interpolation, wrapping, easing, rounding and
 * powers of two. Most are pure functions that build on a few basics, so a change in one spreads:
 * Clamp keeps Repeat in range, Repeat drives PingPong and DeltaAngle, and DeltaAngle drives the
 * angle versions of lerp and move. SmoothDamp is different, because the caller must keep its
 * velocity and pass it back on each step. Its short overloads also read the shared DeltaTimeSource
 * delegate at call time.
 */
namespace Engine;

/// Float maths helpers in the engine's conventions (degrees for angles, clamped lerps).
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    /// <summary>
    /// The smallest positive float, not a rounding tolerance: `x &lt; Epsilon` holds only for zero
    /// and negative values.
    /// </summary>
    public const float Epsilon = float.Epsilon;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;

    /// Frame time used by the SmoothDamp overloads that take no explicit delta (the engine clock once loaded).
    internal static Func<float> DeltaTimeSource = () => 1f / 60f;

    public static float Abs(float f) => MathF.Abs(f);
    /// <summary>
    /// Math.Abs throws for int.MinValue, whose positive counterpart does not fit an int, so that
    /// input saturates to int.MaxValue.
    /// </summary>
    public static int Abs(int v) => v == int.MinValue ? int.MaxValue : Math.Abs(v);
    public static float Min(float a, float b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;
    public static float Min(params float[] values)
    {
        // Null or empty input gives 0 rather than an exception, so a 0 result does not prove that
        // a 0 was passed.
        if (values == null || values.Length == 0) return 0f;
        float m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] < m) m = values[i];
        return m;
    }
    public static float Max(params float[] values)
    {
        if (values == null || values.Length == 0) return 0f;
        float m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] > m) m = values[i];
        return m;
    }

    /// <summary>
    /// NaN fails both comparisons and passes through unchanged. The bounds are not swapped when min
    /// exceeds max; the min test simply runs first.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends would divide by zero, so they give 0. Reversed ends work: from 10 to 0, the value
    /// 8 gives -2 / -10 = 0.2.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) => a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>
    /// Floor rather than truncation makes negative input wrap upwards: Repeat(-10, 360) is -10 +
    /// 360 = 350. The clamp catches rounding that lands just outside the range, so the result can
    /// equal length itself.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);
    public static float PingPong(float t, float length)
    {
        // Folds t into one there-and-back cycle, then measures the distance from its peak. With
        // length 3, t = 4 stays 4 and gives 3 - |4 - 3| = 2, on the way back down.
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// Shortest signed difference between two angles in degrees, in [-180, 180].
    public static float DeltaAngle(float current, float target)
    {
        // Wraps the difference to one turn, then takes the short side: 350 to 10 gives -340,
        // wrapped to 20, while 10 to 350 gives 340, turned into -20. Exactly half a turn stays
        // +180.
        float d = Repeat(target - current, 360f);
        if (d > 180f) d -= 360f;
        return d;
    }
    /// <summary>
    /// The result is not wrapped: halfway from 350 to 10 is 360, not 0.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    public static float MoveTowards(float current, float target, float maxDelta)
        => MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float d = DeltaAngle(current, target);
        // Returns the target exactly as given, even if it is whole turns away from current. The
        // longer path below aims at current + d instead, so the value moves the short way without
        // a jump.
        if (-maxDelta < d && d < maxDelta) return target;
        return MoveTowards(current, current + d, maxDelta);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The cubic 3t² - 2t³ has zero slope at both ends; t = 0.25 becomes 0.1875 - 0.03125 =
        // 0.15625.
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }

    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, Infinity, DeltaTimeSource());
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, DeltaTimeSource());

    /// Critically damped spring towards target; never overshoots.
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // Keeps omega finite when the caller passes a zero or negative smoothing time.
        smoothTime = Max(0.0001f, smoothTime);
        // With no time passed, the position and the stored velocity both stay as they are; this
        // also guards the division by deltaTime below.
        if (deltaTime <= 0f) return current;
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // A polynomial approximation of e^-x. With smoothTime 1 and deltaTime 0.5, x is 1 and this
        // gives 1 / 2.715, about 0.368; going from 0 to 10 at rest then yields about 2.63.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float originalTo = target;
        float maxChange = maxSpeed * smoothTime;
        // Limits speed by limiting the distance the spring sees. The target is then moved to
        // match, which is why originalTo is saved first for the overshoot test.
        change = Clamp(change, -maxChange, maxChange);
        target = current - change;
        float temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // Both sides agree when the output has passed the real target in the direction of travel,
        // or when current and output already sit on it. Snapping there makes the velocity below 0.
        if (originalTo - current > 0f == output > originalTo)
        {
            output = originalTo;
            currentVelocity = (output - originalTo) / deltaTime;
        }
        return output;
    }

    /// True when the two floats differ by less than a relative tolerance (or a tiny absolute one near zero).
    public static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    /// 1 for zero and positive values, -1 for negative ones.
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    public static float Sqrt(float f) => MathF.Sqrt(f);
    public static float Sin(float f) => MathF.Sin(f);
    public static float Cos(float f) => MathF.Cos(f);
    public static float Tan(float f) => MathF.Tan(f);
    public static float Asin(float f) => MathF.Asin(f);
    public static float Acos(float f) => MathF.Acos(f);
    public static float Atan(float f) => MathF.Atan(f);
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    public static float Pow(float f, float p) => MathF.Pow(f, p);
    public static float Exp(float power) => MathF.Exp(power);
    public static float Log(float f) => MathF.Log(f);
    public static float Log(float f, float p) => MathF.Log(f, p);
    public static float Log10(float f) => MathF.Log10(f);
    public static float Floor(float f) => MathF.Floor(f);
    public static float Ceil(float f) => MathF.Ceiling(f);
    /// Halves round to the even neighbour.
    public static float Round(float f) => MathF.Round(f);
    public static int FloorToInt(float f) => SaturateToInt(MathF.Floor(f));
    public static int CeilToInt(float f) => SaturateToInt(MathF.Ceiling(f));
    public static int RoundToInt(float f) => SaturateToInt(MathF.Round(f));

    // A plain cast of NaN or an out-of-range float gives an arbitrary int; clamp instead.
    static int SaturateToInt(float f)
    {
        if (float.IsNaN(f)) return 0;
        // The literal rounds to 2147483648 as a float, so this catches the first value too large
        // for an int. The next float down is 2147483520, which casts exactly.
        if (f >= 2147483647f) return int.MaxValue;
        if (f <= -2147483648f) return int.MinValue;
        return (int)f;
    }

    /// <summary>
    /// Clearing the lowest set bit leaves 0 only when there was one: 8 &amp; 7 is 0, but 6 &amp; 5
    /// is 4. The sign test rejects 0 and int.MinValue.
    /// </summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    /// Smallest power of two >= value (1 for values below 1; the largest int power for values beyond it).
    public static int NextPowerOfTwo(int value)
    {
        if (value <= 1) return 1;
        // The next power, 2^31, would overflow an int.
        if (value > 1 << 30) return 1 << 30;
        // Stepping down first keeps exact powers unchanged. The shifts then copy the top bit into
        // all lower bits: 5 becomes 4 (100), then 7 (111), and adding 1 gives 8.
        value--;
        value |= value >> 1; value |= value >> 2; value |= value >> 4; value |= value >> 8; value |= value >> 16;
        return value + 1;
    }

    public static int ClosestPowerOfTwo(int value)
    {
        int next = NextPowerOfTwo(value);
        int prev = next >> 1;
        // Only next = 1 gives prev = 0, so inputs of 1 or less return 1.
        if (prev == 0) return next;
        // A tie goes to the larger power: 6 is 2 from both 4 and 8 and returns 8, while 5 returns
        // 4.
        return value - prev < next - value ? prev : next;
    }
}
