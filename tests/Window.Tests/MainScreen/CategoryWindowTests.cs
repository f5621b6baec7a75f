using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// The category column in the real window after a full start-up: a click on the bones' text
/// button hides every bone, a second shows them all again, and the search finds a bone by name.
[Collection("World")]
public class CategoryWindowTests
{
    [WindowFact]
    public void TheBonesButtonHidesAndShowsEveryBoneAndTheSearchKnowsTheTreesStructures()
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true, width: 1280, height: 800);
        app.RunStartup();
        app.Frames(5);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        int id = ui.getSystemId("Bones");
        Assert.True(id >= 0);
        var bones = Globals.anatomyContents.Values.Where(r => r.category == "Bones" && Globals.allObjects.ContainsKey(r.modelName))
            .Select(r => Globals.allObjects[r.modelName]).Distinct().ToArray();
        foreach (var b in bones) b.SetActive(true);
        var label = ui._rightToolbarSystemButtons[id].getText();

        app.ClickControl(label);
        Assert.All(bones, b => Assert.False(b.activeSelf));
        Assert.True(app.Screenshot(Shots.PathFor("category-bones-hidden.png")));
        app.ClickControl(label);
        Assert.All(bones, b => Assert.True(b.activeSelf));

        // the start-up filled the search from the tree
        var found = Globals.search._searchList.SelectMany(l => l.Cast<anatomyObject>()).Where(e => e.gobject).Select(e => e.gobject).ToHashSet();
        Assert.Superset(bones.ToHashSet(), found);
    }
}
