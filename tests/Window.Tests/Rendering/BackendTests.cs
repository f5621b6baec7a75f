/*
 * Draws small scenes through the raylib graphics backend and compares the pixels that come back. A
 * window test opens a WindowGraphics first, then builds its meshes, materials and camera. The
 * image is made by Camera.Render or Graphics.Blit into a render texture, or by World.RenderStep
 * into the screen, and is read back through ReadPixels or CaptureScreen. The tests share static
 * state such as RenderTexture.active, the debug lines and global shader textures, so the classes
 * sit in one xUnit collection, whose tests do not run in parallel with each other.
 */
using Engine;
using Platform.Raylib;
using Strovane.Testing;

namespace Window.Tests.Rendering;

/// <summary>
/// The scenes here render off-screen through TargetCamera and Read, so the expected pixel positions
/// follow from the target size a test passes in and not from the size of the window.
/// </summary>
[Collection("World")]
public class BackendTests
{
    /// <summary>
    /// The camera is disabled, so it draws when a test calls Render. The opaque black clear gives a
    /// known background: an uncovered pixel reads 0, 0, 0, 255.
    /// </summary>
    static Camera TargetCamera(int size)
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.enabled = false;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.black;
        cam.targetTexture = new RenderTexture(size, size, 24);
        return cam;
    }

    /// <summary>
    /// ReadPixels copies from whatever RenderTexture.active names, so the target is made active
    /// first. It is set back to null afterwards because the setting is global and would otherwise
    /// redirect later reads and draws.
    /// </summary>
    static Texture2D Read(RenderTexture rt)
    {
        RenderTexture.active = rt;
        var t = new Texture2D(rt.width, rt.height, TextureFormat.RGBA32, false);
        t.ReadPixels(new Rect(0, 0, rt.width, rt.height), 0, 0, false);
        RenderTexture.active = null;
        return t;
    }

    /// <summary>
    /// Carries an id colour in _Rle. With Strovane/RleID as the camera's replacement shader that
    /// colour reaches the target without lighting, so a test can compare it exactly.
    /// </summary>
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
        // A failed compile shows up as a debug line and not as an exception, so old lines are
        // cleared before the loop and the new ones searched after it.
        Debug.ClearLines();
        foreach (var name in new[] { "Strovane/Lit", "Strovane/XRay", "Strovane/Outline", "Strovane/RleID", "Strovane/Depth", "Strovane/Normals", "Strovane/Silhouette",
                     "Hidden/Internal-Colored", "Hidden/Colour Balance Anaglyph", "Hidden/EdgeDetectObjectIDs", "Hidden/Vestrel/Outline Post Process" })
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
        // Green is 0.5 × (0.1 + 1) = 0.55 and blue is 0.25 × 1.1 = 0.275, while red would be 1.1
        // and saturates at 1. Without the light green would fall to 0.05, and without the ambient
        // part to 0.5, both outside the range.
        Assert.InRange(c.g, 0.52f, 0.58f);
        Assert.InRange(c.b, 0.25f, 0.30f);
    }

    /// <summary>
    /// Puts two faults into one scene, a program that cannot compile and a mesh with a bad index.
    /// Render has to return normally, and each fault has to leave its line in the log. ExpectLog
    /// names the two messages provoked on purpose.
    /// </summary>
    [WindowFact]
    [ExpectLog("did not compile", "indices outside")]
    public void Broken_programs_and_meshes_are_logged_and_do_not_stop_the_pass()
    {
        using var window = new WindowGraphics();
        Debug.ClearLines();
        // The bare word oops is a GLSL syntax error in the vertex stage, so this program cannot be
        // built.
        var broken = Shader.Register("Test/Broken", "uniform vec4 _Color;\n#pragma stage vertex\nvoid main() { oops }\n#pragma stage fragment\nvoid main() {}\n");
        var mat = new Material(broken) { color = Color.red };
        IdPickingTests.Cube(new Vector3(-1f, 0, 4), 1.5f, mat);
        // Three vertices allow indices 0 to 2, so the 7 points past the end of the vertex array.
        var bad = new Mesh { vertices = new[] { Vector3.zero, Vector3.up, Vector3.right }, triangles = new[] { 0, 1, 7 } };
        var go = new GameObject("bad mesh");
        go.transform.position = new Vector3(1f, 0, 4);
        go.AddComponent<MeshFilter>().sharedMesh = bad;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Strovane/Lit"));
        var cam = TargetCamera(16);
        cam.Render();
        var read = Read(cam.targetTexture);
        // The cube stands left of the centre, so its pixel is worked out with the camera's own
        // projection and the fraction cut off to get an index.
        var s = cam.WorldToScreenPoint(new Vector3(-1f, 0, 4));
        // The fallback program shows the object in its main colour.
        Assert.Equal(new Color32(255, 0, 0, 255), (Color32)read.GetPixel((int)s.x, (int)s.y));
        Assert.Contains(Debug.Lines, l => l.Contains("Test/Broken") && l.Contains("did not compile"));
        Assert.Contains(Debug.Lines, l => l.Contains("indices outside"));
    }

    [WindowFact]
    public void Depth_shader_packs_view_depth_over_far_into_the_four_channels()
    {
        using var window = new WindowGraphics();
        IdPickingTests.Cube(new Vector3(0.3f, 0, 5), 2f, Id(new Color32(1, 2, 3, 255)));   // front face at z = 4
        var cam = TargetCamera(16);
        cam.farClipPlane = 10f;
        // All four channels hold depth digits, so alpha must be cleared too. The opaque black from
        // TargetCamera would unpack to 1 and the corner check for 0 would fail.
        cam.backgroundColor = new Color(0, 0, 0, 0);
        cam.SetReplacementShader(Shader.Find("Strovane/Depth"), "RenderType");
        cam.Render();
        var read = Read(cam.targetTexture);
        // Alpha is the coarsest digit and red the finest, each step weighing 256 times less. A
        // face at depth 4 with the far plane at 10 unpacks to 0.4, and 0.4 × 10 gives 4. Alpha
        // alone would only resolve steps of about 0.04, too coarse for two decimals.
        static float Unpack(Color v) => v.r / 16777216f + v.g / 65536f + v.b / 256f + v.a;
        Assert.Equal(4f, Unpack(read.GetPixel(8, 8)) * cam.farClipPlane, 2);
        Assert.Equal(0f, Unpack(read.GetPixel(0, 0)));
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
        // This entry is multiplied by eye-space z, which is -6 at the cube's centre: -0.5 × -6 =
        // 3, divided by w = 6 gives 0.5. On a target 32 pixels wide that is (0.5 + 1) / 2 × 32 =
        // 24, where the unshifted centre would be 16.
        p[0, 2] = -0.5f;
        cam.projectionMatrix = p;
        cam.Render();
        var read = Read(cam.targetTexture);
        var s = cam.WorldToScreenPoint(new Vector3(0, 0, 6));
        Assert.Equal(24f, s.x, 2);
        Assert.Equal(id, (Color32)read.GetPixel((int)s.x, (int)s.y));
        // The cube would cover this pixel without the shift, so black here shows that the drawn
        // image moved and not just the CPU result.
        Assert.Equal(new Color32(0, 0, 0, 255), (Color32)read.GetPixel(16, 16));
    }

    /// <summary>
    /// A 16-bit index ends at 65535, but the last vertex here is 89999, which would wrap to 24463.
    /// Rows of the grid from about 218 up would then be built from the wrong vertices.
    /// </summary>
    [WindowFact]
    public void A_mesh_above_the_16_bit_index_limit_draws_whole()
    {
        using var window = new WindowGraphics();
        // A 300 × 300 vertex grid (90000 vertices) filling the view at z = 2.
        const int n = 300;
        // Vertex (x, y) is stored at y * n + x. Dividing by n - 1 makes the ends exact: x = 0
        // lands on -3 and x = 299 on 3.
        var v = new Vector3[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
                v[y * n + x] = new Vector3(-3f + 6f * x / (n - 1), -3f + 6f * y / (n - 1), 2f);
        var tris = new List<int>();
        for (int y = 0; y + 1 < n; y++)
            for (int x = 0; x + 1 < n; x++)
            {
                // Here i is the lower left corner of a cell. Both loops stop one short because i +
                // n + 1 needs a next row and column, which leaves 299 × 299 cells. The two
                // triangles wind the same way, so culling treats them alike.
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
        // Overlay draws in OnPostRender, which runs within cam.Render, so its quad lands in the
        // camera's target texture and not on the screen.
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
        // An upside-down copy would move the red row from 4 to 15 - 4 = 11, so this row must stay
        // black.
        Assert.Equal(new Color32(0, 0, 0, 255), (Color32)again.GetPixel(8, 11));
    }

    /// <summary>
    /// With the pixel matrix one unit is one pixel, so the quad from y = 4 to y = 5 fills row 4
    /// across all 16 columns and no other row. The push and pop put the earlier matrices back for
    /// whatever draws next.
    /// </summary>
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

    // raylib's image functions run on the CPU, so the codec needs no window.
    [Fact]
    public void Image_codec_round_trips_png_and_writes_jpg()
    {
        // The codec is static and does the work behind the encode and load calls below, so it is
        // set before them.
        Texture.codec = new RaylibImageCodec();
        var t = new Texture2D(3, 2, TextureFormat.RGBA32, false);
        // All six colours differ, so a swapped row or column would show. The one with alpha 40
        // must come back unchanged, which rules out premultiplied colour.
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
        // JPEG loses detail, so the pixels are not compared. The check is for the two bytes, FF
        // D8, that open every JPEG stream.
        Assert.True(jpg.Length > 2 && jpg[0] == 0xFF && jpg[1] == 0xD8);
        // Bytes that are no image make LoadImage return false, and the width of 3 afterwards shows
        // that the size loaded before is kept.
        Assert.False(back.LoadImage(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }));
        Assert.Equal(3, back.width);
    }
}

