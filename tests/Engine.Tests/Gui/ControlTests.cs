/*
 * Drives the immediate-mode controls with scripted pointer events and checks their results and
 * recorded draw calls. GuiHarness runs the owner callback several times a frame: a layout and
 * event pair for each event, then layout and repaint. Counters inside a callback therefore count
 * passes, not frames, and values such as a toggle's state live in the test and are fed back on
 * each pass. Frame plays its events in a single frame, so a press and its release can be placed in
 * separate ones.
 */
using Engine;
using static Engine.Tests.Gui.GuiHarness;

namespace Engine.Tests.Gui;

[Collection("World")]
public class ControlTests
{
    static readonly Rect ButtonRect = new(100, 100, 120, 30);

    [Fact]
    public void Button_clicks_once_on_release_inside_and_only_in_that_pass()
    {
        var passes = new List<EventType>();
        var h = new GuiHarness(() =>
        {
            // Read before the button runs, so the list holds the type the pass began with even if
            // the control changes the event.
            var raw = Event.current.type;
            if (GUI.Button(ButtonRect, "OK")) passes.Add(raw);
        });
        h.Frame(Down(110, 110));
        Assert.Empty(passes);
        h.Frame(Up(115, 112));
        Assert.Equal(new[] { EventType.MouseUp }, passes);
        // A frame without events shows that the click is not reported again.
        h.Frame();
        Assert.Single(passes);
    }

