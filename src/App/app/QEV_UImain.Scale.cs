using System.Collections;
using System.Globalization;
using Engine;

namespace Strovane;

// The UI scale: the factor chosen from the screen or the user's stored choice, the scaled working
// copy of the skin (fonts, paddings, scrollbars; a copy with the CJK font for Chinese and Japanese),
// the label sizes and the re-layout of panels and windows after a change.
public partial class QEV_UImain
{
    /// The skin for Chinese and Japanese: the built-in skin drawn with the CJK font; made from
    /// `QEVskin` when none is set.
    public GUISkin QEVskin_droid;

    static readonly string[] CategoryArrowNames =
    {
        "Arteries", "Attachments", "Bone", "Bones", "Brain", "Connective", "Digestive", "Endocrine", "Heart", "Hepatic",
        "Ligaments", "Lymph", "Muscles", "Nerves", "Reproductive", "Respiratory", "Special", "Urinary", "Veins",
    };

    static readonly string[] SceneLabelStyles =
    {
        "MpSceneLabel", "MpSceneLabelDark", "MpSceneLabelRightBottom", "MpSceneLabelLeftBottom", "MpSceneLabelRightTop",
        "MpSceneLabelLeftTop", "MpSceneLabelDarkRightBottom", "MpSceneLabelDarkLeftBottom", "MpSceneLabelDarkRightTop",
        "MpSceneLabelDarkLeftTop",
    };

    static readonly string[] MultiLineLabelStyles = { "MpSceneLabelMultiLine", "MpSceneLabelDarkMultiLine" };

    /// Chooses the factor (the stored one on the device model it was stored for, else the one the
    /// screen gives) and rescales everything.
    public void setDPIscale(string prefix)
    {
        Debug.Log("Screen dpi is: " + Screen.dpi.ToString(CultureInfo.InvariantCulture));
        float computed = clampScreen.calculateUIscale();
        _UIscale = storedScaleIsForThisDevice() ? ReadFloat(prefix + "uiScale_", computed, float.Epsilon, float.MaxValue) : computed;
        _UIfontsUpdated = false;
        scaleUI();
    }

    /// Sets the factor again a tenth of a second after start and rebuilds the loading widgets at it.
    public IEnumerator waitAndSetDPIscale(string prefix)
    {
        yield return new WaitForSeconds(0.1f);
        setDPIscale(prefix);
        float s = _UIscale;
        _loadingLabel = new QEVuiLabel(Globals.Lb_Loading, alignment.centerTop, getSkin().GetStyle("LpLoadingTextSmall"));
        _progressBar = new QEVuiProgressbar(GUIint.Vector2(100 * s, 14 * s), "LpLoadbar", "LpLoadBarRed", alignment.centerTop);
    }

    /// Rescales the metrics and the skin, then (once the screen is built) the panels.
    public void scaleUI()
    {
        scaleUIvariables();
        scaleUIfonts();
        if (!_UIinitialised) return;
        scalePanels();
        if (_sceneMarkup) _sceneMarkup.beenUsed = true;
    }

