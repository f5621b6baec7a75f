using Engine;

namespace Strovane;

// One-second animated transitions and the framing of the model, the selection or one structure.
public partial class CameraControl
{
    float _cameraDistance;
    Quaternion _cameraAngle;
    Vector3 _targetPosition;
    cameraHomeFunctions _currentHomeFunction = cameraHomeFunctions.none;
    cameraNavFunctions _currentNavFunction = cameraNavFunctions.none;

    /// The best-view result when no candidate shows from any side.
    public static readonly Quaternion NothingVisible = new(-1f, -1f, -1f, -1f);

    static bool IsNothingVisible(Quaternion q) => q.x + q.y + q.z + q.w == -4f;

    /// Called on the frame before a view-cube turn ends, to reset the cube's click highlight.
    public Action resetViewCubeHighlight;

    void resetGimbalHighlight() => resetViewCubeHighlight?.Invoke();

    /// The kind of the running home transition.
    public cameraHomeFunctions currentHomeFunction => _currentHomeFunction;

    /// The end pose of the running transition, with the end rotation the next frame will use.
    public cameraSetup transitionEnd => new(_cameraDistance, EndRotation(), _targetPosition);

    void StoreStart()
    {
        _storeCamera ??= new cameraSetup();
        if (currentCamera == null) return;
        _storeCamera.rotation = currentCamera.rotation;
        _storeCamera.distance = currentCamera.distance;
        _storeCamera.target = currentCamera.target;
    }

    // ---- starting transitions ----

    /// Animates to a given pose (saved views, groups, the history, the end of inspect mode).
    public void animateCameraTo(cameraSetup cam)
    {
        if (cam == null) return;
        cameraStartedMoving();
        StoreStart();
        animatingCameraTime = 0f;
        animatingCameraBookmark = true;
        _cameraDistance = cam.distance;
        _cameraAngle = cam.rotation;
        _targetPosition = cam.target;
    }

    /// Turns about the pivot to a rotation, keeping distance and target (view-cube presets).
    public void rotateToDirectionAnimated(Quaternion q)
    {
        if (currentCamera == null) return;
        cameraStartedMoving();
        StoreStart();
        _currentHomeFunction = cameraHomeFunctions.gimbal;
        animatingCameraTime = 0f;
        animatingCameraBookmark = true;
        _cameraAngle = q;
        _cameraDistance = currentCamera.distance;
        _targetPosition = currentCamera.target;
        galleryMark();
    }

    /// Frames every shown structure from the default rotation.
    public void cameraHomeAnimated()
    {
        if (currentCamera == null) return;
        StoreStart();
        galleryMark();
        var box = Enclose(ShownRenderers(skipAttachments: true), out _);
        _cameraDistance = HomeDistance(MaxXY(box));
        _targetPosition = box.center;
        if (_currentHomeFunction != cameraHomeFunctions.frame) _currentHomeFunction = cameraHomeFunctions.home;
        animatingCameraTime = 0f;
        animatingCameraHome = true;
        cameraStartedMoving();
    }

    /// Frames every shown structure from the current rotation.
    public void cameraFrameAnimated()
    {
        if (currentCamera == null || !mainCamera) return;
        currentCamera.rotation = mainCamera.rotation;
        _currentHomeFunction = cameraHomeFunctions.frame;
        cameraHomeAnimated();
    }

    /// Frames one structure from its best view; a missing or hidden one frames everything shown.
    /// False, with nothing moved, when the structure cannot be seen from any side; a running
    /// transition then goes on from its own start pose.
    public bool cameraHomeObjectAnimated(GameObject homeObject)
    {
        if (currentCamera == null) return false;
        var r = homeObject && homeObject.activeInHierarchy ? homeObject.GetComponent<Renderer>() : null;
        if (r)
        {
            var box = r.bounds;
            float m = MaxXY(box);
            float distance = ObjectDistance(m, zoomMin);
            var q = findBestVisible(new[] { homeObject }, box.center, distance, m);
            if (IsNothingVisible(q)) return false;
            StoreStart();
            _cameraDistance = distance;
            _targetPosition = box.center;
            _cameraAngle = q;
            _currentHomeFunction = cameraHomeFunctions.homeObject;
        }
        else
        {
            cameraHomeAnimated();
            _currentHomeFunction = cameraHomeFunctions.frame;
        }
        animatingCameraTime = 0f;
        animatingCameraHome = true;
        cameraStartedMoving();
        return true;
    }