/// <summary>
/// These cameras have no target texture and draw into the right half of the window. The tests play
/// the frame loop themselves: BeginDrawing, RenderStep, read the pixels, EndDrawing. Reading comes
/// before EndDrawing because that call swaps the buffers.
/// </summary>
[Collection("World")]
public class ScreenPassTests
{
    /// <summary>
    /// Copies the image unchanged. Its presence sends the camera through the image effect step, so
    /// the test shows where the result is placed and not what an effect does to it.
    /// </summary>
    sealed class PassThrough : ScriptBehaviour
    {
        public override void OnRenderImage(RenderTexture source, RenderTexture destination) => Graphics.Blit(source, destination);
    }

    [WindowFact]
    public void Image_effect_output_lands_in_the_camera_viewport_of_the_screen()
    {
        using var window = new WindowGraphics();
        var id = new Color32(30, 160, 90, 255);
        var mat = new Material(Shader.Find("Strovane/Lit"));
        mat.SetColor("_Rle", id);
        IdPickingTests.Cube(new Vector3(0, 0, 5), 1f, mat);
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0f, 0f, 1f, 1f);
        cam.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        cam.SetReplacementShader(Shader.Find("Strovane/RleID"), "RenderType");
        cam.gameObject.AddComponent<PassThrough>();

        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        World.RenderStep();
        var pixels = World.Platform.Graphics.CaptureScreen(out int w, out _);
        Raylib_cs.Raylib.EndDrawing();

