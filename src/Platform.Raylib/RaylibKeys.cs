/*
 * Translates between the engine's key codes and raylib's keys, in both directions, for the input
 * polling. One table is built once, when the class is first used, and the reverse table is derived
 * from it, so the two always agree. Lookups of unmapped keys return the "no key" value of the
 * target enum instead of throwing.
 */
using Engine;
using Raylib_cs;

namespace Platform.Raylib;

/// The engine's key codes and raylib's keys, by physical key (US layout names).
static class RaylibKeys
{
    static readonly Dictionary<KeyCode, KeyboardKey> toRaylib = Build();
    /// <summary>
    /// Must stay below toRaylib, since static fields initialise in textual order. ToDictionary
    /// throws on a repeated key, so no two engine codes may map to the same raylib key.
    /// </summary>
    static readonly Dictionary<KeyboardKey, KeyCode> toEngine = toRaylib.ToDictionary(p => p.Value, p => p.Key);

    /// Every mapped pair, for polling held keys.
    public static IReadOnlyDictionary<KeyCode, KeyboardKey> All => toRaylib;

    public static KeyCode ToEngine(KeyboardKey k) => toEngine.TryGetValue(k, out var c) ? c : KeyCode.None;

    public static KeyboardKey ToRaylib(KeyCode c) => toRaylib.TryGetValue(c, out var k) ? k : KeyboardKey.Null;

    static Dictionary<KeyCode, KeyboardKey> Build()
    {
        var map = new Dictionary<KeyCode, KeyboardKey>
        {
            [KeyCode.Return] = KeyboardKey.Enter,
            [KeyCode.KeypadEnter] = KeyboardKey.KpEnter,
            [KeyCode.LeftArrow] = KeyboardKey.Left,
            [KeyCode.RightArrow] = KeyboardKey.Right,
            [KeyCode.UpArrow] = KeyboardKey.Up,
            [KeyCode.DownArrow] = KeyboardKey.Down,
            [KeyCode.LeftCommand] = KeyboardKey.LeftSuper,
            [KeyCode.RightCommand] = KeyboardKey.RightSuper,
            [KeyCode.Equals] = KeyboardKey.Equal,
            [KeyCode.Quote] = KeyboardKey.Apostrophe,
            [KeyCode.BackQuote] = KeyboardKey.Grave,
            [KeyCode.KeypadPlus] = KeyboardKey.KpAdd,
            [KeyCode.KeypadMinus] = KeyboardKey.KpSubtract,
            [KeyCode.KeypadMultiply] = KeyboardKey.KpMultiply,
            [KeyCode.KeypadDivide] = KeyboardKey.KpDivide,
            [KeyCode.KeypadPeriod] = KeyboardKey.KpDecimal,
        };
        string[] digits = { "Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine" };
        for (int i = 0; i <= 9; i++)
        {
            // For i = 3 this pairs Alpha3 with Three, and the next line Keypad3 with Kp3. Parse
            // throws if either enum lacks the name.
            map[Enum.Parse<KeyCode>("Alpha" + i)] = Enum.Parse<KeyboardKey>(digits[i]);
            map[Enum.Parse<KeyCode>("Keypad" + i)] = Enum.Parse<KeyboardKey>("Kp" + i);
        }
        // The rest share their names: letters, F1..F12, Escape, Space, Tab, Home, shifts, brackets...
        foreach (KeyCode c in Enum.GetValues<KeyCode>())
        {
            // Pairs set above win over a match by name.
            if (map.ContainsKey(c) || c == KeyCode.None) continue;
            // Codes with no raylib key of the same name stay unmapped.
            if (Enum.TryParse(c.ToString(), out KeyboardKey k) && k != KeyboardKey.Null) map[c] = k;
        }
        return map;
    }

    public static bool IsKeypad(KeyboardKey k) => k >= KeyboardKey.Kp0 && k <= KeyboardKey.KpEqual;

    /// <summary>
    /// Arrows, Page Up, Page Down, Home and End lie between Right and End in raylib's numbering, so
    /// they count as function keys too.
    /// </summary>
    public static bool IsFunctionKey(KeyboardKey k) =>
        (k >= KeyboardKey.Right && k <= KeyboardKey.End) || (k >= KeyboardKey.F1 && k <= KeyboardKey.F12) ||
        k == KeyboardKey.Insert || k == KeyboardKey.Delete;
}
