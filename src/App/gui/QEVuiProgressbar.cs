using Engine;

namespace Strovane;

/// A progress bar: a tray box with a bar box over it as wide as the progress above the low range.
public class QEVuiProgressbar
{
    internal string _tray, _bar;
    internal alignment _align;
    internal float _progress;
    internal float _lowRange;
    internal Vector2 _size;
    /// Where the last draw placed the bar's tray.
    public Rect displayRect;

    /// A bar of `size` drawn in the tray and bar styles, placed by `align` (centerTop or centerMiddle).
    public QEVuiProgressbar(Vector2 size, string tray, string bar, alignment align)
    {
        _size = size;
        _tray = tray;
        _bar = bar;
        _align = align;
    }

    /// Sets the progress, kept within 0..1.
    public void updateProgress(float p) => _progress = Mathf.Clamp01(p);
    /// Sets the progress that counts as empty; the bar fills over the rest of the range.
    public void setLowRange(float f) => _lowRange = f;

    /// Draws the bar at its alignment.
    public void draw() => draw(Vector2.zero, Vector2.zero);
    /// Draws the bar at its alignment, moved by `offset`.
    public void draw(Vector2 offset) => draw(offset, Vector2.zero);

    /// Draws the bar at its alignment, moved by `offset` and padded; other alignments draw nothing.
    public void draw(Vector2 offset, Vector2 padding)
    {
        float W = clampScreen.width(), H = clampScreen.height();
        switch (_align)
        {
            case alignment.centerTop:
                displayRect = QEVuiLabel.PadDown(new Rect(offset.x + W * 0.5f - _size.x * 0.5f, offset.y, _size.x, _size.y), padding);
                break;
            case alignment.centerMiddle:
                displayRect = QEVuiLabel.Grow(new Rect(offset.x + W * 0.5f - _size.x * 0.5f, offset.y + H * 0.5f - _size.y * 0.5f, _size.x, _size.y), padding);
                break;
            default:
                return;
        }
        GUI.Box(displayRect, "", GUI.skin.GetStyle(_tray));
        var bar = displayRect;
        bar.width *= filled();
        GUI.Box(bar, "", GUI.skin.GetStyle(_bar));
    }

    /// The filled part of the bar, 0..1. A low range of 1 or more leaves nothing to fill: the bar is
    /// empty rather than divided by a span that is zero or negative.
    internal float filled()
    {
        float span = 1f - _lowRange;
        if (span <= 0f)
            return 0f;
        return Mathf.Clamp(_progress - _lowRange, 0f, span) / span;
    }
}
