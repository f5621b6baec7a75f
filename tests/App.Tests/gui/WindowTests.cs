/*
 * Checks the size, position, buttons, callbacks and input guards of three GUI windows: the fixed
 * message window, the modal dialog and the floating window. Each test makes a GuiWorld, gives its
 * Draw delegate a window's draw call and runs frames; the expected rectangles are then compared
 * with getDisplayRect and with the boxes and texts recorded. The guard tests also share static
 * state in Globals and GUI, which they clear or install themselves just before the frame or click
 * that counts. Make and ButtonOf let one test body serve several windows by name.
 */
using Engine;
using Strovane;

namespace App.Tests.gui;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because the guards
/// and the GUI hook are static.
/// </summary>
[Collection("World")]
public class WindowTests
{
    // A message style that measures every text 200 x 30.
    static GUIStyle Measured() => new() { name = "msg", fixedWidth = 200, fixedHeight = 30 };
    /// <summary>
    /// The layouts below expect the close icon at 16 x s, so at scale 1 its box differs from this
    /// texture's own 32 x 32.
    /// </summary>
    static readonly Texture Icon = new SizedTexture(32, 32);

    /// <summary>
    /// The width is the text's 200 plus 80 that does not scale, plus 100 x s for an OK button: 200
    /// + 80 + 2 x 100 = 480. The height is 30 + 40 + 20 x s, plus the title. The window is centred
    /// across, 640 - 480 / 2 = 400, while its top follows the scale alone: 230 at scale 1 and 60 at
    /// 2, whatever the height.
    /// </summary>
    [Theory]
    [InlineData("", "", 1f, 500, 230, 280, 90)]
    [InlineData("", "OK", 1f, 450, 230, 380, 90)]
    [InlineData("", "", 2f, 500, 60, 280, 110)]
    [InlineData("", "OK", 2f, 400, 60, 480, 110)]
    // a title takes 24 x s above the message, so the window grows by that
    [InlineData("Title", "OK", 1f, 450, 230, 380, 114)]
    [InlineData("Title", "", 2f, 500, 60, 280, 158)]
    public void AMessageWindowIsSizedByItsTextAndAnOkButtonWidensIt(string title, string ok, float s, float x, float y, float wd, float ht)
    {
        var w = new GuiWorld(); // 1280 x 800: half sizes 640 x 400
        var win = new QEVuiFixedMessageWindow(10, title, ok, "win", Measured(), "btn");
        win.setMessage("anything");
        win.display = true;
        w.Draw = () => win.draw(s);
        w.Frame();
        var rect = new Rect(x, y, wd, ht);
        Assert.Equal(rect, win.getDisplayRect());
        Assert.Equal(rect, Assert.Single(w.Boxes("win")).rect);
        // Takes the latest drawing of the text, in case the recorder holds more than one.
        var message = w.Recorder.Calls.Last(c => c.kind == GuiDrawKind.Text && c.text == "anything");
        // The message must start 10 x s below the window's top, and 24 x s further down under a
        // title; half a pixel is allowed for rounding.
        Assert.True(message.rect.y >= y + 10 * s + (title == "" ? 0 : 24 * s) - 0.5f, "the message overlaps the title");
        var button = w.Button("OK");
        // An empty OK text means no button at all. Otherwise the button is 90 x 30 and ends 10
        // from the right and bottom edges, all scaled: 100 - 90 = 10 and 40 - 30 = 10.
        if (ok == "")
            Assert.Null(button);
        else
            Assert.Equal(new Rect(x + wd - 100 * s, y + ht - 40 * s, 90 * s, 30 * s), button.rect);
    }

    [Fact]
    public void AMessageWindowsOffsetLiftsItUntilTheMessageChanges()
    {
        var w = new GuiWorld();
        var win = new QEVuiFixedMessageWindow(10, "Title", "", "win", Measured(), "btn") { display = true };
        // The offset is subtracted from the usual top at scale 1: 230 - 30 = 200.
        win.setYoffset(30);
        w.Draw = () => win.draw(1f);
        w.Frame();
        Assert.Equal(200, win.getDisplayRect().y);
        // A new message drops the offset, so the next frame is back at 230; an offset has to be
        // set again after each setMessage.
        win.setMessage("new");
        w.Frame();
        Assert.Equal(230, win.getDisplayRect().y);
        Assert.Equal("new", win.getMessage());
    }

