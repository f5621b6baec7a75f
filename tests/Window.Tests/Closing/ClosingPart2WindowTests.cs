using Engine;
using Strovane;
using Strovane.BookmarkService;
using Strovane.Testing;

namespace Window.Tests.Closing;

/// The closing walk through the viewer, second half: each user feature driven once through the
/// real window with the pointer and keys, in a few long scenarios that share one viewer each.
/// Annotation tools; snapshot; share (no service, then the loopback service: link, copy, mail);
/// the warning window's notices; the contents tray's layer bar; pronunciation; and what a restart
/// on the same preference file keeps.
[Collection("World")]
public class ClosingPart2WindowTests
{
    const int Width = 1280, Height = 800;

    // ---- shared steps ----

    static AppHarness Started(string prefsFile = null, bool quickStart = false)
    {
        var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height, quickStart: quickStart, prefsFile: prefsFile);
        try
        {
            app.RunStartup();
            app.Frames(5);
            return app;
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    static Vector2 LeftButton(QEV_UImain ui, int i)
    {
        float h = ui._leftToolbar._buttonSize.y;
        return new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + (i + 0.5f) * h);
    }

    static bool Settled(QEVuiAnimatedPanel p) => p.isOpen() && !p.isOpening() && !p.isResizing();

    static Color32[] Capture(out int w)
    {
        var pixels = World.Platform.Graphics.CaptureScreen(out w, out _);
        return pixels;
    }

    /// The screen pixel at a GUI point (top-left origin).
    static Color32 ScreenAt(AppHarness app, Vector2 gui)
    {
        var pixels = Capture(out int w);
        var p = app.Pointer(gui);
        return pixels[(int)p.y * w + (int)p.x];
    }

    /// How many pixels of exactly `colour` lie in a GUI rectangle.
    static int CountColour(AppHarness app, Rect gui, Color32 colour)
    {
        var pixels = Capture(out int w);
        int n = 0;
        for (int y = (int)gui.y; y < (int)gui.yMax; y++)
            for (int x = (int)gui.x; x < (int)gui.xMax; x++)
            {
                var p = app.Pointer(new Vector2(x, y));
                var c = pixels[(int)p.y * w + (int)p.x];
                if (c.r == colour.r && c.g == colour.g && c.b == colour.b) n++;
            }
        return n;
    }

    static Rect Around(Vector2 c, float half) => new(c.x - half, c.y - half, 2 * half, 2 * half);

    // ---- annotation tools ----

    // The tray's buttons in drawing order, by their entry: labels, pins, markup, erase-all and lock.
    static readonly int[] DrawOrder = { 0, 1, 2, 3, 4, 5, 6, 12, 16, 7, 8, 9, 13, 10, 11, 14, 15 };
    const int AddLabel = 0, AddPin = 4, Line = 7, Arrow = 8, Freehand = 9, Colour = 10, Size = 11, Text = 12, Erase = 13, EraseAll = 14, Lock = 15, Circle = 16;

    static void ClickTool(AppHarness app, int entry)
    {
        // each button's icon (a switched-on button also draws its background)
        var buttons = app.Gui.WithStyle("MpButtonTool").Where(c => c.kind == GuiDrawKind.Texture).ToList();
        Assert.True(buttons.Count == 17, "the tool tray draws " + buttons.Count + " tool buttons, not 17");
        var r = buttons[Array.IndexOf(DrawOrder, entry)].rect;
        app.Click(new Vector2(r.x + r.width / 2f, r.y + r.height / 2f));
    }