    /// Frames the selection (and the secondary selection) from the best view of the secondary
    /// selection, or of the selection when there is none. Without any selection: home. False,
    /// with nothing moved and a running transition left alone, when no side shows the candidates.
    public bool cameraHomeObjectAnimated()
    {
        if (currentCamera == null) return false;
        var primary = Present(Globals.currentSelection);
        var secondary = Present(Globals.secondarySelection);
        bool noPrimary = Globals.currentSelection == null || Globals.currentSelection.Length == 0 || !Globals.currentSelection[0];
        if (noPrimary && secondary.Length == 0)
        {
            cameraHomeAnimated();
            _currentHomeFunction = cameraHomeFunctions.home;
            animatingCameraTime = 0f;
            animatingCameraHome = true;
            cameraStartedMoving();
            return true;
        }
        var all = ArrayTools.Concat(primary, secondary);
        var box = Enclose(RenderersOf(all), out _);
        float m = MaxXY(box);
        float distance = ObjectDistance(m, zoomMin);
        var candidates = secondary.Length > 0 ? secondary : all;
        var q = findBestVisible(candidates, box.center, distance, m);
        if (IsNothingVisible(q)) return false;
        // Only now: a failed search must not restart a running transition from where it stands.
        StoreStart();
        _cameraDistance = distance;
        _targetPosition = box.center;
        _cameraAngle = q;
        _currentHomeFunction = cameraHomeFunctions.homeObject;
        animatingCameraTime = 0f;
        animatingCameraHome = true;
        cameraStartedMoving();
        return true;
    }

    // ---- immediate framing ----

    /// Home at once, attachment regions included.
    public void cameraHome()
    {
        if (currentCamera == null || _defaultCamera == null) return;
        galleryMark();
        var box = Enclose(ShownRenderers(skipAttachments: false), out _);
        currentCamera.distance = HomeDistance(MaxXY(box));
        currentCamera.rotation = _defaultCamera.rotation;
        currentCamera.target = box.center;
        updateCamera();
        cameraStartedMoving();
        setCameraFunction(cameraNavFunctions.home.ToString());
    }

    /// Frames the selection at once from its best view, no nearer than `minDist`. An attachment
    /// or region contributes its parent's box but is itself the structure looked for.
    public void cameraHomeObject(float minDist)
    {
        if (currentCamera == null) return;
        var selection = Globals.currentSelection;
        if (selection != null && selection.Length > 0 && selection[0])
        {
            var present = Present(selection);
            var box = Enclose(present.SelectMany(FramingRenderers), out _);
            float m = MaxXY(box);
            // The lower limit never passes zoomMax: the far plane follows zoomMax, so a camera
            // standing farther off would show nothing of the selection.
            float distance = ObjectDistance(m, Math.Min(Math.Max(minDist, zoomMin), zoomMax));
            var q = findBestVisible(present, box.center, distance, m);
            // Nothing seen: the pose, the label and any running transition's end stay as they were.
            if (IsNothingVisible(q)) return;
            _cameraDistance = distance;
            _targetPosition = box.center;
            _cameraAngle = q;
            currentCamera.rotation = q;
            currentCamera.distance = distance;
            currentCamera.target = box.center;
            updateCamera();
            _currentHomeFunction = cameraHomeFunctions.homeObject;
            cameraStartedMoving();
        }
        else
        {
            Debug.Log("Object not active");
            cameraHome();
            _currentNavFunction = cameraNavFunctions.home;
        }
        setCameraFunction(_currentNavFunction.ToString());
    }

    // ---- the per-frame step ----

    Quaternion EndRotation()
    {
        if (animatingCameraHome)
        {
            if (_currentHomeFunction == cameraHomeFunctions.home && _defaultCamera != null) return _defaultCamera.rotation;
            if (_currentHomeFunction == cameraHomeFunctions.frame && currentCamera != null) return currentCamera.rotation;
        }
        return _cameraAngle;
    }

    /// Blends the start rotation towards the end one on the shorter arc. The start is flipped onto
    /// the end's hemisphere (not the end onto the start's), so t = 1 lands on the end quaternion
    /// itself rather than on its negative.
    internal static Quaternion BlendRotation(Quaternion from, Quaternion to, float t)
    {
        if (t >= 1f) return to;
        if (Quaternion.Dot(from, to) < 0f) from = new Quaternion(-from.x, -from.y, -from.z, -from.w);
        return Quaternion.LerpUnclamped(from, to, Mathf.Clamp01(t));
    }

