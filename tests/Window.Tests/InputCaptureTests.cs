/*
 * Checks how RaylibInput turns polled device state into a frame of ordered events plus held keys
 * and buttons. Each test fills a FakeRaw, calls Poll and inspects the InputFrame, mostly through
 * Of or Buttons, which keep the order of the events. RaylibInput remembers the previous poll, so
 * moves and releases depend on the sequence of polls. Between two polls EndFrame ends the
 * one-frame edges, and it has to run before the next edges are set, because it would wipe them
 * too.
 */
using Engine;
using Platform.Raylib;
using Raylib_cs;

namespace Window.Tests;

/// The window's input capture, fed raylib-like raw state instead of a real keyboard and mouse.
public class InputCaptureTests
{
    /// <summary>
    /// Down, Held and MousePosition are levels that stay until a test changes them. Pressed,
    /// Released, Repeats and Wheel are edges that EndFrame clears, and the queues empty as they are
    /// read.
    /// </summary>
    sealed class FakeRaw : IRawInput
    {
        public int ScreenHeight { get; set; } = 800;
        public Engine.Vector2 MousePosition { get; set; }
        public Engine.Vector2 Wheel { get; set; }
        public bool[] Down = new bool[3], Pressed = new bool[3], Released = new bool[3];
        public HashSet<KeyboardKey> Held = new(), Repeats = new();
        public Queue<KeyboardKey> KeyQueue = new();
        public Queue<int> CharQueue = new();

        public bool ButtonDown(int b) => Down[b];
        public bool ButtonPressed(int b) => Pressed[b];
        public bool ButtonReleased(int b) => Released[b];
        public bool KeyDown(KeyboardKey k) => Held.Contains(k);
        public bool KeyRepeated(KeyboardKey k) => Repeats.Contains(k);
        /// <summary>
        /// Null marks the end of the queue, as 0 does for characters, so a reader can drain it in a
        /// loop.
        /// </summary>
        public KeyboardKey NextKeyPressed() => KeyQueue.Count > 0 ? KeyQueue.Dequeue() : KeyboardKey.Null;
        public int NextChar() => CharQueue.Count > 0 ? CharQueue.Dequeue() : 0;
        /// Presses the display server counted this frame; null as when it cannot count them.
        public int[] Presses;
        /// <summary>
        /// Hands the counts over once: a second call gives null, so one frame's presses are not
        /// counted again in the next, and EndFrame need not clear them.
        /// </summary>
        public int[] TakeButtonPresses() { var p = Presses; Presses = null; return p; }

        /// Edges last one frame, as in raylib.
        public void EndFrame()
        {
            Array.Clear(Pressed); Array.Clear(Released);
            Repeats.Clear(); Wheel = default;
        }
    }

    static List<InputEvent> Of(InputFrame f, InputEventType t) => f.events.Where(e => e.type == t).ToList();

    [Fact]
    public void PointerIsBottomLeftWhileGuiEventsStayTopLeft()
    {
        var raw = new FakeRaw { MousePosition = new(100, 30) };
        var input = new RaylibInput(raw);
        var first = input.Poll();
        // The y is flipped by the screen height: 800 - 30 = 770.
        Assert.Equal(new Engine.Vector2(100, 770), first.mousePosition);
        Assert.Empty(first.events);                          // no move before there is a previous position

        raw.MousePosition = new(110, 50);
        raw.Down[1] = raw.Pressed[1] = true;
        raw.Wheel = new(0, 1);
        var f = input.Poll();
        var move = Assert.Single(Of(f, InputEventType.MouseMove));
        Assert.Equal(new Engine.Vector2(10, 20), move.delta);   // GUI delta: downwards is +y
        var down = Assert.Single(Of(f, InputEventType.MouseDown));
        Assert.Equal((1, new Engine.Vector2(110, 50)), (down.button, down.position));
        Assert.True(f.mouseHeld[1]);
        Assert.Equal(new Engine.Vector2(0, 1), f.scrollDelta);
        // The wheel's sign differs by channel: scrollDelta keeps raylib's +1, while the GUI event
        // carries -1, in line with y growing downwards.
        Assert.Equal(new Engine.Vector2(0, -1), Assert.Single(Of(f, InputEventType.Scroll)).delta);
        // The move comes first, so a handler already knows the new position when the press
        // arrives.
        Assert.True(f.events.IndexOf(move) < f.events.IndexOf(down));

        raw.EndFrame();
        raw.Down[1] = false; raw.Released[1] = true;
        f = input.Poll();
        Assert.Equal(1, Assert.Single(Of(f, InputEventType.MouseUp)).button);
        Assert.False(f.mouseHeld[1]);
        Assert.Empty(Of(f, InputEventType.MouseMove));
    }

