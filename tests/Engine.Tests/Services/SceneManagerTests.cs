/*
 * Tests scene loading and unloading through SceneManager, with scenes built by coroutines or
 * supplied by an ISceneSource. Loads advance only as World.Frame is called, so a test starts an
 * operation, runs frames until it is done and then inspects the objects and scene names. World,
 * SceneManager and Debug are static; the shared "World" collection keeps these tests from running
 * in parallel with others that use them, and the constructor resets all three.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Services;

[Collection("World")]
public class SceneManagerTests : IDisposable
{
    public SceneManagerTests()
    {
        World.Init(new NullPlatform());
        SceneManager.Clear();
        Debug.ClearLines();
    }

    public void Dispose() => SceneManager.Clear();

    static void RunUntil(Func<bool> done, int maxFrames = 100)
    {
        // The condition is checked before each frame and once more by the assert. With the default
        // limit a load gets 100 x 0.02 = 2 seconds of game time.
        for (int i = 0; i < maxFrames && !done(); i++) World.Frame(0.02f);
        Assert.True(done());
    }

    static IEnumerator Parts(string prefix)
    {
        new GameObject(prefix + "-a");
        yield return null;
        new GameObject(prefix + "-b");
    }

    static IEnumerator Skin()
    {
        new GameObject("skin");
        yield return null;
        yield return Parts("nested"); // runs at once and its objects belong to the scene too
        // At 0.02 seconds a frame, this wait needs three frames (0.06) to pass, so "last" appears
        // well after the load began and must still be stamped with the scene.
        yield return new WaitForSeconds(0.05f);
        new GameObject("last");
    }

    [Fact]
    public void An_additive_load_runs_the_builder_across_frames_and_stamps_its_objects()
    {
        SceneManager.RegisterLoader("Skin", Skin);
        Assert.True(SceneManager.CanStreamedLevelBeLoaded("Skin"));
        Assert.False(SceneManager.CanStreamedLevelBeLoaded("Bones"));
        // Made before the load starts, so it has to stay in "Main" and survive the unloading of
        // "Skin".
        var before = new GameObject("main-object");

        var op = SceneManager.LoadSceneAsync("Skin", LoadSceneMode.Additive);
        Assert.False(op.isDone);
        RunUntil(() => op.isDone);

        Assert.Null(op.error);
        foreach (var name in new[] { "skin", "nested-a", "nested-b", "last" })
            Assert.Equal("Skin", GameObject.Find(name).scene);
        Assert.Equal("Main", before.scene);
        Assert.Equal(new[] { "Main", "Skin" }, SceneManager.GetSceneNames());
        Assert.Equal(2, SceneManager.sceneCount);

        var unload = SceneManager.UnloadSceneAsync("Skin");
        RunUntil(() => unload.isDone);
        Assert.True(GameObject.Find("skin") == null);
        Assert.True(GameObject.Find("main-object") != null);
        Assert.Equal(1, SceneManager.sceneCount);
    }

    static IEnumerator Broken()
    {
        new GameObject("half");
        yield return null;
        throw new InvalidOperationException("bad content");
    }

    // A source that logs its own problem and ends quietly, as a content reader does.
    sealed class QuietlyFailingSource : ISceneSource
    {
        /// <summary>
        /// Claiming "Missing" routes that name to this source, while "Unknown" is claimed by
        /// neither a loader nor a source.
        /// </summary>
        public bool Exists(string name) => name == "Missing";
        public IEnumerator Load(string name, AsyncOperation op)
        {
            // The enumerator ends normally, without an exception, so the failure reaches the
            // operation only through Fail.
            Debug.LogWarning("file missing");
            ((SceneOperation)op).Fail("file missing");
            yield break;
        }
    }

    /// <summary>
    /// Three ways to fail: a builder that throws after its first frame, a name nobody can load, and
    /// a source that reports its own failure. Each must finish the operation, since a caller
    /// waiting on isDone would otherwise wait forever.
    /// </summary>
    [Theory]
    [InlineData("Broken", "bad content")]
    [InlineData("Unknown", "not registered")]
    [InlineData("Missing", "file missing")]
    public void Failed_loads_still_complete_with_an_error(string scene, string reason)
    {
        SceneManager.RegisterLoader("Broken", Broken);
        SceneManager.RegisterSource(new QuietlyFailingSource());
        var op = SceneManager.LoadSceneAsync(scene);
        RunUntil(() => op.isDone);
        Assert.Contains(reason, op.error);
        Assert.False(SceneManager.IsLoaded(scene));
        Assert.Contains(Debug.Lines, l => l.Contains(reason));
        World.Frame(0.02f); // the world goes on
    }

    sealed class CountingSource : ISceneSource
    {
        public bool Exists(string name) => name.StartsWith("Region");
        public IEnumerator Load(string name, AsyncOperation op)
        {
            for (int i = 1; i <= 4; i++)
            {
                // Reports 0.2, 0.4, 0.6 and 0.8, one value per step, so the source itself never
                // reaches 1.
                op.progress = i * 0.2f;
                yield return null;
            }
        }
    }

    [Fact]
    public void Sources_report_progress_and_activation_can_be_held_back()
    {
        SceneManager.RegisterSource(new CountingSource());
        Assert.True(SceneManager.CanStreamedLevelBeLoaded("Region1"));
        // Set before the load starts, because the operation is expected to carry this priority as
        // soon as it is returned.
        Application.backgroundLoadingPriority = ThreadPriority.High;
        var op = SceneManager.LoadSceneAsync("Region1");
        Assert.Equal((int)ThreadPriority.High, op.priority);
        op.allowSceneActivation = false;
        World.Frame(0.02f);
        Assert.InRange(op.progress, 0.2f, 0.8f);
        // Ten frames are more than the source's four steps need, so what still holds the operation
        // at 0.9 is the refused activation.
        for (int i = 0; i < 10; i++) World.Frame(0.02f);
        Assert.False(op.isDone);
        Assert.Equal(0.9f, op.progress, 3);
        op.allowSceneActivation = true;
        RunUntil(() => op.isDone);
        Assert.Equal(1f, op.progress);
        Application.backgroundLoadingPriority = ThreadPriority.Normal;
    }

    [Fact]
    public void A_single_load_replaces_everything_but_the_kept_objects()
    {
        SceneManager.RegisterLoader("Skin", Skin);
        var kept = new GameObject("managers");
        // Marks the object to outlive the single load, which removes "old" from the same starting
        // scene.
        EngineObject.DontDestroyOnLoad(kept);
        new GameObject("old");
        var op = SceneManager.LoadSceneAsync("Skin", LoadSceneMode.Single);
        RunUntil(() => op.isDone);
        Assert.True(GameObject.Find("old") == null);
        Assert.True(GameObject.Find("managers") != null);
        Assert.Equal(new[] { "Skin" }, SceneManager.GetSceneNames());
    }
}
