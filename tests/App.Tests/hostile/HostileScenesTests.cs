using System.Text;
using Engine;
using Strovane;
using App.Tests.scene;

namespace App.Tests.hostile;

/// Content scenes whose JSON chunk is built to hurt the glTF library: a deep chain overflows its
/// recursive validation (and ends the process, which no catch can stop), a cycle never ends.
[Collection("World")]
public class HostileScenesTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "strovane-hostile-scenes-" + Guid.NewGuid().ToString("N"));
    readonly Func<string> previousFolder = GltfSceneLoader.scenesFolder;
    readonly ScriptBehaviour runner;

    public HostileScenesTests()
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        Debug.ClearLines();
        Directory.CreateDirectory(folder);
        GltfSceneLoader.scenesFolder = () => folder;
        runner = new GameObject("Runner").AddComponent<Runner>();
    }

    public void Dispose()
    {
        GltfSceneLoader.scenesFolder = previousFolder;
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    sealed class Runner : ScriptBehaviour { }

    /// A .glb of the given JSON with an empty binary chunk.
    static byte[] Glb(string json, int? claimedJsonLength = null)
    {
        var j = Encoding.UTF8.GetBytes(json);
        int padded = (j.Length + 3) & ~3;
        var b = new byte[20 + padded];
        BitConverter.GetBytes(0x46546C67u).CopyTo(b, 0);
        BitConverter.GetBytes(2u).CopyTo(b, 4);
        BitConverter.GetBytes((uint)b.Length).CopyTo(b, 8);
        BitConverter.GetBytes((uint)(claimedJsonLength ?? padded)).CopyTo(b, 12);
        BitConverter.GetBytes(0x4E4F534Au).CopyTo(b, 16);
        j.CopyTo(b, 20);
        for (int i = 20 + j.Length; i < b.Length; i++) b[i] = (byte)' ';
        return b;
    }

    static string Nodes(params string[] nodes) =>
        "{\"asset\":{\"version\":\"2.0\"},\"scene\":0,\"scenes\":[{\"nodes\":[0]}],\"nodes\":[" + string.Join(",", nodes) + "]}";

    static string Chain(int length)
    {
        var sb = new StringBuilder("{\"asset\":{\"version\":\"2.0\"},\"scene\":0,\"scenes\":[{\"nodes\":[0]}],\"nodes\":[");
        for (int i = 0; i < length; i++)
            sb.Append(i == length - 1 ? "{}" : "{\"children\":[" + (i + 1) + "]},");
        return sb.Append("]}").ToString();
    }

    public static TheoryData<string, byte[], string> Hostile => new()
    {
        { "a chain of 100,000 nodes", Glb(Chain(100_000)), "nodes" },
        { "a chain deeper than the limit", Glb(Chain(GlbPrecheck.MaxNodeDepth + 1)), "deeper" },
        { "a cycle", Glb(Nodes("{\"children\":[1]}", "{\"children\":[2]}", "{\"children\":[1]}")), "parent" },
        { "a node that is its own child", Glb(Nodes("{\"children\":[0]}")), "own child" },
        { "a child that does not exist", Glb(Nodes("{\"children\":[7]}")), "does not exist" },
        { "a JSON chunk longer than the file", Glb(Nodes("{}"), claimedJsonLength: 1 << 20), "past the end" },
        { "JSON nested without end", Glb(new string('[', 10_000) + new string(']', 10_000)), "not valid JSON" },
        { "a buffer larger than the file", Glb("{\"asset\":{\"version\":\"2.0\"},\"buffers\":[{\"byteLength\":999999999}]}"), "buffer" },
        { "not a glTF binary", Encoding.ASCII.GetBytes("GIF89a and then some bytes"), "not a glTF binary" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_node_tree_is_refused_before_the_library_sees_it(string what, byte[] glb, string reason)
    {
        var problem = GlbPrecheck.Problem(glb);
        Assert.True(problem != null, what + " passed the check");
        Assert.Contains(reason, problem);
        var e = Assert.Throws<InvalidDataException>(() => GltfContentReader.Read(glb));
        Assert.Equal(problem, e.Message);
    }

    [Fact]
    public void The_real_content_scenes_pass_the_check()
    {
        Assert.Null(GlbPrecheck.Problem(GltfTestScenes.Skeleton()));
        foreach (var file in Directory.GetFiles(Path.Combine(Application.dataPath, "Scenes"), "*.glb"))
            Assert.Null(GlbPrecheck.Problem(File.ReadAllBytes(file)));
    }

    [Fact]
    public void A_deep_scene_is_logged_with_its_file_and_the_other_scenes_load()
    {
        File.WriteAllBytes(Path.Combine(folder, "Deep.glb"), Glb(Chain(100_000)));
        File.WriteAllBytes(Path.Combine(folder, "Skeleton.glb"), GltfTestScenes.Skeleton());
        var loaded = new Dictionary<string, GameObject[]>();
        foreach (var name in new[] { "Deep", "Skeleton" })
            runner.StartCoroutine(GltfSceneLoader.Load(name, r => loaded[name] = r));
        int frames = 0;
        for (; frames < 500 && loaded.Count < 2; frames++)
            World.Frame(0.02f);

        Assert.Empty(loaded["Deep"]);
        Assert.Single(loaded["Skeleton"]);
        Assert.Contains(Debug.Lines, l => l.Contains(Path.Combine(folder, "Deep.glb")) && l.Contains("skipped"));
        World.Frame(0.02f); // and the frames go on
    }
}
