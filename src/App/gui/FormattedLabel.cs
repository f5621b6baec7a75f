using System.Runtime.CompilerServices;
using System.Globalization;
using Engine;

namespace Strovane;

/// Receives the link events of a rich-text label: the pointer entering and leaving a link and a
/// link being released on.
public interface IHyperlinkCallback
{
    void onHyperlinkEnter(string id);
    void onHyperLinkActivated(string id);
    void onHyperlinkLeave(string id);
    void onObjectlinkEnter(string id);
    void onObjectLinkActivated(string id);
    void onObjectlinkLeave(string id);
}

/// A markup text shown in automatic layout. The first repaint that has placed every box records
/// everything drawn (labels, their decorations, boxes, spacers) with its rectangle; from then on
/// each pass redraws only the records within the visible scroll range, without layout. Object
/// links are found through the tooltip of the label under the pointer.
public partial class FormattedLabel : IDisposable
{
    public const string HYPERLINK_TAG = "URL ";
    public const string OBJECTLINK_TAG = "OBJ ";
    public const string TextStyleName = "MpStructureTextDarkGrey";
    public const string BoxStyleName = "whiteBoxRounded";
    public const string ImageStyleName = "FormattedImage";

    public enum VerticalAlignment { Default = 0, Bottom = 1 }

    enum Alignment { Left = 0, Centre = 1, Right = 2 }

    internal List<string> _lines = new();
    internal bool _fontUnderline, _fontStrikethrough;
    internal Texture2D _backgroundColor;
    IHyperlinkCallback _hyperlinkCallback, _objectlinkCallback;
    internal string _lastTooltip = "";
    internal string _tooltip = "";
    internal string _hoveredHyperlinkId = "";
    internal bool _activatedHyperlink;
    internal string _hoveredObjectlinkId = "";
    internal bool _activatedObjectlink;
    internal VerticalAlignment _verticalAlignment;
    internal float _lineHeight;
    internal Color _defaultColor;
    // The style of the bottom-alignment spacers: the text's font, no background, frame or padding,
    // so a spacer only takes room.
    internal GUIStyle _spacerStyle;
    internal Vector2 _size = new(0, 100);
    internal float _labelWidth, _labelHeight;
    internal Dictionary<string, urlImage> _downloadedImages = new();
    internal Dictionary<string, string> _objectNames = new();
    internal List<boxedText> _boxes = new();
    internal List<preformattedGUI> _formattedLines = new();
    internal bool _preFormatted;
    internal bool _doHeightMeasuringThisFrame = true;

    // One 1 x 1 texture per colour for backgrounds and lines, freed with the label.
    readonly Dictionary<Color32, Texture2D> _colourTextures = new();

    // ---- state of one full pass ----
    bool _repaint;
    bool _boxMoved;
    int _openBoxes;
    readonly Stack<Vector2> _areaOrigins = new();
    Vector2 _origin;
    // The copy of the text style the labels' records keep, shared by the records until a command
    // changes the style (null: none made since).
    GUIStyle _recordStyle;

    public FormattedLabel(float width, string text) : this(width, 0, text) { }

    public FormattedLabel(float width, float height, string text)
    {
        _labelWidth = width;
        _labelHeight = height;
        Layout(width, text);
    }

    // ---- text and size ----

    public void setText(float width, string text) => setText(width, _labelHeight, text);

    public void setText(float width, float height, string text)
    {
        _labelWidth = width;
        _labelHeight = height;
        _objectNames.Clear();
        Layout(width, text);
    }

    // A new text starts plain: attributes, alignment and link tooltip of the last text do not leak into it.
    void Layout(float width, string text)
    {
        clearFormattedLines();
        _fontUnderline = _fontStrikethrough = false;
        _verticalAlignment = VerticalAlignment.Default;
        _tooltip = "";
        _doHeightMeasuringThisFrame = true;
        var f = NewFormatter(width, text);
        _objectNames = f.objectNames;
        _lines = f.getLines();
        _boxes = f.getBoxes();
    }

    public void setLabelWidth(float w)
    {
        clearFormattedLines();
        _labelWidth = w;
    }

    public void setLabelHeight(float h) => _labelHeight = h;

    public void setLabelSize(float w, float h)
    {
        clearFormattedLines();
        _labelWidth = w;
        _labelHeight = h;
    }

    public void clearFormattedLines()
    {
        _preFormatted = false;
        _formattedLines.Clear();
        RestartStages();
    }

    public void clearBoxes() => _boxes.Clear();
    public void clearImageCache() => _downloadedImages.Clear();
    public void clearObjectLinks() => _objectNames.Clear();

