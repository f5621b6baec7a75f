/*
 * Carries one input or drawing step through a GUI pass, and turns key texts into key-down events
 * that can be compared with it. GUI controls read the shared Event.current, ask GetTypeForControl
 * what they may react to and call Use() once they have handled it, so controls that run later see
 * Used. The order in which controls run therefore decides who gets an event. KeyboardEvent strips
 * the modifier signs and resolves the rest through KeyFromChar or KeyFromName; Equals then matches
 * events by type, modifiers and key.
 */
using System.Globalization;

namespace Engine;

/// <summary>
/// MouseDown is the zero value, so a plain new Event() is a MouseDown until its type is set. Code
/// that wants an inert event has to set Ignore, as GUI.E does when there is no current event.
/// </summary>
public enum EventType { MouseDown, MouseUp, MouseMove, MouseDrag, KeyDown, KeyUp, ScrollWheel, Repaint, Layout, Used, Ignore }

/// The event a GUI pass is handling. Positions are in the coordinates of the current group,
/// scroll view or window.
public sealed class Event
{
    public static Event current { get; set; }

    public EventType type;
    /// The type the pass started with, even after Use().
    public EventType rawType;
    /// Pointer position in the current GUI coordinates.
    public Vector2 mousePosition;
    /// Scroll amount (positive y = towards the end of the content) or pointer movement.
    public Vector2 delta;
    public int button;
    public int clickCount;
    public KeyCode keyCode;
    public char character;
    public EventModifiers modifiers;

    public Event() { }
    /// <summary>
    /// Copies field by field, so Use() on the copy leaves the source untouched, and a new field
    /// must be added here too. A null source leaves the defaults, type MouseDown included.
    /// </summary>
    public Event(Event other)
    {
        if (other == null) return;
        type = other.type; rawType = other.rawType; mousePosition = other.mousePosition; delta = other.delta; button = other.button;
        clickCount = other.clickCount; keyCode = other.keyCode; character = other.character; modifiers = other.modifiers;
    }

    public bool shift { get => (modifiers & EventModifiers.Shift) != 0; set => Flag(EventModifiers.Shift, value); }
    public bool control { get => (modifiers & EventModifiers.Control) != 0; set => Flag(EventModifiers.Control, value); }
    public bool alt { get => (modifiers & EventModifiers.Alt) != 0; set => Flag(EventModifiers.Alt, value); }
    public bool command { get => (modifiers & EventModifiers.Command) != 0; set => Flag(EventModifiers.Command, value); }
    /// <summary>
    /// Tests type, not rawType, so it turns false once the event is used; isMouse and isScrollWheel
    /// do the same.
    /// </summary>
    public bool isKey => type is EventType.KeyDown or EventType.KeyUp;
    public bool isMouse => type is EventType.MouseDown or EventType.MouseUp or EventType.MouseMove or EventType.MouseDrag;
    public bool isScrollWheel => type == EventType.ScrollWheel;

    void Flag(EventModifiers f, bool on) { if (on) modifiers |= f; else modifiers &= ~f; }

    /// Marks the event as handled; later controls see it as Used. Layout and Repaint cannot be used up.
    public void Use()
    {
        // Later controls still need these two: if one control turned Repaint into Used,
        // GUI.Repainting would be false for those after it and they would not draw.
        if (type == EventType.Repaint || type == EventType.Layout) return;
        type = EventType.Used;
    }

    /// The event type as a control with this id should see it: pointer events belong to the
    /// control holding the pointer while one does.
    public EventType GetTypeForControl(int controlID)
    {
        // A hotControl of 0 means no control holds the pointer. While control 7 holds it, control
        // 9 gets Ignore for a MouseUp but still sees ScrollWheel, key, Layout and Repaint events.
        // The type field itself stays, so control 7 can handle the release even if it runs after
        // 9.
        if (GUIUtility.hotControl == 0 || GUIUtility.hotControl == controlID) return type;
        return type switch
        {
            EventType.MouseDown or EventType.MouseUp or EventType.MouseDrag or EventType.MouseMove => EventType.Ignore,
            _ => type,
        };
    }

    /// A key-down event from a key text: the key's name, preceded by any of "&" (Alt), "^"
    /// (Control), "%" (Command), "#" (Shift); a single character names its key. Unknown names give
    /// KeyCode.None.
    public static Event KeyboardEvent(string key)
    {
        var e = new Event { type = EventType.KeyDown, rawType = EventType.KeyDown };
        key ??= "";
        int i = 0;
        // Stops before the last character, which is therefore the key and not a modifier: "^a" is
        // Control with A, "^&" is Control with the character '&', and "#" alone is the character
        // '#'. Empty text skips the loop and ends as KeyCode.None without a warning.
        while (i < key.Length - 1)
        {
            char c = key[i];
            if (c == '&') e.modifiers |= EventModifiers.Alt;
            else if (c == '^') e.modifiers |= EventModifiers.Control;
            else if (c == '%') e.modifiers |= EventModifiers.Command;
            else if (c == '#') e.modifiers |= EventModifiers.Shift;
            else break;
            i++;
        }
        string name = key[i..];
        if (name.Length == 1)
        {
            char ch = name[0];
            e.keyCode = KeyFromChar(ch);
            // The character is kept only when no key code was found, the one case in which Equals
            // looks at it.
            if (e.keyCode == KeyCode.None) e.character = ch;
            return e;
        }
        e.keyCode = KeyFromName(name);
        if (e.keyCode == KeyCode.None && name.Length > 0) Debug.LogWarning("Unknown key name in key text: " + key);
        return e;
    }

