using System.Collections;

namespace Kelvanor.Engine;

/// <summary>Something a routine can wait on. <see cref="KeepWaiting"/> is checked once a frame after Update.</summary>
public abstract class YieldInstruction
{
    public virtual bool KeepWaiting => false;
}

/// <summary>Waits the given seconds of scaled time; stops with the game clock at time scale 0.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>Read as the wait is yielded: a routine that waits again and again may keep one and set it before each yield.</summary>
    public float Seconds { get; set; }
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Resumes after the next physics step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
}

/// <summary>Resumes at the end of the current frame, after every LateUpdate.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}

public sealed class WaitWhile : YieldInstruction
{
    private readonly Func<bool> condition;

    public WaitWhile(Func<bool> condition) => this.condition = condition;

    public override bool KeepWaiting => condition();
}

/// <summary>A running routine. Yield it from another routine to wait until it ends.</summary>
public sealed class Coroutine : YieldInstruction
{
    // The routine running now and, below it, those waiting on the routines they yielded: most never
    // yield one, and need no stack.
    private IEnumerator? top;
    private Stack<IEnumerator>? below;
    internal Behaviour? owner;

    /// <summary>Started without a handle for its caller: once it ends, the runner may start another routine in it.</summary>
    internal bool reusable;
    internal object? waitingOn;
    internal double waitUntil;
    internal int waitFrame;
    internal WaitKind kind;

    public bool IsRunning { get; internal set; }

    public override bool KeepWaiting => IsRunning;

    internal IEnumerator Top => top!;

    internal void Push(IEnumerator routine)
    {
        if (top is not null)
        {
            (below ??= new Stack<IEnumerator>()).Push(top);
        }

        top = routine;
    }

    /// <summary>Ends the running routine and resumes the one below it; false when there is none.</summary>
    internal bool Pop()
    {
        top = below is { Count: > 0 } ? below.Pop() : null;
        return top is not null;
    }

    internal void Clear()
    {
        top = null;
        below?.Clear();
    }

    internal enum WaitKind
    {
        NextFrame,
        Scaled,
        Realtime,
        FixedStep,
        EndOfFrame,
        Instruction,
    }
}

/// <summary>
/// Runs routines for one host. A new routine runs at once up to its first wait; waits resume after
/// Update (frames, timed waits, conditions, other routines, loads), after a physics step, or at the
/// end of the frame. Yielding an enumerator runs it nested and waits for it.
/// </summary>
public sealed class RoutineRunner
{
    private readonly Host host;
    private readonly List<Coroutine> running = new();
    private readonly List<Coroutine> batch = new();
    private readonly Stack<Coroutine> spare = new();

    internal RoutineRunner(Host host) => this.host = host;

    internal Coroutine Start(Behaviour owner, IEnumerator routine) => Start(owner, routine, new Coroutine());

    /// <summary>
    /// Starts a routine whose handle no one keeps (nor stops nor waits on), in a coroutine left by one
    /// that ended: a routine started again and again (a keeper's timed dive) costs nothing each time.
    /// </summary>
    internal void StartUnheld(Behaviour owner, IEnumerator routine)
    {
        var co = spare.Count > 0 ? spare.Pop() : new Coroutine();
        co.reusable = true;
        Start(owner, routine, co);
    }

    private Coroutine Start(Behaviour owner, IEnumerator routine, Coroutine co)
    {
        co.owner = owner;
        co.IsRunning = true;
        co.Push(routine);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            host.ReportError(new InvalidOperationException("a routine cannot start on an inactive object"), owner);
            co.IsRunning = false;
            return co;
        }

        running.Add(co);
        owner.routines.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        if (!co.IsRunning)
        {
            return;
        }

