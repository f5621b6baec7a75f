using System.Collections;
using Engine;
using Strovane;

namespace App.Tests.scene;

[Collection("World")]
public class GltfSceneLoaderTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "strovane-scenes-" + Guid.NewGuid().ToString("N"));
    readonly Func<string> previousFolder = GltfSceneLoader.scenesFolder;
    readonly ScriptBehaviour runner;

    public GltfSceneLoaderTests()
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

    GameObject[] Load(string name)
    {
        GameObject[] roots = null;
        runner.StartCoroutine(GltfSceneLoader.Load(name, r => roots = r));
        for (var i = 0; i < 500 && roots == null; i++)
            World.Frame(0.02f);
        Assert.NotNull(roots);
        return roots;
    }

    [Fact]
    public void TheNodeTreeBecomesTheObjectTree()
    {
        File.WriteAllBytes(Path.Combine(folder, "Skeleton.glb"), GltfTestScenes.Skeleton());

        var root = Assert.Single(Load("Skeleton"));

        Assert.Equal("models", root.name);
        var femur = GameObject.Find("Femur_L");
        Assert.True(femur);
        Assert.Same(root.transform, femur.transform.parent.parent);
        Assert.Equal("Bn", femur.tag);
        Assert.Equal(9, femur.layer);

        var mesh = femur.GetComponent<MeshFilter>().sharedMesh;
        Assert.Equal(new Vector3(0, 0, -1), mesh.vertices[0]);
        Assert.Equal(new Vector3(0, 0, -1), mesh.normals[0]);
        Assert.Equal(new[] { 0, 2, 1 }, mesh.GetTriangles(0));
        Assert.True(Vector3.Distance(new Vector3(2, 2, -3), femur.transform.TransformPoint(mesh.vertices[0])) < 1e-4f);

        var material = femur.GetComponent<MeshRenderer>().sharedMaterial;
        Assert.Equal(new Color(1, 0, 0, 1), material.color);

        // A mesh without normals gets computed ones.
        var liver = GameObject.Find("Liver").GetComponent<MeshFilter>().sharedMesh;
        Assert.Equal(3, liver.normals.Length);
    }

    [Theory]
    [InlineData("Missing", null, "file missing")]
    [InlineData("Damaged", "garbage", "file damaged")]
    [InlineData("../escape", null, "not a valid scene name")]
    public void AMissingOrDamagedSceneIsLoggedAndSkipped(string name, string content, string reason)
    {
        if (content != null)
            File.WriteAllText(Path.Combine(folder, name + ".glb"), content);

        Assert.Empty(Load(name));

        Assert.Contains(Debug.Lines, l => l.Contains(name) && l.Contains(reason) && l.Contains("skipped"));
    }

    [Fact]
    public void ExistsOnlyForAPresentFile()
    {
        File.WriteAllBytes(Path.Combine(folder, "Skeleton.glb"), GltfTestScenes.Skeleton());
        Assert.True(GltfSceneLoader.Exists("Skeleton"));
        Assert.False(GltfSceneLoader.Exists("Muscles"));
        Assert.False(GltfSceneLoader.Exists(""));
    }

    [Fact]
    public void TheEngineLoadsContentScenesAdditively()
    {
        File.WriteAllBytes(Path.Combine(folder, "Skeleton.glb"), GltfTestScenes.Skeleton());
        var globals = new GameObject("Scripts").AddComponent<Globals>();
        globals.vantaScenes = new[] { new vantaScene("Skeleton"), new vantaScene("Nerves") };

        Assert.True(SceneManager.CanStreamedLevelBeLoaded("Skeleton"));
        // Listed but without a file: loadable, so the start-up loader moves on past it.
        Assert.True(SceneManager.CanStreamedLevelBeLoaded("Nerves"));
        Assert.False(SceneManager.CanStreamedLevelBeLoaded("Unlisted"));

        var skeleton = SceneManager.LoadSceneAsync("Skeleton", LoadSceneMode.Additive);
        var nerves = SceneManager.LoadSceneAsync("Nerves", LoadSceneMode.Additive);
        for (var i = 0; i < 500 && !(skeleton.isDone && nerves.isDone); i++)
            World.Frame(0.02f);

        Assert.True(skeleton.isDone && nerves.isDone);
        Assert.Null(skeleton.error);
        Assert.Contains("file missing", nerves.error);
        Assert.True(SceneManager.IsLoaded("Skeleton"));
        Assert.False(SceneManager.IsLoaded("Nerves"));
        Assert.Equal("Skeleton", GameObject.Find("Femur_L").scene);
        Assert.True(GameObject.Find("Scripts"));
        Assert.Contains(Debug.Lines, l => l.Contains("Nerves") && l.Contains("file missing"));
    }

    [Fact]
    public void ANodeThatCannotBeBuiltLeavesNoHalfOfTheScene()
    {
        var data = new ContentSceneData();
        data.roots.Add(new ContentNode { name = "Intact" });
        var broken = new ContentNode { name = "Broken" };
        broken.children.Add(new ContentNode { name = "Child" });
        broken.children.Add(null);
        data.roots.Add(broken);

        Assert.ThrowsAny<Exception>(() => GltfSceneLoader.Build(data));

        foreach (var name in new[] { "Intact", "Broken", "Child" })
            Assert.False(GameObject.Find(name), name + " was left behind");
        Assert.True(GameObject.Find("Runner"));
    }
}
