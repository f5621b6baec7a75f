/*
 * Provides the 3D counterpart of the vector arithmetic, plus turning and smoothing over time.
 * Static functions and operators return new values; the index setter, Set, Normalize and the
 * instance Scale modify the variable they are called on. Slerp and RotateTowards both end in
 * SlerpUnclamped, which splits a vector into direction and length, turns the direction with a
 * Quaternion and blends the length separately. SmoothDamp hands each axis to Mathf and keeps its
 * state between calls in a velocity that the caller owns.
 */
namespace Engine;

/// A 3-component vector in the left-handed, Y-up world.
public struct Vector3 : IEquatable<Vector3>
{
    public const float kEpsilon = 1e-5f;
    /// <summary>
    /// Compared with the product of two lengths in Angle, not with a single length, which is why it
    /// is far smaller than kEpsilon.
    /// </summary>
    public const float kEpsilonNormalSqrt = 1e-15f;

    public float x, y, z;

    public Vector3(float x, float y, float z) { this.x = x; this.y = y; this.z = z; }
    public Vector3(float x, float y) { this.x = x; this.y = y; z = 0f; }

    public static Vector3 zero => new(0f, 0f, 0f);
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);
    public static Vector3 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch { 0 => x, 1 => y, 2 => z, _ => throw new IndexOutOfRangeException("Invalid Vector3 index " + index) };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector3 index " + index);
            }
        }
    }

    public void Set(float newX, float newY, float newZ) { x = newX; y = newY; z = newZ; }

    public readonly float sqrMagnitude => x * x + y * y + z * z;
    public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);
    public readonly Vector3 normalized => Normalize(this);
    public void Normalize() => this = Normalize(this);

    /// Unit vector, or zero for vectors too short to have a direction.
    public static Vector3 Normalize(Vector3 v)
    {
        float m = v.magnitude;
        // A NaN length also fails this comparison and gives zero.
        return m > kEpsilon ? v / m : zero;
    }

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    /// <summary>
    /// The order of arguments sets the sign: right with up gives forward, up with right gives back.
    /// Parallel inputs give zero, which callers needing an axis must handle.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b)
        => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    /// <summary>
    /// Skips the square root, so compare it with a squared limit: within 5 units means a result of
    /// at most 25.
    /// </summary>
    public static float SqrDistance(Vector3 a, Vector3 b) => (a - b).sqrMagnitude;
    public static float Magnitude(Vector3 v) => v.magnitude;
    public static float SqrMagnitude(Vector3 v) => v.sqrMagnitude;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t)
        => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 d = target - current;
        float sq = d.sqrMagnitude;
        // The sign test is needed because the squared step is positive even for a negative one,
        // which should move away from target. Equal points return here, before the division by a
        // zero length.
        if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + d / MathF.Sqrt(sq) * maxDistanceDelta;
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public void Scale(Vector3 s) { x *= s.x; y *= s.y; z *= s.z; }

    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        float sq = Dot(onNormal, onNormal);
        return sq < Mathf.Epsilon ? zero : onNormal * (Dot(v, onNormal) / sq);
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal)
    {
        float sq = Dot(planeNormal, planeNormal);
        // Subtracts the part of v along planeNormal, which may have any usable length: (3,4,0)
        // with (0,2,0) gives 8 / 4 = 2, removes (0,4,0) and leaves (3,0,0). A normal too short to
        // divide by leaves v as it is.
        return sq < Mathf.Epsilon ? v : v - planeNormal * (Dot(v, planeNormal) / sq);
    }

    /// Unsigned angle in degrees (0 when either vector is degenerate).
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denom = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denom < kEpsilonNormalSqrt) return 0f;
        // The clamp guards Acos against a cosine that rounding has moved slightly outside -1 to 1,
        // which would yield NaN.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denom, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// Angle in degrees, signed by the side of `axis` the turn goes round.
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float a = Angle(from, to);
        // The cross product points along the axis of the turn from `from` to `to`. Right to up is
        // +90 about forward and -90 about back. A dot of exactly 0, as with opposite vectors,
        // keeps the positive angle.
        return Dot(axis, Cross(from, to)) < 0f ? -a : a;
    }

    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        float sq = v.sqrMagnitude;
        // Square roots are taken only for vectors that are too long. An infinite maxLength never
        // passes the test, so v comes back unchanged; SmoothDamp relies on this when it has no
        // speed limit.
        if (sq > maxLength * maxLength) return v / MathF.Sqrt(sq) * maxLength;
        return v;
    }

    public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal)
        => inDirection - 2f * Dot(inNormal, inDirection) * inNormal;

    /// Spherical interpolation of directions; lengths are interpolated linearly.
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        float ma = a.magnitude, mb = b.magnitude;
        // A vector this short has no direction to turn, so the blend becomes a straight line.
        if (ma < kEpsilon || mb < kEpsilon) return LerpUnclamped(a, b, t);
        Vector3 na = a / ma, nb = b / mb;
        float dot = Mathf.Clamp(Dot(na, nb), -1f, 1f);
        float theta = MathF.Acos(dot);
        // Length is blended apart from the angle: from length 1 to length 3 at 90 degrees, t = 0.5
        // gives length 2 at 45 degrees.
        float len = ma + (mb - ma) * t;
        // Nearly parallel directions have a cross product too short to serve as an axis, so they
        // are blended linearly and brought back to unit length before scaling.
        if (theta < 1e-5f) return LerpUnclamped(na, nb, t).normalized * len;
        Vector3 axisDir;
        // Here too the cross product vanishes. Crossing with right, or with up when na lies close
        // to the x axis, keeps the helper vector well away from parallel to na.
        if (MathF.PI - theta < 1e-5f)
        {
            // Opposite directions: any perpendicular axis does.
            Vector3 perp = Cross(na, MathF.Abs(na.x) < 0.9f ? right : up).normalized;
            return (Quaternion.AngleAxis(theta * t * Mathf.Rad2Deg, perp) * na) * len;
        }
        axisDir = Cross(na, nb).normalized;
        return (Quaternion.AngleAxis(theta * t * Mathf.Rad2Deg, axisDir) * na) * len;
    }

    /// <summary>
    /// Limits turn and length change independently. If either vector is near zero there is no
    /// angle, and only maxMagnitudeDelta applies, as a straight move.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        float mc = current.magnitude, mt = target.magnitude;
        if (mc < kEpsilon || mt < kEpsilon) return MoveTowards(current, target, maxMagnitudeDelta);
        float angle = Angle(current, target) * Mathf.Deg2Rad;
        // Turns the allowed angle into a fraction of the whole turn: 30 degrees allowed out of 90
        // gives t = 1/3. The cap at 1 prevents overshoot, and a zero angle skips the division.
        float t = angle > 0f ? MathF.Min(1f, maxRadiansDelta / angle) : 1f;
        Vector3 dir = SlerpUnclamped(current / mc, target / mt, t).normalized;
        return dir * Mathf.MoveTowards(mc, mt, maxMagnitudeDelta);
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, Mathf.Infinity, Mathf.DeltaTimeSource());
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Mathf.DeltaTimeSource());
    /// <summary>
    /// The caller must keep currentVelocity between calls and pass the same variable each time,
    /// since it carries the motion from one step to the next.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // Per-axis damping, with the speed limit applied to the whole vector.
        Vector3 change = ClampMagnitude(current - target, maxSpeed * Mathf.Max(0.0001f, smoothTime));
        // Pulls the goal closer instead of limiting speed per axis, which would bend the path.
        // With maxSpeed 2 and smoothTime 0.5, a target 10 units away is treated as 1 unit away.
        Vector3 clampedTarget = current - change;
        float vx = currentVelocity.x, vy = currentVelocity.y, vz = currentVelocity.z;
        // Infinity switches off the limit per axis because the whole offset has already been
        // shortened.
        var r = new Vector3(
            Mathf.SmoothDamp(current.x, clampedTarget.x, ref vx, smoothTime, Mathf.Infinity, deltaTime),
            Mathf.SmoothDamp(current.y, clampedTarget.y, ref vy, smoothTime, Mathf.Infinity, deltaTime),
            Mathf.SmoothDamp(current.z, clampedTarget.z, ref vz, smoothTime, Mathf.Infinity, deltaTime));
        currentVelocity = new Vector3(vx, vy, vz);
        return r;
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// Equal when the squared distance is below 1e-10 (so tiny float noise does not count).
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < 1e-10f;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>
    /// Drops z without a cast, so a trip through Vector2 and back returns z = 0.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);

    /// <summary>
    /// Exact, unlike ==: two vectors can be == and still be different dictionary keys.
    /// </summary>
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object obj) => obj is Vector3 v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => ToString("F1");
    public readonly string ToString(string format) => MathText.Join(format, x, y, z);

    internal readonly System.Numerics.Vector3 ToNumerics() => new(x, y, z);
    internal static Vector3 FromNumerics(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);
}
