using Engine;

namespace Strovane;

// Drawing and input, every GUI pass of the owner: the picture fitted into the area and zoomed in
// a scroll view centred in it, taps and roll-overs looked up in the mask, the name of the
// highlighted structure, the loading graphic while no slide is shown, and the zoom, reset and
// extra buttons below the area.
public partial class urlLabelledImage
{
    /// Where the last pass drew the scroll view of the picture (GUI space of the caller).
    public Rect viewRect { get; private set; }

    /// The picture box inside the scroll content, as taken at the last repaint.
    public Rect imageArea => _imageArea;

    /// The picture's scroll position.
    public Vector2 scrollPosition
    {
        get => _imageScrollPos;
        set => _imageScrollPos = value;
    }

    /// Draws the slide in `area`, fitted into w × h at zoom 1, with the buttons on a row
    /// `btnOffset` below the area. `f` is the reset-model callback, `s` gets the mask colour of
    /// every tap.
    public void draw(Rect area, float w, float h, reset f, highlight s, int bottomToolbarHeight, int btnOffset, float uiScale)
    {
        var e = Event.current;
        if (e == null) return;
        if (_loaded && _aspect > 0f)
        {
            if (_aspect < 1f) h = _aspect * w;
            else w = h / _aspect;
            DrawPicture(e, area, w, h, s);
        }
        else
        {
            drawLoadingProgress(area);
        }
        DrawButtons(area, f, bottomToolbarHeight, btnOffset, uiScale);
        tooltip = GUI.tooltip;
    }

    void DrawPicture(Event e, Rect area, float w, float h, highlight s)
    {
        float maxW = MathF.Floor(w * _zoom), maxH = MathF.Floor(h * _zoom);
        float viewW = MathF.Max(0f, MathF.Min(area.width, maxW)), viewH = MathF.Max(0f, MathF.Min(area.height, maxH));
        var view = new Rect(area.x + MathF.Floor((area.width - viewW) / 2f), area.y + MathF.Floor((area.height - viewH) / 2f), viewW, viewH);
        viewRect = view;

        // The box keeps room for a scroll bar; where the view is larger it grows to fill it, as
        // the scroll view decides its bars.
        float boxW = MathF.Max(1f, maxW - _scrollbarWidth), boxH = MathF.Max(1f, maxH - _scrollbarWidth * _aspect);
        var skin = GUI.skin;
        float barV = skin.verticalScrollbar.fixedWidth > 0 ? skin.verticalScrollbar.fixedWidth : 12f;
        float barH = skin.horizontalScrollbar.fixedHeight > 0 ? skin.horizontalScrollbar.fixedHeight : 12f;
        bool needV = boxH > viewH;
        bool needH = boxW > viewW - (needV ? barV : 0f);
        if (needH && !needV) needV = boxH > viewH - barH;
        float visibleW = viewW - (needV ? barV : 0f), visibleH = viewH - (needH ? barH : 0f);
        boxW = MathF.Max(boxW, visibleW);
        boxH = MathF.Max(boxH, visibleH);
        var box = new Rect(0f, 0f, boxW, boxH);

        _imageScrollPos = GUI.BeginScrollView(view, _imageScrollPos, box);
        bool repaint = e.type == EventType.Repaint;
        if (repaint) _showHighlight = _highlightState && highlightingEnabled;
        _slideStyle.normal.background = _showHighlight && _displayImage ? _displayImage : _image;
        GUI.Box(box, GUIContent.none, _slideStyle);
        if (repaint)
        {
            _imageArea = box;
            _horizontalScrollbar = needH;
            _verticalScrollbar = needV;
        }
        _imageDisplayArea = new Rect(_imageArea.x, _imageArea.y, MathF.Min(_imageArea.width, visibleW), MathF.Min(_imageArea.height, visibleH));

        // The pointer relative to the visible part of the content.
        var pointer = e.mousePosition;
        var inView = pointer - _imageScrollPos;
        bool over = _labelled && _imageDisplayArea.Contains(inView) && _imageArea.Contains(pointer);
        if (over)
        {
            var p = pointer - new Vector2(_imageArea.x, _imageArea.y);
            if (repaint) doRolloverLabel(w, p);
            else if (e.type == EventType.MouseDown) _clickStart = Time.frameCount;
            else if (e.type == EventType.MouseUp)
            {
                if (Time.frameCount - _clickStart < TapFrames) handleClick(w, p, s);
                _clickStart = NoPress;
                e.Use();
            }
        }
        else if (repaint)
        {
            _rolloverStructureName = "";
        }

        if (_showHighlight && enableStructureName && _labelStyle != null && _structureName != "")
        {
            calcLabelSize();
            var wrapped = new GUIStyle(_labelStyle) { wordWrap = true };
            GUI.Label(new Rect(_imageScrollPos.x + _imageArea.x + 5f, _imageScrollPos.y + _imageArea.y + 5f, _labelSize.x, _labelSize.y),
                _structureName, wrapped);
        }
        GUI.EndScrollView();
    }

