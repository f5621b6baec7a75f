/*
 * Fetches shared views by access code from a loopback bookmark service and checks the request, the
 * screen calls that follow and the favourites. A test puts a view on the server with addView,
 * places the returned code in Globals.bookmarkAccessCode and runs downloadBookmark, either
 * directly or through the start-up path. The app's _downloadFromStartup flag links the tests:
 * while it is set, a fetched view also closes the gallery and opens its slide, and most outcomes
 * clear it. Server hooks supply the faults, and the tests marked WithDocumentFact read the
 * favourites store as well.
 */
using Engine;
using Strovane;
using Strovane.BookmarkService;

namespace App.Tests.app;

/// Fetching a shared view by its access code: the request, the checks on the answer, and the fetched
/// view added to the favourites and opened.
[Collection("World")]
public class FavouritesFetchTests(LoopbackService service) : IClassFixture<LoopbackService>
{
    /// <summary>
    /// The screen calls, in order, for the first view fetched in a run. Later fetches stop after
    /// favouriteItemSelected.
    /// </summary>
    static readonly string[] Opened =
        { "hideQuickStart", "initialiseFavouriteList", "favouriteItemSelected", "closeGalleryPanelFromShareLink", "openSlideFromShareLink" };

    [Fact]
    public void A_code_with_blanks_around_it_is_trimmed_stored_back_and_fetched()
    {
        using var w = new ServiceWorld(service.server);
        var code = w.server.addView(LoopbackService.Product, "Left hand", ServiceWorld.PackedView("Left hand"));
        Globals.bookmarkAccessCode = " \t" + code + "  ";

        w.RunRequest(w.app.downloadBookmark());

        var form = w.server.lastForm;
        Assert.Equal(BookmarkServer.GetPath, form.path);
        // The double slash is expected: the service path already ends in "/" and the method is
        // added as "/GetBookmark".
        Assert.EndsWith(".asmx//GetBookmark", form.path);
        Assert.Equal(new[] { "accessId", "accessPassword", "accessCode" }, form.names);
        Assert.Equal(new[] { w.server.account, w.server.password, code }, new[] { form["accessId"], form["accessPassword"], form["accessCode"] });
        Assert.Equal(code, Globals.bookmarkAccessCode);
        Assert.Equal(Opened, w.screen.names.Where(n => n != "hideWarningMessage"));
        Assert.False(w.app._downloadFromStartup);
        Assert.Contains("App title matches", Debug.Lines);
    }

    /// <summary>
    /// The length is judged after trimming: " abcdefg " has nine characters as typed but seven
    /// without its blanks. The other rows have seven, nine and none.
    /// </summary>
    [Theory]
    [InlineData("abcdefg")]
    [InlineData("abcdefghi")]
    [InlineData(" abcdefg ")]
    [InlineData("")]
    public void A_code_that_is_not_8_characters_long_sends_nothing(string code)
    {
        using var w = new ServiceWorld(service.server);
        // Setting up the world may already have sent requests, so the count is compared with this
        // value and not with zero.
        int before = w.sent;
        Globals.bookmarkAccessCode = code;

        w.RunLocal(w.app.downloadBookmark());

        Assert.Equal(before, w.sent);
        Assert.Equal(new[] { Globals.Lb_DownloadCodeLength }, w.screen.messages);
        // One call in all: since nothing was sent, there is no waiting message to hide, only the
        // message about the length.
        Assert.Single(w.screen.calls);
        Assert.False(w.app._downloadFromStartup);
    }

    /// <summary>
    /// The view that does not unpack gets further than the other rows: hideQuickStart shows that
    /// the answer was accepted before unpacking failed.
    /// </summary>
    [Theory]
    // case, expected screen calls after the reply, split at ";" (a message call names its text keys)
    [InlineData("another product", "message:Ms_invalidBookmark3")]
    [InlineData("unknown code", "message:Ms_invalidBookmark3")]
    [InlineData("the service names the product", "message:Ms_invalidBookmark+3D Hand Atlas+Ms_invalidBookmark2")]
    [InlineData("a view that does not unpack", "hideQuickStart;message:Ms_invalidBookmark3")]
    [InlineData("reply that is not XML", "displayFailedToConnectMessage")]
    [InlineData("reply without a view", "displayFailedToConnectMessage")]
    [InlineData("wrong password", "displayFailedToConnectMessage")]
    public void An_answer_that_brings_no_view_of_this_product_adds_nothing(string fault, string calls)
    {
        using var w = new ServiceWorld(service.server);
        // "zzzz9999" has eight characters, so it passes the length check and reaches the server.
        // Cases not named here store a good view and get their fault from the lines below.
        string code = fault switch
        {
            "another product" => w.server.addView("3D Other Atlas", "Left hand", ServiceWorld.PackedView("Left hand")),
            "unknown code" => "zzzz9999",
            "the service names the product" => w.server.addView(LoopbackService.Product, "Left hand", "invalidProductname_3D Hand Atlas"),
            "a view that does not unpack" => w.server.addView(LoopbackService.Product, "Left hand", "not a packed view"),
            _ => w.server.addView(LoopbackService.Product, "Left hand", ServiceWorld.PackedView("Left hand")),
        };
        if (fault == "reply that is not XML") w.server.hooks.forcedBody = "Service Unavailable";
        // Well-formed XML with the right product, so the missing view is the only thing wrong with
        // it.
        if (fault == "reply without a view") w.server.hooks.forcedBody = "<result><app>" + LoopbackService.Product + "</app></result>";
        if (fault == "wrong password") w.app._accessPassword = "not-" + w.server.password;
        Globals.bookmarkAccessCode = code;

        w.RunRequest(w.app.downloadBookmark());

        Assert.Equal(calls.Split(';').Select(Expected), w.screen.calls.Where(c => c.call != "hideWarningMessage").Select(Shown));
        Assert.False(w.app._downloadFromStartup);
    }

