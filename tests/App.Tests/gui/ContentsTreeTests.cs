/*
 * Tests QEVuiAccordionList on a small tree of plain GameObjects. The Tree helper adds folders and
 * leaves, sets the content states, opens the root and builds the draw list, in that order, so that
 * the tests find the visible rows ready. Clicks are mostly simulated by calling leafClicked and
 * folderClicked on a drawn row, and the list answers by adding events to sent; the last test
 * clicks in the drawn tree instead. An event carries its sender, the wanted state and the objects
 * it concerns.
 */
using Engine;
using Strovane;

namespace App.Tests.gui;

/// The contents tree on plain scene objects: content states, the rows it builds, the events of
/// its rows in both selection modes, and selecting a structure deep in closed folders.
[Collection("World")]
public class ContentsTreeTests
{
    sealed class Tree
    {
        public readonly List<QEVcontentsEventData> sent = new();
        public readonly QEVuiAccordionList list;
        public readonly QEVhierarchyListItem root, folder;
        public readonly GameObject a, b, c;

        // Bones: root > Skull (folder) > a, b; and c directly under the root.
        public Tree()
        {
            // The list reports clicks through this callback, so sent collects the events in order.
            list = new QEVuiAccordionList(sent.Add, new Rect(0, 0, 300, 500), null, null);
            root = list.addRootFolderItem(0, "Bones", "Skeleton");
            folder = list.addFolderItem(root, "Skull");
            a = new GameObject("a");
            b = new GameObject("b");
            c = new GameObject("c");
            list.addItem(folder, a, "A");
            list.addItem(folder, b, "B");
            list.addItem(root, c, "C");
            list.initialiseAllContentState();
            // Opens the root alone: Skull stays closed, so the first draw list is Skeleton, Skull,
            // C.
            list.openRootList(0);
            list.buildDrawList(true);
        }

        public string Rows => string.Join(",", list.getDrawList().Select(n => n.getItem().getLabel()));
    }

    [Fact]
    public void AnEmptySystemIsOnAndDrawsItsRootAlone()
    {
        var w = new GuiWorld();
        var list = new QEVuiAccordionList(_ => { }, new Rect(0, 0, 300, 500), null, null);
        var root = list.addRootFolderItem(3, "Heart", "Heart");
        // An index of 20 is refused with null rather than an exception.
        Assert.Null(list.addRootFolderItem(20, "X", "X"));
        Assert.Equal((true, true), list.initialiseAllContentState());
        Assert.Equal(contentsMultiState.on, root.getContentState());
        Assert.False(list.openRootList(4));
        Assert.True(list.openRootList(3));
        list.buildDrawList(true);
        Assert.Single(list.getDrawList());
        // Nothing else uses the world after its creation, so this call keeps it reachable until
        // the checks are done.
        GC.KeepAlive(w);
    }

    [Fact]
    public void ObjectsComeInReverseDepthFirstOrderAndStatesFollowVisibility()
    {
        var w = new GuiWorld();
        var t = new Tree();
        // The leaves went in as a, b, c and come back in the opposite order.
        Assert.Equal(new[] { t.c, t.b, t.a }, t.root.getAllObjectsRecursively());
        t.b.SetActive(false);
        t.list.updateFolderStateIcons();
        Assert.Equal(contentsMultiState.someoff, t.folder.getContentState());
        // With a and b both hidden the folder is off, but c still shows, so the root is only
        // partly off.
        t.a.SetActive(false);
        t.list.updateFolderStateIcons();
        Assert.Equal(contentsMultiState.off, t.folder.getContentState());
        Assert.Equal(contentsMultiState.someoff, t.root.getContentState());
        GC.KeepAlive(w);
    }

    [Fact]
    public void FoldersOpenIntoTheDrawListAndSelectingADeepStructureOpensItsFolders()
    {
        var w = new GuiWorld();
        var t = new Tree();
        Assert.Equal("Skeleton,Skull,C", t.Rows);
        t.list.selectItem(t.b, 0);
        Assert.Equal("Skeleton,Skull,A,B,C", t.Rows);
        Assert.True(t.folder.open);
        Assert.True(t.list._lastItem.selected);
        GC.KeepAlive(w);
    }

