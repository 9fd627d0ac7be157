using Laneweave.Platform.Audio;
using Raylib_cs;

namespace Laneweave.Desktop.Audio;

/// <summary>One playing instance of a clip: an alias of its shared samples, or a stream of its file.</summary>
internal sealed class Voice(AudioClip clip, SharedSound shared)
{
    private Sound? alias;
    private Music? stream;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private float aliasTime;

    public AudioClip Clip { get; } = clip;

    public SharedSound Shared { get; } = shared;

    public VoiceState State { get; private set; }

    public float Time => stream is { } music ? Raylib.GetMusicTimePlayed(music) : aliasTime;

    public void Play(float fromSeconds)
    {
        StopOutput();
        var from = Math.Clamp(fromSeconds, 0f, Math.Max(0f, Clip.length));
        if (loop || from > 0.01f)
        {
            if (OpenStream() is not { } music)
            {
                return;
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
            aliasTime = 0f;
        }

        State = VoiceState.Playing;
    }

    public void Stop()
    {
        StopOutput();
        aliasTime = 0f;
        State = VoiceState.Stopped;
    }

    public void Pause()
    {
        if (State != VoiceState.Playing)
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

        State = VoiceState.Paused;
    }

    public void Resume()
    {
        if (State != VoiceState.Paused)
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

        State = VoiceState.Playing;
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

    public void SetTime(float seconds)
    {
        var at = Math.Clamp(seconds, 0f, Math.Max(0f, Clip.length));
        if (stream is { } music)
        {
            Raylib.SeekMusicStream(music, at);
        }
        else if (State == VoiceState.Playing)
        {
            // A shared-sample voice cannot seek: carry on as a stream from there.
            Play(at);
        }
        else
        {
            aliasTime = at;
        }
    }

    public void Update(float deltaSeconds)
    {
        if (State != VoiceState.Playing)
        {
            return;
        }

        if (stream is { } music)
        {
            Raylib.UpdateMusicStream(music);
            if (!loop && !Raylib.IsMusicStreamPlaying(music))
            {
                Stop();
            }

            return;
        }

        aliasTime += deltaSeconds * pitch;
        if (alias is { } sound && !Raylib.IsSoundPlaying(sound))
        {
            if (loop)
            {
                Play(0f);
            }
            else
            {
                Stop();
            }
        }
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
