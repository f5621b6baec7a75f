using System.Globalization;

namespace Engine;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
public enum FontStyle { Normal, Bold, Italic, BoldItalic }
public enum ScaleMode { StretchToFill, ScaleAndCrop, ScaleToFit }
public enum ImagePosition { ImageLeft, ImageAbove, ImageOnly, TextOnly }
public enum TextClipping { Overflow, Clip }
public enum FocusType { Passive, Keyboard }

/// Distances from the four edges of a rectangle (9-slice borders, margins, paddings).
public sealed class RectOffset
{
    public int left, right, top, bottom;

    public RectOffset() { }
    public RectOffset(int left, int right, int top, int bottom) { this.left = left; this.right = right; this.top = top; this.bottom = bottom; }
    public RectOffset(RectOffset other) { if (other != null) { left = other.left; right = other.right; top = other.top; bottom = other.bottom; } }

    public int horizontal => left + right;
    public int vertical => top + bottom;

    public Rect Add(Rect r) => new(r.x - left, r.y - top, r.width + horizontal, r.height + vertical);
    public Rect Remove(Rect r) => new(r.x + left, r.y + top, r.width - horizontal, r.height - vertical);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "RectOffset (l:{0} r:{1} t:{2} b:{3})", left, right, top, bottom);
}

/// What a control shows: text, an image, and the tooltip it offers while hovered.
public sealed class GUIContent
{
    public string text = "";
    public Texture image;
    public string tooltip = "";

    public static readonly GUIContent none = new();

    public GUIContent() { }
    public GUIContent(string text) { this.text = text ?? ""; }
    public GUIContent(Texture image) { this.image = image; }
    public GUIContent(string text, Texture image) { this.text = text ?? ""; this.image = image; }
    public GUIContent(string text, string tooltip) { this.text = text ?? ""; this.tooltip = tooltip ?? ""; }
    public GUIContent(Texture image, string tooltip) { this.image = image; this.tooltip = tooltip ?? ""; }
    public GUIContent(string text, Texture image, string tooltip) { this.text = text ?? ""; this.image = image; this.tooltip = tooltip ?? ""; }
    public GUIContent(GUIContent src) { if (src != null) { text = src.text; image = src.image; tooltip = src.tooltip; } }

    // Controls take strings and textures as well; these wrap them without sharing instances.
    internal static GUIContent Temp(string t) => new(t ?? "");
    internal static GUIContent Temp(Texture i) => new(i);

    public override string ToString() => text;
}

/// The look of a style in one interaction state.
public sealed class GUIStyleState
{
    public Texture2D background;
    public Color textColor = Color.black;

    public GUIStyleState() { }
    public GUIStyleState(GUIStyleState other) { if (other != null) { background = other.background; textColor = other.textColor; } }
}

/// The typeface families shipped with the app.
public enum FontFace { OpenSans, DroidSansFallback }

/// A typeface and its default pixel size; the style's fontStyle picks the bold and italic cut.
public sealed class Font
{
    public string name;
    public FontFace face;
    /// Pixel height used when the style sets no size of its own.
    public int fontSize = 14;

    public Font() : this(FontFace.OpenSans, 14) { }
    public Font(FontFace face, int fontSize)
    {
        this.face = face;
        this.fontSize = fontSize > 0 ? fontSize : 14;
        name = face == FontFace.OpenSans ? "Open Sans" : "Droid Sans Fallback";
    }

    public static Font OpenSans(int size = 14) => new(FontFace.OpenSans, size);
    public static Font DroidSansFallback(int size = 14) => new(FontFace.DroidSansFallback, size);

    /// Open Sans for Western scripts; Droid Sans Fallback when the text has CJK characters.
    public static FontFace FaceFor(string text)
    {
        foreach (var r in (text ?? "").EnumerateRunes())
            if (r.Value >= 0x2E80) return FontFace.DroidSansFallback;
        return FontFace.OpenSans;
    }

    public override string ToString() => name + " " + fontSize.ToString(CultureInfo.InvariantCulture);
}
