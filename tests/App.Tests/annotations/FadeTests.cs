using Engine;
using Strovane;

namespace App.Tests.annotations;

/// The fades of pins and labels, the managers' fade-all operations and the depth test.
[Collection("World")]
public class FadeTests
{
    static GameObject Shown() => AnnotationWorld.Structure("Part", new[] { Vector3.zero, Vector3.up, Vector3.right }, new[] { Vector3.back, Vector3.back, Vector3.back });

    // A fade started at `start`, overtaken by the other kind `after` seconds later; `during` is the
    // fade 0.35 s after the first one began (the first's wait is over, the second's is not).
    [Theory]
    [InlineData("in", 0.4f, 0.1f, 0.4f, 0f)]     // fade-in overtaken in its wait: no effect
    [InlineData("out", 0.6f, 0.1f, 0.6f, 1f)]    // fade-out overtaken in its wait: no effect
    [InlineData("in", 0f, 0.5f, 1f, 0f)]         // fade-in overtaken while running: ends at 1 first
    [InlineData("out", 1f, 0.5f, 0f, 1f)]        // fade-out overtaken while running: ends at 0 first
    public void AnOvertakenFadeEndsWithoutEffectInItsWaitAndAtItsOwnEndWhileRunning(string first, float start, float after, float during, float final)
    {
        using var w = new AnnotationWorld();
        var item = new GameObject("Item").AddComponent<SceneLabel>();
        item.fade = start;
        item.StartCoroutine(first == "in" ? item.FadeIn() : item.FadeOut());
        w.Run(after);
        item.StartCoroutine(first == "in" ? item.FadeOut() : item.FadeIn());
        // Running case: the first routine's next step sees its cancel flag; the wait case: checked
        // 0.35 s after the first started.
        w.Run(after >= 0.3f ? AnnotationWorld.Dt : 0.35f - after);
        Assert.Equal(during, item.fade, 3);
        w.Run(2f);
        Assert.Equal(final, item.fade, 3);
        Assert.Equal(final == 1f, item.drawLine);
    }

    [Fact]
    public void AFadeRunByTheManagerStopsWhenItsLabelIsDestroyed()
    {
        using var w = new AnnotationWorld();
        var label = w.Label(Shown(), new Vector3(0.2f, 0.2f, 0f));
        w.Frame();
        w.labels.fadeAllOff();
        w.Run(0.5f);
        EngineObject.Destroy(label.gameObject);
        w.Run(1f);
        Assert.DoesNotContain(Debug.Entries, e => e.level >= LogLevel.Warning);
    }

    [Fact]
    public void TwoFadeAllOffsWithoutAFadeAllOnSendOneFadeOutToEachItem()
    {
        using var w = new AnnotationWorld();
        var label = w.Label(Shown(), new Vector3(0.2f, 0.2f, 0f));
        var pin = w.Pin(Shown(), new Vector3(0.1f, 0.1f, 0f));
        w.Frame();
        w.labels.fadeAllOff();
        w.pins.fadeAllOff();
        w.labels.fadeAllOff();
        w.pins.fadeAllOff();
        // One routine lowers the fade by the frame time per frame; two would lower it twice as fast.
        w.Run(0.3f + 0.5f);
        Assert.InRange(label.fade, 0.4f, 0.6f);
        Assert.InRange(pin.fade, 0.4f, 0.6f);
    }

    [Fact]
    public void FadeAllOffWithNoPinsLeavesItsFlagDownButWithNoLabelsRaisesIt()
    {
        using var w = new AnnotationWorld();
        w.pins.fadeAllOff();
        w.labels.fadeAllOff();
        Assert.False(w.pins._pinsFadedOff);
        Assert.True(w.labels._labelsFadedOff);
    }

    [Fact]
    public void FadeAllOnWhileTheToolTrayIsClosedChangesNothingNotEvenTheFlags()
    {
        using var w = new AnnotationWorld();
        var label = w.Label(Shown(), new Vector3(0.2f, 0.2f, 0f));
        w.Pin(Shown(), new Vector3(0.1f, 0.1f, 0f));
        w.Frame();
        w.pins.fadeAllOff();
        w.labels.fadeAllOff();
        AnnotationScreen.toolPanelClosedOverride = true;
        w.graphics.Clear();
        w.pins.fadeAllOn();
        w.labels.fadeAllOn();
        Assert.True(w.pins._pinsFadedOff);
        Assert.True(w.labels._labelsFadedOff);
        Assert.Empty(w.graphics.passes);

        AnnotationScreen.toolPanelClosedOverride = false;
        w.pins.fadeAllOn();
        w.labels.fadeAllOn();
        Assert.False(w.pins._pinsFadedOff);
        Assert.False(w.labels._labelsFadedOff);
        Assert.Single(w.graphics.passes);      // one depth image for both kinds in a frame
    }

    [Fact]
    public void HiddenPinsAreStillFoundButFadeAllOnStartsNoFadeWhileFadeAllOffStillLowersThem()
    {
        using var w = new AnnotationWorld();
        var pin = w.Pin(Shown(), new Vector3(0.1f, 0.1f, 0f));
        w.Frame();
        w.pins.hide();
        w.depthAt = (_, _) => 40f;           // in front: a shown pin would fade in
        pin.fade = 0.5f;
        w.pins.fadeAllOn();
        w.Run(1.5f);
        Assert.Equal(0.5f, pin.fade);
        Assert.False(w.pins._pinsFadedOff);

        w.pins.fadeAllOff();
        w.Run(1.5f);
        Assert.Equal(0f, pin.fade);
    }

