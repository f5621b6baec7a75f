/*
 * Checks the data side of rendering: materials, shader text, pixel arrays, mip levels, pooled
 * targets, renderer bounds and the mesh built for a line. The tests call these types directly and
 * need no camera, apart from the line test, which renders once to look at the generated strip.
 * Pixels read back from a target come from a scripted function, so the expected colours follow
 * from coordinates and not from real drawing. Copies are changed and their sources read again, to
 * show that the two do not share values.
 */
namespace Engine.Tests.Rendering;

[Collection("World")]
public class MaterialAndTextureTests : RenderFixture
{
    [Fact]
    public void Reading_material_makes_one_instance_and_leaves_the_shared_one_alone()
    {
        var shared = new Material(TestShader("Test/Lit", "Opaque")) { name = "Bone" };
        var r = Box("b", Vector3.zero, shared);
        var other = Box("c", Vector3.zero, shared);
        // The first read clones the material into the renderer's slot; later reads, sharedMaterial
        // included, return that clone.
        var mine = r.material;
        Assert.NotSame(shared, mine);
        Assert.Same(mine, r.material);
        Assert.Same(mine, r.sharedMaterial);
        Assert.Equal("Bone (Instance)", mine.name);
        mine.SetColor("_Color", Color.red);
        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, other.sharedMaterial);

        other.sharedMaterials = new[] { shared, shared };
        // Cloning goes slot by slot, so one material held twice becomes two separate instances.
        var both = other.materials;
        Assert.NotSame(both[0], both[1]);
        Assert.All(both, m => Assert.NotSame(shared, m));
    }

    [Fact]
    public void Material_properties_and_copy()
    {
        var m = new Material(TestShader("Test/Props", "Opaque"));
        m.SetInt("_SrcBlend", 5);
        m.SetFloat("_Scale", 0.25f);
        m.SetVector("_Dir", new Vector4(1, 2, 3, 4));
        // Integer and float access share one number, so what SetInt stored comes back from
        // GetFloat.
        Assert.Equal(5f, m.GetFloat("_SrcBlend"));
        Assert.True(m.HasProperty("_Color"));   // declared by the program
        Assert.False(m.HasProperty("_Nope"));
        var copy = new Material(m);
        copy.SetFloat("_Scale", 2f);
        Assert.Equal(0.25f, m.GetFloat("_Scale"));
        Assert.Equal(5, copy.GetInt("_SrcBlend"));
        Assert.Equal(new Vector4(1, 2, 3, 4), copy.GetVector("_Dir"));
        // An id and its name lead to the same value.
        copy.SetFloat(Shader.PropertyToID("_Outline"), 3f);
        Assert.Equal(3f, copy.GetFloat("_Outline"));
    }

    [Fact]
    public void Shader_source_directives_and_lookup()
    {
        var s = Shader.Register("Test/Ghost", "#pragma tag RenderType Transparent\n#pragma blend alpha\n#pragma zwrite off\n" +
            "uniform vec4 _Color;\n#pragma stage vertex\nuniform mat4 mvp;\nvoid main(){}\n#pragma stage fragment\nuniform float _Power;\nvoid main(){}\n");
        Assert.Same(s, Shader.Find("Test/Ghost"));
        Assert.Equal("Transparent", s.tags["RenderType"]);
        Assert.Equal(ShaderBlend.Alpha, s.blend);
        Assert.False(s.zWrite);
        // No directive names a queue; the value follows from the other settings.
        Assert.Equal(3000, s.renderQueue);
        Assert.StartsWith("#version 330", s.vertexSource);
        Assert.Contains("uniform vec4 _Color;", s.fragmentSource);
        // Shared declarations come first, then those of the vertex and fragment stages, with
        // _Color listed once.
        Assert.Equal(new[] { "_Color", "mvp", "_Power" }, s.uniforms.Select(u => u.name));
        Assert.Null(Shader.Find("Test/Missing"));
    }

    [Fact]
    public void An_embedded_shader_is_found_only_once_its_assembly_is_registered()
    {
        // Lookup is by name among registered shaders; loaded assemblies are not searched.
        Assert.Null(Shader.Find("Test/Embedded"));
        // Returns how many shaders were newly registered, so the repeat below gives 0.
        Assert.Equal(1, Shader.RegisterEmbedded(typeof(MaterialAndTextureTests).Assembly));
        Assert.Equal("Opaque", Shader.Find("Test/Embedded").tags["RenderType"]);
        Assert.Equal(0, Shader.RegisterEmbedded(typeof(MaterialAndTextureTests).Assembly));
    }

    [Fact]
    public void ReadPixels_clips_to_both_images()
    {
        // Each source pixel spells its own position, red for the column and green for the row, so
        // a copied texel tells where it came from.
        gfx.ScriptReadback((rt, x, y) => new Color32((byte)x, (byte)y, 0, 255));
        RenderTexture.active = new RenderTexture(8, 8, 0);
        var t = new Texture2D(4, 4, TextureFormat.RGBA32, false);
        t.SetPixels32(Enumerable.Repeat(new Color32(9, 9, 9, 9), 16).ToArray());
        // Starts left of and above the target's corner: only the overlap is copied.
        t.ReadPixels(new Rect(6, -1, 4, 4), 1, 0);
        // Texel (tx, ty) takes source (tx + 5, ty - 1): (1, 1) reads (6, 0) and (2, 3) reads (7,
        // 2).
        Assert.Equal(new Color32(6, 0, 0, 255), (Color32)t.GetPixel(1, 1));
        Assert.Equal(new Color32(7, 2, 0, 255), (Color32)t.GetPixel(2, 3));
        Assert.Equal(new Color32(9, 9, 9, 9), (Color32)t.GetPixel(1, 0));   // source row -1 does not exist
        Assert.Equal(new Color32(9, 9, 9, 9), (Color32)t.GetPixel(3, 1));   // source column 8 does not exist
        Assert.Equal(new Color32(9, 9, 9, 9), (Color32)t.GetPixel(0, 1));
    }

    [Fact]
    public void Bilinear_sample_and_refused_pixel_arrays()
    {
        var t = new Texture2D(2, 1, TextureFormat.RGBA32, false) { wrapMode = TextureWrapMode.Clamp };
        t.SetPixels(new[] { Color.black, Color.white });
        // With two texels the centres lie at u = 0.25 and 0.75, so 0.5 is an even mix. At u = 1
        // clamping repeats the last texel, where wrapping would mix black in.
        Assert.Equal(Color.black, t.GetPixelBilinear(0.25f, 0.5f));
        Assert.Equal(0.5f, t.GetPixelBilinear(0.5f, 0.5f).r, 5);
        Assert.Equal(Color.white, t.GetPixelBilinear(1f, 0.5f));

        t.SetPixels(new[] { Color.red });   // too short: refused, pixels kept
        Assert.Equal(Color.black, t.GetPixel(0, 0));
        Assert.Contains(Debug.Lines, l => l.Contains("SetPixels"));

        t.Apply();
        Assert.Contains(t, gfx.uploads);
        Assert.False(t.isDirty);
    }

    [Fact]
    public void Mip_levels_average_blocks_and_stop_at_one_pixel()
    {
        var t = new Texture2D(4, 2, TextureFormat.RGBA32, true);
        t.SetPixels(new[]
        {
            Color.black, Color.white, Color.red, Color.red,
            Color.white, Color.black, Color.red, Color.blue,
        });
        // The levels are 4x2, 2x1 and 1x1.
        Assert.Equal(3, t.mipmapCount);
        var l1 = t.GetPixels(1);
        Assert.Equal(2, l1.Length);
        // The left block holds two blacks and two whites, an average of 0.5. The right one has
        // three reds and one blue, which gives 0.75 red and 0.25 blue.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), l1[0]);
        Assert.Equal(new Color(0.75f, 0f, 0.25f, 1f), l1[1]);
        // A level past the end is clamped to the last one, whose red is (0.5 + 0.75) / 2 = 0.625.
        var last = t.GetPixels(9);
        Assert.Single(last);
        Assert.Equal(0.625f, last[0].r, 5);
    }

    [Fact]
    public void Temporary_targets_are_pooled_by_size_and_released_once()
    {
        var a = RenderTexture.GetTemporary(64, 32, 24);
        RenderTexture.ReleaseTemporary(a);
        Assert.Same(a, RenderTexture.GetTemporary(64, 32, 24));
        var b = RenderTexture.GetTemporary(64, 32, 0);
        Assert.NotSame(a, b);
        RenderTexture.ReleaseTemporary(a);
        RenderTexture.ReleaseTemporary(a);   // twice: refused, pool not corrupted
        // If the second release had put the target into the pool twice, this call and the next
        // would both return it, and two users would share one target.
        Assert.Same(a, RenderTexture.GetTemporary(64, 32, 24));
        Assert.NotSame(a, RenderTexture.GetTemporary(64, 32, 24));
        Assert.Equal(FilterMode.Point, a.filterMode);
    }

    [Fact]
    public void Renderer_bounds_follow_the_transform()
    {
        var r = Box("b", new Vector3(1, 2, 3), null);
        // Scale acts before rotation: the length 2 along local x turns onto world z, which gives a
        // size of (1, 1, 2).
        r.transform.localScale = new Vector3(2, 1, 1);
        r.transform.rotation = Quaternion.Euler(0, 90, 0);
        var b = r.bounds;
        Assert.True((b.center - new Vector3(1, 2, 3)).magnitude < 1e-4f, b.center.ToString("F4"));
        Assert.True((b.size - new Vector3(1, 1, 2)).magnitude < 1e-4f, b.size.ToString("F4"));
    }
}

