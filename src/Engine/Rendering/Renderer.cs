namespace Engine;

/// Something a camera draws: geometry plus materials, one per submesh.
public abstract class Renderer : Component
{
    Material[] _materials = Array.Empty<Material>();
    // Slots whose material this renderer instantiated itself (so a second read does not copy again).
    bool[] ownsSlot = Array.Empty<bool>();
    bool _enabled = true;

    public bool enabled { get => _enabled; set => _enabled = value; }

    /// Set when a camera submitted this renderer in the latest frame it rendered.
    public bool isVisible { get => visibleFrame == Time.frameCount; internal set => visibleFrame = value ? Time.frameCount : -1; }
    internal int visibleFrame = -1;

    public Material sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0) { _materials = new Material[1]; ownsSlot = new bool[1]; }
            _materials[0] = value;
            ownsSlot[0] = false;
        }
    }

    public Material[] sharedMaterials
    {
        get => (Material[])_materials.Clone();
        set
        {
            _materials = value == null ? Array.Empty<Material>() : (Material[])value.Clone();
            ownsSlot = new bool[_materials.Length];
        }
    }

    /// The renderer's own copy of its first material, made on the first read.
    public Material material
    {
        get
        {
            if (_materials.Length == 0) return null;
            InstantiateSlot(0);
            return _materials[0];
        }
        set
        {
            if (_materials.Length == 0) { _materials = new Material[1]; ownsSlot = new bool[1]; }
            _materials[0] = value;
            ownsSlot[0] = true;
        }
    }

    /// The renderer's own copies of all its materials, made on the first read.
    public Material[] materials
    {
        get
        {
            for (int i = 0; i < _materials.Length; i++) InstantiateSlot(i);
            return (Material[])_materials.Clone();
        }
        set
        {
            _materials = value == null ? Array.Empty<Material>() : (Material[])value.Clone();
            ownsSlot = new bool[_materials.Length];
            Array.Fill(ownsSlot, true);
        }
    }

    void InstantiateSlot(int i)
    {
        if (ownsSlot[i] || _materials[i] == null) return;
        _materials[i] = new Material(_materials[i]) { name = _materials[i].name + " (Instance)" };
        ownsSlot[i] = true;
    }

    internal Material[] rawMaterials => _materials;

    // Live renderers are kept in the renderer index while they are awake on an active object.
    internal override void EngineEnable() => RendererIndex.Register(this);
    internal override void EngineDisable() => RendererIndex.Unregister(this);
    internal override void EngineDestroy() => RendererIndex.Unregister(this);

    // Draw items this renderer reuses from pass to pass: one without a replacement shader, one
    // for the latest replacement seen (the picking pass).
    [NonSerialized] internal DrawItem plainItem, replacedItem;

    /// World-space box around what this renderer draws.
    public abstract Bounds bounds { get; }

    /// The geometry to draw for a camera, in the space of `DrawMatrix`; null to draw nothing.
    internal abstract Mesh GetDrawMesh(Camera camera);
    internal virtual Matrix4x4 DrawMatrix => transform.localToWorldMatrix;

    /// Transforms a local box into a world-axis box around its eight corners.
    internal static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        Vector3 c = m.MultiplyPoint3x4(local.center);
        Vector3 e = local.extents;
        // The world extent along each axis is the sum of the absolute projections of the local extents.
        Vector3 ax = m.MultiplyVector(new Vector3(e.x, 0, 0));
        Vector3 ay = m.MultiplyVector(new Vector3(0, e.y, 0));
        Vector3 az = m.MultiplyVector(new Vector3(0, 0, e.z));
        var ext = new Vector3(
            MathF.Abs(ax.x) + MathF.Abs(ay.x) + MathF.Abs(az.x),
            MathF.Abs(ax.y) + MathF.Abs(ay.y) + MathF.Abs(az.y),
            MathF.Abs(ax.z) + MathF.Abs(ay.z) + MathF.Abs(az.z));
        return new Bounds(c, ext * 2f);
    }
}

/// Draws the mesh of the MeshFilter on the same object.
public class MeshRenderer : Renderer
{
    MeshFilter filter;
    // World bounds as last computed, with what they were computed from.
    [NonSerialized] Bounds cachedBounds, cachedLocal;
    [NonSerialized] Mesh cachedMesh;
    [NonSerialized] int cachedVersion = -1;

    Mesh CurrentMesh()
    {
        if (filter == null) filter = GetComponent<MeshFilter>();
        return filter != null ? filter.sharedMesh : null;
    }

    /// World bounds, recomputed only when the world matrix, the mesh or its local bounds changed.
    public override Bounds bounds
    {
        get
        {
            var mesh = CurrentMesh();
            if (mesh == null) return new Bounds(transform.position, Vector3.zero);
            var t = transform;
            int v = t.WorldVersion;
            var local = mesh.bounds;
            if (v != cachedVersion || !ReferenceEquals(mesh, cachedMesh) || !local.Equals(cachedLocal))
            {
                cachedBounds = TransformBounds(local, t.localToWorldMatrix);
                cachedVersion = v;
                cachedMesh = mesh;
                cachedLocal = local;
            }
            return cachedBounds;
        }
    }

    internal override Mesh GetDrawMesh(Camera camera) => CurrentMesh();
}