        co.IsRunning = false;
        co.Clear();
        running.Remove(co);
        co.owner?.routines.Remove(co);
    }

    internal void StopAll(Behaviour owner)
    {
        if (owner.routines.Count == 0)
        {
            return;
        }

        foreach (var co in owner.routines.ToArray())
        {
            Stop(co);
        }
    }

    internal void ResumeAfterUpdate() => Resume(static (co, h) => co.kind switch
    {
        Coroutine.WaitKind.NextFrame => co.waitFrame < h.frameCount,
        Coroutine.WaitKind.Scaled => co.waitFrame < h.frameCount && h.time >= co.waitUntil - 1e-6,
        Coroutine.WaitKind.Realtime => co.waitFrame < h.frameCount && h.RealtimeSinceStartup >= co.waitUntil - 1e-6,
        Coroutine.WaitKind.Instruction => !((YieldInstruction)co.waitingOn!).KeepWaiting,
        _ => false,
    });

    internal void ResumeAfterFixedStep() => Resume(static (co, _) => co.kind == Coroutine.WaitKind.FixedStep);

    internal void ResumeAtEndOfFrame() => Resume(static (co, _) => co.kind == Coroutine.WaitKind.EndOfFrame);

    private void Resume(Func<Coroutine, Host, bool> ready)
    {
        if (running.Count == 0)
        {
            return;
        }

        batch.Clear();
        batch.AddRange(running);
        foreach (var co in batch)
        {
            if (co.IsRunning && ready(co, host))
            {
                Advance(co);
            }
        }
    }

    private void Advance(Coroutine co)
    {
        while (co.IsRunning)
        {
            var top = co.Top;
            bool more;
            try
            {
                if (host.Profile is { ByBehaviour: true } profile)
                {
                    // Routines are listed with the behaviours, by the routine's own method.
                    long start = profile.Now();
                    long allocated = GC.GetAllocatedBytesForCurrentThread();
                    more = top.MoveNext();
                    profile.AddBehaviour(top.GetType(), profile.Now() - start, GC.GetAllocatedBytesForCurrentThread() - allocated);
                }
                else
                {
                    more = top.MoveNext();
                }
            }
            catch (Exception ex) when (!host.Options.ThrowOnError)
            {
                host.ReportError(ex, co.owner);
                Stop(co);
                return;
            }

            if (!co.IsRunning)
            {
                return;
            }

            if (!more)
            {
                if (!co.Pop())
                {
                    Stop(co);
                    if (co.reusable)
                    {
                        // Ended here, where its place in this frame's batch is behind it: taking it up
                        // again cannot make the batch run it twice.
                        co.reusable = false;
                        co.owner = null;
                        co.waitingOn = null;
                        spare.Push(co);
                    }

                    return;
                }

                continue;
            }

            var y = top.Current;
            switch (y)
            {
                case null:
                    Wait(co, Coroutine.WaitKind.NextFrame);
                    return;
                case WaitForSeconds w:
                    Wait(co, Coroutine.WaitKind.Scaled);
                    co.waitUntil = host.time + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    Wait(co, Coroutine.WaitKind.Realtime);
                    co.waitUntil = host.RealtimeSinceStartup + w.Seconds;
                    return;
                case WaitForFixedUpdate:
                    Wait(co, Coroutine.WaitKind.FixedStep);
                    return;
                case WaitForEndOfFrame:
                    Wait(co, Coroutine.WaitKind.EndOfFrame);
                    return;
                case IEnumerator nested:
                    co.Push(nested);
                    continue;
                case YieldInstruction instruction:
                    if (!instruction.KeepWaiting && instruction is not Coroutine)
                    {
                        // Already satisfied: the engine still gives up the rest of the frame.
                    }

                    Wait(co, Coroutine.WaitKind.Instruction);
                    co.waitingOn = instruction;
                    return;
                default:
                    // Any other value waits one frame.
                    Wait(co, Coroutine.WaitKind.NextFrame);
                    return;
            }
        }
    }

    private void Wait(Coroutine co, Coroutine.WaitKind kind)
    {
        co.kind = kind;
        co.waitFrame = host.frameCount;
        co.waitingOn = null;
    }
}
