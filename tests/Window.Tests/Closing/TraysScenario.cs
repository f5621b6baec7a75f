using Engine;
using Strovane;
using Strovane.Testing;
using static Window.Tests.Closing.Closing;

namespace Window.Tests.Closing;

/// The left toolbar's text and gallery trays: the picked skull's article and its related-media
/// tile, then the gallery's scenes, a scene's layer grid, its groups and its cameras.
[Collection("World")]
public class TraysScenario
{
    static void WaitForCamera(AppHarness app) =>
        app.RunUntil(() => !CameraControl.animatingCameraHome && !CameraControl.animatingCameraBookmark, 300);

    [WindowFact]
    public void TheStructureTextAndTheGalleryTabs()
    {
        var (app, ui) = Started();
        using var _ = app;
        LeftTraySettled(app, ui);
        var store = Globals.galleryBookmarks;

        // Structure text: the skull picked, the text button shows its article in the tray.
        app.ClickStructure("Skull");
        WaitForCamera(app);
        app.Click(LeftButton(ui, 0));
        LeftTraySettled(app, ui);
        app.Frames(3);
        float trayRight = ui._leftToolbarButtonsWidth + ui._toolsPanelSize.x;
        int articleLines = app.Gui.Texts.Count(t => t.rect.x > ui._leftToolbarButtonsWidth && t.rect.x < trayRight && t.rect.y > ui._topToolbarHeight
                                                     && !string.IsNullOrWhiteSpace(t.text));
        Feature("structure text", ui._structureTextButton.getToggleState() && ui._leftToolTrayPanel.isOpen() && articleLines >= 3,
            "the text button opens the tray on the skull's article (" + articleLines + " lines drawn)");

        // Media tiles: the strip under the text; the skull's tile opens its best view.
        var header = app.Gui.FindControl(Globals.Nm_RelatedMedia, "MpToolbarSlideViewer");
        Assert.True(header != null, "no related-media strip under the skull text (height " + ui._relatedMediaToolbarHeight + ", shown " + ui._relatedMediaStrip.display + ")");
        float sc = ui._UIscale;
        var tile = new Vector2(header.Value.x + 40 * sc, header.Value.y + 42 * sc + (ui._relatedMediaToolbarHeight - 42 * sc) / 2f);
        app.Click(tile);
        app.Frames(3);
        WaitForCamera(app);
        Feature("media tiles", ReferenceEquals(Globals.currentView, store.views["Skeleton"]),
            "the skull's related-media tile opens the Skeleton view");

        // Gallery scenes: the gallery button, then a scene's thumbnail applies its view.
        app.Click(LeftButton(ui, 1));
        LeftTraySettled(app, ui);
        app.Frames(3);
        if (!ui._leftToolTrayPanel.isOpen())
        {
            app.Click(LeftButton(ui, 1));
            LeftTraySettled(app, ui);
            app.Frames(3);
        }
        var muscles = app.Gui.FindText("Muscles");
        Assert.NotNull(muscles);
        app.Click(new Vector2(muscles.rect.x - 50, muscles.rect.y + muscles.rect.height / 2f));
        app.Frames(5);
        WaitForCamera(app);
        Feature("gallery scenes", ReferenceEquals(Globals.currentView, store.views["Muscles"]) && ui._currentGalleryScene == "Muscles",
            "the Muscles thumbnail applies the Muscles view");

        // Gallery layers: a click on the row's label unfolds its layer grid; a cell opens that layer.
        muscles = app.Gui.FindText("Muscles");
        app.Click(new Vector2(muscles.rect.x + 10, muscles.rect.y + muscles.rect.height / 2f));
        app.Frames(3);
        var row = ui.getGallerySceneFolders().getFolders().SelectMany(f => f.getRows()).First(r => r.getItem().getName() == "Muscles");
        bool unfolded = row.open;
        var cell = app.Gui.Calls.LastOrDefault(c => c.style != null && c.style.name == "MpGalleryLayerThumbBox" && c.kind == GuiDrawKind.Background
                                                      && c.rect.x > 2 * c.rect.width);
        Assert.True(cell != null, "no layer grid drawn under the Muscles row");
        app.Click(cell.matrix.MultiplyPoint(new Vector3(cell.rect.center.x, cell.rect.center.y, 0)));
        app.Frames(5);
        WaitForCamera(app);
        Feature("gallery layers", unfolded && ui._currentGalleryScene == "Muscles" && ui._currentGalleryLayer >= 2,
            "the Muscles row's grid opens the scene at the clicked layer (layer " + ui._currentGalleryLayer + ")");

        // Gallery groups: the group tab, then a group selects its structures.
        app.ClickControl(Globals.Nm_Groups);
        app.Frames(3);
        var group = app.Gui.FindText("Skull and spine");
        Assert.NotNull(group);
        app.Click(new Vector2(group.rect.x - 50, group.rect.y + group.rect.height / 2f));
        app.Frames(5);
        WaitForCamera(app);
        Feature("gallery groups", Globals.bookmarkMode == bookmarkModes.group && Globals.currentSelection.Any(o => o && o.name == "Skull")
                                  && Globals.currentSelection.Any(o => o && o.name == "Vertebra_L5"),
            "the Skull and spine group selects the skull and the spine (" + Globals.currentSelection.Length + " selected)");

        // Gallery cameras: the camera tab, then Back turns the camera round behind the body.
        app.ClickControl(Globals.Nm_Cameras);
        app.Frames(3);
        var before = app.MainCamera.transform.position;
        var back = app.Gui.FindText("Back");
        Assert.NotNull(back);
        app.Click(new Vector2(back.rect.x - 50, back.rect.y + back.rect.height / 2f));
        app.Frames(3);
        WaitForCamera(app);
        var forward = app.MainCamera.transform.forward;
        Feature("gallery cameras", Globals.bookmarkMode == bookmarkModes.camera && (app.MainCamera.transform.position - before).magnitude > 0.2f && forward.z < 0,
            "the Back camera turns the view round to look from behind (forward " + forward + ")");
        app.ClickControl(Globals.Nm_Scenes);
    }
}
