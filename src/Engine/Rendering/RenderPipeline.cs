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

    internal static IEnumerable<Camera> FindCameras() => EngineObject.FindObjectsOfType<Camera>();

    /// The frame's camera step: each enabled camera by depth, then any GL batches left over.
    public static void RenderFrame()
    {
        var cameras = FindCameras().Where(c => c.isActiveAndEnabled).ToList();
        // Stable: equal depths keep creation order.
        var ordered = cameras.Select((c, i) => (c, i)).OrderBy(t => t.c.depth).ThenBy(t => t.i).Select(t => t.c).ToList();
        var renderers = GatherRenderers();
        foreach (var cam in ordered)
        {
            if (cam == null || !cam.isActiveAndEnabled) continue;
            RenderCamera(cam, renderers);
        }
    }

    static List<Renderer> GatherRenderers() => EngineObject.FindObjectsOfType<Renderer>().ToList();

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
            var pass = BuildPass(cam, renderers ?? GatherRenderers());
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

    /// The pass a camera would submit now: culled, replacement-resolved and ordered items.
    public static CameraPass BuildPass(Camera cam, IEnumerable<Renderer> renderers)
    {
        var view = cam.worldToCameraMatrix;
        var proj = cam.projectionMatrix;
        var pass = new CameraPass
        {
            camera = cam,
            target = cam.targetTexture,
            viewport = cam.pixelRect,
            clearFlags = cam.clearFlags,
            backgroundColor = cam.backgroundColor,
            view = view,
            projection = proj,
            cameraPosition = cam.transform.position,
            nearClip = cam.nearClipPlane,
            farClip = cam.farClipPlane,
            replacementShader = cam.replacementShader,
            replacementTag = cam.replacementTag ?? "",
        };
        ApplyLighting(pass);
        var planes = FrustumPlanes(proj * view);
        var opaque = new List<DrawItem>();
        int frame = Time.frameCount;
        foreach (var r in renderers)
        {
            if (r == null || !r.enabled || !r.gameObject.activeInHierarchy) continue;
            if (!cam.SeesLayer(r.gameObject.layer)) continue;
            Bounds b;
            try { b = r.bounds; } catch (Exception e) { Debug.LogWarning("Renderer \"" + r.name + "\" has no bounds: " + e.Message); continue; }
            if (!Intersects(planes, b)) continue;
            var item = MakeItem(r, cam, pass.replacementShader, pass.replacementTag);
            if (item == null) continue;
            item.bounds = b;
            r.visibleFrame = frame;
            opaque.Add(item);
        }
        // Queue order; transparent queues draw far to near so blending composes.
        pass.items = opaque
            .Select((it, i) => (it, i, q: Queue(it), d: (it.bounds.center - pass.cameraPosition).sqrMagnitude))
            .OrderBy(t => t.q)
            .ThenBy(t => t.q >= 2500 ? -t.d : 0f)
            .ThenBy(t => t.i)
            .Select(t => t.it)
            .ToList();
        return pass;
    }

    static int Queue(DrawItem it)
    {
        foreach (var m in it.materials) if (m != null) return m.renderQueue;
        return 2000;
    }

    static DrawItem MakeItem(Renderer r, Camera cam, Shader replacement, string tag)
    {
        Mesh mesh;
        try { mesh = r.GetDrawMesh(cam); }
        catch (Exception e) { Debug.LogWarning("Renderer \"" + r.name + "\" could not build its mesh: " + e.Message); return null; }
        if (mesh == null || mesh.vertexCount == 0) return null;
        int subs = mesh.subMeshCount;
        var mats = r.rawMaterials;
        var item = new DrawItem
        {
            renderer = r,
            mesh = mesh,
            localToWorld = r.DrawMatrix,
            materials = new Material[subs],
            shaders = new Shader[subs],
        };
        bool any = false;
        for (int i = 0; i < subs; i++)
        {
            // A submesh without a material of its own is not drawn.
            var m = i < mats.Length ? mats[i] : null;
            if (m == null) continue;
            item.materials[i] = m;
            item.shaders[i] = ResolveShader(m, replacement, tag);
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
        Light best = null;
        foreach (var l in EngineObject.FindObjectsOfType<Light>())
        {
            if (l == null || !l.isActiveAndEnabled || l.type != LightType.Directional) continue;
            if (best == null || l.intensity > best.intensity) best = l;
        }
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