    public List<string> getLines() => _lines;
    /// True once the drawing is recorded and passes redraw the records only.
    public bool isRecorded => _preFormatted;
    public string getTooltip() => _lastTooltip;
    public void setHyperlinkCallback(IHyperlinkCallback c) => _hyperlinkCallback = c;
    public void setObjectlinkCallback(IHyperlinkCallback c) => _objectlinkCallback = c;
    public string getHoveredHyperlink() => _hoveredHyperlinkId;
    public string getHoveredObjectlink() => _hoveredObjectlinkId;
    public bool isHyperlinkActivated() => _activatedHyperlink;
    public bool isObjectlinkActivated() => _activatedObjectlink;
    public string getActivatedHyperlink() => _activatedHyperlink ? _hoveredHyperlinkId : "";
    public string getActivatedObjectlink() => _activatedObjectlink ? _hoveredObjectlinkId : "";
    public bool isHyperlinkHovered() => _hoveredHyperlinkId.Length > 0;
    public bool isObjectlinkHovered() => _hoveredObjectlinkId.Length > 0;

    /// Stores an inline image under its id (replacing an older one).
    public void imageDownloaded(string id, Texture2D image)
    {
        if (!_downloadedImages.ContainsKey(id)) Debug.Log("adding image to array " + id);
        _downloadedImages[id] = new urlImage(image);
    }

    /// Frees the label's background and line textures.
    public void Dispose()
    {
        foreach (var t in _colourTextures.Values) FreeTexture(t);
        _colourTextures.Clear();
        _backgroundColor = null;
        clearFormattedLines();
        ReleaseCache();
    }

    internal int ColourTextureCount => _colourTextures.Count;

    internal Texture2D ColourTexture(Color colour)
    {
        var key = (Color32)colour;
        if (_colourTextures.TryGetValue(key, out var t) && t) return t;
        t = GuiHelper.SolidTexture(colour);
        _colourTextures[key] = t;
        return t;
    }

    internal static void FreeTexture(Texture2D t)
    {
        if (!t) return;
        t.ReleaseGpu();
        EngineObject.Destroy(t);
    }

    // ---- drawing ----

    /// Draws the text: the full pass until every box is placed, then the recorded pass. The
    /// result is the width and height of the content; the main screen scrolls by it.
    public Vector2 draw(int startScroll, int endScroll)
    {
        if (!_preFormatted)
        {
            if (_stage != null) return StagedPass(startScroll, endScroll);
            if (Current.type == EventType.Repaint) FillGroundHole();
            return FullPass(startScroll, endScroll);
        }
        return CachedPass(startScroll, endScroll);
    }

    static Event Current => Event.current ?? new Event { type = EventType.Ignore };

    Vector2 CachedPass(int startScroll, int endScroll)
    {
        DrawRecords(startScroll, endScroll);
        handleObjectlink();
        return _size;
    }

    // The records within the scroll range: through the render target where it can be used.
    void DrawRecords(int startScroll, int endScroll)
    {
        var colour = GUI.color;
        if (!(cacheBackground.HasValue && DrawFromCache(startScroll, endScroll)))
        {
            if (Current.type == EventType.Repaint) FillGroundHole();
            foreach (var record in InRange(startScroll, endScroll)) record.draw();
        }
        GUI.color = colour;
    }

    // The records within a scroll range, found again only when the records or the range change:
    // a long text's frames then look at the visible records alone.
    readonly List<preformattedGUI> _inRange = new();
    (int version, int count, int start, int end) _inRangeKey = (-1, 0, 0, 0);

    List<preformattedGUI> InRange(int startScroll, int endScroll)
    {
        var key = (_recordsVersion, _formattedLines.Count, startScroll, endScroll);
        if (key.Equals(_inRangeKey)) return _inRange;
        _inRange.Clear();
        foreach (var record in _formattedLines)
            if (InScrollRange(record.rect, startScroll, endScroll)) _inRange.Add(record);
        _inRangeKey = key;
        return _inRange;
    }

    // ---- the drawn text kept in a render target ----

    /// The plain colour behind the label. When set, a repaint draws the visible part of the
    /// recorded text once into a render target cleared to it and then shows that target as one
    /// opaque image, until what it shows changes: the records, the scroll range, where it lands
    /// on screen, the GUI matrix or colours, or the link under the pointer. Only right when the
    /// label sits on that colour alone.
    public Color? cacheBackground;

    /// The most pixels either side of the cached image; a taller scroll range is drawn directly.
    public const int CacheMaxSize = 4096;

    // a margin round the records, for glyphs reaching past their label's rectangle
    const int CacheMargin = 4;

