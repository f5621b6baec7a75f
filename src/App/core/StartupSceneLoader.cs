using System.Collections;
using System.Globalization;
using Engine;

namespace Strovane;

/// Loads the content scenes of the scene list one after another into the running scene.
public class StartupSceneLoader : ScriptBehaviour
{
    public Globals _globals;

    /// How long a scene may go on reporting that it cannot be loaded before it is given up, so
    /// that one missing scene cannot hold back the others and the rest of start-up for ever.
    public float loadableTimeoutSeconds = 30f;

    /// Asks the platform whether a scene can be loaded now.
    internal Func<string, bool> canLoad = SceneManager.CanStreamedLevelBeLoaded;

    /// Loads every entry of the scene list in order. The list's length is read anew before each
    /// scene, so entries added while loading are loaded too.
    public IEnumerator sceneLoader()
    {
        _globals = GetComponent<Globals>();
        if (!_globals)
            _globals = FindObjectOfType<Globals>();
        if (!_globals)
        {
            Debug.LogWarning("StartupSceneLoader: no Globals; no content scenes loaded");
            yield break;
        }
        for (var i = 0; i < (_globals.vantaScenes?.Length ?? 0); i++)
        {
            var entry = _globals.vantaScenes[i];
            if (entry == null)
            {
                Debug.LogWarning("StartupSceneLoader: scene list entry " + (i + 1).ToString(CultureInfo.InvariantCulture) + " is empty; skipped");
                continue;
            }
            Globals.loadMessage = Globals.Ms_Load + " " + Globals.translateSceneName((entry.sceneName ?? "").Trim());
            Globals.level = i + 1;
            yield return StartCoroutine(loadScene(entry, Globals.level));
        }
    }

    /// Loads one content scene additively, once: a name already begun is not loaded again.
    public IEnumerator loadScene(vantaScene scene, int level)
    {
        var name = scene?.sceneName ?? "";
        if (Globals.scenesLoaded.ContainsKey(name))
            yield break;
        Globals.scenesLoaded.Add(name, new sceneStructure(name, level));

        // Even a scene that can be loaded at once waits this one second.
        var waited = 0f;
        while (true)
        {
            var loadable = canLoad(name);
            yield return new WaitForSeconds(1f);
            waited += 1f;
            if (loadable)
                break;
            if (waited >= loadableTimeoutSeconds)
            {
                Debug.LogWarning("Content scene \"" + name + "\" still cannot be loaded after "
                                 + waited.ToString("0", CultureInfo.InvariantCulture) + " s; given up, start-up goes on");
                yield break;
            }
        }

        Application.backgroundLoadingPriority = Engine.ThreadPriority.High;
        yield return SceneManager.LoadSceneAsync(name, LoadSceneMode.Additive);
    }
}
