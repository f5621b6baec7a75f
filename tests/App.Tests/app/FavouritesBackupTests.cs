/*
 * Runs the backup upload, the restore and the backup code against a loopback bookmark service,
 * then checks the form that was sent, what Prefs and the store keep, and the calls the screen
 * received. Each test opens a ServiceWorld on the server shared through the class fixture, hands
 * the app's routine to RunRequest and reads w.server.lastForm and w.screen afterwards. Faults and
 * fixed answers are set through the server's hooks before the request runs. Prefs and Globals are
 * static, so the tests depend on the "World" collection to keep them from overlapping. Tests
 * marked WithDocumentFact also look at the favourites store.
 */
using Engine;
using Strovane;
using Strovane.BookmarkService;

namespace App.Tests.app;

/// Backing up all favourites under this install's backup code and restoring them: the requests, the
/// backup code itself, and every answer a restore can get.
[Collection("World")]
public class FavouritesBackupTests(LoopbackService service) : IClassFixture<LoopbackService>
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_backup_posts_the_packed_favourites_under_the_product_and_backup_code(bool silent)
    {
        using var w = new ServiceWorld(service.server);

        w.RunRequest(w.app.uploadAllBookmarks(silent));

        // Read after the request because the upload itself may be what creates the code.
        var code = Prefs.GetString(QEV_MainApp.BackupCodeKey, "");
        var form = w.server.lastForm;
        Assert.Equal(BookmarkServer.ServicePath, form.path);
        Assert.EndsWith(".asmx/", form.path);
        // The upload spells the field "productname" while the restore sends "productName". The
        // tests hold each to its own spelling, so the two must not be unified on one side only.
        Assert.Equal(new[] { "bookmarks", "productname" }, form.names);
        Assert.Equal(LoopbackService.Product + "_" + code, form["productname"]);
        // The result is dropped on purpose: the call shows that the text unpacks, since an
        // exception would fail the test.
        Zipper.UnzipString(form["bookmarks"]);
        Assert.Equal(form["bookmarks"], w.server.backup(form["productname"]));
        Assert.Equal(silent ? Array.Empty<string>() : new[] { Globals.Ms_FavsExportedMulti + code }, w.screen.messages);
    }

    [Theory]
    [InlineData("server error", false)]
    [InlineData("dropped connection", false)]
    [InlineData("dropped connection", true)]
    public void A_failed_backup_says_so_unless_silent(string fault, bool silent)
    {
        using var w = new ServiceWorld(service.server);
        // Status 500 is a reply that reports an error, while a dropped connection is no reply at
        // all. Both must end in the same message.
        if (fault == "server error") w.server.hooks.status = 500;
        else w.server.hooks.dropConnection = true;

        w.RunRequest(w.app.uploadAllBookmarks(silent));

        Assert.Equal(silent ? Array.Empty<string>() : new[] { Globals.Ms_ExportFailed }, w.screen.messages);
    }

    [Fact]
    public void The_backup_code_is_made_once_per_install_and_kept()
    {
        // backupCode() is called directly and sends no request, so no connection is made.
        using var w = new ServiceWorld(service.server, connect: false);

        var code = w.app.backupCode();

        Assert.Equal(QEV_MainApp.BackupCodeLength, code.Length);
        Assert.All(code, c => Assert.Contains(c, Utility.PasswordAlphabet));
        Assert.Equal(code, Prefs.GetString(QEV_MainApp.BackupCodeKey, ""));
        // The second call must return the stored code; a new one would cut the install off from
        // the backup made under the first.
        Assert.Equal(code, w.app.backupCode());
    }

    /// <summary>
    /// A kept code is used only if its length and characters both fit: the six characters of
    /// "Ab3dE9" pass, five or seven do not, and "&lt;" is outside the alphabet.
    /// </summary>
    [Theory]
    [InlineData("Ab3dE9", true)]
    [InlineData("Ab3dE", false)]
    [InlineData("Ab3dE9x", false)]
    [InlineData("Ab<dE9", false)]
    public void A_kept_backup_code_is_used_and_a_damaged_one_replaced(string kept, bool used)
    {
        using var w = new ServiceWorld(service.server, connect: false);
        Prefs.SetString(QEV_MainApp.BackupCodeKey, kept);

        var code = w.app.backupCode();

        Assert.Equal(used, code == kept);
        // Whether kept or replaced, the code returned must be the one stored, or the next start
        // would use another.
        Assert.Equal(code, Prefs.GetString(QEV_MainApp.BackupCodeKey, ""));
    }

    [Fact]
    public void Fresh_installs_get_backup_codes_of_their_own()
    {
        // The backup code is the only key to an install's backup: two installs sharing one would
        // overwrite each other's favourites. Among 2000 installs no two may share a code.
        using var w = new ServiceWorld(service.server, connect: false);
        var codes = new HashSet<string>();
        for (int install = 0; install < 2000; install++)
        {
            // Clearing Prefs makes each turn a fresh install. Without it the first code would be
            // returned 2000 times.
            Prefs.DeleteAll();
            codes.Add(w.app.backupCode());
        }
        // The set drops repeats, so one shared code would leave 1999. The codes form 2000 * 1999 /
        // 2 = 1,999,000 pairs, so even a rare clash has many chances to show.
        Assert.Equal(2000, codes.Count);
    }

    [Fact]
    public void A_backup_restored_under_its_code_reads_back_into_the_favourites()
    {
        using var w = new ServiceWorld(service.server);
        // Puts a backup on the server under this install's code, so that the restore below has
        // something to fetch.
        w.RunRequest(w.app.uploadAllBookmarks(true));
        var code = w.app.backupCode();

        w.RunRequest(w.app.downloadAllBookmarks(code, false));

        var form = w.server.lastForm;
        Assert.Equal(BookmarkServer.ServicePath, form.path);
        Assert.Equal(new[] { "productName" }, form.names);
        Assert.Equal(LoopbackService.Product + "_" + code, form["productName"]);
        // With hideWarningMessage left out, the list refresh must be the only call, which also
        // shows that no message appeared.
        Assert.Equal(new[] { "initialiseFavouriteList" }, w.screen.names.Where(n => n != "hideWarningMessage"));
        // The restored favourites are stored at once.
        Assert.Equal(1, Prefs.GetInt("Compressed"));
        // The favourites are kept packed under the user's key, so they are unpacked before looking
        // for the XML header.
        Assert.StartsWith("<?xml", Zipper.UnzipString(Prefs.GetString(w.app._user)));
    }

    [Fact]
    public void The_silent_restore_asks_for_this_install_s_backup()
    {
        using var w = new ServiceWorld(service.server);
        var code = w.app.backupCode();

        w.app.downloadAllBookmarksSilently();
        // This call gives the test no routine to pass to RunRequest, so frames run until the
        // screen hides its waiting message, which marks the end of the request.
        Assert.True(ServiceWorld.Settle(() => w.screen.count("hideWarningMessage") == 1));

        Assert.Equal(LoopbackService.Product + "_" + code, w.server.lastForm["productName"]);
        Assert.Empty(w.screen.messages);
    }

    /// <summary>
    /// The service reports refusals in the body of the answer. An answer that is "Error: not logged
    /// in" counts as a failed connection, but a backup that merely contains the word must still be
    /// restored, so a plain search for "Error" is not enough. Silent restores show none of these
    /// messages.
    /// </summary>
    [Theory]
    // case (the service's answer), silent, expected screen calls after the reply
    [InlineData("invalid", false, "message:Ms_invalidBookmark4")]
    [InlineData("invalid", true, "")]
    [InlineData("", false, "message:Ms_invalidBookmark4")]
    [InlineData("invalidProductname", false, "message:Ms_invalidBookmark4")]
    [InlineData("Error: not logged in", false, "displayFailedToConnectMessage")]
    [InlineData("Error: not logged in", true, "")]
    [InlineData("a backup with the word Error in it", false, "initialiseFavouriteList")]
    [InlineData("text that does not unpack", false, "message:Ms_invalidBookmark4")]
    [InlineData("text that does not unpack", true, "")]
    public void A_restore_reads_a_backup_and_says_why_when_there_is_none(string answer, bool silent, string calls)
    {
        using var w = new ServiceWorld(service.server);
        // This row's text is only a label and is swapped for a packed document. The other rows are
        // sent to the app just as they stand.
        w.server.hooks.forcedBody = answer == "a backup with the word Error in it"
            ? ServiceWorld.PackedWithErrorWord(ServiceWorld.Document("11"))
            : answer;

        w.RunRequest(w.app.downloadAllBookmarks("Ab3dE9", silent));

        // Attribute arguments must be constants, so a row names the text by its key and the actual
        // wording is taken from Globals here.
        var expected = calls == "" ? Array.Empty<string>()
            : new[] { calls == "message:Ms_invalidBookmark4" ? "message:" + Globals.Ms_invalidBookmark4 : calls };
        Assert.Equal(expected, w.screen.calls.Where(c => c.call != "hideWarningMessage")
            .Select(c => c.call == "displayBookmarksMessage" ? "message:" + c.arg : c.call));
    }

    [Theory]
    [InlineData("unknown code")]
    [InlineData("another product")]
    public void The_service_s_own_refusals_show_the_no_backup_message(string fault)
    {
        using var w = new ServiceWorld(service.server);
        if (fault == "another product") w.startup.legacyTitle = "3D Other Atlas";
        // A backup exists under the other title with the same code that the "another product" case
        // asks for, and the message must still appear.
        w.server.addBackup("3D Other Atlas_Ab3dE9", Zipper.ZipString(ServiceWorld.Document("11")));

        w.RunRequest(w.app.downloadAllBookmarks(fault == "unknown code" ? "Zz9yY8" : "Ab3dE9", false));

        Assert.Equal(new[] { Globals.Ms_invalidBookmark4 }, w.screen.messages);
    }

    [Theory]
    [InlineData("server error")]
    [InlineData("dropped connection")]
    public void A_restore_that_gets_no_answer_shows_nothing(string fault)
    {
        using var w = new ServiceWorld(service.server);
        if (fault == "server error") w.server.hooks.status = 500;
        else w.server.hooks.dropConnection = true;

        w.RunRequest(w.app.downloadAllBookmarks("Ab3dE9", false));

        // Unlike a failed backup, a restore that fails in transport gives no message, even when it
        // is not silent. The waiting message is still taken down.
        Assert.Equal(new[] { "hideWarningMessage" }, w.screen.names);
    }

    // ---- with the bookmarks document ----

    [WithDocumentFact]
    public void A_restore_merges_replacing_favourites_of_the_same_name_and_keeping_the_others()
    {
        using var w = new ServiceWorld(service.server);
        w.store.read(ServiceWorld.Document("11", "A", "B", "C"), w.harness.Globals);
        // B is in both the store and the backup. The old B goes, and the restored B and D are
        // added behind A and C.
        w.server.addBackup(LoopbackService.Product + "_Ab3dE9", Zipper.ZipString(ServiceWorld.Document("11", "B", "D")));

        w.RunRequest(w.app.downloadAllBookmarks("Ab3dE9", false));

        // Store order A, C, B, D; name lists run in reverse.
        Assert.Equal(new[] { "D", "B", "C", "A" }, w.store.getUserScenes());
        Assert.Empty(w.screen.messages);
    }

    [WithDocumentFact]
    public void A_backup_of_an_older_document_version_restores_its_views()
    {
        using var w = new ServiceWorld(service.server);
        w.server.addBackup(LoopbackService.Product + "_Ab3dE9", Zipper.ZipString(ServiceWorld.Document("10", "Knee", "Hip")));

        w.RunRequest(w.app.downloadAllBookmarks("Ab3dE9", false));

        Assert.Equal(new[] { "Hip", "Knee" }, w.store.getUserScenes());
    }

    [WithDocumentFact]
    public void A_later_backup_replaces_the_earlier_one()
    {
        using var w = new ServiceWorld(service.server);
        w.store.read(ServiceWorld.Document("11", "Knee"), w.harness.Globals);
        w.RunRequest(w.app.uploadAllBookmarks(true));
        // Starts from empty favourites so that the second backup holds Hip alone; otherwise Knee
        // would be packed into it again.
        Globals.favouriteBookmarks = new bookmarks(w.harness.Globals);
        w.store.read(ServiceWorld.Document("11", "Hip"), w.harness.Globals);
        w.RunRequest(w.app.uploadAllBookmarks(true));
        // Emptied once more, so whatever the store lists at the end came from the restore.
        Globals.favouriteBookmarks = new bookmarks(w.harness.Globals);

        w.RunRequest(w.app.downloadAllBookmarks(w.app.backupCode(), false));

        Assert.Equal(new[] { "Hip" }, w.store.getUserScenes());
    }
}