    static KeyCode KeyFromChar(char ch)
    {
        ch = char.ToLowerInvariant(ch);
        // "A" and "a" give the same key and neither adds Shift; "#a" does.
        if (ch >= 'a' && ch <= 'z') return (KeyCode)Enum.Parse(typeof(KeyCode), char.ToUpperInvariant(ch).ToString());
        if (ch >= '0' && ch <= '9') return (KeyCode)Enum.Parse(typeof(KeyCode), "Alpha" + ch);
        return ch switch
        {
            ' ' => KeyCode.Space, '+' => Parse("Plus"), '-' => Parse("Minus"), '=' => Parse("Equals"), ',' => Parse("Comma"),
            '.' => Parse("Period"), '/' => Parse("Slash"), '\\' => Parse("Backslash"), ';' => Parse("Semicolon"), '\'' => Parse("Quote"),
            '[' => Parse("LeftBracket"), ']' => Parse("RightBracket"), '`' => Parse("BackQuote"),
            _ => KeyCode.None,
        };
    }

    /// <summary>
    /// A name that KeyCode lacks gives None instead of an exception, and a number such as "12" is
    /// not taken as an enum value.
    /// </summary>
    static KeyCode Parse(string n) => EnumNames.TryParse<KeyCode>(n, out var k) ? k : KeyCode.None;

    static KeyCode KeyFromName(string name)
    {
        switch (name.ToLowerInvariant())
        {
            case "": return KeyCode.None;
            case "up": return KeyCode.UpArrow;
            case "down": return KeyCode.DownArrow;
            case "left": return KeyCode.LeftArrow;
            case "right": return KeyCode.RightArrow;
            case "enter": case "return": return KeyCode.Return;
            case "esc": case "escape": return KeyCode.Escape;
            case "space": return KeyCode.Space;
            case "backspace": return KeyCode.Backspace;
            case "delete": case "del": return KeyCode.Delete;
            case "tab": return KeyCode.Tab;
            case "home": return KeyCode.Home;
            case "end": return KeyCode.End;
            case "pgup": case "pageup": return KeyCode.PageUp;
            case "pgdown": case "pagedown": return KeyCode.PageDown;
            case "insert": return KeyCode.Insert;
        }
        // Brackets tell the keypad from the main keys: "[5]" looks up Keypad5, while a plain "5"
        // goes through KeyFromChar to Alpha5.
        if (name.Length > 1 && (name[0] == '[') && name[^1] == ']')
        {
            // "[0]".."[9]", "[+]", "[-]", "[*]", "[/]", "[.]", "[enter]": the keypad
            string k = name[1..^1];
            if (k.Length == 1 && char.IsDigit(k[0])) return Parse("Keypad" + k);
            return k switch { "+" => Parse("KeypadPlus"), "-" => Parse("KeypadMinus"), "*" => Parse("KeypadMultiply"), "/" => Parse("KeypadDivide"), "." => Parse("KeypadPeriod"), "enter" => KeyCode.KeypadEnter, _ => KeyCode.None };
        }
        return Parse(name);
    }

    public override bool Equals(object obj)
    {
        if (obj is not Event o) return false;
        if (type != o.type) return false;
        // Modifier bits outside these four do not affect equality.
        var mask = EventModifiers.Shift | EventModifiers.Control | EventModifiers.Alt | EventModifiers.Command;
        if ((modifiers & mask) != (o.modifiers & mask)) return false;
        // The key code decides, so a KeyDown of A carrying the character 'a' equals
        // KeyboardEvent("a"), whose character is unset.
        if (isKey) return keyCode == o.keyCode && (keyCode != KeyCode.None || character == o.character);
        if (isMouse) return mousePosition == o.mousePosition;
        return true;
    }

    /// <summary>
    /// Built from mutable fields, so Use() changes the hash. Events that differ only in character
    /// or position share one, and Equals tells them apart.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(type, keyCode, (int)modifiers & 15);

    /// <summary>
    /// The character is printed as its number, so 'a' shows as 97 and an unset one as 0.
    /// </summary>
    public override string ToString() => type switch
    {
        EventType.KeyDown or EventType.KeyUp => string.Format(CultureInfo.InvariantCulture, "Event:{0} Character:{1} Modifiers:{2} KeyCode:{3}", type, (int)character, modifiers, keyCode),
        _ => string.Format(CultureInfo.InvariantCulture, "Event:{0} Position:{1} Button:{2}", type, mousePosition, button),
    };
}
