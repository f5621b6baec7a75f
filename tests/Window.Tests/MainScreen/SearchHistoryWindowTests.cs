using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// The search box and the history in the real window: a typed search, a picked result that
/// selects its structure, an orbit with the camera pad, and back and forward after it.
[Collection("World")]
public class SearchHistoryWindowTests
{
    // The middle of the back button, the first half of the history toolbar under the top bar.
    static Vector2 BackButton(QEV_UImain ui)
    {
        float s = ui._UIscale;
        int W = clampScreen.width(), mR = clampScreen.sideMarginRight(), T = ui._topToolbarHeight;
        float x = ui._rightMenuVisible ? W - mR - 206 * s - ui._contentsPanelSize.x : W - mR - 96 * s;
        return new Vector2((int)x + (int)(90 * s) / 4f, clampScreen.topMargin() + T + T / 2f);
    }

    [WindowFact]
    public void ASearchedFemurIsSelectedAndBackUndoesAnOrbit()
    {
        using var app = AppHarness.InWindow(loadContent: true, width: 1280, height: 800);
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        main.initFullContents();
        Globals.allLoaded = true;
        app.Frames(3);
        main.initialiseSearch("");
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        Globals.history = new history(app.Globals, -1);
        app.Orbit.enabled = true;
        app.Frames(3);

        // the search button opens the box with its prompt; the first press on it takes the text
        ui._searchButton.toggleOn();
        ui.callSearchFunction(new QEVuiToolbuttonEvent { button = ui._searchButton, current = true });
        app.Frames(20);
        app.ClickControl(ui._searchTermString, "MpBarTopSearch");
        app.Type("femur");
        Assert.True(app.RunUntil(() => ui._searchResults.hasResults() && ui._rightContentsTrayPanel.isOpen(), 300));
        app.Frames(40);
        Assert.True(app.Screenshot(Shots.PathFor("search.png")));

        var row = ui._searchResults._list.First(r => r._type == hierarchy.leaf && r._item._obj);
        var femur = row._item._obj;
        app.ClickControl(row._item._label);
        Assert.Contains(femur, Globals.currentSelection);
        Assert.True(femur.GetComponent<SelectionScript>().selected);
        app.Frames(45);     // the framing of the femur ends

        // orbit with the camera pad: the controls button opens it, "Rotate right" is held
        var before = CameraControl.currentCamera.rotation;
        float h = ui._leftToolbar._buttonSize.y;
        app.Click(new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + (ui.controlsIndex + 0.5f) * h), settle: 3);
        Assert.True(ui._controlsWindow.display);
        app.MoveTo(app.Gui.ControlCentre(Globals.Nm_RotateRight));
        app.Input.Press(0);
        app.Frames(15);
        app.Input.Release(0);
        app.Frames(3);
        var turned = CameraControl.currentCamera.rotation;
        Assert.True(Quaternion.Angle(before, turned) > 5f);
        Assert.True(ui.canStepBack());
        Assert.True(app.Screenshot(Shots.PathFor("search-camera-pad.png")));

        // back records the turned camera first and returns to where the turn began: the entry is
        // taken at the end of the turn's first frame, a few steps of 1 degree in
        app.Click(BackButton(ui), settle: 5);
        Assert.InRange(Quaternion.Angle(before, CameraControl.currentCamera.rotation), 0f, 3.5f);
        Assert.True(ui.canStepForward());
        app.Click(BackButton(ui) + new Vector2((int)(90 * ui._UIscale) / 2f, 0), settle: 5);
        Assert.True(Quaternion.Angle(turned, CameraControl.currentCamera.rotation) < 0.5f);
        // the click on the back button selected nothing under it
        Assert.Contains(femur, Globals.currentSelection);
    }
}
