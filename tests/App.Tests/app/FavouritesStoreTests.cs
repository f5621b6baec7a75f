/*
 * Checks how QEV_MainApp moves favourites between the view store in memory and the "androidUser"
 * preference. The nested Favourites class joins an app, a small world of models A to E and a
 * screen recorder, and makes the world's store the global one. A test seeds the preferences, calls
 * refreshFavourites, initBookmarks, writeBookmarks or resetUserBookmarks, and compares the views,
 * the stored text and the messages shown. Views left in memory could hide a failed load, so tests
 * that write a document first clear them before loading it. Prefs is static, hence the clean-up in
 * Dispose.
 */
using App.Tests.core;
using App.Tests.views;
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The favourites in the preference store: loading, storing, the once-per-install migration, and
/// what happens to a stored text that cannot be read or a store that cannot take the write.
[Collection("World")]
public class FavouritesStoreTests : IDisposable
{
    /// <summary>
    /// Preference keys: User holds the document, Marker the version it was migrated to, and
    /// Unreadable a copy of a text that could not be loaded.
    /// </summary>
    const string User = "androidUser";
    const string Marker = "UpdatedBookmarks_androidUser";
    const string Unreadable = "androidUser_unreadable";

    /// <summary>
    /// xUnit builds a new instance for each test, so this takes the limit before the test lowers
    /// it, and Dispose puts it back.
    /// </summary>
    readonly long _limit = Prefs.sizeLimit;

    public void Dispose()
    {
        Prefs.sizeLimit = _limit;
        Prefs.UseInMemory();
    }

    sealed class Favourites
    {
        public readonly ViewWorld world = new("A", "B", "C", "D", "E");
        public readonly QEV_MainApp app;
        public readonly RecordingFavouritesScreen screen = new();

        /// <summary>
        /// A null table switches the migration off; any other text switches it on. Preferences must
        /// be seeded after this constructor, because it switches Prefs to the in-memory store.
        /// </summary>
        public Favourites(string table = null)
        {
            Prefs.UseInMemory();
            app = world.scripts.AddComponent<QEV_MainApp>();
            app.favouritesScreen = screen;
            app._bookmarkUpdatesText = table;
            app.useBookmarkUpdates = table != null;
            // The app and the test now work on the same store object, so what the app loads shows
            // up in f.store.
            Globals.favouriteBookmarks = world.store;
        }

        public bookmarks store => world.store;

        /// <summary>
        /// Changes memory only; nothing reaches the preferences until writeBookmarks runs. The
        /// newest scene goes to the top.
        /// </summary>
        public void Add(string name, params string[] models)
        {
            store.thisView = world.View("User", models);
            store.addScene(name);
        }

        /// The document the favourites are stored as now.
        public string Stored() => Zipper.UnzipString(Prefs.GetString(User));

        public string[] Objects(string view) => store.views[view].objectList.Select(o => o.obj.name).ToArray();
    }

    /// A favourite "Arm" of A and D written by the writer, stored as version 10.
    static string Version10(Favourites f)
    {
        f.Add("Arm", "A", "D");
        // The writer marks its output as version 11, so the number is swapped in the text to make
        // a document that still needs migrating.
        var text = f.world.Write("User").Replace("version=\"11\"", "version=\"10\"");
        f.store.views.Clear();
        return text;
    }

    [Fact]
    public void The_line_rewrite_splits_and_renames_object_lines_anywhere_and_passes_every_other_line_through()
    {
        var f = new Favourites();
        var rewritten = f.app.updateBookmarks(Fixture.Read("favourites-v10.xml"), Fixture.Read("bookmark-updates.xml"));
        // The rewritten text ends with one line feed more than the fixture.
        Assert.Equal(Fixture.Read("favourites-v10-updated.xml") + "\n", rewritten);
    }

    /// <summary>
    /// The version counts only on a root named bookmarks, so a view root with version 11 gives "0".
    /// An empty or missing number and a text that does not parse, such as the unclosed root in the
    /// last case, give "0" as well instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(null, "0")]
    [InlineData("", "0")]
    [InlineData("<bookmarks version=\"11\" />", "11")]
    [InlineData("<bookmarks version=\"\" />", "0")]
    [InlineData("<bookmarks />", "0")]
    [InlineData("<view version=\"11\" />", "0")]
    [InlineData("<bookmarks version=\"11\">", "0")]
    public void The_document_version_is_the_root_bookmarks_version_else_0(string text, string version) =>
        Assert.Equal(version, new Favourites().app.getBookmarkVersion(text));

