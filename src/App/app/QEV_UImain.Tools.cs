using Engine;

namespace Strovane;

// The annotation tool tray: the narrow left tray of seventeen tool buttons for scene labels, pins
// and freehand markup, the brush-size and colour windows beside it, the erase-all question, and
// the operation that ends every drawing mode when another tray or a history step takes over.
public partial class QEV_UImain
{
    /// The colour the brush-size window draws its size circles and marker in.
    static readonly Color BrushSizeInk = new(0.484375f, 0.52734375f, 0.6015625f, 1f);
    /// The preset brush sizes and the left edges of their circles (scaled pixels at scale 1).
    public static readonly int[] BrushPresetSizes = { 1, 4, 7, 10, 13, 16 };
    public static readonly int[] BrushPresetLefts = { 22, 43, 72, 107, 148, 195 };

    bool LockOn => _lockMarkupButton != null && _lockMarkupButton.getToggleState();

    // ---- opening and closing ----

    /// Left-toolbar button 4: opens or closes the tool tray. While it is open the markup, pins and
    /// labels show; closing it ends every drawing mode.
    public void callToolsFunction(QEVuiToolbuttonEvent e)
    {
        bool on = e.button != null && e.button.getToggleState();
        _leftToolTrayPanel.setDrawFunction(toolTray);
        _leftToolTrayPanel.setSpeed(2f);
        _panelWidthLeft = _annontationToolpanelWidth;
        _leftToolTrayPanel.setRectWidth(_annontationToolpanelWidth);
        if (on) _leftToolbar.setLastButtonUsed(e.button);
        else _leftToolbar.clearLastButton();
        enableCamera();
        Globals.showSceneMarkup = LockOn || (_toolsButton != null && _toolsButton.getToggleState());
        Globals.showScenePins = Globals.showSceneLabels = true;
        if (_scenePins) _scenePins.showHide(true);
        _toolPanelOpen = LockOn || on;
        if (!on) endDrawingMode(true);
        callBrushSizeCancel();
        callColourPickerCancel();
        if (e.button != null) leftTrayAccess(e);
    }

    /// Opens the tool tray at once (a saved view with annotations was applied), unless the gallery,
    /// favourites or structure text holds the left tray.
    public void openToolsPanelImmediate()
    {
        bool was = _toolsButton != null && _toolsButton.getToggleState();
        _toolPanelOpen = was;
        if (IsOn(_galleryButton) || IsOn(_favouritesButton) || IsOn(_structureTextButton)) return;
        if (!was && _toolsButton != null)
        {
            _toolsButton.toggleOn();
            _leftToolbar.clearToggles(_toolsButton);
            callToolsFunction(new QEVuiToolbuttonEvent(_toolsButton.getId(), _toolsButton, true, true));
            _toolPanelOpen = true;
        }
        _leftToolTrayPanel.setDrawFunction(toolTray);
        _leftToolTrayPanel.setSpeed(2f);
        _panelWidthLeft = _annontationToolpanelWidth;
        _leftToolTrayPanel.setRectWidth(_annontationToolpanelWidth);
        _leftToolTrayPanel.openImmediate();
        leftTweening(_leftToolTrayPanel);
    }

    static bool IsOn(QEVuiToolbutton b) => b != null && b.getToggleState();

    /// Closes the tray animated and turns the tools button off, when both are on.
    public void closeToolsPanel()
    {
        if (!IsOn(_toolsButton) || _leftToolTrayPanel.isClosed()) return;
        _leftToolTrayPanel.openCloseAnimated(true, false);
        _toolsButton.toggleOff();
    }

    /// The left tray's content while it shows the tools.
    public void toolTray()
    {
        int H = clampScreen.height();
        GUI.enabled = true;
        GUI.Label(new Rect(0, 0, calcPanelWidth(), H - _topToolbarHeight), "", getSkin().GetStyle("MpBarToolsSeparator"));
        GUI.enabled = _UIenabled;
        _leftAnnotationToolsToolbar.draw(new Rect(0, 0, _panelWidthLeft, H - _topToolbarHeight - mT), _UIscale);
    }

    // ---- label and pin tools ----

