using Engine;

namespace Strovane;

/// A row of the gallery lists and a tile of the related-media strip: a name (the key sent in
/// events and used in the thumbnail's file name), a label, a layer, a media type and an icon.
/// The icon starts as the owner's default and is replaced by the thumbnail file once it loads.
public class QEVuiListThumbnail
{
    /// The folder under the packaged data folder that holds the thumbnail images.
    public const string ThumbnailFolder = "Thumbnails";

    internal Texture _icon;
    internal string _name;
    internal string _label;
    internal int _layer = -1;
    internal mediaType _type = mediaType.none;
    // The icon was read from a file by this row, so the row owns (and may destroy) it.
    internal bool _iconLoaded;

    /// A row whose name is its label.
    public QEVuiListThumbnail(Texture icon, string label)
    {
        _icon = icon;
        _name = label ?? "";
        _label = label ?? "";
    }

    /// An unlabelled item with a layer.
    public QEVuiListThumbnail(Texture icon, string name, int layer, bool hasLabel) : this(icon, name, "", layer) { }

    /// A related-media tile: name, layer and media type, no label.
    public QEVuiListThumbnail(Texture icon, string name, int layer, mediaType type, bool hasLabel) : this(icon, name, "", layer) => _type = type;

    /// A gallery list row (group or camera).
    public QEVuiListThumbnail(Texture icon, string name, string label) : this(icon, name, label, -1) { }

    /// A gallery scene row with its default layer.
    public QEVuiListThumbnail(Texture icon, string name, string label, int layer)
    {
        _icon = icon;
        _name = name ?? "";
        _label = label ?? "";
        _layer = layer;
    }

    public string getName() => _name;
    public string getLabel() => _label;
    public int getLayer() => _layer;
    public Texture getThumbnail() => _icon;

    /// The labelled row: a button with the label (right of the icon); a click sends the row's view.
    public void draw(Rect r, Vector2 id, Vector2 io, Action<QEVgalleryEventData> f, GUIStyle s)
    {
        s ??= GUI.skin.button;
        s.contentOffset = new Vector2(id.x + 26, -1);
        if (GUI.Button(r, _label, s) && !clicksBlocked() && f != null)
            f(new QEVgalleryEventData(_name, _layer, true));
        drawIcon(r, id, io);
    }

    /// The tile: a button without text; a click sends the tile's media.
    public void drawNoLabel(Rect r, Vector2 id, Vector2 io, Action<QEVgalleryEventData> f, GUIStyle s)
    {
        s ??= GUI.skin.button;
        if (GUI.Button(r, "", s) && !clicksBlocked() && f != null)
            f(new QEVgalleryEventData(_name, _layer, true, _type));
        drawIcon(r, id, io);
    }

    /// The row with two zones: a press on the icon sends the view (`tf`), a press elsewhere in the
    /// row calls `lf`. The icon's button comes first so it takes presses on the icon.
    public void draw(Rect r, Vector2 id, Vector2 io, Action<QEVgalleryEventData> tf, Action lf, GUIStyle s)
    {
        s ??= GUI.skin.box;
        s.contentOffset = new Vector2(id.x + 26, -1);
        GUI.Box(r, _label, s);
        var icon = IconRect(r, id, io);
        if (_icon != null) GUI.DrawTexture(icon, _icon, ScaleMode.ScaleAndCrop);
        if (GUI.Button(icon, "", "MpIconBorder") && !clicksBlocked() && tf != null)
            tf(new QEVgalleryEventData(_name, _layer, true));
        // The row zone takes presses without covering the label and the icon drawn before it.
        if (GUI.Button(r, "", GUIStyle.none) && !clicksBlocked() && lf != null)
            lf();
    }

    /// Whether a list click is to be ignored now. The GUI raises `Globals.disableClicking` for any
    /// control under the pointer (so the model never takes a click meant for a row), which makes it
    /// useless as a block for the rows themselves; the drag over a tray and the timed click block
    /// also raise `Globals.disableUIevents`, and that is what the rows honour.
    public static bool clicksBlocked() => Globals.disableUIevents;

    static Rect IconRect(Rect r, Vector2 id, Vector2 io) => new(r.x + io.x, r.y + io.y, id.x, id.y);

    void drawIcon(Rect r, Vector2 id, Vector2 io)
    {
        var icon = IconRect(r, id, io);
        if (_icon != null) GUI.DrawTexture(icon, _icon, ScaleMode.ScaleAndCrop);
        GUI.Box(icon, "", "MpIconBorder");
    }

    /// The thumbnail's file name: type, "_", the name, then "layer" and the layer when it is 0 or
    /// more, then ".jpg", made safe as a file name.
    public static string thumbnailFileName(string type, string name, int layer) =>
        Utility.validFilename(type + "_" + name + (layer >= 0 ? "layer" + layer : "") + ".jpg");

    public void loadThumbnail(string type, Vector2 size) => loadThumbnail(type, size, -1);

    /// Reads the thumbnail file of `type` (and `layer`) from the packaged data folder, in place.
    /// A file that is missing or unreadable leaves the icon as it is and logs its path.
    public void loadThumbnail(string type, Vector2 size, int layer)
    {
        var folder = Path.Combine(Application.dataPath, ThumbnailFolder);
        var name = thumbnailFileName(type, _name, layer);
        var path = Utility.safePathInFolder(folder, name) ?? Path.Combine(folder, name);
        var texture = readImage(path);
        if (texture == null)
        {
            Debug.Log("Can't open image " + path);
            return;
        }
        if (_iconLoaded && _icon) EngineObject.Destroy(_icon);
        _icon = texture;
        _iconLoaded = true;
    }

    /// The image at `path` as a new texture, or null when it cannot be read or decoded.
    internal static Texture2D readImage(string path)
    {
        if (Texture.codec == null || !File.Exists(path) || !SafeFile.TryReadAllBytes(path, FileRead.MaxFileBytes, out var bytes, out _))
            return null;
        var texture = new Texture2D(2, 2);
        if (texture.LoadImage(bytes)) return texture;
        EngineObject.Destroy(texture);
        return null;
    }

    /// Frees the icon at once when this row read it from a file (an owner's default icon is left
    /// alone), then lets the engine release what nothing references any more.
    public void clear()
    {
        if (_iconLoaded && _icon)
        {
            EngineObject.DestroyImmediate(_icon);
            _icon = null;
            _iconLoaded = false;
        }
        Resources.UnloadUnusedAssets();
    }
}
