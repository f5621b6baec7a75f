using System.Collections;
using Engine;

namespace Strovane;

// The main screen's frame: what one GUI pass draws and in which order, what is recomputed once a
// frame (the viewer rectangle, the lens shift, the camera culling), and the guards the frame raises.
public partial class QEV_UImain
{
    // ---- the GUI pass ----

    public override void OnGUI()
    {
        GUI.depth = 10;
        GUI.skin = getSkin();
        float s = _UIscale;

        // Start-up: a plain background until the first scene has booted.
        if (Globals.startup)
        {
            GUI.Box(new Rect(0, 0, clampScreen.width(), clampScreen.height()), "", GUI.skin.GetStyle("LpImageBackground"));
            return;
        }

        if (Globals.allLoaded)
        {
            guardFloatingWindow(_brushSizeWindow);
            guardFloatingWindow(_colourPickerWindow);
            drawOverlays();

            if (!Globals.highres)
            {
                if (!_drawGUI)
                {
                    if (!guiWaiting) StartCoroutine(guiOff(0.2f));
                    return;
                }
                guiWaiting = false;
            }

            if (_showQuickStart && _quickStartImage)
                drawQuickStart();
            else
            {
                if (!viewHidden())
                {
                    var cube = viewCubePosition();
                    if (roomForRect(new Rect(cube.x, cube.y, cube.z + 100 * s, cube.z)))
                        drawViewCube();
                }
                mainUI();
            }

            if (_globals && _globals.showExportBookmarksButton)
                if (GUI.Button(new Rect(10, 5, 30, 30), icons.exportBookmarkIcon))
                    exportBookmarks();

            drawWarningWindow();

            if (_cameraControl && _cameraControl.enabled) _cameraControl.shortcuts();
            shortcuts();
            if (_startupScene && _startupScene.enabled) _startupScene.draw();
            drawTooltip();
        }
        else if (Globals.loadAll)
        {
            drawLoadingScreen();
            if (_startupScene && _startupScene.enabled) _startupScene.draw();
            drawWarningWindow();
            setLabelSize(false);
        }
    }

    // The drawing-tool windows keep the camera still and pause the markup while they hold the pointer.
    void guardFloatingWindow(QEVuiFloatingWindow w)
    {
        if (w == null || !w.display || !w.containsMouse()) return;
        Globals.disableCameraControl = true;
        if (_sceneMarkup) pauseMarkupDrawing();
    }

    void drawWarningWindow()
    {
        GUI.enabled = true;
        if (_warningMessage != null) _warningMessage.draw(_UIscale);
        GUI.enabled = _UIenabled;
    }

    /// The loading screen while the content scenes load; only while its component is on (tools and
    /// tests that load the scenes themselves switch it off).
    void drawLoadingScreen()
    {
        if (_loadingScreen && _loadingScreen.enabled)
            loadingScenes(true);
    }

    // True while a full-width slide fills the screen beside a left tray other than the tools.
    bool viewHidden() =>
        Globals.slideViewerMode == slideViewerDisplayModes.fullWidth && toolPanelOpen() && _currentToolsButton != _toolsButton;

    /// The toolbars, trays and buttons, then the viewer and the dialogs.
    public void mainUI()
    {
        GUI.enabled = _UIenabled;
        toolbarBottomCenter();
        toolbarHistory();
        if (_leftMenuVisible) toolbarLeft();
        toolbarTop();
        if (_rightMenuVisible) toolbarRight();
        if (_setSearchFocus) GUI.FocusControl("searchField");
        helpSearch();
        leftMenuBurger();
        viewer();
        GUI.enabled = true;
        dialogues();
        GUI.enabled = _UIenabled;
    }

    /// The 3D view's frame, unless a full-width slide hides it.
    public void viewer()
    {
        if (!viewHidden())
            GUI.Label(_viewerPanelRect, "", GUI.skin.GetStyle("MpMainView"));
    }

