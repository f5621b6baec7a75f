using Engine;
using Strovane;

namespace App.Tests.gui;

[Collection("World")]
public class ScrollPanelTests
{
    const float Quarter = 0.25f;
    static readonly Rect Display = new(100, 100, 200, 100);
    static readonly Rect Tall = new(0, 0, 200, 1000);

    // Steps: 'i' a frame with the pointer inside, 'o' outside, 'e' in the 20-pixel strip right of the
    // display (inside the fade area). Each frame draws the panel once and is a quarter second long.
    [Theory]
    // full alpha counts as shown only once a step would pass it
    [InlineData("iiii", 1.0f, false)]
    [InlineData("iiiii", 1.0f, true)]
    [InlineData("ee", 0.5f, false)]
    [InlineData("oo", 0f, false)]
    // shown, then out: falls to 0.5; back inside the fade-out keeps running down to 0
    [InlineData("iiiiiooi", 0.25f, true)]
    [InlineData("iiiiiooiii", 0f, false)]
    // ... and the pass after it reached 0 begins the fade-in again
    [InlineData("iiiiiooiiii", 0.25f, false)]
    // a fade-out from a partial fade-in turns back as soon as the pointer returns
    [InlineData("iioi", 0.5f, false)]
    public void BarsFadeWithThePointer(string steps, float fade, bool on)
    {
        var w = new GuiWorld();
        var panel = new QEVscrollPanel();
        w.DrawInRepaint = () => panel.draw((_, _, _) => { }, new Rect(0, 0, 10, 10), Display, Tall);
        foreach (char c in steps)
        {
            if (c == 'i') w.MoveTo(150, 150);
            else if (c == 'e') w.MoveTo(310, 150);
            else w.MoveTo(600, 600);
            w.Frame(Quarter);
        }
        Assert.Equal(fade, panel._fade, 3);
        Assert.Equal(on, panel._on);
    }

    [Theory]
    [InlineData(false, 0, 0, 100)]
    [InlineData(false, 250, 250, 350)]
    [InlineData(true, 40, 40, 240)]
    public void TheCallbackGetsTheVisibleRange(bool horizontal, float offset, int first, int last)
    {
        var w = new GuiWorld();
        var panel = new QEVscrollPanel();
        var full = horizontal ? new Rect(0, 0, 1000, 50) : Tall;
        panel.setScrollPosition(horizontal ? new Vector2(offset, 0) : new Vector2(0, offset));
        (int a, int b) got = (-1, -1);
        w.DrawInRepaint = () =>
        {
            if (horizontal) panel.drawHorizontal((_, a, b) => got = (a, b), new Rect(0, 0, 10, 10), Display, full);
            else panel.draw((_, a, b) => got = (a, b), new Rect(0, 0, 10, 10), Display, full);
        };
        w.Frame();
        Assert.Equal((first, last), got);
        Assert.Equal(Display, panel.getDisplayRect());
    }

    [Fact]
    public void TheWheelScrollsOnlyTheListUnderThePointer()
    {
        var w = new GuiWorld();
        var under = new QEVscrollPanel();
        var other = new QEVscrollPanel();
        w.Draw = () =>
        {
            under.draw((_, _, _) => { }, new Rect(0, 0, 10, 10), Display, Tall);
            other.draw((_, _, _) => { }, new Rect(0, 0, 10, 10), new Rect(400, 100, 200, 100), Tall);
        };
        w.MoveTo(150, 150);
        w.Frame();
        w.input.Scroll(-1);
        w.Frame();
        Assert.True(under.getY() > 0);
        Assert.Equal(0, other.getY());
    }
}
