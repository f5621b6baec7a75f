using System.Collections;
using Engine;

namespace Strovane;

// The structure text tray (left-toolbar button 0): the article of the selected structure, or the
// welcome text, in a vertical scroll panel; below it the related-media strip and, while a slide is
// shown at half height, the slide area. Object links in the article highlight and select their
// structure; a link is followed on a tap, not at the end of a drag that scrolls the text.
public partial class QEV_UImain
{
    /// The laid-out article.
    public formattedText _formattedStructureText;
    /// The article's vertical scroll panel.
    public QEVscrollPanel _structureTextScroller = new();
    /// Best view and dissection slides of the selected structure.
    public QEVuiRelatedMedia _relatedMediaStrip;

    // A press in the text: where it began (tray coordinates), and whether the release that ends
    // it, in this pass, is a tap that may follow a link.
    Vector2 _textPressAt;
    bool _textPressed, _textLinkTap;
    // The frame whose Layout pass drew the text.
    int _textLayoutFrame = -1;

    /// How far a pointer may travel between press and release, at scale 1, and still tap a link.
    public const float LinkTapSlop = 10f;

    // Hands object-link taps on to the structure manager's link highlight and this screen.
    sealed class StructureTextLinks : ITextLinkTarget
    {
        readonly QEV_UImain _ui;
        public StructureTextLinks(QEV_UImain ui) => _ui = ui;

        public void secondaryHighlight(string id)
        {
            if (_ui._objectManager) _ui._objectManager.secondaryHighlight(id);
        }

        public void textLinkSelected(string id) => _ui.textLinkSelected();
    }

    /// Makes the text's layout and the related-media strip (once, from the start routine).
    public void buildStructureText()
    {
        if (_formattedStructureText != null) return;
        _formattedStructureText = new formattedText(Math.Max(1, _panelWidthLeft - _structureTextBorder), _structureTextFormatted)
        {
            linkTarget = new StructureTextLinks(this),
        };
        _formattedStructureText.setLanguageType(formattedText.languageTypeOfCurrentLanguage());
        _relatedMediaStrip = new QEVuiRelatedMedia(minimiseRelatedMediaToolbar, relatedMediaItemSelected, icons.gallerySceneThumbnailDefault);
    }

    // ---- opening and closing ----

    /// Left-toolbar button 0: opens the tray on the text, or closes it.
    public void callStructureTextFunction(QEVuiToolbuttonEvent e)
    {
        var b = e.button;
        StartCoroutine(openStructureTextPanel(e));
        _currentSlideFunction = structureText;
        if (!b.getToggleState())
        {
            endStructureTextTimer();
            _leftToolbar.clearLastButton();
            enableCamera();
            return;
        }
        _structureTextOpenTime = Time.time;
        _leftToolbar.setLastButtonUsed(b);
        if (Globals.slideViewerMode == slideViewerDisplayModes.fullWidth) disableCamera();
    }

    /// Opens the tray on the text (the slide keeps a tray it has to itself), then lays the text
    /// out again for the tray's width at the end of the frame.
    public IEnumerator openStructureTextPanel(QEVuiToolbuttonEvent e)
    {
        bool slideOnly = Globals.slideViewerMode is slideViewerDisplayModes.halfWidth or slideViewerDisplayModes.fullWidth;
        _leftToolTrayPanel.setDrawFunction(slideOnly ? slideViewer : structureText);
        startStructureTextTimer();
        _leftToolTrayPanel.setSpeed(1f);
        setLeftPanelWidth();
        _leftToolTrayPanel.setRectWidth(_panelWidthLeft);
        leftTrayAccess(e);
        yield return new WaitForEndOfFrame();
        _formattedStructureText.updateWidth(Math.Max(1, _panelWidthLeft - _structureTextBorder), _structureTextFormatted);
    }

