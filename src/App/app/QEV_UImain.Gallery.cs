using Engine;

namespace Strovane;

// The gallery tray: tabs of scenes (in folders with their layers), groups and cameras; the handler
// that applies a picked gallery item with its rule for picking the same scene and layer again; and
// the operations by which other parts open the tray on the gallery.
public partial class QEV_UImain
{
    internal QEVuiGalleryList _galleryList;
    internal QEVuiGalleryFolderList _gallerySceneFolders;
    bool _scrollerPositionSet;

    /// The list of the gallery's groups or cameras (made on first use).
    public QEVuiGalleryList getGalleryList()
    {
        if (_galleryList == null)
        {
            _galleryList = new QEVuiGalleryList("gallery", galleryItemSelected, icons != null ? icons.galleryGroupThumbnailDefault : null);
            _galleryList.itemStyle = SkinStyle(_galleryList.getItemStyleName());
        }
        return _galleryList;
    }

    /// The folders of the gallery's scenes (made on first use).
    public QEVuiGalleryFolderList getGallerySceneFolders()
    {
        if (_gallerySceneFolders == null)
        {
            _gallerySceneFolders = new QEVuiGalleryFolderList("scenes", galleryItemSelected, icons != null ? icons.gallerySceneThumbnailDefault : null);
            _gallerySceneFolders.itemStyle = SkinStyle(_gallerySceneFolders.getItemStyleName());
        }
        return _gallerySceneFolders;
    }

    // The working skin's style (its sizes follow the UI scale), else the loaded skin's.
    GUIStyle SkinStyle(string name)
    {
        var skin = getSkin();
        return skin != null ? skin.FindStyle(name) : null;
    }

    /// Once only: the gallery folder list scrolled to its start position.
    public void setScrollerPosition()
    {
        if (_scrollerPositionSet) return;
        _scrollerPositionSet = true;
        getGallerySceneFolders().setScrollPosition(new Vector2(0, galleryStartPosition));
    }

    /// The camera's pose changed: a repeated pick of the same scene and layer keeps the camera.
    public void dontUpdateGalleryCamera() => _updateGalleryCamera = false;

    // ---- the gallery button and the tray ----

    /// Left-toolbar button 1: the tray on the gallery.
    public void callGalleryFunction(QEVuiToolbuttonEvent e)
    {
        _currentSlideFunction = gallery;
        _leftToolTrayPanel.setDrawFunction(gallery);
        _leftToolTrayPanel.setSpeed(1f);
        setLeftPanelWidth();
        _leftToolTrayPanel.setRectWidth(_panelWidthLeft);
        leftTrayAccess(e);
        if (e.button.getToggleState())
        {
            _leftToolbar.setLastButtonUsed(e.button);
            if (Globals.slideViewerMode == slideViewerDisplayModes.fullWidth) disableCamera();
            initialiseGalleryList();
        }
        else
            enableCamera();
    }

    /// The tray's content while it shows the gallery: the three tabs and the list of the tab.
    public void gallery()
    {
        float s = _UIscale;
        int w = (int)_toolsPanelSize.x, H = clampScreen.height(), T = _topToolbarHeight, mT = clampScreen.topMargin();
        GUI.enabled = true;
        GUI.Box(GUIint.Rect(0, 0, w, H - T), "", "MpWhiteSquareTool");
        GUI.Box(GUIint.Rect(0, 0, w, 18 * s), "", "MpWhiteSquare");
        GUI.Box(GUIint.Rect(0, 55 * s, w, 15 * s), "", "MpBarUnderGallerySelector");
        GUI.enabled = _UIenabled;
        int h = getSlideViewerHeight();
        if (Globals.slideViewerMode is not (slideViewerDisplayModes.halfWidth or slideViewerDisplayModes.fullWidth))
        {
            GUI.changed = false;
            int tab = GUI.SelectionGrid(GUIint.Rect(0, 18 * s, w, 37 * s), (int)Globals.bookmarkMode,
                new[] { Globals.Nm_Scenes, Globals.Nm_Groups, Globals.Nm_Cameras }, 3, "MpButtonFavoritesTop");
            if (GUI.changed && tab != (int)Globals.bookmarkMode)
            {
                Globals.bookmarkMode = (bookmarkModes)tab;
                initialiseGalleryList();
            }
            GUI.changed = false;
            // the list keeps to the part of the tray above a shown slide
            var rect = GUIint.Rect(0, 70 * s, w, H - h - 110 * s - mT);
            if (Globals.bookmarkMode == bookmarkModes.scene) getGallerySceneFolders().draw(rect, s);
            else getGalleryList().draw(rect, s);
        }
        // a scene's slide shares the tray with the gallery, below the list
        if (Globals.slideViewerMode != slideViewerDisplayModes.hidden)
            drawSlideViewerArea(new Rect(0, H - h - T - mT, w, h));
    }

