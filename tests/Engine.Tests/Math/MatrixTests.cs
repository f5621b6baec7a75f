/*
 * Pins down the conventions of Matrix4x4: column vectors with the translation in column 3, the
 * right operand applied first, and projections that map to OpenGL clip space from -1 to 1. Most
 * tests push a known point through a matrix and compare the result with hand-worked values through
 * Near, which allows a small distance for rounding.
 */
using Engine;

namespace Engine.Tests.Math;

public class MatrixTests
{
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f)
        => Assert.True((expected - actual).magnitude < tol, $"expected {expected.ToString("F5")} got {actual.ToString("F5")}");

    [Fact]
    public void TRS_scales_then_rotates_then_translates_and_inverts()
    {
        var pos = new Vector3(1f, 2f, 3f);
        var rot = Quaternion.Euler(0f, 90f, 0f);
        var m = Matrix4x4.TRS(pos, rot, new Vector3(2f, 2f, 2f));
        // Forward (0, 0, 1) is scaled to (0, 0, 2), turned to (2, 0, 0) and moved by (1, 2, 3) to
        // (3, 2, 3). MultiplyVector below leaves out the move.
        Near(new Vector3(3f, 2f, 3f), m.MultiplyPoint3x4(Vector3.forward));
        Near(new Vector3(2f, 0f, 0f), m.MultiplyVector(Vector3.forward));
        Assert.Equal(3f, m[2, 3]);
        Assert.Equal(m.m23, m[2, 3]);

        var p = new Vector3(-4f, 5f, 0.5f);
        Near(p, m.inverse.MultiplyPoint(m.MultiplyPoint(p)));
        var product = m * m.inverse;
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.Equal(r == c ? 1f : 0f, product[r, c], 4);
        Assert.True(m.rotation == rot);
        Near(new Vector3(2f, 2f, 2f), m.lossyScale);
    }

    /// <summary>
    /// A zero scale on one axis cannot be undone, and the result is the zero matrix instead of an
    /// exception or NaN.
    /// </summary>
    [Fact]
    public void Singular_matrix_inverts_to_zero()
        => Assert.Equal(Matrix4x4.zero, Matrix4x4.Scale(new Vector3(1f, 0f, 1f)).inverse);

    [Fact]
    public void Product_order_applies_the_right_operand_first()
    {
        var t = Matrix4x4.Translate(new Vector3(5f, 0f, 0f));
        var r = Matrix4x4.Rotate(Quaternion.AngleAxis(90f, Vector3.up));
        // Rotating first takes right to (0, 0, -1), and the move then adds 5 on x. In the swapped
        // product the point moves to (6, 0, 0) first and is turned to (0, 0, -6).
        Near(new Vector3(5f, 0f, -1f), (t * r).MultiplyPoint(Vector3.right));
        Near(new Vector3(0f, 0f, -6f), (r * t).MultiplyPoint(Vector3.right));
        Assert.Equal(t.GetColumn(3), new Vector4(5f, 0f, 0f, 1f));
        Assert.Equal(t.transpose.GetRow(3), new Vector4(5f, 0f, 0f, 1f));
    }

    [Theory]
    // eye-space point (GL: looking down -z) -> expected NDC, for fov 90, aspect 2, near 1, far 10
    [InlineData(0, 0, -1, 0, 0, -1)]
    [InlineData(0, 0, -10, 0, 0, 1)]
    [InlineData(2, 1, -1, 1, 1, -1)]
    [InlineData(-4, -2, -2, -1, -1, 0.111111)]
    public void Perspective_maps_to_gl_ndc(float x, float y, float z, float nx, float ny, float nz)
    {
        var p = Matrix4x4.Perspective(90f, 2f, 1f, 10f);
        // In the last row the depth is 2, where the view is 4 wide and 2 high to each side, so x
        // and y land on -1. Clip z is 22/9 - 20/9 = 2/9, and dividing by w = 2 gives 0.111111.
        Near(new Vector3(nx, ny, nz), p.MultiplyPoint(new Vector3(x, y, z)));
        // This entry makes w equal to -z, which is what divides by the depth.
        Assert.Equal(-1f, p[3, 2]);
    }

    [Fact]
    public void Frustum_matches_perspective_when_symmetric_and_shifts_off_axis()
    {
        // With fov 90 the half height at near distance 1 is 1, and aspect 2 makes the half width
        // 2.
        var sym = Matrix4x4.Frustum(-2f, 2f, -1f, 1f, 1f, 10f);
        var persp = Matrix4x4.Perspective(90f, 2f, 1f, 10f);
        for (int i = 0; i < 16; i++) Assert.Equal(persp[i], sym[i], 5);
        var shifted = Matrix4x4.Frustum(-1f, 3f, -1f, 1f, 1f, 10f);
        // The shift is (right + left) / (right - left) = (3 - 1) / 4.
        Assert.Equal(0.5f, shifted[0, 2], 5);
        Near(new Vector3(-1f, 0f, -1f), shifted.MultiplyPoint(new Vector3(-1f, 0f, -1f)));
    }

    [Fact]
    public void Ortho_maps_the_box_corners_to_the_unit_cube()
    {
        var o = Matrix4x4.Ortho(0f, 100f, 0f, 50f, 0.1f, 10f);
        Near(new Vector3(-1f, -1f, -1f), o.MultiplyPoint(new Vector3(0f, 0f, -0.1f)));
        Near(new Vector3(1f, 1f, 1f), o.MultiplyPoint(new Vector3(100f, 50f, -10f)));
    }
}
