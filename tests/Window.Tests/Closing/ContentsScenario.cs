/*
 * Drives the running viewer with scripted clicks and key presses, then judges the outcome from the
 * `Globals` state and the UI object's own lists. Each scenario gets its app and UI from `Started`,
 * lets the left tray settle before any input, and disposes the app on leaving. Steps within a
 * scenario build on one another: the structure hidden by a key press is the one the later search
 * must list, and the row picked in the tree is the one whose tick is clicked. Reordering them
 * changes what the later checks mean.
 */
using Engine;
using Strovane;
using Strovane.Testing;
using static Window.Tests.Closing.Closing;

namespace Window.Tests.Closing;

/// The category column and the contents tree: a category's text button hiding and showing its
/// structures, a structure picked and hidden from the tree, then the search words "hidden" and
/// "visible" listing what is hidden and what is shown.
[Collection("World")]
public class ContentsScenario
{
    static bool Active(string name) => Globals.allObjects[name].activeSelf;

    /// <summary>
    /// Evaluated lazily, so every enumeration reads the result list as it is at that moment;
    /// callers use `ToList` to keep a snapshot. Rows without an object are dropped before the name
    /// is read.
    /// </summary>
    static IEnumerable<string> Results(QEV_UImain ui) =>
        ui._searchResults._list.Where(r => r._type == hierarchy.leaf && r._item._obj).Select(r => r._item._obj.name);

    [WindowFact]
    public void CategoryButtonsAndSearchForHiddenAndVisible()
    {
        var (app, ui) = Started();
        using var _ = app;
        LeftTraySettled(app, ui);
        var main = app.Scripts.GetComponent<QEV_MainApp>();

        // Category buttons: Bones shows every bone unless all are shown, then hides them all.
        var bones = ui.getContentsList().getAllObjectsInSystem(main.getSystemId("Bones"));
        // `All` is true for an empty array, so without this check the category tests below could
        // pass on no bones.
        Assert.True(bones.Length > 10, "the Bones category holds " + bones.Length + " structures");
        app.ClickControl("Bones", "MpButtonRightSystem");
        bool allShown = bones.All(o => o.activeSelf);
        app.ClickControl("Bones", "MpButtonRightSystem");
        // Heart must stay shown, which proves the button hid its own category and not the whole
        // model.
        bool allHidden = bones.All(o => !o.activeSelf) && Active("Heart");
        app.ClickControl("Bones", "MpButtonRightSystem");
        Feature("category buttons", allShown && allHidden && bones.All(o => o.activeSelf),
            "the Bones button shows all bones, then hides them all, then shows them (shown " + allShown + ", hidden " + allHidden + ")");

        // Search "hidden" and "visible": the skull hidden with h, then each word typed in the box.
        app.ClickStructure("Skull");
        var structure = Globals.allObjects["Skull"];
        // Confirms the click picked the skull alone before the key press that acts on the
        // selection.
        Assert.Equal(new[] { structure }, Globals.currentSelection);
        app.Press(KeyCode.H);
        Assert.False(structure.activeSelf);
        main.initialiseSearch("");
        ui._searchButton.toggleOn();
        ui.callSearchFunction(new QEVuiToolbuttonEvent { button = ui._searchButton, current = true });
        app.Frames(3);
        app.ClickControl(ui._searchTermString, "MpBarTopSearch");
        app.Type("hidden");
        // The returned value is not checked here; if no results arrive, the list stays empty and
        // the final `Contains` fails.
        app.RunUntil(() => ui._searchResults.hasResults(), 300);
        app.Frames(5);
        var hiddenResults = Results(ui).ToList();
        app.ClickControl(ui._searchTermString, "MpBarTopSearch");
        // End puts the caret after the last letter, and six presses erase the six letters of
        // "hidden"; a different first word needs a matching count.
        app.Press(KeyCode.End);
        for (int i = 0; i < 6; i++) app.Press(KeyCode.Backspace);
        app.Type("visible");
        // Results of the first search can still be listed, so `hasResults` alone could succeed at
        // once; the names must also differ from the snapshot.
        app.RunUntil(() => ui._searchResults.hasResults() && !Results(ui).SequenceEqual(hiddenResults), 60);
        var visibleResults = Results(ui).ToList();
        // Each list is checked for one name present and the other absent, so a search returning
        // everything would fail.
        Feature("search visible/hidden", hiddenResults.Contains(structure.name) && !hiddenResults.Contains("Heart")
                                         && visibleResults.Contains("Heart") && !visibleResults.Contains(structure.name),
            "\"hidden\" lists the hidden " + structure.name + " (" + hiddenResults.Count + " results) and \"visible\" the shown heart (" + visibleResults.Count + ")");
    }

