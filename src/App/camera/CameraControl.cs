using System.Globalization;
using Engine;

namespace Strovane;

/// The orbit camera on its pivot "Main Camera Target": the main camera looks at the pivot from
/// `cameraDolly` along its own view axis. This part holds the pose, the immediate moves and the
/// limits derived from the model's bounds; transitions, best view, input bindings and the motion
/// timers live in the other parts of the class.
public partial class CameraControl : ScriptBehaviour
{
    // ---- shared state ----

    /// The live pose. Replaced by a new record after every gesture and wheel step.
    public static cameraSetup currentCamera;
    /// A home, frame or best-view transition runs.
    public static bool animatingCameraHome;
    /// A transition to a given pose or a view-cube preset runs.
    public static bool animatingCameraBookmark;
    /// Parameter of the running transition, from 0 to just over 1.
    public static float animatingCameraTime;
    /// The label of the last camera operation; a change requests a history entry.
    public static string currentCameraFunction = "";

    /// A drag or pinch has moved the camera since the newest history entry was recorded (the
    /// gesture's label is gone once the finger lifts; a step back records the moved view first).
    public static bool movedSinceHistoryEntry;
    /// `totalBounds` has been computed; mirroring clears it.
    public static bool boundsSet;

    // ---- set in the scene ----

    /// The camera that is moved; "Main Camera" when the scene leaves it empty.
    public Transform mainCamera;
    public float rotationRate = 0.4f;
    public float rotationRateZ = 0.6f;
    public float panRate = 0.01f;
    public float zoomRate = 0.05f;
    public float zoomRateScale = 1f;
    public float scrollWheellRate = 5f;
    public float zoomMin = 1f;
    public float zoomMax = 15f;
    /// The working camera distance of the immediate operations.
    public float cameraDolly = 12f;
    /// The ID-colour shader of the best-view renders; the app's ID shader when left empty.
    public Shader rleShader;
    public bool DualQuaternionBlend;
    public float rotDeltaF = 1f;
    public float zoomDelta = 0.25f;
    public float panDelta = 0.01f;
    /// Largest distance from the default target that a pan step may reach.
    public float maxPan = 10f;
    public Bounds totalBounds = new(Vector3.zero, Vector3.zero);

    // ---- own state ----

    ICameraScreen _screen;
    IAnnotationFading _scenePins, _sceneLabels;
    Camera _camera;
    float _deltaLimit = 15f;
    float _zoomMaxClamp = 15f;
    float _framingFactor = 2f;
    float _animationTransitionTime = 1f;
    Rect _viewingArea;
    bool _draggingInView = true;
    cameraSetup _defaultCamera;
    cameraSetup _storeCamera;
    Quaternion _cameraRotation = new(0f, 0f, 0f, 0f);
    bool _allowPanning;

    /// The main screen as the camera sees it: the `QEV_UImain` on "Scripts", unless a test has set
    /// a double. Null only where there is neither.
    public ICameraScreen screen
    {
        get
        {
            if (_screen == null)
            {
                // Kept once found; the main screen is on "Scripts" from the first scene on.
                var ui = FindScripts<QEV_UImain>();
                if (ui) _screen = ui;
            }
            return _screen;
        }
        set => _screen = value;
    }

    /// The main camera's camera component (field of view, clip planes).
    public Camera mainCameraComponent
    {
        get
        {
            if (!_camera && mainCamera) _camera = mainCamera.GetComponent<Camera>();
            return _camera;
        }
    }

    /// The pose at start: home rotation and pan reference.
    public cameraSetup defaultCamera => _defaultCamera;

    /// The shared state back to its start values (a world reset, through AppModules).
    public static void ResetStatics()
    {
        currentCamera = null;
        animatingCameraHome = animatingCameraBookmark = false;
        animatingCameraTime = 0f;
        currentCameraFunction = "";
        movedSinceHistoryEntry = false;
        boundsSet = false;
    }

    static T FindScripts<T>() where T : Component
    {
        var scripts = GameObject.Find("Scripts");
        return scripts ? scripts.GetComponent<T>() : null;
    }

    public override void OnEnable() => enableGestures();
    public override void OnDisable() => disableGestures();

    public override void OnDestroy()
    {
        disableGestures();
        autoRotateOff();
    }

    public override void Start()
    {
        if (!mainCamera)
        {
            var found = GameObject.Find("Main Camera");
            if (found) mainCamera = found.transform;
            else if (Camera.main) mainCamera = Camera.main.transform;
        }
        if (!mainCamera)
        {
            Debug.LogError("CameraControl: no \"Main Camera\"; the camera cannot move");
            enabled = false;
            return;
        }
        _scenePins = FindScripts<ScenePins>();
        _sceneLabels = FindScripts<SceneLabels>();
        if (rleShader == null) rleShader = Shader.Find("Strovane/RleID");

        _defaultCamera = Pose();
        _storeCamera = Pose();
        currentCamera = Pose();
        _zoomMaxClamp = zoomMax;
        _viewingArea = new Rect(0f, 50f, clampScreen.width(true) - 100f, clampScreen.height(true) - 100f);
        _OSspeed = 1f;
        calcCamera();
        setGimbalCallbacks();
    }

