using System.Collections;

namespace Laneweave.Platform;

/// <summary>Handle of a running timed sequence; yield it from another sequence to wait for its end.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour? host, IEnumerator routine)
    {
        this.host = host;
        this.routine = routine;
    }

    internal Behaviour? host { get; }

    internal IEnumerator routine { get; }

    internal Stack<IEnumerator>? nested;
    internal WaitKind wait;
    internal double resumeAt;
    internal int yieldedFrame;
    internal Coroutine? awaited;
    internal Func<bool>? until;

    public bool isDone { get; internal set; }

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        EndOfFrame,
        Until,
        Other,
    }
}
