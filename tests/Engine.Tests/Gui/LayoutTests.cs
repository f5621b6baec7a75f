/*
 * Checks automatic layout, text wrapping and size calculation against exact pixel numbers. The
 * layout tests run GUI code through the harness, which calls it once to measure (Layout) and again
 * for events and Repaint, so captured values depend on the pass that wrote them. The wrapping and
 * size tests call TextLayout and GUIStyle directly, and their numbers rest on the fixed font
 * metrics.
 */
using Engine;
using static Engine.Tests.Gui.GuiHarness;

namespace Engine.Tests.Gui;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because the GUI state and
/// the debug log are static.
/// </summary>
[Collection("World")]
public class LayoutTests
{
    [Fact]
    public void GetLastRect_returns_the_computed_rectangles_after_the_layout_pass()
    {
        // Rectangles are kept per event type, because the same GetLastRect call answers
        // differently in Layout and in later passes.
        var rects = new Dictionary<EventType, List<Rect>>();
        var h = new GuiHarness(() =>
        {
            GUILayout.BeginArea(new Rect(10, 20, 300, 200));
            GUILayout.Label("first");
            Keep(GUILayoutUtility.GetLastRect());
            GUILayout.BeginHorizontal();
            GUILayout.Label("left", GUILayout.Width(80));
            Keep(GUILayoutUtility.GetLastRect());
            GUILayout.FlexibleSpace();
            GUILayout.Button("right", GUILayout.Width(60), GUILayout.Height(30));
            Keep(GUILayoutUtility.GetLastRect());
            GUILayout.EndHorizontal();
            GUILayout.EndArea();
        });
        void Keep(Rect r)
        {
            var t = Event.current.type;
            if (!rects.TryGetValue(t, out var l)) rects[t] = l = new List<Rect>();
            l.Add(r);
        }
        h.Frame(Move(1, 1));
        // During Layout the sizes are still being collected, so GetLastRect gives this
        // placeholder. GUI code must not base decisions on it.
        Assert.All(rects[EventType.Layout], r => Assert.Equal(new Rect(0, 0, 1, 1), r));
        var rep = rects[EventType.Repaint];
        // Input and drawing must see the same rectangles, or a click would miss the control that
        // is shown.
        Assert.Equal(rects[EventType.MouseMove], rep);
        // label style: margin 4 around it
        Assert.Equal(4, rep[0].x);
        Assert.Equal(4, rep[0].y);
        Assert.Equal(300 - 8, rep[0].width);
        Assert.Equal(80, rep[1].width);
        // 300 wide less the right margin 4 and the button's 60 puts its left edge at 236.
        Assert.Equal(300 - 4 - 60, rep[2].x); // pushed to the right edge by the flexible space
        Assert.Equal(30, rep[2].height);
        Assert.True(rep[1].y > rep[0].yMax);
        // the area's corner is the origin of its content
        var first = h.Recorder.FindText("first");
        // GetLastRect is relative to the area, while the recorder holds screen positions with the
        // style's padding added, so this comes to 16.
        Assert.Equal(10 + 4 + 2, first.rect.x); // area, margin, padding
    }

    [Fact]
    public void Vertical_flexible_space_pushes_the_rest_to_the_bottom()
    {
        Rect last = default;
        var h = new GuiHarness(() =>
        {
            GUILayout.BeginArea(new Rect(0, 0, 200, 400));
            GUILayout.Label("top");
            GUILayout.FlexibleSpace();
            GUILayout.Label("bottom");
            // Overwritten in every pass. The value from the last one counts, as Layout would leave
            // only the placeholder.
            last = GUILayoutUtility.GetLastRect();
            GUILayout.EndArea();
        });
        h.Frame();
        // The area is 400 high and the bottom label keeps its margin of 4, so it ends at 396.
        Assert.Equal(400 - 4, last.yMax);
    }

