namespace Engine;

/// Base of the values a routine may yield; only the scheduler interprets them.
public abstract class YieldInstruction { }

/// Resumes after Update once this much game time has passed.
public sealed class WaitForSeconds : YieldInstruction
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) => this.seconds = float.IsNaN(seconds) ? 0f : seconds;
}

/// Resumes after the cameras and GUI passes of the frame.
public sealed class WaitForEndOfFrame : YieldInstruction { }

/// A wait that asks each frame, after Update, whether it is still waiting.
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}

public sealed class WaitUntil : CustomYieldInstruction
{
    readonly Func<bool> predicate;
    public WaitUntil(Func<bool> predicate) => this.predicate = predicate;
    public override bool keepWaiting => predicate != null && !predicate();
}

public sealed class WaitWhile : CustomYieldInstruction
{
    readonly Func<bool> predicate;
    public WaitWhile(Func<bool> predicate) => this.predicate = predicate;
    public override bool keepWaiting => predicate != null && predicate();
}

/// Waits on the platform's real clock, unaffected by the time scale.
public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    readonly double until;
    public WaitForSecondsRealtime(float seconds) => until = Time.realtimeExact + (float.IsNaN(seconds) ? 0f : seconds);
    public override bool keepWaiting => Time.realtimeExact + 1e-6 < until;
}

/// Work that finishes later (downloads, scene loads). Yielding it waits until it is done.
public class AsyncOperation : CustomYieldInstruction
{
    Action<AsyncOperation> completedHandlers;
    float progressValue;

    public bool isDone { get; private set; }

    /// 0..1; reaches 1 when done.
    public float progress
    {
        get => isDone ? 1f : progressValue;
        set => progressValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public int priority { get; set; }

    public bool allowSceneActivation { get; set; } = true;

    public override bool keepWaiting => !isDone;

    /// Raised once when the operation completes; a handler added afterwards runs at once.
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (value == null) return;
            if (isDone) InvokeSafely(value);
            else completedHandlers += value;
        }
        remove => completedHandlers -= value;
    }

    /// Marks the operation finished and tells the listeners (only the first call counts).
    public void Complete()
    {
        if (isDone) return;
        isDone = true;
        progressValue = 1f;
        var handlers = completedHandlers;
        completedHandlers = null;
        if (handlers == null) return;
        foreach (Action<AsyncOperation> h in handlers.GetInvocationList()) InvokeSafely(h);
    }

    void InvokeSafely(Action<AsyncOperation> h)
    {
        try
        {
            h(this);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
