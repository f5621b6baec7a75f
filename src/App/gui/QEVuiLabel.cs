using Engine;

namespace Strovane;

/// Where a display widget places itself on the screen or in its area rectangle.
public enum alignment
{
    centerMiddle = 0, centerTop = 1, centerBottom = 2,
    leftMiddle = 3, leftTop = 4, leftBottom = 5,
    rightMiddle = 6, rightTop = 7, rightBottom = 8,
}

/// What an alignment refers to: the whole screen or the widget's area rectangle.
public enum relativeTo { screen = 0, rect = 1 }

/// A text placed by an alignment rule each GUI pass; optionally an editable field whose text is
/// kept usable as a file name.
public class QEVuiLabel
{
    internal GUIStyle _style;
    internal string _text = "";
    internal alignment _align;
    internal Vector2 _textSize;
    /// The label is an editable text field.
    public bool edit;
    /// Where the last draw placed the label.
    public Rect displayRect;
    /// The area that `relativeTo.rect` alignment refers to, set by the owner.
    public Rect areaRect;
    /// What the alignment refers to.
    public relativeTo relTo = relativeTo.screen;
    /// Kept for the owner; the label does not read it.
    public bool fixedSize;

    /// A screen-aligned label measured in `style`.
    public QEVuiLabel(string text, alignment align, GUIStyle style) : this(text, align, style, relativeTo.screen) { }

    /// A label measured in `style`, aligned on the screen or in its area.
    public QEVuiLabel(string text, alignment align, GUIStyle style, relativeTo relTo)
    {
        _align = align;
        _style = style;
        this.relTo = relTo;
        setText(text);
    }

    /// A label whose size is given rather than measured.
    public QEVuiLabel(string text, alignment align, GUIStyle style, relativeTo relTo, Vector2 size)
    {
        _text = text ?? "";
        _align = align;
        _style = style;
        this.relTo = relTo;
        _textSize = size;
    }

    /// Sets the text and measures it again.
    public void setText(string t)
    {
        _text = t ?? "";
        _textSize = (_style ?? GUI.skin.label).CalcSize(new GUIContent(_text));
    }

    /// The text (as edited, when the label is a field).
    public string getText() => _text;
    /// Sets the size the label is placed by.
    public void setTextSize(Vector2 size) => _textSize = size;

    /// Draws the label at its alignment.
    public void draw() => draw(Vector2.zero, Vector2.zero);
    /// Draws the label at its alignment, moved by `offset`.
    public void draw(Vector2 offset) => draw(offset, Vector2.zero);

    /// Draws the label at its alignment, moved by `offset` and grown by `padding`; an alignment
    /// without a rule keeps the previous rectangle.
    public void draw(Vector2 offset, Vector2 padding)
    {
        float W = clampScreen.width(), H = clampScreen.height();
        var A = areaRect;
        var T = _textSize;
        bool screen = relTo == relativeTo.screen;
        Rect? placed = null;
        bool down = false;
        switch (_align)
        {
            case alignment.centerMiddle:
                placed = screen
                    ? new Rect(offset.x + W * 0.5f - T.x * 0.5f, offset.y + H * 0.5f - T.y * 0.5f, T.x, T.y)
                    : new Rect(offset.x + A.width * 0.5f - T.x * 0.5f, offset.y + A.height * 0.5f - T.y * 0.5f, T.x, T.y);
                break;
            case alignment.leftMiddle:
                placed = new Rect(offset.x + A.x, offset.y + A.y + A.height * 0.5f - T.y * 0.5f, T.x, T.y);
                break;
            case alignment.centerTop:
                placed = new Rect(offset.x + (screen ? W : A.width) * 0.5f - T.x * 0.5f, offset.y, T.x, T.y);
                down = true;
                break;
            case alignment.centerBottom:
                placed = new Rect(offset.x + (screen ? W : A.width) * 0.5f - T.x * 0.5f, offset.y + (screen ? H : A.height), T.x, T.y);
                down = true;
                break;
        }
        if (placed is Rect r)
            displayRect = down ? PadDown(r, padding) : Grow(r, padding);

        var style = _style ?? GUI.skin.label;
        if (!edit)
        {
            GUI.Label(displayRect, _text, style);
            return;
        }
        GUI.changed = false;
        _text = GUI.TextField(displayRect, _text, style);
        if (GUI.changed)
            _text = Utility.validFilename(_text);
        GUI.changed = false;
    }

    /// `r` grown by `pad` on all sides.
    internal static Rect Grow(Rect r, Vector2 pad) => new(r.x - pad.x, r.y - pad.y, r.width + 2 * pad.x, r.height + 2 * pad.y);
    /// `r` widened by `pad` and moved down by it.
    internal static Rect PadDown(Rect r, Vector2 pad) => new(r.x - pad.x, r.y + pad.y, r.width + 2 * pad.x, r.height + 2 * pad.y);
}
