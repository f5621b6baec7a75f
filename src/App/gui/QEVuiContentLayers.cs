using Engine;

namespace Strovane;

/// The bar at the top of the contents tray: a title that folds a row of the shown system's five
/// layer images, each with its badge; a pick sends the system and the layer. A colour strip of the
/// system runs down its left edge.
public class QEVuiContentLayers
{
    /// The image row is shown.
    public bool open = true;
    internal Texture[] _defaultIcons;
    internal Texture[] _layerThumbs = new Texture[5];
    internal Action<QEVcontentLayerEventData> _callFunction;
    internal int _topBarHeight = 35;
    internal int _itemHeight;
    internal int _maxLayers = 5;
    internal string _itemStyle = "MpBarContentsTitleGrey87";
    internal GUIStyle _barStyle;
    internal string _layerTitle = "Layers";
    internal string _category = "Bones";
    internal string _rootColorSwatchStyle = "MpBarContentsTitleColorBones";
    internal int _layer = -1;
    internal float _yOffset = -1;

    public QEVuiContentLayers(Action<QEVcontentLayerEventData> callback, Texture[] badges)
    {
        _callFunction = callback;
        _defaultIcons = badges == null ? new Texture[5] : (Texture[])badges.Clone();
    }

    /// The file name of a system's layer image in the thumbnail folder.
    public static string layerThumbnailFileName(string category, int layer) =>
        Utility.validFilename("contents_" + (category ?? "") + "_layer" + layer + ".jpg");

    /// Reads the five layer images of `category` (its full name) from the thumbnail folder.
    public void initialiseLayerThumbnails(string region, string category)
    {
        _category = category ?? "";
        setSystem(_category);
        resetLoaded();
        var folder = Path.Combine(Application.dataPath, QEVuiListThumbnail.ThumbnailFolder);
        for (int i = 0; i < _maxLayers; i++)
        {
            var name = layerThumbnailFileName(_category, i);
            var path = Utility.safePathInFolder(folder, name) ?? Path.Combine(folder, name);
            var texture = QEVuiListThumbnail.readImage(path);
            if (texture == null) Debug.Log("Can't open image " + path);
            _layerThumbs[i] = texture;
        }
    }

    public void setLayerTitle(string t) => _layerTitle = t ?? "";

    /// The colour strip of the system: its name cut before its last blank (a two-word name takes
    /// the first word's strip).
    public void setSystem(string sys)
    {
        sys ??= "";
        int blank = sys.LastIndexOf(' ');
        if (blank > 0) sys = sys.Substring(0, blank);
        _rootColorSwatchStyle = "MpBarContentsTitleColor" + sys;
    }

    public int getItemHeight() => _itemHeight;

    /// Frees the layer images read for the current system.
    public void resetLoaded()
    {
        for (int i = 0; i < _layerThumbs.Length; i++)
        {
            if (_layerThumbs[i]) EngineObject.DestroyImmediate(_layerThumbs[i]);
            _layerThumbs[i] = null;
        }
        Resources.UnloadUnusedAssets();
    }

    public void clear() => resetLoaded();
    public void openFolder() => open = true;
    public void closeFolder() => open = false;
    public void toggleFolder() => open = !open;

    /// Where layer `i`'s badge goes: in the bottom-left corner of its cell of the image row,
    /// inset from the cell's edges (so the first one clears the colour strip and none spills into
    /// its neighbour), 32 at the UI scale or less where the cells are small.
    public static Rect badgeRect(Rect grid, int i, float s)
    {
        float d = grid.width / 5f, inset = 2f * s;
        float side = Mathf.Min(32f * s, Mathf.Min(d, grid.height) * 0.5f);
        return GUIint.Rect(grid.x + i * d + inset, grid.y + grid.height - side - inset, side, side);
    }

    /// Draws the bar (and the image row while open) from the top-left of the current group,
    /// `r.width` wide.
    public void draw(Rect r, float s)
    {
        _topBarHeight = (int)(35 * s);
        _barStyle = GUI.skin.GetStyle(_itemStyle);
        var offset = _barStyle.contentOffset;
        _barStyle.alignment = TextAnchor.MiddleCenter;
        _barStyle.contentOffset = new Vector2(0, -1);
        float c = 8 * s;
        GUI.changed = false;
        open = GUI.Toggle(GUIint.Rect(c, 0, r.width - c, _topBarHeight), open, _layerTitle, _barStyle);
        if (GUI.changed) GUI.changed = false;
        _barStyle.alignment = TextAnchor.MiddleLeft;
        _barStyle.contentOffset = offset;
        if (open)
        {
            int cell = (int)((r.width - c) / 5);
            var grid = GUIint.Rect(c, _topBarHeight, r.width - c, cell);
            GUI.changed = false;
            _layer = GUI.SelectionGrid(grid, _layer, _layerThumbs, 5, "MpGalleryLayerThumbBox");
            if (GUI.changed)
            {
                GUI.changed = false;
                _callFunction?.Invoke(new QEVcontentLayerEventData(_category, _layer));
            }
            int d = (int)(grid.width / 5);
            for (int i = 0; i < _maxLayers; i++)
            {
                if (s != 1f && _layerThumbs[i] != null)
                    GUI.DrawTexture(GUIint.Rect(grid.x + i * d + s, grid.y + s, grid.height - 2 * s, grid.height - 2 * s), _layerThumbs[i]);
                if (_defaultIcons.Length > i && _defaultIcons[i] != null)
                    GUI.DrawTexture(badgeRect(grid, i, s), _defaultIcons[i]);
            }
            _itemHeight = cell + _topBarHeight;
        }
        else
            _itemHeight = _topBarHeight;
        GUI.Box(GUIint.Rect(0, 0, c, _itemHeight), "", _rootColorSwatchStyle);
    }
}
