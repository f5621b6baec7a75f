/*
 * Drives the camera through scripted mouse and keyboard input and checks which movement each
 * gesture or key causes, how often it repeats and how many history entries it asks for. Input set
 * on the rig takes effect only when a frame runs, so tests alternate input calls with rig.Frames,
 * at 0.1 s a frame unless told otherwise; Drag packs that pattern for the mouse. Building a
 * CameraRig resets many Globals but not the shortcut texts, the GUI query or the keyboard focus,
 * so tests that change those restore them in a finally block.
 */
using Engine;
using Strovane;

namespace App.Tests.camera;

[Collection("World")]
public class InputBindingTests
{
    /// <summary>
    /// The angle is unsigned and at most 180 degrees, so a turn to the left reads the same as one
    /// to the right.
    /// </summary>
    static float AngleFromStart(CameraRig rig) => Quaternion.Angle(Quaternion.identity, rig.camera.transform.rotation);

    static void Drag(CameraRig rig, int button, Vector2 from, Vector2 step, int frames)
    {
        rig.input.MoveMouse(from.x, from.y);
        rig.input.Press(button);
        // A frame with the button down and the pointer still, so that the gesture begins at from
        // and the first step counts in full.
        rig.Frames(1);
        for (int i = 1; i <= frames; i++)
        {
            rig.input.MoveMouse(from.x + step.x * i, from.y + step.y * i);
            rig.Frames(1);
        }
        rig.input.Release(button);
        rig.Frames(1);
    }

    [Fact]
    public void OneLeftDragOrbitsAboutTheCameraUpAndMakesOneHistoryEntry()
    {
        var rig = new CameraRig();
        Drag(rig, 0, new Vector2(600, 400), new Vector2(10, 0), 6);
        // Each of the six moves turns by this same angle, the pixels scaled by ReferenceDpi / 96
        // and then by rotationRate; the press and release frames add nothing.
        float perFrame = 10f * Gestures.ReferenceDpi / 96f * rig.control.rotationRate;
        var expected = Quaternion.AngleAxis(perFrame * 6f, Vector3.up);
        Assert.True(Quaternion.Angle(expected, rig.camera.transform.rotation) < 0.05f);
        Assert.Equal(6f, (rig.camera.transform.position - rig.pivot.position).magnitude, 3);
        Assert.Equal(1, rig.screen.historyRequests);
        Assert.Equal("", CameraControl.currentCameraFunction);
        Assert.True(Globals.disableClicking);                      // a drag is not a click

        Drag(rig, 0, new Vector2(600, 400), new Vector2(0, 10), 3);
        Assert.Equal(2, rig.screen.historyRequests);
    }