    public void callAddLabelFunction(QEVuiToolbuttonEvent e) => LabelTool(e, "addLabel", m => m.addLabelMode);
    public void callRemoveLabelFunction(QEVuiToolbuttonEvent e) => LabelTool(e, "removeLabel", m => m.removeLabelMode);
    public void callEditLabelFunction(QEVuiToolbuttonEvent e) => LabelTool(e, "editLabel", m => m.editLabelMode);
    public void callMoveLabelFunction(QEVuiToolbuttonEvent e) => LabelTool(e, "moveLabel", m => m.moveLabelMode);
    public void callAddPinFunction(QEVuiToolbuttonEvent e) => PinTool(e, "addPin", m => m.addPinMode);
    public void callRemovePinFunction(QEVuiToolbuttonEvent e) => PinTool(e, "removePin", m => m.removePinMode);
    public void callEditPinFunction(QEVuiToolbuttonEvent e) => PinTool(e, "editPin", m => m.editPinMode);

    void LabelTool(QEVuiToolbuttonEvent e, string entry, Func<QEV_ObjectManager, Action<bool>> mode) =>
        StructureTool(e, "ToolsLabel", entry, mode);

    void PinTool(QEVuiToolbuttonEvent e, string entry, Func<QEV_ObjectManager, Action<bool>> mode) =>
        StructureTool(e, "ToolsPin", entry, mode);

    // A pin or label tool: no markup mode, the structure manager's tool follows the button.
    void StructureTool(QEVuiToolbuttonEvent e, string eventName, string entry, Func<QEV_ObjectManager, Action<bool>> mode)
    {
        ToolEvent(eventName, entry);
        if (_sceneMarkup) _sceneMarkup.doNothing();
        if (_objectManager) mode(_objectManager)(State(e));
        callBrushSizeCancel();
        callColourPickerCancel();
    }

    static bool State(QEVuiToolbuttonEvent e) => e.button != null && e.button.getToggleState();

    static void ToolEvent(string name, string entry) =>
        Analytics.CustomEvent(name, new Dictionary<string, object> { [entry] = 1 });

    void CancelStructureTools()
    {
        if (!_objectManager) return;
        _objectManager.cancelAddPins();
        _objectManager.cancelAddLabels();
    }

    /// Turns the seven pin and label tool buttons off without running their handlers.
    public void turnOffPinAndLabelButtons()
    {
        for (int i = 0; i <= 6; i++) _leftAnnotationToolsButtons[i].toggleOff();
    }

    // ---- markup tools ----

    public void callCircleDrawFunction(QEVuiToolbuttonEvent e) => DrawTool(e, "drawCircle", m => m.circle);
    public void callLineDrawFunction(QEVuiToolbuttonEvent e) => DrawTool(e, "drawLine", m => m.line);
    public void callArrowDrawFunction(QEVuiToolbuttonEvent e) => DrawTool(e, "drawArrow", m => m.arrow);
    public void callBrushDrawFunction(QEVuiToolbuttonEvent e) => DrawTool(e, "drawFreehand", m => m.brush);

    // A drawing tool: the overlay's old drawing goes the first time it is drawn on after a clear.
    void DrawTool(QEVuiToolbuttonEvent e, string entry, Func<SceneMarkup, Action<bool>> mode)
    {
        ToolEvent("ToolsLine", entry);
        if (_sceneMarkup)
        {
            _sceneMarkup.cancelTextEditMode(false);
            if (!_sceneMarkup.beenUsed) _sceneMarkup.clearDrawingOnly();
            _sceneMarkup.beenUsed = true;
        }
        turnOffPinAndLabelButtons();
        if (_sceneMarkup) mode(_sceneMarkup)(State(e));
        CancelStructureTools();
    }

    /// The text-note tool: clicks place text labels on the markup.
    public void callAnnotationFunction(QEVuiToolbuttonEvent e)
    {
        ToolEvent("ToolsNotes", "addNote");
        addToHistory();
        if (_sceneMarkup) _sceneMarkup.cancelTextEditMode();
        turnOffPinAndLabelButtons();
        if (_sceneMarkup) _sceneMarkup.text(State(e));
        CancelStructureTools();
        callBrushSizeCancel();
        callColourPickerCancel();
    }

