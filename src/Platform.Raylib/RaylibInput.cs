using Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// The raw state raylib keeps between frames; a seam so the capture logic can be tested without a window.
public interface IRawInput
{
    int ScreenHeight { get; }
    /// Top-left pixels.
    Vector2 MousePosition { get; }
    Vector2 Wheel { get; }
    bool ButtonDown(int button);
    bool ButtonPressed(int button);
    bool ButtonReleased(int button);
    bool KeyDown(KeyboardKey key);
    bool KeyRepeated(KeyboardKey key);
    /// Next key of this frame's press queue, Null when empty.
    KeyboardKey NextKeyPressed();
    /// Next code point of this frame's text queue, 0 when empty.
    int NextChar();
}

/// Reads raylib's input state once per frame into the engine's snapshot. raylib reports the pointer
/// from the top-left; the engine's pointer is bottom-left, GUI events stay top-left.
public sealed class RaylibInput : IInputSource
{
    readonly IRawInput raw;
    Vector2 lastGuiPosition;
    bool hasLast;
    readonly HashSet<KeyCode> heldBefore = new();
    readonly List<KeyboardKey> pressed = new();

    public RaylibInput(IRawInput raw = null) => this.raw = raw ?? new RaylibRawInput();

    public InputFrame Poll()
    {
        var gui = raw.MousePosition;
        var mods = Modifiers();
        var frame = new InputFrame
        {
            mousePosition = InputGeometry.PointerFromGui(gui, raw.ScreenHeight),
            mousePresent = true,
        };
        var events = frame.events;

        if (hasLast && (gui.x != lastGuiPosition.x || gui.y != lastGuiPosition.y))
            events.Add(new InputEvent { type = InputEventType.MouseMove, position = gui, delta = gui - lastGuiPosition, modifiers = mods });
        lastGuiPosition = gui;
        hasLast = true;

        for (int b = 0; b < 3; b++)
        {
            frame.mouseHeld[b] = raw.ButtonDown(b);
            if (raw.ButtonPressed(b))
                events.Add(new InputEvent { type = InputEventType.MouseDown, button = b, position = gui, modifiers = mods });
        }
        for (int b = 0; b < 3; b++)
            if (raw.ButtonReleased(b))
                events.Add(new InputEvent { type = InputEventType.MouseUp, button = b, position = gui, modifiers = mods });

        var wheel = raw.Wheel;
        frame.scrollDelta = wheel;
        if (wheel.x != 0 || wheel.y != 0)
            // GUI deltas are top-left like GUI positions, so the wheel's y turns round.
            events.Add(new InputEvent { type = InputEventType.Scroll, position = gui, delta = new Vector2(wheel.x, -wheel.y), modifiers = mods });

        foreach (var (code, key) in RaylibKeys.All)
            if (raw.KeyDown(key)) frame.keysHeld.Add(code);

        // First presses come from raylib's queue in arrival order; held keys repeat for text editing.
        pressed.Clear();
        for (var k = raw.NextKeyPressed(); k != KeyboardKey.Null; k = raw.NextKeyPressed()) pressed.Add(k);
        foreach (var (_, key) in RaylibKeys.All)
            if (!pressed.Contains(key) && raw.KeyRepeated(key)) pressed.Add(key);
        foreach (var key in pressed)
        {
            var code = RaylibKeys.ToEngine(key);
            if (code == KeyCode.None) continue;
            events.Add(new InputEvent { type = InputEventType.KeyDown, key = code, position = gui, modifiers = KeyModifiers(mods, key) });
        }

        for (int cp = raw.NextChar(); cp != 0; cp = raw.NextChar())
        {
            if (cp < 32 || (cp >= 127 && cp < 160) || cp > 0x10FFFF || (cp >= 0xD800 && cp <= 0xDFFF)) continue;
            foreach (char ch in char.ConvertFromUtf32(cp))
                events.Add(new InputEvent { type = InputEventType.Char, character = ch, position = gui, modifiers = mods });
        }

        foreach (var code in heldBefore)
            if (!frame.keysHeld.Contains(code))
                events.Add(new InputEvent { type = InputEventType.KeyUp, key = code, position = gui, modifiers = KeyModifiers(mods, RaylibKeys.ToRaylib(code)) });
        // A key tapped between two polls is already up again: its release belongs to this frame too.
        foreach (var key in pressed)
        {
            var code = RaylibKeys.ToEngine(key);
            if (code != KeyCode.None && !frame.keysHeld.Contains(code) && !heldBefore.Contains(code))
                events.Add(new InputEvent { type = InputEventType.KeyUp, key = code, position = gui, modifiers = KeyModifiers(mods, key) });
        }
        heldBefore.Clear();
        heldBefore.UnionWith(frame.keysHeld);
        return frame;
    }

    EventModifiers Modifiers()
    {
        EventModifiers m = 0;
        if (raw.KeyDown(KeyboardKey.LeftShift) || raw.KeyDown(KeyboardKey.RightShift)) m |= EventModifiers.Shift;
        if (raw.KeyDown(KeyboardKey.LeftControl) || raw.KeyDown(KeyboardKey.RightControl)) m |= EventModifiers.Control;
        if (raw.KeyDown(KeyboardKey.LeftAlt) || raw.KeyDown(KeyboardKey.RightAlt)) m |= EventModifiers.Alt;
        if (raw.KeyDown(KeyboardKey.LeftSuper) || raw.KeyDown(KeyboardKey.RightSuper)) m |= EventModifiers.Command;
        return m;
    }

    static EventModifiers KeyModifiers(EventModifiers m, KeyboardKey key)
    {
        if (RaylibKeys.IsKeypad(key)) m |= EventModifiers.Numeric;
        if (RaylibKeys.IsFunctionKey(key)) m |= EventModifiers.FunctionKey;
        return m;
    }
}

/// raylib's own state: valid only while the window is open.
sealed class RaylibRawInput : IRawInput
{
    static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    public int ScreenHeight => RL.GetScreenHeight();
    public Vector2 MousePosition { get { var p = RL.GetMousePosition(); return new Vector2(p.X, p.Y); } }
    public Vector2 Wheel { get { var w = RL.GetMouseWheelMoveV(); return new Vector2(w.X, w.Y); } }
    public bool ButtonDown(int b) => RL.IsMouseButtonDown(Buttons[b]);
    public bool ButtonPressed(int b) => RL.IsMouseButtonPressed(Buttons[b]);
    public bool ButtonReleased(int b) => RL.IsMouseButtonReleased(Buttons[b]);
    public bool KeyDown(KeyboardKey key) => RL.IsKeyDown(key);
    public bool KeyRepeated(KeyboardKey key) => RL.IsKeyPressedRepeat(key);
    public KeyboardKey NextKeyPressed() => (KeyboardKey)RL.GetKeyPressed();
    public int NextChar() => RL.GetCharPressed();
}

/// The one place where top-left GUI pixels and the bottom-left pointer meet.
public static class InputGeometry
{
    public static Vector2 PointerFromGui(Vector2 gui, int screenHeight) => new(gui.x, screenHeight - gui.y);
}
