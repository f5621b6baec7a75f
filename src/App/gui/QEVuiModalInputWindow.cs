using Engine;

namespace Strovane;

/// Where a modal input window puts its OK and cancel buttons.
public enum buttonLayout { cornerStacked = 0, horizontalCenteredRight = 1, horizontalCornerRight = 2 }

/// A modal dialog: a body (a content callback, or else a message) with OK and cancel buttons in one
/// of three layouts, placed beside a toolbar button, centred on the screen or at a given rectangle.
public class QEVuiModalInputWindow : QEVuiWindowBase
{
    internal Action<Rect> _content;
    internal string _title = "";
    internal string _windowStyle, _buttonStyle;
    internal string _ok = "CONFIRM", _cancel = "CANCEL";
    internal Action _okFunctionCall, _cancelFunctionCall;
    internal Texture _closeIcon;
    internal GUIStyle _contentStyle;
    internal string _message = "";
    internal Vector2 _border = new(40, 20);
    /// The button layout; `cornerStacked` until the owner sets it.
    public buttonLayout buttonLayout = buttonLayout.cornerStacked;

    /// A hidden dialog that shows a message in the content style.
    public QEVuiModalInputWindow(int id, string message, Action ok, Action cancel, Texture closeIcon, string buttonStyle, GUIStyle contentStyle, string windowStyle)
        : base(id)
    {
        _message = message ?? "";
        Init(ok, cancel, closeIcon, buttonStyle, windowStyle);
        _contentStyle = contentStyle;
    }

    /// A hidden dialog with a title whose body is drawn by `content`.
    public QEVuiModalInputWindow(int id, Action<Rect> content, Action ok, Action cancel, string title, Texture closeIcon, string buttonStyle, string windowStyle)
        : base(id)
    {
        _content = content;
        _title = title ?? "";
        Init(ok, cancel, closeIcon, buttonStyle, windowStyle);
    }

    /// A hidden dialog without a title whose body is drawn by `content`.
    public QEVuiModalInputWindow(int id, Action<Rect> content, Action ok, Action cancel, Texture closeIcon, string buttonStyle, string windowStyle)
        : base(id)
    {
        _content = content;
        Init(ok, cancel, closeIcon, buttonStyle, windowStyle);
    }

    void Init(Action ok, Action cancel, Texture closeIcon, string buttonStyle, string windowStyle)
    {
        _okFunctionCall = ok;
        _cancelFunctionCall = cancel;
        _closeIcon = closeIcon;
        _buttonStyle = buttonStyle;
        _windowStyle = windowStyle;
    }

    /// Sets the title.
    public void setWindowName(string t) => _title = t ?? "";
    /// Sets the message shown when no content callback is set.
    public void setMessage(string m) => _message = m ?? "";
    /// Sets the message's style.
    public void setStyle(GUIStyle style) => _contentStyle = style;
    /// Sets the content callback (null shows the message instead).
    public void setContent(Action<Rect> f) => _content = f;

    /// Sets the OK and cancel callbacks.
    public void setOkCancel(Action ok, Action cancel)
    {
        _okFunctionCall = ok;
        _cancelFunctionCall = cancel;
    }

    /// Sets the OK button's text.
    public void setOK(string text) => _ok = text ?? "";
    /// Sets the cancel button's text.
    public void setCancel(string text) => _cancel = text ?? "";

    /// Draws the dialog beside button `bi` of group `ta` of a toolbar: `offset` right of the view
    /// area's left edge, `width` wide, at least 104 × s high and kept above the screen's bottom.
    public void draw(Rect viewArea, int width, QEVuiToolbar tb, int ta, int bi, int offset, int pad, float uiscale) =>
        draw(viewArea, width, tb.getDisplayRect(ta, bi), offset, pad, uiscale);

