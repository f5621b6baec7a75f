using Engine;

namespace Strovane;

// The view toolbar's commands (context, inspect, examine, ghost or solid, hide or show, home,
// single or multi, clear all) and the operations that keep its buttons in step with the scene.
// A toggle has already flipped when its handler runs; setting a state from here never runs one.
public partial class QEV_UImain
{
    QEV_ObjectManager sceneManager() => _objectManager ? _objectManager : _objectManager = GetComponent<QEV_ObjectManager>();

    static bool hasSecondarySelection() => Globals.secondarySelection != null && Globals.secondarySelection.Length > 0;

    static void viewTools(string entry) =>
        Analytics.CustomEvent("ViewTools", new Dictionary<string, object> { [entry] = 1 });

    // ---- click handlers ----

    /// Context: shows the selection in its gallery scene, or goes back to the kept view.
    public void callContextFunction(QEVuiToolbuttonEvent e)
    {
        var b = e.button;
        bool state = b.getToggleState();
        if (state && !anythingSelected() && !hasSecondarySelection())
        {
            b.toggleOff();
            Globals.contextToggle = false;
            return;
        }
        if (state) viewTools("context");
        else forceHomeButtonOnAfterAnimation = true;
        Globals.contextToggle = state;
        var manager = sceneManager();
        if (manager) StartCoroutine(manager.contextToggle(state));
    }

    /// Inspect: the selection alone, or everything back.
    public void callInspectFunction(QEVuiToolbuttonEvent e)
    {
        var b = e.button;
        bool state = b.getToggleState();
        if (state && !anythingSelected() && !hasSecondarySelection())
        {
            b.toggleOff();
            return;
        }
        if (state) viewTools("inspect");
        var manager = sceneManager();
        if (manager) manager.inspectToggle(state);
        changeHomeToggle(!state);
    }

    /// Examine: the rest in x-ray around the selection; with nothing selected it switches off.
    public void callExamineFunction(QEVuiToolbuttonEvent e)
    {
        var b = e.button;
        bool state = b.getToggleState();
        if (state && !anythingSelected() && !hasSecondarySelection())
        {
            b.toggleOff();
            state = false;
        }
        if (state) viewTools("examine");
        var manager = sceneManager();
        if (manager) manager.examineToggle(state);
    }

    /// Ghost or solid: x-ray for the selection (flipped for a single structure).
    public void callGhostFunction(QEVuiToolbuttonEvent e)
    {
        if (!anythingSelected())
        {
            e.button.toggleOff();
            return;
        }
        var manager = sceneManager();
        if (manager) manager.ghostOpaque(_ghostButton.getToggleState());
    }

    /// All solid: every x-ray structure solid again; the ghost toggle comes back, on.
    public void callOpaqueAllFunction(QEVuiToolbuttonEvent e)
    {
        var manager = sceneManager();
        if (manager) manager.opaqueAll();
        setToOpaqueButton();
        _opaqueButton.toggleOn();
    }

    /// Hide or show: the selection hidden, or the previous selection shown again.
    public void callAddRemoveFunction(QEVuiToolbuttonEvent e)
    {
        var b = e.button;
        bool state = b.getToggleState();
        if (state)
        {
            viewTools("hide");
            if (!anythingSelected())
            {
                b.toggleOff();
                return;
            }
        }
        else viewTools("show");
        var manager = sceneManager();
        if (manager) manager.addRemoveCurrent(state);
        updateSearchResults();
        changeHomeToggle(!state);
    }

    /// Home: frames the selection while the button is on, everything shown while it is off.
    public void callHomeFunction(QEVuiToolbuttonEvent e)
    {
        if (!_cameraControl) return;
        if (_homeButton.getToggleState()) _cameraControl.cameraHomeObjectAnimated();
        else _cameraControl.cameraHomeAnimated();
    }

    /// Single or multi: clicks in the viewer replace or add to the selection.
    public void callMultiSelectFunction(QEVuiToolbuttonEvent e)
    {
        bool s = e.button != null ? e.button.getToggleState() : _multiSelectButton.getToggleState();
        var manager = sceneManager();
        if (manager) manager.multiSelectMode(s);
        if (s) viewTools("multi");
    }

    /// Clear all (the Delete key and the structure link of a launch URL).
    public void callClearAllFunction() => callClearAllFunction(new QEVuiToolbuttonEvent());

    /// Clear all: the modes end, the trail goes back to the title and the "Clear all" view is applied
    /// with the slide viewer left as it was; the history entry holds the cleared scene.
    public void callClearAllFunction(QEVuiToolbuttonEvent e)
    {
        clearGallerySceneAndLayer();
        addToHistory();
        cancelInspect(true);
        cancelExamine(true);
        clearContextState();
        resetHomeButton();
        clearCookieCrumb();
        var mode = Globals.slideViewerMode;
        if (Globals.galleryBookmarks != null) Globals.galleryBookmarks.displayView("Clear all");
        Globals.slideViewerMode = mode;
    }