    /// The text shortcut: the button flips without its handler and the tray opens as for a press.
    public void openStructureTextPanel()
    {
        var b = _structureTextButton;
        b.toggle();
        StartCoroutine(openStructureTextPanel(new QEVuiToolbuttonEvent(b.getId(), b, false, true)));
    }

    public void startStructureTextTimer() => _structureTextOpenTime = Time.time;

    /// Reports how long the text was open ("Text" event) and stops the timer; nothing while it is not running.
    public void endStructureTextTimer()
    {
        if (_structureTextOpenTime == 0) return;
        float t = Time.time - _structureTextOpenTime;
        var span = t > 60 ? timeSpan.overSixtySecs : t > 10 ? timeSpan.tenToSixtySecs : timeSpan.uptoTenSecs;
        Analytics.CustomEvent("Text", new Dictionary<string, object> { ["openForCategory"] = span.ToString(), ["openForPeriod"] = t });
        _structureTextOpenTime = 0;
    }

    // ---- the article ----

    /// A new article: leading blanks dropped, laid out at the chosen size, scrolled to the top,
    /// and the link highlight of the previous article cleared.
    public void changeStructureText(string text)
    {
        _structureText = (text ?? "").TrimStart();
        updateTextSize();
        _structureTextScroller.resetScrollPosition();
        if (_objectManager) _objectManager.clearSecondaryHighlight();
    }

    /// The size command in front of the article, and the layout again.
    public void updateTextSize()
    {
        _structureTextZoomLevel = formattedText.textSizeIndex(_structureTextZoomLevel);
        _structureTextFormatted = formattedText.sizeCommand(_structureTextSizes, _structureTextZoomLevel) + _structureText;
        if (_formattedStructureText != null)
            _formattedStructureText.updateWidth(Math.Max(1, _panelWidthLeft - _structureTextBorder), _structureTextFormatted);
    }

    // ---- drawing ----

    /// The tray's content while it shows the text.
    public void structureText()
    {
        float s = _UIscale;
        int w = (int)_toolsPanelSize.x, h = getSlideViewerHeight(), rm = _relatedMediaToolbarHeight;
        int textHeight = H - h - rm - T - mT;
        bool textShown = Globals.slideViewerMode is not (slideViewerDisplayModes.halfWidth or slideViewerDisplayModes.fullWidth);
        var display = new Rect(0, 0, w, textHeight);
        float y = _formattedStructureTextSize.y;
        int bh = _structureTextButton.getHeight();
        int tw = y < H - bh - 120 ? w : w - _scrollerWidth;
        GUI.enabled = true;
        var ground = GUI.skin.GetStyle("MpWhiteSquareText");
        var label = _formattedStructureText != null ? _formattedStructureText.label : null;
        var hole = textShown && label != null ? textGroundHole(display, ground, tw) : default;
        if (hole.width > 0)
        {
            GUI.Box(display, GUIContent.none, ground, hole);
            label.LeaveGroundHole(hole, Color.white);
            textGroundHolesMade++;
        }
        else GUI.Box(display, "", ground);
        GUI.enabled = _UIenabled;

        if (textShown)
        {
            noteTextTap(Event.current, display, s);
            if (_structureTextStyle != null) _structureTextStyle.padding.top = (int)((bh - 74) * 0.5f + 23);
            _structureTextScroller.draw(structureTextText, new Rect(0, 0, tw - 6, y + 35), display,
                new Rect(0, 0, tw, y + _controlsButton.getHeight() + T));
            if (label != null)
            {
                // a text not drawn in this pass leaves the hole to be painted here
                label.FillGroundHole();
                noteTextGround(display, tw, y + _controlsButton.getHeight() + T, label);
            }
            drawRelatedMediaToolbar(new Rect(0, textHeight, w, rm));
        }
        if (Globals.slideViewerMode != slideViewerDisplayModes.hidden)
            drawSlideViewerArea(new Rect(0, H - h - T - mT, w, h));
    }

    // ---- the text's cached image in place of the tray's ground ----

