using Engine;
using Strovane;
using Strovane.Testing;
using static Window.Tests.Closing.Closing;

namespace Window.Tests.Closing;

/// The view toolbar under the body, each button clicked as a user would with the skull picked,
/// then the history buttons stepping back and forward over what was done.
[Collection("World")]
public class ViewToolbarScenario
{
    static SelectionScript Sel(string name) => Globals.allObjects[name].GetComponent<SelectionScript>();

    static bool Active(string name) => Globals.allObjects[name].activeSelf;

    static void WaitForCamera(AppHarness app) =>
        app.RunUntil(() => !CameraControl.animatingCameraHome && !CameraControl.animatingCameraBookmark, 300);

    [WindowFact]
    public void EveryViewToolbarButtonThenBackAndForward()
    {
        var (app, ui) = Started();
        using var _ = app;
        LeftTraySettled(app, ui);
        app.ClickStructure("Skull");
        Assert.Equal(new[] { Globals.allObjects["Skull"] }, Globals.currentSelection);
        WaitForCamera(app);

        // Context: the skull in its gallery scene; off again brings the view back.
        var viewBefore = Globals.currentView;
        app.Click(ViewButton(ui, 0));
        app.RunUntil(() => Globals.currentView != viewBefore, 60);
        bool contextOn = Globals.contextToggle && ui._contextButton.getToggleState() && Globals.currentView != viewBefore;
        string contextSeen = Globals.contextToggle + "/" + ui._contextButton.getToggleState() + "/" + (Globals.currentView != viewBefore);
        app.Click(ViewButton(ui, 0));
        app.Frames(10);
        Feature("context", contextOn && !Globals.contextToggle && Active("Skull"),
            "context shows the selection in its gallery scene and switches off again (on: " + contextSeen
            + "; off: " + Globals.contextToggle + ")");
        WaitForCamera(app);

        // Inspect: the skull alone, then everything back.
        app.Click(ViewButton(ui, 1));
        bool alone = Active("Skull") && !Active("Sacrum");
        app.Click(ViewButton(ui, 1));
        WaitForCamera(app);
        Feature("inspect", alone && Active("Sacrum") && !Globals.inspectToggle,
            "inspect shows the selection alone and brings the rest back");

        // Examine: the rest in x-ray around the skull, then solid again.
        app.Click(ViewButton(ui, 2));
        bool examined = Sel("Sacrum").ghost && !Sel("Skull").ghost;
        app.Click(ViewButton(ui, 2));
        Feature("examine", examined && !Sel("Sacrum").ghost && !Globals.examineToggle,
            "examine puts the rest in x-ray and takes it out again");

        // Ghost and solid: the picked skull in x-ray, the same button makes it solid.
        if (Globals.currentSelection.Length == 0) app.ClickStructure("Skull");
        app.Click(ViewButton(ui, 3));
        bool ghosted = Sel("Skull").xray;
        app.Click(ViewButton(ui, 3));
        Feature("ghost/solid", ghosted && !Sel("Skull").xray, "ghost puts the skull in x-ray and solid takes it out");

        // Single/multi: in multi a second click adds the sacrum to the skull.
        app.Click(ViewButton(ui, 6));
        bool multi = ui.getSelectionState();
        app.ClickStructure("Skull");
        if (!Globals.currentSelection.Contains(Globals.allObjects["Skull"])) app.ClickStructure("Skull");
        app.ClickStructure("Sacrum");
        Feature("single/multi", multi && Globals.currentSelection.Length == 2,
            "multi adds a clicked structure to the selection (selected " + Globals.currentSelection.Length + ")");

        // All solid: with two ghosted, a background click offers all solid and it makes both solid.
        var two = Globals.currentSelection.ToArray();
        bool Xray(GameObject o) => o.GetComponent<SelectionScript>().xray;
        app.Click(ViewButton(ui, 3));
        bool bothGhosted = two.All(Xray);
        // A click on the empty background puts all solid in the ghost button's place.
        var v = ui._viewerPanelRect;
        app.Click(new Vector2(v.xMax - 40, v.y + 120));
        bool offersAllSolid = ReferenceEquals(ui._bottomCenterViewToolbuttons[3], ui._opaqueAllButton);
        app.Click(ViewButton(ui, 3));
        Feature("all solid", bothGhosted && offersAllSolid && !two.Any(Xray),
            "after ghosting two, the all-solid button takes both out of x-ray (ghosted " + bothGhosted + ", offered " + offersAllSolid + ")");
        app.Click(ViewButton(ui, 6));
        Feature("single again", !ui.getSelectionState(), "the multi button switches back to single");

        // Hide and show.
        WaitForCamera(app);
        app.ClickStructure("Skull");
        WaitForCamera(app);
        bool picked = Globals.currentSelection.Length == 1 && Globals.currentSelection[0].name == "Skull";
        app.Click(ViewButton(ui, 4));
        bool hidden = picked && !Active("Skull");
        app.Click(ViewButton(ui, 4));
        Feature("hide/show", hidden && Active("Skull"), "hide takes the skull away and show brings it back (picked " + picked + ": " + string.Join(",", Globals.currentSelection.Select(o => o.name)) + ")");

        // Home and home all: the camera frames the skull, then the whole body.
        if (Globals.currentSelection.Length == 0) app.ClickStructure("Skull");
        WaitForCamera(app);
        var skullCentre = Globals.allObjects["Skull"].GetComponent<Renderer>().bounds.center;
        ui.changeHomeToggle(true);
        app.Click(ViewButton(ui, 5));
        WaitForCamera(app);
        float toSkull = (app.Orbit.transform.position - skullCentre).magnitude;
        ui.changeHomeToggle(false);
        app.Click(ViewButton(ui, 5));
        WaitForCamera(app);
        float toSkullAfterAll = (app.Orbit.transform.position - skullCentre).magnitude;
        Feature("home/home all", toSkull < 0.15f && toSkullAfterAll > 0.3f,
            "home turns about the skull, home all about the body (" + toSkull + ", " + toSkullAfterAll + ")");

        // Clear: nothing selected and the trail back to the title.
        app.Click(ViewButton(ui, 7));
        app.Frames(3);
        Feature("clear", Globals.currentSelection.Length == 0 && ui._cookieCrumb.shownText() != "Skull" && !Active("Skull"),
            "clear empties the viewer, drops the selection and the trail shows the title");

        // History back and forward: back brings the body and the selection before clear back.
        float sc = ui._UIscale;
        float hx = ui._rightMenuVisible ? Width - 206 * sc - ui._contentsPanelSize.x : Width - 96 * sc;
        var back = new Vector2(hx + 22 * sc, ui._topToolbarHeight * 1.5f);
        var forward = new Vector2(hx + 67 * sc, ui._topToolbarHeight * 1.5f);
        app.Frames(3);
        app.Click(back);
        app.Frames(5);
        bool backSelected = Globals.currentSelection.Length > 0 && Active("Skull");
        app.Click(forward);
        app.Frames(5);
        Feature("history back/forward", backSelected && Globals.currentSelection.Length == 0 && !Active("Skull"),
            "back brings the selection before clear back, forward clears it again (back selected " + backSelected + ")");
    }
}
