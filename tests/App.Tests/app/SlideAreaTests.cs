/*
 * Exercises the slide area from the choice of structures for a tapped region to whole slides
 * loaded into a headless app. Tests that need the app get it from Running, and those that need
 * real pictures also hold a DemoData while they run. A slide arrives some frames after it is
 * requested, so a test runs frames until getLoaded is true before it reads the name, labels or
 * regions. The viewer mode, selection, gallery and current view live in the static Globals, so the
 * class shares the World collection and its tests do not overlap with others there.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The slide area of the main screen: the modes and the tray widths they take, loading a slide
/// (never the one held twice in a row), the gallery's dissection views bringing their slides, and
/// the link between slide regions and the model's structures.
[Collection("World")]
public class SlideAreaTests
{
    /// <summary>
    /// The caller owns the returned app and disposes of it, which the tests do with a using
    /// declaration. The window size is fixed because the expected widths and heights depend on it,
    /// and allLoaded is set by hand before the two frames that let the UI settle.
    /// </summary>
    static (AppHarness app, QEV_UImain ui) Running(bool content = false)
    {
        var app = AppHarness.Headless(loadContent: content, width: 1280, height: 800);
        Globals.allLoaded = true;
        app.Frames(2);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    // Points the data folder at the demo content, and decodes pictures, for the test's lifetime.
    sealed class DemoData : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the old path and codec are saved
        /// before they are replaced.
        /// </summary>
        readonly string saved = Application.dataPath;
        readonly IImageCodec savedCodec = Texture.codec;

        public DemoData()
        {
            Application.dataPath = Harness.DataFolder();
            Texture.codec = new Platform.Raylib.RaylibImageCodec();
        }

        /// <summary>
        /// Both settings are static and would leak into later tests. The tests declare this object
        /// after the app, and using declarations are disposed of in reverse, so the settings go
        /// back before the app is torn down.
        /// </summary>
        public void Dispose()
        {
            Application.dataPath = saved;
            Texture.codec = savedCodec;
        }
    }

    // ---- the region rule ----

    // Registered names and the shown ones of a small model.
    static readonly string[] Registered = { "Sternum", "Rib_1_L", "Rib_1_R", "Rib_2_L", "Rib_2_R", "Rib_3_L", "Rib_3_R", "Patella_R" };

    [Theory]
    [InlineData("Sternum", "Sternum", "Sternum")]
    [InlineData("Rib_1", "Rib_1_L Rib_1_R", "Rib_1_L Rib_1_R")]       // both sides shown
    [InlineData("Rib_2", "Rib_2_L", "Rib_2_L")]                        // only the left shown
    [InlineData("Rib_2", "Rib_2_R", "Rib_2_R")]                        // only the right shown
    [InlineData("Rib_3", "", "Rib_3_L Rib_3_R")]                       // neither shown: both
    [InlineData("Patella", "", "Patella_R")]                           // one side in the model
    [InlineData("Aorta", "Sternum", "")]                               // neither a structure nor a pair
    [InlineData("None", "Sternum", "")]                                // a colour the label table lacks
    [InlineData("", "Sternum", "")]
    public void ARegionSelectsItsStructureOrTheShownSidesOfItsPair(string model, string shown, string expected)
    {
        // Dropping empty entries matters for the cases with nothing shown: "" then gives an empty
        // set instead of a set holding an empty name.
        var shownSet = shown.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        // The rule sees the model through four questions: is the name registered, is there a left
        // side, is there a right side, is a side shown. "Rib_2" is not registered itself but both
        // its sides are, so with Rib_2_L shown it yields that one. "Patella" has a right side
        // alone, which is picked although it is hidden.
        var picks = QEV_UImain.slideRegionTargets(model, Registered.Contains,
            n => Registered.Contains(n + "_L"), n => Registered.Contains(n + "_R"), shownSet.Contains);
        // Joining the picks also checks their order, left before right, and turns an empty result
        // into "".
        Assert.Equal(expected, string.Join(" ", picks));
    }

    // ---- modes and widths ----

    [Theory]
    // mode, right side shown, right tray open -> tray width, slide area height (1280 × 800, scale 1)
    [InlineData(slideViewerDisplayModes.hidden, true, false, 325, 0)]
    [InlineData(slideViewerDisplayModes.halfHeight, true, false, 325, 380)]
    [InlineData(slideViewerDisplayModes.halfWidth, true, false, 557, 760)]
    [InlineData(slideViewerDisplayModes.halfWidth, false, false, 615, 760)]
    [InlineData(slideViewerDisplayModes.fullWidth, true, false, 1114, 760)]
    [InlineData(slideViewerDisplayModes.fullWidth, true, true, 789, 760)]
    [InlineData(slideViewerDisplayModes.fullWidth, false, true, 1230, 760)]
    public void EachModeGivesTheTrayItsWidthAndTheSlideItsHeight(slideViewerDisplayModes mode, bool right, bool rightOpen, int width, int height)
    {
        // The expected numbers hang together. Half width is half of full width: 557 of 1114 with
        // the right side shown, 615 of 1230 without. An open right tray takes its 325 off the full
        // width, 1114 - 325 = 789, but changes nothing when the right side is hidden. Half height
        // is 380 of the 760 used by the wide modes.
        var (app, ui) = Running();
        using var _ = app;
        ui._rightMenuVisible = right;
        // Opened at once because no frame runs before the width is calculated, so an animated
        // opening would not have moved yet.
        if (rightOpen) ui._rightContentsTrayPanel.openImmediateForced();
        Globals.slideViewerMode = mode;
        Assert.Equal(width, ui.calcPanelWidth());
        Assert.Equal(height, ui.getSlideViewerHeight());
    }

    [Theory]
    [InlineData(slideViewerDisplayModes.halfWidth, false, true)]
    [InlineData(slideViewerDisplayModes.fullWidth, true, true)]
    [InlineData(slideViewerDisplayModes.halfHeight, false, false)]
    public void TheWideModesGiveTheTrayToTheSlideAndFullWidthTurnsTheViewOff(slideViewerDisplayModes mode, bool viewOff, bool slideOnly)
    {
        var (app, ui) = Running();
        using var _ = app;
        // Held as an Action so it can be compared later: two delegates are equal when they have
        // the same target and method.
        Action content = ui.structureText;
        // This is the content the tray keeps drawing at half height, where the slide shares the
        // tray instead of taking it over.
        ui._currentSlideFunction = content;
        Globals.slideViewerMode = mode;
        ui.showSlideViewer();

        Assert.Equal(slideOnly ? ui.slideViewer : content, ui._leftToolTrayPanel.getDrawFunction());
        // calcPanelWidth computes the width from the mode, and showSlideViewer must have applied
        // that same value to the left panel.
        Assert.Equal(ui.calcPanelWidth(), ui._panelWidthLeft);
        // A culling mask of 0 makes the camera draw no layer, which is how full width turns the
        // model view off.
        Assert.Equal(viewOff, app.MainCamera.cullingMask == 0);

        // Closing gives the tray back to its content, the view on again.
        Globals.slideViewerMode = slideViewerDisplayModes.hidden;
        ui.showSlideViewer();
        Assert.NotEqual(0, app.MainCamera.cullingMask);
    }

    [Fact]
    public void WhileTheToolsHoldTheOpenTrayOnlyTheModeToGiveBackIsNoted()
    {
        var (app, ui) = Running();
        using var _ = app;
        // Two things together make the tools hold the tray: their button is the last one used on
        // the left toolbar, and the tray is open.
        ui._leftToolbar.setLastButtonUsed(ui._toolsButton);
        ui._leftToolTrayPanel.openImmediateForced();
        Action tools = ui.toolTray;
        ui._leftToolTrayPanel.setDrawFunction(tools);
        // Taken before the mode is requested, so the check below shows that the request left the
        // panel's width alone.
        int width = ui._panelWidthLeft;

        Globals.slideViewerMode = slideViewerDisplayModes.fullWidth;
        ui.showSlideViewer();
        // The requested mode is stored to be given back later, while the tray content, width and
        // camera stay as they were. Applying it at once would take the tray away from the tools in
        // use.
        Assert.Equal(slideViewerDisplayModes.fullWidth, ui.preSettingsSlideViewerMode);
        Assert.Equal(tools, ui._leftToolTrayPanel.getDrawFunction());
        Assert.Equal(width, ui._panelWidthLeft);
        Assert.NotEqual(0, app.MainCamera.cullingMask);
    }

    // ---- loading ----

    [Fact]
    public void TheSlideHeldIsNotLoadedAgainAndAClosedOneComesBackAtHalfHeight()
    {
        var (app, ui) = Running(content: true);
        using var _ = app;
        using var data = new DemoData();
        // Drops any slide already held, so the request below is a real load and not a repeat.
        ui.slideClear();
        ui.slideDownload("Thorax_skeleton", "Thorax", mediaType.dissectionSlide);
        // Checked before frames are run: the viewer opens at half height on the request itself,
        // not when the picture arrives.
        Assert.Equal(slideViewerDisplayModes.halfHeight, Globals.slideViewerMode);
        Assert.True(app.RunUntil(() => ui._labelledImage.getLoaded(), 30), "the slide did not arrive: " + string.Join("\n", Debug.Lines.TakeLast(15)));
        Assert.Equal("Thorax_skeleton", ui._labelledImage.name);
        Assert.True(ui._labelledImage.isLabelled);
        // Read once the first load is complete. If the number is still the same at the end,
        // neither repeat request started another load.
        int loads = downloadImageManager.latestSlideLoad;

        // A repeat request while the viewer is open must leave the user's mode alone, here half
        // width. The one after it comes while the viewer is hidden, and that one must reopen it at
        // half height.
        Globals.slideViewerMode = slideViewerDisplayModes.halfWidth;
        ui.slideDownload("Thorax_skeleton", "Thorax", mediaType.dissectionSlide);
        Assert.Equal(slideViewerDisplayModes.halfWidth, Globals.slideViewerMode);
        Globals.slideViewerMode = slideViewerDisplayModes.hidden;
        ui.slideDownload("Thorax_skeleton", "Thorax", mediaType.dissectionSlide);
        Assert.Equal(slideViewerDisplayModes.halfHeight, Globals.slideViewerMode);
        Assert.Equal(loads, downloadImageManager.latestSlideLoad);
        // On a list of strings, Contains looks for a whole equal line. The longer "reshow it"
        // message therefore cannot satisfy this check, and both branches must have logged.
        Assert.Contains("same slide not downloading", Debug.Lines);
        Assert.Contains("same slide not downloading, reshow it", Debug.Lines);
        Assert.True(ui._labelledImage.getLoaded());
    }

    /// <summary>
    /// Pairs of a gallery view's name and the slide that must open with it.
    /// </summary>
    public static IEnumerable<object[]> DissectionViews() => new[]
    {
        new object[] { "Skeleton of the thorax, anterior view", "Thorax_skeleton" },
        new object[] { "Muscles of the right upper limb, anterior view", "Right_arm_muscles" },
        new object[] { "Organs of the abdomen, anterior view", "Abdominal_organs" },
        new object[] { "Head and neck, left lateral view", "Head_and_neck_lateral" },
    };

    [Theory]
    [MemberData(nameof(DissectionViews))]
    public void EachDissectionViewOfTheGalleryOpensItsSlideAtHalfHeight(string view, string slide)
    {
        var (app, ui) = Running(content: true);
        using var _ = app;
        using var data = new DemoData();
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        // The views looked up below exist once the gallery text has been read, so this has to
        // succeed first.
        Assert.True(main.readGallery(Resources.Load<TextAsset>(QEV_MainApp.GalleryResource).text));
        Assert.Equal("Dissections", Globals.galleryBookmarks.getSceneCategory(view));

        Globals.galleryBookmarks.views[view].display(-1, true, true, true, true);
        // Nothing here asks for a slide directly, so the labelled image may not exist yet while
        // the first frames run; hence the null check inside the wait.
        Assert.True(app.RunUntil(() => ui._labelledImage != null && ui._labelledImage.getLoaded(), 30), "the slide did not arrive");
        Assert.Equal(slide, ui._labelledImage.name);
        Assert.True(ui._labelledImage.isLabelled, "the slide's mask and labels");
        Assert.Equal(slideViewerDisplayModes.halfHeight, Globals.slideViewerMode);
    }

    // Each tray content that a half-height slide shares the tray with draws the slide below it.
    [Theory]
    [InlineData("structureText")]
    [InlineData("gallery")]
    [InlineData("favourites")]
    public void AHalfHeightSlideIsDrawnBelowEachTrayContent(string content)
    {
        var (app, ui) = Running(content: true);
        using var _ = app;
        using var data = new DemoData();
        ui.slideClear();
        ui.slideDownload("Thorax_skeleton", "Thorax", mediaType.dissectionSlide);
        Assert.True(app.RunUntil(() => ui._labelledImage.getLoaded(), 30));
        Assert.Equal(slideViewerDisplayModes.halfHeight, Globals.slideViewerMode);

        // The last arm catches every other string, so a new case needs its own arm or it would
        // test the favourites instead.
        Action draw = content switch { "structureText" => ui.structureText, "gallery" => ui.gallery, _ => ui.favourites };
        ui._leftToolTrayPanel.setDrawFunction(draw);
        ui._leftToolTrayPanel.openImmediateForced();
        app.Frames(3);
        Assert.Equal(draw, ui._leftToolTrayPanel.getDrawFunction());
        // The rectangle is read after frames with the tray open, so it reflects real drawing. The
        // slide area is 380 high at this window size, which leaves the bound of 100 plenty of room
        // for the slide's proportions.
        Assert.True(ui._labelledImage.viewRect.height > 100, "the slide is drawn: " + ui._labelledImage.viewRect);
    }

    // ---- the reset button ----

    const string ArmView = "Muscles of the right upper limb, anterior view";

    /// <summary>
    /// The test on the object itself comes before activeSelf, so entries that are gone are skipped.
    /// Ordinal sorting makes the result independent of dictionary order and of the machine's
    /// culture.
    /// </summary>
    static string[] ShownNames() =>
        Globals.allObjects.Values.Where(o => o && o.activeSelf).Select(o => o.name).OrderBy(n => n, StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Filtered and sorted like ShownNames, so that the two arrays can be compared directly.
    /// </summary>
    static string[] LayerNames(string view, int layer) =>
        Globals.galleryBookmarks.getLayerObjects(view, layer).Where(o => o).Select(o => o.name).OrderBy(n => n, StringComparer.Ordinal).ToArray();

    // How the arm's slide is opened after an unrelated gallery pick (the skeleton at layer 1), and
    // the layer of the arm's view the reset brings back.
    [Theory]
    [InlineData("tile", 3)]       // a related-media tile at layer 3: that layer
    [InlineData("history", 3)]    // a step back to the tile's entry: the link the tile made
    [InlineData("launch", 4)]     // a launch link naming the slide: the view's default layer
    public void TheResetButtonBringsBackTheViewOfTheShownSlideHoweverItWasOpened(string how, int layer)
    {
        var (app, ui) = Running(content: true);
        using var _ = app;
        using var data = new DemoData();
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        Assert.True(main.readGallery(Resources.Load<TextAsset>(QEV_MainApp.GalleryResource).text));
        // A fresh history holds no entries from startup, so the step back below moves among the
        // picks made in this test.
        Globals.history = new history(app.Globals, -1);
        // Names the arm's view with layer 3, which differs from the default layer 4 expected for a
        // launch link. A reset that forgot the layer would therefore be noticed.
        void Tile() => ui.relatedMediaItemSelected(new QEVgalleryEventData(ArmView, 3, true, mediaType.dissectionSlide));
        void Skeleton()
        {
            ui.galleryItemSelected(new QEVgalleryEventData("Skeleton", 1, false));
            app.Frames(40);     // past the pick's click block
        }

        if (how == "history")
        {
            Tile();
            app.Frames(40);
            Skeleton();
            // Shows that the skeleton pick closed the slide, so its return below is the work of
            // the step back.
            Assert.Equal(slideViewerDisplayModes.hidden, Globals.slideViewerMode);
            ui.callHistoryPreviousFunction(new QEVuiToolbuttonEvent());
        }
        else
        {
            Skeleton();
            // The launch path passes the slide's name without a view or a layer, so the view has
            // to be found from the slide and its default layer used.
            if (how == "tile") Tile();
            else main.setSlideFromSearch("Right_arm_muscles");
        }
        Assert.True(app.RunUntil(() => ui._labelledImage != null && ui._labelledImage.getLoaded(), 60), "the slide did not arrive");
        app.Frames(40);
        Assert.Equal("Right_arm_muscles", ui._labelledImage.name);
        // The three ways in must leave the same link on the slide, since the link ties it to the
        // view that the reset is to bring back.
        Assert.Equal(ArmView, ui._labelledImage.currentLinkedBookmarkName);

        // the scene changes: everything hidden
        foreach (var o in Globals.allObjects.Values) if (o) o.SetActive(false);

        ui.resetSlide();
        app.Frames(3);
        var view = Globals.galleryBookmarks.views[ArmView];
        // Assert.Same asks for the very view object in the gallery, not one that merely looks
        // equal.
        Assert.Same(view, Globals.currentView);
        // Everything was hidden before the reset, so the shown structures are those it switched
        // on. The comparison covers the full list, so a missing structure fails and so does an
        // extra one.
        Assert.Equal(LayerNames(ArmView, layer), ShownNames());
        Assert.Equal("Right_arm_muscles", ui._labelledImage.name);
    }

    [Fact]
    public void ASlideOfNoGalleryViewResetsOnlyItsZoomAndColours()
    {
        var (app, ui) = Running(content: true);
        using var _ = app;
        using var data = new DemoData();
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        Assert.True(main.readGallery(Resources.Load<TextAsset>(QEV_MainApp.GalleryResource).text));
        ui.galleryItemSelected(new QEVgalleryEventData("Skeleton", 1, false));
        app.Frames(40);
        // The view stays in the gallery but no longer names the slide, so looking the slide up
        // finds no view and the link checked below stays empty.
        Globals.galleryBookmarks.views[ArmView].slideName = "";     // the slide belongs to no view
        ui.slideDownload("Right_arm_muscles", "Arm", mediaType.dissectionSlide);
        Assert.True(app.RunUntil(() => ui._labelledImage.getLoaded(), 60));
        Assert.Equal("", ui._labelledImage.currentLinkedBookmarkName);
        // The current view is kept, the whole model hidden and false colour turned on before the
        // reset. It may then undo the colour but must neither change the view nor show a structure
        // again.
        var view = Globals.currentView;
        foreach (var o in Globals.allObjects.Values) if (o) o.SetActive(false);
        ui._labelledImage.FalseColourState = true;

        ui.resetSlide();
        Assert.Same(view, Globals.currentView);
        Assert.Empty(ShownNames());
        Assert.False(ui._labelledImage.FalseColourState);
    }

    // ---- the link ----

    static Color RegionOf(urlLabelledImage slide, string model) =>
        urlLabelledImage.TextCodeToRGB(slide.labelCodes.First(c => slide.getBaseModelName(urlLabelledImage.TextCodeToRGB(c)) == model));

    [Fact]
    public void ARegionTapSelectsItsStructureEvenWithThePointerOverTheTrayAndTheSelectionHighlightsIt()
    {
        var (app, ui) = Running(content: true);
        using var _ = app;
        using var data = new DemoData();
        ui.slideClear();
        ui.slideDownload("Thorax_skeleton", "Thorax", mediaType.dissectionSlide);
        Assert.True(app.RunUntil(() => ui._labelledImage.getLoaded(), 30));
        var slide = ui._labelledImage;

        // The GUI raised the click guard: the pointer is over the slide.
        Globals.disableClicking = true;
        // RegionOf goes through the slide's label codes for the one whose base model name is the
        // given structure and turns it into a colour. First throws if the slide has no such
        // region, so a wrong name fails here and not in a later check.
        ui.highlightModelFromSlide(RegionOf(slide, "Rib_5_L"));
        Assert.Equal(new[] { Globals.allObjects["Rib_5_L"] }, Globals.currentSelection);
        // The guard must still be up after the selection. If it were lowered, the same tap could
        // also count as a click on the model behind the tray.
        Assert.True(Globals.disableClicking, "the tap does not reach the model as a click");

        // Selecting in the model highlights the region of exactly that structure.
        app.Manager.setCurrentSelection(new[] { Globals.allObjects["Sternum"] }, null);
        // Highlights are kept as integer codes, so the region's colour is converted before it is
        // compared.
        var sternum = urlLabelledImage.RGBToIntCode(RegionOf(slide, "Sternum"));
        Assert.Equal(new[] { sternum }, slide.highlightedCodes);
        // Two structures with a region each must give two highlights. They replace the sternum's,
        // since the count is 2 and not 3.
        app.Manager.setCurrentSelection(new[] { Globals.allObjects["Rib_1_L"], Globals.allObjects["Rib_1_R"] }, new[] { 0, 0 });
        Assert.Equal(2, slide.highlightedCodes.Count);
        ui.clearAllSlideHighlights();
        Assert.Empty(slide.highlightedCodes);
    }

    [Fact]
    public void ARegionOfNoModelStructureSelectsNothingAndSaysSo()
    {
        var (app, ui) = Running(content: true);
        using var _ = app;
        using var data = new DemoData();
        ui.slideClear();
        ui.slideDownload("Thorax_skeleton", "Thorax", mediaType.dissectionSlide);
        Assert.True(app.RunUntil(() => ui._labelledImage.getLoaded(), 30));
        // Starts from a real selection, so that "unchanged" also rules out the tap clearing it.
        app.ClickStructure("Skull");
        var before = Globals.currentSelection;

        // A colour that the slide resolves to "None", as the message checked below shows. The tap
        // must end in a log line and not in an exception or an empty selection.
        ui.highlightModelFromSlide(new Color(4f / 256f, 8f / 256f, 12f / 256f, 1f));
        Assert.Equal(before, Globals.currentSelection);
        Assert.Contains(Debug.Lines, l => l.StartsWith("Slide region ") && l.EndsWith("(None); nothing selected"));
    }
}
