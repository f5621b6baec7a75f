/*
 * Checks the pose that CameraControl keeps and the limits on panning, zooming and clip planes. A
 * test builds a CameraRig, calls the step methods or feeds wheel input, then compares the static
 * currentCamera record with the rig's pivot and camera transforms, which must agree. The history
 * count shows when a movement asks for a label. Bounds need two calls in order: setTotalBounds
 * measures the structures, then setClipPlanesToBounds derives rates and limits from them.
 */
using Engine;
using Strovane;

namespace App.Tests.camera;

[Collection("World")]
public class PoseAndLimitsTests
{
    [Fact]
    public void PanStepsStopJustBeforeMaxPanAndRefusedStepsLeaveNoTrace()
    {
        var rig = new CameraRig();
        var c = rig.control;
        c.panDelta = 1f;
        // Nine steps of 1 reach x = 9. The limit of 10 is exclusive, so the tenth step below is
        // refused.
        for (int i = 0; i < 9; i++) c.cameraPL();
        Assert.Equal(new Vector3(9f, 0f, 0f), CameraControl.currentCamera.target);
        Assert.Equal(1, rig.screen.historyRequests);       // one label for the whole run

        // This must be a copy: calcCamera changes the current record in place, and a plain
        // reference would then compare equal to itself.
        var before = new cameraSetup(CameraControl.currentCamera);
        var cameraAt = rig.camera.transform.position;
        c.cameraPL();                                       // would reach 10
        Assert.True(before.compare(CameraControl.currentCamera));
        Assert.Equal(cameraAt, rig.camera.transform.position);
        Assert.Equal(new Vector3(9f, 0f, 0f), rig.pivot.position);
        Assert.Equal(1, rig.screen.historyRequests);
    }

    [Fact]
    public void PivotPutBeyondMaxPanByAViewGetsOneStepAfterARefusal()
    {
        var rig = new CameraRig();
        var c = rig.control;
        c.panDelta = 1f;
        // A view set through calcCamera is not held to the pan limit, which is how the pivot gets
        // to 12. Without the one free step after a refusal, it could not come back by single
        // steps.
        c.calcCamera(new cameraSetup(6f, Quaternion.identity, new Vector3(12f, 0f, 0f)));

        c.cameraPL();                                        // 13: refused, arms the next step
        Assert.Equal(12f, rig.pivot.position.x);
        c.cameraPR();                                        // 11: passes although still beyond
        Assert.Equal(11f, rig.pivot.position.x);
        c.cameraPR();                                        // 10: tested again and refused
        Assert.Equal(11f, rig.pivot.position.x);
        Assert.Equal(11f, CameraControl.currentCamera.target.x);
    }

    /// <summary>
    /// The rig starts at distance 6 and the limits are 1 and 15: 6 + 100 is cut to 15, 6 − 100 is
    /// raised to 1, and 6 + 0.25 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(100f, 15f)]
    [InlineData(-100f, 1f)]
    [InlineData(0.25f, 6.25f)]
    public void ZoomStepsStayWithinTheZoomLimits(float step, float expected)
    {
        var rig = new CameraRig();
        rig.control.zoomCamera(step);
        Assert.Equal(expected, CameraControl.currentCamera.distance);
        Assert.Equal(expected, rig.control.cameraDolly);
        // The camera itself must have moved, not only the recorded number.
        Assert.Equal(expected, (rig.camera.transform.position - rig.pivot.position).magnitude, 4);
        // The step is part of the function name. Invariant formatting keeps the expected text
        // "zoom0.25" on machines whose culture writes a decimal comma.
        Assert.Equal("zoom" + step.ToString(System.Globalization.CultureInfo.InvariantCulture), CameraControl.currentCameraFunction);
    }

    /// <summary>
    /// Unlike a refused pan step, a zoom step cut to the limit still sets the function name and
    /// asks for a history label. The second step with the same name adds no further request.
    /// </summary>
    [Fact]
    public void ZoomingOutAtTheLimitStillNamesTheStep()
    {
        var rig = new CameraRig(dolly: 15f);
        rig.control.cameraZO();
        rig.control.cameraZO();
        Assert.Equal(15f, CameraControl.currentCamera.distance);
        Assert.Equal("zoom0.25", CameraControl.currentCameraFunction);
        Assert.Equal(1, rig.screen.historyRequests);
    }

    [Fact]
    public void WheelZoomStaysWithinTheLimitsAndOnlyActsInsideTheViewer()
    {
        var rig = new CameraRig();
        rig.input.MoveMouse(640, 400);
        rig.input.Scroll(1f);
        rig.Frames(1);
        float afterIn = CameraControl.currentCamera.distance;
        // The wheel step grows with the distance: 6 / 15 × 7.5 = 3, so the camera goes from 6 to
        // 3.
        Assert.Equal(6f - 6f / 15f * 7.5f, afterIn, 4);
        Assert.Equal("scrollwheelzoom", CameraControl.currentCameraFunction);

        for (int i = 0; i < 5; i++) { rig.input.Scroll(3f); rig.Frames(1); }
        Assert.Equal(1f, CameraControl.currentCamera.distance);
        for (int i = 0; i < 20; i++) { rig.input.Scroll(-3f); rig.Frames(1); }
        Assert.Equal(15f, CameraControl.currentCamera.distance);
        Assert.Equal(1, rig.screen.historyRequests);

        // The distance is now 15, so a scroll inwards that got through would show as a smaller
        // distance.
        rig.input.MoveMouse(640, 790);                      // the top band above the viewer
        rig.input.Scroll(1f);
        rig.Frames(1);
        Assert.Equal(15f, CameraControl.currentCamera.distance);
    }

