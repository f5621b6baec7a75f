/*
 * Builds the tree and the layer bar on first request, draws them in the right tray, and turns
 * clicks on them into changes to the scene's structures. A click arrives as an event whose sender,
 * state and multi-select setting choose the branch; the object manager then shows, hides or
 * selects, and the tree, slides and history follow. Layer picks take their structures from the
 * tree's current system, so a system has to be opened first. The last picked layer and category
 * are remembered between picks, and the current selection is shared with other code through
 * Globals.
 */
using Engine;

namespace Strovane;

// The contents tray: the tree of one body system under the content-layer bar, the handler of the
// tree's clicks (show, hide, select and deselect by row kind and selection mode) and the calls by
// which the rest of the screen keeps the tree's rows in step with the scene.
public partial class QEV_UImain
{
    /// <summary>
    /// Null until getContentsList first runs. Drag scrolling reads this field directly and skips a
    /// null, so a drag never builds the tree; code that needs the tree must go through the getter.
    /// </summary>
    internal QEVuiAccordionList _contentsList;
    internal QEVuiContentLayers _contentLayers;

    /// The contents tree (made on first use).
    public QEVuiAccordionList getContentsList()
    {
        if (_contentsList == null)
        {
            // The icon table is handed to the constructor below, so it has to be filled before the
            // tree is made.
            if ((_iconHash == null || _iconHash.Count == 0) && icons != null) initialiseContentIcons();
            _contentsList = new QEVuiAccordionList(callContentsItemSelected, new Rect(0, 0, _panelWidthRight, clampScreen.height()),
                icons != null ? icons.contentsIcons : null, _iconHash);
            _contentsList.itemStyle = SkinStyle(_contentsList.getItemStyleName());
        }
        return _contentsList;
    }

    /// The content-layer bar above the tree (made on first use).
    public QEVuiContentLayers getContentLayers() =>
        _contentLayers ??= new QEVuiContentLayers(contentLayerSelected, icons != null ? icons.contentLayerThumbnailDefaults : null);

    /// Shows system `id` in the tree: its rows, its row style, its layer bar.
    public void initialiseSytemMenu(bool open, string systemName, int id)
    {
        var tree = getContentsList();
        // When the tree refuses the id, nothing after this runs, and the rows, style and layer bar
        // stay as they were.
        if (!tree.openRootList(id)) return;
        systemName ??= "";
        // Drops the last line of a button-form name: "Upper\nLimb\nParts" becomes "Upper\nLimb". A
        // one-word name gives -1 and is kept whole, and a break at position 0 is not cut, which
        // would leave an empty name.
        int cut = systemName.LastIndexOf('\n');
        if (cut > 0) systemName = systemName.Substring(0, cut);
        tree.setSystem(systemName);
        // Looked up after setSystem, and a style missing from the skin leaves the previous one in
        // place.
        tree.itemStyle = SkinStyle(tree.getItemStyleName()) ?? tree.itemStyle;
        tree.updateHeightAndIndent(_UIscale);
        tree.buildDrawList(open);
        tree.setDisplayRect(new Rect(0, 0, _panelWidthRight, clampScreen.height() - _topToolbarHeight));
        tree.setScrollPositionToObject(true);
        tree.display = true;
        var layers = getContentLayers();
        layers.initialiseLayerThumbnails(_startupScene ? _startupScene.folder : "", systemName);
        layers.setLayerTitle(Globals.Nm_Layers);
    }

    /// The right tray's content while it shows the tree.
    public void contents()
    {
        float s = _UIscale;
        int H = clampScreen.height(), T = _topToolbarHeight;
        // The background is drawn enabled whatever the interface state; the bar and the tree then
        // follow _UIenabled.
        GUI.enabled = true;
        GUI.Label(new Rect(0, 0, _panelWidthRight, H - T), "", GUI.skin.GetStyle("MpWhiteSquareTool"));
        GUI.enabled = _UIenabled;
        var layers = getContentLayers();
        layers.draw(new Rect(0, 0, _panelWidthRight, 105), s);
        // The tree starts at the bar's own reported height, not at the 105 passed to draw. With H
        // 1000, T 60 and k 90, the tree begins at 90 and is 850 high, ending at the tray's bottom
        // edge.
        int k = layers.getItemHeight();
        getContentsList().draw(new Rect(0, k, _panelWidthRight, H - T - k), s);
    }

