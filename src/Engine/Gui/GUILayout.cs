/*
 * Offers controls that need no rectangle from the caller. The short overloads fill in skin styles
 * and funnel into one full overload per control, which asks GUILayoutUtility.GetRect for space and
 * hands the result to the matching GUI method. The option factories only record a request; it
 * takes effect when the layout entry is measured. Outside the Layout pass a rectangle is found by
 * its position in the recorded calls, so a caller must repeat the same calls in the same order in
 * each pass, and close each Begin with its own End.
 */
namespace Engine;

/// A size or stretch request for an automatically laid out control.
public sealed class GUILayoutOption
{
    /// <summary>
    /// Entry.ApplyOptions has one case per kind and no default, so a kind added here does nothing
    /// until it gets a case there.
    /// </summary>
    internal enum Kind { Width, Height, MinWidth, MaxWidth, MinHeight, MaxHeight, ExpandWidth, ExpandHeight }
    internal readonly Kind kind;
    /// <summary>
    /// A length for the size kinds; for the two Expand kinds a flag, where nonzero means stretch.
    /// </summary>
    internal readonly float value;
    /// <summary>
    /// Internal, so code outside the assembly can get options only from the GUILayout factories.
    /// </summary>
    internal GUILayoutOption(Kind kind, float value) { this.kind = kind; this.value = value; }
}

/// Controls placed by automatic layout: a Layout pass measures, later passes replay the same
/// calls with the rectangles computed from those measurements.
public static class GUILayout
{
    /// <summary>
    /// Sets minimum, preferred and maximum to the same width and turns stretching off. Options
    /// apply in argument order: Width(100) followed by ExpandWidth(true) stretches, while the
    /// reverse order stays at 100.
    /// </summary>
    public static GUILayoutOption Width(float w) => new(GUILayoutOption.Kind.Width, w);
    public static GUILayoutOption Height(float h) => new(GUILayoutOption.Kind.Height, h);
    /// <summary>
    /// Also lifts the preferred and maximum widths when they are lower: an entry fixed at 30
    /// becomes 50 wide with MinWidth(50).
    /// </summary>
    public static GUILayoutOption MinWidth(float w) => new(GUILayoutOption.Kind.MinWidth, w);
    /// <summary>
    /// Also lowers the preferred and minimum widths when they are higher. It does not widen by
    /// itself: an entry preferring 80 stays at 80 under MaxWidth(200) unless it stretches, and then
    /// it may grow to 200.
    /// </summary>
    public static GUILayoutOption MaxWidth(float w) => new(GUILayoutOption.Kind.MaxWidth, w);
    public static GUILayoutOption MinHeight(float h) => new(GUILayoutOption.Kind.MinHeight, h);
    public static GUILayoutOption MaxHeight(float h) => new(GUILayoutOption.Kind.MaxHeight, h);
    /// <summary>
    /// The flag travels as 1 or 0 in the float value. False only ends stretching and leaves the
    /// size limits as they are.
    /// </summary>
    public static GUILayoutOption ExpandWidth(bool expand) => new(GUILayoutOption.Kind.ExpandWidth, expand ? 1 : 0);
    public static GUILayoutOption ExpandHeight(bool expand) => new(GUILayoutOption.Kind.ExpandHeight, expand ? 1 : 0);

    /// <summary>
    /// Read anew on each use, so a change of GUI.skin shows from the next control on.
    /// </summary>
    static GUISkin S => GUI.skin;

    public static void Label(string text, params GUILayoutOption[] options) => Label(GUIContent.Temp(text), S.label, options);
    public static void Label(Texture image, params GUILayoutOption[] options) => Label(GUIContent.Temp(image), S.label, options);
    public static void Label(GUIContent content, params GUILayoutOption[] options) => Label(content, S.label, options);
    public static void Label(string text, GUIStyle style, params GUILayoutOption[] options) => Label(GUIContent.Temp(text), style, options);
    public static void Label(Texture image, GUIStyle style, params GUILayoutOption[] options) => Label(GUIContent.Temp(image), style, options);
    public static void Label(GUIContent content, GUIStyle style, params GUILayoutOption[] options)
    {
        // Resolved before measuring, because GetRect would turn null into GUIStyle.none and the
        // space would then be measured with another style than the one used for drawing.
        style ??= S.label;
        GUI.Label(GUILayoutUtility.GetRect(content, style, options), content, style);
    }

    public static void Box(string text, params GUILayoutOption[] options) => Box(GUIContent.Temp(text), S.box, options);
    public static void Box(Texture image, params GUILayoutOption[] options) => Box(GUIContent.Temp(image), S.box, options);
    public static void Box(GUIContent content, params GUILayoutOption[] options) => Box(content, S.box, options);
    public static void Box(string text, GUIStyle style, params GUILayoutOption[] options) => Box(GUIContent.Temp(text), style, options);
    public static void Box(Texture image, GUIStyle style, params GUILayoutOption[] options) => Box(GUIContent.Temp(image), style, options);
    public static void Box(GUIContent content, GUIStyle style, params GUILayoutOption[] options)
    {
        style ??= S.box;
        GUI.Box(GUILayoutUtility.GetRect(content, style, options), content, style);
    }

