namespace Laneweave.Platform.Audio;

/// <summary>
/// A sound file that sources play. Format and length are read from a WAV file's header; other files
/// (that a backend may still play) report a length of 0 and no format.
/// </summary>
public sealed class AudioClip
{
    private static readonly Dictionary<string, AudioClip> Loaded = new(StringComparer.Ordinal);

    internal AudioClip(string name, string filePath, float length, int samples = 0, int frequency = 0, int channels = 0)
    {
        this.name = name;
        this.filePath = filePath;
        this.length = length;
        this.samples = samples;
        this.frequency = frequency;
        this.channels = channels;
    }

    public string name { get; }

    /// <summary>The file the backend loads the sound from.</summary>
    public string filePath { get; }

    /// <summary>Duration in seconds at pitch 1; 0 when unknown.</summary>
    public float length { get; }

    /// <summary>Sample frames per channel; 0 when unknown.</summary>
    public int samples { get; }

    /// <summary>Sample rate in hertz; 0 when unknown.</summary>
    public int frequency { get; }

    public int channels { get; }

    /// <summary>
    /// The clip of a sound asset by resource path ("Sounds/click", extension optional), or null when there
    /// is none. The same file always gives the same clip.
    /// </summary>
    public static AudioClip? Load(string path)
    {
        if (Resources.GetFilePath(path) is not { } file)
        {
            return null;
        }

        lock (Loaded)
        {
            if (Loaded.TryGetValue(file, out var known))
            {
                return known;
            }
        }

        var clip = FromFile(file);
        if (clip is not null)
        {
            lock (Loaded)
            {
                Loaded.TryAdd(file, clip);
                return Loaded[file];
            }
        }

        return null;
    }

    /// <summary>The clip of a sound file, or null (with a log line) when the file is missing or unreadable.</summary>
    public static AudioClip? FromFile(string filePath)
    {
        var clipName = Path.GetFileNameWithoutExtension(filePath);
        if (!File.Exists(filePath))
        {
            Log.Warning($"No sound file at '{filePath}'");
            return null;
        }

        try
        {
            using var stream = File.OpenRead(filePath);
            if (WavInfo.Read(stream) is { } wav)
            {
                return new AudioClip(clipName, filePath, wav.Length, wav.Samples, wav.Frequency, wav.Channels);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't read sound file '{filePath}': {e.Message}");
            return null;
        }

        if (filePath.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
        {
            Log.Warning($"Sound file '{filePath}' has no readable WAV header; its length is unknown");
        }

        return new AudioClip(clipName, filePath, 0f);
    }

    public override string ToString() => $"{name} (AudioClip, {length:0.###} s)";
}
