/*
 * Opens the settings tray and works through its rows with pointer clicks, checking each against
 * the value it should change in Globals or the UI object. Row is the base of the helpers: it
 * scrolls until a label is fully in view, ClickRow clicks its centre, and Flips clicks twice
 * around a value check. ButtonsBeside finds buttons by style and by their height next to a label.
 * The rows share one running app, so the switches are put back after their check, while the
 * colours, text size and zoom speed stay changed.
 */
using Engine;
using Strovane;
using Strovane.Testing;
using static Window.Tests.Closing.Closing;

namespace Window.Tests.Closing;

/// The settings tray row by row, each changed once with the pointer (the tray scrolled with the
/// wheel to reach the lower rows).
[Collection("World")]
public class SettingsScenario
{
    // The tray's rectangle on screen.
    static Rect Tray(QEV_UImain ui) =>
        new(ui._leftToolbarButtonsWidth, ui._topToolbarHeight, ui._toolsPanelSize.x, Height - ui._topToolbarHeight);

    // The control labelled `label`, scrolled into the tray first when it lies outside it.
    static Rect Row(AppHarness app, QEV_UImain ui, string label)
    {
        // Each pass looks the label up again, because scrolling moves it; 40 passes is the limit.
        for (int i = 0; i < 40; i++)
        {
            var r = app.Gui.FindControl(label);
            var tray = Tray(ui);
            // The whole row must lie inside the tray with 4 to spare at both ends: a tray from 50
            // to 750 accepts rows between 54 and 746. A row cut by the edge is scrolled further,
            // so that its centre can be clicked.
            if (r != null && r.Value.height > 0 && r.Value.yMin >= tray.yMin + 4 && r.Value.yMax <= tray.yMax - 4) return r.Value;
            // A label that is not drawn, or has no height, counts as below, so the search goes
            // down the tray until the label turns up.
            bool below = r == null || r.Value.height <= 0 || r.Value.center.y > tray.center.y;
            app.Scroll(tray.center, below ? -1 : 1);
            app.Frames(2);
        }
        // Throwing here means that callers can use the returned rectangle without a null check.
        throw new Xunit.Sdk.XunitException("the settings row \"" + label + "\" never scrolled into view");
    }

    // Settle frames just past the double-click time, so that two clicks on one row stay two clicks.
    static void ClickRow(AppHarness app, QEV_UImain ui, string label) => app.Click(Row(app, ui, label).center, settle: 12);

    // A switch row flipped twice; true when each click flipped the value.
    static bool Flips(AppHarness app, QEV_UImain ui, string label, Func<bool> value)
    {
        // The value comes through a delegate so that it is read afresh after each click. With
        // false, true, false the result is true; a row that does nothing fails on the first
        // comparison. When the result is true the setting is back at its starting value.
        bool before = value();
        ClickRow(app, ui, label);
        bool once = value() != before;
        ClickRow(app, ui, label);
        return once && value() == before;
    }

    // The background calls of `style` nearest below the label `label` (a row of buttons).
    static List<Rect> ButtonsBeside(AppHarness app, QEV_UImain ui, string label, params string[] styles)
    {
        // This call comes first because it may scroll the tray, and the drawing calls must be read
        // from the layout after that.
        var row = Row(app, ui, label);
        // Each call's rectangle is in its own drawing space, so both corners go through the call's
        // matrix to get screen positions. Kept are those whose centre is within 20 scaled units
        // above or below the label's centre (30 at a scale of 1.5) and that start right of the
        // label's left edge. They are sorted left to right, so index 0 is the leftmost.
        return app.Gui.Calls.Where(c => c.kind == GuiDrawKind.Background && c.style != null && styles.Contains(c.style.name))
            .Select(c => Rect.MinMaxRect(c.matrix.MultiplyPoint(new Vector3(c.rect.x, c.rect.y, 0)).x, c.matrix.MultiplyPoint(new Vector3(c.rect.x, c.rect.y, 0)).y,
                c.matrix.MultiplyPoint(new Vector3(c.rect.xMax, c.rect.yMax, 0)).x, c.matrix.MultiplyPoint(new Vector3(c.rect.xMax, c.rect.yMax, 0)).y))
            .Where(r => MathF.Abs(r.center.y - row.center.y) < 20 * ui._UIscale && r.x > row.x)
            .OrderBy(r => r.x).ToList();
    }

