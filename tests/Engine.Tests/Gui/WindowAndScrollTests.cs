/*
 * Checks who gets the pointer and what is drawn where when windows, modal windows and scroll views
 * overlap other controls. Events are given in screen coordinates, while controls inside a window
 * or scroll view use local ones, so most expected numbers are conversions between the two.
 * Positions returned by GUI.Window and GUI.BeginScrollView are stored and passed in again on the
 * next pass, which is how dragging and scrolling add up.
 */
using Engine;
using static Engine.Tests.Gui.GuiHarness;

namespace Engine.Tests.Gui;

[Collection("World")]
public class WindowAndScrollTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_over_a_button_takes_the_click(bool modal)
    {
        int under = 0, inside = 0;
        var h = new GuiHarness(() =>
        {
            if (GUI.Button(new Rect(100, 100, 100, 40), "Under")) under++;
            GUI.WindowFunction body = id => { if (GUI.Button(new Rect(200, 150, 80, 30), "In")) inside++; };
            var r = new Rect(50, 50, 300, 200);
            if (modal) GUI.ModalWindow(20, r, body, "Dialog");
            else GUI.Window(20, r, body, "Dialog");
        });
        // Lets the window appear in one full frame before the first click arrives.
        h.Frame();
        h.Click(120, 110);  // on both the window's body and the button beneath
        Assert.Equal(0, under);
        // The inner button is at 200, 150 in the window, which starts at 50, 50, so it covers 250
        // to 330 by 200 to 230 on the screen.
        h.Click(260, 210);  // the window's own button
        Assert.Equal(1, inside);
        h.Click(600, 500);  // nowhere
        Assert.Equal(0, under);
    }

    [Fact]
    public void A_modal_window_blocks_controls_outside_it_too()
    {
        int clicks = 0;
        var h = new GuiHarness(() =>
        {
            if (GUI.Button(new Rect(600, 400, 100, 40), "Far")) clicks++;
            GUI.ModalWindow(21, new Rect(50, 50, 200, 100), id => { }, "Modal");
        });
        int guards = 0;
        // Must come after the harness is built, because its constructor clears this callback.
        GUI.OnControlUnderPointer = () => guards++;
        h.Frame();
        // On the Far button, but well outside the modal window, which ends at 250, 150.
        h.Click(620, 410);
        Assert.Equal(0, clicks);
        Assert.True(guards > 0, "a modal window keeps clicks anywhere from reaching the scene");
    }

    [Fact]
    public void Windows_draw_after_controls_and_the_focused_one_on_top()
    {
        var h = new GuiHarness(() =>
        {
            GUI.Window(10, new Rect(0, 0, 200, 200), id => GUI.Label(new Rect(10, 40, 100, 20), "A"), "WinA");
            GUI.Window(11, new Rect(100, 100, 200, 200), id => GUI.Label(new Rect(10, 40, 100, 20), "B"), "WinB");
            GUI.Label(new Rect(400, 400, 100, 20), "plain");
        });
        h.Frame();
        h.Frame();
        // "plain" is asked for last and still drawn first, as windows wait until the ordinary
        // controls are done. Exactly five texts after two frames also shows that the recorder
        // keeps just the latest repaint.
        Assert.Equal(new[] { "plain", "WinA", "A", "WinB", "B" }, h.Recorder.Texts.Select(t => t.text));
        h.Click(20, 20); // focus A
        // The point lies in A only, since B starts at 100, 100. Focus lifts A above B although the
        // call order is unchanged.
        Assert.Equal(new[] { "plain", "WinB", "B", "WinA", "A" }, h.Recorder.Texts.Select(t => t.text));
    }

    [Fact]
    public void Window_body_uses_window_coordinates_and_DragWindow_moves_it()
    {
        Rect rect = new(100, 100, 200, 150);
        Vector2 seen = default;
        var h = new GuiHarness(() =>
        {
            rect = GUI.Window(12, rect, id =>
            {
                if (Event.current.type == EventType.MouseDown) seen = Event.current.mousePosition;
                // The drag handle is the top 30 px in window coordinates, so the press at 10, 10
                // grabs it.
                GUI.DragWindow(new Rect(0, 0, 200, 30));
            }, "Drag me");
        });
        h.Frame();
        h.Frame(Down(110, 110));
        Assert.Equal(new Vector2(10, 10), seen);
        h.Frame(Drag(160, 130));
        h.Frame(Up(160, 130));
        h.Frame();
        // The pointer went from 110, 110 to 160, 130, so the window moves by 50 and 20 and keeps
        // its size.
        Assert.Equal(new Rect(150, 120, 200, 150), rect);
    }

    /// <summary>
    /// A 200 px view; with 1000 px of content the scroll position can go from 0 to 800.
    /// </summary>
    static readonly Rect View = new(50, 50, 200, 200);

    [Fact]
    public void Scroll_view_scrolls_by_wheel_and_clips_its_content()
    {
        var pos = Vector2.zero;
        var h = new GuiHarness(() =>
        {
            pos = GUI.BeginScrollView(View, pos, new Rect(0, 0, 180, 1000));
            for (int i = 0; i < 20; i++) GUI.Label(new Rect(0, i * 50, 180, 20), "row" + i);
            GUI.EndScrollView();
        });
        h.Frame(Wheel(100, 100, 3));
        Assert.Equal(3 * GuiPass.wheelStep, pos.y);
        Assert.Null(h.Recorder.FindText("row0")); // scrolled out of the view
        var row2 = h.Recorder.FindText("row2");
        // View top 50, plus the row's 100, less 60 scrolled, plus 2 padding gives 92. The 60 is
        // three wheel steps written out, so a change of GuiPass.wheelStep has to be followed here.
        Assert.Equal(50 + 100 - 60 + 2, row2.rect.y);
        Assert.True(row2.clip.yMax <= View.yMax);
        Assert.True(row2.clip.xMax <= View.xMax - 1, "the vertical bar takes room from the clip");
        h.Frame(Wheel(100, 100, 1000));
        // A wheel turn far past the end stops at content height less view height.
        Assert.Equal(1000 - 200, pos.y);
        h.Frame(Wheel(400, 400, -5)); // outside the view: nothing happens
        Assert.Equal(800, pos.y);
    }

    [Fact]
    public void Scroll_view_thumb_drag_scrolls_in_proportion()
    {
        var pos = Vector2.zero;
        var h = new GuiHarness(() =>
        {
            pos = GUI.BeginScrollView(View, pos, new Rect(0, 0, 180, 1000));
            GUI.EndScrollView();
        });
        h.Frame();
        // the thumb is 200 * 200/1000 = 40 tall at the top of the bar (x 238..250)
        h.Frame(Down(244, 60));
        h.Frame(Drag(244, 140));
        // The 80 px drag is half of the 160 px the thumb can travel (200 less its own 40), so the
        // content moves half of 800, to 400.
        Assert.Equal(80f / 160f * 800f, pos.y, 1);
        h.Frame(Up(244, 140));
    }

    [Fact]
    public void Pointer_inside_a_scroll_view_is_in_content_coordinates()
    {
        var pos = new Vector2(0, 100);
        int clicks = 0;
        var h = new GuiHarness(() =>
        {
            pos = GUI.BeginScrollView(View, pos, new Rect(0, 0, 180, 1000));
            if (GUI.Button(new Rect(0, 150, 100, 30), "deep")) clicks++;
            // Adds 100 and not 1, so the total tells which of the two buttons was hit.
            if (GUI.Button(new Rect(0, 0, 100, 30), "hidden")) clicks += 100;
            GUI.EndScrollView();
        });
        // Converts the button's content position to the screen: view top 50, plus 150, less the
        // 100 scrolled, and 10 px into the button makes 110.
        h.Click(60, 50 + 150 - 100 + 10);
        Assert.Equal(1, clicks);
        h.Click(60, 40); // above the view, where the scrolled-away button would be
        Assert.Equal(1, clicks);
    }
}
