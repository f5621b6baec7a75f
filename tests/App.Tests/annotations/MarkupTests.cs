/*
 * Plays pointer gestures against SceneMarkup in a headless world and reads the result back from
 * its overlay pixels, preview count and label array. Markup builds the world in a chosen tool
 * mode, Press and Release each advance one frame, and Painted counts what has reached the overlay.
 * Held movement is a Pointer call followed by Frame. Other tests call the clears, the position
 * conversions, the label objects and the colour wheel directly. Tests write to Globals and the
 * shared World, so they belong to the "World" collection, which keeps them from running in
 * parallel with its other classes.
 */
using Engine;
using Strovane;

namespace App.Tests.annotations;

/// The markup tools driven frame by frame with scripted pointer input, the clears, the text labels'
/// positions and texts, and the colour wheel.
[Collection("World")]
public class MarkupTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it, hence the using in each test. One
    /// frame runs after the mode is set, so the tool is active before the first input arrives.
    /// </summary>
    static AnnotationWorld Markup(drawModes mode)
    {
        var w = new AnnotationWorld();
        Globals.showSceneMarkup = true;
        w.markup.mode = mode;
        w.Frame();
        return w;
    }

    /// <summary>
    /// Counts the pixels of the overlay with any opacity. Previews are separate objects and do not
    /// show up here, so a held gesture can have a preview while this stays at zero.
    /// </summary>
    static int Painted(SceneMarkup m) => m.overlay.GetPixels().Count(c => c.a > 0f);

    /// <summary>
    /// The pointer is moved before the button goes down, so the frame that sees the press also sees
    /// its position. A tap is therefore Press and Release, two frames with no held frame between.
    /// </summary>
    static void Press(AnnotationWorld w, float x, float y)
    {
        w.Pointer(x, y);
        w.platform.ScriptedInput.Press(0);
        w.Frame();
    }

    static void Release(AnnotationWorld w, float x, float y)
    {
        w.Pointer(x, y);
        w.platform.ScriptedInput.Release(0);
        w.Frame();
    }

    // The frames of one gesture: press at (100, 100); held frames at these x; release at `releaseX`.
    [Theory]
    [InlineData("tap to another point", drawModes.line, new float[0], 200f, true)]
    [InlineData("tap on the spot", drawModes.line, new float[0], 100f, false)]
    [InlineData("held still", drawModes.line, new[] { 100f, 100f }, 100f, false)]
    [InlineData("dragged", drawModes.line, new[] { 150f, 200f }, 200f, true)]
    [InlineData("arrow dragged", drawModes.arrow, new[] { 150f, 200f }, 200f, true)]
    public void ALineOrArrowPaintsFromThePressToTheReleaseWhenThePointerMoved(string name, drawModes mode, float[] held, float releaseX, bool paints)
    {
        using var w = Markup(mode);
        Press(w, 100f, 100f);
        foreach (var x in held)
        {
            w.Pointer(x, 100f);
            w.Frame();
        }
        // A preview is expected even in the "held still" case, where the release then paints
        // nothing.
        if (held.Length > 0) Assert.True(w.markup.PreviewObjects > 0, name + ": a preview while held");
        Release(w, releaseX, 100f);
        Assert.Equal(paints, Painted(w.markup) > 0);
        // Pixel (150, 100) is halfway between the press at 100 and the release at 200, so it
        // proves that the stroke spans the two points, in red.
        if (paints) Assert.Equal(Color.red, w.markup.overlay.GetPixel(150, 100));
        // The preview is checked one frame after the release, and the start point must be back at
        // zero so that a later release has no old start to draw from.
        w.Frame();
        Assert.Equal(0, w.markup.PreviewObjects);
        Assert.Equal(Vector3.zero, w.markup.lineStart);
    }

    [Fact]
    public void AReleaseWhosePressWentToTheBrushWindowPaintsNothingFromThePreviousLine()
    {
        using var w = Markup(drawModes.line);
        // A finished line first.
        Press(w, 100f, 100f);
        w.Pointer(200f, 100f);
        w.Frame();
        Release(w, 200f, 100f);
        // The first line stays on the overlay, so the stray release is judged against this count
        // and not against zero.
        int before = Painted(w.markup);
        // The press lands on the brush-size window, which pauses drawing for that frame.
        w.Pointer(500f, 400f);
        w.markup.pauseDrawingForFrame();
        w.platform.ScriptedInput.Press(0);
        w.Frame();
        // This held frame falls after the one-frame pause. It would start a preview or a line if
        // the tool took a held button for a press.
        w.Pointer(520f, 380f);
        w.Frame();
        Release(w, 520f, 380f);
        Assert.Equal(before, Painted(w.markup));
        Assert.Equal(0, w.markup.PreviewObjects);
    }

    [Fact]
    public void AReleaseInPauseRemovesThePreviewAndAHeldFrameAfterItTouchesNothing()
    {
        using var w = Markup(drawModes.arrow);
        Press(w, 100f, 100f);
        w.Pointer(160f, 120f);
        w.Frame();
        Assert.Equal(3, w.markup.PreviewObjects);
        // The pause covers the frame of the release, so the arrow is dropped instead of painted,
        // and its preview objects must still be removed.
        w.markup.pauseDrawingForFrame();
        Release(w, 160f, 120f);
        Assert.Equal(0, Painted(w.markup));
        w.Frame();
        Assert.Equal(0, w.markup.PreviewObjects);
        Assert.Equal(0, Painted(w.markup));
        // Pressed again in pause, held into arrow mode: no preview is moved or made without a press.
        w.markup.pauseDrawingForFrame();
        Press(w, 300f, 300f);
        w.Pointer(320f, 300f);
        w.Frame();
        Assert.Equal(0, w.markup.PreviewObjects);
        Release(w, 320f, 300f);
        Assert.Equal(0, Painted(w.markup));
        Assert.DoesNotContain(Debug.Entries, e => e.level >= LogLevel.Warning);
    }

    [Fact]
    public void ADraggedCircleTakesTheDistanceAndPaintsItsRingInsideIt()
    {
        using var w = Markup(drawModes.circle);
        Press(w, 300f, 300f);
        // The offset from the centre is (30, 40), and the square root of 900 + 1600 is 50.
        w.Pointer(330f, 340f);                 // 50 pixels away
        w.Frame();
        Assert.Equal(50, w.markup.circleRadius);
        Assert.True(w.markup.drawCircleTemp);
        // The distance here is 1, but the radius stops at 4.
        w.Pointer(301f, 300f);                 // close to the centre: at least the brush width
        w.Frame();
        Assert.Equal(4, w.markup.circleRadius);
        // Dragging back out restores the radius of 50, so the release paints the large ring and
        // not the one limited to 4.
        w.Pointer(330f, 340f);
        w.Frame();
        Release(w, 330f, 340f);
        Assert.False(w.markup.drawCircleTemp);
        // The ring's radius is 50 - 4: on it, painted; at the centre and at 50, not.
        Assert.Equal(1f, w.markup.overlay.GetPixel(300 + 46, 300).a, 2);
        Assert.Equal(0f, w.markup.overlay.GetPixel(300, 300).a);
        // x = 352 lies 2 pixels beyond the dragged radius, which shows that the stroke's width
        // does not spill outside the circle.
        Assert.Equal(0f, w.markup.overlay.GetPixel(300 + 52, 300).a);
        Assert.Equal(Vector2.zero, w.markup.circleCenter);
    }

    [Fact]
    public void ATapInCircleModePaintsASmallRingAroundTheTapAndAStaleReleasePaintsNothing()
    {
        using var w = Markup(drawModes.circle);
        w.markup.circle(true);
        Press(w, 300f, 300f);
        Release(w, 300f, 300f);
        // With no drag the ring still gets a small radius: it is painted 4 pixels from the tap and
        // has ended by 12.
        Assert.Equal(1f, w.markup.overlay.GetPixel(304, 300).a, 2);
        Assert.Equal(0f, w.markup.overlay.GetPixel(300 + 12, 300).a);
        int painted = Painted(w.markup);
        // A release without a press of its own (the press went to a window).
        w.markup.pauseDrawingForFrame();
        Press(w, 500f, 200f);
        Release(w, 500f, 200f);
        Assert.Equal(painted, Painted(w.markup));
    }

    [Fact]
    public void TheBrushPaintsWhileHeldAndTheEraserClearsFourTimesAsWide()
    {
        using var w = Markup(drawModes.brush);
        Press(w, 100f, 200f);
        // Neither the press nor this held frame may leave a dot, because the brush paints only
        // between two different pixels.
        w.Pointer(100.4f, 200f);          // rounds to the same pixel: nothing
        w.Frame();
        Assert.Equal(0, Painted(w.markup));
        w.Pointer(300f, 200f);
        w.Frame();
        Release(w, 300f, 200f);
        Assert.Equal(Color.red, w.markup.overlay.GetPixel(200, 200));
        Assert.Equal(0f, w.markup.overlay.GetPixel(200, 210).a);

        // The eraser moves along y = 212, 12 rows above the stroke at y = 200. With a radius of 4
        // it would miss the stroke, with four times that it reaches it.
        w.markup.erase(true);
        Press(w, 150f, 212f);
        w.Pointer(250f, 212f);
        w.Frame();
        Release(w, 250f, 212f);
        // 12 rows from the stroke is inside the eraser's radius of 16.
        Assert.Equal(0f, w.markup.overlay.GetPixel(200, 200).a);
        Assert.True(w.markup.beenUsed);
    }

    [Fact]
    public void TheArrowHeadSitsAtThePressWithItsBarbsTowardsTheRelease()
    {
        // The results are offsets from the press, not screen points. Each is 2 x √2 x 4, about
        // 11.31, long, leans towards the release (positive x here), and the two mirror each other
        // across the shaft.
        var (a, b) = SceneMarkup.ArrowBarbs(new Vector2(100f, 100f), new Vector2(200f, 100f), 0.04f, 4f);
        Assert.Equal(2f * MathF.Sqrt(2f) * 4f, a.magnitude, 3);
        Assert.True(a.x > 0f && b.x > 0f);
        Assert.Equal(-a.y, b.y, 4);
    }

    // ---- clears ----

    [Theory]
    [InlineData("drawing only", false, true, false)]
    [InlineData("drawing only", true, true, false)]
    [InlineData("all", true, true, true)]
    [InlineData("unless locked", false, true, true)]
    [InlineData("unless locked", true, false, false)]
    [InlineData("labels", true, false, true)]
    public void EachClearEmptiesWhatItShould(string clear, bool locked, bool drawingCleared, bool labelsRemoved)
    {
        // The lock matters only to clearAllunlessLocked, which clears both drawing and labels or
        // neither. The other clears ignore it, and clearLabels leaves the drawing alone.
        using var w = Markup(drawModes.brush);
        w.markup.drawWithBrush(new Vector2(100f, 100f), new Vector2(200f, 100f));
        w.markup.textLabels = new[] { new textLabel(new Vector2(300f, 300f), "note", null) };
        Globals.lockSceneMarkup = locked;
        switch (clear)
        {
            case "drawing only": w.markup.clearDrawingOnly(); break;
            case "all": w.markup.clearAll(); break;
            case "unless locked": w.markup.clearAllunlessLocked(); break;
            case "labels": w.markup.clearLabels(true); break;
        }
        // Labels go in the clear's first step; the drawing at the end of the frame.
        Assert.Equal(labelsRemoved, w.markup.textLabels.Length == 0);
        w.Frame();
        Assert.Equal(drawingCleared, Painted(w.markup) == 0);
    }

    [Fact]
    public void ClearingLabelsUnforcedRemovesThemOnlyWhileMarkupIsHidden()
    {
        using var w = Markup(drawModes.nothing);
        w.markup.textLabels = new[] { new textLabel(new Vector2(300f, 300f), "note", null) };
        w.markup.clearLabels();
        // Markup is still shown, so the call without the force argument keeps the label. Only
        // after showSceneMarkup is turned off does the same call remove it.
        Assert.Single(w.markup.textLabels);
        Globals.showSceneMarkup = false;
        w.markup.clearLabels();
        Assert.Empty(w.markup.textLabels);
    }

    [Fact]
    public void AChangeOfScreenSizeClearsAndResizesTheDrawing()
    {
        using var w = Markup(drawModes.brush);
        w.markup.drawWithBrush(new Vector2(100f, 100f), new Vector2(200f, 100f));
        // The new size is picked up in the next frame. The overlay is made to match it, and the
        // old stroke is not carried over.
        w.platform.SetScreen(1000, 600);
        w.Frame();
        Assert.Equal(1000, w.markup.overlay.width);
        Assert.Equal(0, Painted(w.markup));
    }

    // ---- text labels ----

    [Theory]
    [InlineData(100f, 50f, 0f, 0f)]
    [InlineData(800f - 116f, 600f, 100f, 100f)]
    [InlineData(392f, 325f, 50f, 50f)]
    [InlineData(0f, 0f, 0f, 0f)]              // outside the view area: clamped
    public void PercentPositionsRoundTrip(float x, float y, float px, float py)
    {
        using var w = Markup(drawModes.nothing);
        // The view area of an 800 x 600 screen as the screen geometry gives it.
        float W = clampScreen.width(), H = clampScreen.height();
        // Attribute arguments must be constants, so 684, 392, 600 and 325 serve as markers,
        // replaced here by the right edge, the middle, the top and the middle of the real area.
        // That area runs from 100 to W - 116 across and from 50 to H up; with W = 800 the middle
        // is 100 + 584 / 2 = 392.
        x = x == 800f - 116f ? W - 116f : x == 392f ? 100f + (W - 216f) / 2f : x;
        y = y == 600f ? H : y == 325f ? 50f + (H - 50f) / 2f : y;
        var percent = w.markup.convertToPercentagePosition(new Vector2(x, y));
        Assert.Equal(px, percent.x, 3);
        Assert.Equal(py, percent.y, 3);
        // A clamped point cannot round-trip: (0, 0) gives 0 percent, which belongs to the area's
        // corner at (100, 50). Rows at 0 percent therefore skip the way back.
        if (px > 0f)
        {
            var back = w.markup.convertToScreenCoords(percent);
            Assert.Equal(x, back.x, 2);
            Assert.Equal(y, back.y, 2);
        }
    }

    [Fact]
    public void TheFirstOpeningClearsOnlyANewLabelsPlaceholder()
    {
        using var w = Markup(drawModes.nothing);
        var fresh = new textLabel(new Vector2(300f, 300f), Globals.Lb_DefaultSceneTextLabel, null);
        fresh.clearText();
        // The placeholder becomes a single blank, not an empty string.
        Assert.Equal(" ", fresh.labelText);
        fresh.labelText = "typed";
        fresh.clearText();
        Assert.Equal("typed", fresh.labelText);

        var restored = new textLabel(new Vector2(300f, 300f), "from the view", null);
        restored.clearText();
        Assert.Equal("from the view", restored.labelText);
    }

    [Fact]
    public void ShownViewLabelsAreCopiesSoEditingLeavesTheSavedViewAlone()
    {
        using var w = Markup(drawModes.text);
        var saved = new[] { new textLabel(new Vector2(300f, 300f), "saved", null) };
        Globals.lockSceneMarkup = true;
        w.markup.displayMarkupLabels(saved);
        var shown = Assert.Single(w.markup.getTextLabels());
        shown.labelText = "edited";
        // If the shown label shared its object with the saved one, this move would take the saved
        // x from 300 to 340.
        shown.move(new Vector2(40f, 0f));
        Assert.Equal("saved", saved[0].labelText);
        Assert.Equal(300f, saved[0].rect.x);
    }

    [Fact]
    public void ATapInTextModeAddsTheNewestLabelFirstButNotWhenTheClickWasClaimed()
    {
        using var w = Markup(drawModes.text);
        w.markup.text(true);
        Press(w, 200f, 400f);
        Release(w, 200f, 400f);
        Globals.disableClicking = false;     // the structure manager takes the guard each frame
        Press(w, 500f, 200f);
        Release(w, 500f, 200f);
        Assert.Equal(2, w.markup.textLabels.Length);
        // The second tap was at x = 500 and the first at 200, so the larger x at index 0 shows
        // that new labels go to the front.
        Assert.True(w.markup.textLabels[0].rect.x > w.markup.textLabels[1].rect.x, "the newest first");
        Assert.Equal(Globals.Lb_DefaultSceneTextLabel, w.markup.textLabels[0].labelText);
        // On an existing label: none added.
        Press(w, w.markup.textLabels[0].rect.x + 2f, 600f - w.markup.textLabels[0].rect.y - 2f);
        Release(w, 0f, 0f);
        Assert.Equal(2, w.markup.textLabels.Length);
    }

    // ---- colour wheel ----

    [Fact]
    public void TheColourWheelAndItsInverseAgree()
    {
        using var w = Markup(drawModes.nothing);
        // The wheel is 200 wide with its centre at (100, 100), and hue 0.25 is a quarter turn,
        // straight up. Here y counts down from the top, so that point is (100, 0); getHSBcolour
        // counts y upwards, so the same point is passed to it as (100, 200).
        var pos = w.markup.posFromHSB(new Vector2(200f, 200f), new HSBColor(0.25f, 1f, 1f));
        Assert.Equal(100f, pos.x, 3);
        Assert.Equal(0f, pos.y, 3);
        var hsb = w.markup.getHSBcolour(new Vector2(100f, 200f), 100f, 0.7f, 1f);
        Assert.Equal(0.25f, hsb.h, 4);
        Assert.Equal(1f, hsb.s, 4);
        Assert.Equal(0.7f, hsb.b);
        var outside = w.markup.getHSBcolour(new Vector2(400f, 400f), 100f, 0.7f, 1f);
        // (400, 400) is about 424 from the centre, far outside the radius of 100, and yields no
        // saturation instead of a value above 1.
        Assert.Equal(0f, outside.s);
        // Below the centre the hue goes past a half turn.
        Assert.Equal(0.75f, w.markup.getHSBcolour(new Vector2(100f, 0f), 100f, 1f, 1f).h, 4);
    }
}
