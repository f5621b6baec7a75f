using Engine;

namespace Strovane;

/// An icon or text button of a toolbar: plain or toggle, optionally a radio member of its toolbar,
/// with an optional caption that switches to its alternative text while the button is on. Clicks
/// and changes from code that ask for it reach the one handler as a `QEVuiToolbuttonEvent`; the
/// handler runs inside the draw that saw the click.
public class QEVuiToolbutton
{
    /// The skin style of a caption drawn above the button's icon.
    public const string CaptionStyle = "MpButtonCaption";

    /// False draws the button disabled, so it cannot be pressed.
    public bool enabled = true;
    /// The GUI's enabled state saved during a draw.
    public bool postEnabled = true;
    /// Name of the skin style the button draws with.
    public string _style;
    /// The button's handler.
    public Action<QEVuiToolbuttonEvent> _callFunction;
    /// The icon pair; null for a text button.
    public toggleIcon _icon;
    /// A free name (the main screen keeps a category name here); empty unless given.
    public string _name = "";
    /// Caption shown while off.
    public string _text;
    /// Caption shown while on.
    public string _altText;
    /// Caption shown now; null means no caption.
    public string _displayText;
    /// The name shown while the pointer rests on the button; empty for none.
    public string _tooltip = "";
    /// A toggle button keeps an on state.
    public bool _toggle;
    /// The button is on.
    public bool _toggleState;
    /// A radio member: a click turns the toolbar's other radio members off.
    public bool _radio;
    /// Index within the toolbar.
    public int _id;
    /// Rectangle of the last draw, in the coordinates of the group it was drawn in.
    public Rect _displayRect = new(0, 0, 1, 1);

    /// Icon button showing one texture, plain, without caption.
    public QEVuiToolbutton(Texture2D icon, Action<QEVuiToolbuttonEvent> callFunction, string style)
        => Setup(new toggleIcon("", icon, icon), null, callFunction, style, false);

    /// Icon button showing one texture, plain, with a caption.
    public QEVuiToolbutton(Texture2D icon, string caption, Action<QEVuiToolbuttonEvent> callFunction, string style)
        => Setup(new toggleIcon("", icon, icon), caption, callFunction, style, false);

    /// Icon button showing one texture, toggle or plain, without caption.
    public QEVuiToolbutton(Texture2D icon, Action<QEVuiToolbuttonEvent> callFunction, string style, bool toggle)
        => Setup(new toggleIcon("", icon, icon), null, callFunction, style, toggle);

    /// Icon button showing one texture, toggle or plain, with a caption.
    public QEVuiToolbutton(Texture2D icon, string caption, Action<QEVuiToolbuttonEvent> callFunction, string style, bool toggle)
        => Setup(new toggleIcon("", icon, icon), caption, callFunction, style, toggle);

    /// Plain icon button with its own copy of the pair, without caption.
    public QEVuiToolbutton(toggleIcon icon, Action<QEVuiToolbuttonEvent> callFunction, string style)
        => Setup(new toggleIcon(icon), null, callFunction, style, false);

    /// Plain icon button with its own copy of the pair, with a caption.
    public QEVuiToolbutton(toggleIcon icon, string caption, Action<QEVuiToolbuttonEvent> callFunction, string style)
        => Setup(new toggleIcon(icon), caption, callFunction, style, false);

    /// Icon button sharing the given pair (reset to its off image), toggle or plain, without caption.
    public QEVuiToolbutton(toggleIcon icon, Action<QEVuiToolbuttonEvent> callFunction, string style, bool toggle)
        => Setup(SharedOff(icon), null, callFunction, style, toggle);

    /// Icon button sharing the given pair (reset to its off image), toggle or plain, with a caption.
    public QEVuiToolbutton(toggleIcon icon, string caption, Action<QEVuiToolbuttonEvent> callFunction, string style, bool toggle)
        => Setup(SharedOff(icon), caption, callFunction, style, toggle);

    /// Plain text button.
    public QEVuiToolbutton(string caption, Action<QEVuiToolbuttonEvent> callFunction, string style)
        => Setup(null, caption, callFunction, style, false);

    /// Plain text button with a name (the main screen's category buttons keep the category here).
    public QEVuiToolbutton(string name, string caption, Action<QEVuiToolbuttonEvent> callFunction, string style)
    {
        Setup(null, caption, callFunction, style, false);
        _name = name ?? "";
    }

