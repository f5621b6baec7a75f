using Engine;

namespace Strovane;

/// A set of three images indexed by `contentsMultiState` (off, some off, on), used by the contents
/// tree and the search results to show how much of a node is visible.
[Serializable]
public class multiStateIcon
{
    /// The name the icon is looked up by (a body system or a result kind).
    public string name = "";
    /// One image per `contentsMultiState` value, in value order.
    public Texture2D[] stateIcons = Array.Empty<Texture2D>();

    /// An empty set.
    public multiStateIcon() { }

    /// A named set of images in `contentsMultiState` order.
    public multiStateIcon(string name, Texture2D[] stateIcons)
    {
        this.name = name ?? "";
        this.stateIcons = stateIcons ?? Array.Empty<Texture2D>();
    }

    /// The image for a state; null when the set holds no image for it.
    public Texture2D getIcon(contentsMultiState state)
    {
        int i = (int)state;
        if (stateIcons == null || i < 0 || i >= stateIcons.Length) return null;
        return stateIcons[i];
    }
}
