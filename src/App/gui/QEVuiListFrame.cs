using Engine;

namespace Strovane;

/// The frame the list widgets share: a display rect, the scroll content, row metrics, a row style
/// from the skin and one fading scroll panel. Only the rows in the visible range are drawn.
public abstract class QEVuiListFrame
{
    /// Drawn only while true.
    public bool display;
    internal bool _initialised;
    internal Rect _displayRect;
    /// The scroll content.
    internal Rect _fullRect;
    /// The widest row label, in pixels.
    internal int _longestItemWidth;
    /// Row height in pixels.
    internal int _itemHeight = 64;
    /// y of the row being drawn.
    internal int _top;
    internal float _uiScale = 1f;
    internal string _itemStyle = "MpBarGalleryGrey98";
    /// The skin's row style, set by the main screen by the name `getItemStyleName()` gives.
    public GUIStyle itemStyle;
    internal readonly QEVscrollPanel _listScroller = new();

    protected QEVuiListFrame(int longest) => _longestItemWidth = longest;

    /// Whole rows in the list.
    protected abstract int rowCount();

    /// Draws row i at `_top`, `width` wide.
    protected abstract void drawRow(int i, int width);

    /// The row height for scale s; the lists that recompute it per draw override this.
    protected virtual int rowHeight(float s) => _itemHeight;

    /// The width the content must have at least before it stretches to the display.
    protected virtual int thresholdWidth() => _longestItemWidth;

    /// Draws the visible rows of the list in `r` at scale `uiscale`.
    public virtual void draw(Rect r, float uiscale)
    {
        if (!display || !_initialised) return;
        _displayRect = r;
        _uiScale = uiscale;
        _itemHeight = rowHeight(uiscale);
        int rows = rowCount();
        int height = rows * _itemHeight;
        int width = contentWidth(_longestItemWidth, thresholdWidth(), height, uiscale);
        _fullRect = new Rect(0, 0, width, height);
        _listScroller.draw((_, first, _) => drawRows(first, width), new Rect(0, 0, 10, 10), _displayRect, _fullRect);
    }

    /// The content width: the display less room for the vertical bar when the display is wider
    /// than the threshold plus that room and the content is taller than the display; the whole
    /// display width when the content fits in height; the given width otherwise.
    internal int contentWidth(int width, int threshold, int contentHeight, float s)
    {
        int sb = (int)(18 * s);
        if (_displayRect.width > threshold + sb)
            return contentHeight > _displayRect.height ? (int)(_displayRect.width - sb) : (int)_displayRect.width;
        return width;
    }

    void drawRows(int scrollY, int width)
    {
        _top = 0;
        int n = rowCount(), h = Math.Max(1, _itemHeight);
        int i = 0;
        while (i < n && scrollY >= h * (i + 1)) i++;
        for (; i < n && _displayRect.height + scrollY + h > h * i; i++)
        {
            _top = h * i;
            drawRow(i, width);
        }
    }

    public void setScrollPosition(Vector2 p) => _listScroller.setScrollPosition(p);
    public void scrollPositionOffset(Vector2 d) => _listScroller.scrollPositionOffset(d);
    public Rect getDisplayRect() => _displayRect;
    public string getItemStyleName() => _itemStyle;
    /// Raises the widest row width to `l` when that is larger.
    public void setLongestLength(float l)
    {
        if ((int)l > _longestItemWidth) _longestItemWidth = (int)l;
    }

    /// The width of `text` in `style`, −1 before the style is loaded.
    internal static int labelWidth(GUIStyle style, string text) =>
        style == null ? -1 : (int)style.CalcSize(new GUIContent(text ?? "")).x;
}