    /// A tap on the picture at `p` (from the box's top-left corner): swallowed once after
    /// `disableClicking`, else the mask colour under it is highlighted and handed to `s`.
    public void handleClick(float w, Vector2 p, highlight s)
    {
        if (disableClicking)
        {
            disableClicking = false;
            return;
        }
        _pixelCol = getPixelCol(w, _imageArea, p, _verticalScrollbar || _horizontalScrollbar);
        highlightImage(_pixelCol);
        s?.Invoke(_pixelCol);
    }

    void doRolloverLabel(float w, Vector2 p)
    {
        if (_labelStyle == null) return;
        var col = getPixelCol(w, _imageArea, p, _verticalScrollbar || _horizontalScrollbar);
        _rolloverStructureName = getStructureNameFromTextCode(RGBToTextCode(col));
        if (_rolloverStructureName != "")
            _tooltipSize = _labelStyle.CalcSize(new GUIContent(_rolloverStructureName)) + new Vector2(30f, 20f);
    }

    /// The size of the name label: one line, or wrapped to the picture's width less 30; then 20 more each way.
    void calcLabelSize()
    {
        var plain = new GUIStyle(_labelStyle) { wordWrap = false };
        var content = new GUIContent(_structureName);
        var size = plain.CalcSize(content);
        float limit = _imageArea.width - 30f;
        if (size.x > limit && limit > 0f)
        {
            var wrapped = new GUIStyle(_labelStyle) { wordWrap = true };
            size = new Vector2(limit, wrapped.CalcHeight(content, limit));
        }
        _labelSize = size + new Vector2(20f, 20f);
    }

    void DrawButtons(Rect area, reset f, int bottomToolbarHeight, int btnOffset, float uiScale)
    {
        bool wasEnabled = GUI.enabled;
        float y = area.y + area.height + btnOffset;
        float bw = _zoomInIcon ? _zoomInIcon.width * 0.5f * uiScale : 0f;
        float bh = _zoomInIcon ? _zoomInIcon.height * 0.5f * uiScale : 0f;

        GUI.enabled = wasEnabled && canZoomIn;
        if (GUI.Button(new Rect(area.width / 2f - (1.5f * bw + 6f), y, bw, bh), new GUIContent(_zoomInIcon, Globals.Nm_ZoomIn))) zoomIn();
        GUI.enabled = wasEnabled && canZoomOut;
        if (GUI.Button(new Rect(area.width / 2f - bw / 2f, y, bw, bh), new GUIContent(_zoomOutIcon, Globals.Nm_ZoomOut))) zoomOut();

        float rw = _zoomResetIcon ? _zoomResetIcon.width * 0.5f * uiScale : 0f;
        float rh = _zoomResetIcon ? _zoomResetIcon.height * 0.5f * uiScale : 0f;
        GUI.enabled = wasEnabled && canResetZoom;
        if (GUI.Button(new Rect(area.width / 2f + rw / 2f + 6f, y, rw, rh), new GUIContent(_zoomResetIcon, Globals.Tt_ResetZoom))) resetZoom();
        GUI.enabled = wasEnabled;

        if (f != null && _callbackIcon)
        {
            float cw = _callbackIcon.width * 0.5f * uiScale, ch = _callbackIcon.height * 0.5f * uiScale;
            if (GUI.Button(new Rect(area.width - 18f - cw, y, cw, ch), new GUIContent(_callbackIcon, Globals.Tt_ResetModel)))
            {
                f();
                clearHighlight();
            }
        }
        if (_eb != null)
        {
            GUI.BeginGroup(new Rect(0f, y, area.width, bottomToolbarHeight));
            try { _eb(new Rect(0f, 0f, area.width, bottomToolbarHeight)); }
            finally { GUI.EndGroup(); }
        }
        GUI.enabled = wasEnabled;
    }

