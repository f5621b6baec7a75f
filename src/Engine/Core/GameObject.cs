/*
 * Represents a scene node that owns one Transform and a list of components, and tells World when
 * they must wake or sleep. Construction and AttachComponent only register things; AddComponent and
 * SetActive also trigger activation, and only when the node is active together with all its
 * ancestors. Component searches go down through child snapshots or up through parent links and
 * pass over destroyed components. The static lookups scan World's objects and return active ones
 * only.
 */
namespace Engine;

/// A named node of the scene: a transform, a tag, a layer and a list of components.
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// In order of attachment, with the Transform first. It can hold destroyed components, so
    /// readers test IsAlive.
    /// </summary>
    internal readonly List<Component> components = new();
    internal string tagValue = "Untagged";
    internal int layerValue;
    bool activeSelfValue = true;
    readonly Transform transformValue;

    public GameObject() : this("New Game Object") { }

    public GameObject(string name) : this(name, true, null) { }

    /// <summary>
    /// Components are added one by one, each woken before the next exists, so an Awake cannot find
    /// a type listed after its own. A type that cannot be added is logged and skipped.
    /// </summary>
    public GameObject(string name, params Type[] components) : this(name, true, null)
    {
        foreach (var t in components) AddComponent(t);
    }

    /// <summary>
    /// Takes the active flag directly, so an inactive clone can be built without any activation
    /// call. The Transform is attached before parenting, because it needs its link back to this
    /// object.
    /// </summary>
    internal GameObject(string name, bool active, Transform parent)
    {
        this.name = name;
        activeSelfValue = active;
        scene = World.CurrentSceneName;
        transformValue = new Transform();
        AttachComponent(transformValue);
        World.RegisterObject(this);
        if (parent != null) transformValue.SetParentRaw(parent);
    }

    public Transform transform => transformValue;

    /// Name of the scene that made this object.
    public string scene { get; internal set; }

    public string tag
    {
        get => tagValue;
        // Null and empty both become "Untagged", so clearing a tag gives the default one.
        set => tagValue = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    public bool CompareTag(string tag) => tagValue == tag;

    public int layer
    {
        get => layerValue;
        set
        {
            // An out-of-range value is refused rather than clamped: setting 32 on layer 5 logs an
            // error and leaves 5.
            if (value < 0 || value > 31)
            {
                Debug.LogError($"Layer {value} is outside 0..31; {name} keeps layer {layerValue}.");
                return;
            }
            layerValue = value;
        }
    }

    public bool activeSelf => activeSelfValue;

    public bool activeInHierarchy
    {
        // Recomputed by climbing the parents on each read, so the cost grows with depth. A child
        // whose own flag is on still reads false when its grandparent is off.
        get
        {
            if (destroyed || !activeSelfValue) return false;
            Transform p = transformValue.parentRaw;
            return p is null || p.gameObject.activeInHierarchy;
        }
    }

    public void SetActive(bool value)
    {
        if (destroyed || activeSelfValue == value) return;
        // Compares the effective state before and after the change, as the flag alone may alter
        // nothing. Switching on a child of an inactive parent gives false both times, so only the
        // flag is stored and World is not called.
        bool before = activeInHierarchy;
        activeSelfValue = value;
        bool after = activeInHierarchy;
        if (before == after) return;
        if (after) World.ActivateTree(this);
        else World.DeactivateTree(this);
    }

    // ---- components -----------------------------------------------------------------------

    internal void AttachComponent(Component c)
    {
        // Sets the back link that Component's `gameObject` and `transform` read. Nothing is woken
        // here; that is left to the caller.
        c.gameObjectRaw = this;
        components.Add(c);
        World.RegisterComponent(c);
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>
    /// Failures are logged and give null: a destroyed owner, an abstract or non-component type, or
    /// a constructor that throws. On an inactive object the component is returned without having
    /// been woken.
    /// </summary>
    public Component AddComponent(Type type)
    {
        if (destroyed)
        {
            Debug.LogError($"AddComponent({type?.Name}) on a destroyed object.");
            return null;
        }
        if (type == null || !typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            Debug.LogError($"AddComponent: {type?.Name ?? "null"} is not a concrete component type.");
            return null;
        }
        // A node has exactly one Transform, so asking for another returns the existing one.
        if (type == typeof(Transform)) return transformValue;
        Component c;
        try
        {
            c = (Component)Activator.CreateInstance(type, nonPublic: true);
        }
        catch (Exception e)
        {
            // Reflection wraps an exception thrown by the constructor, so the inner message is the
            // useful one.
            Debug.LogError($"AddComponent: cannot create a {type.Name}: {e.InnerException?.Message ?? e.Message}");
            return null;
        }
        AttachComponent(c);
        // Awake and OnEnable run here, before the caller can set any field.
        if (activeInHierarchy) World.ActivateComponent(c);
        return c;
    }

    /// <summary>
    /// Returns the first live match in order of attachment. T has no constraint, so an interface
    /// works as well as a component class.
    /// </summary>
    public T GetComponent<T>()
    {
        foreach (var c in components)
            if (c is T t && IsAlive(c)) return t;
        return default;
    }

    public Component GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && IsAlive(c)) return c;
        return null;
    }

    public T[] GetComponents<T>()
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && IsAlive(c)) list.Add(t);
        return list.ToArray();
    }

    /// <summary>
    /// Depth first, starting with this object, so a match deep under the first child wins over one
    /// directly on the second. An inactive node ends the search of its whole branch unless
    /// `includeInactive` is set.
    /// </summary>
    public T GetComponentInChildren<T>(bool includeInactive = false)
    {
        if (!includeInactive && !activeInHierarchy) return default;
        var own = GetComponent<T>();
        // With an unconstrained T this is a plain null test, not the overloaded operator; that is
        // enough because GetComponent returns live components only.
        if (own != null) return own;
        foreach (Transform child in transformValue.ChildrenSnapshot())
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return default;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// Adds to one shared list throughout the recursion, each parent's components before those of
    /// its children.
    /// </summary>
    void CollectInChildren<T>(List<T> list, bool includeInactive)
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t && IsAlive(c)) list.Add(t);
        foreach (Transform child in transformValue.ChildrenSnapshot())
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// Starts at this object itself, then climbs, so the nearest match wins.
    /// </summary>
    public T GetComponentInParent<T>(bool includeInactive = false)
    {
        for (Transform t = transformValue; t is not null; t = t.parentRaw)
        {
            // Skips this level but keeps climbing: with an active root, an inactive middle node
            // and a leaf below it, the leaf and the middle are passed over and the root is still
            // searched.
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return default;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
    {
        // Filled from this object outwards to the root, and within each object in order of
        // attachment.
        var list = new List<T>();
        for (Transform t = transformValue; t is not null; t = t.parentRaw)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            list.AddRange(t.gameObject.GetComponents<T>());
        }
        return list.ToArray();
    }

    // ---- lookups --------------------------------------------------------------------------

    /// First active object with this name; "a/b" walks a path of children ("/a/b" starts at a root).
    public static GameObject Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        // Without a slash, an active object at any depth can match.
        if (!name.Contains('/'))
        {
            foreach (var go in World.AllObjects())
                if (go.name == name && go.activeInHierarchy) return go;
            return null;
        }
        bool rooted = name.StartsWith('/');
        // "/a/b" sets `rooted` and becomes the parts "a" and "b". A lone "/" trims to an empty
        // string, whose single empty part is rejected below.
        string[] parts = name.Trim('/').Split('/');
        if (parts.Length == 0 || parts[0].Length == 0) return null;
        foreach (var go in World.AllObjects())
        {
            if (go.name != parts[0] || !go.activeInHierarchy) continue;
            // Only a rooted path demands a parentless start; "a/b" may begin at any depth.
            if (rooted && go.transform.parentRaw is not null) continue;
            Transform t = go.transform;
            // A missing or inactive child makes `t` null and ends this walk, and the outer loop
            // then tries the next object named like the first part.
            for (int i = 1; i < parts.Length && t is not null; i++) t = t.FindActiveChild(parts[i]);
            if (t is not null) return t.gameObject;
        }
        return null;
    }

    /// <summary>
    /// Returns the first match in World's order, or null; an inactive object is passed over even if
    /// its tag fits.
    /// </summary>
    public static GameObject FindWithTag(string tag)
    {
        foreach (var go in World.AllObjects())
            if (go.tagValue == tag && go.activeInHierarchy) return go;
        return null;
    }

    public static GameObject FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>
    /// Returns an empty array, not null, when nothing matches.
    /// </summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in World.AllObjects())
            if (go.tagValue == tag && go.activeInHierarchy) list.Add(go);
        return list.ToArray();
    }
}