    [Fact]
    public void WithoutStructuresTheClipPlanesRatesAndLimitsKeepTheirValues()
    {
        var rig = new CameraRig();
        var c = rig.control;
        float far = rig.camera.farClipPlane;
        c.setTotalBounds();
        c.setClipPlanesToBounds();
        Assert.True(CameraControl.boundsSet);
        Assert.Equal((15f, 0.05f, 0.01f, far), (c.zoomMax, c.zoomRate, c.panRate, rig.camera.farClipPlane));
        // With no structures the call leaves a log line and still marks the bounds as set.
        Assert.Contains(Debug.Lines, l => l.Contains("no structure bounds"));

        rig.input.MoveMouse(640, 400);
        rig.input.Scroll(1f);
        rig.Frames(1);
        float d = CameraControl.currentCamera.distance;
        // A NaN distance, as a division by an empty size could give, would fail both comparisons.
        Assert.True(d >= c.zoomMin && d <= c.zoomMax, "distance " + d);
    }

    [Fact]
    public void BoundsSetTheRatesFromTheLargerOfWidthAndHeight()
    {
        var rig = new CameraRig();
        // The depth of 30 is the largest side but must not count: only width 2 and height 4 are
        // compared, giving 4.
        rig.Structure("deep", new Vector3(0f, 0f, 0f), new Vector3(2f, 4f, 30f));
        var c = rig.control;
        c.setTotalBounds();
        c.setClipPlanesToBounds();
        Assert.Equal(4f, c.maxBounds());
        // Half the size over the tangent of 20 degrees is about 5.5, doubled to about 10.99. The
        // far plane lies one model size further, at about 14.99.
        float zoomMax = 4f / 2f / MathF.Tan(20f * Mathf.Deg2Rad) * 2f;
        Assert.Equal(0.006f, c.zoomRate, 5);
        Assert.Equal(0.004f, c.panRate, 5);
        Assert.Equal(zoomMax, c.zoomMax, 3);
        Assert.Equal(4f + zoomMax, rig.camera.farClipPlane, 3);
    }

    /// <summary>
    /// A size of 0.01 would give a largest distance of about 0.027, below the smallest. It is
    /// raised to zoomMin, which leaves a single permitted distance.
    /// </summary>
    [Fact]
    public void ATinyModelNeverPullsTheLargestDistanceUnderTheSmallest()
    {
        var rig = new CameraRig();
        rig.Structure("speck", Vector3.zero, new Vector3(0.01f, 0.01f, 0.01f));
        rig.control.setTotalBounds();
        rig.control.setClipPlanesToBounds();
        Assert.Equal(rig.control.zoomMin, rig.control.zoomMax);
        rig.control.zoomCamera(1f);
        Assert.Equal(rig.control.zoomMin, CameraControl.currentCamera.distance);
    }

    [Fact]
    public void FlippingTwiceRestoresThePose()
    {
        var rig = new CameraRig();
        var c = rig.control;
        c.calcCamera(new cameraSetup(6f, Quaternion.Euler(20f, 35f, 5f), new Vector3(0.5f, 1f, 0f)));
        var start = new cameraSetup(CameraControl.currentCamera);
        c.flipCamera();
        // A flip mirrors the target's x, here 0.5 to −0.5, and toggles the flipped mark.
        Assert.Equal(-0.5f, CameraControl.currentCamera.target.x);
        Assert.True(CameraControl.currentCamera.flipped);
        c.flipCamera();
        Assert.False(CameraControl.currentCamera.flipped);
        Assert.Equal(start.target, CameraControl.currentCamera.target);
        // Compared by angle, since two flips may leave rounding in the rotation.
        Assert.True(Quaternion.Angle(start.rotation, CameraControl.currentCamera.rotation) < 0.01f);
    }

    [Fact]
    public void PoseRecordsAreReplacedByGesturesButChangedInPlaceByCalcCamera()
    {
        var rig = new CameraRig();
        // This reference shows which calls write into the record: calcCamera changes it to 9,
        // while updateCurrentCamera puts a new record in its place and leaves this one at 9. Code
        // that keeps a pose for later must copy it.
        var held = CameraControl.currentCamera;
        rig.control.cameraDolly = 9f;
        rig.control.calcCamera();
        Assert.Equal(9f, held.distance);
        rig.control.cameraDolly = 4f;
        rig.control.updateCurrentCamera();
        Assert.Equal(9f, held.distance);
        Assert.Equal(4f, CameraControl.currentCamera.distance);

        var q = Quaternion.AngleAxis(30f, Vector3.up);
        var negated = new cameraSetup(q, 4f, Vector3.zero);
        // compare works on the quaternion's components, so q and −q count as different poses
        // although they are the same rotation.
        Assert.True(negated.compare(new cameraSetup(q, 4f, Vector3.zero)));
        Assert.False(negated.compare(new cameraSetup(new Quaternion(-q.x, -q.y, -q.z, -q.w), 4f, Vector3.zero)));
    }
}