    /// <summary>
    /// The expected top is the button's top plus 36 x s less the pad of 8: 200 + 36 - 8 = 228 and
    /// 200 + 72 - 8 = 264. In the last row 200.7 + 54 - 8 = 246.7 becomes 246. The height is at
    /// least 104 x s and grows with a tall button, 150 giving 176. In the second row 728 + 104
    /// would pass the screen's 800, so the top moves up to 800 - 104 = 696.
    /// </summary>
    [Theory]
    // button rect (x, y, w, h), pad, scale, screen height | window rect
    [InlineData(0, 200, 60, 50, 8, 1f, 800, 80, 228, 300, 104)]
    [InlineData(0, 700, 60, 50, 8, 1f, 800, 80, 696, 300, 104)]
    [InlineData(0, 200, 60, 150, 8, 1f, 800, 80, 228, 300, 176)]
    [InlineData(0, 200, 60, 50, 8, 2f, 800, 80, 264, 300, 208)]
    [InlineData(0, 200.7f, 60, 50.5f, 8, 1.5f, 800, 80, 246, 300, 156)]
    public void BesideAButtonTheDialogIsAtLeast104HighAndStaysAboveTheBottom(float bx, float by, float bw, float bh, int pad, float s, int screenH,
        float x, float y, float wd, float ht)
    {
        var w = new GuiWorld(1280, screenH);
        var win = new QEVuiModalInputWindow(20, "message", () => { }, () => { }, Icon, "btn", Measured(), "win") { display = true };
        w.Draw = () => win.draw(new Rect(70, 0, 500, 500), 300, new Rect(bx, by, bw, bh), 10, pad, s);
        w.Frame();
        // The stored rectangle and the drawn box are both checked, since a window may keep one and
        // draw another, as the floating window does.
        Assert.Equal(new Rect(x, y, wd, ht), win.getDisplayRect());
        Assert.Equal(new Rect(x, y, wd, ht), Assert.Single(w.Boxes("win")).rect);
    }

    [Fact]
    public void ACentredDialogIsCentredOnTheScreenAndAGivenRectIsTakenAsItIs()
    {
        var w = new GuiWorld();
        var win = new QEVuiModalInputWindow(20, "message", () => { }, null, Icon, "btn", Measured(), "win") { display = true };
        // The odd width shows that centring keeps halves: (1280 - 401) / 2 = 439.5, and (800 -
        // 300) / 2 = 250.
        w.Draw = () => win.drawCentered(new Vector2(401, 300), 1f);
        w.Frame();
        Assert.Equal(new Rect(439.5f, 250, 401, 300), win.getDisplayRect());
        // The same window is now drawn with a rectangle of its own. Neither the fraction in x nor
        // the scale of 2 may change it, and nothing of the centred position may remain.
        w.Draw = () => win.draw(new Rect(10.5f, 20, 300, 200), 2f);
        w.Frame();
        Assert.Equal(new Rect(10.5f, 20, 300, 200), win.getDisplayRect());
    }

