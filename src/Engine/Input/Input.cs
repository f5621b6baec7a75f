/*
 * Keeps one frame of pointer and keyboard input in static fields and answers queries against it.
 * Update takes the next InputFrame, saves the held state of the outgoing one, and derives which
 * buttons and keys changed, adding the transitions named by the frame's events. The query members
 * only read what Update left behind, so Update has to run before the code of a frame asks
 * anything. Reset empties both the current and the previous state.
 */
namespace Engine;

/// Polled input of the current frame. Down/up states come from comparing consecutive frames
/// (and from the frame's events, so a press and release inside one frame is not lost).
public static class Input
{
    /// <summary>
    /// Never null, and Update fills in its null collections, so queries work without checks even
    /// before the first Update.
    /// </summary>
    static InputFrame current = new();
    static readonly bool[] heldPrev = new bool[3];
    static readonly bool[] downNow = new bool[3];
    static readonly bool[] upNow = new bool[3];
    static readonly HashSet<KeyCode> keysPrev = new();
    static readonly HashSet<KeyCode> keysDown = new();
    static readonly HashSet<KeyCode> keysUp = new();
    static readonly List<InputEvent> events = new();
    static string chars = "";

    /// <summary>
    /// Replacing the current frame matters as much as clearing the sets: the next Update compares
    /// against it, so a key still held then counts as newly pressed.
    /// </summary>
    internal static void Reset()
    {
        current = new InputFrame();
        Array.Clear(heldPrev);
        Array.Clear(downNow);
        Array.Clear(upNow);
        keysPrev.Clear();
        keysDown.Clear();
        keysUp.Clear();
        events.Clear();
        chars = "";
    }

    /// <summary>
    /// Keeps the frame by reference and writes defaults into its null members. The source should
    /// hand over a new frame object each time; with one instance altered in place, previous and
    /// current state would match and only events could yield transitions.
    /// </summary>
    internal static void Update(InputFrame frame)
    {
        // A null frame stands for nothing held, so buttons and keys held until now are reported as
        // released.
        frame ??= new InputFrame();
        frame.mouseHeld ??= new bool[3];
        frame.keysHeld ??= new HashSet<KeyCode>();
        frame.events ??= new List<InputEvent>();

        // The old held state has to be copied before current is replaced, or there is nothing left
        // to compare with.
        for (int i = 0; i < 3; i++) heldPrev[i] = i < current.mouseHeld.Length && current.mouseHeld[i];
        keysPrev.Clear();
        keysPrev.UnionWith(current.keysHeld);
        current = frame;

        events.Clear();
        events.AddRange(frame.events);
        var text = new System.Text.StringBuilder();
        keysDown.Clear();
        keysUp.Clear();
        for (int i = 0; i < 3; i++)
        {
            // An array shorter than three counts the absent buttons as not held.
            bool held = i < frame.mouseHeld.Length && frame.mouseHeld[i];
            downNow[i] = held && !heldPrev[i];
            upNow[i] = !held && heldPrev[i];
        }
        foreach (var k in frame.keysHeld)
            if (!keysPrev.Contains(k)) keysDown.Add(k);
        foreach (var k in keysPrev)
            if (!frame.keysHeld.Contains(k)) keysUp.Add(k);
        // Events only add transitions. For a click inside one frame, held is false before and
        // after, so the comparison finds nothing; the two events then set both downNow and upNow
        // while GetMouseButton stays false. A KeyDown event for a key already held also makes
        // GetKeyDown true again.
        foreach (var e in frame.events)
        {
            switch (e.type)
            {
                // The range guard protects the three-element arrays; events of other buttons
                // remain visible through Events.
                case InputEventType.MouseDown when e.button is >= 0 and < 3:
                    downNow[e.button] = true;
                    break;
                case InputEventType.MouseUp when e.button is >= 0 and < 3:
                    upNow[e.button] = true;
                    break;
                case InputEventType.KeyDown:
                    keysDown.Add(e.key);
                    break;
                case InputEventType.KeyUp:
                    keysUp.Add(e.key);
                    break;
                case InputEventType.Char when e.character != '\0':
                    text.Append(e.character);
                    break;
            }
        }
        chars = text.ToString();
    }

    public static Vector3 mousePosition => new(current.mousePosition.x, current.mousePosition.y, 0f);

    public static Vector2 mouseScrollDelta => current.scrollDelta;

    public static bool mousePresent => current.mousePresent;

    public static int touchCount => 0;

    public static bool GetMouseButton(int button) => button is >= 0 and < 3 && button < current.mouseHeld.Length && current.mouseHeld[button];

    public static bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && downNow[button];

    public static bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && upNow[button];

    /// <summary>
    /// Mouse codes are answered from the button state, not from keysHeld; GetKeyDown and GetKeyUp
    /// divide the work the same way.
    /// </summary>
    public static bool GetKey(KeyCode key) => key switch
    {
        KeyCode.Mouse0 => GetMouseButton(0),
        KeyCode.Mouse1 => GetMouseButton(1),
        KeyCode.Mouse2 => GetMouseButton(2),
        _ => current.keysHeld.Contains(key),
    };

    public static bool GetKeyDown(KeyCode key) => key switch
    {
        KeyCode.Mouse0 => GetMouseButtonDown(0),
        KeyCode.Mouse1 => GetMouseButtonDown(1),
        KeyCode.Mouse2 => GetMouseButtonDown(2),
        _ => keysDown.Contains(key),
    };

    public static bool GetKeyUp(KeyCode key) => key switch
    {
        KeyCode.Mouse0 => GetMouseButtonUp(0),
        KeyCode.Mouse1 => GetMouseButtonUp(1),
        KeyCode.Mouse2 => GetMouseButtonUp(2),
        _ => keysUp.Contains(key),
    };

    /// True while any key or mouse button is held.
    public static bool anyKey => current.keysHeld.Count > 0 || GetMouseButton(0) || GetMouseButton(1) || GetMouseButton(2);

    /// True on the frame a key or mouse button went down.
    public static bool anyKeyDown => keysDown.Count > 0 || downNow[0] || downNow[1] || downNow[2];

    /// Characters typed this frame.
    public static string inputString => chars;

    /// This frame's raw events in arrival order (the GUI turns them into its events).
    public static IReadOnlyList<InputEvent> Events => events;

    /// Modifier keys held now.
    public static EventModifiers modifiers
    {
        // Built from the held keys of the snapshot, not from the modifiers field of events; either
        // the left or the right key sets the flag.
        get
        {
            var m = EventModifiers.None;
            var k = current.keysHeld;
            if (k.Contains(KeyCode.LeftShift) || k.Contains(KeyCode.RightShift)) m |= EventModifiers.Shift;
            if (k.Contains(KeyCode.LeftControl) || k.Contains(KeyCode.RightControl)) m |= EventModifiers.Control;
            if (k.Contains(KeyCode.LeftAlt) || k.Contains(KeyCode.RightAlt)) m |= EventModifiers.Alt;
            if (k.Contains(KeyCode.LeftCommand) || k.Contains(KeyCode.RightCommand)) m |= EventModifiers.Command;
            return m;
        }
    }
}
