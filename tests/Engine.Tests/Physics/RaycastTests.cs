/*
 * Casts rays against box and sphere colliders placed in the World and checks which one is hit,
 * where and how far away. Box builds a named collider at a position, and the shared Forward ray
 * starts 10 units before the origin and looks along +Z. Distances follow from the default sizes, a
 * box of side 1 and a sphere of radius 0.5.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Physics;

[Collection("World")]
public class RaycastTests : WorldTest
{
    static BoxCollider Box(string name, Vector3 at, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        return go.AddComponent<BoxCollider>();
    }

    static readonly Ray Forward = new(new Vector3(0, 0, -10), Vector3.forward);

    [Fact]
    public void The_nearest_active_collider_on_the_mask_is_hit()
    {
        // The far box is created first, so returning the first collider found would fail the test.
        var far = Box("far", new Vector3(0, 0, 5));
        var near = Box("near", new Vector3(0, 0, 0), layer: 9);
        Assert.True(Engine.Physics.Raycast(Forward, out var hit));
        Assert.Same(near.transform, hit.transform);
        Assert.Equal(9.5f, hit.distance, 4);
        Assert.Equal(new Vector3(0, 0, -0.5f), hit.point);
        Assert.Equal(Vector3.back, hit.normal);

        // The mask clears bit 9, the near box's layer, so the ray passes through to the far box.
        Assert.True(Engine.Physics.Raycast(Forward, out hit, 100f, ~(1 << 9)));
        Assert.Same(far, hit.collider);

        // One collider is switched off through its object and the other through its own flag, and
        // each way must hide it.
        far.gameObject.SetActive(false);
        near.enabled = false;
        Assert.False(Engine.Physics.Raycast(Forward, out _));
    }

    [Fact]
    public void Boxes_follow_rotation_and_scale_and_spheres_their_largest_scale()
    {
        var box = Box("b", new Vector3(0, 0, 0));
        box.transform.localScale = new Vector3(1, 1, 4);
        box.transform.rotation = Quaternion.Euler(0, 90, 0); // its long local Z now lies along world X
        var fromSide = new Ray(new Vector3(-10, 0, 0), Vector3.right);
        Assert.True(Engine.Physics.Raycast(fromSide, out var hit));
        // The long side is 4, so the face is 2 from the centre and 10 - 2 = 8.
        Assert.Equal(8f, hit.distance, 3);
        Assert.True((hit.normal - Vector3.left).magnitude < 1e-4f);

        // The box has to be gone at once, or the next ray would hit it as well.
        EngineObject.DestroyImmediate(box.gameObject);
        var s = new GameObject("s").AddComponent<SphereCollider>();
        s.transform.localScale = new Vector3(1, 6, 1);
        Assert.True(Engine.Physics.Raycast(Forward, out hit));
        // The largest scale, 6 on y, sets the radius to 3 in all directions, so the hit comes at
        // 10 - 3 = 7.
        Assert.Equal(7f, hit.distance, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)] // starts inside
    [InlineData(0f, 0f, -20f)] // box behind the ray
    public void Rays_from_inside_or_pointing_away_miss(float x, float y, float z)
    {
        Box("b", new Vector3(x, y, z));
        var ray = new Ray(Vector3.zero, Vector3.forward);
        Assert.False(Engine.Physics.Raycast(ray, out _));
    }

    [Fact]
    public void Max_distance_and_a_zero_direction_are_respected()
    {
        Box("b", Vector3.zero);
        // The face is 9.5 away, just beyond the limit of 9.
        Assert.False(Engine.Physics.Raycast(Forward, out _, 9f));
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(0, 0, -10), Vector3.zero), out _));
    }
}
