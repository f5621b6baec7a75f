/*
 * Fixes the rotation conventions of Quaternion and Vector3: left-handed turns, Euler order, look
 * rotations, and interpolation. Results are compared by what they do to a vector, through Near, or
 * by the tolerant quaternion equality, because different numbers can describe one rotation.
 * Several tests aim at inputs with no unique answer, such as opposite vectors or a view straight
 * down, and check only what must still hold.
 */
using Engine;

namespace Engine.Tests.Math;

public class RotationTests
{
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f)
        => Assert.True((expected - actual).magnitude < tol, $"expected {expected.ToString("F5")} got {actual.ToString("F5")}");

    [Theory]
    // axis, degrees, input, expected: the left-handed convention, +90 about Y takes +Z to +X
    [InlineData(0, 1, 0, 90, 0, 0, 1, 1, 0, 0)]
    [InlineData(0, 1, 0, 90, 1, 0, 0, 0, 0, -1)]
    [InlineData(1, 0, 0, 90, 0, 1, 0, 0, 0, 1)]
    [InlineData(1, 0, 0, 90, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 1, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(0, 0, 5, -90, 0, 1, 0, 1, 0, 0)] // axis need not be unit length
    public void AngleAxis_turns_the_left_handed_way(float ax, float ay, float az, float deg, float vx, float vy, float vz, float ex, float ey, float ez)
        => Near(new Vector3(ex, ey, ez), Quaternion.AngleAxis(deg, new Vector3(ax, ay, az)) * new Vector3(vx, vy, vz));

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        var q = Quaternion.Euler(30f, 40f, 50f);
        // The rightmost factor acts first, so the vector is turned 50 about z, then 30 about x,
        // then 40 about y.
        var chained = Quaternion.AngleAxis(40f, Vector3.up) * Quaternion.AngleAxis(30f, Vector3.right) * Quaternion.AngleAxis(50f, Vector3.forward);
        Assert.True(q == chained);
        Near(Quaternion.AngleAxis(90f, Vector3.up) * Vector3.forward, Quaternion.Euler(0f, 90f, 0f) * Vector3.forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 1, 359)]
    [InlineData(45, 180, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(89.9, 10, 0)]
    [InlineData(270, 0, 0)]
    public void EulerAngles_round_trip_in_0_to_360(float x, float y, float z)
    {
        var e = Quaternion.Euler(x, y, z).eulerAngles;
        Assert.InRange(e.x, 0f, 360f); Assert.InRange(e.y, 0f, 360f); Assert.InRange(e.z, 0f, 360f);
        // The angles themselves are not compared, since another triple can stand for the same
        // rotation. Rebuilding the quaternion is the real test.
        Assert.True(Quaternion.Euler(e) == Quaternion.Euler(x, y, z), $"{e.ToString("F3")}");
    }

    [Fact]
    public void EulerAngles_at_the_pole_still_rebuild_the_rotation()
    {
        // Straight down: Y and Z are the same turn, so only the composite must survive.
        var q = Quaternion.Euler(90f, 30f, 20f);
        Assert.True(Quaternion.Euler(q.eulerAngles) == q);
        var negative = Quaternion.Euler(-90f, 0f, 0f).eulerAngles;
        // A pitch of -90 is reported as 270, which keeps it within 0 to 360.
        Assert.Equal(270f, negative.x, 2);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(-1, 2, 3)]
    [InlineData(0, 0, -1)]
    public void LookRotation_points_forward_and_keeps_up_upward(float fx, float fy, float fz)
    {
        var f = new Vector3(fx, fy, fz);
        var q = Quaternion.LookRotation(f);
        Near(f.normalized, q * Vector3.forward);
        // Up must keep a positive y even for (0, 0, -1), so turning to face backwards is a turn
        // about Y and not a flip overhead.
        Assert.True((q * Vector3.up).y > 0f);
        // System.Math is written out because plain Math would mean this namespace.
        Assert.True(System.Math.Abs(Vector3.Dot(q * Vector3.right, Vector3.up)) < 1e-5f, "right stays horizontal");
        // right = up x forward in a left-handed world
        Near(Vector3.Cross(q * Vector3.up, q * Vector3.forward), q * Vector3.right);
    }

    [Fact]
    public void LookRotation_degenerate_inputs_stay_finite()
    {
        // A zero direction gives nothing to look at, so identity is the defined result.
        Assert.True(Quaternion.LookRotation(Vector3.zero) == Quaternion.identity);
        // Down is parallel to the up hint, so their cross product is zero and gives no right axis.
        // The roll is therefore left open, and the test asks only for the right direction and a
        // finite value.
        var down = Quaternion.LookRotation(Vector3.down, Vector3.up);
        Near(Vector3.down, down * Vector3.forward);
        Assert.False(float.IsNaN(down.w));
    }

    [Fact]
    public void Equality_uses_the_angle_tolerance_and_treats_minus_q_as_q()
    {
        var q = Quaternion.Euler(10f, 20f, 30f);
        // Negating all four components leaves the rotation unchanged, as the signs cancel when a
        // vector is turned.
        Assert.True(q == new Quaternion(-q.x, -q.y, -q.z, -q.w));
        // The tolerance has to lie between these two cases: 0.01 degrees still counts as equal, 1
        // degree does not.
        Assert.True(q == q * Quaternion.AngleAxis(0.01f, Vector3.up));
        Assert.False(q == q * Quaternion.AngleAxis(1f, Vector3.up));
    }

    [Fact]
    public void FromTo_inverse_slerp_and_angle_agree()
    {
        var from = new Vector3(1f, 2f, 3f);
        var to = new Vector3(-3f, 0.5f, 1f);
        // The lengths of from and to differ and must not matter, only their directions.
        Near(to.normalized, Quaternion.FromToRotation(from, to) * from.normalized);
        // Opposite vectors leave the axis open, as any perpendicular one gives the half turn, so
        // only the end direction is checked.
        Near(Vector3.back, Quaternion.FromToRotation(Vector3.forward, Vector3.back) * Vector3.forward);

        var q = Quaternion.Euler(20f, 70f, -10f);
        Assert.True(Quaternion.Inverse(q) * q == Quaternion.identity);
        var half = Quaternion.Slerp(Quaternion.identity, Quaternion.AngleAxis(90f, Vector3.up), 0.5f);
        Assert.Equal(45f, Quaternion.Angle(Quaternion.identity, half), 2);
        Assert.True(Quaternion.Slerp(Quaternion.identity, q, 2f) == q, "t is clamped");

        // The axis goes in with length 2 and must come back with unit length.
        Quaternion.AngleAxis(120f, new Vector3(0f, 0f, 2f)).ToAngleAxis(out float deg, out Vector3 axis);
        Assert.Equal(120f, deg, 3);
        Near(Vector3.forward, axis);
    }

    [Fact]
    public void Vector_slerp_and_rotate_towards_keep_lengths()
    {
        Near(new Vector3(1f, 0f, 1f).normalized, Vector3.Slerp(Vector3.right, Vector3.forward, 0.5f));
        var across = Vector3.Slerp(Vector3.right, Vector3.left, 0.5f);
        Assert.Equal(1f, across.magnitude, 4); // opposite directions still swing round, not through zero
        Assert.Equal(90f, Vector3.Angle(across, Vector3.right), 3);
        // Two limits act separately here: the direction turns 30 of the 90 degrees, and the length
        // goes from 2 towards 1 by at most 0.5, giving 1.5.
        var step = Vector3.RotateTowards(Vector3.forward * 2f, Vector3.right, 30f * Mathf.Deg2Rad, 0.5f);
        Assert.Equal(30f, Vector3.Angle(Vector3.forward, step), 3);
        Assert.Equal(1.5f, step.magnitude, 4);
    }
}
