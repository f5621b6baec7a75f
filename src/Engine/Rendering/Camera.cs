namespace Engine;

public enum CameraClearFlags { Skybox = 1, SolidColor = 2, Depth = 3, Nothing = 4 }

/// Renders the objects on its culling layers into the screen or a target texture.
///
/// World space is left-handed with the camera looking along +Z; the view matrix is the inverse
/// of the camera's pose with row 2 negated, which yields GL eye space, so projection matrices
/// stay in the GL convention (clip z -1..1). Screen points have a bottom-left origin in pixels
/// of the target, and their z is the distance in front of the camera.
public class Camera : Behaviour
{
    float _fieldOfView = 60f, _near = 0.3f, _far = 1000f, _orthoSize = 5f;
    float? _aspect;
    bool _orthographic;
    Matrix4x4? customProjection;
    Rect _rect = new(0f, 0f, 1f, 1f);

    public float depth { get; set; }

    // Enabled cameras on active objects are kept in the renderer index.
    internal override void EngineEnable() => RendererIndex.cameras.Add(this);
    internal override void EngineDisable() => RendererIndex.cameras.Remove(this);
    internal override void EngineDestroy() => RendererIndex.cameras.Remove(this);

    /// The part of the viewport (target pixels, bottom-left origin) whose pixels the caller reads,
    /// or null for all of it. Renderers whose bounds miss that part's frustum are not drawn, so
    /// only those pixels are sure to be complete (a picking camera reading one pixel sets it).
    public Rect? cullRect { get; set; }

    /// With a one-pixel `cullRect`: before drawing, the pixel's ray is cast on the CPU against
    /// the culled meshes' triangles, and every mesh whose bounds begin behind the nearest opaque,
    /// depth-writing surface on that ray is left out (it could not show in that pixel). The pixel
    /// comes out exactly as without it; a picking camera sets it.
    public bool depthPrefilter { get; set; }

    /// With a one-pixel `cullRect`: each mesh is drawn with only the triangles whose boxes meet
    /// the pixel's frustum (the same vertices, matrix and order), so the pixel comes out exactly
    /// as with whole meshes for far less vertex work; a picking camera sets it.
    public bool triangleSubsets { get; set; }

