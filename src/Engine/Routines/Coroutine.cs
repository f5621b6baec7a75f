/*
 * Holds one routine's enumerator stack and its current wait, which RoutineScheduler writes when
 * the routine yields and reads to decide when to resume it.
 */
using System.Collections;

namespace Engine;

/// Handle of a running routine; yield it from another routine to wait for its end.
public sealed class Coroutine : YieldInstruction
{
    internal readonly ScriptBehaviour owner;
    internal readonly IEnumerator root;
    /// <summary>
    /// The innermost nested enumerator is on top and the root at the bottom; once all have run out,
    /// the routine ends.
    /// </summary>
    internal readonly Stack<IEnumerator> stack = new();
    internal readonly List<Coroutine> waiters = new();
    internal WaitKind kind;
    internal int yieldFrame;
    internal int yieldPass;
    internal double resumeAt;
    internal CustomYieldInstruction custom;
    internal bool running;

    internal Coroutine(ScriptBehaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        root = routine;
        stack.Push(routine);
    }

    internal bool finished { get; set; }
}

internal enum WaitKind { None, NextFrame, Seconds, Custom, EndOfFrame, Routine }
