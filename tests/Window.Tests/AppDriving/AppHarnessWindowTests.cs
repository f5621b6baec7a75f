using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.AppDriving;

/// The app harness in the real window: controls measured by the real fonts are found and
/// clicked where they are drawn, and structures are picked by the real ID render.
[Collection("World")]
public class AppHarnessWindowTests
{
    sealed class Panel : ScriptBehaviour
    {
        public int presses;

        public override void OnGUI()
        {
            GUI.BeginGroup(new Rect(500, 40, 280, 120));
            if (GUI.Button(new Rect(10, 10, 200, 40), "Show the skeleton")) presses++;
            GUI.EndGroup();
        }
    }

    [WindowFact]
    public void ControlsAndStructuresAreClickedWhereTheWindowShowsThem()
    {
        using var app = AppHarness.InWindow(loadContent: true);
        var panel = new GameObject("panel").AddComponent<Panel>();
        app.Frame();
        Assert.Equal(new Rect(510, 50, 200, 40), app.Gui.FindControl("Show the skeleton"));
        app.ClickControl("Show the skeleton");
        Assert.Equal(1, panel.presses);
        Assert.Empty(Globals.currentSelection);      // the GUI took the click

        app.ClickStructure("Sacrum");
        Assert.Equal(new[] { Globals.allObjects["Sacrum"] }, Globals.currentSelection);
    }
}
