using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Raylib_cs;

namespace Laneweave.Desktop.Audio;

/// <summary>
/// Plays voices on the sound device. A clip's samples are loaded once and shared: a voice played
/// once from the start is an alias of them. A voice that loops or starts part-way streams its clip
/// instead, which loops without a gap and can seek.
/// </summary>
internal sealed class DeviceAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, SharedSound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = [];
    private int nextVoice = 1;

    private DeviceAudioBackend()
    {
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
        if (!sounds.TryGetValue(clip, out var shared))
        {
            var sound = File.Exists(clip.filePath) ? Raylib.LoadSound(clip.filePath) : default;
            if (sound.FrameCount == 0)
            {
                Log.Warning($"Audio: '{clip.name}' cannot be played");
                return 0;
            }

            shared = new SharedSound(sound);
            sounds[clip] = shared;
        }

        shared.Users++;
        var id = nextVoice++;
        voices[id] = new Voice(clip, shared);
        return id;
    }

    public void DestroyVoice(int voice)
    {
        if (!voices.Remove(voice, out var v))
        {
            return;
        }

        v.Release();
        if (--v.Shared.Users == 0)
        {
            Raylib.UnloadSound(v.Shared.Sound);
            sounds.Remove(v.Clip);
        }
    }

    public void Play(int voice, float fromSeconds) => Find(voice)?.Play(fromSeconds);

    public void Stop(int voice) => Find(voice)?.Stop();

    public void Pause(int voice) => Find(voice)?.Pause();

    public void Resume(int voice) => Find(voice)?.Resume();

    public void SetVolume(int voice, float volume) => Find(voice)?.SetVolume(volume);

    public void SetPitch(int voice, float pitch) => Find(voice)?.SetPitch(pitch);

    public void SetLoop(int voice, bool loop) => Find(voice)?.SetLoop(loop);

    public void SetTime(int voice, float seconds) => Find(voice)?.SetTime(seconds);

    public bool IsPlaying(int voice) => Find(voice)?.State == VoiceState.Playing;

    public float GetTime(int voice) => Find(voice)?.Time ?? 0f;

    public void Update(float deltaSeconds)
    {
        foreach (var v in voices.Values)
        {
            v.Update(deltaSeconds);
        }
    }

    public void Dispose()
    {
        foreach (var v in voices.Values)
        {
            v.Release();
        }

        foreach (var shared in sounds.Values)
        {
            Raylib.UnloadSound(shared.Sound);
        }

        voices.Clear();
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private Voice? Find(int voice) => voices.GetValueOrDefault(voice);
}