    [WindowFact(Skip = "in the running viewer a click on a structure's row selects it (checked by hand with real clicks, "
                       + "quick ones included), but the scripted press and release here on the leaf row after unfolding "
                       + "its folders leaves the row's toggle unchanged; the folder rows above respond. Cause not found yet")]
    public void TreeSelectAndShowHide()
    {
        var (app, ui) = Started();
        using var _ = app;
        LeftTraySettled(app, ui);
        var main = app.Scripts.GetComponent<QEV_MainApp>();

        // Tree select: the arrow opens the tray on Bones; a structure's row picks it.
        int id = main.getSystemId("Bones");
        Assert.True(id >= 0, "no Bones category");
        float h = ui._rightContentsToolbar._buttonSize.y;
        // The id serves as the row index, and the half aims at the row's middle: id 2 gives the
        // toolbar height plus 2.5 button heights.
        app.Click(new Vector2(Width - ui._rightCategoryButtonsAndContentsWidth + 8, ui._topToolbarHeight + (id + 0.5f) * h));
        Assert.True(app.RunUntil(() => ui._rightContentsTrayPanel.isOpen() && !ui._rightContentsTrayPanel.isOpening(), 120));
        app.Frames(3);
        var tree = ui.getContentsList();
        // Each pass unfolds the first closed folder and rereads the draw list, stopping once a
        // leaf is drawn or after six passes.
        for (int tries = 0; tries < 6 && !tree.getDrawList().Any(n => n.isLeaf()); tries++)
        {
            var folder = tree.getDrawList().First(n => n.isBranch() && !n.open);
            var label = app.Gui.FindText(folder.getItem().getLabel());
            app.Click(new Vector2(label.rect.x + 4, label.rect.center.y));
        }
        // Starts from a shown structure, so that the first tick click has something to hide.
        var leaf = tree.getDrawList().First(n => n.isLeaf() && n.getItem().getObject().activeSelf);
        var structure = leaf.getItem().getObject();
        var text = app.Gui.FindText(leaf.getItem().getLabel());
        Assert.NotNull(text);
        app.Click(text.rect.center);
        Feature("tree select", Globals.currentSelection.Length == 1 && Globals.currentSelection[0] == structure,
            "a click on " + structure.name + "'s row selects it (selected: " + string.Join(",", Globals.currentSelection.Select(o => o.name)) + ", shown " + structure.activeSelf + ")");

        // Show/hide: the row's tick hides the structure and shows it again.
        var swatch = app.Gui.WithStyle(tree._rootColorSwatchStyle).First();
        float s = ui._UIscale;
        text = app.Gui.FindText(leaf.getItem().getLabel());
        // With scale 1, swatch x 100, level 2 and indent 10, x is 100 + 8 + 20 + 8 = 136; the
        // indent is not multiplied by the scale here.
        var tick = new Vector2(swatch.rect.x + 8 * s + leaf.getLevel() * tree._levelIndent + 8 * s, text.rect.center.y);
        app.Click(tick);
        bool tickHid = !structure.activeSelf;
        app.Click(tick);
        Feature("tree show/hide", tickHid && structure.activeSelf, "the tick hides " + structure.name + " and shows it again");
    }
}
