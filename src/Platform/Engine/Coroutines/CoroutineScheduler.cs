/*
 * Drives enumerators step by step, turning each yielded object into a wait that is checked on
 * later passes. Start runs a sequence up to its first wait; ResumeFrame and ResumeEndOfFrame then
 * pick those that may go on, and Advance with SetWait takes them to their next wait, their end or
 * an exception. Stopping only sets isDone, so it can be done from inside a running sequence.
 * Compact and Clear shrink the list and must stay outside the two resume walks, which index up to
 * a count taken beforehand.
 */
using System.Collections;

namespace Laneweave.Platform;

/// <summary>Runs the timed sequences of one world; see <see cref="Behaviour.StartCoroutine"/>.</summary>
internal sealed class CoroutineScheduler
{
    private static readonly Predicate<Coroutine> IsDone = c => c.isDone;

    private readonly World world;
    private readonly List<Coroutine> running = new(64);

    public CoroutineScheduler(World world) => this.world = world;

    public int Count => running.Count;

    /// <summary>
    /// The first part of the routine has already run when this returns, so the handle may be done
    /// by then. A refused start also gives a done handle, and a sequence that yields it goes
    /// straight on.
    /// </summary>
    public Coroutine Start(Behaviour host, IEnumerator routine)
    {
        var coroutine = new Coroutine(host, routine);
        if (host.isDestroyed || !host.gameObject.activeInHierarchy || host.gameObject.isAsset)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{host.name}' is inactive");
            coroutine.isDone = true;
            return coroutine;
        }

        // Listed before its first step, so that a StopAll made within that step finds it.
        running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine? coroutine)
    {
        if (coroutine is not null)
        {
            coroutine.isDone = true;
        }
    }

    public void StopAll(Behaviour host)
    {
        foreach (var c in running)
        {
            if (ReferenceEquals(c.host, host))
            {
                c.isDone = true;
            }
        }
    }

    /// <summary>Ends every sequence hosted by scripts on this object (deactivated or destroyed).</summary>
    public void StopAllOn(GameObject go)
    {
        foreach (var c in running)
        {
            if (c.host is { } h && ReferenceEquals(h.gameObject, go))
            {
                c.isDone = true;
            }
        }
    }

    /// <summary>Resumes sequences whose wait is over; those started or yielded this frame wait for the next.</summary>
    public void ResumeFrame()
    {
        // A resumed sequence may start others, which are appended during the walk; they have
        // already run to their first wait, so the count taken here leaves them out.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            // Live comes first so that a destroyed host's wait condition is not called. A sequence
            // that yielded in frame 10 is looked at from frame 11 on, even when its wait was zero
            // seconds.
            if (Live(c) && c.yieldedFrame < world.Time.frameCount && Ready(c))
            {
                Advance(c);
            }
        }
    }

    public void ResumeEndOfFrame()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            // The yielding frame is not compared here: a sequence that asks for the end of the
            // frame during frame 10 goes on at the end of frame 10.
            if (Live(c) && c.wait == Coroutine.WaitKind.EndOfFrame)
            {
                Advance(c);
            }
        }
    }

    public void Compact() => running.RemoveAll(IsDone);

    public void Clear()
    {
        // Handles outlive the list, so they are marked done for whoever still holds or awaits
        // them.
        foreach (var c in running)
        {
            c.isDone = true;
        }

        running.Clear();
    }

    /// <summary>False once done; a sequence started by a dying host (in its OnDisable or OnDestroy) ends here.</summary>
    private static bool Live(Coroutine c)
    {
        if (c.host is { isDestroyed: true })
        {
            c.isDone = true;
        }

        return !c.isDone;
    }

    /// <summary>
    /// EndOfFrame is false because only ResumeEndOfFrame may continue such a wait; NextFrame falls
    /// to the default, as ResumeFrame's frame check has already done the waiting.
    /// </summary>
    private bool Ready(Coroutine c) => c.wait switch
    {
        Coroutine.WaitKind.ScaledTime => world.Time.time >= c.resumeAt,
        Coroutine.WaitKind.RealTime => world.Time.realtimeSinceStartup >= c.resumeAt,
        Coroutine.WaitKind.EndOfFrame => false,
        Coroutine.WaitKind.Until => SafeCondition(c),
        Coroutine.WaitKind.Other => c.awaited is null || c.awaited.isDone,
        _ => true,
    };

    private static bool SafeCondition(Coroutine c)
    {
        try
        {
            return c.until is null || c.until();
        }
        catch (Exception e)
        {
            // A throwing condition ends its own sequence, and the walk goes on with the others.
            Log.Error($"Exception in a wait condition of {c.host?.name}: {e}");
            c.isDone = true;
            return false;
        }
    }

    private void Advance(Coroutine c)
    {
        while (!c.isDone)
        {
            // The innermost nested enumerator runs first. Yielding one pushes it and loops, so its
            // first step runs in the same frame; when it ends it is popped and its parent
            // continues, also without a frame's wait.
            var current = c.nested is { Count: > 0 } ? c.nested.Peek() : c.routine;
            bool moved;
            try
            {
                moved = current.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Exception in a timed sequence of {c.host?.name}: {e}");
                c.isDone = true;
                return;
            }

            // The step itself may have stopped this sequence, in which case what it yielded is
            // dropped.
            if (c.isDone)
            {
                return;
            }

            if (!moved)
            {
                if (c.nested is { Count: > 0 })
                {
                    c.nested.Pop();
                    continue;
                }

                c.isDone = true;
                return;
            }

            if (SetWait(c, current.Current))
            {
                c.yieldedFrame = world.Time.frameCount;
                return;
            }
        }
    }

    /// <summary>Records what the sequence waits for; false when it goes on at once (a nested sequence).</summary>
    private bool SetWait(Coroutine c, object? yielded)
    {
        switch (yielded)
        {
            case null:
                c.wait = Coroutine.WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                c.wait = Coroutine.WaitKind.ScaledTime;
                // Yielded at time 5 with 2 seconds, it resumes on the first frame whose time is 7
                // or more.
                c.resumeAt = world.Time.time + w.seconds;
                return true;
            case WaitForSecondsRealtime r:
                c.wait = Coroutine.WaitKind.RealTime;
                c.resumeAt = world.Time.realtimeSinceStartup + r.seconds;
                return true;
            case WaitForEndOfFrame:
                c.wait = Coroutine.WaitKind.EndOfFrame;
                return true;
            case WaitUntil u:
                c.wait = Coroutine.WaitKind.Until;
                c.until = u.condition;
                return true;
            case Coroutine other:
                if (other.isDone)
                {
                    return false;
                }

                c.wait = Coroutine.WaitKind.Other;
                // If the awaited sequence ends earlier in a later frame's walk, this one can go on
                // in that walk; if it stands further down the list, this one waits for the next.
                c.awaited = other;
                return true;
            case IEnumerator inner:
                (c.nested ??= new Stack<IEnumerator>()).Push(inner);
                return false;
            default:
                c.wait = Coroutine.WaitKind.NextFrame;
                return true;
        }
    }
}
