/*
 * Checks where the label, progress bar, thumbnail and simple panel put themselves on the screen,
 * and how GUIint rounds coordinates. The widget tests that draw build a GuiWorld first, because
 * its constructor initialises the static world, then assign Draw and run a frame. Results are read
 * from the widget's own fields and from the draw calls recorded in the last repaint. Draw runs in
 * every GUI pass, so a value captured inside it is the one from the latest pass.
 */
using Engine;
using Strovane;

namespace App.Tests.gui;

/// <summary>
/// World, GUI and Globals hold static state, so the classes sharing this xUnit collection must not
/// run in parallel; leaving one out would let tests overwrite each other's screen and input.
/// </summary>
[Collection("World")]
public class DisplayWidgetTests
{
    /// <summary>
    /// The negative inputs tell truncation from flooring: -1.7 must give -1, not -2, and -0.99 must
    /// give 0, not -1. The 1e9 case still fits an int, whose limit is about 2.147e9.
    /// </summary>
    [Theory]
    [InlineData(-1.7f, 2.9f, 10.5f, 0.2f, -1f, 2f, 10f, 0f)]
    [InlineData(3f, -0.99f, 1e9f, -5.5f, 3f, 0f, 1e9f, -5f)]
    public void GUIintCutsEveryComponentTowardZero(float x, float y, float wd, float ht, float ex, float ey, float ew, float eh)
    {
        Assert.Equal(new Rect(ex, ey, ew, eh), GUIint.Rect(x, y, wd, ht));
        Assert.Equal(new Rect(ex, ey, ew, eh), GUIint.Rect(new Rect(x, y, wd, ht)));
        Assert.Equal(new Vector2(ex, ey), GUIint.Vector2(new Vector2(x, y)));
        Assert.Equal(new Vector2(ew, eh), GUIint.Vector2(wd, ht));
    }

    /// <summary>
    /// Centred on the screen, x = (800 - 100) / 2 + 5 - 2 = 353 and y = (600 - 20) / 2 + 6 - 3 =
    /// 293, and the size grows by twice the padding to 104 x 26. Centring in the rect uses the
    /// area's size but not its origin, giving 153, while leftMiddle does start from the origin: 50
    /// + 5 - 2 = 53. At the top and bottom the vertical padding is added, not subtracted: 6 + 3 =
    /// 9.
    /// </summary>
    [Theory]
    // alignment, relative to | displayRect for text 100 x 20, offset (5, 6), padding (2, 3), area (50, 60, 400, 200), screen 800 x 600
    [InlineData(alignment.centerMiddle, relativeTo.screen, 353, 293, 104, 26)]
    [InlineData(alignment.centerMiddle, relativeTo.rect, 153, 93, 104, 26)]
    [InlineData(alignment.leftMiddle, relativeTo.screen, 53, 153, 104, 26)]
    [InlineData(alignment.centerTop, relativeTo.screen, 353, 9, 104, 26)]
    [InlineData(alignment.centerTop, relativeTo.rect, 153, 9, 104, 26)]
    [InlineData(alignment.centerBottom, relativeTo.screen, 353, 609, 104, 26)]
    [InlineData(alignment.centerBottom, relativeTo.rect, 153, 209, 104, 26)]
    [InlineData(alignment.rightTop, relativeTo.screen, 0, 0, 0, 0)]
    public void ALabelIsPlacedByItsAlignmentAndAnAlignmentWithoutARuleKeepsItsLastPlace(alignment align, relativeTo rel, float x, float y, float wd, float ht)
    {
        var w = new GuiWorld(800, 600);
        var style = new GUIStyle { name = "text", normal = { background = new Texture2D(1, 1) } };
        var label = new QEVuiLabel("Hello", align, style, rel, new Vector2(100, 20)) { areaRect = new Rect(50, 60, 400, 200) };
        w.Draw = () => label.draw(new Vector2(5, 6), new Vector2(2, 3));
        w.Frame();
        Assert.Equal(new Rect(x, y, wd, ht), label.displayRect);
        // The rightTop case also passes through here: its rectangle was never set, yet the label
        // still draws one box, at (0, 0, 0, 0).
        if (y < 600) // a bottom label lies below the screen
            Assert.Equal(new Rect(x, y, wd, ht), Assert.Single(w.Boxes("text")).rect);
    }

