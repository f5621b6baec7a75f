using Engine;

namespace Strovane;

/// Turns the pointer buttons into one click, double click or long press per frame, and reports
/// how far the pointer has moved since the last press. Called once per frame by its owner.
public class mouseControl
{
    public bool active = true;
    public float _mouseTimeStart;
    public float _mouseDoubleClickTimeStart;
    public bool mouseClicked;
    public bool mouseDoubleClicked;
    public bool _checkForDoubleClick;
    /// Longest press that still counts as a click; twice this is the double-click window.
    public float _mouseClickSpeed = 0.3f;
    public Vector2 _lastMousePos = Vector2.zero;
    public Vector2 _lastClickPos = Vector2.zero;
    public Vector2 _offset = Vector2.zero;
    /// Where presses and releases count; zero width means the whole screen.
    public Rect _clickRect = new(0f, 0f, 0f, 0f);
    public bool _longPressStart;
    public bool longPress;
    public float _longPressTime = 0.6f;

    public void setRect(Rect r) => _clickRect = r;

    static bool AnyDown() => Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1) || Input.GetMouseButtonDown(2);
    static bool AnyUp() => Input.GetMouseButtonUp(0) || Input.GetMouseButtonUp(1) || Input.GetMouseButtonUp(2);

    bool Outside(Vector2 p) => _clickRect.width != 0f && !_clickRect.Contains(p);

    /// A zero offset with this frame's event flags cleared. Every early return goes through here,
    /// so a click recognised in an earlier frame can never be read, and picked, a second time.
    Vector2 Nothing()
    {
        mouseClicked = false;
        mouseDoubleClicked = false;
        return Vector2.zero;
    }

    public Vector2 check()
    {
        if (!active) return Vector2.zero;
        float now = Time.time;
        Vector2 pointer = Input.mousePosition;

        if (AnyDown())
        {
            if (Outside(pointer)) return Nothing();
            _lastMousePos = pointer;
            _mouseTimeStart = now;
            mouseClicked = false;
            _longPressStart = true;
            longPress = false;
        }

        if (Input.GetMouseButton(0))
        {
            if (_longPressStart && now - _mouseTimeStart > _longPressTime)
            {
                mouseClicked = false;
                longPress = true;
                _longPressStart = false;
            }
            else longPress = false;
        }

        if (AnyUp())
        {
            _longPressStart = false;
            longPress = false;
            if (Outside(pointer)) return Nothing();
            if (now - _mouseTimeStart > _mouseClickSpeed)
            {
                mouseClicked = false;
                mouseDoubleClicked = false;
            }
            else
            {
                mouseClicked = true;
                mouseDoubleClicked = false;
                if (_checkForDoubleClick && now - _mouseDoubleClickTimeStart < 2f * _mouseClickSpeed)
                {
                    _checkForDoubleClick = false;
                    mouseDoubleClicked = true;
                    mouseClicked = false;
                    _lastMousePos = _lastClickPos;
                }
                else
                {
                    // The first click of a pair, or one that came too late to complete the armed
                    // test: either way it arms the test itself, so the next quick click completes
                    // it. (Left unarmed, every double click after a lone click would read as two
                    // single clicks.)
                    _lastClickPos = _lastMousePos;
                    _mouseDoubleClickTimeStart = now;
                    _checkForDoubleClick = true;
                }
            }
        }
        else
        {
            mouseClicked = false;
            mouseDoubleClicked = false;
        }

        _offset = pointer - _lastMousePos;
        return _offset;
    }
}
