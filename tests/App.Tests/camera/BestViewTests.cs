/*
 * Checks how the camera finds the side from which a structure is best seen, and what the framing
 * calls do with the answer. Each test builds a CameraRig, which restarts the world and resets
 * shared Globals, then scripts how many green pixels the read-backs report, so no real drawing
 * decides the outcome. Results are read from the static CameraControl.currentCamera, so the rig
 * must be built before a test sets Globals or looks at the camera.
 */
using Engine;
using Strovane;

namespace App.Tests.camera;

[Collection("World")]
public class BestViewTests
{
    static readonly Vector3 Front = new(0f, 0f, 1f), Back = new(0f, 0f, -1f), Above = new(0f, 1f, 0f), Side = new(1f, 0f, 0f);

    /// <summary>
    /// Both vectors have length 1, so the dot product is a cosine and 0.99 admits about 8 degrees
    /// around the side. The sides lie at least 90 degrees apart, so a direction matches at most
    /// one.
    /// </summary>
    static int Near(Vector3 dir, Vector3 side, int count) => Vector3.Dot(dir, side) > 0.99f ? count : 0;

    /// <summary>
    /// The first case is a tie, which goes to the front. Against 1000 pixels from the side, 3000
    /// from above is exactly three times as many and still loses; 3003 passes the factor and wins.
    /// </summary>
    [Theory]
    // front, back, side, above: the direction the camera ends up looking from
    [InlineData(100, 100, 0, 0, "front")]
    [InlineData(0, 0, 1000, 3000, "side")]
    [InlineData(0, 0, 1000, 3003, "above")]
    [InlineData(0, 500, 0, 0, "back")]
    public void TheSideWithTheMostGreenPixelsWinsAndViewsFromAboveMustBeThreeTimesBetter(int front, int back, int side, int above, string expected)
    {
        var rig = new CameraRig();
        var s = rig.Structure("s", Vector3.zero, Vector3.one);
        rig.ScriptBestView(Vector3.zero, (dir, green) =>
            Near(dir, Front, front) + Near(dir, Back, back) + Near(dir, Side, side) + Near(dir, Above, above));

        var q = rig.control.findBestVisible(new[] { s }, Vector3.zero, 5f, 1f);
        // A camera looks along its own +Z, so the rotated -Z points from the target back to the
        // camera. An unturned camera would stand at Back.
        var from = q * new Vector3(0f, 0f, -1f);                    // where the camera stands
        var want = expected switch { "front" => Front, "back" => Back, "side" => Side, _ => Above };
        Assert.True(Vector3.Dot(from, want) > 0.999f, "camera stands at " + from);
        if (expected == "above")
            Assert.True(Vector3.Dot(q * Vector3.up, Vector3.right) > 0.999f);   // the model's X points up the screen
        Assert.Equal(10, rig.BestViewRenders);
    }

    [Fact]
    public void OnlyTheShownCandidatesArePaintedAndEveryIdColourComesBack()
    {
        var rig = new CameraRig();
        var wanted = rig.Structure("wanted", Vector3.zero, Vector3.one);
        var other = rig.Structure("other", new Vector3(0f, 0f, 2f), Vector3.one);
        var hidden = rig.Structure("hidden", new Vector3(0f, 0f, -2f), Vector3.one);
        hidden.SetActive(false);
        var seen = new HashSet<string>();
        rig.ScriptBestView(Vector3.zero, (dir, green) =>
        {
            // The rig calls this for each pixel it answers, so the same names arrive many times;
            // the set keeps one of each.
            foreach (var r in green) seen.Add(r.name);
            return green.Count * 10;
        });

        rig.control.findBestVisible(new[] { wanted, hidden }, Vector3.zero, 5f, 1f);
        Assert.Equal(new[] { "wanted" }, seen);
        // The search marks candidates by painting _Rle green, so afterwards all three, the
        // inactive one included, must carry their own rleColour.
        foreach (var go in new[] { wanted, other, hidden })
            foreach (var m in go.GetComponent<Renderer>().materials)
                Assert.Equal(go.GetComponent<SelectionScript>().rleColour, m.GetColor("_Rle"));
        Assert.False(GameObject.Find("bestViewCamera"));
    }