    /// <summary>
    /// A null rectangle means that the control must not be drawn. Margins scale from the right and
    /// bottom edges: the stacked OK starts at 400 - 82 x s, so 318 and 236. With a cancel button
    /// below it, OK sits 35 x s higher than cancel. In the horizontal layouts cancel lies 63 x s
    /// left of OK: 325 - 63 = 262 and 250 - 126 = 124.
    /// </summary>
    public static TheoryData<buttonLayout, bool, float, Rect?, Rect, Rect?> Layouts => new()
    {
        // layout, cancel callback set, scale | close icon, OK, cancel (window-local; window 400 x 200 at s = 1, 400 x 300 at s = 2)
        { buttonLayout.cornerStacked, true, 1f, new Rect(378, 5, 16, 16), new Rect(318, 125, 60, 30), new Rect(318, 160, 60, 30) },
        { buttonLayout.cornerStacked, false, 1f, new Rect(378, 5, 16, 16), new Rect(318, 155, 60, 30), null },
        { buttonLayout.cornerStacked, true, 2f, new Rect(356, 10, 32, 32), new Rect(236, 150, 120, 60), new Rect(236, 220, 120, 60) },
        { buttonLayout.horizontalCenteredRight, true, 1f, null, new Rect(325, 85, 60, 30), new Rect(262, 85, 60, 30) },
        { buttonLayout.horizontalCornerRight, true, 1f, null, new Rect(325, 155, 60, 30), new Rect(262, 155, 60, 30) },
        { buttonLayout.horizontalCornerRight, true, 2f, null, new Rect(250, 210, 120, 60), new Rect(124, 210, 120, 60) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheDialogsButtonsFollowItsLayout(buttonLayout layout, bool withCancel, float s, Rect? close, Rect ok, Rect? cancel)
    {
        var w = new GuiWorld();
        // An origin away from zero makes a rectangle that misses the window's offset fail the
        // comparison.
        var origin = new Vector2(100, 100);
        Rect body = default;
        // This constructor takes a content callback in place of a message; the callback keeps the
        // rectangle it was given for the last assertion. A null cancel callback is what removes
        // the cancel button.
        var win = new QEVuiModalInputWindow(20, r => body = r, () => { }, withCancel ? () => { } : null, "Title", Icon, "btn", "win")
        {
            display = true, buttonLayout = layout,
        };
        // The window is taller at scale 2, which gives the scaled buttons room; the table's
        // numbers depend on these two sizes.
        var size = s == 1f ? new Vector2(400, 200) : new Vector2(400, 300);
        w.Draw = () => win.draw(new Rect(origin, size), s);
        w.Frame();
        // The recorded rectangles are in screen coordinates, the table's are relative to the
        // window, so the origin is taken off.
        Rect Local(GuiDrawCall c) => new(c.rect.x - origin.x, c.rect.y - origin.y, c.rect.width, c.rect.height);

        var closeBox = w.Boxes("MpButtonDialogueClose");
        // A null close does not match the pattern, so the branch for a missing icon runs.
        if (close is Rect c) Assert.Equal(c, Local(Assert.Single(closeBox)));
        else Assert.Empty(closeBox);
        Assert.Equal(ok, Local(w.Button("CONFIRM")));
        if (cancel is Rect k) Assert.Equal(k, Local(w.Button("CANCEL")));
        else Assert.Null(w.Button("CANCEL"));
        // The content gets the full height but leaves 150 x s on the right for the buttons: 250
        // wide at scale 1 and 100 at scale 2. Its origin is the window's own corner, not the
        // screen's.
        Assert.Equal(new Rect(0, 0, 400 - 150 * s, size.y), body);
    }

    [Fact]
    public void WithoutAContentCallbackTheDialogShowsItsMessage()
    {
        var w = new GuiWorld();
        var style = Measured();
        // The label is looked up below as a box under this style's name, msg.
        style.normal.background = new Texture2D(1, 1);
        var win = new QEVuiModalInputWindow(20, "Are you sure?", () => { }, () => { }, Icon, "btn", style, "win") { display = true };
        // These replace the captions CONFIRM and CANCEL, by which the other tests find the same
        // buttons.
        win.setOK("Yes");
        win.setCancel("No");
        w.Draw = () => win.draw(new Rect(100, 100, 400, 200), 1f);
        w.Frame();
        Assert.NotNull(w.Recorder.FindText("Are you sure?"));
        // the label starts the border (40, scaled) inside the window, 10 down, and leaves 110 for the buttons
        Assert.Equal(new Rect(140, 110, 290, 200), Assert.Single(w.Boxes("msg")).rect);
        Assert.NotNull(w.Button("Yes"));
        Assert.NotNull(w.Button("No"));
    }

    // Each window, shown, and where to click the button named.
    sealed class Case
    {
        public QEVuiWindowBase window;
        /// <summary>
        /// Draws the window at the given scale; the place it is drawn at is already bound in Make.
        /// </summary>
        public Action<float> draw;
        /// <summary>
        /// Binds the callback of the control that the case is named after, so a test need not know
        /// which window it has.
        /// </summary>
        public Action<Action> setCallback;
    }

    /// <summary>
    /// Builds a new window on each call, still without the callback under test, so no state passes
    /// from one case to the next.
    /// </summary>
    static Case Make(string which)
    {
        switch (which)
        {
            case "message OK":
            {
                var m = new QEVuiFixedMessageWindow(10, "T", "OK", "win", Measured(), "btn");
                m.setMessage("x");
                return new Case { window = m, draw = s => m.draw(s), setCallback = m.setCallFunction };
            }
            case "dialog OK":
            case "dialog cancel":
            case "dialog close icon":
            {
                // Both callbacks start as null and are supplied later through setOkCancel. The
                // layout is left at its default, in which the tests look for a close icon.
                var d = new QEVuiModalInputWindow(20, "x", null, null, Icon, "btn", Measured(), "win");
                // The callback goes to OK only for "dialog OK". For the cancel button and the
                // close icon it goes to cancel, so the close icon is expected to do what cancel
                // does, and the other button gets an empty callback.
                return new Case
                {
                    window = d, draw = s => d.draw(new Rect(100, 100, 400, 200), s),
                    setCallback = f => { if (which == "dialog OK") d.setOkCancel(f, () => { }); else d.setOkCancel(() => { }, f); },
                };
            }
            case "floating close icon":
            {
                QEVuiFloatingWindow f = null;
                // The cancel callback is null here because setCallback assigns the field directly.
                f = new QEVuiFloatingWindow(30, "T", new Rect(100, 100, 400, 200), _ => { }, null, Icon, "win");
                return new Case
                {
                    window = f, draw = s => f.draw(new Rect(0, 0, 1280, 800), 0, s),
                    setCallback = cb => f._cancelFunctionCall = cb,
                };
            }
        }
        // A misspelt case name fails here with that name, not later on a null case.
        throw new ArgumentException(which);
    }

    /// <summary>
    /// Reads what was drawn, so a frame must have run with the window shown. Both close icon cases
    /// fall to the last arm, which demands exactly one such icon.
    /// </summary>
    static Rect ButtonOf(GuiWorld w, string which) => which switch
    {
        "message OK" => w.Button("OK").rect,
        "dialog OK" => w.Button("CONFIRM").rect,
        "dialog cancel" => w.Button("CANCEL").rect,
        _ => Assert.Single(w.Boxes("MpButtonDialogueClose")).rect,
    };

    [Theory]
    [InlineData("message OK")]
    [InlineData("dialog OK")]
    [InlineData("dialog cancel")]
    [InlineData("dialog close icon")]
    [InlineData("floating close icon")]
    public void AWindowButtonHidesTheWindowAndBlocksTheClickBeforeItsCallbackRuns(string which)
    {
        var w = new GuiWorld();
        var c = Make(which);
        int calls = 0;
        bool hiddenInCallback = false, clickBlockedInCallback = false;
        // The state is read inside the callback because the order is the point: after the click
        // the callback itself has cleared the guards and shown the window again.
        c.setCallback(() =>
        {
            calls++;
            hiddenInCallback = !c.window.display;
            clickBlockedInCallback = Globals.disableClicking;
            GuiWorld.ClearGuards();
            c.window.display = true; // a callback may show its window again
        });
        c.window.display = true;
        w.Draw = () => c.draw(1f);
        // Draws the window once so that its button has a recorded place to click.
        w.Frame();
        var b = ButtonOf(w, which).center;
        // The order matters: the guards are cleared and installed first, and only then is the hook
        // removed, so that it is absent during the click.
        GuiWorld.ClearGuards();
        Globals.installInputGuards();
        GUI.OnControlUnderPointer = null; // only the window's own doing counts here
        w.Click(b.x, b.y);
        Assert.Equal(1, calls);
        Assert.True(hiddenInCallback);
        Assert.True(clickBlockedInCallback);
        // The window stays open when its callback reopens it, so hiding must come before the
        // callback and must not be repeated after it.
        Assert.True(c.window.display);
    }

    [Theory]
    [InlineData("message OK")]
    [InlineData("dialog OK")]
    [InlineData("floating close icon")]
    public void AShownWindowUnderThePointerBlocksClicksAndTheCameraAndAHiddenOneDoesNot(string which)
    {
        var w = new GuiWorld();
        var c = Make(which);
        c.window.display = true;
        w.Draw = () => c.draw(1f);
        // The display rectangle is read only after a frame has drawn the window.
        w.Frame();
        var inside = c.window.getDisplayRect().center;
        w.MoveTo(inside.x, inside.y);
        w.Frame();
        GUI.OnControlUnderPointer = null; // the window's own guard, without the GUI's hover signal
        // Guards raised while the hook was still in place are wiped, so the next frame shows what
        // the window raises alone.
        GuiWorld.ClearGuards();
        w.Frame();
        Assert.Equal("clicking,camera", GuiWorld.Guards());

        // The hover signal is back for this half: a hidden window must raise no guard even with
        // it. The draw call still runs in each frame, so the display flag alone has to keep the
        // window away.
        Globals.installInputGuards();
        c.window.display = false;
        GuiWorld.ClearGuards();
        w.Frames(2);
        Assert.Equal("", GuiWorld.Guards());
        Assert.Empty(w.Boxes("win"));
    }

    /// <summary>
    /// Each pointer lies in just one of the two rectangles: 1100 is inside the drawn 1070..1270 but
    /// left of the stored 1200, and 1275 is inside the stored 1200..1400 but right of the drawn
    /// one.
    /// </summary>
    [Theory]
    // stored x, pointer x | guarded: the window is kept 10 from the view's right edge, at 1070..1270
    [InlineData(1200, 1100, true)]
    [InlineData(1200, 1275, false)]
    public void AFloatingWindowGuardsWhereItIsDrawnNotWhereItIsStored(float storedX, float pointerX, bool guarded)
    {
        var w = new GuiWorld();
        var f = new QEVuiFloatingWindow(30, new Rect(storedX, 100, 200, 100), _ => { }, null, Icon, "win") { display = true };
        w.Draw = () => f.draw(new Rect(0, 0, 1280, 800), 10, 1f);
        w.MoveTo(pointerX, 150);
        w.Frame();
        Assert.Equal(new Rect(1070, 100, 200, 100), Assert.Single(w.Boxes("win")).rect);
        // Keeping the window in view changes only the drawing; the stored rectangle stays as
        // given.
        Assert.Equal(new Rect(storedX, 100, 200, 100), f.getDisplayRect());
        GUI.OnControlUnderPointer = null; // the window's own guard, without the GUI's hover signal
        GuiWorld.ClearGuards();
        w.Frame();
        Assert.Equal(guarded, Globals.disableClicking);
        Assert.Equal(guarded, Globals.disableCameraControl);
        // containsMouse has to agree with the guards, so it too goes by the drawn rectangle.
        Assert.Equal(guarded, f.containsMouse());
    }

    [Fact]
    public void AFloatingWindowDraggedOutOfItsViewIsDrawnBackInsideAtTheNextPass()
    {
        var w = new GuiWorld();
        var contentRects = new List<Rect>();
        var f = new QEVuiFloatingWindow(30, "Tools", new Rect(300, 300, 200, 100), r => contentRects.Add(r), null, Icon, "win") { display = true };
        bool dragged = false;
        // The drag state is collected during the draws, as it is false again by the time the
        // assertions run.
        w.Draw = () => { f.draw(new Rect(0, 50, 1280, 700), 10, 1f); dragged |= f.isDragging(); };
        w.Frame();
        w.MoveTo(400, 350);
        // The pointer is at the window's centre, (300 + 100, 300 + 50), when the button goes down,
        // and a frame runs before the move so that the drag can begin.
        w.input.Press(0);
        w.Frame();
        w.MoveTo(400, 10); // 340 up: the window's top would be at -40
        w.Frame();
        w.input.Release(0);
        w.Frame();
        Assert.True(dragged);
        Assert.Equal(new Rect(300, -40, 200, 100), f.getDisplayRect());
        // The stored top of -40 is above the view, so the box is drawn at 54, just under the
        // view's top of 50.
        Assert.Equal(new Rect(300, 54, 200, 100), Assert.Single(w.Boxes("win")).rect);
        Assert.Equal(new Rect(300, -40, 200, 100), contentRects[^1]); // the content gets the stored rectangle
        Assert.False(f.isDragging());
    }

    [Fact]
    public void AFloatingWindowThatMayNotBeDraggedStaysPut()
    {
        var w = new GuiWorld();
        var f = new QEVuiFloatingWindow(30, new Rect(300, 300, 200, 100), _ => { }, null, Icon, "win") { display = true, isDraggable = false };
        w.Draw = () => f.draw(new Rect(0, 0, 1280, 800), 10, 1f);
        w.Frame();
        w.MoveTo(400, 350);
        w.input.Press(0);
        w.Frame();
        w.MoveTo(400, 100);
        w.Frame();
        // The pointer went 250 up with the button held, so a draggable window would have left y =
        // 300.
        Assert.Equal(new Rect(300, 300, 200, 100), f.getDisplayRect());
    }
}