    /// <summary>
    /// Turns a row's shorthand into the text shown. "message:Ms_invalidBookmark+3D Hand
    /// Atlas+Ms_invalidBookmark2" splits into three parts; the first and last are looked up, the
    /// middle is kept, and they are joined without a separator.
    /// </summary>
    static string Expected(string call) => call.StartsWith("message:")
        ? "message:" + string.Concat(call["message:".Length..].Split('+').Select(part => part.StartsWith("Ms_") ? UiText(part) : part))
        : call;

    /// <summary>
    /// Brings a recorded call into the form that Expected returns, so the two lists compare
    /// directly. The time of the call is left out.
    /// </summary>
    static string Shown((string call, string arg, float at) c) => c.call == "displayBookmarksMessage" ? "message:" + c.arg : c.call;

    /// <summary>
    /// Finds a public static field of Globals by name. An unknown key makes GetField return null
    /// and the test throw, so a misspelt row cannot pass unnoticed.
    /// </summary>
    static string UiText(string key) => (string)typeof(Globals).GetField(key).GetValue(null);

    [Theory]
    [InlineData("dropped connection")]
    [InlineData("server error")]
    public void A_transport_error_shows_nothing_and_keeps_the_first_view_pending(string fault)
    {
        using var w = new ServiceWorld(service.server);
        if (fault == "dropped connection") w.server.hooks.dropConnection = true;
        else w.server.hooks.status = 503;
        // The view stored is a good one, so only the transport keeps it from arriving.
        Globals.bookmarkAccessCode = w.server.addView(LoopbackService.Product, "Left hand", ServiceWorld.PackedView("Left hand"));

        w.RunRequest(w.app.downloadBookmark());

        Assert.Equal(new[] { "hideWarningMessage" }, w.screen.names);
        // A refusal clears this flag, but a lost connection must not: the next successful fetch
        // still has to open as the first view of the run.
        Assert.True(w.app._downloadFromStartup);
    }

    [Fact]
    public void Only_the_first_fetched_view_of_the_run_closes_the_gallery_and_opens_its_slide()
    {
        using var w = new ServiceWorld(service.server);
        var code = w.server.addView(LoopbackService.Product, "Left hand", ServiceWorld.PackedView("Left hand"));
        Globals.bookmarkAccessCode = code;
        w.RunRequest(w.app.downloadBookmark());
        // Forgets the calls of the first fetch, so the check below sees the second one alone.
        w.screen.calls.Clear();

        Globals.bookmarkAccessCode = code;
        w.RunRequest(w.app.downloadBookmark());

        Assert.Equal(new[] { "hideQuickStart", "initialiseFavouriteList", "favouriteItemSelected" }, w.screen.names.Where(n => n != "hideWarningMessage"));
    }

    [Fact]
    public void A_code_waiting_at_the_end_of_start_up_is_fetched_and_opened()
    {
        using var w = new ServiceWorld(service.server);
        Globals.bookmarkAccessCode = w.server.addView(LoopbackService.Product, "Left hand", ServiceWorld.PackedView("Left hand"));

        w.app.checkForBookmarkToLoad();

        // checkForBookmarkToLoad starts the fetch itself, so the test runs frames until the view
        // has been selected.
        Assert.True(ServiceWorld.Settle(() => w.screen.count("favouriteItemSelected") == 1));
        Assert.Contains("autoCloseLeftPanel", w.screen.names);
        Assert.Contains("openSlideFromShareLink", w.screen.names);
        Assert.Contains("Open downloaded bookmark", Debug.Lines);
    }

