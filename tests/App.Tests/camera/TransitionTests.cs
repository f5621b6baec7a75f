/*
 * Checks animated camera moves: their timing, the path of the blend, the exact end pose, and the
 * home and frame views that choose their own goal. A test starts a move on a CameraRig and steps
 * the clock in frames of 0.125 seconds. The first frame applies t = 0, so n frames apply t = (n −
 * 1) / 8; the ninth applies 1.0 and the tenth ends the move. History requests are counted to show
 * that only a finished move asks for a label. The current camera is static, hence the World
 * collection.
 */
using Engine;
using Strovane;

namespace App.Tests.camera;

[Collection("World")]
public class TransitionTests
{
    // An exact binary step, so the time parameter lands on 1.0 and then passes it.
    const float Step = 0.125f;

    /// <summary>
    /// Both blend methods must keep the same timing and end on the same values.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATransitionReachesItsTargetExactlyAfterOneSecondAndOneFrame(bool dualQuaternion)
    {
        var rig = new CameraRig();
        rig.control.DualQuaternionBlend = dualQuaternion;
        // The target's quaternion lies on the far hemisphere from the start (negative dot).
        var q = Quaternion.AngleAxis(120f, Vector3.up);
        // Negating the four components keeps the rotation, but the dot product with the starting
        // identity becomes −0.5.
        q = new Quaternion(-q.x, -q.y, -q.z, -q.w);
        var goal = new cameraSetup(q, 10f, new Vector3(1f, 2f, 3f));
        rig.control.animateCameraTo(goal);

        rig.Frames(5, Step);                                       // t = 0.5 applied
        // Halfway from 6 to 10 is 8.
        Assert.Equal(8f, CameraControl.currentCamera.distance, 4);
        Assert.True(CameraControl.animatingCameraBookmark);
        rig.Frames(4, Step);                                       // t = 1.0 applied, still running
        Assert.True(CameraControl.animatingCameraBookmark);
        Assert.Equal(0, rig.screen.historyRequests);

        rig.Frames(1, Step);                                       // t passes 1: the end
        Assert.False(CameraControl.animatingCameraBookmark);
        var now = CameraControl.currentCamera;
        // The components are compared one by one because an angle comparison would accept the
        // opposite sign. The end pose must be the given one, or the compare below fails.
        Assert.Equal((q.x, q.y, q.z, q.w), (now.rotation.x, now.rotation.y, now.rotation.z, now.rotation.w));
        Assert.Equal(10f, now.distance);
        Assert.Equal(new Vector3(1f, 2f, 3f), now.target);
        Assert.True(goal.compare(now));
        Assert.Equal(1, rig.screen.historyRequests);
        Assert.Equal(1, rig.screen.homeToggles);
        // The camera stands ten units behind the target along the rotation's own negative Z.
        Assert.Equal(new Vector3(1f, 2f, 3f) + q * new Vector3(0f, 0f, -10f), rig.camera.transform.position);

        // More frames after the end must not finish the move a second time.
        rig.Frames(10, Step);
        Assert.Equal(1, rig.screen.historyRequests);
    }

    [Fact]
    public void TheBlendTakesTheShortArcAndEndsOnTheGivenQuaternion()
    {
        var from = Quaternion.identity;
        var to = Quaternion.AngleAxis(20f, Vector3.up);
        var negTo = new Quaternion(-to.x, -to.y, -to.z, -to.w);
        // The short way to 20 degrees passes 10. Blending the negated quaternion as it stands
        // would take the 340-degree way round and be at 170 degrees on the other side.
        var mid = CameraControl.BlendRotation(from, negTo, 0.5f);
        Assert.True(Quaternion.Angle(mid, Quaternion.AngleAxis(10f, Vector3.up)) < 0.01f);
        var end = CameraControl.BlendRotation(new Quaternion(0f, 0f, 0f, -1f), negTo, 1f);
        // At the end the sign of the given quaternion is kept, so w is about −0.985 and not 0.985.
        Assert.Equal(negTo.w, end.w);
    }

    /// q and -q are one rotation: halfway through, a transition to either is in the same pose,
    /// with its rotation on the end's hemisphere (the dual-quaternion target path reads the sign).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MidTransitionThePoseDoesNotDependOnTheSignOfTheEndQuaternion(bool dualQuaternion)
    {
        var q = Quaternion.AngleAxis(120f, Vector3.up) * Quaternion.AngleAxis(30f, Vector3.right);
        var poses = new List<(Quaternion rotation, Vector3 target, Vector3 position)>();
        // A new rig for either sign gives both runs the same start, so a difference in the stored
        // poses can come only from the sign of the end.
        foreach (var end in new[] { q, new Quaternion(-q.x, -q.y, -q.z, -q.w) })
        {
            var rig = new CameraRig();
            rig.control.DualQuaternionBlend = dualQuaternion;
            // A start away from the origin: the dual-quaternion path weighs the start target
            // with the start rotation's sign.
            CameraControl.currentCamera.target = new Vector3(-2f, 0.5f, 1f);
            rig.control.animateCameraTo(new cameraSetup(end, 10f, new Vector3(1f, 2f, 3f)));
            rig.Frames(5, Step);                                   // t = 0.5 applied
            Assert.True(CameraControl.animatingCameraBookmark);
            var now = CameraControl.currentCamera;
            Assert.True(Quaternion.Dot(now.rotation, end) > 0f, "the blended rotation left the end's hemisphere");
            poses.Add((now.rotation, now.target, rig.camera.transform.position));
        }
        Assert.True(Quaternion.Angle(poses[0].rotation, poses[1].rotation) < 0.01f);
        Assert.True(Vector3.Distance(poses[0].target, poses[1].target) < 1e-4f, poses[0].target + " / " + poses[1].target);
        Assert.True(Vector3.Distance(poses[0].position, poses[1].position) < 1e-4f, poses[0].position + " / " + poses[1].position);
        // Halfway, not at either end.
        Assert.True(Quaternion.Angle(poses[0].rotation, q) > 1f);
    }

