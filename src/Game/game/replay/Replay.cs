using Laneweave.Platform.Input;

/// <summary>
/// A recorded run: where it started and its frames, encoded as <see cref="ReplayFrameCodec"/> writes them.
/// Recordings older than the cover note (<paramref name="notesCover"/> false) say nothing of the dialogs that held the run.
/// </summary>
public sealed class Replay(ReplayHeader header, int frameCount, byte[] frames, bool notesCover = true)
{
    public ReplayHeader Header { get; } = header;

    public int FrameCount { get; } = frameCount;

    /// <summary>The encoded frames.</summary>
    public byte[] Frames { get; } = frames;

    /// <summary>Each frame says whether a dialog from outside the driving screens covered the run.</summary>
    public bool NotesCover { get; } = notesCover;

    /// <summary>Each frame's length, cover and devices in turn; the snapshot is reused, so copy what is kept.</summary>
    public IEnumerable<(PlayedFrame Time, bool Covered, InputSnapshot Input)> Read()
    {
        using var reader = new BinaryReader(new MemoryStream(Frames, writable: false));
        var seconds = 0f;
        var frame = new InputSnapshot();
        for (var i = 0; i < FrameCount; i++)
        {
            if (!ReplayFrameCodec.TryRead(reader, ref seconds, out var scaled, out var covered, frame))
            {
                throw new InvalidDataException($"frame {i} of the replay is not readable");
            }

            yield return (new PlayedFrame(seconds, scaled), covered, frame);
        }
    }
}
