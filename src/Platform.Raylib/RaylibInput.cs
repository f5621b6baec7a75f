using Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// Reads raylib's input state once per frame into the engine's snapshot. raylib reports the pointer
/// from the top-left; the engine's pointer is bottom-left, GUI events stay top-left.
public sealed class RaylibInput : IInputSource
{
    static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    Vector2 lastGuiPosition;
    bool hasLast;
    readonly HashSet<KeyCode> heldBefore = new();

    public InputFrame Poll()
    {
        int height = RL.GetScreenHeight();
        var raw = RL.GetMousePosition();
        var gui = new Vector2(raw.X, raw.Y);
        var mods = Modifiers();

        var frame = new InputFrame
        {
            mousePosition = InputGeometry.PointerFromGui(gui, height),
            mousePresent = true,
        };
        var held = frame.mouseHeld;
        var events = frame.events;

        if (hasLast && (gui.x != lastGuiPosition.x || gui.y != lastGuiPosition.y))
            events.Add(new InputEvent { type = InputEventType.MouseMove, position = gui, delta = gui - lastGuiPosition, modifiers = mods });
        lastGuiPosition = gui;
        hasLast = true;

        for (int b = 0; b < Buttons.Length; b++)
        {
            held[b] = RL.IsMouseButtonDown(Buttons[b]);
            if (RL.IsMouseButtonPressed(Buttons[b]))
                events.Add(new InputEvent { type = InputEventType.MouseDown, button = b, position = gui, modifiers = mods });
        }
        for (int b = 0; b < Buttons.Length; b++)
            if (RL.IsMouseButtonReleased(Buttons[b]))
                events.Add(new InputEvent { type = InputEventType.MouseUp, button = b, position = gui, modifiers = mods });

        var wheel = RL.GetMouseWheelMoveV();
        frame.scrollDelta = new Vector2(wheel.X, wheel.Y);
        if (wheel.X != 0 || wheel.Y != 0)
            // GUI deltas are top-left like GUI positions, so the wheel's y turns round.
            events.Add(new InputEvent { type = InputEventType.Scroll, position = gui, delta = new Vector2(wheel.X, -wheel.Y), modifiers = mods });

        foreach (var (code, key) in RaylibKeys.All)
            if (RL.IsKeyDown(key)) frame.keysHeld.Add(code);

        // First presses come from raylib's queue in arrival order; held keys repeat for text editing.
        var pressed = new List<KeyboardKey>();
        for (int k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed()) pressed.Add((KeyboardKey)k);
        foreach (var (code, key) in RaylibKeys.All)
            if (!pressed.Contains(key) && RL.IsKeyPressedRepeat(key)) pressed.Add(key);
        foreach (var key in pressed)
        {
            var code = RaylibKeys.ToEngine(key);
            if (code == KeyCode.None) continue;
            events.Add(new InputEvent { type = InputEventType.KeyDown, key = code, position = gui, modifiers = KeyModifiers(mods, key) });
        }

        for (int cp = RL.GetCharPressed(); cp != 0; cp = RL.GetCharPressed())
        {
            if (cp < 32 || cp == 127 || cp > 0x10FFFF || (cp >= 0xD800 && cp <= 0xDFFF)) continue;
            foreach (char ch in char.ConvertFromUtf32(cp))
                events.Add(new InputEvent { type = InputEventType.Char, character = ch, position = gui, modifiers = mods });
        }

        foreach (var code in heldBefore)
            if (!frame.keysHeld.Contains(code))
                events.Add(new InputEvent { type = InputEventType.KeyUp, key = code, position = gui, modifiers = KeyModifiers(mods, RaylibKeys.ToRaylib(code)) });
        heldBefore.Clear();
        heldBefore.UnionWith(frame.keysHeld);
        return frame;
    }

    static EventModifiers Modifiers()
    {
        EventModifiers m = 0;
        if (RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift)) m |= EventModifiers.Shift;
        if (RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl)) m |= EventModifiers.Control;
        if (RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt)) m |= EventModifiers.Alt;
        if (RL.IsKeyDown(KeyboardKey.LeftSuper) || RL.IsKeyDown(KeyboardKey.RightSuper)) m |= EventModifiers.Command;
        return m;
    }

    static EventModifiers KeyModifiers(EventModifiers m, KeyboardKey key)
    {
        if (RaylibKeys.IsKeypad(key)) m |= EventModifiers.Numeric;
        if (RaylibKeys.IsFunctionKey(key)) m |= EventModifiers.FunctionKey;
        return m;
    }
}

/// The one place where top-left GUI pixels and the bottom-left pointer meet.
public static class InputGeometry
{
    public static Vector2 PointerFromGui(Vector2 gui, int screenHeight) => new(gui.x, screenHeight - gui.y);
}
