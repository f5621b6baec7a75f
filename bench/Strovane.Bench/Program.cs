using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Platform.Raylib;
using Raylib_cs;
using Strovane;
using RL = Raylib_cs.Raylib;
using NMatrix = System.Numerics.Matrix4x4;
using RlMesh = Raylib_cs.Mesh;
using Color = Engine.Color;
using Color32 = Engine.Color32;
using static Strovane.Bench.BenchStats;

namespace Strovane.Bench;

/// Measures what a user sees: the real start-up runs (loading screen, the content scenes, the
/// default view), optionally with N x the structures (`--scale N` loads renamed copies of the
/// content scenes beside the originals, registered like them). Then, in that view: the median
/// app frame against a bare raylib draw of the same meshes with the same shader, uniforms and
/// face culling; the main camera's culling; one pick with read-back (checked against the full
/// ID render); and the peak memory against a bare raylib program (`--bare`, run as a child
/// process) that loads and draws the same content files.
public static unsafe class Program
{
    [DllImport("libGL.so.1")] static extern IntPtr glGetString(int name);
    const int GL_RENDERER = 0x1F01;

    static string StrArg(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (args.Contains("--main-screen")) return MainScreenBench.Run(args);
        if (args.Contains("--views")) return ViewsBench.Run(args);
        if (args.Contains("--render-modes")) return RenderModesBench.Run(args);
        if (args.Contains("--markup")) return MarkupBench.Run(args);
        if (args.Contains("--zoom-speed")) return ZoomSpeedBench.Run(args);
        if (args.Contains("--history")) return HistoryBench.Run(args);
        if (args.Contains("--language")) return LanguageBench.Run(args);
        if (args.Contains("--view-cube")) return ViewCubeBench.Run(args);
        var bareSpec = StrArg(args, "--bare");
        if (bareSpec != null) return BareProgram.Run(bareSpec, Arg(args, "--frames", 150));
        int frames = Arg(args, "--frames", 150), picks = Arg(args, "--picks", 300), scale = Arg(args, "--scale", 1);
        int cullLoops = Arg(args, "--cull-loops", 200);
        int width = Arg(args, "--width", 1280), height = Arg(args, "--height", 800);
        if (args.Contains("--slides")) return SlideBench.Run(args, width, height, frames, picks);
        if (args.Contains("--richtext")) return RichTextBench.Run(frames, args.Contains("--tray") || args.Contains("--tray-hole"), args.Contains("--tray-hole"));

        // The content scenes and their renamed copies, in a data folder of the run's own.
        var data = PrepareData(scale, out var sceneNames);

        var window = RaylibPlatform.TryCreate(width, height, hidden: false, withAudio: false);
        if (window == null) return 1;
        window.TargetFps = 0;
        // The app's built-in databases, shaders and hooks, as the app's own start installs them.
        AppModules.Install();
        World.Init(window);
        Application.dataPath = data;
        var scripts = FirstScene.Build();
        var globals = scripts.GetComponent<Globals>();
        globals.vantaScenes = sceneNames.Select(n => new vantaScene(n)).ToArray();
        var clock = Stopwatch.StartNew();
        int loadingFrames = 0;
        bool aliased = scale == 1;
        while (!Globals.allLoaded && clock.Elapsed.TotalSeconds < 1800)
        {
            World.Frame(1f / 60f);
            loadingFrames++;
            // The copies are registered like the originals: once the codes database is read,
            // each copy's model name is given its original's code (so the same record and ID colour).
            if (!aliased && Globals.anatomyCodes.Count > 0)
            {
                foreach (var (model, code) in Globals.anatomyCodes.ToList())
                    for (int k = 2; k <= scale; k++) Globals.anatomyCodes[model + "_x" + k.ToString(CultureInfo.InvariantCulture)] = code;
                aliased = true;
            }
        }
        if (!Globals.allLoaded) { Console.Error.WriteLine("start-up did not finish"); return 1; }
        // Let the loading screen and the camera's opening move finish, then hold the view still.
        for (int i = 0; i < 240; i++) World.Frame(1f / 60f);
        var main = GameObject.Find("Main Camera").GetComponent<Camera>();
        var orbit = GameObject.Find("Main Camera Target").GetComponent<CameraControl>();
        if (orbit) orbit.enabled = false;
        // The default view names only the original structures; each copy is shown as its original is.
        int shownCopies = 0;
        foreach (var (name, go) in Globals.allObjects.ToList())
        {
            int cut = name.LastIndexOf("_x", StringComparison.Ordinal);
            if (cut < 0 || !go || !Globals.allObjects.TryGetValue(name[..cut], out var original) || !original) continue;
            if (original.activeSelf && !go.activeSelf) { go.SetActive(true); shownCopies++; }
        }
        for (int i = 0; i < 3; i++) World.Frame(1f / 60f);
        if (scale > 1) Console.WriteLine($"copies shown as their originals are: {shownCopies} switched on");
        Console.WriteLine($"start-up: {loadingFrames} frames, {clock.Elapsed.TotalSeconds:0.0} s until loaded ({sceneNames.Count} content scenes)");

        var pass = RenderPipeline.BuildPass(main);
        var items = pass.items.ToList();      // the camera reuses its list
        int triangles = items.Sum(i => i.mesh.triangles.Length / 3);
        Console.WriteLine($"scene: x{scale}, {Globals.allObjects.Count} structures registered, {EngineObject.FindObjectsOfType<Renderer>().Length} live renderers, {items.Count} meshes drawn, {triangles} triangles");

        // The app's own peak, before this process also holds the bare draw's copy of the meshes.
        long appPeak = PeakBytes();
        var gcInfo = GC.GetGCMemoryInfo();
        Console.WriteLine($"managed heap after loading: {Mb(gcInfo.HeapSizeBytes)} MB ({Mb(GC.GetTotalMemory(false))} MB live or not yet collected, {Mb(gcInfo.FragmentedBytes)} MB fragmented); resident {Mb(CurrentBytes())} MB");
        var bare = new BareScene(pass, items);
        for (int i = 0; i < 30; i++) { bare.Frame(); World.Frame(1f / 60f); }    // shader and upload warm-up
        bare.drawing.Reset();

        var bareTimes = new List<double>();
        var appTimes = new List<double>();
        var sceneTimes = new List<double>();
        var sw = new Stopwatch();
        // The main screen's GUI (toolbars, trays, the quick-start guide while it shows) is drawn
        // over the 3D view; the app's frame is also timed with the main screen switched off, the
        // same 3D frame the bare program draws.
        var ui = scripts.GetComponent<QEV_UImain>();
        // Where the app's frame goes: its render step (cameras), GUI step, and the rest (input,
        // scripts, routines, present), for the frames without the main screen.
        var renderStep = World.RenderStep;
        var renderSw = new Stopwatch();
        bool timing = false;
        if (renderStep != null) World.RenderStep = () => { if (timing) renderSw.Start(); try { renderStep(); } finally { renderSw.Stop(); } };
        var guiStep = World.GuiStep;
        var guiSw = new Stopwatch();
        if (guiStep != null) World.GuiStep = () => { if (timing) guiSw.Start(); try { guiStep(); } finally { guiSw.Stop(); } };
        // Interleaved blocks, so drift of the machine touches each way alike.
        const int blocks = 6;
        for (int block = 0; block < blocks; block++)
        {
            for (int i = 0; i < frames / blocks; i++) { sw.Restart(); bare.Frame(); bareTimes.Add(sw.Elapsed.TotalMilliseconds); }
            for (int i = 0; i < frames / blocks; i++) { sw.Restart(); World.Frame(1f / 60f); appTimes.Add(sw.Elapsed.TotalMilliseconds); }
            if (ui) ui.enabled = false;
            for (int i = 0; i < 3; i++) World.Frame(1f / 60f);
            timing = true;
            for (int i = 0; i < frames / blocks; i++) { sw.Restart(); World.Frame(1f / 60f); sceneTimes.Add(sw.Elapsed.TotalMilliseconds); }
            timing = false;
            if (ui) ui.enabled = true;
            for (int i = 0; i < 3; i++) World.Frame(1f / 60f);
        }

        // Main-camera culling: the index query and the pass building, the camera moved a little
        // each time as an orbit would (the structures stay put, so the tree is not refitted).
        var cullTimes = new List<double>();
        var upkeepBefore = RenderPipeline.IndexUpkeep;
        var camT = main.transform;
        var home = camT.localPosition;
        for (int i = 0; i < cullLoops; i++)
        {
            camT.localPosition = home + new Vector3(0.001f * (i % 7), 0f, 0f);
            sw.Restart();
            RenderPipeline.BuildPass(main);
            cullTimes.Add(sw.Elapsed.TotalMilliseconds);
        }
        var upkeep = RenderPipeline.IndexUpkeep;
        var cullUpkeep = (upkeep.rebuilds - upkeepBefore.rebuilds, upkeep.fullRefits - upkeepBefore.fullRefits, upkeep.movedRefits - upkeepBefore.movedRefits);
        camT.localPosition = home;
        World.Frame(1f / 60f);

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
        var pickPass = RenderPipeline.BuildPass(pickCam).items;
        int pickTriangles = pickPass.Sum(i => i.mesh.triangles.Length / 3);
        // The same pick culled to the pixel's frustum only: no depth pass along its ray, whole meshes.
        pickCam.depthPrefilter = false;
        pickCam.triangleSubsets = false;
        var boundsOnlyTimes = new List<double>();
        Color boundsOnly = default;
        for (int i = 0; i < picks; i++)
        {
            sw.Restart();
            pickCam.Render();
            boundsOnly = rle.getPixelCol();
            boundsOnlyTimes.Add(sw.Elapsed.TotalMilliseconds);
        }
        var boundsOnlyPass = RenderPipeline.BuildPass(pickCam).items;
        int boundsOnlyDrawn = boundsOnlyPass.Count, boundsOnlyTriangles = boundsOnlyPass.Sum(i => i.mesh.triangles.Length / 3);
        pickCam.depthPrefilter = true;
        pickCam.triangleSubsets = true;
        // The same pick with every structure drawn: the pre-filter must not change the answer.
        RenderPipeline.FrustumCulling = false;
        sw.Restart();
        pickCam.Render();
        double fullPick = sw.Elapsed.TotalMilliseconds;
        var full = rle.getPixelCol();
        RenderPipeline.FrustumCulling = true;
        bool pickOk = (Color32)last == (Color32)full && (Color32)boundsOnly == (Color32)full && (Color32)full != new Color32(0, 0, 0, 255);
        int pickDrawn = RenderPipeline.BuildPass(pickCam).items.Count;

        GlRenderer = Marshal.PtrToStringAnsi(glGetString(GL_RENDERER)) ?? "";
        var spec = WriteBareSpec(data, sceneNames, pass, bare.shaderSources);
        double bareDrawing = bare.drawing.Elapsed.TotalMilliseconds;
        bare.Dispose();
        window.Shutdown();
        var (barePeak, bareChildMedian) = RunBareChild(spec, frames);

        double bareMedian = Median(bareTimes), appMedian = Median(appTimes), pickMedian = Median(pickTimes), cullMedian = Median(cullTimes);
        Console.WriteLine($"machine: {Environment.ProcessorCount} cores, {CpuModel()}, GL renderer {GlRenderer}, window {width}x{height}");
        Console.WriteLine($"bare raylib draw: median {F(bareMedian)} ms over {bareTimes.Count} frames");
        Console.WriteLine($"full app frame:   median {F(appMedian)} ms over {appTimes.Count} frames");
        Console.WriteLine($"ratio app / bare: {F(appMedian / bareMedian)}");
        double sceneMedian = Median(sceneTimes);
        World.RenderStep = renderStep;
        World.GuiStep = guiStep;
        Console.WriteLine($"  of that frame, the render step: mean {F(renderSw.Elapsed.TotalMilliseconds / Math.Max(1, sceneTimes.Count))} ms, the GUI step {F(guiSw.Elapsed.TotalMilliseconds / Math.Max(1, sceneTimes.Count))} ms; the bare frame's clearing and drawing before its present: mean {F(bareDrawing / Math.Max(1, bareTimes.Count))} ms");
        Console.WriteLine($"app frame without the main screen's GUI: median {F(sceneMedian)} ms, ratio to bare {F(sceneMedian / bareMedian)}; the main screen over it: {F(appMedian - sceneMedian)} ms ({(ui && ui._showQuickStart ? "quick-start guide showing" : "guide closed")})");
        var cullSorted = cullTimes.OrderBy(t => t).ToList();
        Console.WriteLine($"main-camera culling + pass: median {F(cullMedian)} ms (tenth {F(cullSorted[cullSorted.Count / 10])}, ninetieth percentile {F(cullSorted[cullSorted.Count * 9 / 10])}; the index's rebuilds, full refits, moved refits during it: {cullUpkeep})");
        Console.WriteLine($"pick, frustum culling only: median {F(Median(boundsOnlyTimes))} ms ({boundsOnlyDrawn} meshes, {boundsOnlyTriangles} triangles drawn)");
        Console.WriteLine($"pick render + read-back: median {F(pickMedian)} ms over {picks} picks ({pickDrawn} meshes, {pickTriangles} triangles drawn; full ID render {F(fullPick)} ms); " +
                          (pickOk ? "same structure as the full ID render" : "NOT the full ID render's structure"));
        if (barePeak > 0)
            Console.WriteLine($"peak memory: app {Mb(appPeak)} MB, bare program {Mb(barePeak)} MB (its frame median {F(bareChildMedian)} ms), ratio {F((double)appPeak / barePeak)}");
        else
            Console.WriteLine($"peak memory: app {Mb(appPeak)} MB; the bare program gave no figure (it failed: see its output above)");
        return !pickOk ? 3 : barePeak > 0 ? 0 : 4;
    }

