using Engine;

namespace Strovane;

/// A non-modal notice centred above the middle of the screen: a title, a message and an optional
/// OK button. Its size follows the measured message.
public class QEVuiFixedMessageWindow : QEVuiMessageWindowBase
{
    /// A hidden notice with an empty message; an empty OK text means no button.
    public QEVuiFixedMessageWindow(int id, string title, string ok, string windowStyle, GUIStyle contentStyle, string buttonStyle)
        : base(id, title, "", ok, windowStyle, contentStyle, buttonStyle) { }

    /// Whether a notice with an OK button shown while a modal dialog is open takes the input above
    /// that dialog. A notice raised from inside one (the share dialog's "copied") is otherwise under
    /// the dialog's input and its OK cannot be clicked; with no modal dialog open the notice stays
    /// non-modal, so the rest of the screen keeps working while it shows.
    public bool aboveDialogs;

    /// Draws the notice at UI scale `s` while it is displayed.
    public void draw(float s)
    {
        if (!display)
            return;
        _uiscale = s;
        float hw = clampScreen.halfWidth(), hh = clampScreen.halfHeight();
        var t = _textSize;
        var b = _border;
        float title = titleHeight(s);
        _displayRect = hasOK
            ? new Rect(hw - t.x * 0.5f - b.x - 50 * s, hh - 170 * s - _yOffset, 100 * s + t.x + 2 * b.x, 20 * s + title + t.y + 2 * b.y)
            : new Rect(hw - t.x * 0.5f - b.x, hh - 170 * s - _yOffset, t.x + 2 * b.x, 20 * s + title + t.y + 2 * b.y);
        if (aboveDialogs && hasOK && GUI.IsOtherModalWindowShown(_winID))
            GUI.ModalWindow(_winID, _displayRect, messageBody, _title, Style(_windowStyle));
        else
            GUI.Window(_winID, _displayRect, messageBody, _title, Style(_windowStyle));
        pointerGuard(_displayRect);
    }
}
