/*
 * Computes points, weights, colours and rotations from its arguments alone. A segment projection
 * finds the nearest point, and a steep falloff turns a distance into a weight. For transitions, a
 * rotation and translation become a pair of quaternions: quatTrans2UDQ makes the dual one, Lerp
 * can blend each, and DQToMatrix turns a pair back into a matrix. Lengths are divided by as plain
 * floats, so a zero length gives NaN, not an exception.
 */
using Engine;

namespace Strovane;

public enum blendModes { Screen = 0, Normal = 1 }

/// Small numeric routines of the brush painting and the colour helpers. Pure functions.
public static class Mathfx
{
    public static Vector2 Normalize(Vector2 p)
    {
        float length = MathF.Sqrt(p.x * p.x + p.y * p.y);
        return new Vector2(p.x / length, p.y / length);
    }

    /// The point of the segment nearest to `point`. A zero-length segment gives NaN components,
    /// which the brush relies on to paint nothing.
    public static Vector2 NearestPointStrict(Vector2 lineStart, Vector2 lineEnd, Vector2 point)
    {
        var full = lineEnd - lineStart;
        var dir = Normalize(full);
        // A distance along the segment, not a fraction, so the upper bound is the length: from
        // (0,0) to (10,0), point (13,4) gives t = 13, clamped to 10.
        float t = Vector2.Dot(point - lineStart, dir) / Vector2.Dot(dir, dir);
        t = ClampLowFirst(t, 0f, full.magnitude);
        return lineStart + dir * t;
    }

    public static Vector3 NearestPointStrict(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var full = lineEnd - lineStart;
        float length = full.magnitude;
        var dir = new Vector3(full.x / length, full.y / length, full.z / length);
        float t = Vector3.Dot(point - lineStart, dir) / Vector3.Dot(dir, dir);
        t = ClampLowFirst(t, 0f, length);
        return lineStart + dir * t;
    }

    // NaN passes through untouched, as the brush expects.
    static float ClampLowFirst(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;

    static float Clamp01KeepNaN(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    /// <summary>
    /// About 0.943 at distance 0, 0.33 at half the radius and 0.0026 at the radius; the 0.01 keeps
    /// the peak below 1.
    /// </summary>
    public static float GaussFalloff(float distance, float inRadius) =>
        Clamp01KeepNaN(MathF.Pow(360f, -(MathF.Pow(distance / inRadius, 2.5f) + 0.01f)));

    /// <summary>
    /// Strict comparison: with d = 0 even equal values give false.
    /// </summary>
    public static bool ApproxEqual(float a, float b, float d) => MathF.Abs(a - b) < d;

    /// <summary>
    /// Screen only lightens channels within 0 to 1: 0.5 with 0.5 gives 0.75. Alpha comes from c.
    /// </summary>
    public static Color overlay(blendModes method, float a, Color c, Color b) => method switch
    {
        blendModes.Screen => new Color(c.r + b.r - c.r * b.r, c.g + b.g - c.g * b.g, c.b + b.b - c.b * b.b, c.a),
        _ => new Color(0f, 0f, 0f, 0f),
    };

    public static Color gamma(Color c, float g) => new(MathF.Pow(c.r, g), MathF.Pow(c.g, g), MathF.Pow(c.b, g), c.a);

    public static Quaternion normaliseQuat(Quaternion q)
    {
        float l = MathF.Sqrt(q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w);
        return new Quaternion(q.x / l, q.y / l, q.z / l, q.w / l);
    }
}

/// Dual-quaternion arithmetic for blending the camera's target point in transitions.
public static class DualQuaternion
{
    /// The dual part for rotation q0 and translation t; written for DQToMatrix's translation column.
    public static Quaternion quatTrans2UDQ(Quaternion q0, Vector3 t)
    {
        // For the identity rotation and t = (2,0,0) only the third component is non-zero, -1, and
        // DQToMatrix turns it back into 2. Component order and signs must change together with
        // that method.
        float x = q0.x, y = q0.y, z = q0.z, w = q0.w;
        return new Quaternion(
            -0.5f * (w * t.z + y * t.x + z * t.y),
            0.5f * (x * t.x + w * t.y - z * t.z),
            0.5f * (y * t.z + x * t.y - w * t.x),
            0.5f * (x * t.z + z * t.x - y * t.y));
    }

    /// <summary>
    /// Blends by component, so the result of two unit quaternions can be shorter than 1.
    /// </summary>
    public static Quaternion Lerp(Quaternion q0, Quaternion q1, float l)
    {
        float f = Mathf.Clamp01(l);
        return new Quaternion(q0.x + (q1.x - q0.x) * f, q0.y + (q1.y - q0.y) * f, q0.z + (q1.z - q0.z) * f, q0.w + (q1.w - q0.w) * f);
    }

    public static Quaternion Qnormalize(Quaternion q) => Mathfx.normaliseQuat(q);

    public static float Qdot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>
    /// Dividing by L cancels a scale shared by Qn and Qd; scaling only one changes the translation.
    /// The last element is 1 only for a unit Qn.
    /// </summary>
    public static Matrix4x4 DQToMatrix(Quaternion Qn, Quaternion Qd)
    {
        float x = Qn.x, y = Qn.y, z = Qn.z, w = Qn.w;
        float dx = Qd.x, dy = Qd.y, dz = Qd.z, dw = Qd.w;
        float L = x * x + y * y + z * z + w * w;
        var m = Matrix4x4.zero;
        m[0, 0] = (w * w + x * x - y * y - z * z) / L;
        m[1, 0] = 2f * (x * y + w * z) / L;
        m[2, 0] = 2f * (x * z - w * y) / L;
        m[0, 1] = 2f * (x * y - w * z) / L;
        m[1, 1] = (w * w + y * y - x * x - z * z) / L;
        m[2, 1] = 2f * (y * z + w * x) / L;
        m[0, 2] = 2f * (x * z + w * y) / L;
        m[1, 2] = 2f * (y * z - w * x) / L;
        m[2, 2] = (w * w + z * z - x * x - y * y) / L;
        m[0, 3] = 2f * (x * dy - y * dx - w * dz + z * dw) / L;
        m[1, 3] = 2f * (x * dz - z * dx + w * dy - y * dw) / L;
        m[2, 3] = 2f * (x * dw + y * dz - w * dx - z * dy) / L;
        m[3, 3] = 1f / L;
        return m;
    }
}