    RenderTexture _cache;
    int _recordsVersion;
    (int records, int start, int end, Rect block, Rect screen, Matrix4x4 matrix, Color color, Color content, Color background, bool enabled, string tooltip) _cacheKey;
    bool _cacheValid;

    /// Times the render target was drawn again, and times one was made (for tests and the benchmark).
    public int CacheRedraws { get; private set; }
    public int CacheTargetsMade { get; private set; }

    const int CacheStep = 64;
    static int StepUp(int n) => (n + CacheStep - 1) / CacheStep * CacheStep;
    public RenderTexture CacheTarget => _cache;

    // The screen pixels the ground under the label left unpainted this frame (see LeaveGroundHole).
    Rect _groundHole;
    int _groundHoleFrame = -1;
    Color _groundColour;

    /// The ground under the label, plain `colour` there, was drawn leaving these screen pixels
    /// (whole ones, within the clip the label draws in) unpainted, where the cached image covered
    /// it last frame. The label's next repaint in this frame paints what its image does not cover
    /// of them in that colour, so they end up as if the ground had been drawn whole.
    public void LeaveGroundHole(Rect screenPixels, Color colour)
    {
        _groundHole = screenPixels;
        _groundHoleFrame = Time.frameCount;
        _groundColour = colour;
    }

    /// Paints what is left of this frame's ground hole (none once the label's repaint has seen to it).
    public void FillGroundHole()
    {
        if (_groundHoleFrame == Time.frameCount && _groundHole.width > 0 && _groundHole.height > 0)
        {
            var a = GUIUtility.ScreenToGUIPoint(_groundHole.min);
            var b = GUIUtility.ScreenToGUIPoint(_groundHole.max);
            var colour = GUI.color; var content = GUI.contentColor; bool enabled = GUI.enabled;
            GUI.color = Color.white; GUI.contentColor = Color.white; GUI.enabled = true;
            GUI.DrawTexture(Rect.MinMaxRect(a.x, a.y, b.x, b.y), ColourTexture(_groundColour), ScaleMode.StretchToFill, false);
            GUI.color = colour; GUI.contentColor = content; GUI.enabled = enabled;
        }
        _groundHole = default;
    }

    static bool Covers(Rect outer, Rect inner) =>
        inner.width <= 0 || inner.height <= 0 || (inner.xMin >= outer.xMin && inner.yMin >= outer.yMin && inner.xMax <= outer.xMax && inner.yMax <= outer.yMax);

    // the common part, or nothing at all where they do not meet
    static Rect Intersect(Rect a, Rect b)
    {
        var r = a.Intersection(b);
        return r.width > 0 && r.height > 0 ? r : default;
    }
    /// The screen pixels the cached image covered when it was last shown, and in which frame.
    public Rect CacheScreenRect { get; private set; }
    public int CacheShownFrame { get; private set; } = -1;

