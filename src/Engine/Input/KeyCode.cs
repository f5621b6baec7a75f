/*
 * Defines the data that passes from a platform's input source to Input: key codes, modifier flags,
 * single events and the per-frame snapshot. An InputFrame carries both the state held at the time
 * of polling and the events that led to it, and Input.Update combines the two.
 */
namespace Engine;

/// Keys and mouse buttons by the names of a standard keyboard.
public enum KeyCode
{
    None = 0,
    Backspace = 8, Tab = 9, Return = 13, Escape = 27, Space = 32,
    Quote = 39, Comma = 44, Minus = 45, Period = 46, Slash = 47,
    /// <summary>
    /// Names without a value count up from the one before, so Alpha9 is 57. Inserting a name inside
    /// such a run shifts those after it.
    /// </summary>
    Alpha0 = 48, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Semicolon = 59, Equals = 61, Plus = 43,
    LeftBracket = 91, Backslash = 92, RightBracket = 93, BackQuote = 96,
    /// <summary>
    /// Letters take the lower-case ASCII codes, so A is 97 and Z is 122.
    /// </summary>
    A = 97, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    Keypad0 = 256, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadPeriod = 266, KeypadDivide = 267, KeypadMultiply = 268, KeypadMinus = 269, KeypadPlus = 270, KeypadEnter = 271,
    UpArrow = 273, DownArrow = 274, RightArrow = 275, LeftArrow = 276,
    Insert = 277, Home = 278, End = 279, PageUp = 280, PageDown = 281,
    F1 = 282, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    RightShift = 303, LeftShift = 304, RightControl = 305, LeftControl = 306, RightAlt = 307, LeftAlt = 308,
    RightCommand = 309, LeftCommand = 310,
    Mouse0 = 323, Mouse1 = 324, Mouse2 = 325,
}

/// <summary>
/// Each flag is a separate bit so that they combine with |; Shift and Alt together give 5.
/// </summary>
[Flags]
public enum EventModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
    Command = 8,
    Numeric = 16,
    CapsLock = 32,
    FunctionKey = 64,
}

public enum InputEventType { MouseDown, MouseUp, MouseMove, Scroll, KeyDown, KeyUp, Char }

/// One raw input event in arrival order; positions are GUI pixels (top-left origin).
public struct InputEvent
{
    /// <summary>
    /// Decides which other fields count: Input reads button for mouse presses and releases, key for
    /// key events and character for Char.
    /// </summary>
    public InputEventType type;
    public int button;
    /// <summary>
    /// The y axis runs opposite to InputFrame.mousePosition, so one must be flipped by the view
    /// height before the two are compared.
    /// </summary>
    public Vector2 position;
    public Vector2 delta;
    public KeyCode key;
    public char character;
    public EventModifiers modifiers;

    public override string ToString() => type switch
    {
        InputEventType.KeyDown or InputEventType.KeyUp => $"{type} {key} {modifiers}",
        InputEventType.Char => $"Char '{character}'",
        _ => $"{type} {button} {position}",
    };
}

/// What a platform delivers once per frame.
public sealed class InputFrame
{
    /// Pointer in pixels with the origin at the bottom left.
    public Vector2 mousePosition;
    /// <summary>
    /// Indexed by button number, as in InputEvent.button; Input reads the first three entries.
    /// </summary>
    public bool[] mouseHeld = new bool[3];
    public Vector2 scrollDelta;
    public HashSet<KeyCode> keysHeld = new();
    public List<InputEvent> events = new();
    public bool mousePresent = true;
}
