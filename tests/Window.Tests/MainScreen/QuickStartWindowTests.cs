using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// The quick-start guide in the real window: at the first start it covers the main screen with
/// the picture of the language, and a tap on the picture closes it.
[Collection("World")]
public class QuickStartWindowTests
{
    [WindowFact]
    public void TheGuideShowsAtTheFirstStartAndATapClosesIt()
    {
        var app = AppHarness.InWindow(loadContent: true, width: 1280, height: 800, quickStart: true);
        using var _ = app;
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        ui.readQuickStartPreference();
        Assert.True(ui._showQuickStart);
        if (!ui._quickStartImage) ui.StartCoroutine(ui.loadQuickStart());
        Assert.True(app.RunUntil(() => ui._quickStartImage, 300));
        app.Scripts.GetComponent<QEV_MainApp>().initFullContents();
        Globals.allLoaded = true;
        app.Frames(3);

        Assert.Equal(800, ui._quickStartImage.width);
        Assert.NotNull(app.Gui.FindText(Globals.Lb_StartApp));
        Assert.NotNull(app.Gui.FindText(Globals.Lb_ShowAtStartup));
        Assert.Empty(app.Gui.WithStyle("MpButtonLeft"));
        Assert.True(app.Screenshot(Shots.PathFor("quick-start.png")));

        var pic = ui.quickStartRect();
        app.Click(pic.center);
        app.Frames(2);
        Assert.False(ui._showQuickStart);
        Assert.NotEmpty(app.Gui.WithStyle("MpButtonLeft"));
    }
}
