/*
 * Tests the index that tracks live renderers, cameras and lights, the world matrices and bounds
 * that culling rests on, and the passes culled through the index's tree. The life-cycle tests
 * switch, move, clone and destroy objects and then look at the index's lists. The tree tests
 * compare two calls of RenderPipeline.BuildPass: without a list it culls through the index, and
 * with an explicit list of renderers it tests them one by one. The two must agree in content and
 * in order. Random scenes use fixed seeds, so a run sees the same boxes each time.
 */
namespace Engine.Tests.Rendering;

[Collection("World")]
public class RendererIndexTests : RenderFixture
{
    static bool Listed(Renderer r) => RendererIndex.renderers.Contains(r);

    /// <summary>
    /// Order is part of the data: the test replays the rows from the top, so a row moved or
    /// inserted changes the state later rows start from. Each name needs its own case in the switch
    /// below, since an unmatched one would change nothing.
    /// </summary>
    public static TheoryData<string, bool> Steps => new()
    {
        { "created", true },
        { "object deactivated", false },
        { "object activated again", true },
        { "parent deactivated", false },
        { "parent activated again", true },
        { "moved under an inactive parent", false },
        { "moved back to the root", true },
        { "created on an inactive object", false },
        { "its inactive object activated", true },
        { "renderer destroyed", false },
        { "object destroyed", false },
        { "cloned", true },
        { "clone's parent destroyed", false },
    };

    // Each step runs the ones before it, so the table reads as one object's life.
    [Theory]
    [MemberData(nameof(Steps))]
    public void TheIndexFollowsEachChangeOfLife(string step, bool listed)
    {
        var mat = new Material(TestShader("Test/Index", "Opaque"));
        var parent = new GameObject("Parent");
        var r = Box("Box", Vector3.zero, mat);
        r.transform.SetParent(parent.transform);
        var inactive = new GameObject("Off");
        inactive.SetActive(false);
        // The renderer the final check looks for. Some steps point it at another object: the late
        // one, then r again, then the clone.
        Renderer subject = r;
        foreach (var (name, _) in Steps.Select(s => ((string)s[0], (bool)s[1])))
        {
            switch (name)
            {
                case "created": break;
                case "object deactivated": r.gameObject.SetActive(false); break;
                case "object activated again": r.gameObject.SetActive(true); break;
                case "parent deactivated": parent.SetActive(false); break;
                case "parent activated again": parent.SetActive(true); break;
                // The box keeps its own active flag here; it has to leave the list because an
                // ancestor is inactive.
                case "moved under an inactive parent": r.transform.SetParent(inactive.transform); break;
                case "moved back to the root": r.transform.SetParent(null); break;
                case "created on an inactive object":
                {
                    var go = new GameObject("Late");
                    // Switched off before the renderer is added, so the renderer begins its life
                    // inactive and must stay unlisted until the next step.
                    go.SetActive(false);
                    go.AddComponent<MeshFilter>().sharedMesh = Cube();
                    subject = go.AddComponent<MeshRenderer>();
                    break;
                }
                case "its inactive object activated": subject.gameObject.SetActive(true); break;
                case "renderer destroyed": EngineObject.DestroyImmediate(subject); break;
                // Back to r, which stands at the root and is listed at this point, so its removal
                // comes from destroying the whole object.
                case "object destroyed": subject = r; EngineObject.DestroyImmediate(r.gameObject); break;
                case "cloned":
                {
                    var template = Box("Template", Vector3.zero, mat);
                    var holder = new GameObject("Holder");
                    subject = EngineObject.Instantiate(template.gameObject, holder.transform).GetComponent<MeshRenderer>();
                    // The clone's listing must not depend on the template it was made from.
                    EngineObject.DestroyImmediate(template.gameObject);
                    break;
                }
                case "clone's parent destroyed":
                {
                    var held = subject;
                    // Takes the clone down as a child of the destroyed holder; the C# reference
                    // still serves the identity check.
                    EngineObject.DestroyImmediate(held.transform.parent.gameObject);
                    subject = held;
                    break;
                }
            }
            // Leaves the loop once the row's own step has run.
            if (name == step) break;
        }
        // A destroyed renderer compares equal to null but must also be gone from the index itself.
        Assert.Equal(listed, RendererIndex.renderers.Items.Any(x => ReferenceEquals(x, subject)));
    }

