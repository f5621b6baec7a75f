using System.Globalization;
using Engine;

namespace Strovane;

// The settings tray: one scrolling column of rows (colours, language, text size, zoom speed, UI
// scale, home, display and render switches, AR), each change applied at once and saved.
public partial class QEV_UImain
{
    public QEVscrollPanel _settingsScroller = new();
    /// The UI-scale row's texts, one per position 0 … 6.
    public static readonly string[] ScaleSelectorTexts = { "0.75", "0.88", "1", "1.13", "1.25", "1.38", "1.5" };
    public Texture2D[] textSizeIcons = Array.Empty<Texture2D>();
    /// The language list of the settings tray is open.
    public static bool languageListOpen;
    readonly Dictionary<string, int> _settingsAnalytics = new();

    /// Left-toolbar button 3: opens or closes the settings tray; a shown slide makes room by going
    /// to half height while the tray is open.
    public void callSettingsFunction(QEVuiToolbuttonEvent e)
    {
        languageListOpen = false;
        _leftToolTrayPanel.setDrawFunction(settings);
        _leftToolTrayPanel.setSpeed(1f);
        if (e.button.getToggleState())
        {
            _leftToolbar.setLastButtonUsed(e.button);
            preSettingsSlideViewerMode = Globals.slideViewerMode;
            if (Globals.slideViewerMode != slideViewerDisplayModes.hidden && Globals.slideViewerMode != slideViewerDisplayModes.undefined)
                Globals.slideViewerMode = slideViewerDisplayModes.halfHeight;
        }
        else usePreSettingsSlideViewerMode();
        enableCamera();
        int w = calcDefaultPanelWidth();
        _panelWidthLeft = _settingsPanelWidth = w;
        _leftToolTrayPanel.setRectWidth(w);
        leftTrayAccess(e);
    }

    /// Gives back the slide viewer mode the settings tray took away, once.
    public void usePreSettingsSlideViewerMode()
    {
        if (preSettingsSlideViewerMode == slideViewerDisplayModes.undefined) return;
        Globals.slideViewerMode = preSettingsSlideViewerMode;
        preSettingsSlideViewerMode = slideViewerDisplayModes.undefined;
    }

    /// The left tray's content while it shows the settings.
    public void settings()
    {
        var skin = getSkin();
        int H = clampScreen.height();
        GUI.enabled = true;
        GUI.Label(new Rect(0, 0, Math.Max(calcPanelWidth(), _settingsPanelWidth), H - _topToolbarHeight), "", skin.GetStyle("MpWhiteSquareTool"));
        GUI.enabled = _UIenabled;
        float full = settingsContentHeight();
        _settingsScroller.draw(settingsControls, new Rect(0, 0, _settingsPanelWidth, 980),
            new Rect(0, 0, _settingsPanelWidth, H - _topToolbarHeight), new Rect(0, 0, _settingsPanelWidth - _scrollerWidth, full));
    }

    /// The scroll content's height: 1270 at scale 1 (the UI scales take a line of their own), plus 30
    /// for each language while the list is open.
    public float settingsContentHeight()
    {
        int h = 1270;
        if (languageListOpen) h += 30 * (Globals.languageList?.Length ?? 0);
        return h * _UIscale;
    }

    /// The small, medium and large letters (selected and plain): the ones set on the screen, else
    /// the icon set's.
    Texture2D[] TextSizeIcons() =>
        textSizeIcons.Length > 0 || icons == null || icons.textSizeIcons == null ? textSizeIcons : icons.textSizeIcons;

    readonly Dictionary<(GUISkin, string), GUIStyle> scaleSegmentStyles = new();

    /// The scale segments' style: the skin's button style with almost no side padding, so the
    /// numbers fit the narrow segments; a copy per skin (the skin changes with the scale).
    GUIStyle ScaleSegmentStyle(GUISkin skin, string name)
    {
        if (scaleSegmentStyles.TryGetValue((skin, name), out var style)) return style;
        if (scaleSegmentStyles.Count > 12) scaleSegmentStyles.Clear();
        style = new GUIStyle(skin.GetStyle(name));
        style.padding = new RectOffset(1, 1, style.padding.top, style.padding.bottom);
        style.clipping = TextClipping.Overflow;
        return scaleSegmentStyles[(skin, name)] = style;
    }

