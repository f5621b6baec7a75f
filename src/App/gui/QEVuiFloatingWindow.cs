using Engine;

namespace Strovane;

/// A non-modal, draggable tool window with a close icon, kept inside a view rectangle. The stored
/// rectangle (`getDisplayRect()`) is where the owner or the user put it; each draw shows it moved
/// into the view.
public class QEVuiFloatingWindow : QEVuiWindowBase
{
    internal Action<Rect> _content;
    internal string _title = "";
    internal string _windowStyle;
    internal Texture _closeIcon;
    internal Action _cancelFunctionCall;
    internal Rect _drawRect;
    internal bool _dragging;
    /// The user may drag the window; true until the owner clears it.
    public bool isDraggable = true;

    /// A hidden window with a title at `rect` whose body is drawn by `content`.
    public QEVuiFloatingWindow(int id, string title, Rect rect, Action<Rect> content, Action cancel, Texture closeIcon, string windowStyle)
        : this(id, rect, content, cancel, closeIcon, windowStyle)
    {
        _title = title ?? "";
    }

    /// A hidden window without a title at `rect` whose body is drawn by `content`.
    public QEVuiFloatingWindow(int id, Rect rect, Action<Rect> content, Action cancel, Texture closeIcon, string windowStyle)
        : base(id)
    {
        _displayRect = _drawRect = rect;
        _content = content;
        _cancelFunctionCall = cancel;
        _closeIcon = closeIcon;
        _windowStyle = windowStyle;
    }

    /// Sets the stored rectangle's x.
    public void setX(float x) => _displayRect.x = x;
    /// Sets the stored rectangle's y.
    public void setY(float y) => _displayRect.y = y;
    /// Sets the stored rectangle's width.
    public void setWidth(float w) => _displayRect.width = w;
    /// Sets the stored rectangle's height.
    public void setHeight(float h) => _displayRect.height = h;
    /// Sets the title.
    public void setWindowName(string t) => _title = t ?? "";
    /// True when the user moved the window in this pass.
    public bool isDragging() => _dragging;

    /// True when the pointer lies in the rectangle of the last draw.
    public bool containsMouse()
    {
        var e = Event.current;
        var p = e != null ? e.mousePosition : new Vector2(Input.mousePosition.x, Screen.height - Input.mousePosition.y);
        return _drawRect.Contains(p);
    }

    /// Draws the window inside `viewRect`, at least `pad` from its sides and 4 from its top and bottom;
    /// a drag moves the stored rectangle.
    public void draw(Rect viewRect, int pad, float uiscale)
    {
        if (!display)
            return;
        _uiscale = uiscale;
        _dragging = false;
        _drawRect = clampScreen.clampRect(_displayRect, viewRect, pad, 4);
        var moved = GUI.Window(_winID, _drawRect, floatingBody, _title, Style(_windowStyle));
        if (moved.x != _drawRect.x || moved.y != _drawRect.y)
        {
            _displayRect = moved;
            if (isDraggable)
                _dragging = true;
        }
        // The window is seen where it was kept in view, not where it is stored.
        pointerGuard(_drawRect);
    }

    // The close icon at the top right (offsets not scaled), the content, then the whole window as a
    // drag area.
    void floatingBody(int id)
    {
        float s = _uiscale, w = _displayRect.width, h = _displayRect.height;
        float iw = _closeIcon == null ? 0 : _closeIcon.width, ih = _closeIcon == null ? 0 : _closeIcon.height;
        float iwS = MathF.Truncate(s * iw * 0.5f), ihS = MathF.Truncate(s * ih * 0.5f);
        if (GUI.Button(new Rect(w - iwS - 6, 5, iwS, ihS), _closeIcon, Style("MpButtonDialogueClose")))
            windowButton(_cancelFunctionCall);
        _content?.Invoke(_displayRect);
        if (isDraggable)
            GUI.DragWindow(new Rect(0, 0, w, h));
    }
}
