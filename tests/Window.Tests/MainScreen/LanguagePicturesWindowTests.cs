using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// The main screen after a full start-up, switched to English, German and Japanese in turn: each
/// language's captions are drawn (the Japanese ones in the CJK font) and the screen is kept as the
/// picture of that language (main-en.png, main-de.png, main-ja.png).
[Collection("World")]
public class LanguagePicturesWindowTests
{
    static bool HasCjk(string s) => s.Any(c => c >= 0x3040 && c <= 0x9FFF);

    [WindowFact]
    public void TheMainScreenIsDrawnInEnglishGermanAndJapanese()
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true, width: 1280, height: 800);
        app.RunStartup();
        app.Frames(5);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        foreach (var (language, file) in new[]
                 {
                     (supportedLanguages.english, "main-en.png"),
                     (supportedLanguages.german, "main-de.png"),
                     (supportedLanguages.japanese, "main-ja.png"),
                 })
        {
            var entry = Globals.languageList.Single(l => l.language == language);
            Assert.True(ui.changeLanguage(entry.id));
            Assert.True(app.RunUntil(() => !ui.translating, 600), "the switch to " + language + " did not end");
            app.Frames(10);
            var caption = ui._contextButton.getText();
            Assert.False(string.IsNullOrWhiteSpace(caption));
            Assert.NotNull(app.Gui.FindText(caption));
            Assert.Equal(language == supportedLanguages.japanese, HasCjk(caption));
            var categories = ui._rightToolbarSystemButtons.Select(b => b.getText()).ToArray();
            if (language == supportedLanguages.japanese) Assert.Contains(categories, HasCjk);
            else Assert.DoesNotContain(categories, HasCjk);
            Assert.True(app.Screenshot(Shots.PathFor(file)));
        }
    }
}
