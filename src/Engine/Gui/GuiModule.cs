/*
 * Feeds the GUI once per frame: Install hooks Step into the world, and Step converts the frame's
 * input events, collects the behaviours that override OnGUI and hands both to GuiPass.RunFrame.
 * Convert keeps the held buttons and the last press in static fields, so drags and double clicks
 * work across frames. For the same reason each input event should be converted only once, in
 * order.
 */
using System.Reflection;

namespace Engine;

/// Connects the GUI to the frame loop: each frame turns the input events into GUI events and runs
/// the passes over every behaviour that draws GUI.
public static class GuiModule
{
    /// <summary>
    /// Caches the reflection result per type; it depends on the type alone, so Reset leaves it in
    /// place.
    /// </summary>
    static readonly Dictionary<Type, bool> drawsGui = new();
    static readonly HashSet<int> held = new();
    /// <summary>
    /// Far enough in the past that, with the default interval, the first press counts as a single
    /// click.
    /// </summary>
    static double lastDownTime = -10;
    static Vector2 lastDownPos;
    static int clicks;
    /// Two presses closer than this in seconds (and a few pixels apart) make a double click.
    public static double doubleClickTime = 0.35;

    /// The GUI step and its reset, headless GUI backends, the gestures' GUI hit test.
    /// Installed by EngineModules.
    internal static void Install()
    {
        World.GuiStep = Step;
        World.WorldReset += Reset;
        NullPlatform.DefaultGuiRenderer = () => new RecordingGuiRenderer();
        NullPlatform.DefaultFonts = () => new FixedFontMetrics();
        // The query comes with y counted from the bottom, the GUI counts from the top: with a
        // height of 600, y 100 becomes 500.
        Gestures.IsOverGuiQuery = p => GuiPass.HitTest(new Vector2(p.x, GuiPass.screenHeight - p.y));
    }

    static void Reset()
    {
        GuiPass.Reset();
        held.Clear();
        lastDownTime = -10;
        clicks = 0;
    }

    static void Step()
    {
        var platform = World.Platform;
        if (platform == null) return;
        // Keeps the current metrics when the platform offers none.
        GUI.fontMetrics = platform.Fonts ?? GUI.fontMetrics;
        var clip = platform.Clipboard;
        if (clip != null)
        {
            GUIUtility.readClipboard = () => clip.GetText() ?? "";
            GUIUtility.writeClipboard = s => clip.SetText(s ?? "");
        }
        int w = Screen.width, h = Screen.height;
        var mp = Input.mousePosition;
        // Flipped to a top-left origin. Convert uses it as the position until the first mouse
        // event, next to the events' own positions.
        var pointer = new Vector2(mp.x, h - mp.y);
        var events = Convert(Input.Events, pointer);
        var owners = new List<GuiOwner>();
        foreach (var b in World.AllBehaviours)
            if (DrawsGui(b.GetType())) owners.Add(new GuiOwner(b, b.OnGUI));
        GuiPass.RunFrame(events, owners, events.Count > 0 ? LastPointer(events, pointer) : pointer, w, h, platform.GuiRenderer);
    }

    /// <summary>
    /// Searches backwards for the newest mouse or scroll event; key events are skipped, and with
    /// none found the fallback stands.
    /// </summary>
    static Vector2 LastPointer(List<Event> events, Vector2 fallback)
    {
        for (int i = events.Count - 1; i >= 0; i--) if (events[i].isMouse || events[i].isScrollWheel) return events[i].mousePosition;
        return fallback;
    }

    static bool DrawsGui(Type t)
    {
        if (drawsGui.TryGetValue(t, out var d)) return d;
        var m = t.GetMethod(nameof(ScriptBehaviour.OnGUI), BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        // An override anywhere between the base class and `t` changes the declaring type, so an
        // inherited OnGUI counts too.
        d = m != null && m.DeclaringType != typeof(ScriptBehaviour);
        drawsGui[t] = d;
        return d;
    }

    /// GUI events from the frame's input events: a move with a button held is a drag; typed
    /// characters become key events without a key code, as text fields expect.
    public static List<Event> Convert(IReadOnlyList<InputEvent> input, Vector2 pointer)
    {
        var list = new List<Event>();
        if (input == null) return list;
        var last = pointer;
        foreach (var ie in input)
        {
            // Key events carry no position of their own and get that of the mouse event before
            // them.
            var e = new Event { modifiers = ie.modifiers, button = ie.button, mousePosition = last };
            switch (ie.type)
            {
                case InputEventType.MouseDown:
                    e.type = EventType.MouseDown; e.mousePosition = last = ie.position; held.Add(ie.button);
                    double now = Time.realtimeSinceStartup;
                    // Each press is compared with the previous one, not the first: presses at 0,
                    // 0.3 and 0.6 s on one spot count 1, 2, 3.
                    clicks = now - lastDownTime <= doubleClickTime && Vector2.Distance(ie.position, lastDownPos) <= 4f ? clicks + 1 : 1;
                    lastDownTime = now; lastDownPos = ie.position;
                    e.clickCount = clicks;
                    break;
                case InputEventType.MouseUp:
                    e.type = EventType.MouseUp; e.mousePosition = last = ie.position; held.Remove(ie.button);
                    break;
                case InputEventType.MouseMove:
                    e.type = held.Count > 0 ? EventType.MouseDrag : EventType.MouseMove; e.mousePosition = last = ie.position; e.delta = ie.delta;
                    // With several buttons held, the drag reports the lowest number.
                    if (held.Count > 0) e.button = held.Min();
                    break;
                case InputEventType.Scroll:
                    e.type = EventType.ScrollWheel; e.mousePosition = last = ie.position; e.delta = ie.delta;
                    break;
                case InputEventType.KeyDown:
                    e.type = EventType.KeyDown; e.keyCode = ie.key;
                    break;
                case InputEventType.KeyUp:
                    e.type = EventType.KeyUp; e.keyCode = ie.key;
                    break;
                case InputEventType.Char:
                    // Without a key code the event reaches the default case of the text field's
                    // key handling, which inserts the character.
                    e.type = EventType.KeyDown; e.character = ie.character; e.keyCode = KeyCode.None;
                    break;
                default:
                    // Skips the Add below, so other input types yield no GUI event.
                    continue;
            }
            list.Add(e);
        }
        return list;
    }
}
