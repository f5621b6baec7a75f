/*
 * Checks when coroutines take their steps inside simulated frames, and what ends them. Each test
 * starts iterator methods on one shared host component, moves time by hand through World.Frame or
 * Frames, then compares the log list with the expected order of entries. The iterators write to
 * that list as they run, often with the frame count or the clock, so an entry shows both that a
 * step ran and when. Frames without a step length advances 0.1 seconds per frame, which the
 * expected times rely on.
 */
using System.Collections;
using Engine.Tests.Core;

namespace Engine.Tests.Routines;

[Collection("World")]
public class RoutineTests : WorldTest
{
    public class Host : ScriptBehaviour { }

    readonly List<string> log = new();
    readonly Host host;

    public RoutineTests() => host = new GameObject("host").AddComponent<Host>();

    IEnumerator Wait(float seconds)
    {
        log.Add("begin");
        yield return new WaitForSeconds(seconds);
        log.Add($"resumed@{Time.time.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)}");
    }

    /// <summary>
    /// Each pair multiplies to one second. 0.1f and 1f / 60f have no exact binary value, so their
    /// sums may miss 1 slightly, yet the wait must still end on frame 10 or 60 and not a frame
    /// earlier or later.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 4)]
    [InlineData(0.1f, 10)]
    [InlineData(1f / 60f, 60)]
    public void A_one_second_wait_resumes_at_one_second(float dt, int framesNeeded)
    {
        host.StartCoroutine(Wait(1f));
        Assert.Equal(new[] { "begin" }, log); // first step inside StartCoroutine
        Frames(framesNeeded - 1, dt);
        Assert.Single(log);
        World.Frame(dt);
        Assert.Equal("resumed@1.00", log[1]);
    }

