/*
 * Does 2D float arithmetic by value: operators and static functions return new vectors, while the
 * index setter, Set, Normalize and the instance Scale change the variable they are called on.
 * Lengths, angles and projections are built from sqrMagnitude and Dot, and the code tests for
 * near-zero lengths before dividing by them in normalized, Project, ProjectOnPlane and Angle.
 * Equality comes in two kinds: == accepts tiny differences, while Equals and GetHashCode work on
 * the exact components.
 */
namespace Engine;

/// A 2-component vector (screen points, texture coordinates, GUI sizes).
public struct Vector2 : IEquatable<Vector2>
{
    /// <summary>
    /// normalized returns zero at or below this length, where rounding noise would otherwise be
    /// scaled up into a direction.
    /// </summary>
    public const float kEpsilon = 1e-5f;

    public float x, y;

    public Vector2(float x, float y) { this.x = x; this.y = y; }

    public static Vector2 zero => new(0f, 0f);
    public static Vector2 one => new(1f, 1f);
    public static Vector2 up => new(0f, 1f);
    public static Vector2 down => new(0f, -1f);
    public static Vector2 left => new(-1f, 0f);
    public static Vector2 right => new(1f, 0f);
    public static Vector2 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);
    public static Vector2 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch { 0 => x, 1 => y, _ => throw new IndexOutOfRangeException("Invalid Vector2 index " + index) };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector2 index " + index);
            }
        }
    }

    public void Set(float newX, float newY) { x = newX; y = newY; }

    public readonly float sqrMagnitude => x * x + y * y;
    public readonly float magnitude => MathF.Sqrt(x * x + y * y);
    public readonly Vector2 normalized
    {
        get
        {
            float m = magnitude;
            return m > kEpsilon ? this / m : zero;
        }
    }
    /// <summary>
    /// Overwrites the variable itself, so calling it on a vector returned by a property changes
    /// only the returned copy.
    /// </summary>
    public void Normalize() => this = normalized;

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    /// The z component of the 3D cross product (signed parallelogram area).
    public static float Cross(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    /// <summary>
    /// t is not limited: 2 lands as far beyond b as b is from a, and a negative t lands before a.
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 d = target - current;
        float sq = d.sqrMagnitude;
        // Squaring loses the sign of maxDistanceDelta, so the >= 0 test keeps a negative step from
        // snapping to target; it moves away instead. The zero test prevents 0/0 below. From (0,0)
        // to (3,4) with step 2, 25 > 4, so the result is (1.2, 1.6).
        if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + d / MathF.Sqrt(sq) * maxDistanceDelta;
    }

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public void Scale(Vector2 s) { x *= s.x; y *= s.y; }

    public static Vector2 Project(Vector2 v, Vector2 onNormal)
    {
        float sq = Dot(onNormal, onNormal);
        // Dividing by the squared length means onNormal need not be a unit vector: (3,4) onto
        // (2,0) gives 6 / 4 = 1.5, hence (3,0).
        return sq < Mathf.Epsilon ? zero : onNormal * (Dot(v, onNormal) / sq);
    }

    public static Vector2 ProjectOnPlane(Vector2 v, Vector2 normal)
    {
        float sq = Dot(normal, normal);
        return sq < Mathf.Epsilon ? v : v - normal * (Dot(v, normal) / sq);
    }

    public static float Angle(Vector2 from, Vector2 to)
    {
        float denom = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denom < 1e-15f) return 0f;
        // Rounding can push the cosine of near-parallel vectors just past 1, where Acos returns
        // NaN, hence the clamp.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denom, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>
    /// Positive when the turn from +x towards +y is the shorter one. Sign(0) is 0, so a zero cross
    /// product is replaced by 1; otherwise opposite vectors would give 0 instead of 180.
    /// </summary>
    public static float SignedAngle(Vector2 from, Vector2 to) => Angle(from, to) * MathF.Sign(Cross(from, to) == 0f ? 1f : Cross(from, to));

    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));

    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        float sq = v.sqrMagnitude;
        return sq > maxLength * maxLength ? v / MathF.Sqrt(sq) * maxLength : v;
    }

    /// <summary>
    /// inNormal must have unit length. (1,-1) against (0,1) has dot -1 and becomes (1,1).
    /// </summary>
    public static Vector2 Reflect(Vector2 inDirection, Vector2 inNormal) => inDirection - 2f * Dot(inNormal, inDirection) * inNormal;
    public static Vector2 Perpendicular(Vector2 v) => new(-v.y, v.x);

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);
    public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 operator /(Vector2 a, float d) => new(a.x / d, a.y / d);
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);

    /// <summary>
    /// True for points closer than 1e-5. This is not transitive, so it cannot back a hash code.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).sqrMagnitude < 1e-10f;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Exact per component, and NaN equals NaN here, unlike in ==. Hashed collections use this
    /// test.
    /// </summary>
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
    public override readonly bool Equals(object obj) => obj is Vector2 v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => ToString("F1");
    public readonly string ToString(string format) => MathText.Join(format, x, y);
}
