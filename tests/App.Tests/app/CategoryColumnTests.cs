/*
 * Boots a headless app over the demo content and checks the category buttons, the search list and
 * a language switch by what Globals and the UI objects hold afterwards. These tests start from
 * Running(), which returns the harness with its UI and main scripts, and each disposes the harness
 * through a using. Loaded structures live in static Globals, so the class sits in the "World"
 * collection, whose classes xUnit does not run in parallel with one another. The camera test needs
 * no app and builds a RenderEffectsWorld instead.
 */
using App.Tests.scene;
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The category column over the demo content: the category index by name, a click on a
/// category's text button showing or hiding all of its structures, the search filled from the
/// contents tree, a language switch that reopens the open category without touching what shows,
/// and the outline camera following the main camera's culling.
[Collection("World")]
public class CategoryColumnTests
{
    /// <summary>
    /// Contents are filled and loading is marked as done before three frames run, so the scripts
    /// have acted on both by the time a test looks. The caller owns the returned harness and must
    /// dispose it.
    /// </summary>
    static (AppHarness app, QEV_UImain ui, QEV_MainApp main) Running()
    {
        var app = AppHarness.Headless(loadContent: true, width: 1280, height: 800);
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        main.initFullContents();
        Globals.allLoaded = true;
        app.Frames(3);
        return (app, app.Scripts.GetComponent<QEV_UImain>(), main);
    }

    /// <summary>
    /// Joins content rows to scene objects by modelName. Rows without a loaded object are dropped,
    /// and an object named by several rows counts once. The category must match exactly, line
    /// breaks included.
    /// </summary>
    static GameObject[] InCategory(string category) =>
        Globals.anatomyContents.Values.Where(r => r.category == category && Globals.allObjects.ContainsKey(r.modelName))
            .Select(r => Globals.allObjects[r.modelName]).Distinct().ToArray();

    /// <summary>
    /// Button names break the line where a category name may have a space, so both spellings of
    /// "Digestive system" must give one index. Nothing is trimmed: " Bones" gives -1, as do an
    /// empty and an unknown name.
    /// </summary>
    [Theory]
    [InlineData("Bones", "Bones")]
    [InlineData("Digestive system", "Digestive\nsystem")]
    [InlineData("Digestive\nsystem", "Digestive\nsystem")]
    [InlineData("Nothing of the kind", null)]
    [InlineData("", null)]
    [InlineData(" Bones", null)]
    public void TheCategoryIndexIsItsButtonsPlaceByNameInButtonForm(string asked, string button)
    {
        var (app, ui, main) = Running();
        using var _ = app;
        int expected = button == null ? -1 : Array.IndexOf(main.getSystemNames(), button);
        // Array.IndexOf gives -1 for a missing button, and the test would then pass if getSystemId
        // failed as well. This check rules that out.
        if (button != null) Assert.True(expected >= 0, button + " is a category of the demo content");
        Assert.Equal(expected, ui.getSystemId(asked));
    }

    [Fact]
    public void AClickOnACategorysTextButtonHidesAllItsStructuresThenShowsThemAll()
    {
        var (app, ui, main) = Running();
        using var _ = app;
        int id = ui.getSystemId("Bones");
        var bones = InCategory("Bones");
        Assert.NotEmpty(bones);
        // A click hides the category only when all of it is shown, so the starting state is forced
        // here.
        foreach (var b in bones) b.SetActive(true);
        // Taken before the click and limited to what is showing, so that a click reaching into
        // another category is caught.
        var others = Globals.allObjects.Values.Where(o => !bones.Contains(o)).Where(o => o.activeSelf).ToArray();
        var label = ui._rightToolbarSystemButtons[id].getText();

        Analytics.ClearEvents();
        app.ClickControl(label);
        Assert.All(bones, b => Assert.False(b.activeSelf));
        Assert.All(others, o => Assert.True(o.activeSelf));
        var e = Assert.Single(Analytics.Events, ev => ev.name == "CategoryButtons");
        Assert.Equal("Bones", e.data["CategoryName"]);

        // one shown again: not all are shown, so the next click shows them all
        bones[0].SetActive(true);
        app.ClickControl(label);
        Assert.All(bones, b => Assert.True(b.activeSelf));
        Assert.All(others, o => Assert.True(o.activeSelf));
    }