    [Fact]
    public void Stored_favourites_of_version_10_are_migrated_once_and_stored_with_the_marker()
    {
        var f = new Favourites(Fixture.Read("bookmark-updates.xml"));
        Prefs.SetString(User, Zipper.ZipString(Version10(f)));
        // The flag tells the loader that the stored text is packed; without it the text is taken
        // as plain XML.
        Prefs.SetInt("Compressed", 1);

        f.app.refreshFavourites();

        Assert.Equal(new[] { "B", "C", "E" }, f.Objects("Arm"));
        Assert.Equal(11, Prefs.GetInt(Marker));
        Assert.Contains("<object name=\"B\" xray=\"False\" />", f.Stored());
        Assert.Equal(new[] { "initialiseFavouriteList" }, f.screen.names);

        // With the marker set a second start leaves the stored document alone, whatever the table says.
        var migrated = Prefs.GetString(User);
        // This table would turn B into D, so a migration that ran again would show in "Arm".
        f.app._bookmarkUpdatesText = "<bookmarkUpdates><nameChanges><rename structure=\"B\"><new structure=\"D\" /></rename></nameChanges></bookmarkUpdates>";
        f.app.refreshFavourites();
        Assert.Equal(migrated, Prefs.GetString(User));
        Assert.Equal(new[] { "B", "C", "E" }, f.Objects("Arm"));
    }

    [Fact]
    public void Favourites_already_at_version_11_without_a_marker_are_stored_again_unchanged_with_the_marker()
    {
        var f = new Favourites(Fixture.Read("bookmark-updates.xml"));
        f.Add("Arm", "A", "D");
        var document = f.world.Write("User");
        Prefs.SetString(User, Zipper.ZipString(document));
        Prefs.SetInt("Compressed", 1);
        f.store.views.Clear();

        f.app.refreshFavourites();

        // The table is active and would change A and D, as it does for version 10. The unchanged
        // text shows that the document's own version keeps it from being rewritten, and only the
        // marker is new.
        Assert.Equal(document, f.Stored());
        Assert.Equal(11, Prefs.GetInt(Marker));
        Assert.Equal(new[] { "A", "D" }, f.Objects("Arm"));
    }

    [Fact]
    public void First_start_stores_nothing_and_lists_no_favourites()
    {
        var f = new Favourites(Fixture.Read("bookmark-updates.xml"));
        // With nothing stored there is nothing to migrate, so no marker is written either, yet
        // bookmarksReady must still become true.
        f.app.initBookmarks("");
        Assert.False(Prefs.HasKey(User));
        Assert.False(Prefs.HasKey(Marker));
        Assert.Empty(f.store.getUserScenes());
        Assert.True(Globals.bookmarksReady);
    }

