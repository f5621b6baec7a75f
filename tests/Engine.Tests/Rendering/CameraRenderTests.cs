/*
 * Drives whole camera renders against the recording graphics and then inspects what was recorded:
 * passes, blits, immediate batches and the callbacks' own notes. Small scripts nested in the test
 * classes are called back during the render, so the order of events can be read from what they
 * stored. Renders start in two ways, by cam.Render() for one camera or by the world's frame step
 * for the enabled ones. The last class sends a scripted click through World.Frame and counts which
 * object received it.
 */
namespace Engine.Tests.Rendering;

[Collection("World")]
public class CameraRenderTests : RenderFixture
{
    /// <summary>
    /// Notes how many passes had been recorded when each callback ran, which places the callback
    /// before or after the drawing.
    /// </summary>
    sealed class Probe : ScriptBehaviour
    {
        public readonly List<string> log = new();
        public RecordingGraphics gfx;
        public RenderTexture rt;
        public Texture2D pixel;

        public override void OnPreCull() => log.Add("precull passes=" + gfx.passes.Count);
        public override void OnPostRender()
        {
            log.Add("postrender passes=" + gfx.passes.Count);
            if (rt == null) return;
            // ReadPixels reads from the active target, so this has to come first.
            RenderTexture.active = rt;
            pixel.ReadPixels(new Rect(7, 7, 1, 1), 0, 0, false);
        }
    }

    /// <summary>
    /// Notes both targets, then passes the image on unchanged; the blit is what carries the picture
    /// to the camera's destination.
    /// </summary>
    sealed class Effect : ScriptBehaviour
    {
        public readonly List<(RenderTexture src, RenderTexture dst)> calls = new();
        public override void OnRenderImage(RenderTexture source, RenderTexture destination)
        {
            calls.Add((source, destination));
            Graphics.Blit(source, destination);
        }
    }

    [Fact]
    public void Render_runs_callbacks_inside_the_call_and_the_readback_is_there_on_the_next_line()
    {
        var cam = MakeCamera("Rle Camera");
        cam.enabled = false;
        cam.targetTexture = new RenderTexture(16, 16, 24);
        var probe = cam.gameObject.AddComponent<Probe>();
        probe.gfx = gfx;
        probe.rt = cam.targetTexture;
        probe.pixel = new Texture2D(1, 1, TextureFormat.RGB24, false);
        // Gives the marker colour at one pixel of one target and black elsewhere, so reading the
        // wrong target or position fails the check below.
        gfx.ScriptReadback((rt, x, y) => rt == probe.rt && x == 7 && y == 7 ? new Color32(12, 34, 56, 255) : new Color32(0, 0, 0, 255));

        cam.Render();

        Assert.Equal(new[] { "precull passes=0", "postrender passes=1" }, probe.log);
        Assert.Equal(new Color32(12, 34, 56, 255), (Color32)probe.pixel.GetPixel(0, 0));
        Assert.Same(cam.targetTexture, gfx.passes[0].target);
        // A disabled camera is not drawn by the frame's camera step.
        World.RenderStep();
        Assert.Single(gfx.passes);
    }

    [Fact]
    public void Frame_renders_enabled_cameras_in_depth_order()
    {
        // Created in the reverse of the depth order, so that drawing in creation order would fail.
        var late = MakeCamera("Late"); late.depth = 5;
        var early = MakeCamera("Early"); early.depth = -1;
        var off = MakeCamera("Off"); off.enabled = false;
        World.RenderStep();
        Assert.Equal(new[] { "Early", "Late" }, gfx.passes.Select(p => p.camera.name));
    }

    [Fact]
    public void Culling_drops_what_the_camera_cannot_see()
    {
        var mat = new Material(TestShader("Test/Plain", "Opaque"));
        var cam = MakeCamera();
        cam.cullingMask = 1 << 9;
        var front = Box("front", new Vector3(0, 0, 10), mat, 9);
        Box("behind", new Vector3(0, 0, -10), mat, 9);
        // At z = 10 half the view width is 10 * 0.577 * 1.6, about 9.2, so x = 100 lies far
        // outside.
        Box("far side", new Vector3(100, 0, 10), mat, 9);
        Box("beyond far", new Vector3(0, 0, 2000), mat, 9);
        // Spans z from -0.3 to 0.7: part of it is behind the camera, yet a box that reaches into
        // the view has to be kept.
        var straddling = Box("straddling near", new Vector3(0, 0, 0.2f), mat, 9);
        Box("other layer", new Vector3(0, 0, 10), mat, 0);
        Box("disabled", new Vector3(0, 0, 10), mat, 9).enabled = false;
        Box("inactive", new Vector3(0, 0, 10), mat, 9).gameObject.SetActive(false);
        Box("no material", new Vector3(0, 0, 10), null, 9);

        cam.Render();

        // Sorted by name because this test is about which boxes remain, not their order.
        Assert.Equal(new[] { "front", "straddling near" }, gfx.passes[0].renderers.Select(r => r.name).OrderBy(n => n));
        Assert.True(front.isVisible);
        Assert.True(straddling.isVisible);
    }