    cameraSetup Pose() => new(cameraDolly, mainCamera.rotation, transform.position);

    public override void Update()
    {
        if (!mainCamera) return;
        bool leftAndMiddle = Input.GetMouseButton(0) && Input.GetMouseButton(2);
        if (Globals.disableCameraControl || leftAndMiddle) disableGestures();
        else enableGestures();
        Globals.disableCameraControl = false;

        if (animatingCameraHome || animatingCameraBookmark)
            animatingCameraTime = advanceTransition(animatingCameraTime);
        if (animatingCameraBookmark && animatingCameraTime >= 1f)
            resetGimbalHighlight();

        if (_gesturesEnabled)
        {
            shortcutsOnInputOnly();
            if (Input.mouseScrollDelta.y != 0f && pointerInViewingArea())
                mouseZoom();
        }
    }

    public override void OnGUI() => shortcuts();

    // ---- pose application ----

    /// Places the camera from its rotation, `cameraDolly` and the pivot, and copies that pose
    /// into `currentCamera` in place.
    public void calcCamera()
    {
        if (!mainCamera) return;
        mainCamera.position = transform.position + mainCamera.rotation * new Vector3(0f, 0f, -cameraDolly);
        currentCamera ??= new cameraSetup();
        currentCamera.rotation = mainCamera.rotation;
        currentCamera.distance = cameraDolly;
        currentCamera.target = transform.position;
        galleryMark();
    }

    /// Applies a given pose; saved views set their camera through this.
    public void calcCamera(cameraSetup cameraData)
    {
        if (cameraData == null || !mainCamera) return;
        cameraDolly = cameraData.distance;
        mainCamera.rotation = cameraData.rotation;
        transform.position = cameraData.target;
        calcCamera();
    }

    /// Applies `currentCamera` to the camera and the pivot.
    public void updateCamera()
    {
        if (!mainCamera || currentCamera == null) return;
        var c = currentCamera;
        transform.position = c.target;
        mainCamera.rotation = c.rotation;
        mainCamera.position = c.target + c.rotation * new Vector3(0f, 0f, -c.distance);
        cameraDolly = c.distance;
        galleryMark();
    }

    /// Replaces `currentCamera` by a new record, so holders of the old one keep its values.
    public void updateCurrentCamera()
    {
        if (!mainCamera) return;
        currentCamera = new cameraSetup(cameraDolly, mainCamera.rotation, transform.position);
        galleryMark();
    }

    public void updateDolly()
    {
        if (currentCamera != null) cameraDolly = currentCamera.distance;
        galleryMark();
    }

    /// The left-right mirror of the pose.
    public void flipCamera()
    {
        if (currentCamera == null) return;
        currentCamera.flipped = !currentCamera.flipped;
        currentCamera.flipInX();
        currentCamera.flipRotationAroundY();
        calcCamera(currentCamera);
    }

    void galleryMark() => screen.dontUpdateGalleryCamera();

    // ---- labels and history ----

    /// Names the running camera operation; a new name first requests a history entry.
    public void setCameraFunction(string label)
    {
        label ??= "";
        if (label == currentCameraFunction) return;
        addToHistory();
        currentCameraFunction = label;
    }

    public void addToHistory() => screen.addToHistory();

    /// The default decimal text form of a 32-bit float, culture-independent.
    internal static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    public static string quatToString(Quaternion q) =>
        "(" + F(q.x) + ", " + F(q.y) + ", " + F(q.z) + ", " + F(q.w) + " )";

    // ---- immediate moves ----

    /// A pan step along the camera's own axes, scaled by the distance. Steps that would carry the
    /// pivot to `maxPan` from the default target are refused; see `_allowPanning`.
    public void pan(float panDeltaA, float panDeltaB)
    {
        if (!Ready()) return;
        float s = _defaultCamera.distance > 0f ? currentCamera.distance / _defaultCamera.distance : 1f;
        var step = mainCamera.rotation * new Vector3(s * panDeltaA, s * panDeltaB, 0f);
        transform.position += step;
        float offset = (_defaultCamera.target - transform.position).magnitude;
        galleryMark();
        if (!_allowPanning && !(offset < maxPan))
        {
            transform.position -= step;
            offset = (_defaultCamera.target - transform.position).magnitude;
            if (offset > maxPan) _allowPanning = true;
            cameraStartedMoving();
            return;
        }
        mainCamera.position = transform.position + mainCamera.rotation * new Vector3(0f, 0f, -currentCamera.distance);
        currentCamera.target = transform.position;
        setCameraFunction("pan" + F(panDeltaA) + F(panDeltaB));
        _allowPanning = false;
        cameraStartedMoving();
    }

