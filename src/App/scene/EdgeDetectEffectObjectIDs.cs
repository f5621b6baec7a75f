using Engine;

namespace Strovane;

/// Base of the camera image effects: makes the effect material from `shader` when first needed
/// and drops it when the effect is switched off.
public abstract class ImageEffectBase : ScriptBehaviour
{
    public Shader shader;
    Material _material;

    protected Material material
    {
        get
        {
            if (_material == null && shader != null) _material = new Material(shader) { name = shader.name };
            return _material;
        }
    }

    public override void OnDisable()
    {
        if (_material != null) DestroyImmediate(_material);
        _material = null;
    }
}

/// Outlines object-ID boundaries in captured images: before the capture camera renders, a hidden
/// camera draws the same view with every structure in its ID colour into a temporary target; the
/// image step then darkens the capture wherever the ID image changes within `width` pixels.
public class EdgeDetectEffectObjectIDs : ImageEffectBase
{
    public const string EdgeShaderName = "Hidden/EdgeDetectObjectIDs";

    public Shader renderSceneShader;
    public float width = 1f;
    public RenderTexture renderTexture;
    public GameObject shaderCamera;

    public override void Awake()
    {
        if (shader == null) shader = Shader.Find(EdgeShaderName);
    }

    public override void OnPreCull()
    {
        var cam = GetComponent<Camera>();
        if (!cam) return;
        ReleaseTarget();
        renderTexture = RenderTexture.GetTemporary(Math.Max(1, cam.pixelWidth), Math.Max(1, cam.pixelHeight), 16);
        if (!shaderCamera)
        {
            shaderCamera = new GameObject("ShaderCamera");
            shaderCamera.AddComponent<Camera>().enabled = false;
        }
        var ids = shaderCamera.GetComponent<Camera>();
        ids.CopyFrom(cam);
        ids.projectionMatrix = cam.projectionMatrix;
        ids.backgroundColor = new Color(1f, 1f, 1f, 1f);
        ids.clearFlags = CameraClearFlags.SolidColor;
        ids.targetTexture = renderTexture;
        if (renderSceneShader == null) renderSceneShader = Shader.Find(RleCamera.ShaderName);
        ids.RenderWithShader(renderSceneShader, "RenderType");
    }

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        var m = material;
        if (m != null && renderTexture != null)
        {
            m.SetTexture("_ObjectIDTexture", renderTexture);
            m.SetFloat("_Outline", width);
            Graphics.Blit(source, destination, m);
        }
        else Graphics.Blit(source, destination);
        ReleaseTarget();
    }

    void ReleaseTarget()
    {
        if (renderTexture != null) RenderTexture.ReleaseTemporary(renderTexture);
        renderTexture = null;
    }

    public override void OnDisable()
    {
        base.OnDisable();
        if (shaderCamera) DestroyImmediate(shaderCamera);
        shaderCamera = null;
        ReleaseTarget();
    }
}