    [Theory]
    [InlineData("RenderType", "Opaque", true)]
    [InlineData("RenderType", "Transparent", false)]
    [InlineData("RenderType", null, false)]
    [InlineData("", "Transparent", true)]
    public void Replacement_shader_draws_only_matching_tags(string tagKey, string materialRenderType, bool drawn)
    {
        // The replacement carries RenderType Opaque. With that key a material is drawn when its
        // own shader has the same value, so Transparent and a missing tag are both left out.
        var rle = TestShader("Test/Rle", "Opaque");
        var mat = new Material(TestShader("Test/M-" + (materialRenderType ?? "none"), materialRenderType));
        mat.SetColor("_Rle", new Color(0.5f, 0, 0, 1));
        var cam = MakeCamera();
        Box("thing", new Vector3(0, 0, 5), mat);
        cam.SetReplacementShader(rle, tagKey);
        cam.Render();

        var pass = gfx.passes[0];
        Assert.Same(rle, pass.replacementShader);
        Assert.Equal(drawn ? 1 : 0, pass.renderers.Count);
        if (drawn)
        {
            // The item keeps its own material so the replacement program reads its "_Rle".
            Assert.Same(rle, pass.detail.items[0].shaders[0]);
            Assert.Same(mat, pass.detail.items[0].materials[0]);
        }
    }

    [Fact]
    public void Image_effect_gets_the_pass_in_a_temporary_target_and_writes_the_camera_target()
    {
        var cam = MakeCamera();
        // Half the 1280 pixel width, so a target of the viewport's size can be told from one of
        // the screen's size.
        cam.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        var effect = cam.gameObject.AddComponent<Effect>();
        cam.Render();

        // The camera has no target texture, so its destination is the screen, passed as null.
        var (src, dst) = Assert.Single(effect.calls);
        Assert.NotNull(src);
        Assert.Null(dst);
        Assert.Same(src, gfx.passes[0].target);
        // The pass fills the temporary target; the result goes back into the camera's viewport.
        Assert.Equal(new Rect(0, 0, 640, 800), gfx.passes[0].detail.viewport);
        Assert.Equal((640, 800), (src.width, src.height));
        Assert.Same(src, gfx.blits[0].source);
        Assert.Equal(new Rect(640, 0, 640, 800), gfx.blits[0].viewport);
        // Outside a camera's render a blit covers its whole destination.
        Graphics.Blit(src, null);
        Assert.Null(gfx.blits[1].viewport);
    }

    [Fact]
    public void GL_batches_from_OnPostRender_go_to_that_cameras_target()
    {
        var cam = MakeCamera();
        cam.targetTexture = new RenderTexture(32, 32, 24);
        cam.gameObject.AddComponent<LineDrawer>();
        cam.Render();
        var (target, batch) = Assert.Single(gfx.immediate);
        Assert.Same(cam.targetTexture, target);
        Assert.Equal(GL.LINES, batch.mode);
        Assert.Equal(2, batch.vertices.Count);
        Assert.Equal(Color.red, batch.colors[1]);
        // LineDrawer loads no matrix of its own, so the batch carries the projection of the camera
        // being rendered.
        Assert.Equal(cam.projectionMatrix, batch.projection);
    }

    sealed class LineDrawer : ScriptBehaviour
    {
        public override void OnPostRender()
        {
            GL.PushMatrix();
            GL.Begin(GL.LINES);
            // Vertices take the colour current when they are issued, so it is set before them.
            GL.Color(Color.red);
            GL.Vertex3(0, 0, 1);
            GL.Vertex3(1, 1, 1);
            GL.End();
            GL.PopMatrix();
        }
    }

    [Fact]
    public void Failing_callback_is_logged_and_the_render_goes_on()
    {
        var cam = MakeCamera();
        cam.gameObject.AddComponent<Thrower>();
        cam.Render();
        Assert.Single(gfx.passes);
    }

    /// <summary>
    /// Throws before the pass is recorded, as the order seen by Probe shows, so one recorded pass
    /// means the render went on past the failure.
    /// </summary>
    sealed class Thrower : ScriptBehaviour
    {
        public override void OnPreCull() => throw new InvalidOperationException("boom");
    }
}

[Collection("World")]
public class PointerPressTests : RenderFixture
{
    sealed class Pressable : ScriptBehaviour
    {
        public int presses;
        public override void OnPointerDown() => presses++;
    }

    [Fact]
    public void A_click_reaches_the_object_under_the_pointer_through_the_main_camera()
    {
        var cam = MakeCamera("Main Camera");
        cam.gameObject.tag = "MainCamera";
        // Without a material the box is not drawn, as the culling test shows, yet the pointer
        // still finds it by its collider.
        var hitMe = Box("target", new Vector3(0, 0, 5), null);
        hitMe.gameObject.AddComponent<BoxCollider>();
        var pressed = hitMe.gameObject.AddComponent<Pressable>();
        // Three units to the side at z = 5 projects to about x = 1056, well away from the click.
        var aside = Box("aside", new Vector3(3, 0, 5), null);
        aside.gameObject.AddComponent<BoxCollider>();
        var notPressed = aside.gameObject.AddComponent<Pressable>();

        var input = ((NullPlatform)World.Platform).ScriptedInput;
        // The middle of the 1280 by 800 screen, where the view axis passes and the target stands.
        input.Click(640, 400);
        // Two frames are run so that a press delivered again would raise the count to 2.
        World.Frame(0.02f);
        World.Frame(0.02f);

        Assert.Equal(1, pressed.presses);
        Assert.Equal(0, notPressed.presses);
        // The frame's camera step drew the main camera.
        Assert.Contains(gfx.passes, p => p.camera == cam);
    }
}