    [WindowFact]
    public void EverySettingsRowOnce()
    {
        var (app, ui) = Started();
        using var _ = app;
        LeftTraySettled(app, ui);
        app.Click(LeftButton(ui, 3));
        LeftTraySettled(app, ui);
        app.Frames(3);
        // The label searches below need the open tray, so the test stops here if it did not open.
        Assert.True(ui._settingsButton.getToggleState(), "the settings tray did not open");

        // Colours: a highlight swatch and a background swatch.
        var swatches = app.Gui.WithStyle("MpWhiteCircle").Select(c => c.matrix.MultiplyPoint(new Vector3(c.rect.center.x, c.rect.center.y, 0))).ToList();
        var oldSelection = Globals.selectionColour;
        int oldBackground = ui._backgroundIndex;
        // Index 2 is the third highlight swatch, which is why _highlightIndex is expected to be 2.
        app.Click(new Vector2(swatches[2].x, swatches[2].y));
        // Highlight swatches are drawn before the background ones in the same style, so skipping
        // as many as there are highlight colours leaves the background row.
        var backgroundSwatches = app.Gui.WithStyle("MpWhiteCircle").Skip(ui._highlightColors.Length).ToList();
        // Picks a swatch other than the current one, so the click has to change something: index 1
        // gives 2, any other gives 1.
        int pickBack = oldBackground == 1 ? 2 : 1;
        var b = backgroundSwatches[pickBack];
        var bp = b.matrix.MultiplyPoint(new Vector3(b.rect.center.x, b.rect.center.y, 0));
        app.Click(new Vector2(bp.x, bp.y));
        Feature("settings colours", ui._highlightIndex == 2 && Globals.selectionColour != oldSelection && ui._backgroundIndex == pickBack,
            "a highlight and a background swatch are taken (" + ui._highlightIndex + ", " + ui._backgroundIndex + ")");

        // Text size: the third size.
        var sizes = ButtonsBeside(app, ui, Globals.Nm_TextSize, "MpButtonQualityL", "MpButtonQualityM", "MpButtonQualityH");
        // The indexes 2 and 0 below mean largest and smallest only when all three buttons were
        // found.
        Assert.True(sizes.Count == 3, "the text size row shows " + sizes.Count + " buttons");
        app.Click(sizes[2].center);
        int size = Globals.labelSizeSelection;
        app.Click(sizes[0].center);
        Feature("settings text size", size == 2 && Globals.labelSizeSelection == 0, "the size buttons choose the text size (" + size + ")");

        // Zoom speed: a click near the slider's right end.
        float zoom = Globals.zoomSpeed;
        var zoomLabel = Row(app, ui, Globals.Lb_ZoomSpeed);
        // The slider's right end is worked out from the panel's width, less the scroller and 25
        // more; the click lands 6 inside it. The check wants a rise of more than 1, so the
        // starting speed must lie well below that end.
        float sliderRight = ui._leftToolbarButtonsWidth + ui._panelWidthLeft - ui._scrollerWidth - 25;
        app.Click(new Vector2(sliderRight - 6, zoomLabel.center.y + 4 * ui._UIscale));
        Feature("settings zoom speed", Globals.zoomSpeed > zoom + 1f, "the slider raises the zoom speed (" + zoom + " to " + Globals.zoomSpeed + ")");

        // UI scale and its reset.
        float scale = ui.getUIscale();
        ClickRow(app, ui, "1.5");
        app.Frames(3);
        float picked = ui.getUIscale();
        // The new scale moves the rows, so the reset row is looked up again rather than clicked at
        // an earlier position.
        ClickRow(app, ui, Globals.Nm_Reset);
        app.Frames(3);
        Feature("settings UI scale and reset", picked == 1.5f && ui.getUIscale() == scale,
            "1.5 scales the screen and reset brings back " + scale + " (picked " + picked + ", now " + ui.getUIscale() + ")");

        // Home options: the three home switches.
        bool home = Flips(app, ui, Globals.Nm_HomeOnSelect, () => Globals.homeOnSelect)
                    && Flips(app, ui, Globals.Nm_HomeInspectContext, () => Globals.homeInspectContext)
                    && Flips(app, ui, Globals.Nm_HomeOnSelectInSlide, () => Globals.homeOnSelectInSlide);
        // The three checks are joined with &&, so after one fails the later switches are not
        // clicked.
        Feature("settings home options", home, "each home switch flips its setting");

        // Flips: the body mirrored left to right and back.
        var skull = Globals.allObjects["Skull"].transform;
        ClickRow(app, ui, Globals.Nm_flip);
        // && binds before ||, so this asks for the flip setting together with a negative x scale
        // on the skull or on its parent. The parent is tested first, as there may be none.
        bool mirrored = Globals.flip && skull.lossyScale.x < 0 || Globals.flip && skull.parent && skull.parent.lossyScale.x < 0;
        ClickRow(app, ui, Globals.Nm_flip);
        Feature("settings flips", mirrored && !Globals.flip, "the flip switch mirrors the body and switches back");

        Feature("settings cadaver", Flips(app, ui, Globals.Lb_CadaverMode, () => Globals.cadaverMode), "the cadaver switch flips cadaver colours");
        Feature("settings outlines", Flips(app, ui, Globals.Lb_OutlineMode, () => Globals.outlineMode), "the outline switch flips outlines");
        Feature("settings walls", Flips(app, ui, Globals.Lb_ShowWalls, () => Globals.showWalls), "the walls switch flips the walls");

        // Title: off, a picked structure leaves the trail on the title.
        ClickRow(app, ui, Globals.Lb_ShowTitle);
        // The step counts on the title switch being on at the start, so that this first click
        // turns it off.
        bool off = !Globals.showTitle;
        // The trail is set directly, without picking a structure, and its text is read before the
        // switch goes back on.
        ui.setCookieCrumb("Bones", "Skeleton", new[] { "Skull" });
        app.Frames(2);
        string shown = ui._cookieCrumb.shownText();
        ClickRow(app, ui, Globals.Lb_ShowTitle);
        Feature("settings title", off && shown != "Skull" && Globals.showTitle, "with the title switch off the trail keeps the title (\"" + shown + "\")");

        Feature("settings white images", Flips(app, ui, Globals.Lb_transparentPngs, () => Globals.saveImagesOnTransparentBackground),
            "the images switch flips the picture background");

        // Cube: the view cube shows and goes.
        var gimbal = GameObject.Find("Gimbal camera").GetComponent<Gimbal>();
        bool cube = Globals.showGimbal;
        ClickRow(app, ui, Globals.Lb_ShowGimbal);
        app.Frames(2);
        // Both the setting and the cube's own display flag must have changed, so a switch that
        // stores its value without reaching the cube fails.
        bool cubeFlipped = Globals.showGimbal != cube && gimbal.display == Globals.showGimbal;
        ClickRow(app, ui, Globals.Lb_ShowGimbal);
        Feature("settings cube", cubeFlipped && Globals.showGimbal == cube, "the cube switch shows and hides the view cube");

        // Reset favourites: confirmed with its message.
        ClickRow(app, ui, Globals.Lb_ResetFavs);
        app.Frames(2);
        // Only the first line of the message is searched for, and it may be part of a longer drawn
        // text.
        Feature("settings reset favourites", ui._warningMessage.display && app.Gui.Texts.Any(t => t.text != null && t.text.Contains(Globals.Ms_FavsReset.Split('\n')[0])),
            "reset favourites says the favourites were reset");
        // The message is closed before the language row is used.
        app.ClickControl(Globals.Nm_OK);

        // Language: German from the list, then back to English.
        var english = Globals.language;
        // The language row carries the current language's label, so that label opens the list;
        // after the switch the row must be found as GERMAN instead.
        ClickRow(app, ui, english.englishLabel);
        ClickRow(app, ui, "GERMAN");
        app.RunUntil(() => Globals.language != null && Globals.language.englishLabel == "GERMAN" && !ui._galleryDemo, 300);
        app.Frames(10);
        // The caption must be drawn and differ from the English word, so changing the language
        // object without its words is not enough.
        bool german = Globals.language.englishLabel == "GERMAN" && app.Gui.FindText(Globals.Nm_Context) != null && Globals.Nm_Context != "CONTEXT";
        ClickRow(app, ui, "GERMAN");
        ClickRow(app, ui, english.englishLabel);
        app.Frames(10);
        Feature("settings language", german && Globals.language.englishLabel == english.englishLabel,
            "GERMAN switches the screen's words to German and " + english.englishLabel + " back");
    }
}
