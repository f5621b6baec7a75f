namespace Engine;

/// Control ids, pointer capture, keyboard focus and coordinate helpers of the GUI.
public static class GUIUtility
{
    /// The control that holds the pointer (pressed inside it and not yet released); 0 = none.
    public static int hotControl { get; set; }
    /// The control that receives key events (a focused text field); 0 = none.
    public static int keyboardControl { get; set; }

    /// Text copied and pasted by text fields; the glue connects it to the platform clipboard.
    public static Func<string> readClipboard = () => memoryClipboard;
    public static Action<string> writeClipboard = s => memoryClipboard = s ?? "";
    static string memoryClipboard = "";
    public static string systemCopyBuffer { get => readClipboard() ?? ""; set => writeClipboard(value ?? ""); }

    /// An id for the next control; the same call sequence gives the same ids in every pass.
    public static int GetControlID(FocusType focus) => GuiPass.NextControlId(focus);
    public static int GetControlID(FocusType focus, Rect position) => GuiPass.NextControlId(focus);
    public static int GetControlID(int hint, FocusType focus) => GuiPass.NextControlId(focus, hint);
    public static int GetControlID(int hint, FocusType focus, Rect position) => GuiPass.NextControlId(focus, hint);

    /// A point in current GUI coordinates to screen GUI pixels (top-left origin), and back.
    public static Vector2 GUIToScreenPoint(Vector2 p) => GuiPass.LocalToScreen(p);
    public static Vector2 ScreenToGUIPoint(Vector2 p) => GuiPass.ScreenToLocal(p);
    /// The screen pixels the clip in force lets through (whole pixels, as the scissor sets them).
    public static Rect VisibleScreenRect()
    {
        var c = GuiPass.CurrentClip;
        var m = GUI.matrix;
        var a = m.MultiplyPoint(new Vector3(c.xMin, c.yMin, 0));
        var b = m.MultiplyPoint(new Vector3(c.xMax, c.yMax, 0));
        return Rect.MinMaxRect(MathF.Floor(MathF.Min(a.x, b.x)), MathF.Floor(MathF.Min(a.y, b.y)), MathF.Ceiling(MathF.Max(a.x, b.x)), MathF.Ceiling(MathF.Max(a.y, b.y)));
    }

    public static Rect GUIToScreenRect(Rect r)
    {
        var a = GUIToScreenPoint(r.min);
        var b = GUIToScreenPoint(r.max);
        return Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
    }

    /// Rotates what is drawn next by `angle` degrees (clockwise on screen) about a point in GUI coordinates.
    public static void RotateAroundPivot(float angle, Vector2 pivotPoint)
    {
        var p = GuiPass.LocalToRoot(pivotPoint);
        float r = angle * Mathf.Deg2Rad, c = MathF.Cos(r), s = MathF.Sin(r);
        var rot = Matrix4x4.identity;
        rot.m00 = c; rot.m01 = -s; rot.m10 = s; rot.m11 = c;
        GUI.matrix = Matrix4x4.Translate(new Vector3(p.x, p.y, 0)) * rot * Matrix4x4.Translate(new Vector3(-p.x, -p.y, 0)) * GUI.matrix;
    }

    /// Scales what is drawn next about a point in GUI coordinates.
    public static void ScaleAroundPivot(Vector2 scale, Vector2 pivotPoint)
    {
        var p = GuiPass.LocalToRoot(pivotPoint);
        GUI.matrix = Matrix4x4.Translate(new Vector3(p.x, p.y, 0)) * Matrix4x4.Scale(new Vector3(scale.x, scale.y, 1)) * Matrix4x4.Translate(new Vector3(-p.x, -p.y, 0)) * GUI.matrix;
    }

    /// Ends the current owner's pass at once (a thrown marker the pass driver swallows), for code
    /// that changed what it is going to draw mid-pass.
    public static void ExitGUI() => throw new ExitGUIException();

    internal static void Reset()
    {
        hotControl = 0;
        keyboardControl = 0;
        memoryClipboard = "";
        readClipboard = () => memoryClipboard;
        writeClipboard = s => memoryClipboard = s ?? "";
    }
}

public sealed class ExitGUIException : Exception
{
    public ExitGUIException() : base("GUI pass ended early") { }
}