        var s = cam.WorldToScreenPoint(new Vector3(0, 0, 5));
        Assert.Equal(id, pixels[(int)s.y * w + (int)s.x]);
        // The viewport's blue clear has to come through the blit as well, while the black pixel at
        // x = 10 shows that the output was not stretched over the left half.
        Assert.Equal(new Color32(0, 0, 255, 255), pixels[60 * w + 60]);
        Assert.Equal(new Color32(0, 0, 0, 255), pixels[60 * w + 10]);
    }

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
        // With no active render texture ReadPixels takes its pixel from the screen, which gives a
        // second reading to hold against CaptureScreen.
        RenderTexture.active = null;
        var one = new Texture2D(1, 1, TextureFormat.RGBA32, false);
        var s = cam.WorldToScreenPoint(new Vector3(0, 0, 5));
        one.ReadPixels(new Rect((int)s.x, (int)s.y, 1, 1), 0, 0, false);
        Raylib_cs.Raylib.EndDrawing();

        // The viewport spans x from 32 to 64, so its centre is 32 + 16 = 48. Screen points
        // therefore include the viewport's offset.
        Assert.Equal(48f, s.x, 2);
        Assert.Equal(id, (Color32)one.GetPixel(0, 0));
        Assert.Equal(64, w);
        Assert.Equal(64, h);
        Assert.Equal(id, pixels[(int)s.y * w + (int)s.x]);
        Assert.Equal(new Color32(0, 0, 255, 255), pixels[2 * w + 60]);   // cleared viewport
        Assert.Equal(new Color32(0, 0, 0, 255), pixels[2 * w + 10]);     // left half untouched
    }
}

