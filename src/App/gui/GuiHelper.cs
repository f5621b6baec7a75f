using Engine;

namespace Strovane;

/// Lines drawn with the GUI: a texture stretched (or tiled) along the segment, the GUI rotated
/// about the start point to the segment's angle.
public static class GuiHelper
{
    static Texture2D _coloredLineTexture;
    static Color _coloredLineColor;

    internal static Texture2D LineTexture => _coloredLineTexture;

    /// A 1 x 1 texture of one colour that repeats.
    public static Texture2D SolidTexture(Color colour)
    {
        var t = new Texture2D(1, 1, TextureFormat.RGBA32, false) { wrapMode = TextureWrapMode.Repeat };
        t.SetPixel(0, 0, colour);
        t.Apply();
        return t;
    }

    public static void DrawLine(Vector2 start, Vector2 end, Color color) => DrawLine(start, end, color, 1);

    /// A line of one colour; the texture is made again only when the colour changes (the old one is freed).
    public static void DrawLine(Vector2 start, Vector2 end, Color color, int thickness)
    {
        if (!_coloredLineTexture || color != _coloredLineColor)
        {
            FormattedLabel.FreeTexture(_coloredLineTexture);
            _coloredLineTexture = SolidTexture(color);
            _coloredLineColor = color;
        }
        DrawLineStretched(start, end, _coloredLineTexture, thickness);
    }

    /// The rotation in degrees that turns the x axis onto the segment; null for a point.
    internal static float? Angle(Vector2 start, Vector2 end)
    {
        var d = end - start;
        if (d.x == 0)
        {
            if (d.y > 0) return 90f;
            if (d.y < 0) return -90f;
            return null;
        }
        float angle = MathF.Atan(d.y / d.x) * 57.29578f;
        if (d.x < 0) angle += 180f;
        return angle;
    }

    static Rect LineRect(Vector2 start, Vector2 end, int thickness)
    {
        if (thickness < 2) thickness = 1;
        return new Rect(start.x, start.y - thickness / 2, (end - start).magnitude, thickness);
    }

    public static void DrawLineStretched(Vector2 start, Vector2 end, Texture2D texture, int thickness)
    {
        var saved = GUI.matrix;
        var angle = Angle(start, end);
        if (angle.HasValue) GUIUtility.RotateAroundPivot(angle.Value, start);
        GUI.DrawTexture(LineRect(start, end, thickness), texture);
        GUI.matrix = saved;
    }

    public static void DrawLine(Vector2 start, Vector2 end, Texture2D texture) => DrawLine(start, end, texture, 1);

    /// The texture repeated along the line in steps of its own size.
    public static void DrawLine(Vector2 start, Vector2 end, Texture2D texture, int thickness)
    {
        if (texture == null || texture.width <= 0 || texture.height <= 0) return;
        var saved = GUI.matrix;
        var angle = Angle(start, end);
        if (angle.HasValue) GUIUtility.RotateAroundPivot(angle.Value, start);
        var r = LineRect(start, end, thickness);
        GUI.BeginGroup(r);
        int w = (int)r.width, h = (int)r.height;
        for (int y = 0; y < h; y += texture.height)
            for (int x = 0; x < w; x += texture.width)
                GUI.DrawTexture(new Rect(x, y, texture.width, texture.height), texture);
        GUI.EndGroup();
        GUI.matrix = saved;
    }

    internal static void ResetStatics()
    {
        _coloredLineTexture = null;
        _coloredLineColor = default;
    }
}
