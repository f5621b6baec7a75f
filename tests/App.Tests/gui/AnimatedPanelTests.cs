/*
 * Drives a QEVuiAnimatedPanel through a GuiWorld one frame at a time and checks its state,
 * rectangles and callback counts. A test puts a command or the panel's draw in DrawInRepaint, and
 * the frames then advance the panel's t by the frame time. An animated command takes the step at t
 * = 0 itself, later draws take the next ones, and the tween ends at the first step beyond 1, not
 * at 1. Probe supplies a panel whose content, start, end and step callbacks are counted.
 */
using Engine;
using Strovane;

namespace App.Tests.gui;

[Collection("World")]
public class AnimatedPanelTests
{
    // A frame of 0.25 s with the panel drawn once (in the repaint pass) moves t by exactly 0.25.
    const float Quarter = 0.25f;
    /// <summary>
    /// The four numbers differ, so a swapped axis or a dropped offset shows up in the expected
    /// rectangles.
    /// </summary>
    static readonly Rect Panel = new(100, 50, 300, 200);

    sealed class Probe
    {
        public int content, starts, ends, steps;
        public QEVuiAnimatedPanel Make(Rect r, animateDirection d, revealType reveal = revealType.animate)
        {
            // The small bg box sits at the content's own origin, so its recorded position tells
            // where the panel placed the content.
            var p = new QEVuiAnimatedPanel(() => { content++; GUI.Box(new Rect(0, 0, 10, 10), "", "bg"); }, r, d) { revealMethod = reveal };
            p.setStartFunction(() => starts++);
            p.setEndFunction(() => ends++);
            p.setTweeningFunction(() => steps++);
            return p;
        }
    }

    // Runs `command` once, inside a repaint pass, with the GUI-changed flag as given.
    static void Once(GuiWorld w, Action command, bool changed)
    {
        bool done = false;
        w.DrawInRepaint = () =>
        {
            // Later passes return at once, so the content count reflects what the command itself
            // drew and not a following draw.
            if (done) return;
            done = true;
            GUI.changed = changed;
            command();
            // The command uses up the changed flag, so one change cannot trigger a second command
            // in the same pass.
            Assert.False(GUI.changed);
        };
        w.Frame(Quarter);
    }

