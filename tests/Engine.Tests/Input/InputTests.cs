/*
 * Checks how queued platform input turns into the per-frame state of Engine.Input. Each test
 * queues scripted events, runs World.Frame and reads the state that frame left behind. Down and up
 * edges, text, events and scroll last for one frame, while held keys and buttons carry over until
 * released.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Input;

[Collection("World")]
public class InputTests : WorldTest
{
    ScriptedInput In => Platform.ScriptedInput;

    [Fact]
    public void Down_and_up_come_from_consecutive_frames()
    {
        In.Click(100, 50);
        World.Frame(0.1f);
        // The Engine prefix is needed because plain Input means the namespace Engine.Tests.Input
        // here.
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.GetMouseButton(0));
        Assert.Equal(new Vector3(100, 50, 0), Engine.Input.mousePosition);
        Assert.True(Engine.Input.anyKeyDown);

        World.Frame(0.1f);
        Assert.False(Engine.Input.GetMouseButton(0));
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        Assert.False(Engine.Input.GetMouseButtonDown(0));

        World.Frame(0.1f);
        Assert.False(Engine.Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_still_seen()
    {
        In.KeyDown(KeyCode.H);
        In.KeyUp(KeyCode.H);
        World.Frame(0.1f);
        // Both edges are reported although the key is already up again when the frame ends, so a
        // fast tap is not lost.
        Assert.True(Engine.Input.GetKeyDown(KeyCode.H));
        Assert.True(Engine.Input.GetKeyUp(KeyCode.H));
        Assert.False(Engine.Input.GetKey(KeyCode.H));
    }

    [Fact]
    public void Events_carry_gui_positions_with_a_top_left_origin_and_modifiers()
    {
        In.KeyDown(KeyCode.LeftShift);
        In.MoveMouse(10, 700);
        In.Type("Hi");
        World.Frame(0.1f);
        var move = Engine.Input.Events.Single(e => e.type == InputEventType.MouseMove);
        // The y axis is flipped against a screen height of 800: 800 - 700 = 100.
        Assert.Equal(new Vector2(10, 100), move.position);
        Assert.Equal(EventModifiers.Shift, move.modifiers);
        Assert.Equal("Hi", Engine.Input.inputString);
        Assert.True(Engine.Input.anyKey);

        World.Frame(0.1f);
        Assert.Empty(Engine.Input.Events);
        Assert.Equal("", Engine.Input.inputString);
        // Nothing new was queued, so the down edge is gone but Shift still counts as held.
        Assert.True(Engine.Input.GetKey(KeyCode.LeftShift));
        Assert.False(Engine.Input.GetKeyDown(KeyCode.LeftShift));
    }

    [Fact]
    public void Scroll_lasts_one_frame_and_bad_button_numbers_read_false()
    {
        In.Scroll(2);
        World.Frame(0.1f);
        Assert.Equal(new Vector2(0, 2), Engine.Input.mouseScrollDelta);
        World.Frame(0.1f);
        Assert.Equal(Vector2.zero, Engine.Input.mouseScrollDelta);
        // Numbers outside the known buttons must read as false rather than throw.
        Assert.False(Engine.Input.GetMouseButton(7));
        Assert.False(Engine.Input.GetMouseButtonDown(-1));
    }

    [Fact]
    public void A_primary_press_runs_the_pointer_hook_once()
    {
        int calls = 0;
        World.PointerPressStep = () => calls++;
        In.MoveMouse(5, 5);
        In.Press(0);
        // The button stays down for all three frames, yet only the press itself may run the hook.
        Frames(3);
        Assert.Equal(1, calls);
    }
}
