/*
 * Checks how QEVuiSearchList turns lists of anatomyObject entries into rows, and what it sends
 * when a row is tapped. The first tests call initialise and read the rows back from _list, where
 * each non-empty group puts a title row before its results. The tap tests go through Drawn, which
 * hosts the list in a headless app and collects the sent events, so a click travels through the
 * real input and OnGUI path. Globals.disableUIevents is static and decides whether taps count, so
 * Drawn clears it before the first frame.
 */
using System.Collections;
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.gui;

/// The search results list: the order of its groups and rows, its icons, and what a tap sends.
[Collection("World")]
public class SearchListTests
{
    static anatomyObject Entry(string system, string name, GameObject obj = null) => new(system, name, system + " label", obj);

    /// <summary>
    /// Writes the rows in order on one line, with "#" before a title (trunk) row, so one string
    /// shows both grouping and order.
    /// </summary>
    static string Rows(QEVuiSearchList list) =>
        string.Join(" ", list._list.Select(r => (r._type == hierarchy.trunk ? "#" : "") + r._item._label));

    static readonly Dictionary<string, multiStateIcon> Icons = new()
    {
        ["Bones"] = new multiStateIcon("Bones", null),
        ["Muscles"] = new multiStateIcon("Muscles", null),
    };
    static readonly Dictionary<string, multiStateIcon> Others = new() { ["Gallery"] = new multiStateIcon("Gallery", null) };

    [Fact]
    public void ListsComeOutLastFirstEachWithItsTitleAndTheCallersListIsReversed()
    {
        World.Init(new NullPlatform());
        var first = new ArrayList { Entry("S", "a"), Entry("S", "b") };
        var second = new ArrayList { Entry("T", "c") };
        var list = new QEVuiSearchList(_ => { });
        // The groups are taken from the last to the first, so T comes before S, while the results
        // of S keep the order they came in.
        list.initialise(null, new IList[] { first, second }, Icons, Others, 1f);
        Assert.Equal("#T label c #S label a b", Rows(list));
        // initialise reverses the caller's own list in place. A caller that passes it again
        // therefore gets the other order, as the second call below shows.
        Assert.Equal(new[] { "b", "a" }, first.Cast<anatomyObject>().Select(o => o.anatomyName));
        // Title rows are counted: two titles and three results.
        Assert.Equal(5, list.resultsCount());

        // the same lists again: each group's results the other way round
        list.initialise(null, new IList[] { first, second }, Icons, Others, 1f);
        Assert.Equal("#T label c #S label b a", Rows(list));
    }

    [Fact]
    public void AnEmptyListAddsNoTitleAndNoListsLeaveNoRows()
    {
        World.Init(new NullPlatform());
        var list = new QEVuiSearchList(_ => { });
        list.initialise(null, new IList[] { new ArrayList(), new ArrayList { Entry("S", "a") } }, Icons, Others, 1f);
        Assert.Equal("#S label a", Rows(list));
        // The row from the call before must be gone, so initialise replaces the rows and does not
        // add to them.
        list.initialise(null, new IList[] { new ArrayList() }, Icons, Others, 1f);
        Assert.False(list.hasResults());
    }

    [Theory]
    [InlineData("Muscles", "Muscles")]
    [InlineData("Muscles left", "Muscles")]   // the system name is cut before its last blank
    [InlineData("Gallery", "Gallery")]
    [InlineData("Nerves", "Bones")]           // in neither map
    public void ARowTakesTheIconOfItsSystemElseOfTheOtherGroupsElseOfBones(string system, string icon)
    {
        World.Init(new NullPlatform());
        var list = new QEVuiSearchList(_ => { });
        list.initialise(null, new IList[] { new ArrayList { Entry(system, "x") } }, Icons, Others, 1f);
        // Row 0 is the group's title; the result itself is row 1.
        Assert.Equal(icon, list._list[1]._item._icon.name);
    }

    /// <summary>
    /// Only the last blank counts, so "Bones left side" keeps "Bones left". A blank at the very
    /// start cuts nothing, and " Bones" stays whole.
    /// </summary>
    [Theory]
    [InlineData("MpBarContentsTitleColorBones", "Bones")]
    [InlineData("MpBarContentsTitleColorBones left", "Bones left side")]
    [InlineData("MpBarContentsTitleColor Bones", " Bones")]
    public void TheSwatchStyleIsNamedAfterTheSystemCutBeforeItsLastBlank(string expected, string system)
    {
        var list = new QEVuiSearchList(_ => { });
        list.setSystem(system);
        Assert.Equal(expected, list._rootColorSwatchStyle);
    }

    sealed class ListHost : ScriptBehaviour
    {
        public QEVuiSearchList list;
        /// <summary>
        /// Draws the list on each GUI pass, so the field must be set before the app runs a frame.
        /// </summary>
        public override void OnGUI() => list.draw(new Rect(0, 0, 300, 400), 1f);
    }

    // One structure result under its title, drawn at the top left; row 1 lies at y 36 to 72.
    static (AppHarness app, QEVuiSearchList list, List<QEVcontentsEventData> sent, GameObject bone) Drawn()
    {
        // The caller owns the returned app and has to dispose of it.
        var app = AppHarness.Headless();
        var sent = new List<QEVcontentsEventData>();
        var bone = new GameObject("Bone");
        var list = new QEVuiSearchList(sent.Add) { display = true };
        list.initialise(null, new IList[] { new ArrayList { Entry("Bones", "Bone", bone) } }, Icons, Others, 1f);
        app.Scripts.AddComponent<ListHost>().list = list;
        Globals.disableUIevents = false;
        app.Frame();
        return (app, list, sent, bone);
    }

    [Fact]
    public void TappingTheSelectedResultAgainKeepsItSelected()
    {
        var (app, list, sent, bone) = Drawn();
        using var _ = app;
        // x 200 lies on the bar of row 1 and y 54 is its middle, between 36 and 72.
        app.Click(new Vector2(200, 54), settle: 2);
        app.Click(new Vector2(200, 54), settle: 2);
        // The second tap sends state true again and does not switch the row off.
        Assert.Equal(new[] { (senderType.bar, true), (senderType.bar, true) }, sent.Select(e => (e.sender, e.state)));
        Assert.Same(bone, sent[0].objs[0]);
        Assert.True(list._list[1]._item.selected);
    }

    [Fact]
    public void TheIconShowsAHiddenStructureAndMarksItsRow()
    {
        var (app, list, sent, bone) = Drawn();
        using var _ = app;
        // With the bone inactive, a tap on the icon at x 34 sends a dot event with state true and
        // also selects the row.
        bone.SetActive(false);
        app.Click(new Vector2(34, 54), settle: 2);
        Assert.Equal((senderType.dot, true), (sent[0].sender, sent[0].state));
        Assert.True(list._list[1]._item.selected);
    }

    [Fact]
    public void TapsAreIgnoredWhileListEventsAreBlocked()
    {
        var (app, list, sent, _) = Drawn();
        using var __ = app;
        app.MoveTo(new Vector2(200, 54));
        app.Input.Press(0);
        app.Frame();
        // The press was made while events were allowed and the block comes only before the
        // release. That is enough to stop the tap, so nothing is sent or selected.
        Globals.disableUIevents = true;
        app.Input.Release(0);
        app.Frame();
        Assert.Empty(sent);
        Assert.False(list._list[1]._item.selected);
        Globals.disableUIevents = false;
    }
}
