/*
 * Tests the gallery's folder list, whose rows can open a grid of layer images, and its flat list.
 * Scene categories and default layers come from the global bookmark store, so the helpers fill
 * that store before building folders. Picks arrive as event data in a list the test supplies, and
 * drawing is checked through the GuiWorld recording. A world is created first in the tests that
 * toggle rows or draw, since its constructor clears the guards that can block list events.
 */
using Engine;
using Strovane;

namespace App.Tests.gui;

/// The gallery's folder list and flat list: the order their rows come out in, hidden folders,
/// layer grids, and which rows a pass draws.
[Collection("World")]
public class GalleryListTests
{
    /// <summary>
    /// One shared texture serves as every row's thumbnail, so it can be recognised by reference in
    /// the recording.
    /// </summary>
    static readonly Texture2D Icon = new(46, 46);

    /// <summary>
    /// Replaces the whole global store, keyed by scene name, so a repeated name would overwrite the
    /// earlier scene. The label differs from the category to let tests tell which of them is drawn.
    /// </summary>
    static void Store(params (string name, string category)[] scenes)
    {
        Globals.galleryBookmarks = new bookmarks(null);
        foreach (var (name, category) in scenes)
            Globals.galleryBookmarks.views[name] = new viewState(new cameraSetup(), null, null, null, "System", false)
            {
                category = category, categoryLabel = category + " label", defaultLayer = 2,
            };
    }

    /// <summary>
    /// The store has to be filled before the folders are initialised, because the call passes scene
    /// names only and the categories are found in the store.
    /// </summary>
    static QEVuiGalleryFolderList Folders(List<QEVgalleryEventData> sent, string ignore, params (string name, string category)[] scenes)
    {
        Store(scenes);
        var list = new QEVuiGalleryFolderList("scenes", sent.Add, Icon) { display = true };
        var names = scenes.Select(s => s.name).ToArray();
        list.initialiseFolders("scene", names, names, ignore);
        return list;
    }

    /// <summary>
    /// Writes the list as text, with a dash before a hidden folder: "-Y:B X:C,A" is a hidden Y
    /// holding B, then X holding C and A.
    /// </summary>
    static string Shape(QEVuiGalleryFolderList list) =>
        string.Join(" ", list.getFolders().Select(f => (f.hidden ? "-" : "") + f.getName() + ":" + string.Join(",", f.getRows().Select(r => r.getItem().getName()))));

    /// <summary>
    /// Categories first appear as X, Y and so come out as Y, X; within X the scenes A, C come out
    /// as C, A. Ignoring "X" hides Xray as well, since the text is matched anywhere in the
    /// category.
    /// </summary>
    [Theory]
    [InlineData("", "Y:B X:C,A")]
    [InlineData("Y", "-Y:B X:C,A")]
    // the ignore text hides every category containing it
    [InlineData("X", "Y:B -Xray:D -X:C,A")]
    public void FoldersAndRowsComeOutInTheReverseOrderOfFirstAppearance(string ignore, string shape)
    {
        var w = new GuiWorld();
        var scenes = ignore == "X"
            ? new[] { ("A", "X"), ("D", "Xray"), ("B", "Y"), ("C", "X") }
            : new[] { ("A", "X"), ("B", "Y"), ("C", "X") };
        var list = Folders(new(), ignore, scenes);
        Assert.Equal(shape, Shape(list));
        Assert.Equal(2, list.getFolders()[0].getRows()[0].getItem().getLayer());
        GC.KeepAlive(w);
    }

    [Fact]
    public void HideAndShowActOnEveryCategoryContainingTheText()
    {
        var w = new GuiWorld();
        var list = Folders(new(), "", ("A", "Dissections"), ("B", "Head Dissections"), ("C", "Dissections of the arm"));
        list.hideFolder("Dissections");
        Assert.Equal(new[] { true, true, true }, list.getFolders().Select(f => f.hidden));
        list.showFolder("arm");
        Assert.Equal("Dissections of the arm", list.getFolders().Single(f => !f.hidden).getName());
        list.showFolder("Dissect");
        Assert.All(list.getFolders(), f => Assert.False(f.hidden));
        GC.KeepAlive(w);
    }

    [Fact]
    public void ASceneRowLoadsItsLayerImagesOnlyOnItsFirstOpening()
    {
        var w = new GuiWorld();
        var list = Folders(new(), "", ("A", "X"));
        var row = list.getFolders()[0].getRows()[0];
        // Clears messages logged while the list was built, so that the count covers only the
        // opening of the row.
        Debug.ClearLines();
        row.toggle();
        Assert.True(row.open);
        Assert.Equal(5, Debug.Lines.Count(l => l.Contains("Can't open image")));
        row.toggle();
        // This is the second opening, after the close above; the count staying at five shows that
        // the images are not loaded again.
        row.toggle();
        Assert.True(row.open);
        Assert.Equal(5, Debug.Lines.Count(l => l.Contains("Can't open image")));
        // a missing layer image keeps the scene's own thumbnail in its cell
        Assert.All(row._layerThumbs, t => Assert.Same(Icon, t));
        GC.KeepAlive(w);
    }

    [Fact]
    public void ATogglePressWhileListEventsAreBlockedLeavesTheRowClosed()
    {
        var w = new GuiWorld();
        var list = Folders(new(), "", ("A", "X"));
        // The guard is static and stays set when the test ends; the next GuiWorld clears it in its
        // constructor.
        Globals.disableUIevents = true;
        list.getFolders()[0].getRows()[0].toggle();
        Assert.False(list.getFolders()[0].getRows()[0].open);
        GC.KeepAlive(w);
    }