    [WindowFact]
    public void Every_annotation_tool_draws_or_places_what_it_should()
    {
        using var app = Started();
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        var markup = app.Scripts.GetComponent<SceneMarkup>();
        app.RunUntil(() => !ui._leftToolTrayPanel.isOpening(), 120);

        // The pencil button opens the tool tray.
        app.Click(LeftButton(ui, 4));
        Assert.True(app.RunUntil(() => Settled(ui._leftToolTrayPanel) && ui._toolPanelOpen, 120), "the pencil button did not open the tool tray");
        app.Frames(3);

        // Labels: a tap on the skull in label mode sets a scene label named after it.
        ClickTool(app, AddLabel);
        app.ClickStructure("Skull");
        app.Frames(10);
        Assert.True(SceneLabels.allLabels.Any(l => l && l.labelText == "Skull"),
            "the label tool set no label on the skull; labels: " + string.Join(", ", SceneLabels.allLabels.Where(l => l).Select(l => l.labelText)));

        // Pins: a tap on the skull in pin mode sets a pin on it.
        ClickTool(app, AddPin);
        app.ClickStructure("Skull");
        app.Frames(10);
        var pins = GameObject.FindGameObjectsWithTag(ScenePins.PinTag);
        Assert.True(pins.Any(p => ScenePins.ScriptOf(p).labelText == "Skull"), "the pin tool set no pin on the skull; pins: " + string.Join(", ", pins.Select(p => ScenePins.ScriptOf(p).labelText + " on " + p.transform.parent?.name)));

        // Text: a click in text mode places a note open for typing; the typed text stays on the
        // view after Return.
        ClickTool(app, Text);
        Assert.Equal(drawModes.text, markup.mode);
        app.Click(new Vector2(900f, 200f));
        app.Type("Frontal bone");
        app.Press(KeyCode.Return);
        app.Frames(3);
        Assert.True(markup.textLabels.Length == 1 && app.Gui.Labels().Any(t => t.Trim() == "Frontal bone"),
            "the text tool placed " + markup.textLabels.Length + " notes (" + string.Join(",", markup.textLabels.Select(l => l.mode + ":" + l.labelText))
            + "); drawn: " + string.Join(" | ", app.Gui.Labels()));

        var red = new Color32(255, 0, 0, 255);
        // Line: a drag draws a straight line in the markup colour.
        ClickTool(app, Line);
        app.Drag(new Vector2(450f, 250f), new Vector2(650f, 250f), steps: 12);
        app.Frames(2);
        Assert.True(ScreenAt(app, new Vector2(550f, 250f)).Equals(red), "the line tool drew no red line: " + ScreenAt(app, new Vector2(550f, 250f)));

        // Circle: a drag from the centre outwards rings the centre, leaving it undrawn.
        ClickTool(app, Circle);
        var centre = new Vector2(550f, 400f);
        app.Drag(centre, centre + new Vector2(60f, 0f), steps: 12);
        app.Frames(2);
        int ring = CountColour(app, Around(centre, 75f), red);
        int middle = CountColour(app, Around(centre, 20f), red);
        Assert.True(ring > 200 && middle == 0, $"the circle tool drew {ring} red pixels around the centre, {middle} at it");

        // Arrow: a line with a head at the point the drag began; its barbs reach off the line there.
        ClickTool(app, Arrow);
        app.Drag(new Vector2(450f, 550f), new Vector2(650f, 550f), steps: 12);
        app.Frames(2);
        int offLine = CountColour(app, new Rect(450f, 530f, 40f, 15f), red) + CountColour(app, new Rect(450f, 556f, 40f, 15f), red);
        Assert.True(ScreenAt(app, new Vector2(530f, 550f)).Equals(red) && offLine > 10, $"the arrow tool drew no arrow: {offLine} head pixels");

        // Colour: the colour window's fifth preset (cyan) is the next stroke's colour.
        ClickTool(app, Colour);
        Assert.True(ui._colourPickerWindow.display, "the colour button opened no colour window");
        app.Frames(2);
        var cw = ui._colourPickerWindow.getDisplayRect();
        var swatches = app.Gui.WithStyle("MpWhiteSquare").Where(c => c.rect.x >= cw.x && c.rect.xMax <= cw.xMax).ToList();
        app.Click(swatches[4].rect.center);
        ui.callColourPickerCancel();
        // Size: the largest preset makes the next stroke 16 pixels wide.
        ClickTool(app, Size);
        Assert.True(ui._brushSizeWindow.display, "the size button opened no size window");
        app.Frames(2);
        var sw = ui._brushSizeWindow.getDisplayRect();
        var circles = app.Gui.WithStyle("MpWhiteCircle").Where(c => c.rect.x >= sw.x && c.rect.xMax <= sw.xMax).ToList();
        app.Click(circles.Last().rect.center);
        ui.callBrushSizeCancel();

        // Freehand: a stroke in the chosen colour and width.
        var cyan = new Color32(0, 255, 255, 255);
        ClickTool(app, Freehand);
        app.Drag(new Vector2(750f, 300f), new Vector2(950f, 300f), steps: 16);
        app.Frames(2);
        Assert.True(ScreenAt(app, new Vector2(850f, 300f)).Equals(cyan), "the colour preset or the freehand tool failed: " + ScreenAt(app, new Vector2(850f, 300f)) + ", colour " + markup.col);
        Assert.True(ScreenAt(app, new Vector2(850f, 306f)).Equals(cyan), "the size preset did not widen the stroke to " + markup.lineWidth + ": " + ScreenAt(app, new Vector2(850f, 306f)));

        // Erase: rubbing over the stroke's right end takes it away there (the eraser is four times
        // the brush width), its left part stays.
        ClickTool(app, Erase);
        app.Drag(new Vector2(930f, 300f), new Vector2(950f, 300f), steps: 8);
        app.Frames(2);
        Assert.True(!ScreenAt(app, new Vector2(940f, 300f)).Equals(cyan) && ScreenAt(app, new Vector2(790f, 300f)).Equals(cyan),
            "the eraser did not take the stroke away under it alone: " + ScreenAt(app, new Vector2(940f, 300f)) + " under it, " + ScreenAt(app, new Vector2(790f, 300f)) + " away from it");

        // Lock: the markup stays shown when the tray is closed.
        ClickTool(app, Lock);
        app.Click(LeftButton(ui, 4));
        app.RunUntil(() => ui._leftToolTrayPanel.isClosed(), 120);
        app.Frames(3);
        Assert.True(Globals.lockSceneMarkup && ScreenAt(app, new Vector2(550f, 250f)).Equals(red),
            "the locked markup went with the tray: " + ScreenAt(app, new Vector2(550f, 250f)));

        // Erase all: asked first; OK clears the drawing, the notes, the labels and the pins.
        app.Click(LeftButton(ui, 4));
        Assert.True(app.RunUntil(() => Settled(ui._leftToolTrayPanel), 120));
        app.Frames(3);
        ClickTool(app, EraseAll);
        Assert.True(ui._confirmClearImageDialog.display, "erase all asked nothing");
        app.Frames(2);
        app.ClickControl(Globals.Nm_OK, "MpWindowSaveImageButtonConfirm");
        app.Frames(5);
        int left = CountColour(app, new Rect(400f, 200f, 600f, 400f), red) + CountColour(app, new Rect(400f, 200f, 600f, 400f), cyan);
        Assert.True(left == 0 && markup.textLabels.Length == 0 && GameObject.FindGameObjectsWithTag(ScenePins.PinTag).Length == 0
                    && GameObject.FindGameObjectsWithTag(SceneLabels.LabelTag).Length == 0,
            $"erase all left {left} drawn pixels, {markup.textLabels.Length} notes, {GameObject.FindGameObjectsWithTag(ScenePins.PinTag).Length} pins, "
            + $"{GameObject.FindGameObjectsWithTag(SceneLabels.LabelTag).Length} labels");
    }
}
