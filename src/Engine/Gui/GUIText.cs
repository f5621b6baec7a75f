/*
 * Draws and edits text fields, password fields and text areas in an immediate-mode GUI: each call
 * takes the caller's string and returns it as it stands after the current event. The public
 * overloads end in DoTextField, which switches on the event type: mouse events place the caret,
 * key events go through HandleKey and Insert, and Repaint goes to DrawTextField, which hands
 * several lines on to DrawArea. Caret, selection and scroll live in the static TextEditing, shared
 * by the fields, so Attach has to run for a control before they are read. Caret indexes count
 * UTF-16 units.
 */
using System.Text;

namespace Engine;

/// Editing state of the one text field that has keyboard focus.
internal static class TextEditing
{
    public static int id;
    /// <summary>
    /// `cursor` is the end that moves and `select` the anchor; equal values mean no selection, and
    /// either may be the larger. They can lie past the end when the caller passes a shorter string,
    /// so readers clamp them first.
    /// </summary>
    public static int cursor, select;
    /// <summary>
    /// Horizontal scroll of a one-line field in GUI units. It is updated during Repaint and added
    /// to the mouse x in hit tests, so a click lands on the text as last drawn.
    /// </summary>
    public static float scrollX;
    /// <summary>
    /// First half of a surrogate pair that was typed as two character events, kept until the second
    /// half arrives; '\0' = none.
    /// </summary>
    public static char pendingHigh;

    public static void Reset() { id = 0; cursor = select = 0; scrollX = 0; pendingHigh = '\0'; }

    /// <summary>
    /// Does nothing while the same control stays attached, so it can run on every event without
    /// moving the caret. For a new control it puts the caret at the end and drops the previous
    /// field's scroll and half-typed character.
    /// </summary>
    public static void Attach(int controlId, string text)
    {
        if (id == controlId) return;
        id = controlId; cursor = select = text.Length; scrollX = 0; pendingHigh = '\0';
    }
}

public static partial class GUI
{
    /// <summary>
    /// The short overloads pass -1 for no limit; a null style is replaced by the skin's in the
    /// fullest overload.
    /// </summary>
    public static string TextField(Rect position, string text) => TextField(position, text, -1, skin.textField);
    public static string TextField(Rect position, string text, int maxLength) => TextField(position, text, maxLength, skin.textField);
    public static string TextField(Rect position, string text, GUIStyle style) => TextField(position, text, -1, style);
    /// A one-line editable text: caret, selection, editing keys and typed Unicode characters;
    /// never longer than maxLength (UTF-16 units; below 1 = no limit). Every edit sets `changed`.
    public static string TextField(Rect position, string text, int maxLength, GUIStyle style) => DoTextField(position, text, maxLength, style ?? skin.textField, false, '\0');

    /// <summary>
    /// In DoTextField a mask of '\0' means plain text, so the fullest overload turns a '\0' from
    /// the caller into '*' to keep the password hidden and uncopyable.
    /// </summary>
    public static string PasswordField(Rect position, string password, char maskChar) => PasswordField(position, password, maskChar, -1, skin.textField);
    public static string PasswordField(Rect position, string password, char maskChar, int maxLength) => PasswordField(position, password, maskChar, maxLength, skin.textField);
    public static string PasswordField(Rect position, string password, char maskChar, GUIStyle style) => PasswordField(position, password, maskChar, -1, style);
    /// A text field that shows every character as `maskChar` and refuses to copy or cut.
    public static string PasswordField(Rect position, string password, char maskChar, int maxLength, GUIStyle style) => DoTextField(position, password, maxLength, style ?? skin.textField, false, maskChar == '\0' ? '*' : maskChar);

    public static string TextArea(Rect position, string text) => TextArea(position, text, -1, skin.textArea);
    public static string TextArea(Rect position, string text, int maxLength) => TextArea(position, text, maxLength, skin.textArea);
    public static string TextArea(Rect position, string text, GUIStyle style) => TextArea(position, text, -1, style);
    /// Several lines: Return inserts a line break.
    public static string TextArea(Rect position, string text, int maxLength, GUIStyle style) => DoTextField(position, text, maxLength, style ?? skin.textArea, true, '\0');

