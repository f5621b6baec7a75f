/*
 * Draws the content scenes with raylib alone, as the child process that Program.RunBareChild
 * starts with `--bare`. Run takes its window size, shader sources, camera matrices, light and
 * scene paths from the JSON that Program.WriteBareSpec wrote. It turns each glTF primitive into
 * one or more uploaded meshes, collects them in `draws`, then draws that list each frame and times
 * it. The window comes first, because shader loading and mesh upload need its GL context. The
 * figures go back as prefixed lines on standard output, which the parent parses.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Raylib_cs;
using SharpGLTF.Schema2;
using RL = Raylib_cs.Raylib;
using NMatrix = System.Numerics.Matrix4x4;
using RlMesh = Raylib_cs.Mesh;

namespace Strovane.Bench;

/// The peer for memory: a plain raylib program that reads the same content files with the glTF
/// reader, uploads every mesh (raylib keeps its CPU copy, as LoadModel would) and draws them all
/// with the same shader, matrices, lighting and face culling, without the engine or the app.
/// Prints its peak resident memory and median frame.
static unsafe class BareProgram
{
    /// <summary>
    /// `frames` must be at least 1, since the median indexes into the timings; Program's Arg
    /// supplies only positive values. Returning 1 without a window prints no figures, so the
    /// parent's peak stays 0 and it reports that the bare program failed.
    /// </summary>
    public static int Run(string specPath, int frames)
    {
        var spec = JsonNode.Parse(File.ReadAllText(specPath))!;
        float[] F(string key) => spec[key]!.AsArray().Select(v => (float)v!).ToArray();
        int width = (int)spec["width"]!, height = (int)spec["height"]!;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(width, height, "bare");
        if (!RL.IsWindowReady()) return 1;
        var shader = RL.LoadShaderFromMemory((string)spec["vertex"]!, (string)spec["fragment"]!);
        int locColor = RL.GetShaderLocation(shader, "_Color"), locLightDir = RL.GetShaderLocation(shader, "_LightDir");
        int locLightColor = RL.GetShaderLocation(shader, "_LightColor"), locAmbient = RL.GetShaderLocation(shader, "_AmbientColor");
        var material = RL.LoadMaterialDefault();
        material.Shader = shader;

        var draws = new List<(RlMesh mesh, NMatrix model, System.Numerics.Vector4 colour, bool cull)>();
        foreach (var file in spec["scenes"]!.AsArray())
        {
            var model = ModelRoot.Load((string)file!);
            foreach (var node in model.LogicalNodes)
            {
                if (node.Mesh == null) continue;
                // Missing extras, a missing key or a value that is not a boolean all count as
                // one-sided, so such a node is culled.
                bool twoSided = node.Extras is JsonObject x && x["twoSided"] is JsonValue v && v.TryGetValue(out bool b) && b;
                // The viewer's world is glTF's mirrored in z; the node matrix is taken the same way.
                var w = node.WorldMatrix;
                var mirror = NMatrix.CreateScale(1, 1, -1);
                // Numerics keeps translation in the fourth row, while raylib's layout wants it in
                // the fourth column, hence the transpose. A node at (1, 2, 3) ends with M14 = 1,
                // M24 = 2, M34 = -3.
                var world = NMatrix.Transpose(mirror * w * mirror);
                foreach (var prim in node.Mesh.Primitives)
                {
                    var pos = prim.GetVertexAccessor("POSITION").AsVector3Array();
                    var nrm = prim.GetVertexAccessor("NORMAL").AsVector3Array();
                    var idx = prim.GetIndices();
                    var colour = prim.Material?.FindChannel("BaseColor")?.Color ?? System.Numerics.Vector4.One;
                    // The header has no increment: the inner loop advances `start`, so the next
                    // chunk resumes at the first triangle not yet taken.
                    for (int start = 0; start < idx.Count; )
                    {
                        // 16-bit indices: chunks of at most 65535 vertices.
                        var remap = new Dictionary<uint, ushort>();
                        var order = new List<uint>();
                        var tri = new List<ushort>();
                        // A triangle adds at most three vertices, so starting one at 65532 ends at
                        // 65535 at most, with 65534 the highest index.
                        while (start < idx.Count && order.Count <= 65532)
                        {
                            // Mirroring in z turns the winding; swapping two corners turns it back.
                            foreach (int k in new[] { 0, 2, 1 })
                            {
                                uint i = idx[start + k];
                                // `remap` gives a source vertex its number within the chunk and
                                // `order` is the inverse. Triangles 7,8,9 and 7,9,4 are visited as
                                // 7,9,8 and 7,4,9, giving `order` 7,9,8,4 and `tri` 0,1,2,0,3,1.
                                if (!remap.TryGetValue(i, out var d)) { d = (ushort)order.Count; remap[i] = d; order.Add(i); }
                                tri.Add(d);
                            }
                            start += 3;
                        }
                        var m = new RlMesh { VertexCount = order.Count, TriangleCount = tri.Count / 3 };
                        m.Vertices = (float*)RL.MemAlloc((uint)(order.Count * 12));
                        m.Normals = (float*)RL.MemAlloc((uint)(order.Count * 12));
                        // No texture coordinates are copied; they stay zero because MemAlloc
                        // clears its memory.
                        m.TexCoords = (float*)RL.MemAlloc((uint)(order.Count * 8));
                        m.Indices = (ushort*)RL.MemAlloc((uint)(tri.Count * 2));
                        for (int i = 0; i < order.Count; i++)
                        {
                            var p = pos[(int)order[i]]; var n = nrm[(int)order[i]];
                            // Negating z here cancels the inner mirror in `world`, so the vertex
                            // lands at its glTF world position mirrored once.
                            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = -p.Z;
                            m.Normals[i * 3] = n.X; m.Normals[i * 3 + 1] = n.Y; m.Normals[i * 3 + 2] = -n.Z;
                        }
                        for (int i = 0; i < tri.Count; i++) m.Indices[i] = tri[i];
                        // The upload writes the GL buffer ids into `m`, so it must precede the
                        // Add, which stores a copy of the struct.
                        RL.UploadMesh(ref m, false);
                        draws.Add((m, world, colour, !twoSided));
                    }
                }
            }
        }

        var view = F("view"); var proj = F("projection");
        // Program.Floats writes the matrices row by row with translation in the fourth column,
        // already the layout raylib wants, so nothing is transposed here.
        NMatrix M(float[] a) => new(a[0], a[1], a[2], a[3], a[4], a[5], a[6], a[7], a[8], a[9], a[10], a[11], a[12], a[13], a[14], a[15]);
        var light = F("light"); var lightColor = F("lightColor"); var ambient = F("ambient"); var bg = F("background");
        var times = new List<double>();
        var sw = new Stopwatch();
        // uniform scratch taken once: a stackalloc inside the loops would grow the stack every mesh
        // of every frame until the method returns (a stack overflow at 16 x the structures)
        float* lc = stackalloc float[4], am = stackalloc float[4], c = stackalloc float[4];
        // The first ten frames are warm-up: 150 requested frames means 160 drawn and 150 timed.
        for (int f = 0; f < frames + 10; f++)
        {
            sw.Restart();
            RL.BeginDrawing();
            Rlgl.ClearColor((byte)(bg[0] * 255), (byte)(bg[1] * 255), (byte)(bg[2] * 255), 255);
            Rlgl.ClearScreenBuffers();
            // Flushes anything batched under raylib's own matrices before they are replaced.
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection); Rlgl.PushMatrix(); Rlgl.LoadIdentity(); Rlgl.MultMatrixf(M(proj));
            Rlgl.MatrixMode(MatrixMode.ModelView); Rlgl.LoadIdentity(); Rlgl.MultMatrixf(M(view));
            Rlgl.EnableDepthTest();
            fixed (float* l = light) RL.SetShaderValue(shader, locLightDir, l, ShaderUniformDataType.Vec3);
            lc[0] = lightColor[0]; lc[1] = lightColor[1]; lc[2] = lightColor[2]; lc[3] = 1;
            RL.SetShaderValue(shader, locLightColor, lc, ShaderUniformDataType.Vec4);
            am[0] = ambient[0]; am[1] = ambient[1]; am[2] = ambient[2]; am[3] = 1;
            RL.SetShaderValue(shader, locAmbient, am, ShaderUniformDataType.Vec4);
            foreach (var (mesh, model, colour, cull) in draws)
            {
                // Face 0 is GL's front face, the choice Program.CullFaceFor makes when neither
                // camera nor model matrix mirrors. The state carries over between meshes, so both
                // branches set it.
                if (cull) { Rlgl.EnableBackfaceCulling(); Rlgl.SetCullFace(0); } else Rlgl.DisableBackfaceCulling();
                c[0] = colour.X; c[1] = colour.Y; c[2] = colour.Z; c[3] = colour.W;
                RL.SetShaderValue(shader, locColor, c, ShaderUniformDataType.Vec4);
                RL.DrawMesh(mesh, material, model);
            }
            Rlgl.DrawRenderBatchActive();
            // Puts back the cull face, matrices and depth state that raylib's own 2D drawing
            // expects, before EndDrawing flushes and presents. The PopMatrix pairs with the
            // PushMatrix above.
            Rlgl.SetCullFace(1);
            Rlgl.MatrixMode(MatrixMode.Projection); Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView); Rlgl.LoadIdentity();
            Rlgl.DisableDepthTest();
            RL.EndDrawing();
            if (f >= 10) times.Add(sw.Elapsed.TotalMilliseconds);
        }
        // For an even count this picks the upper middle value, times[75] of 150, not the mean that
        // BenchStats.Median takes.
        times.Sort();
        Console.WriteLine("bare-meshes " + draws.Count.ToString(CultureInfo.InvariantCulture));
        // RunBareChild matches the `bare-peak ` and `bare-median ` prefixes exactly and parses
        // with the invariant culture, so both ends must change together.
        Console.WriteLine("bare-peak " + Program.PeakBytes().ToString(CultureInfo.InvariantCulture));
        Console.WriteLine("bare-median " + times[times.Count / 2].ToString("0.000", CultureInfo.InvariantCulture));
        RL.CloseWindow();
        return 0;
    }
}
