using System.Collections;
using Engine;

namespace Strovane;

// Touch, mouse and key bindings. On the desktop the touch-gesture stand-in turns the mouse into
// fingers: a left drag is the one finger -1, a right drag two fingers moving together, a middle
// (or Ctrl + left) drag two fingers pinching and twisting.
public partial class CameraControl
{
    bool _gesturesEnabled;
    bool _lockX, _lockY, _lockZ;
    float _OSspeed = 1f;
    float _scrollMultiplier = 1.5f;
    bool _rotating;
    bool _spin;
    bool _autorotate;
    bool _addToHistory;

    // Framing and auto-rotation keys act on the frame their combination becomes held; this is the
    // state of each such combination in the previous frame.
    readonly bool[] _comboHeld = new bool[8];

    public bool gesturesEnabled => _gesturesEnabled;
    public bool autorotating => _autorotate;
    public (bool x, bool y, bool z) axisLocks => (_lockX, _lockY, _lockZ);

    // ---- touch subscription ----

    public void enableGestures()
    {
        if (_gesturesEnabled) return;
        _gesturesEnabled = true;
        Gestures.OnFingerDown += onFingerDown;
        Gestures.OnFingerSet += onFingerHeld;
        Gestures.OnFingerUp += onFingerRelease;
        Gestures.OnGesture += onTouchGesture;
    }

    public void disableGestures()
    {
        if (!_gesturesEnabled) return;
        _gesturesEnabled = false;
        Gestures.OnFingerDown -= onFingerDown;
        Gestures.OnFingerSet -= onFingerHeld;
        Gestures.OnFingerUp -= onFingerRelease;
        Gestures.OnGesture -= onTouchGesture;
    }

    // ---- touch handlers ----

    static int LiveFingers() => Gestures.GetFingers().Count;

    public void onFingerDown(Finger finger)
    {
        // A press that lands on the interface belongs to the interface, whatever the guards say.
        if (finger == null || finger.StartedOverGui) return;
        int n = LiveFingers();
        if (n > 1)
        {
            Globals.disableClicking = true;
            cameraStartedMoving();
            if (currentCameraFunction != "touchmultifingers")
            {
                _addToHistory = true;
                currentCameraFunction = "touchmultifingers";
            }
        }
        else
        {
            cameraStartedMoving();
            if (currentCameraFunction != "touchfinger")
            {
                _addToHistory = true;
                currentCameraFunction = "touchfinger";
            }
        }
        ViewerEdges(out float left, out float right);
        float x = finger.StartScreenPosition.x;
        _spin = !Globals.hover && (x > right - 80f || x < left + 80f);
    }

    // The viewer's edges in screen pixels. Until the main screen has laid the viewer out, its
    // rectangle is a few pixels wide and every press would count as an edge press; the screen's
    // edges serve then.
    static void ViewerEdges(out float left, out float right)
    {
        left = clampScreen.leftViewportEdgeNative();
        right = clampScreen.rightViewportEdgeNative();
        if (right - left < 160f)
        {
            left = 0f;
            right = Screen.width;
        }
    }

    public void onFingerHeld(Finger finger)
    {
        // The simulated second finger of a mouse drag is not where the user points.
        if (finger == null || finger.Index < -1 || finger.StartedOverGui) return;
        _draggingInView = ContainsPointer(finger.ScreenPosition);
    }

    public void onFingerRelease(Finger finger)
    {
        if (finger == null || finger.StartedOverGui) return;
        // Fingers still down, and this one. Fingers lifted together each count as the last one,
        // so a two-finger mouse drag ends like a touch does.
        int n = LiveFingers() + 1;
        if (n <= 2) currentCameraFunction = "";
        if (n > 1) return;
        _draggingInView = false;
        cameraStoppedMoving();
        currentCameraFunction = "";
    }

    public void onTouchGesture(List<Finger> fingers)
    {
        if (fingers == null || fingers.Count == 0 || !mainCamera) return;
        foreach (var f in fingers)
            if (f.StartedOverGui) return;
        float pinch = Gestures.GetPinchScale(fingers) - 1f;
        float twist = Gestures.GetTwistDegrees(fingers);
        var delta = Gestures.GetScaledDelta(fingers);
        if (pinch == 0f && twist == 0f && delta.sqrMagnitude == 0f) return;
        if (_addToHistory)
        {
            addToHistory();
            _addToHistory = false;
        }
        if (!_draggingInView) return;
        Globals.disableClicking = true;
        Globals.disableRollovers = true;
        // The release clears the gesture's label, so the history is told here that the view moved.
        movedSinceHistoryEntry = true;
        if (fingers.Count == 2)
        {
            float span = zoomMax - zoomMin;
            float t = span > 0f ? (cameraDolly - zoomMin) / span : 0f;
            cameraDolly = Mathf.Clamp(cameraDolly + _OSspeed * (pinch * (t * t + 0.5f) * zoomRate * -1500f) * Globals.zoomSpeed * 0.2f,
                zoomMin, zoomMax);
            mainCamera.rotation = mainCamera.rotation * Quaternion.AngleAxis(-(twist * rotationRateZ), Vector3.forward);
        }
        onTouchDrag(fingers, delta);
        calcCamera();
        updateCurrentCamera();
    }