    /// The slide title in "MpSlideTitle" near the top of the area (nothing without a title).
    public void drawTitle(Rect area, float uiscale)
    {
        if (string.IsNullOrEmpty(_title)) return;
        var r = GUIint.Rect(5f * uiscale, 35f * uiscale, area.width - 10f * uiscale, 20f * uiscale);
        GUI.Label(r, _title, FittedTitleStyle(r.width, r.height));
    }

    // The title's row is one line high: the title style is used on one line without its top and
    // bottom padding, its font a point smaller at a time (to 9 at least) while the title is wider
    // or taller than the row, so a narrow tray shows the whole title rather than the clipped parts of two
    // wrapped lines. Made again only when the title, the width or the skin's style changes.
    GUIStyle _fittedTitleStyle, _fittedTitleBase;
    string _fittedTitle;
    Vector2 _fittedTitleSize;

    GUIStyle FittedTitleStyle(float width, float height)
    {
        var skinStyle = TitleStyle();
        if (_fittedTitleStyle != null && ReferenceEquals(_fittedTitleBase, skinStyle) && _fittedTitle == _title && _fittedTitleSize == new Vector2(width, height))
            return _fittedTitleStyle;
        var style = new GUIStyle(skinStyle) { wordWrap = false };
        style.padding = new RectOffset(skinStyle.padding.left, skinStyle.padding.right, 0, 0);
        var content = new GUIContent(_title);
        while (style.fontSize > 9 && (style.CalcSize(content) is var size && (size.x > width || size.y > height))) style.fontSize--;
        _fittedTitleStyle = style;
        _fittedTitleBase = skinStyle;
        _fittedTitle = _title;
        _fittedTitleSize = new Vector2(width, height);
        return style;
    }

    /// The spinning loading graphic in the middle of the area.
    public void drawLoadingProgress(Rect area) =>
        DrawWaitingGraphic(_loadingGraphic, "", area.center, new Vector2(96f, 148f));

    /// A black box with a message and a graphic turning half a turn a second about `location`.
    public static void DrawWaitingGraphic(Texture graphic, string message, Vector2 location, Vector2 size)
    {
        var L = location;
        var S = size;
        float k = S.x - 20f;
        var savedMatrix = GUI.matrix;
        var savedColour = GUI.color;
        try
        {
            GUI.color = Color.black;
            GUI.Box(new Rect(L.x - S.x / 2f, L.y - k / 2f - 10f, S.x, S.y), "");
            GUI.color = Color.white;
            GUI.Label(new Rect(L.x - k / 2f, L.y - 30f, k, S.y - k - 15f), message ?? "", TitleStyle());
            if (graphic)
            {
                GUIUtility.RotateAroundPivot(180f * Time.realtimeSinceStartup % 360f, L);
                GUI.DrawTexture(new Rect(L.x - k / 2f, L.y - k / 2f, k, k), graphic);
            }
        }
        finally
        {
            GUI.matrix = savedMatrix;
            GUI.color = savedColour;
        }
    }

    static GUIStyle TitleStyle() => GUI.skin.FindStyle("MpSlideTitle") ?? GUI.skin.label;
}
