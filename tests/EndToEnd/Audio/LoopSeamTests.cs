using System.Buffers.Binary;

namespace Laneweave.EndToEnd.Audio;

/// <summary>The shipped loops, as the game plays them, wrap from their end to their start without a click.</summary>
public sealed class LoopSeamTests
{
    // Either side of the seam, the stretch whose roughest step the seam may match but not pass.
    private const double NearbySeconds = 0.005;

    /// <summary>The samples of a mono 16-bit WAV, -1 to 1, and its rate.</summary>
    private static (double[] Samples, int Rate) ReadWav(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            if (bytes.AsSpan(at, 4).SequenceEqual("data"u8))
            {
                var samples = new double[size / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at + 8 + (2 * i))) / 32768.0;
                }

                return (samples, rate);
            }

            at += 8 + size;
        }

        throw new InvalidDataException($"{path} has no data");
    }

    [Theory]
    [InlineData("BGM0")]
    [InlineData("BGM1")]
    [InlineData("EngineLoop")]
    [InlineData("EngineHigh")]
    [InlineData("MotoLoop")]
    [InlineData("MotoHigh")]
    [InlineData("PoliceSiren")]
    [InlineData("Wind")]
    [InlineData("ClockTicking")]
    [InlineData("MoneyCounter")]
    public void ALoopMeetsItsStartNoMoreSharplyThanItMovesAroundTheSeam(string name)
    {
        var (s, rate) = ReadWav(Path.Combine(AppContext.BaseDirectory, "assets", "Sounds", name + ".wav"));
        var nearby = (int)(rate * NearbySeconds);
        Assert.True(s.Length > 4 * nearby, $"{name} is too short to loop");

        var roughest = 0.0;
        for (var i = 1; i < nearby; i++)
        {
            roughest = Math.Max(roughest, Math.Max(Math.Abs(s[i] - s[i - 1]), Math.Abs(s[^i] - s[^(i + 1)])));
        }

        var seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= roughest, $"{name}: the seam jumps {seam:0.000}, the sound around it at most {roughest:0.000}");
    }
}