    /// Shows the visible records through the render target; false when the target cannot be used
    /// (not a repaint, a renderer without targets, nothing visible, too tall), so they are drawn directly.
    bool DrawFromCache(int startScroll, int endScroll)
    {
        if (Event.current == null || Event.current.type != EventType.Repaint || !GUI.renderTargetsAvailable) return false;
        // the block: the visible records' bounds within the scroll range, with a margin
        bool any = false;
        float x0 = 0, y0 = 0, x1 = 0, y1 = 0;
        var inRange = InRange(startScroll, endScroll);
        foreach (var record in inRange)
        {
            var r = record.rect;
            if (record.kind == preformattedGUI.Kind.Box && record.style != null) r = record.style.overflow.Add(r);
            if (!any) { x0 = r.xMin; y0 = r.yMin; x1 = r.xMax; y1 = r.yMax; any = true; }
            else { x0 = MathF.Min(x0, r.xMin); y0 = MathF.Min(y0, r.yMin); x1 = MathF.Max(x1, r.xMax); y1 = MathF.Max(y1, r.yMax); }
        }
        if (!any) { FillGroundHole(); return true; }
        var block = Rect.MinMaxRect(MathF.Floor(x0) - CacheMargin, MathF.Floor(y0) - CacheMargin, MathF.Ceiling(x1) + CacheMargin, MathF.Ceiling(y1) + CacheMargin);
        var screen = GUIUtility.GUIToScreenRect(block);
        // the target covers the block's screen pixels from the one under its top-left corner
        int w = (int)MathF.Ceiling(screen.xMax) - (int)MathF.Floor(screen.xMin), h = (int)MathF.Ceiling(screen.yMax) - (int)MathF.Floor(screen.yMin);
        if (w <= 0 || h <= 0 || w > CacheMaxSize || h > CacheMaxSize) return false;

        // The link under the pointer can change how a label looks, so it is part of the key; the
        // hover test runs on the labels with a tooltip as drawing them would.
        foreach (var record in inRange)
        {
            if (record.kind != preformattedGUI.Kind.Label || record.content == null || string.IsNullOrEmpty(record.content.tooltip)) continue;
            GUI.LabelHover(record.rect, record.content);
        }
        var key = (_recordsVersion, startScroll, endScroll, block, screen, GUI.matrix, GUI.color, GUI.contentColor, GUI.backgroundColor, GUI.enabled, GUI.tooltip ?? "");
        // Making a target costs more than drawing into one, so a block that changes size a little
        // (a new width, a scroll) keeps it: the target is made in steps of CacheStep pixels and
        // kept while the block fits in it and fills more than a quarter of it; the block sits
        // at its top-left corner.
        if (!_cache || _cache.width < w || _cache.height < h || (long)_cache.width * _cache.height > 4L * StepUp(w) * StepUp(h))
        {
            if (_cache) { _cache.Release(); EngineObject.Destroy(_cache); }
            _cache = new RenderTexture(Math.Min(StepUp(w), CacheMaxSize), Math.Min(StepUp(h), CacheMaxSize), 0) { name = "FormattedLabelCache" };
            _cacheValid = false;
            CacheTargetsMade++;
        }
        if (!_cacheValid || !key.Equals(_cacheKey))
        {
            var tooltip = GUI.tooltip;
            if (!GUI.BeginRenderTarget(_cache, block, cacheBackground.Value)) return false;
            try
            {
                foreach (var record in inRange) record.draw();
            }
            finally { GUI.EndRenderTarget(); }
            GUI.tooltip = tooltip;
            _cacheKey = key;
            _cacheValid = true;
            CacheRedraws++;
        }
        // one opaque image over the block's screen pixels, at the GUI rect that maps onto them
        var m = GUI.matrix;
        var shown = Intersect(new Rect(MathF.Floor(screen.x), MathF.Floor(screen.y), w, h), GUIUtility.VisibleScreenRect());
        if (!Covers(shown, _groundHole)) FillGroundHole();
        _groundHole = default;
        var at = GUIUtility.ScreenToGUIPoint(new Vector2(MathF.Floor(screen.x), MathF.Floor(screen.y)));
        var size = new Vector2(w / m.m00, h / m.m11);
        // (the target holds the text as tinted and faded already)
        var colour = GUI.color; var content = GUI.contentColor; bool enabled = GUI.enabled;
        GUI.color = Color.white; GUI.contentColor = Color.white; GUI.enabled = true;
        GUI.DrawTextureWithTexCoords(new Rect(at, size), _cache, new Rect(0, 0, (float)w / _cache.width, (float)h / _cache.height), false);
        GUI.color = colour; GUI.contentColor = content; GUI.enabled = enabled;
        CacheScreenRect = shown;
        CacheShownFrame = Time.frameCount;
        return true;
    }

    void ReleaseCache()
    {
        if (_cache) { _cache.Release(); EngineObject.Destroy(_cache); }
        _cache = null;
        _cacheValid = false;
    }

    // The scroll range of the pass: the full pass lays out and records everything but draws only
    // what lies within it, by the same rule as the recorded pass.
    int _startScroll, _endScroll;

    bool Visible(Rect r) => InScrollRange(new Rect(r.x, _origin.y + r.y, r.width, r.height), _startScroll, _endScroll);

    // A record within the scroll range, or near enough to it that its glyphs may reach into it.
    static bool InScrollRange(Rect r, int start, int end) => start < r.y + 2 * r.height && end > r.y - r.height;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Vector2 FullPass(int startScroll, int endScroll)
    {
        BeginPass(startScroll, endScroll);
        if (_repaint)
        {
            _formattedLines.Clear();
            _boxMoved = false;
        }
        var callerColour = GUI.color;

        GUILayout.BeginVertical(GUILayout.Width(_labelWidth));
        GUILayout.BeginHorizontal();
        var style = NewTextStyle();
        var align = Alignment.Left;
        int box = 0;
        bool insideMeasuredBox = false;
        LayLines(0, _lines.Count, ref style, ref align, ref box, ref insideMeasuredBox);
        // a box left open by the text ends with it
        while (_openBoxes > 0) CloseBox();
        GUILayout.EndHorizontal();
        GUILayout.EndVertical();
        GUI.color = callerColour;
        var end = EndRow();
        handleObjectlink();

        if (!_repaint) return _size;
        _size = new Vector2(end.width, end.y);
        // Boxes are measured in one repaint and placed in the next; the records are taken once
        // the text is in its boxes and the boxes have stopped moving.
        bool settled = _boxes.Count == 0 || (!_doHeightMeasuringThisFrame && !_boxMoved);
        _doHeightMeasuringThisFrame = !_doHeightMeasuringThisFrame;
        if (settled) { _preFormatted = true; _recordsVersion++; }
        else _formattedLines.Clear();
        return _size;
    }

