using Engine;

namespace Strovane;

/// The GUI modes at one moment, as the navigation history keeps them with each view: the three
/// mode toggles, outline and cadaver flags, the slide layout and the mirroring, with the arrays
/// the examine or inspect mode works on.
public class guiState
{
    public bool inspectToggle;
    public bool examineToggle;
    public bool contextToggle;
    public bool outlineMode;
    public bool cadaverMode;
    public slideViewerDisplayModes slideViewerMode;
    public GameObject[] ghostedObjects;
    public GameObject[] currentObjects;
    public GameObject[] hiddenObjects;
    public bool flip;
    public bool flop;

    /// Captures the live modes.
    public guiState()
    {
        inspectToggle = Globals.inspectToggle;
        examineToggle = Globals.examineToggle;
        contextToggle = Globals.contextToggle;
        outlineMode = Globals.outlineMode;
        cadaverMode = Globals.cadaverMode;
        slideViewerMode = Globals.slideViewerMode;
        flip = Globals.flip;
        flop = Globals.flop;
        if (examineToggle)
        {
            ghostedObjects = Copy(Globals.ghostedObjects);
            currentObjects = Copy(Globals.currentSelection);
        }
        if (inspectToggle)
        {
            hiddenObjects = Copy(Globals.hiddenObjects);
            currentObjects = Copy(Globals.currentSelection);
        }
    }

    static GameObject[] Copy(GameObject[] a) => a == null ? Array.Empty<GameObject>() : (GameObject[])a.Clone();

    /// Restores the snapshot. The outline and cadaver flags are applied to the structures as they
    /// change, so a flag never disagrees with the look it stands for.
    public void setGui(Globals globals)
    {
        Debug.Log("Set gui state");
        var screen = ViewTargets.screen;
        var scene = ViewTargets.scene;
        if (screen != null)
        {
            screen.setInspect(inspectToggle);
            screen.setExamine(examineToggle);
            screen.setContext(contextToggle);
        }
        if (Globals.slideViewerMode != slideViewerMode)
        {
            Globals.slideViewerMode = slideViewerMode;
            if (screen != null) screen.showSlideViewer();
        }
        if (examineToggle)
        {
            foreach (var o in Globals.allObjects.Values)
            {
                var s = o ? o.GetComponent<SelectionScript>() : null;
                if (s) s.ghost = false;
            }
            var material = globals ? globals.xray : null;
            foreach (var o in ghostedObjects ?? Array.Empty<GameObject>())
            {
                var s = o ? o.GetComponent<SelectionScript>() : null;
                if (!s) continue;
                s.ghost = true;
                if (scene != null && material != null) scene.setMaterials(o, material);
            }
            if (scene != null) scene.opaqueCurrentSelection(currentObjects);
            Globals.ghostedObjects = Copy(ghostedObjects);
        }
        if (inspectToggle)
        {
            Globals.hiddenObjects = Copy(hiddenObjects);
            if (scene != null) scene.opaqueCurrentSelection(currentObjects);
        }
        if (outlineMode != Globals.outlineMode)
        {
            Globals.outlineMode = outlineMode;
            if (scene != null) scene.outlineMode();
        }
        if (cadaverMode != Globals.cadaverMode)
        {
            Globals.cadaverMode = cadaverMode;
            if (scene != null) scene.cadaverMaterials();
        }
        flipflop(globals);
        Debug.Log("End set gui state");
    }

    /// Structures only: labels, pins and the camera are left as they are.
    public void flipflop(Globals globals)
    {
        var scene = ViewTargets.scene;
        if (flip != Globals.flip && scene != null) scene.flipObjectsNotCamera(flip, flop);
        if (flop != Globals.flop && scene != null) scene.flopObjectsNotCamera(flop, flip);
        Globals.flip = flip;
        Globals.flop = flop;
    }
}
