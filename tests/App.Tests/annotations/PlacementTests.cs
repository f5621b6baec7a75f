using Engine;
using Strovane;

namespace App.Tests.annotations;

/// Where pins and labels land on a structure, how pins scale, and where label texts sit.
[Collection("World")]
public class PlacementTests
{
    static readonly Vector3 R = Vector3.right, L = Vector3.left, B = Vector3.back, F = Vector3.forward;

    // vertices (x offsets along one axis), normals, the point, the facing direction: the winner.
    public static TheoryData<Vector3[], Vector3[], Vector3, Vector3, int> Nearest => new()
    {
        // the nearest one faces away: the nearest facing one wins
        { new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 1) }, new[] { F, B }, new Vector3(0, 0, 0.1f), B, 1 },
        // none faces the camera: vertex 0
        { new[] { new Vector3(5, 0, 0), new Vector3(1, 0, 0) }, new[] { F, F }, new Vector3(1, 0, 0), B, 0 },
        // equally near: the first of them
        { new[] { new Vector3(9, 0, 0), new Vector3(-1, 0, 0), new Vector3(1, 0, 0) }, new[] { B, B, B }, Vector3.zero, B, 1 },
        // a normal at right angles to the view does not face it
        { new[] { new Vector3(3, 0, 0), new Vector3(0, 0, 0) }, new[] { B, R }, Vector3.zero, B, 0 },
    };

    [Theory]
    [MemberData(nameof(Nearest))]
    public void TheSurfaceSearchTakesTheNearestVertexFacingTheCamera(Vector3[] vertices, Vector3[] normals, Vector3 p, Vector3 facing, int expected)
    {
        Assert.Equal(expected, AnnotationScreen.NearestVertex(vertices, normals, p, facing, true));
    }

    /// A slab whose two faces point along +x and -x, seen from a camera on the world's +x side.
    static GameObject Slab(AnnotationWorld w, bool flip, bool flop)
    {
        var s = AnnotationWorld.Structure("Slab",
            new[] { new Vector3(0.1f, 0.05f, 0f), new Vector3(-0.1f, 0.05f, 0f), new Vector3(0.1f, 0.3f, 0f) },
            new[] { R, L, R });
        s.transform.localScale = new Vector3(flip ? -1f : 1f, flop ? -1f : 1f, 1f);
        Globals.flip = flip;
        Globals.flop = flop;
        Globals.currentSelection = new[] { s };
        // Side view: the camera looks along -x from x = 3.
        w.main.transform.position = new Vector3(3f, 0.05f * (flop ? -1f : 1f), 0f);
        w.main.transform.rotation = Quaternion.LookRotation(Vector3.left, Vector3.up);
        return s;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ATapAddedPinLandsOnTheTappedFaceAndPointsOutOfItAlsoOnAMirroredModel(bool flip, bool flop)
    {
        using var w = new AnnotationWorld();
        var slab = Slab(w, flip, flop);
        // The face nearest the camera is 2.9 in front of it, under the middle of the view.
        w.depthAt = (_, _) => 2.9f;
        w.Pointer(AnnotationWorld.Width / 2f, AnnotationWorld.Height / 2f);
        w.Frame();
        w.pins.StartCoroutine(w.pins.addScenePin());
        w.Run(0.5f);

        var root = Assert.Single(GameObject.FindGameObjectsWithTag(ScenePins.PinTag));
        Assert.Same(slab.transform, root.transform.parent);
        // On the world's +x face (the one the camera sees), whichever mesh side that is.
        Assert.Equal(0.1f, root.transform.position.x, 3);
        var outward = root.transform.localToWorldMatrix.MultiplyVector(Vector3.forward).normalized;
        Assert.True(outward.x > 0.99f, "the pin points along " + outward);
        // Its visible parts stand out of the face, not inside the structure.
        var head = root.GetComponentsInChildren<Renderer>(true).Select(r => r.transform.position.x).Max();
        Assert.True(head > 0.12f, "the pin's head at x " + head);
        var pin = ScenePins.ScriptOf(root);
        Assert.True(pin.showName);
        Assert.True(pin.normalOffset.x > 0.99f);
        Assert.False(w.depth.useBounds);
    }

    [Fact]
    public void ATapAddedLabelSitsJustOffTheTappedFaceOfAFlippedModel()
    {
        using var w = new AnnotationWorld();
        Slab(w, true, false);
        w.depthAt = (_, _) => 2.9f;
        w.Pointer(AnnotationWorld.Width / 2f, AnnotationWorld.Height / 2f);
        w.Frame();
        w.labels.StartCoroutine(w.labels.addSceneLabel());
        w.Run(0.5f);
        var label = Assert.Single(GameObject.FindGameObjectsWithTag(SceneLabels.LabelTag));
        Assert.Equal(0.11f, label.transform.position.x, 3);
    }

    [Fact]
    public void WithoutASelectedStructureTheTapAddAddsNothingAndStillClearsTheBounds()
    {
        using var w = new AnnotationWorld();
        Globals.currentSelection = Array.Empty<GameObject>();
        w.pins.StartCoroutine(w.pins.addScenePin());
        w.labels.StartCoroutine(w.labels.addSceneLabel());
        w.Run(0.5f);
        Assert.Empty(GameObject.FindGameObjectsWithTag(ScenePins.PinTag));
        Assert.Empty(GameObject.FindGameObjectsWithTag(SceneLabels.LabelTag));
        Assert.False(w.depth.useBounds);
    }

    [Theory]
    [InlineData(0f, 0.5f)]      // at the camera: min
    [InlineData(25f, 1.25f)]    // a quarter of the far distance: halfway
    [InlineData(80f, 2f)]       // past half the far distance: max
    public void APinScalesWithItsDistanceFromTheCamera(float inFront, float scale)
    {
        using var w = new AnnotationWorld();
        var s = AnnotationWorld.Structure("Part", new[] { Vector3.zero, Vector3.up, Vector3.right }, new[] { B, B, B });
        var pin = w.Pin(s, new Vector3(0f, 0f, -3f + inFront));
        w.Frame();
        w.Frame();
        Assert.Equal(scale, pin.transform.localScale.x, 3);
    }

    [Theory]
    [InlineData(false, 600f - 200f - 20f)]   // above the anchor: its bottom edge there
    [InlineData(true, 600f - 200f)]          // flopped: below it, its top edge there
    public void APinsLabelHangsBelowThePinWhileTheModelIsFlopped(bool flop, float y)
    {
        using var w = new AnnotationWorld();
        var pin = new GameObject("p").AddComponent<ScenePin>();
        pin.labelSize = new Vector2(60f, 20f);
        Globals.flop = flop;
        Assert.Equal(new Vector2(100f, y), pin.LabelPosition(new Vector3(100f, 200f, 5f), 600f, 1f));
        // The anchor moves up by the offset, or down while flopped.
        float up = pin.LabelAnchor().y - pin.transform.position.y;
        Assert.Equal(flop ? -0.08f : 0.08f, up, 4);
    }

    // ---- scene label geometry ----

    [Theory]
    [InlineData(true, true, 0, 80f, 250f)]
    [InlineData(false, true, 1, 120f, 250f)]
    [InlineData(true, false, 2, 80f, 150f)]
    [InlineData(false, false, 3, 120f, 150f)]
    public void ALabelSitsInTheQuadrantAwayFromTheViewportCentre(bool left, bool top, int quadrant, float x, float y)
    {
        Assert.Equal(quadrant, SceneLabel.Quadrant(left, top));
        Assert.Equal(new Vector2(x, y), SceneLabel.LabelPoint(new Vector2(100f, 200f), new Vector2(20f, 60f), 10f, left, top));
    }

    [Fact]
    public void DraggingALabelAtUiScaleTwoFollowsThePointerAndKeepsItsSide()
    {
        using var w = new AnnotationWorld();
        var s = AnnotationWorld.Structure("Part", new[] { Vector3.zero, Vector3.up, Vector3.right }, new[] { B, B, B });
        // Left of and above the centre: quadrant 0.
        var label = w.Label(s, new Vector3(-0.3f, 0.3f, 0f));
        label.uiScale = 2f;
        w.Frame();
        w.Frame();
        Assert.Equal(0, label.quadrant);
        Globals.moveSceneLabels = true;
        label.move = true;
        w.Pointer(300f, 300f);
        label.lastMousePosition = new Vector3(300f, 300f, 0f);
        w.Frame();
        var before = label.offset;
        w.Pointer(310f, 310f);
        w.Frame();
        Assert.Equal(before + new Vector2(-5f, 5f), label.offset);
        // Dragged far to the right of the centre, it stays on its side while held.
        w.Pointer(760f, 310f);
        w.Frame();
        Assert.True(label.left);
        Assert.False(label.animatingPos);
    }

    [Fact]
    public void AnAnchorCrossingTheCentreEasesTheLabelToTheOtherSide()
    {
        using var w = new AnnotationWorld();
        var s = AnnotationWorld.Structure("Part", new[] { Vector3.zero, Vector3.up, Vector3.right }, new[] { B, B, B });
        var label = w.Label(s, new Vector3(-0.3f, 0.3f, 0f));
        w.Frame();
        w.Frame();
        var shownLeft = label.labelPos;
        label.transform.position = new Vector3(0.3f, 0.3f, 0f);
        w.Frame();
        Assert.True(label.animatingPos);
        Assert.False(label.left);
        // The first eased frame is still where it was shown; then it moves by growing steps.
        Assert.Equal(shownLeft.x, label.labelPos.x, 3);
        w.Run(1f);
        Assert.True(label.labelPos.x > shownLeft.x);
        w.Run(5f);
        Assert.False(label.animatingPos);
        var target = SceneLabel.LabelPoint(label.screenPos, label._displayOffset, label.labelSize.y, false, true);
        Assert.Equal(target.x, label.labelPos.x, 1);
    }

    [Fact]
    public void AnEasingStepLerpsAndStopsOnceItsParameterPassesOne()
    {
        using var w = new AnnotationWorld();
        var label = new GameObject("l").AddComponent<SceneLabel>();
        w.Frame(0.5f);
        label.animatingPos = true;
        float n = label.animatePos(0.25f, new Vector2(0f, 0f), new Vector2(100f, 40f));
        Assert.Equal(new Vector2(25f, 10f), label.labelPos);
        Assert.Equal(0.35f, n, 4);
        Assert.True(label.animatingPos);
        label.animatePos(0.95f, Vector2.zero, Vector2.one);
        Assert.False(label.animatingPos);
    }

    [Fact]
    public void ALabelWhoseStructureIsHiddenKeepsItsLineEntryNotDisplayed()
    {
        using var w = new AnnotationWorld();
        var s = AnnotationWorld.Structure("Part", new[] { Vector3.zero, Vector3.up, Vector3.right }, new[] { B, B, B });
        var label = w.Label(s, new Vector3(-0.3f, 0.3f, 0f));
        w.Frame();
        w.Frame();
        Assert.True(Globals.labelLines[label.name].display);
        var shownEnd = Globals.labelLines[label.name].end;
        s.SetActive(false);
        w.Frame();
        Assert.False(Globals.labelLines[label.name].display);
        Assert.Equal(shownEnd, Globals.labelLines[label.name].end);
    }

    [Fact]
    public void ARestoredLabelTakesTheUiScaleAndItsStructuresNameWhenItsTextIsEmpty()
    {
        using var w = new AnnotationWorld();
        var s = AnnotationWorld.Structure("Part", new[] { Vector3.zero, Vector3.up, Vector3.right }, new[] { B, B, B });
        var label = w.labels.addSceneLabelToScene(new sceneLabel(new Vector3(1f, 2f, 0f), s, "kept", new Vector2(5f, 6f))).GetComponent<SceneLabel>();
        Assert.Equal(AnnotationScreen.UIScale(), label.uiScale);
        Assert.Equal("kept", label.labelText);
        Assert.Equal(new Vector2(5f, 6f), label.offset);
        Globals.flip = true;
        var mirrored = w.labels.addSceneLabelToScene(new sceneLabel(new Vector3(1f, 2f, 0f), s, "", Vector2.zero));
        Assert.Equal(new Vector3(-1f, 2f, 0f), mirrored.transform.position);
        Assert.NotEqual(label.name, mirrored.name);
    }
}
