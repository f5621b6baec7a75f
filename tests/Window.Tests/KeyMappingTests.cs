/*
 * Checks the two-way table between engine key codes and raylib keys. One test walks the whole
 * KeyCode enum, so a newly added code fails until it is mapped or listed as unmapped; the others
 * pin single pairs and the keys without an engine code.
 */
using Engine;
using Platform.Raylib;
using Raylib_cs;

namespace Window.Tests;

public class KeyMappingTests
{
    [Fact]
    public void EveryKeyboardKeyCodeHasItsOwnRaylibKey()
    {
        // Plus has no key of its own on a US layout (it is Shift + Equals); mouse buttons are not keys.
        var unmapped = new[] { KeyCode.None, KeyCode.Plus, KeyCode.Mouse0, KeyCode.Mouse1, KeyCode.Mouse2 };
        var seen = new HashSet<KeyboardKey>();
        foreach (var code in Enum.GetValues<KeyCode>().Except(unmapped))
        {
            var key = RaylibKeys.ToRaylib(code);
            Assert.True(key != KeyboardKey.Null, code + " has no raylib key");
            // Add returns false for a key already seen, which would leave two codes that ToEngine
            // cannot tell apart.
            Assert.True(seen.Add(key), code + " shares its raylib key");
            Assert.Equal(code, RaylibKeys.ToEngine(key));
        }
    }

    /// <summary>
    /// Fixed pairs are needed as well: two keys swapped in both directions would still pass the
    /// round trip above.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Return, KeyboardKey.Enter)]
    [InlineData(KeyCode.Alpha7, KeyboardKey.Seven)]
    [InlineData(KeyCode.Keypad3, KeyboardKey.Kp3)]
    [InlineData(KeyCode.LeftArrow, KeyboardKey.Left)]
    [InlineData(KeyCode.LeftCommand, KeyboardKey.LeftSuper)]
    [InlineData(KeyCode.BackQuote, KeyboardKey.Grave)]
    [InlineData(KeyCode.Escape, KeyboardKey.Escape)]
    public void NamedDifferentlyInRaylib(KeyCode code, KeyboardKey key) => Assert.Equal(key, RaylibKeys.ToRaylib(code));

    [Fact]
    public void KeysRaylibHasButTheEngineDoesNotAreDropped()
    {
        Assert.Equal(KeyCode.None, RaylibKeys.ToEngine(KeyboardKey.PrintScreen));
        Assert.Equal(KeyCode.None, RaylibKeys.ToEngine(KeyboardKey.VolumeUp));
    }
}
