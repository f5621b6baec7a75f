/*
 * Checks where a toolbar puts its buttons, for each edge, for several groups and for a bottom bar
 * seen through a narrower window. A test builds a toolbar, and the ToolbarWorld constructor runs
 * one frame that draws it; only then do the buttons hold display rectangles to compare. Tests that
 * need a second layout change a captured variable and run another frame. The last test needs no
 * world, as it reads only what the constructors stored.
 */
using Engine;
using Strovane;

namespace App.Tests.gui;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because the world, the GUI
/// and Globals are static state shared between them.
/// </summary>
[Collection("World")]
public class ToolbarLayoutTests
{
    static QEVuiToolbar Bar(edgePosition edge, int[] groupSizes, Action<QEVuiToolbuttonEvent> handler = null)
    {
        // Counts on through the groups, so captions run b0, b1, b2 along the whole bar. The
        // ToArray calls create each button once and in order; a lazy sequence would make new
        // buttons at each enumeration.
        int k = 0;
        var groups = groupSizes.Select(n => new QEVuiToolArray(Enumerable.Range(0, n)
            .Select(_ => new QEVuiToolbutton("b" + k++, handler ?? (_ => { }), "Button", true)).ToArray())).ToArray();
        return new QEVuiToolbar(groups, edge);
    }

    static IEnumerable<QEVuiToolbutton> All(QEVuiToolbar tb) => tb._tools.SelectMany(g => g.tools);

    // Expected positions are screen positions along the bar (for a bottom bar: where the full-width
    // layout puts each button on the screen), with the length of each button.
    public static TheoryData<string, edgePosition, int[], Rect, int, float[], float[]> Layouts => new()
    {
        { "eight buttons share a 400 high bar", edgePosition.left, new[] { 8 }, new Rect(0, 0, 50, 400), 0,
            new float[] { 0, 50, 100, 150, 200, 250, 300, 350 }, new float[] { 50, 50, 50, 50, 50, 50, 50, 50 } },
        { "the last button takes the remainder of a 403 high bar", edgePosition.left, new[] { 8 }, new Rect(0, 40, 50, 403), 0,
            new float[] { 40, 90, 140, 190, 240, 290, 340, 390 }, new float[] { 50, 50, 50, 50, 50, 50, 50, 53 } },
        { "four groups on a 500 wide top bar are 6 apart", edgePosition.top, new[] { 4, 4, 4, 4 }, new Rect(10, 0, 500, 40), 0,
            new float[] { 10, 40, 70, 100, 136, 166, 196, 226, 262, 292, 322, 352, 388, 418, 448, 478 },
            new float[] { 30, 30, 30, 30, 30, 30, 30, 30, 30, 30, 30, 30, 30, 30, 30, 32 } },
        { "uneven groups on the right edge", edgePosition.right, new[] { 2, 3, 1 }, new Rect(700, 0, 50, 320), 0,
            new float[] { 0, 51, 108, 159, 210, 267 }, new float[] { 51, 51, 51, 51, 51, 53 } },
        { "a bottom bar keeps its full-width layout inside a 600 wide window", edgePosition.bottom, new[] { 8 }, new Rect(0, 500, 800, 60), 600,
            new float[] { 0, 100, 200, 300, 400, 500, 600, 700 }, new float[] { 100, 100, 100, 100, 100, 100, 100, 100 } },
    };

    /// <summary>
    /// A button's length is the bar less 6 for each gap between groups, divided by the number of
    /// buttons and rounded down; the last button takes what is left. For groups of 2, 3 and 1 on
    /// 320: 320 - 12 = 308, 308 / 6 gives 51, and the last gets 308 - 255 = 53. The third button
    /// starts at 2 * 51 + 6 = 108.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Buttons_fill_the_bar_in_order(string name, edgePosition edge, int[] groups, Rect r, int cw, float[] starts, float[] lengths)
    {
        _ = name;
        var tb = Bar(edge, groups);
        // Building the world already runs a frame, so the rectangles read below are filled in.
        new ToolbarWorld(() =>
        {
            if (cw > 0) tb.draw(r, 0, cw, 1f);
            else tb.draw(r, 1f);
        });
        bool vertical = edge is edgePosition.left or edgePosition.right;
        // Display rectangles are relative to the bar, or to the centred window for a bottom bar.
        // With a bar of 800 and a window of 600 the window starts at 100, so the first button has
        // x = -100 and lands at 0 on the screen.
        float origin = vertical ? r.y : edge == edgePosition.bottom ? r.x + (r.width - cw) * 0.5f : r.x;
        var rects = All(tb).Select(b => b.getDisplayRect()).ToArray();
        Assert.Equal(starts, rects.Select(d => origin + (vertical ? d.y : d.x)));
        Assert.Equal(lengths, rects.Select(d => vertical ? d.height : d.width));
        // across the bar every button takes the whole thickness
        Assert.All(rects, d => Assert.Equal(vertical ? r.width : r.height, vertical ? d.width : d.height));
        // The bar remembers the full rectangle it was given, not the narrower window.
        Assert.Equal(r, tb._drawRect);
    }

