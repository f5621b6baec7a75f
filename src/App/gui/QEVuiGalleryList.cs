using Engine;

namespace Strovane;

/// The flat list of the gallery's groups or cameras: one thumbnail row per view.
public class QEVuiGalleryList : QEVuiListFrame
{
    internal QEVuiListThumbnail[] _list = Array.Empty<QEVuiListThumbnail>();
    internal Action<QEVgalleryEventData> _callFunction;
    internal Texture _defaultIcon;

    /// A list sending picks to `callback`; `name` is not kept.
    public QEVuiGalleryList(string name, Action<QEVgalleryEventData> callback, Texture defaultIcon) : base(100)
    {
        _callFunction = callback;
        _defaultIcon = defaultIcon;
    }

    public void initialiseList(string type, string[] names, string[] labels) => initialiseList(type, names, labels, _defaultIcon);

    /// Refills the rows (each put in front, so they show in the reverse order of the arrays) and
    /// reads their thumbnails of `type`; the old rows' loaded thumbnails are freed first.
    public void initialiseList(string type, string[] names, string[] labels, Texture icon)
    {
        clearIcons();
        _defaultIcon = icon;
        names ??= Array.Empty<string>();
        labels ??= Array.Empty<string>();
        var rows = new List<QEVuiListThumbnail>();
        for (int i = 0; i < names.Length; i++)
        {
            var label = i < labels.Length ? labels[i] : names[i];
            rows.Insert(0, new QEVuiListThumbnail(icon, names[i], label));
            setLongestLength(labelWidth(itemStyle, label));
        }
        _list = rows.ToArray();
        foreach (var row in _list) row.loadThumbnail(type, IconSize());
        _fullRect = new Rect(0, 0, _longestItemWidth, _itemHeight * _list.Length);
        _initialised = true;
    }

    Vector2 IconSize() => _defaultIcon == null ? Vector2.zero : new Vector2(_defaultIcon.width, _defaultIcon.height);

    /// Frees every row's loaded thumbnail.
    public void clearIcons()
    {
        foreach (var row in _list) row.clear();
        Resources.UnloadUnusedAssets();
    }

    public void setDefaultIcon(Texture icon) => _defaultIcon = icon;

    /// Back to the starting width, then the widest label in the row style.
    public void resetLongestItemLength()
    {
        _longestItemWidth = 100;
        foreach (var row in _list) setLongestLength(labelWidth(itemStyle, row.getLabel()));
    }

    protected override int rowCount() => _list.Length;
    protected override int rowHeight(float s) => (int)(64 * s);

    protected override void drawRow(int i, int width)
    {
        float s = _uiScale;
        var icon = IconSize();
        _list[i].draw(GUIint.Rect(0, _itemHeight * i, width, _itemHeight), new Vector2(s * (icon.x - 6), s * (icon.y - 6)),
            new Vector2(20, 3 * s), e => _callFunction?.Invoke(new QEVgalleryEventData(e.name, -1, true)), itemStyle);
    }

    /// The rows in display order (for the main screen's tests and tools).
    public QEVuiListThumbnail[] getRows() => _list;
}