    public void onTouchDrag(List<Finger> fingers, Vector2 delta)
    {
        if (!_draggingInView || !Input.anyKey)
        {
            _draggingInView = false;
            disableGestures();
            return;
        }
        Globals.disableClicking = true;
        var f = fingers[0];
        int n = fingers.Count;
        float dx = delta.x, dy = delta.y;
        if (n == 2)
        {
            touchPan(dx, dy);
            return;
        }
        if (n != 1) return;
        switch (f.Index)
        {
            case 0:
                if (Input.GetKey(KeyCode.Z))
                {
                    dragZoom(dx, dy);
                    return;
                }
                if (Input.GetKey(KeyCode.D))
                {
                    touchPan(dx, dy);
                    return;
                }
                if (_lockY) dx = 0f;
                if (_lockX) dy = 0f;
                if (_lockZ)
                {
                    _cameraRotation = Quaternion.AngleAxis(dx * rotationRate, -Vector3.forward);
                }
                else
                {
                    if (Math.Abs(dx) > 2f * _deltaLimit) _spin = false;
                    _cameraRotation = !_lockX && !_lockY && _spin ? Roll(dy, f) : ThresholdTumble(dx, dy);
                }
                mainCamera.rotation = mainCamera.rotation * _cameraRotation;
                break;
            case 1:
                if (Input.mousePresent) touchPan(dx, dy);
                else freeTumble(dx, dy);
                break;
            case 2:
                freeTumble(dx, dy);
                break;
            default:
                if (_spin)
                {
                    _cameraRotation = Roll(dy, f);
                    mainCamera.rotation = mainCamera.rotation * _cameraRotation;
                }
                else freeTumble(dx, dy);
                break;
        }
    }

    // A vertical drag rolls the view, one way on the left half of the screen, the other on the right.
    Quaternion Roll(float dy, Finger f) =>
        Quaternion.AngleAxis(dy * rotationRate, f.ScreenPosition.x < Screen.width * 0.5f ? Vector3.forward : -Vector3.forward);

    /// Fast drags mostly along one screen axis turn about one axis only.
    internal Quaternion ThresholdTumble(float dx, float dy)
    {
        float a = Math.Abs(dx), b = Math.Abs(dy), limit = _deltaLimit;
        var yaw = Quaternion.AngleAxis(dx * rotationRate, Vector3.up);
        var pitch = Quaternion.AngleAxis(dy * rotationRate, Vector3.left);
        if (a > limit && b < limit) return yaw;
        if (b > limit && a < limit) return pitch;
        if ((a < limit && b < limit) || (a > limit && b > limit)) return yaw * pitch;
        return Quaternion.identity;
    }

    void freeTumble(float dx, float dy)
    {
        _cameraRotation = Quaternion.AngleAxis(dx * rotationRate, Vector3.up) * Quaternion.AngleAxis(dy * rotationRate, Vector3.left);
        mainCamera.rotation = mainCamera.rotation * _cameraRotation;
    }

    /// The content follows the fingers; steps grow with the distance. Not limited by `maxPan`.
    void touchPan(float dx, float dy)
    {
        float k = zoomMax > 0f ? cameraDolly / zoomMax : 1f;
        transform.position += mainCamera.rotation * new Vector3(k * dx * -panRate, k * dy * -panRate, 0f);
    }

    void dragZoom(float dx, float dy)
    {
        float along = Math.Abs(dy) > Math.Abs(dx) ? dy : Math.Abs(dx) > Math.Abs(dy) ? dx : 0f;
        if (along == 0f || !(zoomMax > 0f)) return;
        float s = along > 0f ? -1f : 1f;
        cameraDolly = Mathf.Clamp(cameraDolly + zoomRate * (s * (cameraDolly / zoomMax) * 30f) * Globals.zoomSpeed, zoomMin, zoomMax);
        calcCamera();
        updateCurrentCamera();
    }

    // ---- mouse wheel ----

    /// The pointer is in the viewer and not over the interface.
    bool pointerInViewingArea()
    {
        var p = new Vector2(Input.mousePosition.x, Input.mousePosition.y);
        return ContainsPointer(p) && !OverGui(p);
    }

    // The viewing area is a GUI rectangle (y down from the top); pointer positions have y up from
    // the bottom, so they are turned over before the test.
    bool ContainsPointer(Vector2 p) => _viewingArea.Contains(new Vector2(p.x, Screen.height - p.y));

