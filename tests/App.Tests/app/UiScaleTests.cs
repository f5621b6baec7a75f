/*
 * Checks how the user interface follows a scale factor, from stored preference to finished skin.
 * Most tests start a headless app through Running, write a device model and factor with Store,
 * call setDPIscale and read back metrics, fonts or the log. The label and language tests set
 * Globals instead and call setLabelSize or scaleUI. Preferences and Globals are static state, so
 * the class sits in the "World" collection, whose tests xUnit does not run in parallel with each
 * other.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The UI scale: the metrics at a factor, the stored factor and its device rule, the working skin
/// (Western or CJK, fonts and scrollbars scaled) and the label sizes.
[Collection("World")]
public class UiScaleTests
{
    static (AppHarness app, QEV_UImain ui) Running()
    {
        var app = AppHarness.Headless();
        app.Frames(2);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    /// <summary>
    /// The factor is stored together with a device model, because setDPIscale is expected to use it
    /// only if that model matches the running device.
    /// </summary>
    static void Store(string model, float scale)
    {
        Prefs.SetString("AndroidGen", model);
        Prefs.SetFloat("uiScale_webUser", scale);
    }

    [Fact]
    public void AtOneAndAHalfTheMetricsAndScrollbarsGrow()
    {
        var (app, ui) = Running();
        // The app comes out of a deconstructed tuple, which cannot itself be a using declaration,
        // so this second variable is what disposes it at the end of the test.
        using var _ = app;
        Store(SystemInfo.deviceModel, 1.5f);
        ui.setDPIscale("");

        Assert.Equal(1.5f, ui.getUIscale());
        // The expected values are the sizes at factor 1 times 1.5, for example 40 to 60 and 50 to
        // 75. The right side must still add up: 144 + 30 = 174.
        Assert.Equal((60, 75, 174, 144, 30), (ui._topToolbarHeight, ui._leftToolbarButtonsWidth,
            ui._rightCategoryButtonsAndContentsWidth, ui._rightCategoryButtonsWidth, ui._rightCategoryContentsWidth));
        Assert.Equal((435, 24), (ui._settingsPanelWidth, (int)ui.getSkin().verticalScrollbar.fixedWidth));
        Assert.Equal(new RectOffset(18, 18, 0, 0).ToString(), ui.getSkin().GetStyle("MpButtonLeft").padding.ToString());
    }

    /// <summary>
    /// The NaN row is separate from the negative one because NaN fails every ordered comparison, so
    /// a test for "zero or less" alone would let it through.
    /// </summary>
    [Theory]
    // stored model is this one, stored scale -> scale used (the screen gives 1 headless)
    [InlineData(true, 1.5f, 1.5f)]
    [InlineData(false, 1.5f, 1f)]
    [InlineData(true, 0f, 1f)]
    [InlineData(true, -2f, 1f)]
    [InlineData(true, float.NaN, 1f)]
    public void TheStoredScaleCountsOnlyOnItsDeviceAndOnlyWhenPositive(bool sameDevice, float stored, float expected)
    {
        var (app, ui) = Running();
        using var _ = app;
        Store(sameDevice ? SystemInfo.deviceModel : "another model", stored);
        ui.setDPIscale("");
        Assert.Equal(expected, ui.getUIscale());
    }

    [Fact]
    public void AScaleThatIsNotPositiveIsLogged()
    {
        var (app, ui) = Running();
        using var _ = app;
        Store(SystemInfo.deviceModel, -1f);
        // Lines logged during startup are dropped, so only the following call can satisfy the
        // assertion.
        Debug.ClearLines();
        ui.setDPIscale("");
        Assert.Contains(Debug.Lines, l => l.Contains("uiScale_webUser") && l.Contains("out of range"));
    }

    [Fact]
    public void FontsOfTheWorkingSkinFollowTheScaleAndTheBuiltInSkinKeepsItsOwn()
    {
        var (app, ui) = Running();
        using var _ = app;
        int builtIn = ui.QEVskin.GetStyle("MpBarTextGrey91").fontSize;
        // A size of 0 would make the doubling check below pass without any scaling.
        Assert.True(builtIn > 0);
        Store(SystemInfo.deviceModel, 2f);
        ui.setDPIscale("");
        Assert.Equal(builtIn * 2, ui.getSkin().GetStyle("MpBarTextGrey91").fontSize);
        Assert.Equal(builtIn, ui.QEVskin.GetStyle("MpBarTextGrey91").fontSize);
        // A second rescale at the same factor starts again from the built-in sizes.
        ui.setDPIscale("");
        Assert.Equal(builtIn * 2, ui.getSkin().GetStyle("MpBarTextGrey91").fontSize);
    }

    [Fact]
    public void ChineseTakesAFreshSkinWithTheCjkFontAndLargerLabels()
    {
        var (app, ui) = Running();
        using var _ = app;
        Globals.labelSizeSelection = 1;
        ui.setLabelSize(true);
        int western = ui.getSkin().GetStyle("MpSceneLabel").fontSize;
        var westernSkin = ui.getSkin();

        Globals.language = new languageType("CHINESE", "", supportedLanguages.chinese, 3);
        // The language is assigned directly, so the flag is cleared and scaleUI called by hand to
        // have the fonts set again.
        ui._UIfontsUpdated = false;
        ui.scaleUI();

        Assert.NotSame(westernSkin, ui.getSkin());
        Assert.Equal(FontFace.DroidSansFallback, ui.getSkin().font.face);
        Assert.Equal(14, western);
        Assert.Equal(western + 4, ui.getSkin().GetStyle("MpSceneLabel").fontSize);
        Assert.Equal(new[] { "16", "16", "20" }, ui._structureTextSizes);
    }

    [Fact]
    public void LabelsAreSizedOnceWhileLoadingAndAgainWhenForced()
    {
        var (app, ui) = Running();
        using var _ = app;
        ui._labelsUninitialised = true;
        Globals.labelSizeSelection = 2;
        ui.setLabelSize(false);
        Assert.Equal(20, ui.getSkin().GetStyle("MpSceneLabel").fontSize);
        Assert.Equal(22, ui.getSkin().GetStyle("MpBarTop").fontSize);

        Globals.labelSizeSelection = 0;
        // Repeated unforced calls must leave size 20 in place although selection 0 asks for 12;
        // only the forced call below applies it.
        for (int i = 0; i < 5; i++) ui.setLabelSize(false);
        Assert.Equal(20, ui.getSkin().GetStyle("MpSceneLabel").fontSize);
        ui.setLabelSize(true);
        Assert.Equal(12, ui.getSkin().GetStyle("MpSceneLabel").fontSize);
    }

    /// <summary>
    /// The two halves go opposite ways: 14 * 1.25 = 17.5 goes up and 18 * 1.25 = 22.5 goes down.
    /// Rounding half up would give 23 for the second, and truncation 17 for the first.
    /// </summary>
    [Theory]
    [InlineData(1f, 12, 12)]
    [InlineData(1.25f, 14, 18)]   // 17.5 rounds to the even 18
    [InlineData(1.25f, 18, 22)]   // 22.5 rounds to the even 22
    public void StructureTextSizesRoundHalfToEven(float scale, int points, int expected) =>
        Assert.Equal(expected, QEV_UImain.structureTextSize(scale, points));
}