    public void callEraseBrushFunction(QEVuiToolbuttonEvent e)
    {
        if (_sceneMarkup) _sceneMarkup.cancelTextEditMode(false);
        turnOffPinAndLabelButtons();
        if (_sceneMarkup) _sceneMarkup.erase(State(e));
        CancelStructureTools();
        callColourPickerCancel();
    }

    public void callBrushSizeFunction(QEVuiToolbuttonEvent e)
    {
        PlaceBeside(_brushSizeWindow, e);
        _brushSizeWindow.display = State(e);
        callColourPickerCancel();
        LeaveOtherTools();
    }

    public void callDrawColourFunction(QEVuiToolbuttonEvent e)
    {
        PlaceBeside(_colourPickerWindow, e);
        _colourPickerWindow.display = State(e);
        callBrushSizeCancel();
        LeaveOtherTools();
    }

    void PlaceBeside(QEVuiFloatingWindow w, QEVuiToolbuttonEvent e) => PlaceBeside(w, e.button);

    // The window opens right of the tray, level with its button, moved up as far as it must to
    // stay on the screen. The stored rectangle is the kept one, so it tells where the window is.
    void PlaceBeside(QEVuiFloatingWindow w, QEVuiToolbutton button)
    {
        w.setX(_leftToolbarButtonsWidth + _annontationToolpanelWidth);
        if (button != null) w.setY(button.getDisplayRect().y + 34);
        var kept = clampScreen.clampRect(w.getDisplayRect(), ToolWindowView(), 0, 4);
        w.setX(kept.x);
        w.setY(kept.y);
    }

    // The room of the colour and brush-size windows: the viewer with the left tray, cut at the
    // screen's foot (the viewer's rectangle runs a few pixels past the edges).
    Rect ToolWindowView()
    {
        var v = _viewerPanelAndLeftPanelRect;
        return new Rect(v.x, v.y, v.width, Math.Min(v.yMax, clampScreen.height()) - v.y);
    }

    // The colour and size windows end the text note and the pin and label tools.
    void LeaveOtherTools()
    {
        if (_sceneMarkup) _sceneMarkup.cancelTextEditMode(false);
        if (IsOn(_annotationButton))
        {
            _annotationButton.toggleOff();
            if (_sceneMarkup) _sceneMarkup.doNothing();
        }
        turnOffPinAndLabelButtons();
        CancelStructureTools();
    }

    public void callEraseAllFunction(QEVuiToolbuttonEvent e)
    {
        _confirmClearImageDialog.display = true;
        callBrushSizeCancel();
        callColourPickerCancel();
        if (_sceneMarkup) _sceneMarkup.doNothing();
    }

    /// The lock: locked markup survives a view change and stays shown with the tray closed.
    public void callLockDrawingFunction(QEVuiToolbuttonEvent e)
    {
        Globals.lockSceneMarkup = State(e);
        if (_sceneMarkup) _sceneMarkup.cancelTextEditMode(false);
        turnOffPinAndLabelButtons();
        CancelStructureTools();
    }

    // ---- erase all ----

    /// The erase-all question's text, in the light text of the other questions on the dark window;
    /// the line starts at the middle of the window, the label tall enough for the style's padding.
    public void clearMarkupMessage(Rect r)
    {
        var style = getSkin().GetStyle("MpBarTextGrey91");
        GUI.Label(new Rect(100, r.height * 0.5f - style.padding.top, r.width, 20 + style.padding.vertical), Globals.Ms_ClearAllMarkup ?? "", style);
    }

    public void callClearMarkupOK() => callClearMarkupOK(true);

    public void callClearMarkupCancel() { }

    /// Clears the markup (locked markup too when forced, which also releases the lock), every pin
    /// and scene label, and resets the pin and label tools.
    public void callClearMarkupOK(bool forceClear)
    {
        if (_sceneMarkup) _sceneMarkup.cancelTextEditMode(false);
        if (forceClear)
        {
            if (_sceneMarkup) _sceneMarkup.clearAll();
            if (_lockMarkupButton != null) _lockMarkupButton.toggleOff();
            Globals.lockSceneMarkup = false;
        }
        else if (_sceneMarkup) _sceneMarkup.clearAllunlessLocked();
        turnOffPinAndLabelButtons();
        if (_objectManager) _objectManager.clearExistingPinsAndLabels();
        CancelStructureTools();
    }

