using System.Collections;
using Engine;

namespace Strovane;

/// The two stereo values, in world units; they follow the orbit camera's distance each frame.
public static class S3DV
{
    public static float eyeDistance = 0.4f;
    public static float focalDistance = 6.5f;

    public static void ResetStatics()
    {
        eyeDistance = 0.4f;
        focalDistance = 6.5f;
    }
}

/// Red-cyan stereo on "Main Camera". While enabled the main camera draws nothing itself: the eye
/// cameras "leftEye" and "rightEye" render the scene into two screen-size textures from positions
/// beside it, and the main camera's image step draws one full-screen quad that combines them.
public class Anaglyph : ScriptBehaviour
{
    public const string ShaderName = "Hidden/Colour Balance Anaglyph";
    /// The layer the eyes draw when the main camera has been told to draw nothing at all.
    const int StructureMask = 1 << FirstScene.StructureLayer;

    public Shader colourBalanceShader;
    public float maxCameraDist = 20f;
    public Material anaglyphMat;
    public bool useLookat;
    public bool useOffsetMatrix;
    public Transform target;
    public static RenderTexture leftEyeRT;
    public static RenderTexture rightEyeRT;
    public GameObject leftEye;
    public GameObject rightEye;
    public bool enableKeys;
    public KeyCode downEyeDistance = KeyCode.O;
    public KeyCode upEyeDistance = KeyCode.P;
    public KeyCode downFocalDistance = KeyCode.K;
    public KeyCode upFocalDistance = KeyCode.L;
    public float zvalue;

    Camera _main;
    bool _rebuildQueued;

    Camera Main => _main ? _main : (_main = GetComponent<Camera>());
    Camera LeftCam => leftEye ? leftEye.GetComponent<Camera>() : null;
    Camera RightCam => rightEye ? rightEye.GetComponent<Camera>() : null;

    public override void Start()
    {
        leftEye = new GameObject("leftEye");
        leftEye.AddComponent<Camera>();
        rightEye = new GameObject("rightEye");
        rightEye.AddComponent<Camera>();
        initialise();
        if (colourBalanceShader == null) colourBalanceShader = Shader.Find(ShaderName);
        anaglyphMat = new Material(colourBalanceShader) { name = "Anaglyph" };
        anaglyphMat.SetTexture("_LeftTex", leftEyeRT);
        anaglyphMat.SetTexture("_RightTex", rightEyeRT);
        UpdateView();
    }

    public override void OnEnable()
    {
        Debug.Log("Anaglyph enabled, change anti aliasing");
        // The first enabling finds no eyes yet; the start step builds everything.
        if (leftEyeRT == null || rightEyeRT == null || !leftEye || !rightEye) return;
        leftEye.SetActive(true);
        rightEye.SetActive(true);
        initialise();
        UpdateView();
    }

    public override void OnDisable()
    {
        Debug.Log("Anaglyph disabled");
        var l = LeftCam;
        var r = RightCam;
        if (l) l.targetTexture = null;
        if (r) r.targetTexture = null;
        // Released, not forgotten: the next enabling sees them and takes the quick path.
        if (leftEyeRT != null) leftEyeRT.Release();
        if (rightEyeRT != null) rightEyeRT.Release();
        if (leftEye) leftEye.SetActive(false);
        if (rightEye) rightEye.SetActive(false);
    }

    /// The eyes' background colour (white in outline mode, else transparent black).
    public void setClearColor(Color c)
    {
        var l = LeftCam;
        var r = RightCam;
        if (!l || !r) return;
        l.backgroundColor = c;
        r.backgroundColor = c;
    }

    /// The culling mask the eyes draw and the main camera gets back: the main camera's own, or,
    /// when it has been told to draw nothing (a viewer too narrow to show), the structures' layer.
    static int MaskToKeep(int mainMask) => mainMask != 0 ? mainMask : StructureMask;