    [Fact]
    public void A_bottom_bar_shows_only_the_buttons_inside_its_centred_window()
    {
        var tb = Bar(edgePosition.bottom, new[] { 8 });
        var world = new ToolbarWorld(() => tb.draw(new Rect(0, 500, 800, 60), 0, 600, 1f));
        var backgrounds = world.Recorder.Calls.Where(c => c.kind == GuiDrawKind.Background && c.content != null && c.content.text.StartsWith("b")).ToList();
        Assert.All(backgrounds, c => Assert.Equal(new Rect(100, 500, 600, 60), c.clip));
        // Strict comparisons leave out a button that only touches the window. The window spans 100
        // to 700, so b0 (0 to 100) and b7 (700 to 800) are drawn but lie outside it.
        var visible = backgrounds.Where(c => c.rect.xMax > c.clip.xMin && c.rect.xMin < c.clip.xMax).Select(c => c.content.text);
        Assert.Equal(new[] { "b1", "b2", "b3", "b4", "b5", "b6" }, visible);
        // a visible button sits where the full-width layout puts it
        Assert.Equal(300, backgrounds.Single(c => c.content.text == "b3").rect.x);
    }

    public static TheoryData<edgePosition, bool, float> Offsets => new()
    {
        // (edge, draw with an explicit window width, how far the icons move down for o = 10)
        { edgePosition.top, false, 0 },
        { edgePosition.top, true, 10 },
        { edgePosition.bottom, true, 10 },
        { edgePosition.left, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void The_icon_offset_moves_only_the_icons_of_horizontal_bars_drawn_with_a_window_width(edgePosition edge, bool withWidth, float moved)
    {
        var icon = new Texture2D(4, 4);
        var buttons = Enumerable.Range(0, 3).Select(_ => new QEVuiToolbutton(icon, _ => { }, "Button")).ToArray();
        var tb = new QEVuiToolbar(buttons, edge);
        // A square as wide as the window width passed below, so centring shifts nothing and one
        // rectangle serves horizontal and vertical bars.
        var r = new Rect(0, 0, 300, 300);
        // Captured by the draw callback, so a new value takes effect at the next frame.
        int o = 0;
        new ToolbarWorld(() =>
        {
            if (withWidth) tb.draw(r, o, 300, 1f);
            else tb.draw(r, o, 1f);
        });
        // Turned into an array at once, because the next frame gives the buttons new rectangles.
        var at0 = buttons.Select(b => b.getDisplayRect()).ToArray();
        o = 10;
        World.Frame(ToolbarWorld.Dt);
        var at10 = buttons.Select(b => b.getDisplayRect()).ToArray();
        Assert.Equal(at0.Select(d => d.y + moved), at10.Select(d => d.y));
        Assert.Equal(at0.Select(d => d.x), at10.Select(d => d.x));
    }

    [Fact]
    public void Buttons_are_numbered_through_all_groups_and_the_size_is_recomputed_at_each_draw()
    {
        var tb = Bar(edgePosition.left, new[] { 3, 1, 2 });
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, All(tb).Select(b => b.getId()));
        Assert.Equal(6, tb.numOfTools());
        // The gap is 6 pixels whatever the number of buttons; that this bar also has 6 buttons is
        // chance.
        Assert.Equal(6, tb._spacerSize);
        var r = new Rect(0, 0, 40, 312);
        new ToolbarWorld(() => tb.draw(r, 1f));
        // Two gaps between three groups: (312 - 12) / 6 = 50. At 624 below it is (624 - 12) / 6 =
        // 102.
        Assert.Equal(new Vector2(40, 50), tb._buttonSize);
        r = new Rect(0, 0, 40, 624);
        World.Frame(ToolbarWorld.Dt);
        Assert.Equal(new Vector2(40, 102), tb._buttonSize);
        // Arguments are the group and then the index inside that group, not the running id, which
        // is 5 for this button.
        Assert.Equal(tb._tools[2].getButton(1).getDisplayRect(), tb.getDisplayRect(2, 1));
    }

    [Fact]
    public void Single_group_constructors_fill_slot_zero_at_the_left_edge_unless_told()
    {
        var buttons = new[] { new QEVuiToolbutton("a", _ => { }, "Button"), new QEVuiToolbutton("b", _ => { }, "Button") };
        var left = new QEVuiToolbar(buttons);
        var top = new QEVuiToolbar(buttons, edgePosition.top);
        Assert.Equal(edgePosition.left, left._position);
        Assert.Equal(edgePosition.top, top._position);
        Assert.Single(left._tools);
        // The caller's array itself is kept, so a later change to it reaches the toolbar. Both
        // toolbars here hold the same buttons.
        Assert.Same(buttons, left._tools[left._toolsIndex].tools);
        Assert.Equal(edgePosition.left, new QEVuiToolbar(new[] { new QEVuiToolArray(buttons) })._position);
    }
}