    /// Text button, toggle or plain.
    public QEVuiToolbutton(string caption, Action<QEVuiToolbuttonEvent> callFunction, string style, bool toggle)
        => Setup(null, caption, callFunction, style, toggle);

    // The shared constructor body: a null pair makes a text button.
    void Setup(toggleIcon icon, string caption, Action<QEVuiToolbuttonEvent> callFunction, string style, bool toggle)
    {
        _icon = icon;
        _text = _altText = _displayText = caption;
        _callFunction = callFunction;
        _style = style;
        _toggle = toggle;
    }

    // The shared-pair forms keep the caller's pair (an empty one when none is given), reset to off.
    static toggleIcon SharedOff(toggleIcon icon)
    {
        icon ??= new toggleIcon();
        icon.init();
        return icon;
    }

    // ---- drawing ----

    /// Draws the button in `r` with no icon offset; `tb` is the toolbar whose radio members a click clears.
    public void draw(Rect r, QEVuiToolbar tb, float uiscale) => draw(r, 0, tb, uiscale);

    /// Draws the button in `r` (icon moved down by `offset`) and handles its click; `tb` is the
    /// toolbar whose radio members a click clears.
    public void draw(Rect r, int offset, QEVuiToolbar tb, float uiscale)
    {
        postEnabled = GUI.enabled;
        GUI.enabled = postEnabled && enabled;
        var style = GUI.skin.GetStyle(_style);
        if (_icon != null)
        {
            var rect = new Rect(r.x, r.y + offset, r.width, r.height);
            if (_toggle) _icon.toggle(_toggleState);
            var image = _icon.icon();
            // Without an image the caption goes on the button itself, so the button still says what it does.
            bool captionOnButton = image == null;
            var content = captionOnButton ? new GUIContent(_displayText ?? "", _tooltip) : new GUIContent(image, _tooltip);
            _displayRect = rect;
            if (_toggle)
            {
                GUI.changed = false;
                _toggleState = GUI.Toggle(rect, _toggleState, content, style);
                checkClick(tb);
            }
            else if (GUI.Button(rect, content, style))
            {
                Globals.disableClicking = true;
                clicked(tb);
            }
            if (_displayText != null && !captionOnButton)
            {
                // Captions above an icon are small and centred on the button; the padding
                // spaces of the texts are dropped so that the words stay in the middle.
                var caption = GUI.skin.FindStyle(CaptionStyle);
                _displayRect = new Rect(r.x, r.y + 2f * uiscale, r.width, caption != null && caption.fixedHeight > 0 ? caption.fixedHeight : 20f);
                string text = caption != null ? _displayText.Trim() : _displayText;
                GUI.Label(_displayRect, text, CaptionFit.Style(caption ?? GUI.skin.label, text, _displayRect.width));
            }
        }
        else
        {
            _displayRect = r;
            var content = new GUIContent(_displayText ?? "", _tooltip);
            // A long single word (German compounds in the category column) takes a smaller size
            // rather than breaking in the middle.
            style = CaptionFit.Style(style, LongestWordOfCaption(), r.width);
            if (_toggle)
            {
                GUI.changed = false;
                _toggleState = GUI.Toggle(r, _toggleState, content, style);
                checkClick(tb);
            }
            else if (GUI.Button(r, content, style))
            {
                Globals.disableClicking = true;
                clicked(tb);
            }
        }
        GUI.enabled = postEnabled;
    }

    // The caption's longest word, found again only when the caption changes, not every draw.
    string _longestWordOf, _longestWord;
    string LongestWordOfCaption()
    {
        if (!ReferenceEquals(_displayText, _longestWordOf))
        {
            _longestWordOf = _displayText;
            _longestWord = LongestWord(_displayText);
        }
        return _longestWord;
    }

    static string LongestWord(string text)
    {
        if (string.IsNullOrEmpty(text)) return text;
        string longest = "";
        foreach (var w in text.Split(new[] { ' ', '\n' }, StringSplitOptions.RemoveEmptyEntries))
            if (w.Length > longest.Length) longest = w;
        return longest;
    }

