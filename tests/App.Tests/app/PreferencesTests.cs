/*
 * Tests how the main screen's preferences travel between the store, Globals, the screen's own
 * fields and the scene. Most tests start a headless app through Running, put values in Prefs under
 * a name ending in "webUser", call loadPrefs and read back what changed. Others call a setter and
 * look at what it stored. Order matters: the app's start has already loaded preferences once, so a
 * value stored by a test has no effect until loadPrefs runs again.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The preference keys of the main screen: defaults of a first run, stored values read back,
/// values out of range, the device rule of the UI scale, and the render options they drive.
[Collection("World")]
public class PreferencesTests
{
    /// <summary>
    /// The caller owns the returned app and must dispose it, which the tests do with a using
    /// declaration straight after the call.
    /// </summary>
    static (AppHarness app, QEV_UImain ui) Running()
    {
        var app = AppHarness.Headless();
        app.Frames(2);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    [Fact]
    public void AFirstRunGivesTheDefaults()
    {
        var (app, ui) = Running();
        using var _ = app;
        // Emptying the store and loading again gives the state of a first run, whatever the start
        // itself loaded or stored.
        Prefs.DeleteAll();
        ui.loadPrefs();

        Assert.Equal((4, 2, 2), (ui._highlightIndex, ui._backgroundIndex, ui._savedBackgroundIndex));
        Assert.Equal(1f, Globals.zoomSpeed);
        Assert.Equal(0, Globals.labelSizeSelection);
        Assert.True(Globals.homeOnSelect && Globals.homeInspectContext && Globals.showGimbal);
        Assert.True(Globals.saveImagesOnTransparentBackground && Globals.showQuickStart && ui._showQuickStart);
        Assert.False(Globals.showWalls || Globals.cadaverMode || Globals.hardShadows || Globals.highres);
        // The indexes are positions in the colour tables: highlight 4 must have reached the
        // selection colour and background 2 the material of the back plate.
        Assert.Equal(ui._selectionColors[4], Globals.selectionColour);
        Assert.Equal(ui._backPlateColors[2], GameObject.Find("backPlate").GetComponent<Renderer>().sharedMaterial.color);
        Assert.Equal(2, QEV_UImain.qualityLevel);
    }

    /// <summary>
    /// A row holds the key without its user suffix, the stored number, a reader and the value
    /// expected from it. Booleans are stored as 0 or 1. The shadow and gimbal rows read the scene's
    /// components, so they also prove that the setting is applied there.
    /// </summary>
    public static IEnumerable<object[]> StoredCases() => new[]
    {
        new object[] { "highlightIndex_", 1, new Func<QEV_UImain, object>(ui => ui._highlightIndex), 1 },
        new object[] { "backgroundIndex_", 4, new Func<QEV_UImain, object>(ui => ui._savedBackgroundIndex), 4 },
        new object[] { "showWalls_", 1, new Func<QEV_UImain, object>(_ => Globals.showWalls), true },
        new object[] { "homeOnSelect_", 0, new Func<QEV_UImain, object>(_ => Globals.homeOnSelect), false },
        new object[] { "labelSize_", 2, new Func<QEV_UImain, object>(_ => Globals.labelSizeSelection), 2 },
        new object[] { "cadaverMode_", 1, new Func<QEV_UImain, object>(_ => Globals.cadaverMode), true },
        new object[] { "groupFromSelected_", 0, new Func<QEV_UImain, object>(ui => ui._groupFromSelected), false },
        new object[] { "hardShadows_", 1, new Func<QEV_UImain, object>(_ =>
            GameObject.Find("Key light").GetComponent<Light>().shadows), LightShadows.Hard },
        new object[] { "showGimbal_", 0, new Func<QEV_UImain, object>(_ =>
            GameObject.Find("Gimbal camera").GetComponent<Gimbal>().display), false },
    };

    [Theory]
    [MemberData(nameof(StoredCases))]
    public void AStoredValueIsReadUnderTheUsersKey(string name, int stored, Func<QEV_UImain, object> read, object expected)
    {
        var (app, ui) = Running();
        using var _ = app;
        Prefs.SetInt(name + "webUser", stored);
        ui.loadPrefs();
        Assert.Equal(expected, read(ui));
    }

    /// <summary>
    /// Of the zoom rows, NaN is the special one: comparisons such as less than or greater than are
    /// false for it, so a plain test for "too small or too large" would let it through.
    /// </summary>
    [Theory]
    // key, stored value, the field read, the default it falls back to
    [InlineData("highlightIndex_", 5f, 4f)]
    [InlineData("highlightIndex_", -1f, 4f)]
    [InlineData("backgroundIndex_", 7f, 2f)]
    [InlineData("uiScaleSelector_", 7f, 2f)]
    [InlineData("uiScaleSelector_", -3f, 2f)]
    [InlineData("zoomSpeed_", 0.2f, 1f)]
    [InlineData("zoomSpeed_", 9f, 1f)]
    [InlineData("zoomSpeed_", float.NaN, 1f)]
    public void AStoredValueOutOfRangeIsLoggedAndGivesTheDefault(string name, float stored, float expected)
    {
        var (app, ui) = Running();
        using var _ = app;
        // The scale selector is read only if the stored device model matches; without this line
        // its two rows would never reach the range check.
        Prefs.SetString("AndroidGen", SystemInfo.deviceModel);
        // The zoom speed is stored as a float and the indexes as ints, hence the cast of a test
        // value such as 5f to 5.
        if (name == "zoomSpeed_") Prefs.SetFloat(name + "webUser", stored);
        else Prefs.SetInt(name + "webUser", (int)stored);
        Debug.ClearLines();
        ui.loadPrefs();

        float got = name switch
        {
            "highlightIndex_" => ui._highlightIndex,
            "backgroundIndex_" => ui._backgroundIndex,
            "uiScaleSelector_" => ui._scaleSelector,
            _ => Globals.zoomSpeed,
        };
        Assert.Equal(expected, got);
        // The log line has to name the full key, so that a bad value can be traced to its entry.
        Assert.Contains(Debug.Lines, l => l.Contains(name + "webUser") && l.Contains("out of range"));
    }

    [Fact]
    public void AValueInRangeAtTheEdgeIsKept()
    {
        var (app, ui) = Running();
        using var _ = app;
        // 5 is still accepted where 9 is refused. The background index 0 is valid too, and differs
        // from the default 2, so a fallback would show.
        Prefs.SetFloat("zoomSpeed_webUser", 5f);
        Prefs.SetInt("backgroundIndex_webUser", 0);
        ui.loadPrefs();
        Assert.Equal((5f, 0), (Globals.zoomSpeed, ui._backgroundIndex));
    }

    [Theory]
    // device model stored with the scale, stored selector -> selector read
    [InlineData(true, 5, 5)]
    [InlineData(false, 5, 2)]
    public void TheScaleSelectorIsReadOnlyOnTheDeviceModelItWasStoredFor(bool sameDevice, int stored, int expected)
    {
        var (app, ui) = Running();
        using var _ = app;
        // With another model stored, the 5 is passed over and the selector stays at 2.
        ui._scaleSelector = 2;
        Prefs.SetString("AndroidGen", sameDevice ? SystemInfo.deviceModel : "another model");
        Prefs.SetInt("uiScaleSelector_webUser", stored);
        ui.loadPrefs();
        Assert.Equal(expected, ui._scaleSelector);
    }

    [Fact]
    public void CadaverColoursAreSavedAtOnce()
    {
        var (app, ui) = Running();
        using var _ = app;
        ui.cadaver(true);
        // The fallback is the opposite of the expected value, here and below, so a key that was
        // never written fails the test.
        Assert.Equal(1, Prefs.GetInt("cadaverMode_webUser", 0));
        Assert.True(Globals.cadaverMode && ui._slideCadaverMode && ui._tmpCadaverMode);
        ui.cadaver(false);
        Assert.Equal(0, Prefs.GetInt("cadaverMode_webUser", 1));
    }

    /// <summary>
    /// The engine level is the setting plus one. At setting 0 a user's SSAO of true is stored as 0
    /// but stays true in memory, so the choice is there again when the quality goes up.
    /// </summary>
    [Theory]
    // quality setting, user's SSAO -> engine level, stored SSAO, SSAO in memory
    [InlineData(0, true, 1, 0, true)]
    [InlineData(1, true, 2, 1, true)]
    [InlineData(2, false, 3, 0, false)]
    public void TheLowestQualityStoresNoOcclusionButKeepsTheUsersChoice(int setting, bool ssao, int level, int stored, bool kept)
    {
        var (app, ui) = Running();
        using var _ = app;
        Globals.lowQualitySettings = setting;
        Globals.SSAO = ssao;
        ui.setQuality();
        Assert.Equal((level, stored, kept), (QEV_UImain.qualityLevel, Prefs.GetInt("SSAO_webUser", -1), Globals.SSAO));
    }

    [Fact]
    public void OutlinesMoveTheBackgroundToTheLightestAndBackToTheOneChosen()
    {
        var (app, ui) = Running();
        using var _ = app;
        Prefs.SetInt("backgroundIndex_webUser", 4);
        ui.loadPrefs();
        ui.outlines(true);
        // The shown index moves to 0 while the chosen 4 is kept apart, which is what lets
        // switching outlines off restore it.
        Assert.Equal(0, ui._backgroundIndex);
        ui.outlines(false);
        Assert.Equal(4, ui._backgroundIndex);
    }

    [Fact]
    public void StereoForcesCadaverColoursAndGivesBackTheSettingBefore()
    {
        var (app, ui) = Running();
        using var _ = app;
        ui.cadaver(false);
        // The caller changes the flag first; toggleAnaglyphMode then acts on its new value.
        // Cadaver mode was set to false above, so the final check has a known setting to return
        // to.
        Globals.anaglyph = true;
        ui.toggleAnaglyphMode();
        Assert.True(Globals.cadaverMode);
        Globals.anaglyph = false;
        ui.toggleAnaglyphMode();
        Assert.False(Globals.cadaverMode);
    }

    /// <summary>
    /// Below a threshold the factor grows with memory: 256 / 475.2 * 3 is about 1.62. At 432 it is
    /// already the full 3, although the same formula would give about 2.73, and 512 gives no more
    /// than that. Zero or negative memory gives 1.
    /// </summary>
    [Theory]
    // graphics memory (MB), width, height -> factor
    [InlineData(256, 2048, 1536, 256f / 475.2f * 3f)]
    [InlineData(512, 2048, 1536, 3f)]
    [InlineData(432, 2048, 1536, 3f)]
    [InlineData(0, 2048, 1536, 1f)]
    [InlineData(-1, 1280, 800, 1f)]
    public void ThePrintUpScaleFollowsTheGraphicsMemory(int memory, int w, int h, float expected)
    {
        Assert.Equal(expected, QEV_UImain.calcPrintUpres(memory, w, h), 4);
    }
}