[Collection("World")]
public class ImmediateCombineTests
{
    sealed class Combine : ScriptBehaviour
    {
        public Material material;
        // The stereo combine's shape: in the image step, clear the destination's colour and draw
        // one full-target quad through a material that reads two textures.
        public override void OnRenderImage(RenderTexture source, RenderTexture destination)
        {
            // Draws go to the active target, so the destination is set before the clear. The clear
            // touches colour and leaves depth alone.
            RenderTexture.active = destination;
            GL.Clear(false, true, Color.black);
            GL.PushMatrix();
            GL.LoadOrtho();
            // SetPass comes before Begin, because the quad is drawn with the pass that is current,
            // here the one with both textures. LoadOrtho maps 0 to 1 onto the whole target, so the
            // four corners cover it.
            material.SetPass(0);
            GL.Begin(GL.QUADS);
            GL.TexCoord2(0, 0); GL.Vertex3(0, 0, 0.1f);
            GL.TexCoord2(1, 0); GL.Vertex3(1, 0, 0.1f);
            GL.TexCoord2(1, 1); GL.Vertex3(1, 1, 0.1f);
            GL.TexCoord2(0, 1); GL.Vertex3(0, 1, 0.1f);
            GL.End();
            GL.PopMatrix();
        }
    }

    /// <summary>
    /// Fills 4 × 4 = 16 equal pixels, so any texture coordinate gives the same colour and the
    /// result depends on which texture is read, not on where.
    /// </summary>
    static Texture2D Solid(Color32 c)
    {
        var t = new Texture2D(4, 4, TextureFormat.RGBA32, false);
        t.SetPixels32(Enumerable.Repeat(c, 16).ToArray());
        t.Apply();
        return t;
    }

    [WindowFact]
    public void Image_effect_draws_a_two_texture_quad_through_its_material()
    {
        using var window = new WindowGraphics();
        var shader = Shader.Register("Test/Combine",
            "uniform sampler2D _LeftTex;\nuniform sampler2D _RightTex;\n" +
            "#pragma stage vertex\nin vec3 vertexPosition; in vec2 vertexTexCoord; uniform mat4 mvp; out vec2 uv;\n" +
            "void main(){ uv = vertexTexCoord; gl_Position = mvp * vec4(vertexPosition, 1.0); }\n" +
            "#pragma stage fragment\nin vec2 uv; out vec4 finalColor;\n" +
            "void main(){ finalColor = vec4(texture(_LeftTex, uv).r, 0.0, texture(_RightTex, uv).b, 1.0); }\n");
        var mat = new Material(shader);
        // The 9s mark channels that must not reach the output. Red comes from the left texture and
        // blue from the right, giving 200, 0, 150, while swapped textures would give 9, 0, 9.
        mat.SetTexture("_LeftTex", Solid(new Color32(200, 9, 9, 255)));
        mat.SetTexture("_RightTex", Solid(new Color32(9, 9, 150, 255)));

        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.enabled = false;
        cam.clearFlags = CameraClearFlags.SolidColor;
        // White differs from the expected colour in every colour channel, so a pixel the quad
        // missed could not pass as combined.
        cam.backgroundColor = Color.white;
        cam.targetTexture = new RenderTexture(8, 8, 24);
        cam.gameObject.AddComponent<Combine>().material = mat;
        cam.Render();

        RenderTexture.active = cam.targetTexture;
        var read = new Texture2D(8, 8, TextureFormat.RGBA32, false);
        read.ReadPixels(new Rect(0, 0, 8, 8), 0, 0, false);
        RenderTexture.active = null;
        Assert.Equal(new Color32(200, 0, 150, 255), (Color32)read.GetPixel(1, 1));
        Assert.Equal(new Color32(200, 0, 150, 255), (Color32)read.GetPixel(6, 6));
    }
}

