/*
 * Checks how transforms turn, nest, order their children and pass on inactivity. The tests build
 * small hierarchies in the world that the base constructor sets up and compare vectors through
 * Near, since rotations leave small rounding errors. Refused operations are checked by the state
 * left behind and by the debug lines.
 */
namespace Engine.Tests.Core;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because the world and the
/// recorder log are static.
/// </summary>
[Collection("World")]
public class TransformTests : WorldTest
{
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f)
    {
        Assert.True((expected - actual).magnitude < tol, $"expected {expected.ToString("F4")}, got {actual.ToString("F4")}");
    }

    [Fact]
    public void Turning_90_degrees_about_y_points_forward_along_plus_x()
    {
        var t = new GameObject("t").transform;
        t.Rotate(0, 90, 0);
        Near(Vector3.right, t.forward);
        Near(Vector3.back, t.right);
        t.rotation = Quaternion.identity;
        t.LookAt(new Vector3(0, 0, -3));
        Near(Vector3.back, t.forward);
        Near(Vector3.up, t.up);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_one()
    {
        var p = new GameObject("p").transform;
        p.position = new Vector3(10, 0, 0);
        p.rotation = Quaternion.Euler(0, 90, 0);
        p.localScale = new Vector3(2, 2, 2);

        var a = new GameObject("a").transform;
        a.position = new Vector3(1, 2, 3);
        a.rotation = Quaternion.Euler(0, 30, 0);
        // Keeping the world pose means the local one must absorb the parent's: here local position
        // (-1.5, 1, -4.5) and local scale 0.5.
        a.SetParent(p, true);
        Near(new Vector3(1, 2, 3), a.position);
        Near(Quaternion.Euler(0, 30, 0) * Vector3.forward, a.forward);
        Near(Vector3.one, a.lossyScale);

        var b = new GameObject("b").transform;
        b.localPosition = new Vector3(0, 0, 1);
        b.SetParent(p, false);
        Near(new Vector3(0, 0, 1), b.localPosition);
        Near(new Vector3(12, 0, 0), b.position); // +Z of the turned parent is world +X, scaled by 2
        Near(b.position, p.TransformPoint(b.localPosition));
        Near(b.localPosition, p.InverseTransformPoint(b.position));
        // Three different components, so a swapped axis or a lost sign would show.
        var probe = new Vector3(0.3f, -2f, 5f);
        Near(b.TransformPoint(probe), b.localToWorldMatrix.MultiplyPoint3x4(probe));
        Near(probe, b.worldToLocalMatrix.MultiplyPoint3x4(b.TransformPoint(probe)));

        a.SetParent(null, true);
        Near(new Vector3(1, 2, 3), a.position);
        Assert.Equal(1, p.childCount);
    }

    [Fact]
    public void A_parent_cannot_become_its_own_descendant()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // This would close a loop, so it must leave both links as they were and write a debug line
        // naming SetParent.
        a.SetParent(b);
        Assert.Null(a.parent);
        Assert.Same(a, b.parent);
        Assert.Contains(Debug.Lines, l => l.Contains("SetParent"));
    }

    [Fact]
    public void Children_keep_their_order_and_sibling_moves()
    {
        var p = new GameObject("p").transform;
        var names = new[] { "c0", "c1", "c2" };
        foreach (var n in names) new GameObject(n).transform.SetParent(p);
        p.GetChild(2).SetSiblingIndex(0);
        var order = new List<string>();
        foreach (Transform c in p) order.Add(c.name);
        Assert.Equal(new[] { "c2", "c0", "c1" }, order);
        // An index past the last child gives null instead of throwing.
        Assert.Null(p.GetChild(5));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_its_behaviours()
    {
        var off = new GameObject("off");
        off.SetActive(false);
        var go = new GameObject("g");
        var r = go.AddComponent<Recorder>();
        // Drops what adding the component logged, leaving only the call caused by the move.
        Recorder.Log.Clear();
        go.transform.SetParent(off.transform);
        Assert.False(go.activeInHierarchy);
        Assert.Equal(new[] { "r.OnDisable" }, Recorder.Log);
    }
}
