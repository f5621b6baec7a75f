/*
 * Checks the conversions between world points, screen pixels and rays, along with the camera
 * settings that feed them. Each test builds a camera with MakeCamera, changes a few settings where
 * it needs to, and compares the result with numbers worked out by hand or with Expected, which
 * does the perspective arithmetic on its own. No frame is rendered; the tests read the camera's
 * properties and conversion methods directly. Screen positions are in pixels, with x growing to
 * the right and y upwards.
 */
namespace Engine.Tests.Rendering;

/// <summary>
/// The shared collection name keeps xUnit from running these classes in parallel, which matters
/// because World is static and each test sets it up again.
/// </summary>
[Collection("World")]
public class CameraConversionTests : RenderFixture
{
    /// <summary>
    /// Held as floats so that W / H is 1.6; as integers it would be 1.
    /// </summary>
    const float W = 1280, H = 800;

    // Pinhole model written out independently of the camera code.
    static (float x, float y) Expected(Vector3 p, float fov = 60f)
    {
        // Half the view height at distance 1, about 0.577 for 60 degrees. The point (-1.5, 0, 5)
        // then gives nx = -1.5 / (5 * 0.577 * 1.6), about -0.325, and lands near pixel (432.2,
        // 400).
        float t = MathF.Tan(fov * 0.5f * MathF.PI / 180f);
        float nx = p.x / (p.z * t * (W / H)), ny = p.y / (p.z * t);
        return ((nx * 0.5f + 0.5f) * W, (ny * 0.5f + 0.5f) * H);
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(-1.5f, 0f, 5f)]
    [InlineData(2f, 1f, 7f)]
    [InlineData(-3f, -2f, 20f)]
    public void World_point_lands_on_its_pixel_and_comes_back(float x, float y, float z)
    {
        var cam = MakeCamera();
        var p = new Vector3(x, y, z);
        var s = cam.WorldToScreenPoint(p);
        var (ex, ey) = Expected(p);
        Assert.Equal(ex, s.x, 2);
        Assert.Equal(ey, s.y, 2);
        Assert.Equal(z, s.z, 3);
        var back = cam.ScreenToWorldPoint(s);
        Assert.True((back - p).magnitude < 1e-3f, "round trip gave " + back);

        var ray = cam.ScreenPointToRay(s);
        var toPoint = (p - ray.origin).normalized;
        // Read as the cosine of the angle between the two directions, the bound allows about a
        // quarter of a degree.
        Assert.True(Vector3.Dot(toPoint, ray.direction) > 0.99999f);
        Assert.Equal(cam.nearClipPlane, ray.origin.z, 3);
    }

    [Fact]
    public void Left_of_axis_is_left_on_screen_and_camera_pose_is_honoured()
    {
        var cam = MakeCamera();
        Assert.True(cam.WorldToScreenPoint(new Vector3(-1.5f, 0, 5)).x < W / 2);

        // Turned 90 degrees about Y the camera looks along +X; a point behind it has negative z.
        cam.transform.rotation = Quaternion.Euler(0, 90, 0);
        cam.transform.position = new Vector3(0, 0, 0);
        var s = cam.WorldToScreenPoint(new Vector3(10, 0, 0));
        Assert.Equal(W / 2, s.x, 2);
        Assert.Equal(H / 2, s.y, 2);
        Assert.Equal(10f, s.z, 3);
        Assert.True(cam.WorldToScreenPoint(new Vector3(-4, 0, 0)).z < 0);
        // Left-handed: with +X ahead, +Z is on the camera's left.
        Assert.True(cam.WorldToScreenPoint(new Vector3(10, 0, 2)).x < W / 2);
    }