    [Fact]
    public void TheIndexKeepsCreationOrderWhateverTheOrderOfActivation()
    {
        var mat = new Material(TestShader("Test/Order", "Opaque"));
        var a = Box("A", Vector3.zero, mat);
        var b = Box("B", Vector3.zero, mat);
        var c = Box("C", Vector3.zero, mat);
        // Objects leave as A, C and come back as C, A. Adding each at the end would give B, C, A;
        // the list has to stay A, B, C, since passes use creation order to break ties.
        a.gameObject.SetActive(false);
        c.gameObject.SetActive(false);
        c.gameObject.SetActive(true);
        a.gameObject.SetActive(true);
        Assert.Equal(new Renderer[] { a, b, c }, RendererIndex.renderers.Items);
        Assert.True(Listed(a) && Listed(b) && Listed(c));
    }

    [Fact]
    public void CamerasAndLightsAreIndexedWhileEnabled()
    {
        var cam = MakeCamera();
        cam.tag = "MainCamera";
        var light = new GameObject("Sun").AddComponent<Light>();
        Assert.Same(cam, Camera.main);
        Assert.Contains(light, RendererIndex.lights.Items);
        cam.enabled = false;
        light.enabled = false;
        // Asks for a real null reference, which is stricter than the == null comparison that a
        // destroyed object also satisfies.
        Assert.Null(Camera.main);
        Assert.DoesNotContain(light, RendererIndex.lights.Items);
        cam.enabled = true;
        // Enabled on an inactive object still counts as off: both flags must be set for the camera
        // to be found.
        cam.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        cam.gameObject.SetActive(true);
        Assert.Same(cam, Camera.main);
    }

    // ------------------------------------------------------------------ world matrices

