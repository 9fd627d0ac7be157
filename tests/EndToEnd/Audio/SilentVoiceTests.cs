/*
 * Checks that a Voice switched to silent mode by GoSilent keeps time from its Update calls alone.
 * VoiceStatus is the side the game reads, and Voice moves its time and state along. Each test
 * starts a play on the status first and then on the voice, runs the clock in small ticks, and
 * reads the result from the status.
 */
using Laneweave.Desktop.Audio;
using Laneweave.Platform.Audio;

namespace Laneweave.EndToEnd.Audio;

/// <summary>A voice whose device was given up plays on by the clock: it must still end, so the game waiting on it goes on.</summary>
public sealed class SilentVoiceTests : IDisposable
{
    private const float Tick = 0.004f;
    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own folder, deleted by
    /// Dispose.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("laneweave-voice-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>A one-second clip: a WAV header and 8,000 silent mono samples.</summary>
    private AudioClip OneSecondClip()
    {
        var path = Path.Combine(dir, "second.wav");
        const int rate = 8000;
        const int bytes = rate * 2;
        // The block closes the file before the clip is loaded from it.
        using (var writer = new BinaryWriter(File.Create(path)))
        {
            writer.Write("RIFF"u8);
            // A RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk
            // and 8 for the data header make 36, plus the samples.
            writer.Write(36 + bytes);
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(rate);
            writer.Write(rate * 2);
            writer.Write((short)2);
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(bytes);
            writer.Write(new byte[bytes]);
        }

        return AudioClip.FromFile(path)!;
    }

    /// <summary>
    /// Advances the voice in 4 ms steps, which may overshoot the requested time by about one tick.
    /// </summary>
    private static void Run(Voice voice, float seconds)
    {
        for (var t = 0f; t < seconds; t += Tick)
        {
            voice.Update(Tick);
        }
    }

    /// <summary>
    /// Each case brackets the expected end: one second at pitch 2 lasts 0.5 s, so it plays at 0.4
    /// and has ended by 0.6; starting at 0.75 leaves 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.9f, 1.1f)]
    [InlineData(2f, 0f, 0.4f, 0.6f)]
    [InlineData(1f, 0.75f, 0.2f, 0.3f)]
    public void APlayEndsAfterWhatIsLeftOfTheClipAtItsPitch(float pitch, float from, float stillPlayingAt, float endedBy)
    {
        var status = new VoiceStatus(1f);
        var voice = new Voice(OneSecondClip(), null, status);
        voice.GoSilent();
        voice.SetPitch(pitch);

        status.Play(from);
        // The serial and epoch are read after status.Play, so that the voice carries those of this
        // play and not of the state before it.
        voice.Play(from, status.PlaySerial, status.TimeEpoch);
        Run(voice, stillPlayingAt);
        Assert.Equal(VoiceState.Playing, status.State);
        // Clip time runs at the pitch: 0.4 s at pitch 2 is position 0.8. The margin covers the
        // tick size.
        Assert.InRange(status.Time, from + (stillPlayingAt * pitch) - 0.02f, from + (stillPlayingAt * pitch) + 0.02f);

        Run(voice, endedBy - stillPlayingAt);
        Assert.Equal(VoiceState.Stopped, status.State);
        Assert.Equal(0f, status.Time);
    }

    [Fact]
    public void ALoopingVoiceWrapsAroundAndPausesWhereItIs()
    {
        var status = new VoiceStatus(1f);
        var voice = new Voice(OneSecondClip(), null, status);
        voice.GoSilent();
        voice.SetLoop(true);
        status.Play(0f);
        voice.Play(0f, status.PlaySerial, status.TimeEpoch);

        Run(voice, 2.5f);
        Assert.Equal(VoiceState.Playing, status.State);
        // After 2.5 s a one-second loop is in its third pass, near 0.5.
        Assert.InRange(status.Time, 0.45f, 0.55f);

        Assert.True(status.Pause());
        voice.Pause();
        var held = status.Time;
        Run(voice, 1f);
        // A further second of updates must not move a paused voice, so the times have to match
        // exactly.
        Assert.Equal(held, status.Time);
    }
}
