using Engine;

namespace Strovane;

/// An ordered set of button groups laid out along one screen edge: vertically on the left and right,
/// horizontally on the top and bottom, with a fixed spacer between groups. The buttons share the
/// bar's length equally and the last one takes what is left, so together they fill the bar.
public class QEVuiToolbar
{
    /// The edge the bar runs along.
    public edgePosition _position = edgePosition.left;
    /// The button groups, in order.
    public QEVuiToolArray[] _tools;
    /// The rectangle of the last draw.
    public Rect _drawRect;
    /// The group slot the single-group constructors fill (always 0).
    public int _toolsIndex;
    /// The size of one button, computed at each draw.
    public Vector2 _buttonSize;
    /// Pixels between two groups.
    public int _spacerSize = 6;
    /// The owner's record of the last button that opened a tray.
    public QEVuiToolbutton _lastButtonUsed;

    /// One group of buttons at the left edge.
    public QEVuiToolbar(QEVuiToolbutton[] buttons) : this(buttons, edgePosition.left) { }

    /// Several groups at the left edge.
    public QEVuiToolbar(QEVuiToolArray[] groups) : this(groups, edgePosition.left) { }

    /// One group of buttons at the given edge.
    public QEVuiToolbar(QEVuiToolbutton[] buttons, edgePosition edge)
    {
        _position = edge;
        _tools = new QEVuiToolArray[1];
        _tools[_toolsIndex] = new QEVuiToolArray(buttons);
        init();
    }

    /// Several groups at the given edge.
    public QEVuiToolbar(QEVuiToolArray[] groups, edgePosition edge)
    {
        _position = edge;
        _tools = groups ?? Array.Empty<QEVuiToolArray>();
        init();
    }

    /// Numbers the buttons from 0 through all groups in order.
    public void init()
    {
        _spacerSize = 6;
        int id = 0;
        foreach (var b in Buttons()) b.setId(id++);
    }

    // Every button of every group, in order.
    IEnumerable<QEVuiToolbutton> Buttons()
    {
        foreach (var group in _tools)
        {
            if (group == null) continue;
            foreach (var b in group.tools)
                if (b != null) yield return b;
        }
    }

    // ---- drawing ----

    /// Draws the bar in `r`.
    public void draw(Rect r, float uiscale) => draw(r, 0, uiscale);

    /// Draws the bar in `r`; the offset given here has no effect.
    public void draw(Rect r, int o, float uiscale) => draw(r, 0, (int)r.width, uiscale);

    /// Lays out and draws the bar in `r`: `o` moves the icons of a top or bottom bar down, `cw` is
    /// the width of the centred window a bottom bar shows of its full-width layout.
    public void draw(Rect r, int o, int cw, float uiscale)
    {
        _drawRect = r;
        setButtonSize();
        float spacer = _spacerSize;
        if (_position is edgePosition.left or edgePosition.right)
        {
            float a = (int)_buttonSize.y;
            float pos = 0;
            foreach (var group in _tools)
            {
                foreach (var b in group.tools)
                {
                    GUI.BeginGroup(r);
                    a = Length(r.height, pos, a);
                    b.draw(new Rect(0, pos, r.width, a), 0, this, uiscale);
                    GUI.EndGroup();
                    pos += a;
                }
                pos += spacer;
            }
        }
        else
        {
            bool bottom = _position == edgePosition.bottom;
            // A bottom bar keeps its full-width layout and shows only the centred window cw wide.
            float shift = bottom ? (r.width - cw) * 0.5f : 0f;
            var groupRect = bottom ? new Rect(r.x + shift, r.y, Math.Clamp((int)r.width, 0, cw), r.height) : r;
            float a = (int)_buttonSize.x;
            float pos = 0;
            foreach (var group in _tools)
            {
                foreach (var b in group.tools)
                {
                    GUI.BeginGroup(groupRect);
                    a = Length(r.width, pos, a);
                    b.draw(new Rect(pos - shift, 0, a, r.height), o, this, uiscale);
                    GUI.EndGroup();
                    pos += a;
                }
                pos += spacer;
            }
        }
    }

    // A button takes what is left of the bar once less than two button lengths remain.
    static float Length(float barLength, float pos, float a)
    {
        float rest = barLength - pos;
        return rest < 2f * a ? rest : a;
    }

    /// Computes the size of one button from the last draw rectangle: the bar's length less the
    /// spacers, shared by all buttons and cut down to whole pixels.
    public void setButtonSize()
    {
        int n = numOfTools(), g = _tools.Length;
        _buttonSize = new Vector2(_drawRect.width, _drawRect.height);
        if (n == 0) return;
        float spacers = _spacerSize * (g - 1);
        if (_position is edgePosition.left or edgePosition.right)
            _buttonSize.y = MathF.Floor((_drawRect.height - spacers) / n);
        else
            _buttonSize.x = MathF.Floor((_drawRect.width - spacers) / n);
    }

    // ---- the owner's last button ----

    /// Records the last button that opened a tray.
    public void setLastButtonUsed(QEVuiToolbutton b) => _lastButtonUsed = b;
    /// The last button that opened a tray, or null.
    public QEVuiToolbutton getLastButtonUsed() => _lastButtonUsed;
    /// Forgets the last button used.
    public void clearLastButton() => _lastButtonUsed = null;

    // ---- states ----

    /// True when no button of any group is on.
    public bool areAllOff() => Buttons().All(b => !b._toggleState);

    /// True when no button other than `ignore` is on.
    public bool areAllOff(QEVuiToolbutton ignore) => Buttons().All(b => b == ignore || !b._toggleState);

    /// Makes every button a radio member.
    public void setAllToRadio()
    {
        foreach (var b in Buttons()) b.setToRadio();
    }

    /// Makes button `bi` of group `ta` a radio member.
    public void setToRadio(int ta, int bi) => _tools[ta].getButton(bi).setToRadio();

    /// Stops button `bi` of group `ta` being a radio member.
    public void setToNormal(int ta, int bi) => _tools[ta].getButton(bi).setToNormal();

    /// Turns button `bi` of group `ta` off without calling its handler.
    public void toggleOff(int ta, int bi) => _tools[ta].getButton(bi).toggleOff();

    /// Turns every button off without calling any handler.
    public void toggleAllOff()
    {
        foreach (var b in Buttons()) b.toggleOff();
    }

    /// Number of buttons in all groups.
    public int numOfTools() => Buttons().Count();

    /// The last draw rectangle of button `bi` of group `ta`.
    public Rect getDisplayRect(int ta, int bi) => _tools[ta].getButton(bi).getDisplayRect();

    /// When `b` is a radio member, turns every other radio member that is on off, without calling handlers.
    public void clearToggles(QEVuiToolbutton b)
    {
        if (b == null || !b._radio) return;
        foreach (var other in Buttons())
            if (other != b && other._radio && other._toggleState) other.toggleOff();
    }
}