    public static TheoryData<string> Changes => new()
    {
        "localPosition", "localRotation", "localScale", "localEulerAngles", "position", "rotation",
        "parent moved", "grandparent rotated", "grandparent scaled", "reparented keeping the world pose",
        "reparented keeping the local pose", "unparented", "Rotate", "Translate", "LookAt", "RotateAround",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ACachedWorldMatrixEqualsTheComposedOneAfterEachKindOfChange(string change)
    {
        var grand = new GameObject("Grand").transform;
        var parent = new GameObject("Parent").transform;
        var other = new GameObject("Other").transform;
        var child = new GameObject("Child").transform;
        // Three levels deep, so a change two steps above the child also has to reach its cached
        // matrix.
        parent.SetParent(grand, false);
        child.SetParent(parent, false);
        grand.localPosition = new Vector3(1, 2, 3);
        parent.localRotation = Quaternion.Euler(10, 20, 30);
        child.localPosition = new Vector3(0.5f, 0, 0);
        other.localPosition = new Vector3(-4, 1, 0);
        other.localScale = new Vector3(2, 2, 2);
        // Without an earlier read the later one would compose the matrix anew, and a change that
        // failed to drop the cached value would go unnoticed.
        _ = child.localToWorldMatrix;     // fill the cache before the change
        var before = child.localToWorldMatrix;

        switch (change)
        {
            case "localPosition": child.localPosition = new Vector3(0, 1, 2); break;
            case "localRotation": child.localRotation = Quaternion.Euler(0, 45, 0); break;
            case "localScale": child.localScale = new Vector3(1, -2, 3); break;
            case "localEulerAngles": child.localEulerAngles = new Vector3(5, 6, 7); break;
            case "position": child.position = new Vector3(9, 9, 9); break;
            case "rotation": child.rotation = Quaternion.Euler(80, 0, 0); break;
            case "parent moved": parent.localPosition = new Vector3(0, 5, 0); break;
            case "grandparent rotated": grand.localRotation = Quaternion.Euler(0, 0, 90); break;
            case "grandparent scaled": grand.localScale = new Vector3(3, 1, 1); break;
            // The local values are recomputed to hold the world pose, so the matrix is meant to
            // stay nearly the same and this case is left out of the inequality check below.
            case "reparented keeping the world pose": child.SetParent(other, true); break;
            case "reparented keeping the local pose": child.SetParent(other, false); break;
            case "unparented": child.SetParent(null, false); break;
            case "Rotate": child.Rotate(0, 30, 0); break;
            case "Translate": child.Translate(1, 0, 0); break;
            case "LookAt": child.LookAt(new Vector3(0, 10, 0)); break;
            // Turns the parent, so the child's matrix changes without a call on the child.
            case "RotateAround": parent.RotateAround(Vector3.zero, Vector3.up, 40); break;
        }

        var cached = child.localToWorldMatrix;
        Assert.Equal(child.ComposeUncached(), cached);
        if (change != "reparented keeping the world pose") Assert.NotEqual(before, cached);
    }

    [Fact]
    public void WorldBoundsFollowAMovedParentAndAnEditedMesh()
    {
        var mat = new Material(TestShader("Test/Bounds", "Opaque"));
        var parent = new GameObject("Parent");
        var r = Box("Box", Vector3.zero, mat);
        r.transform.SetParent(parent.transform, false);
        // This early read gives any cached bounds a chance to go stale, so the next two checks
        // show that they are renewed, first after a parent's move and then after a vertex edit.
        Assert.Equal(Vector3.zero, r.bounds.center);
        parent.transform.position = new Vector3(3, 0, 0);
        Assert.Equal(new Vector3(3, 0, 0), r.bounds.center);
        var mesh = r.GetComponent<MeshFilter>().sharedMesh;
        mesh.vertices = mesh.vertices.Select(v => v + new Vector3(0, 1, 0)).ToArray();
        Assert.Equal(new Vector3(3, 1, 0), r.bounds.center);
    }

    // ------------------------------------------------------------------ culling through the tree

    // Boxes scattered in a volume and narrow cameras aimed all over it: the tree's pass holds
    // exactly the renderers a linear test of every renderer keeps, in the same order.
    [Fact]
    public void TheTreeCullsExactlyAsTheLinearTestDoes()
    {
        var mat = new Material(TestShader("Test/Tree", "Opaque"));
        var rng = new Random(12);
        var all = new List<Renderer>();
        for (int i = 0; i < 400; i++)
        {
            // Centres fill x and y from -5 to 5 and z from 2 to 12; the shots aim at z = 7, the
            // middle of that depth.
            var r = Box("B" + i, new Vector3(rng.NextSingle() * 10 - 5, rng.NextSingle() * 10 - 5, rng.NextSingle() * 10 + 2), mat);
            r.transform.localScale = new Vector3(0.1f + rng.NextSingle(), 0.1f + rng.NextSingle(), 0.1f + rng.NextSingle());
            all.Add(r);
        }
        var cam = MakeCamera();
        cam.fieldOfView = 2f;        // about as narrow as the picking camera's patch
        for (int shot = 0; shot < 200; shot++)
        {
            if (shot == 100)
            {
                // Move some structures and hide others: the tree refits and rebuilds.
                for (int i = 0; i < all.Count; i += 7) all[i].transform.position += new Vector3(0.7f, -0.3f, 0);
                for (int i = 0; i < all.Count; i += 11) all[i].gameObject.SetActive(false);
            }
            cam.transform.LookAt(new Vector3(rng.NextSingle() * 10 - 5, rng.NextSingle() * 10 - 5, 7));
            var linear = RenderPipeline.BuildPass(cam, EngineObject.FindObjectsOfType<Renderer>()).items.Select(i => i.renderer).ToList();
            var tree = RenderPipeline.BuildPass(cam).items.Select(i => i.renderer).ToList();
            // List equality includes the order, so a tree that finds the right boxes in another
            // order fails too.
            Assert.Equal(linear, tree);
        }
    }

    // How the tree learns of moves: a backdrop under the camera moving with it every shot (only
    // that renderer's box refreshed), one structure moved on its own, a parent carrying several,
    // an object carrying two renderers, and so many moves between two queries that the index
    // falls back to refreshing every box. The tree's pass always equals the linear one.
    [Theory]
    [InlineData("backdrop under the camera")]
    [InlineData("one structure moved")]
    [InlineData("a parent of several moved")]
    [InlineData("two renderers on one object")]
    [InlineData("more moves than the index keeps")]
    public void TheTreeFollowsEveryKindOfMove(string kind)
    {
        var mat = new Material(TestShader("Test/Moves", "Opaque"));
        var rng = new Random(5);
        var group = new GameObject("Group");
        var all = new List<Renderer>();
        for (int i = 0; i < 300; i++)
        {
            var r = Box("M" + i, new Vector3(rng.NextSingle() * 10 - 5, rng.NextSingle() * 10 - 5, rng.NextSingle() * 6 + 3), mat);
            // 100 of the 300 boxes hang under the group with their world positions kept, so one
            // move of the parent changes many boxes at once.
            if (i % 3 == 0) r.transform.SetParent(group.transform, true);
            all.Add(r);
        }
        var cam = MakeCamera();
        cam.fieldOfView = 8f;
        var backdrop = Box("Backdrop", Vector3.zero, mat);
        backdrop.transform.SetParent(cam.transform, false);
        // On the camera's own axis at distance 20, so it is in view whatever the camera's pose. A
        // box gone stale in the tree could drop it from the pass, which the last check of each
        // shot would catch.
        backdrop.transform.localPosition = new Vector3(0, 0, 20);
        if (kind == "two renderers on one object")
        {
            // Box 10 now carries two renderers on one transform, so a single move must refresh
            // both entries.
            var line = all[10].gameObject.AddComponent<LineRenderer>();
            line.SetPositions(new[] { Vector3.zero, Vector3.one });
        }
        for (int shot = 0; shot < 60; shot++)
        {
            switch (kind)
            {
                case "backdrop under the camera": break;
                // Cycles through boxes 4 to 8, so each is moved 12 times over the 60 shots, 0.9 *
                // 12 = 10.8 along x.
                case "one structure moved": all[4 + shot % 5].transform.position += new Vector3(0.9f, 0.4f, 0); break;
                case "a parent of several moved": group.transform.position += new Vector3(-0.3f, 0.2f, 0); break;
                case "two renderers on one object": all[10].transform.position += new Vector3(0.5f, -0.6f, 0); break;
                // 15 rounds over 300 boxes make 4500 moves between two queries.
                case "more moves than the index keeps":
                    // each round makes every box fresh again, so each move is listed anew
                    for (int round = 0; round < 15; round++)
                        foreach (var r in all) { r.transform.position += new Vector3(0.01f, 0, 0); _ = r.bounds; }
                    break;
            }
            cam.transform.position = new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, 0);
            cam.transform.LookAt(new Vector3(rng.NextSingle() * 10 - 5, rng.NextSingle() * 10 - 5, 6));
            // The tree goes first here, so it must find the moves itself before the linear pass
            // has read any renderer.
            var tree = RenderPipeline.BuildPass(cam).items.Select(i => i.renderer).ToList();
            var linear = RenderPipeline.BuildPass(cam, EngineObject.FindObjectsOfType<Renderer>()).items.Select(i => i.renderer).ToList();
            Assert.Equal(linear, tree);
            Assert.Contains(backdrop, tree);
        }
    }