    /// The windows and dialogs, each drawn only while it is displayed.
    public void dialogues()
    {
        float s = _UIscale;
        int W = clampScreen.width();
        int L = _leftToolbarButtonsWidth, Rb = _rightCategoryButtonsWidth;
        var view = new Rect((int)(44 * s), _viewerPanelRect.y, W - L - Rb, _viewerPanelRect.height);
        int pad = Globals.slideViewerMode != slideViewerDisplayModes.hidden ? (int)(45 * s) : (int)(8 * s);
        int width = Mathf.Clamp((int)(145 * s + calcDefaultPanelWidth()), 0, W - L);

        _inputBookmarkAccessCodeDialog.drawCentered(new Vector2(400 * s, 100 * s), s);
        _saveImageInputDialog.draw(view, width, _leftToolbar, 0, snapshotIndex, 3, pad, s);
        _confirmClearImageDialog.drawCentered(new Vector2(400 * s, 100 * s), s);
        _shareURLInputDialog.draw(view, width, _leftToolbar, 0, shareIndex, (int)(3 * s), (int)(8 * s), s);
        if (_UIenabled)
        {
            _controlsWindow.draw(_viewerPanelAndLeftPanelRect, -3, s);
            PlaceBeside(_brushSizeWindow, _brushSizeButton);
            _brushSizeWindow.draw(ToolWindowView(), 0, s);
            PlaceBeside(_colourPickerWindow, _colourPickerButton);
            _colourPickerWindow.draw(ToolWindowView(), 0, s);
        }
        _bookmarksMessage.draw(s);
        _overwriteFavouriteMessage.drawCentered(new Vector2(300 * s, 100 * s), s);
        _removeFavouriteMessage.drawCentered(new Vector2(300 * s, 100 * s), s);
        _editFavouritesMessage.drawCentered(new Vector2(260 * s, 100 * s), s);
    }

    // ---- once a frame ----

    public override void Update()
    {
        if (!_UIinitialised) return;
        if (_leftToolTrayPanel.getDrawFunction() != (Action)toolTray) setLeftPanelWidth();
        setRightPanelWidth();
        updateViewerPanel();

        float shift = (_leftMenuVisible ? _toolsPanelSize.x : 0) - (_rightMenuVisible ? _contentsPanelSize.x : 0);
        if (_cameraOffset) _cameraOffset.shiftedProjection(shift);

        if ((_controlsWindow != null && _controlsWindow.isDragging()) || !_UIenabled)
            Globals.disableCameraControl = true;
        if (!_UIenabled)
            Globals.disableClicking = true;

        if (clampScreen.hasOrientationChanged())
        {
            setControlsWindowSizeAndPlace();
            setMenuVisibility();
            leftTweening(_leftToolTrayPanel);
        }
        setMenuVisibility();

        if (_viewerPanelRect.width < 100 * _UIscale) disableCamera();
        else enableCamera();
    }

    public override void LateUpdate()
    {
        if (!_UIenabled) blockSlideClicks();
    }

    /// On a portrait screen only the sides the user opened himself stay shown.
    public void setMenuVisibility()
    {
        if (!clampScreen.isPortrait()) return;
        _leftMenuVisible = _leftMenuUsed && _leftMenuVisible;
        _rightMenuVisible = _rightMenuUsed && _rightMenuVisible;
    }

