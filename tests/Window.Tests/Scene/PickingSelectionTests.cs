/*
 * Clicks structures of the demo model and checks that exactly the one aimed at is selected: in the
 * plain view, under a shifted lens, ghosted and in outline mode. Centre turns a structure into a
 * pointer position, Click plays the click and the frames after it, and the tests then read
 * Globals.currentSelection. Two tests also compare the picking camera's pixel with the structure's
 * rleColour, which ties the selection to the ID that was rendered.
 */
using Engine;
using Strovane;

namespace Window.Tests.Scene;

[Collection("World")]
public class PickingSelectionTests
{
    /// <summary>
    /// The size check catches a picture file that was created but holds next to nothing.
    /// </summary>
    static void Shot(DemoModelWindow w, string name)
    {
        w.Frame();
        var path = Shots.PathFor(name);
        w.Screenshot(path);
        Assert.True(new FileInfo(path).Length > 1000, path);
    }

    [WindowFact]
    public void ClickOnAStructureSelectsExactlyItAndTheBackgroundSelectsNothing()
    {
        using var w = new DemoModelWindow();
        Assert.True(Globals.allObjects.Count > 100, "the demo model is registered");
        var skull = Globals.allObjects["Skull"];
        Assert.True(skull.activeInHierarchy, "bones are shown after registration");
        var sel = skull.GetComponent<SelectionScript>();

        w.Click(w.Centre(skull));
        // Compares whole sequences, so a second selected structure fails as surely as a missing
        // one.
        Assert.Equal(new[] { skull }, Globals.currentSelection);
        Assert.True(sel.selected);
        Assert.Equal(Globals.selectionColour, skull.GetComponent<Renderer>().sharedMaterial.GetColor("_Emission"));
        var picking = GameObject.Find("Rle Camera").GetComponent<RleCamera>();
        // Both sides are cast to Color32, so the IDs are compared as bytes and not as floats.
        Assert.Equal((Color32)sel.rleColour, (Color32)picking.getPixelCol());
        Shot(w, "selection-skull.png");

        var femur = Globals.allObjects["Femur_L"];
        w.Click(w.Centre(femur));
        Assert.Equal(new[] { femur }, Globals.currentSelection);
        // A plain click replaces the selection, so the skull's own flag must be cleared too.
        Assert.False(sel.selected);

        w.Click(new Vector2(100, 300));     // beside the body, inside the viewer
        Assert.Empty(Globals.currentSelection);
        Assert.False(femur.GetComponent<SelectionScript>().selected);
        Shot(w, "selection-background.png");
    }

    [WindowFact]
    public void PickingFollowsThePointerWhileTheLensIsShifted()
    {
        using var w = new DemoModelWindow();
        // The lens set by hand: the main screen's frame would put it back to its trays' shift.
        GameObject.Find("Scripts").GetComponent<QEV_UImain>().enabled = false;
        var cam = w.mainCamera;
        var p = Matrix4x4.Perspective(cam.fieldOfView, cam.aspect, cam.nearClipPlane, cam.farClipPlane);
        // This term is multiplied by view depth and then divided by it, so the picture moves by
        // the same amount at every distance: 0.3 of the half-width, or 120 pixels in a view 800
        // wide. A pick through the centred lens would miss by that much.
        p[0, 2] = -0.3f;                      // a side tray open
        cam.projectionMatrix = p;
        foreach (var name in new[] { "Skull", "Femur_R", "Sacrum" })
        {
            var structure = Globals.allObjects[name];
            w.Click(w.Centre(structure));
            Assert.Equal(new[] { structure }, Globals.currentSelection);
        }
        Shot(w, "selection-lens-shift.png");
    }

    [WindowFact]
    public void GhostedAndOutlinedStructuresStayPickable()
    {
        using var w = new DemoModelWindow();
        var skull = Globals.allObjects["Skull"];
        var sel = skull.GetComponent<SelectionScript>();
        var picking = GameObject.Find("Rle Camera").GetComponent<RleCamera>();

        w.manager.ghost(skull);
        w.Frames(2);
        w.Click(w.Centre(skull));
        Assert.Equal(new[] { skull }, Globals.currentSelection);
        Assert.Equal((Color32)sel.rleColour, (Color32)picking.getPixelCol());
        Shot(w, "selection-ghosted.png");

        // Empties the selection first; otherwise the skull selected above could satisfy the next
        // check without a new pick.
        w.Click(new Vector2(100, 300));     // beside the body, inside the viewer
        // The flag is set before the manager's parameterless call. The skull has not been
        // un-ghosted in between.
        Globals.outlineMode = true;
        w.manager.outlineMode();
        w.Frames(2);
        w.Click(w.Centre(skull));
        Assert.Equal(new[] { skull }, Globals.currentSelection);
        Assert.Equal((Color32)sel.rleColour, (Color32)picking.getPixelCol());
        // The flag is static and outlives this window, so it is put back for the tests that
        // follow.
        Globals.outlineMode = false;

        Assert.DoesNotContain(Debug.Lines, l => l.Contains("did not compile"));
    }
}
