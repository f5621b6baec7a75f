using Engine;

namespace Strovane;

/// The soft contact shadow under the placed model in AR mode. Its camera renders the model
/// flat with a replacement shader into a square target, only when the shown structures change;
/// the image is read back, reduced to a mip level, blurred and shown as a sprite tinted and faded
/// by the AR light estimate.
public class blobShadowGenerator : ScriptBehaviour
{
    public const string ShaderName = "Strovane/Silhouette";

    public float sceneScale = 1f;
    /// Master switch of the automatic rebuild.
    public new static bool enabled = true;
    public ARcontroller controller;
    public Transform mover;
    public Shader replacement;
    public RenderTexture renderTexture;
    public Texture2D shadow;
    public SpriteRenderer shadowSprite;
    public static float shadowScale = 0.75f;
    public int mipMapLevel = 3;
    public int radius = 3;
    public int interations = 2;
    public bool grab;
    public float spriteScale = 0.05f;

    Camera _camera;
    Camera Cam => _camera ? _camera : (_camera = GetComponent<Camera>());

    public static void ResetStatics()
    {
        enabled = true;
        shadowScale = 0.75f;
    }

    public override void Start()
    {
        var cam = Cam;
        if (cam)
        {
            if (replacement == null) replacement = Shader.Find(ShaderName);
            cam.SetReplacementShader(replacement, "");
            cam.enabled = false;
            cam.targetTexture = renderTexture;
        }
        if (!mover)
        {
            var m = GameObject.Find("Mover");
            if (m) mover = m.transform;
        }
        if (shadowSprite) spriteScale = shadowSprite.transform.localScale.x;
        if (!controller)
        {
            var c = GameObject.Find("ARcontroller");
            if (c) controller = c.GetComponent<ARcontroller>();
        }
    }

    public override void Update()
    {
        if (!SelectionScript.changedState || !enabled) return;
        SelectionScript.changedState = false;
        forceUpdate();
        if (controller) controller.updateLightEstimation();
    }

    /// Rebuilds the shadow now. The blur of this rebuild uses the radius and mip level the
    /// previous one chose; this one's light sets them for the next.
    public void forceUpdate()
    {
        grab = true;
        var cam = Cam;
        if (cam)
        {
            if (mover) cam.orthographicSize = mover.localScale.x * sceneScale * 0.25f;
            cam.Render();
        }
        grab = false;
        var ambient = controller ? controller.getAmbientColor() : Color.white;
        float b = controller ? controller.getBrightness() : 1f;
        setShadowColorHueAndBrightness(ambient, b * 1.25f);
        setShadowAlpha(b * 0.85f);
        radius = (int)Mathf.Lerp(4f, 1f, b);
        mipMapLevel = (int)Mathf.Lerp(4f, 0f, b);
    }

    public override void OnPostRender()
    {
        if (!grab) return;
        Debug.Log("Grab texture");
        grabRenderTexture();
        setShadowBlur(mipMapLevel);
        updateSprite();
        grab = false;
    }

    /// The sprite colour with the hue of `col`, the sprite's own saturation and value `b`, opaque.
    public void setShadowColorHueAndBrightness(Color col, float b)
    {
        if (!shadowSprite) return;
        Color.RGBToHSV(col, out float h, out _, out _);
        Color.RGBToHSV(shadowSprite.color, out _, out float s, out _);
        var c = Color.HSVToRGB(h, s, b);
        c.a = 1f;
        shadowSprite.color = c;
    }

    public void setShadowAlpha(float a)
    {
        if (!shadowSprite) return;
        var c = shadowSprite.color;
        c.a = a;
        shadowSprite.color = c;
    }

    // A texture this component made and no longer shows: gone from the GPU and from the world.
    static void Free(Texture2D t)
    {
        if (t == null) return;
        t.ReleaseGpu();
        DestroyImmediate(t);
    }

    public void grabRenderTexture()
    {
        if (renderTexture == null) return;
        var previous = RenderTexture.active;
        RenderTexture.active = renderTexture;
        var old = shadow;
        shadow = new Texture2D(renderTexture.width, renderTexture.height) { name = "Blob shadow" };
        shadow.ReadPixels(new Rect(0, 0, renderTexture.width, renderTexture.height), 0, 0);
        shadow.Apply();
        RenderTexture.active = previous;
        Free(old);
    }

    public void setShadowBlur(int miplevel)
    {
        Debug.Log("Set shadow");
        if (shadow == null) return;
        int level = Math.Clamp(miplevel, 0, shadow.mipmapCount - 1);
        var pixels = shadow.GetPixels(level);
        int w = Math.Max(1, shadow.width >> level), h = Math.Max(1, shadow.height >> level);
        var old = shadow;
        shadow = new Texture2D(w, h) { name = "Blob shadow" };
        shadow.SetPixels(pixels);
        shadow.Apply();
        Free(old);
        TextureBlur.LinearBlur(shadow, radius, interations);
    }

    public void updateSprite()
    {
        Debug.Log("Update sprite");
        if (!shadowSprite || shadow == null) return;
        var old = shadowSprite.sprite;
        shadowSprite.sprite = Sprite.Create(shadow, new Rect(0, 0, shadow.width, shadow.height), new Vector2(0.5f, 0.5f), 100f);
        if (old != null) DestroyImmediate(old);
        int ratio = renderTexture != null ? renderTexture.width / Math.Max(1, shadow.width) : 1;
        float s = sceneScale * shadowScale * spriteScale * ratio;
        shadowSprite.transform.localScale = new Vector3(s, s, s);
        shadowSprite.transform.localPosition = new Vector3(-0.015f, 0f, -0.015f);
    }
}

/// Keeps a background quad just in front of a camera's far clip plane, large enough to fill the view.
public class CameraBackplate : ScriptBehaviour
{
    public Camera cam;
    public float offset = 0.1f;
    public float xoffset = 10f;

    public override void LateUpdate()
    {
        if (!cam) return;
        float far = cam.farClipPlane;
        var p = transform.localPosition;
        p.z = far - offset;
        p.x = Screen.width > Screen.height ? xoffset : xoffset * 0.5f;
        transform.localPosition = p;
        var (w, h) = PlateSize(cam, p);
        transform.localScale = new Vector3(w, h, transform.localScale.z);
    }

    /// The plate's width and height: far × 1.25 × aspect by far × 1.2, grown where that would not
    /// reach the edges of the view at the plate's depth (an x offset or a lens shift moves the
    /// plate or the view sideways).
    public static (float width, float height) PlateSize(Camera cam, Vector3 local)
    {
        float far = cam.farClipPlane;
        float w = far * 1.25f * cam.aspect, h = far * 1.2f;
        var m = cam.projectionMatrix;
        if (cam.orthographic || !(m[0, 0] > 0f) || !(m[1, 1] > 0f)) return (w, h);
        float d = local.z;
        // The view spans x/d in [(-1 + m02) / m00, (1 + m02) / m00] at depth d (and y alike).
        float halfW = Math.Max(MathF.Abs((-1f + m[0, 2]) * d / m[0, 0] - local.x), MathF.Abs((1f + m[0, 2]) * d / m[0, 0] - local.x));
        float halfH = Math.Max(MathF.Abs((-1f + m[1, 2]) * d / m[1, 1] - local.y), MathF.Abs((1f + m[1, 2]) * d / m[1, 1] - local.y));
        return (Math.Max(w, halfW * 2.02f), Math.Max(h, halfH * 2.02f));
    }
}
