/*
 * Drives the view toolbar and the feedback around it against loaded demo content. Running starts
 * the app, and the tests then act through simulated clicks (ClickView, ClickStructure), a colour
 * pick (Pick) or direct calls on the UI object. Results are read from button states, Globals, the
 * title trail and the text drawn in the last frame, so checks on drawn text need a frame first.
 * Selection and modes live in static Globals, which is why each test starts its own app and the
 * class belongs to the "World" collection.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The view toolbar on the demo model: what each button does and shows, clear all, the selection
/// feedback (title trail and category arrows), the warning window and the pronunciation lookup.
[Collection("World")]
public class ViewToolbarTests
{
    /// <summary>
    /// Contents are initialised before allLoaded is set, and two frames then run, so the tests
    /// start with the toolbar laid out and the structures available.
    /// </summary>
    static (AppHarness app, QEV_UImain ui) Running()
    {
        var app = AppHarness.Headless(loadContent: true);
        app.Scripts.GetComponent<QEV_MainApp>().initFullContents();
        Globals.allLoaded = true;
        app.Frames(2);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    // Clicks view-toolbar button i where it is drawn.
    static void ClickView(AppHarness app, QEV_UImain ui, int i)
    {
        var r = ui._toolbarBottomCenterRect;
        float w = r.width / ui._bottomCenterViewToolbuttons.Length;
        // The buttons share the bar's width equally, and half a button's width is also used as the
        // distance from the top. In a bar 400 wide with 8 buttons, w is 50 and button 3 is clicked
        // at x + 175, y + 25.
        app.Click(new Vector2(r.x + (i + 0.5f) * w, r.y + w / 2));
    }

    static GameObject Structure(string name) => Globals.allObjects[name];

    // A pick of a structure that the pointer cannot reach alone: its ID colour, as read under the pointer.
    static void Pick(AppHarness app, string name) =>
        app.Manager.handleSingleClick(Structure(name).GetComponent<Renderer>().sharedMaterial.GetColor("_Rle"));

    /// <summary>
    /// Button names carry line breaks where category names have spaces, hence the replacement. The
    /// system buttons and the arrow buttons are parallel arrays, so an index found in one is used
    /// in the other. An unknown category gives -1 and the array access throws.
    /// </summary>
    static string ArrowStyleOf(QEV_UImain ui, string category)
    {
        var name = category.Replace(" ", "\n");
        int i = Array.FindIndex(ui._rightToolbarSystemButtons, b => b.getName() == name);
        return ui._rightToolbarContentButtons[i]._style;
    }

    /// <summary>
    /// The category is read from the database, so the tests do not depend on a fixed category name
    /// for a model.
    /// </summary>
    static string CategoryOf(AppHarness app, string model) =>
        app.Scripts.GetComponent<DatabaseReader>().GetAnatomyStructure(model).category;

    // ---- selection feedback ----

    [Fact]
    public void APickShowsTheStructureInTheTrailLightsItsCategoryAndSetsTheToggles()
    {
        var (app, ui) = Running();
        using var _ = app;
        // Switched on beforehand, so that finding it off later proves that the pick reset it.
        ui._addRemoveButton.toggleOn();
        app.ClickStructure("Skull");

        var record = app.Scripts.GetComponent<DatabaseReader>().GetAnatomyStructure("Skull");
        Assert.True(ui._cookieCrumb.isInitialised());
        Assert.Equal(record.anatomyName, ui._cookieCrumb.shownText());
        // The trail starts at the record's root, while the text shown is the structure's own name.
        Assert.Equal(record.root, ui._cookieCrumb._trail[0]);
        Assert.Equal("MpButtonRightArrow" + QEVcookieCrumb.CategoryKey(record.category), ArrowStyleOf(ui, record.category));
        Assert.True(ui._homeButton.getToggleState());
        Assert.False(ui._addRemoveButton.getToggleState());
        Assert.False(ui._ghostButton.getToggleState());
        app.Frame();
        // The name must also be drawn, not only stored, which is why a frame runs just before.
        Assert.NotNull(app.Gui.FindText(record.anatomyName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MultiSelectKeepsTheEarlierCategoriesLitAndTheTrailShowsTheLastPick(bool multi)
    {
        var (app, ui) = Running();
        using var _ = app;
        string bone = CategoryOf(app, "Skull"), muscle = CategoryOf(app, "Rectus_abdominis_L");
        // If both structures fell in one category, the second pick would light the same arrow and
        // the checks below could not tell the two modes apart.
        Assert.NotEqual(bone, muscle);
        // Slot 6 is the multi-select button; without this click the second pick replaces the
        // first.
        if (multi) ClickView(app, ui, 6);
        Assert.Equal(multi, ui._multiSelectButton.getToggleState());

        app.ClickStructure("Skull");
        Pick(app, "Rectus_abdominis_L");

        Assert.Equal(multi ? 2 : 1, Globals.currentSelection.Length);
        Assert.Equal(app.Scripts.GetComponent<DatabaseReader>().GetAnatomyStructure("Rectus_abdominis_L").anatomyName, ui._cookieCrumb.shownText());
        Assert.Equal("MpButtonRightArrow" + QEVcookieCrumb.CategoryKey(muscle), ArrowStyleOf(ui, muscle));
        // The plain style without a category suffix is the unlit arrow. The earlier category keeps
        // its suffix only while its structure is still selected.
        Assert.Equal(multi ? "MpButtonRightArrow" + QEVcookieCrumb.CategoryKey(bone) : "MpButtonRightArrow", ArrowStyleOf(ui, bone));

        // Every arrow follows the selection again after a view is applied.
        ui.unhighlightAllSystems();
        // The highlights were removed just before, so lit arrows can only come from this call
        // working through the current selection again.
        ui.updateSystemHighlightsForAllSelected();
        Assert.Equal(multi ? "MpButtonRightArrow" + QEVcookieCrumb.CategoryKey(bone) : "MpButtonRightArrow", ArrowStyleOf(ui, bone));
        Assert.Equal("MpButtonRightArrow" + QEVcookieCrumb.CategoryKey(muscle), ArrowStyleOf(ui, muscle));
    }

    [Fact]
    public void WithTheTitleSwitchedOffASelectionLeavesTheProductTitle()
    {
        var (app, ui) = Running();
        using var _ = app;
        Globals.showTitle = false;
        app.ClickStructure("Skull");
        // The selection itself must still happen; only the trail stays uninitialised and goes on
        // showing the translated product title.
        Assert.Single(Globals.currentSelection);
        Assert.False(ui._cookieCrumb.isInitialised());
        Assert.Equal(Globals.translateTitle(ui._productTitle), ui._cookieCrumb.shownText());
    }

    [Fact]
    public void TheViewCaptionsAreSmallCentredAndFitTheirButtons()
    {
        var (app, ui) = Running();
        using var _ = app;
        app.Frame();
        var style = ui.getSkin().GetStyle(QEVuiToolbutton.CaptionStyle);
        // A label size of 0 gives no number to compare with, so that case is accepted.
        Assert.True(style.fontSize < ui.getSkin().label.fontSize || ui.getSkin().label.fontSize == 0);
        Assert.Equal(TextAnchor.UpperCenter, style.alignment);
        float w = ui._toolbarBottomCenterRect.width / ui._bottomCenterViewToolbuttons.Length;
        for (int i = 0; i < ui._bottomCenterViewToolbuttons.Length; i++)
        {
            var b = ui._bottomCenterViewToolbuttons[i];
            // Captions may have surrounding white space, while the drawn text is looked up and
            // measured without it.
            var text = b._displayText.Trim();
            var call = app.Gui.FindText(text);
            Assert.NotNull(call);
            Assert.Equal(QEVuiToolbutton.CaptionStyle, call.style.name);
            Assert.True(style.CalcSize(new GUIContent(text)).x <= w, text + " fits " + w);
            // Centred: the text's middle is the button's middle.
            float middle = ui._toolbarBottomCenterRect.x + (i + 0.5f) * w;
            // One unit of difference is tolerated, which leaves room for rounding of the
            // rectangle.
            Assert.True(Math.Abs(call.rect.center.x - middle) <= 1, text + " at " + call.rect + ", button middle " + middle);
        }
    }

    // ---- view commands ----

    public static IEnumerable<object[]> Commands() => new[]
    {
        new object[] { 0, "context", new Func<QEV_UImain, bool>(ui => Globals.contextToggle) },
        new object[] { 1, "inspect", new Func<QEV_UImain, bool>(ui => Globals.inspectToggle && !ui._homeButton.getToggleState()) },
        new object[] { 2, "examine", new Func<QEV_UImain, bool>(ui => Globals.examineToggle) },
        new object[] { 3, null, new Func<QEV_UImain, bool>(ui => Structure("Skull").GetComponent<SelectionScript>().xray) },
        new object[] { 4, "hide", new Func<QEV_UImain, bool>(ui => !Structure("Skull").activeSelf && !ui._homeButton.getToggleState()) },
        new object[] { 6, "multi", new Func<QEV_UImain, bool>(ui => ui.getSelectionState()) },
    };

    /// <summary>
    /// Each row gives the slot, the key expected in the "ViewTools" analytics event, and a
    /// predicate telling whether the mode is on. A null key, as for slot 3, skips the analytics
    /// check. The predicates run after each click, so they must read live state and not captured
    /// values.
    /// </summary>
    [Theory]
    [MemberData(nameof(Commands))]
    public void EachViewCommandSwitchesItsModeAndItsButtonAndASecondClickSwitchesBack(int slot, string entry, Func<QEV_UImain, bool> modeOn)
    {
        var (app, ui) = Running();
        using var _ = app;
        app.ClickStructure("Skull");
        // Events from starting up and from selecting the skull are dropped, so a match below must
        // come from the toolbar click.
        Analytics.ClearEvents();
        var button = ui._bottomCenterViewToolbuttons[slot];

        ClickView(app, ui, slot);
        Assert.True(button.getToggleState());
        Assert.True(modeOn(ui), entry + " is on");
        if (entry != null) Assert.Contains(Analytics.Events, e => e.name == "ViewTools" && e.data.ContainsKey(entry));
        // Only buttons with an alternative caption are expected to change their text when switched
        // on.
        if (button.getAltText() != null)
            Assert.Equal(button.getAltText(), button._displayText);

        // After hiding, the selection is put back from previousSelection, because the second click
        // on this slot needs a structure to act on.
        if (slot == 4) Globals.currentSelection = Globals.previousSelection;
        ClickView(app, ui, slot);
        // The modes are given forty frames to finish switching back before the state is read.
        app.Frames(40);
        Assert.False(button.getToggleState());
        Assert.False(modeOn(ui), entry + " is off again");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void CommandsThatNeedASelectionGoBackOffWithNothingSelected(int slot)
    {
        var (app, ui) = Running();
        using var _ = app;
        // The inspect mode is compared with its earlier value, not with false, so the test does
        // not depend on how it starts.
        bool inspectBefore = Globals.inspectToggle;
        ClickView(app, ui, slot);
        Assert.False(ui._bottomCenterViewToolbuttons[slot].getToggleState());
        Assert.False(Globals.contextToggle || Globals.examineToggle);
        Assert.Equal(inspectBefore, Globals.inspectToggle);
    }

    [Fact]
    public void ASelectionWhoseFirstEntryWasDestroyedCountsAsNothingSelected()
    {
        var (app, ui) = Running();
        using var _ = app;
        // The array keeps its one reference after the object is destroyed, so a check on length
        // alone would take this for a selection. The code under test must look at the entry
        // itself.
        var gone = new GameObject("gone");
        Globals.currentSelection = new[] { gone };
        EngineObject.DestroyImmediate(gone);
        ui._homeButton.toggleOn();
        ui.toggleHomeButton();
        // With nothing usable selected, the home button stays on when toggled.
        Assert.True(ui._homeButton.getToggleState());
        ClickView(app, ui, 1);
        Assert.False(ui._inspectButton.getToggleState());
    }

    [Fact]
    public void HomeAlternatesBetweenTheSelectionAndEverythingAtTheEndOfEachMove()
    {
        var (app, ui) = Running();
        using var _ = app;
        app.ClickStructure("Skull");
        // With a selection present, the target starts at the selection, and each call flips it:
        // all, then selection again.
        Assert.False(ui.isHomingSetToAll());
        ui.toggleHomeButton();
        Assert.True(ui.isHomingSetToAll());
        ui.toggleHomeButton();
        Assert.False(ui.isHomingSetToAll());

        // The flag works once: the next toggle clears it and leaves the button on with its "home"
        // caption, whatever the alternation would have given.
        ui.forceHomeButtonOnAfterAnimation = true;
        ui.resetHomeButton();
        ui.toggleHomeButton();
        Assert.False(ui.forceHomeButtonOnAfterAnimation);
        Assert.True(ui._homeButton.getToggleState());
        Assert.Equal(Globals.Nm_Home, ui._homeButton._displayText);
    }

    [Fact]
    public void AfterAllSolidTheGhostToggleIsBackInSlotThreeAndOn()
    {
        var (app, ui) = Running();
        using var _ = app;
        ClickView(app, ui, 6);
        app.ClickStructure("Skull");
        ClickView(app, ui, 3);
        Assert.True(Structure("Skull").GetComponent<SelectionScript>().xray);
        // Slot 3 changes owner here. The "all solid" button takes the place of the ghost toggle
        // and _opaqueAll goes on, so code that uses the slot must not assume which button is in
        // it.
        ui.updateAllSolidButtonState();
        Assert.Same(ui._opaqueAllButton, ui._bottomCenterViewToolbuttons[3]);
        Assert.True(ui._opaqueAll);
        app.Frame();
        Assert.NotNull(app.Gui.FindText(Globals.Nm_AllSolid.Trim()));

        // The same slot now reaches the "all solid" button. The click makes the skull solid,
        // clears _opaqueAll and puts the original toggle back, already switched on.
        ClickView(app, ui, 3);
        Assert.Same(ui._opaqueButton, ui._bottomCenterViewToolbuttons[3]);
        Assert.False(ui._opaqueAll);
        Assert.True(ui._opaqueButton.getToggleState());
        Assert.Equal(Globals.Nm_Opaque, ui._opaqueButton._displayText);
        Assert.False(Structure("Skull").GetComponent<SelectionScript>().xray);
    }

    [Theory]
    [InlineData(slideViewerDisplayModes.hidden)]
    [InlineData(slideViewerDisplayModes.halfWidth)]
    public void ClearAllEndsTheModesResetsTheTrailAndKeepsTheSlideViewerMode(slideViewerDisplayModes mode)
    {
        var (app, ui) = Running();
        using var _ = app;
        app.ClickStructure("Skull");
        ClickView(app, ui, 1);
        Assert.True(Globals.inspectToggle);
        // Scene and layer get values other than their reset state ("" and -1), so the reset can be
        // seen below.
        ui._currentGalleryScene = "Skull";
        ui._currentGalleryLayer = 2;
        // Set after the other clicks and immediately before clear all, so a changed value could
        // only come from clear all. Two different modes are tried, because with one alone a fixed
        // reset value might match by chance.
        Globals.slideViewerMode = mode;

        ClickView(app, ui, 7);

        Assert.False(Globals.inspectToggle || Globals.examineToggle || Globals.contextToggle);
        Assert.False(ui._inspectButton.getToggleState() || ui._homeButton.getToggleState());
        Assert.False(ui._cookieCrumb.isInitialised());
        Assert.Equal(Globals.translateTitle(ui._productTitle), ui._cookieCrumb.shownText());
        Assert.False(Globals.showAudioIcon);
        Assert.Empty(Globals.currentSelection);
        Assert.Equal(("", -1), (ui._currentGalleryScene, ui._currentGalleryLayer));
        Assert.Equal(mode, Globals.slideViewerMode);
    }

    // ---- the warning window ----

    public static IEnumerable<object[]> Warnings() => new[]
    {
        new object[] { new Action<QEV_UImain>(ui => ui.displayHiddenObjectWarningMessage()), "Ms_HiddenObject" },
        new object[] { new Action<QEV_UImain>(ui => ui.displayGroupNotInSceneMessage()), "Ms_GroupNotInScene" },
        new object[] { new Action<QEV_UImain>(ui => ui.displayFavsResetMessage()), "Ms_FavsReset" },
        new object[] { new Action<QEV_UImain>(ui => ui.displayCopiedToPasteBoardMessage()), "Ms_CopiedToPasteBoard" },
        new object[] { new Action<QEV_UImain>(ui => ui.displayShareWarningMessage()), "Ms_ShareRetrievalErrorIpad" },
    };

    [Theory]
    [MemberData(nameof(Warnings))]
    public void AWarningShowsItsTextWithOkAndOkHidesIt(Action<QEV_UImain> show, string key)
    {
        var (app, ui) = Running();
        using var _ = app;
        ui._warningMessage.setOK("");
        show(ui);
        // The row holds the name of a public static field and the text is read here, with the app
        // running, so it is the text in force at that moment. A misspelt name makes GetField
        // return null and the test throw.
        var text = (string)typeof(Globals).GetField(key).GetValue(null);
        Assert.True(ui._warningMessage.display);
        Assert.Equal(text, ui._warningMessage.getMessage());
        // The window has to be drawn once before its button can be found by caption and clicked.
        app.Frame();
        app.ClickControl(Globals.Nm_OK);
        Assert.False(ui._warningMessage.display);
    }

    /// <summary>
    /// Cleaning drops a leading "regions=", turns underscores into spaces and puts the sex before
    /// "Pelvis": "regions=PelvisFemale_Deep" becomes "Female Pelvis Deep". The last row shows that
    /// the prefix is optional.
    /// </summary>
    [Theory]
    [InlineData("regions=PelvisFemale_Deep", "Female Pelvis Deep")]
    [InlineData("regions=PelvisMale", "Male Pelvis")]
    [InlineData("Head_and_Neck", "Head and Neck")]
    public void TheMissingLinkMessageNamesTheRegionsCleanedInBoldItalics(string regions, string cleaned)
    {
        var (app, ui) = Running();
        using var _ = app;
        ui.displayMissingLinkMessage(regions);
        Assert.Equal(Globals.Ms_NotAvailableInThisRegion + ":\n<b><i>" + cleaned + "</i></b>", ui._warningMessage.getMessage());
        Assert.True(ui._warningMessage.display);
    }

    [Fact]
    public void CancellingTheShareDialogEnablesTheInterfaceAgain()
    {
        var (app, ui) = Running();
        using var _ = app;
        // The three states that cancelling must undo are set up here: a disabled interface, a lit
        // share button and an open message.
        ui._UIenabled = false;
        ui._shareButton.toggleOn();
        ui.displayDownloadTimedOut("busy");
        ui.callShareURLcancel();
        Assert.True(ui._UIenabled);
        Assert.False(ui._shareButton.getToggleState());
        Assert.False(ui._warningMessage.display);
    }

    // ---- pronunciation ----

    [Theory]
    [InlineData(12, 200, 5, "Audio/PronunciationGuide/English/mp3/0x0cc80500.mp3")]
    [InlineData(255, 0, 171, "Audio/PronunciationGuide/English/mp3/0xff00ab00.mp3")]
    public void TheClipOfAStructureIsNamedByItsIdColourUnderTheGalleryLanguage(int r, int g, int b, string path)
    {
        var (app, _) = Running();
        using var __ = app;
        // The name is the three channels as two lower-case hex digits each, followed by 00. For
        // 12, 200, 5 that is 0c, c8, 05, 00; the leading zeros must be kept or the file is not
        // found.
        Assert.Equal(path, QEV_UImain.audioPath(HexUtil.HexFromRGB(r, g, b)));
    }

    [Fact]
    public void WithoutAClipTheAudioButtonStaysHiddenAndAClipShowsIt()
    {
        var (app, ui) = Running();
        using var _ = app;
        // Starts as true, so that the false expected below has to come from checkForAudio.
        Globals.showAudioIcon = true;
        // A fresh GUID keeps runs from seeing each other's files. The folder does not exist yet,
        // which gives the case without a clip.
        var dir = Path.Combine(Path.GetTempPath(), "strovane-audio-" + Guid.NewGuid().ToString("N"));
        var dataPath = Application.dataPath;
        try
        {
            Application.dataPath = dir;
            ui.StartCoroutine(ui.checkForAudio(1, 2, 3, "x"));
            // A coroutine runs up to its first yield inside StartCoroutine, so the icon must be
            // hidden before any frame has passed.
            Assert.False(Globals.showAudioIcon);
            // The condition never holds, so the whole allowance of 10 is used up and a late change
            // would be noticed.
            app.RunUntil(() => false, 10);
            Assert.False(Globals.showAudioIcon);
            Assert.Null(ui.audioSource().clip);

            // Built with the same helper the lookup uses, so the file lands where checkForAudio
            // searches for this colour.
            var file = Path.Combine(dir, QEV_UImain.audioPath(HexUtil.HexFromRGB(1, 2, 3)));
            Directory.CreateDirectory(Path.GetDirectoryName(file));
            File.WriteAllBytes(file, SilentMp3(20));
            ui.StartCoroutine(ui.checkForAudio(1, 2, 3, "x"));
            Assert.True(app.RunUntil(() => Globals.showAudioIcon, 60));
            Assert.NotNull(ui.audioSource().clip);
            ui.playAudioFile();
            Assert.True(ui.audioSource().isPlaying);
        }
        finally
        {
            // The data path is static and would leak into later tests, so it is restored even when
            // an assertion fails.
            Application.dataPath = dataPath;
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    // n MPEG-1 layer III frames at 128 kbit/s, 44.1 kHz, each 417 bytes of silence.
    static byte[] SilentMp3(int n)
    {
        // The frame length is 144 * 128000 / 44100 = 417.96, cut to 417 for a frame without
        // padding. A frame holds 1152 samples, so 20 frames last about half a second.
        var bytes = new byte[417 * n];
        for (int i = 0; i < n; i++)
        {
            // Every frame needs its own four-byte header at its start; the rest of the array stays
            // zero.
            bytes[i * 417] = 0xFF;
            bytes[i * 417 + 1] = 0xFB;
            bytes[i * 417 + 2] = 0x90;
            bytes[i * 417 + 3] = 0x64;
        }
        return bytes;
    }
}
