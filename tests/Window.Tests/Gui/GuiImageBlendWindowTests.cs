/*
 * Draws one small texture twice over a red camera background, once with GUI.DrawTexture and once
 * as the background of a box style, and checks the blended colours on screen. The test hands the
 * texture and style to Painter before the first frame, then refills that same texture for each
 * alpha, renders, saves a screenshot and reads one pixel from each quad.
 */
using Engine;
using Strovane.Testing;

namespace Window.Tests.Gui;

/// Large GUI images over the 3D view: opaque ones cover it with their own colours, translucent
/// ones blend with it, and an image whose pixels change is drawn as its new pixels say.
[Collection("World")]
public class GuiImageBlendWindowTests
{
    sealed class Painter : ScriptBehaviour
    {
        public Texture2D image;
        public GUIStyle box;
        public override void OnGUI()
        {
            GUI.DrawTexture(new Rect(20, 20, 300, 300), image);
            GUI.Box(new Rect(340, 20, 300, 300), "", box);
        }
    }

    static void Fill(Texture2D t, Color c)
    {
        var px = new Color[t.width * t.height];
        Array.Fill(px, c);
        t.SetPixels(px);
        t.Apply();
    }

    [WindowFact]
    public void Large_images_blend_as_their_current_pixels_say()
    {
        using var p = TestWindow.Open(660, 340);
        Harness.InstallApp();
        World.Init(p);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(1f, 0f, 0f, 1f);
        var image = new Texture2D(8, 8, TextureFormat.RGBA32, false);
        var box = new GUIStyle { border = new RectOffset(1, 1, 1, 1) };
        box.normal.background = image;
        var painter = new GameObject("gui").AddComponent<Painter>();
        painter.image = image;
        painter.box = box;
        string path = Path.Combine(Path.GetTempPath(), "strovane-blend-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            // opaque, then translucent (the same image changed), then opaque again
            foreach (float alpha in new[] { 1f, 0.5f, 1f })
            {
                // The texture object stays the same and just its pixels change, so a renderer that
                // held on to an earlier opaque or translucent state would fail in the second or
                // third pass.
                Fill(image, new Color(0f, 0f, 1f, alpha));
                for (int i = 0; i < 2; i++) World.Frame(1f / 60f);
                Assert.True(p.Screenshot(path));
                var img = Raylib_cs.Raylib.LoadImage(path);
                try
                {
                    // Each point is the centre of its quad: 20 + 150 = 170 and 340 + 150 = 490,
                    // with y = 170 for both, well away from the box's one-pixel border.
                    foreach (int x in new[] { 170, 490 })
                    {
                        var px = Raylib_cs.Raylib.GetImageColor(img, x, 170);
                        // Blue over red leaves red × (1 - alpha) and blue × alpha. Alpha 0.5 gives
                        // 127.5 for both, rounded to 128, and the check allows 3 either way.
                        int red = (int)MathF.Round(255f * (1f - alpha)), blue = (int)MathF.Round(255f * alpha);
                        Assert.True(Math.Abs(px.R - red) <= 3 && Math.Abs(px.B - blue) <= 3 && px.G <= 3,
                            $"alpha {alpha} at x {x}: ({px.R},{px.G},{px.B}), expected about ({red},0,{blue})");
                    }
                }
                finally { Raylib_cs.Raylib.UnloadImage(img); }
            }
        }
        finally { File.Delete(path); }
    }
}
