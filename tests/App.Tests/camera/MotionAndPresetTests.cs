/*
 * Checks what camera movements do besides moving: fading annotations, blocking clicks and choosing
 * a view from the cube presets. CameraRig supplies the control, the simulated input and the frame
 * clock, and Fader records fade calls with their times so that a test can check order and delay.
 * Time, Globals and the current camera are static, so these tests share the World collection and
 * do not run in parallel with it.
 */
using Engine;
using Strovane;

namespace App.Tests.camera;

[Collection("World")]
public class MotionAndPresetTests
{
    /// <summary>
    /// Stores the name and time of a call instead of fading anything, so both the sequence and the
    /// delay can be read afterwards.
    /// </summary>
    sealed class Fader : IAnnotationFading
    {
        public readonly List<(string what, float at)> calls = new();
        public void fadeAllOff() => calls.Add(("off", Time.time));
        public void fadeAllOn() => calls.Add(("on", Time.time));
    }

    [Fact]
    public void OneStepFadesTheAnnotationsOutAtOnceAndInTwoSecondsLater()
    {
        var rig = new CameraRig();
        var pins = new Fader();
        // Either fader may be null; here only the first is given, and the wheel test gives only
        // the second.
        rig.control.setAnnotationFaders(pins, null);
        float start = Time.time;
        rig.control.cameraRR();
        Assert.Equal(new[] { "off" }, pins.calls.Select(c => c.what));
        // Nineteen frames must end before the two seconds are over, and three more must pass them,
        // so the range below allows for frame rounding.
        rig.Frames(19);
        Assert.Single(pins.calls);
        rig.Frames(3);
        Assert.Equal("on", pins.calls[^1].what);
        Assert.InRange(pins.calls[^1].at - start, 1.95f, 2.25f);
    }

    [Fact]
    public void WheelZoomLeavesTheAnnotationsShown()
    {
        var rig = new CameraRig();
        var labels = new Fader();
        rig.control.setAnnotationFaders(null, labels);
        rig.input.MoveMouse(640, 400);
        rig.input.Scroll(1f);
        rig.Frames(30);
        Assert.Empty(labels.calls);
    }

    [Fact]
    public void AFrontClickTurnsToLookFromThePlusZSideKeepingDistanceAndTarget()
    {
        var rig = new CameraRig();
        rig.control.calcCamera(new cameraSetup(7f, Quaternion.Euler(10f, 20f, 0f), new Vector3(1f, 0f, 0f)));
        rig.control.frontClicked();
        Assert.True(Globals.disableClicking);
        // Twelve frames of 0.125 make 1.5 seconds, enough for the one-second turn to finish.
        rig.Frames(12, 0.125f);
        var now = CameraControl.currentCamera;
        // The camera stands back along its own negative Z, so this offset pointing along world +Z
        // means it looks from the front.
        Assert.True(Vector3.Dot(now.rotation * new Vector3(0f, 0f, -1f), Vector3.forward) > 0.9999f);
        Assert.Equal((7f, new Vector3(1f, 0f, 0f)), (now.distance, now.target));
        Assert.Equal(1, rig.screen.historyRequests);
    }

    /// <summary>
    /// The first three numbers are the direction from the target to the camera, the last three the
    /// camera's up. Both are unit vectors at right angles: for cornerTopFrontLeft the squares 0.5 +
    /// 0.25 + 0.25 make 1, and 0.5 × 0.707 − 0.5 × 0.707 makes 0. "right" stands on the negative X
    /// side. The tolerance of 0.002 covers 0.707 being rounded.
    /// </summary>
    [Theory]
    [InlineData("top", 0f, 1f, 0f, 0f, 0f, 1f)]
    [InlineData("right", -1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData("edgeBottomLeft", 0.707f, -0.707f, 0f, 0.707f, 0.707f, 0f)]
    [InlineData("edgeTopFront", 0f, 0.707f, 0.707f, 0f, 0.707f, -0.707f)]
    [InlineData("cornerTopFrontLeft", 0.707f, 0.5f, 0.5f, 0f, 0.707f, -0.707f)]
    [InlineData("cornerBottomBackRight", -0.707f, -0.5f, -0.5f, 0f, 0.707f, -0.707f)]
    public void PresetsPutTheCameraWhereTheCubePartFaces(string part, float dx, float dy, float dz, float ux, float uy, float uz)
    {
        var q = CameraControl.viewCubePresets[part];
        var from = q * new Vector3(0f, 0f, -1f);
        var up = q * Vector3.up;
        Assert.True((from - new Vector3(dx, dy, dz)).magnitude < 0.002f, part + " stands at " + from);
        Assert.True((up - new Vector3(ux, uy, uz)).magnitude < 0.002f, part + " up " + up);
    }
}