    void initialise()
    {
        var main = Main;
        if (!main) return;
        Globals.cameraCullingMask = MaskToKeep(main.cullingMask);
        main.cullingMask = 0;
        main.clearFlags = CameraClearFlags.SolidColor;
        main.backgroundColor = new Color(0f, 0f, 0f, 0f);
        foreach (var eye in new[] { LeftCam, RightCam })
        {
            if (!eye) continue;
            eye.clearFlags = CameraClearFlags.SolidColor;
            eye.backgroundColor = new Color(0f, 0f, 0f, 0f);
            eye.cullingMask = Globals.cameraCullingMask;
            eye.allowHDR = false;
            eye.allowMSAA = false;
        }
        StartCoroutine(clear());
    }

    /// New eye textures at the current screen size, at the end of this frame.
    public IEnumerator resizeRTextures()
    {
        yield return new WaitForEndOfFrame();
        StartCoroutine(clear());
    }

    public IEnumerator clear()
    {
        _rebuildQueued = true;
        yield return new WaitForEndOfFrame();
        _rebuildQueued = false;
        if (leftEyeRT != null) leftEyeRT.Release();
        if (rightEyeRT != null) rightEyeRT.Release();
        int w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        leftEyeRT = new RenderTexture(w, h, 24) { name = "leftEye" };
        rightEyeRT = new RenderTexture(w, h, 24) { name = "rightEye" };
        int aa = EyeAntiAliasing(Globals.lowQualitySettings);
        leftEyeRT.antiAliasing = aa;
        rightEyeRT.antiAliasing = aa;
        if (anaglyphMat != null)
        {
            anaglyphMat.SetTexture("_LeftTex", leftEyeRT);
            anaglyphMat.SetTexture("_RightTex", rightEyeRT);
        }
        var l = LeftCam;
        var r = RightCam;
        if (l) l.targetTexture = leftEyeRT;
        if (r) r.targetTexture = rightEyeRT;
        leftEyeRT.Create();
        rightEyeRT.Create();
    }

    /// Anti-aliasing of the eye textures for a quality level: 0 gives 1, 1 gives 2, 2 gives 8.
    public static int EyeAntiAliasing(int quality) => Math.Clamp((int)(quality * quality * 2f), 1, 8);

    /// Eye distance for an orbit distance d: from 0.01 at the pivot to 0.4 at `maxCameraDist`,
    /// times the user's stereo strength.
    public float EyeDistanceFor(float d) =>
        Mathf.Lerp(0.01f, 0.4f, maxCameraDist != 0f ? d / maxCameraDist : 1f) * Globals.anaglyphStrength;

    public void UpdateView()
    {
        var main = Main;
        var l = LeftCam;
        var r = RightCam;
        if (!main || !l || !r) return;
        l.depth = main.depth - 2f;
        r.depth = main.depth - 1f;
        foreach (var eye in new[] { l, r })
        {
            eye.nearClipPlane = main.nearClipPlane;
            eye.farClipPlane = main.farClipPlane;
            // Eyes with a field of view of their own would show the model at another size than
            // the main view, so clicks, which are aimed through the main camera, would miss.
            eye.fieldOfView = main.fieldOfView;
        }
        var mt = main.transform;
        l.transform.position = mt.position + mt.TransformDirection(new Vector3(-S3DV.eyeDistance, 0f, 0f));
        r.transform.position = mt.position + mt.TransformDirection(new Vector3(S3DV.eyeDistance, 0f, 0f));
        if (useLookat && !useOffsetMatrix)
        {
            if (target)
            {
                l.transform.LookAt(target.position, mt.up);
                r.transform.LookAt(target.position, mt.up);
            }
        }
        else if (useOffsetMatrix)
        {
            l.transform.rotation = mt.rotation;
            r.transform.rotation = mt.rotation;
            l.projectionMatrix = projectionMatrix(true);
            r.projectionMatrix = projectionMatrix(false);
        }
        else
        {
            var focus = mt.position + mt.forward * S3DV.focalDistance;
            l.transform.rotation = mt.rotation;
            r.transform.rotation = mt.rotation;
            l.transform.LookAt(focus, mt.up);
            r.transform.LookAt(focus, mt.up);
        }
        l.transform.SetParent(mt, true);
        r.transform.SetParent(mt, true);
        FollowScreenSize();
    }