    void BeginPass(int startScroll, int endScroll)
    {
        _startScroll = startScroll;
        _endScroll = endScroll;
        _repaint = Current.type == EventType.Repaint;
        _openBoxes = 0;
        _recordStyle = null;
        _areaOrigins.Clear();
        _origin = Vector2.zero;
        // every pass starts where the text starts: what a pass left on (an underline, a link)
        // does not carry into the next pass of the frame
        _fontUnderline = _fontStrikethrough = false;
        _verticalAlignment = VerticalAlignment.Default;
        _lineHeight = 0;
        _tooltip = "";
    }

    // The end of the text: an empty full-width row of the text style's size. It only marks
    // where the text ends (the content height) and paints nothing, as the style's background
    // would show as an empty framed box under the last line.
    static Rect EndRow() => GUILayoutUtility.GetRect(GUIContent.none, GUI.skin.GetStyle(TextStyleName), GUILayout.ExpandWidth(true));

    // The style a text starts in: the language's font in the skin's text colour, no frame,
    // margin or padding; and the bottom-alignment spacers' style of the same font.
    GUIStyle NewTextStyle()
    {
        var skinStyle = GUI.skin.GetStyle(TextStyleName);
        var style = new GUIStyle
        {
            name = "FormattedText",
            font = languageFont?.Invoke(langType) ?? skinStyle.font,
            border = new RectOffset(), margin = new RectOffset(), padding = new RectOffset(),
            contentOffset = Vector2.zero,
            stretchWidth = false,
        };
        style.normal.textColor = skinStyle.normal.textColor;
        _defaultColor = style.normal.textColor;
        _spacerStyle = new GUIStyle
        {
            name = "FormattedSpacer",
            font = style.font,
            border = new RectOffset(), margin = new RectOffset(), padding = new RectOffset(),
            contentOffset = Vector2.zero,
            stretchWidth = false,
        };
        return style;
    }

    // Lays out lines from..to-1, each a row of the automatic layout, with the running style.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void LayLines(int from, int to, ref GUIStyle style, ref Alignment align, ref int box, ref bool insideMeasuredBox)
    {
        for (int n = from; n < to; n++)
        {
            var line = _lines[n];
            bool boxClosed = false;
            align = LeadingAlignment(line, align);
            if (align != Alignment.Left) GUILayout.FlexibleSpace();
            int p = 0;
            while (p < line.Length)
            {
                int f = line.IndexOf('[', p);
                if (f == p && p + 1 < line.Length && line[p + 1] == '[')
                {
                    drawText(style, "[");
                    p += 2;
                }
                else if (f == p && line.IndexOf(']', p) > p)
                {
                    int close = line.IndexOf(']', p);
                    var words = line.Substring(p + 1, close - p - 1).Split(' ');
                    p = close + 1;
                    Command(words, ref style, ref box, ref insideMeasuredBox, ref boxClosed, align);
                }
                else if (f < 0 || f == p)
                {
                    // the rest is text (a "[" without "]" included)
                    var r = drawText(style, line.Substring(p));
                    p = line.Length;
                    MeasureBoxRow(box, insideMeasuredBox, r);
                }
                else
                {
                    var r = drawText(style, line.Substring(p, f - p));
                    p = f;
                    MeasureBoxRow(box, insideMeasuredBox, r);
                }
            }
            if (align == Alignment.Right) GUILayout.Space(30);
            else
            {
                GUILayout.Space(60);
                GUILayout.FlexibleSpace();
            }
            GUILayout.EndHorizontal();
            GUILayout.BeginHorizontal();
            if (boxClosed && _openBoxes > 0) CloseBox();
        }
    }

    void CloseBox()
    {
        GUILayout.EndHorizontal();
        GUILayout.EndVertical();
        GUILayout.EndArea();
        _origin = _areaOrigins.Pop();
        _openBoxes--;
        GUILayout.BeginHorizontal();
    }