    // Where the text's opaque cached image covered the tray in the last repaint, and the tray's
    // layout then (its screen rect, GUI matrix, scroll position, scrolled height and width, text width).
    Rect _textImageShown;
    /// Off: the tray's ground is drawn whole under the text's image (for comparisons).
    public bool textGroundHoles = true;
    /// Repaints that drew the ground around a hole for the text's image.
    public int textGroundHolesMade;
    (Rect screen, Matrix4x4 matrix, Vector2 scroll, float height, int width, float labelWidth) _textGroundKey;

    /// The screen pixels of the tray's white ground the text's image will cover: those it covered
    /// last repaint, inside the ground's plain middle (clear of its rounded border), when nothing
    /// that places the text has changed since. The text paints in white whatever of them its image
    /// does not cover this time (a new article, a fallback to direct drawing).
    Rect textGroundHole(Rect display, GUIStyle ground, int tw)
    {
        var e = Event.current;
        if (!textGroundHoles || e == null || e.type != EventType.Repaint || GUI.color != Color.white || GUI.backgroundColor != Color.white) return default;
        if (_textImageShown.width <= 0 || !_textGroundKey.Equals(TextGroundKey(display, tw, _formattedStructureTextSize.y + _controlsButton.getHeight() + T))) return default;
        var inner = GUIUtility.GUIToScreenRect(ground.border.Remove(ground.overflow.Add(display)));
        var r = Rect.MinMaxRect(MathF.Max(_textImageShown.xMin, MathF.Ceiling(inner.xMin)), MathF.Max(_textImageShown.yMin, MathF.Ceiling(inner.yMin)),
            MathF.Min(_textImageShown.xMax, MathF.Floor(inner.xMax)), MathF.Min(_textImageShown.yMax, MathF.Floor(inner.yMax)));
        return r.width > 0 && r.height > 0 ? r : default;
    }

    void noteTextGround(Rect display, int tw, float height, FormattedLabel label)
    {
        var e = Event.current;
        if (e == null || e.type != EventType.Repaint) return;
        _textGroundKey = TextGroundKey(display, tw, height);
        _textImageShown = label.CacheShownFrame == Time.frameCount ? label.CacheScreenRect : default;
    }

    (Rect, Matrix4x4, Vector2, float, int, float) TextGroundKey(Rect display, int tw, float height) =>
        (GUIUtility.GUIToScreenRect(display), GUI.matrix, _structureTextScroller._scrollPosition, height, tw, Math.Max(1, _panelWidthLeft - _structureTextBorder));

    /// Tells a tap from a drag: a release counts as a tap when its press began over the text and
    /// the pointer has moved no more than `LinkTapSlop` × s since (and no tray drag or click block
    /// is holding list events).
    internal void noteTextTap(Event e, Rect display, float s)
    {
        _textLinkTap = false;
        if (e == null || e.button != 0) return;
        if (e.type == EventType.MouseDown)
        {
            _textPressed = display.Contains(e.mousePosition);
            _textPressAt = e.mousePosition;
        }
        else if (e.type == EventType.MouseUp)
        {
            _textLinkTap = _textPressed && (e.mousePosition - _textPressAt).magnitude <= LinkTapSlop * s && !Globals.disableUIevents;
            _textPressed = false;
        }
    }

    /// The article inside the scroll panel. The GUI raises the click guard for every control under
    /// the pointer, the text included, so on a tap the guard is lowered while the text handles the
    /// release (its link is meant) and raised again after, so the model does not take the tap.
    public void structureTextText(Rect cr, int startScroll, int endScroll)
    {
        // The text lays itself out with the automatic layout, whose passes of a frame must make the
        // calls its Layout pass made: a tray opened by a button in a later pass of the frame (or
        // drawn outside a pass) shows the text from the next frame on.
        var e = Event.current;
        if (e == null || e.type == EventType.Ignore) return;
        if (e.type == EventType.Layout) _textLayoutFrame = Time.frameCount;
        else if (_textLayoutFrame != Time.frameCount) return;
        GUI.BeginGroup(new Rect(cr.x + 19, 26, cr.width, cr.height));
        bool tap = _textLinkTap;
        if (tap) Globals.disableClicking = false;
        try
        {
            _formattedStructureTextSize = _formattedStructureText.draw(Math.Max(1, _panelWidthLeft - _structureTextBorder), startScroll, endScroll);
        }
        finally
        {
            if (tap)
            {
                Globals.disableClicking = true;
                _textLinkTap = false;
            }
            GUI.EndGroup();
        }
    }

