/*
 * Switches three temporary views of the selection on and off: each records what it is about to
 * change, changes it, and works back from that record on leaving. Inspect and examine run at once
 * and keep their records in Globals (`hiddenObjects`, `ghostedObjects`), so entering has to come
 * before leaving. Context is a coroutine that keeps the earlier view, camera and slide viewer mode
 * in fields across its waits. The selection and the link highlight together decide whether a mode
 * can start. The cancel methods end inspect or examine without the reselection that a normal exit
 * does.
 */
using System.Collections;
using Engine;

namespace Strovane;

// Inspect, examine and context mode: ways of looking at the selection besides plain highlighting.
// Inspect hides everything else, examine puts everything else in x-ray, context shows the selection
// inside the gallery view it belongs to and brings the previous view back afterwards.
public partial class QEV_ObjectManager
{
    /// The camera pose before inspect mode or a structure's framing moved it.
    public cameraSetup _storeCamera;

    CameraControl _orbit;

    /// The orbit camera on "Main Camera Target"; null when the scene has none.
    CameraControl orbit
    {
        get
        {
            // A failed lookup is not remembered: the search runs again on the next read until the
            // pivot is found, so callers read the property once into a local and test that.
            if (!_orbit)
            {
                var pivot = GameObject.Find("Main Camera Target");
                if (pivot) _orbit = pivot.GetComponent<CameraControl>();
            }
            return _orbit;
        }
    }

    static bool Empty(GameObject[] a) => a == null || a.Length == 0;

    /// <summary>
    /// A link highlight alone counts as something to show, so it can start inspect or examine with
    /// no structure selected; context gets past this test too but turns back when `First()` finds
    /// nothing.
    /// </summary>
    bool NothingToShow() => !First() && Empty(Globals.secondarySelection);

    /// <summary>
    /// The default material goes on first because the cadaver material has to replace it. `ghost`
    /// must be cleared, or the next `cadaverMaterials` call would put the x-ray material back.
    /// `xray` is left alone, so examine can still tell which structures were ghosted individually.
    /// </summary>
    static void DefaultMaterialAndCadaver(GameObject o, SelectionScript s)
    {
        s.setToDefaultMaterial(false);
        s.ghost = false;
        var cadaver = o.GetComponent<CadaverMaterial>();
        if (Globals.cadaverMode && cadaver) cadaver.setCadaverMaterial();
    }

    // ------------------------------------------------------------------ inspect

    public void inspectToggle(bool state)
    {
        // Only entering is refused; leaving must still work when the selection has been emptied in
        // the meantime.
        if (state && NothingToShow()) return;
        Globals.inspectToggle = state;
        if (state)
        {
            var hidden = new List<GameObject>();
            Globals.currentInspected = Copy(Globals.currentSelection);
            foreach (var o in Globals.allObjects.Values)
            {
                // Only structures shown now are hidden and recorded, so leaving does not reveal
                // ones that were hidden before. With 10 structures, 4 already hidden and 1 shown
                // one tagged "Att", 5 are recorded and 5 come back.
                if (!o || !o.activeSelf || o.CompareTag("Att")) continue;
                o.SetActive(false);
                hidden.Add(o);
            }
            Globals.hiddenObjects = hidden.ToArray();
            // Has to follow the hiding loop, which also switched off the selected structures. They
            // stay in `hiddenObjects`; activating them again on leaving does no harm.
            foreach (var o in Globals.currentSelection ?? Array.Empty<GameObject>())
            {
                if (!o) continue;
                Show(o);
                var s = Sel(o);
                if (s) s.Deselect();
            }
            // Linked structures keep their link tint: showing them changes no material.
            foreach (var o in Globals.secondarySelection ?? Array.Empty<GameObject>()) Show(o);
            if (Globals.homeInspectContext) inspectAnimated();
        }
        else
        {
            foreach (var o in Globals.hiddenObjects ?? Array.Empty<GameObject>())
                if (o) o.SetActive(true);
            Globals.currentInspected = Array.Empty<GameObject>();
            Globals.hiddenObjects = Array.Empty<GameObject>();
            if (Globals.homeInspectContext) inspectResetAnimated();
            reselectAllAndUpdateUI();
        }
    }

