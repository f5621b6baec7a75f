using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// The annotation tool tray in the real window after a full start-up: the tools button opens it,
/// its line tool draws a line in the markup colour over the body.
[Collection("World")]
public class ToolTrayWindowTests
{
    const int Width = 1280, Height = 800;

    static Color32 ScreenAt(Vector2 pointer)
    {
        var pixels = World.Platform.Graphics.CaptureScreen(out int w, out _);
        return pixels[(int)pointer.y * w + (int)pointer.x];
    }

    [WindowFact]
    public void TheToolsButtonOpensTheTrayAndItsLineToolDrawsOverTheBody()
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height);
        app.RunStartup();
        app.Frames(5);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        var markup = app.Scripts.GetComponent<SceneMarkup>();
        app.RunUntil(() => !ui._leftToolTrayPanel.isOpening(), 120);

        float h = ui._leftToolbar._buttonSize.y;
        app.Click(new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + 4.5f * h));
        Assert.True(ui._toolsButton.getToggleState());
        Assert.True(app.RunUntil(() => ui._leftToolTrayPanel.isOpen() && !ui._leftToolTrayPanel.isOpening() && !ui._leftToolTrayPanel.isResizing(), 120));
        app.Frames(3);
        Assert.True(ui._toolPanelOpen);

        // The tray draws its seventeen buttons; the line tool is the tenth in drawing order.
        // each button's icon (a switched-on button also draws its background)
        var buttons = app.Gui.WithStyle("MpButtonTool").Where(c => c.kind == GuiDrawKind.Texture).ToList();
        Assert.Equal(17, buttons.Count);
        var line = buttons[9].rect;
        app.Click(new Vector2(line.x + line.width / 2f, line.y + line.height / 2f));
        Assert.True(ui._leftAnnotationToolsButtons[7].getToggleState());
        Assert.Equal(drawModes.line, markup.mode);

        // A line across the middle of the view, over the body, in the markup colour (red).
        app.Drag(new Vector2(560f, 420f), new Vector2(760f, 420f), steps: 12);
        app.Frames(2);
        Assert.True(app.Screenshot(Shots.PathFor("tool-tray-line.png")));
        var mid = ScreenAt(app.Pointer(new Vector2(660f, 420f)));
        // Exactly the markup colour: the red muscles under it are darker.
        Assert.Equal(new Color32(255, 0, 0, 255), mid);
        Assert.NotEqual(new Color32(255, 0, 0, 255), ScreenAt(app.Pointer(new Vector2(660f, 440f))));
    }
    // Opens the tray through the tools button and waits for it to settle.
    static QEV_UImain OpenTray(AppHarness app)
    {
        app.RunStartup();
        app.Frames(5);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        app.RunUntil(() => !ui._leftToolTrayPanel.isOpening(), 120);
        float h = ui._leftToolbar._buttonSize.y;
        app.Click(new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + 4.5f * h));
        Assert.True(app.RunUntil(() => ui._leftToolTrayPanel.isOpen() && !ui._leftToolTrayPanel.isOpening() && !ui._leftToolTrayPanel.isResizing(), 120));
        app.Frames(3);
        return ui;
    }

    // The tray's buttons in drawing order, by their entry: labels, pins, markup, erase-all and lock.
    static readonly int[] DrawOrder = { 0, 1, 2, 3, 4, 5, 6, 12, 16, 7, 8, 9, 13, 10, 11, 14, 15 };

    static void ClickTool(AppHarness app, int entry)
    {
        // each button's icon (a switched-on button also draws its background)
        var buttons = app.Gui.WithStyle("MpButtonTool").Where(c => c.kind == GuiDrawKind.Texture).ToList();
        Assert.Equal(17, buttons.Count);
        var r = buttons[Array.IndexOf(DrawOrder, entry)].rect;
        app.Click(new Vector2(r.x + r.width / 2f, r.y + r.height / 2f));
    }

    static bool Differs(Color32 a, Color32 b) => Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b) > 60;

    [WindowFact]
    public void ALineInAPresetColourDrawsThatColourAndEraseAllClearsIt()
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height);
        var ui = OpenTray(app);
        var markup = app.Scripts.GetComponent<SceneMarkup>();

        // The colour window's fifth preset, cyan.
        ClickTool(app, 10);
        Assert.True(ui._colourPickerWindow.display);
        app.Frames(2);
        var w = ui._colourPickerWindow.getDisplayRect();
        var swatches = app.Gui.WithStyle("MpWhiteSquare").Where(c => c.rect.x >= w.x && c.rect.xMax <= w.xMax).ToList();
        Assert.Equal(ui.colourPresets.Length, swatches.Count);
        app.Click(swatches[4].rect.center);
        Assert.Equal(Color.cyan, markup.col);

        ClickTool(app, 7);
        Assert.Equal(drawModes.line, markup.mode);
        app.Drag(new Vector2(560f, 500f), new Vector2(760f, 500f), steps: 12);
        app.Frames(2);
        var cyan = new Color32(0, 255, 255, 255);
        Assert.Equal(cyan, ScreenAt(app.Pointer(new Vector2(660f, 500f))));

        // Erase all asks first: its text is light on the dark window, both captions fit their buttons.
        ClickTool(app, 14);
        Assert.True(ui._confirmClearImageDialog.display);
        app.Frames(3);
        Assert.True(app.Screenshot(Shots.PathFor("annotation-tray.png")));
        var text = app.Gui.FindText(Globals.Ms_ClearAllMarkup);
        Assert.NotNull(text.text);
        Assert.True(text.color.grayscale > 0.7f, text.color.ToString());
        Assert.True(text.clip.yMax >= text.rect.y + TextLayout.LineHeightFor(text.fontSize), "the question's line is cut");
        var buttonStyle = ui.getSkin().GetStyle("MpWindowSaveImageButtonConfirm");
        foreach (var caption in new[] { Globals.Nm_OK, Globals.Nm_Cancel })
        {
            var button = app.Gui.FindControl(caption, "MpWindowSaveImageButtonConfirm");
            Assert.True(button.HasValue, caption);
            Assert.True(buttonStyle.CalcSize(new GUIContent(caption)).x <= button.Value.width, caption);
        }

        app.ClickControl(Globals.Nm_OK, "MpWindowSaveImageButtonConfirm");
        app.Frames(3);
        Assert.False(ui._confirmClearImageDialog.display);
        Assert.NotEqual(cyan, ScreenAt(app.Pointer(new Vector2(660f, 500f))));
        Assert.False(markup.overlay.GetPixel(660, Height - 500).a > 0f || markup.overlay.GetPixel(660, 500).a > 0f);
    }

    [WindowFact]
    public void EveryBrushSizeCircleShows()
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height);
        var ui = OpenTray(app);
        ClickTool(app, 11);
        Assert.True(ui._brushSizeWindow.display);
        app.Frames(3);
        Assert.True(app.Screenshot(Shots.PathFor("tool-tray-brush-size.png")));

        // The current size and the six presets, smallest first; each circle's middle shows its ink
        // against the window just above it.
        var w = ui._brushSizeWindow.getDisplayRect();
        var circles = app.Gui.WithStyle("MpWhiteCircle").Where(c => c.rect.x >= w.x && c.rect.xMax <= w.xMax).ToList();
        Assert.Equal(7, circles.Count);
        foreach (var c in circles)
        {
            var middle = new Vector2(MathF.Floor(c.rect.center.x), MathF.Floor(c.rect.center.y));
            var above = new Vector2(middle.x, c.rect.y - 5f);
            Assert.True(Differs(ScreenAt(app.Pointer(middle)), ScreenAt(app.Pointer(above))), c.rect.ToString());
        }
    }

    /// The marker over the presets is a triangle whose tip points down at the chosen preset: its
    /// top row is ink from corner to corner, its lower corners are the window behind it, and it
    /// sits centred over that preset's circle.
    [WindowFact]
    public void TheBrushSizeMarkerPointsDownAtTheChosenPreset()
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height);
        var ui = OpenTray(app);
        ClickTool(app, 11);
        Assert.True(ui._brushSizeWindow.display);
        app.Frames(3);
        var w = ui._brushSizeWindow.getDisplayRect();
        for (int k = 0; k < QEV_UImain.BrushPresetSizes.Length; k++)
        {
            var presets = app.Gui.WithStyle("MpWhiteCircle").Where(c => c.rect.x >= w.x && c.rect.xMax <= w.xMax).Skip(1).ToList();
            app.Click(presets[k].rect.center);
            app.Frames(2);
            Assert.Equal(QEV_UImain.BrushPresetSizes[k], (int)ui._brushSize);
            var circle = app.Gui.WithStyle("MpWhiteCircle").Where(c => c.rect.x >= w.x && c.rect.xMax <= w.xMax).Skip(1).ElementAt(k).rect;
            var marker = app.Gui.WithStyle("MpWhiteTriangle").Single(c => c.rect.x >= w.x && c.rect.xMax <= w.xMax).rect;
            Assert.True(Math.Abs(marker.center.x - circle.center.x) <= 1f, $"preset {k}: marker {marker}, circle {circle}");
            Assert.True(marker.yMax <= circle.y, $"preset {k}: the marker stands over its circle");

            Color32 At(float fx, float fy) => ScreenAt(app.Pointer(new Vector2(MathF.Floor(marker.x + fx * marker.width), MathF.Floor(marker.y + fy * marker.height))));
            var window = ScreenAt(app.Pointer(new Vector2(MathF.Floor(marker.center.x), MathF.Floor(marker.y - 3f))));
            Assert.True(Differs(At(0.15f, 0.2f), window) && Differs(At(0.85f, 0.2f), window), $"preset {k}: the top row is not ink");
            Assert.False(Differs(At(0.1f, 0.85f), window) || Differs(At(0.9f, 0.85f), window), $"preset {k}: a lower corner is ink");
            Assert.True(Differs(At(0.5f, 0.6f), window), $"preset {k}: no tip in the middle");
        }
        Assert.True(app.Screenshot(Shots.PathFor("tool-tray-brush-marker.png")));
    }

    /// At UI scale 2 on an 800-pixel screen the colour and brush-size windows beside their buttons
    /// would reach below the screen: they are drawn kept inside it, and the rectangle they report
    /// is that same kept one.
    [WindowTheory]
    [InlineData(11)]    // brush size
    [InlineData(10)]    // colour
    public void AToolWindowReportsTheRectangleItIsDrawnIn(int tool)
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height);
        var ui = OpenTray(app);
        ui._UIscale = 2f;
        ui.scaleUI();
        app.Frames(3);
        Assert.True(app.RunUntil(() => !ui._leftToolTrayPanel.isOpening() && !ui._leftToolTrayPanel.isResizing(), 120));
        app.Frames(3);
        ClickTool(app, tool);
        var window = tool == 11 ? ui._brushSizeWindow : ui._colourPickerWindow;
        Assert.True(window.display);
        app.Frames(3);
        var stored = window.getDisplayRect();
        Assert.Equal(window._drawRect, stored);
        Assert.True(stored.yMax <= Height, $"{stored} runs below the screen");
    }

    /// The 60-pixel OK and cancel buttons of the questions and input windows keep the longer
    /// captions of other languages on one line inside the button (a smaller font where needed).
    [WindowTheory]
    [InlineData("OK", "ABBRECHEN")]            // German
    [InlineData("BESTÄTIGEN", "FERTIG")]
    [InlineData("OK", "ANNULER")]              // French
    [InlineData("CONFIRMER", "TERMINÉ")]
    [InlineData("ACEPTAR", "CANCELAR")]        // Spanish
    [InlineData("CONFIRMAR", "CONCLUÍDO")]     // Portuguese
    public void DialogButtonCaptionsOfOtherLanguagesFitTheirButtons(string ok, string cancel)
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height);
        app.RunStartup();
        app.Frames(5);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        var found = new List<string>();
        foreach (var dialog in new[] { ui._confirmClearImageDialog, ui._saveImageInputDialog })
        {
            dialog.setOK(ok);
            dialog.setCancel(cancel);
            dialog.display = true;
            app.Frames(3);
            foreach (var caption in new[] { ok, cancel })
            {
                var button = app.Gui.FindControl(caption, "MpWindowSaveImageButtonConfirm");
                var text = app.Gui.FindText(caption);
                if (!button.HasValue || text.text == null) { found.Add($"\"{caption}\" not drawn"); continue; }
                var b = button.Value;
                bool fits = text.rect.x >= b.x - 1 && text.rect.xMax <= b.xMax + 1 && text.rect.height <= b.height + 1;
                if (!fits) found.Add($"\"{caption}\": drawn {text.rect} in button {b}");
            }
            if (cancel == "ABBRECHEN" && dialog == ui._saveImageInputDialog) Assert.True(app.Screenshot(Shots.PathFor("dialog-buttons-de.png")));
            dialog.display = false;
            app.Frames(2);
        }
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
