/*
 * Holds a 4x4 transform and the operations to build, combine, invert and apply it. Factories such
 * as TRS, Perspective and Ortho produce matrices, the product operator chains them with the
 * right-hand one acting first, and the Multiply methods apply the result to points or directions.
 * Rotations come from Quaternion, and the rotation property turns the columns back into one.
 * Inverse and determinant are handed to System.Numerics through ToNumerics and FromNumerics, which
 * must keep the same element order. The fields are public and mutable, and a default value is the
 * zero matrix, not the identity.
 */
namespace Engine;

/// A 4x4 matrix stored row by row; `m{row}{col}`. Points and vectors are columns multiplied on the right
/// (p' = M p), and the projection helpers produce OpenGL clip space (z from -1 to 1, eye looking down -z).
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    public float m00, m01, m02, m03;
    public float m10, m11, m12, m13;
    public float m20, m21, m22, m23;
    public float m30, m31, m32, m33;

    /// Builds the matrix from its four columns.
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        // Each line fills one row by taking the same component from the four columns, because the
        // arguments are columns while the fields are named by row.
        m00 = column0.x; m01 = column1.x; m02 = column2.x; m03 = column3.x;
        m10 = column0.y; m11 = column1.y; m12 = column2.y; m13 = column3.y;
        m20 = column0.z; m21 = column1.z; m22 = column2.z; m23 = column3.z;
        m30 = column0.w; m31 = column1.w; m32 = column2.w; m33 = column3.w;
    }

    public static Matrix4x4 zero => default;
    public static Matrix4x4 identity => new() { m00 = 1f, m11 = 1f, m22 = 1f, m33 = 1f };

    public float this[int row, int column]
    {
        // Range checking is left to the flat indexer, which sees only the combined index: [2, 1]
        // becomes 9, which is m21.
        readonly get => this[row * 4 + column];
        set => this[row * 4 + column] = value;
    }

    /// Element by flat row-major index (row * 4 + column).
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => m00, 1 => m01, 2 => m02, 3 => m03,
            4 => m10, 5 => m11, 6 => m12, 7 => m13,
            8 => m20, 9 => m21, 10 => m22, 11 => m23,
            12 => m30, 13 => m31, 14 => m32, 15 => m33,
            _ => throw new IndexOutOfRangeException("Invalid matrix index " + index),
        };
        set
        {
            switch (index)
            {
                case 0: m00 = value; break; case 1: m01 = value; break; case 2: m02 = value; break; case 3: m03 = value; break;
                case 4: m10 = value; break; case 5: m11 = value; break; case 6: m12 = value; break; case 7: m13 = value; break;
                case 8: m20 = value; break; case 9: m21 = value; break; case 10: m22 = value; break; case 11: m23 = value; break;
                case 12: m30 = value; break; case 13: m31 = value; break; case 14: m32 = value; break; case 15: m33 = value; break;
                default: throw new IndexOutOfRangeException("Invalid matrix index " + index);
            }
        }
    }

    /// <summary>
    /// In an affine matrix, columns 0 to 2 show where the X, Y and Z axes end up, with scale
    /// included, and column 3 is the translation. The rotation and scale getters rely on this.
    /// </summary>
    public readonly Vector4 GetColumn(int i) => new(this[0, i], this[1, i], this[2, i], this[3, i]);
    public readonly Vector4 GetRow(int i) => new(this[i, 0], this[i, 1], this[i, 2], this[i, 3]);
    public void SetColumn(int i, Vector4 c) { this[0, i] = c.x; this[1, i] = c.y; this[2, i] = c.z; this[3, i] = c.w; }
    public void SetRow(int i, Vector4 r) { this[i, 0] = r.x; this[i, 1] = r.y; this[i, 2] = r.z; this[i, 3] = r.w; }

    /// <summary>
    /// An exact comparison, so a matrix that is only nearly the identity after rounding gives
    /// false.
    /// </summary>
    public readonly bool isIdentity => this == identity;

    /// Translation part of an affine matrix.
    public readonly Vector3 GetPosition() => new(m03, m13, m23);

    /// Rotation of an affine matrix with positive scale (scale is divided out).
    public readonly Quaternion rotation
    {
        get
        {
            // TRS multiplies each rotation column by one scale factor, so normalizing the columns
            // removes the scale and leaves the rotated axes.
            Vector3 c0 = ((Vector3)GetColumn(0)).normalized, c1 = ((Vector3)GetColumn(1)).normalized, c2 = ((Vector3)GetColumn(2)).normalized;
            // An axis scaled to zero has lost its direction and no basis can be built from it, so
            // the identity is returned.
            if (c0.sqrMagnitude == 0f || c1.sqrMagnitude == 0f || c2.sqrMagnitude == 0f) return Quaternion.identity;
            return Quaternion.FromBasis(c0, c1, c2);
        }
    }

    /// <summary>
    /// Column lengths carry no sign: a scale of -2 reads back as 2.
    /// </summary>
    public readonly Vector3 lossyScale => new(((Vector3)GetColumn(0)).magnitude, ((Vector3)GetColumn(1)).magnitude, ((Vector3)GetColumn(2)).magnitude);

    /// <summary>
    /// A determinant is the same for a matrix and its transpose, so the row or column convention of
    /// System.Numerics does not matter here.
    /// </summary>
    public readonly float determinant => ToNumerics().GetDeterminant();

    public readonly Matrix4x4 transpose => Transpose(this);

    /// The inverse, or the zero matrix when this one is singular.
    public readonly Matrix4x4 inverse => Inverse(this);

    /// <summary>
    /// A singular matrix raises no exception. The zero matrix comes back, and it sends every finite
    /// vector to zero, so a caller that may hold a zero scale should test for it.
    /// </summary>
    public static Matrix4x4 Inverse(Matrix4x4 m)
    {
        // The numeric inverse does not care how rows are labelled, so the element order can be passed straight through.
        return System.Numerics.Matrix4x4.Invert(m.ToNumerics(), out var inv) ? FromNumerics(inv) : zero;
    }

    public static Matrix4x4 Transpose(Matrix4x4 m)
    {
        // Written to a separate matrix, since swapping in place with these full loops would
        // exchange each pair twice and undo the work.
        var t = new Matrix4x4();
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                t[c, r] = m[r, c];
        return t;
    }

    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b)
    {
        var r = new Matrix4x4();
        // Element [i, j] is row i of a times column j of b. With column vectors, (a * b) * v
        // equals a * (b * v), so b acts first and swapping the operands changes the result.
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++)
                r[i, j] = a[i, 0] * b[0, j] + a[i, 1] * b[1, j] + a[i, 2] * b[2, j] + a[i, 3] * b[3, j];
        return r;
    }

    /// <summary>
    /// No division by w takes place. Pass w = 1 for a point, so that the last column moves it, or w
    /// = 0 for a direction.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
        m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
        m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
        m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);

    /// Full projective transform of a point, divided by w (a point on the eye plane keeps w = 0 and is returned undivided).
    public readonly Vector3 MultiplyPoint(Vector3 p)
    {
        float x = m00 * p.x + m01 * p.y + m02 * p.z + m03;
        float y = m10 * p.x + m11 * p.y + m12 * p.z + m13;
        float z = m20 * p.x + m21 * p.y + m22 * p.z + m23;
        // For an affine matrix this is 1. For Perspective it is -p.z, the distance in front of the
        // eye, so a point at z = -5 is divided by 5.
        float w = m30 * p.x + m31 * p.y + m32 * p.z + m33;
        if (w == 0f) return new Vector3(x, y, z);
        w = 1f / w;
        return new Vector3(x * w, y * w, z * w);
    }

    /// Affine transform of a point (the bottom row is ignored).
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        m00 * p.x + m01 * p.y + m02 * p.z + m03,
        m10 * p.x + m11 * p.y + m12 * p.z + m13,
        m20 * p.x + m21 * p.y + m22 * p.z + m23);

    /// Transform of a direction (no translation).
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        m00 * v.x + m01 * v.y + m02 * v.z,
        m10 * v.x + m11 * v.y + m12 * v.z,
        m20 * v.x + m21 * v.y + m22 * v.z);

    public static Matrix4x4 Translate(Vector3 v)
    {
        var m = identity;
        // The offsets go in the last column, where a point's implicit w of 1 multiplies them.
        m.m03 = v.x; m.m13 = v.y; m.m23 = v.z;
        return m;
    }

    public static Matrix4x4 Scale(Vector3 s)
    {
        // Starts from all zeros, so m33 must be set to 1; otherwise transformed points would get w
        // = 0.
        var m = new Matrix4x4 { m00 = s.x, m11 = s.y, m22 = s.z, m33 = 1f };
        return m;
    }

    public static Matrix4x4 Rotate(Quaternion q)
    {
        // These formulas hold only for a unit quaternion, and the input is not normalized here;
        // another length would add scale and skew. As a check, 90 degrees about Y has y = w =
        // 0.7071, giving m02 = 1 and m22 = 0, so +Z goes to +X.
        float x = q.x, y = q.y, z = q.z, w = q.w;
        var m = identity;
        m.m00 = 1f - 2f * (y * y + z * z); m.m01 = 2f * (x * y - w * z); m.m02 = 2f * (x * z + w * y);
        m.m10 = 2f * (x * y + w * z); m.m11 = 1f - 2f * (x * x + z * z); m.m12 = 2f * (y * z - w * x);
        m.m20 = 2f * (x * z - w * y); m.m21 = 2f * (y * z + w * x); m.m22 = 1f - 2f * (x * x + y * y);
        return m;
    }

    /// Translation * rotation * scale: scales first, then rotates, then moves.
    public static Matrix4x4 TRS(Vector3 pos, Quaternion q, Vector3 s)
    {
        // Normalizing makes Rotate's precondition hold for any finite, non-zero q, and an all-zero
        // q becomes no rotation.
        var m = Rotate(Quaternion.Normalize(q));
        // Scaling whole columns equals multiplying by a scale matrix on the right, without the
        // full product. Scaling rows instead would scale after the rotation. With no rotation,
        // scale 2 and position (5, 0, 0), the point (1, 0, 0) goes to (7, 0, 0).
        m.m00 *= s.x; m.m10 *= s.x; m.m20 *= s.x;
        m.m01 *= s.y; m.m11 *= s.y; m.m21 *= s.y;
        m.m02 *= s.z; m.m12 *= s.z; m.m22 *= s.z;
        m.m03 = pos.x; m.m13 = pos.y; m.m23 = pos.z;
        return m;
    }

    public void SetTRS(Vector3 pos, Quaternion q, Vector3 s) => this = TRS(pos, q, s);

    /// Symmetric perspective projection; fov is the vertical angle in degrees.
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        // The cotangent of half the vertical angle: 90 degrees gives 1, so a point as high as it
        // is far lands on the top edge.
        float f = 1f / MathF.Tan(fov * Mathf.Deg2Rad * 0.5f);
        // Negative when zFar is larger, which gives m22 and m23 their signs. With near 1 and far 3
        // they are -2 and -3: z = -1 gives (2 - 3) / 1 = -1, and z = -3 gives (6 - 3) / 3 = 1.
        // Equal planes would divide by zero.
        float depth = zNear - zFar;
        return new Matrix4x4
        {
            m00 = f / aspect,
            m11 = f,
            m22 = (zFar + zNear) / depth,
            m23 = 2f * zFar * zNear / depth,
            m32 = -1f,
        };
    }

    /// Off-axis perspective projection from the near-plane rectangle.
    public static Matrix4x4 Frustum(float left, float right, float bottom, float top, float zNear, float zFar) => new()
    {
        m00 = 2f * zNear / (right - left),
        m02 = (right + left) / (right - left),
        m11 = 2f * zNear / (top - bottom),
        m12 = (top + bottom) / (top - bottom),
        m22 = -(zFar + zNear) / (zFar - zNear),
        m23 = -2f * zFar * zNear / (zFar - zNear),
        m32 = -1f,
    };

    public static Matrix4x4 PerspectiveOffCenter(float left, float right, float bottom, float top, float zNear, float zFar)
        => Frustum(left, right, bottom, top, zNear, zFar);

    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        // Starting from the identity keeps the bottom row at 0, 0, 0, 1, so w stays 1 and distance
        // does not shrink anything.
        var m = identity;
        // Together with m03 this maps left to -1 and right to 1. For 0 to 800 the factor is 0.0025
        // and the offset -1, so 800 gives 2 - 1 = 1. Opposite edges must differ, or the division
        // gives no finite result.
        m.m00 = 2f / (right - left);
        m.m11 = 2f / (top - bottom);
        m.m22 = -2f / (zFar - zNear);
        m.m03 = -(right + left) / (right - left);
        m.m13 = -(top + bottom) / (top - bottom);
        m.m23 = -(zFar + zNear) / (zFar - zNear);
        return m;
    }

    /// Object-to-world matrix of something at `from` facing `to` (+Z towards the target).
    public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up)
        => TRS(from, Quaternion.LookRotation(to - from, up), Vector3.one);

    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) => a.Equals(b);
    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !a.Equals(b);

    public readonly bool Equals(Matrix4x4 other)
    {
        // Uses float.Equals without tolerance, so NaN matches NaN and a matrix holding NaN still
        // equals its own copy. The == operator goes through here too and behaves the same.
        for (int i = 0; i < 16; i++) if (!this[i].Equals(other[i])) return false;
        return true;
    }
    public override readonly bool Equals(object obj) => obj is Matrix4x4 m && Equals(m);
    public override readonly int GetHashCode()
    {
        var h = new HashCode();
        for (int i = 0; i < 16; i++) h.Add(this[i]);
        return h.ToHashCode();
    }

    public override readonly string ToString() => ToString("F5");
    public readonly string ToString(string format)
    {
        var sb = new System.Text.StringBuilder();
        for (int r = 0; r < 4; r++)
        {
            for (int c = 0; c < 4; c++)
            {
                if (c > 0) sb.Append('\t');
                sb.Append(this[r, c].ToString(format, System.Globalization.CultureInfo.InvariantCulture));
            }
            // A newline follows the last row as well, so the text ends with one.
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// Same element order as the Raylib-cs matrix (its M{r}{c} holds our [r-1, c-1]).
    internal readonly System.Numerics.Matrix4x4 ToNumerics() => new(
        m00, m01, m02, m03, m10, m11, m12, m13, m20, m21, m22, m23, m30, m31, m32, m33);

    /// <summary>
    /// The exact mirror of ToNumerics, so a round trip changes nothing; edit both together.
    /// System.Numerics transforms row vectors, so its own transform methods would treat this layout
    /// as transposed.
    /// </summary>
    internal static Matrix4x4 FromNumerics(System.Numerics.Matrix4x4 n) => new()
    {
        m00 = n.M11, m01 = n.M12, m02 = n.M13, m03 = n.M14,
        m10 = n.M21, m11 = n.M22, m12 = n.M23, m13 = n.M24,
        m20 = n.M31, m21 = n.M32, m22 = n.M33, m23 = n.M34,
        m30 = n.M41, m31 = n.M42, m32 = n.M43, m33 = n.M44,
    };
}
