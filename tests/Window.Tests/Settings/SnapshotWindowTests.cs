using Engine;
using Platform.Raylib;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.Settings;

/// The snapshot button in the real window: a JPG of the view, on white, lands in the data folder
/// and a copy in the pictures folder (both temporary here), and the backdrop comes back.
[Collection("World")]
public class SnapshotWindowTests
{
    [WindowFact]
    public void TheSnapshotButtonLeavesAJpgOfTheViewOnWhiteInThePictures()
    {
        using var folders = new ImageFolders("snapshot");
        var app = AppHarness.InWindow(loadContent: true, width: 1024, height: 700);
        using var _ = app;
        app.Scripts.GetComponent<QEV_MainApp>().initFullContents();
        Globals.allLoaded = true;
        app.Frames(5);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        Assert.True(Globals.saveImagesOnTransparentBackground);

        float h = ui._leftToolbar._buttonSize.y;
        app.Click(new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + (ui.snapshotIndex + 0.5f) * h));
        Assert.True(app.RunUntil(() => Directory.Exists(DevicePlugins.galleryFolder)
            && Directory.GetFiles(DevicePlugins.galleryFolder, "*.jpg").Length == 1, 60));
        app.Frames(3);

        string jpg = Path.Combine(folders.Data, "Screenshot.jpg");
        Assert.True(File.Exists(jpg));
        var image = new Texture2D(2, 2);
        Assert.True(image.LoadImage(File.ReadAllBytes(jpg)));
        Assert.Equal((app.ScreenWidth, app.ScreenHeight), (image.width, image.height));
        // The top right corner of the view (under where the category column was) is plain white.
        var corner = image.GetPixel(image.width - 200, image.height - 100);
        Assert.True(corner.r > 0.95f && corner.g > 0.95f && corner.b > 0.95f, "not white: " + corner);
        Assert.True(GameObject.Find("backPlate").activeSelf);
        Assert.True(ui._UIenabled);
        Assert.True(ui._warningMessage.display);
        Assert.Equal(Globals.lb_ImageSavedToAlbum, ui._warningMessage.getMessage());
    }
}