    [Theory]
    [InlineData(10, 10, 110, 110)]   // pressed elsewhere, released on the button
    [InlineData(110, 110, 400, 400)] // pressed on the button, released elsewhere
    public void Button_does_not_click_unless_press_and_release_are_both_inside(float dx, float dy, float ux, float uy)
    {
        int clicks = 0;
        var h = new GuiHarness(() => { if (GUI.Button(ButtonRect, "OK")) clicks++; });
        h.Frame(Down(dx, dy));
        h.Frame(Drag(ux, uy));
        h.Frame(Up(ux, uy));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Toggle_flips_on_click_and_sets_changed()
    {
        bool value = false, sawChanged = false;
        var h = new GuiHarness(() =>
        {
            value = GUI.Toggle(ButtonRect, value, "Show");
            // Latched, because later passes of the same click may see GUI.changed false again.
            if (GUI.changed) sawChanged = true;
        });
        h.Click(110, 110);
        Assert.True(value);
        Assert.True(sawChanged);
        h.Click(110, 110);
        Assert.False(value);
    }

    [Fact]
    public void Disabled_controls_ignore_input_and_draw_faded()
    {
        int clicks = 0;
        var h = new GuiHarness(() =>
        {
            GUI.enabled = false;
            if (GUI.Button(ButtonRect, "OK")) clicks++;
        });
        h.Click(110, 110);
        Assert.Equal(0, clicks);
        var text = h.Recorder.FindText("OK");
        // A bound rather than an exact alpha, so the test asks only that the text is clearly
        // faded.
        Assert.True(text.color.a < 0.6f);
    }

    [Fact]
    public void Selection_grid_picks_the_clicked_cell_and_reports_a_repeat_pick_as_a_change()
    {
        int selected = -1;
        int changes = 0;
        var h = new GuiHarness(() =>
        {
            // Reset on each pass, so a change counted below can come only from the grid.
            GUI.changed = false;
            selected = GUI.SelectionGrid(new Rect(0, 0, 300, 100), selected, new[] { "a", "b", "c", "d", "e", "f" }, 3);
            if (GUI.changed) changes++;
        });
        // Three columns of 100 and two rows of 50 put (150, 75) in column 1, row 1, which is index
        // 1 * 3 + 1 = 4.
        h.Click(150, 75); // second column, second row
        Assert.Equal(4, selected);
        int before = changes;
        h.Click(150, 75);
        Assert.Equal(4, selected);
        Assert.True(changes > before);
    }

    [Fact]
    public void Slider_follows_a_drag_that_leaves_its_rectangle()
    {
        float v = 0;
        var h = new GuiHarness(() => v = GUI.HorizontalSlider(new Rect(100, 100, 214, 20), v, 0, 10));
        h.Frame(Down(107, 110)); // on the thumb at the left end (thumb 14 wide)
        // The thumb can travel 214 - 14 = 200. The pointer has moved 100 from where it took hold,
        // so the value is 100 / 200 * 10 = 5, and the height of 300 plays no part.
        h.Frame(Drag(207, 300));
        Assert.Equal(5f, v, 2);
        // Far past the right end the value stops at the maximum.
        h.Frame(Drag(900, 300));
        Assert.Equal(10f, v, 2);
        h.Frame(Up(900, 300));
        // After the release the slider has let go, so a drag back across it changes nothing.
        h.Frame(Drag(100, 110));
        Assert.Equal(10f, v, 2);
    }

    [Fact]
    public void A_control_under_the_pointer_raises_the_guard_hook_and_empty_space_does_not()
    {
        int raised = 0;
        var h = new GuiHarness(() => GUI.Button(ButtonRect, "OK"));
        GUI.OnControlUnderPointer = () => raised++;
        h.Frame(Down(500, 500));
        h.Frame(Up(500, 500));
        Assert.Equal(0, raised);
        Assert.False(GuiPass.pointerOverGui);
        h.Frame(Down(110, 110));
        // More than one pass of a frame may raise the hook, so only a lower bound is checked.
        Assert.True(raised > 0);
        Assert.True(GuiPass.pointerOverGui);
    }

    [Fact]
    public void Tooltip_holds_the_hovered_controls_tip_at_repaint()
    {
        string seen = null;
        var h = new GuiHarness(() =>
        {
            GUI.Button(ButtonRect, new GUIContent("OK", "Confirm the choice"));
            // Sampled at repaint alone, so the other passes of the frame cannot overwrite what was
            // seen.
            if (Event.current.type == EventType.Repaint) seen = GUI.tooltip;
        });
        h.Frame(Move(110, 110));
        Assert.Equal("Confirm the choice", seen);
        h.Frame(Move(500, 500));
        Assert.Equal("", seen);
    }

    [Fact]
    public void A_frame_runs_layout_and_event_pairs_then_layout_and_repaint()
    {
        var types = new List<EventType>();
        var h = new GuiHarness(() => types.Add(Event.current.type));
        h.Frame();
        Assert.Equal(new[] { EventType.Layout, EventType.Repaint }, types);
        types.Clear();
        // Two events give two layout and event pairs, then the closing layout and repaint: six
        // passes.
        h.Frame(Move(1, 1), Down(1, 1));
        Assert.Equal(new[] { EventType.Layout, EventType.MouseMove, EventType.Layout, EventType.MouseDown, EventType.Layout, EventType.Repaint }, types);
    }

    [Fact]
    public void Higher_depth_owners_draw_first_and_an_exception_in_one_owner_spares_the_others()
    {
        var h = new GuiHarness();
        h.Owners.Add(("front", () => { GUI.depth = 0; GUI.Label(new Rect(0, 0, 50, 20), "front"); }));
        h.Owners.Add(("broken", () => throw new InvalidOperationException("boom")));
        h.Owners.Add(("back", () => { GUI.depth = 5; GUI.Label(new Rect(0, 0, 50, 20), "back"); }));
        h.Frame();
        // Each owner sets its depth inside its own callback, so a first frame lets the depths
        // become known before the order is checked. The list compared below holds one frame's
        // texts, not both.
        h.Frame();
        var texts = h.Recorder.Texts.Select(t => t.text).ToList();
        Assert.Equal(new[] { "back", "front" }, texts);
    }

    [Fact]
    public void Matrix_rotation_maps_the_pointer_into_gui_coordinates()
    {
        int clicks = 0;
        var h = new GuiHarness(() =>
        {
            // Saved and restored so that the rotation ends with this callback.
            var save = GUI.matrix;
            GUIUtility.RotateAroundPivot(90, new Vector2(100, 100));
            // the button spans x 100..140, y 90..110 before rotation: after a quarter turn
            // clockwise it covers x 90..110, y 100..140 on screen
            if (GUI.Button(new Rect(100, 90, 40, 20), "R")) clicks++;
            GUI.matrix = save;
        });
        // Turned back about the pivot, (100, 130) becomes (130, 100), inside the unrotated
        // rectangle. The second click at (130, 100) becomes (100, 70) and misses, although it
        // would hit if the rotation were ignored.
        h.Click(100, 130);
        Assert.Equal(1, clicks);
        h.Click(130, 100);
        Assert.Equal(1, clicks);
        // The draw call carries the rotation in its matrix.
        Assert.False(h.Recorder.FindText("R").matrix.isIdentity);
    }
}

[Collection("World")]
public class DrawTextureTests
{
    /// <summary>
    /// Fitting scales by the smaller ratio, 0.5, giving 100x50 centred at y = (100 - 50) / 2 = 25.
    /// Cropping scales by the larger, 1, so only 100 of the 200 pixels across fit: the middle half,
    /// from u = 0.25 with width 0.5.
    /// </summary>
    [Theory]
    // a 200x100 image into a 100x100 box
    [InlineData(ScaleMode.StretchToFill, 0, 0, 100, 100, 0, 0, 1, 1)]
    [InlineData(ScaleMode.ScaleToFit, 0, 25, 100, 50, 0, 0, 1, 1)]
    [InlineData(ScaleMode.ScaleAndCrop, 0, 0, 100, 100, 0.25f, 0, 0.5f, 1)]
    public void Scale_modes_place_and_crop_the_image(ScaleMode mode, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        var img = new Texture2D(200, 100);
        var h2 = new GuiHarness(() => GUI.DrawTexture(new Rect(0, 0, 100, 100), img, mode));
        h2.Frame();
        // Single also requires that the texture is recorded once, though the callback runs for
        // both layout and repaint.
        var call = h2.Recorder.Calls.Single(c => c.kind == GuiDrawKind.Texture);
        Assert.Equal(new Rect(x, y, w, h), call.rect);
        Assert.Equal(new Rect(u, v, uw, vh), call.texCoords);
    }

    [Fact]
    public void Gui_color_tints_everything_drawn_after_it_alpha_included()
    {
        var h = new GuiHarness(() =>
        {
            GUI.color = new Color(1, 1, 1, 0.5f);
            GUI.Box(new Rect(0, 0, 100, 100), "faded");
        });
        h.Frame();
        // Checks every recorded call, not just the text, so no piece of the box may keep its full
        // alpha.
        Assert.All(h.Recorder.Calls, c => Assert.Equal(0.5f, c.color.a, 3));
    }
}