[Collection("World")]
public class LineRendererTests : RenderFixture
{
    [Fact]
    public void Line_strip_faces_the_camera_and_blends_width_and_colour()
    {
        var cam = MakeCamera();
        var go = new GameObject("line");
        var line = go.AddComponent<LineRenderer>();
        line.sharedMaterial = new Material(TestShader("Test/Line", "Transparent"));
        line.positionCount = 3;
        line.SetPositions(new[] { new Vector3(-1, 0, 5), new Vector3(0, 0, 5), new Vector3(1, 0, 5) });
        line.startWidth = 0.2f;
        line.endWidth = 0.1f;
        line.startColor = Color.red;
        line.endColor = Color.blue;
        line.SetPosition(9, Vector3.one);   // out of range: ignored with a warning

        cam.Render();
        var item = Assert.Single(gfx.passes[0].detail.items);
        var mesh = item.mesh;
        // Two segments of four vertices each; vertices 0 and 1 form the start edge, 6 and 7 the
        // end edge.
        Assert.Equal(8, mesh.vertexCount);
        var v = mesh.vertices;
        // The strip spreads across the view direction (here along y), never along it.
        Assert.All(v, p => Assert.Equal(5f, p.z, 4));
        Assert.Equal(0.2f, MathF.Abs(v[1].y - v[0].y), 4);
        Assert.Equal(0.1f, MathF.Abs(v[6].y - v[7].y), 4);
        Assert.Equal(Color.red, mesh.colors[0]);
        Assert.Equal(Color.blue, mesh.colors[7]);
        // The strip is already in world space, so the item adds no transform.
        Assert.Equal(Matrix4x4.identity, item.localToWorld);
        Assert.True(line.bounds.Contains(new Vector3(1, 0, 5)));
    }
}
