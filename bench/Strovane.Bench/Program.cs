using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Engine;
using Platform.Raylib;
using Raylib_cs;
using Strovane;
using RL = Raylib_cs.Raylib;
using NMatrix = System.Numerics.Matrix4x4;
using RlMesh = Raylib_cs.Mesh;
using Color = Engine.Color;
using Color32 = Engine.Color32;

namespace Strovane.Bench;

/// Draws the demo model in the real window two ways and prints the median frame time of each:
/// the same visible meshes drawn by bare raylib calls with the same shader, and the full app
/// (engine frame, culling, material properties, picking camera on demand). Then the median cost
/// of one pick render with its read-back.
public static unsafe class Program
{
    [DllImport("libGL.so.1")] static extern IntPtr glGetString(int name);
    const int GL_RENDERER = 0x1F01;

    static int Arg(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
    }

    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        int frames = Arg(args, "--frames", 150), picks = Arg(args, "--picks", 300);
        int width = Arg(args, "--width", 1280), height = Arg(args, "--height", 800);
        if (args.Contains("--slides")) return SlideBench.Run(args, width, height, frames, picks);

        var window = RaylibPlatform.TryCreate(width, height, hidden: false, withAudio: false);
        if (window == null) return 1;
        window.TargetFps = 0;
        // The app's built-in databases, shaders and hooks, as the app's own start installs them.
        AppModules.Install();
        World.Init(window);
        var scripts = FirstScene.Build();
        FirstScene.DisableStartup(scripts);     // the scenes are loaded below, by the benchmark
        var manager = scripts.GetComponent<QEV_ObjectManager>();
        var main = GameObject.Find("Main Camera").GetComponent<Camera>();
        // The whole standing body in view, the orbit camera held still so every frame draws the same view.
        var pivot = GameObject.Find("Main Camera Target");
        var orbit = pivot.GetComponent<CameraControl>();
        if (orbit) orbit.enabled = false;
        pivot.transform.position = new Vector3(0f, 0.9f, 0f);
        pivot.transform.rotation = Quaternion.identity;
        main.transform.localPosition = new Vector3(0f, 0f, -2.9f);
        World.Frame(1f / 60f);

        if (!LoadDemo(manager)) { Console.Error.WriteLine("the demo scenes did not load"); return 1; }
        var pass = RenderPipeline.BuildPass(main, EngineObject.FindObjectsOfType<Renderer>());
        int triangles = pass.items.Sum(i => i.mesh.triangles.Length / 3);
        Console.WriteLine($"scene: {Globals.allObjects.Count} structures registered, {pass.items.Count} meshes drawn, {triangles} triangles");

        var bare = new BareScene(pass);
        for (int i = 0; i < 30; i++) { bare.Frame(); World.Frame(1f / 60f); }    // shader and upload warm-up

        var bareTimes = new List<double>();
        var appTimes = new List<double>();
        var sw = new Stopwatch();
        // Interleaved blocks, so drift of the machine touches both alike.
        for (int block = 0; block < 3; block++)
        {
            for (int i = 0; i < frames / 3; i++) { sw.Restart(); bare.Frame(); bareTimes.Add(sw.Elapsed.TotalMilliseconds); }
            for (int i = 0; i < frames / 3; i++) { sw.Restart(); World.Frame(1f / 60f); appTimes.Add(sw.Elapsed.TotalMilliseconds); }
        }

        // One pick: the pointer over the skull, the on-demand picking camera rendered and read back.
        var skull = Globals.allObjects.TryGetValue("Skull", out var s) ? s : null;
        var screen = skull ? main.WorldToScreenPoint(skull.GetComponent<Renderer>().bounds.center) : new Vector3(width / 2f, height / 2f, 0f);
        RL.SetMousePosition((int)screen.x, RL.GetScreenHeight() - (int)screen.y);
        World.Frame(1f / 60f);
        var pickCam = GameObject.Find("Rle Camera").GetComponent<Camera>();
        var rle = pickCam.GetComponent<RleCamera>();
        for (int i = 0; i < 10; i++) pickCam.Render();
        var pickTimes = new List<double>();
        Color last = default;
        for (int i = 0; i < picks; i++)
        {
            sw.Restart();
            pickCam.Render();
            last = rle.getPixelCol();
            pickTimes.Add(sw.Elapsed.TotalMilliseconds);
        }
        bool pickOk = skull && (Color32)last == (Color32)skull.GetComponent<SelectionScript>().rleColour;