    [Fact]
    public void HomeFramesTheShownStructuresFromTheDefaultRotationWithoutAttachments()
    {
        var rig = new CameraRig();
        // Together a and b span x from −0.5 to 2.5 and y from 0 to 2, so the width of 3 sets the
        // distance and the centre is (1, 1, 0).
        rig.Structure("a", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f));
        rig.Structure("b", new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 1f));
        rig.Structure("att", new Vector3(10f, 0f, 0f), Vector3.one, "Att");
        rig.Structure("hidden", new Vector3(-10f, 0f, 0f), Vector3.one).SetActive(false);
        // Turns the camera away from the default first, so that ending at identity proves home
        // resets the rotation.
        rig.control.cameraRR(30f);
        rig.Frames(1);

        rig.control.cameraHomeAnimated();
        rig.Frames(12, Step);
        var now = CameraControl.currentCamera;
        // 3 / 2 / tan 20° is about 4.12; doubled and taken at three quarters it gives about 6.18.
        float expected = 3f / 2f / MathF.Tan(20f * Mathf.Deg2Rad) * 2f * 0.75f;
        Assert.Equal(expected, now.distance, 4);
        Assert.Equal(new Vector3(1f, 1f, 0f), now.target);
        Assert.True(Quaternion.Angle(Quaternion.identity, now.rotation) < 0.01f);
        Assert.False(CameraControl.animatingCameraHome);
        Assert.Equal("home", CameraControl.currentCameraFunction);

        // The immediate home takes the attachment in: the box runs from -0.5 to 10.5 and -0.5 to 2.
        rig.control.cameraHome();
        // The hidden structure at x = −10 stays out here too; counting it would move the centre to
        // x = 0.
        Assert.Equal(new Vector3(5f, 0.75f, 0f), CameraControl.currentCamera.target);
    }

    /// <summary>
    /// The factor depends on height over width: 2340 / 1080 is about 2.17 and doubles the distance,
    /// while 1920 / 1080, about 1.78, does not.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 2)]
    [InlineData(1080, 1920, 1)]
    [InlineData(1000, 1000, 1)]
    [InlineData(1280, 800, 1)]
    public void HomeStepsBackOnTallPortraitScreens(int width, int height, int factor)
    {
        var rig = new CameraRig(width, height);
        float m = 3f;
        float expected = m / 2f / MathF.Tan(20f * Mathf.Deg2Rad) * 2f * 0.75f * factor;
        Assert.Equal(expected, rig.control.HomeDistance(m), 4);
    }

    /// <summary>
    /// An empty selection has no size to frame, so the distance falls to zoomMin. Counting the
    /// hidden structure would put the target at (3, 3, 3).
    /// </summary>
    [Fact]
    public void HomeWithEverythingHiddenLooksAtTheOriginFromTheNearestDistance()
    {
        var rig = new CameraRig();
        rig.Structure("a", new Vector3(3f, 3f, 3f), Vector3.one).SetActive(false);
        rig.control.cameraHome();
        Assert.Equal(Vector3.zero, CameraControl.currentCamera.target);
        Assert.Equal(rig.control.zoomMin, CameraControl.currentCamera.distance);
    }

    [Fact]
    public void FrameKeepsTheRotationAndMovesOnlyDistanceAndTarget()
    {
        var rig = new CameraRig();
        rig.Structure("a", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f));
        rig.control.cameraRR(40f);
        // Taken after the turn, since frame must keep whatever rotation the camera has, where home
        // goes back to the default.
        var turned = rig.camera.transform.rotation;
        rig.control.cameraFrameAnimated();
        rig.Frames(12, Step);
        Assert.True(Quaternion.Angle(turned, CameraControl.currentCamera.rotation) < 0.01f);
        Assert.Equal(new Vector3(0f, 1f, 0f), CameraControl.currentCamera.target);
        Assert.Equal("frame", CameraControl.currentCameraFunction);
    }

    [Fact]
    public void ANewTransitionRestartsFromThePartlyMovedPose()
    {
        var rig = new CameraRig();
        rig.control.animateCameraTo(new cameraSetup(Quaternion.identity, 10f, Vector3.zero));
        rig.Frames(5, Step);                                        // distance 8
        rig.control.animateCameraTo(new cameraSetup(Quaternion.identity, 2f, Vector3.zero));
        // The first frame of the new move applies t = 0, so the distance must still be 8; a jump
        // here would mean it started from the old pose.
        rig.Frames(1, Step);
        Assert.Equal(8f, CameraControl.currentCamera.distance, 4);
        rig.Frames(9, Step);
        Assert.Equal(2f, CameraControl.currentCamera.distance);
        // The interrupted move asks for no label; only the one that reached its end does.
        Assert.Equal(1, rig.screen.historyRequests);
    }
}
