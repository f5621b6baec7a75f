using Engine;

namespace Strovane;

// The slide area of the left tray: the slide modes and the tray widths they take, loading a slide
// by name (never the one already held), the slide's top and bottom bars, and the link between the
// slide and the model: a tap on a region selects its structure, a selection highlights its regions.
public partial class QEV_UImain
{
    /// The slide widget; made on first use and kept for every later slide.
    public urlLabelledImage _labelledImage;

    // ---- sizes ----

    /// Height of the slide area for the current mode: half the tray at half height, the whole tray
    /// height while the slide has the tray to itself, none while hidden.
    public int getSlideViewerHeight() => Globals.slideViewerMode switch
    {
        slideViewerDisplayModes.halfHeight => (int)((H - T - mT - mB) * 0.5f),
        slideViewerDisplayModes.halfWidth or slideViewerDisplayModes.fullWidth => H - T - mT,
        _ => 0,
    };

    /// Half the width the toolbars leave.
    public int calcHalfPanelWidth() => (int)(((_rightMenuVisible ? W - R : W) - L) * 0.5f);

    /// All the width the toolbars and an open right tray leave.
    public int calcFullPanelWidth()
    {
        if (!_rightMenuVisible) return W - L;
        return _rightContentsTrayPanel != null && _rightContentsTrayPanel.isOpen() ? W - R - L - _panelWidthRight : W - R - L;
    }

    /// The left tray's width for its content: the slide's modes set it while they own the tray.
    public int calcPanelWidth() => Globals.slideViewerMode switch
    {
        slideViewerDisplayModes.fullWidth => calcFullPanelWidth(),
        slideViewerDisplayModes.halfWidth => calcHalfPanelWidth(),
        _ => calcDefaultPanelWidth(),
    };

    // ---- modes ----

    /// Lays the left tray out for the slide mode. The annotation tools and the settings keep an
    /// open tray; then only the mode to give back is noted.
    public void showSlideViewer()
    {
        preSettingsSlideViewerMode = Globals.slideViewerMode;
        if (_leftToolTrayPanel == null) return;     // the screen has not started: no tray yet
        var last = _leftToolbar.getLastButtonUsed();
        if ((last == _toolsButton || last == _settingsButton) && last != null && _leftToolTrayPanel.isOpen()) return;
        switch (Globals.slideViewerMode)
        {
            case slideViewerDisplayModes.hidden:
                enableCamera();
                break;
            case slideViewerDisplayModes.halfWidth:
                _leftToolTrayPanel.setDrawFunction(slideViewer);
                _panelWidthLeft = calcHalfPanelWidth();
                enableCamera();
                break;
            case slideViewerDisplayModes.fullWidth:
                _leftToolTrayPanel.setDrawFunction(slideViewer);
                _panelWidthLeft = calcFullPanelWidth();
                disableCamera();
                break;
            default:
                if (_currentSlideFunction != null) _leftToolTrayPanel.setDrawFunction(_currentSlideFunction);
                _panelWidthLeft = calcDefaultPanelWidth();
                enableCamera();
                break;
        }
        _leftToolTrayPanel.setSpeed(0.25f);
        _leftToolTrayPanel.resizePanel(_panelWidthLeft);
    }

    /// Before a view is applied: no slide shown, its highlights cleared (the widget made when
    /// there is none yet), the cadaver button as the setting.
    public void slideClear()
    {
        Globals.slideViewerMode = slideViewerDisplayModes.hidden;
        if (_labelledImage != null) _labelledImage.clearHighlight();
        else
        {
            var ic = SlideIcons;
            _labelledImage = new urlLabelledImage(ic.slideZoomInIcon, ic.slideZoomResetIcon, ic.slideZoomOutIcon, ic.slideLoadingIcon);
            _labelledImage.setTint(HighlightColour());
            _labelledImage.setLabelStyle(getSkin().GetStyle("MpBarTop"));
        }
        _slideCadaverMode = Globals.cadaverMode;
    }

    /// Loads the named slide unless the widget holds it already (then a closed slide is only
    /// shown again at half height).
    public void slideDownload(string name, string title, mediaType type)
    {
        // A gallery scene being applied links its slide to itself; otherwise (a history step, a
        // launch link) a slide already linked keeps its link and a new one is looked up.
        if (_sceneBeingShown != null || _slideLink.slide != name)
            _slideLink = slideViewFor(name, _sceneBeingShown, _sceneBeingShownLayer, Globals.galleryBookmarks);
        bool held = _labelledImage != null && _labelledImage.getLoaded() && _labelledImage.name == name;
        if (held && Globals.slideViewerMode != slideViewerDisplayModes.hidden)
        {
            Debug.Log("same slide not downloading");
            return;
        }
        if (held)
        {
            Globals.slideViewerMode = slideViewerDisplayModes.halfHeight;
            Debug.Log("same slide not downloading, reshow it");
            return;
        }
        Debug.Log("new slide download it");
        if (_labelledImage != null) _labelledImage.unload();
        if (Globals.slideViewerMode == slideViewerDisplayModes.hidden) Globals.slideViewerMode = slideViewerDisplayModes.halfHeight;
        Analytics.CustomEvent("Slides", new Dictionary<string, object> { ["download"] = 1 });
        downloadImageManager.Instance.downloadSlide(name, type == mediaType.dissectionSlide, title, slideDownLoaded);
    }