/// <summary>
/// Runs the two edge passes as blits over a plain grey frame, so a pixel that is no longer grey was
/// drawn by the pass.
/// </summary>
[Collection("World")]
public class OutlineShaderTests
{
    static Texture2D Fill(int w, int h, Func<int, int, Color32> f)
    {
        // Point filtering keeps neighbouring ids from blending into a colour that belongs to
        // neither region. Clamping keeps a lookup past the border from wrapping to the far side,
        // where the other id would look like an edge.
        var t = new Texture2D(w, h, TextureFormat.RGBA32, false) { filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Clamp };
        var px = new Color32[w * h];
        for (int y = 0; y < h; y++) for (int x = 0; x < w; x++) px[y * w + x] = f(x, y);
        t.SetPixels32(px);
        t.Apply();
        return t;
    }

    static Texture2D Read(RenderTexture rt)
    {
        RenderTexture.active = rt;
        var t = new Texture2D(rt.width, rt.height, TextureFormat.RGBA32, false);
        t.ReadPixels(new Rect(0, 0, rt.width, rt.height), 0, 0, false);
        RenderTexture.active = null;
        return t;
    }

    [WindowFact]
    public void Object_ID_edges_and_normal_outlines_are_drawn_where_they_belong()
    {
        using var window = new WindowGraphics();
        var grey = new Color32(128, 128, 128, 255);
        var scene = Fill(16, 16, (x, y) => grey);

        // Two ID regions side by side: the seam between columns 7 and 8 turns black.
        var ids = Fill(16, 16, (x, y) => x < 8 ? new Color32(10, 20, 30, 255) : new Color32(200, 100, 50, 255));
        var edge = new Material(Shader.Find("Hidden/EdgeDetectObjectIDs"));
        edge.SetTexture("_ObjectIDTexture", ids);
        edge.SetFloat("_Outline", 1f);
        var dst = new RenderTexture(16, 16, 0);
        Graphics.Blit(scene, dst, edge);
        var got = Read(dst);
        // Both columns at the seam turn black, since each has a neighbour with the other id.
        // Columns 3 and 12 lie well inside their regions and keep the grey.
        Assert.Equal(new Color32(0, 0, 0, 255), (Color32)got.GetPixel(7, 5));
        Assert.Equal(new Color32(0, 0, 0, 255), (Color32)got.GetPixel(8, 5));
        Assert.Equal(grey, (Color32)got.GetPixel(3, 5));
        Assert.Equal(grey, (Color32)got.GetPixel(12, 5));

        // Normal image of a cube on white, then the outline pass over a grey frame.
        var mat = new Material(Shader.Find("Strovane/Lit"));
        IdPickingTests.Cube(new Vector3(0, 0, 5), 2f, mat);
        var cam = new GameObject("Camera_RenderTexture").AddComponent<Camera>();
        cam.enabled = false;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.white;
        cam.farClipPlane = 20f;
        cam.targetTexture = new RenderTexture(32, 32, 24);
        cam.SetReplacementShader(Shader.Find("Strovane/Normals"), "RenderType");
        cam.Render();
        // The outline material below is never given the normal image directly. It gets it through
        // this global texture, so the normals must be rendered and published before the blit.
        Shader.SetGlobalTexture("_RenderTexture", cam.targetTexture);
        var normals = Read(cam.targetTexture);
        Assert.Equal(new Color32(255, 255, 255, 255), (Color32)normals.GetPixel(1, 1));
        Color front = normals.GetPixel(16, 16);
        Assert.InRange(front.b, 0.98f, 1f);   // facing the viewer: +z in eye space

        var outline = new Material(Shader.Find("Hidden/Vestrel/Outline Post Process"));
        outline.SetFloat("_Scale", 1f);
        outline.SetFloat("_NormalThreshold", 0.4f);
        outline.SetColor("_Color", Color.red);
        var frame = Fill(32, 32, (x, y) => grey);
        var shown = new RenderTexture(32, 32, 0);
        Graphics.Blit(frame, shown, outline);
        var result = Read(shown);
        Assert.Equal(grey, (Color32)result.GetPixel(16, 16));   // inside the flat front face
        Assert.Equal(grey, (Color32)result.GetPixel(1, 1));     // background
        // Finds the cube's left edge in row 16 as the first column whose normal is not the white
        // background. First throws if the row is all white, so an empty normal image fails the
        // test here.
        int firstObject = Enumerable.Range(0, 32).First(x => normals.GetPixel(x, 16) != Color.white);
        Assert.Equal(new Color32(255, 0, 0, 255), (Color32)result.GetPixel(firstObject, 16));
    }
}
