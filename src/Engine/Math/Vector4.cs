/*
 * Treats x, y, z and w alike: lengths, dot products, angles, blends and comparisons include w.
 * Cross is the exception, as it borrows the Vector3 version through the implicit conversions at
 * the end of the type. Operators and static functions return new values, while the index setter,
 * Set and Normalize write to the variable they are called on. Code that mixes this type with
 * Vector3 must watch w, which is set to 0 in one direction and dropped in the other.
 */
namespace Engine;

/// A 4-component vector (homogeneous points, shader parameters).
public struct Vector4 : IEquatable<Vector4>
{
    public const float kEpsilon = 1e-5f;

    public float x, y, z, w;

    public Vector4(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }
    /// <summary>
    /// Leaves w at 0; a homogeneous point, which needs w = 1, has to use the four-value
    /// constructor.
    /// </summary>
    public Vector4(float x, float y, float z) { this.x = x; this.y = y; this.z = z; w = 0f; }

    public static Vector4 zero => new(0f, 0f, 0f, 0f);
    public static Vector4 one => new(1f, 1f, 1f, 1f);
    public static Vector4 up => new(0f, 1f, 0f, 0f);
    public static Vector4 down => new(0f, -1f, 0f, 0f);
    public static Vector4 left => new(-1f, 0f, 0f, 0f);
    public static Vector4 right => new(1f, 0f, 0f, 0f);
    public static Vector4 forward => new(0f, 0f, 1f, 0f);
    public static Vector4 back => new(0f, 0f, -1f, 0f);

    public float this[int index]
    {
        readonly get => index switch { 0 => x, 1 => y, 2 => z, 3 => w, _ => throw new IndexOutOfRangeException("Invalid Vector4 index " + index) };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector4 index " + index);
            }
        }
    }

    public void Set(float newX, float newY, float newZ, float newW) { x = newX; y = newY; z = newZ; w = newW; }

    /// <summary>
    /// w counts towards the length: (0,0,0,1) has length 1 although its xyz part is zero.
    /// </summary>
    public readonly float sqrMagnitude => x * x + y * y + z * z + w * w;
    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);
    public readonly Vector4 normalized
    {
        get
        {
            float m = magnitude;
            // Divides w as well, so (2,2,2,2) with length 4 becomes four halves. Lengths up to
            // kEpsilon, and NaN, give zero.
            return m > kEpsilon ? this / m : zero;
        }
    }
    public void Normalize() => this = normalized;

    public static float Dot(Vector4 a, Vector4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;
    /// Cross product of the xyz parts; w is 0.
    public static Vector4 Cross(Vector4 a, Vector4 b) => Vector3.Cross(a, b);
    public static float Distance(Vector4 a, Vector4 b) => (a - b).magnitude;
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t)
        => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t);

    public static Vector4 MoveTowards(Vector4 current, Vector4 target, float maxDistanceDelta)
    {
        Vector4 d = target - current;
        float sq = d.sqrMagnitude;
        // Checks the sign separately because squaring hides it, so a negative step moves away from
        // target. From zero to (2,2,2,2), a step of 1 against a length of 4 covers a quarter of
        // the way: (0.5,0.5,0.5,0.5).
        if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + d / MathF.Sqrt(sq) * maxDistanceDelta;
    }

    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);
    public static Vector4 Project(Vector4 a, Vector4 b)
    {
        float sq = Dot(b, b);
        // Dividing by the squared length of b makes the result independent of how long b is. A b
        // too short to divide by gives zero.
        return sq < Mathf.Epsilon ? zero : b * (Dot(a, b) / sq);
    }
    /// <summary>
    /// When normal is near zero, Project returns zero and v passes through unchanged.
    /// </summary>
    public static Vector4 ProjectOnPlane(Vector4 v, Vector4 normal) => v - Project(v, normal);
    public static float Angle(Vector4 from, Vector4 to)
    {
        float denom = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denom < 1e-15f) return 0f;
        // Clamped because a rounded cosine slightly above 1 would make Acos return NaN.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denom, -1f, 1f)) * Mathf.Rad2Deg;
    }
    public static Vector4 Min(Vector4 a, Vector4 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z), MathF.Min(a.w, b.w));
    public static Vector4 Max(Vector4 a, Vector4 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z), MathF.Max(a.w, b.w));
    public static Vector4 ClampMagnitude(Vector4 v, float maxLength)
    {
        float sq = v.sqrMagnitude;
        // Compares squares first and takes the root only when shortening: (2,2,2,2) with maxLength
        // 2 has 16 > 4 and becomes (1,1,1,1).
        return sq > maxLength * maxLength ? v / MathF.Sqrt(sq) * maxLength : v;
    }
    /// <summary>
    /// Expects inNormal to be of unit length over all four components; otherwise the result changes
    /// length.
    /// </summary>
    public static Vector4 Reflect(Vector4 inDirection, Vector4 inNormal) => inDirection - 2f * Dot(inNormal, inDirection) * inNormal;

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static Vector4 operator -(Vector4 a) => new(-a.x, -a.y, -a.z, -a.w);
    public static Vector4 operator *(Vector4 a, float d) => new(a.x * d, a.y * d, a.z * d, a.w * d);
    public static Vector4 operator *(float d, Vector4 a) => new(a.x * d, a.y * d, a.z * d, a.w * d);
    public static Vector4 operator /(Vector4 a, float d) => new(a.x / d, a.y / d, a.z / d, a.w / d);

    /// <summary>
    /// Tolerant comparison over four components, so two values with equal xyz but different w are
    /// unequal.
    /// </summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).sqrMagnitude < 1e-10f;
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    public static implicit operator Vector4(Vector3 v) => new(v.x, v.y, v.z, 0f);
    /// <summary>
    /// Discards w without dividing by it: (2,4,6,2) becomes (2,4,6), not (1,2,3). Perspective
    /// division is left to the caller.
    /// </summary>
    public static implicit operator Vector3(Vector4 v) => new(v.x, v.y, v.z);

    /// <summary>
    /// Exact match per component, consistent with GetHashCode, for use in hashed collections.
    /// </summary>
    public readonly bool Equals(Vector4 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object obj) => obj is Vector4 v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => ToString("F1");
    public readonly string ToString(string format) => MathText.Join(format, x, y, z, w);
}
