/*
 * Checks the static state that Globals shares across the viewer: the selection, the language, the
 * stores and the defaults. The constructor installs the modules, resets the world and empties the
 * log before a test, and Dispose puts the selection and the language back afterwards. The start
 * test first spoils the statics, then adds a Globals component and runs one frame to see them
 * filled.
 */
using Engine;
using Strovane;

namespace App.Tests.core;

[Collection("World")]
public class GlobalsStateTests : IDisposable
{
    public GlobalsStateTests()
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        Debug.ClearLines();
    }

    /// <summary>
    /// xUnit calls this after a test even when it failed. The two fields are static, so a leftover
    /// selection or language would otherwise reach the next test.
    /// </summary>
    public void Dispose()
    {
        Globals.currentSelection = Array.Empty<GameObject>();
        Globals.language = new languageType("US ENGLISH", "", supportedLanguages.english, 0);
    }

    [Fact]
    public void SelectionMembershipIsByIdentity()
    {
        var a = new GameObject("Femur_L");
        // Same name but another object: a comparison by name would wrongly find the first one when
        // only the twin is selected.
        var twin = new GameObject("Femur_L");

        Globals.currentSelection = Array.Empty<GameObject>();
        Assert.False(Globals.inCurrentSelection(a));
        Globals.currentSelection = null;
        Assert.False(Globals.inCurrentSelection(a));

        Globals.currentSelection = new[] { twin, a };
        Assert.True(Globals.inCurrentSelection(a));
        Globals.currentSelection = new[] { twin };
        Assert.False(Globals.inCurrentSelection(a));
    }

    [Theory]
    [InlineData(supportedLanguages.chinese, supportedLanguages.english, true)]
    [InlineData(supportedLanguages.japanese, supportedLanguages.japanese, true)]
    [InlineData(supportedLanguages.latin, supportedLanguages.english, false)]
    // The UI language does not count, only the language itself.
    [InlineData(supportedLanguages.english, supportedLanguages.chinese, false)]
    public void IsAsianLooksAtTheLanguageItself(supportedLanguages language, supportedLanguages ui, bool expected)
    {
        // The language fills the first three settings and ui only the last, so the latin row has
        // an English UI on Latin contents.
        Globals.language = new languageType("X", "", language, language, language, ui, 1);
        Assert.Equal(expected, Globals.isAsian());
    }

    [Fact]
    public void StartCreatesTheStoresAndTheSceneDefaults()
    {
        // What an earlier start left behind must not count.
        Globals.history = null;
        Globals.galleryBookmarks = Globals.favouriteBookmarks = null;
        Globals.gallerySceneDefaults = new Dictionary<string, string>();
        Globals.multiUser = false;
        var scripts = new GameObject("Scripts");
        scripts.AddComponent<Globals>();

        World.Frame(0.02f);

        Assert.NotNull(Globals.history);
        Assert.NotNull(Globals.galleryBookmarks);
        Assert.NotNull(Globals.favouriteBookmarks);
        // Both were set to null together above; one store shared by the two would mix favourites
        // into the gallery's bookmarks.
        Assert.NotSame(Globals.galleryBookmarks, Globals.favouriteBookmarks);
        Assert.Equal("Whole body", Globals.gallerySceneDefaults["Upper limb"]);
        Assert.Equal("Whole body", Globals.gallerySceneDefaults["Lower limb"]);
        Assert.True(Globals.multiUser);
    }

    [Fact]
    public void DefaultsOfADesktopProcess()
    {
        // No Globals component is created here, so these values come from the static fields
        // without a start having run.
        Assert.True(Globals.showRollovers);
        Assert.Equal(new Color(0f, 0f, 0.3f, 0.3f), Globals.selectionColour);
        Assert.Equal(new Color(0.04f, 0f, 0.07f, 1f), Globals.secondaryHighlightColor);
        Assert.Equal("US ENGLISH", Globals.BuiltInEnglish().englishLabel);
    }
}
