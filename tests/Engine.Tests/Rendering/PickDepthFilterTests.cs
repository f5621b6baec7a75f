namespace Engine.Tests.Rendering;

/// The depth pre-filter of a one-pixel pass: a quad straight ahead on the pixel's ray and a box
/// behind it; the one behind is left out only when the quad in front is sure to hide it.
[Collection("World")]
public class PickDepthFilterTests : RenderFixture
{
    static Shader Program(string name, string pragmas, string fragment = "void main(){}") =>
        Shader.Register(name, "#pragma tag RenderType Opaque\n" + pragmas + "\nuniform vec4 _Color;\n#pragma stage vertex\nvoid main(){}\n#pragma stage fragment\n" + fragment + "\n");

    // The fixture's quad lies on the box's -z face and, by its winding, faces +z: turned half
    // round it faces a camera looking along +z (from the box's far side). The quads stand a
    // little off the ray so that it does not run along their diagonal edge, where the pixel
    // centre is not surely inside either triangle.
    public static TheoryData<string, bool> Fronts => new()
    {
        { "opaque, two-sided", true },
        { "opaque, culled, facing the camera", true },
        { "opaque, culled, turned away", false },
        { "alpha-blended", false },
        { "depth write off", false },
        { "material's depth write off", false },
        { "material blends", false },
        { "fragments discarded", false },
        { "beside the ray", false },
        { "behind the camera", false },
    };

    [Theory]
    [MemberData(nameof(Fronts))]
    public void TheBoxBehindIsLeftOutOnlyBehindASureOpaqueSurface(string front, bool dropped)
    {
        var plain = Program("Test/Plain", "");
        var shader = front switch
        {
            "opaque, culled, facing the camera" or "opaque, culled, turned away" => Program("Test/Culled", "#pragma cull on"),
            "alpha-blended" => Program("Test/Blended", "#pragma blend alpha"),
            "depth write off" => Program("Test/NoDepth", "#pragma zwrite off"),
            "fragments discarded" => Program("Test/Cut", "", "void main(){ if (gl_FragCoord.x > 1.0) discard; }"),
            _ => plain,
        };
        var mat = new Material(shader);
        if (front == "material's depth write off") mat.SetFloat("_ZWrite", 0f);
        if (front == "material blends") { mat.SetFloat("_SrcBlend", 5f); mat.SetFloat("_DstBlend", 10f); }

        var cam = MakeCamera();
        var px = cam.pixelRect;
        cam.cullRect = new Rect(MathF.Floor(px.width / 2f), MathF.Floor(px.height / 2f), 1f, 1f);
        cam.depthPrefilter = true;
        var quad = Box("Front", new Vector3(0.3f, 0.1f, 5f), mat);
        quad.transform.localScale = new Vector3(2f, 2f, 0.5f);
        if (front != "opaque, culled, turned away") quad.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
        if (front == "beside the ray") quad.transform.position = new Vector3(1.02f, 0f, 5f);
        if (front == "behind the camera") quad.transform.position = new Vector3(0f, 0f, -3f);
        var behind = Box("Behind", new Vector3(0f, 0f, 9f), new Material(plain));
        behind.transform.localScale = new Vector3(3f, 3f, 3f);

        var drawn = RenderPipeline.BuildPass(cam).items.Select(i => i.renderer.name).ToList();
        Assert.Equal(!dropped, drawn.Contains("Behind"));
        // Without the pre-filter both reach the pixel's frustum.
        cam.depthPrefilter = false;
        Assert.Contains("Behind", RenderPipeline.BuildPass(cam).items.Select(i => i.renderer.name));
    }

    // A box whose bounds begin just behind the surface (within a thousandth of its distance) may
    // still draw in front of it at the depth buffer's precision: it is kept.
    [Theory]
    [InlineData(0.0f, false)]
    [InlineData(0.002f, false)]
    [InlineData(0.2f, true)]
    public void ABoxJustBehindTheSurfaceIsKept(float gap, bool dropped)
    {
        var mat = new Material(Program("Test/Plain2", ""));
        var cam = MakeCamera();
        var px = cam.pixelRect;
        cam.cullRect = new Rect(MathF.Floor(px.width / 2f), MathF.Floor(px.height / 2f), 1f, 1f);
        cam.depthPrefilter = true;
        var quad = Box("Front", new Vector3(0.2f, 0.1f, 4.5f), mat);
        quad.transform.rotation = Quaternion.Euler(0f, 180f, 0f);   // its face at z = 5, facing the camera
        var behind = Box("Behind", new Vector3(0.1f, 0f, 5.5f + gap), mat);
        behind.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        var drawn = RenderPipeline.BuildPass(cam).items.Select(i => i.renderer.name).ToList();
        Assert.Contains("Front", drawn);
        Assert.Equal(!dropped, drawn.Contains("Behind"));
    }