    public static bool Button(string text, params GUILayoutOption[] options) => Button(GUIContent.Temp(text), S.button, options);
    public static bool Button(Texture image, params GUILayoutOption[] options) => Button(GUIContent.Temp(image), S.button, options);
    public static bool Button(GUIContent content, params GUILayoutOption[] options) => Button(content, S.button, options);
    public static bool Button(string text, GUIStyle style, params GUILayoutOption[] options) => Button(GUIContent.Temp(text), style, options);
    public static bool Button(Texture image, GUIStyle style, params GUILayoutOption[] options) => Button(GUIContent.Temp(image), style, options);
    /// <summary>
    /// Runs in each pass. During Layout the rectangle passed on is only the 1 by 1 placeholder; the
    /// real one arrives in the later passes.
    /// </summary>
    public static bool Button(GUIContent content, GUIStyle style, params GUILayoutOption[] options)
    {
        style ??= S.button;
        return GUI.Button(GUILayoutUtility.GetRect(content, style, options), content, style);
    }

    public static bool Toggle(bool value, string text, params GUILayoutOption[] options) => Toggle(value, GUIContent.Temp(text), S.toggle, options);
    public static bool Toggle(bool value, Texture image, params GUILayoutOption[] options) => Toggle(value, GUIContent.Temp(image), S.toggle, options);
    public static bool Toggle(bool value, GUIContent content, params GUILayoutOption[] options) => Toggle(value, content, S.toggle, options);
    public static bool Toggle(bool value, string text, GUIStyle style, params GUILayoutOption[] options) => Toggle(value, GUIContent.Temp(text), style, options);
    public static bool Toggle(bool value, Texture image, GUIStyle style, params GUILayoutOption[] options) => Toggle(value, GUIContent.Temp(image), style, options);
    /// <summary>
    /// No state is kept here: the caller has to store the returned value and pass it back in the
    /// next call.
    /// </summary>
    public static bool Toggle(bool value, GUIContent content, GUIStyle style, params GUILayoutOption[] options)
    {
        style ??= S.toggle;
        return GUI.Toggle(GUILayoutUtility.GetRect(content, style, options), value, content, style);
    }

    public static string TextField(string text, params GUILayoutOption[] options) => TextField(text, -1, S.textField, options);
    public static string TextField(string text, int maxLength, params GUILayoutOption[] options) => TextField(text, maxLength, S.textField, options);
    public static string TextField(string text, GUIStyle style, params GUILayoutOption[] options) => TextField(text, -1, style, options);
    public static string TextField(string text, int maxLength, GUIStyle style, params GUILayoutOption[] options)
    {
        style ??= S.textField;
        // Null or empty text is measured as one space, so the field keeps a usable size, while
        // GUI.TextField still receives the text unchanged. The width follows the text unless the
        // style stretches or an option fixes it.
        return GUI.TextField(GUILayoutUtility.GetRect(new GUIContent(string.IsNullOrEmpty(text) ? " " : text), style, options), text, maxLength, style);
    }

    public static string PasswordField(string password, char maskChar, params GUILayoutOption[] options) => PasswordField(password, maskChar, -1, S.textField, options);
    public static string PasswordField(string password, char maskChar, int maxLength, GUIStyle style, params GUILayoutOption[] options)
    {
        style ??= S.textField;
        // Measured as one asterisk per character and at least one, so "abc" is sized as "***" and
        // null as "*". The layout entry therefore holds the asterisks and not the password.
        return GUI.PasswordField(GUILayoutUtility.GetRect(new GUIContent(new string('*', Math.Max(1, (password ?? "").Length))), style, options), password, maskChar, maxLength, style);
    }

    public static float HorizontalSlider(float value, float leftValue, float rightValue, params GUILayoutOption[] options)
        => HorizontalSlider(value, leftValue, rightValue, S.horizontalSlider, S.horizontalSliderThumb, options);
    /// <summary>
    /// A slider has no content to measure, so its size comes from the slider style and the options
    /// alone.
    /// </summary>
    public static float HorizontalSlider(float value, float leftValue, float rightValue, GUIStyle slider, GUIStyle thumb, params GUILayoutOption[] options)
        => GUI.HorizontalSlider(GUILayoutUtility.GetRect(GUIContent.none, slider ?? S.horizontalSlider, options), value, leftValue, rightValue, slider, thumb);

