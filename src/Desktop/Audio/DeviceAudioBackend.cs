using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Raylib_cs;

namespace Laneweave.Desktop.Audio;

/// <summary>
/// Plays voices on the sound device without the game thread ever waiting for it: calls are queued for
/// the <see cref="AudioWorker"/>, and queries answer from each voice's <see cref="VoiceStatus"/>. A
/// clip's samples are loaded once and shared: a voice played once from the start is an alias of them.
/// A voice that loops or starts part-way streams its clip instead, which loops without a gap and can seek.
/// </summary>
internal sealed class DeviceAudioBackend : IAudioBackend, IDisposable
{
    private readonly AudioCommandQueue commands = new();
    private readonly Dictionary<int, VoiceStatus> voices = [];
    private readonly HashSet<AudioClip> found = new(ReferenceEqualityComparer.Instance);
    private readonly AudioWorker worker;
    private int nextVoice = 1;
    private bool closed;

    private DeviceAudioBackend()
    {
        worker = new AudioWorker(commands);
    }

    /// <summary>Opens the default device; null (with one log line) when there is none.</summary>
    public static DeviceAudioBackend? Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("Audio: no device, running silently");
            return null;
        }

        return new DeviceAudioBackend();
    }

    public int CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!found.Contains(clip))
        {
            if (!File.Exists(clip.filePath))
            {
                Log.Warning($"Audio: '{clip.name}' cannot be played");
                return 0;
            }

            found.Add(clip);
        }

        var id = nextVoice++;
        var status = new VoiceStatus(clip.length);
        voices[id] = status;
        commands.Post(new AudioCommand(AudioCommandKind.Create, id, Clip: clip, Status: status));
        return id;
    }

    public void DestroyVoice(int voice)
    {
        if (voices.Remove(voice))
        {
            commands.Post(new AudioCommand(AudioCommandKind.Destroy, voice));
        }
    }

    public void Play(int voice, float fromSeconds)
    {
        if (Find(voice) is { } status)
        {
            status.Play(fromSeconds);
            commands.Post(new AudioCommand(AudioCommandKind.Play, voice, fromSeconds, status.PlaySerial, status.TimeEpoch));
        }
    }

    public void Stop(int voice)
    {
        if (Find(voice) is { } status)
        {
            status.Stop();
            commands.Post(new AudioCommand(AudioCommandKind.Stop, voice, Epoch: status.TimeEpoch));
        }
    }

    public void Pause(int voice)
    {
        if (Find(voice)?.Pause() == true)
        {
            commands.Post(new AudioCommand(AudioCommandKind.Pause, voice));
        }
    }

    public void Resume(int voice)
    {
        if (Find(voice)?.Resume() == true)
        {
            commands.Post(new AudioCommand(AudioCommandKind.Resume, voice));
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.ContainsKey(voice))
        {
            commands.PostMix(AudioCommandKind.Volume, voice, volume);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.ContainsKey(voice))
        {
            commands.PostMix(AudioCommandKind.Pitch, voice, pitch);
        }
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.ContainsKey(voice))
        {
            commands.Post(new AudioCommand(AudioCommandKind.Loop, voice, Flag: loop));
        }
    }

    public void SetTime(int voice, float seconds)
    {
        if (Find(voice) is { } status)
        {
            status.SetTime(seconds);
            commands.Post(new AudioCommand(AudioCommandKind.Seek, voice, seconds, Epoch: status.TimeEpoch));
        }
    }

    public bool IsPlaying(int voice) => Find(voice)?.State == VoiceState.Playing;

    public float GetTime(int voice) => Find(voice)?.Time ?? 0f;

    /// <summary>Nothing to do: the worker keeps its own beat.</summary>
    public void Update(float deltaSeconds)
    {
    }

    /// <summary>Stops the worker, which frees every sound and closes the device.</summary>
    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        worker.Dispose();
        voices.Clear();
    }

    private VoiceStatus? Find(int voice) => voices.GetValueOrDefault(voice);
}
