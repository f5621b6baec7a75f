namespace Engine;

/// Every live renderer, camera and light, kept as objects come and go, and a bounding-volume
/// tree over the mesh renderers' world bounds for culling.
///
/// The tree is rebuilt when the set of live renderers changes and refitted when a transform
/// under a renderer or a mesh's bounds changed; between such changes a query costs only the
/// nodes it visits. Leaves are tested with the same box-against-planes test a linear cull uses,
/// so a query yields exactly the renderers a linear cull would keep.
internal static class RendererIndex
{
    public static readonly LiveComponents<Renderer> renderers = new();
    public static readonly LiveComponents<Camera> cameras = new();
    public static readonly LiveComponents<Light> lights = new();

    struct Node
    {
        public Vector3 min, max;
        public int left, right;   // children, or -1 for a leaf
        public int start, count;  // leaf range in `order`
    }

    const int LeafSize = 4;

    static Node[] nodes = Array.Empty<Node>();
    static int nodeCount;
    static int[] order = Array.Empty<int>();          // registry indices of the tree's leaves
    static int treeSize;
    static Bounds[] boxes = Array.Empty<Bounds>();    // world bounds by registry index
    static float[] keys = Array.Empty<float>();
    static readonly List<int> loose = new();          // renderers whose bounds move on their own (lines)
    static int builtVersion = -1, seenMoves = -1, seenMeshes = -1;
    static readonly int[] stack = new int[128];

    /// Tree rebuilds so far (for tests and the benchmark).
    public static int rebuilds;
    /// Refits of every box, and of the moved transforms' boxes only, so far.
    public static int fullRefits, movedRefits;

    public static void Reset()
    {
        renderers.Clear();
        cameras.Clear();
        lights.Clear();
        nodeCount = 0;
        treeSize = 0;
        nodes = Array.Empty<Node>();
        order = Array.Empty<int>();
        boxes = Array.Empty<Bounds>();
        keys = Array.Empty<float>();
        loose.Clear();
        builtVersion = seenMoves = seenMeshes = -1;
        Transform.ClearMoved();
    }

    public static void Register(Renderer r)
    {
        if (renderers.Add(r)) (r.transform.registeredRenderers ??= new List<Renderer>(1)).Add(r);
    }

    public static void Unregister(Renderer r)
    {
        if (renderers.Remove(r)) r.transform.registeredRenderers?.Remove(r);
    }

    /// Brings the tree up to date with membership, transforms and mesh bounds.
    public static void Refresh()
    {
        if (builtVersion != renderers.version) Build();
        else if (seenMeshes != Mesh.boundsStamp || Transform.movedOverflow) Refit();
        else if (seenMoves != Transform.rendererMoves) RefitMoved();
    }

    static Bounds BoundsOf(Renderer r)
    {
        try { return r.bounds; }
        catch (Exception) { return new Bounds(Vector3.zero, new Vector3(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity)); }
    }

    static void Build()
    {
        rebuilds++;
        var list = renderers.Items;
        int n = list.Count;
        if (boxes.Length < n) { boxes = new Bounds[n * 2]; order = new int[n * 2]; keys = new float[n * 2]; }
        loose.Clear();
        treeSize = 0;
        for (int i = 0; i < n; i++)
        {
            var r = list[i];
            if (r is MeshRenderer) { order[treeSize++] = i; boxes[i] = BoundsOf(r); }
            else loose.Add(i);
        }
        int maxNodes = 2 * treeSize + 1;     // a binary tree over n leaves-worth of items never needs more
        if (nodes.Length < maxNodes) nodes = new Node[maxNodes * 2];
        nodeCount = 0;
        if (treeSize > 0) BuildNode(0, treeSize);
        builtVersion = renderers.version;
        seenMoves = Transform.rendererMoves;
        seenMeshes = Mesh.boundsStamp;
        Transform.ClearMoved();
    }

