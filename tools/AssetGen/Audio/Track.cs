namespace Laneweave.AssetGen.Audio;

/// <summary>A mono mix buffer: sounds are added at times, then the whole is levelled or folded into a loop.</summary>
internal sealed class Track(int sampleRate, double seconds)
{
    public int SampleRate { get; } = sampleRate;

    public double[] Samples { get; } = new double[(int)Math.Round(sampleRate * seconds)];

    public int Length => Samples.Length;

    public void Add(double[] sound, double atSeconds, double gain = 1)
    {
        int start = (int)Math.Round(atSeconds * SampleRate);
        for (int i = 0; i < sound.Length && start + i < Samples.Length; i++)
        {
            if (start + i >= 0)
            {
                Samples[start + i] += sound[i] * gain;
            }
        }
    }

    /// <summary>Adds wrapping around the end, so a sound that starts near the end of a loop rings on at its start.</summary>
    public void AddLooped(double[] sound, double atSeconds, double gain = 1)
    {
        int start = (int)Math.Round(atSeconds * SampleRate);
        for (int i = 0; i < sound.Length; i++)
        {
            int n = ((start + i) % Samples.Length + Samples.Length) % Samples.Length;
            Samples[n] += sound[i] * gain;
        }
    }

    /// <summary>Echo that wraps around the loop, so its tail is heard at the loop's start too.</summary>
    public void LoopedEcho(double delaySeconds, double feedback, double wet)
    {
        int d = (int)Math.Round(delaySeconds * SampleRate);
        var echo = new double[Samples.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < Samples.Length; i++)
            {
                int j = ((i - d) % Samples.Length + Samples.Length) % Samples.Length;
                echo[i] = (Samples[j] + echo[j]) * feedback;
            }
        }
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] += echo[i] * wet;
        }
    }

    /// <summary>Scales so that the loudest sample reaches <paramref name="peak"/>, after a gentle saturation.</summary>
    public double[] Master(double peak = 0.89, double drive = 1.0)
    {
        var output = new double[Samples.Length];
        double max = 1e-9;
        for (int i = 0; i < Samples.Length; i++)
        {
            output[i] = drive > 1 ? Math.Tanh(Samples[i] * drive) : Samples[i];
            max = Math.Max(max, Math.Abs(output[i]));
        }
        for (int i = 0; i < output.Length; i++)
        {
            output[i] *= peak / max;
        }
        return output;
    }

    /// <summary>Takes out any constant offset, which would only waste headroom.</summary>
    public void RemoveOffset()
    {
        double mean = Samples.Average();
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] -= mean;
        }
    }

    /// <summary>Fades the last milliseconds to silence so a one-shot never ends on a click.</summary>
    public void FadeOut(double seconds)
    {
        int n = Math.Min(Samples.Length, (int)(seconds * SampleRate));
        for (int i = 0; i < n; i++)
        {
            Samples[Samples.Length - 1 - i] *= i / (double)n;
        }
    }
}
