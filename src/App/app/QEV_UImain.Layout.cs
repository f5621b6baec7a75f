using Engine;

namespace Strovane;

// Where the fixed furniture of the main screen goes and how the two side trays share the width:
// the view toolbar under the viewer, the history buttons, the left toolbar with its tray, the top
// bar, the category column with the right tray, the corner buttons, the tray widths and the rules
// that close one tray (or hide one side) when both do not fit.
public partial class QEV_UImain
{
    int W => clampScreen.width();
    int H => clampScreen.height();
    static int mL => clampScreen.sideMarginLeft();
    static int mR => clampScreen.sideMarginRight();
    static int mT => clampScreen.topMargin();
    static int mB => clampScreen.bottomMargin();
    int T => _topToolbarHeight;
    int L => _leftToolbarButtonsWidth;
    int R => _rightCategoryButtonsAndContentsWidth;
    int Rb => _rightCategoryButtonsWidth;
    int Rc => _rightCategoryContentsWidth;

    // ---- drawing ----

    /// The view toolbar, centred under the viewer and cropped to its width.
    public void toolbarBottomCenter()
    {
        if (Globals.slideViewerMode == slideViewerDisplayModes.fullWidth && _toolPanelOpen) return;
        float s = _UIscale;
        int n = _bottomCenterViewToolbuttons.Length;
        var v = _viewerPanelRect;
        // The buttons share the viewer's own width (an open tray narrows it), shrinking from
        // their full size down to a smallest one below which the bar is cropped instead.
        int room = (int)v.width;
        int size = Mathf.Clamp(room / n, (int)(36 * s), (int)(54 * s));
        _toolbarBottomCenterRect = new Rect(v.x + v.width * 0.5f - n * size * 0.5f, H - size - mB, n * size, size + mB);
        _bottomCenterToolbar.draw(_toolbarBottomCenterRect, 0, Mathf.Clamp((int)v.width, 0, (int)_toolbarBottomCenterRect.width), s);
    }

    /// Back and forward, under the top bar at the right, while the viewer has room for them.
    public void toolbarHistory()
    {
        if (viewHidden()) return;
        float s = _UIscale;
        float x = _rightMenuVisible ? W - mR - 206 * s - _contentsPanelSize.x : W - mR - 96 * s;
        var r = GUIint.Rect(x, mT + T, 90 * s, T);
        _historyButtons[0].enabled = canStepBack() && _UIenabled;
        _historyButtons[1].enabled = canStepForward() && _UIenabled;
        if (roomForRect(r)) _historyToolbar.draw(r, s);
        GUI.enabled = _UIenabled;
    }

    /// The left toolbar column and the left tray beside it.
    public void toolbarLeft()
    {
        int tL = (int)_toolsPanelSize.x;
        GUI.Box(new Rect(0, 0, mL, H), "", GUI.skin.GetStyle("MpButtonTopRight"));
        GUI.enabled = true;
        if (icons.UIbackgroundImage) GUI.DrawTexture(new Rect(mL, mT, L, H - mT), icons.UIbackgroundImage);
        GUI.enabled = _UIenabled;
        _leftToolTrayPanel.setRectHeight(H - T - mT);
        _leftToolTrayPanel.draw();
        _leftToolbarPanel.draw(new Vector2(L + 6, H - T - mT), new Rect(mL, T + mT, L, H - T - mT), new Rect(0, tL, 0, 0));
    }

    /// The top bar: the title, the search box and the pronunciation button.
    public void toolbarTop()
    {
        float s = _UIscale;
        int tR = (int)_contentsPanelSize.x;
        var corner = GUI.skin.GetStyle("MpButtonTopRight");
        GUI.Box(new Rect(0, 0, W, mT), "", corner);
        if (tR > 0) GUI.Box(new Rect(W - R - tR, mT, tR, T + 5), "", GUI.skin.GetStyle("MpBarTop"));
        GUI.Box(new Rect(0, 0, mL, mT + T), "", corner);
        GUI.BeginGroup(new Rect(0, mT, W - R - mR, T));
        GUI.enabled = true;
        drawTitleTrail(new Rect(L + mL, 0, W - L - R - mL, T + 5));
        GUI.enabled = _UIenabled;
        GUI.EndGroup();
        _searchPanel.draw();
        if (Globals.showAudioIcon)
        {
            int shown = Math.Max((int)(_searchPanel.getDrawWidth() - _searchPanel.getDrawRect().x), 0);
            if (GUI.Button(GUIint.Rect(W - shown - R - L - mR, mT, 50 * s, 36 * s), icons.audioIcon, GUI.skin.GetStyle("MpButtonTopRight")))
            {
                Globals.disableClicking = true;
                playAudioFile();
            }
        }
    }