    /// <summary>
    /// Each case fails at another step: unpacking, parsing a text that did unpack, and parsing a
    /// plain text.
    /// </summary>
    public static TheoryData<string, string, bool> UnreadableTexts => new()
    {
        // case, stored text (packed when "Compressed" = 1), compressed
        { "not Base64", "#### not packed ####", true },
        { "packed, but no document", Zipper.ZipString("<bookmarks version=\"11\"><view><name>Arm"), true },
        { "neither packed nor XML", "<bookmarks version=\"11\"", false },
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void An_unreadable_stored_text_is_logged_and_kept_aside_and_start_up_goes_on(string what, string stored, bool compressed)
    {
        _ = what;
        // Loading is tried with the migration off and on, since neither way may lose the text or
        // stop start-up.
        foreach (var useTable in new[] { false, true })
        {
            var f = new Favourites(useTable ? Fixture.Read("bookmark-updates.xml") : null);
            Prefs.SetString(User, stored);
            if (compressed) Prefs.SetInt("Compressed", 1);

            f.app.initBookmarks("");

            Assert.True(Globals.bookmarksReady);
            Assert.Equal(stored, Prefs.GetString(Unreadable));
            Assert.Contains(Debug.Lines, l => l.Contains(Unreadable));
            Assert.Contains("initialiseFavouriteList", f.screen.names);

            // A second unreadable text never replaces the one kept.
            Prefs.SetString(User, "#### another ####");
            Prefs.SetInt("Compressed", 1);
            f.app.refreshFavourites();
            // The first text kept wins: after "#### another ####" fails to load, the copy is still
            // the earlier one.
            Assert.Equal(stored, Prefs.GetString(Unreadable));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stored_plain_document_is_read_and_stored_packed(bool useTable)
    {
        var f = new Favourites(useTable ? Fixture.Read("bookmark-updates.xml") : null);
        f.Add("Arm", "A", "D");
        var plain = f.world.Write("User");
        f.store.views.Clear();
        Prefs.SetString(User, plain);
        // With the marker already at 11 no migration is due, so it is the loading itself that must
        // turn the plain text into a packed one.
        if (useTable) Prefs.SetInt(Marker, 11);

        f.app.refreshFavourites();

        Assert.Equal(new[] { "A", "D" }, f.Objects("Arm"));
        Assert.Equal(1, Prefs.GetInt("Compressed"));
        Assert.Equal(plain, f.Stored());
        Assert.False(Prefs.HasKey(Unreadable));
    }

    [Fact]
    public void A_migration_that_does_not_fit_changes_no_marker_and_the_plain_text_still_loads()
    {
        var f = new Favourites(Fixture.Read("bookmark-updates.xml"));
        var plain = Version10(f);
        Prefs.SetString(User, plain);
        // Lowered only after the plain text is stored, so that the seed fits and the app's own
        // write does not.
        Prefs.sizeLimit = 1;

        f.app.refreshFavourites();

        Assert.Contains(Globals.Ms_StorageSpaceFull, f.screen.messages);
        // A missing marker is what lets the next start try again. The migrated views are in memory
        // all the same, so the user sees B, C and E although the preferences still hold version
        // 10.
        Assert.False(Prefs.HasKey(Marker));
        Assert.Equal(new[] { "B", "C", "E" }, f.Objects("Arm"));
        Assert.False(Prefs.HasKey(Unreadable));

        // With room again the next start migrates the same text.
        Prefs.sizeLimit = _limit;
        f.store.views.Clear();
        f.app.refreshFavourites();
        Assert.Equal(11, Prefs.GetInt(Marker));
        Assert.Contains("<object name=\"C\" xray=\"False\" />", f.Stored());
    }

    [Fact]
    public void Writing_stores_every_user_favourite_packed_and_reading_it_back_keeps_the_order()
    {
        var f = new Favourites();
        f.Add("One", "A");
        f.Add("Two", "B", "C");
        Assert.True(f.app.writeBookmarks());
        Assert.False(f.store.writingBookmarks);
        Assert.Equal(1, Prefs.GetInt("Compressed"));

        f.store.views.Clear();
        f.app.refreshFavourites();
        // "Two" was added last and so stands first; the order survives packing, storing and
        // loading.
        Assert.Equal(new[] { "Two", "One" }, f.store.getUserScenes());
        Assert.Equal(new[] { "B", "C" }, f.Objects("Two"));
    }

    public static TheoryData<string> Failures => new() { "store full", "file not writable" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Writing_into_a_store_that_fails_says_so_and_answers_false(string failure)
    {
        var f = new Favourites();
        f.Add("One", "A");
        Assert.True(f.app.writeBookmarks());
        var before = Prefs.GetString(User);
        f.Add("Two", "B", "C");
        // The two failures differ in place: a size limit that the text exceeds, or a preference
        // file whose folder cannot be created.
        if (failure == "store full") Prefs.sizeLimit = 1;
        else Prefs.Configure(Path.Combine(NotAFolder(), "prefs.json"));

        using (LogGuard.Expect("could not save"))
            Assert.False(f.app.writeBookmarks());

        Assert.Equal(new[] { Globals.Ms_StorageSpaceFull }, f.screen.messages);
        // A failed write takes nothing away from memory: "Two" stays in the list although it was
        // not stored.
        Assert.Equal(new[] { "Two", "One" }, f.store.getUserScenes());
        // Checked for the full store only, because in the other case Prefs has been pointed at
        // another file.
        if (failure == "store full") Assert.Equal(before, Prefs.GetString(User));
    }

    [Fact]
    public void Reset_rewrites_the_stored_favourites_from_memory_and_keeps_them_when_the_write_fails()
    {
        var f = new Favourites();
        f.Add("One", "A");
        f.Add("Two", "B");
        Assert.True(f.app.writeBookmarks());
        var before = Prefs.GetString(User);

        Assert.True(f.app.resetUserBookmarks());
        Assert.Equal(new[] { "Two", "One" }, f.store.getUserScenes());
        // Memory and preferences held the same favourites, so the rewrite gives the same text.
        Assert.Equal(before, Prefs.GetString(User));

        f.Add("Three", "C");
        Prefs.sizeLimit = 1;
        Assert.False(f.app.resetUserBookmarks());
        Assert.Equal(before, Prefs.GetString(User));
        // "Three" was never stored. Its presence shows that a failed reset does not fall back to
        // the stored favourites.
        Assert.Equal(new[] { "Three", "Two", "One" }, f.store.getUserScenes());
    }

    /// A path under a plain file, where no folder can be made.
    static string NotAFolder()
    {
        var file = Path.GetTempFileName();
        return Path.Combine(file, "sub");
    }
}
