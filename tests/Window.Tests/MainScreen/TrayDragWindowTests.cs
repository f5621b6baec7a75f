using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// Drag scrolling in the real window: the left button dragged over a long contents tree scrolls
/// it without opening the row under it, and after the moment's block a plain click on a row of the
/// same tree still opens it.
[Collection("World")]
public class TrayDragWindowTests
{
    const int Width = 1280, Height = 800;

    static Vector2 Centre(GuiDrawCall c) => new(c.rect.x + 4, c.rect.y + c.rect.height / 2f);

    [WindowFact]
    public void DraggingTheTreeScrollsItAndAPlainClickOnARowStillOpensIt()
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height);
        app.RunStartup();
        app.Frames(5);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        var main = app.Scripts.GetComponent<QEV_MainApp>();

        int id = main.getSystemId("Muscles");
        Assert.True(id >= 0);
        float h = ui._rightContentsToolbar._buttonSize.y;
        app.Click(new Vector2(Width - ui._rightCategoryButtonsAndContentsWidth + 8, ui._topToolbarHeight + (id + 0.5f) * h));
        Assert.True(app.RunUntil(() => ui._rightContentsTrayPanel.isOpen() && !ui._rightContentsTrayPanel.isOpening(), 120));
        app.Frames(3);
        var tree = ui.getContentsList();
        // folders opened by clicks until the tree is longer than the tray
        for (int tries = 0; tries < 12 && tree.getDrawList().Count * tree._itemHeight < Height * 1.5f; tries++)
        {
            var closed = tree.getDrawList().FirstOrDefault(n => n.isBranch() && !n.open && app.Gui.FindText(n.getItem().getLabel()) != null);
            if (closed == null) break;
            app.Click(Centre(app.Gui.FindText(closed.getItem().getLabel())));
            Assert.True(closed.open);
        }
        var scroller = tree.getScroller();
        Assert.Equal(0, scroller.getY());

        // a drag up from the middle of the rows: the tree scrolls, no row is picked
        var tray = new Rect(Width - ui._rightCategoryButtonsAndContentsWidth - ui._contentsPanelSize.x, ui._topToolbarHeight, ui._contentsPanelSize.x, Height - ui._topToolbarHeight);
        var from = new Vector2(tray.center.x, tray.y + tray.height * 0.7f);
        var selected = Globals.currentSelection.ToArray();
        int openBefore = tree.getDrawList().Count(n => n.isBranch() && n.open);
        app.Drag(from, from - new Vector2(0, 200));
        Assert.True(scroller.getY() > 100, "the tree scrolled with the finger: " + scroller.getY());
        Assert.Equal(selected, Globals.currentSelection);
        Assert.Equal(openBefore, tree.getDrawList().Count(n => n.isBranch() && n.open));
        Assert.True(app.Screenshot(Shots.PathFor("tray-drag.png")));

        // the block after the release is over: a plain click on a folder row folds it
        app.Frames(20);
        var folder = tree.getDrawList().First(n => n.isBranch() && n.open && app.Gui.FindText(n.getItem().getLabel()) is { } t && t.rect.y > tray.y + 40);
        app.Click(Centre(app.Gui.FindText(folder.getItem().getLabel())));
        Assert.False(folder.open, "a plain click still acts on the row");

        // dragging the tree's scroll bar moves the tree as the bar alone does: the drag over the
        // tray does not scroll the content the other way as well
        var thumbStyle = ui.getSkin().verticalScrollbarThumb.name;
        Assert.False(string.IsNullOrEmpty(thumbStyle));
        float BarDrag(bool gestures)
        {
            scroller.setScrollPosition(Vector2.zero);
            app.Frames(3);
            var thumb = app.Gui.WithStyle(thumbStyle).Where(c => c.rect.x > tray.x && c.rect.height > c.rect.width).OrderBy(c => c.rect.x).Last();
            var at = new Vector2(thumb.rect.center.x, thumb.rect.y + 10);
            if (!gestures) ui.disableGestures();
            app.Drag(at, at + new Vector2(0, 80));
            if (!gestures) ui.enableGestures();
            app.Frames(20);
            return scroller.getY();
        }
        float alone = BarDrag(false);
        Assert.True(alone > 30, "the bar alone scrolls the tree: " + alone);
        Assert.InRange(BarDrag(true), alone - 3, alone + 3);
    }
}
