using System.Collections;
using System.Reflection;
using System.Text;
using Engine;
using Strovane;
using Strovane.BookmarkService;
using Strovane.Testing;

namespace App.Tests.app;

/// The loopback favourites service, started once per test class in this process on 127.0.0.1 at a
/// free port. Each world clears its misbehaviour hooks.
public sealed class LoopbackService : IDisposable
{
    /// The product key of the app under test (`StartupScene.legacyTitle`'s default).
    public const string Product = "3D ";

    public BookmarkServer server { get; } =
        BookmarkServer.StartAsync(new BookmarkServerOptions { products = new[] { Product } }).GetAwaiter().GetResult();

    public void Dispose() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();
}

/// What the favourites exchange asked of the main screen, with the engine time of each call.
sealed class RecordingFavouritesScreen : IFavouritesScreen
{
    public readonly List<(string call, string arg, float at)> calls = new();

    void Add(string call, string arg = null) => calls.Add((call, arg, Time.time));

    public IEnumerable<string> names => calls.Select(c => c.call);
    public int count(string call) => calls.Count(c => c.call == call);
    public string[] messages => calls.Where(c => c.call == nameof(displayBookmarksMessage)).Select(c => c.arg).ToArray();

    public void displayShareWarningMessage() => Add(nameof(displayShareWarningMessage));
    public void displayBookmarksMessage(string msg) => Add(nameof(displayBookmarksMessage), msg);
    public void displayFailedToConnectMessage() => Add(nameof(displayFailedToConnectMessage));
    public void displayShareOptions() => Add(nameof(displayShareOptions), Globals.bookmarkAccessCode);
    public void displayDownloadTimedOut(string message) => Add(nameof(displayDownloadTimedOut), message);
    public void hideWarningMessage() => Add(nameof(hideWarningMessage));
    public void hideQuickStart() => Add(nameof(hideQuickStart));
    public void initialiseFavouriteList() => Add(nameof(initialiseFavouriteList));
    public void favouriteItemSelected(string name) => Add(nameof(favouriteItemSelected), name);
    public void closeGalleryPanelFromShareLink() => Add(nameof(closeGalleryPanelFromShareLink));
    public void openSlideFromShareLink() => Add(nameof(openSlideFromShareLink));
    public void autoCloseLeftPanel() => Add(nameof(autoCloseLeftPanel));
}

/// The app's first scene on the headless platform, its favourites exchange pointed at the loopback
/// service, the connectivity monitor probing it, and the main screen replaced by a recorder.
sealed class ServiceWorld : IDisposable
{
    public const string LinkRoot = "https://share.example";

    public readonly AppHarness harness;
    public readonly QEV_MainApp app;
    public readonly StartupScene startup;
    public readonly RecordingFavouritesScreen screen = new();
    public readonly BookmarkServer server;

    public ServiceWorld(BookmarkServer server, bool connect = true, bool startup = false)
    {
        this.server = server;
        server.hooks.Clear();
        server.codeSource = null;
        harness = AppHarness.Headless(startup: startup);
        app = harness.Scripts.GetComponent<QEV_MainApp>();
        this.startup = harness.Scripts.GetComponent<StartupScene>();
        app.favouritesScreen = screen;
        app._bookmarkServiceURL = QEV_MainApp.BookmarkServiceUrlFor(server.root);
        app._accessId = server.account;
        app._accessPassword = server.password;
        app._shareLinkRoot = LinkRoot;
        Globals.favouriteBookmarks ??= new bookmarks(harness.Globals);
        if (connect) Connect(server.root);
    }

    public bookmarks store => Globals.favouriteBookmarks;

    /// Points the connectivity monitor at `root` and waits for its answer.
    public connectionState Connect(string root)
    {
        var monitor = InternetCheck.instance;
        monitor.pingURL = InternetCheck.PingUrlFor(root);
        monitor.checkConnection();
        if (!Settle(() => monitor.state != connectionState.pinging))
            throw new Xunit.Sdk.XunitException("the connectivity probe did not finish");
        return monitor.state;
    }

    /// Runs short frames, leaving the loopback service real time in each, until `done` holds;
    /// false when about ten seconds of real time ran out. The scripted clock moves 5 ms a frame,
    /// so a reply in real time stays well inside the watchdog's limit.
    public static bool Settle(Func<bool> done, int maxFrames = 2000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            World.Frame(0.005f);
            Thread.Sleep(5);
        }
        return done();
    }

    /// Starts `routine` on the app and waits until its request has been answered (every answer
    /// stops the watchdog, which hides the warning window), then lets the follow-up steps run.
    public void RunRequest(IEnumerator routine)
    {
        int before = screen.count(nameof(IFavouritesScreen.hideWarningMessage));
        app.StartCoroutine(routine);
        if (!Settle(() => screen.count(nameof(IFavouritesScreen.hideWarningMessage)) > before))
            throw new Xunit.Sdk.XunitException("the request was not answered");
        harness.Frames(3);
    }

    /// Starts `routine`, which is expected to send nothing, and runs a few frames.
    public void RunLocal(IEnumerator routine)
    {
        app.StartCoroutine(routine);
        harness.Frames(3);
    }

    public int sent => server.favouritesRequests.Count;

    public void Dispose() => harness.Dispose();

    // ---- documents ----

    /// A single-record view document as the service carries it, packed.
    public static string PackedView(string name, float distance = 3f) => Zipper.ZipString(ViewXml(name, "", distance));

    /// One view record element; `type` empty for a shared view, "User" in a whole document.
    public static string ViewXml(string name, string type, float distance = 3f) =>
        "<view>\n    <type>" + type + "</type>\n    <name>" + name + "</name>\n    <objects />\n"
        + "    <camera rotation=\"(0, 0, 0, 1)\" distance=\"" + distance.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + "\" target=\"(0, 0.9, 0)\" />\n</view>";

    /// A whole favourites document of "User" views.
    public static string Document(string version, params string[] names)
    {
        var sb = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-16\"?>\n<bookmarks version=\"" + version + "\">\n");
        foreach (var n in names) sb.Append(ViewXml(n, "User")).Append('\n');
        return sb.Append("</bookmarks>").ToString();
    }

    /// A packed backup whose Base64 text holds the word "Error": the packed document, then bytes
    /// after the end of its compressed stream (which the reader ignores) that encode as "Error".
    public static string PackedWithErrorWord(string document)
    {
        var bytes = new List<byte>(Convert.FromBase64String(Zipper.ZipString(document)));
        while (bytes.Count % 3 != 0) bytes.Add(0);
        bytes.AddRange(Convert.FromBase64String("ErrorAAA"));
        return Convert.ToBase64String(bytes.ToArray());
    }
}

/// A test that needs the real bookmarks document (writer and reader of the view store); skipped on
/// a build where those are still stand-ins.
sealed class WithDocumentFactAttribute : FactAttribute
{
    public WithDocumentFactAttribute()
    {
        if (DocumentPending.value) Skip = DocumentPending.Reason;
    }
}

sealed class WithDocumentTheoryAttribute : TheoryAttribute
{
    public WithDocumentTheoryAttribute()
    {
        if (DocumentPending.value) Skip = DocumentPending.Reason;
    }
}

static class DocumentPending
{
    public const string Reason = "the bookmarks document is not built in this build";

    public static readonly bool value =
        typeof(bookmarks).GetMethod(nameof(bookmarks.readBookmark))?.GetCustomAttribute<PendingAttribute>() != null;
}
