namespace Engine;

/// A finger on the screen. On the desktop the mouse's left button is finger -1; a simulated
/// second finger (for pinch, twist and two-finger pan) is -2. Positions are pixels, bottom-left origin.
public sealed class Finger
{
    public int Index;
    public Vector2 StartScreenPosition;
    public Vector2 ScreenPosition;
    public Vector2 LastScreenPosition;
    public Vector2 ScreenDelta;
    /// Seconds since the finger went down (real time, unaffected by the time scale).
    public float Age;
    public bool IsOverGui;
    public bool StartedOverGui;
    /// Went down this frame.
    public bool Down;
    /// Lifted this frame (its last report).
    public bool Up;
    public bool Set => !Up;

    internal double downAt;
}

/// The touch-gesture stand-in fed by the mouse. Each frame, after input polling, it raises
/// OnFingerDown, OnFingerSet (every held frame, including the first), OnFingerUp, OnFingerSwipe
/// (after OnFingerUp, for a quick flick of the one-finger drag) and, while fingers are held,
/// OnGesture with the held fingers.
///   left drag                  one finger, index -1
///   right drag                 two fingers side by side moving together (pan)
///   middle drag, Ctrl+left drag two fingers mirrored about a pivot left of the press point
///                               (spread = pinch, turning = twist; a drag to the left
///                               narrows them all the way, never past the pivot)
///   wheel                      pinch through GetPinchScale's wheel sensitivity
public static class Gestures
{
    /// Reference density of scaled deltas: a delta of N pixels on a screen of D dpi scales to
    /// N * 200 / D, so drags feel the same on dense and sparse screens.
    public const float ReferenceDpi = 200f;

    // Half the distance between the simulated fingers when the drag begins.
    const float SimulatedHalfSpread = 100f;

    /// A one-finger drag lifted within this many seconds of going down, and at least
    /// SwipeMinDistance (pixels at the reference density) from where it went down, is a swipe.
    public const float SwipeMaxSeconds = 0.3f;
    public const float SwipeMinDistance = 100f;

    public static event Action<Finger> OnFingerDown;
    public static event Action<Finger> OnFingerSet;
    public static event Action<Finger> OnFingerUp;
    public static event Action<Finger> OnFingerSwipe;
    public static event Action<List<Finger>> OnGesture;

    /// Asks the GUI whether a screen point (bottom-left origin) is over one of its controls;
    /// the GUI installs it once, null means "never over the GUI".
    public static Func<Vector2, bool> IsOverGuiQuery;

    enum Mode { None, One, Pan, Pinch }

    static readonly List<Finger> fingers = new();
    static Mode mode;
    static Vector2 pivot;
    static int activeButton;

    internal static void Reset()
    {
        fingers.Clear();
        mode = Mode.None;
        activeButton = 0;
        OnFingerDown = null;
        OnFingerSet = null;
        OnFingerUp = null;
        OnFingerSwipe = null;
        OnGesture = null;
        // IsOverGuiQuery is an install-once hook like the frame hooks and survives a reset.
    }

    /// The fingers held now (lifted ones are gone after their up frame).
    public static List<Finger> GetFingers(bool ignoreUp = true)
    {
        var list = new List<Finger>(fingers.Count);
        foreach (var f in fingers)
            if (!ignoreUp || !f.Up) list.Add(f);
        return list;
    }

    public static List<Finger> Fingers => GetFingers();