    /// <summary>
    /// Keeps no copy of the text: the caller must store the returned string and pass it back on the
    /// next call, or the edit is lost.
    /// </summary>
    static string DoTextField(Rect position, string text, int maxLength, GUIStyle style, bool multiline, char mask)
    {
        // Null is normalised before the comparison at the end, so passing null returns "" without
        // setting `changed`.
        text ??= "";
        // The id is taken on every event type, before any branch, because ids depend on the call
        // sequence being the same in every pass.
        int id = GUIUtility.GetControlID(FocusType.Keyboard, position);
        var e = E;
        bool over = Hover(id, position, null);
        bool focused = GUIUtility.keyboardControl == id;
        if (focused)
        {
            TextEditing.Attach(id, text);
            GuiPass.RaiseTextGuard();
        }
        // One mask character per UTF-16 unit keeps the length equal, so an index found in the
        // masked text is valid in the real text too.
        string Display(string t) => mask == '\0' ? t : new string(mask, t.Length);
        string result = text;
        switch (e.GetTypeForControl(id))
        {
            case EventType.MouseDown:
                if (over && enabled)
                {
                    GUIUtility.keyboardControl = id;
                    GuiPass.ClaimKeyboard();
                    // Must come before the hit test below: it resets scrollX when focus moves
                    // here, and the previous field's scroll would otherwise shift the index.
                    TextEditing.Attach(id, text);
                    // Holding the pointer lets the drag case keep extending the selection when the
                    // mouse leaves the rectangle.
                    GUIUtility.hotControl = id;
                    int at = multiline ? AreaIndexAt(position, Display(text), style, e.mousePosition) : style.IndexAtX(position, Display(text), e.mousePosition.x + TextEditing.scrollX);
                    TextEditing.cursor = at;
                    // With shift the anchor stays where it was, so the press extends the selection
                    // to the clicked place.
                    if (!e.shift) TextEditing.select = at;
                    // A double click selects the whole text, not a word; it overrides the index
                    // set just above.
                    if (e.clickCount >= 2) { TextEditing.select = 0; TextEditing.cursor = text.Length; }
                    e.Use();
                }
                else if (focused && over == false && GuiPass.MouseOver(position) == false)
                {
                    // a press elsewhere: the pass drops keyboard focus unless another field claims it
                }
                break;
            case EventType.MouseDrag:
                if (GUIUtility.hotControl == id)
                {
                    // Only the cursor moves; the anchor left by the press makes the span between
                    // them the selection.
                    TextEditing.cursor = multiline ? AreaIndexAt(position, Display(text), style, e.mousePosition) : style.IndexAtX(position, Display(text), e.mousePosition.x + TextEditing.scrollX);
                    e.Use();
                }
                break;
            case EventType.MouseUp:
                if (GUIUtility.hotControl == id) { GUIUtility.hotControl = 0; e.Use(); }
                break;
            case EventType.KeyDown:
                // Moving between lines needs the wrapped layout, which HandleKey doesn't have, so
                // these two keys are taken here first.
                if (focused && enabled && multiline && e.keyCode is KeyCode.UpArrow or KeyCode.DownArrow)
                {
                    TextEditing.cursor = AreaLineMove(position, text, style, TextEditing.cursor, e.keyCode == KeyCode.UpArrow ? -1 : 1);
                    if (!e.shift) TextEditing.select = TextEditing.cursor;
                    e.Use();
                }
                else if (focused && enabled && HandleKey(e, ref result, maxLength, multiline, mask != '\0')) e.Use();
                break;
            case EventType.Repaint:
                DrawTextField(position, Display(text), style, over, focused, multiline);
                break;
        }
        // Compares content, so caret moves, copying or an insert refused by the limit don't count
        // as a change.
        if (!string.Equals(result, text, StringComparison.Ordinal)) changed = true;
        return result;
    }

