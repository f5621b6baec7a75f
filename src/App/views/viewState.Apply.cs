using Engine;

namespace Strovane;

// Applying a scene view to the live scene. The record is only read: markup labels handed to the
// markup layer are copies.
public partial class viewState
{
    public void display() => display(-1, true, true, true, true);
    public void display(int layer) => display(layer, true, true, true, true);
    public void display(int layer, bool updateSelection, bool useCamera) => display(layer, updateSelection, useCamera, true, true);
    public void display(int layer, bool updateSelection, bool useCamera, bool openTools) =>
        display(layer, updateSelection, useCamera, openTools, true);

    /// `layer` 0 to 4 shows one layer of an authored layered view, above 4 no structure, negative
    /// every listed structure.
    public void display(int layer, bool updateSelection, bool useCamera, bool openTools, bool displaySlide)
    {
        var scene = ViewTargets.scene;
        var screen = ViewTargets.screen;

        if (updateSelection)
        {
            if (Globals.currentSelection != null && Globals.currentSelection.Length > 0)
                Globals.previousSelection = (GameObject[])Globals.currentSelection.Clone();
            Globals.currentSelection = Array.Empty<GameObject>();
        }
        if (scene != null) scene.deactivateObjectsAndDeselectAll();

        // A history entry keeps whatever cadaver mode the user has now.
        if (!history && !string.IsNullOrEmpty(cadaverMode))
        {
            if (cadaverMode == "cadaver" && (outlineMode == "off" || string.IsNullOrEmpty(outlineMode))) setCadaverModeOn();
            else setNormalModeOn();
        }

        var shown = new List<GameObject>();
        foreach (var entry in objectList)
        {
            if (entry == null || !entry.obj) continue;
            if (layer > 4) continue;
            if (layer >= 0 && !objectState.Has(entry.layerArray, layer)) continue;
            if (entry.obj.name.StartsWith("Att_", StringComparison.Ordinal)) continue;
            shown.Insert(0, entry.obj);
            if (Globals.outlineMode || scene == null) continue;
            bool xrayed = (layer >= 0 && objectState.Has(entry.xrayArray, layer)) || entry.xray;
            if (xrayed) scene.ghost(entry.obj);
            else scene.opaque(entry.obj);
        }
        if (scene != null) scene.activateObjectsAndDeselect(shown.ToArray());

        if (useCamera) displayCamera();

        if (openTools)
        {
            var markup = ViewTargets.markup;
            if (scene != null) scene.clearExistingPinsAndLabels();
            if (markup != null) markup.clearAllunlessLocked();
            if (sceneLabels != null && scene != null) scene.displayLabels(sceneLabels);
            if (scenePins != null && scene != null) scene.displayPins(scenePins);
            if (markupLabels != null && markup != null) markup.displayMarkupLabels(CopyLabels(markupLabels));
        }

        if (displaySlide && screen != null)
        {
            if (hasSlide())
            {
                screen.slideDownload(slideName, slideTitle, slideType);
                screen.clearAllSlideHighlights();
                screen.openGalleryPanelImmediate(true);
            }
            else
            {
                screen.slideClear();
                if (openTools && (sceneLabels != null || scenePins != null || markupLabels != null))
                    screen.openToolsPanelImmediate();
            }
        }

        flipflop(useCamera);
        if (updateSelection) select();
        if (screen != null) screen.updateAllSolidButtonState();
    }

    /// The camera takes the pose at once.
    public void displayCamera()
    {
        var camera = ViewTargets.camera;
        if (camera != null) camera.calcCamera(cameraData);
    }

    /// The camera moves to the pose in a one-second animation.
    public void displayCameraAnimated()
    {
        var camera = ViewTargets.camera;
        if (camera != null) camera.animateCameraTo(cameraData);
    }

    /// The view's selection in its palette colours, and the main screen's selection feedback.
    public void select()
    {
        var scene = ViewTargets.scene;
        var screen = ViewTargets.screen;
        if (selected != null && selected.Length > 0)
        {
            if (scene != null) scene.setCurrentSelection(selected, selectedColours);
            if (screen != null)
            {
                screen.updateUIforSelectedObject(selected[0]);
                screen.changeHomeToggle(true);
            }
        }
        else if (screen != null) screen.resetHomeButton();
        if (screen != null)
        {
            screen.updateContentsWithSelected();
            screen.updateSystemHighlightsForAllSelected();
        }
    }

    /// An authored view without a slide leaves a mirrored model mirrored and only mirrors the
    /// camera; every other view brings the model to the record's mirroring.
    public void flipflop(bool useCamera)
    {
        if (vtype != "User")
        {
            if (!useCamera) return;
            if (slideType == mediaType.none && Globals.flip && !flip)
            {
                var scene = ViewTargets.scene;
                if (scene != null) scene.flipCameraOnly();
                return;
            }
        }
        flipFlopObjects();
    }

    public void flipFlopObjects() => MirrorObjects(ViewTargets.scene, flip, flop);

    /// Mirrors structures and labels to the given flags where they differ from the live ones.
    internal static void MirrorObjects(IViewScene scene, bool flip, bool flop)
    {
        if (flip != Globals.flip)
        {
            if (scene != null)
            {
                scene.flipObjectsNotCamera(flip, flop);
                scene.flipPinsLabelsFlags(flip, flop);
            }
            Globals.flip = flip;
        }
        if (flop != Globals.flop)
        {
            if (scene != null)
            {
                scene.flopObjectsNotCamera(flop, flip);
                scene.flopPinsLabelsFlags(flop, flip);
            }
            Globals.flop = flop;
        }
    }

    public void setCadaverModeOn()
    {
        var screen = ViewTargets.screen;
        if (screen != null) screen.cadaver(true);
    }

    public void setNormalModeOn()
    {
        var screen = ViewTargets.screen;
        if (screen != null) screen.cadaver(false);
    }
}
