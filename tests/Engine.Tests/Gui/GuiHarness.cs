/*
 * Runs test GUI code through GuiPass.RunFrame without a real window. A test hands its GUI code to
 * the constructor, which puts the static GUI state into a known condition. It then calls Frame or
 * Click with events from the static builders and reads the result from its own variables or from
 * Recorder.
 */
using Engine;

namespace Engine.Tests.Gui;

/// Drives GUI frames with scripted events and records what the repaint drew.
sealed class GuiHarness
{
    public readonly RecordingGuiRenderer Recorder = new();
    public readonly List<(object key, Action onGUI)> Owners = new();
    public Vector2 Pointer;
    public int Width = 800, Height = 600;

    public GuiHarness(Action onGUI = null)
    {
        // These statics outlive a test, so a leftover focus, skin or callback would leak into the
        // next one. A test that wants its own OnControlUnderPointer must set it after this
        // constructor.
        GuiPass.Reset();
        GUI.fontMetrics = new FixedFontMetrics();
        GUISkin.Default = SkinLoader.BuiltIn();
        GUI.OnControlUnderPointer = null;
        if (onGUI != null) Owners.Add((this, onGUI));
    }

    public void Frame(params Event[] events)
    {
        // The last mouse or wheel event decides the pointer, which stays put over frames that
        // bring only keys.
        foreach (var e in events) if (e.isMouse || e.isScrollWheel) Pointer = e.mousePosition;
        GuiPass.RunFrame(events, Owners.Select(o => new GuiOwner(o.key, o.onGUI)).ToList(), Pointer, Width, Height, Recorder);
    }

    /// Press and release at a point, as two frames (the way a real click arrives).
    public void Click(float x, float y)
    {
        Frame(Down(x, y));
        Frame(Up(x, y));
    }

    public static Event Down(float x, float y, int button = 0) => new() { type = EventType.MouseDown, mousePosition = new Vector2(x, y), button = button, clickCount = 1 };
    public static Event Up(float x, float y, int button = 0) => new() { type = EventType.MouseUp, mousePosition = new Vector2(x, y), button = button };
    public static Event Drag(float x, float y) => new() { type = EventType.MouseDrag, mousePosition = new Vector2(x, y) };
    public static Event Move(float x, float y) => new() { type = EventType.MouseMove, mousePosition = new Vector2(x, y) };
    public static Event Wheel(float x, float y, float dy) => new() { type = EventType.ScrollWheel, mousePosition = new Vector2(x, y), delta = new Vector2(0, dy) };
    public static Event Key(KeyCode k, EventModifiers m = EventModifiers.None) => new() { type = EventType.KeyDown, keyCode = k, modifiers = m };
    public static Event Char(char c) => new() { type = EventType.KeyDown, character = c };
    /// <summary>
    /// One event per UTF-16 unit, so an emoji would arrive as two.
    /// </summary>
    public static Event[] Type(string text) => text.Select(Char).ToArray();
}
