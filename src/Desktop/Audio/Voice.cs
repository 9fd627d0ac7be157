using Laneweave.Platform.Audio;
using Raylib_cs;

namespace Laneweave.Desktop.Audio;

/// <summary>
/// The audio worker's side of one voice: an alias of its clip's shared samples, or a stream of its
/// file. It reports to <see cref="Status"/> when a play ends and where it is. Without samples (the
/// clip could not be decoded) it stays silent and every play ends at once. Once the device is given up
/// (<see cref="GoSilent"/>) it keeps the clip's time by the clock alone, as a voice without a device does.
/// </summary>
internal sealed class Voice(AudioClip clip, SharedSound? shared, VoiceStatus status)
{
    private Sound? alias;
    private Music? stream;
    private VoiceState state;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private float time;
    private int serial;
    private int epoch;
    private bool silent;

    public AudioClip Clip { get; } = clip;

    public SharedSound? Shared { get; } = shared;

    public VoiceStatus Status { get; } = status;

    public void Play(float fromSeconds, int playSerial, int timeEpoch)
    {
        serial = playSerial;
        epoch = timeEpoch;
        if (!Start(Status.ClampTime(fromSeconds)))
        {
            End();
        }
    }

    public void Stop(int timeEpoch)
    {
        epoch = timeEpoch;
        Rewind();
    }

    public void Pause()
    {
        if (state != VoiceState.Playing)
        {
            return;
        }

        if (stream is { } music)
        {
            Raylib.PauseMusicStream(music);
        }
        else if (alias is { } sound)
        {
            Raylib.PauseSound(sound);
        }

        state = VoiceState.Paused;
    }

    public void Resume()
    {
        if (state != VoiceState.Paused)
        {
            return;
        }

        if (stream is { } music)
        {
            Raylib.ResumeMusicStream(music);
        }
        else if (alias is { } sound)
        {
            Raylib.ResumeSound(sound);
        }

        state = VoiceState.Playing;
    }

    public void SetVolume(float value)
    {
        volume = Math.Clamp(value, 0f, 1f);
        if (stream is { } music)
        {
            Raylib.SetMusicVolume(music, volume);
        }

        if (alias is { } sound)
        {
            Raylib.SetSoundVolume(sound, volume);
        }
    }

    public void SetPitch(float value)
    {
        pitch = Math.Clamp(value, 0.05f, 4f);
        if (stream is { } music)
        {
            Raylib.SetMusicPitch(music, pitch);
        }

        if (alias is { } sound)
        {
            Raylib.SetSoundPitch(sound, pitch);
        }
    }

    public void SetLoop(bool value)
    {
        loop = value;
        if (stream is { } music)
        {
            stream = music with { Looping = value };
        }
    }

    public void SetTime(float seconds, int timeEpoch)
    {
        epoch = timeEpoch;
        var at = Status.ClampTime(seconds);
        if (stream is { } music)
        {
            Raylib.SeekMusicStream(music, at);
            time = at;
        }
        else if (state == VoiceState.Playing)
        {
            // A shared-sample voice cannot seek: carry on as a stream from there.
            if (!Start(at))
            {
                End();
            }
        }
        else
        {
            time = at;
        }
    }

    /// <summary>Feeds a stream, notices the end of a play, and publishes the time.</summary>
    public void Update(float deltaSeconds)
    {
        if (state == VoiceState.Playing)
        {
            Advance(deltaSeconds);
        }

        Status.PublishTime(time, epoch);
    }

    /// <summary>Frees what it holds on the device and plays on by the clock, where it was.</summary>
    public void GoSilent()
    {
        Release();
        silent = true;
    }

    /// <summary>Frees what this voice holds on the device; the shared samples stay.</summary>
    public void Release()
    {
        StopOutput();
        if (alias is { } sound)
        {
            Raylib.UnloadSoundAlias(sound);
            alias = null;
        }

        CloseStream();
    }

    private void Advance(float deltaSeconds)
    {
        if (silent)
        {
            AdvanceByClock(deltaSeconds);
            return;
        }

        if (stream is { } music)
        {
            Raylib.UpdateMusicStream(music);
            if (!loop && !Raylib.IsMusicStreamPlaying(music))
            {
                End();
                return;
            }

            time = Raylib.GetMusicTimePlayed(music);
            return;
        }

        time += deltaSeconds * pitch;
        if (alias is { } sound && !Raylib.IsSoundPlaying(sound) && !(loop && Start(0f)))
        {
            End();
        }
    }

    private void AdvanceByClock(float deltaSeconds)
    {
        time += deltaSeconds * pitch;
        var length = Clip.length;
        if (time < length)
        {
            return;
        }

        if (loop)
        {
            time = length > 0f ? time % length : 0f;
        }
        else
        {
            End();
        }
    }

    /// <summary>False when there is nothing to play.</summary>
    private bool Start(float from)
    {
        StopOutput();
        if (silent)
        {
            time = from;
            state = VoiceState.Playing;
            return true;
        }

        if (Shared is null)
        {
            return false;
        }

        if (loop || from > 0.01f)
        {
            if (OpenStream() is not { } music)
            {
                return false;
            }

            Raylib.PlayMusicStream(music);
            if (from > 0f)
            {
                Raylib.SeekMusicStream(music, from);
            }
        }
        else
        {
            CloseStream();
            var sound = alias ??= Raylib.LoadSoundAlias(Shared.Sound);
            Raylib.SetSoundVolume(sound, volume);
            Raylib.SetSoundPitch(sound, pitch);
            Raylib.PlaySound(sound);
        }

        time = from;
        state = VoiceState.Playing;
        return true;
    }

    private void Rewind()
    {
        StopOutput();
        time = 0f;
        state = VoiceState.Stopped;
    }

    private void End()
    {
        Rewind();
        Status.PublishEnded(serial);
    }

    private Music? OpenStream()
    {
        if (stream is null)
        {
            var music = Raylib.LoadMusicStream(Clip.filePath);
            if (music.FrameCount == 0)
            {
                return null;
            }

            stream = music;
        }

        var opened = stream.Value with { Looping = loop };
        stream = opened;
        Raylib.SetMusicVolume(opened, volume);
        Raylib.SetMusicPitch(opened, pitch);
        return opened;
    }

    private void StopOutput()
    {
        if (stream is { } music)
        {
            Raylib.StopMusicStream(music);
        }

        if (alias is { } sound)
        {
            Raylib.StopSound(sound);
        }
    }

    private void CloseStream()
    {
        if (stream is { } music)
        {
            Raylib.UnloadMusicStream(music);
            stream = null;
        }
    }
}