    [Theory]
    // shown leaf: hidden, row deselected; hidden leaf: shown, row as it was
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheIconOfALeafTogglesItsStructure(bool shown, bool expectedState)
    {
        var w = new GuiWorld();
        var t = new Tree();
        t.c.SetActive(shown);
        var leaf = t.list.getDrawList().Single(n => n.getItem().getLabel() == "C");
        // Selected beforehand, so that the icon click on a shown leaf can be seen to deselect it.
        leaf.getItem().selected = true;
        t.list.leafClicked(leaf, true, false);
        var e = Assert.Single(t.sent);
        // A true second argument stands for a click on the icon and yields a dot event; the state
        // sent is the opposite of the present visibility.
        Assert.Equal((senderType.dot, expectedState), (e.sender, e.state));
        Assert.Equal(!shown, leaf.getItem().selected);
        GC.KeepAlive(w);
    }

    [Fact]
    public void InSingleSelectASecondLeafDeselectsTheFirstAndTheSameLeafAgainDeselects()
    {
        var w = new GuiWorld();
        var t = new Tree();
        t.list.selectItem(t.a, 0);
        var rows = t.list.getDrawList();
        var a = rows.Single(n => n.getItem().getLabel() == "A");
        var b = rows.Single(n => n.getItem().getLabel() == "B");
        // Selecting A through selectItem sent nothing, and the deselection of A sends nothing
        // either, so the two events below both belong to B.
        t.list.leafClicked(b, false, true);
        Assert.False(a.getItem().selected);
        Assert.True(b.getItem().selected);
        t.list.leafClicked(b, false, false);
        Assert.Equal(new[] { (senderType.bar, true), (senderType.bar, false) }, t.sent.Select(e => (e.sender, e.state)));
        GC.KeepAlive(w);
    }

    [Fact]
    public void InMultiSelectFourTapsOnAClosedFolderOpenSelectDeselectAndClose()
    {
        var w = new GuiWorld();
        var t = new Tree { };
        t.list.singleSelect = false;
        var folder = t.list.getDrawList().Single(n => n.getItem().getLabel() == "Skull");
        t.list.folderClicked(folder, false);
        Assert.True(folder.open);
        Assert.Empty(t.sent);
        // The second and third taps select and deselect and send one event each; the fourth closes
        // the folder silently.
        t.list.folderClicked(folder, false);
        t.list.folderClicked(folder, false);
        t.list.folderClicked(folder, false);
        Assert.False(folder.open);
        Assert.Equal(new[] { (senderType.folderbar, true), (senderType.folderbar, false) }, t.sent.Select(e => (e.sender, e.state)));
        Assert.Equal(new[] { t.b, t.a }, t.sent[0].objs);
        GC.KeepAlive(w);
    }

    [Fact]
    public void TheSystemButtonShowsAllWhenSomeAreHiddenThenHidesAll()
    {
        var w = new GuiWorld();
        var t = new Tree();
        t.a.SetActive(false);
        t.list.toggleDisplayAllObjectsInSystem(0);
        Assert.True(t.sent[^1].state);
        // The test applies the requested state itself, so that the second press finds everything
        // shown and asks for hiding.
        foreach (var o in t.sent[^1].objs) o.SetActive(true);
        t.list.toggleDisplayAllObjectsInSystem(0);
        Assert.False(t.sent[^1].state);
        Assert.Equal(senderType.systembutton, t.sent[^1].sender);
        GC.KeepAlive(w);
    }

    [Fact]
    public void ATickInTheDrawnTreeSendsTheRowsStructure()
    {
        var w = new GuiWorld();
        var t = new Tree();
        t.list.display = true;
        w.Draw = () => t.list.draw(new Rect(0, 0, 300, 500), 1f);
        w.Frame();
        // row 2 ("C", level 1) lies at y 71 to 107; its icon at x 28 to 44
        w.Click(36, 90);
        // C is shown, so its icon asks for it to be hidden.
        var e = Assert.Single(t.sent);
        Assert.Equal((senderType.dot, false, t.c), (e.sender, e.state, e.objs[0]));
    }
}