    // The alignment of a line comes from an HA command among the HA and BOX commands at its
    // start (they stack there in reverse order of arrival); without one it stays as it was.
    static Alignment LeadingAlignment(string line, Alignment current)
    {
        int p = 0;
        while (p + 4 < line.Length && line[p] == '[')
        {
            if (string.CompareOrdinal(line, p, "[HA ", 0, 4) == 0)
            {
                return line[p + 4] switch
                {
                    'C' => Alignment.Centre,
                    'L' => Alignment.Left,
                    'R' => Alignment.Right,
                    _ => current,
                };
            }
            if (string.CompareOrdinal(line, p, "[BOX", 0, 4) != 0) break;
            int close = line.IndexOf(']', p);
            if (close < 0) break;
            p = close + 1;
        }
        return current;
    }

    void MeasureBoxRow(int box, bool insideMeasuredBox, Rect r)
    {
        if (!_doHeightMeasuringThisFrame || !insideMeasuredBox || box >= _boxes.Count) return;
        var b = _boxes[box];
        if (r.y != b.lastTextRect.y) b.measuredHeight += _lineHeight;
        b.lastTextRect = r;
    }

    static int SizeOf(GUIStyle style) => style.fontSize > 0 ? style.fontSize : style.font != null ? style.font.fontSize : 14;