    [Theory]
    [InlineData(-0.25f, 160f)]
    [InlineData(0.25f, -160f)]
    [InlineData(0f, 0f)]
    public void Lens_shift_element_moves_the_image_sideways(float m02, float expectedShiftPx)
    {
        var cam = MakeCamera();
        var p = cam.projectionMatrix;
        p[0, 2] = m02;
        cam.projectionMatrix = p;
        Assert.True(cam.hasCustomProjection);
        var s = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        // A point ahead has negative view-space z, so the element enters with its sign flipped:
        // -0.25 moves the image by a quarter of the half width, 0.25 * 640 = 160 pixels to the
        // right.
        Assert.Equal(W / 2 + expectedShiftPx, s.x, 2);
        Assert.Equal(H / 2, s.y, 2);
        // The inverse conversion honours the same matrix.
        var back = cam.ScreenToWorldPoint(s);
        Assert.True((back - new Vector3(0, 0, 10)).magnitude < 1e-3f);
        cam.ResetProjectionMatrix();
        Assert.Equal(0f, cam.projectionMatrix[0, 2]);
    }

    [Fact]
    public void Viewport_rect_and_orthographic_projection()
    {
        var cam = MakeCamera();
        cam.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        Assert.Equal(new Rect(640, 0, 640, 800), cam.pixelRect);
        Assert.Equal(640f / 800f, cam.aspect, 5);
        // The axis meets the middle of the right half: 640 + 640 / 2.
        Assert.Equal(960f, cam.WorldToScreenPoint(new Vector3(0, 0, 3)).x, 2);

        // Back to the full screen first, so the aspect is 1.6 again: half height 5 gives half
        // width 8, and the point (8, 5) falls on the top right corner.
        cam.rect = new Rect(0, 0, 1, 1);
        cam.orthographic = true;
        cam.orthographicSize = 5f;
        var corner = cam.WorldToScreenPoint(new Vector3(5f * W / H, 5f, 3f));
        Assert.Equal(W, corner.x, 2);
        Assert.Equal(H, corner.y, 2);
        var ray = cam.ScreenPointToRay(new Vector3(100, 100, 0));
        Assert.True(Vector3.Dot(ray.direction, Vector3.forward) > 0.99999f);
    }

    [Fact]
    public void Target_texture_sets_the_pixel_space()
    {
        var cam = MakeCamera();
        cam.targetTexture = new RenderTexture(16, 16, 24);
        Assert.Equal(16, cam.pixelWidth);
        Assert.Equal(1f, cam.aspect, 5);
        var s = cam.WorldToScreenPoint(new Vector3(0, 0, 4));
        Assert.Equal(8f, s.x, 3);
        Assert.Equal(8f, s.y, 3);
    }

    [Fact]
    public void CopyFrom_takes_settings_custom_projection_and_pose()
    {
        var a = MakeCamera("A", new Vector3(1, 2, 3));
        a.fieldOfView = 35; a.nearClipPlane = 0.5f; a.cullingMask = 512; a.depth = 4;
        a.clearFlags = CameraClearFlags.SolidColor; a.backgroundColor = Color.red;
        var p = a.projectionMatrix; p[0, 2] = 0.3f; a.projectionMatrix = p;
        // Starts at the origin with its own settings, so a value left uncopied shows up.
        var b = MakeCamera("B");
        b.CopyFrom(a);
        Assert.Equal(35f, b.fieldOfView);
        Assert.Equal(512, b.cullingMask);
        Assert.Equal(CameraClearFlags.SolidColor, b.clearFlags);
        Assert.Equal(0.3f, b.projectionMatrix[0, 2]);
        Assert.Equal(new Vector3(1, 2, 3), b.transform.position);
    }

    [Fact]
    public void Main_camera_is_the_enabled_one_tagged_MainCamera()
    {
        var other = MakeCamera("Other");
        Assert.True(Camera.main == null);
        var main = MakeCamera("Main Camera");
        main.gameObject.tag = "MainCamera";
        Assert.True(Camera.main == main);
        main.enabled = false;
        Assert.True(Camera.main == null);
        Assert.Contains(other, Camera.allCameras);
    }
}
