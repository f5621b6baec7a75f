/*
 * Drives the whole app without a display through AppHarness and checks what clicks, drags, typing
 * and start-up do to it. Each test owns one harness and disposes it at its end; input goes in
 * through the harness, and results are read from Globals, the camera or a small panel added to the
 * scene. Tests that need the demo model ask for it with loadContent.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.harness;

/// The app harness headless: the first scene with the demo content, clicks on structures and
/// GUI controls, drags and keys on the scripted clock.
[Collection("World")]
public class AppHarnessTests
{
    /// A panel of controls to aim at: a button in a shifted group and an image-only button with a tooltip.
    sealed class Panel : ScriptBehaviour
    {
        /// <summary>
        /// Keeps the labels in the order of the clicks, so a missed, doubled or swapped click
        /// shows.
        /// </summary>
        public readonly List<string> pressed = new();
        public string text = "";
        public Texture2D icon;

        public override void OnGUI()
        {
            // The group shifts its button to (100 + 20, 50 + 30) = (120, 80) on the screen, which
            // is where the harness has to find it.
            GUI.BeginGroup(new Rect(100, 50, 400, 300));
            if (GUI.Button(new Rect(20, 30, 160, 40), "Show all")) pressed.Add("Show all");
            GUI.EndGroup();
            // This button has no text, so only its tooltip "Home" can identify it.
            if (GUI.Button(new Rect(600, 400, 48, 48), new GUIContent(icon, "Home"))) pressed.Add("Home");
            GUI.SetNextControlName("field");
            // The field returns the edited text, which must be stored and passed in again at the
            // next pass or the typing is lost.
            text = GUI.TextField(new Rect(600, 500, 200, 30), text);
        }
    }

    [Fact]
    public void TheDemoModelLoadsAndAClickOnAStructureSelectsExactlyIt()
    {
        using var app = AppHarness.Headless(loadContent: true);
        Assert.True(Globals.allObjects.Count > 100, "the demo model is registered");
        Assert.False(GameObject.Find(FirstScene.PlaceholderName));

        app.ClickStructure("Skull");
        Assert.Equal(new[] { Globals.allObjects["Skull"] }, Globals.currentSelection);
        // A plain click replaces the selection: the skull must be gone from it, not joined by the
        // femur.
        app.ClickStructure("Femur_L");
        Assert.Equal(new[] { Globals.allObjects["Femur_L"] }, Globals.currentSelection);
        // The background beside the body, inside the viewer (the toolbars' strips are not the model's).
        app.Click(new Vector2(120, 400));
        Assert.Empty(Globals.currentSelection);
    }

    [Fact]
    public void ControlsAreFoundByTheirLabelAndClickedWhereTheyAre()
    {
        using var app = AppHarness.Headless();
        var panel = new GameObject("panel").AddComponent<Panel>();
        // The icon is set before the first frame, so the panel is not drawn without it.
        panel.icon = new Texture2D(16, 16);
        app.Frame();

        var box = app.Gui.FindControl("Show all");
        Assert.Equal(new Rect(120, 80, 160, 40), box);
        // FindControl answers null for an unknown label, while ControlCentre fails the test, so a
        // mistyped label cannot turn into a click somewhere else.
        Assert.Null(app.Gui.FindControl("Show none"));
        Assert.Throws<Xunit.Sdk.XunitException>(() => app.Gui.ControlCentre("Show none"));

        app.ClickControl("Show all");
        app.ClickControl("Home");
        Assert.Equal(new[] { "Show all", "Home" }, panel.pressed);

        // This is the centre of the text field, 600 + 100 and 500 + 15; the click gives it the
        // focus that typing needs.
        app.Click(new Vector2(700, 515));
        app.Type("Femur");
        Assert.Equal("Femur", panel.text);
        app.Press(KeyCode.Backspace);
        Assert.Equal("Femu", panel.text);
    }

    [Fact]
    public void ADragOrbitsTheCameraWithoutSelecting()
    {
        using var app = AppHarness.Headless(loadContent: true);
        app.Orbit.enabled = true;
        app.Frame();
        // Taken after a frame with the orbit enabled, so that only the drag lies between the two
        // rotations.
        var before = app.MainCamera.transform.rotation;
        app.Drag(new Vector2(640, 400), new Vector2(740, 420));
        Assert.True(Quaternion.Angle(before, app.MainCamera.transform.rotation) > 5f, "no orbit");
        // The drag ends with a button release as a click does, yet it must not select anything.
        Assert.Empty(Globals.currentSelection);
    }

    [Fact]
    public void TheAppsOwnStartUpRunsToTheEndOnTheScriptedClock()
    {
        using var app = AppHarness.Headless(loadContent: true, startup: true);
        // Runs the start-up that the other tests leave out; it must end in the same state, with
        // the model registered and the placeholder gone.
        app.RunStartup();
        Assert.True(Globals.allObjects.Count > 100);
        Assert.False(GameObject.Find(FirstScene.PlaceholderName));
    }
}
