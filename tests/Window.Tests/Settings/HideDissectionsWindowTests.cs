/*
 * Clicks the settings row twice and checks three results each time: the global flag, the folder's
 * own hidden state and the text drawn in the gallery. The local functions act on one window, so
 * each call starts from the tray the previous one left open.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.Settings;

/// The settings tray's "hide dissection images" row in the real window: switched on, the gallery
/// shows no Dissections folder; switched off again, the folder is back.
[Collection("World")]
public class HideDissectionsWindowTests
{
    [WindowFact]
    public void TheRowHidesAndShowsTheGallerysDissectionFolder()
    {
        var app = AppHarness.InWindow(loadContent: true, width: 1280, height: 800);
        using var _ = app;
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        main.initFullContents();
        main.initBookmarks("");
        Globals.allLoaded = true;
        app.Frames(5);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        float h = ui._leftToolbar._buttonSize.y;
        // Hits button i at its centre: 3 means 3.5 button heights below the top toolbar.
        void LeftButton(int i)
        {
            app.Click(new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + (i + 0.5f) * h));
            Assert.True(app.RunUntil(() => !ui._leftToolTrayPanel.isOpening(), 120));
            app.Frames(2);
        }
        bool DissectionsShown()
        {
            LeftButton(1);     // the gallery
            return app.Gui.FindText("Dissections") != null;
        }
        Assert.True(DissectionsShown());

        // The row is a toggle, so the order matters: the folder starts visible, the first click
        // hides it and the second shows it.
        foreach (bool hide in new[] { true, false })
        {
            LeftButton(3);     // the settings
            app.ClickControl(Globals.Nm_HideDissections);
            Assert.Equal(hide, Globals.hideDissections);
            Assert.Equal(hide, ui.getGallerySceneFolders().getFolders().Single(f => f.getName() == "Dissections").hidden);
            Assert.Equal(!hide, DissectionsShown());
        }
    }
}