    // A grid of small triangles across the pixel's ray: the one-pixel pass draws a subset of
    // them, each kept triangle with the very vertex values of the mesh and in the mesh's order,
    // the ones around the ray among them; an edit of the mesh is followed; and making subsets
    // never makes the renderer index refit.
    [Fact]
    public void TheTriangleSubsetKeepsTheTrianglesAroundTheRayInOrder()
    {
        const int n = 40;
        var verts = new List<Vector3>();
        var tris = new List<int>();
        for (int y = 0; y <= n; y++)
            for (int x = 0; x <= n; x++) verts.Add(new Vector3(x / (float)n * 4f - 2f, y / (float)n * 4f - 2f, 0f));
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                int a = y * (n + 1) + x;
                tris.AddRange(new[] { a, a + 1, a + n + 2, a, a + n + 2, a + n + 1 });
            }
        var mesh = new Mesh { name = "Grid", vertices = verts.ToArray(), triangles = tris.ToArray() };
        var go = new GameObject("Grid");
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Program("Test/Grid", ""));
        go.transform.position = new Vector3(0.013f, -0.021f, 6f);
        var cam = MakeCamera();
        var px = cam.pixelRect;
        cam.cullRect = new Rect(MathF.Floor(px.width / 2f), MathF.Floor(px.height / 2f), 1f, 1f);
        cam.triangleSubsets = true;

        List<(Vector3, Vector3, Vector3)> Drawn()
        {
            var item = Assert.Single(RenderPipeline.BuildPass(cam).items);
            var v = item.mesh.vertices;
            var t = item.mesh.triangles;
            return Enumerable.Range(0, t.Length / 3).Select(i => (v[t[3 * i]], v[t[3 * i + 1]], v[t[3 * i + 2]])).ToList();
        }
        List<(Vector3, Vector3, Vector3)> Whole()
        {
            var v = mesh.vertices; var t = mesh.triangles;
            return Enumerable.Range(0, t.Length / 3).Select(i => (v[t[3 * i]], v[t[3 * i + 1]], v[t[3 * i + 2]])).ToList();
        }
        // the triangles of the whole mesh the ray (the camera's forward axis) passes through
        List<int> Hit(Vector3 offset) => Enumerable.Range(0, tris.Count / 3).Where(i =>
        {
            var (a, b, c) = Whole()[i];
            var p = new Vector2(-offset.x, -offset.y);
            float Side(Vector3 u, Vector3 w) => (w.x - u.x) * (p.y - u.y) - (w.y - u.y) * (p.x - u.x);
            float s0 = Side(a, b), s1 = Side(b, c), s2 = Side(c, a);
            return (s0 >= 0 && s1 >= 0 && s2 >= 0) || (s0 <= 0 && s1 <= 0 && s2 <= 0);
        }).ToList();

        RenderPipeline.BuildPass(cam);     // the index built once
        foreach (var step in new[] { "as built", "vertices moved" })
        {
            if (step == "vertices moved")
            {
                mesh.vertices = verts.Select(v => v + new Vector3(0.37f, 0.29f, 0f)).ToArray();
                _ = go.GetComponent<Renderer>().bounds;
                RenderPipeline.BuildPass(cam);
            }
            int rebuilds = RendererIndex.rebuilds, moves = Transform.rendererMoves;
            var drawn = Drawn();
            var whole = Whole();
            var positions = drawn.Select(d => whole.IndexOf(d)).ToList();
            Assert.DoesNotContain(-1, positions);                       // the mesh's own vertex values
            Assert.Equal(positions.OrderBy(i => i).ToList(), positions); // in the mesh's order
            Assert.True(drawn.Count < whole.Count / 20, $"{step}: {drawn.Count} of {whole.Count} triangles drawn");
            var hit = Hit(go.transform.position);
            Assert.NotEmpty(hit);
            Assert.All(hit, i => Assert.Contains(i, positions));
            Assert.Equal(rebuilds, RendererIndex.rebuilds);
            Assert.Equal(moves, Transform.rendererMoves);
        }
        // without subsets the whole mesh is drawn
        cam.triangleSubsets = false;
        Assert.Equal(Whole().Count, Drawn().Count);
    }
}
