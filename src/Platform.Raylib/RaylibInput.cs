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
    /// Presses of the left, right and middle buttons the display server reported since the last
    /// poll, counting the ones `ButtonPressed` saw; null when that count is not available.
    int[] TakeButtonPresses() => null;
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
    // A click restored from the display server's count is down for one frame and up in the next.
    readonly bool[] pendingUp = new bool[3];
    readonly bool[] restoreClick = new bool[3];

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

        // raylib sees the buttons' state at each poll only: a press released again before the poll
        // (a fast click, or any click while frames are slow) is a press it never reports. Where the
        // display server counted more presses than raylib reported, the missing clicks are put back.
        var presses = raw.TakeButtonPresses();
        for (int b = 0; b < 3; b++)
        {
            bool down = raw.ButtonDown(b), wasPressed = raw.ButtonPressed(b);
            int missed = presses == null ? 0 : presses[b] - (wasPressed ? 1 : 0);
            restoreClick[b] = false;
            if (pendingUp[b])
            {
                events.Add(Button(InputEventType.MouseUp, b, gui, mods));
                pendingUp[b] = false;
            }
            if (missed > 0 && down && !wasPressed)
            {
                // Released and pressed again between two polls while it looked held all along.
                events.Add(Button(InputEventType.MouseUp, b, gui, mods));
                events.Add(Button(InputEventType.MouseDown, b, gui, mods));
            }
            else if (wasPressed)
            {
                if (missed > 0)
                {
                    events.Add(Button(InputEventType.MouseDown, b, gui, mods));
                    events.Add(Button(InputEventType.MouseUp, b, gui, mods));
                }
                events.Add(Button(InputEventType.MouseDown, b, gui, mods));
            }
            else if (missed > 0)
                restoreClick[b] = true;            // a whole click between two polls; after any release below
            frame.mouseHeld[b] = down || restoreClick[b];
        }
        for (int b = 0; b < 3; b++)
        {
            if (raw.ButtonReleased(b))
                events.Add(Button(InputEventType.MouseUp, b, gui, mods));
            if (restoreClick[b])
            {
                events.Add(Button(InputEventType.MouseDown, b, gui, mods));
                pendingUp[b] = true;
            }
        }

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

    static InputEvent Button(InputEventType type, int b, Vector2 gui, EventModifiers mods) =>
        new() { type = type, button = b, position = gui, modifiers = mods };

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

    XRawButtons xButtons;
    bool xButtonsTried;
    readonly int[] xPresses = new int[3];

    public int[] TakeButtonPresses()
    {
        if (!xButtonsTried)
        {
            xButtonsTried = true;
            xButtons = XRawButtons.TryOpen();
            xButtons?.Drain(xPresses, false);      // presses from before the first poll are not ours
        }
        if (xButtons == null) return null;
        Array.Clear(xPresses);
        // Raw events come from the whole screen: only those while the window has the focus and the
        // pointer are clicks on the viewer.
        xButtons.Drain(xPresses, RL.IsWindowFocused() && RL.IsCursorOnScreen());
        return xPresses;
    }
}

/// The one place where top-left GUI pixels and the bottom-left pointer meet.
public static class InputGeometry
{
    public static Vector2 PointerFromGui(Vector2 gui, int screenHeight) => new(gui.x, screenHeight - gui.y);
}
