using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// A new UI scale reaches the lists: the contents tree's rows, indent and widest row, and the
/// gallery folders' and search results' row styles, all from the working skin at the new scale.
[Collection("World")]
public class UiScaleListsTests
{
    [Fact]
    public void TheContentsTreeAndTheListsFollowANewScaleAndComeBack()
    {
        using var app = AppHarness.Headless(loadContent: true);
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        main.initFullContents();
        main.initBookmarks("");
        Globals.allLoaded = true;
        app.Frames(5);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        // the right tray on the bones, as its arrow opens it
        var bones = ui._rightToolbarSystemButtons.First(b => b.getText().Replace('\n', ' ') == "Bones");
        ui.selectSystem(bones);
        ui.initialiseSytemMenu(true, ui.getSystemName(bones.getId()), bones.getId());
        var tree = ui.getContentsList();
        Assert.True(tree._drawListBuilt && tree._drawList.Count > 1);
        var folders = ui.getGallerySceneFolders();
        var search = ui._searchResults;
        int treeWidth = tree._longestItemWidth, folderWidth = folders._longestItemWidth;

        foreach (var (position, scale) in new[] { (6, 1.5f), (2, 1f) })
        {
            ui.pickUIscale(position);
            Assert.Equal(scale, ui.getUIscale());
            var skin = ui.getSkin();
            Assert.Equal(((int)(36 * scale), (int)(20 * scale)), (tree._itemHeight, tree._levelIndent));
            foreach (var (style, name) in new[] { (tree.itemStyle, tree.getItemStyleName()), (folders.itemStyle, folders.getItemStyleName()), (search.itemStyle, search.getItemStyleName()) })
                Assert.Same(skin.FindStyle(name), style);
            Assert.True(tree._drawListBuilt);
            if (scale > 1f)
            {
                Assert.True(tree._longestItemWidth > treeWidth, $"{tree._longestItemWidth} <= {treeWidth}");
                Assert.True(folders._longestItemWidth > folderWidth, $"{folders._longestItemWidth} <= {folderWidth}");
            }
            else
                Assert.Equal((treeWidth, folderWidth), (tree._longestItemWidth, folders._longestItemWidth));     // measured anew, not kept
        }
    }
}
