using Engine;
using Platform.Raylib;

namespace Window.Tests.Rendering;

[Collection("World")]
public class BackendTests
{
    static Camera TargetCamera(int size)
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.enabled = false;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.black;
        cam.targetTexture = new RenderTexture(size, size, 24);
        return cam;
    }

    static Texture2D Read(RenderTexture rt)
    {
        RenderTexture.active = rt;
        var t = new Texture2D(rt.width, rt.height, TextureFormat.RGBA32, false);
        t.ReadPixels(new Rect(0, 0, rt.width, rt.height), 0, 0, false);
        RenderTexture.active = null;
        return t;
    }

    static Material Id(Color32 c)
    {
        var m = new Material(Shader.Find("Strovane/Lit"));
        m.SetColor("_Rle", c);
        return m;
    }

    [WindowFact]
    public void Every_packaged_shader_compiles_and_the_lit_one_is_lit()
    {
        using var window = new WindowGraphics();
        var gfx = (RaylibGraphics)World.Platform.Graphics;
        Debug.ClearLines();
        foreach (var name in new[] { "Strovane/Lit", "Strovane/XRay", "Strovane/Outline", "Strovane/RleID", "Hidden/Internal-Colored" })
        {
            var s = Shader.Find(name);
            Assert.NotNull(s);
            gfx.Warm(s);
        }
        Assert.DoesNotContain(Debug.Lines, l => l.Contains("did not compile"));

        var light = new GameObject("light").AddComponent<Light>();
        light.transform.rotation = Quaternion.LookRotation(Vector3.forward);   // shining along +Z onto the cube's front
        RenderSettings.ambientLight = new Color(0.1f, 0.1f, 0.1f, 1f);
        var mat = new Material(Shader.Find("Strovane/Lit")) { color = new Color(1f, 0.5f, 0.25f, 1f) };
        IdPickingTests.Cube(new Vector3(0, 0, 4), 2f, mat);
        var cam = TargetCamera(16);
        cam.Render();
        Color c = Read(cam.targetTexture).GetPixel(8, 8);
        // Front face lit head-on: colour × (ambient + light).
        Assert.InRange(c.r, 0.97f, 1f);
        Assert.InRange(c.g, 0.52f, 0.58f);
        Assert.InRange(c.b, 0.25f, 0.30f);
    }

    [WindowFact]
    public void Lens_shift_moves_the_GPU_image_where_the_CPU_conversion_says()
    {
        using var window = new WindowGraphics();
        var id = new Color32(90, 30, 200, 255);
        IdPickingTests.Cube(new Vector3(0, 0, 6), 1f, Id(id));
        var cam = TargetCamera(32);
        cam.SetReplacementShader(Shader.Find("Strovane/RleID"), "RenderType");
        var p = cam.projectionMatrix;
        p[0, 2] = -0.5f;
        cam.projectionMatrix = p;
        cam.Render();
        var read = Read(cam.targetTexture);
        var s = cam.WorldToScreenPoint(new Vector3(0, 0, 6));
        Assert.Equal(24f, s.x, 2);
        Assert.Equal(id, (Color32)read.GetPixel((int)s.x, (int)s.y));
        Assert.Equal(new Color32(0, 0, 0, 255), (Color32)read.GetPixel(16, 16));
    }

    [WindowFact]
    public void A_mesh_above_the_16_bit_index_limit_draws_whole()
    {
        using var window = new WindowGraphics();
        // A 300 × 300 vertex grid (90000 vertices) filling the view at z = 2.
        const int n = 300;
        var v = new Vector3[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
                v[y * n + x] = new Vector3(-3f + 6f * x / (n - 1), -3f + 6f * y / (n - 1), 2f);
        var tris = new List<int>();
        for (int y = 0; y + 1 < n; y++)
            for (int x = 0; x + 1 < n; x++)
            {
                int i = y * n + x;
                tris.AddRange(new[] { i, i + n, i + 1, i + 1, i + n, i + n + 1 });
            }
        var mesh = new Mesh { vertices = v, triangles = tris.ToArray() };
        var go = new GameObject("grid");
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var id = new Color32(10, 220, 130, 255);
        go.AddComponent<MeshRenderer>().sharedMaterial = Id(id);
        var cam = TargetCamera(16);
        cam.SetReplacementShader(Shader.Find("Strovane/RleID"), "");
        cam.Render();
        var read = Read(cam.targetTexture);
        // The bottom rows come from the first chunk, the top rows from the last.
        Assert.Equal(id, (Color32)read.GetPixel(1, 1));
        Assert.Equal(id, (Color32)read.GetPixel(14, 14));
        Assert.Equal(id, (Color32)read.GetPixel(8, 8));
    }

    [WindowFact]
    public void GL_lines_and_blits_reach_their_targets()
    {
        using var window = new WindowGraphics();
        var cam = TargetCamera(16);
        cam.gameObject.AddComponent<Overlay>();
        cam.Render();
        var read = Read(cam.targetTexture);
        // A horizontal line across row 4 (pixel space, bottom-left origin).
        Assert.Equal(new Color32(255, 0, 0, 255), (Color32)read.GetPixel(8, 4));
        Assert.Equal(new Color32(0, 0, 0, 255), (Color32)read.GetPixel(8, 10));

        // A blit keeps rows the right way up.
        var copy = new RenderTexture(16, 16, 0);
        Graphics.Blit(cam.targetTexture, copy);
        var again = Read(copy);
        Assert.Equal(new Color32(255, 0, 0, 255), (Color32)again.GetPixel(8, 4));
        Assert.Equal(new Color32(0, 0, 0, 255), (Color32)again.GetPixel(8, 11));
    }

    sealed class Overlay : ScriptBehaviour
    {
        public override void OnPostRender()
        {
            GL.PushMatrix();
            GL.LoadPixelMatrix();
            GL.Begin(GL.QUADS);
            GL.Color(Color.red);
            GL.Vertex3(0, 4, 0); GL.Vertex3(16, 4, 0); GL.Vertex3(16, 5, 0); GL.Vertex3(0, 5, 0);
            GL.End();
            GL.PopMatrix();
        }
    }

    [WindowFact]
    public void Image_codec_round_trips_png_and_writes_jpg()
    {
        using var window = new WindowGraphics();
        var t = new Texture2D(3, 2, TextureFormat.RGBA32, false);
        var px = new[]
        {
            new Color32(255, 0, 0, 255), new Color32(0, 255, 0, 255), new Color32(0, 0, 255, 255),
            new Color32(10, 20, 30, 40), new Color32(200, 100, 50, 255), new Color32(0, 0, 0, 0),
        };
        t.SetPixels32(px);
        var png = t.EncodeToPNG();
        Assert.NotNull(png);
        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(png));
        Assert.Equal(3, back.width);
        Assert.Equal(px, back.GetPixels32());   // row 0 stays the bottom row
        var jpg = t.EncodeToJPG(90);
        Assert.True(jpg.Length > 2 && jpg[0] == 0xFF && jpg[1] == 0xD8);
        Assert.False(back.LoadImage(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }));
        Assert.Equal(3, back.width);
    }
}

