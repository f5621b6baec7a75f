using Engine;

namespace Strovane;

/// Still images of the 3D view: saved images, thumbnails and screen grabs. Each capture copies
/// the main camera's settings to "ScreenCamera", renders it off-screen at a scale of the screen
/// size (optionally a centred square) and its `CameraRenderTexture` copies the result into
/// `screenImage`. Around that: a stamp and a background colour, a thumbnail sampler, and a grab of
/// the finished screen.
public class captureScreen
{
    public GameObject _screenCamera;
    public Texture2D screenImage;
    public Texture2D _thumbnail;
    RenderTexture _target;
    public bool passedTexture;
    public float _dpi = 1f;
    public bool capturing = true;

    /// For screen grabs: nothing is set up.
    public captureScreen() { }

    public captureScreen(int cullingMask) => init(cullingMask, true, true);

    public captureScreen(float dpi, int cullingMask)
    {
        _dpi = dpi;
        init(cullingMask, false, true);
    }

    public captureScreen(float dpi, int cullingMask, RenderTexture target)
    {
        _dpi = dpi;
        _target = target;
        passedTexture = true;
        init(cullingMask, false, true);
    }

    public captureScreen(int cullingMask, bool square, bool editor) => init(cullingMask, square, editor);

    public captureScreen(int cullingMask, bool square, bool editor, RenderTexture target)
    {
        _target = target;
        passedTexture = true;
        init(cullingMask, square, editor);
    }

    static Camera MainCamera()
    {
        var main = Camera.main;
        if (main) return main;
        var go = GameObject.Find("Main Camera");
        return go ? go.GetComponent<Camera>() : null;
    }

    Camera CaptureCamera() => _screenCamera ? _screenCamera.GetComponent<Camera>() : null;
    CameraRenderTexture ReadBack() => _screenCamera ? _screenCamera.GetComponent<CameraRenderTexture>() : null;

    // Clears a camera's lens shift. A camera on its default projection has none, and writing the
    // element would freeze that projection at the current aspect.
    static void ClearLensShift(Camera cam)
    {
        if (!cam || !cam.hasCustomProjection) return;
        var m = cam.projectionMatrix;
        if (m[0, 2] == 0f) return;
        m[0, 2] = 0f;
        cam.projectionMatrix = m;
    }

    /// Sets up the next capture with a new scale and renders it once.
    public void init(float dpi, int cullingMask)
    {
        _screenCamera = GameObject.Find("ScreenCamera");
        _dpi = dpi;
        passedTexture = false;
        capturing = true;
        init(cullingMask, false, true);
    }

