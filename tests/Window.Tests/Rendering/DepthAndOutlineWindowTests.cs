/*
 * Draws a single quad in a 64 × 64 hidden window for each test and checks numbers that come back
 * from the graphics backend: distances from a depth camera, or the colours of captured screen
 * pixels. WindowGraphics has to be created first, because it initialises the world in which
 * MainCamera and Quad then make their objects. World.Frame drives the components after that. The
 * depth test also calls doRender before it reads, while the outline test reads the captured
 * screen.
 */
using Engine;
using Strovane;

namespace Window.Tests.Rendering;

/// The depth read-back and the outline post-process on the real GL backend, with small scenes.
[Collection("World")]
public class DepthAndOutlineWindowTests
{
    /// <summary>
    /// The mesh spans -0.5 to 0.5, so size is the full edge length: size 2 centred at y = -1 covers
    /// y from -2 to 0. Layer 9 is the one the depth camera's mask lets through.
    /// </summary>
    static GameObject Quad(Shader shader, Vector3 at, float size, Color colour)
    {
        var go = new GameObject("quad") { layer = 9 };
        go.transform.position = at;
        go.transform.localScale = new Vector3(size, size, 1f);
        var mesh = new Mesh
        {
            vertices = new[] { new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f) },
            normals = new[] { Vector3.back, Vector3.back, Vector3.back, Vector3.back },
            triangles = new[] { 0, 2, 1, 0, 3, 2 },
        };
        mesh.RecalculateBounds();
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(shader) { color = colour };
        return go;
    }

    /// <summary>
    /// Left at the world origin, so a quad at z = 3 is 3 units away. With a 40° field of view the
    /// visible half-height there is 3 · tan 20° ≈ 1.09.
    /// </summary>
    static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 40f;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 50f;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.2f, 0.3f, 0.4f, 1f);
        return cam;
    }

    [WindowFact]
    public void APlanesDepthReadsBackWithinAFractionOfTheFarDistanceAndTheBackgroundReadsFar()
    {
        using var g = new WindowGraphics();
        var main = MainCamera();
        // The plane fills the lower half of the view, 3 units away.
        Quad(Shader.Find("Strovane/Lit"), new Vector3(0f, -1f, 3f), 2f, Color.white);
        // Parented without keeping the world pose, so the depth camera sits exactly where the main
        // camera is.
        var depthGo = new GameObject("Depth Camera");
        depthGo.transform.SetParent(main.transform, false);
        var cam = depthGo.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = DepthRender.FarColour;
        cam.cullingMask = 1 << 9;
        var depth = depthGo.AddComponent<DepthRender>();
        depth.renderTexture = new RenderTexture(64, 64, 24);
        cam.targetTexture = depth.renderTexture;
        World.Frame(1f / 30f);
        depth.doRender();
        float far = cam.farClipPlane;
        Assert.Equal(40f, far);          // no orbit camera: the default bounds 30 + 10
        // The tolerance is 40 / 65536 ≈ 0.0006 units. Row 8 lies on the plane in the lower half of
        // the view, and row 60 above it, where only the cleared far colour is left.
        Assert.InRange(depth.getDepth(32, 8), 3f - far / 65536f, 3f + far / 65536f);
        Assert.InRange(depth.getDepth(32, 60), far - far / 65536f, far);
    }

    [WindowFact]
    public void OutlinesAreDrawnOnTheSilhouetteAndNotAcrossAFlatFace()
    {
        using var g = new WindowGraphics();
        var main = MainCamera();
        main.gameObject.AddComponent<RenderReplacementShaderToTexture>();
        var layer = main.gameObject.AddComponent<PostProcessLayer>();
        var outline = layer.profile.AddSettings<PostProcessOutline>();
        outline.color.Override(new Color(1f, 0f, 0f, 1f));
        outline.enabled.Override(true);
        layer.Refresh();
        // Half of 1.2 is 0.6, and 0.6 / 1.09 · 32 ≈ 17.6 pixels, so the face runs from about
        // column 14 to column 49.
        Quad(Shader.Find("Strovane/Outline"), new Vector3(0f, 0f, 3f), 1.2f, Color.white);
        World.Frame(1f / 30f);
        // Two more frames follow Create, so the captured picture is one drawn after it.
        main.GetComponent<RenderReplacementShaderToTexture>().Create();
        World.Frame(1f / 30f);
        World.Frame(1f / 30f);

        var pixels = World.Platform.Graphics.CaptureScreen(out int w, out int h);
        Color32 At(int x, int y) => pixels[y * w + x];
        static bool Red(Color32 c) => c.r > 200 && c.g < 60 && c.b < 60;
        static bool White(Color32 c) => c.r > 240 && c.g > 240 && c.b > 240;
        Assert.True(White(At(32, 32)), "the middle of the flat face: " + At(32, 32));
        Assert.True(White(At(27, 36)), "elsewhere on the face: " + At(27, 36));
        Assert.False(Red(At(2, 2)), "background far from the quad: " + At(2, 2));
        // Along the middle row, the quad's left and right silhouettes are outlined.
        var row = Enumerable.Range(0, w).Select(x => At(x, 32)).ToArray();
        // Both searches give -1 when no pixel is red, which the next assertion turns into a
        // failure.
        int first = Array.FindIndex(row, Red), last = Array.FindLastIndex(row, Red);
        Assert.True(first >= 0 && first < 32 && last > 32, "no outline across the row");
        // Checks columns first + 3 to last - 3, leaving up to three pixels of line at either side.
        // With first = 14 and last = 49 that is 30 pixels, 17 to 46.
        Assert.True(row.Skip(first + 3).Take(last - first - 5).All(c => !Red(c)), "an outline inside the flat face");
    }
}