    static bool OverGui(Vector2 p)
    {
        var query = Gestures.IsOverGuiQuery;
        if (query == null) return false;
        try { return query(p); }
        catch (Exception e)
        {
            Debug.LogException(e);
            return false;
        }
    }

    public void mouseZoom()
    {
        if (currentCameraFunction != "scrollwheelzoom")
        {
            addToHistory();
            currentCameraFunction = "scrollwheelzoom";
            galleryMark();
        }
        float w = Input.mouseScrollDelta.y;
        if (zoomMax > 0f)
            cameraDolly = Mathf.Clamp(cameraDolly - cameraDolly / zoomMax * (w * _scrollMultiplier * scrollWheellRate), zoomMin, zoomMax);
        calcCamera();
        updateCurrentCamera();
    }

    // ---- axis locks (GUI pass) ----

    // The keyboard event of a shortcut key text, made again only when the text changes (the UI
    // texts of another language may bind other keys).
    sealed class KeyText
    {
        string _text;
        Event _event;

        public bool Matches(string text, Event e)
        {
            if (_event == null || text != _text)
            {
                _text = text;
                _event = Event.KeyboardEvent(text);
            }
            return _event.Equals(e);
        }
    }

    static readonly KeyText _lockXKey = new(), _lockYKey = new(), _lockZKey = new();

    /// Held lock keys (`Globals.SC_lockXaxis`, `SC_lockYaxis`, `SC_lockZaxis`) hold the one-finger
    /// tumble to an axis; releasing any key frees it.
    public void shortcuts()
    {
        var e = Event.current;
        if (e == null) return;
        if (e.type == EventType.KeyDown)
        {
            if (_lockXKey.Matches(Globals.SC_lockXaxis, e)) _lockX = true;
            else if (_lockYKey.Matches(Globals.SC_lockYaxis, e)) _lockY = true;
            else if (_lockZKey.Matches(Globals.SC_lockZaxis, e)) _lockZ = true;
        }
        else if (e.type == EventType.KeyUp)
        {
            _lockX = _lockY = _lockZ = false;
        }
    }

    // ---- polled keys ----

    static bool Key(KeyCode k) => Input.GetKey(k);
    static bool Shift => Key(KeyCode.LeftShift) || Key(KeyCode.RightShift);
    static bool Ctrl => Key(KeyCode.LeftControl) || Key(KeyCode.RightControl);
    static bool Alt => Key(KeyCode.LeftAlt) || Key(KeyCode.RightAlt);

    // True on the frame the combination becomes held.
    bool Pressed(int slot, bool held)
    {
        bool before = _comboHeld[slot];
        _comboHeld[slot] = held;
        return held && !before;
    }

    /// The key table, tested row by row every frame; several rows may act in one frame.
    public void shortcutsOnInputOnly()
    {
        bool space = Key(KeyCode.Space), shift = Shift, ctrl = Ctrl, alt = Alt;
        bool right = Key(KeyCode.RightArrow), left = Key(KeyCode.LeftArrow), up = Key(KeyCode.UpArrow), down = Key(KeyCode.DownArrow);

        // Keys typed into a text field are text, not camera moves. The edges still follow the keys,
        // so a combination held while typing does not fire when the field lets go.
        bool typing = GUIUtility.keyboardControl != 0;
        bool homeAll = Pressed(0, space && !shift && !ctrl) && !typing;
        bool homeSelection = Pressed(1, space && shift) && !typing;
        bool frame = Pressed(2, space && ctrl) && !typing;
        bool home = Pressed(3, Key(KeyCode.Home)) && !typing;
        bool autoRight = Pressed(4, right && shift && alt) && !typing;
        bool autoLeft = Pressed(5, left && shift && alt) && !typing;
        bool autoUp = Pressed(6, up && shift && alt) && !typing;
        bool autoDown = Pressed(7, down && shift && alt) && !typing;
        if (typing) return;

        // Framing searches the best view with ten off-screen renders: once per press, never per
        // held frame.
        if (homeAll && !animatingCameraHome)
        {
            if (screen.isHomingSetToAll()) cameraHomeAnimated();
            else cameraHomeObjectAnimated();
        }
        if (homeSelection && !animatingCameraHome) cameraHomeObjectAnimated();
        if (frame && !animatingCameraHome) cameraFrameAnimated();
        if (home && !animatingCameraHome) cameraHomeAnimated();

        if (right && !shift) cameraRR();
        if (left && !shift) cameraRL();
        if (up && !shift) cameraRU();
        if (down && !shift) cameraRD();
        if (right && shift && ctrl) cameraRR(10f);
        if (left && shift && ctrl) cameraRL(10f);
        if (up && shift && ctrl) cameraRU(10f);
        if (down && shift && ctrl) cameraRD(10f);
        if (autoRight) StartCoroutine(cameraRRauto(0.5f));
        if (autoLeft) StartCoroutine(cameraRLauto(0.5f));
        if (autoUp) StartCoroutine(cameraRUauto(0.5f));
        if (autoDown) StartCoroutine(cameraRDauto(0.5f));
        if (Key(KeyCode.RightBracket)) cameraAR();
        if (Key(KeyCode.LeftBracket)) cameraAL();
        if (Key(KeyCode.KeypadMinus) || Key(KeyCode.Minus)) zoomCamera(zoomDelta);
        if (Key(KeyCode.KeypadPlus) || Key(KeyCode.Plus) || Key(KeyCode.Equals)) zoomCamera(-zoomDelta);
        if (Key(KeyCode.Keypad7)) pan(panDelta, -panDelta);
        if (Key(KeyCode.Keypad8) || (up && shift && !ctrl)) pan(0f, -panDelta);
        if (Key(KeyCode.Keypad9)) pan(-panDelta, -panDelta);
        if (Key(KeyCode.Keypad6) || (right && shift && !ctrl)) pan(-panDelta, 0f);
        if (Key(KeyCode.Keypad3)) pan(-panDelta, panDelta);
        if (Key(KeyCode.Keypad2) || (down && shift && !ctrl)) pan(0f, panDelta);
        if (Key(KeyCode.Keypad1)) pan(panDelta, panDelta);
        if (Key(KeyCode.Keypad4) || (left && shift && !ctrl)) pan(panDelta, 0f);
        if (Key(KeyCode.Escape)) _autorotate = false;
    }

