namespace Strovane;

/// What a gallery row, a layer cell or a related-media tile sends to the main screen.
public class QEVgalleryEventData
{
    /// The saved view (scene, group or camera) or media name.
    public string name;
    /// The layer to show; -1 none.
    public int layer;
    /// True when the row or tile itself was picked (open the view as saved), false for a layer pick.
    public bool title;
    /// The media type of a related-media tile.
    public mediaType type = mediaType.none;

    public QEVgalleryEventData(string name, int layer)
    {
        this.name = name;
        this.layer = layer;
    }

    public QEVgalleryEventData(string name, int layer, bool title) : this(name, layer) => this.title = title;

    public QEVgalleryEventData(string name, int layer, mediaType type) : this(name, layer) => this.type = type;

    public QEVgalleryEventData(string name, int layer, bool title, mediaType type) : this(name, layer, title) => this.type = type;
}