    [Fact]
    public void Layout_scroll_view_sizes_its_content_and_scrolls()
    {
        var pos = Vector2.zero;
        var h = new GuiHarness(() =>
        {
            GUILayout.BeginArea(new Rect(0, 0, 200, 100));
            pos = GUILayout.BeginScrollView(pos, GUILayout.Height(100));
            for (int i = 0; i < 30; i++) GUILayout.Label("item " + i);
            GUILayout.EndScrollView();
            GUILayout.EndArea();
        });
        h.Frame();
        float before = h.Recorder.FindText("item 3").rect.y;
        Assert.Null(h.Recorder.FindText("item 20")); // below the view
        h.Frame(Wheel(50, 50, 2));
        // The content is far taller than the 100 px view, so two wheel units are applied in full
        // without reaching the end.
        Assert.Equal(2 * GuiPass.wheelStep, pos.y);
        var item3 = h.Recorder.FindText("item 3");
        // The new position already shows in the repaint of the frame that brought the wheel event.
        Assert.Equal(before - 2 * GuiPass.wheelStep, item3.rect.y);
        Assert.True(item3.clip.yMax <= 100);
    }

    [Fact]
    public void A_call_sequence_that_differs_from_layout_logs_an_error_instead_of_throwing()
    {
        bool extra = false;
        var h = new GuiHarness(() =>
        {
            GUILayout.Label("a");
            // Layout counts one label and the later passes ask for two, so the second has no
            // measured entry to use.
            if (extra && Event.current.type != EventType.Layout) GUILayout.Label("b");
        });
        Debug.ClearLines();
        extra = true;
        h.Frame();
        Assert.Contains(Debug.Lines, l => l.Contains("differ from the Layout pass"));
    }

    [Fact]
    public void Word_wrap_breaks_at_spaces_within_the_width()
    {
        var m = new FixedFontMetrics(); // 7 px per character at size 14
        var lines = TextLayout.Lines("alpha beta gamma", 80, m, FontFace.OpenSans, FontStyle.Normal, 14);
        // "alpha beta" is 10 characters, 70 px, and fits in 80. With " gamma" it would be 16
        // characters, 112 px.
        Assert.Equal(new[] { "alpha beta", "gamma" }, lines.Select(l => l.text));
        var longWord = TextLayout.Lines("abcdefghijklmnop", 35, m, FontFace.OpenSans, FontStyle.Normal, 14);
        // A word without spaces is cut inside: 35 px hold 5 characters, and joining the pieces
        // must give the word back with nothing lost.
        Assert.All(longWord, l => Assert.True(l.width <= 35));
        Assert.Equal("abcdefghijklmnop", string.Concat(longWord.Select(l => l.text)));
        var cjk = TextLayout.Lines("中文文字测试", 30, m, FontFace.DroidSansFallback, FontStyle.Normal, 14);
        // Six characters on three lines means two per line, so these count wider than 7 px. At 7
        // px four would fit in 30 and two lines would do.
        Assert.Equal(3, cjk.Count);
    }

    [Fact]
    public void CalcHeight_grows_with_wrapping()
    {
        // Built only for its side effect of installing the fixed font metrics and the default
        // skin.
        new GuiHarness();
        var style = new GUIStyle { wordWrap = true, fontSize = 14, padding = new RectOffset(2, 2, 2, 2) };
        var content = new GUIContent("one two three four five six");
        float narrow = style.CalcHeight(content, 60), wide = style.CalcHeight(content, 1000);
        Assert.Equal(TextLayout.LineHeightFor(14) + 4, wide);
        // About 8 characters fit per line, giving "one two", "three", "four" and "five six". The
        // check asks for at least three lines.
        Assert.True(narrow >= 3 * TextLayout.LineHeightFor(14));
        // The text has 27 characters, so 189 px plus 2 px padding on each side gives 193.
        Assert.Equal(new Vector2(27 * 7 + 4, TextLayout.LineHeightFor(14) + 4), style.CalcSize(content));
    }
}