    /// A text link was followed: the camera goes to the selection and the linked structure.
    public void textLinkSelected()
    {
        if (Globals.homeOnSelect && _cameraControl && !_cameraControl.cameraHomeObjectAnimated())
            displayHiddenObjectWarningMessage();
    }

    // ---- related media ----

    /// Fills the strip for the first selected structure; hidden when it has no related media.
    public void initialiseRelatedMedia()
    {
        var sel = Globals.currentSelection;
        if (sel == null || sel.Length == 0 || !sel[0]) return;
        var n = sel[0].name;
        Debug.Log("Check related media for: " + n);
        if (Globals.relatedMedia == null || !Globals.relatedMedia.TryGetValue(n, out var media) || media == null)
        {
            _relatedMediaToolbarHeight = 0;
            _relatedMediaStrip.display = false;
            return;
        }
        Debug.Log("Model has related media");
        float s = _UIscale;
        _relatedMediaStrip.setItemHeight(_relatedMediaToolbarHeightDefault - (int)(42 * s));
        _relatedMediaStrip.initialise(media, icons.gallerySceneThumbnailDefault, Globals.hideDissections, s);
        _relatedMediaStrip.itemStyle = getSkin().GetStyle(_relatedMediaStrip.getItemStyleName());
        displayRelatedMediaToolbar();
    }

    public void displayRelatedMediaToolbar() => minimiseRelatedMediaToolbar(_relatedMediaStrip.isOpen());

    /// The strip's fold: its open or folded height, shown.
    public void minimiseRelatedMediaToolbar(bool open)
    {
        _relatedMediaToolbarHeight = open ? _relatedMediaToolbarHeightDefault : (int)(42 * _UIscale);
        _relatedMediaStrip.display = true;
    }

    public void hideRelatedMediaToolbar()
    {
        _relatedMediaToolbarHeight = 0;
        _relatedMediaStrip.display = false;
    }

    public void drawRelatedMediaToolbar(Rect r)
    {
        if (_relatedMediaStrip != null && r.height > 0) _relatedMediaStrip.draw(r, _UIscale);
    }

    /// A tile: a dissection opens its gallery view with the slide below the text; the best view
    /// opens without a slide and frames the selection.
    public void relatedMediaItemSelected(QEVgalleryEventData e)
    {
        Analytics.CustomEvent("RelatedMedia", new Dictionary<string, object> { ["selected"] = 1 });
        bool framed = false;
        if (e.type != mediaType.none)
        {
            Debug.Log("Dissection");
            displaySceneBookmark(e.name, e.layer, false, true, false, true);
            Globals.bookmarkName = e.name;
            if (_currentToolsButton != null) _currentToolsButton.toggleOff();
            _currentSlideFunction = structureText;
            _currentToolsButton = _structureTextButton;
            _structureTextButton.toggleOn();
            _leftToolTrayPanel.setDrawFunction(_currentSlideFunction);
        }
        else
        {
            Debug.Log("Bestview");
            displaySceneBookmark(e.name, e.layer, false, true, false, false);
            var sel = Globals.currentSelection;
            if (Globals.homeOnSelect && sel != null && sel.Length > 0 && sel[0] && _objectManager)
            {
                _objectManager.highlightCurrentSelection(true);
                _objectManager.homeObjectAnimated(sel[0]);
                framed = true;
            }
        }
        if (!framed && _objectManager) _objectManager.highlightCurrentSelection(true);
        addToHistory();
    }
}
