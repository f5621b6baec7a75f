#warning QEVuiFixedMessageWindow is not built yet (QEVuiFixedMessageWindow.cs)
using Engine;

namespace Strovane;

/// A non-modal message window with a title, a text and an OK button; hidden until displayed.
/// This least form, on its own rather than on the window base of the widget set, is enough for the
/// start-up message; it has no OK callback yet.
[Pending("the full window widget")]
public class QEVuiFixedMessageWindow
{
    public int windowID;
    public string title;
    public string okText;
    public string windowStyle;
    public GUIStyle contentStyle;
    public string buttonStyle;
    public string message = "";
    public bool displayed;

    public QEVuiFixedMessageWindow(int id, string title, string okText, string windowStyle, GUIStyle contentStyle, string buttonStyle)
    {
        windowID = id;
        this.title = title ?? "";
        this.okText = okText ?? "";
        this.windowStyle = windowStyle;
        this.contentStyle = contentStyle;
        this.buttonStyle = buttonStyle;
    }

    public void setMessage(string text) => message = text ?? "";

    public void draw(float scale)
    {
        if (!displayed)
            return;
        var skin = GUI.skin;
        float w = 420f * scale, h = 220f * scale;
        var rect = new Rect((Screen.width - w) / 2f, Screen.height / 2f - 170f * scale, w, h);
        GUI.Window(windowID, rect, _ =>
        {
            GUI.Label(new Rect(16f * scale, 44f * scale, w - 32f * scale, h - 110f * scale), message, contentStyle ?? skin.label);
            if (okText != "" && GUI.Button(new Rect(w - 152f * scale, h - 56f * scale, 136f * scale, 40f * scale), okText, skin.GetStyle(buttonStyle)))
                displayed = false;
        }, title, skin.GetStyle(windowStyle));
        if (rect.Contains(Event.current?.mousePosition ?? new Vector2(-1, -1)))
        {
            Globals.disableClicking = true;
            Globals.disableCameraControl = true;
        }
    }
}