    internal static void Update()
    {
        fingers.RemoveAll(f => f.Up);
        foreach (var f in fingers) f.Down = false;

        Vector2 pointer = new(Input.mousePosition.x, Input.mousePosition.y);
        bool ctrl = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        var downs = new List<Finger>();
        var ups = new List<Finger>();
        bool oneFingerUp = false;
        if (mode != Mode.None && !StillHeld(mode))
        {
            oneFingerUp = mode == Mode.One;
            foreach (var f in fingers) ups.Add(Lift(f));
            mode = Mode.None;
        }
        if (mode == Mode.None)
        {
            if (Input.GetMouseButton(0)) { mode = ctrl ? Mode.Pinch : Mode.One; activeButton = 0; }
            else if (Input.GetMouseButton(2)) { mode = Mode.Pinch; activeButton = 2; }
            else if (Input.GetMouseButton(1)) { mode = Mode.Pan; activeButton = 1; }
            if (mode != Mode.None)
            {
                pivot = pointer - new Vector2(SimulatedHalfSpread, 0f);
                downs.Add(Press(-1, pointer));
                if (mode == Mode.Pan) downs.Add(Press(-2, pointer - new Vector2(2f * SimulatedHalfSpread, 0f)));
                if (mode == Mode.Pinch) downs.Add(Press(-2, 2f * pivot - PinchFinger(pointer)));
            }
        }
        else
        {
            var first = mode == Mode.Pinch ? PinchFinger(pointer) : pointer;
            Move(fingers.Find(f => f.Index == -1), first);
            var second = fingers.Find(f => f.Index == -2);
            if (second != null)
                Move(second, mode == Mode.Pan ? pointer - new Vector2(2f * SimulatedHalfSpread, 0f) : 2f * pivot - first);
        }

        // Only the pointer is where the user presses. The simulated second finger sits a fixed
        // distance away and may well land on a panel beside the view (an open side tray), and a
        // pinching finger -1 lags the pointer; so every finger takes the pointer's answer rather
        // than asking the GUI about its own spot. Otherwise a right or middle drag started in the
        // view next to a panel would count as a press on the panel and be ignored.
        double now = Time.realtimeExact;
        bool pointerOverGui = QueryGui(pointer);
        foreach (var f in fingers)
        {
            f.Age = (float)Math.Max(0, now - f.downAt);
            f.IsOverGui = pointerOverGui;
        }

        foreach (var f in ups) Raise(OnFingerUp, f);
        if (oneFingerUp)
            foreach (var f in ups)
                if (IsSwipe(f)) Raise(OnFingerSwipe, f);
        foreach (var f in downs)
        {
            f.StartedOverGui = f.IsOverGui;
            Raise(OnFingerDown, f);
        }
        var held = GetFingers();
        foreach (var f in held) Raise(OnFingerSet, f);
        if (held.Count > 0 && OnGesture != null)
        {
            try
            {
                OnGesture(held);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    // The pinching finger: the pointer itself while it stays well to the right of the pivot. Nearer
    // than half the starting spread, it stops following the pointer across and closes in on the
    // pivot exponentially instead, so a drag to the left keeps narrowing the fingers however far
    // it goes and never passes through the pivot (which would turn the pinch into a spread and the
    // twist half a turn). The pointer's height above the pivot is kept, so turning still twists.
    static Vector2 PinchFinger(Vector2 pointer)
    {
        const float near = SimulatedHalfSpread / 2f;
        float across = pointer.x - pivot.x;
        if (across < near) across = near * MathF.Exp((across - near) / near);
        return new Vector2(pivot.x + across, pointer.y);
    }

    static bool IsSwipe(Finger f) =>
        f.Age <= SwipeMaxSeconds && (f.ScreenPosition - f.StartScreenPosition).magnitude * DensityScale >= SwipeMinDistance;

    // A drag keeps its kind until its own button is released, even if Ctrl is let go.
    static bool StillHeld(Mode m) => m != Mode.None && Input.GetMouseButton(activeButton) && !Input.GetMouseButtonDown(activeButton);

    static Finger Press(int index, Vector2 at)
    {
        var f = new Finger
        {
            Index = index,
            StartScreenPosition = at,
            ScreenPosition = at,
            LastScreenPosition = at,
            ScreenDelta = Vector2.zero,
            Down = true,
            downAt = Time.realtimeExact,
        };
        fingers.Add(f);
        return f;
    }

    static void Move(Finger f, Vector2 to)
    {
        if (f == null) return;
        f.LastScreenPosition = f.ScreenPosition;
        f.ScreenPosition = to;
        f.ScreenDelta = to - f.LastScreenPosition;
    }

    static Finger Lift(Finger f)
    {
        f.Up = true;
        f.LastScreenPosition = f.ScreenPosition;
        f.ScreenDelta = Vector2.zero;
        return f;
    }

    static bool QueryGui(Vector2 p)
    {
        if (IsOverGuiQuery == null) return false;
        try
        {
            return IsOverGuiQuery(p);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            return false;
        }
    }

    static void Raise(Action<Finger> handler, Finger f)
    {
        if (handler == null) return;
        try
        {
            handler(f);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    // ---- measures over a list of fingers --------------------------------------------------

    public static Vector2 GetScreenCenter(List<Finger> list) => Average(list, f => f.ScreenPosition);

    public static Vector2 GetLastScreenCenter(List<Finger> list) => Average(list, f => f.LastScreenPosition);

    /// Average movement since the previous frame, in pixels.
    public static Vector2 GetScreenDelta(List<Finger> list) => Average(list, f => f.ScreenDelta);

    /// Average movement since the previous frame, in pixels scaled to the reference density.
    public static Vector2 GetScaledDelta(List<Finger> list) => GetScreenDelta(list) * DensityScale;

    static float DensityScale
    {
        get
        {
            float dpi = World.Platform?.Device?.Dpi ?? 0f;
            return dpi > 0f && !float.IsNaN(dpi) ? ReferenceDpi / dpi : 1f;
        }
    }

    /// Ratio of the fingers' spread now to the previous frame's (1 when unchanged or fewer than two
    /// fingers), times the wheel's contribution: each wheel step up multiplies by (1 + sensitivity).
    public static float GetPinchScale(List<Finger> list, float wheelSensitivity = 0f)
    {
        float scale = 1f;
        if (list != null && list.Count >= 2)
        {
            float now = Spread(list, f => f.ScreenPosition);
            float before = Spread(list, f => f.LastScreenPosition);
            if (before > 0f && now > 0f) scale = now / before;
        }
        float wheel = Input.mouseScrollDelta.y;
        if (wheelSensitivity != 0f && wheel != 0f)
            scale *= MathF.Max(0.01f, 1f + wheelSensitivity * wheel);
        return scale;
    }

    /// Turn of the fingers about their centre since the previous frame, in degrees,
    /// counter-clockwise positive (screen y up).
    public static float GetTwistDegrees(List<Finger> list)
    {
        if (list == null || list.Count < 2) return 0f;
        Vector2 c = GetScreenCenter(list), lc = GetLastScreenCenter(list);
        float sum = 0f;
        int n = 0;
        foreach (var f in list)
        {
            Vector2 a = f.LastScreenPosition - lc, b = f.ScreenPosition - c;
            if (a.sqrMagnitude < 1e-6f || b.sqrMagnitude < 1e-6f) continue;
            float da = MathF.Atan2(b.y, b.x) - MathF.Atan2(a.y, a.x);
            while (da > MathF.PI) da -= 2f * MathF.PI;
            while (da < -MathF.PI) da += 2f * MathF.PI;
            sum += da;
            n++;
        }
        return n == 0 ? 0f : sum / n * (180f / MathF.PI);
    }

    static float Spread(List<Finger> list, Func<Finger, Vector2> pick)
    {
        Vector2 c = Average(list, pick);
        float sum = 0f;
        foreach (var f in list) sum += (pick(f) - c).magnitude;
        return sum / list.Count;
    }

    static Vector2 Average(List<Finger> list, Func<Finger, Vector2> pick)
    {
        if (list == null || list.Count == 0) return Vector2.zero;
        Vector2 sum = Vector2.zero;
        foreach (var f in list) sum += pick(f);
        return sum / list.Count;
    }
}
