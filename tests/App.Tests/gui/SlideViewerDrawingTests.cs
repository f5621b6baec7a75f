/*
 * Draws the slide viewer through real GUI passes and checks what it lays out, paints and reports.
 * Drawn puts an Owner component in the scene whose OnGUI calls the viewer's draw, so layout, taps
 * and draw calls come into being while World.Frame runs. A test therefore sets state or scripted
 * input, runs a frame, and then reads the viewer's rectangles, the collected taps or the recording
 * renderer's calls. Mouse points are worked out from the rectangles the last frame left, so a
 * change of zoom or area needs a frame before the next click.
 */
using Engine;
using Strovane;
using static App.Tests.gui.SlideFixture;

namespace App.Tests.gui;

/// The slide viewer drawn in a GUI pass: fit, zoom buttons, scrolling, taps looked up in the mask.
[Collection("World")]
public class SlideViewerDrawingTests
{
    /// <summary>
    /// Runs its delegate in each OnGUI pass. The null check covers an Owner whose draw has not been
    /// assigned yet.
    /// </summary>
    sealed class Owner : ScriptBehaviour
    {
        public Action draw;
        public override void OnGUI() => draw?.Invoke();
    }

    /// <summary>
    /// A viewer on a fresh fixture together with the component that draws it. The drawing closure
    /// reads area, w and h anew on each pass, so a test may change them and run a frame to see the
    /// effect.
    /// </summary>
    sealed class Drawn
    {
        public readonly SlideFixture f = new();
        public readonly List<Color> taps = new();
        /// <summary>
        /// The event type as it stands right after the viewer has drawn. A mouse event the viewer
        /// consumed shows here as Used instead of its own type.
        /// </summary>
        public readonly List<EventType> seenAfter = new();
        public Rect area = new(0, 0, 400, 300);
        public float w = 400, h = 300;
        readonly Texture2D icon = new(32, 32, TextureFormat.RGBA32, false);

        /// <summary>
        /// The field initializers have already built the fixture when this body runs. The closing
        /// Frame gives viewRect and imageArea their first values, which PixelAt depends on.
        /// </summary>
        public Drawn()
        {
            f.viewer.setIcons(icon, icon, icon, null);
            new GameObject("slide area").AddComponent<Owner>().draw = () =>
            {
                f.viewer.draw(area, w, h, null, c => taps.Add(c), 55, 15, 1f);
                seenAfter.Add(Event.current.type);
            };
            Frame();
        }

        public urlLabelledImage viewer => f.viewer;
        int ScreenH => f.world.platform.Screen.ScreenHeight;
        public void Frame() => World.Frame(0.02f);
        public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }
        /// <summary>
        /// GUI points count y from the top while the scripted mouse counts from the bottom, hence
        /// the flip: on a screen 600 high, GUI y 50 becomes 550.
        /// </summary>
        public void MoveTo(Vector2 gui) => f.world.platform.ScriptedInput.MoveMouse(gui.x, ScreenH - gui.y);
        public void Press() => f.world.platform.ScriptedInput.Press(0);
        public void Release() => f.world.platform.ScriptedInput.Release(0);

        /// <summary>
        /// Moves, presses and releases with a frame after each step, so the viewer meets them one
        /// at a time. The tap has been reported by the time this returns.
        /// </summary>
        public void Click(Vector2 gui)
        {
            MoveTo(gui);
            Frame();
            Press();
            Frame();
            Release();
            Frame();
        }

        /// The screen point of a mask pixel's centre (x, y from the top) at zoom 1, no scrolling.
        public Vector2 PixelAt(int x, int yFromTop)
        {
            // The image box is placed relative to the view, so both offsets are added. With the
            // default layout a mask pixel covers 50 × 50 points and the view starts at y 50, which
            // puts pixel (7, 3) at (375, 225).
            var view = viewer.viewRect;
            var box = viewer.imageArea;
            return new Vector2(view.x + box.x + (x + 0.5f) * box.width / W, view.y + box.y + (yFromTop + 0.5f) * box.height / H);
        }

