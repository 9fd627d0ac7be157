using System.Numerics;

namespace Laneweave.Platform.Audio;

/// <summary>
/// Plays a clip from its object: one main clip (<see cref="Play"/>, <see cref="Stop"/>, <see cref="Pause"/>)
/// and any number of overlapping one-shots. A 3D source (<see cref="spatialBlend"/> 1) is heard by its
/// distance to the listener. Disabling the source stops it; enabling it plays the clip again when
/// <see cref="playOnAwake"/> is set.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public bool playOnAwake = true;

    /// <summary>Silences the source without stopping it.</summary>
    public bool mute;

    /// <summary>0 for a plain (2D) sound, 1 for a sound placed in the world; in between blends the two.</summary>
    public float spatialBlend;

    /// <summary>Which volume of the mix scales this source: the music's or the effects'.</summary>
    public AudioGroup group;

    /// <summary>Within this distance of the listener a 3D source plays at full volume.</summary>
    public float minDistance = 1f;

    /// <summary>Beyond this distance a 3D source gets no quieter.</summary>
    public float maxDistance = 500f;

    /// <summary>How much a 3D source's pitch follows its speed towards or away from the listener: 0 none, 1 natural.</summary>
    public float dopplerLevel = 1f;

    // Metres a second past which a change of distance is taken for a jump; seconds the shift takes to follow.
    private const float MostDopplerSpeed = 150f;
    private const float DopplerSmoothing = 0.12f;

    private AudioClip? sourceClip;
    private float sourceVolume = 1f;
    private float sourcePitch = 1f;
    private bool sourceLoop;

    [NotCloned]
    private readonly List<OneShot> oneShots = new(2);

    [NotCloned]
    private int mainVoice;

    [NotCloned]
    private MainState state;

    [NotCloned]
    private float pendingTime;

    [NotCloned]
    private float sentGain = -1f;

    [NotCloned]
    private float sentPitch = -1f;

    [NotCloned]
    private bool warnedDisabled;

    // The distance to the listener last frame (negative: none yet) and the pitch factor it gave.
    [NotCloned]
    private float lastDistance = -1f;

    [NotCloned]
    private float doppler = 1f;

    /// <summary>Set on the temporary sources of <see cref="PlayClipAtPoint"/>: the object is put away, inactive, when the sound ends.</summary>
    [NotCloned]
    internal bool removeWhenDone;

    private enum MainState
    {
        Idle,
        Playing,
        Paused,
    }

    /// <summary>The main clip; changing it stops the main clip.</summary>
    public AudioClip? clip
    {
        get => sourceClip;
        set
        {
            if (ReferenceEquals(value, sourceClip))
            {
                return;
            }

            ReleaseMain();
            sourceClip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => sourceVolume;
        set
        {
            sourceVolume = Math.Clamp(value, 0f, 1f);
            PushMix(force: false);
        }
    }

    /// <summary>Playback speed, 0 to 3; 1 is the recorded pitch.</summary>
    public float pitch
    {
        get => sourcePitch;
        set
        {
            sourcePitch = Math.Clamp(value, 0f, 3f);
            PushMix(force: false);
        }
    }

    public bool loop
    {
        get => sourceLoop;
        set
        {
            sourceLoop = value;
            if (mainVoice != 0)
            {
                Backend.SetLoop(mainVoice, value);
            }
        }
    }

    /// <summary>True while the main clip plays (also while held by <see cref="AudioListener.pause"/>) or a one-shot sounds.</summary>
    public bool isPlaying
    {
        get
        {
            if (state == MainState.Playing && (Audio.Paused || Backend.IsPlaying(mainVoice)))
            {
                return true;
            }

            foreach (var shot in oneShots)
            {
                if (Audio.Paused || Backend.IsPlaying(shot.Voice))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Seconds into the main clip; set before <see cref="Play"/> to start part way in.</summary>
    public float time
    {
        get => state != MainState.Idle && mainVoice != 0 ? Backend.GetTime(mainVoice) : pendingTime;
        set
        {
            var t = Math.Max(0f, value);
            if (sourceClip is { length: > 0f } c)
            {
                t = Math.Min(t, c.length);
            }

            if (state != MainState.Idle && mainVoice != 0)
            {
                Backend.SetTime(mainVoice, t);
            }
            else
            {
                pendingTime = t;
            }
        }
    }

    private AudioSystem Audio => gameObject.world.Audio;

    private IAudioBackend Backend => gameObject.world.Audio.Backend;

    /// <summary>Plays <paramref name="clip"/> once at a world position from an object of its own, put away when it ends and used for a later one.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f, float pitch = 1f)
    {
        if (clip is null)
        {
            return;
        }

        var source = World.Current.Audio.TakeOneShot() ?? new GameObject("One shot audio").AddComponent<AudioSource>();
        // Taken again, it must not start its last clip as it wakes.
        source.playOnAwake = false;
        source.transform.position = position;
        source.clip = clip;
        source.spatialBlend = 1f;
        source.volume = volume;
        source.pitch = pitch;
        // The point stays where the sound began while the listener drives on: no shift is wanted.
        source.dopplerLevel = 0f;
        source.removeWhenDone = true;
        source.Play();
    }

    /// <summary>Plays the main clip from the start (or from a <see cref="time"/> set beforehand).</summary>
    public void Play()
    {
        if (sourceClip is null || !CanPlay())
        {
            return;
        }

        if (mainVoice == 0)
        {
            mainVoice = Backend.CreateVoice(sourceClip);
            if (mainVoice == 0)
            {
                return;
            }
        }

        Backend.SetLoop(mainVoice, sourceLoop);
        Backend.Play(mainVoice, pendingTime);
        pendingTime = 0f;
        state = MainState.Playing;
        PushMix(force: true);
        if (Audio.Paused)
        {
            Backend.Pause(mainVoice);
        }
    }

    /// <summary>Plays a clip once on top of whatever the source plays; <see cref="Stop"/> ends it too.</summary>
    public void PlayOneShot(AudioClip? shotClip, float volumeScale = 1f)
    {
        if (shotClip is null || !CanPlay())
        {
            return;
        }

        var voice = Backend.CreateVoice(shotClip);
        if (voice == 0)
        {
            return;
        }

        var shot = new OneShot(voice, Math.Clamp(volumeScale, 0f, 1f));
        oneShots.Add(shot);
        Backend.SetLoop(voice, false);
        Backend.Play(voice, 0f);
        SendMix(shot.Voice, shot.Scale);
        if (Audio.Paused)
        {
            Backend.Pause(voice);
        }
    }

    /// <summary>Stops the main clip (rewinding it) and every one-shot.</summary>
    public void Stop()
    {
        if (mainVoice != 0)
        {
            Backend.Stop(mainVoice);
        }

        state = MainState.Idle;
        pendingTime = 0f;
        ReleaseOneShots();
    }

    /// <summary>Holds the main clip where it is; one-shots run on.</summary>
    public void Pause()
    {
        if (state != MainState.Playing)
        {
            return;
        }

        state = MainState.Paused;
        if (!Audio.Paused)
        {
            Backend.Pause(mainVoice);
        }
    }

    public void UnPause()
    {
        if (state != MainState.Paused)
        {
            return;
        }

        state = MainState.Playing;
        if (!Audio.Paused)
        {
            Backend.Resume(mainVoice);
        }
    }

    internal void Refresh(Vector3? listenerPosition, float deltaSeconds)
    {
        UpdateDoppler(listenerPosition, deltaSeconds);
        if (!Audio.Paused)
        {
            if (state == MainState.Playing && !Backend.IsPlaying(mainVoice))
            {
                state = MainState.Idle;
            }

            for (var i = oneShots.Count - 1; i >= 0; i--)
            {
                if (!Backend.IsPlaying(oneShots[i].Voice))
                {
                    Backend.DestroyVoice(oneShots[i].Voice);
                    oneShots.RemoveAt(i);
                }
            }
        }

        if (state == MainState.Idle && oneShots.Count == 0)
        {
            if (removeWhenDone && !Audio.Paused)
            {
                removeWhenDone = false;
                Audio.Finished(this);
            }

            return;
        }

        PushMix(force: false, listenerPosition);
    }

    internal void ApplyListenerPause(bool paused)
    {
        if (state == MainState.Playing)
        {
            if (paused)
            {
                Backend.Pause(mainVoice);
            }
            else
            {
                Backend.Resume(mainVoice);
            }
        }

        foreach (var shot in oneShots)
        {
            if (paused)
            {
                Backend.Pause(shot.Voice);
            }
            else
            {
                Backend.Resume(shot.Voice);
            }
        }
    }

    /// <summary>Drops the voices of the old backend and plays the main clip on the new one where it was.</summary>
    internal void MoveBackend(IAudioBackend old)
    {
        var resumeAt = state == MainState.Playing && mainVoice != 0 ? old.GetTime(mainVoice) : -1f;
        if (mainVoice != 0)
        {
            old.DestroyVoice(mainVoice);
            mainVoice = 0;
        }

        foreach (var shot in oneShots)
        {
            old.DestroyVoice(shot.Voice);
        }

        oneShots.Clear();
        state = MainState.Idle;
        if (resumeAt >= 0f)
        {
            pendingTime = resumeAt;
            Play();
        }
    }

    protected override void OnEnable()
    {
        Audio.Add(this);
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        ReleaseMain();
        ReleaseOneShots();
        Audio.Remove(this);
    }

    private bool CanPlay()
    {
        if (isActiveAndEnabled)
        {
            return true;
        }

        // Callers may ask every frame or at every run's end; one line per source says it all.
        if (!warnedDisabled)
        {
            warnedDisabled = true;
            Log.Warning($"Audio source on '{name}' is disabled and can't play");
        }

        return false;
    }

    private void ReleaseMain()
    {
        if (mainVoice != 0)
        {
            Backend.DestroyVoice(mainVoice);
            mainVoice = 0;
        }

        state = MainState.Idle;
        pendingTime = 0f;
    }

    private void ReleaseOneShots()
    {
        foreach (var shot in oneShots)
        {
            Backend.DestroyVoice(shot.Voice);
        }

        oneShots.Clear();
    }

    private void PushMix(bool force) => PushMix(force, mainVoice != 0 || oneShots.Count > 0 ? Audio.ListenerPosition : null);

    /// <summary>Sends volume and pitch to every voice when they changed since last sent.</summary>
    private void PushMix(bool force, Vector3? listenerPosition)
    {
        if (mainVoice == 0 && oneShots.Count == 0)
        {
            return;
        }

        var gain = Gain(listenerPosition);
        var pitchNow = sourcePitch * doppler;
        if (!force && gain == sentGain && pitchNow == sentPitch)
        {
            return;
        }

        sentGain = gain;
        sentPitch = pitchNow;
        if (mainVoice != 0)
        {
            Backend.SetVolume(mainVoice, gain);
            Backend.SetPitch(mainVoice, pitchNow);
        }

        foreach (var shot in oneShots)
        {
            Backend.SetVolume(shot.Voice, gain * shot.Scale);
            Backend.SetPitch(shot.Voice, pitchNow);
        }
    }

    private void SendMix(int voice, float scale)
    {
        Backend.SetVolume(voice, Gain(Audio.ListenerPosition) * scale);
        Backend.SetPitch(voice, sourcePitch * doppler);
    }

    /// <summary>Follows how fast a 3D source closes in on the listener or draws away, smoothed over a few frames.</summary>
    private void UpdateDoppler(Vector3? listenerPosition, float deltaSeconds)
    {
        if (dopplerLevel <= 0f || spatialBlend <= 0f || listenerPosition is not { } ears)
        {
            lastDistance = -1f;
            doppler = 1f;
            return;
        }

        if (deltaSeconds <= 0f || Audio.Paused)
        {
            return;
        }

        var distance = Vector3.Distance(transform.position, ears);
        var previous = lastDistance;
        lastDistance = distance;
        var speed = (distance - previous) / deltaSeconds;

        // A first frame, or a jump no vehicle makes (a respawn, a new camera), holds the pitch.
        if (previous < 0f || MathF.Abs(speed) > MostDopplerSpeed)
        {
            return;
        }

        var target = Doppler.Shift(speed, dopplerLevel * Math.Clamp(spatialBlend, 0f, 1f));
        doppler += (target - doppler) * Math.Min(1f, deltaSeconds / DopplerSmoothing);
    }

    private float Gain(Vector3? listenerPosition)
    {
        if (mute)
        {
            return 0f;
        }

        var gain = sourceVolume * Audio.MasterVolume * Audio.GroupVolume(group);
        var blend = Math.Clamp(spatialBlend, 0f, 1f);
        if (blend > 0f && listenerPosition is { } ears)
        {
            var distance = Vector3.Distance(transform.position, ears);
            gain *= 1f - blend + (blend * DistanceRolloff.Gain(distance, minDistance, maxDistance));
        }

        return gain;
    }

    private readonly record struct OneShot(int Voice, float Scale);
}
