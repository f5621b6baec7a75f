/*
 * Checks that a camera with a replacement shader writes each opaque object's _Rle colour unchanged
 * into an off-screen texture, so that a pixel read back identifies the object. Cube builds the
 * meshes in code, and the test gives them distinct colours, renders once on demand and compares
 * single pixels byte for byte. The clear colour is black, which is therefore what a pixel without
 * an object must read.
 */
using Engine;

namespace Window.Tests.Rendering;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because World and
/// RenderTexture.active are static.
/// </summary>
[Collection("World")]
public class IdPickingTests
{
    internal static MeshRenderer Cube(Vector3 position, float scale, Material material)
    {
        var m = new Mesh();
        var v = new Vector3[8];
        // Bits 0, 1 and 2 of i choose x, y and z: i = 5 (binary 101) gives (0.5, -0.5, 0.5). The
        // triangle list below depends on this numbering.
        for (int i = 0; i < 8; i++) v[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        m.vertices = v;
        m.triangles = new[]
        {
            0, 2, 1, 1, 2, 3,  4, 5, 6, 5, 7, 6,  0, 1, 4, 1, 5, 4,
            2, 6, 3, 3, 6, 7,  0, 4, 2, 2, 4, 6,  1, 3, 5, 3, 7, 5,
        };
        m.RecalculateNormals();
        var go = new GameObject("cube") { layer = 9 };
        go.transform.position = position;
        go.transform.localScale = Vector3.one * scale;
        go.AddComponent<MeshFilter>().sharedMesh = m;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        return r;
    }

    [WindowFact]
    public void Replacement_shader_renders_exact_ID_colours_on_black()
    {
        using var window = new WindowGraphics();
        var lit = Shader.Find("Strovane/Lit");
        var transparent = Shader.Find("Hidden/Internal-Colored");
        var rle = Shader.Find("Strovane/RleID");
        Assert.NotNull(lit);
        Assert.NotNull(rle);

        var ids = new[] { new Color32(37, 201, 90, 255), new Color32(120, 3, 250, 255), new Color32(5, 77, 160, 255) };
        var xs = new[] { -1.8f, 0f, 1.8f };
        for (int i = 0; i < 3; i++)
        {
            var mat = new Material(lit);
            mat.SetColor("_Rle", ids[i]);
            // A lit colour unlike any of the IDs, so the comparison fails if it reaches the ID
            // picture.
            mat.SetColor("_Color", new Color(0.9f, 0.8f, 0.7f, 1f));
            Cube(new Vector3(xs[i], 0, 5), 1.5f, mat);
        }
        // A transparent shell in front of the middle cube: not "Opaque", so the ID pass skips it.
        var ghost = new Material(transparent);
        ghost.SetColor("_Rle", Color.white);
        Cube(new Vector3(0, 0, 3), 1f, ghost);

        var cam = new GameObject("Rle Camera").AddComponent<Camera>();
        cam.enabled = false;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.black;
        cam.cullingMask = 1 << 9;
        cam.targetTexture = new RenderTexture(16, 16, 24);
        cam.SetReplacementShader(rle, "RenderType");

        cam.Render();
        // ReadPixels reads from the active render texture, so the target must be active before the
        // call.
        RenderTexture.active = cam.targetTexture;
        var read = new Texture2D(16, 16, TextureFormat.RGBA32, false);
        read.ReadPixels(new Rect(0, 0, 16, 16), 0, 0, false);
        RenderTexture.active = null;

        for (int i = 0; i < 3; i++)
        {
            // A cube's centre projects inside its own outline. For the middle cube the same line
            // of sight crosses the ghost, so a drawn ghost would put white there.
            var s = cam.WorldToScreenPoint(new Vector3(xs[i], 0, 5));
            Color32 got = read.GetPixel((int)s.x, (int)s.y);
            Assert.Equal(ids[i], got);
        }
        Assert.Equal(new Color32(0, 0, 0, 255), (Color32)read.GetPixel(0, 15));
        Assert.Equal(new Color32(0, 0, 0, 255), (Color32)read.GetPixel(8, 0));
    }
}