    /// Draws the dialog beside the button rectangle `b`; the toolbar form above passes the
    /// rectangle its button was last drawn at.
    public void draw(Rect viewArea, int width, Rect b, int offset, int pad, float uiscale)
    {
        if (!display)
            return;
        float s = _uiscale = uiscale;
        float height = MathF.Max(MathF.Truncate(10 * s + b.height + 2 * pad), 104 * s);
        float y = b.y + 36 * s - pad;
        int screenHeight = clampScreen.height();
        if (y + height > screenHeight)
            y = screenHeight - height;
        Show(GUIint.Rect(viewArea.x + offset, y, width, height));
    }

    /// Draws the dialog of `size` centred on the screen.
    public void drawCentered(Vector2 size, float uiscale)
    {
        if (!display)
            return;
        _uiscale = uiscale;
        Show(new Rect((clampScreen.width() - size.x) * 0.5f, (clampScreen.height() - size.y) * 0.5f, size.x, size.y));
    }

    /// Draws the dialog at `r`.
    public void draw(Rect r, float uiscale)
    {
        if (!display)
            return;
        _uiscale = uiscale;
        Show(r);
    }

    void Show(Rect r)
    {
        _displayRect = r;
        GUI.ModalWindow(_winID, _displayRect, dialogBody, _title, Style(_windowStyle));
        pointerGuard(_displayRect);
    }

    // The buttons of the layout, then the body; every rectangle in whole pixels.
    void dialogBody(int id)
    {
        float s = _uiscale, w = _displayRect.width, h = _displayRect.height;
        var buttonStyle = Style(_buttonStyle);
        switch (buttonLayout)
        {
            case buttonLayout.cornerStacked:
            {
                float iw = _closeIcon == null ? 0 : _closeIcon.width, ih = _closeIcon == null ? 0 : _closeIcon.height;
                if (GUI.Button(GUIint.Rect(w - s * (iw * 0.5f + 6), 5 * s, s * iw * 0.5f, s * ih * 0.5f), _closeIcon, Style("MpButtonDialogueClose")))
                    windowButton(_cancelFunctionCall);
                float x = w - s * (iw * 0.5f + 66);
                if (_cancelFunctionCall != null)
                {
                    if (Button(GUIint.Rect(x, h - 75 * s, 60 * s, 30 * s), _ok, buttonStyle))
                        windowButton(_okFunctionCall);
                    if (Button(GUIint.Rect(x, h - 40 * s, 60 * s, 30 * s), _cancel, buttonStyle))
                        windowButton(_cancelFunctionCall);
                }
                else if (Button(GUIint.Rect(x, h - 45 * s, 60 * s, 30 * s), _ok, buttonStyle))
                    windowButton(_okFunctionCall);
                break;
            }
            case buttonLayout.horizontalCenteredRight:
                Pair(GUIint.Rect(w - 75 * s, h * 0.5f - 15 * s, 60 * s, 30 * s), GUIint.Rect(w - 138 * s, h * 0.5f - 15 * s, 60 * s, 30 * s), buttonStyle);
                break;
            case buttonLayout.horizontalCornerRight:
                Pair(GUIint.Rect(w - 75 * s, h - 45 * s, 60 * s, 30 * s), GUIint.Rect(w - 138 * s, h - 45 * s, 60 * s, 30 * s), buttonStyle);
                break;
        }
        if (_content != null)
            _content(GUIint.Rect(0, 0, w - 150 * s, h));
        else
            GUI.Label(GUIint.Rect(_border.x * s, 10 * s, w - 110 * s, h), _message, _contentStyle ?? GUI.skin.label);
    }

    void Pair(Rect ok, Rect cancel, GUIStyle style)
    {
        if (Button(ok, _ok, style))
            windowButton(_okFunctionCall);
        if (Button(cancel, _cancel, style))
            windowButton(_cancelFunctionCall);
    }

    // A button whose caption keeps to one line inside it: the narrow buttons cannot hold the
    // longer words of other languages ("ABBRECHEN", "CONFIRMAR") in the style's own size.
    static bool Button(Rect r, string caption, GUIStyle style) =>
        GUI.Button(r, caption, CaptionFit.Style(style, caption, r.width, 0.6f));
}
