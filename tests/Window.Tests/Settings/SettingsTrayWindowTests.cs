/*
 * Sets the UI scale and highlight colour by pointer in one window, then checks them in a second
 * window that reads the same preference file. Start builds each window but leaves preferences
 * alone, so the test itself points Prefs at the file after each start. The first window is
 * disposed before the second opens, which leaves the file as the intended carrier of the two
 * choices.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.Settings;

/// The settings tray in the real window: picking UI scale 1.5 and a highlight colour with the
/// pointer; both are stored and come back at the next start.
[Collection("World")]
public class SettingsTrayWindowTests
{
    static (AppHarness app, QEV_UImain ui) Start()
    {
        var app = AppHarness.InWindow(loadContent: true, width: 1280, height: 800);
        app.Scripts.GetComponent<QEV_MainApp>().initFullContents();
        Globals.allLoaded = true;
        app.Frames(5);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    [WindowFact]
    public void UiScaleAndHighlightColourSurviveARestart()
    {
        string store = Path.Combine(Path.GetTempPath(), "strovane-tests", "prefs-" + Guid.NewGuid().ToString("N")[..8] + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(store));
        try
        {
            var (app, ui) = Start();
            using (app)
            {
                // Must come before the clicks, so that what they store goes to this run's own
                // file.
                Prefs.Configure(store);
                float h = ui._leftToolbar._buttonSize.y;
                app.Click(new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + 3.5f * h));
                Assert.True(app.RunUntil(() => !ui._leftToolTrayPanel.isOpening(), 120));
                app.Frames(2);

                // Swatches are found by style and picked by position, so the index clicked is also
                // the expected _highlightIndex.
                var swatches = app.Gui.WithStyle("MpWhiteCircle").ToList();
                Assert.Equal(10, swatches.Count);
                app.Click(swatches[1].rect.center);
                Assert.Equal(1, ui._highlightIndex);

                app.Click(app.Gui.ControlCentre("1.5"));
                Assert.Equal(1.5f, ui.getUIscale());
                app.Frames(3);
                Assert.Equal(60, ui._topToolbarHeight);
                Assert.True(app.Screenshot(Shots.PathFor("settings.png")));
            }

            // The next start reads the stored file.
            var (again, ui2) = Start();
            using (again)
            {
                Prefs.Configure(store);
                ui2.setDPIscale("");
                ui2.loadPrefs();
                Assert.Equal(1.5f, ui2.getUIscale());
                // Selector position 6 goes with scale 1.5; 1 is the swatch clicked in the first
                // window.
                Assert.Equal((6, 1), (ui2._scaleSelector, ui2._highlightIndex));
                Assert.Equal(ui2._selectionColors[1], Globals.selectionColour);
            }
        }
        finally
        {
            // Prefs leaves the file before it is deleted, so later tests do not write to it.
            Prefs.UseInMemory();
            try { File.Delete(store); } catch (IOException) { }
        }
    }
}
