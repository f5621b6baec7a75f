/*
 * Feeds scripted mouse, key and wheel input through World frames and checks the fingers, events
 * and gesture values that Gestures derives from them. The constructor logs the finger and gesture
 * events as short strings and keeps the latest finger list, which the tests read after each frame.
 * A left drag gives one finger with index -1, while a right, middle or Ctrl+left drag gives two.
 * Input is queued first and takes effect only when World.Frame runs, so the order of moves,
 * presses and frames matters.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Input;

[Collection("World")]
public class GestureTests : WorldTest
{
    ScriptedInput In => Platform.ScriptedInput;
    readonly List<string> events = new();
    List<Finger> lastGesture;

    /// <summary>
    /// The log strings join a name and the finger index, so the left button's press reads "down-1".
    /// The swipe test compares whole sequences, which makes the order of events part of what is
    /// checked.
    /// </summary>
    public GestureTests()
    {
        Gestures.OnFingerDown += f => events.Add($"down{f.Index}");
        Gestures.OnFingerSet += f => events.Add($"set{f.Index}");
        Gestures.OnFingerUp += f => events.Add($"up{f.Index}");
        Gestures.OnGesture += l => { events.Add($"gesture{l.Count}"); lastGesture = l; };
        Gestures.OnFingerSwipe += f => events.Add($"swipe{f.Index}");
    }

    // 100 reference pixels are 48 screen pixels at the null platform's 96 dpi.
    [Theory]
    [InlineData(0, false, 1, 80f, true)]   // a quick flick
    [InlineData(0, false, 1, -60f, true)]  // either way
    [InlineData(0, false, 3, 80f, false)]  // too slow: a drag
    [InlineData(0, false, 1, 40f, false)]  // too short: a tap that slid
    [InlineData(1, false, 1, 80f, false)]  // two-finger pan
    [InlineData(0, true, 1, 80f, false)]   // Ctrl + left pinch
    public void A_quick_long_one_finger_flick_swipes_after_its_up(int button, bool ctrl, int moves, float dx, bool swipe)
    {
        if (ctrl) In.KeyDown(KeyCode.LeftControl);
        In.MoveMouse(300, 300);
        In.Press(button);
        World.Frame(0.1f);
        for (int i = 1; i <= moves; i++)
        {
            In.MoveMouse(300 + dx * i / moves, 300);
            World.Frame(0.1f);
        }
        // Drops the events of the press and the moves, so the exact comparison below covers the
        // release frame alone.
        events.Clear();
        In.Release(button);
        World.Frame(0.1f);
        Assert.Equal(swipe, events.Contains("swipe-1"));
        if (swipe) Assert.Equal(new[] { "up-1", "swipe-1" }, events);
        Assert.DoesNotContain("swipe-2", events);
    }

    [Fact]
    public void The_left_button_is_finger_minus_one_with_start_delta_and_age()
    {
        In.MoveMouse(100, 100);
        In.Press(0);
        World.Frame(0.25f);
        // A press raises down, set and gesture in that order within its first frame.
        Assert.Equal(new[] { "down-1", "set-1", "gesture1" }, events);

        In.MoveMouse(130, 90);
        World.Frame(0.25f);
        var f = Assert.Single(lastGesture);
        Assert.Equal(-1, f.Index);
        Assert.Equal(new Vector2(100, 100), f.StartScreenPosition);
        Assert.Equal(new Vector2(30, -10), f.ScreenDelta);
        // The press frame counts as age 0, so after the second 0.25 s frame the age is 0.25 and
        // not 0.5.
        Assert.Equal(0.25f, f.Age, 4);
        // 30 px at 96 dpi against the 200 dpi reference
        Assert.Equal(30f * 200f / 96f, Gestures.GetScaledDelta(lastGesture).x, 3);

        events.Clear();
        In.Release(0);
        World.Frame(0.25f);
        // The release frame raises up alone, with no set or gesture beside it.
        Assert.Equal(new[] { "up-1" }, events);
        World.Frame(0.25f);
        Assert.Empty(Gestures.GetFingers());
    }

    [Fact]
    public void A_right_drag_pans_with_two_fingers_and_no_pinch_or_twist()
    {
        In.MoveMouse(400, 300);
        In.Press(1);
        World.Frame(0.1f);
        In.MoveMouse(420, 310);
        World.Frame(0.1f);
        Assert.Equal(2, lastGesture.Count);
        // Both fingers move by the pointer's (20, 10), so their distance and angle stay the same
        // and pinch and twist remain neutral.
        Assert.Equal(new Vector2(20, 10), Gestures.GetScreenDelta(lastGesture));
        Assert.Equal(1f, Gestures.GetPinchScale(lastGesture), 4);
        Assert.Equal(0f, Gestures.GetTwistDegrees(lastGesture), 4);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void Middle_or_ctrl_left_drag_simulates_a_pinch_and_a_twist(int button, bool ctrl)
    {
        // Ctrl has to be down before the frame that handles the press, as it turns the left button
        // into a pinch.
        if (ctrl) In.KeyDown(KeyCode.LeftControl);
        In.MoveMouse(500, 400);
        In.Press(button);
        World.Frame(0.1f);
        Assert.Equal(2, lastGesture.Count);

        In.MoveMouse(600, 400); // away from the pivot: spread doubles
        World.Frame(0.1f);
        // The pivot lies 100 px left of the press, at (400, 400). Moving from 500 to 600 takes the
        // finger from 100 to 200 px away, a scale of 2. The other finger mirrors it, so the centre
        // stays put and the screen delta is zero.
        Assert.Equal(2f, Gestures.GetPinchScale(lastGesture), 3);
        Assert.Equal(0f, Gestures.GetTwistDegrees(lastGesture), 3);
        Assert.Equal(Vector2.zero, Gestures.GetScreenDelta(lastGesture));

        In.MoveMouse(541.4214f, 541.4214f); // an eighth of a turn counter-clockwise about the pivot at (400, 400)
        World.Frame(0.1f);
        // The offset from the pivot is (141.42, 141.42), still 200 px long, so the scale is 1 and
        // only the 45 degree turn shows.
        Assert.Equal(1f, Gestures.GetPinchScale(lastGesture), 3);
        Assert.Equal(45f, Gestures.GetTwistDegrees(lastGesture), 2);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void A_pinch_drag_to_the_left_narrows_the_fingers_all_the_way_and_never_twists(int button, bool ctrl)
    {
        if (ctrl) In.KeyDown(KeyCode.LeftControl);
        In.MoveMouse(700, 400);
        In.Press(button);
        World.Frame(0.1f);
        // 600 px to the left: well past the pivot 100 px left of the press point.
        for (int x = 680; x >= 100; x -= 20)
        {
            In.MoveMouse(x, 400);
            World.Frame(0.1f);
            Assert.True(Gestures.GetPinchScale(lastGesture) < 0.9999f, $"at x = {x} the pinch is {Gestures.GetPinchScale(lastGesture)}");
            Assert.Equal(0f, Gestures.GetTwistDegrees(lastGesture), 3);
            Assert.Equal(Vector2.zero, Gestures.GetScreenDelta(lastGesture));
        }
        // Far right of the pivot the finger is the pointer again.
        In.MoveMouse(800, 400);
        World.Frame(0.1f);
        Assert.Equal(new Vector2(800, 400), lastGesture.Find(f => f.Index == -1).ScreenPosition);
    }

    [Fact]
    public void The_wheel_pinches_only_with_a_sensitivity()
    {
        In.Scroll(1);
        World.Frame(0.1f);
        var none = new List<Finger>();
        // The finger list is empty, so the whole scale comes from the wheel: one notch at a
        // sensitivity of 0.1 gives 1.1, and without a sensitivity it stays 1.
        Assert.Equal(1f, Gestures.GetPinchScale(none));
        Assert.Equal(1.1f, Gestures.GetPinchScale(none, 0.1f), 4);
    }
    // A panel covers x < 320; the press is at x = 400, in the view, so the simulated second finger
    // (200 px to the left for a pan, mirrored about a pivot for a pinch) lands on the panel.
    [Theory]
    [InlineData(1, false, 400f, false)]
    [InlineData(2, false, 400f, false)]
    [InlineData(0, true, 400f, false)]
    [InlineData(0, false, 400f, false)]
    [InlineData(1, false, 200f, true)]
    [InlineData(2, false, 200f, true)]
    public void Every_finger_of_a_drag_is_over_the_GUI_exactly_when_the_pointer_is(int button, bool ctrl, float x, bool overGui)
    {
        // The query is static and outlives this test, so it is saved here and put back in the
        // finally block.
        var query = Gestures.IsOverGuiQuery;
        try
        {
            Gestures.IsOverGuiQuery = p => p.x < 320f;
            if (ctrl) In.KeyDown(KeyCode.LeftControl);
            In.MoveMouse(x, 300);
            // For a press at 400 the second finger starts at x = 200, for the pan as for the pinch
            // about x = 300. The query alone would call that point over the GUI, yet the finger
            // must share the pointer's answer.
            In.Press(button);
            World.Frame(0.1f);
            // The 30 px move ends at 430 or 230, on the same side of 320 as the press, so the
            // expected answer holds for the start and the current position alike.
            In.MoveMouse(x + 30f, 300);
            World.Frame(0.1f);
            Assert.NotEmpty(lastGesture);
            foreach (var f in lastGesture)
            {
                Assert.Equal(overGui, f.StartedOverGui);
                Assert.Equal(overGui, f.IsOverGui);
            }
        }
        finally
        {
            Gestures.IsOverGuiQuery = query;
        }
    }
}
