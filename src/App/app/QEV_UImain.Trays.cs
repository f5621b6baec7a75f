using Engine;

namespace Strovane;

// The trays beside the toolbars: the rule by which a left-toolbar button opens, switches or closes
// the left tray, the category column that opens the right tray, and the callbacks that keep the
// viewer and the view cube beside whatever part of a tray shows.
public partial class QEV_UImain
{
    // ---- left tray ----

    /// The shared rule of left-toolbar buttons 0 to 4: the first press opens the tray animated, a
    /// second press of the same button closes it, another button keeps it open and swaps content.
    public void leftTrayAccess(QEVuiToolbuttonEvent e)
    {
        var b = e.button;
        var tray = _leftToolTrayPanel;
        _leftToolTrayToggle = b.getToggleState();
        if (tray.isClosed())
        {
            _currentToolsButton = b;
            tray.openCloseAnimated(true, b.getToggleState());
            autoCloseRightPanel();
        }
        else if (b == _currentToolsButton)
        {
            if (tray.isResizing()) tray.endResize();
            tray.openCloseAnimated(true, b.getToggleState());
        }
        else
        {
            _currentToolsButton = b;
            tray.setSpeed(1f);
            tray.resizePanel(_panelWidthLeft);
        }
        leftTweening(tray);
    }

    /// Keeps the view cube beside the visible part of the left tray and records that part's width
    /// (none while the tray is shut) for the viewer and the lens shift.
    public void leftTweening(QEVuiAnimatedPanel p)
    {
        if (p == null) return;
        float s = _UIscale;
        if (_leftMenuVisible)
        {
            // A shut tray shows nothing of itself: moving it (setRect) gives its clip the whole
            // rectangle again, so only its left edge, the left toolbar's right edge, counts.
            int x = (int)visibleRight(p);
            if (!_leftToolTrayPanel.isClosed()) x = Math.Max(x, (int)visibleRight(_leftToolTrayPanel));
            else x = Math.Max(x, 0);
            placeViewCube(new Vector3(x, T + mT, (int)(78 * s)), s);
            _toolsPanelSize.x = p.isClosed() ? 0 : p.getMaskRect().width;
        }
        else
            placeViewCube(new Vector3(0, T + mT, (int)(78 * s)), s);
    }

    static float visibleRight(QEVuiAnimatedPanel p) => p.isClosed() ? p.getMaskRect().x : p.getMaskRect().xMax;

    /// The left toolbar, drawn inside its panel.
    public void leftToolPanelContents(Rect r) => _leftToolbar.draw(r, _UIscale);

    /// Opens, switches or closes the left tray on `content` for a left-toolbar button.
    void leftTrayButton(QEVuiToolbuttonEvent e, Action content)
    {
        _leftToolTrayPanel.setDrawFunction(content);
        _leftToolTrayPanel.setSpeed(1f);
        setLeftPanelWidth();
        _leftToolTrayPanel.setRectWidth(_panelWidthLeft);
        leftTrayAccess(e);
        if (e.button.getToggleState()) _leftToolbar.setLastButtonUsed(e.button);
        else enableCamera();
    }

    /// The end of a left tray movement: pins and labels fade back in.
    public void leftToolTrayFinishedMoving() => updateDepthImage();

    /// The end of a right tray movement: pins and labels fade back in.
    public void rightToolTrayFinishedMoving() => updateDepthImage();

    void updateDepthImage()
    {
        if (_scenePins) _scenePins.fadeAllOn();
        if (_sceneLabels) _sceneLabels.fadeAllOn();
    }

    // ---- the category column and the right tray ----

    /// Builds the category column: one text button per category and, beside it, one arrow toggle
    /// (radio) that opens the right tray on that category. No categories give an empty column.
    public void initialiseSystemMenuFromContents(string[] names, string[] labels)
    {
        names ??= Array.Empty<string>();
        labels ??= Array.Empty<string>();
        int n = names.Length;
        _rightToolbarSystemButtons = new QEVuiToolbutton[n];
        _rightToolbarContentButtons = new QEVuiToolbutton[n];
        var arrows = icons.contentsArrowIcons;
        for (int i = 0; i < n; i++)
        {
            _rightToolbarSystemButtons[i] = new QEVuiToolbutton(names[i] ?? "", i < labels.Length ? labels[i] ?? "" : "",
                callSystemSelectFunction, "MpButtonRightSystem");
            _rightToolbarContentButtons[i] = new QEVuiToolbutton(Pair(arrows, i), callContentsSelectFunction, "MpButtonRightArrow", true);
            _rightToolbarContentButtons[i].setToRadio();
        }
        _rightSystemToolbar = new QEVuiToolbar(_rightToolbarSystemButtons, edgePosition.right);
        _rightContentsToolbar = new QEVuiToolbar(_rightToolbarContentButtons, edgePosition.right);
    }