    /// The viewer rectangle between the toolbars and the open trays, handed to the structure
    /// manager (click area), the camera (viewing area) and the screen geometry (viewport).
    public void updateViewerPanel()
    {
        int W = clampScreen.width(), H = clampScreen.height();
        int mL = clampScreen.sideMarginLeft(), mR = clampScreen.sideMarginRight(), mT = clampScreen.topMargin();
        int T = _topToolbarHeight, L = _leftToolbarButtonsWidth, R = _rightCategoryButtonsAndContentsWidth;
        int tL = (int)_toolsPanelSize.x, tR = (int)_contentsPanelSize.x;

        int left = _leftMenuVisible ? L + mL : mL;
        int right = _rightMenuVisible ? R + tR + mR : 0;
        _viewerPanelAndLeftPanelRect = _leftMenuVisible
            ? new Rect(left, T + mT - 6, W + 6 - left - right, H + 12 - T)
            : new Rect(-6, T + mT - 6, W + 6 - right, H + 12 - T);

        int rightEdge = _rightMenuVisible ? R + tR + mR - 8 : -8;
        if (_leftMenuVisible)
        {
            int x = L + mL + tL - 4;
            _viewerPanelRect = new Rect(x, T + mT - 4, W - 4 - rightEdge - x, H - T + 8);
        }
        else
            _viewerPanelRect = new Rect(-4, T + mT - 4, W - rightEdge, H - T + 8);

        var v = _viewerPanelRect;
        if (_objectManager) _objectManager.setMouseResponseRect(v);
        if (_cameraControl) _cameraControl.setViewingArea(new Rect(v.x + 10, v.y, v.width - 10, v.height - T));
        clampScreen.setViewport(v);
    }

    /// Both cameras draw nothing and the view cube hides (a viewer too narrow to use).
    public void disableCamera() => setCameraMasks(0, false);

    /// Both cameras draw the structures again and the view cube follows its setting.
    public void enableCamera() => setCameraMasks(_cameraCullingMask, Globals.showGimbal);

    // The picking camera, looked up once: the masks are set every frame.
    Camera _pickingCamera;

    void setCameraMasks(int mask, bool cube)
    {
        // The main camera also draws the back plate behind the structures. While stereo is on the
        // eyes draw the view and the main camera's own mask stays 0.
        if (_mainCam && !(Globals.anaglyph && mask != 0))
            _mainCam.cullingMask = mask == 0 ? 0 : mask | (1 << FirstScene.BackdropLayer);
        if (!_pickingCamera)
        {
            var picking = GameObject.FindWithTag("RleCam");
            if (picking) _pickingCamera = picking.GetComponent<Camera>();
        }
        if (_pickingCamera) _pickingCamera.cullingMask = mask;
        if (mask == 0 && Globals.outlineMode) hideOutlineCamera();
        else if (mask != 0) showOutlineCamera();
        showViewCube(cube);
    }

    /// True when the viewer is wider than `r`.
    public bool roomForRect(Rect r) => _viewerPanelRect.width > r.width;

    /// True while the left toolbar shows and its tray is open.
    public bool toolPanelOpen() => _leftMenuVisible && _leftToolTrayPanel != null && _leftToolTrayPanel.isOpen();

    /// The interface comes back `t` seconds after a screenshot hid it; one wait at a time.
    public IEnumerator guiOff(float t)
    {
        guiWaiting = true;
        yield return new WaitForSeconds(t);
        _drawGUI = true;
    }

    // ---- touch handlers ----

    public override void OnEnable()
    {
        if (!_gesturesEnabled) enableGestures();
    }

    public override void OnDisable()
    {
        if (_gesturesEnabled) disableGestures();
        // Switching off ends this screen's routines without letting them finish, so the click
        // blocks they ran are no longer counted and the events they held come back.
        if (_clickBlocksRunning > 0)
        {
            _clickBlocksRunning = 0;
            Globals.disableUIevents = false;
        }
    }

    /// Subscribes the tray finger handlers to the gesture stand-in (the mouse as finger -1), once.
    public void enableGestures()
    {
        if (_gesturesEnabled) return;
        Gestures.OnFingerSet += onFingerDrag;
        Gestures.OnFingerUp += onFingerRelease;
        Gestures.OnFingerSwipe += onFingerSwipe;
        _gesturesEnabled = true;
    }

    public void disableGestures()
    {
        if (!_gesturesEnabled) return;
        Gestures.OnFingerSet -= onFingerDrag;
        Gestures.OnFingerUp -= onFingerRelease;
        Gestures.OnFingerSwipe -= onFingerSwipe;
        _gesturesEnabled = false;
    }
}