    /// Sets up the capture camera, its target and the image, and renders once.
    public void init(int cullingMask, bool square, bool editor)
    {
        _screenCamera = GameObject.Find("ScreenCamera");
        capturing = true;
        var cam = CaptureCamera();
        var main = MainCamera();
        if (!cam || !main)
        {
            Debug.LogError("captureScreen: no \"ScreenCamera\" or main camera; nothing captured");
            return;
        }
        int W = Screen.width, H = Screen.height;
        cam.CopyFrom(main);
        cam.enabled = false;
        _screenCamera.tag = "Untagged";
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0f, 0f, 0f, 0f);
        var size = new Vector2(_dpi * W, _dpi * H);
        var p = cam.projectionMatrix;
        p[0, 2] = 0f;
        cam.projectionMatrix = p;
        if (square)
        {
            float s = Math.Min(W, H) * (int)_dpi;
            size = new Vector2(s, s);
        }
        cam.cullingMask = cullingMask;
        if (_target != null)
        {
            passedTexture = true;
            size = new Vector2(_target.width, _target.height);
        }
        else
        {
            int tw = square ? (int)(_dpi * W) : (int)size.x, th = square ? (int)(_dpi * H) : (int)size.y;
            _target = RenderTexture.GetTemporary(tw, th, 24, RenderTextureFormat.ARGB32, RenderTextureReadWrite.sRGB, 1);
            if (Globals.antialiasing) _target.antiAliasing = 8;
        }
        cam.targetTexture = _target;
        int iw = Math.Max(1, (int)size.x), ih = Math.Max(1, (int)size.y);
        if (screenImage == null) screenImage = new Texture2D(iw, ih, TextureFormat.ARGB32, false) { name = "Capture" };
        else if (screenImage.width != iw || screenImage.height != ih) screenImage.Resize(iw, ih);
        var readBack = ReadBack();
        if (!readBack)
        {
            Debug.LogError("captureScreen: \"ScreenCamera\" has no CameraRenderTexture; nothing captured");
            return;
        }
        float x = square ? (_dpi * W - size.x) * 0.5f : 0f;
        readBack.readRect = new Rect(x, 0f, size.x, size.y);
        readBack.enabled = true;
        if (Globals.highres || Globals.outlineMode) readBack.renderTexture = _target;
        else
        {
            ClearLensShift(main);
            readBack.renderTexture = null;
        }
        readBack.texture = screenImage;
        cam.Render();
    }

    /// Renders the capture camera again into the same image.
    public void render()
    {
        if (!Globals.highres) ClearLensShift(MainCamera());
        var cam = CaptureCamera();
        if (cam) cam.Render();
    }

    /// Copies the finished screen (the active target at the end of a frame) into `screenImage`.
    public void grabCurrentActiveRenderTexture()
    {
        int W = Screen.width, H = Screen.height;
        if (screenImage == null) screenImage = new Texture2D(W, H, TextureFormat.ARGB32, false) { name = "Screen grab" };
        else if (screenImage.width != W || screenImage.height != H) screenImage.Resize(W, H);
        screenImage.ReadPixels(new Rect(0, 0, W, H), 0, 0);
    }

    /// Releases the capture's target (a passed one is released, a pooled one goes back) and
    /// switches the read-back off.
    public void finish()
    {
        var cam = CaptureCamera();
        if (cam) cam.targetTexture = null;
        RenderTexture.active = null;
        if (_target != null)
        {
            if (passedTexture) _target.Release();
            else RenderTexture.ReleaseTemporary(_target);
        }
        _target = null;
        var readBack = ReadBack();
        if (readBack)
        {
            readBack.enabled = false;
            readBack.renderTexture = null;
            readBack.texture = null;
        }
        capturing = false;
    }

    public Texture2D getImage() => screenImage;
    public RenderTexture getRenderTexture() => _target;
    public bool available() => capturing;

    public void enableOutline()
    {
        if (_target != null) _target.antiAliasing = 1;
        var edge = _screenCamera ? _screenCamera.GetComponent<EdgeDetectEffectObjectIDs>() : null;
        if (!edge) return;
        edge.enabled = true;
        edge.width = Math.Clamp((int)(_dpi * 0.75f), 1, 10);
    }

    public void disableOutline()
    {
        var edge = _screenCamera ? _screenCamera.GetComponent<EdgeDetectEffectObjectIDs>() : null;
        if (edge) edge.enabled = false;
    }

    /// Lays the stamp over the bottom-right corner, blended by its alpha. A stamp larger than
    /// the image is cut at the image's left and top edges.
    public void addCopyright(Texture2D stamp)
    {
        if (screenImage == null || stamp == null) return;
        int iw = screenImage.width, ih = screenImage.height, sw = stamp.width, sh = stamp.height;
        int left = iw - sw;
        for (int y = 0; y < sh && y < ih; y++)
            for (int sx = Math.Max(0, -left); sx < sw; sx++)
            {
                int x = left + sx;
                Color s = stamp.GetPixel(sx, y);
                screenImage.SetPixel(x, y, Color.Lerp(screenImage.GetPixel(x, y), s, s.a));
            }
        screenImage.Apply();
    }

    /// Composites the image over a colour and makes it opaque.
    public void addBackgroundColour(Color background)
    {
        if (screenImage == null) return;
        var pixels = screenImage.GetPixels();
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            var c = Color.Lerp(background, new Color(p.r, p.g, p.b, 1f), p.a);
            c.a = 1f;
            pixels[i] = c;
        }
        screenImage.SetPixels(pixels);
        screenImage.Apply();
    }

    public Texture2D getThumbnail(int s) => getThumbnail(new Vector2(s, s), true, false);
    public Texture2D getThumbnail(int s, bool alpha) => getThumbnail(new Vector2(s, s), true, alpha);

    /// Samples `screenImage` into a new texture of `size` (the centred square when `square`),
    /// composited onto white; with `a` the alpha is squared.
    public Texture2D getThumbnail(Vector2 size, bool square, bool a)
    {
        int tw = Math.Max(1, (int)size.x), th = Math.Max(1, (int)size.y);
        _thumbnail = new Texture2D(tw, th, TextureFormat.ARGB32, false) { name = "Thumbnail" };
        var pixels = _thumbnail.GetPixels();
        if (screenImage == null) { _thumbnail.Apply(); return _thumbnail; }
        float w = screenImage.width, h = screenImage.height;
        float xStep, yStep, x0 = 0f, x1 = w, y0 = 0f, y1 = h;
        if (square)
        {
            float g = Screen.width > Screen.height ? h : w;
            xStep = yStep = g / tw;
            if (w > h) { float m = (int)((w - h) * 0.5f); x0 = m; x1 = w - m; }
            else { float m = (int)((h - w) * 0.5f); y0 = m; y1 = h - m; }
        }
        else
        {
            xStep = w / tw;
            yStep = h / th;
        }
        var white = new Color(1f, 1f, 1f, 0f);
        // Each column and row is placed from its own index (never by adding steps up), and there
        // are never more than the thumbnail has, so no sample lands in the next row.
        for (int c = 0; c < tw; c++)
        {
            float x = x0 + c * xStep;
            if (!(x < x1)) break;
            for (int r = 0; r < th; r++)
            {
                float y = y0 + r * yStep;
                if (!(y < y1)) break;
                int index = tw * r + c;
                if (index >= pixels.Length) break;
                var p = screenImage.GetPixelBilinear(Math.Min(x / w, 1f), Math.Min(y / h, 1f));
                pixels[index] = Color.Lerp(white, new Color(p.r, p.g, p.b, a ? p.a : 1f), p.a);
            }
        }
        _thumbnail.SetPixels(pixels);
        _thumbnail.Apply();
        return _thumbnail;
    }

    public void clearThumbnail()
    {
        if (_thumbnail != null) EngineObject.DestroyImmediate(_thumbnail);
        if (screenImage != null) EngineObject.DestroyImmediate(screenImage);
        _thumbnail = null;
        screenImage = null;
        Resources.UnloadUnusedAssets();
    }

    public void clearScreenImage()
    {
        if (screenImage != null) EngineObject.DestroyImmediate(screenImage);
        screenImage = null;
        Resources.UnloadUnusedAssets();
    }
}

