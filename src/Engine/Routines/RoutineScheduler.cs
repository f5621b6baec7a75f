/*
 * Keeps the routines in one list and advances each through Step, which runs its top enumerator
 * until Wait records something to wait for. The two pass methods poll that recorded wait and call
 * Step again once it is met, while a routine waiting for another is not polled but stepped from
 * Finish. Finish is the shared end of exhausted, stopped and failing routines. Routine code runs
 * inside these calls and may start or stop other routines, so the loops that can reach it walk
 * copies and recheck the flags.
 */
using System.Collections;

namespace Engine;

/// Runs routines by the engine's rules: the first step inside StartCoroutine; null, seconds and
/// custom waits resume after Update; end-of-frame waits after the GUI passes; a yielded
/// IEnumerator runs at once as a nested routine; a yielded Coroutine resumes the waiter as soon
/// as it ends.
internal sealed class RoutineScheduler
{
    readonly List<Coroutine> active = new();
    /// <summary>
    /// Pass counters, compared with a routine's yieldPass so that a wait recorded during a pass is
    /// first checked in the next one.
    /// </summary>
    int afterUpdatePass;
    int endOfFramePass;
    bool inAfterUpdate;
    bool inEndOfFrame;

    internal void Clear()
    {
        // Sets the flag without going through Finish: no waiter is resumed, and a step or pass in
        // progress sees it and leaves these routines alone.
        foreach (var c in active) c.finished = true;
        active.Clear();
        afterUpdatePass = endOfFramePass = 0;
        inAfterUpdate = inEndOfFrame = false;
    }

    internal Coroutine Start(ScriptBehaviour owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        // Listed before its first step, which may already stop it or run it to its end; the
        // returned handle can therefore be finished.
        active.Add(c);
        Step(c);
        return c;
    }

    internal void Stop(ScriptBehaviour owner, Coroutine c)
    {
        if (c == null || c.finished || !ReferenceEquals(c.owner, owner)) return;
        Finish(c);
    }

    internal void Stop(ScriptBehaviour owner, IEnumerator routine)
    {
        if (routine == null) return;
        // Matching a nested enumerator ends the whole routine, not just that level.
        foreach (var c in active.ToArray())
            if (!c.finished && ReferenceEquals(c.owner, owner) && (ReferenceEquals(c.root, routine) || c.stack.Contains(routine)))
                Finish(c);
    }

    internal void StopAll(ScriptBehaviour owner)
    {
        foreach (var c in active.ToArray())
            if (!c.finished && ReferenceEquals(c.owner, owner)) Finish(c);
    }

    internal int CountFor(ScriptBehaviour owner) => active.Count(c => !c.finished && ReferenceEquals(c.owner, owner));

    internal void RunAfterUpdate()
    {
        afterUpdatePass++;
        inAfterUpdate = true;
        try
        {
            foreach (var c in active.ToArray())
            {
                if (c.finished || c.running) continue;
                // After a null yielded in frame 10, 10 < 10 is false and frame 11 resumes it; the
                // same test makes even a zero-second wait skip the current frame. Routine and
                // end-of-frame waits give false because Finish and RunEndOfFrame resume them.
                bool ready = c.kind switch
                {
                    WaitKind.NextFrame => c.yieldFrame < Time.frameCount,
                    WaitKind.Seconds => c.yieldFrame < Time.frameCount && Time.timeExact + 1e-5 >= c.resumeAt,
                    WaitKind.Custom => c.yieldPass < afterUpdatePass && !StillWaiting(c),
                    _ => false,
                };
                if (ready) Step(c);
            }
        }
        finally
        {
            inAfterUpdate = false;
            active.RemoveAll(c => c.finished);
        }
    }

    internal void RunEndOfFrame()
    {
        endOfFramePass++;
        inEndOfFrame = true;
        try
        {
            foreach (var c in active.ToArray())
                if (!c.finished && !c.running && c.kind == WaitKind.EndOfFrame && c.yieldPass < endOfFramePass) Step(c);
        }
        finally
        {
            inEndOfFrame = false;
            active.RemoveAll(c => c.finished);
        }
    }

    bool StillWaiting(Coroutine c)
    {
        try
        {
            return c.custom != null && c.custom.keepWaiting;
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            Finish(c);
            // Reported as still waiting, so the pass does not go on to step the routine just
            // finished.
            return true;
        }
    }

    void Step(Coroutine c)
    {
        if (c.finished || c.running) return;
        c.running = true;
        c.kind = WaitKind.None;
        c.custom = null;
        try
        {
            while (!c.finished)
            {
                if (c.stack.Count == 0)
                {
                    Finish(c);
                    return;
                }
                var top = c.stack.Peek();
                bool moved;
                try
                {
                    moved = top.MoveNext();
                }
                catch (Exception e)
                {
                    // An exception at any nesting depth ends the whole routine; the outer
                    // enumerators get no chance to catch it.
                    Debug.LogException(e);
                    Finish(c);
                    return;
                }
                if (c.finished) return; // stopped from inside its own step
                if (!moved)
                {
                    // The top enumerator ran out, so the loop advances the one beneath it at once,
                    // or finishes the routine if none is left.
                    c.stack.Pop();
                    continue;
                }
                if (Wait(c, top.Current)) return;
            }
        }
        finally
        {
            c.running = false;
        }
    }

    /// Records what the routine waits for; false means "continue at once".
    bool Wait(Coroutine c, object value)
    {
        c.yieldFrame = Time.frameCount;
        switch (value)
        {
            case WaitForSeconds s:
                c.kind = WaitKind.Seconds;
                c.resumeAt = Time.timeExact + s.seconds;
                return true;
            case WaitForEndOfFrame:
                c.kind = WaitKind.EndOfFrame;
                // A wait yielded during the end-of-frame pass itself belongs to the next pass.
                c.yieldPass = endOfFramePass;
                return true;
            case Coroutine other:
                if (other.finished) return false;
                if (ReferenceEquals(other, c))
                {
                    Debug.LogError("A routine yielded its own handle; it is stopped.");
                    Finish(c);
                    return true;
                }
                c.kind = WaitKind.Routine;
                other.waiters.Add(c);
                return true;
            // Matched before IEnumerator, so a subclass that implements both is polled instead of
            // run as a nested routine.
            case CustomYieldInstruction custom:
                c.kind = WaitKind.Custom;
                c.custom = custom;
                c.yieldPass = afterUpdatePass;
                return true;
            case IEnumerator nested:
                if (c.stack.Contains(nested))
                {
                    Debug.LogError("A routine yielded itself as a nested routine; it is stopped.");
                    Finish(c);
                    return true;
                }
                c.stack.Push(nested);
                return false;
            default:
                // null and any other value: next frame, after Update.
                c.kind = WaitKind.NextFrame;
                return true;
        }
    }

    void Finish(Coroutine c)
    {
        if (c.finished) return;
        // Set before the waiters run, so a re-entrant Finish returns at once and no new waiter can
        // join.
        c.finished = true;
        c.stack.Clear();
        // During a pass the entry stays listed until the sweep that closes the pass.
        if (!inAfterUpdate && !inEndOfFrame) active.Remove(c);
        var waiters = c.waiters.ToArray();
        c.waiters.Clear();
        foreach (var w in waiters)
            if (!w.finished && w.kind == WaitKind.Routine) Step(w);
    }
}
