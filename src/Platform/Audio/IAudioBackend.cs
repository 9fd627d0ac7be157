namespace Laneweave.Platform.Audio;

/// <summary>
/// What plays sound: the window host's device, or <see cref="SilentAudioBackend"/>. A voice is one
/// playing instance of a clip; one clip may have many voices at once, so a backend should share the
/// clip's data among them. Volumes arrive already mixed (mute, source volume, master volume, distance)
/// in 0 to 1. All calls come from the game thread.
/// </summary>
public interface IAudioBackend
{
    /// <summary>A new, stopped voice for the clip, or 0 when the clip can't be played.</summary>
    int CreateVoice(AudioClip clip);

    void DestroyVoice(int voice);

    /// <summary>Starts the voice from <paramref name="fromSeconds"/> into the clip.</summary>
    void Play(int voice, float fromSeconds);

    /// <summary>Stops and rewinds the voice; it can be played again.</summary>
    void Stop(int voice);

    /// <summary>Holds the voice where it is.</summary>
    void Pause(int voice);

    /// <summary>Continues a paused voice; does nothing to a stopped or finished one.</summary>
    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    void SetTime(int voice, float seconds);

    /// <summary>True while the voice plays (not when paused, stopped or finished).</summary>
    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip.</summary>
    float GetTime(int voice);

    /// <summary>Called once a frame with the real time that passed.</summary>
    void Update(float deltaSeconds);
}