    /// <summary>
    /// Works on local copies of caret and anchor and stores them once at the end. Returns whether
    /// the key was consumed, which can be true with the text unchanged, as for an arrow key; the
    /// caller then uses up the event.
    /// </summary>
    static bool HandleKey(Event e, ref string text, int maxLength, bool multiline, bool password)
    {
        int cur = Math.Clamp(TextEditing.cursor, 0, text.Length), sel = Math.Clamp(TextEditing.select, 0, text.Length);
        bool cmd = e.control || e.command;
        int lo = Math.Min(cur, sel), hi = Math.Max(cur, sel);
        bool handled = true;
        switch (e.keyCode)
        {
            case KeyCode.Backspace:
                // A selection is removed as a whole; otherwise PrevIndex finds the start of the
                // preceding character, so a surrogate pair goes in one press.
                if (hi > lo) { text = text.Remove(lo, hi - lo); cur = sel = lo; }
                else if (cur > 0) { int p = PrevIndex(text, cur); text = text.Remove(p, cur - p); cur = sel = p; }
                break;
            case KeyCode.Delete:
                if (hi > lo) { text = text.Remove(lo, hi - lo); cur = sel = lo; }
                else if (cur < text.Length) { int n = NextIndex(text, cur); text = text.Remove(cur, n - cur); }
                break;
            case KeyCode.LeftArrow:
                // Without shift an arrow first collapses the selection to its edge instead of
                // stepping: with 2..5 selected, Left gives 2 and Right gives 5.
                if (!e.shift && hi > lo) cur = sel = lo;
                else { cur = PrevIndex(text, cur); if (!e.shift) sel = cur; }
                break;
            case KeyCode.RightArrow:
                if (!e.shift && hi > lo) cur = sel = hi;
                else { cur = NextIndex(text, cur); if (!e.shift) sel = cur; }
                break;
            // The `when` guard applies to the arrow only. Home goes to the start of the whole
            // text, in a text area as well.
            case KeyCode.Home: case KeyCode.UpArrow when !multiline:
                cur = 0; if (!e.shift) sel = cur;
                break;
            case KeyCode.End: case KeyCode.DownArrow when !multiline:
                cur = text.Length; if (!e.shift) sel = cur;
                break;
            // Without control or command these letter keys fall to the default case, where text
            // comes from `character` and not from the key code.
            case KeyCode.A when cmd:
                sel = 0; cur = text.Length;
                break;
            case KeyCode.C when cmd:
                // In a password field the shortcut is still consumed, but the clipboard stays as
                // it was.
                if (!password && hi > lo) GUIUtility.systemCopyBuffer = text[lo..hi];
                break;
            case KeyCode.X when cmd:
                if (!password && hi > lo) { GUIUtility.systemCopyBuffer = text[lo..hi]; text = text.Remove(lo, hi - lo); cur = sel = lo; }
                break;
            case KeyCode.V when cmd:
                {
                    string paste = GUIUtility.systemCopyBuffer ?? "";
                    // One line can't hold breaks: "a\r\nb" is pasted as "a b".
                    if (!multiline) paste = paste.Replace("\r", "").Replace("\n", " ");
                    Insert(ref text, ref cur, ref sel, paste, maxLength);
                }
                break;
            case KeyCode.Return: case KeyCode.KeypadEnter:
                if (multiline) Insert(ref text, ref cur, ref sel, "\n", maxLength);
                else handled = false;
                break;
            default:
                handled = false;
                char c = e.character;
                if (c != '\0' && !cmd)
                {
                    // Nothing is inserted yet, but the event counts as handled. The low half that
                    // follows is joined to it and both go in as one string, so the limit can't
                    // separate them.
                    if (char.IsHighSurrogate(c)) { TextEditing.pendingHigh = c; handled = true; break; }
                    string s;
                    if (char.IsLowSurrogate(c)) { if (TextEditing.pendingHigh == '\0') break; s = new string(new[] { TextEditing.pendingHigh, c }); TextEditing.pendingHigh = '\0'; }
                    else if (c == '\n' || c == '\r') { if (!multiline) break; s = "\n"; }
                    else if (char.IsControl(c)) break;
                    else s = c.ToString();
                    Insert(ref text, ref cur, ref sel, s, maxLength);
                    handled = true;
                }
                break;
        }
        TextEditing.cursor = cur;
        TextEditing.select = sel;
        return handled;
    }