    /// The slide's files have been read: the widget shows them, linked to the current view.
    public void slideDownLoaded(urlLabelledImageStruct image)
    {
        if (image == null || !image.ok)
        {
            Debug.LogWarning("Slide " + (image == null ? "" : image.id) + " could not be shown: " + (image == null ? "" : image.error));
            return;
        }
        Resources.UnloadUnusedAssets();
        var style = getSkin().GetStyle("MpBarTop");
        var ic = SlideIcons;
        if (_labelledImage != null) _labelledImage.loadNewImage(style, image.image, image.rle, image.xml);
        else _labelledImage = new urlLabelledImage(style, ic.slideLoadingIcon, image.image, image.rle, image.xml);
        Resources.UnloadUnusedAssets();

        var w = _labelledImage;
        w.name = image.id;
        w.setIcons(ic.slideZoomInIcon, ic.slideZoomResetIcon, ic.slideZoomOutIcon, ic.slideResetBookmarkIcon);
        w.setTint(HighlightColour());
        w.enableRollovers = Globals.showRollovers;
        w.enableStructureName = false;
        w.currentLinkedBookmarkName = slideLinkFor(image.id).view;
        w.multiSelectMode = _multiSelectButton != null && _multiSelectButton.getToggleState();
        Debug.Log("Slide " + image.id + " belongs to view: " + w.currentLinkedBookmarkName);
        if (showExtraSlideControls)
        {
            w.setExtraBtns(slideControlsExtra);
            _slideCadaverMode = Globals.cadaverMode;
        }
        if (Globals.slideViewerMode == slideViewerDisplayModes.hidden) Globals.slideViewerMode = slideViewerDisplayModes.halfHeight;
    }

    // The screen's icons; before its start routine has run, the built-in ones.
    IconSet SlideIcons => icons ?? Icons;

    Color HighlightColour() =>
        _highlightIndex >= 0 && _highlightIndex < _highlightColors.Length ? _highlightColors[_highlightIndex] : new Color(0f, 1f, 1f, 1f);

    /// The next tap on the slide is swallowed (the interface is off, or a bar button took it).
    public void blockSlideClicks()
    {
        if (_labelledImage != null) _labelledImage.disableClicking = true;
    }

    // ---- drawing ----

    /// The left tray's content while the slide has it to itself.
    public void slideViewer() => drawSlideViewerArea(new Rect(0, 0, _toolsPanelSize.x, getSlideViewerHeight()));

    /// The slide area in r (tray coordinates): background, bottom bar, the slide, the top bar with
    /// the mode buttons, and the slide's title.
    public void drawSlideViewerArea(Rect r)
    {
        float s = _UIscale;
        GUI.enabled = true;
        GUI.Box(r, "", GUI.skin.GetStyle("MpSlideBackground"));
        GUI.enabled = _UIenabled;
        GUI.BeginGroup(r);
        float rw = r.width, rh = r.height;
        var bar = GUI.skin.GetStyle("MpToolbarSlideViewer");
        GUI.Box(GUIint.Rect(0, rh - 55 * s, rw, 60 * s), "", bar);
        var ir = GUIint.Rect(0, 65 * s, rw, rh - 120 * s);
        if (_labelledImage != null && Globals.slideViewerMode != slideViewerDisplayModes.hidden)
            _labelledImage.draw(ir, rw, rh - (int)(125 * s), resetSlide, highlightModelFromSlide, (int)(55 * s), (int)(15 * s), s);

        GUI.Box(GUIint.Rect(0, 0, rw, 70 * s), "", bar);
        var half = icons.slideHalfScreenIcon;
        int bw = (int)(s * (half ? half.width : 64) * 0.5f), bh = (int)(s * (half ? half.height : 64) * 0.5f);
        int y = (int)(8 * s);
        var button = GUI.skin.GetStyle("Button");
        // The three mode buttons side by side about the middle, a small gap between them.
        int gap = (int)(8 * s), middle = (int)(rw * 0.5f - bw * 0.5f);
        if (GUI.Button(GUIint.Rect(middle - bw - gap, y, bw, bh), new GUIContent(icons.slideHalfHeightIcon, Globals.Tt_HalfHeight), button))
            slideModeButton(slideViewerDisplayModes.halfHeight);
        if (GUI.Button(GUIint.Rect(middle, y, bw, bh), new GUIContent(icons.slideHalfScreenIcon, Globals.Tt_HalfWidth), button))
            slideModeButton(slideViewerDisplayModes.halfWidth);
        if (GUI.Button(GUIint.Rect(middle + bw + gap, y, bw, bh), new GUIContent(icons.slideFullScreenIcon, Globals.Tt_FullWidth), button))
            slideModeButton(slideViewerDisplayModes.fullWidth);
        if (GUI.Button(GUIint.Rect(rw - bw - 5, y, bw, bh), new GUIContent(icons.slideCloseIcon, Globals.Tt_CloseSlide), button))
            closeSlide();

        if (_labelledImage != null) _labelledImage.drawTitle(new Rect(ir.x, ir.y, ir.width, ir.height), s);
        GUI.EndGroup();
    }

