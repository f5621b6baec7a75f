using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.Views;

/// Inspect and mirroring driven as a user does in the real window: a picked skull inspected with
/// its key, and the settings tray's flip switch mirroring the body and the view cube's side names.
[Collection("World")]
public class ViewModesWindowTests
{
    const int Width = 1280, Height = 800;

    static (AppHarness app, QEV_UImain ui) Running()
    {
        var app = AppHarness.InWindow(loadContent: true, width: Width, height: Height);
        app.Scripts.GetComponent<QEV_MainApp>().initFullContents();
        Globals.allLoaded = true;
        Globals.showGimbal = true;
        app.Frames(3);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    [WindowFact]
    public void TheInspectKeyShowsOnlyThePickedSkullAndAgainBringsTheBodyBack()
    {
        var (app, ui) = Running();
        using var _ = app;
        var shownBefore = Globals.allObjects.Values.Where(o => o && o.activeInHierarchy).ToList();
        Assert.True(shownBefore.Count > 50, "the body is shown: " + shownBefore.Count);
        app.ClickStructure("Skull");
        var skull = Globals.allObjects["Skull"];
        Assert.Equal(new[] { skull }, Globals.currentSelection);

        app.Press(KeyCode.I);
        Assert.True(Globals.inspectToggle);
        Assert.True(ui._inspectButton.getToggleState());
        Assert.True(skull.activeInHierarchy);
        var stillShown = shownBefore.Where(o => o.activeInHierarchy && o.GetComponent<Renderer>() && o.GetComponent<Renderer>().enabled).ToList();
        Assert.True(stillShown.Count < 10, "inspect hides the rest: " + string.Join(", ", stillShown.Select(o => o.name)));
        app.Frames(3);
        Assert.True(app.Screenshot(Shots.PathFor("inspect.png")));

        app.Press(KeyCode.I);
        Assert.False(Globals.inspectToggle);
        Assert.All(shownBefore, o => Assert.True(o.activeInHierarchy, o.name + " is back"));
    }

    [WindowFact]
    public void TheFlipSwitchMirrorsTheBodyAndTheCubesSideNames()
    {
        var (app, ui) = Running();
        using var _ = app;
        var femur = Globals.allObjects["Femur_L"].GetComponent<Renderer>();
        float before = femur.bounds.center.x;
        var cubeLeft = ViewCubeLabel.Shown().First(l => l.name == "left");
        var leftNormal = cubeLeft.worldNormal;

        // The settings button, the fourth of the left toolbar.
        float h = ui._leftToolbar._buttonSize.y;
        app.Click(new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + 3.5f * h));
        Assert.True(app.RunUntil(() => !ui._leftToolTrayPanel.isOpening(), 120));
        app.Frames(2);
        // Seen a little from the body's left, so the cube shows that side's name beside its front.
        // (The harness holds the orbit camera still, so the pose is set on the pivot, which carries the camera.)
        var pivot = GameObject.Find("Main Camera Target").transform;
        var turn = Quaternion.Euler(15f, -35f, 0f);
        pivot.rotation = turn;
        CameraControl.currentCamera = new cameraSetup(turn, (app.MainCamera.transform.position - pivot.position).magnitude, pivot.position);
        app.Frames(2);
        app.ClickControl(Globals.Nm_flip);
        app.Frames(3);

        Assert.True(Globals.flip);
        Assert.True(femur.bounds.center.x * before < 0f, "the left femur moved across the midline: " + before + " -> " + femur.bounds.center.x);
        Assert.True(Vector3.Dot(cubeLeft.worldNormal, leftNormal) < -0.99f, "the cube's LEFT is on the other face");
        Assert.True(app.Screenshot(Shots.PathFor("flip.png")));

        app.ClickControl(Globals.Nm_flip);
        app.Frames(3);
        Assert.False(Globals.flip);
        Assert.True(Math.Abs(femur.bounds.center.x - before) < 1e-4f, "back in place: " + femur.bounds.center.x);
    }
}
