using Engine;
using Strovane;

namespace App.Tests.scene;

/// The tracker driven frame by frame with a scripted clock: each step is one frame of `dt` seconds.
[Collection("World")]
public class MouseControlTests
{
    sealed class Rig
    {
        public readonly NullPlatform platform = new();
        public readonly mouseControl mouse = new();
        public readonly List<(bool click, bool dbl, bool lp, Vector2 offset)> frames = new();

        public Rig() { World.Init(platform); }

        ScriptedInput In => platform.ScriptedInput;

        /// One frame: apply the scripted action, step the world, run the tracker.
        public (bool click, bool dbl, bool lp, Vector2 offset) Step(float dt, Action<ScriptedInput> act = null)
        {
            act?.Invoke(In);
            World.Frame(dt);
            var off = mouse.check();
            var f = (mouse.mouseClicked, mouse.mouseDoubleClicked, mouse.longPress, off);
            frames.Add(f);
            return f;
        }

        public void Idle(float seconds, float dt = 0.05f)
        {
            for (float t = 0; t < seconds - 1e-4f; t += dt) Step(dt);
        }

        /// Press now; release `held` seconds later. Returns the release frame.
        public (bool click, bool dbl, bool lp, Vector2 offset) Click(float held, float x = 100, float y = 100, int button = 0)
        {
            Step(0.01f, i => { i.MoveMouse(x, y); i.Press(button); });
            return Step(held, i => i.Release(button));
        }
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.31f, false)]
    public void ReleaseWithinTheClickTimeIsAClick(float held, bool click)
    {
        var r = new Rig();
        var f = r.Click(held);
        Assert.Equal(click, f.click);
        Assert.False(f.dbl);
    }

    [Fact]
    public void HoldingStillGivesOneLongPressAndNoClick()
    {
        var r = new Rig();
        r.Step(0.01f, i => { i.MoveMouse(50, 50); i.Press(0); });
        for (int k = 0; k < 14; k++) r.Step(0.07f);
        r.Step(0.05f, i => i.Release(0));
        Assert.Equal(1, r.frames.Count(f => f.lp));
        Assert.DoesNotContain(r.frames, f => f.click || f.dbl);
        // The first frame held longer than 0.6 s: 9 steps of 0.07 s after the press.
        Assert.True(r.frames[9].lp);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void OtherButtonsNeverLongPressButStillClick(int button)
    {
        var r = new Rig();
        r.Step(0.01f, i => i.Press(button));
        for (int k = 0; k < 20; k++) r.Step(0.05f);
        r.Step(0.05f, i => i.Release(button));
        Assert.DoesNotContain(r.frames, f => f.lp || f.click);
        r.Idle(0.7f);
        Assert.True(r.Click(0.1f, button: button).click);
    }

    [Fact]
    public void DoubleClickWindowRunsFromReleaseToRelease()
    {
        var r = new Rig();
        Assert.True(r.Click(0.1f, 100, 100).click);
        r.Idle(0.35f);
        var second = r.Click(0.1f, 105, 102);       // released 0.46 s after the first release
        Assert.True(second.dbl);
        Assert.False(second.click);
        Assert.Equal(new Vector2(5, 2), second.offset);  // measured from the first click's press
        r.Idle(0.2f);
        var third = r.Click(0.1f);
        Assert.True(third.click);
        Assert.False(third.dbl);
        r.Idle(0.2f);
        Assert.True(r.Click(0.1f).dbl, "the third click armed the test again");
    }

    [Theory]
    [InlineData(0.6f)]      // the second release 0.71 s after the first: just too late
    [InlineData(3f)]        // a lone click long before
    public void AClickTooLateToCompleteADoubleClickArmsTheTestItself(float pause)
    {
        var r = new Rig();
        r.Click(0.1f, 100, 100);
        r.Idle(pause);
        var late = r.Click(0.1f, 200, 200);
        Assert.True(late.click && !late.dbl);
        r.Idle(0.2f);
        var next = r.Click(0.1f, 203, 204);
        Assert.True(next.dbl && !next.click, "the late click armed the test");
        Assert.Equal(new Vector2(3, 4), next.offset);    // from the late click's press, not the lone one's
        r.Idle(0.2f);
        Assert.True(r.Click(0.1f).click, "a completed double click disarms the test");
        r.Idle(0.2f);
        Assert.True(r.Click(0.1f).dbl, "so every later pair is a double click too");
    }

    [Fact]
    public void FlagsLastOneFrame()
    {
        var r = new Rig();
        Assert.True(r.Click(0.1f).click);
        Assert.False(r.Step(0.05f).click);
    }

    [Fact]
    public void ClickRectFiltersAndEarlyReturnsClearTheFlags()
    {
        var r = new Rig();
        r.mouse.setRect(new Rect(0, 0, 200, 200));
        Assert.True(r.Click(0.1f, 100, 100).click);
        // A press outside the rectangle in the very next frame returns early; the click of the
        // frame before must not still read as set, or the owner would pick twice.
        var pressOutside = r.Step(0.02f, i => { i.MoveMouse(500, 500); i.Press(0); });
        Assert.Equal(Vector2.zero, pressOutside.offset);
        Assert.False(pressOutside.click || pressOutside.dbl);

        r.Step(0.05f, i => i.Release(0));
        r.Idle(0.7f);
        r.Step(0.01f, i => { i.MoveMouse(150, 150); i.Press(0); });
        var releaseOutside = r.Step(0.05f, i => { i.MoveMouse(500, 500); i.Release(0); });
        Assert.Equal(Vector2.zero, releaseOutside.offset);
        Assert.False(releaseOutside.click || releaseOutside.dbl);

        var whole = new Rig();
        Assert.True(whole.Click(0.1f, 1200, 790).click, "a zero-width rectangle accepts the whole screen");
    }

    [Fact]
    public void InactiveTrackerTouchesNothing()
    {
        var r = new Rig();
        r.Click(0.1f);
        r.mouse.active = false;
        Assert.True(r.mouse.mouseClicked);
        var f = r.Step(0.05f, i => i.Press(0));
        Assert.Equal(Vector2.zero, f.offset);
        Assert.True(r.mouse.mouseClicked);
    }
}
