namespace Strovane;

/// A layer picked in the content layers bar: the system and the layer (0 to 4).
public class QEVcontentLayerEventData
{
    public int layer = -1;
    public string category = "";

    public QEVcontentLayerEventData(string category, int layer)
    {
        this.category = category ?? "";
        this.layer = layer;
    }
}