    [Fact]
    public void KeysGiveDownCharAndUpWithModifiers()
    {
        var raw = new FakeRaw();
        var input = new RaylibInput(raw);
        raw.Held.UnionWith(new[] { KeyboardKey.LeftShift, KeyboardKey.A });
        raw.KeyQueue.Enqueue(KeyboardKey.LeftShift);
        raw.KeyQueue.Enqueue(KeyboardKey.A);
        raw.KeyQueue.Enqueue(KeyboardKey.PrintScreen);          // no engine key: dropped
        raw.CharQueue.Enqueue('A');
        var f = input.Poll();
        Assert.Equal(new[] { KeyCode.LeftShift, KeyCode.A }, Of(f, InputEventType.KeyDown).Select(e => e.key));
        Assert.All(f.events, e => Assert.True(e.modifiers.HasFlag(EventModifiers.Shift)));
        Assert.Equal('A', Assert.Single(Of(f, InputEventType.Char)).character);
        Assert.Contains(KeyCode.A, f.keysHeld);

        raw.EndFrame();
        // The raw interface offers no key-release edge. The KeyUp has to come from the key being
        // held at the last poll and no longer at this one.
        raw.Held.Remove(KeyboardKey.A);
        f = input.Poll();
        Assert.Equal(KeyCode.A, Assert.Single(Of(f, InputEventType.KeyUp)).key);
        Assert.Empty(Of(f, InputEventType.KeyDown));           // a held key is not pressed again

        raw.EndFrame();
        raw.Held.Clear();
        // Backspace is held and repeating but not in KeyQueue, so its KeyDown can only come from
        // the repeat. Clearing Held also let go of the shift, hence the KeyUp below.
        raw.Held.Add(KeyboardKey.Backspace);
        raw.Repeats.Add(KeyboardKey.Backspace);                  // held long enough to repeat
        f = input.Poll();
        Assert.Equal(KeyCode.Backspace, Assert.Single(Of(f, InputEventType.KeyDown)).key);
        Assert.Equal(KeyCode.LeftShift, Assert.Single(Of(f, InputEventType.KeyUp)).key);
    }

    [Fact]
    public void AKeyTappedBetweenTwoPollsGoesDownAndUpInOneFrame()
    {
        var raw = new FakeRaw();
        // The key is queued but absent from Held. The capture has to add the KeyUp itself in the
        // same poll, or the key would seem stuck.
        raw.KeyQueue.Enqueue(KeyboardKey.H);                     // pressed and released before the poll
        var f = new RaylibInput(raw).Poll();
        Assert.Equal(new[] { InputEventType.KeyDown, InputEventType.KeyUp }, f.events.Select(e => e.type));
        Assert.All(f.events, e => Assert.Equal(KeyCode.H, e.key));
        Assert.Empty(f.keysHeld);
    }

    [Theory]
    [InlineData(KeyboardKey.Kp5, KeyCode.Keypad5, EventModifiers.Numeric)]
    [InlineData(KeyboardKey.Left, KeyCode.LeftArrow, EventModifiers.FunctionKey)]
    [InlineData(KeyboardKey.F5, KeyCode.F5, EventModifiers.FunctionKey)]
    [InlineData(KeyboardKey.Q, KeyCode.Q, EventModifiers.None)]
    public void KeyKindsAreFlagged(KeyboardKey key, KeyCode code, EventModifiers flag)
    {
        var raw = new FakeRaw();
        raw.Held.Add(key);
        raw.KeyQueue.Enqueue(key);
        // Single also shows that a key press alone makes no Char event, as CharQueue is empty
        // here.
        var e = Assert.Single(new RaylibInput(raw).Poll().events);
        Assert.Equal(code, e.key);
        Assert.Equal(flag, e.modifiers);
    }

    [Fact]
    public void TextKeepsPrintableCharactersOnly()
    {
        var raw = new FakeRaw();
        // The control codes 8, 13, 127 and 0x85 are dropped, and so are 0xD800, a lone surrogate,
        // and 0x110000, just past Unicode's last code point. 0x1F600 does not fit one char, so it
        // arrives as two events whose halves join again in the string.
        foreach (int cp in new[] { 'x', 8, 13, 127, 0x85, 'ü', 0x9AA8, 0x1F600, 0xD800, 0x110000 }) raw.CharQueue.Enqueue(cp);
        var text = new string(new RaylibInput(raw).Poll().events.Select(e => e.character).ToArray());
        Assert.Equal("xü骨" + char.ConvertFromUtf32(0x1F600), text);
    }

    // Each row: raylib's state this frame (down, pressed, released), the presses the display server
    // counted, and the button events the capture reports this frame and the next (no further input).
    [Theory]
    [InlineData(false, false, false, 1, "down", "up")]           // a whole click between two polls
    [InlineData(false, false, false, 2, "down", "up")]           // a double click between two polls: at least one click
    [InlineData(true, true, false, 1, "down", "")]              // raylib saw the press: nothing added
    [InlineData(true, true, false, 2, "down up down", "")]      // a click, then a press still held
    [InlineData(true, false, false, 1, "up down", "")]           // released and pressed again while held
    [InlineData(false, false, true, 1, "up down", "up")]         // released, then a whole click
    [InlineData(false, false, false, 0, "", "")]
    public void ClicksRaylibMissedBetweenTwoPollsArePutBack(bool down, bool pressed, bool released, int presses,
        string thisFrame, string nextFrame)
    {
        var raw = new FakeRaw();
        var input = new RaylibInput(raw);
        // An idle poll first, so the next one has a previous state to compare with.
        input.Poll();
        raw.Down[0] = down; raw.Pressed[0] = pressed; raw.Released[0] = released;
        raw.Presses = new[] { presses, 0, 0 };
        var f = input.Poll();
        Assert.Equal(thisFrame, Buttons(f));
        if (thisFrame.EndsWith("down")) Assert.True(f.mouseHeld[0]);
        raw.EndFrame();
        // Pressed, Released and Presses are gone by now, but Down keeps its level. In the first
        // row the button is up throughout, so this poll gives the "up" that closes the click put
        // back before, and held falls into line with raylib again.
        var next = input.Poll();
        Assert.Equal(nextFrame, Buttons(next));
        Assert.Equal(down, next.mouseHeld[0]);
        Assert.False(next.mouseHeld[1] || next.mouseHeld[2]);
    }

    /// <summary>
    /// Gives the button events in order, such as "up down", or an empty string when there are none.
    /// It does not tell the buttons apart.
    /// </summary>
    static string Buttons(InputFrame f) => string.Join(" ", f.events
        .Where(e => e.type is InputEventType.MouseDown or InputEventType.MouseUp)
        .Select(e => e.type == InputEventType.MouseDown ? "down" : "up"));
}