    // The tree's storage grows with the number of renderers: a few first, then thousands.
    [Fact]
    public void TheTreeGrowsFromAFewRenderersToThousands()
    {
        var mat = new Material(TestShader("Test/Grow", "Opaque"));
        var cam = MakeCamera();
        // At z = 5 the view reaches about 4.6 to each side, so x = 0, 1 and 2 are all in sight.
        for (int i = 0; i < 3; i++) Box("S" + i, new Vector3(i, 0, 5), mat);
        Assert.Equal(3, RenderPipeline.BuildPass(cam).items.Count);
        int made = 0;
        // The counter runs on across the totals, so the steps add 1000, 700 and 1300 boxes to the
        // three above.
        foreach (int total in new[] { 1000, 1700, 3000 })
        {
            // A wall of 50 columns 0.2 apart; integer division picks the row. At 3000 boxes y runs
            // from -6 to 5.8, while the view at z = 8 reaches about 4.6 up and down, so some rows
            // are culled.
            for (; made < total; made++) Box("L" + made, new Vector3((made % 50) * 0.2f - 5, (made / 50) * 0.2f - 6, 8), mat);
            var linear = RenderPipeline.BuildPass(cam, EngineObject.FindObjectsOfType<Renderer>()).items.Select(i => i.renderer).ToList();
            Assert.Equal(linear, RenderPipeline.BuildPass(cam).items.Select(i => i.renderer).ToList());
        }
    }

