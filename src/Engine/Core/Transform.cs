using System.Collections;

namespace Engine;

public enum Space { World, Self }

/// Position, rotation and scale relative to the parent; the world pose is composed on demand.
/// World space is left-handed with Y up and +Z forward.
///
/// The world matrix is cached: a change to the local pose or the parent marks this transform and
/// everything under it stale (a stale transform's subtree is stale already, so the walk stops
/// there), and the matrix is composed again on the next read.
public sealed class Transform : Component, IEnumerable
{
    Vector3 localPos = Vector3.zero;
    Quaternion localRot = Quaternion.identity;
    Vector3 localScl = Vector3.one;
    internal Transform parentRaw;
    internal readonly List<Transform> children = new();

    Matrix4x4 worldCache;
    bool worldStale = true;
    /// Bumped each time the cached world matrix is composed again.
    internal int worldVersion;
    /// Registered renderers on this object; a move of such a transform tells the renderer index.
    internal List<Renderer> registeredRenderers;
    internal int liveRenderers => registeredRenderers == null ? 0 : registeredRenderers.Count;

    /// Bumped whenever a transform carrying a registered renderer goes stale.
    internal static int rendererMoves;

    /// The transforms carrying registered renderers that went stale since the renderer index last
    /// looked, so it refreshes only their bounds (a camera with a backdrop under it moves every
    /// frame without touching the thousands of structures). Past `MovedLimit` entries only the
    /// overflow flag is kept and the index refreshes everything.
    internal static readonly List<Transform> movedRendererTransforms = new();
    internal static bool movedOverflow;
    internal const int MovedLimit = 4096;

    internal static void ClearMoved()
    {
        movedRendererTransforms.Clear();
        movedOverflow = false;
    }

    void Touch()
    {
        if (worldStale) return;
        worldStale = true;
        if (liveRenderers > 0)
        {
            rendererMoves++;
            if (movedRendererTransforms.Count < MovedLimit) movedRendererTransforms.Add(this);
            else movedOverflow = true;
        }
        foreach (var c in children) c.Touch();
    }

    internal void CopyLocalPose(Transform other)
    {
        localPos = other.localPos;
        localRot = other.localRot;
        localScl = other.localScl;
        Touch();
    }

    internal Transform[] ChildrenSnapshot() => children.ToArray();

    // ---- local pose -----------------------------------------------------------------------

    public Vector3 localPosition { get => localPos; set { localPos = value; Touch(); } }

    public Quaternion localRotation { get => localRot; set { localRot = Normalised(value); Touch(); } }

    public Vector3 localScale { get => localScl; set { localScl = value; Touch(); } }

    public Vector3 localEulerAngles
    {
        get => localRot.eulerAngles;
        set { localRot = Quaternion.Euler(value.x, value.y, value.z); Touch(); }
    }

    // ---- world pose -----------------------------------------------------------------------

    public Vector3 position
    {
        get => parentRaw is null ? localPos : parentRaw.TransformPoint(localPos);
        set { localPos = parentRaw is null ? value : parentRaw.InverseTransformPoint(value); Touch(); }
    }

