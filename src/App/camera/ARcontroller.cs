/*
 * Carries the existing model between the main view and the AR view by re-parenting it, so no
 * second copy is made. `initialise` gathers references, places the model's roots under
 * `modelParent` and leaves that object hidden. The tracker's start event then turns the main
 * camera off, and `disablePlacer` shows the model once placement ends. `uninitialise` hands the
 * light, cameras, roots and walls back to the main view. Mode, orientation and `Spin` are read
 * only while `parent` runs, so they must be chosen before `initialise`. `isPlaced` links the
 * placement methods with the status handler, and `ARenabled` decides whether an app pause matters.
 */
using System.Collections;
using Engine;

namespace Strovane;

/// On the AR scene's "ARcontroller": moves the model, the key light and the picking camera under
/// the AR hierarchy and back, switches the main camera and the backdrop, shows the tracker's
/// status and the mid-air indicator, ends placement when the model is placed and restarts it
/// after an app pause. Lives and dies with the AR scene.
public class ARcontroller : ScriptBehaviour
{
    /// True from `initialise` to `uninitialise`.
    public static bool ARenabled;
    /// "GlobalModelParent" of the AR scene, the parent of the model's roots while AR is on.
    public static GameObject modelParent;

    public ARstatusLine m_TrackerStatus;
    public GameObject ARplacer, ARstage, ARcam;
    public float Spin;
    public GameObject Rotator;
    /// <summary>
    /// `findReferences` does not look up `depthCamera`, so it has to be assigned from outside;
    /// while it is empty the steps that move it are skipped.
    /// </summary>
    public GameObject background, gimbals, keyLight, rleCamera, depthCamera, backgroundPlane, walls;
    public GameObject _mainCam;
    /// <summary>
    /// Model bounds copied from the orbit camera in `parent`. They keep their previous value when
    /// that camera is not found.
    /// </summary>
    public Bounds bounds;
    /// <summary>
    /// Set by `disablePlacer` and cleared by `enablePlacer`. While true, ordinary tracking states
    /// neither change the status text nor show the indicator.
    /// </summary>
    public bool isPlaced;
    public bool indicatorEnabled;

    public const float ARShadowBias = 0.01f;
    /// World units of the AR view per unit of the model.
    public const float ModelScale = 0.0333f;
    /// <summary>
    /// Looked up by exact name, so the "(Clone)" suffix that instantiating adds is part of the
    /// match.
    /// </summary>
    public const string IndicatorName = "QZ_MidAirIndicator_dot(Clone)";

    GameObject _indicator;
    /// <summary>
    /// Guards `OnDestroy`, so handlers are removed only if `Start` got as far as adding them.
    /// </summary>
    bool _registered;

    public static void ResetStatics()
    {
        ARenabled = false;
        modelParent = null;
    }

    /// <summary>
    /// Keeps a reference that is already set and searches by name only otherwise. The result can
    /// still be null, which is why users of these fields test them first.
    /// </summary>
    static GameObject OrFind(GameObject set, string name) => set ? set : GameObject.Find(name);

    public override void Start()
    {
        findReferences();
        var t = ArTracking.current;
        t.Started += OnTrackingStarted;
        t.PoseStatusChanged += OnDevicePoseStatusChanged;
        _registered = true;
    }

    public override void OnDestroy()
    {
        if (!_registered) return;
        var t = ArTracking.current;
        t.Started -= OnTrackingStarted;
        t.PoseStatusChanged -= OnDevicePoseStatusChanged;
        _registered = false;
    }

