using System.Reflection;

namespace Engine;

/// Drives the cameras: per frame every enabled camera in depth order, and on-demand renders.
/// Culling happens here on the CPU (layer mask, then the view frustum against world bounds)
/// because a software rasteriser does all vertex work for whatever it is given.
public static class RenderPipeline
{
    static readonly Dictionary<Type, bool> overridesRenderImage = new();
    static int renderDepth;

    /// The camera and pointer-press steps, headless recording graphics, the reset of the
    /// rendering state. Installed by EngineModules.
    internal static void Install()
    {
        World.RenderStep = RenderFrame;
        World.PointerPressStep = PointerPress;
        NullPlatform.DefaultGraphics = () => new RecordingGraphics();
        World.WorldReset += ResetState;
    }

    // Static rendering state must not leak from one world into the next (tests start many).
    static void ResetState()
    {
        GL.Reset();
        RenderTexture.ResetStatics();
        Shader.ResetGlobals();
        RenderSettings.Reset();
        Camera.current = null;
        renderDepth = 0;
        RendererIndex.Reset();
        PickSubsets.Reset();
    }

    /// A primary press: cast from the main camera through the pointer and tell the first hit
    /// object's behaviours.
    static void PointerPress()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var ray = cam.ScreenPointToRay(Input.mousePosition);
        if (!Physics.Raycast(ray, out var hit, cam.farClipPlane, cam.cullingMask) || hit.collider == null) return;
        foreach (var b in hit.collider.gameObject.GetComponents<ScriptBehaviour>())
            if (b != null && b.isActiveAndEnabled) Call(b, "OnPointerDown", () => b.OnPointerDown());
    }

    internal static IEnumerable<Camera> FindCameras() => RendererIndex.cameras.Items;

    static readonly List<Camera> frameCameras = new();

    /// The frame's camera step: each enabled camera by depth, then any GL batches left over.
    public static void RenderFrame()
    {
        frameCameras.Clear();
        foreach (var c in RendererIndex.cameras.Items) if (c.isActiveAndEnabled) frameCameras.Add(c);
        // Stable by depth: equal depths keep creation order (the index keeps creation order).
        for (int i = 1; i < frameCameras.Count; i++)
        {
            var c = frameCameras[i];
            int j = i - 1;
            while (j >= 0 && frameCameras[j].depth > c.depth) { frameCameras[j + 1] = frameCameras[j]; j--; }
            frameCameras[j + 1] = c;
        }
        var ordered = frameCameras.ToArray();
        foreach (var cam in ordered)
        {
            if (cam == null || !cam.isActiveAndEnabled) continue;
            RenderCamera(cam, null);
        }
    }

    /// When false, cameras skip the frustum test and submit every live renderer their mask takes
    /// (for comparing a culled render with a full one).
    public static bool FrustumCulling { get; set; } = true;

    /// Renders one camera with its callbacks. `renderers` may be shared by the cameras of a frame.
    internal static void RenderCamera(Camera cam, List<Renderer> renderers)
    {
        if (cam == null) return;
        var backend = Texture.Backend;
        if (backend == null) { Debug.LogWarning("Camera.Render without a graphics backend"); return; }
        if (renderDepth > 4) { Debug.LogWarning("Camera \"" + cam.name + "\" render nested too deeply; skipped"); return; }
        renderDepth++;
        var previous = Camera.current;
        var previousActive = RenderTexture.active;
        try
        {
            Camera.current = cam;
            // The camera's own target is the active one during its callbacks, as GL drawing there
            // belongs on top of its image; the caller's active target comes back afterwards.
            RenderTexture.active = cam.targetTexture;
            var behaviours = cam.gameObject.GetComponents<ScriptBehaviour>().Where(b => b.isActiveAndEnabled).ToList();
            foreach (var b in behaviours) Call(b, "OnPreCull", () => b.OnPreCull());
            if (cam == null) return;
            foreach (var b in behaviours) Call(b, "OnPreRender", () => b.OnPreRender());
            if (cam == null) return;

            var effects = behaviours.Where(b => b != null && b.isActiveAndEnabled && OverridesRenderImage(b.GetType())).ToList();
            var pass = renderers != null ? BuildPass(cam, renderers) : BuildPass(cam);
            if (pass.viewport.width >= 1f && pass.viewport.height >= 1f)
            {
                GL.BeginCamera(pass.projection, pass.view);
                if (effects.Count == 0)
                {
                    backend.RenderCamera(pass);
                }
                else
                {
                    RenderThroughEffects(cam, pass, effects, backend);
                }
            }
            GL.BeginCamera(pass.projection, pass.view);
            RenderTexture.active = pass.target;
            foreach (var b in behaviours)
                if (b != null && b.isActiveAndEnabled) Call(b, "OnPostRender", () => b.OnPostRender());
        }
        finally
        {
            Camera.current = previous;
            RenderTexture.active = previousActive;
            renderDepth--;
        }
    }

    static void RenderThroughEffects(Camera cam, CameraPass pass, List<ScriptBehaviour> effects, IGraphicsBackend backend)
    {
        int w = Math.Max(1, (int)pass.viewport.width), h = Math.Max(1, (int)pass.viewport.height);
        var final = pass.target;
        var src = RenderTexture.GetTemporary(w, h, 24);
        pass.target = src;
        pass.viewport = new Rect(0, 0, w, h);
        backend.RenderCamera(pass);
        for (int i = 0; i < effects.Count; i++)
        {
            bool last = i == effects.Count - 1;
            var dst = last ? final : RenderTexture.GetTemporary(w, h, 24);
            var fx = effects[i];
            var s = src;
            RenderTexture.active = s;
            Call(fx, "OnRenderImage", () => fx.OnRenderImage(s, dst));
            RenderTexture.ReleaseTemporary(src);
            src = dst;
        }
        pass.target = final;
    }

    static bool OverridesRenderImage(Type t)
    {
        if (!overridesRenderImage.TryGetValue(t, out var yes))
        {
            var m = t.GetMethod("OnRenderImage", BindingFlags.Public | BindingFlags.Instance, new[] { typeof(RenderTexture), typeof(RenderTexture) });
            overridesRenderImage[t] = yes = m != null && m.DeclaringType != typeof(ScriptBehaviour);
        }
        return yes;
    }

    static void Call(ScriptBehaviour b, string what, Action action)
    {
        try { action(); }
        catch (Exception e)
        {
            Debug.LogError(b.GetType().Name + "." + what + " failed: " + e.Message);
            Debug.LogException(e);
        }
    }

    static CameraPass NewPass(Camera cam)
    {
        var pass = new CameraPass
        {
            camera = cam,
            target = cam.targetTexture,
            viewport = cam.pixelRect,
            clearFlags = cam.clearFlags,
            backgroundColor = cam.backgroundColor,
            view = cam.worldToCameraMatrix,
            projection = cam.projectionMatrix,
            cameraPosition = cam.transform.position,
            nearClip = cam.nearClipPlane,
            farClip = cam.farClipPlane,
            replacementShader = cam.replacementShader,
            replacementTag = cam.replacementTag ?? "",
        };
        ApplyLighting(pass);
        return pass;
    }

    /// The pass a camera would submit now over the given renderers: culled, replacement-resolved
    /// and ordered items (a linear test of each; the engine's own passes use the renderer index).
    public static CameraPass BuildPass(Camera cam, IEnumerable<Renderer> renderers)
    {
        var pass = NewPass(cam);
        var planes = FrustumPlanes(pass.projection * pass.view);
        int frame = Time.frameCount;
        foreach (var r in renderers)
        {
            if (r == null || !r.gameObject.activeInHierarchy) continue;
            var item = Cull(r, cam, pass, planes, true, frame);
            if (item != null) pass.items.Add(CopyItem(item));
        }
        Order(pass);
        return pass;
    }

    /// The pass a camera would submit now: the live renderers from the renderer index whose
    /// cached world bounds meet the camera's frustum, in creation order within each queue. The
    /// items and their list are the camera's own and are reused by its next pass.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static CameraPass BuildPass(Camera cam)
    {
        var pass = NewPass(cam);
        var planes = FrustumPlanes(SubFrustum(pass.projection, pass.viewport, cam.cullRect) * pass.view);
        int frame = Time.frameCount;
        var live = RendererIndex.renderers.Items;
        var items = cam.passItems;
        items.Clear();
        if (FrustumCulling)
        {
            var found = cam.candidates;
            RendererIndex.Query(planes, found);
            foreach (int i in found)
            {
                // the tree has just tested these bounds against the planes
                var item = RendererIndex.TestedBounds(i, out var known) ? Cull(live[i], cam, pass, known, frame) : Cull(live[i], cam, pass, planes, true, frame);
                if (item != null) items.Add(item);
            }
        }
        else
        {
            foreach (var r in live)
            {
                var item = Cull(r, cam, pass, planes, false, frame);
                if (item != null) items.Add(item);
            }
        }
        if (FrustumCulling && cam.cullRect is Rect one && one.width <= 1f && one.height <= 1f)
        {
            if (cam.depthPrefilter) PickDepthFilter.Apply(items, SubFrustum(pass.projection, pass.viewport, cam.cullRect), pass.view, cam.filterScratch);
            if (cam.triangleSubsets) PickSubsets.Apply(items, planes);
        }
        pass.items = items;
        Order(pass);
        return pass;
    }

    /// The projection narrowed to a part of the viewport: that part's NDC range is stretched to
    /// -1..1, so its frustum planes come out of the same extraction.
    internal static Matrix4x4 SubFrustum(Matrix4x4 projection, Rect viewport, Rect? part)
    {
        if (part == null || viewport.width <= 0f || viewport.height <= 0f) return projection;
        var p = part.Value;
        float x0 = 2f * (p.x - viewport.x) / viewport.width - 1f, x1 = 2f * (p.xMax - viewport.x) / viewport.width - 1f;
        float y0 = 2f * (p.y - viewport.y) / viewport.height - 1f, y1 = 2f * (p.yMax - viewport.y) / viewport.height - 1f;
        if (!(x1 > x0) || !(y1 > y0)) return projection;
        var s = Matrix4x4.identity;
        s[0, 0] = 2f / (x1 - x0); s[0, 3] = -(x1 + x0) / (x1 - x0);
        s[1, 1] = 2f / (y1 - y0); s[1, 3] = -(y1 + y0) / (y1 - y0);
        return s * projection;
    }

    /// How often the renderer index has rebuilt its tree, refitted every box, and refitted only
    /// moved transforms' boxes (for the benchmark).
    public static (int rebuilds, int fullRefits, int movedRefits) IndexUpkeep => (RendererIndex.rebuilds, RendererIndex.fullRefits, RendererIndex.movedRefits);

    static DrawItem Cull(Renderer r, Camera cam, CameraPass pass, Vector4[] planes, bool frustum, int frame)
    {
        if (!r.enabled || !cam.SeesLayer(r.gameObject.layer)) return null;
        Bounds b;
        try { b = r.bounds; } catch (Exception e) { Debug.LogWarning("Renderer \"" + r.name + "\" has no bounds: " + e.Message); return null; }
        if (frustum && !Intersects(planes, b)) return null;
        return Cull(r, cam, pass, b, frame);
    }

    // The rest of the cull, for bounds already found to meet the frustum.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    static DrawItem Cull(Renderer r, Camera cam, CameraPass pass, Bounds b, int frame)
    {
        if (!r.enabled || !cam.SeesLayer(r.gameObject.layer)) return null;
        var item = MakeItem(r, cam, pass.replacementShader, pass.replacementTag);
        if (item == null) return null;
        item.bounds = b;
        r.visibleFrame = frame;
        return item;
    }

    internal static DrawItem CopyItem(DrawItem it) => new()
    {
        renderer = it.renderer, mesh = it.mesh, localToWorld = it.localToWorld, bounds = it.bounds,
        materials = (Material[])it.materials.Clone(), shaders = (Shader[])it.shaders.Clone(),
    };

    // Sort keys reused between passes: queue, distance (far first for transparent queues) and
    // submission index, so equal keys keep submission order.
    static (int queue, float far, int index)[] sortKeys = Array.Empty<(int, float, int)>();
    static DrawItem[] sortItems = Array.Empty<DrawItem>();
    static readonly IComparer<(int queue, float far, int index)> KeyOrder = Comparer<(int queue, float far, int index)>.Create((a, b) =>
        a.queue != b.queue ? a.queue.CompareTo(b.queue) : a.far != b.far ? a.far.CompareTo(b.far) : a.index.CompareTo(b.index));

    /// Queue order; transparent queues draw far to near so blending composes. A pass whose items
    /// all share one opaque queue is already in order and is not sorted.
    static void Order(CameraPass pass)
    {
        var items = pass.items;
        int n = items.Count;
        if (n < 2) return;
        int first = Queue(items[0]);
        bool mixed = first >= 2500;
        for (int i = 1; i < n && !mixed; i++) mixed = Queue(items[i]) != first;
        if (!mixed) return;
        if (sortKeys.Length < n) { sortKeys = new (int, float, int)[n * 2]; sortItems = new DrawItem[n * 2]; }
        if (OrderByBuckets(pass)) return;
        for (int i = 0; i < n; i++)
        {
            var it = items[i];
            int q = Queue(it);
            sortKeys[i] = (q, q >= 2500 ? -(it.bounds.center - pass.cameraPosition).sqrMagnitude : 0f, i);
            sortItems[i] = it;
        }
        Array.Sort(sortKeys, 0, n, KeyOrder);
        for (int i = 0; i < n; i++) items[i] = sortItems[sortKeys[i].index];
        Array.Clear(sortItems, 0, n);
    }

    // Distinct queues of a pass and their counts, reused.
    static readonly int[] bucketQueue = new int[16], bucketStart = new int[16];
    static int[] itemBucket = Array.Empty<int>();

    /// The same order as the full key sort for a pass of a few distinct queues: the items are
    /// placed by queue in one stable sweep, and only the segments of transparent queues are
    /// sorted far to near (submission order breaking ties). False, leaving the pass untouched,
    /// for more than 16 distinct queues.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    static bool OrderByBuckets(CameraPass pass)
    {
        var items = pass.items;
        int n = items.Count, buckets = 0;
        if (itemBucket.Length < n) itemBucket = new int[n * 2];
        for (int i = 0; i < n; i++)
        {
            int q = Queue(items[i]), b = 0;
            while (b < buckets && bucketQueue[b] != q) b++;
            if (b == buckets)
            {
                if (buckets == bucketQueue.Length) return false;
                bucketQueue[buckets] = q; bucketStart[buckets] = 0; buckets++;
            }
            bucketStart[b]++;
            itemBucket[i] = b;
        }
        // ascending queues (insertion sort of at most 16), then each bucket's first slot
        Span<int> rank = stackalloc int[16];
        for (int b = 0; b < buckets; b++) rank[b] = b;
        for (int a = 1; a < buckets; a++)
            for (int b = a; b > 0 && bucketQueue[rank[b - 1]] > bucketQueue[rank[b]]; b--) (rank[b - 1], rank[b]) = (rank[b], rank[b - 1]);
        Span<int> at = stackalloc int[16];
        int next = 0;
        for (int k = 0; k < buckets; k++) { int b = rank[k]; at[b] = next; next += bucketStart[b]; }
        for (int i = 0; i < n; i++) sortItems[at[itemBucket[i]]++] = items[i];
        for (int i = 0; i < n; i++) items[i] = sortItems[i];
        // far to near within the transparent queues; their items sit in submission order already
        int from = 0;
        for (int k = 0; k < buckets; k++)
        {
            int b = rank[k], count = bucketStart[b];
            if (bucketQueue[b] >= 2500 && count > 1)
            {
                for (int i = 0; i < count; i++)
                {
                    var it = items[from + i];
                    sortKeys[i] = (0, -(it.bounds.center - pass.cameraPosition).sqrMagnitude, from + i);
                }
                Array.Sort(sortKeys, 0, count, KeyOrder);
                for (int i = 0; i < count; i++) items[from + i] = sortItems[sortKeys[i].index];
            }
            from += count;
        }
        Array.Clear(sortItems, 0, n);
        return true;
    }

    static int Queue(DrawItem it)
    {
        foreach (var m in it.materials) if (m != null) return m.renderQueue;
        return 2000;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    static DrawItem MakeItem(Renderer r, Camera cam, Shader replacement, string tag)
    {
        Mesh mesh;
        try { mesh = r.GetDrawMesh(cam); }
        catch (Exception e) { Debug.LogWarning("Renderer \"" + r.name + "\" could not build its mesh: " + e.Message); return null; }
        if (mesh == null || mesh.vertexCount == 0) return null;
        int subs = mesh.subMeshCount;
        var mats = r.rawMaterials;
        ref var slot = ref replacement == null ? ref r.plainItem : ref r.replacedItem;
        var item = slot ??= new DrawItem();
        if (item.materials == null || item.materials.Length != subs)
        {
            item.materials = new Material[subs];
            item.shaders = new Shader[subs];
        }
        item.renderer = r;
        item.mesh = mesh;
        item.localToWorld = r.DrawMatrix;
        bool any = false;
        for (int i = 0; i < subs; i++)
        {
            // A submesh without a material of its own is not drawn.
            var m = i < mats.Length ? mats[i] : null;
            item.materials[i] = m;
            item.shaders[i] = m == null ? null : ResolveShader(m, replacement, tag);
            any |= item.shaders[i] != null;
        }
        return any ? item : null;
    }

    /// The program a material is drawn with under a camera's replacement setting: the material's
    /// own without one; with an empty tag key the replacement for everything; with a key, the
    /// replacement only where the material's shader carries that tag with the same value.
    public static Shader ResolveShader(Material m, Shader replacement, string tag)
    {
        if (replacement == null) return m.shader;
        if (string.IsNullOrEmpty(tag)) return replacement;
        if (m.shader == null) return null;
        if (!m.shader.tags.TryGetValue(tag, out var value)) return null;
        return replacement.tags.TryGetValue(tag, out var want) && want == value ? replacement : null;
    }

    static void ApplyLighting(CameraPass pass)
    {
        var best = Light.sceneLight;
        if (best != null)
        {
            pass.lightDirection = -best.transform.forward;
            var c = best.color * best.intensity;
            pass.lightColor = new Color(c.r, c.g, c.b, 1f);
        }
        var a = RenderSettings.ambientLight * RenderSettings.ambientIntensity;
        pass.ambient = new Color(a.r, a.g, a.b, 1f);
    }

    // ------------------------------------------------------------ frustum

    /// Six planes (a, b, c, d) with inside where a·x + b·y + c·z + d >= 0, from a GL clip matrix.
    internal static Vector4[] FrustumPlanes(Matrix4x4 m)
    {
        Vector4 r0 = new(m.m00, m.m01, m.m02, m.m03), r1 = new(m.m10, m.m11, m.m12, m.m13),
                r2 = new(m.m20, m.m21, m.m22, m.m23), r3 = new(m.m30, m.m31, m.m32, m.m33);
        return new[] { r3 + r0, r3 - r0, r3 + r1, r3 - r1, r3 + r2, r3 - r2 };
    }

    internal static bool Intersects(Vector4[] planes, Bounds b)
    {
        Vector3 c = b.center, e = b.extents;
        foreach (var p in planes)
        {
            // Distance of the box's most inside corner; outside when even that corner is behind.
            float d = p.x * c.x + p.y * c.y + p.z * c.z + p.w
                      + MathF.Abs(p.x) * e.x + MathF.Abs(p.y) * e.y + MathF.Abs(p.z) * e.z;
            if (d < 0f) return false;
        }
        return true;
    }
}