    // Replaces the selection with as much of `s` as the limit allows, never splitting a surrogate pair.
    static void Insert(ref string text, ref int cur, ref int sel, string s, int maxLength)
    {
        // With maxLength 5, text "abcd" and 1..3 selected, rest is "ad" and room 3, so "wxyz" is
        // cut to "wxy"; the result is "awxyd" with the caret at 4.
        int lo = Math.Min(cur, sel), hi = Math.Max(cur, sel);
        string rest = text.Remove(lo, hi - lo);
        if (maxLength > 0)
        {
            // The selected text is already gone from rest, so replacing it frees its room. A text
            // already over the limit gives 0, not a negative length.
            int room = Math.Max(0, maxLength - rest.Length);
            if (s.Length > room)
            {
                int n = room;
                // If the cut falls between the halves of a pair, the high half is dropped too,
                // leaving the text one unit short of the limit.
                if (n > 0 && char.IsHighSurrogate(s[n - 1])) n--;
                s = s[..n];
            }
        }
        // An empty insert with a selection still goes on and deletes it; without one there is
        // nothing to do.
        if (s.Length == 0 && hi == lo) return;
        text = rest.Insert(lo, s);
        cur = sel = lo + s.Length;
    }

    /// <summary>
    /// Steps back one code point: with a pair at 1 and 2, index 3 gives 1. An unpaired surrogate
    /// counts as one step.
    /// </summary>
    static int PrevIndex(string t, int i)
    {
        if (i <= 0) return 0;
        i--;
        if (i > 0 && char.IsLowSurrogate(t[i]) && char.IsHighSurrogate(t[i - 1])) i--;
        return i;
    }

    /// <summary>
    /// Mirror of PrevIndex: with a pair at 1 and 2, index 1 gives 3. At the end it stays at the
    /// length.
    /// </summary>
    static int NextIndex(string t, int i)
    {
        if (i >= t.Length) return t.Length;
        i++;
        if (i < t.Length && char.IsLowSurrogate(t[i]) && char.IsHighSurrogate(t[i - 1])) i++;
        return i;
    }

    // ---- several lines ----

    static List<(int start, int end)> AreaLines(Rect inner, string shown, GUIStyle style)
        => TextLayout.LineRanges(shown, style.wordWrap ? MathF.Max(1f, inner.width) : 0f, fontMetrics, style.FaceFor(shown), style.fontStyle, style.EffectiveFontSize);

    /// <summary>
    /// Picks the last line starting at or before the index, so ranges must ascend. With (0,4) and
    /// (4,8), index 4 belongs to the second line.
    /// </summary>
    static int LineOf(List<(int start, int end)> lines, int index)
    {
        int li = 0;
        for (int i = 0; i < lines.Count; i++) if (lines[i].start <= index) li = i;
        return li;
    }

    static float AreaWidth(string s, GUIStyle style) => TextLayout.Width(s, fontMetrics, style.FaceFor(s), style.fontStyle, style.EffectiveFontSize);

