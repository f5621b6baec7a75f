/*
 * Drives the share, fetch, backup and restore coroutines against a loopback service and checks
 * what reaches the screen recorder, the log and Globals. Each test builds its own ServiceWorld,
 * sets the bookmark name and access code in Globals, runs one or more coroutines, then reads the
 * recorded screen calls. Time comes from the engine clock, which moves only as the harness runs
 * frames, so waits of many seconds cost little real time. Globals, Debug and Time are static, and
 * the shared "World" collection keeps xUnit from running these tests in parallel with others that
 * use them.
 */
using Engine;
using Strovane;
using Strovane.BookmarkService;

namespace App.Tests.app;

/// The request watchdog on the engine clock, a slow, a missing and an unconfigured service.
[Collection("World")]
public class FavouritesWatchdogTests(LoopbackService service) : IClassFixture<LoopbackService>
{
    /// <summary>
    /// The two rows without a message bracket the limit: a reply at 10.5 seconds comes just before
    /// the message is due at 11, and the 20-second rows go well past it. Whether or not the message
    /// was shown, the reply must be handled exactly once.
    /// </summary>
    [Theory]
    // operation, second (engine clock) at which the service replies, second the busy message shows (0: none)
    [InlineData("fetch", 5f, 0f)]
    [InlineData("fetch", 20f, 11f)]
    [InlineData("share", 20f, 11f)]
    [InlineData("backup", 10.5f, 0f)]
    public void A_slow_reply_warns_after_eleven_seconds_and_is_still_handled(string operation, float replyAt, float busyAt)
    {
        // The service holds its reply until the task completes, so the test decides at which
        // engine second the answer can arrive.
        using var w = new ServiceWorld(service.server);
        var release = new TaskCompletionSource();
        w.server.hooks.hold = release.Task;
        Globals.bookmarkName = "View";
        Globals.bookmarkAccessCode = w.server.addView(LoopbackService.Product, "Left hand", ServiceWorld.PackedView("Left hand"));
        var handled = operation switch { "fetch" => "favouriteItemSelected", "share" => "displayShareOptions", _ => "displayBookmarksMessage" };

        // Times are measured from here, because the clock may already have advanced while the
        // world was set up.
        float start = Time.time;
        w.app.StartCoroutine(operation switch
        {
            "fetch" => w.app.downloadBookmark(),
            "share" => w.app.uploadBookmark(false),
            _ => w.app.uploadAllBookmarks(false),
        });
        // Adding 0.1 repeatedly in floating point can end just short of replyAt. The small
        // tolerance stops that from costing one more frame, which matters for the 10.5-second row
        // because it lies close to the limit.
        while (Time.time - start < replyAt - 1e-4f)
            w.harness.Frame(0.1f);
        // Nothing may be handled while the reply is held; otherwise the single call expected after
        // the release would prove nothing.
        Assert.DoesNotContain(handled, w.screen.names);
        release.SetResult();
        Assert.True(ServiceWorld.Settle(() => w.screen.count(handled) == 1));

        var busy = w.screen.calls.Where(c => c.call == "displayDownloadTimedOut").ToArray();
        if (busyAt == 0f)
            Assert.Empty(busy);
        else
        {
            var shown = Assert.Single(busy);
            Assert.Equal(Globals.Ms_ServerIsBusy, shown.arg);
            // The clock moves in steps of 0.1, so a message due at 11 seconds may be seen one
            // frame late: 10.99 to 11.11 is accepted.
            Assert.InRange(shown.at - start, busyAt - 0.01f, busyAt + 0.11f);
            Assert.Contains("Download timed out, server busy", Debug.Lines);
            // The reply hides the message again.
            Assert.Contains(w.screen.calls, c => c.call == "hideWarningMessage" && c.at > shown.at);
        }
        // The flag and the counter must both be back at rest, or the next request would start with
        // time already counted.
        Assert.False(w.app._waitingForDownload);
        Assert.Equal(0f, w.app._timeWaitingForDownload);
    }

    [Fact]
    public void A_stopped_watchdog_stops_counting_at_its_next_tick()
    {
        // No connection is needed, since the counter coroutine is started directly and no request
        // runs beside it.
        using var w = new ServiceWorld(service.server, connect: false);
        w.app.StartCoroutine(w.app.startDownloadCounter());
        w.harness.Frames(25, 0.1f);
        // 25 frames make 2.5 seconds, yet the counter reads 3. That fits one-second ticks at 0, 1
        // and 2, the first counting at once.
        Assert.Equal(3f, w.app._timeWaitingForDownload);

        w.app.endDownloadCounter();
        // Another 15 seconds go past the 11-second limit, so a counter that was still running
        // would have shown the message by now.
        w.harness.Frames(150, 0.1f);

        Assert.Equal(0f, w.app._timeWaitingForDownload);
        Assert.DoesNotContain("displayDownloadTimedOut", w.screen.names);
    }

