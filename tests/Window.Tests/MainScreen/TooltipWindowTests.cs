using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// Tooltips in a real window: a camera-pad button inside the pad's floating window, rested on for
/// half a second, shows its name in a dark box drawn after everything else, and a click through
/// the pointer still reaches the button.
[Collection("World")]
public class TooltipWindowTests
{
    [WindowFact]
    public void ACameraPadButtonShowsItsNameAboveThePadAndStillTakesItsClick()
    {
        var app = AppHarness.InWindow(loadContent: true, width: 1280, height: 800);
        using var _ = app;
        app.Scripts.GetComponent<QEV_MainApp>().initFullContents();
        Globals.allLoaded = true;
        app.Frames(3);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        CameraControl.currentCameraFunction = "";
        app.Orbit.enabled = true;

        app.ClickControl(Globals.Tt_CameraPad);
        Assert.True(ui._controlsWindow.display);
        // The pointer went off the pad button when the click was done: no stale name shows.
        app.MoveTo(new Vector2(640, 300));
        Assert.Equal("", ui.tooltipShown);

        var zoom = app.Gui.ControlCentre(Globals.Nm_ZoomIn);
        app.MoveTo(zoom);
        app.Frames((int)MathF.Ceiling(0.55f / AppHarness.Dt));
        Assert.Equal(Globals.Nm_ZoomIn, ui.tooltipShown);
        // Drawn last of all, so above the pad's window and every tray.
        var last = app.Gui.Texts.Last();
        Assert.Equal(Globals.Nm_ZoomIn, last.text);
        Assert.Equal(QEV_UImain.TooltipStyle, last.style?.name);
        var box = ui.tooltipRect;
        Assert.True(box.xMin >= 0 && box.yMin >= 0 && box.xMax <= 1280 && box.yMax <= 800, box.ToString());
        Assert.True(app.Screenshot(Shots.PathFor("tooltip.png")));

        // The button under the pointer still takes the press, which hides the name.
        float before = CameraControl.currentCamera.distance;
        app.Input.Press(0);
        app.Frames(10);
        app.Input.Release(0);
        app.Frames(2);
        Assert.Equal("", ui.tooltipShown);
        Assert.True(CameraControl.currentCamera.distance < before, "the zoom button took the press");
    }
}