    // A mode button of the top bar: the tray follows the mode, and the step goes into the history.
    void slideModeButton(slideViewerDisplayModes mode)
    {
        Globals.slideViewerMode = mode;
        if (_currentSlideFunction != null) _leftToolTrayPanel.setDrawFunction(_currentSlideFunction);
        blockSlideClicks();
        Globals.disableClicking = true;
        showSlideViewer();
        addToHistory();
    }

    // The close button: no slide, the tray back to its content at the default width.
    void closeSlide()
    {
        Globals.slideViewerMode = slideViewerDisplayModes.hidden;
        preSettingsSlideViewerMode = slideViewerDisplayModes.undefined;
        if (_currentSlideFunction != null) _leftToolTrayPanel.setDrawFunction(_currentSlideFunction);
        _panelWidthLeft = calcDefaultPanelWidth();
        _leftToolTrayPanel.setSpeed(0.25f);
        _leftToolTrayPanel.resizePanel(_panelWidthLeft);
        blockSlideClicks();
        Globals.disableClicking = true;
        addToHistory();
        enableCamera();
    }

    /// The slide's own extra buttons: false colour and the model's cadaver colours.
    public void slideControlsExtra(Rect area)
    {
        float s = _UIscale;
        var w = _labelledImage;
        if (w == null) return;
        var button = GUI.skin.GetStyle("Button");
        var fc = icons.slideFalseColsIcon;
        int bw = (int)(s * (fc ? fc.width : 64) * 0.5f), bh = (int)(s * (fc ? fc.height : 64) * 0.5f);
        GUI.changed = false;
        bool falseColour = GUI.Toggle(new Rect(18, 0, bw, bh), w.FalseColourState, new GUIContent(fc, Globals.Tt_FalseColour), button);
        if (GUI.changed)
        {
            w.FalseColourState = falseColour;
            w.falseColourImage();
            if (falseColour) Analytics.CustomEvent("Slides", new Dictionary<string, object> { ["falseColour"] = 1 });
        }
        GUI.changed = false;
        bool cadaverState = GUI.Toggle(new Rect(bw + 18 + 6, 0, bw, bh), _slideCadaverMode, new GUIContent(icons.slideCadaverColsIcon, Globals.Tt_CadaverColours), button);
        if (GUI.changed)
        {
            _slideCadaverMode = cadaverState;
            cadaverLocalOnly(cadaverState);
            if (cadaverState) Analytics.CustomEvent("Slides", new Dictionary<string, object> { ["cadaverMode"] = 1 });
        }
    }

    /// The model's cadaver colours for the slide only: the stored setting stays as it is.
    public void cadaverLocalOnly(bool state)
    {
        if (!_objectManager) return;
        _objectManager.cadaverMaterials(state);
        _objectManager.highlightCurrentSelection(true);
        _objectManager.secondaryHighlightOn();
    }

    // ---- the slide's view ----

    // The gallery view the slide asked for last belongs to, and the layer it is shown at.
    (string slide, string view, int layer) _slideLink = ("", "", -1);
    // The gallery scene being applied right now (see displaySceneBookmark), so the slide it brings
    // links to that scene at the layer it is shown at.
    string _sceneBeingShown;
    int _sceneBeingShownLayer = -1;

    /// The gallery view a slide belongs to: the scene being applied when it carries that slide (at
    /// the layer it is applied at); else the last gallery view carrying it, at its default layer;
    /// else none ("").
    public static (string slide, string view, int layer) slideViewFor(string slide, string applying, int applyingLayer, bookmarks gallery)
    {
        slide ??= "";
        if (gallery == null || slide.Length == 0) return (slide, "", -1);
        if (applying != null && gallery.viewExists(applying) && gallery.views[applying].slideName == slide)
            return (slide, applying, applyingLayer);
        (string, string, int) found = (slide, "", -1);
        foreach (var (name, view) in gallery.views)
            if (view != null && view.slideName == slide) found = (slide, name, view.defaultLayer);
        return found;
    }

