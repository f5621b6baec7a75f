namespace Engine;

/// Something attached to a GameObject. Engine-side components (cameras, renderers, colliders)
/// hear about activation through the internal hooks; scripts use ScriptBehaviour's virtuals.
public class Component : EngineObject
{
    internal GameObject gameObjectRaw;
    internal bool awoken;
    internal bool liveEnabled;

    public GameObject gameObject => gameObjectRaw;

    public Transform transform => gameObjectRaw?.transform;

    public override string name
    {
        get => gameObjectRaw is not null ? gameObjectRaw.name : base.name;
        set
        {
            if (gameObjectRaw is not null) gameObjectRaw.name = value;
            else base.name = value;
        }
    }

    public string tag
    {
        get => gameObjectRaw?.tag ?? "Untagged";
        set { if (gameObjectRaw is not null) gameObjectRaw.tag = value; }
    }

    public bool CompareTag(string tag) => gameObjectRaw is not null && gameObjectRaw.CompareTag(tag);

    public T GetComponent<T>() => gameObjectRaw is not null ? gameObjectRaw.GetComponent<T>() : default;
    public Component GetComponent(Type type) => gameObjectRaw?.GetComponent(type);
    public T[] GetComponents<T>() => gameObjectRaw is not null ? gameObjectRaw.GetComponents<T>() : Array.Empty<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) =>
        gameObjectRaw is not null ? gameObjectRaw.GetComponentInChildren<T>(includeInactive) : default;
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) =>
        gameObjectRaw is not null ? gameObjectRaw.GetComponentsInChildren<T>(includeInactive) : Array.Empty<T>();
    public T GetComponentInParent<T>(bool includeInactive = false) =>
        gameObjectRaw is not null ? gameObjectRaw.GetComponentInParent<T>(includeInactive) : default;
    public T[] GetComponentsInParent<T>(bool includeInactive = false) =>
        gameObjectRaw is not null ? gameObjectRaw.GetComponentsInParent<T>(includeInactive) : Array.Empty<T>();

    /// Whether this component counts as switched on (behaviours add their own flag).
    internal virtual bool EnabledFlag => true;

    // Hooks for engine components in this assembly.
    internal virtual void EngineAwake() { }
    internal virtual void EngineEnable() { }
    internal virtual void EngineDisable() { }
    internal virtual void EngineDestroy() { }

    /// Called on a fresh clone after Instantiate copied the fields, before Awake.
    protected internal virtual void OnCloned(Component original) { }
}

/// A component that can be switched on and off.
public class Behaviour : Component
{
    internal bool enabledSelf = true;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (destroyed || gameObjectRaw is null || !awoken || !gameObjectRaw.activeInHierarchy) return;
            if (value) World.EnableComponent(this);
            else World.DisableComponent(this);
        }
    }

    internal override bool EnabledFlag => enabledSelf;

    public bool isActiveAndEnabled => !destroyed && enabledSelf && gameObjectRaw is not null && gameObjectRaw.activeInHierarchy;
}