    [Fact]
    public void ALabelMeasuresItsTextUnlessGivenASize()
    {
        // Fixed sizes make the measured result independent of any font, so 70 x 12 can be expected
        // exactly.
        var style = new GUIStyle { fixedWidth = 70, fixedHeight = 12 };
        var measured = new QEVuiLabel("abc", alignment.centerTop, style);
        Assert.Equal(new Vector2(70, 12), measured._textSize);
        var sized = new QEVuiLabel("abc", alignment.centerTop, style, relativeTo.screen, new Vector2(5, 6));
        Assert.Equal(new Vector2(5, 6), sized._textSize);
        style.fixedWidth = 90;
        // Setting text measures again and discards the size given to the constructor: 5 x 6
        // becomes 90 x 12, using the width changed just before.
        sized.setText("other");
        Assert.Equal(new Vector2(90, 12), sized._textSize);
    }

    /// <summary>
    /// A character not kept for file names turns into a space, and a run of them into a single one:
    /// "b/c" becomes "b c", while "x*?z" becomes "x z".
    /// </summary>
    [Theory]
    [InlineData("a", "b/c", "ab c")]
    [InlineData("", "x*?z", "x z")]
    [InlineData("ok", "", "ok")]
    public void AnEditableLabelKeepsItsTextUsableAsAFileName(string start, string typed, string expected)
    {
        var w = new GuiWorld();
        var area = new Rect(100, 100, 300, 30);
        var label = new QEVuiLabel(start, alignment.leftMiddle, w.skin.textField, relativeTo.rect, area.size) { edit = true, areaRect = area };
        bool changedAfter = true;
        // GUI.changed is read straight after the label draws, so the final assertion shows that an
        // edit inside the label does not leave the flag raised for whatever is drawn next.
        w.Draw = () => { label.draw(); changedAfter = GUI.changed; };
        w.Frame();
        // The press lands near the right end of the field (x 100 to 400), past the short text, so
        // typing continues after the existing characters.
        w.Click(390, 115);
        w.input.Type(typed);
        w.Frame();
        Assert.Equal(expected, label.getText());
        Assert.False(changedAfter);
    }