    public Quaternion rotation
    {
        get => parentRaw is null ? localRot : parentRaw.rotation * localRot;
        set
        {
            var q = Normalised(value);
            localRot = parentRaw is null ? q : Quaternion.Inverse(parentRaw.rotation) * q;
            Touch();
        }
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value.x, value.y, value.z);
    }

    /// World scale as the product of the scales up the chain (exact without skew).
    public Vector3 lossyScale => parentRaw is null ? localScl : Vector3.Scale(parentRaw.lossyScale, localScl);

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set { if (value.sqrMagnitude > 0f) rotation = Quaternion.LookRotation(value); }
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set { if (value.sqrMagnitude > 0f) rotation = Quaternion.FromToRotation(Vector3.up, value); }
    }

    public Vector3 right
    {
        get => rotation * Vector3.right;
        set { if (value.sqrMagnitude > 0f) rotation = Quaternion.FromToRotation(Vector3.right, value); }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (worldStale) Recompose();
            return worldCache;
        }
    }

    /// The world matrix as composed without the cache (what the cache must always equal).
    internal Matrix4x4 ComposeUncached()
    {
        var local = Matrix4x4.TRS(localPos, localRot, localScl);
        return parentRaw is null ? local : parentRaw.ComposeUncached() * local;
    }

    void Recompose()
    {
        var local = Matrix4x4.TRS(localPos, localRot, localScl);
        worldCache = parentRaw is null ? local : parentRaw.localToWorldMatrix * local;
        worldStale = false;
        worldVersion++;
    }

    /// The cached world matrix's version, composing it first when stale.
    internal int WorldVersion
    {
        get
        {
            if (worldStale) Recompose();
            return worldVersion;
        }
    }

    public Matrix4x4 worldToLocalMatrix => localToWorldMatrix.inverse;

    // ---- conversions ----------------------------------------------------------------------

    public Vector3 TransformPoint(Vector3 p)
    {
        var q = localRot * Vector3.Scale(p, localScl) + localPos;
        return parentRaw is null ? q : parentRaw.TransformPoint(q);
    }

    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    public Vector3 TransformDirection(Vector3 d) => rotation * d;

    public Vector3 TransformDirection(float x, float y, float z) => TransformDirection(new Vector3(x, y, z));

    public Vector3 TransformVector(Vector3 v)
    {
        var q = localRot * Vector3.Scale(v, localScl);
        return parentRaw is null ? q : parentRaw.TransformVector(q);
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        var q = parentRaw is null ? p : parentRaw.InverseTransformPoint(p);
        return DivideSafe(Quaternion.Inverse(localRot) * (q - localPos), localScl);
    }

    public Vector3 InverseTransformPoint(float x, float y, float z) => InverseTransformPoint(new Vector3(x, y, z));

    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(rotation) * d;

    public Vector3 InverseTransformVector(Vector3 v)
    {
        var q = parentRaw is null ? v : parentRaw.InverseTransformVector(v);
        return DivideSafe(Quaternion.Inverse(localRot) * q, localScl);
    }

    // A zero scale axis collapses space; mapping back onto it gives 0 rather than infinities.
    static Vector3 DivideSafe(Vector3 v, Vector3 s) =>
        new(s.x != 0f ? v.x / s.x : 0f, s.y != 0f ? v.y / s.y : 0f, s.z != 0f ? v.z / s.z : 0f);

    static Quaternion Normalised(Quaternion q)
    {
        float m = MathF.Sqrt(q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w);
        if (m < 1e-12f || float.IsNaN(m)) return Quaternion.identity;
        return Math.Abs(m - 1f) < 1e-6f ? q : new Quaternion(q.x / m, q.y / m, q.z / m, q.w / m);
    }

    // ---- movement -------------------------------------------------------------------------

    public void Translate(Vector3 v, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(v) : v;

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Quaternion.Euler(eulers.x, eulers.y, eulers.z);
        if (relativeTo == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) localRotation = localRot * Quaternion.AngleAxis(angle, axis);
        else rotation = Quaternion.AngleAxis(angle, axis) * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        position = point + q * (position - point);
        rotation = q * rotation;
    }

    public void LookAt(Transform target) => LookAt(target, Vector3.up);

    public void LookAt(Transform target, Vector3 worldUp)
    {
        if (target == null) return;
        LookAt(target.position, worldUp);
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        if (dir.sqrMagnitude < 1e-12f) return;
        rotation = Quaternion.LookRotation(dir, worldUp);
    }

    // ---- hierarchy ------------------------------------------------------------------------

    public Transform parent
    {
        get => parentRaw;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t.parentRaw is not null) t = t.parentRaw;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index)
    {
        if (index < 0 || index >= children.Count)
        {
            Debug.LogError($"GetChild({index}) on {name}: it has {children.Count} children.");
            return null;
        }
        return children[index];
    }

    /// A direct child by name, or a path of children "a/b".
    public Transform Find(string n)
    {
        if (string.IsNullOrEmpty(n)) return null;
        Transform t = this;
        foreach (var part in n.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform next = null;
            foreach (var c in t.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    internal Transform FindActiveChild(string n)
    {
        foreach (var c in children)
            if (c.gameObject.name == n && c.gameObject.activeInHierarchy) return c;
        return null;
    }

    public bool IsChildOf(Transform p)
    {
        if (p == null) return false;
        for (Transform t = this; t is not null; t = t.parentRaw)
            if (ReferenceEquals(t, p)) return true;
        return false;
    }

    public void SetParent(Transform newParent) => SetParent(newParent, true);

    /// Re-parents this transform. With worldPositionStays the world pose is kept; otherwise the
    /// local values are kept and the world pose follows the new parent.
    public void SetParent(Transform newParent, bool worldPositionStays)
    {
        if (destroyed) return;
        if (!IsAlive(newParent)) newParent = null;
        if (ReferenceEquals(newParent, parentRaw)) return;
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Debug.LogError($"SetParent: {newParent.name} is {name} or one of its children; the parent is unchanged.");
            return;
        }
        Vector3 wp = default, ws = default;
        Quaternion wr = default;
        if (worldPositionStays)
        {
            wp = position;
            wr = rotation;
            ws = lossyScale;
        }
        bool wasActive = gameObjectRaw.activeInHierarchy;
        SetParentRaw(newParent);
        if (worldPositionStays)
        {
            position = wp;
            rotation = wr;
            localScale = newParent is null ? ws : DivideSafe(ws, newParent.lossyScale);
        }
        bool isActive = gameObjectRaw.activeInHierarchy;
        if (wasActive != isActive)
        {
            if (isActive) World.ActivateTree(gameObjectRaw);
            else World.DeactivateTree(gameObjectRaw);
        }
    }

    internal void SetParentRaw(Transform newParent)
    {
        if (parentRaw is not null) parentRaw.children.Remove(this);
        else World.RemoveRoot(gameObjectRaw);
        parentRaw = newParent;
        if (newParent is not null) newParent.children.Add(this);
        else World.AddRoot(gameObjectRaw);
        Touch();
    }

    public int GetSiblingIndex() => parentRaw is null ? World.RootIndex(gameObjectRaw) : parentRaw.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parentRaw is null)
        {
            World.MoveRoot(gameObjectRaw, index);
            return;
        }
        var list = parentRaw.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void DetachChildren()
    {
        foreach (var c in ChildrenSnapshot()) c.SetParent(null, true);
    }

    /// Children in order; a child re-parented during the walk is not skipped or repeated.
    public IEnumerator GetEnumerator() => ((IEnumerable<Transform>)ChildrenSnapshot()).GetEnumerator();
}
