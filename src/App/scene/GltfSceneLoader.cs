using System.Collections;
using Engine;

namespace Strovane;

/// Loads content scenes (data/Scenes/&lt;name&gt;.glb) into the running scene. The file is read
/// and parsed in the background (<see cref="FileRead"/>); the objects are made on the main
/// thread. A missing or damaged file is logged and skipped, and the load still completes so that the next scene can follow.
public static class GltfSceneLoader
{
    public const string LitShaderName = "Strovane/Lit";

    /// Raised on the main thread after a content scene's objects exist: scene name and its roots.
    public static event Action<string, GameObject[]> SceneBuilt;

    /// Folder of the content scenes; tests point it elsewhere. Back to data/Scenes on a world reset.
    internal static Func<string> scenesFolder = DataScenesFolder;

    internal static string DataScenesFolder() => Path.Combine(Application.dataPath, "Scenes");

    public static string ScenePath(string sceneName) => Path.Combine(scenesFolder(), sceneName + ".glb");

    public static bool Exists(string sceneName) =>
        !string.IsNullOrWhiteSpace(sceneName) && sceneName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && File.Exists(ScenePath(sceneName));

    /// Reads the scene in the background and builds it when ready. Never throws into its caller:
    /// a scene that cannot be loaded is logged, `failed` hears why and `done` gets no objects.
    public static IEnumerator Load(string sceneName, Action<GameObject[]> done = null, Action<string> failed = null)
    {
        if (string.IsNullOrWhiteSpace(sceneName) || sceneName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            Debug.LogWarning($"Content scene \"{sceneName}\": not a valid scene name; skipped");
            failed?.Invoke("not a valid scene name");
            done?.Invoke(Array.Empty<GameObject>());
            yield break;
        }
        var path = ScenePath(sceneName);
        var read = FileRead.Start(path, GltfContentReader.Read);
        yield return read;

        if (!read.ok)
        {
            var reason = read.error;
            var what = read.notFound ? "file missing" : "file damaged";
            Debug.LogWarning($"Content scene \"{sceneName}\": {what} ({path}: {reason?.Message}); skipped");
            failed?.Invoke(what);
            done?.Invoke(Array.Empty<GameObject>());
            yield break;
        }

        GameObject[] roots;
        try
        {
            roots = Build(read.result);
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Content scene \"{sceneName}\": could not be built ({e.Message}); skipped");
            failed?.Invoke("could not be built");
            done?.Invoke(Array.Empty<GameObject>());
            yield break;
        }
        Debug.Log($"Content scene \"{sceneName}\" loaded: {roots.Length} root object(s)");
        done?.Invoke(roots);
        SceneBuilt?.Invoke(sceneName, roots);
    }

    /// Makes the scene objects of converted content: the node tree becomes the object tree.
    /// All or nothing: when a node cannot be built, the objects made so far are removed again
    /// before the exception leaves, so a skipped scene leaves no half of itself behind.
    public static GameObject[] Build(ContentSceneData data)
    {
        var materials = new Dictionary<ContentMaterial, Material>();
        var roots = new List<GameObject>(data.roots.Count);
        try
        {
            foreach (var node in data.roots)
                BuildNode(node, null, materials, roots);
        }
        catch
        {
            foreach (var made in roots)
                if (made) EngineObject.DestroyImmediate(made);
            throw;
        }
        return roots.ToArray();
    }

    // `made` collects the root being built as soon as it exists, so a failure below it can
    // still remove it.
    private static GameObject BuildNode(ContentNode node, Transform parent, Dictionary<ContentMaterial, Material> materials,
        List<GameObject> made)
    {
        var go = new GameObject(node.name);
        if (parent == null)
            made.Add(go);
        go.tag = node.tag;
        go.layer = node.layer;
        if (parent != null)
            go.transform.SetParent(parent, false);
        go.transform.localPosition = node.localPosition;
        go.transform.localRotation = node.localRotation;
        go.transform.localScale = node.localScale;

        if (node.mesh != null && node.mesh.vertices.Length > 0)
        {
            var mesh = new Mesh
            {
                name = node.mesh.name,
                vertices = node.mesh.vertices,
            };
            if (node.mesh.uv != null)
                mesh.uv = node.mesh.uv;
            mesh.subMeshCount = node.mesh.subMeshes.Count;
            for (var i = 0; i < node.mesh.subMeshes.Count; i++)
                mesh.SetTriangles(node.mesh.subMeshes[i], i);
            if (node.mesh.normals != null)
                mesh.normals = node.mesh.normals;
            else
                mesh.RecalculateNormals();
            mesh.RecalculateBounds();

            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.sharedMaterials = node.mesh.materials.Select(m => MaterialOf(m, materials)).ToArray();
            // Added after the renderer has its materials: the component keeps the first as the normal one.
            if (node.cadaverMaterial != null)
                go.AddComponent<CadaverMaterial>().cadaverMaterial = MaterialOf(node.cadaverMaterial, materials);
        }

        foreach (var child in node.children)
            BuildNode(child, go.transform, materials, made);
        return go;
    }

    private static Material MaterialOf(ContentMaterial source, Dictionary<ContentMaterial, Material> made)
    {
        if (made.TryGetValue(source, out var material))
            return material;
        material = new Material(Shader.Find(LitShaderName)) { name = source.name };
        material.color = source.color;
        made[source] = material;
        return material;
    }
}

/// Makes the content scenes loadable through the engine's additive scene load. A scene named in
/// the content-scene list counts as loadable even when its file is missing, so that the start-up
/// loader does not wait for it forever: its load logs the problem and ends, and the next follows.
public sealed class ContentSceneSource : ISceneSource
{
    static ContentSceneSource _registered;

    /// Registers the one source with the scene manager; later calls do nothing.
    public static void Register()
    {
        if (_registered != null)
            return;
        _registered = new ContentSceneSource();
        SceneManager.RegisterSource(_registered);
    }

    public bool Exists(string name) => GltfSceneLoader.Exists(name) || Listed(name);

    // The loader logs and skips a missing or damaged scene; the engine's operation still learns
    // that it failed, so the scene does not count as loaded.
    public IEnumerator Load(string name, AsyncOperation op) =>
        GltfSceneLoader.Load(name, null, reason => (op as SceneOperation)?.Fail($"Content scene \"{name}\": {reason}"));

    static bool Listed(string name)
    {
        var globals = EngineObject.FindObjectOfType<Globals>();
        if (!globals || globals.vantaScenes == null)
            return false;
        foreach (var scene in globals.vantaScenes)
        {
            if (scene != null && scene.sceneName == name)
                return true;
        }
        return false;
    }
}