    /// The category column with the right tray beside it.
    public void toolbarRight()
    {
        float s = _UIscale;
        int k = Mathf.Clamp((int)_contentsPanelSize.x, 0, 4);
        GUI.Box(new Rect(W - mR, 0, mR, H), "", GUI.skin.GetStyle("MpButtonTopRight"));
        openRightPanel();
        GUI.enabled = true;
        if (icons.UIbackgroundImage) GUI.DrawTexture(new Rect(W - R - mR, mT, R, H - mT), icons.UIbackgroundImage);
        GUI.enabled = _UIenabled;
        _rightContentsTrayPanel.setRectHeight(H - T - mT);
        _rightContentsTrayPanel.draw();
        _rightToolbarPanel.draw(new Vector2(Rc + 4, H - T - mT), new Rect(W - R - mR, T + mT, Rc, H - T - mT), new Rect(k, 0, 0, 0), new Vector2(k - 4, 0));
        if (_rightSystemToolbar != null && _rightSystemToolbar.numOfTools() > 0)
            _rightSystemToolbar.draw(new Rect(W - Rb - mR, T + mT, Rb, H - T - mT), s);
    }

    /// The top right corner: the right menu button, the info button and the search button.
    public void helpSearch()
    {
        float s = _UIscale;
        rightMenuBurger();
        if (GUI.Button(GUIint.Rect(W - 76 * s - mR, mT, 38 * s, T), new GUIContent(icons.infoIcon, Globals.Tt_Info), GUI.skin.GetStyle("MpButtonTopRight")))
        {
            Globals.disableClicking = true;
            openInfo();
        }
        _searchButton.draw(new Rect(W - R - mR, mT, T, T), _rightContentsToolbar, s);
    }

    /// The menu button that shows or hides the left side.
    public void leftMenuBurger()
    {
        if (!GUI.Button(new Rect(mL, mT, L, T), new GUIContent(icons.menuBurgerIcon, Globals.Tt_Menu), GUI.skin.GetStyle("MpButtonTopRight"))) return;
        Globals.disableClicking = true;
        _leftMenuVisible = !_leftMenuVisible;
        leftTweening(_leftToolTrayPanel);
        _leftMenuUsed = true;
        enableCamera();
        if (_leftMenuVisible && _rightMenuVisible) autoCloseRightPanel();
    }

    /// The menu button that shows or hides the category column and its tray.
    public void rightMenuBurger()
    {
        float s = _UIscale;
        if (!GUI.Button(GUIint.Rect(W - 38 * s - mR, mT, 38 * s, T), new GUIContent(icons.menuBurgerIcon, Globals.Tt_Menu), GUI.skin.GetStyle("MpButtonTopRight"))) return;
        Globals.disableClicking = true;
        _rightMenuUsed = true;
        _rightMenuVisible = !_rightMenuVisible;
        if (_rightMenuVisible && _leftMenuVisible) autoCloseLeftPanel();
        if (!_rightMenuVisible) closeSearchBoxIfOpen();
    }

    // ---- widths and placement ----

    /// The title trail's rectangle: the top bar between the toolbars, less the open search box.
    public Rect updateCookieRect()
    {
        float width = W - R - 2 * L - 30;
        if (_searchButton != null && _searchButton.getToggleState() && _searchPanel != null)
            width -= _searchPanel.getDisplayWidth();
        _cookieCrumbRect = new Rect(L + mL, 0, width, T + 5);
        return _cookieCrumbRect;
    }

    /// Puts the trays and the search box where the toolbars leave room, then the viewer follows.
    public void updateToolTrayPanels()
    {
        if (_leftToolTrayPanel.isClosed())
            _leftToolTrayPanel.setRect(new Rect(L + mL, T + mT, _panelWidthLeft, H - mT));
        _rightContentsTrayPanel.setRect(new Rect(R + _panelWidthRight + mR, T + mT, _panelWidthRight, H - mT));
        if (_searchPanel.isOpen())
        {
            int w = Math.Min(_panelWidthRight, Math.Max(W - L - R, 0));
            _searchPanel.setRect(new Rect(R + w + mR, mT, w, T));
        }
        else
            _searchPanel.setRect(new Rect(R + mR, mT, 0, T));
        leftTweening(_leftToolTrayPanel);
        updateViewerPanel();
    }

    /// The left tray's tweening callback: the view cube and the viewer follow every step.
    public void leftToolTrayTweening() => leftTweening(_leftToolTrayPanel);

    /// The left tray takes the width of the content it shows.
    public void setLeftPanelWidth()
    {
        _panelWidthLeft = calcPanelWidth();
        if (_leftToolTrayPanel.isOpen()) leftTweening(_leftToolTrayPanel);
        if (!_leftToolTrayPanel.isOpening() && !_leftToolTrayPanel.isClosing())
            _leftToolTrayPanel.setRectWidth(_panelWidthLeft);
        _settingsPanelWidth = _panelWidthLeft;
    }

