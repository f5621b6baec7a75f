using Engine;

namespace Strovane;

/// The form controls' state between passes, back to its start on a world reset.
public static class FormControls
{
    public static void ResetStatics()
    {
        QEVsliderToggle._offStyleTray = QEVsliderToggle._onStyleTray = QEVsliderToggle._offStyleThumb = QEVsliderToggle._onStyleThumb = null;
        QEVsliderToggle._size = new Vector2(40, 24);
        QEVsliderToggle._value = 0;
        QEVsliderToggle._uiScale = 1;
        QEVtextEntryField._firstUse = true;
        QEVtextEntryField._focus = false;
        QEVbuttonSelectorRow._leftEndStyle = QEVbuttonSelectorRow._middleStyle = QEVbuttonSelectorRow._rightEndStyle = null;
        QEVlanguageSelector.listOpen = false;
    }
}

/// An on/off switch drawn as a two-position slider at the right end of its rectangle, with its
/// label to the left. The GUI-changed flag is left set only when the switch flipped.
public static class QEVsliderToggle
{
    public static GUIStyle _offStyleTray, _onStyleTray, _offStyleThumb, _onStyleThumb;
    public static Vector2 _size = new(40, 24);
    public static float _value;
    public static float _uiScale = 1;

    /// Separate styles for the on and off states.
    public static bool draw(Rect r, bool state, string label, GUIStyle tray, GUIStyle thumb, GUIStyle offTray, GUIStyle offThumb, float s)
    {
        _onStyleTray = tray;
        _onStyleThumb = thumb;
        _offStyleTray = offTray;
        _offStyleThumb = offThumb;
        _uiScale = s;
        return drawSlider(r, state, label);
    }

    /// The same styles for both states.
    public static bool draw(Rect r, bool state, string label, GUIStyle tray, GUIStyle thumb, float s) =>
        draw(r, state, label, tray, thumb, tray, thumb, s);

    /// As above with a new slider size (kept for later draws).
    public static bool draw(Rect r, bool state, string label, Vector2 size, GUIStyle tray, GUIStyle thumb, float sc)
    {
        _size = size;
        return draw(r, state, label, tray, thumb, sc);
    }

    static bool drawSlider(Rect r, bool state, string label)
    {
        float s = _uiScale;
        _value = state ? 1 : 0;
        GUI.Label(r, label, GUI.skin.GetStyle("MpTextBlankSliderToggle"));
        var tray = (state ? _onStyleTray : _offStyleTray) ?? GUI.skin.horizontalSlider;
        var thumb = (state ? _onStyleThumb : _offStyleThumb) ?? GUI.skin.horizontalSliderThumb;
        tray.fixedWidth = 40 * s;
        tray.fixedHeight = 24 * s;
        thumb.fixedWidth = thumb.fixedHeight = 22 * s;
        var rect = GUIint.Rect(r.x + r.width - _size.x * s, r.y, _size.x * s, _size.y * s);
        _value = GUI.HorizontalSlider(rect, _value, 0, 1, tray, thumb);
        bool result = _value > 0.5f;
        if (result == state) GUI.changed = false;
        return result;
    }
}

/// A text field that shows as a prompt button until the first press on any such field.
public static class QEVtextEntryField
{
    public static bool _firstUse = true;
    public static bool _focus;

    public const string ControlName = "inputField";

    public static string draw(Rect r, string text, int maxLength, string style) => draw(r, text, style, maxLength, false, "");

    public static string draw(Rect r, string text, int maxLength, string style, string defaultText) => draw(r, text, style, maxLength, false, defaultText);

    public static string draw(Rect r, string text, string style) => draw(r, text, style, -1, false, "");

    /// The shared draw; `asButton` has no effect.
    public static string draw(Rect r, string text, string style, int maxLength, bool asButton, string defaultText)
    {
        var gs = GUI.skin.GetStyle(style);
        if (_firstUse)
        {
            if (GUI.Button(r, text ?? "", gs))
            {
                _firstUse = false;
                _focus = true;
                if (text == (defaultText ?? "")) text = "";
            }
            else _focus = false;
            return text;
        }
        if (_focus)
        {
            GUI.FocusControl(ControlName);
            if (Event.current != null && Event.current.type == EventType.Repaint) _focus = false;
        }
        GUI.changed = false;
        GUI.SetNextControlName(ControlName);
        text = GUI.TextField(r, text ?? "", maxLength, gs);
        if (GUI.changed) _focus = false;
        return text;
    }
}

/// A segmented row of toggles that selects one index.
public static class QEVbuttonSelectorRow
{
    public static GUIStyle _leftEndStyle, _middleStyle, _rightEndStyle;

    public static int draw(Rect r, int currentButton, int numOfButtons, string ls, string ms, string rs)
    {
        _leftEndStyle = GUI.skin.GetStyle(ls);
        _middleStyle = GUI.skin.GetStyle(ms);
        _rightEndStyle = GUI.skin.GetStyle(rs);
        var on = new bool[numOfButtons];
        if (currentButton >= 0 && currentButton < numOfButtons) on[currentButton] = true;
        bool changed = false;
        GUI.changed = false;
        GUILayout.BeginArea(r);
        GUILayout.BeginHorizontal();
        for (int i = 0; i < numOfButtons; i++)
        {
            var style = i == 0 ? _leftEndStyle
                : i < numOfButtons - 1 ? _middleStyle
                : i >= 2 ? _rightEndStyle
                : _leftEndStyle;
            GUILayout.Toggle(on[i], "", style);
            if (GUI.changed)
            {
                GUI.changed = false;
                changed = true;
                currentButton = i;
            }
        }
        GUILayout.EndHorizontal();
        GUILayout.EndArea();
        GUI.changed = changed;
        return currentButton;
    }
}

/// A drop-down list of the available languages.
public static class QEVlanguageSelector
{
    public static bool listOpen;

    /// A language's caption: its English name, then its own name when there is one.
    public static string caption(languageType l) =>
        l == null ? "" : string.IsNullOrEmpty(l.translatedLabel) ? l.englishLabel : l.englishLabel + "  " + l.translatedLabel;

    /// `label` has no effect.
    public static languageType draw(Rect r, languageType currentLanguage, string label, GUIStyle style, float s)
    {
        var rect = GUIint.Rect(r.x, r.y, r.width, r.height * s);
        var offset = style.contentOffset;
        style.alignment = TextAnchor.MiddleCenter;
        style.contentOffset = Vector2.zero;
        var result = currentLanguage;
        listOpen = GUI.Toggle(rect, listOpen, caption(currentLanguage), style);
        bool changed = GUI.changed;
        if (listOpen)
        {
            bool chosen = false;
            var list = Globals.languageList ?? Array.Empty<languageType>();
            for (int i = 0; i < list.Length; i++)
            {
                if (!GUI.Button(GUIint.Rect(r.x, r.y + r.height * (i + 1) * s, r.width, r.height * s), caption(list[i]), style)) continue;
                listOpen = false;
                result = list[i];
                chosen = true;
            }
            GUI.changed = changed || chosen;
        }
        style.alignment = TextAnchor.MiddleLeft;
        style.contentOffset = offset;
        return result;
    }
}
