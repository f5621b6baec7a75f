using System.Collections;
using Engine;

namespace Strovane;

/// Registers the structures of one content scene: every mesh below the groups of `models` enters
/// `Globals.allObjects` under its model name, everything but the bones is hidden, and each
/// structure gets its highlight component and its ID colour.
public class InitialiseSubScene : ScriptBehaviour
{
    /// Root of the scene's model meshes.
    public Transform models;

    public Globals _globals;
    public DatabaseReader _db;

    /// Longest wait for the contents database before registering without it.
    public static float contentsWaitSeconds;

    /// Whether the contents database has been read; the ID colours come from it.
    internal static Func<bool> contentsReady;

    static InitialiseSubScene() => ResetStatics();

    /// The wait and the readiness test back to their start (a world reset, through AppModules).
    public static void ResetStatics()
    {
        contentsWaitSeconds = 30f;
        contentsReady = () => Globals.anatomyContents.Count > 0;
    }

    /// True once this scene's structures are registered.
    public bool registered { get; private set; }

    /// Every loaded content scene registers, as long as the app's managers are there to use it.
    /// AppModules hooks it to the scene loader.
    internal static void OnSceneBuilt(string sceneName, GameObject[] roots)
    {
        if (!EngineObject.FindObjectOfType<QEV_ObjectManager>()) return;
        foreach (var root in roots)
        {
            if (!root) continue;
            var init = root.AddComponent<InitialiseSubScene>();
            init.models = root.transform;
        }
    }

    public override void Start() => StartCoroutine(register());

    IEnumerator register()
    {
        var scripts = GameObject.Find("Scripts");
        if (!scripts)
        {
            Debug.LogError("InitialiseSubScene: no \"Scripts\" object; " + SceneName() + " not registered");
            yield break;
        }
        _globals = scripts.GetComponent<Globals>();
        _db = scripts.GetComponent<DatabaseReader>();
        if (!_db)
        {
            Debug.LogError("InitialiseSubScene: no DatabaseReader on \"Scripts\"; " + SceneName() + " not registered");
            yield break;
        }

        // A structure registered before its contents record is known would keep a black ID colour
        // and could never be picked, so wait for the database (bounded, so a broken one cannot stall us).
        if (!contentsReady())
        {
            float start = Time.time;
            while (!contentsReady() && Time.time - start < contentsWaitSeconds)
                yield return null;
            if (!contentsReady())
                Debug.LogError("InitialiseSubScene: contents database still not read after "
                               + contentsWaitSeconds.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)
                               + " s; registering " + SceneName() + " without it");
        }
        Register();
    }

    string SceneName() => "\"" + (models ? models.gameObject.scene : gameObject.scene) + "\"";

    /// Registers now, without waiting; used once the database is known to be read.
    public void Register()
    {
        if (registered || !models) return;
        registered = true;
        models.gameObject.tag = "RootModel";
        foreach (Transform group in models)
            registerChildren(group);
    }

    void registerChildren(Transform parent)
    {
        foreach (Transform child in parent)
        {
            var go = child.gameObject;
            if (!go.GetComponent<MeshFilter>())
            {
                registerChildren(child);
                continue;
            }

            bool attachment = go.CompareTag("Att") || go.CompareTag("Reg");
            if (attachment)
            {
                var owner = parent.GetComponent<hasAttachmentRegion>();
                if (owner) owner.allowDisableAttachments = true;
            }
            if (!go.CompareTag("Bn"))
                go.SetActive(false);

            if (go.name != "null")
                registerStructure(go, attachment);

            registerChildren(child);
        }
    }

    void registerStructure(GameObject go, bool attachment)
    {
        string modelName = go.name;
        if (Globals.allObjects.TryGetValue(modelName, out var existing) && existing && !ReferenceEquals(existing, go))
        {
            // Names are the keys of picking and of every saved view; a second object of the same
            // name could never be told apart, so it stays unregistered (and hidden unless a bone).
            Debug.LogError("duplicate model name " + modelName + " in " + SceneName() + "; the second one is not registered");
            return;
        }
        Globals.allObjects[modelName] = go;

        string anatomyName = _db.GetAnatomyNameFromModelName(modelName);
        if (string.IsNullOrEmpty(anatomyName))
            Debug.LogError("missing anatomy name " + modelName);

        if (attachment)
            go.AddComponent<isAttachmentRegion>().Initialise();
        else if (go.transform.childCount > 0)
            go.AddComponent<hasAttachmentRegion>();

        var selection = go.AddComponent<SelectionScript>();
        selection.setDefaults();
        selection.anatomyName = anatomyName ?? "";
        string hex = _db.GetHexCodeFromModelName(modelName);
        selection.rleColour = string.IsNullOrEmpty(hex) ? new Color(0f, 0f, 0f, 1f) : _db.HexToRGB(hex);
        // Through the state hub as the rest of the system does; straight into the materials when
        // the hub has no structure manager to hand it to.
        if (_globals && _globals.GetComponent<QEV_ObjectManager>()) _globals.setRleColor(go);
        else selection.setRle();
    }
}

/// Marks a structure that has child meshes; raised when one of them is an attachment or region.
public class hasAttachmentRegion : ScriptBehaviour
{
    public bool allowDisableAttachments;
}

/// Component of every registered attachment ("Att") or region ("Reg") mesh.
public class isAttachmentRegion : ScriptBehaviour
{
    /// The structure the attachment or region belongs to.
    public GameObject parent;

    /// "_Scale" of every attachment's material; the AR mode shrinks it. Back to 1 on a world reset.
    public static float scale = 1f;

    public void Initialise()
    {
        var p = transform.parent;
        parent = p ? p.gameObject : null;
    }

    public override void OnEnable() => setAttachmentScale();

    public void setAttachmentScale()
    {
        var r = GetComponent<Renderer>();
        if (!r) return;
        var m = r.material;
        if (m != null && m.HasProperty("_Scale")) m.SetFloat("_Scale", scale);
    }

    /// Shows the owning structure when it is hidden, so an attachment is never seen floating alone.
    public void activateParent()
    {
        if (!parent || parent.activeSelf) return;
        var scripts = GameObject.Find("Scripts");
        var manager = scripts ? scripts.GetComponent<QEV_ObjectManager>() : null;
        if (manager)
        {
            manager.activateObjects(new[] { parent });
            manager.screen.updateContentsWithHiddenOrShown();
        }
        else parent.SetActive(true);
    }
}
