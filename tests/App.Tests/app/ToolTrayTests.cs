/*
 * Each test starts a headless application through Running, opens the tray with OpenTray, presses
 * buttons by index with Click, and then compares three places that must agree: the buttons' toggle
 * states, the static flags in Globals and the mode of the SceneMarkup overlay. Because Globals is
 * static, the class belongs to the "World" collection, whose tests xUnit does not run in parallel
 * with each other, and a test disposes its harness through `using var _`. Annotate plants one of
 * each kind of annotation for the erase tests, and Drawn samples the stroke it leaves. SliderIn
 * and DragSlider work from rectangles already drawn, so frames must run after a window opens and
 * before they are called.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The annotation tool tray: what its buttons switch in the structure manager and the markup
/// overlay, the erase-all question, the brush-size marker, and the operation that ends every mode.
[Collection("World")]
public class ToolTrayTests
{
    /// <summary>
    /// The loaded flag is set before the frames run, so the main screen has had five frames in the
    /// loaded state when a test gets it. The caller owns the returned harness and has to dispose
    /// it.
    /// </summary>
    static (AppHarness app, QEV_UImain ui) Running()
    {
        var app = AppHarness.Headless();
        Globals.allLoaded = true;
        app.Frames(5);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    // A user's click on a tool button: toggles flip (running the handler), plain buttons just run.
    static void Click(QEV_UImain ui, int entry)
    {
        // The index is the button's position in this array, and the numbers in the test rows are
        // the same positions, so reordering the array silently points the tests at other tools.
        var b = ui._leftAnnotationToolsButtons[entry];
        if (b.isToggle()) b.toggle(ui._leftAnnotationToolsToolbar);
        else b.clicked(ui._leftAnnotationToolsToolbar);
    }

    /// <summary>
    /// Opening sets the toggle first and then calls the handler. The closing tests pass the very
    /// same event arguments after toggleOff, so the handler has to learn the direction from the
    /// button or the tray, not from the event.
    /// </summary>
    static void OpenTray(QEV_UImain ui)
    {
        ui._toolsButton.toggleOn();
        ui.callToolsFunction(new QEVuiToolbuttonEvent(4, ui._toolsButton, true, false));
    }

    [Theory]
    [InlineData(15, "lock")]
    [InlineData(10, "colour")]
    [InlineData(11, "brush size")]
    public void LockColourOrBrushSizeTurnEditPinAndItsModeOff(int entry, string name)
    {
        var (app, ui) = Running();
        using var _ = app;
        OpenTray(ui);
        Click(ui, 6);
        // Confirms that pin editing really is on, so the False checks below show a change made by
        // the second click.
        Assert.True(Globals.editScenePin && ui._leftAnnotationToolsButtons[6].getToggleState());

        Click(ui, entry);
        Assert.True(ui._leftAnnotationToolsButtons[entry].getToggleState(), name);
        Assert.False(ui._leftAnnotationToolsButtons[6].getToggleState(), name);
        Assert.False(Globals.editScenePin, name);
    }

    [Theory]
    [InlineData(16, drawModes.circle)]
    [InlineData(7, drawModes.line)]
    [InlineData(8, drawModes.arrow)]
    [InlineData(9, drawModes.brush)]
    [InlineData(13, drawModes.erase)]
    [InlineData(12, drawModes.text)]
    public void ASecondClickOnADrawingToolLeavesNoMarkupMode(int entry, drawModes mode)
    {
        var (app, ui) = Running();
        using var _ = app;
        OpenTray(ui);
        // The pin tool goes on first so that the drawing tool has something to end; without this
        // click the two False checks below could pass with nothing having happened.
        Click(ui, 4);
        Click(ui, entry);
        Assert.Equal(mode, ui._sceneMarkup.mode);
        Assert.False(Globals.addScenePin, "a markup tool ends the pin tool");
        Assert.False(ui._leftAnnotationToolsButtons[4].getToggleState());

        // The second click flips the toggle back, and the overlay has to follow it to `nothing`
        // instead of staying in the mode it had.
        Click(ui, entry);
        Assert.Equal(drawModes.nothing, ui._sceneMarkup.mode);
        Assert.False(ui._leftAnnotationToolsButtons[entry].getToggleState());
    }

    [Fact]
    public void ThePinAndLabelToolsExcludeEachOtherAndEndTheMarkupMode()
    {
        var (app, ui) = Running();
        using var _ = app;
        OpenTray(ui);
        // The order forms a chain: the line tool is ended by the label tool, which is in turn
        // ended by the pin tool, so each click is checked against the one before it.
        Click(ui, 7);
        Click(ui, 0);
        Assert.Equal(drawModes.nothing, ui._sceneMarkup.mode);
        Assert.True(Globals.addSceneLabel);
        Click(ui, 4);
        Assert.True(Globals.addScenePin);
        Assert.False(Globals.addSceneLabel);
        Assert.False(ui._leftAnnotationToolsButtons[0].getToggleState());
        // The event list is static and may hold other entries, so only the presence of a matching
        // event is checked, not a count or a position.
        Assert.Contains(Analytics.Events, ev => ev.name == "ToolsPin" && ev.data.ContainsKey("addPin"));
    }

    // Markup with a text note and a drawn stroke, one pin and one scene label.
    static void Annotate(AppHarness app, QEV_UImain ui)
    {
        // The overlay's first shown frame sizes it to the screen afresh.
        app.Frame();
        var m = ui._sceneMarkup;
        // The array is replaced as a whole, so there is exactly one text label afterwards, which
        // is what the Single checks rely on.
        m.textLabels = new[] { new textLabel(new Vector2(400, 300), "note", m.getStyle()) };
        m.drawWithBrush(new Vector2(300, 300), new Vector2(340, 300));
        m.beenUsed = true;
        new GameObject("Pin1") { tag = ScenePins.PinTag };
        new GameObject("Label1") { tag = "Label" };
        app.Frame();
    }

    /// <summary>
    /// The point (320, 300) is the middle of a stroke from (300, 300) to (340, 300), and any alpha
    /// above zero counts as painted. Strokes tested with this method have to keep passing through
    /// that point.
    /// </summary>
    static bool Drawn(SceneMarkup m) => m.overlay.GetPixel(320, 300).a > 0f;

    [Fact]
    public void EraseAllThenCancelKeepsMarkupPinsAndLabels()
    {
        var (app, ui) = Running();
        using var _ = app;
        OpenTray(ui);
        Annotate(app, ui);
        // The brush is turned on after annotating so that the erase-all button meets a running
        // mode; the mode has to be `nothing` while the question is still open.
        Click(ui, 9);
        Assert.True(Drawn(ui._sceneMarkup));

        Click(ui, 14);
        Assert.True(ui._confirmClearImageDialog.display);
        Assert.Equal(drawModes.nothing, ui._sceneMarkup.mode);
        ui.callClearMarkupCancel();
        // Frames pass before the checks so that an erase carried out a little later than the
        // cancel call would still be seen.
        app.Frames(3);
        Assert.Single(ui._sceneMarkup.textLabels);
        Assert.True(Drawn(ui._sceneMarkup));
        Assert.Single(GameObject.FindGameObjectsWithTag(ScenePins.PinTag));
        Assert.Single(GameObject.FindGameObjectsWithTag("Label"));
        Assert.Equal(drawModes.nothing, ui._sceneMarkup.mode);
    }

    [Fact]
    public void EraseAllOkWithTheLockOnClearsEverythingAndReleasesTheLock()
    {
        var (app, ui) = Running();
        using var _ = app;
        OpenTray(ui);
        Click(ui, 9);
        Annotate(app, ui);
        Click(ui, 15);
        Assert.True(Globals.lockSceneMarkup);

        Click(ui, 14);
        // Without an argument the call clears the markup even though the lock is on. With `false`,
        // as used for a view change, locked markup stays.
        ui.callClearMarkupOK();
        app.Frames(3);
        Assert.Empty(ui._sceneMarkup.textLabels);
        Assert.False(Drawn(ui._sceneMarkup));
        Assert.Empty(GameObject.FindGameObjectsWithTag(ScenePins.PinTag));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Label"));
        Assert.False(ui._lockMarkupButton.getToggleState());
        Assert.False(Globals.lockSceneMarkup);

        // New markup now goes with a view change.
        Annotate(app, ui);
        // This is the call that spares locked markup, so an empty label list here shows that the
        // lock was released in effect and not only in its button.
        ui.callClearMarkupOK(false);
        app.Frames(3);
        Assert.Empty(ui._sceneMarkup.textLabels);
    }

    [Fact]
    public void AViewChangeKeepsLockedMarkup()
    {
        var (app, ui) = Running();
        using var _ = app;
        OpenTray(ui);
        Annotate(app, ui);
        Click(ui, 15);
        ui.callClearMarkupOK(false);
        app.Frames(3);
        Assert.Single(ui._sceneMarkup.textLabels);
        // The lock covers the markup only: the same view change that keeps the text label still
        // removes the pin.
        Assert.Empty(GameObject.FindGameObjectsWithTag(ScenePins.PinTag));
    }

    /// <summary>
    /// A size belongs to the highest preset it has reached: 15.9 still gives index 4 and 16 is the
    /// first to give 5. Rounding to the nearest whole size before the lookup would break the 15.9
    /// row.
    /// </summary>
    [Theory]
    // brush size -> preset index of the marker
    [InlineData(1f, 0)]
    [InlineData(4f, 1)]
    [InlineData(8f, 2)]
    [InlineData(15.9f, 4)]
    [InlineData(16f, 5)]
    public void TheBrushSizeMarkerSitsUnderItsPreset(float size, int preset) =>
        Assert.Equal(preset, QEV_UImain.BrushPresetIndex(size));

    [Fact]
    public void TheBrushSizeButtonOpensItsWindowBesideTheTrayAndTheColourWindowCloses()
    {
        var (app, ui) = Running();
        using var _ = app;
        OpenTray(ui);
        Click(ui, 10);
        Assert.True(ui._colourPickerWindow.display);
        Click(ui, 11);
        Assert.True(ui._brushSizeWindow.display);
        Assert.False(ui._colourPickerWindow.display);
        Assert.False(ui._colourPickerButton.getToggleState());
        // The window's left edge is the toolbar's width plus the tray's width, so it starts
        // exactly where the open tray ends.
        Assert.Equal(ui._leftToolbarButtonsWidth + ui._annontationToolpanelWidth, ui._brushSizeWindow.getDisplayRect().x);

        // Closing the tray closes the window and turns its button off.
        ui._toolsButton.toggleOff();
        ui.callToolsFunction(new QEVuiToolbuttonEvent(4, ui._toolsButton, true, false));
        Assert.False(ui._brushSizeWindow.display || ui._brushSizeButton.getToggleState());
    }

    /// <summary>
    /// The expected values follow two rules: markup is shown exactly when the lock is on, and pins
    /// and labels are shown when the tray is open or the lock is on. Only the last row, with
    /// neither, hides everything.
    /// </summary>
    [Theory]
    // tray open, lock on -> markup shown, pins/labels/markup labels shown
    [InlineData(true, true, true, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, true)]
    [InlineData(false, false, false, false)]
    public void EndingTheDrawingModesShowsWhatTheTrayAndTheLockAllow(bool trayOpen, bool locked, bool markup, bool pins)
    {
        var (app, ui) = Running();
        using var _ = app;
        OpenTray(ui);
        Click(ui, 7);
        if (locked) Click(ui, 15);
        Click(ui, 11);
        // The field is set directly because closing the tray through callToolsFunction already
        // ends the tools, which would leave endDrawingMode nothing to do.
        ui._toolPanelOpen = trayOpen;

        ui.endDrawingMode();
        Assert.Equal(markup, Globals.showSceneMarkup);
        Assert.Equal((pins, pins, pins), (Globals.showScenePins, Globals.showSceneLabels, Globals.showSceneMarkupLabels));
        Assert.Equal(drawModes.nothing, ui._sceneMarkup.mode);
        Assert.False(ui._brushSizeWindow.display);
        Assert.Equal(locked, ui._lockMarkupButton.getToggleState());
        // The lock button is passed as the exception, since in the locked rows it is still on at
        // this point.
        Assert.True(ui._leftAnnotationToolsToolbar.areAllOff(ui._lockMarkupButton));
    }

    [Fact]
    public void ClosingTheTrayEndsTheToolsAndShowsMarkupOnlyWhileLocked()
    {
        var (app, ui) = Running();
        using var _ = app;
        OpenTray(ui);
        Assert.True(ui._toolPanelOpen && Globals.showSceneMarkup);
        Click(ui, 4);
        ui._toolsButton.toggleOff();
        ui.callToolsFunction(new QEVuiToolbuttonEvent(4, ui._toolsButton, true, false));
        Assert.False(ui._toolPanelOpen);
        Assert.False(Globals.addScenePin || Globals.showSceneMarkup);
    }

    [Fact]
    public void OpeningAtOnceTurnsTheToolsButtonOnAndOpensTheTray()
    {
        var (app, ui) = Running();
        using var _ = app;
        // No frame runs between this call and the checks, so the button, the panel and the left
        // width must all have their final values when it returns.
        ui.openToolsPanelImmediate();
        Assert.True(ui._toolsButton.getToggleState() && ui._toolPanelOpen);
        Assert.True(ui._leftToolTrayPanel.isOpen());
        Assert.Equal(ui._annontationToolpanelWidth, ui._panelWidthLeft);
    }
    // The thumb and the track of the last slider of the given kind drawn across a window's width
    // (the window is drawn kept on the screen, so its height may lie above its stored place).
    static (Rect track, Rect thumb) SliderIn(AppHarness app, QEVuiFloatingWindow window, bool horizontal)
    {
        var skin = GUI.skin;
        var w = window.getDisplayRect();
        // Only the horizontal extent is compared, with one pixel of allowance on the right. `Last`
        // throws when nothing matches, so the window must have been drawn before this is called.
        bool Inside(Rect r) => r.x >= w.x && r.xMax <= w.xMax + 1;
        string track = horizontal ? skin.horizontalSlider.name : skin.verticalSlider.name;
        string thumb = horizontal ? skin.horizontalSliderThumb.name : skin.verticalSliderThumb.name;
        return (app.Gui.WithStyle(track).Last(c => Inside(c.rect)).rect, app.Gui.WithStyle(thumb).Last(c => Inside(c.rect)).rect);
    }

    // Drags a slider's thumb by the part of its travel that moves the value by `change`.
    static void DragSlider(AppHarness app, (Rect track, Rect thumb) s, bool horizontal, float change, float range)
    {
        // The thumb's travel is the track less the thumb's own length. A change of 0.6 in a range
        // of 15 is 0.04 of it, so a travel of 200 pixels would give a drag of 8. Rounding to whole
        // pixels makes the reached value approximate, which is why callers check a range.
        float span = horizontal ? s.track.width - s.thumb.width : s.track.height - s.thumb.height;
        float px = MathF.Round(change / range * span);
        var from = s.thumb.center;
        app.Drag(from, from + (horizontal ? new Vector2(px, 0f) : new Vector2(0f, px)), steps: 4);
    }

    [Fact]
    public void TheBrushSliderAtFourPointSixDrawsWidthFive()
    {
        var (app, ui) = Running();
        using var _ = app;
        OpenTray(ui);
        Click(ui, 11);
        app.Frames(3);
        var slider = SliderIn(app, ui._brushSizeWindow, true);
        DragSlider(app, slider, true, 0.6f, 15f);

        // The slider stands between two whole sizes; the line takes the nearer one, not the lower.
        Assert.InRange(ui._brushSize, 4.5f, 4.95f);
        Assert.Equal(5f, ui._sceneMarkup.lineWidth);
    }

    [Theory]
    // UI scale: the wheel's picture and the picked point are measured at that factor
    [InlineData(1f)]
    [InlineData(2f)]
    public void TheBrightnessSliderKeepsTheHueAndSaturationAfterARescale(float scale)
    {
        var (app, ui) = Running();
        using var _ = app;
        Prefs.SetString("AndroidGen", SystemInfo.deviceModel);
        Prefs.SetFloat("uiScale_webUser", scale);
        // A colour off the wheel's horizontal axis, so a point measured from the wrong edge shows
        // as another hue; the rescale places the picked point on it.
        ui._colourPickerCol = Color.HSVToRGB(0.2f, 0.8f, 1f);
        // The scale is stored before this call, and the check after it confirms that the row's
        // scale is in force before any picture or slider is measured.
        ui.setDPIscale("");
        Assert.Equal(scale, ui.getUIscale());
        OpenTray(ui);
        Click(ui, 10);
        app.Frames(3);

        var slider = SliderIn(app, ui._colourPickerWindow, false);
        // Dragging down lowers the brightness: 0.2 off a start of 0.5 gives about 0.3. The
        // colour's value is twice the brightness, so about 0.6, while hue and saturation stay at
        // 0.2 and 0.8.
        DragSlider(app, slider, false, 0.2f, 0.5f);
        Assert.InRange(ui._colourPickerBrightness, 0.25f, 0.35f);
        Color.RGBToHSV(ui._sceneMarkup.col, out float h, out float sat, out float v);
        Assert.Equal(0.2f, h, 0.02f);
        Assert.Equal(0.8f, sat, 0.03f);
        Assert.Equal(2f * ui._colourPickerBrightness, v, 0.02f);
        Assert.Equal(ui._colourPickerCol, ui._sceneMarkup.col);
    }

    [Theory]
    // brush size -> a freehand stroke covers a point 5 pixels beside its line
    [InlineData(12f, true)]
    [InlineData(4f, false)]
    public void TheChosenBrushSizeReachesTheFreehandStroke(float size, bool wide)
    {
        var (app, ui) = Running();
        using var _ = app;
        app.Frame();
        var m = ui._sceneMarkup;
        // The overlay starts from another width, so the equality below can only come from
        // applyBrushSize passing the new size on.
        m.setBrushSize(1f);
        ui._brushSize = size;
        ui.applyBrushSize();
        Assert.Equal(size, m.lineWidth);

        m.drawWithBrush(new Vector2(300, 300), new Vector2(340, 300));
        Assert.True(Drawn(m));
        // A stroke 12 wide reaches about 6 pixels to each side of its line and one 4 wide about 2,
        // so a point 5 pixels off tells them apart. Paint on either side is enough.
        bool beside = m.overlay.GetPixel(320, 305).a > 0f || m.overlay.GetPixel(320, 295).a > 0f;
        Assert.Equal(wide, beside);
    }
}