    /// <summary>
    /// Reserves one rectangle for the whole grid, so the layout sees a single entry and
    /// GUI.SelectionGrid divides it into cells.
    /// </summary>
    public static int SelectionGrid(int selected, GUIContent[] contents, int xCount, GUIStyle style, params GUILayoutOption[] options)
    {
        style ??= S.button;
        int n = contents?.Length ?? 0;
        // Rounds up: 7 contents in 3 columns give (7 + 2) / 3 = 3 rows. A column count below 1 is
        // taken as 1 to avoid dividing by zero, and an empty grid still counts one row.
        int rows = Math.Max(1, (n + Math.Max(1, xCount) - 1) / Math.Max(1, xCount));
        // The first content sets the cell size for the whole grid, so longer contents after it do
        // not widen the columns. Without contents the cell is zero.
        var cell = n > 0 ? style.CalcSize(contents[0]) : Vector2.zero;
        var rect = GUILayoutUtility.GetRect(cell.x * Math.Max(1, xCount), cell.y * rows, style, options);
        return GUI.SelectionGrid(rect, selected, contents, xCount, style);
    }

    /// <summary>
    /// Runs along the direction of the current group: a width inside a horizontal group, a height
    /// inside a vertical one. Neighbours keep their margins beside it, so 10 between two controls
    /// with margins of 4 parts them by 4 + 10 + 4 = 18.
    /// </summary>
    public static void Space(float pixels) => GUILayoutUtility.AddSpace(pixels);
    /// <summary>
    /// Has no size of its own but takes a share of what the group has left over. One before a
    /// control pushes it to the far end; one on each side centres it.
    /// </summary>
    public static void FlexibleSpace() => GUILayoutUtility.AddFlexibleSpace();

    /// <summary>
    /// The first argument to BeginGroup is the vertical flag. GUIStyle.none brings no background,
    /// since BeginGroup compares against that very instance before drawing.
    /// </summary>
    public static void BeginHorizontal(params GUILayoutOption[] options) => GUILayoutUtility.BeginGroup(false, GUIStyle.none, options);
    public static void BeginHorizontal(GUIStyle style, params GUILayoutOption[] options) => GUILayoutUtility.BeginGroup(false, style, options);
    public static void EndHorizontal() => GUILayoutUtility.EndGroup(false);
    public static void BeginVertical(params GUILayoutOption[] options) => GUILayoutUtility.BeginGroup(true, GUIStyle.none, options);
    public static void BeginVertical(GUIStyle style, params GUILayoutOption[] options) => GUILayoutUtility.BeginGroup(true, style, options);
    public static void EndVertical() => GUILayoutUtility.EndGroup(true);

    /// <summary>
    /// An area is laid out as a root of its own within screenRect, so it takes no space in the
    /// group that is open around the call.
    /// </summary>
    public static void BeginArea(Rect screenRect) => GUILayoutUtility.BeginArea(screenRect, GUIContent.none, GUIStyle.none);
    /// <summary>
    /// With a caption the box style is used, and its padding insets the controls inside the area.
    /// </summary>
    public static void BeginArea(Rect screenRect, string text) => GUILayoutUtility.BeginArea(screenRect, GUIContent.Temp(text), S.box);
    public static void BeginArea(Rect screenRect, GUIStyle style) => GUILayoutUtility.BeginArea(screenRect, GUIContent.none, style);
    public static void BeginArea(Rect screenRect, GUIContent content, GUIStyle style) => GUILayoutUtility.BeginArea(screenRect, content, style);
    public static void EndArea() => GUILayoutUtility.EndArea();

    /// <summary>
    /// The caller must keep the returned position and pass it in again. With both flags false,
    /// neither bar is forced, so the layout reserves room for one only when the content overflows.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition, params GUILayoutOption[] options)
        => GUILayoutUtility.BeginScrollView(scrollPosition, false, false, S.horizontalScrollbar, S.verticalScrollbar, S.scrollView, options);
    public static Vector2 BeginScrollView(Vector2 scrollPosition, GUIStyle style, params GUILayoutOption[] options)
        => GUILayoutUtility.BeginScrollView(scrollPosition, false, false, S.horizontalScrollbar, S.verticalScrollbar, style, options);
    public static Vector2 BeginScrollView(Vector2 scrollPosition, bool alwaysShowHorizontal, bool alwaysShowVertical, params GUILayoutOption[] options)
        => GUILayoutUtility.BeginScrollView(scrollPosition, alwaysShowHorizontal, alwaysShowVertical, S.horizontalScrollbar, S.verticalScrollbar, S.scrollView, options);
    public static Vector2 BeginScrollView(Vector2 scrollPosition, GUIStyle horizontalScrollbar, GUIStyle verticalScrollbar, params GUILayoutOption[] options)
        => GUILayoutUtility.BeginScrollView(scrollPosition, false, false, horizontalScrollbar, verticalScrollbar, S.scrollView, options);
    public static void EndScrollView() => GUILayoutUtility.EndScrollView();
}