    /// <summary>
    /// The one-argument calls and openImmediate act only with the changed flag up, while the
    /// two-argument, forced and closeImmediate forms act without it. A repeated animated open on an
    /// open panel with the flag up restarts the animation, and immediate changes report an end but
    /// no start.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, bool, bool, int, int> Commands => new()
    {
        // command, changed flag, starts open | closed after, opening, closing, content drawn, start calls, end calls
        { "animatedOpen", false, false, true, false, false, false, 0, 0 },
        { "animatedOpen", true, false, false, true, false, true, 1, 0 },
        { "animatedOpen", false, true, false, false, false, true, 0, 0 },
        { "animatedOpen", true, true, false, true, false, true, 1, 0 },
        { "animatedClose", false, true, false, false, false, true, 0, 0 },
        { "animatedClose", true, true, false, false, true, true, 1, 0 },
        // closing a closed panel shows it first, then closes it
        { "animatedClose", true, false, false, false, true, true, 1, 0 },
        { "animatedClose", false, false, true, false, false, false, 0, 0 },
        { "goOpen", false, false, false, true, false, true, 1, 0 },
        { "goClose", false, true, false, false, true, true, 1, 0 },
        { "openImmediate", false, false, true, false, false, false, 0, 0 },
        { "openImmediate", true, false, false, false, false, true, 0, 1 },
        { "openImmediate", true, true, false, false, false, true, 0, 1 },
        { "openImmediateForced", false, false, false, false, false, false, 0, 1 },
        { "openImmediateForced", false, true, false, false, false, false, 0, 1 },
        { "closeImmediate", false, true, true, false, false, false, 0, 1 },
        { "closeImmediate", false, false, true, false, false, false, 0, 1 },
        { "immediateClose", false, true, false, false, false, true, 0, 0 },
        { "immediateClose", true, true, true, false, false, false, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void ACommandActsOnlyWhenTheChangedFlagOrItsFormSaysSo(string command, bool changed, bool startsOpen,
        bool closed, bool opening, bool closing, bool drew, int starts, int ends)
    {
        var w = new GuiWorld();
        var probe = new Probe();
        var p = probe.Make(Panel, animateDirection.left);
        if (startsOpen)
        {
            p.openImmediateForced();
            // Opening at once calls the end callback, so the count is cleared before the command
            // under test.
            probe.ends = 0;
        }
        // In the two-argument form the second argument picks the direction: goOpen passes true
        // there and goClose false.
        Action run = command switch
        {
            "animatedOpen" => () => p.openCloseAnimated(true),
            "animatedClose" => () => p.openCloseAnimated(false),
            "goOpen" => () => p.openCloseAnimated(false, true),
            "goClose" => () => p.openCloseAnimated(true, false),
            "openImmediate" => p.openImmediate,
            "openImmediateForced" => p.openImmediateForced,
            "closeImmediate" => p.closeImmediate,
            "immediateClose" => () => p.openCloseImmediate(false),
            _ => throw new ArgumentException(command),
        };
        Once(w, run, changed);

        Assert.Equal(closed, p.isClosed());
        // There is no third state: a panel that is still opening or closing counts as open.
        Assert.Equal(!closed, p.isOpen());
        Assert.Equal(opening, p.isOpening());
        Assert.Equal(closing, p.isClosing());
        Assert.Equal(drew, probe.content > 0);
        Assert.Equal(starts, probe.starts);
        Assert.Equal(ends, probe.ends);
    }

    /// <summary>
    /// The content rectangle is relative to the clip's corner. With animate the clip stays whole
    /// and the content slides by half its size, 150 or 100. With mask the clip itself is halved and
    /// the content offset cancels the clip's shift: for left, 250 - 150 = 100, so the content stays
    /// still on screen.
    /// </summary>
    public static TheoryData<revealType, animateDirection, Rect, Rect> Midway => new()
    {
        // reveal, direction | clip and content after the step at t = 0.5 (panel at 100, 50, 300 x 200)
        { revealType.animate, animateDirection.left, new Rect(100, 50, 300, 200), new Rect(150, 0, 300, 200) },
        { revealType.animate, animateDirection.right, new Rect(100, 50, 300, 200), new Rect(-150, 0, 300, 200) },
        { revealType.animate, animateDirection.up, new Rect(100, 50, 300, 200), new Rect(0, 100, 300, 200) },
        { revealType.animate, animateDirection.down, new Rect(100, 50, 300, 200), new Rect(0, -100, 300, 200) },
        { revealType.mask, animateDirection.left, new Rect(250, 50, 150, 200), new Rect(-150, 0, 300, 200) },
        { revealType.mask, animateDirection.right, new Rect(100, 50, 150, 200), new Rect(0, 0, 300, 200) },
        { revealType.mask, animateDirection.up, new Rect(100, 150, 300, 100), new Rect(0, -100, 300, 200) },
        { revealType.mask, animateDirection.down, new Rect(100, 50, 300, 100), new Rect(0, 0, 300, 200) },
    };

    [Theory]
    [MemberData(nameof(Midway))]
    public void HalfwayThroughAnOpenTheClipAndContentAreHalfwayAndTheContentIsDrawnThere(revealType reveal, animateDirection dir, Rect clip, Rect content)
    {
        var w = new GuiWorld();
        var p = new Probe().Make(Panel, dir, reveal);
        bool started = false;
        w.DrawInRepaint = () =>
        {
            if (!started) { started = true; p.openCloseAnimated(true, true); }
            else p.draw();
        };
        w.Frames(3, Quarter); // steps at t = 0, 0.25, 0.5
        Assert.Equal(clip, p.getMaskRect());
        Assert.Equal(content, p.getDrawRect());
        Assert.True(p.isOpening());

        // The next draw shows the content there: the box at the content's corner, clipped to the
        // clip (and to the content rectangle inside it).
        w.Frame(Quarter);
        // A draw shows the content where the last step left it and only then moves on, hence the
        // extra frame.
        var box = Assert.Single(w.Boxes("bg"));
        var corner = new Vector2(clip.x + content.x, clip.y + content.y);
        Assert.Equal(corner, box.rect.position);
        var inner = new Rect(corner, content.size);
        // For animate to the left the content starts at x 250 and the clip ends at 400, so the
        // visible part is 250 to 400.
        Assert.Equal(Rect.MinMaxRect(MathF.Max(clip.x, inner.x), MathF.Max(clip.y, inner.y), MathF.Min(clip.xMax, inner.xMax), MathF.Min(clip.yMax, inner.yMax)), box.clip);
    }

    /// <summary>
    /// The close takes over the running t instead of starting at 0. Its first step is at 0.5, where
    /// the width is 300 x (1 - 0.5) = 150, although the open had only reached 75.
    /// </summary>
    [Fact]
    public void ClosingDuringAnOpenContinuesFromTheCurrentTAndLastsOnlyTheRest()
    {
        var w = new GuiWorld();
        var probe = new Probe();
        var p = probe.Make(Panel, animateDirection.right, revealType.mask);
        var widths = new List<float>();
        int frame = 0;
        w.DrawInRepaint = () =>
        {
            frame++;
            if (frame == 1) p.openCloseAnimated(true, true);
            else if (frame == 3) p.openCloseAnimated(true, false);
            else p.draw();
            widths.Add(p.getMaskRect().width);
        };
        w.Frames(2, Quarter); // open steps at t = 0, 0.25
        Assert.False(p.isClosed());
        w.Frames(3, Quarter); // close steps at t = 0.5, 0.75, 1
        Assert.True(p.isClosing());
        Assert.Equal(0, probe.ends);
        w.Frame(Quarter); // t = 1.25 ends it
        Assert.Equal(new float[] { 0, 75, 150, 75, 0, 0 }, widths);
        Assert.True(p.isClosed());
        Assert.False(p.isClosing());
        // The interrupted open never reports its end, so two starts go with a single end.
        Assert.Equal(1, probe.ends);
        Assert.Equal(2, probe.starts);
    }

    [Fact]
    public void AnOpenRunsToItsEndAndTheNextDrawRestsOpen()
    {
        var w = new GuiWorld();
        var probe = new Probe();
        var p = probe.Make(Panel, animateDirection.left);
        int frame = 0;
        w.DrawInRepaint = () => { if (++frame == 1) p.openCloseAnimated(true, true); else p.draw(); };
        w.Frames(5, Quarter); // steps at 0 .. 1: still opening
        Assert.True(p.isOpening());
        w.Frame(Quarter); // the step at 1.25 puts the end position and ends
        Assert.False(p.isOpening());
        Assert.Equal(1, probe.ends);
        // The step callback also runs for the final step at 1.25, which makes six.
        Assert.Equal(6, probe.steps);
        Assert.Equal(new Rect(0, 0, 300, 200), p.getDrawRect());
        Assert.Equal(Quarter, p._animationTime, 3); // one step held after the end
    }

    [Fact]
    public void AnImmediateOpenDuringACloseLeavesTheCloseToEndClosed()
    {
        var w = new GuiWorld();
        var probe = new Probe();
        var p = probe.Make(Panel, animateDirection.left);
        p.openImmediateForced();
        int frame = 0;
        w.DrawInRepaint = () =>
        {
            frame++;
            if (frame == 1) p.openCloseAnimated(true, false);
            else if (frame == 2) p.openImmediateForced();
            else p.draw();
        };
        // The forced open in the second frame does not cancel the close that is running.
        w.Frames(2, Quarter);
        Assert.True(p.isClosing());
        w.Frames(5, Quarter);
        Assert.True(p.isClosed());
    }

    [Fact]
    public void AWidthTweenOnAClosedPanelWaitsForTheOpenThenRunsAndLeavesItOpen()
    {
        var w = new GuiWorld();
        var probe = new Probe();
        var p = probe.Make(Panel, animateDirection.right, revealType.mask);
        p.setRectWidth(400); // the tween starts from the old width, 300
        p.resizePanel(400);
        w.DrawInRepaint = p.draw;
        // Draws of a closed panel neither show the content nor advance the width tween.
        w.Frames(3, Quarter);
        Assert.True(p.isClosed());
        Assert.True(p.isResizing());
        Assert.Equal(0, probe.content);

        var widths = new List<int>();
        w.DrawInRepaint = () => { p.draw(); widths.Add(p.getDisplayWidth()); };
        p.openImmediateForced();
        probe.ends = 0;
        w.Frames(6, Quarter);
        // The width grows by 100 x 0.25 = 25 a step, and the sixth step, beyond t = 1, holds 400
        // and ends the tween.
        Assert.Equal(new[] { 300, 325, 350, 375, 400, 400 }, widths);
        Assert.False(p.isResizing());
        Assert.True(p.isOpen());
        Assert.Equal(1, probe.ends);
        Assert.Equal(400, p.getMaskWidth());
    }

    /// <summary>
    /// The starting screen is 1280 wide. For the right edge the rectangle's x of 320 is the
    /// distance from that edge, so the clip starts at 1280 - 320 = 960 and moves to 1600 - 320 =
    /// 1280. For the bottom edge y works alike, 1000 - 200 = 800.
    /// </summary>
    [Theory]
    [InlineData(edgePosition.right, 1600, 800, 1280f, 0f)]
    [InlineData(edgePosition.bottom, 1280, 1000, 0f, 800f)]
    [InlineData(edgePosition.left, 1600, 800, 320f, 200f)]
    public void AnAnchoredPanelKeepsItsDistanceFromItsEdgeWhenTheScreenChanges(edgePosition edge, int newW, int newH, float x, float y)
    {
        var w = new GuiWorld();
        var p = new QEVuiAnimatedPanel(() => { }, new Rect(320, 200, 300, 800 - 200), animateDirection.left, true, edge);
        p.openImmediateForced();
        w.DrawInRepaint = p.draw;
        w.Frame();
        if (edge == edgePosition.right) Assert.Equal(960, p.getMaskRect().x, 3);
        w.platform.SetScreen(newW, newH);
        w.Frame();
        var clip = p.getMaskRect();
        if (edge != edgePosition.bottom) Assert.Equal(x, clip.x, 3);
        if (edge != edgePosition.right) Assert.Equal(y, clip.y, 3);
    }

    [Fact]
    public void ACentredPanelStaysCentredAndSetRectRemembersTheOldWidth()
    {
        var w = new GuiWorld();
        var p = new QEVuiAnimatedPanel(() => { }, new Rect(0, 10, 200, 100), animateDirection.up, true);
        p.openImmediateForced();
        Assert.Equal(540, p.getMaskRect().x, 3);
        // The wider panel keeps x = (1280 - 200) / 2 = 540 instead of moving to 390, and
        // _currentSize holds the width from before the call.
        p.setRect(new Rect(0, 10, 500, 100));
        Assert.Equal(200, p._currentSize);
        // centring uses the size given at construction
        Assert.Equal(new Rect(540, 10, 500, 100), p.getMaskRect());
        Assert.Equal(new Rect(0, 0, 500, 100), p.getDrawRect());
    }
}