    public void settingsDivider(int i, float o, int ri)
    {
        if (!_UIenabled) return;
        GUI.Box(new Rect(i, o, _settingsPanelWidth - i - ri, 2), "", getSkin().GetStyle("MpLineDivider"));
    }

    public void doNothing() { }

    // ---- what the rows do (also reached by tests and shortcuts) ----

    public void pickHighlight(int i)
    {
        if (i < 0 || i >= _selectionColors.Length) return;
        Globals.selectionColour = _selectionColors[i];
        Globals.secondaryHighlightColor = _secondarySelectionColors[i];
        _highlightIndex = i;
        writePref("highlightIndex_", i);
    }

    public void pickBackground(int i)
    {
        if (i < 0 || i >= _backPlateColors.Length) return;
        setBackPlateColour(i);
        _backgroundIndex = _savedBackgroundIndex = i;
        writePref("backgroundIndex_", i);
    }

    /// UI-scale position 0 … 6: the screen's scale times 0.75 … 1.5.
    public static float scaleForSelector(int selector) => clampScreen.calculateUIscale() * (1f + 0.125f * (selector - 2));

    public void pickUIscale(int selector)
    {
        _scaleSelector = Math.Clamp(selector, 0, 6);
        _UIscale = scaleForSelector(_scaleSelector);
        applyChosenScale();
    }

    public void resetUIscale()
    {
        _UIscale = clampScreen.calculateUIscale();
        _scaleSelector = 2;
        applyChosenScale();
    }

    void applyChosenScale()
    {
        _UIfontsUpdated = false;
        scaleUI();
        Prefs.SetString("AndroidGen", SystemInfo.deviceModel);
        writePref("uiScale_", _UIscale);
        writePref("uiScaleSelector_", _scaleSelector);
    }

    /// Text size k (0 small, 1 medium, 2 large); the size already chosen changes nothing.
    public void pickTextSize(int k)
    {
        if (k == Globals.labelSizeSelection || k < 0 || k >= _labelFontSizes.Length) return;
        Globals.labelSizeSelection = k;
        setLabelSize(true);
        writePref("labelSize_", k);
    }

    public void setZoomSpeed(float v)
    {
        Globals.zoomSpeed = Math.Clamp(v, 0.5f, 5f);
        writePref("zoomSpeed_", Globals.zoomSpeed);
    }

