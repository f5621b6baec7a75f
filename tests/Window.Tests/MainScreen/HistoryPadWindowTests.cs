using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// Back and forward between two picked structures through the history buttons, and the camera
/// pad: a held button repeats its step, the pad moves by a drag, closes by its icon, and a click
/// on it never reaches the model behind it.
[Collection("World")]
public class HistoryPadWindowTests
{
    const int Width = 1280, Height = 800;

    static (AppHarness app, QEV_UImain ui) Running()
    {
        var app = AppHarness.InWindow(loadContent: true, width: Width, height: Height);
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        main.initFullContents();
        Globals.allLoaded = true;
        app.Frames(3);
        Globals.history = new history(app.Globals, -1);
        CameraControl.currentCameraFunction = "";
        app.Orbit.enabled = true;
        app.Frames(3);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    // The middles of the back and forward buttons, the two halves of the history toolbar.
    static Vector2 HistoryButton(QEV_UImain ui, int i)
    {
        float s = ui._UIscale;
        int W = clampScreen.width(), mR = clampScreen.sideMarginRight(), T = ui._topToolbarHeight;
        float x = ui._rightMenuVisible ? W - mR - 206 * s - ui._contentsPanelSize.x : W - mR - 96 * s;
        return new Vector2((int)x + (int)(90 * s) / 4f + i * (int)(90 * s) / 2f, clampScreen.topMargin() + T + T / 2f);
    }

    // Where the pad is drawn (the only window of its style on the screen in these tests).
    static Rect PadRect(AppHarness app) => app.Gui.WithStyle("MpWindowSaveImageBackground").First().rect;

    static void Picked(QEV_UImain ui, string model, string trail)
    {
        var structure = Globals.allObjects[model];
        Assert.Equal(new[] { structure }, Globals.currentSelection);
        Assert.Contains(trail, ui._cookieCrumb.shownText(), StringComparison.OrdinalIgnoreCase);
    }

    [WindowFact]
    public void BackAndForwardStepBetweenTheFemurAndTheSkull()
    {
        var (app, ui) = Running();
        using var _ = app;
        app.ClickStructure("Femur_L");
        app.Frames(45);
        Picked(ui, "Femur_L", "femur");
        app.ClickStructure("Skull");
        app.Frames(45);
        Picked(ui, "Skull", "skull");
        Assert.True(ui.canStepBack());

        app.Click(HistoryButton(ui, 0), settle: 10);
        Picked(ui, "Femur_L", "femur");
        Assert.True(ui.canStepForward());
        app.Click(HistoryButton(ui, 1), settle: 10);
        Picked(ui, "Skull", "skull");
        Assert.False(ui.canStepForward());

        // back to the first entry: the back button greys out
        app.Click(HistoryButton(ui, 0), settle: 10);
        for (int i = 0; i < 5 && ui.canStepBack(); i++) app.Click(HistoryButton(ui, 0), settle: 10);
        Assert.False(ui.canStepBack());
        app.Frames(2);
        Assert.False(ui._historyButtons[0].enabled);
        Assert.True(ui._historyButtons[1].enabled);
        Assert.True(app.Screenshot(Shots.PathFor("history.png")));
    }

    [WindowFact]
    public void ThePadRepeatsAHeldStepMovesByADragAndClosesAndItsClicksStayOffTheModel()
    {
        var (app, ui) = Running();
        using var _ = app;
        float h = ui._leftToolbar._buttonSize.y;
        app.Click(new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + (ui.controlsIndex + 0.5f) * h), settle: 3);
        Assert.True(ui._controlsWindow.display);
        Assert.True(ui._controlsButton.getToggleState());

        // rotate-left held for half a second: a step in every frame until the release
        var start = CameraControl.currentCamera.rotation;
        app.MoveTo(app.Gui.ControlCentre(Globals.Nm_RotateLeft));
        app.Input.Press(0);
        var angles = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            app.Frame();
            angles.Add(Quaternion.Angle(start, CameraControl.currentCamera.rotation));
        }
        app.Input.Release(0);
        app.Frames(3);
        float released = Quaternion.Angle(start, CameraControl.currentCamera.rotation);
        app.Frames(5);
        for (int i = 5; i < 20; i++) Assert.True(angles[i] > angles[i - 1], string.Join(" ", angles));
        Assert.True(released > 10f, released.ToString());
        Assert.Equal(released, Quaternion.Angle(start, CameraControl.currentCamera.rotation), 0.01f);
        Assert.True(app.Screenshot(Shots.PathFor("camera-pad.png")));

        // a drag on the pad's empty top edge moves it
        var before = PadRect(app);
        var grip = new Vector2(before.x + before.width / 2f, before.y + 3f);
        app.Drag(grip, grip + new Vector2(300f, -250f), steps: 10, holdSeconds: 0.3f);
        var moved = PadRect(app);
        Assert.Equal(300f, moved.x - before.x, 1f);
        Assert.Equal(-250f, moved.y - before.y, 1f);

        // Kept partly outside the view (as after the window shrinks), the pad is drawn clamped
        // inside it, over the skull; a click on it there does not pick the skull behind it.
        var skull = Globals.allObjects["Skull"];
        var at = app.GuiPoint(AppHarness.StructurePointer(app.MainCamera, skull));
        ui._controlsWindow.setX(at.x - 200f);
        ui._controlsWindow.setY(-300f);
        app.Frames(2);
        var drawn = PadRect(app);
        Assert.True(drawn.Contains(at), drawn + " " + at);
        Assert.False(ui._controlsWindow.getDisplayRect().Contains(at));
        app.Click(at, settle: 5);
        Assert.DoesNotContain(skull, Globals.currentSelection);

        // the close icon closes the pad and turns its button off
        var close = app.Gui.WithStyle("MpButtonDialogueClose").Last().rect;
        app.Click(close.center, settle: 3);
        Assert.False(ui._controlsWindow.display);
        Assert.False(ui._controlsButton.getToggleState());
    }
}