    // ---- ending the drawing modes ----

    public void endDrawingMode() => endDrawingMode(true);

    /// Ends every pin, label and markup mode and turns the tool buttons off, the lock kept. With
    /// `updateShow` the markup stays shown only while locked.
    public void endDrawingMode(bool updateShow)
    {
        CancelStructureTools();
        bool locked = LockOn;
        if (updateShow) Globals.showSceneMarkup = locked;
        bool show = _toolPanelOpen || Globals.showSceneMarkup;
        Globals.showScenePins = Globals.showSceneLabels = Globals.showSceneMarkupLabels = show;
        if (_scenePins) _scenePins.showHide(Globals.showScenePins);
        if (_sceneMarkup)
        {
            _sceneMarkup.cancelTextEditMode(false);
            _sceneMarkup.doNothing();
        }
        callBrushSizeCancel();
        callColourPickerCancel();
        if (_leftAnnotationToolsToolbar != null) _leftAnnotationToolsToolbar.toggleAllOff();
        if (locked && _lockMarkupButton != null) _lockMarkupButton.toggleOn();
    }

    // ---- the two windows ----

    public void callBrushSizeCancel()
    {
        if (_brushSizeButton != null) _brushSizeButton.toggleOff();
        if (_brushSizeWindow != null) _brushSizeWindow.display = false;
    }

    public void callColourPickerCancel()
    {
        if (_colourPickerButton != null) _colourPickerButton.toggleOff();
        if (_colourPickerWindow != null) _colourPickerWindow.display = false;
    }

    /// Hands the chosen brush size to the markup, so the next stroke is drawn at that width.
    public void applyBrushSize()
    {
        if (_sceneMarkup) _sceneMarkup.setBrushSize(_brushSize);
    }

    /// The preset whose marker a brush size sits under.
    public static int BrushPresetIndex(float size) => Math.Clamp((int)MathF.Floor((size - 1f) / 15f * 5f), 0, 5);

    /// The brush-size window: the current size, a slider from 1 to 16, and six preset sizes.
    public void brushSize(Rect r)
    {
        var skin = getSkin();
        float s = _UIscale, d = _brushSize;
        var circle = skin.GetStyle("MpWhiteCircle");
        GUI.color = BrushSizeInk;
        GUI.Box(new Rect((25 - d) * s, (33 - d) * s, 2 * d * s, 2 * d * s), "", circle);
        GUI.color = Color.white;
        float v = GUI.HorizontalSlider(new Rect(50 * s, 30 * s, 175 * s, 20 * s), _brushSize, 1f, 16f);
        if (v != _brushSize)
        {
            _brushSize = v;
            if (_sceneMarkup) _sceneMarkup.setBrushSize(MathF.Round(_brushSize, MidpointRounding.AwayFromZero));
        }
        GUI.Box(new Rect(25 * s, 55 * s, 200 * s, 2 * s), "", skin.GetStyle("MpLineDivider"));
        GUI.color = BrushSizeInk;
        for (int k = 0; k < BrushPresetSizes.Length; k++)
        {
            int e = BrushPresetSizes[k], o = BrushPresetLefts[k];
            if (GUI.Button(new Rect((o - 12) * s, 63 * s, (2 * e + 24) * s, 60 * s), "", GUIStyle.none))
            {
                _brushSize = e;
                if (_sceneMarkup) _sceneMarkup.setBrushSize(e);
            }
            GUI.Box(new Rect(o * s, (98 - e) * s, 2 * e * s, 2 * e * s), "", circle);
        }
        int m = BrushPresetIndex(_brushSize);
        int centre = BrushPresetLefts[m] + BrushPresetSizes[m];
        GUI.Box(new Rect((centre - 10) * s, 63 * s, 20 * s, 10 * s), "", skin.GetStyle("MpWhiteTriangle"));
        GUI.color = Color.white;
    }