    [Fact]
    public void AStructureHiddenFromEverySideIsNotFramedAndNothingMoves()
    {
        var rig = new CameraRig();
        var s = rig.Structure("enclosed", new Vector3(1f, 1f, 1f), Vector3.one);
        rig.ScriptBestView(Vector3.zero, (dir, green) => 0);
        var before = new cameraSetup(CameraControl.currentCamera);

        Assert.False(rig.control.cameraHomeObjectAnimated(s));
        Assert.False(CameraControl.animatingCameraHome);
        rig.Frames(3);
        Assert.True(before.compare(CameraControl.currentCamera));

        Globals.currentSelection = new[] { s };
        rig.control.cameraHomeObject(1f);
        Assert.True(before.compare(CameraControl.currentCamera));
    }

    [Theory]
    [InlineData(false)]     // one structure
    [InlineData(true)]      // the selection
    public void AFailedFramingLetsARunningTransitionGoOnFromItsOwnStart(bool selection)
    {
        var rig = new CameraRig();
        var s = rig.Structure("enclosed", new Vector3(1f, 1f, 1f), Vector3.one);
        rig.ScriptBestView(Vector3.zero, (dir, green) => 0);
        Globals.currentSelection = new[] { s };
        var turn = Quaternion.AngleAxis(40f, Vector3.up);
        rig.control.animateCameraTo(new cameraSetup(turn, 10f, new Vector3(0f, 1f, 0f)));
        rig.Frames(4);
        float step = CameraControl.currentCamera.distance - 6f;      // three steps from the start so far
        Assert.True(step > 0.5f, "the transition runs");
        var before = new cameraSetup(CameraControl.currentCamera);

        // Both overloads end in a failed search. If that failure restarted or cancelled the blend,
        // the next frame would not land one even step further on.
        Assert.False(selection ? rig.control.cameraHomeObjectAnimated() : rig.control.cameraHomeObjectAnimated(s));
        rig.Frames(1);
        // One more even step of the same blend: distance 6 to 10 and target height 0 to 1.
        Assert.Equal(before.distance + step / 3f, CameraControl.currentCamera.distance, 3);
        // The distance covers 4 units while the height covers 1, so a step of height is a quarter
        // of step / 3. With step at 1.2, the next frame adds 0.4 to the distance and 0.1 to the
        // height.
        Assert.Equal(before.target.y + step / 12f, CameraControl.currentCamera.target.y, 3);
        rig.Frames(8);
        Assert.False(CameraControl.animatingCameraBookmark);
        Assert.True(new cameraSetup(turn, 10f, new Vector3(0f, 1f, 0f)).compare(CameraControl.currentCamera));
    }

    [Fact]
    public void FramingAHiddenStructureFramesEverythingShownWithTheRotationKept()
    {
        var rig = new CameraRig();
        rig.Structure("shown", new Vector3(0f, 2f, 0f), Vector3.one);
        var gone = rig.Structure("gone", new Vector3(5f, 5f, 5f), Vector3.one);
        gone.SetActive(false);
        rig.control.cameraRR(10f);
        var turned = rig.camera.transform.rotation;

        // True although the given structure is inactive: the call falls back to what is shown, a
        // box centred at (0, 2, 0). The zero renders below prove that no side is searched on this
        // path.
        Assert.True(rig.control.cameraHomeObjectAnimated(gone));
        rig.Frames(12, 0.125f);
        Assert.Equal(new Vector3(0f, 2f, 0f), CameraControl.currentCamera.target);
        Assert.True(Quaternion.Angle(turned, CameraControl.currentCamera.rotation) < 0.01f);
        Assert.Equal(0, rig.BestViewRenders);
    }