    /// Fills the flat list for the group or camera tab; the scene tab's folders are filled by the
    /// view store's set-up.
    public void initialiseGalleryList()
    {
        var list = getGalleryList();
        var store = Globals.galleryBookmarks;
        if (store != null && icons != null)
        {
            if (Globals.bookmarkMode == bookmarkModes.group)
                list.initialiseList("group", store.getSystemGroups(), store.getSystemGroupLabels(), icons.galleryGroupThumbnailDefault);
            else if (Globals.bookmarkMode == bookmarkModes.camera)
                list.initialiseList("camera", store.getSystemCameras(), store.getSystemCameraLabels(), icons.galleryCameraThumbnailDefault);
        }
        list.display = true;
    }

    // ---- picking a gallery item ----

    /// A pick in either gallery list (or in the search results): a camera, a group, or a scene at
    /// a layer. A repeated pick of the same scene and layer applies the camera only when it has not
    /// moved since and the layer is fully shown; another layer of the same scene keeps the camera
    /// unless the model would be out of sight.
    public void galleryItemSelected(QEVgalleryEventData e)
    {
        if (Globals.disableUIevents || e == null) return;
        var store = Globals.galleryBookmarks;
        var entries = new Dictionary<string, object>();
        if (Globals.bookmarkMode == bookmarkModes.camera)
        {
            if (store != null && store.cameraExists(e.name))
            {
                store.animateToCamera(e.name);
                entries["cameraCounter"] = 1;
                entries["camera"] = e.name;
            }
        }
        else if (Globals.bookmarkMode == bookmarkModes.group)
        {
            if (store != null && store.groupExists(e.name))
            {
                setToOpaqueButton();
                if (_objectManager) _objectManager.clearSecondaryHighlight();
                store.selectGroup(e.name);
                entries["groupCounter"] = 1;
                entries["group"] = e.name;
            }
        }
        else
        {
            bool a = _updateGalleryCamera && checkGalleryLayerObjectsAllOn(e.name, e.layer);
            Globals.bookmarkName = e.name;
            var (useCamera, cameraIfUnseen) = sceneCameraChoice(e, _currentGalleryScene, _currentGalleryLayer, a);
            displayGalleryScene(e.name, e.layer, true, useCamera, true, true, true);
            if (cameraIfUnseen && _cameraControl && !_cameraControl.anythingVisible(500)) displayGallerySceneCamera(e.name);
            clearContextState();
            _currentGalleryScene = e.name;
            _updateGalleryCamera = true;
            _currentGalleryLayer = e.layer;
            entries["sceneCounter"] = 1;
            entries["scene"] = e.name;
        }
        Analytics.CustomEvent("GalleryUsed", entries);
    }

    /// Whether a scene pick applies the view's camera, and whether (without it) the scene's camera
    /// is applied after all when the model would be out of sight. A title pick, a pick without a
    /// layer or of another scene always moves the camera; the same scene and layer again only when
    /// the camera is untouched since and that layer is fully shown (`untouchedAndShown`); another
    /// layer of the same scene never, unless the model cannot be seen.
    internal static (bool useCamera, bool cameraIfUnseen) sceneCameraChoice(QEVgalleryEventData e, string currentScene, int currentLayer,
        bool untouchedAndShown)
    {
        if (e.title || e.layer < 0 || e.name != currentScene) return (true, false);
        if (e.layer == currentLayer) return (untouchedAndShown, false);
        return (false, true);
    }

    public void displayGalleryScene(string name, int layer) => displayGalleryScene(name, layer, true, true, true, true, true);

    public void displayGalleryScene(string name, int layer, bool updateSelection, bool useCamera) =>
        displayGalleryScene(name, layer, updateSelection, useCamera, true, true, true);

    public void displayGalleryScene(string name, int layer, bool updateSelection, bool useCamera, bool doHistory) =>
        displayGalleryScene(name, layer, updateSelection, useCamera, doHistory, true, true);

    public void displayGalleryScene(string name, int layer, bool updateSelection, bool useCamera, bool doHistory, bool openTools) =>
        displayGalleryScene(name, layer, updateSelection, useCamera, doHistory, openTools, true);

