namespace Laneweave.Desktop.Hosting;

/// <summary>Decides, frame by frame, which screenshots of a plan are due; each is taken once.</summary>
public sealed class ScreenshotSchedule
{
    private readonly List<ScreenshotMoment> pending;
    private readonly List<string> due = [];

    public ScreenshotSchedule(ScreenshotPlan plan) => pending = [.. plan.Moments];

    public bool HasPending => pending.Count > 0;

    /// <summary>True once a pending plot screenshot wants the results' run plot open: after the results' own screenshots.</summary>
    public bool WantsPlot(double? secondsSinceResults) =>
        secondsSinceResults >= ScreenshotMoment.PlotOpenSeconds && Pending(ScreenshotMoment.Kind.Plot) && !Pending(ScreenshotMoment.Kind.Results);

    /// <summary>
    /// The files to save this frame: frame <paramref name="frame"/> (from 1), game time
    /// <paramref name="gameSeconds"/>, and real seconds since the results appeared (null while they have not).
    /// The same list comes back each call, refilled, so a frame with nothing due allocates nothing.
    /// </summary>
    public List<string> Due(int frame, double gameSeconds, double? secondsSinceResults)
    {
        due.Clear();
        var resultsPending = Pending(ScreenshotMoment.Kind.Results);
        for (var i = 0; i < pending.Count; i++)
        {
            var m = pending[i];
            var now = m.When switch
            {
                ScreenshotMoment.Kind.Frame => frame >= (int)m.Value,
                ScreenshotMoment.Kind.Seconds => gameSeconds >= m.Value,
                ScreenshotMoment.Kind.Plot => secondsSinceResults >= ScreenshotMoment.PlotShotSeconds && !resultsPending,
                _ => secondsSinceResults >= ScreenshotMoment.ResultsDelaySeconds,
            };
            if (now)
            {
                due.Add(m.Path);
                pending.RemoveAt(i--);
            }
        }

        return due;
    }

    // A loop, not a predicate: the lambda would capture the kind and allocate on every frame.
    private bool Pending(ScreenshotMoment.Kind kind)
    {
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].When == kind)
            {
                return true;
            }
        }

        return false;
    }
}
