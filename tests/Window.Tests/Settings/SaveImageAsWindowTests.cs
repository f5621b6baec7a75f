using Engine;
using Platform.Raylib;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.Settings;

/// "Save image as" in the real window: Ctrl+S opens the name dialog beside the snapshot button;
/// OK saves the snapshot under the typed name, cancel saves nothing; either gives the input back.
[Collection("World")]
public class SaveImageAsWindowTests
{
    [WindowFact]
    public void CtrlSAsksForANameAndOkSavesUnderItWhileCancelSavesNothing()
    {
        using var folders = new ImageFolders("save-as");
        var app = AppHarness.InWindow(loadContent: true, width: 1024, height: 700);
        using var _ = app;
        app.Scripts.GetComponent<QEV_MainApp>().initFullContents();
        Globals.allLoaded = true;
        app.Frames(5);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        int Saved() => Directory.Exists(DevicePlugins.galleryFolder) ? Directory.GetFiles(DevicePlugins.galleryFolder, "*.jpg").Length : 0;

        // Cancel: the dialog goes, nothing is written, the input is back.
        app.Press(KeyCode.S, EventModifiers.Control);
        Assert.True(ui._saveImageInputDialog.display);
        Assert.False(ui._UIenabled);
        Assert.NotNull(app.Gui.FindText(Globals.Lb_SaveImageAs));
        app.ClickControl(Globals.Nm_Cancel);
        Assert.False(ui._saveImageInputDialog.display);
        app.Frames(10);
        Assert.Equal(0, Saved());
        Assert.True(ui._UIenabled);

        // OK: the typed name, cleaned of what a file name cannot hold, names the image.
        app.Press(KeyCode.S, EventModifiers.Control);
        Assert.True(ui._saveImageInputDialog.display);
        app.ClickControl(Globals.Lb_defaultImageNamePrompt);     // the prompt over the empty field
        app.Type("Heart/view");
        app.ClickControl(Globals.Nm_OK);
        Assert.True(app.RunUntil(() => Saved() == 1, 60));
        app.Frames(3);
        Assert.True(File.Exists(Path.Combine(folders.Data, "Heart view.jpg")), string.Join(", ", Directory.GetFiles(folders.Data)));
        Assert.StartsWith("Heart view ", Path.GetFileName(Directory.GetFiles(DevicePlugins.galleryFolder).Single()));
        Assert.False(File.Exists(Path.Combine(folders.Data, "Screenshot.jpg")));
        Assert.True(ui._UIenabled);
        Assert.False(ui._saveImageInputDialog.display);
    }
}
