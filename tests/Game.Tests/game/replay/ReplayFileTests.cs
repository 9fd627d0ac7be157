/*
 * Encodes small made-up replays from Sample, alters their bytes, and checks what ReplayStore.Load
 * and ReplayFormat.TryDecode accept or answer. The helpers rely on the encoded layout: a two-byte
 * little-endian version at offset 4, and in the last four bytes a CRC-32 of what lies between the
 * first four bytes and itself. Flip and Versioned change the array they are given and return it.
 * The pruning test saves through ReplayStore into a temporary folder, which Dispose deletes after
 * each test.
 */
using System.Buffers.Binary;

/// <summary>Replay files are refused with a clear reason when they are not whole replays of this version, and pruned to the latest and each map's best.</summary>
public sealed class ReplayFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("laneweave-replays-").FullName;

    /// <summary>
    /// Names the ways the first test spoils an encoded replay; its switch turns each into bytes,
    /// with Empty falling to the default arm.
    /// </summary>
    public enum Damage
    {
        CutShort,
        FlippedByte,
        Foreign,
        NewerVersion,
        Empty,
    }

    /// <summary>
    /// The reasons also fix the order of the checks. The newer version is stamped without renewing
    /// the checksum, yet the version is what gets reported, so it must be looked at before the
    /// checksum. In the same way a file short of 7 bytes is called cut short, not damaged, and an
    /// empty one is not a replay file at all.
    /// </summary>
    [Theory]
    [InlineData(Damage.CutShort, "it is cut short")]
    [InlineData(Damage.FlippedByte, "it is damaged (its checksum does not match)")]
    [InlineData(Damage.Foreign, "it is not a replay file")]
    [InlineData(Damage.NewerVersion, "it was written by a newer game (replay version 3; this one reads up to 2)")]
    [InlineData(Damage.Empty, "it is not a replay file")]
    public void ADamagedReplayFileIsRefusedWithWhatIsWrong(Damage damage, string reason)
    {
        var bytes = ReplayFormat.Encode(Sample(map: 3, score: 40, frames: 50));
        bytes = damage switch
        {
            Damage.CutShort => bytes[..^7],
            Damage.FlippedByte => Flip(bytes, bytes.Length / 2),
            Damage.Foreign => "PK\u0003\u0004 a zip file"u8.ToArray(),
            Damage.NewerVersion => Versioned(bytes, 3),
            _ => [],
        };
        var path = Path.Combine(folder, "run.replay");
        File.WriteAllBytes(path, bytes);

        Assert.Null(ReplayStore.Load(path, out var error));
        Assert.Equal($"replay '{path}' cannot be played: {reason}", error);
    }

    [Fact]
    public void AMissingReplayFileIsRefusedByName()
    {
        var path = Path.Combine(folder, "gone.replay");

        Assert.Null(ReplayStore.Load(path, out var error));
        Assert.Equal($"replay '{path}' cannot be played: there is no such file", error);
    }

    /// <summary>
    /// Frames are compared by their times, cover flag, pointer and number of keys held. Sample
    /// presses a single key, so that number is 0 or 1.
    /// </summary>
    [Fact]
    public void AReplayReadsBackFrameForFrame()
    {
        var replay = Sample(map: 7, score: 12, frames: 300);

        Assert.True(ReplayFormat.TryDecode(ReplayFormat.Encode(replay), out var read, out var error), error);
        Assert.Equal(replay.Header, read!.Header);
        Assert.Equal(
            replay.Read().Select(f => (f.Time, f.Covered, f.Input.Pointer, f.Input.Keys.Count(k => k))).ToList(),
            read.Read().Select(f => (f.Time, f.Covered, f.Input.Pointer, f.Input.Keys.Count(k => k))).ToList());
        Assert.True(read.NotesCover);
    }

    /// <summary>Files from before the frames noted the dialogs over the run play as they did then.</summary>
    [Fact]
    public void AVersionOneReplayIsStillReadAndNotesNoCover()
    {
        // The frames are made without cover flags before the version is stamped down to 1.
        var bytes = Versioned(ReplayFormat.Encode(Sample(map: 4, score: 9, frames: 40, covers: false)), 1);
        // The version lies inside the checked range, so the checksum must be renewed or the file
        // would be refused as damaged. The range starts at 4 and ends 4 bytes before the end,
        // where the checksum itself sits.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4), Crc32.Of(bytes.AsSpan(4, bytes.Length - 8)));

        Assert.True(ReplayFormat.TryDecode(bytes, out var read, out var error), error);
        Assert.False(read!.NotesCover);
        Assert.Equal(40, read.Read().Count());
    }

    /// <summary>
    /// Saves 27 replays. The 25 later ones lie a minute apart, so the latest twenty run from 12:06
    /// to 12:25. Map 1's 900 from 12:00 stays as its best, which makes 21, and map 2's quit run
    /// goes.
    /// </summary>
    [Fact]
    public void SavingKeepsTheLatestTwentyAndTheBestEndedRunOfEachMap()
    {
        var store = new ReplayStore(folder);
        var start = new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);
        // Map 1's best is old; map 2's only run is old but was quit, so it is not a best.
        store.Save(store.NewPath(1, start), Sample(map: 1, score: 900, frames: 3));
        store.Save(store.NewPath(2, start.AddSeconds(1)), Sample(map: 2, score: 5, frames: 3, result: RunResult.Quit));
        for (var i = 0; i < 25; i++)
        {
            store.Save(store.NewPath(1, start.AddMinutes(i + 1)), Sample(map: 1, score: i, frames: 3));
        }

        // Names begin with a fixed-width date and time, so ordinal order is also order of age.
        var kept = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(21, kept.Count);
        Assert.Equal("20260501-120000-000-map1.replay", kept[0]);
        Assert.Equal("20260501-120600-000-map1.replay", kept[1]);
        Assert.DoesNotContain(kept, name => name!.EndsWith("map2.replay", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Builds a replay whose frames vary in a fixed pattern: the key, pointer, length and cover
    /// flag change on different cycles, and the second time is 0 on every fifth frame. The same
    /// arguments give the same frames again.
    /// </summary>
    private static Replay Sample(int map, int score, int frames, RunResult result = RunResult.Win, bool covers = true)
    {
        using var bytes = new MemoryStream();
        using (var w = new BinaryWriter(bytes, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            // Each frame is written against the one before it, and the first against an empty
            // snapshot and zero seconds.
            var previous = new Laneweave.Platform.Input.InputSnapshot();
            var frame = new Laneweave.Platform.Input.InputSnapshot();
            var previousSeconds = 0f;
            for (var i = 0; i < frames; i++)
            {
                frame.Keys[(int)Laneweave.Platform.Input.KeyCode.UpArrow] = i % 7 < 4;
                frame.Pointer = new System.Numerics.Vector2(i % 13, 720 - i);
                var seconds = i % 3 == 0 ? 1f / 60f : 1f / 30f;
                ReplayFrameCodec.Write(w, new Laneweave.Platform.Input.PlayedFrame(seconds, i % 5 == 0 ? 0f : seconds), covers && i % 7 == 0, frame, previousSeconds, previous);
                // The same frame object is changed in the next round, so its contents are copied;
                // keeping a reference would make each frame look equal to its predecessor.
                frame.CopyTo(previous);
                previousSeconds = seconds;
            }
        }

        var header = new ReplayHeader(11, 42, new Laneweave.Platform.Timeline(63.25, 63.24, 0.004), map, 2, 0xFF8800FFu, 1, 0, 1280, 720, true) { Result = result, Distance = 700f, Coins = 30, Score = score, RecordedAt = 5 };
        return new Replay(header, frames, bytes.ToArray());
    }

    /// <summary>
    /// Turns over a single bit, in place.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        bytes[at] ^= 0x40;
        return bytes;
    }

    /// <summary>
    /// Leaves the checksum as it was, so a caller that wants the file accepted must renew it.
    /// </summary>
    private static byte[] Versioned(byte[] bytes, ushort version)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), version);
        return bytes;
    }
}
