/*
 * Tests the quick-start guide on its own and inside the loading screen. QuickStartTests builds the
 * first scene with its startup disabled and calls the main screen's methods directly.
 * LoadingScreenGuideTests leaves the startup running and inspects the draw calls that a recording
 * renderer collects. The guide hangs on two separate things, the stored show-at-startup preference
 * and the loaded picture, and the tests vary both.
 */
using Engine;
using Strovane;

namespace App.Tests.app;

/// The quick-start guide: which picture it loads, the show-at-startup switch and its stored
/// value, a picture that cannot be read, and the loading bar's ratio.
[Collection("World")]
public class QuickStartTests
{
    /// <summary>
    /// Prefs go to memory before the scene is built, so nothing is read from or written to a
    /// lasting store. Startup is disabled before the first frame, since that frame would otherwise
    /// begin it.
    /// </summary>
    static QEV_UImain Rig()
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        Prefs.UseInMemory();
        var scripts = FirstScene.Build();
        FirstScene.DisableStartup(scripts);
        World.Frame(0.1f);
        return scripts.GetComponent<QEV_UImain>();
    }

    [Theory]
    [InlineData(supportedLanguages.english, false, "/StartScreen/English/tablet/QuickstartScreen.png")]
    [InlineData(supportedLanguages.english, true, "/StartScreen/English/tablet/QuickstartScreenPortrait.png")]
    [InlineData(supportedLanguages.german, false, "/StartScreen/German/tablet/QuickstartScreen.png")]
    [InlineData(supportedLanguages.german, true, "/StartScreen/German/tablet/QuickstartScreenPortrait.png")]
    [InlineData(supportedLanguages.latin, false, "/StartScreen/Latin/tablet/QuickstartScreen.png")]
    [InlineData(supportedLanguages.latin, true, "/StartScreen/Latin/tablet/QuickstartScreenPortrait.png")]
    public void ThePictureFollowsTheUiLanguageAndTheOrientation(supportedLanguages ui, bool portrait, string end)
    {
        var main = Rig();
        // The third argument, the UI language, is what picks the folder; the name "X" and the
        // number stay the same for all rows.
        Globals.language = new languageType("X", "", ui, 9);
        Assert.EndsWith(end, main.quickStartPath(portrait));
    }

    /// <summary>
    /// The ratio is loaded / total, so 2 of 4 gives 0.5, held between 0 and 1: 7 of 5 gives 1 and
    /// -1 of 5 gives 0. A total of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0f)]
    [InlineData(2, 4, 0.5f)]
    [InlineData(5, 5, 1f)]
    [InlineData(7, 5, 1f)]
    [InlineData(3, 0, 0f)]
    [InlineData(-1, 5, 0f)]
    public void TheLoadingBarStaysWithinItsFrame(int loaded, int total, float ratio)
    {
        Assert.Equal(ratio, QEV_UImain.loadingRatio(loaded, total), 4);
    }

    [Fact]
    public void SwitchingShowAtStartupOffKeepsTheGuideOpenAndTheNextStartHidesIt()
    {
        var main = Rig();
        main._showQuickStart = true;
        // The switch writes the preference but leaves the open guide alone.
        // readQuickStartPreference, standing in for the next start, is what copies the stored
        // value to the screen and to Globals.
        main.setShowAtStartup(false);
        Assert.True(main._showQuickStart);
        Assert.Equal(0, Prefs.GetInt(main.quickStartKey, 1));
        Assert.Equal("showQS_webUser", main.quickStartKey);
        main.readQuickStartPreference();
        Assert.False(main._showQuickStart);
        Assert.False(Globals.showQuickStart);
        main.setShowAtStartup(true);
        main.readQuickStartPreference();
        Assert.True(main._showQuickStart);
    }

    [Fact]
    public void APictureThatCannotBeReadLeavesTheGuideUndrawnAndLogsTheError()
    {
        var main = Rig();
        Globals.language = new languageType("X", "", supportedLanguages.english, 9);
        // The data path is static, so it is put back in the finally block; otherwise later tests
        // would look for their files in a folder that does not exist.
        var data = Application.dataPath;
        try
        {
            Application.dataPath = Path.Combine(Path.GetTempPath(), "no-such-data-" + Guid.NewGuid().ToString("N"));
            Debug.ClearLines();
            main.StartCoroutine(main.loadQuickStart());
            // Loading is a coroutine and advances with the frames; 30 frames of 0.02 s give it 0.6
            // s to reach its error.
            for (int i = 0; i < 30; i++) World.Frame(0.02f);
        }
        finally
        {
            Application.dataPath = data;
        }
        Assert.False(main._quickStartImage);
        Assert.Contains(Debug.Lines, l => l.Contains("Can't open image: "));
    }

    [Fact]
    public void TheInfoButtonOpensTheGuideWithItsCloseButtonAndAnOutsideViewHidesIt()
    {
        var main = Rig();
        // Closed first, so that openInfo must be what opens it.
        main._showQuickStart = false;
        main.openInfo();
        Assert.True(main._showQuickStart);
        Assert.True(main._showCloseQuickStart);
        main.hideQuickStart();
        Assert.False(main._showQuickStart);
    }
}

