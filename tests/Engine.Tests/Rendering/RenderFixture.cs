/*
 * Gives render tests their world, cameras, boxes and minimal shaders. xUnit builds a new instance
 * for each test, so the constructor sets up the static World again before the test body runs and
 * calls the helpers.
 */
namespace Engine.Tests.Rendering;

/// A fresh headless world whose graphics is the recording backend.
public abstract class RenderFixture
{
    protected readonly RecordingGraphics gfx;

    protected RenderFixture()
    {
        World.Init(new NullPlatform());
        gfx = (RecordingGraphics)World.Platform.Graphics;
    }

    protected static Shader TestShader(string name, string renderType) =>
        Shader.Register(name,
            (renderType != null ? "#pragma tag RenderType " + renderType + "\n" : "") +
            "uniform vec4 _Color;\n#pragma stage vertex\nvoid main(){}\n#pragma stage fragment\nvoid main(){}\n");

    protected static Mesh Cube()
    {
        var m = new Mesh();
        var v = new List<Vector3>();
        // Bits 0, 1 and 2 of i choose x, y and z: i = 5 gives (0.5, -0.5, 0.5).
        for (int i = 0; i < 8; i++) v.Add(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f));
        m.vertices = v.ToArray();
        // Covers just the z = -0.5 face; the other four vertices give the bounds their depth.
        m.triangles = new[] { 0, 1, 2, 1, 3, 2 };
        return m;
    }

    protected static MeshRenderer Box(string name, Vector3 position, Material material, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        go.AddComponent<MeshFilter>().sharedMesh = Cube();
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        return r;
    }

    protected static Camera MakeCamera(string name = "Cam", Vector3? position = null)
    {
        var go = new GameObject(name);
        go.transform.position = position ?? Vector3.zero;
        return go.AddComponent<Camera>();
    }
}