    /// <summary>
    /// The filled share is (progress - low) / (1 - low): for 0.5 and 0.75 that is 0.25 / 0.5, so 50
    /// of 100 pixels. With low at 1 the divisor is zero, and above 1 both terms can be negative, so
    /// 1.5 and 1 would give a full bar; these cases pin the width to 0 instead.
    /// </summary>
    [Theory]
    // low range, progress | bar width of 100
    [InlineData(0f, 0.25f, 25f)]
    [InlineData(0.5f, 0.75f, 50f)]
    [InlineData(0.5f, 0.25f, 0f)]
    [InlineData(0.5f, 1f, 100f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(1.5f, 1f, 0f)]
    [InlineData(3f, 0.5f, 0f)]
    public void AProgressBarFillsOverTheRangeAboveItsLowRangeAndIsEmptyWhenNoneIsLeft(float low, float progress, float width)
    {
        var w = new GuiWorld(800, 600);
        var bar = new QEVuiProgressbar(new Vector2(100, 14), "tray", "bar", alignment.centerTop);
        bar.setLowRange(low);
        bar.updateProgress(progress);
        w.Draw = () => bar.draw(new Vector2(0, 36));
        w.Frame();
        Assert.Equal(new Rect(350, 36, 100, 14), Assert.Single(w.Boxes("tray")).rect);
        // An empty bar is still drawn, as a box of zero width, so exactly one call is expected in
        // every case.
        Assert.Equal(new Rect(350, 36, width, 14), Assert.Single(w.Boxes("bar")).rect);
    }

    /// <summary>
    /// Padding of (5, 3) widens the bar to 110 x 20 and moves it left from 350 to 345. Vertically
    /// the top case goes down to 0 + 3, while the middle case goes up from (600 - 14) / 2 = 293 to
    /// 290 and so stays centred.
    /// </summary>
    [Theory]
    [InlineData(alignment.centerTop, 345, 3, 110, 20)]
    [InlineData(alignment.centerMiddle, 345, 290, 110, 20)]
    public void AProgressBarsPaddingMovesItDownAtTheTopAndGrowsItInTheMiddle(alignment align, float x, float y, float wd, float ht)
    {
        var w = new GuiWorld(800, 600);
        var bar = new QEVuiProgressbar(new Vector2(100, 14), "tray", "bar", align);
        w.Draw = () => bar.draw(Vector2.zero, new Vector2(5, 3));
        w.Frame();
        Assert.Equal(new Rect(x, y, wd, ht), bar.displayRect);
    }

    [Fact]
    public void AProgressBarClampsItsProgressAndDrawsNothingForOtherAlignments()
    {
        var w = new GuiWorld(800, 600);
        var bar = new QEVuiProgressbar(new Vector2(100, 14), "tray", "bar", alignment.leftTop);
        // Clamping happens when the progress is set, so the stored value can be checked before
        // anything is drawn.
        bar.updateProgress(1.7f);
        Assert.Equal(1f, bar._progress);
        bar.updateProgress(-0.2f);
        Assert.Equal(0f, bar._progress);
        w.Draw = bar.draw;
        w.Frame();
        Assert.Empty(w.Boxes("tray"));
        Assert.Empty(w.Boxes("bar"));
    }

    /// <summary>
    /// The box is centred at ((800 - 100) / 2, (600 - 50) / 2) = (350, 275). A centerTop image adds
    /// the vertical offset, 275 + 10 = 285, whereas leftMiddle subtracts it, 275 - 10 = 265, and
    /// adds the horizontal one. A centerMiddle image ignores the offset and stays on the box's
    /// corner.
    /// </summary>
    [Theory]
    // image size, align, image align, image offset | box, image
    [InlineData(100, 50, alignment.centerMiddle, alignment.centerTop, 0, 10, 350, 275, 100, 50, 350, 285)]
    [InlineData(100, 50, alignment.centerMiddle, alignment.leftMiddle, 7, 10, 350, 275, 100, 50, 357, 265)]
    [InlineData(100, 50, alignment.leftMiddle, alignment.centerMiddle, 7, 10, 0, 275, 100, 50, 0, 275)]
    public void AThumbnailOnTheScreenPlacesItsBoxAndItsImageInside(int iw, int ih, alignment align, alignment imageAlign, float ox, float oy,
        float bx, float by, float bw, float bh, float ix, float iy)
    {
        var w = new GuiWorld(800, 600);
        var image = new SizedTexture(iw, ih);
        var thumb = new QEVuiThumbnail("bg", image, align, new Vector2(ox, oy), imageAlign);
        w.Draw = thumb.draw;
        w.Frame();
        Assert.Equal(new Rect(bx, by, bw, bh), Assert.Single(w.Boxes("bg")).rect);
        var drawn = Assert.Single(w.Recorder.Calls, c => c.kind == GuiDrawKind.Texture && c.texture == image);
        Assert.Equal(new Rect(ix, iy, iw, ih), drawn.rect);
        Assert.Equal(1f, thumb.scale);
    }

    /// <summary>
    /// Without offset or padding the scale is 100 / 400 = 0.25. Offset 10 and padding 5 together
    /// take 20 from the height, so the scale is 80 / 400 = 0.2 and the box is 40 + 10 by 80 + 10.
    /// The centred x is (300 - 200) / 2 = 50, without the area's origin.
    /// </summary>
    [Theory]
    // align, offset y, padding | scale, box (area 20, 40, 300 x 100; image 200 x 400)
    [InlineData(alignment.leftMiddle, 0f, 0f, 0.25f, 20, 40, 50, 100)]
    [InlineData(alignment.leftMiddle, 10f, 5f, 0.2f, 15, 55, 50, 90)]
    [InlineData(alignment.centerMiddle, 0f, 0f, 0.25f, 50, 0, 50, 100)] // centred by the unscaled width
    public void AThumbnailInAnAreaIsScaledToTheAreasHeight(alignment align, float offY, float pad, float scale, float bx, float by, float bw, float bh)
    {
        var w = new GuiWorld(800, 600);
        var thumb = new QEVuiThumbnail(new SizedTexture(200, 400), align, relativeTo.rect) { areaRect = new Rect(20, 40, 300, 100) };
        w.Draw = () => thumb.draw(new Vector2(0, offY), new Vector2(pad, pad));
        w.Frame();
        Assert.Equal(scale, thumb.scale, 4);
        Assert.Equal(new Rect(bx, by, bw, bh), thumb.displayRect);
        // The reported width leaves out the padding: in the second case it is 40 although the box
        // is 50 wide.
        Assert.Equal((int)(200 * scale), thumb.getScaledImageWidth());
    }

    /// <summary>
    /// An image height of 0 would mean dividing by zero. In the others, offset and padding use up
    /// 12 pixels, so areas of 10 and 12 leave -2 and 0 and draw nothing, while 13 leaves one pixel
    /// and draws.
    /// </summary>
    [Theory]
    // image height, area height, offset y, padding y | drawn
    [InlineData(0, 100, 0, 0, false)]
    [InlineData(50, 10, 6, 3, false)]
    [InlineData(50, 12, 6, 3, false)]
    [InlineData(50, 13, 6, 3, true)]
    [InlineData(50, 100, 0, 0, true)]
    public void AThumbnailWithNoHeightToScaleByDrawsNothing(int ih, float areaH, float offY, float padY, bool drawn)
    {
        var w = new GuiWorld(800, 600);
        var thumb = new QEVuiThumbnail("bg", new SizedTexture(40, ih), alignment.leftMiddle) { relTo = relativeTo.rect, areaRect = new Rect(0, 0, 300, areaH) };
        w.Draw = () => thumb.draw(new Vector2(0, offY), new Vector2(0, padY));
        w.Frame();
        Assert.Equal(drawn, w.Boxes("bg").Count == 1);
        Assert.Equal(drawn, w.Recorder.Calls.Any(c => c.kind == GuiDrawKind.Texture));
        Assert.False(float.IsNaN(thumb.displayRect.height) || float.IsNaN(thumb.scale));
        if (!drawn) Assert.Equal(default, thumb.displayRect);
    }

    [Fact]
    public void AThumbnailWithoutAnImageOrWithAnotherAlignmentDrawsNothing()
    {
        var w = new GuiWorld(800, 600);
        var none = new QEVuiThumbnail("bg", null, alignment.centerMiddle);
        var corner = new QEVuiThumbnail("bg", new SizedTexture(10, 10), alignment.rightBottom);
        w.Draw = () => { none.draw(); corner.draw(); };
        w.Frame();
        Assert.Empty(w.Boxes("bg"));
        Assert.Equal(Vector2.zero, none.getImageSize());
        // An alignment that draws nothing does not affect the size query, which still reports the
        // image; only a missing image gives zero.
        Assert.Equal(new Vector2(10, 10), corner.getImageSize());
    }

    /// <summary>
    /// The margins push each edge outwards: x = 100 - 10, y = 40 - 30, width = 60 + 10 + 20 and
    /// height = 500 + 30 + 40. The Rect that carries them holds left, right, top and bottom in its
    /// four fields, not a position and size.
    /// </summary>
    [Theory]
    // d, b (left, right, top, bottom), offset | content clip, content rect
    [InlineData(0, 40, 60, 500, 0, 300, 0, 0, 0, 0, 0, 40, 360, 500)]
    [InlineData(100, 40, 60, 500, 10, 20, 30, 40, 5, 6, 90, 10, 90, 570)]
    public void ASimplePanelClipsItsContentToItsRectangleGrownByTheMargins(float dx, float dy, float dw, float dh, float left, float right, float top, float bottom,
        float ox, float oy, float cx, float cy, float cw, float ch)
    {
        var w = new GuiWorld();
        Rect given = default;
        // The box is far larger than the panel on all sides, so the clip recorded with it is the
        // panel's own limit.
        var panel = new QEVuiSimplePanel(r => { given = r; GUI.Box(new Rect(-1000, -1000, 5000, 5000), "", "bg"); });
        w.Draw = () => panel.draw(new Vector2(80, 90), new Rect(dx, dy, dw, dh), new Rect(left, right, top, bottom), new Vector2(ox, oy));
        w.Frame();
        Assert.Equal(new Rect(cx, cy, cw, ch), Assert.Single(w.Boxes("bg")).clip);
        // The content callback gets the offset and the content size unchanged; the margins alter
        // only the clip.
        Assert.Equal(new Rect(ox, oy, 80, 90), given);
        Assert.Equal(new Rect(left, right, top, bottom), panel._contentBorders);
    }
}