    /// A fresh working skin at the factor: Western or CJK, every font size scaled, the paddings
    /// and scrollbar sizes of the named styles.
    public void scaleUIfonts()
    {
        if (_UIfontsUpdated) return;
        var western = QEVskin ?? LoadingScreen.Skin;
        var source = Globals.isAsian() ? (QEVskin_droid ??= AsianSkin(western)) : western;
        if (source == null) return;
        var skin = source.Clone();
        float s = _UIscale;

        foreach (var style in skin.customStyles)
        {
            if (style == null) continue;
            style.font ??= skin.font;
            style.fontSize = (int)(s * style.fontSize);
        }
        foreach (var style in new[] { skin.label, skin.textField, skin.textArea, skin.window, skin.toggle })
            style.fontSize = (int)(s * style.fontSize);
        skin.Invalidate();

        GUIStyle Style(string name) => skin.FindStyle(name);
        var loadingToggle = Style("LpLoadingToggle");
        if (loadingToggle != null) loadingToggle.contentOffset = GUIint.Vector2(28 * s, 0);

        // The caption box over a toolbar icon grows with its letters, or their lower part is cut.
        var caption = Style(QEVuiToolbutton.CaptionStyle);
        if (caption != null && caption.fixedHeight > 0) caption.fixedHeight = (int)(caption.fixedHeight * s);

        int k = (int)(16 * s);
        skin.verticalScrollbar.fixedWidth = skin.verticalScrollbarThumb.fixedWidth = k;
        skin.horizontalScrollbar.fixedHeight = skin.horizontalScrollbarThumb.fixedHeight = k;

        int a = (int)(12 * s), b = (int)(6 * s), c = (int)(4 * s), d = (int)(2 * s), e = (int)(20 * s);
        void Pad(int l, int r, int t, int bt, params string[] names)
        {
            foreach (var n in names)
            {
                var st = Style(n);
                if (st != null) st.padding = new RectOffset(l, r, t, bt);
            }
        }
        Pad(a, a, 0, 0, "MpButtonLeft", "MpButtonLeftTop");
        Pad(b, b, b, b, "MpButtonBottomHomeViewTransparent", "MpButtonBottomMiddleBackgroundTransparentL",
            "MpButtonBottomMiddleBackgroundTransparentR", "MpButtonBottomMiddleBackgroundTransparentM");
        Pad(c, c, 0, 0, CategoryArrowNames.Select(n => "MpButtonRightArrow" + n).Prepend("MpButtonRightArrow").ToArray());
        Pad(c, c, c, c, SceneLabelStyles);
        Pad(0, 0, d, d, "MpButtonTool");
        Pad(e, e, c, c, MultiLineLabelStyles);
        skin.textArea.padding = new RectOffset(c, c, c, c);

        _QEVskin = skin;
        _UIfontsUpdated = true;
    }

    static GUISkin AsianSkin(GUISkin western)
    {
        if (western == null) return null;
        var skin = western.Clone();
        skin.name = western.name + " (CJK)";
        skin.font = new Font(FontFace.DroidSansFallback, skin.font != null ? skin.font.fontSize : 14);
        foreach (var style in skin.customStyles)
            if (style != null && style.font != null) style.font = new Font(FontFace.DroidSansFallback, style.font.fontSize);
        foreach (var style in new[] { skin.label, skin.textField, skin.textArea, skin.window, skin.toggle, skin.button, skin.box })
            if (style.font != null) style.font = new Font(FontFace.DroidSansFallback, style.font.fontSize);
        skin.Invalidate();
        return skin;
    }

    /// Re-lays out everything that depends on the factor.
    public void scalePanels()
    {
        float s = _UIscale;
        scaleStructureText();
        setLabelSize(true);
        updateCookieRect();
        setLeftPanelWidth();
        setRightPanelWidth();
        updateColourPickerPos();
        updateToolTrayPanels();
        setControlsWindowSizeAndPlace();
        if (_relatedMediaStrip != null)
        {
            _relatedMediaStrip.setItemHeight(_relatedMediaToolbarHeightDefault - (int)(42 * s));
            _relatedMediaStrip.display = false;
        }
        _relatedMediaToolbarHeight = 0;
        scaleLists(s);
        if (_colourPickerWindow != null)
        {
            _colourPickerWindow.setWidth((int)(254 * s));
            _colourPickerWindow.setHeight((int)(230 * s));
        }
        if (_brushSizeWindow != null)
        {
            _brushSizeWindow.setWidth((int)(254 * s));
            _brushSizeWindow.setHeight((int)(140 * s));
        }
        var text = getSkin().GetStyle("MpBarTextGrey91");
        foreach (var w in new[] { _warningMessage, _bookmarksMessage })
        {
            if (w == null) continue;
            w.setStyle(text);
            w.updateTextSize();
        }
        foreach (var q in new[] { _overwriteFavouriteMessage, _removeFavouriteMessage, _editFavouritesMessage })
            if (q != null) q.setStyle(text);
    }

