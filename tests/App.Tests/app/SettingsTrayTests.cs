/*
 * Tests what the settings tray's rows do to the running app and to the stored preferences. Running
 * starts a headless app past its loading stage, then a test calls the method behind a row and
 * checks the live value, the stored key, or both. Some tests call loadPrefs afterwards to act as
 * the next start. Opening and closing the tray also changes the slide viewer's mode, which has its
 * own test.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The settings tray's rows: what each change does and stores, the slide mode it borrows, and the
/// AR button of a system without AR.
[Collection("World")]
public class SettingsTrayTests
{
    static (AppHarness app, QEV_UImain ui) Running()
    {
        var app = AppHarness.Headless();
        // Set before the frames run, so that they pass with loading finished and the screen in its
        // normal state.
        Globals.allLoaded = true;
        app.Frames(5);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    [Theory]
    // position -> factor of the screen's scale (1 headless)
    [InlineData(0, 0.75f)]
    [InlineData(2, 1f)]
    [InlineData(6, 1.5f)]
    public void AScalePositionSetsTheScaleAndStoresItWithTheDeviceModel(int position, float scale)
    {
        var (app, ui) = Running();
        using var _ = app;
        ui.pickUIscale(position);
        Assert.Equal(scale, ui.getUIscale());
        Assert.Equal(SystemInfo.deviceModel, Prefs.GetString("AndroidGen", ""));
        // Factor and position are stored side by side. The fallbacks 0 and -1 match no row, so a
        // missing key fails.
        Assert.Equal((scale, position), (Prefs.GetFloat("uiScale_webUser", 0f), Prefs.GetInt("uiScaleSelector_webUser", -1)));
        // The toolbar is 40 high at scale 1 and follows the new scale at once: 30 at 0.75 and 60
        // at 1.5.
        Assert.Equal((int)(40 * scale), ui._topToolbarHeight);

        ui.resetUIscale();
        Assert.Equal((1f, 2), (ui.getUIscale(), Prefs.GetInt("uiScaleSelector_webUser", -1)));
    }

    /// <summary>
    /// A row holds a name for the failure message, the change, the full key and the number it must
    /// store. Booleans become 0 or 1.
    /// </summary>
    public static IEnumerable<object[]> RowCases() => new[]
    {
        new object[] { "highlight", new Action<QEV_UImain>(ui => ui.pickHighlight(1)), "highlightIndex_webUser", 1 },
        new object[] { "background", new Action<QEV_UImain>(ui => ui.pickBackground(4)), "backgroundIndex_webUser", 4 },
        new object[] { "text size", new Action<QEV_UImain>(ui => ui.pickTextSize(2)), "labelSize_webUser", 2 },
        new object[] { "home on select", new Action<QEV_UImain>(ui => ui.setHomeOnSelect(false)), "homeOnSelect_webUser", 0 },
        new object[] { "walls", new Action<QEV_UImain>(ui => ui.setShowWalls(true)), "showWalls_webUser", 1 },
        new object[] { "view cube", new Action<QEV_UImain>(ui => ui.setShowGimbal(false)), "showGimbal_webUser", 0 },
        new object[] { "images on white", new Action<QEV_UImain>(ui => ui.setImagesOnWhite(false)), "transparentPngs_webUser", 0 },
        new object[] { "dissections", new Action<QEV_UImain>(ui => ui.setHideDissections(true)), "hideDissections_webUser", 1 },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void EachRowStoresItsValueAtOnceAndItIsReadBackAtTheNextStart(string row, Action<QEV_UImain> change, string key, int stored)
    {
        var (app, ui) = Running();
        using var _ = app;
        change(ui);
        Assert.True(Prefs.GetInt(key, -1) == stored, row);
        // The next start reads it into the same place.
        int highlight = ui._highlightIndex, background = ui._backgroundIndex, size = Globals.labelSizeSelection;
        bool walls = Globals.showWalls, home = Globals.homeOnSelect, cube = Globals.showGimbal;
        // Loads over the live values. Had a change reached only memory, the stored or default
        // value would replace it here and the comparison would fail.
        ui.loadPrefs();
        Assert.Equal((highlight, background, size, walls, home, cube),
            (ui._highlightIndex, ui._backgroundIndex, Globals.labelSizeSelection, Globals.showWalls, Globals.homeOnSelect, Globals.showGimbal));
    }

    [Fact]
    public void ThePickedHighlightBecomesTheSelectionColour()
    {
        var (app, ui) = Running();
        using var _ = app;
        // One index picks from two colour tables, the main and the secondary highlight, so the two
        // must be kept in the same order.
        ui.pickHighlight(3);
        Assert.Equal(ui._selectionColors[3], Globals.selectionColour);
        Assert.Equal(ui._secondarySelectionColors[3], Globals.secondaryHighlightColor);
    }

    [Fact]
    public void TheTextSizeAlreadyChosenChangesNothing()
    {
        var (app, ui) = Running();
        using var _ = app;
        // The store is emptied first, so the key can exist afterwards only if pickTextSize wrote
        // it. Picking the current size must return without writing.
        Prefs.DeleteAll();
        ui.pickTextSize(Globals.labelSizeSelection);
        Assert.False(Prefs.HasKey("labelSize_webUser"));
    }

    /// <summary>
    /// An open tray turns a visible slide viewer to half height, whether it was at full or half
    /// width. A hidden one stays hidden, so the tray never brings up slides by itself.
    /// </summary>
    [Theory]
    // slide mode before -> while the tray is open, after it is closed
    [InlineData(slideViewerDisplayModes.fullWidth, slideViewerDisplayModes.halfHeight, slideViewerDisplayModes.fullWidth)]
    [InlineData(slideViewerDisplayModes.halfWidth, slideViewerDisplayModes.halfHeight, slideViewerDisplayModes.halfWidth)]
    [InlineData(slideViewerDisplayModes.hidden, slideViewerDisplayModes.hidden, slideViewerDisplayModes.hidden)]
    public void TheTrayBorrowsTheSlideModeAndGivesItBack(slideViewerDisplayModes before, slideViewerDisplayModes open, slideViewerDisplayModes after)
    {
        var (app, ui) = Running();
        using var _ = app;
        Globals.slideViewerMode = before;
        // The button's own state and the event's last argument are set alike, so they agree
        // whichever of them the handler reads.
        ui._settingsButton.setToggleState(true);
        ui.callSettingsFunction(new QEVuiToolbuttonEvent(3, ui._settingsButton, true, true));
        Assert.Equal(open, Globals.slideViewerMode);
        ui._settingsButton.setToggleState(false);
        ui.callSettingsFunction(new QEVuiToolbuttonEvent(3, ui._settingsButton, true, false));
        Assert.Equal(after, Globals.slideViewerMode);
        // Giving the mode back a second time, with the tray already closed, must change nothing.
        ui.usePreSettingsSlideViewerMode();
        Assert.Equal(after, Globals.slideViewerMode);
    }

    [Fact]
    public void WithoutArTheEnableButtonSaysItMustBeInstalled()
    {
        var (app, ui) = Running();
        using var _ = app;
        ui.showEnableARMessage();
        Assert.True(ui._warningMessage.display);
        Assert.Equal(Globals.Ms_InstallAR, ui._warningMessage.getMessage());
    }

    [Fact]
    public void TheOpenLanguageListLengthensTheColumn()
    {
        var (app, ui) = Running();
        using var _ = app;
        Globals.languageList = new[]
        {
            new languageType("US ENGLISH", "", supportedLanguages.english, 0),
            new languageType("FRENCH", "", supportedLanguages.french, 5),
        };
        // The flag is static and may be left over from elsewhere, so it is set for both
        // measurements. The open list of two languages adds 60 to the height.
        QEV_UImain.languageListOpen = false;
        Assert.Equal(1270f, ui.settingsContentHeight());
        QEV_UImain.languageListOpen = true;
        Assert.Equal(1330f, ui.settingsContentHeight());
        // Picking a language closes the list and stores its number as text, under a key without
        // the user suffix.
        ui.pickLanguage(Globals.language);
        Assert.False(QEV_UImain.languageListOpen);
        Assert.Equal("0", Prefs.GetString("languageID", ""));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ResetFavouritesSaysSoOnlyOnceTheRewriteIsStored(bool storeFull)
    {
        var (app, ui) = Running();
        using var _ = app;
        // A refused write is logged, and this announces that message to the log guard as expected.
        using var expected = LogGuard.Expect("store full", "Preference store full");
        var limit = Prefs.sizeLimit;
        try
        {
            // Lowered only after the app has started, so the limit hits the rewrite of the
            // favourites and not the start's own writes.
            if (storeFull) Prefs.sizeLimit = 1;
            ui.resetFavourites();
            // The text is compared as well, since a message box that is open could be showing
            // something else.
            bool said = ui._warningMessage.display && ui._warningMessage.getMessage() == Globals.Ms_FavsReset;
            Assert.Equal(!storeFull, said);
        }
        finally
        {
            // The limit is static and would make the writes of later tests fail if it stayed at 1.
            Prefs.sizeLimit = limit;
        }
    }
}
