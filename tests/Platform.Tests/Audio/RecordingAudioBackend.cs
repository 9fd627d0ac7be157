/*
 * Wraps the silent backend so that tests can read the volumes and pitches that audio sources send.
 * Playback calls go straight to the inner backend, which keeps voices and their time, while the
 * dictionaries hold the last values by voice number until the voice is destroyed.
 */
using Laneweave.Platform.Audio;

namespace Laneweave.Platform.Tests.Audio;

/// <summary>The silent backend, remembering the last volume and pitch each voice was given.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public readonly SilentAudioBackend inner = new();
    public readonly Dictionary<int, float> volumes = [];
    public readonly Dictionary<int, float> pitches = [];

    public int CreateVoice(AudioClip clip) => inner.CreateVoice(clip);

    /// <summary>
    /// Forgets the recorded values too, so that OnlyVolume sees living voices only.
    /// </summary>
    public void DestroyVoice(int voice)
    {
        volumes.Remove(voice);
        pitches.Remove(voice);
        inner.DestroyVoice(voice);
    }

    public void Play(int voice, float fromSeconds) => inner.Play(voice, fromSeconds);

    public void Stop(int voice) => inner.Stop(voice);

    public void Pause(int voice) => inner.Pause(voice);

    public void Resume(int voice) => inner.Resume(voice);

    /// <summary>
    /// Recorded but not passed on, unlike the pitch, which the inner backend receives as well.
    /// </summary>
    public void SetVolume(int voice, float volume) => volumes[voice] = volume;

    public void SetPitch(int voice, float pitch)
    {
        pitches[voice] = pitch;
        inner.SetPitch(voice, pitch);
    }

    public void SetLoop(int voice, bool loop) => inner.SetLoop(voice, loop);

    public void SetTime(int voice, float seconds) => inner.SetTime(voice, seconds);

    public bool IsPlaying(int voice) => inner.IsPlaying(voice);

    public float GetTime(int voice) => inner.GetTime(voice);

    public void Update(float deltaSeconds) => inner.Update(deltaSeconds);

    /// <summary>
    /// Fails the test unless exactly one living voice has been given a volume, so it suits tests
    /// with a single playing source.
    /// </summary>
    public float OnlyVolume() => Assert.Single(volumes).Value;
}