    /// A category's text button: every structure of the category shown, or all hidden when they
    /// were all shown already.
    public void callSystemSelectFunction(QEVuiToolbuttonEvent e)
    {
        var name = getSystemName(e.id);
        Debug.Log("Category button: " + name);
        Analytics.CustomEvent("CategoryButtons", new Dictionary<string, object> { ["CategoryUsed"] = 1, ["CategoryName"] = name });
        getContentsList().toggleDisplayAllObjectsInSystem(e.id);
    }

    /// The category name of button `id` (line breaks for blanks); empty outside the column.
    public string getSystemName(int id) =>
        id >= 0 && id < _rightToolbarSystemButtons.Length ? _rightToolbarSystemButtons[id].getName() : "";

    /// The arrow strip beside the category buttons, drawn inside its panel.
    public void rightToolPanelContents(Rect r)
    {
        if (_rightContentsToolbar != null && _rightContentsToolbar.numOfTools() > 0)
            _rightContentsToolbar.draw(r, _UIscale);
    }

    /// An arrow of the category column: opens the right tray on that category, switches it to
    /// another category, or closes it on a second press.
    public void callContentsSelectFunction(QEVuiToolbuttonEvent e)
    {
        var b = e.button;
        var tray = _rightContentsTrayPanel;
        Debug.Log("Contents button " + e.id);
        tray.setDrawFunction(contents);
        setRightPanelWidth();
        tray.setRect(new Rect(R + _panelWidthRight + mR, T + mT, _panelWidthRight, H - mT));
        defocusSearchImmediately();
        _searchAsButton = true;
        var name = getSystemName(e.id);
        if (b.getToggleState()) initialiseSytemMenu(true, name, e.id);
        if (tray.isClosed())
        {
            tray.openCloseAnimated(true, b.getToggleState());
            autoCloseLeftPanel();
        }
        else if ((_currentContentsButton != null && _currentContentsButton != b) || b == _searchButton)
            tray.openImmediate();
        else if (_searchButton.getToggleState() && b.getToggleState())
            tray.openImmediate();
        else
            tray.openCloseAnimated(true, b.getToggleState());
        if (b.getToggleState()) autoCloseLeftPanel();
        _currentContentsButton = b;
    }

    /// The right tray's tweening callback: the width it shows now (none while shut).
    public void rightContentsTrayTweening() =>
        _contentsPanelSize.x = _rightContentsTrayPanel.isClosed() ? 0 : _rightContentsTrayPanel.getMaskRect().width;

    /// Opens the right tray when something asked for it since the last pass.
    public void openRightPanel()
    {
        if (!_openRightPanel) return;
        _openRightPanel = false;
        enableCamera();
        _rightContentsTrayPanel.openCloseAnimated(true, true);
    }

    // ---- the search box ----

    /// The search button's first steps: the right tray and the box take the default width, and
    /// until the first search the box simply opens and closes with the button.
    void openSearchBox(QEVuiToolbuttonEvent e)
    {
        bool on = _searchButton.getToggleState();
        setRightPanelWidth();
        _rightContentsTrayPanel.setRect(new Rect(R + _panelWidthRight + mR, T + mT, _panelWidthRight, H - mT));
        if (!on) defocusSearchImmediately();
        int p = Math.Min(_panelWidthRight, Math.Max(W - L - R, 0));
        _searchPanel.setRect(new Rect(p + R + mR, mT, p, T));
        if (_searchFirstUse)
        {
            _searchPanel.openCloseAnimated(true, on);
            _rightContentsTrayPanel.setDrawFunction(contents);
            updateCookieRect();
        }
    }
}