    /// References the AR scene left empty, by name; the main camera and the camera-image plane always.
    public void findReferences()
    {
        if (!modelParent) modelParent = GameObject.Find("GlobalModelParent");
        ARplacer = OrFind(ARplacer, "ARplacers");
        ARstage = OrFind(ARstage, "ARstages");
        ARcam = OrFind(ARcam, "ARCamera");
        background = OrFind(background, "Background");
        gimbals = OrFind(gimbals, "Gimbals");
        keyLight = OrFind(keyLight, "Key light");
        rleCamera = OrFind(rleCamera, "Rle Camera");
        walls = OrFind(walls, "walls");
        var plane = GameObject.Find("BackgroundPlane");
        if (plane) backgroundPlane = plane;
        if (backgroundPlane) backgroundPlane.layer = FirstScene.StructureLayer;
        var main = GameObject.Find("Main Camera");
        if (main) _mainCam = main;
        // Climbs three levels from `modelParent`: the first is the tilt parent, the second the
        // spin parent, the third becomes `Rotator`. A shorter chain leaves `Rotator` empty.
        // Inserting or removing a level in the scene would shift all three roles.
        if (!Rotator && modelParent)
        {
            var t = modelParent.transform.parent;
            t = t ? t.parent : null;
            t = t ? t.parent : null;
            if (t) Rotator = t.gameObject;
        }
    }

    ARplacerManager placer => ARplacer ? ARplacer.GetComponent<ARplacerManager>() : null;

    // ------------------------------------------------------------------ on and off

    public void initialise()
    {
        findReferences();
        parent();
        disableBackground();
        ARenabled = true;
    }

    public void uninitialise()
    {
        // Light estimation, begun in `disablePlacer`, is ended while the key light is still under
        // the AR camera, before `unparent` moves it and sets the main view's shadow bias.
        var estimate = keyLight ? keyLight.GetComponent<IlluminationEstimation>() : null;
        if (estimate) estimate.uninitialise();
        unparent();
        enableMainCamera();
        enableBackground();
        ARenabled = false;
    }

    public void start() => initialise();
    public void stop() => uninitialise();

    /// <summary>
    /// Changes the placer's mode and the shadow only. The model's position is not recomputed until
    /// `parent` runs again.
    /// </summary>
    public void switchToMidAir()
    {
        var p = placer;
        if (p) p.midAirModeOn();
        disableSpriteShadow();
    }

    public void switchToPlane()
    {
        var p = placer;
        if (p) p.planeModeOn();
        enableSpriteShadow();
    }

    /// <summary>
    /// Stores the orientation for the next `parent` call; nothing moves at this point.
    /// </summary>
    public void switchToUpright() { var p = placer; if (p) p.orient = ARplacerManager.orientation.upright; }
    public void switchToFlat() { var p = placer; if (p) p.orient = ARplacerManager.orientation.flat; }
    public void switchToFlatReversed() { var p = placer; if (p) p.orient = ARplacerManager.orientation.flatReversed; }

    static QEV_UImain Screen()
    {
        var scripts = GameObject.Find("Scripts");
        return scripts ? scripts.GetComponent<QEV_UImain>() : null;
    }

    /// The model's place and turn in the AR view for a placement mode and orientation: the world
    /// position of "GlobalModelParent" and the local Euler angles of its tilt and spin parents.
    public static (Vector3 position, Vector3 tilt, Vector3 spin) placement(ARplacerManager.planeMode m,
        ARplacerManager.orientation o, Bounds b, float spin)
    {
        var c = b.center;
        const float k = ModelScale;
        // Mid air offsets by the centre's height whatever the orientation, while upright on a
        // plane offsets by the lowest point, so the model stands on the surface. With centre y 5
        // and min y 2, mid air gives y = -0.1665 and upright gives y = -0.0666. The two flat cases
        // use max z instead: a max z of 6 gives z = -0.1998 for flat and +0.1998 for reversed.
        Vector3 position = m == ARplacerManager.planeMode.midAir
            ? new Vector3(k * c.x, -k * c.y, k * c.z)
            : o switch
            {
                ARplacerManager.orientation.upright => new Vector3(k * c.x, -k * b.min.y, k * c.z),
                ARplacerManager.orientation.flat => new Vector3(k * c.x, -k * c.y, -k * b.max.z),
                _ => new Vector3(k * c.x, -k * c.y, k * b.max.z),
            };
        // The angles depend on orientation alone, not on the mode. Flat and reversed share the -90
        // degree tilt and differ by half a turn: a spin of 30 gives 30 for flat and 210 for
        // reversed.
        return o switch
        {
            ARplacerManager.orientation.upright => (position, Vector3.zero, new Vector3(0f, spin, 0f)),
            ARplacerManager.orientation.flat => (position, new Vector3(-90f, 0f, 0f), new Vector3(0f, 0f, spin)),
            _ => (position, new Vector3(-90f, 0f, 0f), new Vector3(0f, 0f, spin + 180f)),
        };
    }

