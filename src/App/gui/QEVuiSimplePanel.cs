using Engine;

namespace Strovane;

/// Clips a content callback to a rectangle grown by four margins, so the content may reach into
/// the margins (a toolbar column into the open tray beside it).
public class QEVuiSimplePanel
{
    /// The margins as a rectangle: x = left, y = right, width = top, height = bottom.
    internal Rect _contentBorders = new(0, 0, 0, 0);
    internal Rect _drawRect;
    internal Action<Rect> _drawControls;

    /// A panel that draws `content`, without margins until drawn with some.
    public QEVuiSimplePanel(Action<Rect> content) => _drawControls = content;

    /// Draws the content at the panel's corner inside `d` grown by the margins `b`.
    public void draw(Vector2 contentSize, Rect d, Rect b) => draw(contentSize, d, b, Vector2.zero);

    /// Draws the content at `o` with `contentSize`, clipped to `d` grown by the margins `b`
    /// (x left, y right, width top, height bottom).
    public void draw(Vector2 contentSize, Rect d, Rect b, Vector2 o)
    {
        _contentBorders = b;
        _drawRect = d;
        GUI.BeginGroup(new Rect(d.x - b.x, d.y - b.width, d.width + b.x + b.y, d.height + b.width + b.height));
        _drawControls?.Invoke(new Rect(o.x, o.y, contentSize.x, contentSize.y));
        GUI.EndGroup();
    }
}
