using Engine;

namespace Strovane;

public enum labelMode { normal = 0, edit = 1 }

/// A text label of the markup layer: its text and the screen rectangle it is drawn in.
public class textLabel
{
    public string labelText = "";
    public Rect rect;
    public labelMode mode = labelMode.normal;
    public bool dragging;
    public bool _firstUse;

    /// A 50 × 10 rectangle at the point, widened and heightened to the text in the style when one is given.
    public textLabel(float x, float y, string text, GUIStyle style)
    {
        labelText = text ?? "";
        rect = new Rect(x, y, 50f, 10f);
        if (style != null && labelText.Length > 0)
        {
            var size = style.CalcSize(new GUIContent(labelText));
            rect.width = Math.Max(rect.width, size.x);
            rect.height = Math.Max(rect.height, size.y);
        }
    }
}