    /// The model's roots: every shown object tagged "RootModel", and those already under the
    /// model parent while it is hidden.
    static List<GameObject> RootModels()
    {
        // The tag search returns active objects only, so roots under the hidden `modelParent` are
        // added by walking its children. Without that walk, `unparent` would leave the model
        // behind when AR is closed before placement. The `Contains` test stops a visible root from
        // being listed twice.
        var list = GameObject.FindGameObjectsWithTag("RootModel").ToList();
        if (modelParent)
            for (int i = 0; i < modelParent.transform.childCount; i++)
            {
                var child = modelParent.transform.GetChild(i).gameObject;
                if (child.CompareTag("RootModel") && !list.Contains(child)) list.Add(child);
            }
        return list;
    }

    public void parent()
    {
        if (keyLight && ARcam)
        {
            // Passing false keeps the local pose, so the light sits relative to the AR camera as
            // it sat relative to its former parent.
            keyLight.transform.SetParent(ARcam.transform, false);
            var light = keyLight.GetComponent<Light>();
            if (light) light.shadowBias = ARShadowBias;
        }
        if (rleCamera && ARcam)
        {
            rleCamera.transform.SetParent(ARcam.transform, false);
            var rle = rleCamera.GetComponent<RleCamera>();
            if (rle) rle.parentCamera = ARcam.GetComponent<Camera>();
        }
        var pivot = GameObject.Find("Main Camera Target");
        var orbit = pivot ? pivot.GetComponent<CameraControl>() : null;
        if (orbit) bounds = orbit.totalBounds;
        // By this point the light and picking camera have already moved; only the model and walls
        // stay behind.
        if (!modelParent)
        {
            Debug.LogWarning("ARcontroller: no \"GlobalModelParent\"; the model stays where it is");
            return;
        }
        var p = placer;
        // Without a placer the model is treated as upright on a plane.
        var (position, tilt, spin) = placement(p ? p.mode : ARplacerManager.planeMode.plane,
            p ? p.orient : ARplacerManager.orientation.upright, bounds, Spin);
        // The world position is set before the parents are turned, so the turns carry
        // `modelParent` round with them. Swapping these steps can put the model elsewhere.
        modelParent.transform.position = position;
        var tiltParent = modelParent.transform.parent;
        var spinParent = tiltParent ? tiltParent.parent : null;
        if (tiltParent) tiltParent.localEulerAngles = tilt;
        if (spinParent) spinParent.localEulerAngles = spin;
        foreach (var root in RootModels()) root.transform.SetParent(modelParent.transform, false);
        if (walls) walls.transform.SetParent(modelParent.transform, false);
        // Hidden until `disablePlacer` shows it, so the model is not seen while the user is still
        // choosing a place.
        modelParent.SetActive(false);
        var screen = Screen();
        if (screen) screen.setWalls();
    }

    public void unparent()
    {
        if (_mainCam)
        {
            if (keyLight)
            {
                keyLight.transform.SetParent(_mainCam.transform, false);
                var light = keyLight.GetComponent<Light>();
                if (light) light.shadowBias = ARsceneManager.MainViewShadowBias;
            }
            if (rleCamera) rleCamera.transform.SetParent(_mainCam.transform, false);
            if (depthCamera) depthCamera.transform.SetParent(_mainCam.transform, false);
            var rle = rleCamera ? rleCamera.GetComponent<RleCamera>() : null;
            if (rle) rle.parentCamera = _mainCam.GetComponent<Camera>();
        }
        // The roots need a parent outside the AR hierarchy, so one is created if the scene has
        // none. Local poses are kept, which drops the AR position, tilt and spin from the model.
        var nullParent = GameObject.Find("NullParent");
        if (!nullParent) nullParent = new GameObject("NullParent");
        foreach (var root in RootModels()) root.transform.SetParent(nullParent.transform, false);
        if (walls) walls.transform.SetParent(nullParent.transform, false);
        var screen = Screen();
        if (screen) screen.setWalls();
        if (modelParent) modelParent.transform.position = Vector3.zero;
    }