    bool MultiSelectOn() => _multiSelectButton != null && _multiSelectButton.getToggleState();

    /// A click in the tree (or a structure row of the search results).
    public void callContentsItemSelected(QEVcontentsEventData e)
    {
        // A null event leaves no history entry; any other event reaches addToHistory at the end,
        // even if no branch matched.
        if (e == null) return;
        var m = _objectManager;
        var objs = e.objs ?? Array.Empty<GameObject>();
        if (e.clearContextMode) clearContextState();
        bool multi = MultiSelectOn();
        if (m)
        {
            // Single selection needs one structure, as objs[0] is read next. A bar click with no
            // objects and multi-select off falls through every branch.
            if (e.sender == senderType.bar && !multi && objs.Length > 0)
            {
                var o = objs[0];
                // Runs for both states, so a structure being deselected is also made active.
                m.activateObjects(new[] { o });
                if (e.state)
                {
                    m.selectOnlyObjects(new[] { o });
                    changeHomeToggle(false);
                    getContentsList().clearOnSelect = true;
                    updateUIforSelectedObject(o);
                    highlightSlideFromModel(o);
                    // The camera call is reached only with homeOnSelect on and a camera control
                    // present; a false result brings up the hidden-object message.
                    if (Globals.homeOnSelect && _cameraControl && !_cameraControl.cameraHomeObjectAnimated(o)) displayHiddenObjectWarningMessage();
                    Analytics.CustomEvent("Selected", new Dictionary<string, object> { ["contents"] = 1 });
                }
                else
                {
                    getContentsList().clearOnSelect = true;
                    m.deselectAllAndUpdateUI();
                    uninitialiseCookieCrumb();
                    changeHomeToggle(false);
                    Globals.currentSelection = Array.Empty<GameObject>();
                    clearAllSlideHighlights();
                }
            }
            else if (e.sender is senderType.dot or senderType.folderdot or senderType.systembutton)
            {
                // Dots and system buttons change visibility, not selection, so after showing
                // structures the highlights and selected rows are put back.
                if (e.state)
                {
                    m.activateObjects(objs);
                    m.highlightCurrentSelection();
                    m.secondaryHighlightOn();
                    updateContentsWithSelected();
                }
                else
                {
                    m.deactivateObjects(objs);
                    resetHomeButton();
                }
                if (e.sender == senderType.systembutton) updateSearchResults();
            }
            else if (e.sender == senderType.folderbar || (e.sender == senderType.bar && multi))
            {
                // Selecting with an empty array does nothing, because the panel update and the
                // camera both use the first object. The slides and the selection take the whole
                // array.
                if (e.state && objs.Length > 0)
                {
                    updateUIforSelectedObject(objs[0]);
                    highlightSlideFromModel(objs);
                    m.activateObjectsAndSelect(objs);
                    if (Globals.homeOnSelect && _cameraControl && !_cameraControl.cameraHomeObjectAnimated(objs[0])) displayHiddenObjectWarningMessage();
                    setToOpaqueButton();
                    Analytics.CustomEvent("Selected", new Dictionary<string, object> { ["contents"] = objs.Length });
                }
                else if (!e.state)
                {
                    m.removeFromCurrent(objs);
                    m.deselectAllObjects(objs);
                    updateSystemHighlightsForAllSelected();
                    setToOpaqueButton();
                }
            }
            else if (e.sender == senderType.rootbar && multi)
            {
                if (e.state)
                {
                    m.activateObjectsAndSelect(objs);
                    setToOpaqueButton();
                    Analytics.CustomEvent("Selected", new Dictionary<string, object> { ["contents"] = objs.Length });
                }
                else
                {
                    // Keeps a copy of the selection before it is emptied, with null becoming an
                    // empty array. The whole selection is cleared here, not just the objects under
                    // the root.
                    Globals.previousSelection = (GameObject[])(Globals.currentSelection ?? Array.Empty<GameObject>()).Clone();
                    Globals.currentSelection = Array.Empty<GameObject>();
                    m.deselectAllObjects(objs);
                    setToOpaqueButton();
                }
            }
        }
        addToHistory();
    }

