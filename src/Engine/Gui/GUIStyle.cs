/*
 * Describes the look of a control, measures its content and turns it into draw calls. The Draw
 * overloads end in one method that works only during a repaint event: it picks the state, emits
 * the background, then passes the padded area to DrawContent, which places the image and leaves
 * the text to DrawText. CalcSize and CalcHeight measure with the same TextLayout functions, face
 * and font size that drawing uses, so changes to one side must be matched on the other. The caret
 * methods repeat the horizontal placement for a single line of text. Fonts missing from the style
 * come from the current skin, and metrics come from GUI.fontMetrics.
 */
using System.Runtime.CompilerServices;
namespace Engine;

/// How a control looks: backgrounds and text colours per state, spacing, font and text layout.
public sealed class GUIStyle
{
    public string name = "";
    public GUIStyleState normal = new(), hover = new(), active = new(), focused = new();
    public GUIStyleState onNormal = new(), onHover = new(), onActive = new(), onFocused = new();
    public RectOffset border = new(), margin = new(), padding = new(), overflow = new();
    public Vector2 contentOffset;
    public float fixedWidth, fixedHeight;
    public bool stretchWidth = true, stretchHeight;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wordWrap;
    public TextClipping clipping = TextClipping.Clip;
    public ImagePosition imagePosition = ImagePosition.ImageLeft;
    public Font font;
    public int fontSize;
    public FontStyle fontStyle = FontStyle.Normal;
    public bool richText;

    static GUIStyle noneStyle;
    /// <summary>
    /// Created on first use and shared by all callers, so changing the returned style changes it
    /// everywhere.
    /// </summary>
    public static GUIStyle none => noneStyle ??= new GUIStyle { name = "none", stretchWidth = false };

    public GUIStyle() { }

    /// <summary>
    /// Builds new state and offset objects so that editing the copy leaves the source alone; the
    /// font reference is shared. A null source gives a style with the default values. A field added
    /// to the class has to be added here too, or copies lose it.
    /// </summary>
    public GUIStyle(GUIStyle other)
    {
        if (other == null) return;
        name = other.name;
        normal = new(other.normal); hover = new(other.hover); active = new(other.active); focused = new(other.focused);
        onNormal = new(other.onNormal); onHover = new(other.onHover); onActive = new(other.onActive); onFocused = new(other.onFocused);
        border = new(other.border); margin = new(other.margin); padding = new(other.padding); overflow = new(other.overflow);
        contentOffset = other.contentOffset;
        fixedWidth = other.fixedWidth; fixedHeight = other.fixedHeight;
        stretchWidth = other.stretchWidth; stretchHeight = other.stretchHeight;
        alignment = other.alignment; wordWrap = other.wordWrap; clipping = other.clipping; imagePosition = other.imagePosition;
        font = other.font; fontSize = other.fontSize; fontStyle = other.fontStyle; richText = other.richText;
    }

    /// A style by name from the current skin (missing names fall back, see GUISkin.GetStyle).
    public static implicit operator GUIStyle(string styleName) => GUI.skin.GetStyle(styleName);

    // ---- text metrics ----

    internal int EffectiveFontSize
    {
        get
        {
            // The first source that has a size wins: the style's own fontSize if above zero, then
            // its font, then the skin's font, then 14. With fontSize 0 and a font of size 18 the
            // result is 18.
            if (fontSize > 0) return fontSize;
            if (font != null) return font.fontSize;
            var sf = GUI.skinOrNull?.font;
            return sf != null ? sf.fontSize : 14;
        }
    }

    /// <summary>
    /// The style's or skin's font decides the face only when it is DroidSansFallback; otherwise
    /// Font.FaceFor picks one from the text itself. Measuring and drawing must pass the same text
    /// here, or they could use different faces.
    /// </summary>
    internal FontFace FaceFor(string text)
    {
        var f = font ?? GUI.skinOrNull?.font;
        if (f != null && f.face == FontFace.DroidSansFallback) return FontFace.DroidSansFallback;
        return Font.FaceFor(text);
    }

    /// <summary>
    /// Uses OpenSans whatever the font is, as there is no text to choose a face by. Text drawn in
    /// another face can have a different line height.
    /// </summary>
    public float lineHeight => GUI.fontMetrics.LineHeight(FontFace.OpenSans, fontStyle, EffectiveFontSize);