    [Fact]
    public void TheSelectionIsFramedWholeButSearchedForItsSecondaryPart()
    {
        var rig = new CameraRig();
        var first = rig.Structure("first", new Vector3(-2f, 0f, 0f), Vector3.one);
        var second = rig.Structure("second", new Vector3(2f, 0f, 0f), Vector3.one);
        Globals.currentSelection = new[] { first };
        Globals.secondarySelection = new[] { second };
        var seen = new HashSet<string>();
        rig.ScriptBestView(Vector3.zero, (dir, green) =>
        {
            foreach (var r in green) seen.Add(r.name);
            return Near(dir, Side, 50);
        });

        Assert.True(rig.control.cameraHomeObjectAnimated());
        rig.Frames(12, 0.125f);
        Assert.Equal(new[] { "second" }, seen);
        var now = CameraControl.currentCamera;
        Assert.Equal(Vector3.zero, now.target);                      // the box of both
        Assert.True(Vector3.Dot(now.rotation * new Vector3(0f, 0f, -1f), Side) > 0.999f);
        // Unit cubes centred at x = -2 and x = 2 span -2.5 to 2.5, so the common box is 5 wide;
        // that is the size passed to ObjectDistance.
        Assert.Equal(rig.control.ObjectDistance(5f, rig.control.zoomMin), now.distance, 4);
        Assert.Equal("homeObject", CameraControl.currentCameraFunction);
    }

    [Fact]
    public void AnAttachmentIsFramedWithItsParentsBoxButSearchedForItself()
    {
        var rig = new CameraRig();
        var bone = rig.Structure("bone", new Vector3(0f, 3f, 0f), new Vector3(1f, 4f, 1f));
        var att = rig.Structure("att", new Vector3(0f, 4f, 0f), Vector3.one, "Att");
        // Passing true keeps the world pose. Without it the bone's height scale of 4 would stretch
        // the attachment and move it.
        att.transform.SetParent(bone.transform, true);
        var seen = new HashSet<string>();
        rig.ScriptBestView(new Vector3(0f, 3f, 0f), (dir, green) =>
        {
            foreach (var r in green) seen.Add(r.name);
            return 10;
        });
        Globals.currentSelection = new[] { att };

        rig.control.cameraHomeObject(2f);
        Assert.Equal(new[] { "att" }, seen);
        // The bone spans y from 1 to 5. The box of the attachment alone, 3.5 to 4.5, would put the
        // target at y = 4 instead.
        Assert.Equal(new Vector3(0f, 3f, 0f), CameraControl.currentCamera.target);
        Assert.Equal("none", CameraControl.currentCameraFunction);
    }

    /// <summary>
    /// The distance the object needs is raised to minDist and then cut at zoomMax. The 0.1 cube
    /// needs less than 2, so minDist decides unless zoomMax is lower: 10 against 8 gives 8.
    /// </summary>
    [Theory]
    // minDist, zoomMax -> distance the camera frames the selection at
    [InlineData(2f, 8f, 2f)]
    [InlineData(10f, 8f, 8f)]      // past zoomMax the far plane would clip the selection away
    [InlineData(10f, 12f, 10f)]
    public void AnImmediateFramingKeepsTheMinimumDistanceButNeverPassesZoomMax(float minDist, float zoomMax, float expected)
    {
        var rig = new CameraRig();
        var s = rig.Structure("small", Vector3.zero, new Vector3(0.1f, 0.1f, 0.1f));
        rig.ScriptBestView(Vector3.zero, (dir, green) => 10);
        rig.control.zoomMax = zoomMax;
        Globals.currentSelection = new[] { s };

        rig.control.cameraHomeObject(minDist);
        Assert.Equal(expected, CameraControl.currentCamera.distance, 3);
    }

    [Fact]
    public void AnythingVisibleNeedsMoreThanTheGivenPixelCount()
    {
        var rig = new CameraRig();
        rig.Structure("s", Vector3.zero, Vector3.one);
        int shown = 500;
        // Pixels are numbered row by row, so the first shown of them come out green. The lambda
        // captures the variable itself, so raising it to 501 changes the next read-back without
        // scripting it again.
        rig.graphics.ScriptReadback((rt, x, y) =>
            rt != null && y * rt.width + x < shown ? new Color32(0, 255, 0, 255) : new Color32(0, 0, 0, 255));
        Assert.False(rig.control.anythingVisible(500));
        shown = 501;
        Assert.True(rig.control.anythingVisible(500));
    }
}
