using Laneweave.Platform;
using Laneweave.Platform.Input;

/// <summary>
/// Records the driving scene's frames from its first one: each frame's length, what the devices
/// reported and whether a dialog from outside the driving screens covered the run. When the run
/// ends the whole recording so far is saved (again after a continue, to the same file).
/// </summary>
public sealed class ReplayRecorder : Behaviour
{
    private readonly MemoryStream frames = new();
    private readonly InputSnapshot frame = new();
    private readonly InputSnapshot previous = new();
    private BinaryWriter? writer;
    private float previousSeconds;
    private int count;
    private bool covered;
    private RunResult? ended;
    private string? path;

    public ReplayHeader? Header { get; set; }

    /// <summary>The recording as saved last, for the results' REPLAY; null until the run ended.</summary>
    public Replay? Saved { get; private set; }

    /// <summary>The file the recording was saved to, or null until it was.</summary>
    public string? SavedPath { get; private set; }

    /// <summary>The run ended this frame; the recording is saved once the frame is over.</summary>
    public void EndOfRun(RunResult result) => ended = result;

    /// <summary>A dialog from outside the driving screens covers the run this frame.</summary>
    public void Covered() => covered = true;

    // After the frame's updates, when the cover is known: a freeze begins partway through a frame's updates.
    protected override void LateUpdate()
    {
        writer ??= new BinaryWriter(frames);
        World.Current.Input.Capture(frame);
        ReplayFrameCodec.Write(writer, new PlayedFrame(Time.unscaledDeltaTime, Time.deltaTime), covered, frame, previousSeconds, previous);
        previousSeconds = Time.unscaledDeltaTime;
        frame.CopyTo(previous);
        covered = false;
        count++;

        if (ended is not { } result || Header is null || GameMgr.Instance is not { } run)
        {
            return;
        }

        ended = null;
        writer?.Flush();
        var header = Header with
        {
            Result = result,
            Distance = run.distance,
            Coins = run.coins,
            Score = run.score,
            RecordedAt = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(),
        };
        Saved = new Replay(header, count, frames.ToArray());
        var store = ReplayStore.InDataDir();
        path ??= store.NewPath(header.Map, DateTimeOffset.UtcNow);
        if (store.Save(path, Saved))
        {
            SavedPath = path;
            Log.Notice($"Replay saved to {path}");
        }
    }
}
