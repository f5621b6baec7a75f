using Engine;

namespace Strovane;

public enum labelMode { normal = 0, edit = 1 }

/// A markup text label: a short note placed over the view, kept in GUI coordinates (y down).
public class textLabel
{
    public string labelText = "";
    public Rect rect;
    public labelMode mode;
    public bool dragging;
    bool _firstUse;

    public textLabel(Vector2 p, string t, GUIStyle s)
    {
        _firstUse = true;
        labelText = t ?? "";
        rect = new Rect(p.x, p.y, 50f, 10f);
        recalcRectSize(s, true);
    }

    /// A separate record with the same text, place and state.
    public textLabel(textLabel other)
    {
        labelText = other.labelText;
        rect = other.rect;
        mode = other.mode;
        dragging = other.dragging;
        _firstUse = other._firstUse;
    }

    public bool firstUse => _firstUse;

    public void recalcRectSize(GUIStyle s) => recalcRectSize(s, false);

    /// Sizes the rectangle to the text and keeps it inside the viewport with a margin of 10; an
    /// existing label keeps its horizontal place (only kept inside vertically).
    public void recalcRectSize(GUIStyle s, bool newLabel)
    {
        float x = rect.x;
        if (s != null)
        {
            var size = s.CalcSize(new GUIContent(labelText ?? ""));
            rect = new Rect(rect.x, rect.y, size.x, size.y);
        }
        rect = clampScreen.clampRectToViewport(rect, 10f);
        if (!newLabel) rect = new Rect(MathF.Truncate(x), rect.y, rect.width, rect.height);
    }

    /// The first opening of a new label clears its placeholder text; a label that already holds
    /// the user's text (one restored from a view) keeps it.
    public void clearText()
    {
        if (!_firstUse) return;
        _firstUse = false;
        if (labelText == Globals.Lb_DefaultSceneTextLabel) labelText = " ";
    }

    public void move(Vector2 delta)
    {
        rect = new Rect(rect.x + delta.x, rect.y + delta.y, rect.width, rect.height);
        rect = clampScreen.clampRectToViewport(rect, 10f);
    }
}
