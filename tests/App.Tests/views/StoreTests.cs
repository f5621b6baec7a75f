/*
 * Checks how the favourites store orders, renames, filters and labels its entries. Abc fills a
 * store with A, B and C by setting thisView and calling addScene for each, and Keys joins the
 * one-letter names so that an order reads as ABC. The move and rename helpers are static and
 * return a new map, so the tests check both the result and the untouched source.
 */
using Engine;
using Strovane;

namespace App.Tests.views;

/// The view store's maps, name lists, positions and reordering on a favourites store of A, B, C.
[Collection("World")]
public class StoreTests
{
    static ViewWorld Abc(out bookmarks s)
    {
        var w = new ViewWorld("S");
        s = w.store;
        foreach (var n in new[] { "A", "B", "C" })
        {
            // A new view per name, because addScene files whatever thisView holds at that moment.
            s.thisView = w.View("User", "S");
            s.addScene(n);
        }
        return w;
    }

    static string Keys<T>(OrderedDictionary<string, T> map) => string.Join("", map.Keys);

    /// <summary>
    /// The name list is C, B, A while positions count A as 0, and an unknown name gives -1. Next
    /// and previous follow the name list and stop at its ends: C has no previous and returns
    /// itself, as A does for next.
    /// </summary>
    [Fact]
    public void NamesRunInReverseStoreOrderAndPositionsCountInStoreOrder()
    {
        Abc(out var s);
        Assert.Equal(new[] { "C", "B", "A" }, s.getUserScenes());
        Assert.Equal((0, 2, -1), (s.getID("A", bookmarkModes.scene), s.getID("C", bookmarkModes.scene), s.getID("Z", bookmarkModes.scene)));
        Assert.Equal(("B", "C"), (s.getNextBookmarkName("C"), s.getPreviousBookmarkName("C")));
        Assert.Equal(("A", "B"), (s.getNextBookmarkName("A"), s.getPreviousBookmarkName("A")));
    }

    /// <summary>
    /// Up moves towards index 0 and wraps: A at 0 goes to the end, giving BCA. Down does the
    /// reverse, so C at 2 goes to the front, giving CAB. An id of -1, as getID gives for an unknown
    /// name, changes nothing.
    /// </summary>
    [Theory]
    [InlineData("up", 0, "BCA")]
    [InlineData("up", 2, "ACB")]
    [InlineData("down", 2, "CAB")]
    [InlineData("down", 0, "BAC")]
    [InlineData("down", -1, "ABC")]
    public void MovingAnEntryGivesANewMapAndLeavesTheOldOne(string way, int id, string expected)
    {
        Abc(out var s);
        var moved = way == "up" ? bookmarks.moveEntryUp(s.views, id) : bookmarks.moveEntryDown(s.views, id);
        Assert.Equal(expected, Keys(moved));
        Assert.Equal("ABC", Keys(s.views));
    }

    [Fact]
    public void AddingAtTheTopPutsANewNameFirstAndReplacesAnOldOneInPlaceWithItsNote()
    {
        var w = Abc(out var s);
        s.views["B"].addNotes("Title", "Text", Color.red);
        s.thisView = w.View("User", "S");
        s.addSceneAtTop("D");
        Assert.Equal("DABC", Keys(s.views));
        Assert.Equal("D", s.getUserScenes()[^1]);

        var replacement = w.View("User", "S");
        s.thisView = replacement;
        s.addSceneAtTop("B");
        Assert.Equal("DABC", Keys(s.views));
        Assert.Same(replacement, s.views["B"]);
        // The replacement inherits the title and text of the old note but not its red, so the
        // colour is white.
        Assert.Equal(("Title", "Text", Color.white), (replacement.getNoteTitle(), replacement.getNoteText(), replacement.getNoteColor()));
    }

    [Fact]
    public void RenamingToAnotherKeyFailsAndKeepsTheMap()
    {
        Abc(out var s);
        Assert.Equal("AXC", Keys(bookmarks.renameKey(s.views, 1, "X")));
        // C is already a key, so the rename throws instead of overwriting that entry.
        Assert.Throws<ArgumentException>(() => bookmarks.renameKey(s.views, 1, "C"));
        Assert.Equal("ABC", Keys(s.views));
    }

    [Fact]
    public void ListsKeepTheirKindAndTheGalleryLeavesOutClearAllAndTheIgnoredFolder()
    {
        var w = new ViewWorld("S");
        var s = w.store;
        foreach (var (name, category) in new[] { ("Clear all", "Systems"), ("Bones", "Systems"), ("Slide", "Dissections") })
        {
            s.thisView = w.View("System", "S");
            s.thisView.category = category;
            s.addScene(name);
        }
        s.thisCamera = new cameraState(new cameraSetup(), "System");
        s.addCamera("Front");
        Assert.Equal(new[] { "Bones" }, s.getScenes("System", "Dissections"));
        // With no folder to ignore, Slide returns, but Clear all is still left out.
        Assert.Equal(new[] { "Slide", "Bones" }, s.getSystemScenes(""));
        Assert.True(s.empty(bookmarkModes.camera));
        Assert.Equal(new[] { "Front" }, s.getSystemCameras());

        s.thisGroup = new groupState(new List<objectState>(), "User");
        s.addGroup("X");
        // The current name differs from X, so the removal has to go by its argument.
        Globals.bookmarkName = "Other";
        s.removeGroup("X");
        Assert.False(s.groupExists("X"));
    }

    [Fact]
    public void GalleryLabelsComeFromTheTableOnlyForAnotherGalleryLanguage()
    {
        var w = new ViewWorld("S");
        var s = w.store;
        s.thisView = w.View("System", "S");
        s.addScene("Bones");
        s.viewNamesDict["Bones"] = "Knochen";
        // The table already has an entry for Bones, yet the plain name is returned until the
        // language is switched to German.
        Assert.Equal(new[] { "Bones" }, s.getSystemSceneLabels());
        Globals.language = new languageType("GERMAN", "Deutsch", supportedLanguages.german, 1);
        Assert.Equal(new[] { "Knochen" }, s.getSystemSceneLabels());
    }
}