    public void disableBackground()
    {
        if (background) background.SetActive(false);
        if (gimbals) gimbals.SetActive(false);
        var plane = GameObject.Find("BackgroundPlane");
        if (plane)
        {
            backgroundPlane = plane;
            plane.layer = FirstScene.StructureLayer;
        }
    }

    public void enableBackground()
    {
        if (background) background.SetActive(true);
        if (gimbals) gimbals.SetActive(true);
    }

    public void disableMainCamera()
    {
        if (!_mainCam) return;
        // Removing the tag keeps tag lookups from returning this camera. The object itself stays
        // active, so `findReferences` can still find it by name.
        _mainCam.tag = "Untagged";
        var cam = _mainCam.GetComponent<Camera>();
        if (cam) cam.enabled = false;
    }

    public void enableMainCamera()
    {
        if (!_mainCam) return;
        _mainCam.tag = "MainCamera";
        var cam = _mainCam.GetComponent<Camera>();
        if (cam) cam.enabled = true;
    }

    // ------------------------------------------------------------------ tracker events

    public void OnTrackingStarted() => reparentIndicator();

    public void reparentIndicator()
    {
        var indicator = GameObject.Find(IndicatorName);
        if (indicator)
        {
            Debug.Log("Found indicator, reparenting it");
            _indicator = indicator;
            if (ARcam) indicator.transform.SetParent(ARcam.transform, false);
            IndicatorRenderer(false);
        }
        // Runs even when no indicator was found, since the main camera must give way to the AR
        // view either way.
        disableMainCamera();
    }

    void IndicatorRenderer(bool on)
    {
        if (!_indicator || _indicator.transform.childCount == 0) return;
        var r = _indicator.transform.GetChild(0).GetComponent<MeshRenderer>();
        if (r) r.enabled = on;
    }

    void Status(string text)
    {
        if (m_TrackerStatus) m_TrackerStatus.text = text;
    }

    public string trackerStatus => m_TrackerStatus ? m_TrackerStatus.text : "";

    public void OnDevicePoseStatusChanged(ArPoseStatus status, ArPoseDetail detail)
    {
        Debug.Log("OnDevicePoseStatusChanged(" + status + ", " + detail + ")");
        // The detail is tested before the status, so a Limited pose with ExcessiveMotion reads
        // "Excessive Motion" and not "KEEP THE DEVICE MOVING". These three messages also appear
        // after placement; the later branches do not.
        if (detail == ArPoseDetail.InsufficientFeatures) Status("Insufficient Features");
        else if (detail == ArPoseDetail.ExcessiveMotion) Status("Excessive Motion");
        else if (detail == ArPoseDetail.Initializing) Status("Tracker Initializing");
        else if (isPlaced) { }
        else if (status == ArPoseStatus.Tracked)
        {
            Status("TRACKED");
            enableIndictor();
        }
        else if (status == ArPoseStatus.Limited) Status("KEEP THE DEVICE MOVING");
        else Status("");
    }

    public void enableIndictor()
    {
        // With no indicator yet, this returns without setting the flag, so a later Tracked event
        // tries again.
        if (indicatorEnabled || !_indicator) return;
        IndicatorRenderer(true);
        indicatorEnabled = true;
    }

    public void disableIndictor() => IndicatorRenderer(false);

    // ------------------------------------------------------------------ placement

    public void disablePlacerControl() => disablePlacer();

    public void enablePlacerControl() => StartCoroutine(waitAndStartTracker());