    /// <summary>
    /// Size of the text alone, without padding. A wrapWidth of zero or less means no wrapping, and
    /// empty text gives zero. The width is rounded up to a whole pixel: lines of 80.2 and 61 with a
    /// line height of 17 give 81 by 34.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Vector2 TextSize(string text, float wrapWidth)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.zero;
        var m = GUI.fontMetrics;
        int size = EffectiveFontSize;
        var face = FaceFor(text);
        // one line that does not wrap (most labels): its width, without splitting it into lines
        if (wrapWidth <= 0f && text.AsSpan().IndexOfAny('\n', '\r') < 0)
            return new Vector2(MathF.Ceiling(TextLayout.Width(text, m, face, fontStyle, size)), m.LineHeight(face, fontStyle, size));
        var lines = TextLayout.Lines(text, wrapWidth, m, face, fontStyle, size);
        float w = 0f;
        foreach (var l in lines) w = MathF.Max(w, l.width);
        return new Vector2(MathF.Ceiling(w), lines.Count * m.LineHeight(face, fontStyle, size));
    }

    /// <summary>
    /// Gives zero for an image that will not be drawn, so callers can add it without a test.
    /// </summary>
    Vector2 ImageSize(Texture image) => image == null || imagePosition == ImagePosition.TextOnly ? Vector2.zero : new Vector2(image.width, image.height);

    /// Size of the content with padding; fixedWidth/fixedHeight win where set.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector2 CalcSize(GUIContent content)
    {
        content ??= GUIContent.none;
        var t = imagePosition == ImagePosition.ImageOnly ? Vector2.zero : TextSize(content.text, 0f);
        var i = ImageSize(content.image);
        float w, h;
        // ImageAbove stacks the two, other positions put them side by side. Text of 40 by 16 with
        // an image of 24 by 24 gives 40 by 40 when stacked and 64 by 24 otherwise.
        if (imagePosition == ImagePosition.ImageAbove) { w = MathF.Max(t.x, i.x); h = t.y + i.y; }
        else { w = t.x + i.x; h = MathF.Max(t.y, i.y); }
        // Empty content still takes one line, so a label or field without text does not collapse
        // to its padding.
        if (h == 0f && content.image == null) h = GUI.fontMetrics.LineHeight(FaceFor(content.text), fontStyle, EffectiveFontSize);
        w += padding.horizontal; h += padding.vertical;
        // The fixed sizes replace the sum after padding was added, so they are outer sizes that
        // include it.
        if (fixedWidth > 0f) w = fixedWidth;
        if (fixedHeight > 0f) h = fixedHeight;
        return new Vector2(w, h);
    }

    /// Height of the content when it is laid out `width` pixels wide (word wrap honoured).
    public float CalcHeight(GUIContent content, float width)
    {
        if (fixedHeight > 0f) return fixedHeight;
        content ??= GUIContent.none;
        float inner = width - padding.horizontal;
        var i = ImageSize(content.image);
        // An image on the left takes width from the text: at width 100 with 8 of padding and an
        // image 24 wide, the text wraps at 68.
        if (imagePosition == ImagePosition.ImageLeft) inner -= i.x;
        // The lower limit of 1 keeps wrapping on in a box narrower than its padding, since
        // TextSize reads zero or less as no wrapping.
        var t = imagePosition == ImagePosition.ImageOnly ? Vector2.zero : TextSize(content.text, wordWrap ? MathF.Max(1f, inner) : 0f);
        float h = imagePosition == ImagePosition.ImageAbove ? t.y + i.y : MathF.Max(t.y, i.y);
        if (h == 0f && content.image == null) h = GUI.fontMetrics.LineHeight(FaceFor(content.text), fontStyle, EffectiveFontSize);
        return h + padding.vertical;
    }

    public void CalcMinMaxWidth(GUIContent content, out float minWidth, out float maxWidth)
    {
        var s = CalcSize(content);
        maxWidth = s.x;
        // Wrapping text may shrink to its padding plus 32 pixels, but is never asked for more than
        // its natural width. With 8 of padding, a natural width of 200 gives 40 to 200, and one of
        // 30 gives 30 for both.
        minWidth = wordWrap ? MathF.Min(s.x, padding.horizontal + 32f) : s.x;
    }

    // ---- drawing ----

    internal GUIStyleState StateFor(bool isHover, bool isActive, bool on, bool hasKeyboardFocus)
    {
        GUIStyleState s;
        // Pressed needs the pointer over the control as well, so dragging off a held control shows
        // it released. Hover comes before keyboard focus, so a focused control looks hovered while
        // the pointer is on it.
        if (on) s = isActive && isHover ? onActive : isHover ? onHover : hasKeyboardFocus ? onFocused : onNormal;
        else s = isActive && isHover ? active : isHover ? hover : hasKeyboardFocus ? focused : normal;
        return s;
    }

    /// <summary>
    /// A state without a background borrows one, first from onNormal if the control is on, then
    /// from normal. The result may still be null, and then no background is drawn. Only the
    /// background falls back; the text colour stays that of the chosen state.
    /// </summary>
    Texture2D BackgroundFor(GUIStyleState s, bool on)
    {
        if (s.background != null) return s.background;
        if (on && onNormal.background != null) return onNormal.background;
        return normal.background;
    }

    public void Draw(Rect position, bool isHover, bool isActive, bool on, bool hasKeyboardFocus)
        => Draw(position, GUIContent.none, isHover, isActive, on, hasKeyboardFocus);

    public void Draw(Rect position, GUIContent content, bool isHover, bool isActive, bool on, bool hasKeyboardFocus)
    {
        // Layout and input events pass through here as well in immediate mode, and must not emit
        // anything.
        if (Event.current == null || Event.current.type != EventType.Repaint) return;
        content ??= GUIContent.none;
        var state = StateFor(isHover, isActive, on, hasKeyboardFocus);
        var bg = BackgroundFor(state, on);
        // Overflow enlarges only the background's rectangle. The content is placed from the
        // unenlarged position, so overflow does not move it.
        if (bg != null)
            GUI.Emit(new GuiDrawCall
            {
                kind = GuiDrawKind.Background, rect = overflow.Add(position), texture = bg, border = border,
                color = GUI.TintBackground(), style = this, content = content, hole = GUI.backgroundHole,
            });
        DrawContent(position, content, state.textColor);
    }

    /// Draws with the state the control `controlID` is in (hover, active, keyboard focus).
    public void Draw(Rect position, GUIContent content, int controlID, bool on = false)
    {
        bool hover = GUI.IsHover(position);
        // While another control is hot, this one does not react to the pointer, so dragging across
        // neighbours does not light them up.
        Draw(position, content, hover && (GUIUtility.hotControl == 0 || GUIUtility.hotControl == controlID), GUIUtility.hotControl == controlID,
            on, GUIUtility.keyboardControl == controlID);
    }

    void DrawContent(Rect position, GUIContent content, Color textColor)
    {
        var inner = padding.Remove(position);
        inner.x += contentOffset.x; inner.y += contentOffset.y;
        // Wrapped text shifted right keeps inside the box: its lines break at the box's right
        // edge rather than running a whole offset past it.
        if (wordWrap && contentOffset.x > 0) inner.width = MathF.Max(0f, inner.width - contentOffset.x);
        bool hasText = !string.IsNullOrEmpty(content.text) && imagePosition != ImagePosition.ImageOnly;
        bool hasImage = content.image != null && imagePosition != ImagePosition.TextOnly;
        Rect textRect = inner;
        if (hasImage)
        {
            var img = content.image;
            float w = img.width, h = img.height;
            float avW = inner.width, avH = inner.height;
            // The text keeps its full size and the image has to fit in what is left, down to
            // nothing.
            if (hasText && imagePosition == ImagePosition.ImageAbove) avH = MathF.Max(0f, inner.height - TextSize(content.text, wordWrap ? inner.width : 0f).y);
            if (hasText && imagePosition == ImagePosition.ImageLeft) avW = MathF.Max(0f, inner.width - TextSize(content.text, 0f).x);
            // The image keeps its proportions and is only ever shrunk: 64 by 32 in an area of 32
            // by 32 gives a factor of 0.5 and a size of 32 by 16. A zero side counts as factor 1
            // to avoid dividing by it.
            float k = MathF.Min(1f, MathF.Min(w > 0 ? avW / w : 1f, h > 0 ? avH / h : 1f));
            // An image on its own may also grow to fill the area: 64 by 32 in 128 by 128 gives a
            // factor of 2.
            if (imagePosition == ImagePosition.ImageOnly) k = MathF.Min(w > 0 ? avW / w : 1f, h > 0 ? avH / h : 1f);
            w *= k; h *= k;
            float bw = w, bh = h;
            // The image and its text are measured as one block, so that the alignment moves the
            // image while leaving room for the text. In a box 100 wide, right-aligned, an image of
            // 20 and text of 40 put the image at 40 and the text at 60.
            if (hasText && imagePosition == ImagePosition.ImageLeft) bw = w + TextSize(content.text, 0f).x;
            if (hasText && imagePosition == ImagePosition.ImageAbove) bh = h + TextSize(content.text, wordWrap ? inner.width : 0f).y;
            var block = Align(inner, bw, bh);
            var imgRect = new Rect(block.x, block.y, w, h);
            if (hasText && imagePosition == ImagePosition.ImageAbove) imgRect.x = block.x + (bw - w) * 0.5f;
            if (hasText && imagePosition == ImagePosition.ImageLeft) imgRect.y = block.y + (bh - h) * 0.5f;
            GUI.Emit(new GuiDrawCall { kind = GuiDrawKind.Texture, rect = imgRect, texture = img, color = GUI.TintContent(Color.white), style = this, content = content });
            // The text gets the rest of the box beyond the image, and DrawText aligns it again
            // within that part.
            if (imagePosition == ImagePosition.ImageLeft) { textRect.x = imgRect.xMax; textRect.width = inner.xMax - imgRect.xMax; }
            else if (imagePosition == ImagePosition.ImageAbove) { textRect.y = imgRect.yMax; textRect.height = inner.yMax - imgRect.yMax; }
        }
        if (!hasText) return;
        DrawText(textRect, content, textColor);
    }

    internal void DrawText(Rect area, GUIContent content, Color textColor)
    {
        var m = GUI.fontMetrics;
        int size = EffectiveFontSize;
        var face = FaceFor(content.text);
        // The face was chosen from the whole text, so all its lines share one face and line
        // height. The lower limit of 1 keeps a box without width from turning wrapping off.
        var lines = TextLayout.Lines(content.text, wordWrap ? MathF.Max(1f, area.width) : 0f, m, face, fontStyle, size);
        float lh = m.LineHeight(face, fontStyle, size);
        float blockH = lines.Count * lh;
        float y = VerticalStart(area, blockH);
        var color = GUI.TintContent(textColor);
        // The clip reaches one pixel past the area on each side: an area of 100 by 20 at (10, 10)
        // is clipped to 102 by 22 at (9, 9). Other clipping modes pass null. The returned value
        // has to go to PopTextClip after the loop to put the earlier clip back.
        var saveClip = GUI.PushTextClip(clipping == TextClipping.Clip ? new Rect(area.x - 1, area.y - 1, area.width + 2, area.height + 2) : (Rect?)null);
        foreach (var line in lines)
        {
            float x = HorizontalStart(area, line.width);
            // An empty line emits nothing but still moves y down, which keeps blank lines visible
            // as gaps.
            if (line.text.Length > 0)
                GUI.Emit(new GuiDrawCall
                {
                    kind = GuiDrawKind.Text, rect = new Rect(MathF.Round(x), MathF.Round(y), line.width, lh), text = line.text,
                    face = face, fontStyle = fontStyle, fontSize = size, color = color, style = this, content = content,
                });
            // Only the emitted position is rounded, not y, so rounding errors do not add up over
            // many lines. From 0 with a line height of 16.5, the lines land on 0, 16 and 33.
            y += lh;
        }
        GUI.PopTextClip(saveClip);
    }

    /// <summary>
    /// A block taller than the area is not held inside it: in an area 20 high, a middle-aligned
    /// block of 30 starts 5 above the top, and a lower-aligned one 10 above.
    /// </summary>
    float VerticalStart(Rect area, float h) => alignment switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => area.y + (area.height - h) * 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => area.yMax - h,
        _ => area.y,
    };

    float HorizontalStart(Rect area, float w) => alignment switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => area.x + (area.width - w) * 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => area.xMax - w,
        _ => area.x,
    };

    Rect Align(Rect area, float w, float h) => new(HorizontalStart(area, w), VerticalStart(area, h), w, h);

    // ---- caret geometry for text fields (single line) ----

    internal float TextOriginX(Rect position, string text)
    {
        var inner = padding.Remove(position);
        float w = TextLayout.Width(text, GUI.fontMetrics, FaceFor(text), fontStyle, EffectiveFontSize);
        return HorizontalStart(new Rect(inner.x + contentOffset.x, inner.y, inner.width, inner.height), w);
    }

    internal float CaretX(Rect position, string text, int index)
    {
        // The index counts UTF-16 units. Values outside the text go to the nearest end, so 9 in
        // "abc" puts the caret after the "c".
        index = Math.Clamp(index, 0, text.Length);
        // The face comes from the whole text and not from the part before the caret, because that
        // is the face the text is drawn in.
        return TextOriginX(position, text) + TextLayout.Width(text[..index], GUI.fontMetrics, FaceFor(text), fontStyle, EffectiveFontSize);
    }

    /// <summary>
    /// Walks the text one code point at a time and returns the caret index nearest to x. A
    /// surrogate pair moves the index by 2, so the result does not fall inside a pair.
    /// </summary>
    internal int IndexAtX(Rect position, string text, float x)
    {
        float pos = TextOriginX(position, text);
        var face = FaceFor(text);
        int i = 0;
        while (i < text.Length)
        {
            System.Text.Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int len);
            // Guarantees progress, so the loop ends whatever the decoder reports.
            if (len <= 0) len = 1;
            float a = GUI.fontMetrics.Advance(face, fontStyle, EffectiveFontSize, rune.Value);
            // The middle of a character divides its two sides. With the origin at 0 and advances
            // of 10, x = 4 gives index 0, while 5 and 14 give 1. A point left of the text gives 0,
            // and one past the last middle gives the text's length.
            if (x < pos + a * 0.5f) return i;
            pos += a;
            i += len;
        }
        return text.Length;
    }

    public override string ToString() => "GUIStyle '" + name + "'";
}