    [Theory]
    // operation, expected screen calls after the reply, expected share text ("" = not set by the share)
    [InlineData("share", "displayShareWarningMessage", "Connection lost")]
    [InlineData("fetch", "", "")]
    [InlineData("backup", "message:Ms_ExportFailed", "")]
    [InlineData("restore", "", "")]
    public void A_service_that_is_down_gives_a_transport_error(string operation, string calls, string text)
    {
        using var w = new ServiceWorld(service.server);
        // Only the address is swapped, without calling Connect again, so the request itself meets
        // the refused port. In the next test Connect runs against the dead root and reports the
        // loss before the share starts.
        w.app._bookmarkServiceURL = QEV_MainApp.BookmarkServiceUrlFor(DownRoot());
        Globals.bookmarkName = "View";
        Globals.bookmarkAccessCode = operation == "fetch" ? "Ab3dE9xy" : "";

        w.RunRequest(Start(w, operation));

        // Hide calls are left out because they carry no result. The bookmarks message is compared
        // together with its argument, since the same call can carry different texts.
        Assert.Equal(Split(calls), w.screen.calls.Where(c => c.call != "hideWarningMessage")
            .Select(c => c.call == "displayBookmarksMessage" ? "message:" + c.arg : c.call));
        // A share reports its outcome through the field that otherwise holds the access code, so
        // the error text is looked for there.
        if (text != "") Assert.Equal(text, Globals.bookmarkAccessCode);
        Assert.True(w.app._downloadFromStartup);
    }

    [Fact]
    public void A_share_while_the_service_cannot_be_reached_sends_nothing()
    {
        using var w = new ServiceWorld(service.server);
        Assert.Equal(connectionState.disconnected, w.Connect(DownRoot()));
        // The count is taken after the connection attempt, so only requests made by the share can
        // change it.
        int before = w.sent;
        Globals.bookmarkName = "View";

        w.RunLocal(w.app.uploadBookmark(false));

        Assert.Equal(before, w.sent);
        Assert.Equal("No internet connection", Globals.bookmarkAccessCode);
        Assert.Equal(new[] { "displayShareWarningMessage" }, w.screen.names);
        Assert.DoesNotContain("Bookmark uploading", Debug.Lines);
    }

    /// <summary>
    /// Backup reports a missing password only through its own export message, while a share shows
    /// the connection message first and then its own warning.
    /// </summary>
    [Theory]
    // missing setting, operation, expected screen calls
    [InlineData("root", "share", "displayFailedToConnectMessage;displayShareWarningMessage")]
    [InlineData("password", "share", "displayFailedToConnectMessage;displayShareWarningMessage")]
    [InlineData("root", "fetch", "displayFailedToConnectMessage")]
    [InlineData("password", "fetch", "displayFailedToConnectMessage")]
    [InlineData("password", "backup", "message:Ms_ExportFailed")]
    [InlineData("root", "restore", "displayFailedToConnectMessage")]
    public void Without_a_service_root_or_password_nothing_is_sent(string missing, string operation, string calls)
    {
        using var w = new ServiceWorld(service.server);
        if (missing == "root") w.app._bookmarkServiceURL = QEV_MainApp.BookmarkServiceUrlFor("");
        else w.app._accessPassword = "";
        int before = w.sent;
        Globals.bookmarkName = "View";
        // A code is present, so the missing setting, and not an empty code, is what stops the
        // fetch.
        Globals.bookmarkAccessCode = "Ab3dE9xy";

        w.RunLocal(Start(w, operation));

        Assert.Equal(before, w.sent);
        Assert.Equal(Split(calls), w.screen.calls.Select(c => c.call == "displayBookmarksMessage" ? "message:" + c.arg : c.call));
        Assert.False(w.app._waitingForDownload);
    }

    [Fact]
    public void The_service_password_never_reaches_the_log()
    {
        using var w = new ServiceWorld(service.server);
        Globals.bookmarkName = "View";
        w.RunRequest(w.app.uploadBookmark(false));
        // The last eight characters of the share's result are taken as the code and put back
        // alone, as the fetch reads its code from the same field. A result shorter than eight
        // characters would throw here.
        var code = Globals.bookmarkAccessCode[^8..];
        Globals.bookmarkAccessCode = code;
        w.RunRequest(w.app.downloadBookmark());
        w.RunRequest(w.app.downloadAllBookmarks("Ab3dE9", false));

        // This shows that the fetch really succeeded; without it, the password check could pass on
        // a log with no completed request.
        Assert.Contains("favouriteItemSelected", w.screen.names);
        Assert.DoesNotContain(Debug.Lines, line => line.Contains(w.server.password));
    }

    /// <summary>
    /// Attribute rows hold a fixed token, which is replaced by the text Globals holds when the test
    /// runs. The empty case is handled apart because splitting an empty string gives one empty
    /// entry, not none.
    /// </summary>
    static IEnumerable<string> Split(string calls) =>
        calls == "" ? Array.Empty<string>()
            : calls.Split(';').Select(c => c == "message:Ms_ExportFailed" ? "message:" + Globals.Ms_ExportFailed : c);

    /// <summary>
    /// Any name other than the first three runs the restore, so a misspelt operation in a row would
    /// not fail here.
    /// </summary>
    static System.Collections.IEnumerator Start(ServiceWorld w, string operation) => operation switch
    {
        "share" => w.app.uploadBookmark(false),
        "fetch" => w.app.downloadBookmark(),
        "backup" => w.app.uploadAllBookmarks(false),
        _ => w.app.downloadAllBookmarks("Ab3dE9", false),
    };

    /// The root of a loopback service that has stopped: its port refuses connections.
    static string DownRoot()
    {
        // Starting a real service and disposing of it yields a well-formed root whose port was
        // free a moment ago. The calls block because the tests that use this are synchronous.
        var stopped = BookmarkServer.StartAsync().GetAwaiter().GetResult();
        var root = stopped.root;
        stopped.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return root;
    }
}