    /// The lists measure their rows with the working skin's styles, whose sizes just changed: each
    /// takes its style from that skin again and measures its widest row anew; the contents tree
    /// also takes its row height and indent at the factor and rebuilds its rows.
    void scaleLists(float s)
    {
        var skin = getSkin();
        GUIStyle Restyle(string name, GUIStyle old) => skin != null ? skin.FindStyle(name) ?? old : old;
        if (_galleryList != null)
        {
            _galleryList.itemStyle = Restyle(_galleryList.getItemStyleName(), _galleryList.itemStyle);
            _galleryList.resetLongestItemLength();
        }
        if (_gallerySceneFolders != null)
        {
            _gallerySceneFolders.itemStyle = Restyle(_gallerySceneFolders.getItemStyleName(), _gallerySceneFolders.itemStyle);
            _gallerySceneFolders.resetLongestItemLength(s);
        }
        if (_favouritesList != null)
        {
            _favouritesList.itemStyle = Restyle(_favouritesList.getItemStyleName(), _favouritesList.itemStyle);
            _favouritesList.resetLongestLabelLength();
        }
        if (_searchResultsList != null)
        {
            _searchResultsList.itemStyle = Restyle(_searchResultsList.getItemStyleName(), _searchResultsList.itemStyle);
            _searchResultsList.resetLongestItemLength(s);
        }
        if (_contentsList != null)
        {
            _contentsList.itemStyle = Restyle(_contentsList.getItemStyleName(), _contentsList.itemStyle);
            _contentsList.updateHeightAndIndent(s);
            _contentsList.resetLongestItemLength();
            _contentsList.buildDrawList(_currentContentsButton != null && _currentContentsButton.getToggleState());
        }
    }

    /// The structure text's three sizes at the factor, rounded half to even; Chinese and Japanese
    /// take the small and medium sizes 4 and 2 points larger.
    public void scaleStructureText()
    {
        for (int i = 0; i < 3; i++)
            _structureTextSizes[i] = structureTextSize(_UIscale, _labelFontSizes[i] + AsianExtra(i)).ToString(CultureInfo.InvariantCulture);
    }

    public static int structureTextSize(float scale, int points) => (int)MathF.Round(scale * points, MidpointRounding.ToEven);

    public void setLabelSize() => setLabelSize(false);

    /// The chosen label size on the scene-label and title styles; unless forced only the first call
    /// does anything (the GUI pass calls it on every pass while the content loads).
    public void setLabelSize(bool forced)
    {
        if (!forced && !_labelsUninitialised) return;
        _labelsUninitialised = false;
        float s = _UIscale;
        var skin = getSkin();
        int choice = Math.Clamp(Globals.labelSizeSelection, 0, _labelFontSizes.Length - 1);
        int size = (int)(s * _labelFontSizes[choice]);
        int extra = Globals.isAsian() ? (int)(4 * s) : 0;
        foreach (var n in SceneLabelStyles.Concat(MultiLineLabelStyles))
        {
            var st = skin.FindStyle(n);
            if (st != null) st.fontSize = size + extra;
        }
        int title = size + (int)(2 * s) + extra;
        var bar = skin.FindStyle("MpBarTop");
        if (bar != null) bar.fontSize = title;
        var names = _mainApp ? _mainApp.getSystemNames() : null;
        foreach (var raw in names ?? Array.Empty<string>())
        {
            if (string.IsNullOrEmpty(raw)) continue;
            int cut = raw.LastIndexOf('\n');
            string name = cut > 0 ? raw.Substring(0, cut) : raw;
            var st = skin.FindStyle("MpBarTop" + name);
            if (st != null) st.fontSize = title;
        }
        if (_sceneLabels) _sceneLabels.recalcLabelSize();
        if (_scenePins) _scenePins.recalcLabelSize();
        _structureTextZoomLevel = Globals.labelSizeSelection;
    }

    /// Places the colour picker's cursor at the picked colour on the picture at the factor.
    public void updateColourPickerPos()
    {
        float s = _UIscale;
        var picker = icons != null ? icons.colourPickerImage : null;
        var cursor = icons != null ? icons.colourSelectorIcon : null;
        float pw = picker ? picker.width : 0, ph = picker ? picker.height : 0;
        float cw = cursor ? cursor.width : 0, ch = cursor ? cursor.height : 0;
        var rect = GUIint.Rect(48 * s, 25 * s, s * pw, s * ph);
        Color.RGBToHSV(_colourPickerCol, out float h, out float sat, out float v);
        if (!_sceneMarkup) return;
        // The cursor is placed from the picture's top; the picked point is kept from its bottom,
        // as a click on the wheel stores it and the brightness slider reads it.
        var top = _sceneMarkup.posFromHSB(new Vector2(rect.width, rect.height), new HSBColor(h, sat, v));
        _colourPickerPos = new Vector2(top.x, rect.height - top.y);
        _colourCircleCursorRect = GUIint.Rect(rect.x + top.x - s * cw * 0.5f, rect.y + top.y - s * ch * 0.5f, s * cw, s * ch);
    }
}