    [Fact]
    public void ARightDragPansAndAMiddleDragPinches()
    {
        var rig = new CameraRig();
        Drag(rig, 1, new Vector2(600, 400), new Vector2(10, 0), 5);
        Assert.True(rig.pivot.position.x < -0.01f, "pivot " + rig.pivot.position);   // the content follows the pointer
        Assert.Equal(0f, AngleFromStart(rig), 3);
        Assert.Equal(6f, CameraControl.currentCamera.distance, 4);

        float before = CameraControl.currentCamera.distance;
        Drag(rig, 2, new Vector2(600, 400), new Vector2(10, 0), 5);     // the simulated fingers spread
        Assert.True(CameraControl.currentCamera.distance < before);
        Assert.Equal(2, rig.screen.historyRequests);     // one per gesture
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void APinchDragToTheLeftZoomsOutAllTheWayAlongIt(int button, bool ctrl)
    {
        var rig = new CameraRig(dolly: 2f);
        rig.control.zoomMax = 1e4f;        // no limit within reach: every step must show
        if (ctrl) rig.input.KeyDown(KeyCode.LeftControl);
        rig.input.MoveMouse(900, 400);
        rig.input.Press(button);
        rig.Frames(1);
        float last = CameraControl.currentCamera.distance;
        // 300 px to the left, far past the point where the simulated fingers would meet.
        for (int i = 1; i <= 60; i++)
        {
            rig.input.MoveMouse(900 - 5 * i, 400);
            rig.Frames(1);
            float now = CameraControl.currentCamera.distance;
            // Strictly greater on each of the 60 steps, from x = 900 down to 600: a distance that
            // stalled or turned back where the fingers meet would fail here.
            Assert.True(now > last, $"step {i}: {last} -> {now}");
            last = now;
        }
        rig.input.Release(button);
        rig.Frames(1);
    }

    [Fact]
    public void HeldKeysRepeatTheirStepButNameItOnce()
    {
        var rig = new CameraRig();
        rig.input.KeyDown(KeyCode.RightArrow);
        rig.Frames(10);
        rig.input.KeyUp(KeyCode.RightArrow);
        rig.Frames(1);
        Assert.Equal(10f, AngleFromStart(rig), 2);
        Assert.Equal(1, rig.screen.historyRequests);

        rig.input.KeyDown(KeyCode.LeftArrow);
        rig.Frames(3);
        rig.input.KeyUp(KeyCode.LeftArrow);
        // No frame runs between the release above and this press, so the camera sees one key
        // replaced by another. The change itself must start a new entry: right, left, right makes
        // three.
        rig.input.KeyDown(KeyCode.RightArrow);
        rig.Frames(3);
        rig.input.KeyUp(KeyCode.RightArrow);
        rig.Frames(1);
        Assert.Equal(3, rig.screen.historyRequests);
    }

    [Fact]
    public void BigStepsComeAtMostOncePerSecond()
    {
        var rig = new CameraRig();
        rig.input.KeyDown(KeyCode.LeftShift);
        rig.input.KeyDown(KeyCode.LeftControl);
        rig.input.KeyDown(KeyCode.UpArrow);
        rig.Frames(15);                                             // 1.5 s
        // The big step is limited by time, not by frames: 1.5 s leaves room for one step at the
        // press and one a second later, 20 degrees together.
        Assert.Equal(20f, AngleFromStart(rig), 2);
        Assert.Equal(Vector3.zero, rig.pivot.position);             // Ctrl holds the Shift pan back
    }

    [Fact]
    public void ShiftAltArrowTogglesAutoRotationOnceAndStillPans()
    {
        var rig = new CameraRig();
        rig.input.KeyDown(KeyCode.LeftShift);
        rig.input.KeyDown(KeyCode.LeftAlt);
        rig.input.KeyDown(KeyCode.RightArrow);
        rig.Frames(5);
        Assert.True(rig.control.autorotating);
        Assert.NotEqual(Vector3.zero, rig.pivot.position);
        rig.input.KeyUp(KeyCode.RightArrow);
        // This frame lets the release be seen, so that the next press counts as a new one.
        rig.Frames(1);
        rig.input.KeyDown(KeyCode.RightArrow);                      // pressed again: off
        rig.Frames(1);
        Assert.False(rig.control.autorotating);

        rig.input.KeyUp(KeyCode.RightArrow);
        rig.input.KeyUp(KeyCode.LeftShift);
        rig.input.KeyUp(KeyCode.LeftAlt);
        rig.Frames(1);
        rig.control.StartCoroutine(rig.control.cameraRRauto(0.5f));
        rig.Frames(3);
        rig.input.KeyDown(KeyCode.Escape);
        rig.Frames(2);
        Assert.False(rig.control.autorotating);
        var still = rig.camera.transform.rotation;
        rig.Frames(3);
        Assert.Equal(still, rig.camera.transform.rotation);
    }

    [Fact]
    public void HeldSpaceGoesHomeOnceAndAHeldFramingKeySearchesOnce()
    {
        var rig = new CameraRig();
        rig.Structure("a", new Vector3(0f, 1f, 0f), Vector3.one);
        rig.input.KeyDown(KeyCode.Space);
        rig.Frames(35);                                             // 3.5 s: a repeat would have ended twice more
        rig.input.KeyUp(KeyCode.Space);
        rig.Frames(1);
        Assert.Equal(1, rig.screen.historyRequests);

        // A selection that no side shows: every search fails, and a held key must not retry it.
        var hidden = rig.Structure("hidden", new Vector3(0f, 1f, 0f), Vector3.one);
        Globals.currentSelection = new[] { hidden };
        rig.ScriptBestView(Vector3.zero, (dir, green) => 0);
        rig.input.KeyDown(KeyCode.LeftShift);
        rig.input.KeyDown(KeyCode.Space);
        rig.Frames(10);
        // One search makes ten renders; a retry on each of the ten held frames would have made
        // 100. Shift is what turns Space to the selection here, as the rig's screen reports homing
        // to all.
        Assert.Equal(10, rig.BestViewRenders);
        Assert.False(CameraControl.animatingCameraHome);
    }

    [Fact]
    public void SpaceWithShiftAndCtrlFramesEverythingWhenTheSelectionCannotBeSeen()
    {
        var rig = new CameraRig();
        rig.Structure("a", new Vector3(0f, 2f, 0f), Vector3.one);
        var hidden = rig.Structure("hidden", new Vector3(4f, 4f, 4f), Vector3.one);
        Globals.currentSelection = new[] { hidden };
        rig.ScriptBestView(Vector3.zero, (dir, green) => 0);
        rig.input.KeyDown(KeyCode.LeftShift);
        rig.input.KeyDown(KeyCode.LeftControl);
        rig.input.KeyDown(KeyCode.Space);
        rig.Frames(1);
        Assert.True(CameraControl.animatingCameraHome);
        // The search of the selection fails as in the test above, but with Ctrl also held the key
        // goes on to frame everything.
        Assert.Equal(cameraHomeFunctions.frame, rig.control.currentHomeFunction);
    }

    [Fact]
    public void TheSelectionKeyFollowsTheHomeButton()
    {
        var rig = new CameraRig();
        var s = rig.Structure("s", new Vector3(3f, 0f, 0f), Vector3.one);
        rig.Structure("t", new Vector3(-3f, 0f, 0f), Vector3.one);
        Globals.currentSelection = new[] { s };
        rig.ScriptBestView(new Vector3(3f, 0f, 0f), (dir, green) => 10);
        // With the home button set to the selection, Space alone frames it. Framing everything
        // would leave the target at zero, midway between x = -3 and x = 3.
        rig.screen.homingToAll = false;
        rig.input.KeyDown(KeyCode.Space);
        rig.Frames(12, 0.125f);
        Assert.Equal(new Vector3(3f, 0f, 0f), CameraControl.currentCamera.target);
    }

    /// <summary>
    /// A move along one axis turns about one axis; a small even move (5, 5) and a large one (40,
    /// 40) turn about both. At (15, 5) the result is no turn at all, so a non-zero move can yield
    /// identity.
    /// </summary>
    [Theory]
    [InlineData(40f, 0f, "yaw")]
    [InlineData(0f, 40f, "pitch")]
    [InlineData(5f, 5f, "both")]
    [InlineData(40f, 40f, "both")]
    [InlineData(15f, 5f, "none")]
    public void FastDragsAlongOneAxisTurnAboutThatAxisOnly(float dx, float dy, string turn)
    {
        var rig = new CameraRig();
        var q = rig.control.ThresholdTumble(dx, dy);
        var yaw = Quaternion.AngleAxis(dx * 0.4f, Vector3.up);
        var pitch = Quaternion.AngleAxis(dy * 0.4f, Vector3.left);
        // Quaternion products depend on order: yaw * pitch tilts first and then turns about the
        // vertical. At (40, 40) each part is 16 degrees, and the reverse order would miss the
        // tolerance.
        var expected = turn switch { "yaw" => yaw, "pitch" => pitch, "both" => yaw * pitch, _ => Quaternion.identity };
        Assert.True(Quaternion.Angle(expected, q) < 0.001f);
    }

    [Fact]
    public void AxisLocksHoldWhileTheirKeyIsHeldAndAnyReleaseFreesThem()
    {
        var rig = new CameraRig();
        rig.input.KeyDown(KeyCode.Alpha2);
        rig.Frames(1);
        Assert.Equal((false, true, false), rig.control.axisLocks);
        rig.input.KeyDown(KeyCode.Alpha3);
        rig.Frames(1);
        Assert.Equal((false, true, true), rig.control.axisLocks);
        rig.input.KeyUp(KeyCode.Alpha3);
        rig.Frames(1);
        // Key 2 is still held, yet its lock is gone too: a release clears all three, not just its
        // own.
        Assert.Equal((false, false, false), rig.control.axisLocks);
    }

    [Fact]
    public void AxisLocksFollowTheShortcutKeyTexts()
    {
        // The key text is static, so it is put back even when an assertion fails; otherwise later
        // tests would lose the binding to key 1.
        var saved = Globals.SC_lockXaxis;
        try
        {
            var rig = new CameraRig();
            rig.input.KeyDown(KeyCode.Alpha1);
            rig.Frames(1);
            Assert.Equal((true, false, false), rig.control.axisLocks);
            rig.input.KeyUp(KeyCode.Alpha1);
            rig.Frames(1);

            // In this notation # stands for Shift, so the lock moves to Shift+X. The rig stays the
            // same, so the new text must take effect without rebuilding the control.
            Globals.SC_lockXaxis = "#x";
            rig.input.KeyDown(KeyCode.Alpha1);
            rig.Frames(1);
            Assert.Equal((false, false, false), rig.control.axisLocks);
            rig.input.KeyUp(KeyCode.Alpha1);
            rig.input.KeyDown(KeyCode.X, EventModifiers.Shift);
            rig.Frames(1);
            Assert.Equal((true, false, false), rig.control.axisLocks);
        }
        finally { Globals.SC_lockXaxis = saved; }
    }

    [Fact]
    public void NothingOnTheInterfaceReachesTheCamera()
    {
        var rig = new CameraRig();
        // A widget under the pointer raises the guard in every GUI pass.
        void GuardedFrames(int n)
        {
            for (int i = 0; i < n; i++) { Globals.disableCameraControl = true; rig.Frames(1); }
        }
        rig.input.MoveMouse(600, 400);
        GuardedFrames(2);
        rig.input.Press(0);
        for (int i = 1; i <= 5; i++) { rig.input.MoveMouse(600 + 10 * i, 400); GuardedFrames(1); }
        rig.input.Release(0);
        rig.input.Scroll(1f);
        rig.input.KeyDown(KeyCode.RightArrow);
        GuardedFrames(2);
        rig.input.KeyUp(KeyCode.RightArrow);
        Assert.Equal(0f, AngleFromStart(rig), 3);
        Assert.Equal(6f, CameraControl.currentCamera.distance);
        Assert.Equal(0, rig.screen.historyRequests);

        // A press that lands on the interface with no guard raised yet does not move it either.
        var query = Gestures.IsOverGuiQuery;
        try
        {
            // Everything left of x = 700 counts as interface. The drag runs from 600 to 700, so
            // its last move is already off the interface, and still nothing may turn: where the
            // press landed decides.
            Gestures.IsOverGuiQuery = p => p.x < 700;
            Drag(rig, 0, new Vector2(600, 400), new Vector2(20, 0), 5);
            // Back over the interface, since the drag ended at 700 and the scroll has to happen
            // above it.
            rig.input.MoveMouse(600, 400);
            rig.input.Scroll(1f);
            rig.Frames(1);
        }
        finally
        {
            Gestures.IsOverGuiQuery = query;
        }
        Assert.Equal(0f, AngleFromStart(rig), 3);
        Assert.Equal(6f, CameraControl.currentCamera.distance);
    }

    [Fact]
    public void KeysTypedIntoATextFieldDoNotMoveTheCamera()
    {
        var rig = new CameraRig();
        // A non-zero id means that a GUI control holds the keyboard focus. It is static, hence the
        // reset to 0 in finally.
        GUIUtility.keyboardControl = 42;
        try
        {
            rig.input.KeyDown(KeyCode.Minus);
            rig.Frames(3);
        }
        finally
        {
            GUIUtility.keyboardControl = 0;
        }
        Assert.Equal(6f, CameraControl.currentCamera.distance);
    }

    [Fact]
    public void ADragStartedAtTheViewerEdgeRollsUnlessAStructureIsUnderThePointer()
    {
        var rig = new CameraRig();
        Drag(rig, 0, new Vector2(40, 400), new Vector2(0, 10), 3);
        var roll = rig.camera.transform.rotation;
        // This alone would also hold for a camera that never moved; the next check, more than 1
        // degree turned, rules that out.
        Assert.True(Vector3.Dot(roll * Vector3.forward, Vector3.forward) > 0.999f, "a roll keeps the view axis");
        Assert.True(AngleFromStart(rig) > 1f);

        var rig2 = new CameraRig();
        // Set after the rig is built, because its constructor clears hover. The drag repeats the
        // one above, which leaves the hovered structure as the only difference.
        Globals.hover = rig2.Structure("under", Vector3.zero, Vector3.one);
        Drag(rig2, 0, new Vector2(40, 400), new Vector2(0, 10), 3);
        Assert.True(Vector3.Dot(rig2.camera.transform.rotation * Vector3.forward, Vector3.forward) < 0.99f, "a tumble turns the view axis");
    }
}