    static string GlRenderer = "";
    static string Mb(long bytes) => (bytes / 1048576.0).ToString("0", CultureInfo.InvariantCulture);

    /// The process's resident memory now (VmRSS).
    internal static long CurrentBytes() => StatusBytes("VmRSS:");

    /// The process's peak resident memory (VmHWM).
    internal static long PeakBytes() => StatusBytes("VmHWM:");

    // A size line of /proc/self/status, in bytes (0 where there is none).
    static long StatusBytes(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith(field, StringComparison.Ordinal))
                return long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
        return 0;
    }

    // ------------------------------------------------------------------ content copies

    /// A data folder for the run: the packaged one copied file by file, plus for N x the
    /// structures N - 1 renamed copies of each content scene, set a little beside the originals.
    static string PrepareData(int scale, out List<string> sceneNames)
    {
        var source = Path.Combine(AppContext.BaseDirectory, "data");
        var target = Path.Combine(Path.GetTempPath(), "strovane-bench-data-" + Environment.ProcessId);
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var dest = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(dest)!);
            // Copied, not linked: the scene loader refuses links that lead out of the scenes folder.
            if (!File.Exists(dest)) File.Copy(file, dest);
        }
        string[] originals = { "Skeleton", "Muscles", "Organs", "Vessels", "Nerves" };
        sceneNames = originals.ToList();
        for (int k = 2; k <= scale; k++)
            foreach (var name in originals)
            {
                var copy = name + "_x" + k.ToString(CultureInfo.InvariantCulture);
                var model = SharpGLTF.Schema2.ModelRoot.Load(Path.Combine(source, "Scenes", name + ".glb"));
                foreach (var node in model.LogicalNodes)
                    if (node.Mesh != null) node.Name += "_x" + k.ToString(CultureInfo.InvariantCulture);
                // Beside the original: a few centimetres aside and back, so every copy stays in view.
                float dx = 0.02f * ((k - 1) % 4) - 0.03f, dz = -0.02f * ((k - 1) / 4);
                foreach (var root in model.DefaultScene.VisualChildren)
                {
                    var t = root.LocalTransform;
                    root.LocalTransform = new SharpGLTF.Transforms.AffineTransform(t.Scale, t.Rotation, t.Translation + new System.Numerics.Vector3(dx, 0f, dz));
                }
                model.SaveGLB(Path.Combine(target, "Scenes", copy + ".glb"));
                sceneNames.Add(copy);
            }
        return target;
    }

    // ------------------------------------------------------------------ the bare program

    static string WriteBareSpec(string data, List<string> scenes, CameraPass pass, (string vs, string fs) shader)
    {
        var spec = new JsonObject
        {
            ["scenes"] = new JsonArray(scenes.Select(n => (JsonNode)Path.Combine(data, "Scenes", n + ".glb")).ToArray()),
            ["view"] = Floats(pass.view), ["projection"] = Floats(pass.projection),
            ["light"] = new JsonArray(pass.lightDirection.x, pass.lightDirection.y, pass.lightDirection.z),
            ["lightColor"] = new JsonArray(pass.lightColor.r, pass.lightColor.g, pass.lightColor.b),
            ["ambient"] = new JsonArray(pass.ambient.r, pass.ambient.g, pass.ambient.b),
            ["background"] = new JsonArray(pass.backgroundColor.r, pass.backgroundColor.g, pass.backgroundColor.b),
            ["vertex"] = shader.vs, ["fragment"] = shader.fs,
            ["width"] = RL.GetScreenWidth(), ["height"] = RL.GetScreenHeight(),
        };
        var path = Path.Combine(data, "bare.json");
        File.WriteAllText(path, spec.ToJsonString());
        return path;
    }

    static JsonArray Floats(Engine.Matrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03, m.m10, m.m11, m.m12, m.m13, m.m20, m.m21, m.m22, m.m23, m.m30, m.m31, m.m32, m.m33);

    static (long peak, double median) RunBareChild(string spec, int frames)
    {
        var exe = Environment.ProcessPath!;
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, UseShellExecute = false };
        if (!exe.EndsWith("dotnet", StringComparison.Ordinal)) { }
        else psi.ArgumentList.Add(typeof(Program).Assembly.Location);
        psi.ArgumentList.Add("--bare"); psi.ArgumentList.Add(spec);
        psi.ArgumentList.Add("--frames"); psi.ArgumentList.Add(frames.ToString(CultureInfo.InvariantCulture));
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        long peak = 0; double median = double.NaN;
        foreach (var line in output.Split('\n'))
        {
            if (line.StartsWith("bare-peak ", StringComparison.Ordinal)) peak = long.Parse(line[10..].Trim(), CultureInfo.InvariantCulture);
            if (line.StartsWith("bare-median ", StringComparison.Ordinal)) median = double.Parse(line[12..].Trim(), CultureInfo.InvariantCulture);
        }
        return (peak, median);
    }

    /// Loads the five demo scenes through the app's loader into the current world and waits until
    /// their structures are registered.
    internal static bool LoadDemo(QEV_ObjectManager manager)
    {
        string[] scenes = { "Skeleton", "Muscles", "Organs", "Vessels", "Nerves" };
        int done = 0;
        foreach (var name in scenes) manager.StartCoroutine(GltfSceneLoader.Load(name, _ => done++));
        for (int i = 0; i < 5000 && done < scenes.Length; i++) { Thread.Sleep(2); World.Frame(1f / 60f); }
        for (int i = 0; i < 3; i++) World.Frame(1f / 60f);
        return done == scenes.Length && EngineObject.FindObjectsOfType<InitialiseSubScene>().All(x => x.registered);
    }

    internal static double Median(List<double> values) => BenchStats.Median(values);

    static string CpuModel()
    {
        try
        {
            var line = File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal));
            return line == null ? "unknown CPU" : line[(line.IndexOf(':') + 1)..].Trim();
        }
        catch (IOException) { return "unknown CPU"; }
    }

    /// The face to cull so the engine's back faces go (the backend's rule): an ordinary camera
    /// and model matrix leave front faces clockwise on screen, which GL calls back faces.
    internal static int CullFaceFor(bool passMirrors, Engine.Matrix4x4 m)
    {
        bool mirrored = passMirrors != (m.m00 * (m.m11 * m.m22 - m.m12 * m.m21) - m.m01 * (m.m10 * m.m22 - m.m12 * m.m20) + m.m02 * (m.m10 * m.m21 - m.m11 * m.m20) < 0f);
        return mirrored ? 1 : 0;
    }

    /// The same meshes, matrices, shader, uniforms and face culling as the app's main pass,
    /// drawn with raylib alone.
    sealed class BareScene : IDisposable
    {
        readonly CameraPass pass;
        readonly List<(RlMesh mesh, NMatrix model, Color colour, Color emission, int cull)> draws = new();
        public readonly (string vs, string fs) shaderSources;
        readonly Raylib_cs.Shader shader;
        readonly Raylib_cs.Material material;
        readonly int locColor, locEmission, locLightDir, locLightColor, locAmbient;

        public BareScene(CameraPass pass, List<DrawItem> items)
        {
            this.pass = pass;
            var lit = Engine.Shader.Find(GltfSceneLoader.LitShaderName);
            shaderSources = (lit.vertexSource, lit.fragmentSource);
            bool passMirrors = (pass.projection * pass.view).determinant < 0f;
            shader = RL.LoadShaderFromMemory(lit.vertexSource, lit.fragmentSource);
            locColor = RL.GetShaderLocation(shader, "_Color");
            locEmission = RL.GetShaderLocation(shader, "_Emission");
            locLightDir = RL.GetShaderLocation(shader, "_LightDir");
            locLightColor = RL.GetShaderLocation(shader, "_LightColor");
            locAmbient = RL.GetShaderLocation(shader, "_AmbientColor");
            shader.Locs[(int)ShaderLocationIndex.MapAlbedo] = RL.GetShaderLocation(shader, "_MainTex");
            material = RL.LoadMaterialDefault();
            material.Shader = shader;
            foreach (var item in items)
            {
                var model = ToRl(item.localToWorld);
                for (int s = 0; s < item.mesh.subMeshCount; s++)
                {
                    var m = item.materials[Math.Min(s, item.materials.Length - 1)];
                    // -1: both sides; else the GL face to cull, as the app's backend chooses it.
                    int cull = m != null && m.GetInt(GltfSceneLoader.CullProperty) == 2
                        ? CullFaceFor(passMirrors, item.localToWorld) : -1;
                    foreach (var chunk in Upload(item.mesh, s))
                        draws.Add((chunk, model, m != null ? m.color : Color.white, m != null ? m.GetColor("_Emission") : Color.black, cull));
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
            drawing.Start();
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
            foreach (var (mesh, model, colour, emission, cull) in draws)
            {
                if (cull < 0) Rlgl.DisableBackfaceCulling();
                else { Rlgl.EnableBackfaceCulling(); Rlgl.SetCullFace(cull); }
                Set(shader, locColor, colour.r, colour.g, colour.b, colour.a);
                Set(shader, locEmission, emission.r, emission.g, emission.b, emission.a);
                RL.DrawMesh(mesh, material, model);
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(1);
            Rlgl.EnableBackfaceCulling();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.DisableDepthTest();
            drawing.Stop();
            RL.EndDrawing();
        }

        /// Time spent before the present (clearing and drawing), over all frames.
        public readonly Stopwatch drawing = new();

        public void Dispose()
        {
            foreach (var d in draws) RL.UnloadMesh(d.mesh);
            RL.UnloadShader(shader);
        }
    }
}
