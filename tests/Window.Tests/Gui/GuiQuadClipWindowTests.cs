using Engine;
using Strovane.Testing;

namespace Window.Tests.Gui;

/// Backgrounds and images in the real window keep to their groups: the renderer leaves the
/// scissor as it is where that keeps the same pixels, so a quad after others must still be cut at
/// its group's edge, and one at the root after a group must still draw in full.
[Collection("World")]
public class GuiQuadClipWindowTests
{
    sealed class Quads : ScriptBehaviour
    {
        public bool asImage;
        public Texture2D ink;
        public GUIStyle box;

        void Quad(Rect r)
        {
            if (asImage) GUI.DrawTexture(r, ink);
            else GUI.Box(r, GUIContent.none, box);
        }

        public override void OnGUI()
        {
            Quad(new Rect(10, 10, 100, 20));
            // cut by the group: ends at x = 70
            GUI.BeginGroup(new Rect(10, 40, 60, 40));
            Quad(new Rect(0, 0, 200, 30));
            GUI.EndGroup();
            // at the root again: reaches x = 310
            Quad(new Rect(10, 100, 300, 20));
            // a quad well inside a group, then one that its neighbour group cuts
            GUI.BeginGroup(new Rect(10, 140, 200, 40));
            Quad(new Rect(0, 0, 50, 30));
            GUI.EndGroup();
            GUI.BeginGroup(new Rect(10, 190, 60, 40));
            Quad(new Rect(0, 0, 200, 30));
            GUI.EndGroup();
        }
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuadsAreCutAtTheirGroupsAndDrawInFullOutsideThem(bool asImage)
    {
        using var p = TestWindow.Open(400, 240);
        World.Init(p);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.white;
        var ink = new Texture2D(4, 4, TextureFormat.RGBA32, false);
        var black = new Color[16];
        Array.Fill(black, Color.black);
        ink.SetPixels(black);
        ink.Apply();
        var box = new GUIStyle { border = new RectOffset(1, 1, 1, 1) };
        box.normal.background = ink;
        var quads = new GameObject("gui").AddComponent<Quads>();
        quads.asImage = asImage;
        quads.ink = ink;
        quads.box = box;
        for (int i = 0; i < 4; i++) World.Frame(1f / 60f);

        var pixels = World.Platform.Graphics.CaptureScreen(out int w, out int h);
        int Dark(int y0, int y1, int x0, int x1) => ScreenInk.Dark(pixels, w, h, y0, y1, x0, x1);
        Assert.Equal(100 * 20, Dark(10, 30, 0, 400));
        Assert.Equal(60 * 30, Dark(40, 80, 0, 400));
        Assert.Equal(300 * 20, Dark(100, 120, 0, 400));
        Assert.Equal(50 * 30, Dark(140, 180, 0, 400));
        Assert.Equal(60 * 30, Dark(190, 230, 0, 400));
    }
}
