/*
 * Checks that an audio clip takes its format and length from a WAV file, and how missing or
 * unusable files are treated. The files are built byte by byte by the Wav helper and written to a
 * temporary folder. xUnit creates a new instance for each test case, so cases do not share that
 * folder, and Dispose deletes it.
 */
using Laneweave.Platform.Audio;

namespace Laneweave.Platform.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("laneweave-audio-").FullName;

    public void Dispose()
    {
        // One test points AppPaths.AssetsDir at the temporary folder; the process-wide state is
        // reset before that folder disappears.
        ProcessState.ResetAll();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Samples are data bytes divided by channels times bytes per sample: 88200 / 4 = 22050, which
    /// is one second at 22050 Hz. Where the header declares 16000 bytes but 8000 exist, the bytes
    /// present count: 4000 samples, half a second.
    /// </summary>
    [Theory]
    // channels, rate, bits, declared data bytes, written data bytes, extra chunk before data
    [InlineData(2, 22050, 16, 88200, 88200, false, 1f, 22050)]
    [InlineData(1, 8000, 8, 4000, 4000, true, 0.5f, 4000)]
    [InlineData(1, 8000, 16, 16000, 8000, false, 0.5f, 4000)]
    public void LengthAndFormatComeFromTheWavHeader(int channels, int rate, int bits, int declared, int written, bool extraChunk, float length, int samples)
    {
        var path = Path.Combine(folder, "tone.wav");
        File.WriteAllBytes(path, Wav(channels, rate, bits, declared, written, extraChunk));

        var clip = AudioClip.FromFile(path)!;

        Assert.Equal("tone", clip.name);
        Assert.Equal(path, clip.filePath);
        Assert.Equal(channels, clip.channels);
        Assert.Equal(rate, clip.frequency);
        Assert.Equal(samples, clip.samples);
        Assert.Equal(length, clip.length, 4);
    }

    /// <summary>
    /// The case spelled in letters has a data chunk but no fmt chunk before it. A file that exists
    /// still yields a clip, with zeros for what could not be read; a missing file yields null.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 255, 255, 255, 255, (byte)'W', (byte)'A', (byte)'V', (byte)'E', (byte)'d', (byte)'a', (byte)'t', (byte)'a', 8, 0, 0, 0 })]
    [InlineData(new byte[] { 0x4F, 0x67, 0x67, 0x53, 0, 2, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void AFileWithoutAUsableHeaderGivesAClipOfUnknownLength(byte[] bytes)
    {
        var path = Path.Combine(folder, "odd.wav");
        File.WriteAllBytes(path, bytes);

        var clip = AudioClip.FromFile(path)!;

        Assert.Equal(0f, clip.length);
        Assert.Equal(0, clip.frequency);
    }

    [Fact]
    public void AMissingFileGivesNoClip() => Assert.Null(AudioClip.FromFile(Path.Combine(folder, "none.wav")));

    [Fact]
    public void ClipsLoadByResourcePathOnce()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Sounds"));
        File.WriteAllBytes(Path.Combine(folder, "Sounds", "click.wav"), Wav(1, 8000, 16, 1600, 1600, false));
        AppPaths.AssetsDir = folder;
        // Emptied so that the lookup goes to the new folder and not to an earlier result.
        Resources.ClearCache();

        var clip = AudioClip.Load("Sounds/click");

        Assert.NotNull(clip);
        Assert.Equal(0.1f, clip.length, 4);
        // With or without the extension, the path must lead to the same cached instance.
        Assert.Same(clip, AudioClip.Load("Sounds/click.wav"));
        Assert.Null(AudioClip.Load("Sounds/none"));
    }

    /// <summary>
    /// The declared and written sizes are separate so that a truncated file can be made.
    /// </summary>
    private static byte[] Wav(int channels, int rate, int bits, int declared, int written, bool extraChunk)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        var blockAlign = channels * bits / 8;
        w.Write("RIFF"u8);
        // The RIFF size is left at 0, so the reader has to manage without it.
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)bits);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            // An odd-sized chunk is padded to an even length: three bytes are declared and four
            // written. A reader that skips only the declared size misses the data chunk.
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }

        w.Write("data"u8);
        w.Write(declared);
        w.Write(new byte[written]);
        w.Flush();
        return stream.ToArray();
    }
}
