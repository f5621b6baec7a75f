/*
 * Draws the engine's camera passes, blits and immediate-mode batches through raylib and rlgl, and
 * reads pixels back. RenderCamera sets up the target, viewport and matrices, then DrawItem fetches
 * each mesh's chunks and each shader's program, fills uniforms and textures, applies blend and
 * cull state and draws. GPU copies live in dictionaries keyed by engine object; meshes, textures
 * and programs are rebuilt when the object's version differs from the stored one, render targets
 * when their size differs. rlgl queues geometry and draws it later with the state then in force,
 * so the queue is flushed around changes of framebuffer, matrix or blend state. Calls that touch
 * the GPU need raylib's window, and with it a GL context, to exist.
 */
using System.Runtime.InteropServices;
using Engine;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlShader = Raylib_cs.Shader;
using RlTexture = Raylib_cs.Texture2D;
using NMatrix = System.Numerics.Matrix4x4;

namespace Platform.Raylib;

/// The 3D side of the window: camera passes, render targets, read-back.
///
/// Matrices are loaded into rlgl directly (never through BeginMode3D, which would rebuild the
/// projection and lose lens shifts). Every GPU object is made on first use and keyed by the
/// engine object; objects that have been destroyed are freed on a periodic sweep.
public sealed unsafe class RaylibGraphics : IGraphicsBackend
{
    /// <summary>
    /// These are OpenGL's own enum values, passed on unchanged to the imported GL calls and to
    /// rlgl's blend equation.
    /// </summary>
    const int GL_RGBA = 0x1908, GL_UNSIGNED_BYTE = 0x1401, GL_DEPTH_BUFFER_BIT = 0x100, GL_COLOR_BUFFER_BIT = 0x4000, GL_FUNC_ADD = 0x8006;
    const int GL_PACK_ALIGNMENT = 0x0D05;

    [DllImport("libGL.so.1")] static extern void glReadPixels(int x, int y, int width, int height, int format, int type, void* data);
    /// <summary>
    /// Called directly to clear colour or depth alone, because Rlgl.ClearScreenBuffers clears both
    /// together.
    /// </summary>
    [DllImport("libGL.so.1")] static extern void glClear(int mask);
    [DllImport("libGL.so.1")] static extern void glPixelStorei(int pname, int param);

    // Sampler slots of a raylib material that DrawMesh binds as 2D textures (7..9 are cube maps).
    static readonly int[] SamplerSlots = { 0, 1, 2, 3, 4, 5, 6, 10, 11 };
    /// <summary>
    /// Uniforms that raylib fills itself when it draws. GetProgram keeps them out of the value
    /// list, since SetValues would otherwise overwrite them with whatever Lookup returns, usually
    /// zero.
    /// </summary>
    static readonly HashSet<string> BuiltIns = new(StringComparer.Ordinal)
    {
        "mvp", "matModel", "matView", "matProjection", "matNormal", "colDiffuse", "texture0",
    };

    /// <summary>
    /// One compiled shader and what its draws need. An entry is kept even when compiling fails, so
    /// the same broken version is neither compiled nor reported again on the next draw.
    /// </summary>
    sealed class Program
    {
        public RlShader shader;
        public int version;
        public bool failed;
        /// Value uniforms with their locations and what feeds them, worked out once per program.
        public readonly List<(string name, string type, int loc, Feed feed, string texture)> values = new();
        /// <summary>
        /// The slot is an index into the raylib material's maps, used for mesh draws; the location
        /// is used where a texture is bound to the uniform directly, in blits and immediate
        /// batches.
        /// </summary>
        public readonly List<(string name, int slot, int loc)> samplers = new();
    }

    /// <summary>
    /// Where a value uniform gets its number from. The feeds that need a camera pass fall back to
    /// the material lookup when there is none.
    /// </summary>
    enum Feed { Material, TexelSize, LightDir, LightColor, Ambient, ClipPlanes, CameraPos }

    /// <summary>
    /// The suffix test comes first, so any name ending in "_TexelSize" is a texture size; the rest
    /// must match exactly, and unknown names are looked up in the material.
    /// </summary>
    static Feed FeedOf(string name) => name switch
    {
        _ when name.EndsWith("_TexelSize", StringComparison.Ordinal) => Feed.TexelSize,
        "_LightDir" => Feed.LightDir,
        "_LightColor" => Feed.LightColor,
        "_AmbientColor" => Feed.Ambient,
        "_ClipPlanes" => Feed.ClipPlanes,
        "_WorldSpaceCameraPos" => Feed.CameraPos,
        _ => Feed.Material,
    };

    sealed class GpuMesh
    {
        /// <summary>
        /// The engine mesh's version at the time of upload; a different number there makes GetMesh
        /// rebuild everything.
        /// </summary>
        public int version;
        /// <summary>
        /// A submesh with no triangles, or with invalid indices, keeps an empty list, which
        /// DrawItem skips.
        /// </summary>
        public List<RlMesh>[] chunks;   // per submesh
    }

    sealed class GpuTexture
    {
        public RlTexture texture;
        /// <summary>
        /// Holds -1 until the first upload has finished, when Gpu stores the version it sent.
        /// </summary>
        public int version = -1;
    }

    /// <summary>
    /// Keys are compared by reference, not by any equality the engine types define, so an object
    /// that has been destroyed can still be found and its GPU side freed.
    /// </summary>
    readonly Dictionary<Engine.Shader, Program> programs = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Texture2D, GpuTexture> textures = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The values are structs, so a failed lookup yields Id 0; Target relies on that to tell a new
    /// target from one of the wrong size.
    /// </summary>
    readonly Dictionary<RenderTexture, RlRenderTexture> targets = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Keys of the warnings already given, kept for the life of this backend.
    /// </summary>
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    RlMaterial drawMaterial;
    bool materialReady;
    /// <summary>
    /// Counts RenderCamera calls since the last sweep, not frames: several cameras make it run
    /// faster.
    /// </summary>
    int sweepCounter;