    // ---- step operations (keys and the on-screen pad) ----

    public void cameraRL() => rotateCamera(Quaternion.AngleAxis(-rotDeltaF, Vector3.up));
    public void cameraRR() => rotateCamera(Quaternion.AngleAxis(rotDeltaF, Vector3.up));
    public void cameraRU() => rotateCamera(Quaternion.AngleAxis(-rotDeltaF, Vector3.right));
    public void cameraRD() => rotateCamera(Quaternion.AngleAxis(rotDeltaF, Vector3.right));

    public void cameraRL(float delta) => BigStep(Quaternion.AngleAxis(-delta, Vector3.up));
    public void cameraRR(float delta) => BigStep(Quaternion.AngleAxis(delta, Vector3.up));
    public void cameraRU(float delta) => BigStep(Quaternion.AngleAxis(-delta, Vector3.right));
    public void cameraRD(float delta) => BigStep(Quaternion.AngleAxis(delta, Vector3.right));

    // A big step at most once a second however long its keys are held.
    void BigStep(Quaternion q)
    {
        if (_rotating) return;
        rotateCamera(q);
        _rotating = true;
        StartCoroutine(waitAndReset_rotating());
    }

    IEnumerator waitAndReset_rotating()
    {
        yield return new WaitForSeconds(1f);
        _rotating = false;
    }

    public void cameraAL() => rotateCamera(Quaternion.AngleAxis(-0.5f * rotDeltaF, Vector3.forward));
    public void cameraAR() => rotateCamera(Quaternion.AngleAxis(0.5f * rotDeltaF, Vector3.forward));
    public void cameraZI() => zoomCamera(-zoomDelta);
    public void cameraZO() => zoomCamera(zoomDelta);
    public void cameraPL() => pan(panDelta, 0f);
    public void cameraPUL() => pan(panDelta, -panDelta);
    public void cameraPDL() => pan(panDelta, panDelta);
    public void cameraPU() => pan(0f, -panDelta);
    public void cameraPD() => pan(0f, panDelta);
    public void cameraPR() => pan(-panDelta, 0f);
    public void cameraPUR() => pan(-panDelta, -panDelta);
    public void cameraPDR() => pan(-panDelta, panDelta);

    // ---- auto-rotation ----

    public IEnumerator cameraRRauto(float speed) => AutoRotate(speed, Vector3.up);
    public IEnumerator cameraRLauto(float speed) => AutoRotate(speed, Vector3.down);
    public IEnumerator cameraRUauto(float speed) => AutoRotate(speed, Vector3.right);
    public IEnumerator cameraRDauto(float speed) => AutoRotate(speed, Vector3.left);

    // Starting a rotation while one runs switches it off; every running one ends after one more turn.
    IEnumerator AutoRotate(float speed, Vector3 axis)
    {
        _autorotate = !_autorotate;
        if (!_autorotate) yield break;
        while (true)
        {
            rotateCamera(Quaternion.AngleAxis(speed, axis), false);
            if (!_autorotate) yield break;
            yield return null;
        }
    }

    public void autoRotateOff() => _autorotate = false;
}