    /// <summary>
    /// Ends placement. With no placer it only marks the model as placed and clears the status;
    /// showing the model, light estimation and the AR interface all depend on the placer being
    /// there.
    /// </summary>
    public void disablePlacer()
    {
        isPlaced = true;
        Status("");
        if (!ARplacer) return;
        ARplacer.SetActive(false);
        if (modelParent) modelParent.SetActive(true);
        var estimate = keyLight ? keyLight.GetComponent<IlluminationEstimation>() : null;
        if (estimate) estimate.initialise();
        StartCoroutine(waitAndSetWalls());
        var p = placer;
        if (p && p.isMidAir()) RotateTowardCamera(Rotator);
        Globals.disableClicking = true;
        Globals.ARuiEnabled = true;
    }

    public void enablePlacer()
    {
        isPlaced = false;
        if (ARplacer) ARplacer.SetActive(true);
    }

    /// <summary>
    /// A pause ends placement at once, and resuming reopens it after a delay.
    /// </summary>
    public void resetPlacer(bool pause)
    {
        if (pause) disablePlacer();
        else StartCoroutine(waitAndStartTracker());
    }

    public override void OnApplicationPause(bool paused)
    {
        if (ARenabled) resetPlacer(paused);
    }

    /// <summary>
    /// Despite the name, this only reactivates the placer after one second; `restartTracker` is
    /// what stops and starts the tracker.
    /// </summary>
    public IEnumerator waitAndStartTracker()
    {
        yield return new WaitForSeconds(1f);
        enablePlacer();
    }

    /// <summary>
    /// Refreshes the walls half a second after the model is shown, then matches the blob shadow to
    /// the mode: off in mid air, on for a plane.
    /// </summary>
    public IEnumerator waitAndSetWalls()
    {
        yield return new WaitForSeconds(0.5f);
        var screen = Screen();
        if (screen) screen.setWalls();
        SelectionScript.changedState = true;
        var p = placer;
        if (p && p.isMidAir()) disableSpriteShadow();
        else enableSpriteShadow();
    }

    public void RotateTowardCamera(GameObject augmentation)
    {
        var camera = ArTracking.current.CameraPosition;
        if (!camera.HasValue || !augmentation) return;
        var d = camera.Value - augmentation.transform.position;
        // Dropping the height leaves a pure turn about the vertical axis, so the model does not
        // lean. A camera at (3, 1.5, 4) seen from the origin gives (3, 0, 4), a yaw of about 37
        // degrees. A camera straight above or below leaves no direction, so the rotation is kept.
        d.y = 0f;
        if (d.sqrMagnitude < 1e-12f) return;
        augmentation.transform.rotation = Quaternion.LookRotation(d);
    }

    public void restartTracker(bool pause)
    {
        if (pause) ArTracking.current.StopTracker();
        else ArTracking.current.StartTracker();
    }

    public void enableGroundPlane() { if (ARstage) ARstage.SetActive(true); }
    public void disableGroundPlane() { if (ARstage) ARstage.SetActive(false); }

    public void parentDepthCameraToARcamera()
    {
        if (depthCamera && ARcam) depthCamera.transform.SetParent(ARcam.transform, false);
    }

    void SpriteShadow(bool on)
    {
        if (!Rotator) return;
        // This search covers direct children of `Rotator`, so the sprite must not be nested
        // deeper.
        var sprite = Rotator.transform.Find("blobShadowSprite");
        var r = sprite ? sprite.GetComponent<Renderer>() : null;
        if (r) r.enabled = on;
    }

    public void enableSpriteShadow() => SpriteShadow(true);
    public void disableSpriteShadow() => SpriteShadow(false);

    public void updateLightEstimation()
    {
        var e = Estimate();
        if (e) e.forceUpdate();
    }

    public Color getAmbientColor()
    {
        var e = Estimate();
        // White here, and 1 in `getBrightness`, are the neutral values used when the key light has
        // no estimation component.
        return e ? e.getAmbientColor() : Color.white;
    }

    public float getBrightness()
    {
        var e = Estimate();
        return e ? e.getBrightness() : 1f;
    }

    IlluminationEstimation Estimate() => keyLight ? keyLight.GetComponent<IlluminationEstimation>() : null;
}
