using Engine;
using Strovane;

namespace App.Tests.app;

/// The main screen's language switch: one at a time, the newest language last, texts re-applied
/// and the search field back to its prompt.
[Collection("World")]
public class LanguageSwitchTests
{
    static QEV_UImain Rig()
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        var scripts = FirstScene.Build();
        FirstScene.DisableStartup(scripts);
        // Let the start-up's own language list arrive first, so it cannot replace the one below.
        for (int i = 0; i < 30; i++) World.Frame(0.05f);
        Globals.languageList = new[]
        {
            new languageType("US ENGLISH", "", supportedLanguages.english, 0),
            new languageType("GERMAN", "Deutsch", supportedLanguages.german, 1),
            new languageType("JAPANESE", "日本語", supportedLanguages.japanese, 6),
            new languageType("LATIN", "Latina", supportedLanguages.latin, 7),
        };
        Debug.ClearLines();
        return scripts.GetComponent<QEV_UImain>();
    }

    static string[] Switches() => Debug.Lines.Where(l => l.Contains("Language switch to")).ToArray();

    static void RunUntilDone(QEV_UImain ui)
    {
        for (int i = 0; i < 600 && ui.translating; i++) World.Frame(0.02f);
        Assert.False(ui.translating);
    }

    [Theory]
    [InlineData(supportedLanguages.latin, "english")]
    [InlineData(supportedLanguages.english, "english")]
    [InlineData(supportedLanguages.german, "german")]
    [InlineData(supportedLanguages.chinese, "chinese")]
    public void EachLanguageHasItsViewCubeAndLatinUsesTheEnglishOne(supportedLanguages language, string cube)
    {
        Assert.Equal(cube, QEV_UImain.gimbalName(language));
    }

    [Fact]
    public void ASwitchAskedDuringAnotherRunsAfterItForTheNewestLanguage()
    {
        var ui = Rig();
        Assert.True(ui.changeLanguage(1));
        Assert.True(ui.changeLanguage(7));
        Assert.True(ui.changeLanguage(6));
        // The later requests never start a rebuild beside the running one.
        Assert.Single(Switches());
        RunUntilDone(ui);
        var switches = Switches();
        Assert.Equal(2, switches.Length);
        Assert.EndsWith("german", switches[0]);
        Assert.EndsWith("japanese", switches[1]);
        Assert.True(Globals.translationOn);
    }

    [Fact]
    public void AnUnknownIdChangesNothing()
    {
        var ui = Rig();
        var before = Globals.language;
        Assert.False(ui.changeLanguage(42));
        Assert.Same(before, Globals.language);
        Assert.False(ui.translating);
    }

    [Fact]
    public void AfterASwitchTheSearchFieldShowsThePromptOfTheNewLanguageAndTheButtonsTheirTexts()
    {
        var ui = Rig();
        ui._searchTermString = "femur";
        Globals.Lb_SearchPrompt = "Suchen";
        Globals.Nm_Ghost = "GEIST";
        Globals.Nm_Opaque = "DECKEND";
        Globals.Nm_OK = "JA";
        // The UI strings of the switch may bring their own texts; re-applying must use whatever
        // Globals holds at the end.
        ui.translateButtonText();
        ui.translateDialogues();
        Assert.Equal("Suchen", ui._searchTermString);
        Assert.Equal("GEIST", ui._ghostButton.getText());
        Assert.Equal("DECKEND", ui._ghostButton.getAltText());

        ui._searchTermString = "femur";
        ui.changeLanguage(0);
        RunUntilDone(ui);
        Assert.Equal(Globals.Lb_SearchPrompt, ui._searchTermString);
        Assert.False(Globals.translationOn);
    }
}