    // The link of the slide of that name: the one noted when it was asked for, else looked up.
    (string slide, string view, int layer) slideLinkFor(string slide) =>
        _slideLink.slide == slide ? _slideLink : slideViewFor(slide, null, -1, Globals.galleryBookmarks);

    /// The slide's reset button: the view the shown slide belongs to again (however the slide was
    /// opened), zoom and false colour back.
    public void resetSlide()
    {
        var w = _labelledImage;
        if (w == null) return;
        var link = slideLinkFor(w.name);
        Debug.Log("reset slide to: " + link.view);
        if (link.view.Length > 0) displayGalleryScene(link.view, link.layer, true, true, true, false, true);
        w.multiSelectMode = _multiSelectButton != null && _multiSelectButton.getToggleState();
        w.resetZoom();
        w.FalseColourState = false;
        w.falseColourImage();
    }

    // ---- slide to model ----

    /// A tap on a slide region selects its structure; a paired structure selects the side or
    /// sides shown (both when neither is). A region whose model is neither selects nothing.
    public void highlightModelFromSlide(Color col)
    {
        if (_labelledImage == null || !_objectManager) return;
        var n = _labelledImage.getBaseModelName(col);
        var m = _objectManager;
        var picks = slideRegionTargets(n, m.isObject, m.isLeftObject, m.isRightObject, m.isObjectActive);
        if (picks.Length == 0)
        {
            Debug.Log("Slide region " + RGBCode(col) + " names no structure of the model (" + n + "); nothing selected");
            return;
        }
        // The pointer is over the slide, so the GUI has raised the click guard; the selection
        // asked for here is meant.
        Globals.disableClicking = false;
        m.selectModelbyName(picks[0]);
        for (int i = 1; i < picks.Length; i++)
        {
            Globals.disableClicking = false;
            m.multiselectModelbyName(picks[i]);
        }
        Globals.disableClicking = true;
        Analytics.CustomEvent("Slides", new Dictionary<string, object> { ["structure selected"] = 1 });
        if (Globals.homeOnSelectInSlide && _cameraControl && !_cameraControl.cameraHomeObjectAnimated())
            displayHiddenObjectWarningMessage();
    }

    static string RGBCode(Color col) => urlLabelledImage.RGBToTextCode(col);

    /// The model names a tap on region model `n` selects, in order: the structure itself; else of
    /// a left/right pair the sides shown, or both when neither is; nothing when n is neither.
    public static string[] slideRegionTargets(string n, Func<string, bool> isObject, Func<string, bool> isLeft,
        Func<string, bool> isRight, Func<string, bool> isActive)
    {
        if (string.IsNullOrEmpty(n)) return Array.Empty<string>();
        if (isObject(n)) return new[] { n };
        bool hasL = isLeft(n), hasR = isRight(n);
        if (!hasL && !hasR) return Array.Empty<string>();
        bool r = hasR && isActive(n + "_R");
        bool l = hasL && isActive(n + "_L");
        if (l) return r ? new[] { n + "_L", n + "_R" } : new[] { n + "_L" };
        if (r) return new[] { n + "_R" };
        var both = new List<string>();
        if (hasL) both.Add(n + "_L");
        if (hasR) both.Add(n + "_R");
        return both.ToArray();
    }

    // ---- model to slide ----

    public void highlightSlideFromModel(Color colour)
    {
        if (_labelledImage != null) _labelledImage.highlightImage_ExtControl(colour);
    }

    public void highlightSlideFromModel(GameObject obj)
    {
        if (_labelledImage == null || !_objectManager) return;
        _labelledImage.highlightImage_ExtControl(_objectManager.getRleFromObject(obj));
    }

    public void highlightSlideFromModel(GameObject[] objs)
    {
        if (_labelledImage == null || !_objectManager || objs == null) return;
        // The regions of exactly these structures, in one recolouring.
        var cols = objs.Where(o => o).Select(o => _objectManager.getRleFromObject(o)).ToArray();
        if (cols.Length == 0) _labelledImage.clearHighlight();
        else _labelledImage.highlightImage(cols, true);
    }

    /// Forwards to the highlight of the given structures.
    public void clearSlideHighlights(GameObject[] objs) => highlightSlideFromModel(objs);

    public void clearAllSlideHighlights()
    {
        if (_labelledImage != null) _labelledImage.clearHighlight();
    }
}
