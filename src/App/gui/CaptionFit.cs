using Engine;

namespace Strovane;

/// Keeps a caption on one line inside its box: where the text in its own style would be wider
/// than the room (a long word of another language, a larger UI scale), the style's copy with the
/// largest smaller font that fits is used instead, down to 70% of the style's size; below that the
/// smallest copy is used and the text may still wrap. Copies are kept per style and size, so a
/// caption measured every frame costs only the measuring.
public static class CaptionFit
{
    const float SmallestShare = 0.7f;
    static readonly Dictionary<(GUIStyle, int), GUIStyle> copies = new();

    /// The style to draw `text` in within `width` pixels (padding included).
    public static GUIStyle Style(GUIStyle style, string text, float width) => Style(style, text, width, SmallestShare);

    /// As above, going down to `smallestShare` of the style's size: for a box as narrow as a
    /// dialog button, whose words of other languages need more than the usual shrinking.
    public static GUIStyle Style(GUIStyle style, string text, float width, float smallestShare)
    {
        if (style == null || string.IsNullOrEmpty(text) || width <= 0) return style;
        var content = new GUIContent(text);
        if (Width(style, content) <= width) return style;
        int size = style.fontSize > 0 ? style.fontSize : (style.font != null ? style.font.fontSize : GUI.skin.font != null ? GUI.skin.font.fontSize : 14);
        int smallest = Math.Max(6, (int)MathF.Ceiling(size * Math.Clamp(smallestShare, 0.1f, 1f)));
        GUIStyle fitted = null;
        for (int s = size - 1; s >= smallest; s--)
        {
            fitted = Copy(style, s);
            if (Width(fitted, content) <= width) return fitted;
        }
        return fitted ?? style;
    }

    static float Width(GUIStyle style, GUIContent content)
    {
        bool wrap = style.wordWrap;
        style.wordWrap = false;
        float w = style.CalcSize(content).x;
        style.wordWrap = wrap;
        return w;
    }

    static GUIStyle Copy(GUIStyle style, int size)
    {
        if (copies.TryGetValue((style, size), out var copy)) return copy;
        if (copies.Count > 256) copies.Clear();
        copy = new GUIStyle(style) { fontSize = size };
        return copies[(style, size)] = copy;
    }
}