    // Reused from render to render: the culled draw items and the registry indices behind them.
    [NonSerialized] internal readonly List<DrawItem> passItems = new();
    [NonSerialized] internal readonly List<int> candidates = new();
    [NonSerialized] internal readonly PickDepthFilter.Scratch filterScratch = new();
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color backgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 0f);
    public int cullingMask { get; set; } = -1;
    public RenderTexture targetTexture { get; set; }
    public bool allowHDR { get; set; }
    public bool allowMSAA { get; set; }
    public bool useOcclusionCulling { get; set; }
    public Shader replacementShader { get; private set; }
    public string replacementTag { get; private set; } = "";

    public float fieldOfView { get => _fieldOfView; set => _fieldOfView = Math.Clamp(value, 1e-5f, 179f); }
    public float nearClipPlane { get => _near; set => _near = value; }
    public float farClipPlane { get => _far; set => _far = value; }
    public bool orthographic { get => _orthographic; set => _orthographic = value; }
    public float orthographicSize { get => _orthoSize; set => _orthoSize = value; }

    /// Width over height; follows the pixel rectangle unless set.
    public float aspect
    {
        get => _aspect ?? (pixelHeight > 0 ? (float)pixelWidth / pixelHeight : 1f);
        set => _aspect = value;
    }
    public void ResetAspect() => _aspect = null;

    /// The viewport in normalised target coordinates (bottom-left origin), kept inside 0..1.
    public Rect rect
    {
        get => _rect;
        set
        {
            float x0 = Mathf.Clamp01(value.x), y0 = Mathf.Clamp01(value.y);
            float x1 = Mathf.Clamp01(value.x + value.width), y1 = Mathf.Clamp01(value.y + value.height);
            _rect = new Rect(x0, y0, Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
        }
    }

    internal (int w, int h) TargetSize()
    {
        var t = targetTexture;
        if (t != null) return (t.width, t.height);
        return Texture2D.ScreenSize();
    }

    public Rect pixelRect
    {
        get
        {
            var (w, h) = TargetSize();
            return new Rect(_rect.x * w, _rect.y * h, _rect.width * w, _rect.height * h);
        }
        set
        {
            var (w, h) = TargetSize();
            rect = new Rect(value.x / w, value.y / h, value.width / w, value.height / h);
        }
    }

    public int pixelWidth => Math.Max(0, (int)MathF.Round(pixelRect.width));
    public int pixelHeight => Math.Max(0, (int)MathF.Round(pixelRect.height));
    public int scaledPixelWidth => pixelWidth;
    public int scaledPixelHeight => pixelHeight;

    /// GL-convention projection. Setting it makes it custom until ResetProjectionMatrix().
    public Matrix4x4 projectionMatrix
    {
        get
        {
            if (customProjection.HasValue) return customProjection.Value;
            return DefaultProjection();
        }
        set => customProjection = value;
    }

    public bool hasCustomProjection => customProjection.HasValue;

    Matrix4x4 DefaultProjection()
    {
        float a = aspect;
        if (_orthographic)
            return Matrix4x4.Ortho(-_orthoSize * a, _orthoSize * a, -_orthoSize, _orthoSize, _near, _far);
        return Matrix4x4.Perspective(_fieldOfView, a, _near, _far);
    }

    public void ResetProjectionMatrix() => customProjection = null;

    /// World to GL eye space: inverse camera pose (scale ignored), z negated.
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var m = Matrix4x4.TRS(transform.position, transform.rotation, Vector3.one).inverse;
            m.m20 = -m.m20; m.m21 = -m.m21; m.m22 = -m.m22; m.m23 = -m.m23;
            return m;
        }
    }

    public Matrix4x4 cameraToWorldMatrix => worldToCameraMatrix.inverse;

    public Matrix4x4 ViewProjection() => projectionMatrix * worldToCameraMatrix;

    public void SetReplacementShader(Shader shader, string replacementTag)
    {
        replacementShader = shader;
        this.replacementTag = replacementTag ?? "";
    }

    public void ResetReplacementShader()
    {
        replacementShader = null;
        replacementTag = "";
    }

    // ---------------------------------------------------------------- conversions

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var eye = worldToCameraMatrix.MultiplyPoint3x4(position);
        var p = projectionMatrix;
        float cx = p.m00 * eye.x + p.m01 * eye.y + p.m02 * eye.z + p.m03;
        float cy = p.m10 * eye.x + p.m11 * eye.y + p.m12 * eye.z + p.m13;
        float cw = p.m30 * eye.x + p.m31 * eye.y + p.m32 * eye.z + p.m33;
        // A point on the camera plane has no image; keep it finite rather than NaN or infinite.
        if (MathF.Abs(cw) < 1e-20f) cw = cw < 0 ? -1e-20f : 1e-20f;
        return new Vector3(cx / cw * 0.5f + 0.5f, cy / cw * 0.5f + 0.5f, -eye.z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3(r.x + position.x * r.width, r.y + position.y * r.height, position.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3(r.width != 0 ? (position.x - r.x) / r.width : 0f,
            r.height != 0 ? (position.y - r.y) / r.height : 0f, position.z);
    }

    /// The viewport point unprojected onto the near and far planes, in eye space.
    (Vector3 near, Vector3 far) EyeLine(Vector3 viewport)
    {
        var inv = projectionMatrix.inverse;
        float nx = viewport.x * 2f - 1f, ny = viewport.y * 2f - 1f;
        return (Unproject(inv, nx, ny, -1f), Unproject(inv, nx, ny, 1f));
    }

    static Vector3 Unproject(Matrix4x4 inv, float x, float y, float z)
    {
        float vx = inv.m00 * x + inv.m01 * y + inv.m02 * z + inv.m03;
        float vy = inv.m10 * x + inv.m11 * y + inv.m12 * z + inv.m13;
        float vz = inv.m20 * x + inv.m21 * y + inv.m22 * z + inv.m23;
        float vw = inv.m30 * x + inv.m31 * y + inv.m32 * z + inv.m33;
        return MathF.Abs(vw) < 1e-20f ? new Vector3(vx, vy, vz) : new Vector3(vx / vw, vy / vw, vz / vw);
    }

    /// The world point seen at this viewport position, `z` units in front of the camera.
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        var (n, f) = EyeLine(position);
        Vector3 eye;
        float dz = f.z - n.z;
        if (MathF.Abs(dz) < 1e-12f) eye = new Vector3(n.x, n.y, -position.z);
        else
        {
            float t = (-position.z - n.z) / dz;
            eye = n + (f - n) * t;
        }
        return cameraToWorldMatrix.MultiplyPoint3x4(eye);
    }

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// A ray from the near plane through the viewport point.
    public Ray ViewportPointToRay(Vector3 position)
    {
        var (n, f) = EyeLine(position);
        var toWorld = cameraToWorldMatrix;
        Vector3 a = toWorld.MultiplyPoint3x4(n), b = toWorld.MultiplyPoint3x4(f);
        var dir = (b - a).normalized;
        if (dir == Vector3.zero) dir = transform.forward;
        return new Ray(a, dir);
    }

    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    // ---------------------------------------------------------------- settings

    /// Takes every setting of another camera, its pose and its layer.
    public void CopyFrom(Camera other)
    {
        if (other == null) return;
        _fieldOfView = other._fieldOfView; _near = other._near; _far = other._far;
        _orthographic = other._orthographic; _orthoSize = other._orthoSize; _aspect = other._aspect;
        customProjection = other.customProjection;
        _rect = other._rect;
        depth = other.depth;
        clearFlags = other.clearFlags;
        backgroundColor = other.backgroundColor;
        cullingMask = other.cullingMask;
        targetTexture = other.targetTexture;
        allowHDR = other.allowHDR;
        allowMSAA = other.allowMSAA;
        useOcclusionCulling = other.useOcclusionCulling;
        replacementShader = other.replacementShader;
        replacementTag = other.replacementTag;
        transform.position = other.transform.position;
        transform.rotation = other.transform.rotation;
        gameObject.layer = other.gameObject.layer;
    }

    /// Whether this camera draws objects on the layer.
    public bool SeesLayer(int layer) => (uint)layer < 32u && (cullingMask & (1 << layer)) != 0;

    // ---------------------------------------------------------------- rendering

    /// Renders now, whether enabled or not: OnPreCull, the pass, OnRenderImage effects and
    /// OnPostRender of this object's behaviours all run inside the call.
    public void Render() => RenderPipeline.RenderCamera(this, null);

    /// Renders now with a replacement shader for this one render only.
    public void RenderWithShader(Shader shader, string replacementTag)
    {
        var (oldShader, oldTag) = (replacementShader, this.replacementTag);
        SetReplacementShader(shader, replacementTag);
        try { Render(); }
        finally { SetReplacementShader(oldShader, oldTag); }
    }

    /// The camera being rendered (inside its callbacks), else null.
    public static Camera current { get; internal set; }

    /// The first enabled camera tagged "MainCamera".
    public static Camera main
    {
        get
        {
            foreach (var c in RendererIndex.cameras.Items)
                if (c.isActiveAndEnabled && c.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    public static Camera[] allCameras => RendererIndex.cameras.Items.Where(c => c.isActiveAndEnabled).ToArray();
    public static int allCamerasCount => allCameras.Length;
}