        double bareMedian = Median(bareTimes), appMedian = Median(appTimes), pickMedian = Median(pickTimes);
        Console.WriteLine($"machine: {Environment.ProcessorCount} cores, {CpuModel()}, GL renderer {Marshal.PtrToStringAnsi(glGetString(GL_RENDERER))}, window {RL.GetScreenWidth()}x{RL.GetScreenHeight()}");
        Console.WriteLine($"bare raylib draw: median {F(bareMedian)} ms over {bareTimes.Count} frames");
        Console.WriteLine($"full app frame:   median {F(appMedian)} ms over {appTimes.Count} frames");
        Console.WriteLine($"ratio app / bare: {F(appMedian / bareMedian)} (target at most 1.25)");
        Console.WriteLine($"pick render + read-back: median {F(pickMedian)} ms over {picks} picks (target under 3 ms); colour under the pointer {(pickOk ? "is the skull's ID colour" : "NOT the skull's ID colour")}");
        bare.Dispose();
        window.Shutdown();
        return pickOk ? 0 : 3;
    }

    static string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);

    static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        int n = sorted.Count;
        return n == 0 ? double.NaN : n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    static string CpuModel()
    {
        try
        {
            var line = File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal));
            return line == null ? "unknown CPU" : line[(line.IndexOf(':') + 1)..].Trim();
        }
        catch (IOException) { return "unknown CPU"; }
    }

    static bool LoadDemo(QEV_ObjectManager manager)
    {
        string[] scenes = { "Skeleton", "Muscles", "Organs", "Vessels", "Nerves" };
        int done = 0;
        foreach (var name in scenes) manager.StartCoroutine(GltfSceneLoader.Load(name, _ => done++));
        for (int i = 0; i < 5000 && done < scenes.Length; i++) { Thread.Sleep(2); World.Frame(1f / 60f); }
        for (int i = 0; i < 3; i++) World.Frame(1f / 60f);
        return done == scenes.Length && EngineObject.FindObjectsOfType<InitialiseSubScene>().All(x => x.registered);
    }

    /// The same meshes, matrices, shader and uniforms as the app's main pass, drawn with raylib alone.
    sealed class BareScene : IDisposable
    {
        readonly CameraPass pass;
        readonly List<(RlMesh mesh, NMatrix model, Color colour, Color emission)> draws = new();
        readonly Raylib_cs.Shader shader;
        readonly Raylib_cs.Material material;
        readonly int locColor, locEmission, locLightDir, locLightColor, locAmbient;

        public BareScene(CameraPass pass)
        {
            this.pass = pass;
            var lit = Engine.Shader.Find(GltfSceneLoader.LitShaderName);
            shader = RL.LoadShaderFromMemory(lit.vertexSource, lit.fragmentSource);
            locColor = RL.GetShaderLocation(shader, "_Color");
            locEmission = RL.GetShaderLocation(shader, "_Emission");
            locLightDir = RL.GetShaderLocation(shader, "_LightDir");
            locLightColor = RL.GetShaderLocation(shader, "_LightColor");
            locAmbient = RL.GetShaderLocation(shader, "_AmbientColor");
            shader.Locs[(int)ShaderLocationIndex.MapAlbedo] = RL.GetShaderLocation(shader, "_MainTex");
            material = RL.LoadMaterialDefault();
            material.Shader = shader;
            foreach (var item in pass.items)
            {
                var model = ToRl(item.localToWorld);
                for (int s = 0; s < item.mesh.subMeshCount; s++)
                {
                    var m = item.materials[Math.Min(s, item.materials.Length - 1)];
                    foreach (var chunk in Upload(item.mesh, s))
                        draws.Add((chunk, model, m != null ? m.color : Color.white, m != null ? m.GetColor("_Emission") : Color.black));
                }
            }
        }

        static NMatrix ToRl(Engine.Matrix4x4 m) => new(
            m.m00, m.m01, m.m02, m.m03, m.m10, m.m11, m.m12, m.m13,
            m.m20, m.m21, m.m22, m.m23, m.m30, m.m31, m.m32, m.m33);

        static IEnumerable<RlMesh> Upload(Engine.Mesh mesh, int submesh)
        {
            var tris = mesh.GetTriangles(submesh);
            var v = mesh.vertices; var n = mesh.normals; var uv = mesh.uv;
            var chunks = new List<RlMesh>();
            var remap = new Dictionary<int, int>();
            var order = new List<int>();
            var idx = new List<ushort>();
            void Flush()
            {
                if (idx.Count == 0) return;
                var r = new RlMesh { VertexCount = order.Count, TriangleCount = idx.Count / 3 };
                r.Vertices = (float*)RL.MemAlloc((uint)(order.Count * 12));
                r.Normals = (float*)RL.MemAlloc((uint)(order.Count * 12));
                r.TexCoords = (float*)RL.MemAlloc((uint)(order.Count * 8));
                r.Indices = (ushort*)RL.MemAlloc((uint)(idx.Count * 2));
                for (int i = 0; i < order.Count; i++)
                {
                    int k = order[i];
                    r.Vertices[i * 3] = v[k].x; r.Vertices[i * 3 + 1] = v[k].y; r.Vertices[i * 3 + 2] = v[k].z;
                    var nn = n.Length == v.Length ? n[k] : Vector3.zero;
                    r.Normals[i * 3] = nn.x; r.Normals[i * 3 + 1] = nn.y; r.Normals[i * 3 + 2] = nn.z;
                    var t = uv.Length == v.Length ? uv[k] : Vector2.zero;
                    r.TexCoords[i * 2] = t.x; r.TexCoords[i * 2 + 1] = t.y;
                }
                for (int i = 0; i < idx.Count; i++) r.Indices[i] = idx[i];
                RL.UploadMesh(ref r, false);
                chunks.Add(r);
                remap.Clear(); order.Clear(); idx.Clear();
            }
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                if (order.Count > 65532) Flush();
                for (int k = 0; k < 3; k++)
                {
                    if (!remap.TryGetValue(tris[t + k], out var d)) { d = order.Count; remap[tris[t + k]] = d; order.Add(tris[t + k]); }
                    idx.Add((ushort)d);
                }
            }
            Flush();
            return chunks;
        }

        static void Set(Raylib_cs.Shader sh, int loc, float x, float y, float z, float w)
        {
            if (loc < 0) return;
            var a = stackalloc float[4] { x, y, z, w };
            RL.SetShaderValue(sh, loc, a, ShaderUniformDataType.Vec4);
        }

        public void Frame()
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            var bg = pass.backgroundColor;
            Rlgl.ClearColor((byte)(bg.r * 255), (byte)(bg.g * 255), (byte)(bg.b * 255), 255);
            Rlgl.ClearScreenBuffers();
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(ToRl(pass.projection));
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(ToRl(pass.view));
            Rlgl.EnableDepthTest();
            Rlgl.DisableBackfaceCulling();
            var l = pass.lightDirection;
            if (locLightDir >= 0) { var a = stackalloc float[3] { l.x, l.y, l.z }; RL.SetShaderValue(shader, locLightDir, a, ShaderUniformDataType.Vec3); }
            Set(shader, locLightColor, pass.lightColor.r, pass.lightColor.g, pass.lightColor.b, 1f);
            Set(shader, locAmbient, pass.ambient.r, pass.ambient.g, pass.ambient.b, 1f);
            foreach (var (mesh, model, colour, emission) in draws)
            {
                Set(shader, locColor, colour.r, colour.g, colour.b, colour.a);
                Set(shader, locEmission, emission.r, emission.g, emission.b, emission.a);
                RL.DrawMesh(mesh, material, model);
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.DisableDepthTest();
            RL.EndDrawing();
        }

        public void Dispose()
        {
            foreach (var d in draws) RL.UnloadMesh(d.mesh);
            RL.UnloadShader(shader);
        }
    }
}