/// The loading screen with the guide's preference on or off, its picture loaded or not.
[Collection("World")]
public class LoadingScreenGuideTests
{
    /// <summary>
    /// The title depends on the preference alone, while the guide needs the preference and the
    /// picture. In the third row, with the preference on and no picture yet, neither is shown.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, false, true)]
    public void TheLoadingScreenShowsThePictureAndTitleOrTheGuide(bool preference, bool imageLoaded, bool titleShown, bool guideShown)
    {
        using var world = new App.Tests.core.StartupWorld();
        var gui = (RecordingGuiRenderer)world.platform.GuiRenderer;
        // Stored before the scene is built, because the start reads it.
        Prefs.SetInt("showQS_webUser", preference ? 1 : 0);
        var scripts = FirstScene.Build();
        scripts.GetComponent<Globals>().vantaScenes = new[] { new vantaScene("Skeleton"), new vantaScene("Nerves") };
        var ui = scripts.GetComponent<QEV_UImain>();
        World.Frame(0.1f);
        // Replaced after the first frame, so the next frame draws with exactly the picture state
        // of the row.
        ui._quickStartImage = imageLoaded ? new Texture2D(800, 480) : null;
        World.Frame(0.1f);

        // Makes sure the frame checked below was drawn while loading was still going on.
        Assert.False(Globals.allLoaded);
        Assert.NotNull(gui.FindText("Loading Skeleton"));
        Assert.Equal(titleShown, gui.FindText("3D Strovane Human Anatomy") != null);
        Assert.Equal(guideShown, gui.FindText(Globals.Lb_ShowAtStartup) != null);
        // While loading, a guide shown at start-up has no start button.
        Assert.Null(gui.FindText(Globals.Lb_StartApp));
    }

    // The ground is drawn once, and leaves the picture's pixels undrawn only while every one of
    // them is opaque (the same picture changed both ways).
    [Fact]
    public void TheGuideGroundIsDrawnOnceAndSkipsOnlyAnOpaquePicture()
    {
        using var world = new App.Tests.core.StartupWorld();
        var gui = (RecordingGuiRenderer)world.platform.GuiRenderer;
        Prefs.SetInt("showQS_webUser", 1);
        var scripts = FirstScene.Build();
        scripts.GetComponent<Globals>().vantaScenes = new[] { new vantaScene("Skeleton") };
        var ui = scripts.GetComponent<QEV_UImain>();
        World.Frame(0.1f);
        var picture = new Texture2D(80, 48, TextureFormat.RGBA32, false);
        ui._quickStartImage = picture;
        var pixels = new Color[80 * 48];
        // One texture object goes from opaque to half transparent and back, so an opacity result
        // remembered for the texture without regard to new pixels would fail in the second or
        // third round.
        foreach (var (alpha, holed) in new[] { (1f, true), (0.5f, false), (1f, true) })
        {
            Array.Fill(pixels, new Color(0.2f, 0.3f, 0.4f, alpha));
            picture.SetPixels(pixels);
            picture.Apply();
            World.Frame(0.1f);
            // A ground is a background call at least as large as the screen; smaller backgrounds
            // belong to other elements.
            var grounds = gui.Calls.Where(c => c.kind == GuiDrawKind.Background && c.rect.width >= Screen.width && c.rect.height >= Screen.height).ToList();
            var drawn = Assert.Single(gui.Calls, c => c.kind == GuiDrawKind.Texture && c.texture == picture);
            Assert.Single(grounds);
            // For an opaque picture the hole is the very rectangle the picture is drawn in. At
            // alpha 0.5 there must be none, as the ground shows through.
            Assert.Equal(holed ? drawn.rect : null, grounds[0].hole);
        }
    }
}