/// A capture shown over the whole screen while frozen (for a transition that must not show the
/// scene changing underneath).
public class freezeScreen : captureScreen
{
    public bool _show;
    public Action _freezeFunction;
    public Action _unfreezeFunction;

    public freezeScreen(int cullingMask, Action freeze, Action unfreeze) : base(cullingMask, true, true)
    {
        _freezeFunction = freeze;
        _unfreezeFunction = unfreeze;
        _show = true;
        _freezeFunction?.Invoke();
    }

    public void unfreeze()
    {
        _show = false;
        _unfreezeFunction?.Invoke();
    }

    /// In a GUI pass: the frozen image over the whole screen.
    public void draw()
    {
        if (_show && screenImage != null) GUI.DrawTexture(new Rect(0, 0, Screen.width, Screen.height), screenImage);
    }
}

/// The capture camera's read-back: after each render copies `readRect` of the target (the whole
/// destination when its width is 0) into `texture`.
public class CameraRenderTexture : ScriptBehaviour
{
    public RenderTexture renderTexture;
    public Texture2D texture;
    public Rect readRect = new(0, 0, 0, 0);

    public override void OnPostRender()
    {
        if (renderTexture != null) RenderTexture.active = renderTexture;
        grab();
    }

    public void grab()
    {
        if (texture == null) return;
        var rect = readRect.width != 0f ? readRect : new Rect(0, 0, texture.width, texture.height);
        texture.ReadPixels(rect, 0, 0);
        texture.Apply();
        RenderTexture.active = null;
    }
}

/// The plain read-back of a camera's whole target into a texture (the best-view search's camera).
public class CameraRenderTextureBasic : ScriptBehaviour
{
    public RenderTexture renderTexture;
    public Texture2D texture;

    public override void OnPostRender()
    {
        if (renderTexture == null || texture == null) return;
        var previous = RenderTexture.active;
        RenderTexture.active = renderTexture;
        texture.ReadPixels(new Rect(0, 0, texture.width, texture.height), 0, 0);
        texture.Apply();
        RenderTexture.active = previous;
    }
}
