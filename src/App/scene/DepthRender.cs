using Engine;

namespace Strovane;

/// Depth of the model's surface under any screen point, for the pins' and labels' hidden test.
/// The depth camera renders the structures with a shader that packs each pixel's view depth over
/// its far clip distance into four 8-bit channels; the whole target is then read into a texture
/// and `getDepth` decodes one texel. The camera renders only when asked, at most once a frame.
public class DepthRender : ScriptBehaviour
{
    public const string ShaderName = "Strovane/Depth";
    /// Side of the default target, the size the pin and label depth tests scale to.
    public const int TargetSize = 512;

    public Shader renderSceneShader;
    public RenderTexture renderTexture;
    public Texture2D _depthTexture;
    public CameraControl _cameraControl;
    public bool useBounds;
    public float _maxBound = 30f;
    public float _zoomMax = 10f;
    public float offset;
    public bool renderedThisFrame;

    Camera _camera;

    Camera Cam => _camera ? _camera : (_camera = GetComponent<Camera>());

    /// The camera whose view the depth image lines up with.
    static Camera MainCamera()
    {
        var main = Camera.main;
        if (main) return main;
        var go = GameObject.Find("Main Camera");
        return go ? go.GetComponent<Camera>() : null;
    }

    public override void Start()
    {
        MakeTextureIfMissing();
        if (renderSceneShader == null) renderSceneShader = Shader.Find(ShaderName);
        var cam = Cam;
        if (!cam)
        {
            Debug.LogError("DepthRender on \"" + gameObject.name + "\" has no camera; depth tests see nothing");
            return;
        }
        if (renderSceneShader != null) cam.SetReplacementShader(renderSceneShader, "RenderType");
        var pivot = GameObject.Find("Main Camera Target");
        _cameraControl = pivot ? pivot.GetComponent<CameraControl>() : null;
        cam.enabled = false;
    }

    void MakeTextureIfMissing()
    {
        if (_depthTexture != null || renderTexture == null) return;
        _depthTexture = new Texture2D(renderTexture.width, renderTexture.height, TextureFormat.ARGB32, false)
        {
            name = "Depth read-back",
            filterMode = FilterMode.Point,
        };
    }

    /// Renders the depth image now unless this frame already has one.
    public void doRender()
    {
        if (renderedThisFrame) return;
        setMaxBounds();
        var cam = Cam;
        if (cam) cam.Render();
        renderedThisFrame = true;
    }

    /// Takes the far distance of the next renders from the shown model's size.
    public void setMaxBounds()
    {
        var cam = Cam;
        float fov = cam ? cam.fieldOfView : 60f;
        if (_cameraControl)
        {
            _maxBound = _cameraControl.getCurrentMaxBounds();
            _zoomMax = Mathf.Clamp(_maxBound * 0.5f / MathF.Tan(fov * 0.5f * 0.017453292f) * _cameraControl.getFramingFactor(),
                0f, _cameraControl.getMaxZoomClamp());
        }
        useBounds = true;
    }

    /// The far clip distance a render uses: from the model's bounds when asked and when those
    /// bounds are not empty (no structure shown would give 0), else the main camera's.
    internal float FarDistance(Camera main)
    {
        float bounded = _zoomMax + _maxBound;
        if (useBounds && bounded > 0f && float.IsFinite(bounded)) return bounded;
        return main ? main.farClipPlane : Cam.farClipPlane;
    }

    public override void OnPreCull()
    {
        var cam = Cam;
        var main = MainCamera();
        if (!cam || !main || main == cam) return;
        cam.fieldOfView = main.fieldOfView;
        cam.nearClipPlane = main.nearClipPlane;
        cam.farClipPlane = FarDistance(main);
        if (renderSceneShader == null) renderSceneShader = Shader.Find(ShaderName);
        if (renderSceneShader != null) cam.SetReplacementShader(renderSceneShader, "RenderType");
        // The same picture as the main view, pixel for pixel; the far distance above stays the
        // unit of the stored depth.
        cam.projectionMatrix = main.projectionMatrix;
    }