    IEnumerator EndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        log.Add("eof");
        // Yielded from within the end-of-frame step, so it has to hold until the next frame;
        // resuming at once would log eof2 before the second gui.
        yield return new WaitForEndOfFrame();
        log.Add("eof2");
    }

    [Fact]
    public void End_of_frame_waits_resume_after_the_gui_step_once_per_frame()
    {
        World.GuiStep = () => log.Add("gui");
        host.StartCoroutine(EndOfFrame());
        World.Frame(0.1f);
        Assert.Equal(new[] { "gui", "eof" }, log);
        World.Frame(0.1f);
        Assert.Equal(new[] { "gui", "eof", "gui", "eof2" }, log);
    }

    IEnumerator Outer()
    {
        log.Add("outer");
        // Yields the bare enumerator without StartCoroutine, so the scheduler itself must run
        // Inner and hold Outer until it ends.
        yield return Inner();
        log.Add($"outer-after@{Time.frameCount}");
    }

    IEnumerator Inner()
    {
        log.Add($"inner@{Time.frameCount}");
        yield return null;
        log.Add($"inner-end@{Time.frameCount}");
    }

    [Fact]
    public void A_nested_routine_starts_in_the_same_frame_and_the_outer_goes_on_when_it_ends()
    {
        host.StartCoroutine(Outer());
        Assert.Equal(new[] { "outer", "inner@0" }, log);
        World.Frame(0.1f);
        Assert.Equal(new[] { "outer", "inner@0", "inner-end@1", "outer-after@1" }, log);
    }

    IEnumerator WaitsFor(Func<Coroutine> other)
    {
        // The delegate is called in the first step, which already runs inside StartCoroutine, so
        // the handle must exist by then.
        yield return other();
        log.Add($"waiter@{Time.frameCount}");
    }

    [Fact]
    public void Yielding_a_coroutine_waits_for_its_end()
    {
        var worker = host.StartCoroutine(Wait(0.2f));
        host.StartCoroutine(WaitsFor(() => worker));
        Frames(2);
        Assert.Equal(new[] { "begin", "resumed@0.20", "waiter@2" }, log);
    }

    IEnumerator Forever()
    {
        while (true)
        {
            log.Add("tick");
            yield return null;
        }
    }

    /// <summary>
    /// Counts ticks: one from the start, one from the frame with the component disabled, none after
    /// the object was switched off. The second start adds the third.
    /// </summary>
    [Fact]
    public void A_routine_stops_with_its_object_but_not_with_its_component()
    {
        host.StartCoroutine(Forever());
        host.enabled = false;
        World.Frame(0.1f);
        Assert.Equal(2, log.Count);

        host.gameObject.SetActive(false);
        // Reactivating must not revive the routine that deactivation ended, so the count stays at
        // 2 in the next frame.
        host.gameObject.SetActive(true);
        World.Frame(0.1f);
        Assert.Equal(2, log.Count);

        host.StartCoroutine(Forever());
        EngineObject.Destroy(host.gameObject);
        Frames(3);
        Assert.Equal(4, log.Count); // one more tick in the frame that ends with the destroy
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_a_log_line()
    {
        host.gameObject.SetActive(false);
        Assert.Null(host.StartCoroutine(Forever()));
        Assert.Empty(log);
        Assert.Contains(Debug.Lines, l => l.Contains("inactive"));
    }

    [Fact]
    public void Stop_by_handle_or_by_enumerator_ends_only_that_routine()
    {
        var a = host.StartCoroutine(Forever());
        var e = Forever();
        // Keeping e lets the routine be stopped by its enumerator. The two starts log two ticks,
        // and with a stopped only e adds the third.
        host.StartCoroutine(e);
        host.StopCoroutine(a);
        World.Frame(0.1f);
        Assert.Equal(3, log.Count);
        host.StopCoroutine(e);
        World.Frame(0.1f);
        Assert.Equal(3, log.Count);
    }

    IEnumerator Until(Func<bool> condition, AsyncOperation op)
    {
        yield return new WaitUntil(condition);
        log.Add($"until@{Time.frameCount}");
        yield return op;
        log.Add($"op@{Time.frameCount}");
    }

    [Fact]
    public void WaitUntil_and_async_operations_resume_after_update_once_satisfied()
    {
        bool flag = false;
        var op = new AsyncOperation();
        var seen = new List<float>();
        // Completion has to set progress to 1 before the callback reads it, and the second
        // Complete call must not raise the event again, hence a single 1 in seen.
        op.completed += o => seen.Add(o.progress);
        host.StartCoroutine(Until(() => flag, op));
        Frames(2);
        flag = true;
        World.Frame(0.1f);
        Assert.Equal(new[] { "until@3" }, log);
        op.progress = 0.5f;
        // Frame 4 passes with the operation half done, so progress alone must not release the
        // routine; it resumes in frame 5.
        World.Frame(0.1f);
        op.Complete();
        op.Complete();
        World.Frame(0.1f);
        Assert.Equal(new[] { "until@3", "op@5" }, log);
        Assert.Equal(new[] { 1f }, seen);
    }

    IEnumerator Throws()
    {
        log.Add("before");
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    [Fact]
    public void A_throwing_routine_ends_with_a_log_line_and_its_waiters_go_on()
    {
        var failing = host.StartCoroutine(Throws());
        // The waiter is released in frame 1, the same frame in which the worker throws, so a
        // failure counts as an end.
        host.StartCoroutine(WaitsFor(() => failing));
        World.Frame(0.1f);
        Assert.Equal(new[] { "before", "waiter@1" }, log);
        Assert.Contains(Debug.Lines, l => l.Contains("routine failed"));
    }

    IEnumerator Both()
    {
        host.StartCoroutine(Wait(0.5f));
        yield return new WaitForSecondsRealtime(0.5f);
        log.Add($"realtime@{Time.frameCount}");
    }

    [Fact]
    public void A_stopped_game_clock_holds_game_waits_but_not_real_time_waits()
    {
        // With the scale at 0, five frames add 0.5 seconds of real time and no game time. The game
        // wait starts counting only after the scale returns to 1, and so ends at 0.50.
        Time.timeScale = 0f;
        host.StartCoroutine(Both());
        Frames(5);
        Assert.Equal(new[] { "begin", "realtime@5" }, log);
        Assert.Equal(0f, Time.time);
        Assert.Equal(0.5f, Time.realtimeSinceStartup, 4);
        Time.timeScale = 1f;
        Frames(5);
        Assert.Equal("resumed@0.50", log[2]);
    }
}
