using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The gallery tray of the main screen on the loaded demo content: the folders it is filled with,
/// what a pick applies, and the rule that decides when a pick moves the camera.
[Collection("World")]
public class GalleryTrayTests
{
    [Theory]
    // title, layer, name, current scene, current layer, camera untouched and layer shown -> camera, camera only when unseen
    [InlineData(true, 2, "Skeleton", "Skeleton", 2, false, true, false)]
    [InlineData(false, -1, "Skeleton", "Skeleton", -1, false, true, false)]
    [InlineData(false, 2, "Muscles", "Skeleton", 2, false, true, false)]
    [InlineData(false, 2, "Skeleton", "Skeleton", 2, true, true, false)]
    [InlineData(false, 2, "Skeleton", "Skeleton", 2, false, false, false)]
    [InlineData(false, 3, "Skeleton", "Skeleton", 2, true, false, true)]
    public void APickMovesTheCameraOnlyWhenTheRuleSaysSo(bool title, int layer, string name, string current, int currentLayer,
        bool untouchedAndShown, bool camera, bool cameraIfUnseen)
    {
        var e = new QEVgalleryEventData(name, layer, title);
        Assert.Equal((camera, cameraIfUnseen), QEV_UImain.sceneCameraChoice(e, current, currentLayer, untouchedAndShown));
    }

    [Fact]
    public void TheLoadedGalleryFillsTheFoldersAndAPickAppliesItsView()
    {
        var savedCodec = Texture.codec;
        Texture.codec = new Platform.Raylib.RaylibImageCodec();
        try { LoadedGallery(); }
        finally { Texture.codec = savedCodec; }
    }

    static void LoadedGallery()
    {
        using var app = AppHarness.Headless(loadContent: true, startup: true);
        app.RunStartup();
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        var store = Globals.galleryBookmarks;
        var folders = ui.getGallerySceneFolders();
        Assert.True(folders.display);
        Assert.Equal(new[] { "Systems", "Regions", "Dissections" }, folders.getFolders().Select(f => f.getName()));
        Assert.Equal("Skeleton", folders.getFolders()[0].getRows()[0].getItem().getName());
        // the demo thumbnails are found, so no row keeps its default icon
        Assert.All(folders.getFolders().SelectMany(f => f.getRows()),
            r => Assert.NotSame(ui.icons.gallerySceneThumbnailDefault, r.getItem().getThumbnail()));

        Globals.bookmarkMode = bookmarkModes.scene;
        ui.galleryItemSelected(new QEVgalleryEventData("Skeleton", 4, true));
        app.Frames(3);
        Assert.Same(store.views["Skeleton"], Globals.currentView);
        Assert.Equal(("Skeleton", 4, "Skeleton"), (ui._currentGalleryScene, ui._currentGalleryLayer, Globals.bookmarkName));

        // ignored while list events are blocked
        Globals.disableUIevents = true;
        ui.galleryItemSelected(new QEVgalleryEventData("Muscles", 4, true));
        Globals.disableUIevents = false;
        Assert.Equal("Skeleton", ui._currentGalleryScene);

        // a name the gallery does not hold applies nothing but is still remembered
        ui.galleryItemSelected(new QEVgalleryEventData("Nowhere", 1, false));
        Assert.Same(store.views["Skeleton"], Globals.currentView);
        Assert.Equal(("Nowhere", 1, "Nowhere"), (ui._currentGalleryScene, ui._currentGalleryLayer, Globals.bookmarkName));
    }

    [Fact]
    public void AGroupPickSelectsTheGroupsStructures()
    {
        using var app = AppHarness.Headless(loadContent: true, startup: true);
        app.RunStartup();
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        Globals.bookmarkMode = bookmarkModes.group;
        ui.initialiseGalleryList();
        Assert.Equal(Globals.galleryBookmarks.getSystemGroups().Reverse(), ui.getGalleryList().getRows().Select(r => r.getName()));
        ui.galleryItemSelected(new QEVgalleryEventData("Heart and brain", -1, true));
        app.Frames(3);
        Assert.NotNull(Globals.currentSelection);
        Assert.NotEmpty(Globals.currentSelection);
        Globals.bookmarkMode = bookmarkModes.scene;
    }
}