[Collection("World")]
public class ScreenPassTests
{
    [WindowFact]
    public void Camera_with_a_viewport_draws_into_the_screen_and_the_capture_sees_it()
    {
        using var window = new WindowGraphics();
        var id = new Color32(200, 40, 10, 255);
        var mat = new Material(Shader.Find("Strovane/Lit"));
        mat.SetColor("_Rle", id);
        IdPickingTests.Cube(new Vector3(0, 0, 5), 1f, mat);
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0f, 0f, 1f, 1f);
        cam.rect = new Rect(0.5f, 0f, 0.5f, 1f);   // right half of the 64 × 64 window
        cam.SetReplacementShader(Shader.Find("Strovane/RleID"), "RenderType");

        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        World.RenderStep();
        var pixels = World.Platform.Graphics.CaptureScreen(out int w, out int h);
        RenderTexture.active = null;
        var one = new Texture2D(1, 1, TextureFormat.RGBA32, false);
        var s = cam.WorldToScreenPoint(new Vector3(0, 0, 5));
        one.ReadPixels(new Rect((int)s.x, (int)s.y, 1, 1), 0, 0, false);
        Raylib_cs.Raylib.EndDrawing();

        Assert.Equal(48f, s.x, 2);
        Assert.Equal(id, (Color32)one.GetPixel(0, 0));
        Assert.Equal(64, w);
        Assert.Equal(64, h);
        Assert.Equal(id, pixels[(int)s.y * w + (int)s.x]);
        Assert.Equal(new Color32(0, 0, 255, 255), pixels[2 * w + 60]);   // cleared viewport
        Assert.Equal(new Color32(0, 0, 0, 255), pixels[2 * w + 10]);     // left half untouched
    }
}