    public void inspectAnimated()
    {
        // The pose is stored before the camera starts to move. `homeObjectAnimated` writes the
        // same field, so the latest of the two calls decides where `inspectResetAnimated` goes.
        if (CameraControl.currentCamera != null) _storeCamera = new cameraSetup(CameraControl.currentCamera);
        var o = orbit;
        if (o) o.cameraHomeAnimated();
    }

    public void inspectResetAnimated()
    {
        var o = orbit;
        if (o && _storeCamera != null) o.animateCameraTo(_storeCamera);
    }

    /// <summary>
    /// Shows nothing again: structures hidden by inspect stay hidden. With `clearSelections` the
    /// record is emptied as well, so a later `inspectToggle(false)` has none to bring back.
    /// </summary>
    public void cancelInspect(bool clearSelections)
    {
        Globals.inspectToggle = false;
        if (!clearSelections) return;
        Globals.currentInspected = Array.Empty<GameObject>();
        Globals.hiddenObjects = Array.Empty<GameObject>();
        Globals.currentSelection = Array.Empty<GameObject>();
        Globals.previousSelection = Array.Empty<GameObject>();
        Globals.secondarySelection = Array.Empty<GameObject>();
    }

    // ------------------------------------------------------------------ examine

    public void examineToggle(bool state)
    {
        Globals.examineToggle = state;
        if (state && NothingToShow()) return;
        var xray = _globals ? _globals.xray : null;
        if (state)
        {
            Globals.currentExamined = Copy(Globals.currentSelection);
            var ghosted = new List<GameObject>();
            foreach (var o in Globals.allObjects.Values)
            {
                // Hidden structures are skipped and keep their materials. Selected ones are
                // ghosted and recorded like the rest, then made opaque again by the next loop,
                // which therefore has to come second.
                if (!o || !o.activeSelf) continue;
                var s = Sel(o);
                setMaterials(o, xray);
                if (s) s.ghost = true;
                ghosted.Add(o);
            }
            Globals.ghostedObjects = ghosted.ToArray();
            foreach (var o in (Globals.currentSelection ?? Array.Empty<GameObject>()).Concat(Globals.secondarySelection ?? Array.Empty<GameObject>()))
            {
                var s = Sel(o);
                if (!s) continue;
                DefaultMaterialAndCadaver(o, s);
                s.Deselect();
            }
        }
        else
        {
            foreach (var o in Globals.ghostedObjects ?? Array.Empty<GameObject>())
            {
                var s = Sel(o);
                if (!s) continue;
                // `xray` marks a structure ghosted by `ghost`, not by examine, so it keeps the
                // x-ray material. A selected one was opaque during examine but goes back to x-ray
                // here, because its flag was never cleared.
                if (s.xray)
                {
                    setMaterials(o, xray);
                    s.ghost = true;
                }
                else DefaultMaterialAndCadaver(o, s);
                s.Deselect();
            }
            Globals.currentExamined = Array.Empty<GameObject>();
            reselectAllAndUpdateUI();
            // Comes after the reselection because `secondaryHighlightOn` skips selected
            // structures; a structure both linked and selected thus keeps its selection tint.
            if (!Empty(Globals.secondarySelection)) secondaryHighlightOn();
        }
        addToHistory();
    }

    /// <summary>
    /// Goes through what examine recorded in `ghostedObjects`, not through the selection. Emptying
    /// the record makes a second call do nothing.
    /// </summary>
    public void clearGhostOnSelected()
    {
        if (Globals.ghostedObjects != null)
            foreach (var o in Globals.ghostedObjects)
            {
                var s = Sel(o);
                if (!s) continue;
                DefaultMaterialAndCadaver(o, s);
                s.Deselect();
            }
        Globals.ghostedObjects = Array.Empty<GameObject>();
    }

    public void cancelExamine(bool clearSelections)
    {
        Globals.examineToggle = false;
        clearGhostOnSelected();
        if (!clearSelections) return;
        Globals.currentExamined = Array.Empty<GameObject>();
        Globals.currentSelection = Array.Empty<GameObject>();
        Globals.previousSelection = Array.Empty<GameObject>();
        Globals.secondarySelection = Array.Empty<GameObject>();
    }