    /// Applies the gallery scene `name` at `layer`; opens the tray on its slide when it has one.
    public void displayGalleryScene(string name, int layer, bool updateSelection, bool useCamera, bool doHistory, bool openTools, bool displaySlide)
    {
        var store = Globals.galleryBookmarks;
        if (store == null || !store.viewExists(name)) return;
        displaySceneBookmark(name, layer, updateSelection, useCamera, openTools, displaySlide);
        if (displaySlide && store.hasSlide(name))
        {
            openGalleryPanel(true);
            Analytics.CustomEvent("Slides", new Dictionary<string, object> { ["open from gallery"] = 1 });
        }
        else
        {
            Globals.slideViewerMode = slideViewerDisplayModes.hidden;
            var last = _leftToolbar != null ? _leftToolbar.getLastButtonUsed() : null;
            if (last != _toolsButton && last != _settingsButton && _currentSlideFunction != null)
                _leftToolTrayPanel.setDrawFunction(_currentSlideFunction);
        }
        if (doHistory) addToHistory();
    }

    /// The gallery view, after the opaque button is back and inspect and examine have ended.
    public void displaySceneBookmark(string name, int layer, bool updateSelection, bool useCamera, bool openTools, bool displaySlide)
    {
        setToOpaqueButton();
        if (_objectManager)
        {
            _objectManager.cancelInspect(updateSelection);
            _objectManager.cancelExamine(updateSelection);
        }
        if (Globals.galleryBookmarks == null) return;
        var (wasShown, wasLayer) = (_sceneBeingShown, _sceneBeingShownLayer);
        (_sceneBeingShown, _sceneBeingShownLayer) = (name, layer);
        try
        {
            Globals.galleryBookmarks.displayView(name, layer, updateSelection, useCamera, openTools, displaySlide);
        }
        finally
        {
            (_sceneBeingShown, _sceneBeingShownLayer) = (wasShown, wasLayer);
        }
    }

    /// Only the camera of the gallery scene `name`.
    public void displayGallerySceneCamera(string name)
    {
        var store = Globals.galleryBookmarks;
        if (store != null && store.viewExists(name)) store.displayViewCamera(name);
    }

    /// Whether every structure of the scene's layer is shown (false for an unknown scene).
    public bool checkGalleryLayerObjectsAllOn(string name, int layer)
    {
        var store = Globals.galleryBookmarks;
        if (store == null || !store.viewExists(name)) return false;
        foreach (var o in store.getLayerObjects(name, layer) ?? Array.Empty<GameObject>())
            if (o && !o.activeSelf) return false;
        return true;
    }

    /// Whether every selected structure is in layer 4 of the current gallery scene.
    public bool allSelectedInGalleryScene()
    {
        var sel = Globals.currentSelection;
        if (sel == null || sel.Length == 0) return true;
        var store = Globals.galleryBookmarks;
        var layer = store != null && store.viewExists(_currentGalleryScene) ? store.getLayerObjects(_currentGalleryScene, 4) : null;
        if (layer == null) return false;
        return sel.All(o => layer.Contains(o));
    }

    // ---- opening the tray on the gallery ----

    public void openGalleryPanelImmediate(bool openSlide) => openGalleryPanel(openSlide, true, false);
    public void openGalleryPanel(bool openSlide) => openGalleryPanel(openSlide, false, false);
    public void openGalleryPanel(bool openSlide, bool openImmediately) => openGalleryPanel(openSlide, openImmediately, false);

    /// Opens the tray on the gallery unless the gallery or favourites button is on already.
    public void openGalleryPanel(bool openSlide, bool openImmediately, bool ignoreAlreadyOpen)
    {
        // before the start routine has built the tray there is nothing to open
        if (_leftToolTrayPanel == null || _galleryButton == null) return;
        if (!ignoreAlreadyOpen && (_galleryButton.getToggleState() || _favouritesButton.getToggleState())) return;
        if (_leftToolTrayPanel.isClosed())
        {
            setLeftPanelWidth();
            _leftToolTrayPanel.setRectWidth(_panelWidthLeft);
            if (openImmediately)
            {
                _leftToolTrayPanel.openImmediateForced();
                Debug.Log("Open gallery panel immediately");
            }
            else
            {
                _leftToolTrayPanel.openCloseAnimated(true, true);
                Debug.Log("Open gallery panel");
            }
        }
        if (_currentToolsButton != null && _currentToolsButton != _galleryButton) _currentToolsButton.toggleOff();
        _currentSlideFunction = gallery;
        _currentToolsButton = _galleryButton;
        _galleryButton.toggleOn();
        _leftToolTrayPanel.setDrawFunction(gallery);
        if (openSlide) Globals.slideViewerMode = slideViewerDisplayModes.halfHeight;
        leftTweening(_leftToolTrayPanel);
    }

    /// Closes the tray when it is open and turns its button off.
    public void closeGalleryPanel()
    {
        if (_leftToolTrayPanel == null || !_leftToolTrayPanel.isOpen()) return;
        Debug.Log("Closing gallery panel");
        _leftToolTrayPanel.openCloseAnimated(true, false);
        if (_currentToolsButton != null) _currentToolsButton.toggleOff();
    }
}
