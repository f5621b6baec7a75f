using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// The gallery and contents trays in the real window after a full start-up, driven by a scripted
/// pointer: the gallery button, a folder bar, a scene's thumbnail (its view applies), then a
/// system's tree in the right tray and the visibility tick of one structure.
[Collection("World")]
public class TraysWindowTests
{
    const int Width = 1280, Height = 800;

    static Vector2 LeftButton(QEV_UImain ui, int i)
    {
        float h = ui._leftToolbar._buttonSize.y;
        return new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + (i + 0.5f) * h);
    }

    static Vector2 Centre(GuiDrawCall c) => new(c.rect.x + 4, c.rect.y + c.rect.height / 2f);

    [WindowFact]
    public void TheGalleryAppliesAPickedViewAndATickInTheContentsTreeHidesItsStructures()
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height);
        app.RunStartup();
        app.Frames(5);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        Assert.True(app.RunUntil(() => ui._leftToolTrayPanel.isOpen() && !ui._leftToolTrayPanel.isOpening(), 120));

        // the gallery button closes the tray the start-up opened, and opens it again
        app.Click(LeftButton(ui, 1));
        Assert.False(ui._galleryButton.getToggleState());
        Assert.True(app.RunUntil(() => ui._leftToolTrayPanel.isClosed(), 120));
        app.Click(LeftButton(ui, 1));
        Assert.True(ui._galleryButton.getToggleState());
        Assert.True(app.RunUntil(() => ui._leftToolTrayPanel.isOpen() && !ui._leftToolTrayPanel.isOpening(), 120));
        app.Frames(3);

        // a folder bar folds its scenes away and back
        var regions = ui.getGallerySceneFolders().getFolders().Single(f => f.getName() == "Regions");
        app.Click(Centre(app.Gui.FindText(regions.getLabel())));
        Assert.False(regions.open);
        app.Click(Centre(app.Gui.FindText(regions.getLabel())));
        Assert.True(regions.open);

        // the thumbnail of a scene row applies that view
        var muscles = app.Gui.FindText("Muscles");
        Assert.NotNull(muscles);
        app.Click(new Vector2(muscles.rect.x - 50, muscles.rect.y + muscles.rect.height / 2f));
        app.Frames(10);
        Assert.Same(Globals.galleryBookmarks.views["Muscles"], Globals.currentView);
        Assert.Equal("Muscles", ui._currentGalleryScene);
        Assert.True(app.Screenshot(Shots.PathFor("gallery-tray.png")));

        // the right tray on a system's tree; a folder opens; a structure's tick hides it
        int id = main.getSystemId("Muscles");
        Assert.True(id >= 0);
        float h = ui._rightContentsToolbar._buttonSize.y;
        app.Click(new Vector2(Width - ui._rightCategoryButtonsAndContentsWidth + 8, ui._topToolbarHeight + (id + 0.5f) * h));
        Assert.True(app.RunUntil(() => ui._rightContentsTrayPanel.isOpen() && !ui._rightContentsTrayPanel.isOpening(), 120));
        app.Frames(3);
        var tree = ui.getContentsList();
        Assert.True(tree.display);
        // folders open until a structure row shows
        for (int tries = 0; tries < 5 && !tree.getDrawList().Any(n => n.isLeaf()); tries++)
        {
            var folder = tree.getDrawList().First(n => n.isBranch() && !n.open);
            app.Click(Centre(app.Gui.FindText(folder.getItem().getLabel())));
            Assert.True(folder.open);
        }
        var leaf = tree.getDrawList().First(n => n.isLeaf() && n.getItem().getObject().activeSelf);
        var text = app.Gui.FindText(leaf.getItem().getLabel());
        Assert.NotNull(text);
        var swatch = app.Gui.WithStyle(tree._rootColorSwatchStyle).First();
        float s = ui._UIscale;
        var tick = new Vector2(swatch.rect.x + 8 * s + leaf.getLevel() * tree._levelIndent + 8 * s, text.rect.y + text.rect.height / 2f);
        app.Click(tick);
        Assert.False(leaf.getItem().getObject().activeSelf);
        Assert.True(app.Screenshot(Shots.PathFor("contents-tray.png")));
    }
}
