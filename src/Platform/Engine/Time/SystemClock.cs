/*
 * Counts seconds from its creation, unaffected by changes to wall-clock time.
 */
using System.Diagnostics;

namespace Laneweave.Platform;

public sealed class SystemClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Now => watch.Elapsed.TotalSeconds;
}
