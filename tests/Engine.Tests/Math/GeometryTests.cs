using Engine;

namespace Engine.Tests.Math;

public class GeometryTests
{
    // A camera at the origin looking along +Z, expressed the way cameras hand it over: GL eye space has z negated.
    static Plane[] CameraPlanes(Vector3 camPos, Quaternion camRot)
    {
        var view = Matrix4x4.Scale(new Vector3(1f, 1f, -1f)) * Matrix4x4.TRS(camPos, camRot, Vector3.one).inverse;
        return GeometryUtility.CalculateFrustumPlanes(Matrix4x4.Perspective(60f, 1.5f, 0.3f, 100f) * view);
    }

    [Theory]
    [InlineData(0, 0, 10, 1, true)]      // straight ahead
    [InlineData(0, 0, -10, 1, false)]    // behind
    [InlineData(0, 0, 150, 1, false)]    // past the far plane
    [InlineData(0, 0, 100.4, 1, true)]   // straddles the far plane
    [InlineData(30, 0, 10, 1, false)]    // far off to the right
    [InlineData(8.5, 0, 10, 2, true)]    // centre outside, edge pokes into the view
    [InlineData(0, 0, 0, 0.5, true)]     // around the eye, through the near plane
    public void Box_culling(float x, float y, float z, float half, bool visible)
    {
        var planes = CameraPlanes(Vector3.zero, Quaternion.identity);
        Assert.Equal(visible, GeometryUtility.TestPlanesAABB(planes, new Bounds(new Vector3(x, y, z), Vector3.one * (half * 2f))));
    }

    [Fact]
    public void Culling_follows_a_turned_camera()
    {
        var planes = CameraPlanes(new Vector3(0f, 0f, 5f), Quaternion.Euler(0f, 90f, 0f));
        Assert.True(GeometryUtility.TestPlanesAABB(planes, new Bounds(new Vector3(10f, 0f, 5f), Vector3.one)));
        Assert.False(GeometryUtility.TestPlanesAABB(planes, new Bounds(new Vector3(0f, 0f, 20f), Vector3.one)));
        // planes face inward: the near plane's positive side is in front of the eye
        Assert.True(planes[4].GetSide(new Vector3(6f, 0f, 5f)));
    }

    [Theory]
    [InlineData(0, 0, -5, 0, 0, 1, true, 4)]
    [InlineData(0, 0, 0, 0, 0, 1, true, 0)]     // starts inside
    [InlineData(0, 0, 5, 0, 0, 1, false, 0)]    // points away
    [InlineData(0, 3, -5, 0, 0, 1, false, 0)]   // parallel, outside the slab
    [InlineData(-5, -5, -5, 1, 1, 1, true, 6.928203)]
    public void Bounds_ray_intersection(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float dist)
    {
        var b = new Bounds(Vector3.zero, Vector3.one * 2f);
        Assert.Equal(hit, b.IntersectRay(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out float d));
        if (hit) Assert.Equal(dist, d, 4);
    }

    [Fact]
    public void Plane_raycast_and_bounds_growth()
    {
        var ground = new Plane(Vector3.up, Vector3.zero);
        Assert.True(ground.Raycast(new Ray(new Vector3(0f, 2f, 0f), Vector3.down), out float enter));
        Assert.Equal(2f, enter, 5);
        Assert.False(ground.Raycast(new Ray(new Vector3(0f, 2f, 0f), Vector3.right), out _));
        Assert.False(ground.Raycast(new Ray(new Vector3(0f, 2f, 0f), Vector3.up), out _));

        var b = new Bounds(Vector3.zero, Vector3.zero);
        b.Encapsulate(new Vector3(2f, -1f, 4f));
        b.Encapsulate(new Bounds(new Vector3(-1f, 0f, 0f), Vector3.one * 2f));
        Assert.True(b.min == new Vector3(-2f, -1f, -1f));
        Assert.True(b.max == new Vector3(2f, 1f, 4f));
        Assert.True(b.Contains(new Vector3(2f, 1f, 4f)));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(9.99, 4.99, true)]
    [InlineData(10, 2, false)]   // the max edge belongs to the neighbour
    [InlineData(-0.01, 2, false)]
    public void Rect_contains_half_open(float px, float py, bool inside)
        => Assert.Equal(inside, new Rect(0f, 0f, 10f, 5f).Contains(new Vector2(px, py)));

    [Fact]
    public void Rect_edges_and_overlap()
    {
        var r = new Rect(0f, 0f, 10f, 5f);
        r.xMin = 2f;
        Assert.Equal(new Rect(2f, 0f, 8f, 5f), r);
        Assert.Equal(r, Rect.MinMaxRect(2f, 0f, 10f, 5f));
        Assert.True(r.Overlaps(new Rect(9f, 4f, 5f, 5f)));
        Assert.False(r.Overlaps(new Rect(10f, 0f, 5f, 5f)));
        var flipped = new Rect(10f, 5f, -8f, -5f);
        Assert.True(flipped.Contains(new Vector2(3f, 1f)));
    }
}
