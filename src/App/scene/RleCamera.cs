using Engine;

namespace Strovane;

/// Finds the structure under the pointer: a camera aimed at the pointer, zoomed so a 16 x 16 pixel
/// patch fills its small target, draws every structure flat in its "_Rle" ID colour; one pixel of
/// the target is read back after each render. The camera itself is enabled (rendering every frame)
/// while roll-over highlighting is on, and rendered on demand otherwise.
public class RleCamera : ScriptBehaviour
{
    public const string ShaderName = "Strovane/RleID";
    /// Screen pixels across the sampled patch, and the size of the default target.
    public const int PatchSize = 16;
    const int SampleX = 7, SampleY = 7;

    public Shader rleShader;
    public RenderTexture rle;
    /// The camera whose view is sampled; the AR mode swaps it.
    public Camera parentCamera;
    public Matrix4x4 oP;
    public Matrix4x4 rP;
    public Vector2 mp;
    public Texture2D rleTexture;
    public Color pixelCol = new(0f, 0f, 0f, 1f);

    Camera _camera;

    public override void Start()
    {
        _camera = GetComponent<Camera>();
        if (rleShader == null) rleShader = Shader.Find(ShaderName);
        if (!_camera)
        {
            Debug.LogError("RleCamera on \"" + gameObject.name + "\" has no camera; nothing can be picked");
            return;
        }
        if (rleShader != null) _camera.SetReplacementShader(rleShader, "RenderType");
        else Debug.LogError("RleCamera: no shader \"" + ShaderName + "\"; nothing can be picked");
        if (rle == null)
        {
            // No anti-aliasing and no filtering: an ID colour must survive to the byte.
            rle = new RenderTexture(PatchSize, PatchSize, 24) { filterMode = FilterMode.Point };
        }
        _camera.targetTexture = rle;
        _camera.clearFlags = CameraClearFlags.SolidColor;
        _camera.backgroundColor = new Color(0f, 0f, 0f, 1f);
        _camera.cullingMask = 1 << FirstScene.StructureLayer;
        // Only the sampled pixel is read, so only structures whose bounds reach it need drawing.
        _camera.cullRect = new Rect(SampleX, SampleY, 1, 1);
        // and of those, only the ones not hidden behind a nearer opaque surface on its ray.
        _camera.depthPrefilter = true;
        _camera.triangleSubsets = true;
        rleTexture = new Texture2D(1, 1, TextureFormat.RGB24, false);
        // A new texture is not black; before the first render nothing may seem to be under the pointer.
        rleTexture.SetPixel(0, 0, pixelCol);
        var p = transform.parent;
        if (!parentCamera && p) parentCamera = p.GetComponent<Camera>();
    }

    /// The colour of the latest read-back (black before the first). Does not render.
    public Color getPixelCol()
    {
        if (rleTexture == null) return pixelCol;
        pixelCol = rleTexture.GetPixel(0, 0);
        return pixelCol;
    }

    /// diag(W / s, H / s, 1, 1) with W and H the screen size.
    public Matrix4x4 cursorSelectionMatrix(float x, float y, float s)
    {
        var m = Matrix4x4.zero;
        m[0, 0] = Screen.width / s;
        m[1, 1] = Screen.height / s;
        m[2, 2] = 1f;
        m[3, 3] = 1f;
        return m;
    }

    public override void Update() => Aim();

    /// Turns the camera onto the point under the pointer and takes the parent's clip distances.
    void Aim()
    {
        if (!parentCamera) return;
        mp = Input.mousePosition;
        var point = parentCamera.ScreenToWorldPoint(new Vector3(mp.x, mp.y, parentCamera.nearClipPlane));
        if ((point - transform.position).sqrMagnitude > 1e-12f) transform.LookAt(point, Vector3.up);
        if (_camera)
        {
            _camera.nearClipPlane = parentCamera.nearClipPlane;
            _camera.farClipPlane = parentCamera.farClipPlane;
        }
    }

    public override void OnPreCull()
    {
        if (!_camera || !parentCamera) return;
        // Aim again: an on-demand pick in this frame may come before this component's update.
        Aim();
        oP = rP = parentCamera.projectionMatrix;
        var m = cursorSelectionMatrix(mp.x, mp.y, PatchSize) * rP;
        // The aim already puts the pointer's ray on this camera's axis, lens shift included (the
        // parent's screen-to-world conversion applies it), so the zoomed frustum must be centred
        // on that axis; keeping any shift term would sample beside the pointer.
        m[0, 2] = 0f;
        m[1, 2] = 0f;
        _camera.projectionMatrix = m;
    }

    public override void OnPostRender()
    {
        if (rle == null || rleTexture == null) return;
        var previous = RenderTexture.active;
        RenderTexture.active = rle;
        rleTexture.ReadPixels(new Rect(SampleX, SampleY, 1, 1), 0, 0, false);
        RenderTexture.active = previous;
    }
}