    // ------------------------------------------------------------------ context

    /// Delay between showing the context view and framing the structure in it.
    public const float ContextSettleSeconds = 0.2f;

    /// The context routine for the main screen to start after setting `Globals.contextToggle`.
    public IEnumerator contextToggle(bool state)
    {
        if (NothingToShow()) yield break;
        yield return new WaitForEndOfFrame();
        Globals.contextToggle = state;
        if (state)
        {
            var main = First();
            // Only a link highlight: there is no structure to take the gallery view from, so the
            // mode does not start and its button goes back off.
            if (!main)
            {
                screen.clearContextState();
                Globals.contextToggle = false;
                yield break;
            }
            // The snapshot must be taken before the gallery scene is displayed, since leaving
            // restores the view and camera from it.
            tmpBookmark = new bookmarks(_globals);
            tmpBookmark.buildScene();
            tmpBookmark.buildCamera();
            _preContextState = tmpBookmark.thisView;
            _preContextCamera = tmpBookmark.thisCamera;
            _preContextSlideMode = Globals.slideViewerMode;

            var db = Db();
            // Without a database or a record the current view stays, but the selection is still
            // shown, tinted and, if `homeInspectContext` is set, framed.
            var record = db ? db.GetAnatomyStructure(main.name) : null;
            if (record != null)
                screen.displayGalleryScene(record.galleryScene, record.layer, false, false, true, false, false);
            // Puts back the mode from before the gallery scene was displayed. Only the half modes
            // open the viewer here; full width is kept in the field and handled on leaving.
            Globals.slideViewerMode = _preContextSlideMode;
            if (_preContextSlideMode == slideViewerDisplayModes.halfHeight || _preContextSlideMode == slideViewerDisplayModes.halfWidth)
                screen.showSlideViewer();
            if (record != null && (main.CompareTag("Att") || main.CompareTag("Reg")))
                screen.displayContentFolder(record.getRootAndFolderNameList(), false);
            foreach (var o in Globals.currentSelection ?? Array.Empty<GameObject>())
            {
                if (!o) continue;
                Show(o);
                var s = Sel(o);
                if (s) s.Reselect(Globals.selectionColour);
            }
            yield return new WaitForSeconds(ContextSettleSeconds);
            if (Globals.homeInspectContext) homeObjectAnimated(main);
        }
        else
        {
            var saved = _preContextState;
            // Null when no context view was entered or it was already left; then nothing is
            // displayed or selected.
            if (saved != null)
            {
                saved.display(-1, true, false, false, false);
                if (tmpBookmark != null) tmpBookmark.setView(saved);
            }
            yield return new WaitForSeconds(ContextSettleSeconds);
            if (Globals.homeInspectContext && _preContextCamera != null) _preContextCamera.animateTo();
            if (saved != null)
            {
                saved.select();
                Globals.slideViewerMode = _preContextSlideMode;
                // Full width comes back as half width: entering at `fullWidth` and leaving ends
                // with `halfWidth` in both the field and Globals, and the viewer open.
                if (_preContextSlideMode == slideViewerDisplayModes.fullWidth)
                {
                    _preContextSlideMode = slideViewerDisplayModes.halfWidth;
                    Globals.slideViewerMode = slideViewerDisplayModes.halfWidth;
                    screen.showSlideViewer();
                }
                else if (_preContextSlideMode != slideViewerDisplayModes.hidden) screen.showSlideViewer();
            }
            // Cleared only after the wait, as the camera is still needed then; a repeated leave
            // finds nothing to restore.
            _preContextState = null;
            _preContextCamera = null;
        }
    }

    /// Frames one structure; when nothing of it can be seen, the main screen says it is hidden.
    public void homeObjectAnimated(GameObject obj)
    {
        if (CameraControl.currentCamera != null) _storeCamera = new cameraSetup(CameraControl.currentCamera);
        var o = orbit;
        // Without an orbit camera nothing moves and no message appears; the warning depends on the
        // camera returning false.
        if (o && !o.cameraHomeObjectAnimated(obj)) screen.displayHiddenObjectWarningMessage();
    }
}
