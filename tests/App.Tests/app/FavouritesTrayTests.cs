/*
 * Drives the favourites commands of QEV_UImain directly, without clicks, and compares the order in
 * memory, the order in the preferences and the names in the tray's list. Running starts the app
 * and gives it an empty store; Add then saves scenes through the same command the tray uses. New
 * scenes go to the top, so tests that want A, B, C add them as C, B, A. List positions count from
 * zero, and the list must be filled with initialiseFavouriteList before a test picks an item in
 * it. A second class measures the tray's three mode buttons.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The favourites tray's commands on a running main screen: adding under a cleaned name,
/// overwriting in place, reordering, renaming over another favourite, removing; and the share
/// dialog's choices. Every change is checked in the stored favourites as well.
[Collection("World")]
public class FavouritesTrayTests
{
    /// <summary>
    /// The globals are static and may hold values from an earlier test, so mode, name and store are
    /// set anew. The store is replaced after the two frames, which drops whatever start-up put
    /// there.
    /// </summary>
    static (AppHarness app, QEV_UImain ui) Running()
    {
        var app = AppHarness.Headless();
        Globals.allLoaded = true;
        app.Frames(2);
        Globals.favouriteBookmarks = new bookmarks(app.Globals);
        Globals.bookmarkMode = bookmarkModes.scene;
        Globals.bookmarkName = "";
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    /// <summary>
    /// addFavourite takes the name from the _favouriteName field, so that has to be set first.
    /// </summary>
    static void Add(QEV_UImain ui, string name)
    {
        ui._favouriteName = name;
        ui.addFavourite();
    }

    /// The scene names as stored in the preferences, in store order.
    static string[] Stored(AppHarness app)
    {
        // Reads the preference into a store of its own, so the result cannot be coloured by what
        // the running app holds in memory.
        var store = new bookmarks(app.Globals);
        store.read(Zipper.UnzipString(Prefs.GetString("androidUser")), app.Globals);
        return store.views.Keys.ToArray();
    }

    static string[] Order() => Globals.favouriteBookmarks.views.Keys.ToArray();

    /// <summary>
    /// The untouched prompt "Enter name" counts as no name and becomes "Untitled". Outer blanks and
    /// the carriage return go and a line feed turns into a blank, so the second case gives "Left
    /// arm". Angle brackets, ampersands and quotes are dropped.
    /// </summary>
    [Theory]
    [InlineData("Enter name", "Untitled")]
    [InlineData("  Left\narm \r", "Left arm")]
    [InlineData("a<b>&\"c'", "abc")]
    public void Adding_stores_the_scene_under_its_cleaned_name_at_the_top_and_makes_it_current(string typed, string name)
    {
        var (app, ui) = Running();
        using var _ = app;
        Add(ui, "First");
        Add(ui, typed);

        Assert.Equal(new[] { name, "First" }, Order());
        Assert.Equal(name, Globals.bookmarkName);
        Assert.Equal(new[] { name, "First" }, Stored(app));
        Assert.Equal(new[] { name, "First" }, ui._favouritesList.names);
    }

    [Fact]
    public void Saving_over_an_existing_name_asks_first_and_replaces_it_in_place()
    {
        var (app, ui) = Running();
        using var _ = app;
        Add(ui, "A");
        Add(ui, "B");
        ui._favouriteName = "A";
        // Calls the handler behind the question's OK. "A" was added first and so stands second; it
        // must stay there, where a new scene would go to the top.
        ui.okOverWriteFavourite();
        Assert.Equal(new[] { "B", "A" }, Order());
        Assert.Equal(new[] { "B", "A" }, Stored(app));
    }

    /// <summary>
    /// Starting from A, B, C, moving item 0 up sends A to the end (BCA), and moving item 2 down
    /// brings C to the top (CAB). Item 1 up simply changes places with A (BAC).
    /// </summary>
    [Theory]
    [InlineData(true, 0, "BCA")]
    [InlineData(false, 2, "CAB")]
    [InlineData(true, 1, "BAC")]
    public void Moving_reorders_the_store_and_wraps_at_both_ends(bool up, int id, string after)
    {
        var (app, ui) = Running();
        using var _ = app;
        foreach (var n in new[] { "C", "B", "A" }) Add(ui, n);
        Assert.Equal("ABC", string.Concat(Order()));
        ui.initialiseFavouriteList();
        // Stands in for a name edit that has not been saved yet; the move must store the order and
        // clear the mark.
        ui._favouritesList.setDirtyStatus();

        if (up) ui.moveFavouriteUp(id); else ui.moveFavouriteDown(id);

        Assert.Equal(after, string.Concat(Order()));
        // With an edited name pending the new order is stored at once.
        Assert.Equal(after, string.Concat(Stored(app)));
        Assert.False(ui._favouritesList.getDirtyStatus());
    }

    [Fact]
    public void Renaming_onto_another_favourite_keeps_one_of_that_name_in_the_edited_place()
    {
        var (app, ui) = Running();
        using var _ = app;
        foreach (var n in new[] { "C", "B", "A" }) Add(ui, n);
        // Kept to show later that the view now called "A" is the one that was "C", not the old
        // "A".
        var originalC = Globals.favouriteBookmarks.views["C"];
        ui.initialiseFavouriteList();
        var list = ui._favouritesList;
        // Item 2 of A, B, C is C, so this is the user typing "A" over "C".
        list._currentItemId = 2;
        list._currentItemName = "A";

        ui.renameFavourite("A");
        Assert.True(ui._overwriteFavouriteMessage.display);
        ui.okEditFavouriteName();

        // The old "A" is gone from the top, and the renamed view keeps C's place at the end.
        Assert.Equal(new[] { "B", "A" }, Order());
        Assert.Same(originalC, Globals.favouriteBookmarks.views["A"]);
        Assert.Equal(new[] { "B", "C" }, list.names);
    }

    [Fact]
    public void A_plain_rename_keeps_the_order_and_a_remove_after_it_removes_the_renamed_favourite()
    {
        var (app, ui) = Running();
        using var _ = app;
        foreach (var n in new[] { "C", "B", "A" }) Add(ui, n);
        ui.initialiseFavouriteList();
        ui._favouritesList._currentItemId = 1;
        // No other favourite is called "Bee", so the rename takes effect at once, without the
        // overwrite question.
        ui.renameFavourite("Bee");
        Assert.Equal(new[] { "A", "Bee", "C" }, Order());

        ui.showRemoveFavouriteMessage("Bee");
        Assert.True(ui._removeFavouriteMessage.display);
        ui.okRemoveFavourite();
        Assert.Equal(new[] { "A", "C" }, Order());
        // The stored order is compared too, since a removal made only in memory would bring "Bee"
        // back at the next start.
        Assert.Equal(new[] { "A", "C" }, Stored(app));
    }

    [Fact]
    public void Opening_the_tray_fills_the_list_with_the_current_kind()
    {
        var (app, ui) = Running();
        using var _ = app;
        Add(ui, "Scene one");
        Globals.bookmarkMode = bookmarkModes.camera;
        Add(ui, "Camera one");
        // The event is built by hand, so the button's own state is set to agree with current =
        // true.
        ui._favouritesButton.setToggleState(true);
        ui.callFavouritesFunction(new QEVuiToolbuttonEvent { button = ui._favouritesButton, current = true });
        Assert.Equal(new[] { "Camera one" }, ui._favouritesList.names);
        Globals.bookmarkMode = bookmarkModes.scene;
        // Refills the list for the mode now set: the camera favourite disappears and the scene
        // favourite returns.
        ui.initialiseFavouriteList();
        Assert.Equal(new[] { "Scene one" }, ui._favouritesList.names);
    }

    [Theory]
    [InlineData(true, true, "overwrite")]
    [InlineData(true, false, "stored")]
    [InlineData(false, false, "nothing stored")]
    public void Sharing_stores_the_view_only_with_the_switch_on_and_asks_before_replacing_one(bool addToFavourites, bool exists, string expected)
    {
        var (app, ui) = Running();
        using var _ = app;
        if (exists) Add(ui, "Hand");
        // The trailing blank is cleaned off before the name is compared, so "Hand " meets the
        // stored "Hand".
        ui._favouriteName = "Hand ";
        ui._addToBookmarks = addToFavourites;

        ui.callShareURLoK();

        Assert.Equal("Hand", Globals.bookmarkName);
        // The question keeps the dialog open; an upload with no service here fails at once and
        // closes it behind the share warning.
        Assert.Equal(expected == "overwrite", ui._shareURLInputDialog.display);
        Assert.Equal(expected != "overwrite", ui._warningMessage.display);
        switch (expected)
        {
            case "overwrite":
                // While the question is open the share button stays pressed, and the stored
                // favourite is left as it was.
                Assert.True(ui._shareButton.getToggleState());
                Assert.Equal(new[] { "Hand" }, Order());
                break;
            case "stored":
                Assert.Equal(new[] { "Hand" }, Order());
                Assert.Equal(new[] { "Hand" }, Stored(app));
                break;
            default:
                Assert.Empty(Order());
                // With the switch off the preference key is not even created.
                Assert.False(Prefs.HasKey("androidUser"));
                break;
        }
    }

    [Fact]
    public void The_mail_carries_the_link_as_a_named_hyperlink_and_as_plain_text()
    {
        var body = QEV_UImain.MailBody("My view", "https://x/GotoView.aspx?code=ABCDEFGH");
        // The address appears twice, as the target of the named link and as readable text for mail
        // programs that show no HTML.
        Assert.Equal("Your image hyperlink is <a href=\"https://x/GotoView.aspx?code=ABCDEFGH\" target=\"blank\">My view</a><br>\rPlain text: https://x/GotoView.aspx?code=ABCDEFGH", body);
        Assert.StartsWith("mailto:?subject=My%20view&body=", QEV_UImain.MailLink("My view", "ABCDEFGH"));
    }
}

/// The add, edit and remove buttons fit their captions, long words of other languages included.
[Collection("World")]
public class FavouritesTrayButtonTests
{
    [Theory]
    [InlineData("REMOVE", 1f)]
    [InlineData("ENTFERNEN", 1f)]
    [InlineData("SUPPRIMER", 1.5f)]
    public void Each_caption_fits_its_button_and_the_three_stay_inside_the_tray(string remove, float s)
    {
        using var app = AppHarness.Headless();
        app.Frames(2);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        // Set before the rectangles are asked for, so that they are worked out for this caption.
        Globals.Nm_Remove = remove;
        // The tray is 310 wide at scale 1 and 465 at scale 1.5.
        int Lw = (int)(310 * s);
        var style = GUI.skin.GetStyle("MpButtonQualityM");
        var rects = Enumerable.Range(0, 3).Select(i => ui.ModeButtonRect(i, s, Lw)).ToArray();
        // Index 2 is the remove button, the one whose caption changes from case to case.
        Assert.True(style.CalcSize(new GUIContent(remove)).x <= rects[2].width, $"{remove} is cut in {rects[2].width} px");
        Assert.True(rects[0].x >= 0 && rects[2].xMax <= Lw, "the buttons leave the tray");
        // Neighbours must touch without gap or overlap; three decimals leave room for float
        // rounding.
        Assert.Equal(rects[0].xMax, rects[1].x, 3);
        Assert.Equal(rects[1].xMax, rects[2].x, 3);
    }
}
