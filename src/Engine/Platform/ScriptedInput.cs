/*
 * Queues input events and tracks held buttons, held keys, pointer and scroll as the script calls
 * come in. Poll copies that state into a frame, empties the queue and the scroll total, and only
 * then runs the releases deferred by Click and Tap, so those belong to the next frame. Held
 * buttons, held keys and the pointer carry over between polls.
 */
namespace Engine;

/// Input for tests: calls change the state, and the next Poll() reports it with the events since
/// the previous poll. Positions are given bottom-left like the pointer API; the GUI position of
/// each event is derived from the screen height.
public sealed class ScriptedInput : IInputSource
{
    readonly Func<int> screenHeight;
    readonly bool[] held = new bool[3];
    readonly HashSet<KeyCode> keys = new();
    readonly List<InputEvent> pending = new();
    readonly List<Action> afterPoll = new();
    Vector2 pointer;
    Vector2 scroll;

    public ScriptedInput(Func<int> screenHeight = null) => this.screenHeight = screenHeight ?? (() => 800);

    public bool MousePresent { get; set; } = true;

    public Vector2 Pointer => pointer;

    /// <summary>
    /// Flips y: at height 800, y 100 becomes 700. The height is read as an event is queued, so a
    /// later change leaves queued events alone.
    /// </summary>
    Vector2 Gui(Vector2 p) => new(p.x, screenHeight() - p.y);

    /// <summary>
    /// Reads the keys held right now. KeyDown adds its key before calling this and KeyUp removes it
    /// before, so LeftShift carries Shift on its own press but not on its release, unless
    /// RightShift is down.
    /// </summary>
    EventModifiers Mods(EventModifiers extra)
    {
        var m = extra;
        if (keys.Contains(KeyCode.LeftShift) || keys.Contains(KeyCode.RightShift)) m |= EventModifiers.Shift;
        if (keys.Contains(KeyCode.LeftControl) || keys.Contains(KeyCode.RightControl)) m |= EventModifiers.Control;
        if (keys.Contains(KeyCode.LeftAlt) || keys.Contains(KeyCode.RightAlt)) m |= EventModifiers.Alt;
        if (keys.Contains(KeyCode.LeftCommand) || keys.Contains(KeyCode.RightCommand)) m |= EventModifiers.Command;
        return m;
    }

    public void MoveMouse(float x, float y)
    {
        var to = new Vector2(x, y);
        var delta = to - pointer;
        pointer = to;
        pending.Add(new InputEvent
        {
            type = InputEventType.MouseMove, position = Gui(to), delta = new Vector2(delta.x, -delta.y), modifiers = Mods(0),
        });
    }

    public void Press(int button)
    {
        // The range test comes first because it guards the array index; a button already down
        // queues no second MouseDown.
        if (button is < 0 or > 2 || held[button]) return;
        held[button] = true;
        pending.Add(new InputEvent { type = InputEventType.MouseDown, button = button, position = Gui(pointer), modifiers = Mods(0) });
    }

    public void Release(int button)
    {
        if (button is < 0 or > 2 || !held[button]) return;
        held[button] = false;
        pending.Add(new InputEvent { type = InputEventType.MouseUp, button = button, position = Gui(pointer), modifiers = Mods(0) });
    }

    /// Moves there and presses now; the release arrives with the following poll, so the press
    /// and the release land on consecutive frames.
    public void Click(float x, float y, int button = 0)
    {
        MoveMouse(x, y);
        Press(button);
        afterPoll.Add(() => Release(button));
    }

    public void Scroll(float dy, float dx = 0f)
    {
        // Calls between polls add up here, while each queues its own event with y negated:
        // Scroll(1) twice gives a total of 2 and two events of -1.
        scroll += new Vector2(dx, dy);
        pending.Add(new InputEvent { type = InputEventType.Scroll, position = Gui(pointer), delta = new Vector2(dx, -dy), modifiers = Mods(0) });
    }

    public void KeyDown(KeyCode key, EventModifiers mods = EventModifiers.None)
    {
        keys.Add(key);
        pending.Add(new InputEvent { type = InputEventType.KeyDown, key = key, position = Gui(pointer), modifiers = Mods(mods) });
    }

    public void KeyUp(KeyCode key)
    {
        keys.Remove(key);
        pending.Add(new InputEvent { type = InputEventType.KeyUp, key = key, position = Gui(pointer), modifiers = Mods(0) });
    }

    /// Presses a key for one frame (released with the next poll).
    public void Tap(KeyCode key, EventModifiers mods = EventModifiers.None)
    {
        KeyDown(key, mods);
        afterPoll.Add(() => KeyUp(key));
    }

    public void Type(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        foreach (char ch in text)
            pending.Add(new InputEvent { type = InputEventType.Char, character = ch, position = Gui(pointer), modifiers = Mods(0) });
    }

    public InputFrame Poll()
    {
        // The collections are copied, since the clearing and the deferred releases below would
        // otherwise alter the frame being returned.
        var frame = new InputFrame
        {
            mousePosition = pointer,
            mouseHeld = (bool[])held.Clone(),
            scrollDelta = scroll,
            keysHeld = new HashSet<KeyCode>(keys),
            events = new List<InputEvent>(pending),
            mousePresent = MousePresent,
        };
        pending.Clear();
        scroll = Vector2.zero;
        // Runs after the queue is cleared, or the release events would be lost. The array copy
        // lets an action defer another without disturbing this loop.
        var later = afterPoll.ToArray();
        afterPoll.Clear();
        foreach (var a in later) a();
        return frame;
    }
}
