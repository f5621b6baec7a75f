/*
 * Adds a favourite through the tray, then opens a second window on the same preference file and
 * expects the same single entry. Running prepares each window, and OpenTray brings up the
 * favourites through the position LeftButton computes. The test works in its own temporary folder,
 * and the first window is disposed before the second starts.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.Views;

/// The favourites tray in the real window: the current view added through the tray is listed and
/// still listed after a restart on the same preference file.
[Collection("World")]
public class FavouritesTrayWindowTests
{
    const int Width = 1280, Height = 800;

    /// <summary>
    /// Prefs is pointed at the file before initBookmarks runs, and the static bookmark state is
    /// replaced first, so the second run does not lean on the list or name the first one left
    /// behind.
    /// </summary>
    static (AppHarness app, QEV_UImain ui) Running(string prefsFile)
    {
        var app = AppHarness.InWindow(loadContent: true, width: Width, height: Height);
        Prefs.Configure(prefsFile);
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        main.initFullContents();
        Globals.favouriteBookmarks = new bookmarks(app.Globals);
        Globals.bookmarkMode = bookmarkModes.scene;
        Globals.bookmarkName = "";
        main.initBookmarks("");
        Globals.allLoaded = true;
        app.Frames(3);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    static Vector2 LeftButton(QEV_UImain ui, int i)
    {
        float h = ui._leftToolbar._buttonSize.y;
        return new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + (i + 0.5f) * h);
    }

    /// <summary>
    /// The click itself asks for no settling; the wait for the panel, at most 120 frames, does that
    /// instead.
    /// </summary>
    static void OpenTray(AppHarness app, QEV_UImain ui)
    {
        app.Click(LeftButton(ui, 2), settle: 0);
        Assert.True(app.RunUntil(() => !ui._leftToolTrayPanel.isOpening(), 120));
        app.Frames(2);
    }

    [WindowFact]
    public void A_favourite_added_through_the_tray_is_listed_and_still_listed_after_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "strovane-favourites-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var prefsFile = Path.Combine(folder, Prefs.FileName);
        try
        {
            var (app, ui) = Running(prefsFile);
            using (app)
            {
                OpenTray(app, ui);
                app.ClickControl(QEV_UImain.AddCaption);
                // The list's top edge moves down to make room for the name field, and this waits
                // for it: 208 at scale 1, 312 at scale 1.5.
                Assert.True(app.RunUntil(() => ui._favouritesListTop >= (int)(208 * ui._UIscale), 120));
                app.Frames(2);
                app.Click(app.Gui.ControlCentre(Globals.Lb_defaultFavouritesNamePrompt));
                // Clears the prefilled name from its end. Twelve backspaces remove at most twelve
                // characters; any left over would stay before the typed text and fail the name
                // check below.
                app.Press(KeyCode.End);
                for (int i = 0; i < 12; i++) app.Press(KeyCode.Backspace);
                app.Type("Pelvis front");
                app.Frames(2);
                app.ClickControl(Globals.Nm_Confirm);
                // Confirming moves the list back up, to 113 or less at scale 1; the cast drops
                // fractions, so scale 1.5 gives 169.
                Assert.True(app.RunUntil(() => ui._favouritesListTop <= (int)(113 * ui._UIscale), 120));
                app.Frames(3);

                Assert.Equal(new[] { "Pelvis front" }, ui._favouritesList.names);
                Assert.NotNull(app.Gui.FindControl("Pelvis front"));
                Assert.Equal("Pelvis front", Globals.bookmarkName);
                Assert.NotNull(app.Gui.FindControl(QEV_UImain.SaveAsCaption));
                Assert.True(app.Screenshot(Shots.PathFor("favourites-tray.png")));
            }

            var (again, ui2) = Running(prefsFile);
            using (again)
            {
                OpenTray(again, ui2);
                Assert.Equal(new[] { "Pelvis front" }, ui2._favouritesList.names);
                Assert.NotNull(again.Gui.FindControl("Pelvis front"));
            }
        }
        finally
        {
            // Preferences go back to memory before their folder is removed.
            Prefs.UseInMemory();
            Directory.Delete(folder, true);
        }
    }
}
