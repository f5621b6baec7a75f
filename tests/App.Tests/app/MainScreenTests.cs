/*
 * Runs the main screen without a window and checks its layout numbers, guards, toolbars and trays
 * against values worked out by hand. Most tests call Running for an app of a chosen size, set the
 * screen's fields directly, then call one layout method or let a frame pass before asserting. The
 * expected pixels rest on a left toolbar 50 wide and a right column 116 wide at scale 1. Guards
 * and the loaded flag are static, so tests that read the guards clear them first. Only the test
 * that clicks a structure loads the content.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The main screen's frame and layout on the scripted clock: the viewer rectangle, the camera
/// culling, the guards, the screenshot wait, the portrait rule, the colour tables, the radio groups
/// of its toolbars, the tray widths and the rules that make room for the right side.
[Collection("World")]
public class MainScreenTests
{
    // A running main screen (content loaded is not needed for the layout).
    static (AppHarness app, QEV_UImain ui) Running(int width = 1280, int height = 800)
    {
        var app = AppHarness.Headless(width: width, height: height);
        // Set before the frames run, so that the screen behaves as if loading had finished even
        // though no content is there.
        Globals.allLoaded = true;
        // Past the second setting of the scale a tenth of a second after start.
        app.Frames(5);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    /// <summary>
    /// Lowers all five guards at once, so that a guard found raised later was raised by the step
    /// under test.
    /// </summary>
    static void ClearGuards() => Globals.disableClicking = Globals.disableCameraControl = Globals.disableRollovers =
        Globals.disableShortcuts = Globals.disableUIevents = false;

    // ---- viewer rectangle ----

    [Theory]
    // left shown, right shown, left tray, right tray -> x, width (y 36, height 768 at 1280 × 800)
    [InlineData(true, true, 0, 0, 46, 1122)]
    [InlineData(true, true, 290, 0, 336, 832)]
    [InlineData(true, true, 0, 290, 46, 832)]
    [InlineData(true, true, 290, 290, 336, 542)]
    [InlineData(false, true, 290, 0, -4, 1172)]
    [InlineData(true, false, 0, 290, 46, 1238)]
    [InlineData(false, false, 290, 290, -4, 1288)]
    public void TheViewerLiesBetweenTheToolbarsAndTheOpenTraysAndIsHandedOn(bool left, bool right, int tL, int tR, int x, int width)
    {
        // The viewer reaches 4 pixels under its neighbours on either side. With both toolbars and
        // no trays it runs from 50 - 4 = 46 to 1280 - 116 + 4 = 1168, a width of 1122. A 290 tray
        // moves its own edge inwards by 290, but the tray of a hidden side is ignored: with the
        // left side hidden, x is -4 despite the 290 given.
        var (app, ui) = Running();
        using var _ = app;
        ui._leftMenuVisible = left;
        ui._rightMenuVisible = right;
        ui._toolsPanelSize.x = tL;
        ui._contentsPanelSize.x = tR;
        ui.updateViewerPanel();

        Assert.Equal(new Rect(x, 36, width, 768), ui._viewerPanelRect);
        Assert.Equal(ui._viewerPanelRect, clampScreen.getViewport());
        // The camera's area starts 10 pixels further right and is 40 pixels lower in height than
        // the viewer, while the right edge is the same for both.
        Assert.Equal(new Rect(x + 10, 36, width - 10, 728), app.Orbit.getViewingArea());
    }

    // ---- view cube ----

    [Theory]
    // left toolbar shown, left tray open -> the cube box's x (beside the toolbar, the tray, or the edge)
    [InlineData(true, false, 50)]
    [InlineData(true, true, 50 + 329)]
    [InlineData(false, false, 0)]
    public void TheViewCubeSitsBesideTheLeftToolbarOrTheOpenTray(bool left, bool open, int x)
    {
        var (app, ui) = Running();
        using var _ = app;
        ui._leftMenuVisible = left;
        ui._panelWidthLeft = 329;
        if (open) ui._leftToolTrayPanel.openImmediateForced();
        // Moving the trays (a rescale, a rotation) must not count a shut tray's width.
        ui.updateToolTrayPanels();
        // An open tray is given its final place by hand, as no animation runs here. The tween
        // callback must then leave 329 as the tools panel width, or 0 for the shut tray, and the
        // cube's x is 50 plus that width.
        if (open) ui._leftToolTrayPanel.setRect(new Rect(50, ui._topToolbarHeight, 329, 764));
        ui.leftTweening(ui._leftToolTrayPanel);

        Assert.Equal(new Vector3(x, ui._topToolbarHeight, 78), ui.viewCubePosition());
        if (left) Assert.Equal(open ? 329 : 0, ui._toolsPanelSize.x);
    }

    [Fact]
    public void TheCornerImageShowsInTheBottomRightCornerOnlyWhileAScreenshotIsTaken()
    {
        var (app, ui) = Running();
        using var _ = app;
        var image = ui.icons.copyrightImage;
        Assert.NotNull(image);
        // Looks at the draw calls recorded for the last frame, which is why a frame is run after
        // each change of the flag.
        bool Drawn() => app.Gui.Calls.Any(c => c.kind == GuiDrawKind.Texture && c.texture == image);
        Assert.False(Drawn());

        ui._doDrawCopyright = true;
        app.Frame();
        var call = app.Gui.Calls.Single(c => c.kind == GuiDrawKind.Texture && c.texture == image);
        Assert.Equal(new Rect(1280 - image.width, 800 - image.height, image.width, image.height), call.rect);

        ui._doDrawCopyright = false;
        app.Frame();
        Assert.False(Drawn());
    }

    [Fact]
    public void ANarrowViewerStopsBothCamerasAndAWideOneRestoresThem()
    {
        var (app, ui) = Running();
        using var _ = app;
        var picking = GameObject.FindWithTag("RleCam").GetComponent<Camera>();
        // The shift binds tighter than the or, so the main camera sees bit 9 plus the backdrop
        // layer, while the picking camera sees bit 9 alone.
        Assert.Equal(512 | 1 << FirstScene.BackdropLayer, app.MainCamera.cullingMask);
        Assert.Equal(512, picking.cullingMask);

        // A right tray that leaves 98 pixels of viewer (under 100 at scale 1).
        ui._contentsPanelSize.x = 1122 - 98;
        app.Frame();
        // 1122 is the viewer's width without trays, so this tray of 1024 leaves 98, and both masks
        // drop to 0. At exactly 100 the cameras must draw again, each with its own former mask and
        // not a common one.
        Assert.Equal(98, ui._viewerPanelRect.width);
        Assert.Equal(0, app.MainCamera.cullingMask);
        Assert.Equal(0, picking.cullingMask);

        ui._contentsPanelSize.x = 1122 - 100;
        app.Frame();
        Assert.Equal(512 | 1 << FirstScene.BackdropLayer, app.MainCamera.cullingMask);
        Assert.Equal(512, picking.cullingMask);
    }

    // ---- guards ----

    public static IEnumerable<object[]> GuardCases() => new[]
    {
        new object[] { "hover over the left toolbar", new Action<AppHarness, QEV_UImain>((app, _) => app.MoveTo(new Vector2(25, 200))) },
        new object[] { "press on a view button", new Action<AppHarness, QEV_UImain>((app, ui) =>
        {
            // The point lies 10 pixels past five eighths of the bottom toolbar's width.
            var r = ui._toolbarBottomCenterRect;
            app.MoveTo(new Vector2(r.x + 5 * r.width / 8 + 10, r.y + 20));
            app.Input.Press(0);
            app.Frame();
        }) },
        new object[] { "hover over a shown message window", new Action<AppHarness, QEV_UImain>((app, ui) =>
        {
            ui._warningMessage.display = true;
            // The window needs a frame on screen before its rectangle can be asked for.
            app.Frame();
            var w = ui._warningMessage.getDisplayRect();
            app.MoveTo(new Vector2(w.x + 5, w.y + w.height / 2));
        }) },
    };

    [Theory]
    [MemberData(nameof(GuardCases))]
    public void TheInterfaceUnderThePointerGuardsTheModelButNotTheShortcutsOrTheLists(string what, Action<AppHarness, QEV_UImain> act)
    {
        var (app, ui) = Running();
        using var _ = app;
        // The pointer rests over the viewer before the guards are cleared, so the three expected
        // guards come from the action alone. The last two must stay down, or shortcuts and list
        // events would stop working whenever the pointer touches the interface.
        app.MoveTo(new Vector2(640, 400));
        ClearGuards();
        act(app, ui);
        Assert.True(Globals.disableClicking, what);
        Assert.True(Globals.disableCameraControl, what);
        Assert.True(Globals.disableRollovers, what);
        Assert.False(Globals.disableShortcuts, what);
        Assert.False(Globals.disableUIevents, what);
    }

    [Fact]
    public void OverTheViewerNothingIsGuarded()
    {
        var (app, _) = Running();
        using var __ = app;
        app.MoveTo(new Vector2(640, 400));
        ClearGuards();
        app.MoveTo(new Vector2(600, 380));
        Assert.False(Globals.disableClicking || Globals.disableCameraControl || Globals.disableRollovers
                     || Globals.disableShortcuts || Globals.disableUIevents);
    }

    [Fact]
    public void ADisabledInterfaceKeepsClicksFromTheModel()
    {
        using var app = AppHarness.Headless(loadContent: true);
        Globals.allLoaded = true;
        app.Frames(2);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        ui._UIenabled = false;
        app.ClickStructure("Skull");
        // The same click is repeated with the interface enabled, which proves that the empty
        // selection came from the disabled state and not from a click that missed the skull.
        Assert.Empty(Globals.currentSelection);

        ui._UIenabled = true;
        app.ClickStructure("Skull");
        Assert.Equal(new[] { Globals.allObjects["Skull"] }, Globals.currentSelection);
    }

    // ---- screenshot wait ----

    [Fact]
    public void AScreenshotHidesTheToolbarsForOneShortWait()
    {
        var (app, ui) = Running();
        using var _ = app;
        Assert.NotEmpty(app.Gui.WithStyle("MpButtonLeft"));

        // Turning drawing off is all a screenshot does here; the next frame sees it and starts the
        // wait that turns drawing on again.
        ui._drawGUI = false;
        app.Frame();
        Assert.True(ui.guiWaiting);
        Assert.Empty(app.Gui.WithStyle("MpButtonLeft"));
        // 0.2 s on a 30 Hz clock: still hidden after 5 frames, back within 8.
        app.Frames(4);
        Assert.False(ui._drawGUI);
        app.Frames(3);
        Assert.True(ui._drawGUI);
        // The flag comes back first, and the toolbars are looked for only after one more frame has
        // been drawn.
        app.Frame();
        Assert.NotEmpty(app.Gui.WithStyle("MpButtonLeft"));
        Assert.False(ui.guiWaiting);
    }

    // ---- portrait ----

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void OnAPortraitScreenOnlyASideTheUserOpenedStays(bool used, bool shown)
    {
        var (app, ui) = Running(600, 900);
        using var _ = app;
        // 600 by 900 is taller than wide. Both sides are forced visible, so only the used flags
        // decide whether the next frame hides them.
        ui._leftMenuVisible = ui._rightMenuVisible = true;
        ui._leftMenuUsed = ui._rightMenuUsed = used;
        app.Frame();
        Assert.Equal(shown, ui._leftMenuVisible);
        Assert.Equal(shown, ui._rightMenuVisible);
    }

    [Fact]
    public void OnALandscapeScreenTheDefaultSidesStay()
    {
        var (app, ui) = Running();
        using var _ = app;
        app.Frames(2);
        Assert.True(ui._leftMenuVisible && ui._rightMenuVisible);
    }

    // ---- colour tables ----

    [Fact]
    public void EachSelectionColourMapsBackToItsIndex()
    {
        var (app, ui) = Running();
        using var _ = app;
        for (int i = 0; i < 5; i++)
            Assert.Equal(i, QEV_UImain.selectionColorHash[ui._selectionColors[i]]);
        // Five entries for five colours also rules out two colours sharing a key, which would make
        // one index overwrite another.
        Assert.Equal(5, QEV_UImain.selectionColorHash.Count);
        // Scaling by 1.1 scales alpha too.
        Assert.Equal(1.1f, ui._selectionColors[4].a, 5);
        Assert.Equal(new Color(0f, 0.15f, 0f, 0.15f), ui._selectionColors[1]);
        Assert.Equal(ui._selectionColors[3], ui.getSelectionColour(3));
    }

    // ---- radio groups ----

    static string On(IEnumerable<QEVuiToolbutton> buttons) =>
        string.Join(",", buttons.Select((b, i) => (b, i)).Where(x => x.b.getToggleState()).Select(x => x.i));

    [Fact]
    public void TheTrayButtonsOfTheLeftToolbarAreOneRadioGroupAndTheOthersToggleAlone()
    {
        var (app, ui) = Running();
        using var _ = app;
        var b = ui._leftToolbarButtons;
        b[1].toggle(ui._leftToolbar);
        b[2].toggle(ui._leftToolbar);
        // Button 2 has switched button 1 off, as both belong to the group. Later button 3 replaces
        // 2 in the same way, while 6 stays on because it toggles by itself.
        Assert.Equal("2", On(b));
        // The snapshot button raises itself again once it has started the capture.
        b[5].toggle(ui._leftToolbar);
        b[6].toggle(ui._leftToolbar);
        Assert.Equal("2,6", On(b));
        b[3].toggle(ui._leftToolbar);
        Assert.Equal("3,6", On(b));
    }

    [Fact]
    public void ColourBrushSizeAndLockStayOnWhileEraseAllClearsTheRadioTools()
    {
        var (app, ui) = Running();
        using var _ = app;
        var b = ui._leftAnnotationToolsButtons;
        var tb = ui._leftAnnotationToolsToolbar;
        // The toolbar's own grouping, without the tools' handlers (which close windows and end tools).
        foreach (var button in b) button._callFunction = null;
        foreach (var i in new[] { 0, 10, 11, 15 }) b[i].toggle(tb);
        Assert.Equal("0,10,11,15", On(b));
        // Tool 16 replaces tool 0, the only other radio tool that is on; 10, 11 and 15 are outside
        // the group and stay.
        b[16].toggle(tb);
        Assert.Equal("10,11,15,16", On(b));
        Assert.False(b[14].isToggle());
        // Button 14 is no toggle, so it never shows up in the list itself. Clicking it still
        // clears the radio tool 16.
        b[14].clicked(tb);
        Assert.Equal("10,11,15", On(b));
        Assert.Same(b[10], ui._colourPickerButton);
        Assert.Same(b[11], ui._brushSizeButton);
        Assert.Same(b[15], ui._lockMarkupButton);
    }

    // ---- tray widths ----

    [Theory]
    // screen width, scale, left shown, right shown -> default tray width
    [InlineData(2048, 1f, true, true, 520)]
    [InlineData(1024, 2f, true, true, 692)]
    [InlineData(1024, 2f, true, false, 924)]
    [InlineData(1024, 2f, false, true, 792)]
    [InlineData(1280, 1f, true, true, 325)]
    [InlineData(800, 1f, true, true, 290)]
    [InlineData(320, 3f, true, true, 0)]
    public void TheDefaultTrayWidthLeavesTheViewerRoomOrTakesAllThatIsLeft(int width, float scale, bool left, bool right, int expected)
    {
        // The height grows with the width, 1024 giving 496, so the window is never taller than
        // wide.
        var (app, ui) = Running(width, 240 + width / 4);
        using var _ = app;
        ui._UIscale = scale;
        // The sizes derived from the scale must be recomputed before the width is asked for. At
        // scale 2 the toolbars take 100 and 232 pixels, so 1024 leaves 692 with both, 924 with the
        // left only and 792 with the right only. At scale 3 they need 498 of 320 pixels, and the
        // result stops at 0 instead of going negative.
        ui.scaleUIvariables();
        ui._leftMenuVisible = left;
        ui._rightMenuVisible = right;
        Assert.Equal(expected, ui.calcDefaultPanelWidth());
    }

    [Fact]
    public void ATinyWindowAtALargeScaleKeepsEveryWidthAtLeastZero()
    {
        var (app, ui) = Running(320, 240);
        using var _ = app;
        ui._UIscale = 3f;
        ui.scaleUIvariables();
        // Each step that derives a width runs once directly and again through the frames, since a
        // negative value could enter at any of them.
        ui.setRightPanelWidth();
        ui.setLeftPanelWidth();
        ui.updateToolTrayPanels();
        app.Frames(2);
        Assert.True(ui._panelWidthLeft >= 0 && ui._panelWidthRight >= 0);
        Assert.True(ui._rightContentsTrayPanel.getDisplayWidth() >= 0 && ui._leftToolTrayPanel.getDisplayWidth() >= 0);
    }

    // ---- making room for the right side ----

    [Theory]
    // slide mode before -> slide mode after, whether the left tray stays open
    [InlineData(slideViewerDisplayModes.fullWidth, slideViewerDisplayModes.halfWidth, true)]
    [InlineData(slideViewerDisplayModes.halfWidth, slideViewerDisplayModes.halfHeight, true)]
    [InlineData(slideViewerDisplayModes.halfHeight, slideViewerDisplayModes.halfHeight, false)]
    [InlineData(slideViewerDisplayModes.hidden, slideViewerDisplayModes.hidden, false)]
    public void MakingRoomForTheRightSideNarrowsAWideSlideFirstThenClosesTheLeftTray(
        slideViewerDisplayModes before, slideViewerDisplayModes after, bool leftStaysOpen)
    {
        // 800 pixels: a 290 tray on each side does not fit beside both toolbars.
        var (app, ui) = Running(800, 600);
        // Beside toolbars of 50 and 116, two trays of 290 leave only 54 of the 800 pixels. The
        // gallery button is made the current tool as well, so that closing the tray has a button
        // to switch off.
        using var _ = app;
        ui._galleryButton.toggleOn();
        ui._currentToolsButton = ui._galleryButton;
        ui._leftToolTrayPanel.openImmediateForced();
        ui._rightContentsTrayPanel.openImmediateForced();
        Globals.slideViewerMode = before;

        // One call takes one step only. A full-width slide becomes half width and the tray stays;
        // the tray closes only when the slide is already at half height or hidden.
        ui.autoCloseLeftPanel();

        Assert.Equal(after, Globals.slideViewerMode);
        // A tray that has begun to close counts as not staying, so the result does not wait for
        // the animation.
        Assert.Equal(leftStaysOpen, !ui._leftToolTrayPanel.isClosing() && ui._leftToolTrayPanel.isOpen());
        Assert.Equal(leftStaysOpen, ui._galleryButton.getToggleState());
        Assert.True(ui._leftMenuVisible);
    }

    [Fact]
    public void WithTheLeftTrayShutAndRoomEnoughNothingChanges()
    {
        var (app, ui) = Running(1280, 800);
        using var _ = app;
        ui._rightContentsTrayPanel.openImmediateForced();
        ui.autoCloseLeftPanel();
        Assert.True(ui._leftToolTrayPanel.isClosed());
        Assert.True(ui._leftMenuVisible);
        Assert.True(ui._rightContentsTrayPanel.isOpen());
    }

    // ---- the category column ----

    static anatomyStructure Record(string category, string root, string model) =>
        new() { category = category, root = root, modelName = model };

    [Fact]
    public void TheCategoryColumnIsBuiltSortedFromTheContentsWithLineBreaksForBlanks()
    {
        var (app, ui) = Running();
        using var _ = app;
        // Records 1 and 3 share a category and must give a single button. Its text is Airways,
        // which sorts before Lung tissue although it was added later.
        Globals.anatomyContents = new OrderedDictionary<string, anatomyStructure>
        {
            ["1"] = Record("Respiratory system", "Lung tissue", "Lung_L"),
            ["2"] = Record("Bones", "Skeleton", "Skull"),
            ["3"] = Record("Respiratory system", "Airways", "Trachea"),
        };
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        main.initFullContents();

        Assert.Equal(new[] { "Bones", "Respiratory\nsystem" }, main.getSystemNames());
        Assert.Equal(new[] { "Skeleton", "Airways" }, ui._rightToolbarSystemButtons.Select(b => b.getText()));
        Assert.Equal("Respiratory\nsystem", ui.getSystemName(1));
        // The lookup takes the name with its blank, while the names handed to the column hold a
        // line break in that place.
        Assert.Equal(1, main.getSystemId("Respiratory system"));
        Assert.True(ui._rightToolbarContentButtons.All(b => b.getRadio() && b.isToggle()));
        Assert.Equal(new[] { 0, 1 }, ui._rightToolbarContentButtons.Select(b => b.getId()));
    }

    [Fact]
    public void AnArrowOpensTheRightTrayAnimatedAndASecondPressClosesIt()
    {
        var (app, ui) = Running();
        using var _ = app;
        ui.initialiseSystemMenuFromContents(new[] { "Bones", "Muscles" }, new[] { "Skeleton", "Muscles" });
        app.Frame();
        var arrow = ui._rightToolbarContentButtons[1];
        float h = ui._rightContentsToolbar._buttonSize.y;
        // Eight pixels into the right column, below the 40 pixel top bar; one and a half button
        // heights down is the middle of the second arrow.
        var point = new Vector2(1280 - 116 + 8, 40 + 1.5f * h);

        // No settling frames, so the tray is caught while it is still opening; a settled click
        // could skip that state.
        app.Click(point, settle: 0);
        Assert.True(arrow.getToggleState());
        Assert.True(ui._rightContentsTrayPanel.isOpening());
        Assert.True(app.RunUntil(() => !ui._rightContentsTrayPanel.isOpening(), 120));
        // The panel size is a float that the animation drives, so it is compared as whole pixels.
        Assert.Equal(ui._panelWidthRight, (int)ui._contentsPanelSize.x);
        Assert.Same(arrow, ui._currentContentsButton);

        app.Click(point, settle: 0);
        Assert.True(app.RunUntil(() => ui._rightContentsTrayPanel.isClosed(), 120));
        Assert.Equal(0, (int)ui._contentsPanelSize.x);
    }

    [Fact]
    public void WithoutCategoriesTheColumnIsEmptyAndTheSearchButtonStillOpensTheSearchBox()
    {
        var (app, ui) = Running();
        using var _ = app;
        // The null texts must do no harm when there are no names to pair them with.
        ui.initialiseSystemMenuFromContents(Array.Empty<string>(), null);
        app.Frames(2);
        Assert.Empty(app.Gui.WithStyle("MpButtonRightSystem"));

        app.Click(new Vector2(1280 - 116 + 20, 20), settle: 0);
        Assert.True(ui._searchButton.getToggleState());
        Assert.True(ui._searchPanel.isOpen());
        Assert.True(app.RunUntil(() => !ui._searchPanel.isOpening(), 120));
        Assert.Equal(ui._panelWidthRight, ui._searchPanel.getDisplayWidth());
        // The prompt is looked up among the texts drawn, so a frame is run once the panel has
        // reached its full width.
        app.Frame();
        Assert.NotNull(app.Gui.FindText(Globals.Lb_SearchPrompt));
    }
}