    /// A content layer of the shown system: that layer alone, or (picked again) all of its
    /// structures hidden when they were all shown and shown otherwise.
    public void contentLayerSelected(QEVcontentLayerEventData e)
    {
        if (e == null || !_objectManager) return;
        var objs = getContentsList().getAllObjectsInCurrentSystem();
        var manager = _objectManager;
        // Decides membership by the record's flag for the layer. A missing object or record, or an
        // index outside the flags, counts as not in the layer: with 3 flags, layer 3 matches
        // nothing.
        bool InLayer(GameObject o)
        {
            var record = o ? manager.getAnatomyStructure(o) : null;
            return record != null && record.contentLayers != null && e.layer >= 0 && e.layer < record.contentLayers.Length && record.contentLayers[e.layer];
        }
        if (e.layer == _currentContentLayer && e.category == _currentContentSystem)
        {
            var inLayer = objs.Where(InLayer).ToArray();
            // One hidden structure is enough to show them all: with 4 of 5 active the pick
            // activates all 5, and the next pick hides them.
            if (inLayer.All(o => !o || o.activeSelf)) _objectManager.deactivateObjects(inLayer);
            else _objectManager.activateObjects(inLayer);
        }
        else
        {
            // The two filters are complements, so each structure of the system is either shown or
            // hidden by this pick.
            _objectManager.activateObjects(objs.Where(InLayer).ToArray());
            _objectManager.deactivateObjects(objs.Where(o => !InLayer(o)).ToArray());
        }
        // Stored after the comparison above; setting these earlier would make every pick look like
        // a repeat.
        _currentContentLayer = e.layer;
        _currentContentSystem = e.category;
        // Selected structures are shown again even if the layer pick has just hidden them, so this
        // must follow the hiding.
        _objectManager.activateObjects(Globals.currentSelection);
        _objectManager.highlightCurrentSelection();
        _objectManager.secondaryHighlightOn();
        updateContentsWithHiddenOrShown();
    }

    // ---- keeping the tree in step ----

    public void treatContentsLikeMultiSelect()
    {
        var t = getContentsList();
        t.singleSelect = false;
        t.clearOnSelect = false;
    }

    public void treatContentsAsSingleSelect()
    {
        var t = getContentsList();
        t.singleSelect = true;
        t.clearOnSelect = true;
    }

    public void updateContentsWithSelectedSingle(GameObject obj, int sysId) => getContentsList().selectItem(obj, sysId);
    public void updateContentsDeselectSingle(GameObject obj, int sysId) => getContentsList().deselectItem(obj, sysId);

    public void updateContentsWithSelected()
    {
        // Old marks are cleared first, otherwise rows no longer selected would keep theirs.
        var t = getContentsList();
        t.clearSelectedState();
        t.updateAllSelectedItems();
        t.clearOnSelect = true;
    }

    public void updateContentsWithHiddenOrShown()
    {
        getContentsList().updateFolderStateIcons();
        updateDepthImage();
    }

    public void clearSelectedStateInContents() => getContentsList().clearSelectedState();

    public void displayContentFolder(string[] folderNames, bool clearContextMode) => getContentsList().displayFolder(folderNames, clearContextMode);

    public void setContentsSystem(int id) => getContentsList().setCurrentId(id);
}