    /// <summary>
    /// Returns the caret position nearest to x, switching at the middle of each character: with
    /// advances of 10, x = 14 gives the index after the first, x = 16 after the second. Past the
    /// last middle it returns the line's end.
    /// </summary>
    static int IndexInLine(string shown, (int start, int end) line, float x, GUIStyle style)
    {
        float pos = 0;
        int i = line.start;
        while (i < line.end)
        {
            System.Text.Rune.DecodeFromUtf16(shown.AsSpan(i, line.end - i), out var r, out int len);
            // Guarantees progress, so the loop ends whatever the decoder reports.
            if (len <= 0) len = 1;
            float a = fontMetrics.Advance(style.FaceFor(shown), style.fontStyle, style.EffectiveFontSize, r.Value);
            if (x < pos + a * 0.5f) return i;
            pos += a;
            i += len;
        }
        return line.end;
    }

    static int AreaIndexAt(Rect position, string shown, GUIStyle style, Vector2 mouse)
    {
        var inner = style.padding.Remove(position);
        var lines = AreaLines(inner, shown, style);
        float lh = fontMetrics.LineHeight(style.FaceFor(shown), style.fontStyle, style.EffectiveFontSize);
        // A point above or below the text picks the first or last line. There must be at least one
        // line, since Math.Clamp throws when its upper bound is below the lower.
        int li = Math.Clamp((int)MathF.Floor((mouse.y - inner.y) / lh), 0, lines.Count - 1);
        return IndexInLine(shown, lines[li], mouse.x - inner.x, style);
    }

    /// <summary>
    /// Keeps the caret's x rather than its column number, measuring it anew on each move. Going
    /// above the first line gives 0, below the last the text's length.
    /// </summary>
    static int AreaLineMove(Rect position, string text, GUIStyle style, int index, int dir)
    {
        var inner = style.padding.Remove(position);
        var lines = AreaLines(inner, text, style);
        int li = LineOf(lines, index);
        int target = li + dir;
        if (target < 0) return 0;
        if (target >= lines.Count) return text.Length;
        float x = AreaWidth(text[lines[li].start..Math.Clamp(index, lines[li].start, text.Length)], style);
        return IndexInLine(text, lines[target], x, style);
    }

    static void DrawArea(Rect inner, string shown, GUIStyle style, Color textColor, bool focused)
    {
        var lines = AreaLines(inner, shown, style);
        var face = style.FaceFor(shown);
        int size = style.EffectiveFontSize;
        float lh = fontMetrics.LineHeight(face, style.fontStyle, size);
        var old = PushTextClip(inner);
        int lo = Math.Clamp(Math.Min(TextEditing.cursor, TextEditing.select), 0, shown.Length), hi = Math.Clamp(Math.Max(TextEditing.cursor, TextEditing.select), 0, shown.Length);
        int caretLine = LineOf(lines, Math.Clamp(TextEditing.cursor, 0, shown.Length));
        for (int i = 0; i < lines.Count; i++)
        {
            var (start, end) = lines[i];
            float y = inner.y + i * lh;
            // `lo <= end` also admits a line where the selection starts right at its end, so that
            // its selected line break can be shown.
            if (focused && hi > lo && hi > start && lo <= end)
            {
                float x0 = inner.x + AreaWidth(shown[start..Math.Max(start, lo)], style);
                float x1 = inner.x + AreaWidth(shown[start..Math.Min(end, hi)], style);
                // The selection runs past this line: 4 extra units mark the break and keep a
                // selected empty line visible.
                if (hi > end) x1 += 4;
                Emit(new GuiDrawCall { kind = GuiDrawKind.Fill, rect = new Rect(x0, y, x1 - x0, lh), color = TintContent(skin.settings.selectionColor) });
            }
            // An empty line emits no text, yet its selection mark and caret are still drawn.
            if (end > start)
                Emit(new GuiDrawCall
                {
                    kind = GuiDrawKind.Text, rect = new Rect(MathF.Round(inner.x), MathF.Round(y), AreaWidth(shown[start..end], style), lh),
                    text = shown[start..end], face = face, fontStyle = style.fontStyle, fontSize = size, color = TintContent(textColor), style = style,
                });
            if (focused && i == caretLine)
            {
                int c = Math.Clamp(TextEditing.cursor, start, shown.Length);
                float cx = inner.x + AreaWidth(shown[start..c], style);
                Emit(new GuiDrawCall { kind = GuiDrawKind.Fill, rect = new Rect(MathF.Round(cx), y + 1, 2, lh - 2), color = TintContent(skin.settings.cursorColor) });
            }
        }
        PopTextClip(old);
    }