    // The eye textures must match the screen; a resize queues new ones for the end of the frame.
    void FollowScreenSize()
    {
        if (_rebuildQueued || leftEyeRT == null || !leftEyeRT.IsCreated()) return;
        if (leftEyeRT.width == Screen.width && leftEyeRT.height == Screen.height) return;
        StartCoroutine(clear());
    }

    /// The off-axis frustum of one eye, converging at the focal distance.
    public Matrix4x4 projectionMatrix(bool isLeftEye)
    {
        var main = Main;
        float fov = main ? main.fieldOfView : 60f, aspect = main ? main.aspect : 1f;
        float n = main ? main.nearClipPlane : 0.3f, f = main ? main.farClipPlane : 1000f;
        float top = n * MathF.Tan(fov / 180f * 3.1415927f * 0.5f);
        float halfWidth = aspect * top;
        float shift = S3DV.focalDistance != 0f ? n / S3DV.focalDistance * S3DV.eyeDistance : 0f;
        float left = isLeftEye ? -halfWidth + shift : -halfWidth - shift;
        float right = isLeftEye ? halfWidth + shift : halfWidth - shift;
        return PerspectiveOffCenter(left, right, -top, top, n, f);
    }

    /// The standard off-axis frustum, plus the main camera's own horizontal lens shift.
    public Matrix4x4 PerspectiveOffCenter(float left, float right, float bottom, float top, float near, float far)
    {
        var m = Matrix4x4.zero;
        m[0, 0] = 2f * near / (right - left);
        m[0, 2] = (right + left) / (right - left);
        m[1, 1] = 2f * near / (top - bottom);
        m[1, 2] = (top + bottom) / (top - bottom);
        m[2, 2] = -(far + near) / (far - near);
        m[2, 3] = -2f * far * near / (far - near);
        m[3, 2] = -1f;
        var main = Main;
        if (main) m[0, 2] += main.projectionMatrix[0, 2];
        return m;
    }

    public override void LateUpdate()
    {
        UpdateView();
        if (enableKeys)
        {
            if (Input.GetKeyDown(upEyeDistance)) S3DV.eyeDistance += 0.01f;
            else if (Input.GetKeyDown(downEyeDistance)) S3DV.eyeDistance -= 0.01f;
            if (Input.GetKeyDown(upFocalDistance)) S3DV.focalDistance += 0.5f;
            else if (Input.GetKeyDown(downFocalDistance)) S3DV.focalDistance -= 0.5f;
            return;
        }
        var current = CameraControl.currentCamera;
        if (current == null) return;
        float d = current.distance;
        S3DV.eyeDistance = EyeDistanceFor(d);
        S3DV.focalDistance = d;
    }

    /// The main camera's picture: the two eye images combined by the material's passes.
    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        RenderTexture.active = destination;
        GL.Clear(false, true, Color.black);
        if (anaglyphMat == null) return;
        GL.PushMatrix();
        GL.LoadOrtho();
        for (int pass = 0; pass < anaglyphMat.passCount; pass++)
        {
            anaglyphMat.SetPass(pass);
            GL.Begin(GL.QUADS);
            GL.TexCoord2(0f, 0f); GL.Vertex3(0f, 0f, zvalue);
            GL.TexCoord2(1f, 0f); GL.Vertex3(1f, 0f, zvalue);
            GL.TexCoord2(1f, 1f); GL.Vertex3(1f, 1f, zvalue);
            GL.TexCoord2(0f, 1f); GL.Vertex3(0f, 1f, zvalue);
            GL.End();
        }
        GL.PopMatrix();
    }
}