    /// Turns the camera about its own axes around the target.
    public void rotateCamera(Quaternion rotDelta, bool updateHistory)
    {
        if (!Ready()) return;
        var rotation = mainCamera.rotation * rotDelta;
        mainCamera.rotation = rotation;
        mainCamera.position = currentCamera.target + rotation * new Vector3(0f, 0f, -currentCamera.distance);
        currentCamera.rotation = rotation;
        galleryMark();
        cameraStartedMoving();
        if (updateHistory) setCameraFunction("rotate" + quatToString(rotDelta));
    }

    public void rotateCamera(Quaternion rotDelta)
    {
        rotateCamera(rotDelta, true);
        galleryMark();
    }

    /// A zoom step; positive moves the camera away. The distance stays within the zoom limits.
    public void zoomCamera(float zoomDelta)
    {
        if (!Ready()) return;
        currentCamera.distance = Mathf.Clamp(currentCamera.distance + zoomDelta, zoomMin, zoomMax);
        mainCamera.position = currentCamera.target + mainCamera.rotation * new Vector3(0f, 0f, -currentCamera.distance);
        updateDolly();
        galleryMark();
        cameraStartedMoving();
        setCameraFunction("zoom" + F(zoomDelta));
    }

    bool Ready() => mainCamera && currentCamera != null && _defaultCamera != null;

    // ---- queries ----

    /// The unit direction from the target towards the camera.
    public Vector3 getCameraDir() => mainCamera ? mainCamera.rotation * new Vector3(0f, 0f, -1f) : new Vector3(0f, 0f, -1f);

    public float getFramingFactor() => _framingFactor;
    public float getMaxZoomClamp() => _zoomMaxClamp;

    public void setViewingArea(Rect r) => _viewingArea = r;
    public Rect getViewingArea() => _viewingArea;

    // ---- bounds and limits ----

    /// Registered structures with a renderer and a highlight component, shown or not.
    static IEnumerable<Renderer> StructureRenderers(bool shownOnly)
    {
        var all = Globals.allObjects;
        if (all == null) yield break;
        foreach (var go in all.Values.ToArray())
        {
            if (!go) continue;
            if (shownOnly && !go.activeInHierarchy) continue;
            var r = go.GetComponent<Renderer>();
            if (!r || !go.GetComponent<SelectionScript>()) continue;
            yield return r;
        }
    }

    /// A box over the given renderers: the first one's bounds, grown by every one after.
    internal static Bounds Enclose(IEnumerable<Renderer> renderers, out bool any)
    {
        var box = new Bounds(Vector3.zero, Vector3.zero);
        any = false;
        foreach (var r in renderers)
        {
            var b = r.bounds;
            if (!any) { box = b; any = true; }
            box.Encapsulate(b.min);
            box.Encapsulate(b.max);
        }
        return box;
    }

    /// Computes the bounds of every registered structure once.
    public void setTotalBounds()
    {
        if (boundsSet) return;
        var box = Enclose(StructureRenderers(false), out bool any);
        if (any) totalBounds = box;
        boundsSet = true;
    }

    /// The larger of the x and y sizes of the shown structures; 0 when none is shown.
    public float getCurrentMaxBounds()
    {
        var box = Enclose(StructureRenderers(true), out _);
        return Math.Max(box.size.x, box.size.y);
    }

    public float maxBounds()
    {
        setTotalBounds();
        return Math.Max(totalBounds.size.x, totalBounds.size.y);
    }

    /// Zoom and pan rates, the largest zoom and the far clip plane from the model's size. Without
    /// a model (no bounds) everything keeps its value: zero rates and a zero far plane would make
    /// the view empty and the wheel zoom divide by zero.
    public void setClipPlanesToBounds()
    {
        float m = maxBounds();
        if (!(m > 0f) || float.IsInfinity(m))
        {
            Debug.LogWarning("CameraControl: no structure bounds; the clip planes, rates and zoom limits keep their values");
            return;
        }
        zoomRate = m * zoomRateScale * 0.0015f;
        panRate = m * 0.001f;
        // A model so small that its framing distance falls under the smallest distance would leave
        // zoomMax below zoomMin; the smallest distance wins.
        zoomMax = Math.Max(zoomMin, Mathf.Clamp(FramingDistance(m), 0f, _zoomMaxClamp));
        var cam = mainCameraComponent;
        if (cam) cam.farClipPlane = m + zoomMax;
    }

    /// The distance at which a size m fills the view with the framing factor's margin.
    float FramingDistance(float m)
    {
        var cam = mainCameraComponent;
        float fov = cam ? cam.fieldOfView : 60f;
        return m / 2f / MathF.Tan(fov * 0.017453292f / 2f) * _framingFactor;
    }
}