    static void DrawTextField(Rect position, string shown, GUIStyle style, bool over, bool focused, bool multiline)
    {
        style.Draw(position, GUIContent.none, over, false, false, focused);
        var state = style.StateFor(over, false, false, focused);
        var inner = style.padding.Remove(position);
        if (multiline)
        {
            DrawArea(inner, shown, style, state.textColor, focused);
            return;
        }
        int size = style.EffectiveFontSize;
        var face = style.FaceFor(shown);
        float textW = TextLayout.Width(shown, fontMetrics, face, style.fontStyle, size);
        // Text wider than the box starts at the left edge whatever the style's alignment, because
        // scrolling is counted from there.
        float origin = textW > inner.width ? inner.x : style.TextOriginX(position, shown);
        if (focused)
        {
            float caret = origin + TextLayout.Width(shown[..Math.Clamp(TextEditing.cursor, 0, shown.Length)], fontMetrics, face, style.fontStyle, size);
            // Scrolls just enough to show the caret. With inner.x 10 and xMax 110, a caret at 150
            // gives scrollX 41 and shows at 109; moving it back to 30 gives 20 and shows at 10.
            if (caret - TextEditing.scrollX > inner.xMax - 1) TextEditing.scrollX = caret - inner.xMax + 1;
            if (caret - TextEditing.scrollX < inner.x) TextEditing.scrollX = MathF.Max(0, caret - inner.x);
            // Text that fits, say after a deletion, must not stay scrolled.
            if (textW <= inner.width) TextEditing.scrollX = 0;
        }
        // scrollX belongs to the focused field; the others draw from their origin.
        float sx = focused ? TextEditing.scrollX : 0f;
        float lh = fontMetrics.LineHeight(face, style.fontStyle, size);
        float y = MathF.Round(inner.y + (inner.height - lh) * 0.5f);
        var old = PushTextClip(inner);
        if (focused && TextEditing.cursor != TextEditing.select)
        {
            int lo = Math.Clamp(Math.Min(TextEditing.cursor, TextEditing.select), 0, shown.Length), hi = Math.Clamp(Math.Max(TextEditing.cursor, TextEditing.select), 0, shown.Length);
            float x0 = origin + TextLayout.Width(shown[..lo], fontMetrics, face, style.fontStyle, size) - sx;
            float x1 = origin + TextLayout.Width(shown[..hi], fontMetrics, face, style.fontStyle, size) - sx;
            Emit(new GuiDrawCall { kind = GuiDrawKind.Fill, rect = new Rect(x0, y, x1 - x0, lh), color = TintContent(skin.settings.selectionColor) });
        }
        if (shown.Length > 0)
            Emit(new GuiDrawCall
            {
                kind = GuiDrawKind.Text, rect = new Rect(MathF.Round(origin - sx), y, textW, lh), text = shown, face = face,
                fontStyle = style.fontStyle, fontSize = size, color = TintContent(state.textColor), style = style,
            });
        if (focused)
        {
            // Measured again with the scroll subtracted, as the value above served only to choose
            // the scroll.
            float caret = origin + TextLayout.Width(shown[..Math.Clamp(TextEditing.cursor, 0, shown.Length)], fontMetrics, face, style.fontStyle, size) - sx;
            Emit(new GuiDrawCall { kind = GuiDrawKind.Fill, rect = new Rect(MathF.Round(caret), y + 1, 2, lh - 2), color = TintContent(skin.settings.cursorColor) });
        }
        // Restores the clip saved by PushTextClip, so later controls aren't cut to this field.
        PopTextClip(old);
    }
}
