/*
 * Gives each engine object an id, a name and a destroyed flag, and makes a destroyed object behave
 * like null in comparisons. Liveness is decided in IsAlive, which the operators, the bool
 * conversion and the lifetime calls go through. Destruction is checked here and then handed to
 * World. Instantiate copies a lone object with CloneObject; a GameObject or component goes through
 * two passes, CloneHierarchy building blank objects and CopyFields filling them, tied together by
 * a map from source to clone. Activation comes last, so the clone wakes with its fields and pose
 * in place.
 */
using System.Reflection;

namespace Engine;

/// Root of everything the world owns. A destroyed object compares equal to null through the
/// overloaded operators and the implicit bool; `?.`, `??` and `is null` bypass that, so engine
/// code tests objects with `==`, `!=` or `if (obj)`.
public class EngineObject
{
    /// <summary>
    /// Not readonly, because CloneObject has to replace the id that MemberwiseClone carries over.
    /// </summary>
    int instanceId;
    string objectName = "";
    /// <summary>
    /// Once this is set, a reference still held elsewhere compares equal to null, though the
    /// managed object and its fields remain reachable.
    /// </summary>
    internal bool destroyed;

    public EngineObject()
    {
        instanceId = World.NextInstanceId();
    }

    /// <summary>
    /// Virtual because a Component passes its name on to its GameObject. Null is stored as an empty
    /// string.
    /// </summary>
    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    public int GetInstanceID() => instanceId;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>
    /// Agrees with the operators: a destroyed object equals null and any other destroyed object.
    /// </summary>
    public override bool Equals(object other) => other is EngineObject o ? this == o : other is null && !IsAlive(this);

    /// <summary>
    /// The id does not change on destruction, so an object used as a hash key keeps its bucket.
    /// </summary>
    public override int GetHashCode() => instanceId;

    /// <summary>
    /// Uses `is not null` on purpose: `!=` would call the operator below, which calls this method
    /// again without end.
    /// </summary>
    internal static bool IsAlive(EngineObject o) => o is not null && !o.destroyed;

    public static bool operator ==(EngineObject a, EngineObject b)
    {
        // Two dead sides are equal, one dead side is unequal, and two live sides must be the same
        // reference. For a destroyed `a` and a null `b`, both flags are false, so `a == b` is
        // true.
        bool la = IsAlive(a), lb = IsAlive(b);
        if (!la || !lb) return la == lb;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject a, EngineObject b) => !(a == b);

    public static implicit operator bool(EngineObject o) => IsAlive(o);

    /// Copy used by Instantiate for objects that are not part of a hierarchy (materials, meshes...).
    /// Types holding mutable collections override this to copy them.
    protected virtual EngineObject CloneObject()
    {
        var copy = (EngineObject)MemberwiseClone();
        // MemberwiseClone runs no constructor, so the new id must be drawn here or both objects
        // would share one id and hash code.
        copy.instanceId = World.NextInstanceId();
        copy.destroyed = false;
        return copy;
    }

    // ---- lifetime -------------------------------------------------------------------------

    /// Removes the object at the end of the frame (or once `delaySeconds` of game time have passed).
    public static void Destroy(EngineObject obj, float delaySeconds = 0f)
    {
        // Null or already destroyed objects are ignored without a message, so destroying twice
        // does no harm.
        if (!IsAlive(obj)) return;
        if (obj is Transform)
        {
            Debug.LogError("Destroying a Transform is not allowed; destroy its GameObject instead.");
            return;
        }
        World.QueueDestroy(obj, delaySeconds);
    }

    /// <summary>
    /// Same checks as Destroy, but World removes the object within this call instead of queueing
    /// it.
    /// </summary>
    public static void DestroyImmediate(EngineObject obj)
    {
        if (!IsAlive(obj)) return;
        if (obj is Transform)
        {
            Debug.LogError("Destroying a Transform is not allowed; destroy its GameObject instead.");
            return;
        }
        World.DestroyNow(obj);
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        // Accepts a GameObject or a component of one; anything else leaves `go` null and is
        // ignored. Only the root's scene name changes, even when a deep child is passed.
        GameObject go = obj as GameObject;
        if (obj is Component c) go = c.gameObject;
        if (!IsAlive(go)) return;
        go.transform.root.gameObject.scene = World.PersistentSceneName;
    }

    public static T FindObjectOfType<T>() where T : class
    {
        // Builds the whole result array to take its first element, so the cost is that of the full
        // search.
        var all = FindObjectsOfType<T>();
        return all.Length > 0 ? all[0] : null;
    }

    /// Components of type T (or GameObjects when T is GameObject) on active objects, in creation order.
    public static T[] FindObjectsOfType<T>() where T : class => World.FindObjectsOfType<T>();

    // ---- cloning --------------------------------------------------------------------------

    public static T Instantiate<T>(T original) where T : EngineObject => (T)InstantiateCore(original, null, false, default, default);

