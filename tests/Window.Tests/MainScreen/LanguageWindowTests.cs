using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// The language switch in the real window: German texts on the view toolbar and German category
/// names on the right toolbar, read from the content package's own databases.
[Collection("World")]
public class LanguageWindowTests
{
    [WindowFact]
    public void SwitchingToGermanShowsGermanCaptionsAndCategoryNames()
    {
        var app = AppHarness.InWindow(loadContent: true, width: 1280, height: 800);
        using var _ = app;
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        main.initFullContents();
        Globals.allLoaded = true;
        app.Frames(3);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        var german = Globals.languageList.Single(l => l.language == supportedLanguages.german);

        Assert.True(ui.changeLanguage(german.id));
        Assert.True(app.RunUntil(() => !ui.translating, 600));
        app.Frames(3);

        Assert.Equal("UMGEBUNG", ui._contextButton.getText());
        Assert.Equal("UMGEBUNG", Globals.Nm_Context);
        Assert.NotNull(app.Gui.FindText("UMGEBUNG"));
        var categories = ui._rightToolbarSystemButtons.Select(b => b.getText().Replace('\n', ' ')).ToArray();
        Assert.Contains("Knochen", categories);
        Assert.DoesNotContain("Bones", categories);
        Assert.True(app.Screenshot(Shots.PathFor("main-screen-de.png")));
    }
}
