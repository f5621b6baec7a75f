using Engine;

namespace Strovane;

// Tooltips: the icon buttons carry their names, and once the pointer has rested on one control for
// a moment its name shows in a small dark box beside the pointer, above every tray and window.
public partial class QEV_UImain
{
    /// The skin style name of the tooltip box (tests leave it out when they look for a control).
    public const string TooltipStyle = "Tooltip";
    /// How long the pointer rests on one control before its tooltip shows, in seconds.
    public const float TooltipDelay = 0.5f;

    string _tipText = "";
    float _tipSince;
    bool _tipPressed;
    GUIStyle _tipStyle;
    float _tipStyleScale;

    /// The tooltip box of the last repaint in GUI pixels, or a zero-size rectangle while none shows.
    public Rect tooltipRect { get; private set; }
    /// The text of the tooltip box of the last repaint; empty while none shows.
    public string tooltipShown { get; private set; } = "";

    /// Puts the current language's names on the icon buttons (after a language switch as well).
    public void translateTooltips()
    {
        static void Tip(QEVuiToolbutton b, string text)
        {
            if (b != null) b.setTooltip(text);
        }
        string[] left =
        {
            Globals.Tt_StructureText, Globals.Tt_Gallery, Globals.Tt_Favourites, Globals.Tt_Settings,
            Globals.Tt_Tools, Globals.Tt_Snapshot, Globals.Tt_Share, Globals.Tt_CameraPad,
        };
        for (int i = 0; _leftToolbarButtons != null && i < _leftToolbarButtons.Length && i < left.Length; i++)
            Tip(_leftToolbarButtons[i], left[i]);

        // In the order of the annotation buttons.
        string[] tools =
        {
            Globals.Tt_AddLabel, Globals.Tt_RemoveLabel, Globals.Tt_EditLabel, Globals.Tt_MoveLabel,
            Globals.Tt_AddPin, Globals.Tt_RemovePin, Globals.Tt_EditPin, Globals.Tt_DrawLine, Globals.Tt_DrawArrow,
            Globals.Tt_DrawBrush, Globals.Tt_DrawColour, Globals.Tt_BrushSize, Globals.Tt_AddNote,
            Globals.Tt_EraseBrush, Globals.Tt_EraseAll, Globals.Tt_LockDrawing, Globals.Tt_DrawCircle,
        };
        for (int i = 0; _leftAnnotationToolsButtons != null && i < _leftAnnotationToolsButtons.Length && i < tools.Length; i++)
            Tip(_leftAnnotationToolsButtons[i], tools[i]);

        Tip(_searchButton, Globals.Tt_Search);
        if (_historyButtons != null && _historyButtons.Length == 2)
        {
            Tip(_historyButtons[0], Globals.Tt_HistoryBack);
            Tip(_historyButtons[1], Globals.Tt_HistoryForward);
        }
    }

    // Called at the end of the main screen's GUI pass: a press hides the tooltip until the pointer
    // is on another control, and the repaint asks for the box above everything else. What control
    // lies under the pointer is known only once the windows ran, so the box decides there.
    void drawTooltip()
    {
        var e = Event.current;
        if (e == null) return;
        if (e.rawType == EventType.MouseDown) _tipPressed = true;
        if (e.type != EventType.Repaint) return;
        var skin = GUI.skin;
        float scale = _UIscale;
        GUI.DrawOnTop(() => tooltipBox(skin, scale));
    }

    void tooltipBox(GUISkin skin, float scale)
    {
        string tip = Globals.showTooltips ? GUI.passTooltip ?? "" : "";
        // Formatted labels mark their links with tooltips of their own; those are no names.
        if (tip.StartsWith(FormattedLabel.HYPERLINK_TAG, StringComparison.Ordinal)
            || tip.StartsWith(FormattedLabel.OBJECTLINK_TAG, StringComparison.Ordinal))
            tip = "";
        float now = Time.unscaledTime;
        if (tip != _tipText)
        {
            _tipText = tip;
            _tipSince = now;
            _tipPressed = false;
        }
        tooltipRect = new Rect(0, 0, 0, 0);
        tooltipShown = "";
        if (tip.Length == 0 || _tipPressed || now - _tipSince < TooltipDelay - 1e-4f) return;

        GUI.skin = skin;
        var style = tooltipStyle(skin, scale);
        var content = new GUIContent(tip);
        var size = style.CalcSize(content);
        var r = placeTooltip(Event.current.mousePosition, size, new Vector2(GuiPass.screenWidth, GuiPass.screenHeight), scale);
        // A thin light edge keeps the box apart from the dark trays and windows it may lie on.
        float edge = MathF.Max(1f, MathF.Round(scale));
        GUI.color = new Color(0.62f, 0.65f, 0.7f, 0.95f);
        GUI.DrawTexture(new Rect(r.x - edge, r.y - edge, r.width + 2 * edge, r.height + 2 * edge), Texture2D.whiteTexture);
        GUI.color = Color.white;
        GUI.backgroundColor = new Color(0.11f, 0.12f, 0.14f, 0.96f);
        GUI.Label(r, content, style);
        GUI.backgroundColor = Color.white;
        tooltipRect = r;
        tooltipShown = tip;
    }

    /// Where a tooltip of `size` goes for the pointer at `pointer` on a screen of `screen` (GUI
    /// pixels): below and right of the pointer, moved left at the right edge and above the
    /// pointer at the bottom edge, so the box stays on the screen and off the pointer.
    public static Rect placeTooltip(Vector2 pointer, Vector2 size, Vector2 screen, float scale)
    {
        float gap = 4f * scale;
        float x = pointer.x + 12f * scale;
        float y = pointer.y + 20f * scale;
        if (x + size.x > screen.x - gap) x = screen.x - gap - size.x;
        if (y + size.y > screen.y - gap) y = pointer.y - gap - size.y;
        x = MathF.Max(0f, x);
        y = MathF.Max(0f, y);
        return new Rect(MathF.Round(x), MathF.Round(y), MathF.Ceiling(size.x), MathF.Ceiling(size.y));
    }

    GUIStyle tooltipStyle(GUISkin skin, float scale)
    {
        if (_tipStyle != null && _tipStyleScale == scale) return _tipStyle;
        var state = new GUIStyleState { background = Texture2D.whiteTexture, textColor = new Color(0.95f, 0.95f, 0.95f, 1f) };
        int padX = (int)MathF.Round(7 * scale), padY = (int)MathF.Round(4 * scale);
        _tipStyle = new GUIStyle(skin.label)
        {
            name = TooltipStyle,
            normal = state, hover = state, active = state, focused = state,
            padding = new RectOffset(padX, padX, padY, padY),
            border = new RectOffset(),
            margin = new RectOffset(),
            alignment = TextAnchor.MiddleLeft,
            wordWrap = false,
            fixedWidth = 0, fixedHeight = 0,
            fontSize = Math.Max(9, (int)MathF.Round(13 * scale)),
            fontStyle = FontStyle.Normal,
            richText = false,
        };
        _tipStyleScale = scale;
        return _tipStyle;
    }
}