    static int BuildNode(int start, int count)
    {
        int index = nodeCount++;
        Vector3 min = new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity), max = -min;
        Vector3 cmin = min, cmax = max;
        for (int i = start; i < start + count; i++)
        {
            var b = boxes[order[i]];
            min = Vector3.Min(min, b.min); max = Vector3.Max(max, b.max);
            cmin = Vector3.Min(cmin, b.center); cmax = Vector3.Max(cmax, b.center);
        }
        var node = new Node { min = min, max = max, left = -1, right = -1, start = start, count = count };
        var spread = cmax - cmin;
        if (count > LeafSize && !(spread.x <= 0f && spread.y <= 0f && spread.z <= 0f) && float.IsFinite(spread.x + spread.y + spread.z))
        {
            int axis = spread.x >= spread.y && spread.x >= spread.z ? 0 : spread.y >= spread.z ? 1 : 2;
            for (int i = start; i < start + count; i++) keys[i] = boxes[order[i]].center[axis];
            Array.Sort(keys, order, start, count);
            int half = count / 2;
            node.left = BuildNode(start, half);
            node.right = BuildNode(start + half, count - half);
            node.count = 0;
        }
        nodes[index] = node;
        return index;
    }

    // Same members, new boxes: leaves take their renderers' current bounds, nodes grow and shrink to fit.
    static void Refit()
    {
        fullRefits++;
        var list = renderers.Items;
        for (int i = 0; i < treeSize; i++) boxes[order[i]] = BoundsOf(list[order[i]]);
        if (nodeCount > 0) RefitNode(0);
        seenMoves = Transform.rendererMoves;
        seenMeshes = Mesh.boundsStamp;
        Transform.ClearMoved();
    }

    // Only some transforms moved: their renderers take their new bounds, then the nodes refit.
    // (Registry indices hold until the membership changes, which rebuilds the tree first.)
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    static void RefitMoved()
    {
        movedRefits++;
        var list = renderers.Items;
        bool changed = false;
        foreach (var t in Transform.movedRendererTransforms)
        {
            if (t.registeredRenderers == null) continue;
            foreach (var r in t.registeredRenderers)
            {
                if (r is not MeshRenderer) continue;
                int i = renderers.IndexOf(r);
                if (i < 0 || !ReferenceEquals(list[i], r)) continue;
                boxes[i] = BoundsOf(r);
                changed = true;
            }
        }
        if (changed && nodeCount > 0) RefitNode(0);
        seenMoves = Transform.rendererMoves;
        Transform.ClearMoved();
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    static void RefitNode(int index)
    {
        ref var node = ref nodes[index];
        if (node.left < 0)
        {
            Vector3 min = new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity), max = -min;
            for (int i = node.start; i < node.start + node.count; i++)
            {
                var b = boxes[order[i]];
                min = Vector3.Min(min, b.min); max = Vector3.Max(max, b.max);
            }
            node.min = min; node.max = max;
            return;
        }
        RefitNode(node.left);
        RefitNode(node.right);
        node.min = Vector3.Min(nodes[node.left].min, nodes[node.right].min);
        node.max = Vector3.Max(nodes[node.left].max, nodes[node.right].max);
    }

    // A node's box is tested with its corners directly (no centre/extent rounding), widened by a
    // hair so a leaf box touching a plane is never lost at the node above it.
    static bool NodeIntersects(Vector4[] planes, in Node node)
    {
        Vector3 lo = node.min, hi = node.max;
        foreach (var p in planes)
        {
            float d = p.w + (p.x >= 0 ? p.x * hi.x : p.x * lo.x) + (p.y >= 0 ? p.y * hi.y : p.y * lo.y) + (p.z >= 0 ? p.z * hi.z : p.z * lo.z);
            float slack = 1e-5f * (MathF.Abs(p.w) + MathF.Abs(p.x) * (MathF.Abs(lo.x) + MathF.Abs(hi.x))
                                   + MathF.Abs(p.y) * (MathF.Abs(lo.y) + MathF.Abs(hi.y)) + MathF.Abs(p.z) * (MathF.Abs(lo.z) + MathF.Abs(hi.z)));
            if (d < -slack) return false;
        }
        return true;
    }

    /// Registry indices, ascending, of the tree's renderers whose cached world bounds meet the
    /// planes, together with every renderer kept outside the tree (tested by the caller).
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void Query(Vector4[] planes, List<int> result)
    {
        Refresh();
        result.Clear();
        // The hits are marked in a bit set by registry index and read back in ascending order
        // (cheaper than sorting them: a word per 64 renderers).
        int words = (renderers.Count + 63) >> 6;
        if (marks.Length < words) marks = new ulong[words * 2];
        bool any = false;
        if (nodeCount > 0)
        {
            int top = 0;
            stack[top++] = 0;
            while (top > 0)
            {
                ref var node = ref nodes[stack[--top]];
                if (!NodeIntersects(planes, node)) continue;
                if (node.left < 0)
                {
                    for (int i = node.start; i < node.start + node.count; i++)
                    {
                        int k = order[i];
                        if (RenderPipeline.Intersects(planes, boxes[k])) { marks[k >> 6] |= 1UL << (k & 63); any = true; }
                    }
                    continue;
                }
                stack[top++] = node.left;
                stack[top++] = node.right;
            }
        }
        foreach (int k in loose) { marks[k >> 6] |= 1UL << (k & 63); any = true; }
        if (!any) return;
        for (int w = 0; w < words; w++)
        {
            ulong bits = marks[w];
            if (bits == 0) continue;
            marks[w] = 0;
            while (bits != 0)
            {
                result.Add((w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits));
                bits &= bits - 1;
            }
        }
    }

    static ulong[] marks = Array.Empty<ulong>();

    /// The world bounds a query just tested for a renderer of the tree, by registry index: the
    /// renderer's own bounds, as every change of them refits the tree first. False for renderers
    /// kept outside the tree and for bounds that could not be had.
    public static bool TestedBounds(int registryIndex, out Bounds bounds)
    {
        bounds = registryIndex < boxes.Length ? boxes[registryIndex] : default;
        return renderers.Items[registryIndex] is MeshRenderer && float.IsFinite(bounds.extents.x);
    }
}