        // Zoom buttons: icons 32 wide at scale 1 are 16-pixel buttons on the row 15 below the area.
        public Vector2 ZoomInButton => new(area.width / 2 - 30 + 8, area.yMax + 15 + 8);
        /// <summary>
        /// In the default 400 × 300 area the three centres lie at x 178, 200 and 222, all at y 323.
        /// The final 8 is half a button, and neighbours are 6 apart.
        /// </summary>
        public Vector2 ZoomOutButton => new(area.width / 2 - 8 + 8, area.yMax + 15 + 8);
        public Vector2 ZoomResetButton => new(area.width / 2 + 8 + 6 + 8, area.yMax + 15 + 8);
    }

    /// <summary>
    /// The 8 × 4 picture scaled to 400 wide is 200 high, leaving (300 - 200) / 2 = 50 above it.
    /// </summary>
    [Fact]
    public void A_wide_picture_is_fitted_to_the_width_and_centred_and_a_tap_reports_its_structure()
    {
        var d = new Drawn();
        Assert.Equal(new Rect(0, 50, 400, 200), d.viewer.viewRect);     // 8 × 4: half as high as wide
        Assert.Equal(new Rect(0, 0, 400, 200), d.viewer.imageArea);
        Assert.False(d.viewer._horizontalScrollbar || d.viewer._verticalScrollbar);

        d.Click(d.PixelAt(7, 3));
        Assert.Equal(new[] { Col(MuscleBody) }, d.taps);                // the bottom-right outline is the muscle's
        Assert.Equal("Pectoralis_L", d.viewer.getBaseModelName(d.taps[0]));
        // No structure lies here, yet the callback still runs and receives opaque black. That tap
        // also ends the highlight which the muscle tap had set.
        d.Click(d.PixelAt(4, 1));
        Assert.Equal(new Color(0f, 0f, 0f, 1f), d.taps[1]);
        Assert.False(d.viewer.highlightState);
    }

    /// <summary>
    /// The limit counts frames from the press: the frame right after Press is the first, and frames
    /// - 1 more follow, giving 19 or 20 before the release.
    /// </summary>
    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void A_press_held_twenty_frames_is_no_tap_and_its_release_is_used_either_way(int frames, bool tap)
    {
        var d = new Drawn();
        d.MoveTo(d.PixelAt(0, 0));
        d.Frame();
        d.Press();
        d.Frame();
        d.Frames(frames - 1);
        // Forgets the events of the hold, so the assertions below look at the release frame alone.
        // The release must come out as Used even when it was too late to be a tap.
        d.seenAfter.Clear();
        d.Release();
        d.Frame();
        Assert.Equal(tap ? 1 : 0, d.taps.Count);
        Assert.DoesNotContain(EventType.MouseUp, d.seenAfter);
        Assert.Contains(EventType.Used, d.seenAfter);
    }

    /// <summary>
    /// The flag works once: the swallowed tap neither reports nor highlights, and it resets the
    /// flag, so the same click then succeeds without any help from the test.
    /// </summary>
    [Fact]
    public void Disable_clicking_swallows_exactly_one_tap()
    {
        var d = new Drawn();
        d.viewer.disableClicking = true;
        d.Click(d.PixelAt(0, 0));
        Assert.Empty(d.taps);
        Assert.False(d.viewer.disableClicking);
        Assert.False(d.viewer.highlightState);
        d.Click(d.PixelAt(0, 0));
        Assert.Equal(new[] { Col(RibBody) }, d.taps);
        Assert.True(d.viewer.highlightState);
    }

    /// <summary>
    /// A tap has to begin on the picture. The press at y 20 falls in the empty band above the
    /// picture, which starts at y 50, so releasing over the rib does not count.
    /// </summary>
    [Fact]
    public void A_release_after_a_press_outside_the_picture_is_no_tap()
    {
        var d = new Drawn();
        d.MoveTo(new Vector2(200, 20));          // above the picture, inside the area
        d.Frame();
        d.Press();
        d.Frame();
        d.MoveTo(d.PixelAt(0, 0));
        d.Frame();
        d.Release();
        d.Frame();
        Assert.Empty(d.taps);
    }

    /// <summary>
    /// Stepping out does not retrace stepping in: 1 goes in to 1.25 and then 1.5, but 1.5 goes out
    /// straight to 1. At either end, and for a reset at 1, a click leaves the zoom where it was.
    /// </summary>
    [Theory]
    [InlineData(1f, "in", 1.25f)]
    [InlineData(1.25f, "in", 1.5f)]
    [InlineData(1.5f, "in", 2f)]
    [InlineData(3.5f, "in", 4f)]
    [InlineData(4f, "in", 4f)]           // disabled at the top
    [InlineData(1.5f, "out", 1f)]
    [InlineData(2f, "out", 1.5f)]
    [InlineData(1f, "out", 0.75f)]
    [InlineData(0.75f, "out", 0.5f)]
    [InlineData(0.5f, "out", 0.5f)]      // disabled at the bottom
    [InlineData(2.5f, "reset", 1f)]
    [InlineData(1f, "reset", 1f)]        // disabled at 1
    public void Zoom_buttons_step_and_stop_at_their_ends(float start, string button, float expected)
    {
        var d = new Drawn();
        d.viewer._zoom = start;
        // Draws the buttons for the zoom just assigned, so the click meets them in the right
        // enabled state.
        d.Frame();
        d.Click(button switch { "in" => d.ZoomInButton, "out" => d.ZoomOutButton, _ => d.ZoomResetButton });
        Assert.Equal(expected, d.viewer.zoom);
        Assert.Equal(expected < 4f, d.viewer.canZoomIn);
        Assert.Equal(expected > 0.5f, d.viewer.canZoomOut);
        // The buttons lie below the picture area, so using them must not count as tapping the
        // slide.
        Assert.Empty(d.taps);
    }

    /// <summary>
    /// Calls the zoom methods directly, with no GUI pass. The loop ends because canZoomIn turns
    /// false at 4, and exact comparison works because the steps are multiples of a quarter, which
    /// floats hold exactly. The two steps out at the end run 1, 0.75, 0.5.
    /// </summary>
    [Fact]
    public void Zooming_in_from_one_goes_through_every_step_to_four()
    {
        var v = new SlideFixture().viewer;
        var steps = new List<float>();
        while (v.canZoomIn) { v.zoomIn(); steps.Add(v.zoom); }
        Assert.Equal(new[] { 1.25f, 1.5f, 2f, 2.5f, 3f, 3.5f, 4f }, steps);
        Assert.True(v.canResetZoom);
        v.resetZoom();
        Assert.False(v.canResetZoom);
        v.zoomOut(); v.zoomOut();
        Assert.Equal(0.5f, v.zoom);
        Assert.False(v.canZoomOut);
    }

    /// <summary>
    /// The fitted picture is 400 × 200 times the zoom. At zoom 2 it is 800 × 400, which fits an
    /// area of 900 × 500 but not one of 400 × 300.
    /// </summary>
    public static TheoryData<float, float, float, bool> Layouts => new()
    {
        // zoom, area width, area height, scroll bars
        { 1f, 400, 300, false },
        { 1f, 300, 300, true },      // the owner's width is more than the area has
        { 2f, 900, 500, false },
        { 2f, 400, 300, true },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_corners_of_the_box_read_the_corners_of_the_mask_and_never_leave_it(float zoom, float aw, float ah, bool bars)
    {
        // The initializer sets area after the constructor has drawn its first frame at 400 × 300,
        // so the rectangles are out of date until the Frame below.
        var d = new Drawn { area = new Rect(0, 0, aw, ah) };
        d.viewer._zoom = zoom;
        d.Frame();
        Assert.Equal(bars, d.viewer._horizontalScrollbar || d.viewer._verticalScrollbar);
        var r = d.viewer.imageArea;
        // w as the viewer fitted it: the owner's 400 wide, the picture half as high.
        var corners = new (Vector2 p, Color32 mask)[]
        {
            (new Vector2(0, 0), RibBody),
            (new Vector2(r.width, 0), MuscleBody),
            (new Vector2(0, r.height), None),
            (new Vector2(r.width, r.height), MuscleBody),        // the outline reads as its body
            (new Vector2(r.width + 50, r.height + 50), MuscleBody),
            (new Vector2(-5, -5), RibBody),
        };
        // Points count from the box's own corner. Those on or past the far edge, such as (r.width
        // + 50, r.height + 50), and negative ones must be held to the nearest mask pixel instead
        // of indexing outside the mask.
        foreach (var (p, mask) in corners)
            Assert.Equal(Col(mask), d.viewer.getPixelCol(400, r, p, bars));
    }

    [Fact]
    public void A_tap_on_a_scrolled_picture_counts_from_the_boxs_corner_in_the_scrolled_content()
    {
        var d = new Drawn();
        d.viewer._zoom = 4f;
        d.Frame();
        // Far beyond the content on purpose: the next frame limits it to the largest offset there
        // is, so the test need not work that out.
        d.viewer.scrollPosition = new Vector2(100000, 100000);      // kept to the far end
        d.Frame();
        var view = d.viewer.viewRect;
        Assert.True(d.viewer.scrollPosition.x > 0 && d.viewer.scrollPosition.y > 0);
        // The visible bottom-right corner, inside the scroll bars: the mask's bottom-right pixel.
        float bar = 12f;
        // Steps back by the bar's 12 and 3 more, to hit the picture and not a scroll bar. At zoom
        // 4 a mask pixel is 200 points wide, so the view spans about two of the eight columns.
        d.Click(new Vector2(view.xMax - bar - 3, view.yMax - bar - 3));
        Assert.Equal(new[] { Col(MuscleBody) }, d.taps);
        // And the visible top-left corner is in the mask's right half, on the muscle's outline row.
        d.Click(new Vector2(view.x + 3, view.y + 3));
        Assert.Equal(Col(MuscleBody), d.taps[1]);
    }

    /// <summary>
    /// The horizontal offset is subtracted and the vertical one added: (-30, 20) moves the position
    /// from (0, 0) to (30, 20). At zoom 2 the content is 800 × 400, so both values are within range
    /// and survive the frame's limiting.
    /// </summary>
    [Fact]
    public void Finger_drags_scroll_the_picture_against_the_finger()
    {
        var d = new Drawn();
        d.viewer._zoom = 2f;
        d.Frame();
        d.viewer.scrollPositionOffset(new Vector2(-30, 20));
        d.Frame();
        Assert.Equal(new Vector2(30, 20), d.viewer.scrollPosition);
    }

    /// <summary>
    /// The spinner is a 76-point square centred on the middle of the area, (200, 150). It turns
    /// through the GUI matrix, so its movement is checked by comparing matrices ten frames apart.
    /// Single needs Calls to hold one frame's drawing.
    /// </summary>
    [Fact]
    public void Without_a_slide_the_loading_graphic_turns_and_the_buttons_still_show()
    {
        var d = new Drawn();
        d.viewer.unload();
        var graphic = new Texture2D(4, 4, TextureFormat.RGBA32, false);
        d.viewer.setLoadingGraphic(graphic);
        d.Frame();
        var recorder = (RecordingGuiRenderer)d.f.world.platform.GuiRenderer;
        var spinner = recorder.Calls.Single(c => c.texture == graphic);
        Assert.Equal(new Rect(200 - 38, 150 - 38, 76, 76), spinner.rect);
        var first = spinner.matrix;
        d.Frames(10);
        Assert.NotEqual(first, recorder.Calls.Single(c => c.texture == graphic).matrix);
        d.Click(d.ZoomInButton);
        Assert.Equal(1.25f, d.viewer.zoom);
    }

    [Fact]
    public void The_name_of_the_highlighted_structure_shows_in_the_picture_and_wraps_when_long()
    {
        var d = new Drawn();
        d.Click(d.PixelAt(0, 0));
        d.Frame();
        var recorder = (RecordingGuiRenderer)d.f.world.platform.GuiRenderer;
        var label = recorder.Calls.First(c => c.kind == GuiDrawKind.Text && c.text != null && c.text.Contains("rib"));
        Assert.Equal(RibName, label.text);
        // Hides the label without touching the highlight, so the name can come back when the
        // switch is turned on again.
        d.viewer.enableStructureName = false;
        d.Frame();
        Assert.DoesNotContain(recorder.Calls, c => c.kind == GuiDrawKind.Text && c.text == RibName);

        d.viewer.enableStructureName = true;
        // Puts a text of 179 characters straight into the field the label is drawn from, so no
        // structure with such a name is needed.
        d.viewer._structureName = string.Join(" ", Enumerable.Repeat("Musculus", 20));
        d.Frame();
        Assert.Equal(d.viewer.imageArea.width - 30 + 20, d.viewer._labelSize.x);
        Assert.True(d.viewer._labelSize.y > 60, "a long name wraps onto several lines");
    }

    /// <summary>
    /// At scale 1.5 the row is (7.5, 52.5, 386, 30) before it is brought to whole pixels. The
    /// expected box goes through the same GUIint.Rect, so the test follows that helper's rounding
    /// and does not fix it separately.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void The_title_is_drawn_near_the_top_of_the_area_in_whole_pixels(float scale)
    {
        var d = new Drawn();
        var skin = new GUISkin { name = "slides" };
        // The background texture makes the style produce a Background call, from which the title's
        // rectangle can be read.
        skin.customStyles = new[] { new GUIStyle { name = "MpSlideTitle", normal = { background = new Texture2D(1, 1) } } };
        new GameObject("title").AddComponent<Owner>().draw = () =>
        {
            GUI.skin = skin;
            d.viewer.drawTitle(new Rect(0, 0, 401, 300), scale);
        };
        d.Frame();
        var recorder = (RecordingGuiRenderer)d.f.world.platform.GuiRenderer;
        Assert.Contains(recorder.Calls, c => c.kind == GuiDrawKind.Text && c.text == "Tiny thorax" && c.style?.name == "MpSlideTitle");
        var box = recorder.Calls.Single(c => c.kind == GuiDrawKind.Background && c.style?.name == "MpSlideTitle");
        Assert.Equal(GUIint.Rect(5 * scale, 35 * scale, 401 - 10 * scale, 20 * scale), box.rect);

        // An empty title must remove the background box as well as the text.
        d.viewer.setTitle("");
        d.Frame();
        Assert.DoesNotContain(recorder.Calls, c => c.style?.name == "MpSlideTitle");
    }

    // A title style like the skin's: wrapping, with padding that leaves no room for a second line.
    [Theory]
    [InlineData(1000)]
    [InlineData(240)]
    public void The_title_keeps_to_one_whole_line_of_its_row_in_the_largest_font_that_fits(int width)
    {
        const string Title = "Muscles of the right upper limb, anterior view";
        var d = new Drawn();
        var skin = new GUISkin { name = "slides" };
        skin.customStyles = new[] { new GUIStyle { name = "MpSlideTitle", fontSize = 16, wordWrap = true, padding = new RectOffset(10, 10, 6, 6) } };
        d.viewer.setTitle(Title);
        new GameObject("title").AddComponent<Owner>().draw = () =>
        {
            GUI.skin = skin;
            d.viewer.drawTitle(new Rect(0, 0, width, 300), 1f);
        };
        d.Frame();
        var recorder = (RecordingGuiRenderer)d.f.world.platform.GuiRenderer;
        // Exactly one text call in the title style, carrying the whole title, shows that it was
        // neither wrapped nor cut.
        var line = Assert.Single(recorder.Calls, c => c.kind == GuiDrawKind.Text && c.style?.name == "MpSlideTitle");
        Assert.Equal(Title, line.text);
        Assert.InRange(line.fontSize, 9, 15);
        var row = GUIint.Rect(5, 35, width - 10, 20);
        // Measures the title in a copy of the style, without wrapping or vertical padding: the
        // style's 6 + 6 would leave 8 of the row's 20. Fitting at the drawn size and failing at
        // one more proves the drawn size is the largest.
        bool Fits(int fontSize)
        {
            var fitted = new GUIStyle(skin.customStyles[0]) { wordWrap = false, fontSize = fontSize, padding = new RectOffset(10, 10, 0, 0) };
            var size = fitted.CalcSize(new GUIContent(Title));
            return size.x <= row.width && size.y <= row.height;
        }
        Assert.True(Fits(line.fontSize), "the title does not fit its row at " + line.fontSize);
        Assert.False(Fits(line.fontSize + 1), "a larger font fits too: " + (line.fontSize + 1));
        Assert.Equal(16, skin.customStyles[0].fontSize);     // the skin's own style is left as it is
    }

    /// <summary>
    /// Loads its own XML, with names in two languages, into a fixture that starts without a slide.
    /// reloadXml takes no argument, so the viewer must have kept the text from loadNewImage to read
    /// the German attributes later.
    /// </summary>
    [Fact]
    public void After_a_language_change_the_labels_and_title_are_read_again_in_the_gallery_language()
    {
        var f = new SlideFixture(load: false);
        var xml = "<slideData english=\"Tiny thorax\" german=\"Winziger Thorax\"><structures>"
                  + $"<structure rgb=\"{RibCode}\" english=\"{RibName}\" german=\"Erste Rippe\" model=\"Rib_1_L\"/>"
                  + "</structures></slideData>";
        f.viewer.loadNewImage(f.labelStyle, f.picture, f.mask, xml);
        Assert.Equal(RibName, f.viewer.getStructureNameFromTextCode(RibCode));

        Globals.language = new languageType("GERMAN", "Deutsch", supportedLanguages.german, 3);
        f.viewer.reloadXml();
        Assert.Equal("Winziger Thorax", f.viewer.title);
        Assert.Equal("Erste Rippe", f.viewer.getStructureNameFromTextCode(RibCode));
    }
}