    [Fact]
    public void ATransparentPassIsOrderedFarToNearAndAnOpaqueOneKeepsCreationOrder()
    {
        var opaque = new Material(TestShader("Test/Opaque", "Opaque"));
        var glass = new Material(TestShader("Test/Glass", "Transparent")) { renderQueue = 3000 };
        var far = Box("Far", new Vector3(0, 0, 9), glass);
        // Nearer than B and made earlier; far-to-near sorting applied to opaque boxes would put B
        // first.
        var a = Box("A", new Vector3(0, 0, 3), opaque);
        var near = Box("Near", new Vector3(0, 0, 4), glass);
        var b = Box("B", new Vector3(0, 0, 8), opaque);
        var cam = MakeCamera();
        var order = RenderPipeline.BuildPass(cam).items.Select(i => i.renderer).ToArray();
        Assert.Equal(new Renderer[] { a, b, far, near }, order);
    }

    // Many renderers over a mix of queues, opaque and transparent, some at equal distances: the
    // pass comes in queue order, transparent queues far to near, creation order breaking ties.
    [Fact]
    public void AMixedPassIsInQueueOrderThenDistanceThenCreation()
    {
        var rng = new Random(9);
        // 2000 appears twice, so two different materials share a queue. From 2500 upwards the
        // materials here are transparent.
        int[] queues = { 2000, 1000, 2450, 3000, 2500, 2000, 4000 };
        var mats = queues.Select(q => new Material(TestShader("Test/Q" + q, q >= 2500 ? "Transparent" : "Opaque")) { renderQueue = q }).ToArray();
        var made = new List<(Renderer r, int queue, int index)>();
        for (int i = 0; i < 500; i++)
        {
            int m = rng.Next(mats.Length);
            // a few share one spot, so equal distances occur
            var at = i % 9 == 0 ? new Vector3(1, 1, 6) : new Vector3(rng.NextSingle() * 4 - 2, rng.NextSingle() * 4 - 2, rng.NextSingle() * 6 + 3);
            made.Add((Box("Q" + i, at, mats[m]), queues[m], i));
        }
        var cam = MakeCamera();
        var pass = RenderPipeline.BuildPass(cam);
        var eye = cam.transform.position;
        // Taking the boxes from the pass leaves visibility out of the comparison. Negated squared
        // distance puts the farthest first: the shared spot (1, 1, 6) has key -38 and goes ahead
        // of a box at (0, 0, 3) with -9. Opaque boxes get 0, so the creation index decides.
        var expected = made.Where(m => pass.items.Any(it => it.renderer == m.r))
            .OrderBy(m => m.queue)
            .ThenBy(m => m.queue >= 2500 ? -(m.r.bounds.center - eye).sqrMagnitude : 0f)
            .ThenBy(m => m.index)
            .Select(m => m.r).ToList();
        // Guards against a nearly empty pass, for which the order check would prove little.
        Assert.True(expected.Count > 400);
        Assert.Equal(expected, pass.items.Select(i => i.renderer).ToList());
    }
}
