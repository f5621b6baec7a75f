using Engine;
using static Engine.Tests.Gui.GuiHarness;

namespace Engine.Tests.Gui;

/// What an owner asks to draw on top comes after every window, takes no pointer, and can read the
/// tooltip of the hovered control of the whole pass, windows included.
[Collection("World")]
public class DrawOnTopTests
{
    [Theory]
    [InlineData(150, 150, "in the window")] // over the window's button
    [InlineData(20, 20, "plain")]           // over the owner's own button
    [InlineData(600, 500, "")]              // over nothing
    public void Drawing_on_top_comes_after_the_windows_and_sees_the_pass_tooltip(float x, float y, string tip)
    {
        string seen = null;
        var h = new GuiHarness(() =>
        {
            GUI.Button(new Rect(10, 10, 60, 30), new GUIContent("P", "plain"));
            GUI.Window(30, new Rect(100, 100, 200, 200), id => GUI.Button(new Rect(20, 20, 100, 100), new GUIContent("W", "in the window")), "Win");
            // A label that reads and clears the owner's tooltip, as link labels do, does not hide it from the pass.
            GUI.tooltip = "";
            if (Event.current.type == EventType.Repaint)
                GUI.DrawOnTop(() => { seen = GUI.passTooltip; GUI.Label(new Rect(0, 0, 50, 20), "top"); });
        });
        h.Frame(Move(x, y));
        h.Frame(Move(x, y));
        Assert.Equal(tip, seen);
        Assert.Equal("top", h.Recorder.Texts.Last().text);
    }

    [Fact]
    public void What_is_drawn_on_top_raises_no_guard_and_takes_no_click()
    {
        int clicks = 0, guards = 0;
        var h = new GuiHarness(() =>
        {
            if (GUI.Button(new Rect(10, 10, 100, 40), "Under")) clicks++;
            if (Event.current.type == EventType.Repaint)
                GUI.DrawOnTop(() => GUI.Box(new Rect(300, 300, 200, 100), "box"));
        });
        GUI.OnControlUnderPointer = () => guards++;
        h.Frame(Move(400, 350));
        h.Frame(Move(400, 350));
        Assert.Equal(0, guards);
        Assert.False(GuiPass.pointerOverGui);
        h.Click(30, 20);
        Assert.Equal(1, clicks);
        // Asked outside a pass it is dropped rather than drawn in some later pass.
        GUI.DrawOnTop(() => GUI.Label(new Rect(0, 0, 10, 10), "stray"));
        h.Frame();
        Assert.Null(h.Recorder.FindText("stray"));
    }
}