    /// The multi-select shortcut: flips the toggle, then runs its handler.
    public void toggleMultiSelectButton()
    {
        _multiSelectButton.toggle();
        callMultiSelectFunction(new QEVuiToolbuttonEvent(_multiSelectButton.getId(), _multiSelectButton, false, false));
    }

    // ---- button states ----

    /// The ghost toggle's state (only while a selection array exists).
    public void changeGhostToggle(bool t)
    {
        if (Globals.currentSelection == null) return;
        _ghostButton?.setToggleState(t);
    }

    /// Flips the ghost toggle (only while a selection array exists).
    public void changeGhostToggle()
    {
        if (Globals.currentSelection == null) return;
        _ghostButton?.toggleButtonState();
    }

    /// The hide/show toggle's state (only while a selection array exists).
    public void changeRemoveToggle(bool t)
    {
        if (Globals.currentSelection == null) return;
        _addRemoveButton?.setToggleState(t);
    }

    /// The hide/show toggle on, offering to show (only while a selection array exists).
    public void setAddRemoveToAdd()
    {
        if (Globals.currentSelection == null) return;
        _addRemoveButton?.toggleOn();
    }

    /// The hide/show toggle's state, selection or not.
    public void forceChangeRemoveToggle(bool t) => _addRemoveButton?.setToggleState(t);

    /// The home button's state: on frames the selection, off frames everything.
    public void changeHomeToggle(bool t) => _homeButton?.setToggleState(t);

    public void resetHomeButton() => _homeButton?.setToggleState(false);

    /// True while home frames everything shown.
    public bool isHomingSetToAll() => _homeButton == null || !_homeButton.getToggleState();

    /// The camera's end of an animated move: home alternates between the selection and everything.
    public void toggleHomeButton()
    {
        if (!anythingSelected()) return;
        if (forceHomeButtonOnAfterAnimation)
        {
            forceHomeButtonOnAfterAnimation = false;
            _homeButton?.toggleOn();
            return;
        }
        var selection = Globals.currentSelection[0].GetComponent<SelectionScript>();
        if (selection && selection.selected) _homeButton?.toggleButtonState();
    }

    /// True while clicks add to the selection.
    public bool getSelectionState() => _multiSelectButton != null && _multiSelectButton.getToggleState();

    public void setContext(bool state)
    {
        _contextButton?.setToggleState(state);
        Globals.contextToggle = state;
    }

    public void setInspect(bool state)
    {
        _inspectButton?.setToggleState(state);
        Globals.inspectToggle = state;
    }

    public void setExamine(bool state)
    {
        _examineButton?.setToggleState(state);
        Globals.examineToggle = state;
    }

    public void cancelInspect(bool clearSelections)
    {
        _inspectButton?.toggleOff();
        var manager = sceneManager();
        if (manager) manager.cancelInspect(clearSelections);
        Globals.inspectToggle = false;
    }

    public void cancelExamine(bool clearSelections)
    {
        _examineButton?.toggleOff();
        var manager = sceneManager();
        if (manager) manager.cancelExamine(clearSelections);
        Globals.examineToggle = false;
    }

    public void clearContextState()
    {
        _contextButton?.toggleOff();
        Globals.contextToggle = false;
    }

    public void disableInspect() { if (_inspectButton != null) _inspectButton.enabled = false; }

    public void enableInspect() { if (_inspectButton != null) _inspectButton.enabled = true; }

    // ---- slot 3: the ghost toggle or the all-solid button ----

    /// The ghost toggle in slot 3.
    public void setToOpaqueButton()
    {
        _opaqueAll = false;
        placeSlot3(_opaqueButton);
    }

    /// The all-solid button in slot 3.
    public void setToOpaqueAllButton()
    {
        _opaqueAll = true;
        placeSlot3(_opaqueAllButton);
    }

    /// Slot 3 after a change of x-ray: all solid in multi-select while something is ghosted, else the
    /// ghost toggle (off when nothing is ghosted).
    public void updateAllSolidButtonState()
    {
        var manager = sceneManager();
        if (manager && manager.anyObjectsGhosted())
        {
            if (getSelectionState()) setToOpaqueAllButton();
            else setToOpaqueButton();
            return;
        }
        setToOpaqueButton();
        _opaqueButton?.toggleOff();
    }

    /// Flips which of the two buttons `_ghostButton` names (and slot 3 holds).
    public void switchGhostAndOpaqueAllButtons()
    {
        _opaqueAll = !_opaqueAll;
        _ghostButton = _opaqueAll ? _opaqueAllButton : _opaqueButton;
        placeSlot3(_ghostButton);
    }

    void placeSlot3(QEVuiToolbutton b)
    {
        if (b == null || _bottomCenterViewToolbuttons == null) return;
        b.setId(3);
        _bottomCenterViewToolbuttons[3] = b;
    }

    /// Forgets the gallery scene and layer last shown.
    public void clearGallerySceneAndLayer()
    {
        _currentGalleryLayer = -1;
        _currentGalleryScene = "";
    }
}
