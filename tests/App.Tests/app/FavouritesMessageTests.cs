using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The favourites message window on a running main screen: the controller's notices show in it,
/// line by line under its title with an OK that hides it; and the export button at the top left.
[Collection("World")]
public class FavouritesMessageTests
{
    static (AppHarness app, QEV_UImain ui, QEV_MainApp main) Running()
    {
        var app = AppHarness.Headless();
        Globals.allLoaded = true;
        app.Frames(2);
        Globals.favouriteBookmarks = new bookmarks(app.Globals);
        return (app, app.Scripts.GetComponent<QEV_UImain>(), app.Scripts.GetComponent<QEV_MainApp>());
    }

    static string Expected(string which) => which switch
    {
        "short code" => Globals.Lb_DownloadCodeLength,
        "storage full" => Globals.Ms_StorageSpaceFull,
        "no connection" => Globals.Ms_FailedToConnect,
        _ => "Favourites restored\nfrom the backup",
    };

    static void Raise(string which, QEV_UImain ui, QEV_MainApp main)
    {
        switch (which)
        {
            case "short code":
                // A code one character short: the controller answers without asking the service.
                Globals.bookmarkAccessCode = "Ab3dE9x";
                main.StartCoroutine(main.downloadBookmark());
                break;
            case "storage full": main.displayBookmarksFullMessage(); break;
            case "no connection": ui.displayFailedToConnectMessage(); break;
            default: ui.displayBookmarksMessage(Expected(which)); break;
        }
    }

    [Theory]
    [InlineData("short code")]
    [InlineData("storage full")]
    [InlineData("no connection")]
    [InlineData("two lines")]
    public void A_notice_shows_its_text_in_the_favourites_window_until_OK_is_pressed(string which)
    {
        var (app, ui, main) = Running();
        using var _ = app;
        Raise(which, ui, main);
        app.Frames(2);

        Assert.True(ui._bookmarksMessage.display);
        Assert.False(ui._warningMessage.display);
        foreach (var line in Expected(which).Split('\n'))
            Assert.True(app.Gui.FindText(line.Trim()) != null, "\"" + line + "\" is not drawn; drawn: " + string.Join(" | ", app.Gui.Texts.Select(t => t.text)));
        Assert.NotNull(app.Gui.FindText(Globals.Nm_userInformation));

        app.ClickControl(Globals.Nm_OK);

        Assert.False(ui._bookmarksMessage.display);
        Assert.Null(app.Gui.FindText(Expected(which).Split('\n')[0].Trim()));
        // The caption stays for the next notice.
        Raise(which, ui, main);
        app.Frames(2);
        Assert.NotNull(app.Gui.FindText(Globals.Nm_OK));
    }

    [Fact]
    public void The_export_button_is_drawn_when_switched_on_and_its_export_writes_nothing_and_says_so()
    {
        var (app, ui, _) = Running();
        using var __ = app;
        app.Globals.showExportBookmarksButton = true;
        Prefs.SetString("androidUser", "kept");
        app.Frames(2);

        // The button is drawn where the scene's switch puts it; its press runs the export.
        Assert.Contains(app.Gui.Calls, c => c.rect == new Rect(10, 5, 30, 30));
        ui.exportBookmarks();

        Assert.Contains(Debug.Lines, l => l.StartsWith("Favourites export:"));
        Assert.DoesNotContain(Debug.Lines, l => l.StartsWith(Pending.Prefix + "QEV_UImain.exportBookmarks"));
        Assert.Equal("kept", Prefs.GetString("androidUser"));
    }
}