    /// A language of the list made current (the switch runs only for another one); its id stored.
    public void pickLanguage(languageType picked)
    {
        languageListOpen = false;
        if (picked != null && picked != Globals.language)
        {
            Globals.language = picked;
            StartCoroutine(translateUI());
        }
        var current = Globals.language ?? Globals.BuiltInEnglish();
        Prefs.SetString("languageID", current.id.ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    void Entry(string name) => _settingsAnalytics[name] = 1;

    public void setHomeOnSelect(bool on) { Globals.homeOnSelect = on; writePref("homeOnSelect_", on); Entry(on ? "homeOnSelectOn" : "homeOnSelectOff"); }
    public void setHomeInspectContext(bool on) { Globals.homeInspectContext = on; writePref("homeInspectContext_", on); Entry(on ? "homeInspectContextOn" : "homeInspectContextOff"); }
    public void setHomeOnSelectInSlide(bool on) { Globals.homeOnSelectInSlide = on; writePref("homeOnSelectInSlide_", on); Entry(on ? "homeOnSelectInSlideOn" : "homeOnSelectInSlideOff"); }

    public void setHideDissections(bool on)
    {
        Globals.hideDissections = on;
        writePref("hideDissections_", on);
        // The gallery loses (or gets back) its dissection folders, the search its dissection views.
        var app = GetComponent<QEV_MainApp>();
        if (app) app.reinitialiseGalleryFolders(on ? "Dissections" : "");
        Entry(on ? "hideDissectionsOn" : "hideDissectionsOff");
        forceUpdateSearchResults();
        initialiseRelatedMedia();
    }

    public void setShowWalls(bool on)
    {
        Globals.showWalls = on;
        writePref("showWalls_", on);
        setWalls();
        var manager = ObjectManager();
        if (manager) manager.wallsUpdateScale();
    }

    public void setShowGimbal(bool on)
    {
        Globals.showGimbal = on;
        if (gimbal) gimbal.display = on;
        var manager = ObjectManager();
        if (manager) manager.StartCoroutine(manager.gimbalUpdateScale());
        writePref("showGimbal_", on);
    }

    public void setImagesOnWhite(bool on)
    {
        Globals.saveImagesOnTransparentBackground = on;
        writePref("transparentPngs_", on);
    }

    /// "ENABLE AR": this system has no AR service, so the message says it must be installed.
    public void showEnableARMessage()
    {
        if (_warningMessage == null) return;
        _warningMessage.setWindowName(Globals.Nm_userInformation);
        _warningMessage.setMessage(Globals.Ms_InstallAR);
        _warningMessage.setOK(Globals.Nm_OK);
        _warningMessage.display = true;
    }

    /// Sends the "Settings" event with what the rows of one pass changed.
    void sendSettingsAnalytics()
    {
        if (_settingsAnalytics.Count == 0) return;
        Analytics.CustomEvent("Settings", _settingsAnalytics.ToDictionary(k => k.Key, k => (object)k.Value));
        _settingsAnalytics.Clear();
    }

    // ---- the rows ----

    /// The rows of the settings tray, top to bottom (the scroll panel's content).
    public void settingsControls(Rect r, int a, int b)
    {
        var skin = getSkin();
        float s = _UIscale;
        int m = (int)(20 * s), W = _panelWidthLeft;
        int rw = W - _scrollerWidth - m - 25, rh = (int)(25 * s);
        var text = skin.GetStyle("MpTextSettingsDarkGrey");

        // 1.-2. highlight and background colours
        ColourRow(new Rect(m, 20, W, 70 * s), Globals.Lb_ColorPicker, _highlightColors, _highlightIndex, pickHighlight, text, s);
        settingsDivider(m, 95 * s, _scrollerWidth + 25);
        ColourRow(new Rect(m, 100 * s, W, 70 * s), Globals.Nm_BackgroundColor, _backPlateColors, _backgroundIndex, pickBackground, text, s);
        float y = (int)(175 * s);
        settingsDivider(m, y, _scrollerWidth + 25);

        // 3. language
        y += (int)(12 * s);
        var current = Globals.language ?? Globals.BuiltInEnglish();
        var bar = skin.GetStyle("MpBarFavoritesGrey98");
        if (GUI.Button(new Rect(m, y, rw, 30 * s), current.englishLabel ?? "", bar)) languageListOpen = !languageListOpen;
        if (languageListOpen)
        {
            foreach (var lang in Globals.languageList ?? Array.Empty<languageType>())
            {
                if (lang == null) continue;
                y += (int)(30 * s);
                if (GUI.Button(new Rect(m, y, rw, 30 * s), lang.englishLabel ?? "", bar)) pickLanguage(lang);
            }
        }
        GUI.enabled = _UIenabled;
        y += (int)(30 * s);
        settingsDivider(m, y, _scrollerWidth + 25);

        // 4. text size
        y += (int)(12 * s);
        GUI.BeginGroup(new Rect(m, y, W, 60 * s));
        // Dark on the white tray, framed like the other rows' names (the light slider-toggle text
        // style was all but invisible here).
        int cw = (int)(44 * s), ch = (int)(32 * s);
        float sizeNameW = Math.Min(rw - 3 * cw - 5 * s, Math.Max(85 * s, text.CalcSize(new GUIContent(Globals.Nm_TextSize ?? "")).x + 2 * s));
        GUI.Label(new Rect(0, 0, sizeNameW, rh), Globals.Nm_TextSize, CaptionFit.Style(text, Globals.Nm_TextSize, sizeNameW));
        string[] sizeStyles = { "MpButtonQualityL", "MpButtonQualityM", "MpButtonQualityH" };
        string[] sizeTexts = { "A", "A", "A" };
        for (int k = 0; k < 3; k++)
        {
            bool on = k == Globals.labelSizeSelection;
            var icon = TextSizeIcons().ElementAtOrDefault(2 * k + (on ? 0 : 1));
            var content = icon ? new GUIContent(icon) : new GUIContent(sizeTexts[k]);
            if (GUI.Toggle(new Rect(sizeNameW + 5 * s + k * cw, 0, cw, ch), on, content, skin.GetStyle(sizeStyles[k])) != on && !on) pickTextSize(k);
        }
        GUI.EndGroup();
        y += (int)(42 * s);
        settingsDivider(m, y, _scrollerWidth + 25);

        // 5. zoom speed (its name as wide as it needs, so two words stay on one line)
        y += (int)(10 * s);
        float nameW = Math.Min(rw - 80 * s, Math.Max(90 * s, text.CalcSize(new GUIContent(Globals.Lb_ZoomSpeed ?? "")).x + 2 * s));
        GUI.Label(new Rect(m, y, nameW, rh), Globals.Lb_ZoomSpeed, CaptionFit.Style(text, Globals.Lb_ZoomSpeed, nameW));
        GUI.changed = false;
        float zoom = GUI.HorizontalSlider(new Rect(m + nameW + 8 * s, y + 7 * s, rw - nameW - 8 * s, 25 * s), Globals.zoomSpeed, 0.5f, 5f);
        if (GUI.changed && zoom != Globals.zoomSpeed) setZoomSpeed(zoom);
        y += (int)(30 * s);
        settingsDivider(m, y, _scrollerWidth + 25);

        // 6. UI scale
        y += (int)(10 * s);
        // The name and the reset button on one line, the seven scales below across the whole row, so
        // that every scale's number can be read (beside the name they were too narrow for any).
        float resetW = Math.Max(50 * s, text.CalcSize(new GUIContent(Globals.Nm_Reset ?? "")).x + 4 * s);
        float scaleNameW = Math.Min(rw - resetW - 8 * s, Math.Max(90 * s, text.CalcSize(new GUIContent(Globals.Lb_UIscale ?? "")).x + 2 * s));
        GUI.Label(new Rect(m, y, scaleNameW, rh), Globals.Lb_UIscale, CaptionFit.Style(text, Globals.Lb_UIscale, scaleNameW));
        if (GUI.Button(new Rect(m + rw - resetW, y, resetW, rh), Globals.Nm_Reset, text)) resetUIscale();
        y += (int)(30 * s);
        float sw = rw / 7f;
        for (int i = 0; i < 7; i++)
        {
            string style = i == 0 ? "MpButtonQualityL" : i == 6 ? "MpButtonQualityH" : "MpButtonQualityM";
            bool on = i == _scaleSelector;
            if (GUI.Toggle(new Rect(m + i * sw, y, sw, rh), on, ScaleSelectorTexts[i], ScaleSegmentStyle(skin, style)) && !on) pickUIscale(i);
        }
        y += (int)(30 * s);
        settingsDivider(m, y, _scrollerWidth + 25);

        // 7.-18. switches
        if (Globals.showDissectionsOption)
            Switch(ref y, Globals.Nm_HideDissections, Globals.hideDissections, setHideDissections, true);
        Switch(ref y, Globals.Nm_HomeOnSelect, Globals.homeOnSelect, setHomeOnSelect, true);
        Switch(ref y, Globals.Nm_HomeInspectContext, Globals.homeInspectContext, setHomeInspectContext, true);
        Switch(ref y, Globals.Nm_HomeOnSelectInSlide, Globals.homeOnSelectInSlide, setHomeOnSelectInSlide, true);
        bool mirrorEnabled = _UIenabled && !Globals.ARmode;
        if (showFlipButtons)
            Switch(ref y, Globals.Nm_flip, Globals.flip, on =>
            {
                Globals.flip = on;
                var manager = ObjectManager();
                if (manager) manager.flipAll(Globals.flip, Globals.flop);
                addToHistory();
            }, mirrorEnabled);
        if (showFlopButtons)
            Switch(ref y, Globals.Nm_flop, Globals.flop, on =>
            {
                Globals.flop = on;
                var manager = ObjectManager();
                if (manager) manager.flopObjects(Globals.flop, Globals.flip);
                addToHistory();
            }, mirrorEnabled);
        Switch(ref y, Globals.Lb_CadaverMode, Globals.cadaverMode, on =>
        {
            cadaver(on);
            if (on) Entry("cadaver");
        }, true);
        Switch(ref y, Globals.Lb_OutlineMode, Globals.outlineMode, on =>
        {
            outlines(on);
            if (on) Entry("outlines");
        }, _UIenabled && Globals.supportsEffects && !Globals.ARmode && !Globals.anaglyph);
        Switch(ref y, Globals.Lb_ShowWalls, Globals.showWalls, setShowWalls, true);
        Switch(ref y, Globals.Lb_ShowTitle, Globals.showTitle, on =>
        {
            Globals.showTitle = on;
            if (!on) uninitialiseCookieCrumb();
            if (on) Entry("title");
        }, true);
        Switch(ref y, Globals.Lb_transparentPngs, Globals.saveImagesOnTransparentBackground, setImagesOnWhite, true);
        Switch(ref y, Globals.Lb_ShowGimbal, Globals.showGimbal, setShowGimbal, true);

        // 19. AR: no AR service on this system, so the button explains how to get one.
        y += (int)(10 * s);
        if (GUI.Button(new Rect(m, y, 120 * s, 32 * s), Globals.Lb_EnableAR, skin.GetStyle("MpWindowSaveImageButtonConfirm")))
            showEnableARMessage();

        // 20. Reset favourites: rewritten from the ones in memory, confirmed only once stored.
        y += (int)(33 * s);
        if (GUI.Button(new Rect(m, y, 120 * s, 32 * s), Globals.Lb_ResetFavs, skin.GetStyle("MpWindowSaveImageButtonConfirm")))
            resetFavourites();
        y += (int)(42 * s);
        settingsDivider(m, y, _scrollerWidth + 25);

        sendSettingsAnalytics();
    }

    /// The settings tray's reset of the favourites: "Favorites reset" only once the rewritten text is
    /// stored; when storing fails the favourites keep their stored text and the storage message shows.
    public void resetFavourites()
    {
        Debug.Log("Reset user bookmarks");
        if (_mainApp && _mainApp.resetUserBookmarks()) displayFavsResetMessage();
    }

    void ColourRow(Rect group, string label, Color[] colours, int chosen, Action<int> pick, GUIStyle text, float s)
    {
        var skin = getSkin();
        GUI.BeginGroup(group);
        // As high as the other rows' names, so the caption is not cut off at its foot.
        GUI.Label(new Rect(0, 0, 300 * s, 25 * s), label, text);
        int c = Math.Clamp(chosen, 0, colours.Length - 1);
        GUI.color = colours[c];
        GUI.Box(new Rect(50 * s * c, (int)(28 * s), 20 * s, 10 * s), "", skin.GetStyle("MpWhiteTriangle"));
        for (int i = 0; i < colours.Length; i++)
        {
            GUI.color = colours[i];
            if (GUI.Button(new Rect(50 * s * i, 40 * s, 20 * s, 20 * s), "", skin.GetStyle("MpWhiteCircle"))) pick(i);
        }
        GUI.color = Color.white;
        GUI.EndGroup();
    }

    /// One switch row: label and slider toggle; a change runs `set` with the new value.
    void Switch(ref float y, string label, bool value, Action<bool> set, bool enabled)
    {
        float s = _UIscale;
        int m = (int)(20 * s), rw = _panelWidthLeft - _scrollerWidth - m - 25, rh = (int)(25 * s);
        GUI.changed = false;
        y += (int)(10 * s);
        GUI.enabled = enabled && _UIenabled;
        var r = new Rect(m, y, rw, rh);
        float tw = 44 * s;
        // The name keeps to one line left of the switch, in a smaller size where it is long.
        GUI.Label(r, label ?? "", CaptionFit.Style(getSkin().GetStyle("MpTextSettingsDarkGrey"), label, rw - tw - 4 * s));
        var track = new Rect(r.xMax - tw, y + 3 * s, tw, rh - 6 * s);
        GUI.Box(track, "", value ? _sliderToggleStyleTrayOn : _sliderToggleStyleTrayOff);
        float th = track.height;
        GUI.Box(new Rect(value ? track.xMax - th : track.x, track.y, th, th), "", value ? _sliderToggleStyleThumbOn : _sliderToggleStyleThumbOff);
        if (GUI.Button(r, GUIContent.none, GUIStyle.none))
        {
            GUI.changed = false;
            set(!value);
        }
        GUI.enabled = _UIenabled;
        y += (int)(30 * s);
        settingsDivider(m, y, _scrollerWidth + 25);
    }
}