    [Fact]
    public void Without_a_waiting_code_the_end_of_start_up_fetches_nothing()
    {
        using var w = new ServiceWorld(service.server);
        int before = w.sent;
        Globals.bookmarkAccessCode = "";

        w.app.checkForBookmarkToLoad();
        // Gives a fetch started by mistake a few frames to show itself before the counts are
        // compared.
        w.harness.Frames(3);

        Assert.Equal(before, w.sent);
        Assert.Empty(w.screen.calls);
    }

    [Fact]
    public void The_app_start_up_opens_the_view_of_a_launch_code()
    {
        using var w = new ServiceWorld(service.server, startup: true);
        // The code has to be in place before RunStartup, as it would be when the app is launched
        // with one.
        Globals.bookmarkAccessCode = w.server.addView(LoopbackService.Product, "Left hand", ServiceWorld.PackedView("Left hand"));

        w.harness.RunStartup();

        // The whole start-up comes before the fetch here, so more frames are allowed.
        Assert.True(ServiceWorld.Settle(() => w.screen.count("favouriteItemSelected") == 1, maxFrames: 1000));
        Assert.Equal(Globals.bookmarkAccessCode, w.server.lastForm["accessCode"]);
    }

    // ---- with the bookmarks document ----

    [WithDocumentFact]
    public void A_fetched_view_becomes_a_favourite_and_is_opened_by_its_name()
    {
        using var w = new ServiceWorld(service.server);
        Globals.bookmarkAccessCode = w.server.addView(LoopbackService.Product, "Left hand", ServiceWorld.PackedView("Left hand"));

        w.RunRequest(w.app.downloadBookmark());

        Assert.Equal(new[] { "Left hand" }, w.store.getUserScenes());
        Assert.Equal("Left hand", w.screen.calls.Single(c => c.call == "favouriteItemSelected").arg);
        Assert.Equal(bookmarkModes.scene, Globals.bookmarkMode);
    }

    [WithDocumentFact]
    public void Fetching_the_same_code_twice_replaces_the_favourite_at_the_end_and_opens_it_again()
    {
        using var w = new ServiceWorld(service.server);
        var hand = w.server.addView(LoopbackService.Product, "Hand", ServiceWorld.PackedView("Hand"));
        var foot = w.server.addView(LoopbackService.Product, "Foot", ServiceWorld.PackedView("Foot"));

        // The store goes from Hand, to Hand and Foot, to Foot and Hand: the third fetch takes the
        // old Hand out and adds the new one last.
        foreach (var code in new[] { hand, foot, hand })
        {
            Globals.bookmarkAccessCode = code;
            w.RunRequest(w.app.downloadBookmark());
        }

        // Name lists run in reverse store order: Hand moved behind Foot.
        Assert.Equal(new[] { "Hand", "Foot" }, w.store.getUserScenes());
        Assert.Equal(new[] { "Hand", "Foot", "Hand" }, w.screen.calls.Where(c => c.call == "favouriteItemSelected").Select(c => c.arg));
    }

    [WithDocumentFact]
    public void A_fetched_view_whose_name_is_taken_by_another_favourite_is_opened_where_it_went()
    {
        using var w = new ServiceWorld(service.server);
        w.store.read(ServiceWorld.Document("11", "Hand"), w.harness.Globals);
        // The distance makes this a different view under the same name. That is what sets it apart
        // from fetching one code twice, where the old favourite is replaced.
        Globals.bookmarkAccessCode = w.server.addView(LoopbackService.Product, "Hand", ServiceWorld.PackedView("Hand", distance: 5f));

        w.RunRequest(w.app.downloadBookmark());

        // The favourite that was there stays; the fetched view is stored and opened under another name.
        Assert.NotEqual("Hand", Globals.bookmarkName);
        // The renamed view was stored last, so it comes first in the reversed list.
        Assert.Equal(new[] { Globals.bookmarkName, "Hand" }, w.store.getUserScenes());
        Assert.Equal(Globals.bookmarkName, w.screen.calls.Single(c => c.call == "favouriteItemSelected").arg);
    }

    [WithDocumentFact]
    public void A_packed_view_that_does_not_read_shows_the_unrecognised_code_message()
    {
        using var w = new ServiceWorld(service.server);
        // The text unpacks, but its XML is never closed, so the failure comes when the view is
        // read and not during unpacking.
        Globals.bookmarkAccessCode = w.server.addView(LoopbackService.Product, "Hand", Zipper.ZipString("<view><name>Hand</name>"));

        w.RunRequest(w.app.downloadBookmark());

        Assert.Equal(new[] { Globals.Ms_invalidBookmark3 }, w.screen.messages);
        Assert.DoesNotContain("favouriteItemSelected", w.screen.names);
        // The failed read must not leave a half-read view among the favourites.
        Assert.Empty(w.store.getUserScenes());
    }
}