    public static T Instantiate<T>(T original, Transform parent) where T : EngineObject => (T)InstantiateCore(original, parent, false, default, default);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject =>
        (T)InstantiateCore(original, null, true, position, rotation);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform parent) where T : EngineObject =>
        (T)InstantiateCore(original, parent, true, position, rotation);

    /// <summary>
    /// Shared by the Instantiate overloads. `position` and `rotation` count only when
    /// `placeInWorld` is true; otherwise the clone keeps the source's local pose.
    /// </summary>
    static EngineObject InstantiateCore(EngineObject original, Transform parent, bool placeInWorld, Vector3 position, Quaternion rotation)
    {
        if (!IsAlive(original))
        {
            Debug.LogError("Instantiate: the object to clone is null or destroyed.");
            return null;
        }
        GameObject sourceGo = original as GameObject;
        if (original is Component comp) sourceGo = comp.gameObject;
        // Neither a GameObject nor a component attached to one, so there is no hierarchy to copy.
        if (sourceGo == null)
        {
            var copy = original.CloneObject();
            copy.name = original.name + "(Clone)";
            return copy;
        }

        // Keyed by reference, because the overloaded equality would treat all destroyed objects as
        // the same key.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component src, Component dst)>();
        GameObject clone = CloneHierarchy(sourceGo, null, map, pairs);
        clone.name = sourceGo.name + "(Clone)";
        // Runs only after the whole tree exists: a field may refer to an object further down,
        // which must already be in the map to be redirected.
        foreach (var (src, dst) in pairs) CopyFields(src, dst, map);

        Transform t = clone.transform;
        // The parent is set before the pose, so a requested position and rotation are applied
        // under the final parent.
        if (parent != null) t.SetParentRaw(parent);
        if (placeInWorld)
        {
            t.position = position;
            t.rotation = rotation;
        }
        // Under an inactive parent the clone is not activated here, even if its own flag is on.
        if (clone.activeInHierarchy) World.ActivateTree(clone);

        // Hands back the counterpart of what was passed in: a component yields the clone's
        // matching component, a GameObject the new root.
        return map.TryGetValue(original, out var mapped) ? mapped : clone;
    }

    /// <summary>
    /// First pass: recreates the tree with blank components and records each source and copy in
    /// `map` and `pairs`. No component is activated here, since its fields are still unset.
    /// </summary>
    static GameObject CloneHierarchy(GameObject src, Transform parent, Dictionary<EngineObject, EngineObject> map,
        List<(Component, Component)> pairs)
    {
        var go = new GameObject(src.name, src.activeSelf, parent);
        go.tagValue = src.tagValue;
        go.layerValue = src.layerValue;
        map[src] = go;
        // The GameObject constructor has already made the Transform, so it is mapped and posed by
        // hand and skipped in the loop below.
        map[src.transform] = go.transform;
        go.transform.CopyLocalPose(src.transform);
        foreach (var c in src.components.ToArray())
        {
            if (c is Transform || !IsAlive(c)) continue;
            Component copy;
            try
            {
                copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true);
            }
            catch (Exception e)
            {
                Debug.LogError($"Instantiate: cannot create a {c.GetType().Name}: {e.Message}");
                continue;
            }
            // AttachComponent rather than AddComponent, which would wake the copy before its
            // fields are filled.
            go.AttachComponent(copy);
            // CopyFields stops before Behaviour, so the flag is carried over here; writing the
            // field avoids the property's enable and disable calls.
            if (c is Behaviour b) ((Behaviour)copy).enabledSelf = b.enabledSelf;
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (Transform child in src.transform.ChildrenSnapshot())
            CloneHierarchy(child.gameObject, go.transform, map, pairs);
        return go;
    }

    /// <summary>
    /// The field copy stops at these types. Their fields hold per-object state such as the id, the
    /// owner and the awoken flag, which the clone must not take from its source.
    /// </summary>
    static readonly HashSet<Type> EngineBases = new() { typeof(EngineObject), typeof(Component), typeof(Behaviour), typeof(ScriptBehaviour) };

    static void CopyFields(Component src, Component dst, Dictionary<EngineObject, EngineObject> map)
    {
        // Climbs class by class with DeclaredOnly, because reflection on a derived type does not
        // return the private fields of its bases.
        for (Type t = src.GetType(); t != null && !EngineBases.Contains(t); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Skipped fields keep what the clone's constructor gave them; in particular, event
                // subscribers of the source are not carried over.
                if (f.IsDefined(typeof(NonSerializedAttribute), false) || typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                try
                {
                    f.SetValue(dst, Remap(f.GetValue(src), map));
                }
                catch (Exception e)
                {
                    Debug.LogWarning($"Instantiate: field {t.Name}.{f.Name} not copied: {e.Message}");
                }
            }
        }
        // This component's fields are complete here, but components later in `pairs` may still be
        // blank.
        dst.OnCloned(src);
    }

    // References into the cloned hierarchy point at the clone's objects. Arrays and lists get their
    // own copy so that filling one in the clone never alters the template.
    static object Remap(object value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                // An object outside the cloned tree, such as a shared material, is not in the map
                // and stays shared.
                return map.TryGetValue(eo, out var m) ? m : eo;
            case Array arr when arr.Rank == 1:
            {
                var copy = (Array)arr.Clone();
                // Elements of a value type cannot be engine objects, so the cloned array is
                // already finished.
                if (!arr.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is EngineObject e && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
                return copy;
            }
            // Matches List<T> itself only; a class derived from it falls to the default case and
            // is shared. The copy is one level deep, so lists inside a list are shared too.
            case System.Collections.IList list when value.GetType().IsGenericType
                                                    && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (System.Collections.IList)Activator.CreateInstance(value.GetType(), list.Count);
                foreach (var item in list)
                    copy.Add(item is EngineObject e && map.TryGetValue(e, out var me) ? me : item);
                return copy;
            }
            default:
                return value;
        }
    }
}