    public override void OnPostRender()
    {
        MakeTextureIfMissing();
        if (_depthTexture == null || renderTexture == null) return;
        var previous = RenderTexture.active;
        RenderTexture.active = renderTexture;
        _depthTexture.ReadPixels(new Rect(0, 0, renderTexture.width, renderTexture.height), 0, 0, false);
        _depthTexture.Apply(false);
        RenderTexture.active = previous;
    }

    public override void LateUpdate() => renderedThisFrame = false;

    // Switched off right after a render, the frame's mark would outlive the frame (LateUpdate
    // pauses with the object) and swallow the first render after switching back on.
    public override void OnDisable() => renderedThisFrame = false;

    /// World distance of the surface at texel (x, y) of the depth image (bottom-left origin).
    /// Positions outside the image read its nearest edge texel.
    public float getDepth(int x, int y)
    {
        var cam = Cam;
        float near = cam ? cam.nearClipPlane : 0f, far = cam ? cam.farClipPlane : 0f;
        if (_depthTexture == null) return far + offset;
        x = Math.Clamp(x, 0, _depthTexture.width - 1);
        y = Math.Clamp(y, 0, _depthTexture.height - 1);
        float u = Mathf.Clamp01(unpackFloatFromVec4i(_depthTexture.GetPixel(x, y)));
        if (u == 0f) u = near;
        return u * far + offset;
    }

    /// r / 2^24 + g / 2^16 + b / 2^8 + a: alpha is the most significant channel.
    public static float unpackFloatFromVec4i(Color v) =>
        v.r * 5.9604645e-8f + v.g * 1.5258789e-5f + v.b * 0.00390625f + v.a;

    /// What the depth shader writes for a depth fraction d (its twin, for the clear colour and
    /// for tests): the base-256 digits of d × 255, the whole part in alpha, then blue, green and
    /// red. Fractions of 1 and more keep just under 1, so they decode as the far plane.
    public static Color32 packFloatToVec4i(float d)
    {
        float x = Math.Clamp(float.IsNaN(d) ? 0f : d, 0f, 0.999999f) * 255f;
        float a = MathF.Floor(x); x = (x - a) * 256f;
        float b = MathF.Floor(x); x = (x - b) * 256f;
        float g = MathF.Floor(x); x = (x - g) * 256f;
        float r = MathF.Floor(x);
        return new Color32((byte)r, (byte)g, (byte)b, (byte)a);
    }

    /// The clear colour of the depth target: the exact encoding of 1, so that a pixel where
    /// nothing was drawn reads as the far plane rather than as the near one.
    public static readonly Color FarColour = new(0f, 0f, 0f, 1f);
}

/// Scales a marker object between `min` and `max` by how deep it sits in the depth camera's view.
public class ScaleRegionPin : ScriptBehaviour
{
    public float min = 1f;
    public float max = 15f;
    public float dScale = 1f;
    public GameObject depthCam;

    Camera _depthCamera;

    public override void Start()
    {
        if (!depthCam)
        {
            var scripts = GameObject.Find("Scripts");
            var pins = scripts ? scripts.GetComponent<ScenePins>() : null;
            if (pins) depthCam = pins.depthCam;
        }
        _depthCamera = depthCam ? depthCam.GetComponent<Camera>() : null;
        transform.localScale = new Vector3(dScale, dScale, dScale);
    }

    public override void Update()
    {
        dScale = Mathf.Lerp(min, max, camDist());
        transform.localScale = new Vector3(dScale, dScale, dScale);
    }

    /// Depth of this object in the depth camera over half its far distance, within 0..1.
    public float camDist()
    {
        if (!_depthCamera) return 0f;
        float half = _depthCamera.farClipPlane * 0.5f;
        if (!(half > 0f)) return 0f;
        return Mathf.Clamp01(_depthCamera.WorldToViewportPoint(transform.position).z / half);
    }
}