    /// After a toggle's draw: when the toggle changed, the caption follows the new state and the click is handled.
    public void checkClick(QEVuiToolbar tb)
    {
        if (!GUI.changed) return;
        GUI.changed = false;
        _displayText = _toggleState ? _altText : _text;
        Globals.disableClicking = true;
        clicked(tb);
    }

    /// Handles a click: blocks the click from the 3D view, calls the handler, then clears the toolbar's other radio members.
    public void clicked(QEVuiToolbar tb)
    {
        Globals.disableClicking = true;
        _callFunction?.Invoke(new QEVuiToolbuttonEvent(_id, this, true, false));
        tb?.clearToggles(this);
    }

    // ---- identity and texts ----

    /// Index within the toolbar.
    public int getId() => _id;
    /// Sets the index within the toolbar.
    public void setId(int i) => _id = i;

    /// Sets the caption shown while off; shown at once when the button is off.
    public void setText(string t)
    {
        _text = t;
        if (!_toggleState) _displayText = t;
    }

    /// Sets the caption shown while on; shown at once when the button is on.
    public void setAltText(string t)
    {
        _altText = t;
        if (_toggleState) _displayText = t;
    }

    /// Sets the name shown while the pointer rests on the button (null or empty for none).
    public void setTooltip(string t) => _tooltip = t ?? "";
    /// The name shown while the pointer rests on the button.
    public string getTooltip() => _tooltip;

    /// Caption shown while off.
    public string getText() => _text;
    /// Caption shown while on.
    public string getAltText() => _altText;
    /// The button's free name.
    public string getName() => _name;
    /// Sets the button's free name.
    public void setName(string n) => _name = n;

    /// Rectangle of the last draw (for an icon button with a caption, the caption's rectangle).
    public Rect getDisplayRect() => _displayRect;
    /// Height of the last draw's rectangle, cut to whole pixels.
    public int getHeight() => (int)_displayRect.height;

    // ---- flags and looks ----

    /// True while the button is on.
    public bool getToggleState() => _toggleState;
    /// True for a toggle button.
    public bool isToggle() => _toggle;
    /// True for a radio member.
    public bool getRadio() => _radio;
    /// Makes the button a radio member of its toolbar.
    public void setToRadio() => _radio = true;
    /// Stops the button being a radio member.
    public void setToNormal() => _radio = false;
    /// Replaces the skin style name.
    public void setStyle(string s) => _style = s;

    /// Replaces the icon by a new pair with the given pair's images, showing the off image.
    public void setIcon(toggleIcon pair) => _icon = new toggleIcon(pair);

    // ---- state changes ----

    /// Turns the button on without calling the handler.
    public void toggleOn()
    {
        _toggleState = true;
        _icon?.toggle(true);
        _displayText = _altText;
    }

    /// Turns the button off without calling the handler.
    public void toggleOff()
    {
        _toggleState = false;
        _icon?.toggle(false);
        _displayText = _text;
    }

    /// Turns the button on; when `call`, the handler gets {current false, state true}.
    public void toggleOn(bool call)
    {
        toggleOn();
        if (call) _callFunction?.Invoke(new QEVuiToolbuttonEvent(_id, this, false, true));
    }

    /// Turns the button off; when `call`, the handler gets {current false, state false}.
    public void toggleOff(bool call)
    {
        toggleOff();
        if (call) _callFunction?.Invoke(new QEVuiToolbuttonEvent(_id, this, false, false));
    }

    /// Sets the state without calling the handler.
    public void setToggleState(bool t)
    {
        if (t) toggleOn();
        else toggleOff(false);
    }

    /// Sets the state; turning on never calls the handler, turning off calls it when `c`.
    public void setToggleState(bool t, bool c)
    {
        if (t) toggleOn();
        else toggleOff(c);
    }

    /// Flips a toggle button's state without calling the handler; a plain button is left alone.
    public void toggle()
    {
        if (_toggle) toggleButtonState();
    }

    /// Flips the state without calling the handler, toggle button or not.
    public void toggleButtonState()
    {
        if (_toggleState) toggleOff();
        else toggleOn();
    }

    /// Acts as a click from the keyboard: an on button turns off and tells its handler
    /// {current false, state false}; an off button turns on and is handled as a click on `tb`.
    public void toggle(QEVuiToolbar tb)
    {
        if (_toggleState) toggleOff(true);
        else
        {
            toggleOn();
            clicked(tb);
        }
    }
}
