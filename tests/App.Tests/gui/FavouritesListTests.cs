/*
 * Exercises the favourites list both by calling its methods directly and by clicking its drawn
 * rows in a GuiWorld. The list reports user actions through callbacks, which the nested helper
 * turns into lines of a log that the tests compare. Rows are 36 pixels high at scale 1, so the
 * pointer heights 54 and 90 hit the middle of rows 1 and 2.
 */
using Engine;
using Strovane;

namespace App.Tests.gui;

/// The favourites list: row order, moves at both ends, and the edit rows' rename and remove.
[Collection("World")]
public class FavouritesListTests
{
    sealed class Calls
    {
        public readonly List<string> log = new();
        public QEVuiFavouritesList list;

        public Calls(params string[] names)
        {
            // Select, rename and remove report a name, but up and down report a row index; the
            // last four callbacks stay null.
            list = new QEVuiFavouritesList(n => log.Add("select " + n), i => log.Add("up " + i), i => log.Add("down " + i),
                n => log.Add("rename " + n), n => log.Add("remove " + n), null, null, null, null);
            list.initialiseList(names);
        }
    }

    [Fact]
    public void Rows_show_in_the_reverse_order_of_the_names_and_count_400_pixels_each_without_a_row_style()
    {
        var c = new Calls("A", "B", "C");
        Assert.Equal(new[] { "C", "B", "A" }, c.list.names);
        Assert.Equal(new Rect(0, 0, 430, 108), c.list._fullRect);
    }

    /// <summary>
    /// Moving the first row up sends it to the end and shifts the others, ABC to BCA; moving the
    /// last one down gives CAB. Row ids outside the list change nothing.
    /// </summary>
    [Theory]
    // names as shown, the move, the row, the order after it
    [InlineData("ABC", "up", 0, "BCA")]
    [InlineData("ABC", "up", 2, "ACB")]
    [InlineData("ABC", "down", 2, "CAB")]
    [InlineData("ABC", "down", 0, "BAC")]
    [InlineData("A", "up", 0, "A")]
    [InlineData("A", "down", 0, "A")]
    [InlineData("ABC", "up", 5, "ABC")]
    [InlineData("ABC", "down", -1, "ABC")]
    public void Moves_swap_neighbours_and_wrap_at_both_ends(string shown, string move, int id, string after)
    {
        // The list reverses the names it is given, so they are passed in backwards to appear as
        // written in the case.
        var c = new Calls(shown.Reverse().Select(ch => ch.ToString()).ToArray());
        c.list._dirtyList[0] = true;
        if (move == "up") c.list.moveUp(id); else c.list.moveDown(id);
        Assert.Equal(after, string.Concat(c.list.names));
        // the edit flag travels with its row
        Assert.Equal(after.IndexOf(shown[0]), Array.IndexOf(c.list._dirtyList, true));
    }

    [Fact]
    public void Removing_a_row_keeps_the_edit_status_only_while_another_row_is_still_edited()
    {
        var c = new Calls("A", "B", "C");
        c.list._dirtyList[0] = c.list._dirtyList[2] = true;
        // Rows C, B, A start with C and A edited. Removing C leaves A's flag at index 1; removing
        // that row too clears the status, and row 7 does not exist, so the last call has no
        // effect.
        c.list.Remove(0);
        Assert.True(c.list.getDirtyStatus());
        c.list.Remove(1);
        Assert.False(c.list.getDirtyStatus());
        c.list.Remove(7);
        Assert.Equal(new[] { "B" }, c.list.names);
    }

    [Fact]
    public void An_edited_row_offers_OK_which_renames_and_its_remove_names_the_stored_favourite()
    {
        var w = new GuiWorld();
        var c = new Calls("A", "B", "C");
        c.list.display = c.list.edit = true;
        w.Draw = () => c.list.draw(new Rect(0, 0, 600, 400), 1f);
        w.Frame();

        // Row 1 ("B") renamed to "BZ": the row is edited, the list reports unconfirmed edits.
        w.Click(150, 54);
        w.input.Type("Z");
        w.Frames(2);
        Assert.Equal("BZ", c.list.names[1]);
        Assert.True(c.list.getDirtyStatus());

        // Remove on the edited row removes the favourite the store holds, not the typed text.
        w.Click(582, 54);
        // Pressing remove only calls back: the row stays in the list, which is why the OK press
        // below can still find "BZ" there.
        Assert.Equal(new[] { "remove B" }, c.log);
        Assert.False(c.list.getDirtyStatus());

        // OK confirms the typed name.
        w.Click(546, 54);
        Assert.Equal("rename BZ", c.log.Last());
        Assert.Equal((1, "BZ"), (c.list.getCurrentItemID(), c.list.getCurrentItemName()));
        Assert.False(c.list.getDirtyStatus());
    }

    [Fact]
    public void Outside_edit_mode_a_tap_opens_the_row_and_drawing_clears_the_edit_status()
    {
        var w = new GuiWorld();
        var c = new Calls("A", "B", "C");
        c.list.display = true;
        // The status is raised by hand so that the next frame can show that drawing outside edit
        // mode drops it.
        c.list.setDirtyStatus();
        w.Draw = () => c.list.draw(new Rect(0, 0, 600, 400), 1f);
        w.Frame();
        Assert.False(c.list.getDirtyStatus());
        w.Click(100, 90);
        Assert.Equal(new[] { "select A" }, c.log);
    }
}