    static float Parse(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Command(string[] w, ref GUIStyle style, ref int box, ref bool insideMeasuredBox, ref bool boxClosed, Alignment align)
    {
        string p1 = w.Length > 1 ? w[1] : "";
        // a command that changes the style makes the next label's record take a copy of its own
        if (w[0] is "BC" or "C" or "F" or "FS") _recordStyle = null;
        switch (w[0])
        {
            case "BC":
                // back to the text's own ground: nothing painted behind it (the skin's text style
                // has a framed white ground meant for the whole tray, not for a run of text)
                if (p1 == "?") style.normal.background = null;
                else
                {
                    HexUtil.HexToColor(p1, out var bc);
                    _backgroundColor = ColourTexture(bc);
                    style.normal.background = _backgroundColor;
                }
                break;
            case "C":
                if (p1 == "?") style.normal.textColor = _defaultColor;
                else
                {
                    HexUtil.HexToColor(p1, out var c);
                    style.normal.textColor = c;
                }
                break;
            case "F":
                style.fontStyle = TextFormatter.StyleOf(p1);
                break;
            case "FS":
                if (int.TryParse(p1, NumberStyles.Integer, CultureInfo.InvariantCulture, out int size)) style.fontSize = size;
                break;
            case "FA":
                switch (p1)
                {
                    case "U": _fontUnderline = true; break;
                    case "-U": _fontUnderline = false; break;
                    case "S": _fontStrikethrough = true; break;
                    case "-S": _fontStrikethrough = false; break;
                }
                break;
            case "LH":
                _lineHeight = Parse(p1);
                break;
            case "VA":
                if (p1 == "?") _verticalAlignment = VerticalAlignment.Default;
                else if (p1 == "B") _verticalAlignment = VerticalAlignment.Bottom;
                break;
            case "S":
                GUILayout.Space(Parse(p1));
                break;
            case "H":
                _tooltip = HYPERLINK_TAG + p1;
                break;
            case "O":
                _tooltip = OBJECTLINK_TAG + (w.Length > 2 ? w[2] : "").Replace('_', ' ');
                break;
            case "-H":
            case "-O":
                _tooltip = "";
                break;
            case "I":
                drawImage(p1, w.Length > 2 ? w[2] : "");
                break;
            case "BOX":
                if (w.Length >= 4) OpenBox(Parse(w[1]), Parse(w[2]), w[3], box, ref insideMeasuredBox, align);
                break;
            case "-BOX":
                boxClosed = true;
                box++;
                insideMeasuredBox = false;
                break;
        }
    }

    void OpenBox(float width, float height, string colour, int box, ref bool insideMeasuredBox, Alignment align)
    {
        HexUtil.HexToColor(colour, out var c);
        GUI.color = c;
        GUILayout.FlexibleSpace();
        var record = box < _boxes.Count ? _boxes[box] : null;
        float H = height;
        if (H < 0 && record != null)
        {
            record.lastTextRect = new Rect(-1, -1, -1, -1);
            if (_doHeightMeasuringThisFrame) H = record.lastMeasuredHeight;
            else
            {
                if (record.measuredHeight != record.lastMeasuredHeight) record.lastMeasuredHeight = record.measuredHeight;
                H = record.lastMeasuredHeight;
            }
            if (_doHeightMeasuringThisFrame) record.measuredHeight = 0;
            insideMeasuredBox = true;
            H += 20;
        }
        var boxStyle = GUI.skin.GetStyle(BoxStyleName);
        GUILayout.Box(GUIContent.none, boxStyle, GUILayout.ExpandWidth(true), GUILayout.MinWidth(width), GUILayout.Height(H));
        var r = GUILayoutUtility.GetLastRect();
        if (_repaint)
        {
            Record(new preformattedGUI(r, GUIContent.none, boxStyle) { kind = preformattedGUI.Kind.Box, color = c });
            if (!_doHeightMeasuringThisFrame && record != null)
            {
                var placed = new Rect(r.x + 10, r.y + 10, r.width, r.height);
                if (placed != record.boxRect) _boxMoved = true;
                record.boxRect = placed;
            }
        }
        GUILayout.Space(20);
        GUILayout.FlexibleSpace();
        GUILayout.EndHorizontal();
        GUI.color = Color.white;
        var area = record != null ? record.boxRect : r;
        GUILayout.BeginArea(area);
        GUILayout.BeginVertical();
        GUILayout.BeginHorizontal();
        _areaOrigins.Push(_origin);
        _origin += area.position;
        _openBoxes++;
        // the rest of the line is inside the box and keeps the line's alignment
        if (align != Alignment.Left) GUILayout.FlexibleSpace();
    }

    void drawImage(string url, string id)
    {
        GUILayout.FlexibleSpace();
        if (_downloadedImages.TryGetValue(id, out var image))
        {
            if (_labelHeight > 0) image.draw(_labelWidth, _labelHeight);
            else image.draw(_labelWidth);
        }
        GUILayout.FlexibleSpace();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Rect drawText(GUIStyle style, string text)
    {
        var content = new GUIContent(text, _tooltip);
        float m = 0;
        Rect r;
        if (_verticalAlignment == VerticalAlignment.Default)
        {
            r = Label(content, style);
        }
        else
        {
            float h = style.CalcSize(content).y;
            m = MathF.Max(0f, _lineHeight - h + (SizeOf(style) - 16) * 0.25f);
            var spacerStyle = _spacerStyle;
            GUILayout.BeginVertical();
            var spacerContent = new GUIContent(" ");
            var spacer = Label(spacerContent, spacerStyle, GUILayout.MinHeight(m), GUILayout.MaxHeight(m));
            if (_repaint) Record(new preformattedGUI(spacer, spacerContent, spacerStyle) { color = GUI.color });
            r = Label(content, style);
            GUILayout.EndVertical();
        }
        if (!_repaint) return r;
        _recordStyle ??= new GUIStyle(style);
        Record(new preformattedGUI(r, content, _recordStyle) { color = GUI.color });
        var colour = style.normal.textColor;
        if (_fontUnderline)
        {
            float y = r.yMin - m + _lineHeight;
            Line(new Vector2(r.x, y), new Vector2(r.x + r.width, y), colour);
        }
        if (_fontStrikethrough)
        {
            float y = r.yMin - m + 0.5f * _lineHeight;
            Line(new Vector2(r.x, y), new Vector2(r.x + r.width, y), colour);
        }
        return r;
    }

    // GUILayout.Label, drawn only in a repaint and within the scroll range.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Rect Label(GUIContent content, GUIStyle style, params GUILayoutOption[] options)
    {
        var r = GUILayoutUtility.GetRect(content, style, options);
        if (_repaint && Visible(r)) GUI.Label(r, content, style);
        return r;
    }

    void Line(Vector2 start, Vector2 end, Color colour)
    {
        var texture = ColourTexture(colour);
        var bounds = Rect.MinMaxRect(MathF.Min(start.x, end.x), MathF.Min(start.y, end.y), MathF.Max(start.x, end.x), MathF.Max(start.y, end.y) + 1);
        if (Visible(bounds)) GuiHelper.DrawLineStretched(start, end, texture, 1);
        var record = new preformattedGUI(bounds, GUIContent.none, null)
        {
            kind = preformattedGUI.Kind.Line, start = start, end = end, texture = texture, color = GUI.color,
        };
        Record(record);
    }

    // Records are kept in the label's own coordinates, outside any box area.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Record(preformattedGUI record)
    {
        if (_origin != Vector2.zero)
        {
            record.rect.position += _origin;
            if (record.kind == preformattedGUI.Kind.Line)
            {
                record.start += _origin;
                record.end += _origin;
            }
        }
        _formattedLines.Add(record);
    }

    // ---- links ----

    void handleObjectlink()
    {
        var e = Current;
        if (e.type == EventType.Repaint && GUI.tooltip != _lastTooltip)
        {
            if (_lastTooltip.StartsWith(OBJECTLINK_TAG, StringComparison.Ordinal)) onObjectlinkLeave(_lastTooltip.Substring(OBJECTLINK_TAG.Length));
            var tip = GUI.tooltip ?? "";
            if (tip.StartsWith(OBJECTLINK_TAG, StringComparison.Ordinal) && _objectNames.TryGetValue(tip.Substring(OBJECTLINK_TAG.Length), out var id))
                onObjectlinkEnter(id);
            _lastTooltip = tip;
            GUI.tooltip = "";
        }
        _activatedObjectlink = false;
        if (e.type == EventType.MouseUp && e.button == 0 && _hoveredObjectlinkId.Length > 0) onObjectLinkActivated(_hoveredObjectlinkId);
    }

    void onObjectlinkEnter(string id)
    {
        _hoveredObjectlinkId = id;
        if (_objectlinkCallback != null) _objectlinkCallback.onObjectlinkEnter(id);
    }

    void onObjectlinkLeave(string key)
    {
        _hoveredObjectlinkId = "";
        if (_objectlinkCallback != null) _objectlinkCallback.onObjectlinkLeave(key);
    }

    void onObjectLinkActivated(string id)
    {
        _activatedObjectlink = true;
        if (_objectlinkCallback != null) _objectlinkCallback.onObjectLinkActivated(id);
    }

    /// The hyperlink twin of the object-link handling. No pass calls it: hyperlinks only give
    /// their labels a tooltip.
    internal void handleHyperlink()
    {
        var e = Current;
        if (e.type == EventType.Repaint && GUI.tooltip != _lastTooltip)
        {
            if (_lastTooltip.StartsWith(HYPERLINK_TAG, StringComparison.Ordinal))
            {
                _hoveredHyperlinkId = "";
                if (_hyperlinkCallback != null) _hyperlinkCallback.onHyperlinkLeave(_lastTooltip.Substring(HYPERLINK_TAG.Length));
            }
            var tip = GUI.tooltip ?? "";
            if (tip.StartsWith(HYPERLINK_TAG, StringComparison.Ordinal))
            {
                _hoveredHyperlinkId = tip.Substring(HYPERLINK_TAG.Length);
                if (_hyperlinkCallback != null) _hyperlinkCallback.onHyperlinkEnter(_hoveredHyperlinkId);
            }
            _lastTooltip = tip;
            GUI.tooltip = "";
        }
        _activatedHyperlink = false;
        if (e.type == EventType.MouseUp && e.button == 0 && _hoveredHyperlinkId.Length > 0)
        {
            _activatedHyperlink = true;
            if (_hyperlinkCallback != null) _hyperlinkCallback.onHyperLinkActivated(_hoveredHyperlinkId);
        }
    }

    /// One thing the full pass drew, redrawn by the recorded pass: a label (with the style it
    /// was drawn in), a box, or an underline or strike-through line.
    public class preformattedGUI
    {
        public enum Kind { Label, Box, Line }

        public Rect rect;
        public GUIContent content;
        public GUIStyle style;
        public Kind kind;
        public Color color = Color.white;
        public Vector2 start, end;
        public Texture2D texture;

        public preformattedGUI(Rect rect, GUIContent content, GUIStyle style)
        {
            this.rect = rect;
            this.content = content;
            this.style = style;
        }

        public void draw()
        {
            GUI.color = color;
            switch (kind)
            {
                case Kind.Label: GUI.Label(rect, content, style); break;
                case Kind.Box: GUI.Box(rect, content, style); break;
                case Kind.Line: GuiHelper.DrawLineStretched(start, end, texture, 1); break;
            }
        }
    }

    /// An inline image of a text.
    public class urlImage
    {
        internal bool _loaded;
        internal Texture2D _image;
        internal float _aspect = 1f;

        public urlImage(Texture2D image, bool loaded = true)
        {
            _image = image;
            _loaded = loaded;
            if (image != null && image.width > 0) _aspect = (float)image.height / image.width;
            Debug.Log("Image aspect is " + _aspect.ToString(CultureInfo.InvariantCulture));
        }

        public void draw(float w)
        {
            if (!_loaded) { GUILayout.Label("Missing image"); return; }
            GUILayout.Box(_image, ImageStyleName, GUILayout.MaxWidth(0.95f * w), GUILayout.MaxHeight(0.95f * w * _aspect));
        }

        public void draw(float w, float h)
        {
            if (!_loaded) { GUILayout.Label("Missing image"); return; }
            float ww = 0.95f * w, hh = 0.95f * h;
            var size = _aspect < 1 ? new Vector2(ww, ww * _aspect) : new Vector2(hh / _aspect, hh);
            GUILayout.Box(_image, ImageStyleName, GUILayout.MaxWidth(size.x), GUILayout.MaxHeight(size.y));
        }
    }
}