    // Display (0, 0, 400, 600) at scale 1: bar 36, row 64, grid 400 / 5 = 80 pixels.
    [Fact]
    public void ACellPickSendsTheSceneAtThatLayerEveryTimeButNotWhileBlocked()
    {
        var w = new GuiWorld();
        var sent = new List<QEVgalleryEventData>();
        var list = Folders(sent, "", ("A", "X"));
        list.getFolders()[0].getRows()[0].toggle();
        w.Draw = () => list.draw(new Rect(0, 0, 400, 600), 1f);
        w.Frame();
        // the cell of layer 3 lies at x 240 to 320, y 100 to 180
        w.Click(280, 140);
        w.Click(280, 140);
        // Picking the same cell twice sends two events, so a repeated pick is not filtered out.
        // The layer is the zero-based column: x 280 in cells of 80 is column 3.
        Assert.Equal(new[] { ("A", 3, false), ("A", 3, false) }, sent.Select(e => (e.name, e.layer, e.title)));
        Globals.disableUIevents = true;
        w.Click(280, 140);
        Assert.Equal(2, sent.Count);
        Globals.disableUIevents = false;
        // the thumbnail sends the scene with its default layer as a title pick
        w.Click(40, 60);
        Assert.Equal(("A", 2, true), (sent[^1].name, sent[^1].layer, sent[^1].title));
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(2f, 5)]
    public void TheGridImagesAreDrawnAgainInsetOnlyAtOtherScales(float s, int redrawn)
    {
        var w = new GuiWorld();
        var list = Folders(new(), "", ("A", "X"));
        list.getFolders()[0].getRows()[0].toggle();
        // Drawing in the repaint pass alone runs the list once per frame.
        w.DrawInRepaint = () => list.draw(new Rect(0, 0, 400, 1000), s);
        w.Frame();
        int images = w.Recorder.Calls.Count(c => c.kind == GuiDrawKind.Texture && c.texture == Icon);
        // the row's own icon, then the five grid cells, then the inset copies
        Assert.Equal(1 + 5 + redrawn, images);
    }

    [Fact]
    public void AHiddenFolderInTheMiddleTakesNoRoomAndTheFoldersBelowItStillDraw()
    {
        var w = new GuiWorld();
        // folders come out as C(Z), B(Y), A(X); each is 36 + 64 = 100 high
        var list = Folders(new(), "", ("A", "X"), ("B", "Y"), ("C", "Z"));
        list.hideFolder("Y");
        w.DrawInRepaint = () => list.draw(new Rect(0, 0, 300, 150), 1f);
        w.Frame();
        w.Frame();
        // Three folders of 100 would make 300; the hidden one adds nothing. Z then fills 0 to 100
        // and X follows directly at 100 to 200.
        Assert.Equal(200, list._fullRect.height);
        list.setScrollPosition(new Vector2(0, 120));
        w.Frame();
        var labels = w.Recorder.Calls.Where(c => c.kind == GuiDrawKind.Text).Select(c => c.text).ToList();
        Assert.Contains("X label", labels);
        Assert.DoesNotContain("Y label", labels);
        Assert.DoesNotContain("Z label", labels);
    }

    [Fact]
    public void TheFlatListShowsItsRowsReversedAndDrawsOnlyTheVisibleOnes()
    {
        var w = new GuiWorld();
        var sent = new List<QEVgalleryEventData>();
        var list = new QEVuiGalleryList("groups", sent.Add, Icon) { display = true };
        var names = Enumerable.Range(0, 20).Select(i => "G" + i).ToArray();
        list.initialiseList("group", names, names);
        Assert.Equal("G19", list.getRows()[0].getName());
        w.DrawInRepaint = () => list.draw(new Rect(0, 0, 300, 200), 1f);
        list.setScrollPosition(new Vector2(0, 130));
        w.Frame();
        var drawn = w.Recorder.Calls.Where(c => c.kind == GuiDrawKind.Text && c.text.StartsWith("G"))
            .Select(c => c.text).ToList();
        // rows of 64: row 2 starts at 128 (visible from 130), row 5 starts at 320 (past 130 + 200 + 64 is not reached)
        Assert.Equal(new[] { "G17", "G16", "G15", "G14" }, drawn);
        // Drawing now has to run in every pass, because a repaint-only list would never receive
        // the mouse events of the click.
        w.Draw = () => list.draw(new Rect(0, 0, 300, 200), 1f);
        w.Click(150, 10);
        // With the list scrolled by 130, a press at y 10 is at 140 in the content, inside row 2
        // (128 to 192). A group has no layer, so -1 is sent.
        Assert.Equal(("G17", -1, true), (sent[0].name, sent[0].layer, sent[0].title));
    }

    // The content width rule at scale 1 (bar room 18) with a threshold of 100.
    [Theory]
    [InlineData(300, 200, 150, 300)] // fits in height: the whole display width
    [InlineData(300, 200, 250, 282)] // taller: room for the bar
    [InlineData(118, 200, 250, 100)] // not wider than threshold + bar: the list's own width
    [InlineData(119, 200, 150, 119)]
    public void TheContentWidthFollowsTheDisplay(int displayWidth, int displayHeight, int contentHeight, int width)
    {
        var list = new QEVuiGalleryList("g", _ => { }, Icon) { _displayRect = new Rect(0, 0, displayWidth, displayHeight) };
        // A bar takes 18 pixels, so 300 becomes 282 when the content is taller than 200. A display
        // of 119 is just above 100 + 18 and its content of 150 fits, so the full 119 is used.
        Assert.Equal(width, list.contentWidth(100, 100, contentHeight, 1f));
    }
}
