using System.Globalization;
using Engine;
using Strovane;
using Strovane.BookmarkService;
using Strovane.Testing;

namespace Window.Tests.Views;

/// The favourites web service in the real window, against the loopback service: a view shared
/// under a code that comes in the launch link is fetched at the end of start-up, listed in the
/// favourites tray and opened as stored (and again by a click in the tray); a reply that keeps the viewer waiting brings up the
/// server-busy warning, which the reply takes away again.
[Collection("World")]
public class FavouritesServiceWindowTests
{
    const int Width = 1280, Height = 800;
    const string Code = "Sh4redVw";
    const string ViewName = "Skull and sacrum";
    static readonly string[] Shown = { "Sacrum", "Skull" };
    const float Distance = 1.7f;
    static readonly Vector3 Target = new(0f, 1.2f, 0f);
    // a quarter turn about the vertical axis: the body seen from its side
    static readonly Quaternion Rotation = new(0f, 0.7071068f, 0f, 0.7071068f);

    /// The single-record document a share stores: the two structures shown, the camera as given.
    static string SharedView()
    {
        string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);
        var objects = string.Concat(Shown.Select(n => "        <object name=\"" + n + "\" xray=\"False\" />\n"));
        return "<view>\n    <type></type>\n    <name>" + ViewName + "</name>\n    <objects>\n" + objects + "    </objects>\n"
            + $"    <camera rotation=\"({F(Rotation.x)}, {F(Rotation.y)}, {F(Rotation.z)}, {F(Rotation.w)})\" distance=\"{F(Distance)}\" "
            + $"target=\"({F(Target.x)}, {F(Target.y)}, {F(Target.z)})\" />\n</view>";
    }

    /// The viewer started through its own start-up, its favourites exchange pointed at `server`
    /// (with an empty preference store, as a first run).
    static AppHarness Started(BookmarkServer server, out QEV_MainApp main, out QEV_UImain ui)
    {
        var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height);
        main = app.Scripts.GetComponent<QEV_MainApp>();
        ui = app.Scripts.GetComponent<QEV_UImain>();
        main._bookmarkServiceURL = QEV_MainApp.BookmarkServiceUrlFor(server.root);
        main._accessId = server.account;
        main._accessPassword = server.password;
        main._shareLinkRoot = "https://share.example";
        return app;
    }

    /// Frames on the scripted clock with a little real time in each for the loopback reply.
    static bool Settle(AppHarness app, Func<bool> done, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            app.Frame();
            Thread.Sleep(2);
        }
        return done();
    }

    static string[] ShownStructures() =>
        Globals.allObjects.Values.Where(o => o.activeSelf && !o.CompareTag("Att") && !o.CompareTag("Reg"))
            .Select(o => o.name).OrderBy(n => n, System.StringComparer.Ordinal).ToArray();

    [WindowFact]
    public void A_code_in_the_launch_link_is_fetched_at_start_listed_and_opened_as_stored()
    {
        var server = BookmarkServer.StartAsync().GetAwaiter().GetResult();
        server.codeSource = () => Code;
        try
        {
            using var app = Started(server, out var main, out var ui);
            var product = app.Scripts.GetComponent<StartupScene>().legacyTitle;
            Assert.Equal(Code, server.addView(product, ViewName, Zipper.ZipString(SharedView())));
            // The launch link as the controller reads it at its start (a world reset clears the
            // stored link, so the test hands it over itself); the code waits for the content.
            Assert.False(Globals.allLoaded);
            main.openURLComplete("strovane://open?code=" + Code);
            Assert.Equal(Code, Globals.bookmarkAccessCode);
            Assert.Empty(server.favouritesRequests);

            app.RunStartup();
            Assert.True(Settle(app, () => Globals.bookmarkName == ViewName), "the shared view was not opened");
            var fetch = Assert.Single(server.favouritesRequests);
            Assert.Equal(Code, fetch["accessCode"]);

            // Listed in the favourites tray, which shows in the left tray.
            Assert.True(app.RunUntil(() => app.Gui.FindControl(ViewName) != null, 200), "the favourites tray does not list the view");
            Assert.Equal(new[] { ViewName }, ui._favouritesList.names);
            // Opened as stored: its structures only, the camera moved to its pose.
            app.Frames(120);
            Assert.Equal(Shown, ShownStructures());
            var expected = Target + Rotation * new Vector3(0f, 0f, -Distance);
            Assert.True(Vector3.Distance(expected, app.MainCamera.transform.position) < 0.05f,
                $"the camera stands at {app.MainCamera.transform.position}, not at {expected}");
            Assert.False(ui._warningMessage.display);
            Assert.False(ui._bookmarksMessage.display);

            // Another view, then a click on the listed favourite opens it again.
            main.showDefaultGalleryScene();
            app.Frames(60);
            Assert.NotEqual(Shown, ShownStructures());
            app.ClickControl(ViewName);
            app.Frames(120);
            Assert.Equal(Shown, ShownStructures());
            Assert.True(Vector3.Distance(expected, app.MainCamera.transform.position) < 0.05f);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    [WindowFact]
    public void A_reply_that_keeps_the_viewer_waiting_shows_the_busy_warning_until_it_comes()
    {
        var server = BookmarkServer.StartAsync().GetAwaiter().GetResult();
        var release = new TaskCompletionSource();
        try
        {
            using var app = Started(server, out var main, out var ui);
            app.RunStartup();
            app.Frames(30);
            var product = app.Scripts.GetComponent<StartupScene>().legacyTitle;
            server.hooks.hold = release.Task;
            Globals.bookmarkAccessCode = server.addView(product, ViewName, Zipper.ZipString(SharedView()));

            float start = Time.time;
            main.StartCoroutine(main.downloadBookmark());
            // Ten seconds on the scripted clock: still waiting quietly.
            while (Time.time - start < 10f) app.Frame(0.1f);
            Assert.False(ui._warningMessage.display);
            Assert.True(app.RunUntil(() => ui._warningMessage.display, 30, 0.1f), "no busy warning");
            Assert.InRange(Time.time - start, 10.9f, 11.2f);
            app.Frames(2, 0.1f);
            Assert.True(app.Screenshot(Shots.PathFor("favourites-busy.png")));
            // The message is drawn a line at a time.
            foreach (var line in Globals.Ms_ServerIsBusy.Split('\n'))
                Assert.NotNull(app.Gui.FindText(line.Trim()));

            release.SetResult();
            Assert.True(Settle(app, () => Globals.bookmarkName == ViewName), "the late reply was not handled");
            Assert.False(ui._warningMessage.display);
            Assert.Equal(new[] { ViewName }, ui._favouritesList.names);
        }
        finally
        {
            release.TrySetResult();
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
