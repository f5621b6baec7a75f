using Engine;

namespace Strovane;

/// The strip of media related to the selected structure: a heading bar that folds the strip away
/// and a sideways-scrolling row of tiles (its best view, the dissection slides that show it). A
/// tap on a tile is handed to the owner.
public class QEVuiRelatedMedia
{
    /// Drawn while true (the owner sets it).
    public bool display;
    internal bool _initialised;
    internal bool _open = true;
    internal QEVuiListThumbnail[] _list = Array.Empty<QEVuiListThumbnail>();
    internal int _itemHeight = 36;
    internal int _padding = 20;
    internal int _left;
    internal Texture2D _defaultIcon;
    internal Action<QEVgalleryEventData> _callFunction;
    internal Action<bool> _minimise;
    internal string _itemStyle = "MpBarFavoritesGrey98";
    /// The tiles' skin style (the owner loads it by `getItemStyleName()`).
    public GUIStyle itemStyle;
    internal float _uiScale = 1f;
    internal Rect _displayRect, _fullRect;
    internal readonly QEVscrollPanel _listScroller = new();

    public QEVuiRelatedMedia(Action<bool> minimise, Action<QEVgalleryEventData> callFunction, Texture2D defaultIcon)
    {
        _minimise = minimise;
        _callFunction = callFunction;
        _defaultIcon = defaultIcon;
    }

    /// Fills the strip with a tile per entry (dissection slides left out when hidden); the tiles
    /// come out in the reverse order of the entries. The previous tiles' thumbnails are freed.
    public void initialise(bestview[] entries, Texture2D icon, bool hideDissections, float s)
    {
        _defaultIcon = icon;
        _uiScale = s;
        if (_initialised)
        {
            foreach (var tile in _list) tile.clear();
            clear();
        }
        var tiles = new List<QEVuiListThumbnail>();
        foreach (var e in entries ?? Array.Empty<bestview>())
        {
            if (e == null) continue;
            if (hideDissections && e.type == mediaType.dissectionSlide) continue;
            var tile = new QEVuiListThumbnail(icon, e.name, e.layer, e.type, false);
            tiles.Insert(0, tile);
            tile.loadThumbnail("scene", Vector2.zero, e.layer);
        }
        _list = tiles.ToArray();
        _fullRect = GUIint.Rect(0, 0, TileWidth(s) * _list.Length, _itemHeight);
        _initialised = true;
    }

    float TileWidth(float s) => (_defaultIcon ? _defaultIcon.width : 0) * s + _padding * s;

    /// The tiles' media, in display order.
    public IReadOnlyList<QEVuiListThumbnail> tiles => _list;

    public void draw(Rect r, float s)
    {
        if (!display || !_initialised) return;
        _uiScale = s;
        GUI.Box(r, "", "MpSlideBackground");
        GUI.changed = false;
        _open = GUI.Toggle(GUIint.Rect(r.x, r.y, r.width, 40 * s), _open, "", "Button");
        if (GUI.changed && _minimise != null) _minimise(_open);
        if (_open)
        {
            _displayRect = r;
            _fullRect = GUIint.Rect(0, 0, TileWidth(s) * _list.Length, _itemHeight);
            _listScroller.drawHorizontal(drawTiles, GUIint.Rect(0, 42 * s, r.width, r.height - 42 * s), GUIint.Rect(r.x, r.y, r.width, r.height), _fullRect);
        }
        GUI.Box(GUIint.Rect(r.x, r.y, r.width, 45 * s), Globals.Nm_RelatedMedia ?? "", "MpToolbarSlideViewer");
    }

    // The tiles from the first reaching into the view up to one past its right end.
    internal void drawTiles(Rect c, int x, int unused)
    {
        float s = _uiScale;
        float T = TileWidth(s);
        _left = 0;
        int i = 0;
        while (i < _list.Length && T * (i + 1) <= x) i++;
        float previousLeft = 0;
        var icon = new Vector2(s * (_defaultIcon ? _defaultIcon.width : 0), s * (_defaultIcon ? _defaultIcon.height : 0));
        var offset = new Vector2(s * _padding * 0.5f, s * _padding * 0.5f);
        // An image taller than the row is drawn smaller, centred in its tile, so it is not cut off.
        float room = c.height - s * _padding;
        if (icon.y > room && room > 0)
        {
            var fitted = icon * (room / icon.y);
            offset = new Vector2(offset.x + (icon.x - fitted.x) * 0.5f, offset.y);
            icon = fitted;
        }
        for (; i < _list.Length && previousLeft < _displayRect.width + x; i++)
        {
            _left = i * (int)T;
            _list[i].drawNoLabel(new Rect(_left, c.y, T, c.height), icon, offset, _callFunction, itemStyle);
            previousLeft = _left;
        }
    }

    public bool isOpen() => _open;
    public void open() => _open = true;
    public void setItemHeight(int h) => _itemHeight = h;
    public void setDefaultIcon(Texture2D icon) => _defaultIcon = icon;
    public string getItemStyleName() => _itemStyle;

    /// Lets the engine release the assets nothing references any more.
    public void clear() => Resources.UnloadUnusedAssets();
}