    public RaylibGraphics()
    {
        // Set only when no codec is there yet, so one installed earlier stays in use.
        Texture.codec ??= new RaylibImageCodec();
    }

    /// <summary>
    /// Add returns false for a key it already holds, so a problem that recurs in every frame is
    /// logged once. Callers choose the key, and with it how widely later warnings are silenced.
    /// </summary>
    void Report(string key, string message)
    {
        if (reported.Add(key)) Debug.LogWarning(message);
    }

    /// <summary>
    /// Copies element by element in row order without transposing: the translation in m03 lands in
    /// M14, not in M41 where System.Numerics' own helpers would put it. Matrices built with those
    /// helpers therefore do not mix with these.
    /// </summary>
    static NMatrix ToRl(Matrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    /// <summary>
    /// Turns a 0..1 channel into a byte: 0.5 gives 127.5, rounded to 128, while 2.0 gives 510 and
    /// is clamped to 255. Values below zero become 0.
    /// </summary>
    static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Loaded on first draw because the default material refers to raylib's default texture and
    /// shader, which exist only once the window is open. The caller gets a struct copy: setting its
    /// Shader leaves the cached one alone, but Maps is a pointer, so writes to the maps persist
    /// into the next draw.
    /// </summary>
    RlMaterial DrawMaterial()
    {
        if (!materialReady)
        {
            drawMaterial = RL.LoadMaterialDefault();
            materialReady = true;
        }
        return drawMaterial;
    }

    /// <summary>
    /// Wraps the one-pixel white texture rlgl already owns. Nothing is created here, so the result
    /// must not be unloaded.
    /// </summary>
    RlTexture WhiteTexture() => new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1,
        Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
    };

    // ------------------------------------------------------------------ programs

    Program GetProgram(Engine.Shader shader)
    {
        // A null result tells the caller to draw with raylib's default program; it stands for a
        // missing shader as well as one that did not compile.
        if (shader == null) return null;
        if (programs.TryGetValue(shader, out var p) && p.version == shader.version) return p.failed ? null : p;
        // The shader has a new version, so the old program goes first. A failed entry owns no
        // program of its own to unload.
        if (p != null && !p.failed) RL.UnloadShader(p.shader);
        p = new Program { version = shader.version };
        // Stored before compiling, so that a failure is remembered under this version.
        programs[shader] = p;
        var sh = RL.LoadShaderFromMemory(shader.vertexSource, shader.fragmentSource);
        // raylib hands back its default program when compiling or linking fails, so that id counts
        // as failure just like 0.
        if (sh.Id == 0 || sh.Id == Rlgl.GetShaderIdDefault())
        {
            p.failed = true;
            Debug.LogError("Shader \"" + shader.name + "\" did not compile; its objects draw with the default program");
            return null;
        }
        p.shader = sh;
        // Slot 0 is where batched draws (blits, GL quads) put their texture, so only "_MainTex"
        // may sit there; every other sampler gets a slot of its own.
        int slot = 1;
        // Samplers other than "_MainTex" take SamplerSlots entries from index 1 on: the first gets
        // slot 1, the sixth slot 6, the seventh jumps the cube maps to slot 10 and the eighth gets
        // 11. A ninth ends the loop with a warning.
        foreach (var u in shader.uniforms.Where(u => u.type == "sampler2D"))
        {
            int loc = RL.GetShaderLocation(sh, u.name);
            // A uniform the GLSL compiler dropped as unused has a negative location. It is skipped
            // before a slot is taken, so it does not use one up.
            if (loc < 0) continue;
            int s;
            if (u.name == "_MainTex") s = 0;
            else if (slot < SamplerSlots.Length) s = SamplerSlots[slot++];
            else { Report("slots" + shader.name, "Shader \"" + shader.name + "\" has more samplers than can be bound"); break; }
            // DrawMesh binds map number s to the location stored at this index, so this write is
            // what connects the sampler to its slot. Locs is a pointer, so copies of the struct
            // see it too.
            sh.Locs[(int)Raylib_cs.ShaderLocationIndex.MapAlbedo + s] = loc;
            p.samplers.Add((u.name, s, loc));
        }
        foreach (var u in shader.uniforms)
        {
            if (u.type == "sampler2D" || BuiltIns.Contains(u.name)) continue;
            int loc = RL.GetShaderLocation(sh, u.name);
            if (loc < 0) continue;
            var feed = FeedOf(u.name);
            // For a texel size the texture's name is kept as well: "_MainTex_TexelSize" is stored
            // with "_MainTex".
            p.values.Add((u.name, u.type, loc, feed, feed == Feed.TexelSize ? u.name[..^"_TexelSize".Length] : null));
        }
        p.shader = sh;
        return p;
    }

    /// Compiles a shader now so its first draw does not stall a frame.
    public void Warm(Engine.Shader shader) => GetProgram(shader);