    [Fact]
    public void TheSearchIsFilledFromTheContentsTreeAndLeavesOutACategoryTheTreeLacks()
    {
        var (app, ui, main) = Running();
        using var _ = app;
        var tree = ui.getContentsList();
        int id = ui.getSystemId("Bones");
        // Only the tree loses Bones; the contents table still has it. A search built from the
        // table would therefore still list Bones and fail below.
        tree._list[id] = null;
        main.initialiseSearch("");

        var entries = Globals.search._searchList.SelectMany(l => l.Cast<anatomyObject>()).Where(e => e.gobject).ToList();
        // Both sides become sets, so order and repeats do not count. The emptied Bones slot is
        // null and has to be skipped.
        var expected = tree.getSystems().Where(s => s != null).SelectMany(s => s.getAllObjectsRecursively()).Distinct().ToHashSet();
        Assert.Equal(expected, entries.Select(e => e.gobject).ToHashSet());
        Assert.DoesNotContain(entries, e => e.systemName == "Bones");
        // An empty search would pass the check above, so one category that must remain is looked
        // for too.
        Assert.Contains(entries, e => e.systemName == "Muscles");
    }

    [Fact]
    public void ALanguageSwitchReopensTheOpenCategoryAndShowsAndHidesNothing()
    {
        var (app, ui, main) = Running();
        using var _ = app;
        int id = ui.getSystemId("Bones");
        var arrow = ui._rightToolbarContentButtons[id];
        // Does by hand what a click on the arrow leads to. The button is toggled first because the
        // event carries its new state.
        arrow.toggleButtonState();
        ui.callContentsSelectFunction(new QEVuiToolbuttonEvent(id, arrow, true, arrow.getToggleState()));
        // The snapshot below waits until the tray has finished opening, so that only changes made
        // by the language switch can show up as a difference.
        Assert.True(app.RunUntil(() => ui._rightContentsTrayPanel.isOpen() && !ui._rightContentsTrayPanel.isOpening(), 120));
        var shown = Globals.allObjects.Values.Where(o => o.activeSelf).ToHashSet();

        var german = Globals.languageList.Single(l => l.language == supportedLanguages.german);
        Assert.True(ui.changeLanguage(german.id));
        Assert.True(app.RunUntil(() => !ui.translating, 600));
        app.Frames(3);

        Assert.Equal(shown, Globals.allObjects.Values.Where(o => o.activeSelf).ToHashSet());
        Assert.True(ui._rightToolbarContentButtons[id].getToggleState());
        // The button is looked up again instead of reusing arrow, so the check also holds if the
        // switch put new button objects in the array. The current button must be the one in the
        // array now.
        Assert.Same(ui._rightToolbarContentButtons[id], ui._currentContentsButton);
        var tree = ui.getContentsList();
        Assert.True(tree.display);
        Assert.Equal(id, tree._currentId);
        Assert.NotEmpty(tree.getDrawList());
    }

    [Fact]
    public void TheOutlineCameraDrawsNothingWhileTheViewIsCulledAndItsOwnMaskAfter()
    {
        var w = new RenderEffectsWorld();
        w.screen._mainCam = w.main;
        w.screen.outlines(true);
        var outline = w.main.GetComponent<RenderReplacementShaderToTexture>().getCamera();
        Assert.True(outline);
        int own = outline.cullingMask;
        // With a mask of 0 to begin with, the culled and the restored state could not be told
        // apart.
        Assert.NotEqual(0, own);

        w.screen.disableCamera();
        Assert.Equal(0, outline.cullingMask);
        // A second disable meets a mask that is already 0. If it saved that value as the camera's
        // own, the enable below would bring back 0 instead of the mask.
        w.screen.disableCamera();
        w.screen.enableCamera();
        Assert.Equal(own, outline.cullingMask);
        w.screen.enableCamera();
        Assert.Equal(own, outline.cullingMask);

        // With outlines off, culling leaves the effect's camera alone (there is none).
        w.screen.outlines(false);
        w.screen.disableCamera();
        w.screen.enableCamera();
        // Asks for a true null reference, whereas the check on outline above goes by the camera's
        // conversion to bool.
        Assert.Null((object)w.main.GetComponent<RenderReplacementShaderToTexture>().getCamera());
    }
}