    /// The right tray takes the default width.
    public void setRightPanelWidth()
    {
        _panelWidthRight = calcDefaultPanelWidth();
        if (_rightContentsTrayPanel.isOpen()) rightContentsTrayTweening();
        if (!_rightContentsTrayPanel.isOpening() && !_rightContentsTrayPanel.isClosing())
            _rightContentsTrayPanel.setRect(new Rect(R + _panelWidthRight + mR, T + mT, _panelWidthRight, H - T - mT));
    }

    /// A quarter of a 1024-pixel screen, at least 290 × s; when less than 200 × s of the viewer
    /// would be left, the tray takes all the width the toolbars leave. Never negative.
    public int calcDefaultPanelWidth()
    {
        float s = _UIscale;
        int free = W - L - R;
        float wanted = W * 260f / 1024f;
        float lo = 290 * s, hi = free / 0.33f;
        int width = (int)(wanted < lo ? lo : wanted > hi ? hi : wanted);
        if (free - width >= 200 * s) return Math.Max(width, 0);
        int all = _leftMenuVisible && _rightMenuVisible ? free : _leftMenuVisible ? W - L : W - R;
        return Math.Max(all, 0);
    }

    /// Makes room for the right side: a wide slide narrows first; then the left tray closes, or the
    /// left toolbar hides, when the two sides do not fit.
    public void autoCloseLeftPanel()
    {
        Debug.Log("Close left panel if open");
        if (Globals.slideViewerMode == slideViewerDisplayModes.fullWidth || Globals.slideViewerMode == slideViewerDisplayModes.halfWidth)
        {
            Globals.slideViewerMode = Globals.slideViewerMode == slideViewerDisplayModes.fullWidth
                ? slideViewerDisplayModes.halfWidth : slideViewerDisplayModes.halfHeight;
            showSlideViewer();
            return;
        }
        int cpw = calcPanelWidth();
        bool left = TrayShowing(_leftToolTrayPanel), right = TrayShowing(_rightContentsTrayPanel);
        if (left && right ? W - L - cpw < R + 2 * cpw : left && W - L - cpw < R + cpw)
        {
            _leftToolbar.toggleAllOff();
            _leftToolTrayPanel.openCloseAnimated(true, false);
            callColourPickerCancel();
            callBrushSizeCancel();
            leftTweening(_leftToolTrayPanel);
        }
        else if (!left && right && W - L < R + cpw)
        {
            _leftMenuVisible = false;
            leftTweening(_leftToolTrayPanel);
        }
        if (TrayShowing(_leftToolTrayPanel) && W < R + 2 * cpw + L)
        {
            _leftToolTrayPanel.openCloseAnimated(true, false);
            enableCamera();
            if (_currentToolsButton != null) _currentToolsButton.toggleOff();
        }
    }

    /// Makes room for a left tray: the category column hides, or the right tray closes, when the
    /// two sides do not fit.
    public void autoCloseRightPanel()
    {
        int cpw = calcPanelWidth();
        bool left = TrayShowing(_leftToolTrayPanel), right = TrayShowing(_rightContentsTrayPanel);
        if (left && right)
        {
            if (W - R - cpw < cpw + L)
            {
                _rightMenuVisible = false;
                shutRightTray();
            }
        }
        else if (left)
        {
            if (W - R < cpw + L) _rightMenuVisible = false;
        }
        else if (right && W - R - cpw < L)
            shutRightTray();

        if (TrayShowing(_rightContentsTrayPanel) && W < R + 2 * cpw + L)
        {
            Debug.Log("Close right panel if open");
            _rightContentsTrayPanel.openCloseAnimated(true, false);
            if (_currentContentsButton != null) _currentContentsButton.toggleOff();
            closeSearchBoxIfOpen();
        }
    }

    // The right tray shut at once, its button off and its width given back.
    void shutRightTray()
    {
        _rightContentsTrayPanel.openCloseImmediate(false, true);
        if (_currentContentsButton != null) _currentContentsButton.toggleOff();
        setRightPanelWidth();
        _contentsPanelSize.x = 0;
        closeSearchBoxIfOpen();
    }

    // Open and not already on its way shut.
    static bool TrayShowing(QEVuiAnimatedPanel p) => p != null && p.isOpen() && !p.isClosing();

    /// Closes the search box (animated) and turns its button off without running its handler.
    public void closeSearchBoxIfOpen()
    {
        if (!_searchPanel.isOpen()) return;
        Debug.Log("Close search field");
        _searchButton.toggleOff();
        _searchPanel.openCloseAnimated(true, false);
        updateCookieRect();
    }

    /// The camera controls window at the bottom left, sized to the controls button.
    public void setControlsWindowSizeAndPlace()
    {
        float s = _UIscale;
        updateCookieRect();
        updateToolTrayPanels();
        int button = _controlsButton.getHeight();
        int height = (int)Math.Max(6 * s + button, (int)(8 * s + 3 * 22 * s));
        _controlsWindow.setHeight(height);
        _controlsWindow.setY(H + 2 - button);
        _controlsWindow.setX(47);
        _controlsWindow.setWidth((int)(298 * s));
    }
}