    /// <summary>
    /// Sends the full list for every draw, because a GL program keeps its uniform values and
    /// several materials may share it: a skipped value would be the previous material's. The pass
    /// is null outside cameras, and mainTex is the source of a blit, which the material does not
    /// hold.
    /// </summary>
    void SetValues(Program p, Material m, CameraPass pass, Texture mainTex = null)
    {
        foreach (var (name, type, loc, feed, texName) in p.values)
        {
            Vector4 v;
            switch (feed)
            {
                // The blit source wins for "_MainTex", then the material's texture, then the
                // global one.
                case Feed.TexelSize:
                {
                    // "<texture>_TexelSize" = (1 / width, 1 / height, width, height) of that texture.
                    Texture t = texName == "_MainTex" && mainTex != null ? mainTex : m != null ? m.GetTexture(texName) : null;
                    if (t == null) t = Engine.Shader.GetGlobalTexture(texName);
                    // A 256 by 128 texture gives (1/256, 1/128, 256, 128), and a missing one gives
                    // zeros. The lower bound of 1 prevents a division by zero.
                    v = t == null ? default : new Vector4(1f / Math.Max(1, t.width), 1f / Math.Max(1, t.height), t.width, t.height);
                    break;
                }
                // A direction has w = 0, whereas the camera position below has w = 1. Without a
                // pass these cases do not match and the default looks the name up like an ordinary
                // property.
                case Feed.LightDir when pass != null: v = new Vector4(pass.lightDirection.x, pass.lightDirection.y, pass.lightDirection.z, 0f); break;
                case Feed.LightColor when pass != null: v = ColorVec(pass.lightColor); break;
                case Feed.Ambient when pass != null: v = ColorVec(pass.ambient); break;
                case Feed.ClipPlanes when pass != null:
                    // Near, far, 1 / far and 0: planes at 0.5 and 100 give (0.5, 100, 0.01, 0). A
                    // far plane of zero gives 0 as its inverse instead of infinity.
                    v = new Vector4(pass.nearClip, pass.farClip, pass.farClip != 0 ? 1f / pass.farClip : 0f, 0f); break;
                case Feed.CameraPos when pass != null: v = new Vector4(pass.cameraPosition.x, pass.cameraPosition.y, pass.cameraPosition.z, 1f); break;
                default: v = Lookup(m, name); break;
            }
            Upload(p.shader, loc, type, v);
        }
    }

    static Vector4 ColorVec(Color c) => new(c.r, c.g, c.b, c.a);

    // Material first, then the globals, then zero (white for the main colour).
    static Vector4 Lookup(Material m, string name)
    {
        // Within the material the order is colours, vectors, floats, and any of them beats a
        // global of the same name. A float is copied into all four components, so it also serves a
        // vector uniform.
        if (m != null)
        {
            if (m.colors.TryGetValue(name, out var c)) return ColorVec(c);
            if (m.vectors.TryGetValue(name, out var vv)) return vv;
            if (m.floats.TryGetValue(name, out var f)) return new Vector4(f, f, f, f);
        }
        if (Engine.Shader.globalColors.TryGetValue(name, out var gc)) return ColorVec(gc);
        if (Engine.Shader.globalVectors.TryGetValue(name, out var gv)) return gv;
        if (Engine.Shader.globalFloats.TryGetValue(name, out var gf)) return new Vector4(gf, gf, gf, gf);
        return name == "_Color" ? new Vector4(1, 1, 1, 1) : default;
    }

    /// <summary>
    /// Sends as many components as the GLSL type takes. A type not listed here, such as a matrix,
    /// is left untouched. The stackalloc buffers last until this method returns, so they do not
    /// pile up over the loop in SetValues.
    /// </summary>
    static void Upload(RlShader sh, int loc, string type, Vector4 v)
    {
        switch (type)
        {
            case "float": { float f = v.x; RL.SetShaderValue(sh, loc, &f, Raylib_cs.ShaderUniformDataType.Float); break; }
            case "int":
            // Rounded, not truncated, so a 2.9999 left by float arithmetic arrives as 3.
            case "bool": { int i = (int)MathF.Round(v.x); RL.SetShaderValue(sh, loc, &i, Raylib_cs.ShaderUniformDataType.Int); break; }
            case "vec2": { var a = stackalloc float[2] { v.x, v.y }; RL.SetShaderValue(sh, loc, a, Raylib_cs.ShaderUniformDataType.Vec2); break; }
            case "vec3": { var a = stackalloc float[3] { v.x, v.y, v.z }; RL.SetShaderValue(sh, loc, a, Raylib_cs.ShaderUniformDataType.Vec3); break; }
            case "vec4": { var a = stackalloc float[4] { v.x, v.y, v.z, v.w }; RL.SetShaderValue(sh, loc, a, Raylib_cs.ShaderUniformDataType.Vec4); break; }
        }
    }

    /// <summary>
    /// Looks in the material, then in the globals. White is the fallback because multiplying by it
    /// leaves a shader's colour unchanged.
    /// </summary>
    RlTexture SamplerTexture(Material m, string name)
    {
        Texture t = m != null ? m.GetTexture(name) : null;
        if (t == null) t = Engine.Shader.GetGlobalTexture(name);
        if (t == null) return WhiteTexture();
        return GpuTextureOf(t) ?? WhiteTexture();
    }

    /// The GPU texture behind an engine texture (a render target's colour buffer is used in place,
    /// so the GUI can show a camera's image without a read-back).
    internal RlTexture? GpuTextureOf(Texture t)
    {
        // The handle is good only until the target is resized or released, because Target then
        // frees the buffer; ask again for each use.
        if (t is RenderTexture rt) return Target(rt).Texture;
        if (t is Texture2D t2) return Gpu(t2);
        return null;
    }

    // ------------------------------------------------------------------ textures

