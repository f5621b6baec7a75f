using Engine;

namespace Strovane;

/// What every window of the screen shares: its GUI window id, its rectangle, the UI scale of its
/// last draw and the flag that shows it. A window under the pointer keeps clicks on it from reaching
/// the model and the camera.
public abstract class QEVuiWindowBase
{
    internal int _winID;
    internal Rect _displayRect = new(0, 0, 10, 10);
    internal int _yOffset;
    internal float _uiscale = 1f;
    /// The window is drawn only while this is true; its own buttons clear it.
    public bool display;

    /// A hidden window with GUI window id `id`.
    protected QEVuiWindowBase(int id) => _winID = id;

    /// A hidden window with GUI window id `id`, drawn last at UI scale `s`.
    protected QEVuiWindowBase(int id, float s) : this(id) => _uiscale = s;

    /// The GUI window id.
    public int windowID => _winID;
    /// The window's rectangle (for a floating window: the stored one, before keeping it in view).
    public Rect getDisplayRect() => _displayRect;
    /// Sets the vertical offset of a message window.
    public void setYoffset(int y) => _yOffset = y;

    /// What every window button does: hide the window, keep the click from the model, then run the
    /// callback, which may show the window again.
    protected void windowButton(Action callback)
    {
        display = false;
        Globals.disableClicking = true;
        callback?.Invoke();
    }

    /// Claims the pointer for the interface while it lies over `r` (a window never clears a guard).
    protected static void pointerGuard(Rect r)
    {
        var e = Event.current;
        if (e != null && r.Contains(e.mousePosition))
        {
            Globals.disableClicking = true;
            Globals.disableCameraControl = true;
            _pointerClaimedFrame = Time.frameCount;
        }
    }

    static int _pointerClaimedFrame = -10;

    /// A new world's frames count from the start again, so an old claim must not carry over.
    public static void ResetStatics() => _pointerClaimedFrame = -10;

    /// True when a shown window held the pointer in this frame's or the previous frame's GUI pass
    /// (the finger handlers run before this frame's pass).
    public static bool pointerClaimedInLastPass() => _pointerClaimedFrame >= Time.frameCount - 1;

    /// A style of the current skin by name (a fallback style when the skin has none of that name).
    protected static GUIStyle Style(string name) => GUI.skin.GetStyle(name);
}

/// A window that shows a title, a measured message and an optional OK button.
public abstract class QEVuiMessageWindowBase : QEVuiWindowBase
{
    internal string _windowStyle;
    internal string _buttonStyle;
    internal GUIStyle _contentStyle;
    internal string _title;
    internal string _message;
    internal Vector2 _textSize;
    internal Vector2 _border = new(40, 20);
    internal string _ok;
    internal Action _callFunction;

    /// A hidden message window; the message is measured in the content style. An empty OK text
    /// means no button.
    protected QEVuiMessageWindowBase(int id, string title, string message, string ok, string windowStyle, GUIStyle contentStyle, string buttonStyle)
        : base(id)
    {
        _title = title ?? "";
        _message = message ?? "";
        _ok = ok ?? "";
        _windowStyle = windowStyle;
        _contentStyle = contentStyle;
        _buttonStyle = buttonStyle;
        updateTextSize();
    }

    /// Sets the title.
    public void setWindowName(string t) => _title = t ?? "";

    /// Sets the message, measures it again and drops any vertical offset.
    public void setMessage(string m)
    {
        _message = m ?? "";
        _yOffset = 0;
        updateTextSize();
    }

    /// The message.
    public string getMessage() => _message;
    /// Sets the content style; the message keeps its measured size until measured again.
    public void setStyle(GUIStyle style) => _contentStyle = style;
    /// Measures the message again in the current content style (after a UI scale change).
    public void updateTextSize() => _textSize = (_contentStyle ?? GUI.skin.label).CalcSize(new GUIContent(_message));
    /// Sets the callback the OK button runs.
    public void setCallFunction(Action f) => _callFunction = f;
    /// Sets the OK text; the empty text removes the button.
    public void setOK(string text) => _ok = text ?? "";

    internal bool hasOK => _ok.Length > 0;

    /// Room the window's title takes at its top (the window style draws it there); none without a
    /// title. The message starts below it.
    internal float titleHeight(float s) => string.IsNullOrEmpty(_title) ? 0f : 24f * s;

    // The message and, when there is one, the OK button in the window's bottom-right corner.
    // The left border is not scaled.
    internal void messageBody(int id)
    {
        float s = _uiscale, w = _displayRect.width, h = _displayRect.height;
        var content = _contentStyle ?? GUI.skin.label;
        if (hasOK)
        {
            if (GUI.Button(GUIint.Rect(w - 100 * s, h - 40 * s, 90 * s, 30 * s), _ok, Style(_buttonStyle)))
                windowButton(_callFunction);
            GUI.Label(GUIint.Rect(_border.x, 10 * s + titleHeight(s), w - 110 * s, h), _message, content);
        }
        else
            GUI.Label(GUIint.Rect(_border.x, 10 * s + titleHeight(s), w, h), _message, content);
    }
}