    /// The colour window: the current colour, the wheel with its brightness slider, and presets.
    public void colourPicker(Rect r)
    {
        var skin = getSkin();
        float s = _UIscale;
        var wheel = icons != null ? icons.colourPickerImage : null;
        var cursor = icons != null ? icons.colourSelectorIcon : null;
        float w = wheel ? wheel.width : 0, h = wheel ? wheel.height : 0;
        float cw = cursor ? cursor.width * s : 0, ch = cursor ? cursor.height * s : 0;
        var R = new Rect(48 * s, 25 * s, w * s, h * s);
        var centre = new Vector2(R.x + w * s / 2f, R.y + h * s / 2f);
        float b = _colourPickerBrightness;

        GUI.color = _colourPickerCol;
        GUI.Box(new Rect(10 * s, 20 * s, 32 * s, 32 * s), "", skin.GetStyle("MpWhiteCircle"));
        GUI.color = new Color(2 * b, 2 * b, 2 * b, 1f);
        if (wheel) GUI.DrawTexture(R, wheel);
        GUI.color = Color.white;
        GUI.Box(new Rect(25 * s, 164 * s, 200 * s, 2 * s), "", skin.GetStyle("MpLineDivider"));

        float nb = GUI.VerticalSlider(new Rect(200 * s, 25 * s, 25 * s, h * s), _colourPickerBrightness, 0.5f, 0f);
        if (nb != _colourPickerBrightness)
        {
            _colourPickerBrightness = nb;
            PickWheelColour(w * s / 2f);
        }
        if (cursor) GUI.DrawTexture(_colourCircleCursorRect, cursor);

        var ev = Event.current;
        if (ev != null && Input.GetMouseButtonDown(0) && !_colourPickerWindow.isDragging() && R.Contains(ev.mousePosition))
        {
            _selectedColourPreset = -1;
            var p = ev.mousePosition;
            if (Vector2.Distance(p, centre) < w * s / 2f - 1f)
            {
                _colourPickerPos = new Vector2(p.x - R.x, h * s - (p.y - R.y));
                PickWheelColour(w * s / 2f);
                _colourCircleCursorRect = new Rect(p.x - cw / 2f, p.y - ch / 2f, cw, ch);
            }
        }

        var presets = colourPresets ?? Array.Empty<Color>();
        for (int i = 0; i < presets.Length; i++)
        {
            float x = 18 + 32 * i;
            GUI.color = presets[i];
            if (GUI.Button(new Rect((x - 8) * s, 166 * s, 40 * s, 50 * s), "", GUIStyle.none))
            {
                _selectedColourPreset = i;
                _colourPickerCol = presets[i];
                if (_sceneMarkup) _sceneMarkup.setBrushColour(presets[i]);
                Color.RGBToHSV(presets[i], out float ph, out float ps, out float pv);
                _colourPickerBrightness = pv * 0.5f;
                if (_sceneMarkup)
                {
                    // The wheel position counts from the picture's top; the picked point from its bottom.
                    var top = _sceneMarkup.posFromHSB(new Vector2(R.width, R.height), new HSBColor(ph, ps, pv));
                    _colourPickerPos = new Vector2(top.x, R.height - top.y);
                    _colourCircleCursorRect = new Rect(R.x + top.x - cw / 2f, R.y + top.y - ch / 2f, cw, ch);
                }
            }
            GUI.Box(new Rect(x * s, 186 * s, 20 * s, 20 * s), "", skin.GetStyle("MpWhiteSquare"));
        }
        if (_selectedColourPreset >= 0 && _selectedColourPreset < presets.Length)
        {
            GUI.color = presets[_selectedColourPreset];
            GUI.Box(new Rect((18 + 32 * _selectedColourPreset) * s, 168 * s, 20 * s, 10 * s), "", skin.GetStyle("MpWhiteTriangle"));
        }
        GUI.color = Color.white;
    }

    // The colour at the picked wheel point at the current brightness becomes the markup colour.
    void PickWheelColour(float radius)
    {
        if (!_sceneMarkup) return;
        float b = _colourPickerBrightness;
        var c = _sceneMarkup.getHSBcolour(_colourPickerPos, radius, Math.Clamp(2 * b, 0f, 1f), Math.Clamp(2 * (1 - b), 0f, 1f)).ToColor();
        _colourPickerCol = c;
        _sceneMarkup.setBrushColour(c);
    }
}
