/*
 * Represents rotations as four floats, builds them from angles, axes, directions or a matrix
 * basis, and blends, compares and applies them. Products run right to left, so in a * b the
 * rotation b happens first. The formulas that apply or decompose a rotation assume unit length,
 * which the builders and blends restore through Normalize while the constructor, indexer and Set
 * do not. Look rotations and matrix conversion meet in FromBasis. A quaternion and its negation
 * are the same rotation, so several methods flip a sign to take the short way.
 */
namespace Engine;

/// A rotation. Angles are in degrees; the world is left-handed, so a positive turn about +Y takes +Z to +X.
public struct Quaternion : IEquatable<Quaternion>
{
    /// <summary>
    /// Tolerance on the dot product, not on the angle. Since the cosine is flat near zero, it
    /// treats rotations up to about 0.16 degrees apart as equal.
    /// </summary>
    public const float kEpsilon = 1e-6f;

    public float x, y, z, w;

    public Quaternion(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }

    /// <summary>
    /// Differs from the default struct value, whose w is 0 and which describes no rotation until
    /// Normalize turns it into this one.
    /// </summary>
    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    public float this[int index]
    {
        readonly get => index switch { 0 => x, 1 => y, 2 => z, 3 => w, _ => throw new IndexOutOfRangeException("Invalid Quaternion index " + index) };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new IndexOutOfRangeException("Invalid Quaternion index " + index);
            }
        }
    }

    public void Set(float newX, float newY, float newZ, float newW) { x = newX; y = newY; z = newZ; w = newW; }

    public readonly Quaternion normalized => Normalize(this);
    public void Normalize() => this = Normalize(this);

    public static Quaternion Normalize(Quaternion q)
    {
        float m = MathF.Sqrt(Dot(q, q));
        // The first test amounts to a length of zero, because Epsilon is the smallest positive
        // float. Zero and NaN lengths give the identity, so NaN components do not spread further.
        return m < Mathf.Epsilon || float.IsNaN(m) ? identity : new Quaternion(q.x / m, q.y / m, q.z / m, q.w / m);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        Vector3 n = axis.normalized;
        // Without a usable axis there is no direction to turn about, whatever the angle.
        if (n.sqrMagnitude == 0f) return identity;
        // A quaternion stores the half angle: 90 degrees about Y gives sin 45 and cos 45, so (0,
        // 0.7071, 0, 0.7071).
        float half = angle * Mathf.Deg2Rad * 0.5f;
        float s = MathF.Sin(half);
        return new Quaternion(n.x * s, n.y * s, n.z * s, MathF.Cos(half));
    }

    /// Rotation by z degrees about Z, then x about X, then y about Y (each about the world axes).
    public static Quaternion Euler(float x, float y, float z)
    {
        float hx = x * Mathf.Deg2Rad * 0.5f, hy = y * Mathf.Deg2Rad * 0.5f, hz = z * Mathf.Deg2Rad * 0.5f;
        var qx = new Quaternion(MathF.Sin(hx), 0f, 0f, MathF.Cos(hx));
        var qy = new Quaternion(0f, MathF.Sin(hy), 0f, MathF.Cos(hy));
        var qz = new Quaternion(0f, 0f, MathF.Sin(hz), MathF.Cos(hz));
        // The rightmost factor acts first, so this order is what makes it Z, then X, then Y. The
        // eulerAngles getter undoes exactly this product, so the two must change together.
        return qy * qx * qz;
    }
    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    /// Euler angles in degrees, each in [0, 360), that rebuild this rotation through `Euler`.
    public Vector3 eulerAngles
    {
        readonly get
        {
            Quaternion q = Normalize(this);
            // Rotation matrix terms needed for the Z-X-Y decomposition.
            float m12 = 2f * (q.y * q.z - q.w * q.x);
            // In the Y * X * Z product, m12 equals -sin(x). Rounding can push it slightly past 1,
            // where Asin would give NaN, hence the clamp.
            float sx = Mathf.Clamp(-m12, -1f, 1f);
            float ex, ey, ez;
            // Close to 90 degrees of pitch, cos(x) nears zero and with it the arguments of both
            // Atan2 calls, so Y and Z could no longer be told apart.
            if (MathF.Abs(sx) < 0.999999f)
            {
                float m02 = 2f * (q.x * q.z + q.w * q.y);
                float m22 = 1f - 2f * (q.x * q.x + q.y * q.y);
                float m10 = 2f * (q.x * q.y + q.w * q.z);
                float m11 = 1f - 2f * (q.x * q.x + q.z * q.z);
                // Asin keeps X between -90 and 90, so cos(x) is positive and cancels out of both
                // Atan2 ratios. The angles read back may differ from those put in while giving the
                // same rotation: Euler(120, 0, 0) reads as (60, 180, 180).
                ex = MathF.Asin(sx);
                ey = MathF.Atan2(m02, m22);
                ez = MathF.Atan2(m10, m11);
            }
            else
            {
                // Looking straight up or down: Y and Z turn about the same axis, so fold it all into Y.
                float m20 = 2f * (q.x * q.z - q.w * q.y);
                float m00 = 1f - 2f * (q.y * q.y + q.z * q.z);
                ex = MathF.PI * 0.5f * MathF.Sign(sx);
                // With Z taken as 0, m20 is -sin(y) and m00 is cos(y), both free of the vanishing
                // cos(x).
                ey = MathF.Atan2(-m20, m00);
                ez = 0f;
            }
            return new Vector3(Wrap360(ex * Mathf.Rad2Deg), Wrap360(ey * Mathf.Rad2Deg), Wrap360(ez * Mathf.Rad2Deg));
        }
        set => this = Euler(value);
    }

    static float Wrap360(float deg)
    {
        // The remainder keeps the sign of its input: 370 gives 10, but -30 stays -30 and needs the
        // added turn to become 330.
        float r = deg % 360f;
        if (r < 0f) r += 360f;
        if (r >= 360f) r -= 360f; // -1e-8 % 360 + 360 rounds to 360
        return r;
    }

    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        Quaternion q = Normalize(this);
        // Negating all four components keeps the rotation but makes w non-negative, so the
        // reported angle lies between 0 and 180 and the axis flips to match.
        if (q.w < 0f) q = new Quaternion(-q.x, -q.y, -q.z, -q.w);
        angle = 2f * MathF.Acos(Mathf.Clamp(q.w, -1f, 1f)) * Mathf.Rad2Deg;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - q.w * q.w));
        // s is the sine of the half angle and scales the axis part. Near zero the turn is
        // negligible and the division unstable, so an arbitrary unit axis is given.
        axis = s < 1e-6f ? Vector3.right : new Vector3(q.x / s, q.y / s, q.z / s);
    }

    public void SetLookRotation(Vector3 view) => this = LookRotation(view);
    public void SetLookRotation(Vector3 view, Vector3 up) => this = LookRotation(view, up);
    public void SetFromToRotation(Vector3 from, Vector3 to) => this = FromToRotation(from, to);

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    /// Rotation whose +Z faces `forward` and whose +Y leans towards `upwards` (right = up x forward).
    /// A zero forward gives the identity; an up parallel to forward falls back to the shortest turn from +Z.
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        Vector3 f = forward.normalized;
        if (f.sqrMagnitude == 0f) return identity;
        Vector3 r = Vector3.Cross(upwards, f);
        // The cross product vanishes when up is parallel to forward or is zero, leaving no right
        // direction to build the basis from.
        if (r.sqrMagnitude < 1e-12f) return FromToRotation(Vector3.forward, f);
        r = r.normalized;
        // f and r are perpendicular unit vectors, so this is already unit length. It replaces the
        // caller's up, which need not be perpendicular to forward.
        Vector3 u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }

    /// Quaternion from an orthonormal basis (the columns of a rotation matrix).
    internal static Quaternion FromBasis(Vector3 c0, Vector3 c1, Vector3 c2)
    {
        float m00 = c0.x, m10 = c0.y, m20 = c0.z;
        float m01 = c1.x, m11 = c1.y, m21 = c1.z;
        float m02 = c2.x, m12 = c2.y, m22 = c2.z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        // The trace equals 4w² - 1, so a positive trace means |w| is above 0.5 and dividing by s =
        // 4w is stable. The other branches start from the largest of x, y and z for the same
        // reason. The identity has trace 3, so s = 4 and w = 1.
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            // Here s is 4x. A half turn about X has diagonal 1, -1, -1 and trace -1, so s = 4 and
            // x = 1, where the w-based formula would divide by zero.
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Normalize(q);
    }

    /// Shortest rotation taking direction `from` onto direction `to`.
    public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
    {
        Vector3 a = fromDirection.normalized, b = toDirection.normalized;
        if (a.sqrMagnitude == 0f || b.sqrMagnitude == 0f) return identity;
        float d = Vector3.Dot(a, b);
        if (d >= 1f - 1e-7f) return identity;
        // For opposite directions both the cross product and 1 + d vanish, so an axis must be
        // picked: any perpendicular one gives a valid half turn.
        if (d <= -1f + 1e-7f)
        {
            Vector3 axis = Vector3.Cross(a, Vector3.right);
            // The first choice fails when a lies along X, so Y is used: from +X to -X the axis
            // becomes Z.
            if (axis.sqrMagnitude < 1e-6f) axis = Vector3.Cross(a, Vector3.up);
            return AngleAxis(180f, axis);
        }
        Vector3 c = Vector3.Cross(a, b);
        // The cross product has length sin(angle) and w is 1 + cos(angle), which are in the ratio
        // of the half angle's sine and cosine, so normalizing is enough. From +Z to +X this is (0,
        // 1, 0, 1), or 90 degrees about Y.
        return Normalize(new Quaternion(c.x, c.y, c.z, 1f + d));
    }

    public static Quaternion Inverse(Quaternion q)
    {
        float n = Dot(q, q);
        if (n < Mathf.Epsilon) return identity;
        // Negating the vector part reverses the turn. Dividing by the squared length makes this
        // the true inverse for non-unit input too, not just the conjugate.
        return new Quaternion(-q.x / n, -q.y / n, -q.z / n, q.w / n);
    }

    /// Angle in degrees between two rotations (0 within the equality tolerance).
    public static float Angle(Quaternion a, Quaternion b)
    {
        // The absolute value treats q and -q as one rotation, which limits the result to 180
        // degrees, and the cap at 1 keeps rounding from making Acos return NaN.
        float d = MathF.Min(MathF.Abs(Dot(Normalize(a), Normalize(b))), 1f);
        return IsEqualUsingDot(d) ? 0f : MathF.Acos(d) * 2f * Mathf.Rad2Deg;
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        // Take the short way round: q and -q are the same rotation.
        if (Dot(a, b) < 0f) b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        // Blends in a straight line and rescales to unit length, so the turning speed is not quite
        // even across t; Slerp is the even one.
        return Normalize(new Quaternion(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t));
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        // The dot product is the cosine of the angle between the two only when both have unit
        // length.
        a = Normalize(a); b = Normalize(b);
        float d = Dot(a, b);
        if (d < 0f) { b = new Quaternion(-b.x, -b.y, -b.z, -b.w); d = -d; }
        // For nearly equal rotations sinTheta approaches zero and the weights below become
        // unstable, while the straight blend is almost identical.
        if (d > 0.9995f) return LerpUnclamped(a, b, t);
        float theta = MathF.Acos(MathF.Min(d, 1f));
        float sinTheta = MathF.Sin(theta);
        // The weights keep the angular speed constant. With theta at 90 degrees and t = 0.5, both
        // are sin 45 / 1 = 0.7071.
        float wa = MathF.Sin((1f - t) * theta) / sinTheta;
        float wb = MathF.Sin(t * theta) / sinTheta;
        return Normalize(new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        // Avoids dividing by zero and snaps to the goal once Angle regards the two as equal.
        if (angle == 0f) return to;
        // Turns the step into a fraction of the whole: 30 degrees out of 90 gives t = 1/3. The cap
        // at 1 prevents passing the target, while a negative step gives a negative t and turns
        // away from it.
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    /// <summary>
    /// The order matters: (a * b) * v equals a * (b * v), so a parent rotation goes on the left of
    /// its child.
    /// </summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>
    /// Gives a pure rotation only for a unit q, and does not normalize it. For 90 degrees about Y
    /// and v = (0, 0, 1), tx is 1.4142, so x becomes 0.7071 * 1.4142 = 1 and z becomes 1 - 1 = 0.
    /// </summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v' = v + 2w(u x v) + 2u x (u x v), with u the vector part.
        float tx = 2f * (q.y * v.z - q.z * v.y);
        float ty = 2f * (q.z * v.x - q.x * v.z);
        float tz = 2f * (q.x * v.y - q.y * v.x);
        return new Vector3(
            v.x + q.w * tx + (q.y * tz - q.z * ty),
            v.y + q.w * ty + (q.z * tx - q.x * tz),
            v.z + q.w * tz + (q.x * ty - q.y * tx));
    }

    static bool IsEqualUsingDot(float dot) => dot > 1f - kEpsilon;

    /// Same rotation within the engine's tolerance (|dot| near 1, so q and -q are equal).
    public static bool operator ==(Quaternion a, Quaternion b) => IsEqualUsingDot(MathF.Abs(Dot(a, b)));
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    /// <summary>
    /// Compares components exactly, unlike ==, to stay consistent with GetHashCode. So q and -q can
    /// be == yet count as different dictionary keys.
    /// </summary>
    public readonly bool Equals(Quaternion other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object obj) => obj is Quaternion q && Equals(q);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => ToString("F5");
    public readonly string ToString(string format) => MathText.Join(format, x, y, z, w);
}