    // ---- the depth test ----

    [Theory]
    [InlineData(2.0f, 3.0f, 1)]          // in front of the surface
    [InlineData(3.0f, 2.0f, -1)]         // behind it
    [InlineData(3.015f, 3.0f, 0)]        // exactly at the widened depth (3 x 1.005)
    [InlineData(3.01f, 3.0f, 1)]         // inside the tolerance
    [InlineData(-2.0f, 40.0f, -1)]       // behind the camera, though the image says far
    [InlineData(0f, 40.0f, -1)]          // on the camera plane
    public void TheDepthTestFadesInBeforeTheSurfaceOutBehindItAndAtOrBehindTheCamera(float z, float depth, int expected)
    {
        Assert.Equal(expected, AnnotationItem.DepthDecision(z, depth, 0.3f));
    }

    [Theory]
    [InlineData(400f, 300f, 256, 256)]
    [InlineData(800f, 600f, 511, 511)]        // the right and top edges read the last texel
    [InlineData(-5f, 2000f, 0, 511)]
    public void TheDepthTexelStaysInsideTheImage(float x, float y, int tx, int ty)
    {
        Assert.Equal((tx, ty), AnnotationItem.DepthTexel(new Vector2(x, y), 800, 600, 512));
    }

    [Theory]
    [InlineData(10f, true, true, 1f)]        // surface far behind: fades in
    [InlineData(1f, true, true, 0f)]         // surface in front of the pin: fades out
    [InlineData(1f, false, true, 0.5f)]      // name switched off: left alone
    [InlineData(1f, true, false, 0.5f)]      // structure hidden: left alone
    public void APinIsDepthTestedOnlyWithItsNameOnAndItsStructureShown(float surface, bool showName, bool shown, float expected)
    {
        using var w = new AnnotationWorld();
        var structure = Shown();
        var pin = w.Pin(structure, new Vector3(0f, 0f, 0f));
        w.Frame();
        pin.showName = showName;
        pin.fade = 0.5f;
        w.depthAt = (_, _) => surface;
        if (!shown) structure.SetActive(false);
        w.depth.doRender();
        pin.testDepth();
        w.Run(2f);
        Assert.Equal(expected, pin.fade);
    }

    [Fact]
    public void ALabelWhoseAnchorIsBehindTheCameraFadesOut()
    {
        using var w = new AnnotationWorld();
        var label = w.Label(Shown(), new Vector3(0f, 0f, -5f));
        w.Frame();
        w.labels.fadeAllOn();
        w.Run(2f);
        Assert.Equal(0f, label.fade);
        Assert.False(label.drawLine);
    }

    // ---- the shared depth camera ----

    [Theory]
    [InlineData("last pin, a label left", true)]
    [InlineData("one of two pins", true)]
    [InlineData("only pin", false)]
    [InlineData("only label", false)]
    [InlineData("last label, a pin left", true)]
    public void RemovingTheLastItemOfAKindSwitchesTheDepthCameraOffOnlyWhenTheOtherKindHasNone(string setup, bool stillOn)
    {
        using var w = new AnnotationWorld();
        var s = Shown();
        ScenePin pin = null;
        SceneLabel label = null;
        if (setup.Contains("pin")) pin = w.Pin(s, new Vector3(0.1f, 0f, 0f));
        if (setup == "one of two pins") w.Pin(s, new Vector3(-0.1f, 0f, 0f));
        if (setup.Contains("label")) label = w.Label(s, new Vector3(0.2f, 0f, 0f));
        w.Frame();
        w.depthCam.SetActive(true);
        if (setup.StartsWith("last label") || setup == "only label")
        {
            Globals.removeSceneLabel = true;
            InvokeClick(label);
        }
        else
        {
            Globals.removeScenePin = true;
            pin.OnPointerDown();
        }
        w.Frame();
        Assert.Equal(stillOn, w.depthCam.activeSelf);
        if (pin != null && !setup.StartsWith("last label")) Assert.False(pin);
    }

    static void InvokeClick(SceneLabel label) =>
        typeof(SceneLabel).GetMethod("Clicked", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.Invoke(label, null);

    [Fact]
    public void PuttingTheOnlyPinIntoEditingSwitchesTheDepthCameraOffAndASecondPinKeepsItOn()
    {
        using var w = new AnnotationWorld();
        var s = Shown();
        var pin = w.Pin(s, new Vector3(0.1f, 0f, 0f));
        w.Frame();
        Globals.editScenePin = true;
        pin.OnPointerDown();
        Assert.False(w.depthCam.activeSelf);
        Assert.Equal(ScenePin.TextFieldStyle, pin.style);

        w.pins.enableDepthCam();
        w.Pin(s, new Vector3(-0.1f, 0f, 0f));
        w.Frame();
        pin.OnPointerDown();
        Assert.True(w.depthCam.activeSelf);
    }

    [Fact]
    public void HidingThenShowingThePinsRendersAFreshDepthImageInTheSameFrame()
    {
        using var w = new AnnotationWorld();
        w.Pin(Shown(), new Vector3(0.1f, 0f, 0f));
        w.Frame();
        w.depth.doRender();
        w.pins.hide();
        Assert.False(w.depthCam.activeSelf);
        w.graphics.Clear();
        w.pins.display();
        Assert.True(w.depthCam.activeSelf);
        Assert.Single(w.graphics.passes);
    }
}
