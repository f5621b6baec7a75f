using Engine;
using Strovane.Testing;

namespace Window.Tests.Gui;

/// GUI text in the real window keeps to its clips: the renderer leaves the scissor as it is while
/// glyphs lie inside it, so text after unclipped text must still be cut at its group's edge and at
/// its own rectangle.
[Collection("World")]
public class GuiTextClipWindowTests
{
    const string Wide = "WWWWWWWWWWWW";

    sealed class Texts : ScriptBehaviour
    {
        public GUIStyle clipped, overflowing;
        public override void OnGUI()
        {
            GUI.Label(new Rect(10, 10, 380, 30), "Unclipped text", overflowing);
            // cut by the group: ends at x = 70
            GUI.BeginGroup(new Rect(10, 60, 60, 40));
            GUI.Label(new Rect(0, 0, 380, 30), Wide, overflowing);
            GUI.EndGroup();
            // cut by its own rectangle: ends at x = 51 (the label clip has a pixel to spare)
            GUI.Label(new Rect(10, 120, 40, 30), Wide, clipped);
            GUI.Label(new Rect(10, 170, 380, 30), "Unclipped again", overflowing);
        }
    }

    [WindowFact]
    public void TextIsCutAtItsGroupAndAtItsOwnRectangleAfterUnclippedText()
    {
        using var p = TestWindow.Open(400, 240);
        World.Init(p);
        GUISkin.Default = SkinLoader.LoadBundled();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.white;
        var texts = new GameObject("gui").AddComponent<Texts>();
        var baseStyle = new GUIStyle { fontSize = 20, padding = new RectOffset(), margin = new RectOffset() };
        baseStyle.normal.textColor = Color.black;
        texts.overflowing = new GUIStyle(baseStyle) { clipping = TextClipping.Overflow };
        texts.clipped = new GUIStyle(baseStyle) { clipping = TextClipping.Clip };
        for (int i = 0; i < 4; i++) World.Frame(1f / 60f);

        var pixels = World.Platform.Graphics.CaptureScreen(out int w, out int h);
        int Dark(int y0, int y1, int x0, int x1) => ScreenInk.Dark(pixels, w, h, y0, y1, x0, x1);
        Assert.True(Dark(60, 100, 10, 70) > 50, "the grouped text draws inside its group");
        Assert.Equal(0, Dark(60, 100, 71, 400));
        Assert.True(Dark(120, 150, 10, 50) > 50, "the clipped text draws inside its rectangle");
        Assert.Equal(0, Dark(120, 150, 52, 400));
        Assert.True(Dark(170, 200, 150, 400) > 20, "unclipped text after them still draws in full");
    }
}
