using System.Text.Json;

namespace Engine.Tests.Gui;

/// A skin triangle points where its description says: the side opposite the tip is ink along
/// its whole length, the corners at the tip's end are clear and the tip lies on the middle line.
public class SkinTriangleTests
{
    static Texture2D Paint(string direction)
    {
        string dir = direction == null ? "" : $", \"direction\": \"{direction}\"";
        using var doc = JsonDocument.Parse($"{{ \"shape\": \"triangle\"{dir}, \"width\": 16, \"height\": 16, \"fill\": \"#FFFFFF\" }}");
        return SkinTextures.Paint(doc.RootElement, null);
    }

    // Ink at a point measured from the top left, as the texture shows on the screen.
    static bool Ink(Texture2D t, int x, int yFromTop) => t.GetPixel(x, t.height - 1 - yFromTop).a > 0.5f;

    [Theory]
    // direction, the far side's two ends and the two corners beside the tip (x, y from the top left)
    [InlineData(null, 2, 2, 2, 13, 14, 2, 14, 13)]
    [InlineData("right", 2, 2, 2, 13, 14, 2, 14, 13)]
    [InlineData("left", 13, 2, 13, 13, 1, 2, 1, 13)]
    [InlineData("down", 2, 2, 13, 2, 2, 14, 13, 14)]
    [InlineData("up", 2, 13, 13, 13, 2, 1, 13, 1)]
    public void ATrianglePointsTheWayItIsTold(string direction, int ax, int ay, int bx, int by, int cx, int cy, int dx, int dy)
    {
        var t = Paint(direction);
        Assert.True(Ink(t, ax, ay) && Ink(t, bx, by), "the side opposite the tip");
        Assert.False(Ink(t, cx, cy) || Ink(t, dx, dy), "a corner beside the tip");
        Assert.True(Ink(t, 8, 8), "the middle");
    }
}
