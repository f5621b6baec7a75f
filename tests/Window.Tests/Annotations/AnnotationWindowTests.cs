using Engine;
using Strovane;
using Strovane.Testing;
using Window.Tests.Scene;

namespace Window.Tests.Annotations;

/// Pins, scene labels and markup on the demo model in the real window.
[Collection("World")]
public class AnnotationWindowTests
{
    /// The main screen up, as after start-up: its GUI pass draws the markup and the scene labels.
    static void ShowMainScreen(AppHarness app)
    {
        Globals.allLoaded = true;
        app.Frames(2);
    }

    static Color32 ScreenAt(int x, int y)
    {
        var pixels = World.Platform.Graphics.CaptureScreen(out int w, out _);
        return pixels[y * w + x];
    }

    static void TurnCamera(AppHarness app, float yDegrees)
    {
        GameObject.Find("Main Camera Target").transform.rotation = Quaternion.Euler(0f, yDegrees, 0f);
        app.Frame();
    }

    [WindowFact]
    public void ATapInPinModeSetsAPinOnTheSkullsFrontThatFadesWithTheCameraAndStaysHiddenBehindIt()
    {
        using var w = new DemoModelWindow();
        var app = w.app;
        var pins = app.Scripts.GetComponent<ScenePins>();
        Globals.showScenePins = true;
        // Pin mode is chosen in the annotation tool tray, which is open meanwhile: only then do the
        // names fade back in.
        app.Scripts.GetComponent<QEV_UImain>().setToolPanelOpenFlag(true);
        pins.addState();
        var skull = Globals.allObjects["Skull"];
        w.Click(w.Centre(skull));

        var root = Assert.Single(GameObject.FindGameObjectsWithTag(ScenePins.PinTag));
        Assert.Same(skull.transform, root.transform.parent);
        var box = skull.GetComponent<Renderer>().bounds;
        Assert.True(root.transform.position.z < box.center.z, "the pin is on the skull's front: " + root.transform.position);
        var pin = ScenePins.ScriptOf(root);
        Assert.Equal("Skull", pin.labelText);
        Assert.True(pin.showName);
        app.Frame();
        var name = app.Gui.FindText("Skull");
        Assert.NotNull(name);
        var pinOnScreen = app.GuiPoint((Vector2)w.mainCamera.WorldToScreenPoint(root.transform.position));
        Assert.True(name.rect.y < pinOnScreen.y, "the name is above the pin");
        pins.normalState();
        w.Frame();
        // The pin itself shows in front of the skull: its red head under its projected centre.
        var head = root.GetComponentsInChildren<Renderer>().First(r => r.name == "head");
        var headOnScreen = w.mainCamera.WorldToScreenPoint(head.bounds.center);
        var headColour = ScreenAt((int)headOnScreen.x, (int)headOnScreen.y);
        Assert.True(headColour.r > 2 * headColour.g && headColour.r > 2 * headColour.b, "pin head pixel " + headColour);
        Assert.True(new FileInfo(Shot(w, "annotations-pins.png")).Length > 1000);

        // The camera moves: the name fades out at once, and comes back a second after it rests.
        pins.fadeAllOff();
        app.Frames(45);
        Assert.Equal(0f, pin.fade);
        Assert.Null(app.Gui.FindText("Skull"));
        pins.fadeAllOn();
        app.Frames(45);
        Assert.Equal(1f, pin.fade);

        // Seen from behind the head, the pin is hidden by the skull: its name stays out.
        TurnCamera(app, 180f);
        pins.fadeAllOff();
        app.Frames(45);
        pins.fadeAllOn();
        app.Frames(45);
        Assert.Equal(0f, pin.fade);
        TurnCamera(app, 0f);
        pins.fadeAllOn();
        app.Frames(45);
        Assert.Equal(1f, pin.fade);

        // A click on the pin switches its name off and reaches neither the picking nor the selection.
        var selected = Globals.currentSelection;
        var headNow = w.mainCamera.WorldToScreenPoint(head.bounds.center);
        w.Click(new Vector2(MathF.Round(headNow.x), MathF.Round(headNow.y)));
        Assert.False(pin.showName);
        Assert.Equal(selected, Globals.currentSelection);
    }

    static string Shot(DemoModelWindow w, string file)
    {
        var path = Shots.PathFor(file);
        w.Screenshot(path);
        return path;
    }

    [WindowFact]
    public void AScenesLabelsLeaderLineShowsTheLineColourHalfway()
    {
        using var w = new DemoModelWindow();
        var app = w.app;
        ShowMainScreen(app);
        var skull = Globals.allObjects["Skull"];
        var box = skull.GetComponent<Renderer>().bounds;
        var labels = app.Scripts.GetComponent<SceneLabels>();
        var label = labels.addSceneLabelToScene(new sceneLabel(new Vector3(box.center.x, box.center.y, box.min.z - 0.01f), skull, "", new Vector2(60f, 60f)));
        Globals.showSceneLabels = true;
        app.Frames(3);
        var record = Globals.labelLines[label.name];
        Assert.True(record.display);
        var mid = (record.start + record.end) * 0.5f;
        var c = ScreenAt((int)MathF.Round(mid.x), (int)MathF.Round(mid.y));
        Assert.InRange(c.r, 232, 250);
        Assert.InRange(c.g, 232, 250);
        Assert.InRange(c.b, 245, 255);
        Assert.Equal("Skull", label.GetComponent<SceneLabel>().labelText);
        // The main screen's pass draws the label's name.
        Assert.NotNull(app.Gui.FindText("Skull"));
    }

    [WindowFact]
    public void ABrushStrokeShowsTheBrushColourExactlyAndStaysPutWhileTheCameraTurns()
    {
        using var w = new DemoModelWindow();
        var app = w.app;
        ShowMainScreen(app);
        var markup = app.Scripts.GetComponent<SceneMarkup>();
        Globals.showSceneMarkup = true;
        markup.brush(true);
        markup.setBrushColour(new Color(0f, 1f, 0f, 1f));
        app.Frame();
        // A stroke across the upper left of the view (GUI points), over the background and the body.
        app.Drag(new Vector2(150f, 150f), new Vector2(450f, 150f), steps: 12);
        var at = app.Pointer(new Vector2(300f, 150f));
        app.Frame();
        Assert.Equal(new Color32(0, 255, 0, 255), ScreenAt((int)at.x, (int)at.y));
        markup.doNothing();
        Assert.True(new FileInfo(Shot(w, "annotations-markup.png")).Length > 1000);

        TurnCamera(app, 60f);
        app.Frames(2);
        Assert.Equal(new Color32(0, 255, 0, 255), ScreenAt((int)at.x, (int)at.y));
        var below = ScreenAt((int)at.x, (int)at.y - 30);
        Assert.NotEqual(new Color32(0, 255, 0, 255), below);
    }
}