    RlTexture Gpu(Texture2D tex)
    {
        if (!textures.TryGetValue(tex, out var g)) textures[tex] = g = new GpuTexture();
        // The usual path: an unchanged version costs one dictionary lookup and no upload.
        if (g.version == tex.version && g.texture.Id != 0) return g.texture;
        var pixels = tex.RawPixels;
        fixed (Color32* data = pixels)
        {
            // The same size overwrites the pixels in place and keeps the texture id; another size
            // needs a new GL texture, so the old one is deleted first.
            if (g.texture.Id != 0 && g.texture.Width == tex.width && g.texture.Height == tex.height)
                RL.UpdateTexture(g.texture, data);
            else
            {
                if (g.texture.Id != 0) Rlgl.UnloadTexture(g.texture.Id);
                uint id = Rlgl.LoadTexture(data, tex.width, tex.height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
                g.texture = new RlTexture { Id = id, Width = tex.width, Height = tex.height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
            }
        }
        // Filter and wrap go to the GPU together with the pixels, so a change to them takes effect
        // here only when the version changes as well.
        ApplySampling(g.texture, tex);
        g.version = tex.version;
        return g.texture;
    }

    /// <summary>
    /// Filter modes not named here become bilinear, and wrap modes not named here become repeat.
    /// </summary>
    static void ApplySampling(RlTexture t, Texture tex)
    {
        RL.SetTextureFilter(t, tex.filterMode switch
        {
            FilterMode.Point => Raylib_cs.TextureFilter.Point,
            FilterMode.Trilinear => Raylib_cs.TextureFilter.Trilinear,
            _ => Raylib_cs.TextureFilter.Bilinear,
        });
        RL.SetTextureWrap(t, tex.wrapMode switch
        {
            TextureWrapMode.Clamp => Raylib_cs.TextureWrap.Clamp,
            TextureWrapMode.Mirror => Raylib_cs.TextureWrap.MirrorRepeat,
            TextureWrapMode.MirrorOnce => Raylib_cs.TextureWrap.MirrorClamp,
            _ => Raylib_cs.TextureWrap.Repeat,
        });
    }

    internal RlRenderTexture Target(RenderTexture rt)
    {
        // A target is reused as long as its size matches. A size change makes a new one, and the
        // old picture is lost.
        if (targets.TryGetValue(rt, out var t) && t.Texture.Width == rt.width && t.Texture.Height == rt.height) return t;
        // Id 0 means the lookup found nothing; otherwise this is the buffer of the former size.
        if (t.Id != 0) RL.UnloadRenderTexture(t);
        t = RL.LoadRenderTexture(rt.width, rt.height);
        ApplySampling(t.Texture, rt);
        targets[rt] = t;
        return t;
    }

    public void UploadTexture(Texture2D texture)
    {
        if (texture == null) return;
        Gpu(texture);
    }

    public void CreateRenderTexture(RenderTexture texture)
    {
        if (texture != null) Target(texture);
    }

    public void ReleaseTexture(Texture texture)
    {
        // Queued quads may still use the target's texture, so they are drawn before it is freed.
        // An object that was never uploaded has no entry and nothing happens; one used again after
        // its release is simply created anew.
        if (texture is RenderTexture rt && targets.Remove(rt, out var t)) { Rlgl.DrawRenderBatchActive(); RL.UnloadRenderTexture(t); }
        if (texture is Texture2D t2 && textures.Remove(t2, out var g) && g.texture.Id != 0) Rlgl.UnloadTexture(g.texture.Id);
    }

    public void ReleaseMesh(Mesh mesh)
    {
        if (mesh != null && meshes.Remove(mesh, out var g)) Unload(g);
    }

    static void Unload(GpuMesh g)
    {
        foreach (var list in g.chunks)
            foreach (var chunk in list)
            {
                // The loop variable is read-only, so a copy is taken whose index pointer can be
                // cleared. Freeing the shared marker along with one chunk would leave the other
                // chunks pointing at freed memory.
                var m = chunk;
                if (m.Indices == IndexedMarker) m.Indices = null;
                RL.UnloadMesh(m);
            }
    }

    // What uploaded chunks hold as their index pointer once their CPU indices are freed.
    static readonly ushort* IndexedMarker = (ushort*)RL.MemAlloc(3 * sizeof(ushort));

    // Frees what belongs to destroyed engine objects, a few times a second at most.
    void Sweep()
    {
        // Runs on every 120th call: about every two seconds for one camera at 60 frames per
        // second, twice a second for four.
        if (++sweepCounter < 120) return;
        sweepCounter = 0;
        // The engine object's own truth test is false once it has been destroyed. ToList finishes
        // the enumeration before ReleaseMesh removes entries from the same dictionary.
        foreach (var m in meshes.Keys.Where(k => !k).ToList()) ReleaseMesh(m);
        foreach (var t in textures.Keys.Where(k => !k).ToList()) ReleaseTexture(t);
        foreach (var t in targets.Keys.Where(k => !k).ToList()) ReleaseTexture(t);
    }

    // ------------------------------------------------------------------ meshes

    GpuMesh GetMesh(Mesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var g) && g.version == mesh.version) return g;
        // There is no partial update: a new version throws away all chunks and builds them again.
        if (g != null) Unload(g);
        g = new GpuMesh { version = mesh.version, chunks = new List<RlMesh>[mesh.subMeshCount] };
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            g.chunks[s] = new List<RlMesh>();
            if (mesh.HasInvalidIndices(s))
            {
                // The empty list is cached with the rest, so this error appears once per mesh
                // version, not once per frame.
                Debug.LogError("Mesh \"" + mesh.name + "\" submesh " + s + " has indices outside its " + mesh.vertexCount + " vertices; not drawn");
                continue;
            }
            BuildChunks(mesh, s, g.chunks[s]);
        }
        meshes[mesh] = g;
        return g;
    }

    // raylib indexes with 16 bits, so a submesh is cut into chunks of at most 65535 vertices,
    // each holding only the vertices its triangles use.
    static void BuildChunks(Mesh mesh, int submesh, List<RlMesh> output)
    {
        var tris = mesh.TriangleSpan(submesh);
        var verts = mesh.VertexSpan;
        var normals = mesh.NormalSpan;
        var uvs = mesh.UvSpan;
        var colors = mesh.ColorSpan;
        // An optional array counts only if it has one entry per vertex. Missing normals and
        // texture coordinates are written as zeros; missing colours are left out, and raylib then
        // supplies white.
        bool hasNormals = normals.Length == verts.Length, hasUv = uvs.Length == verts.Length, hasColors = colors.Length == verts.Length;
        // Maps a mesh vertex to its number in the current chunk; order is the reverse, listing the
        // mesh vertex for each chunk number.
        var remap = new Dictionary<int, int>();
        var order = new List<int>();
        var indices = new List<ushort>();
        // Turns the collected triangles into one uploaded raylib mesh and empties the lists for
        // the next chunk. The spans come in as parameters because a local function cannot capture
        // them.
        void Flush(List<RlMesh> outList, ReadOnlySpan<Vector3> v, ReadOnlySpan<Vector3> n, ReadOnlySpan<Vector2> uv, ReadOnlySpan<Color> c)
        {
            if (indices.Count == 0) return;
            var m = new RlMesh { VertexCount = order.Count, TriangleCount = indices.Count / 3 };
            // These buffers come from raylib's allocator because MemFree below has to release them
            // with the same one.
            m.Vertices = (float*)RL.MemAlloc((uint)(order.Count * 3 * sizeof(float)));
            m.Normals = (float*)RL.MemAlloc((uint)(order.Count * 3 * sizeof(float)));
            m.TexCoords = (float*)RL.MemAlloc((uint)(order.Count * 2 * sizeof(float)));
            if (hasColors) m.Colors = (byte*)RL.MemAlloc((uint)(order.Count * 4));
            m.Indices = (ushort*)RL.MemAlloc((uint)(indices.Count * sizeof(ushort)));
            for (int i = 0; i < order.Count; i++)
            {
                int src = order[i];
                var p = v[src];
                m.Vertices[i * 3] = p.x; m.Vertices[i * 3 + 1] = p.y; m.Vertices[i * 3 + 2] = p.z;
                var nn = hasNormals ? n[src] : Vector3.zero;
                m.Normals[i * 3] = nn.x; m.Normals[i * 3 + 1] = nn.y; m.Normals[i * 3 + 2] = nn.z;
                var t = hasUv ? uv[src] : Vector2.zero;
                m.TexCoords[i * 2] = t.x; m.TexCoords[i * 2 + 1] = t.y;
                if (hasColors)
                {
                    var cc = c[src];
                    m.Colors[i * 4] = B(cc.r); m.Colors[i * 4 + 1] = B(cc.g); m.Colors[i * 4 + 2] = B(cc.b); m.Colors[i * 4 + 3] = B(cc.a);
                }
            }
            for (int i = 0; i < indices.Count; i++) m.Indices[i] = indices[i];
            // False asks for static buffers: a changed mesh is rebuilt as new chunks, not written
            // into these.
            RL.UploadMesh(ref m, false);
            // The GPU holds the vertex data now and the engine mesh keeps its own arrays, so the
            // CPU copy goes. DrawMesh reads only the buffers, but tells indexed meshes by a
            // non-null index pointer: the indices go too, and every chunk points at one shared
            // marker instead (taken off again before UnloadMesh, which would free it).
            RL.MemFree(m.Vertices); m.Vertices = null;
            RL.MemFree(m.Normals); m.Normals = null;
            RL.MemFree(m.TexCoords); m.TexCoords = null;
            if (m.Colors != null) { RL.MemFree(m.Colors); m.Colors = null; }
            RL.MemFree(m.Indices); m.Indices = IndexedMarker;
            outList.Add(m);
            remap.Clear(); order.Clear(); indices.Clear();
        }
        // Leftover indices that make no full triangle are ignored: of seven, the last one is
        // dropped.
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            // Room for three new vertices keeps a triangle inside one chunk.
            if (order.Count > 65535 - 3) Flush(output, verts, normals, uvs, colors);
            for (int k = 0; k < 3; k++)
            {
                int src = tris[t + k];
                // A vertex already in the chunk is reused. Triangles 10 11 12 and 12 11 13 give
                // order 10, 11, 12, 13 and indices 0 1 2 2 1 3.
                if (!remap.TryGetValue(src, out var dst)) { dst = order.Count; remap[src] = dst; order.Add(src); }
                // The cast cannot overflow: a triangle starts with at most 65532 vertices in the
                // chunk, so the highest number it can add is 65534.
                indices.Add((ushort)dst);
            }
        }
        // Sends the last, partly filled chunk. With no triangles Flush returns at once and the
        // list stays empty.
        Flush(output, verts, normals, uvs, colors);
    }

    // ------------------------------------------------------------------ passes

    public void RenderCamera(CameraPass pass)
    {
        Sweep();
        // Whatever is still queued belongs to the previous framebuffer and matrices, so it has to
        // be drawn before they change.
        Rlgl.DrawRenderBatchActive();
        bool toTarget = pass.target != null;
        if (toTarget) RL.BeginTextureMode(Target(pass.target));
        int vx = (int)MathF.Round(pass.viewport.x), vy = (int)MathF.Round(pass.viewport.y);
        int vw = (int)MathF.Round(pass.viewport.width), vh = (int)MathF.Round(pass.viewport.height);
        // Comes after BeginTextureMode, which sets a viewport covering the whole target.
        Rlgl.Viewport(vx, vy, vw, vh);
        Clear(pass.clearFlags, pass.backgroundColor, vx, vy, vw, vh);

        Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
        // Saves the 2D projection for the pop at the end; the model-view matrix is not saved but
        // reset to identity there.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ToRl(pass.projection));
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ToRl(pass.view));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        // Worked out before the items, since DrawItem combines it with each object's own
        // handedness.
        passMirrors = PassMirrors(pass.projection, pass.view);

        foreach (var item in pass.items)
        {
            // One failing item must not stop the others or skip the state restoring below. The
            // warning is keyed by mesh name, so it is given once for that name.
            try { DrawItem(item, pass); }
            catch (Exception e) { Report("draw" + item.mesh.name, "Drawing \"" + item.renderer.name + "\" failed: " + e.Message); }
        }

        RestoreDrawState();
        // Anything queued during the pass must be drawn while the camera's matrices are still
        // loaded.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        // EndTextureMode puts the window's viewport back itself; a pass drawn straight to the
        // window has to do it by hand.
        if (toTarget) RL.EndTextureMode();
        else Rlgl.Viewport(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
    }

    static void Clear(CameraClearFlags flags, Color bg, int x, int y, int w, int h)
    {
        if (flags == CameraClearFlags.Nothing) return;
        // glClear ignores the viewport but obeys the scissor rectangle, so this keeps one camera's
        // clear from wiping the rest of the target.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        // Flags other than Nothing and Depth clear both buffers, using the background colour.
        if (flags == CameraClearFlags.Depth)
            glClear(GL_DEPTH_BUFFER_BIT);
        else
        {
            Rlgl.ClearColor(B(bg.r), B(bg.g), B(bg.b), B(bg.a));
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableScissorTest();
    }

    void DrawItem(DrawItem item, CameraPass pass)
    {
        var gpu = GetMesh(item.mesh);
        var model = ToRl(item.localToWorld);
        // Which GL face is the back one depends on the handedness of the whole transform.
        bool mirrored = passMirrors != IsMirroring(item.localToWorld);
        // The shorter of the two lengths decides, so submeshes without a shader entry are not
        // drawn. The materials array is read with the same index and must reach as far, though its
        // entries may be null.
        for (int s = 0; s < gpu.chunks.Length && s < item.shaders.Length; s++)
        {
            var shader = item.shaders[s];
            if (shader == null || gpu.chunks[s].Count == 0) continue;
            var mat = item.materials[s];
            var rm = DrawMaterial();
            var program = GetProgram(shader);
            if (program != null)
            {
                rm.Shader = program.shader;
                SetValues(program, mat, pass);
                // The maps are shared between draws, so textures of the previous submesh would
                // still be bound. DrawMesh skips maps whose texture id is 0; the count covers
                // slots 0 to 11.
                for (int i = 0; i < 12; i++) rm.Maps[i].Texture = default;
                foreach (var (name, slot, _) in program.samplers) rm.Maps[slot].Texture = SamplerTexture(mat, name);
            }
            else
            {
                // The default program: flat main colour, so a broken shader still shows its object.
                rm.Shader = new RlShader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
                for (int i = 0; i < 12; i++) rm.Maps[i].Texture = default;
                rm.Maps[0].Texture = WhiteTexture();
            }
            var c = mat != null ? mat.GetColor("_Color") : Color.white;
            // DrawMesh passes this colour on as colDiffuse. A custom program already receives
            // "_Color" through SetValues, so it gets white here and is not tinted twice; the
            // default program has only this colour.
            rm.Maps[0].Color = program != null ? new RlColor(255, 255, 255, 255) : new RlColor(B(c.r), B(c.g), B(c.b), B(c.a));
            ApplyState(shader, mat, mirrored);
            foreach (var chunk in gpu.chunks[s]) RL.DrawMesh(chunk, rm, model);
        }
    }

    /// <summary>
    /// The sign of the upper 3 by 3 determinant; translation plays no part. Scale (-1, 1, 1) gives
    /// -1 and mirrors, while (-1, -1, 1) gives 1 and is only a rotation.
    /// </summary>
    internal static bool IsMirroring(Matrix4x4 m) =>
        m.m00 * (m.m11 * m.m22 - m.m12 * m.m21) - m.m01 * (m.m10 * m.m22 - m.m12 * m.m20) + m.m02 * (m.m10 * m.m21 - m.m11 * m.m20) < 0f;

    const int CullFront = 0, CullBack = 1;

    // Set per pass: whether projection × view turns the winding around. The engine's faces are
    // clockwise seen from the front in its left-handed world; the view's z flip and the GL
    // projection's z flip (eye -z forward becomes NDC +z) make two mirrorings, so under an
    // ordinary camera the front faces stay clockwise on screen, which GL calls back faces.
    bool passMirrors;

    /// The GL face to cull so that the engine's back faces go: an ordinary camera and matrix
    /// keep the front faces clockwise on screen (GL's "front" is counter-clockwise).
    internal static int BackFaceFor(bool mirrored) => mirrored ? CullBack : CullFront;

    /// Whether a camera's projection × view mirrors (its determinant is negative).
    internal static bool PassMirrors(Matrix4x4 projection, Matrix4x4 view) => (projection * view).determinant < 0f;

    // Blend, depth write and culling from the shader, overridable by the material's
    // "_SrcBlend"/"_DstBlend"/"_ZWrite"/"_Cull" numbers (blend factors numbered as in the engine's
    // BlendMode; "_Cull" 2 culls back faces, as seen in the world, whatever the matrix's handedness).
    static void ApplyState(Engine.Shader shader, Material mat, bool mirrored = false)
    {
        // Both factors must be present; one alone is ignored and the shader's blend mode applies.
        if (mat != null && mat.floats.ContainsKey("_SrcBlend") && mat.floats.ContainsKey("_DstBlend"))
        {
            Rlgl.EnableColorBlend();
            // rlgl only stores the factors here; SetBlendMode with Custom puts them into force, so
            // it has to follow.
            Rlgl.SetBlendFactors(GlFactor(mat.GetInt("_SrcBlend")), GlFactor(mat.GetInt("_DstBlend")), GL_FUNC_ADD);
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.Custom);
        }
        else switch (shader.blend)
        {
            // The other cases turn blending on explicitly because an earlier submesh may have left
            // it off.
            case ShaderBlend.Off: Rlgl.DisableColorBlend(); break;
            case ShaderBlend.Additive: Rlgl.EnableColorBlend(); Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive); break;
            case ShaderBlend.Premultiplied: Rlgl.EnableColorBlend(); Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply); break;
            default: Rlgl.EnableColorBlend(); Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha); break;
        }
        // A number in the material overrides the shader, zero included: "_ZWrite" 0 stops depth
        // writes even if the shader asks for them.
        bool zWrite = mat != null && mat.floats.ContainsKey("_ZWrite") ? mat.GetInt("_ZWrite") != 0 : shader.zWrite;
        if (zWrite) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
        // In the material only 2 turns culling on; any other number draws both sides.
        bool cull = mat != null && mat.floats.ContainsKey("_Cull") ? mat.GetInt("_Cull") == 2 : shader.cull;
        if (cull)
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(BackFaceFor(mirrored));
        }
        else Rlgl.DisableBackfaceCulling();
    }

    // Back to raylib's own 2D defaults, which the GUI drawing after the cameras expects.
    static void RestoreDrawState()
    {
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        // GL's depth clear obeys the depth mask, so a mask left off by a transparent item would
        // make the next camera's depth clear do nothing.
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Translates the engine's blend numbers to GL's. The pair 5 and 10 becomes 0x0302 and 0x0303,
    /// source alpha and one minus source alpha, which is ordinary transparency. An unknown number
    /// counts as one.
    /// </summary>
    static int GlFactor(int blendMode) => blendMode switch
    {
        0 => 0, 1 => 1, 2 => 0x0306, 3 => 0x0300, 4 => 0x0307, 5 => 0x0302,
        6 => 0x0301, 7 => 0x0304, 8 => 0x0305, 9 => 0x0308, 10 => 0x0303, _ => 1,
    };

    // ------------------------------------------------------------------ blits and immediate mode

    public void Blit(Texture source, RenderTexture destination, Material material, Rect? viewport)
    {
        if (source == null) return;
        var src = GpuTextureOf(source);
        // Null means the source is neither a Texture2D nor a RenderTexture, so there is nothing to
        // copy.
        if (src == null) return;
        Rlgl.DrawRenderBatchActive();
        int dw, dh;
        if (destination != null)
        {
            var t = Target(destination);
            RL.BeginTextureMode(t);
            dw = t.Texture.Width; dh = t.Texture.Height;
        }
        else
        {
            dw = RL.GetRenderWidth(); dh = RL.GetRenderHeight();
            Rlgl.Viewport(0, 0, dw, dh);
        }
        // Without a material, or with a shader that did not compile, the blit is a plain copy by
        // raylib's default program.
        var program = material != null ? GetProgram(material.shader) : null;
        // With blending off the source's alpha is written as it is and does not mix with what the
        // destination held.
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthTest();
        if (program != null)
        {
            RL.BeginShaderMode(program.shader);
            SetValues(program, material, null, source);
            // DrawTexturePro itself binds the source as the batch texture, which is what
            // "_MainTex" reads. The other bindings last only until the next flush, so the quad has
            // to be queued before one happens.
            foreach (var (name, slot, loc) in program.samplers)
                if (name != "_MainTex") RL.SetShaderValueTexture(program.shader, loc, SamplerTexture(material, name));
        }
        var s = src.Value;
        // Texture rows start at the bottom, so the source is read with a negative height; the
        // 2D projection has its origin at the top, so a bottom-left viewport's y is turned over.
        var dest = viewport.HasValue
            ? new Raylib_cs.Rectangle(viewport.Value.x, dh - viewport.Value.y - viewport.Value.height, viewport.Value.width, viewport.Value.height)
            : new Raylib_cs.Rectangle(0, 0, dw, dh);
        // With a destination 600 high, a viewport at y 0 and 100 high becomes a rectangle at y
        // 500, the bottom strip.
        RL.DrawTexturePro(s, new Raylib_cs.Rectangle(0, 0, s.Width, -s.Height), dest,
            System.Numerics.Vector2.Zero, 0f, new RlColor(255, 255, 255, 255));
        if (program != null) RL.EndShaderMode();
        // The quad must really be drawn before blending comes back on and the destination is
        // unbound.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (destination != null) RL.EndTextureMode();
    }

    public void DrawImmediate(RenderTexture target, IReadOnlyList<GLBatch> batches)
    {
        if (batches == null || batches.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        int fw, fh;
        if (target != null)
        {
            var t = Target(target);
            RL.BeginTextureMode(t);
            fw = t.Texture.Width; fh = t.Texture.Height;
        }
        else { fw = RL.GetRenderWidth(); fh = RL.GetRenderHeight(); }
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
        Rlgl.PushMatrix();
        foreach (var b in batches)
        {
            var vp = b.viewport ?? new Rect(0, 0, fw, fh);
            int x = (int)MathF.Round(vp.x), y = (int)MathF.Round(vp.y), w = (int)MathF.Round(vp.width), h = (int)MathF.Round(vp.height);
            Rlgl.Viewport(x, y, w, h);
            // A clear travels in the list like a batch, so it takes effect between the draws
            // before and after it. It has no geometry, and the scissor limits it to its viewport.
            if (b.mode == GL.CLEAR)
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(x, y, w, h);
                if (b.clearColor)
                {
                    var c = b.clearValue;
                    Rlgl.ClearColor(B(c.r), B(c.g), B(c.b), B(c.a));
                }
                if (b.clearColor && b.clearDepth) Rlgl.ClearScreenBuffers();
                else if (b.clearColor) glClear(GL_COLOR_BUFFER_BIT);
                else if (b.clearDepth) glClear(GL_DEPTH_BUFFER_BIT);
                Rlgl.DisableScissorTest();
                continue;
            }
            Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
            // Each batch brings complete matrices, so those of the batch before are replaced, not
            // multiplied.
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(ToRl(b.projection));
            Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(ToRl(b.modelview));
            var m = b.material;
            // A "_ZTest" that is missing, 0 or 8 leaves the depth test off; a value such as 4
            // turns it on.
            bool depthTest = m != null && m.floats.ContainsKey("_ZTest") && m.GetInt("_ZTest") is > 0 and not 8;
            if (depthTest) Rlgl.EnableDepthTest(); else Rlgl.DisableDepthTest();
            if (m != null && m.shader != null) ApplyState(m.shader, m);
            else { Rlgl.EnableColorBlend(); Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha); }
            // Overrides the culling ApplyState may have just set, so immediate geometry shows from
            // both sides whatever its winding.
            Rlgl.DisableBackfaceCulling();
            // The material's own program draws the batch, fed its properties like a mesh; its
            // "_MainTex" rides on the batch texture, other samplers on extra texture units.
            var program = m != null ? GetProgram(m.shader) : null;
            // rlgl's white texture: a batch without a "_MainTex" sampler shows its plain vertex
            // colours.
            uint mainTex = Rlgl.GetTextureIdDefault();
            if (program != null)
            {
                RL.BeginShaderMode(program.shader);
                SetValues(program, m, null);
                foreach (var (name, _, loc) in program.samplers)
                {
                    var tex = SamplerTexture(m, name);
                    if (name == "_MainTex") mainTex = tex.Id;
                    else RL.SetShaderValueTexture(program.shader, loc, tex);
                }
            }
            Emit(b, mainTex);
            // rlgl uses the matrices, shader and blend state in force when it flushes, so each
            // batch is drawn before the next one changes them.
            Rlgl.DrawRenderBatchActive();
            if (program != null) RL.EndShaderMode();
        }
        RestoreDrawState();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        if (target != null) RL.EndTextureMode();
        else Rlgl.Viewport(0, 0, fw, fh);
    }

    static void Emit(GLBatch b, uint texture)
    {
        int n = b.vertices.Count;
        // Colour and texture coordinate come before the position, because Vertex3f stores a vertex
        // with the values current at that moment. The colour and uv lists must be as long as the
        // vertex list.
        void V(int i)
        {
            var c = b.colors[i];
            Rlgl.Color4f(c.r, c.g, c.b, c.a);
            Rlgl.TexCoord2f(b.uvs[i].x, b.uvs[i].y);
            Rlgl.Vertex3f(b.vertices[i].x, b.vertices[i].y, b.vertices[i].z);
        }
        Rlgl.SetTexture(texture);
        switch (b.mode)
        {
            case GL.LINES:
                Rlgl.Begin(Raylib_cs.DrawMode.Lines);
                // Takes vertices in pairs; an odd one at the end is dropped.
                for (int i = 0; i + 1 < n; i += 2) { V(i); V(i + 1); }
                break;
            case GL.LINE_STRIP:
                Rlgl.Begin(Raylib_cs.DrawMode.Lines);
                // Neighbouring segments share a vertex, so four vertices give three lines.
                for (int i = 0; i + 1 < n; i++) { V(i); V(i + 1); }
                break;
            case GL.TRIANGLES:
                Rlgl.Begin(Raylib_cs.DrawMode.Triangles);
                for (int i = 0; i + 2 < n; i += 3) { V(i); V(i + 1); V(i + 2); }
                break;
            case GL.TRIANGLE_STRIP:
                Rlgl.Begin(Raylib_cs.DrawMode.Triangles);
                // Each vertex after the second closes a triangle, so five give three. Their
                // winding alternates, which does not show because DrawImmediate has turned culling
                // off.
                for (int i = 0; i + 2 < n; i++) { V(i); V(i + 1); V(i + 2); }
                break;
            // Any other mode is drawn as quads; up to three leftover vertices are dropped.
            default:
                Rlgl.Begin(Raylib_cs.DrawMode.Quads);
                for (int i = 0; i + 3 < n; i += 4) { V(i); V(i + 1); V(i + 2); V(i + 3); }
                break;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // ------------------------------------------------------------------ read-back

    public Color32[] ReadPixels(RenderTexture source, int x, int y, int width, int height)
    {
        // A negative or zero size counts as empty and returns an empty array without touching GL.
        var result = new Color32[Math.Max(0, width) * Math.Max(0, height)];
        if (result.Length == 0) return result;
        // Draws still in the queue would otherwise be missing from the pixels read.
        Rlgl.DrawRenderBatchActive();
        if (source != null) Rlgl.EnableFramebuffer(Target(source).Id);
        else Rlgl.DisableFramebuffer();
        // Rows must follow each other without padding, as the array expects, whatever alignment
        // was set before.
        glPixelStorei(GL_PACK_ALIGNMENT, 1);
        // GL writes four bytes per pixel straight into the pinned array, so Color32 must be laid
        // out as r, g, b, a. Rows come bottom first, and x and y count from the lower left corner.
        fixed (Color32* p = result) glReadPixels(x, y, width, height, GL_RGBA, GL_UNSIGNED_BYTE, p);
        // Leaves the window's framebuffer bound, not whichever was bound before the call.
        if (source != null) Rlgl.DisableFramebuffer();
        return result;
    }

    public Color32[] CaptureScreen(out int width, out int height)
    {
        Rlgl.DrawRenderBatchActive();
        var img = RL.LoadImageFromScreen();
        width = img.Width;
        height = img.Height;
        // A second native buffer beside the image. The garbage collector knows neither, so both
        // are released below once the pixels have been copied.
        var colors = RL.LoadImageColors(img);
        var result = new Color32[width * height];
        // The screen image starts at the top row; engine pixels start at the bottom.
        for (int row = 0; row < height; row++)
        {
            var srcRow = colors + (height - 1 - row) * width;
            for (int i = 0; i < width; i++)
            {
                // In an image three rows high, result row 0 is filled from image row 2.
                var c = srcRow[i];
                result[row * width + i] = new Color32(c.R, c.G, c.B, c.A);
            }
        }
        RL.UnloadImageColors(colors);
        RL.UnloadImage(img);
        return result;
    }
}
