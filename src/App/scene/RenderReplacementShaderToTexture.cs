using Engine;

namespace Strovane;

/// While outline mode is on, a child camera of the main camera renders the scene with a
/// replacement shader into a screen-size texture, published to every shader as a global texture
/// (by default "_RenderTexture"); the outline post-process reads it.
public class RenderReplacementShaderToTexture : ScriptBehaviour
{
    public const string DefaultShaderName = "Strovane/Normals";

    public Shader replacementShader;
    public RenderTextureFormat renderTextureFormat = RenderTextureFormat.ARGB32;
    public FilterMode filterMode = FilterMode.Point;
    public int renderTextureDepth = 24;
    public string targetTexture = "_RenderTexture";
    public RenderTexture renderTexture;
    public new Camera camera;
    public Camera thisCamera;

    public override void Start()
    {
        if (!thisCamera) thisCamera = GetComponent<Camera>();
    }

    Camera Main => thisCamera ? thisCamera : (thisCamera = GetComponent<Camera>());

    /// The child camera, or null while outline mode is off.
    public Camera getCamera() => camera;

    /// Builds the texture and the child camera that fills it before every main-camera render.
    public void Create()
    {
        var main = Main;
        if (!main) { Debug.LogError("RenderReplacementShaderToTexture on \"" + gameObject.name + "\" has no camera"); return; }
        // Building twice would leave the first camera and texture behind.
        if (camera) Remove();
        if (replacementShader == null) replacementShader = Shader.Find(DefaultShaderName);
        renderTexture = NewTexture();
        Shader.SetGlobalTexture(targetTexture, renderTexture);
        var go = new GameObject("Camera" + targetTexture);
        camera = go.AddComponent<Camera>();
        camera.CopyFrom(main);
        go.transform.SetParent(transform, true);
        camera.targetTexture = renderTexture;
        camera.SetReplacementShader(replacementShader, "RenderType");
        camera.depth = main.depth - 1f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(1f, 1f, 1f, 1f);
        go.AddComponent<ReplacementCameraStep>().owner = this;
    }

    RenderTexture NewTexture()
    {
        var rt = new RenderTexture(Math.Max(1, Screen.width), Math.Max(1, Screen.height), renderTextureDepth, renderTextureFormat)
        {
            name = targetTexture,
        };
        rt.filterMode = filterMode;
        return rt;
    }

    /// Runs before the child camera culls, so the frame it renders already has the main camera's
    /// projection of this frame (lens shift included) and a texture of the main view's size.
    internal void PrepareChild()
    {
        var main = Main;
        if (!camera || !main) return;
        camera.projectionMatrix = main.projectionMatrix;
        if (renderTexture != null && (renderTexture.width != main.pixelWidth || renderTexture.height != main.pixelHeight))
        {
            renderTexture.Release();
            renderTexture = NewTexture();
            camera.targetTexture = renderTexture;
            Shader.SetGlobalTexture(targetTexture, renderTexture);
        }
    }

    public override void OnPreCull() => PrepareChild();

    /// Tears down the child camera and its texture; nothing to do when there is none.
    public void Remove()
    {
        if (!camera) return;
        if (renderTexture != null)
        {
            renderTexture.DiscardContents();
            renderTexture.Release();
        }
        renderTexture = null;
        DestroyImmediate(camera.gameObject);
        camera = null;
    }

    public override void OnDisable() => Remove();
}

/// On the child camera of `RenderReplacementShaderToTexture`: brings it up to date just before it renders.
public sealed class ReplacementCameraStep : ScriptBehaviour
{
    public RenderReplacementShaderToTexture owner;

    public override void OnPreCull()
    {
        if (owner) owner.PrepareChild();
    }
}
