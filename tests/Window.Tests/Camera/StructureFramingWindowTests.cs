using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.StructureFraming;

/// A structure picked from a search result or a launch link is framed close, as its best view
/// frames it: it fills a good part of the view, not a speck seen from the farthest zoom.
[Collection("World")]
public class StructureFramingWindowTests
{
    static (AppHarness app, QEV_MainApp main) Started()
    {
        var app = AppHarness.InWindow(loadContent: true, width: 1280, height: 800);
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        main.initFullContents();
        Globals.allLoaded = true;
        app.Frames(3);
        app.Orbit.enabled = true;
        // as the start-up does: the largest zoom and the far plane from the whole model
        app.Orbit.setClipPlanesToBounds();
        app.Frames(3);
        return (app, main);
    }

    /// The share of the view's height the structure's box takes on the screen.
    static float ScreenShare(GameObject go)
    {
        var cam = Engine.Camera.main;
        var b = go.GetComponent<Renderer>().bounds;
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? b.min.x : b.max.x, (i & 2) == 0 ? b.min.y : b.max.y, (i & 4) == 0 ? b.min.z : b.max.z);
            float y = cam.WorldToScreenPoint(corner).y;
            lo = Math.Min(lo, y);
            hi = Math.Max(hi, y);
        }
        return (hi - lo) / cam.pixelHeight;
    }

    static void AssertFramedClose(AppHarness app, GameObject go)
    {
        var c = app.Orbit;
        var b = go.GetComponent<Renderer>().bounds;
        float best = c.ObjectDistance(Math.Max(b.size.x, b.size.y), c.zoomMin);
        float d = CameraControl.currentCamera.distance;
        Assert.True(d < c.zoomMax * 0.6f, $"{go.name} framed at {d}, zoomMax {c.zoomMax}");
        Assert.Equal(best, d, 2);
        Assert.True((CameraControl.currentCamera.target - b.center).magnitude < 1e-3f);
        // a rib is framed no nearer than zoomMin, so it takes less than the femur; from zoomMax
        // either takes under half of this
        Assert.True(ScreenShare(go) > 0.1f, $"{go.name} takes {ScreenShare(go):0.00} of the view");
    }

    [WindowTheory]
    [InlineData("Femur_L", "launch-femur.png")]
    [InlineData("Rib_6_R", null)]
    public void ALaunchLinkFramesItsStructureClose(string name, string shotName)
    {
        var (app, main) = Started();
        using var _ = app;
        string hex = main.GetComponent<DatabaseReader>().GetHexCodeFromModelName(name);
        main.setStructureFromSearch(hex);
        app.Frames(5);
        var go = Globals.allObjects[name];
        Assert.Contains(go, Globals.currentSelection);
        AssertFramedClose(app, go);
        if (shotName != null) Assert.True(app.Screenshot(Shots.PathFor(shotName)));
    }

    [WindowTheory]
    [InlineData("femur", "Femur_L")]
    [InlineData("rib", "Rib_6_L")]
    public void ASearchResultFramesItsStructureClose(string term, string name)
    {
        var (app, main) = Started();
        using var _ = app;
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        main.initialiseSearch("");
        ui._searchButton.toggleOn();
        ui.callSearchFunction(new QEVuiToolbuttonEvent { button = ui._searchButton, current = true });
        app.Frames(20);
        app.ClickControl(ui._searchTermString, "MpBarTopSearch");
        app.Type(term);
        Assert.True(app.RunUntil(() => ui._searchResults.hasResults() && ui._rightContentsTrayPanel.isOpen(), 300));
        app.Frames(20);
        var row = ui._searchResults._list.First(r => r._type == hierarchy.leaf && r._item._obj && r._item._obj.name == name);
        app.ClickControl(row._item._label);
        app.Frames(80);     // the one-second framing ends
        AssertFramedClose(app, Globals.allObjects[name]);
    }
}