    /// Advances the running transition one frame and returns the next time parameter. The frame
    /// on which the time passes 1 applies the end pose exactly and runs the end steps.
    float advanceTransition(float t)
    {
        _animationTransitionTime = 1f;
        if (currentCamera == null || _storeCamera == null)
        {
            animatingCameraHome = animatingCameraBookmark = false;
            return t;
        }
        var endRotation = EndRotation();
        bool ending = t > 1f;
        float u = Mathf.Clamp01(t);
        var start = _storeCamera;
        var rotation = ending ? endRotation : BlendRotation(start.rotation, endRotation, u);
        currentCamera.distance = ending ? _cameraDistance : Mathf.Lerp(start.distance, _cameraDistance, u);
        currentCamera.rotation = rotation;
        if (ending)
            currentCamera.target = _targetPosition;
        else if (DualQuaternionBlend)
            currentCamera.target = DualTarget(start, endRotation, rotation, u);
        else
            currentCamera.target = Vector3.Lerp(start.target, _targetPosition, u);
        updateCamera();

        if (ending)
        {
            if (animatingCameraHome)
            {
                animatingCameraHome = false;
                screen.toggleHomeButton();
                string name = _currentHomeFunction.ToString();
                if (currentCameraFunction != name) currentCameraFunction = name;
            }
            else
            {
                animatingCameraBookmark = false;
                screen.toggleHomeButton();
            }
            addToHistory();
            _currentHomeFunction = cameraHomeFunctions.none;
            cameraStoppedMoving();
        }
        return t + Time.deltaTime / _animationTransitionTime;
    }

    Vector3 DualTarget(cameraSetup start, Quaternion endRotation, Quaternion rotation, float u)
    {
        var startRotation = start.rotation;
        // Both ends on one hemisphere, or the blend would swing through the long way.
        if (Quaternion.Dot(startRotation, endRotation) < 0f)
            startRotation = new Quaternion(-startRotation.x, -startRotation.y, -startRotation.z, -startRotation.w);
        var d0 = DualQuaternion.quatTrans2UDQ(startRotation, start.target);
        var d1 = DualQuaternion.quatTrans2UDQ(endRotation, _targetPosition);
        var d = DualQuaternion.Lerp(d0, d1, u);
        return DualQuaternion.DQToMatrix(rotation, d).MultiplyPoint(Vector3.zero);
    }

    // ---- distances and boxes ----

    static float MaxXY(Bounds b) => Math.Max(b.size.x, b.size.y);

    float FieldOfView()
    {
        var cam = mainCameraComponent;
        return cam ? cam.fieldOfView : 60f;
    }

    /// Home distance of a framed size m: a closer framing, pulled back on tall portrait screens.
    public float HomeDistance(float m)
    {
        float distance = m / 2f / MathF.Tan(FieldOfView() * 0.017453292f / 2f) * _framingFactor * 0.75f;
        int w = Screen.width, h = Screen.height;
        int p = h >= w && w > 0 ? Math.Max(1, h / w) : 1;
        return Mathf.Clamp(distance * p, zoomMin, zoomMax);
    }

    /// Framing distance of one structure or the selection, no nearer than `lower`.
    public float ObjectDistance(float m, float lower) =>
        Mathf.Clamp(m / 2f / MathF.Tan(FieldOfView() * 0.017453292f / 2f) * _framingFactor, lower, zoomMax);

    /// Renderers of the shown registered structures, without the attachments when asked.
    static IEnumerable<Renderer> ShownRenderers(bool skipAttachments)
    {
        var all = Globals.allObjects;
        if (all == null) yield break;
        foreach (var go in all.Values.ToArray())
        {
            if (!go || !go.activeInHierarchy) continue;
            if (skipAttachments && go.CompareTag("Att")) continue;
            var r = go.GetComponent<Renderer>();
            if (r) yield return r;
        }
    }

    static IEnumerable<Renderer> RenderersOf(IEnumerable<GameObject> objs)
    {
        foreach (var go in objs)
        {
            if (!go) continue;
            var r = go.GetComponent<Renderer>();
            if (r) yield return r;
        }
    }

    // An attachment or region is framed with the structure it belongs to.
    static IEnumerable<Renderer> FramingRenderers(GameObject go)
    {
        if (go.CompareTag("Att") || go.CompareTag("Reg"))
        {
            var parent = go.transform.parent;
            if (parent)
            {
                var own = parent.GetComponent<Renderer>();
                if (own) return new[] { own };
                var below = parent.GetComponentsInChildren<Renderer>(true);
                if (below.Length > 0) return below;
            }
        }
        return RenderersOf(new[] { go });
    }

    /// The entries that still exist; missing ones in the middle of a selection are skipped.
    static GameObject[] Present(GameObject[] objs)
    {
        if (objs == null) return Array.Empty<GameObject>();
        return objs.Where(o => o).ToArray();
    }
}
