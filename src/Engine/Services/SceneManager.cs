using System.Collections;

namespace Engine;

public enum LoadSceneMode { Single, Additive }

/// Supplies scenes by name, e.g. from content files in the data folder.
public interface ISceneSource
{
    bool Exists(string name);
    /// Builds the scene as a routine; it may report progress through `op.progress`, and a
    /// failure either by throwing or through `SceneOperation.Fail`.
    IEnumerator Load(string name, AsyncOperation op);
}

/// A scene load or unload in progress; `error` says why it failed (null on success).
public sealed class SceneOperation : AsyncOperation
{
    public string sceneName { get; }
    public string error { get; internal set; }
    internal SceneOperation(string name) { sceneName = name; }

    /// Lets a scene source that handles its own problems (logs them and ends its routine) still
    /// report the load as failed; the first reason is kept.
    public void Fail(string reason) => error ??= string.IsNullOrEmpty(reason) ? "Scene \"" + sceneName + "\" failed" : reason;
}

/// Loads named scenes on top of the ones present. A scene is a routine that builds objects; while it runs,
/// new objects are stamped with the scene's name so the scene can be unloaded again.
public static class SceneManager
{
    static readonly Dictionary<string, Func<IEnumerator>> _builders = new(StringComparer.Ordinal);
    static readonly List<ISceneSource> _sources = new();
    static readonly List<string> _loaded = new() { "Main" };
    static readonly HashSet<string> _loading = new(StringComparer.Ordinal);

    /// Raised on the main thread when a scene has finished loading.
    public static event Action<string> sceneLoaded;

    /// Registers (or replaces) a scene built by the routine that `builder` returns.
    public static void RegisterLoader(string name, Func<IEnumerator> builder)
    {
        if (string.IsNullOrEmpty(name) || builder == null) { ServiceLog.Warning("SceneManager.RegisterLoader: a name and a builder are needed."); return; }
        _builders[name] = builder;
    }

    public static void RegisterSource(ISceneSource source)
    {
        if (source != null && !_sources.Contains(source)) _sources.Add(source);
    }

    public static bool CanStreamedLevelBeLoaded(string name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        if (_builders.ContainsKey(name)) return true;
        foreach (var s in _sources)
        {
            try { if (s.Exists(name)) return true; }
            catch (Exception e) { ServiceLog.Error("Scene source failed on \"" + name + "\": " + e.Message); }
        }
        return false;
    }

    public static int sceneCount => _loaded.Count;
    public static string[] GetSceneNames() => _loaded.ToArray();
    public static bool IsLoaded(string name) => name != null && _loaded.Contains(name);

    public static SceneOperation LoadSceneAsync(string name) => LoadSceneAsync(name, LoadSceneMode.Additive);

    /// Starts building the scene; the operation completes when the builder has finished, also when it failed
    /// (then `error` is set and the failure logged). Single mode first removes the objects of the other scenes.
    public static SceneOperation LoadSceneAsync(string name, LoadSceneMode mode)
    {
        var op = new SceneOperation(name) { priority = (int)Application.backgroundLoadingPriority };
        IEnumerator body = null;
        string problem = null;
        if (string.IsNullOrEmpty(name)) problem = "no scene name given";
        else if (_loading.Contains(name)) problem = "it is already loading";
        else
        {
            try { body = MakeBuilder(name, op); }
            catch (Exception e) { problem = "its builder failed: " + e.Message; }
            if (body == null && problem == null) problem = "it is not registered";
        }
        if (problem != null)
        {
            op.error = "Scene \"" + name + "\" cannot be loaded: " + problem + ".";
            ServiceLog.Error(op.error);
            op.Complete();
            return op;
        }
        if (mode == LoadSceneMode.Single) DestroyAllScenesBut(World.PersistentSceneName);
        _loading.Add(name);
        World.Routines.Start(null, Run(name, body, op, mode));
        return op;
    }

    static IEnumerator MakeBuilder(string name, AsyncOperation op)
    {
        if (_builders.TryGetValue(name, out var b)) return b();
        foreach (var s in _sources)
            if (s.Exists(name)) return s.Load(name, op);
        return null;
    }

    static IEnumerator Run(string name, IEnumerator body, SceneOperation op, LoadSceneMode mode)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(body);
        while (stack.Count > 0)
        {
            object yielded;
            bool moved;
            string previous = World.CurrentSceneName;
            World.CurrentSceneName = name;
            try
            {
                moved = stack.Peek().MoveNext();
                yielded = moved ? stack.Peek().Current : null;
            }
            catch (Exception e)
            {
                op.error = "Scene \"" + name + "\" failed while loading: " + e.Message;
                ServiceLog.Error(op.error);
                Debug.LogException(e);
                break;
            }
            finally
            {
                World.CurrentSceneName = previous;
            }
            if (!moved) { stack.Pop(); continue; }
            // Nested builders run inside this wrapper so their objects get the scene's name too.
            if (yielded is IEnumerator nested) { stack.Push(nested); continue; }
            yield return yielded;
        }
        _loading.Remove(name);
        if (op.error == null)
        {
            op.progress = 0.9f;
            while (!op.allowSceneActivation) yield return null;
            if (mode == LoadSceneMode.Single) _loaded.Clear();
            if (!_loaded.Contains(name)) _loaded.Add(name);
        }
        op.Complete();
        if (op.error == null)
        {
            try { sceneLoaded?.Invoke(name); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    /// Destroys every object the scene made and forgets the scene; completes at the end of the frame.
    public static SceneOperation UnloadSceneAsync(string name)
    {
        var op = new SceneOperation(name);
        if (!IsLoaded(name))
        {
            op.error = "Scene \"" + name + "\" is not loaded.";
            ServiceLog.Warning(op.error);
            op.Complete();
            return op;
        }
        foreach (var go in World.GetRootObjects())
            if (go.scene == name) EngineObject.Destroy(go);
        _loaded.Remove(name);
        World.Routines.Start(null, CompleteNextFrame(op));
        return op;
    }

    static IEnumerator CompleteNextFrame(AsyncOperation op)
    {
        yield return null;
        op.Complete();
    }

    static void DestroyAllScenesBut(string keep)
    {
        foreach (var go in World.GetRootObjects())
            if (go.scene != keep) EngineObject.Destroy(go);
    }

    internal static void Reset()
    {
        _loaded.Clear();
        _loaded.Add(World.CurrentSceneName);
        _loading.Clear();
    }

    /// Also forgets the registered scenes (tests).
    internal static void Clear()
    {
        Reset();
        _builders.Clear();
        _sources.Clear();
    }
}
