using System.Numerics;

namespace Laneweave.Platform.Audio;

/// <summary>
/// The audio of one world: the backend that plays (silent until the host installs its device), the
/// listener, the master volume and pause, and the enabled sources, whose mixed volume and pitch it
/// sends to the backend once a frame.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Seconds the music takes to dip under a big effect, and to come back after it.</summary>
    public const float DuckAttack = 0.05f;
    public const float DuckRelease = 0.6f;

    private readonly List<AudioSource> sources = new(32);
    private readonly List<AudioListener> listeners = new(2);

    // Sources of clips played at a point: put away once their sound ends and taken again for the
    // next, so a bump or a horn in a run makes no new object.
    private readonly List<AudioSource> finishedOneShots = new(4);
    private readonly Stack<AudioSource> spareOneShots = new(4);
    private IAudioBackend currentBackend = new SilentAudioBackend();
    private float master = 1f;
    private float music = 1f;
    private float effects = 1f;
    private bool isPaused;
    private float duck = 1f;
    private float duckTarget = 1f;
    private float duckHold;

    /// <summary>
    /// Plays the voices. Replacing it moves every playing source to the new backend at its current time.
    /// </summary>
    public IAudioBackend Backend
    {
        get => currentBackend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, currentBackend))
            {
                return;
            }

            var old = currentBackend;
            currentBackend = value;
            foreach (var s in sources)
            {
                s.MoveBackend(old);
            }
        }
    }

    /// <summary>The listener in use, or null.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    public float MasterVolume
    {
        get => master;
        set => master = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Scales every source of <see cref="AudioGroup.Music"/>, 0 to 1, under the master volume.</summary>
    public float MusicVolume
    {
        get => music;
        set => music = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Scales every source of <see cref="AudioGroup.Effects"/>, 0 to 1, under the master volume.</summary>
    public float EffectsVolume
    {
        get => effects;
        set => effects = Math.Clamp(value, 0f, 1f);
    }

    public float GroupVolume(AudioGroup group) => group == AudioGroup.Music ? music * duck : effects;

    /// <summary>The share of the music's volume left by the dip under a big effect: 1 when none.</summary>
    public float MusicDuck => duck;

    /// <summary>
    /// Dips the music to <paramref name="level"/> of its volume for <paramref name="seconds"/>, so a big
    /// effect is heard over it; a deeper or longer dip wins over one already under way.
    /// </summary>
    public void DuckMusic(float level, float seconds)
    {
        duckTarget = Math.Min(duckTarget, Math.Clamp(level, 0f, 1f));
        duckHold = Math.Max(duckHold, seconds);
    }

    public bool Paused
    {
        get => isPaused;
        set
        {
            if (isPaused == value)
            {
                return;
            }

            isPaused = value;
            foreach (var s in sources)
            {
                s.ApplyListenerPause(value);
            }
        }
    }

    /// <summary>Advances the backend and refreshes the sources; the world calls it once a frame.</summary>
    public void Update(float unscaledDeltaTime)
    {
        currentBackend.Update(unscaledDeltaTime);
        UpdateDuck(unscaledDeltaTime);
        var ears = ListenerPosition;
        for (var i = 0; i < sources.Count; i++)
        {
            sources[i].Refresh(ears, unscaledDeltaTime);
        }

        foreach (var done in finishedOneShots)
        {
            if (!done.isDestroyed)
            {
                done.gameObject.SetActive(false);
                spareOneShots.Push(done);
            }
        }

        finishedOneShots.Clear();
    }

    /// <summary>A one-shot's source whose sound ended: put away after the walk over the sources.</summary>
    internal void Finished(AudioSource source) => finishedOneShots.Add(source);

    /// <summary>The source of an earlier one-shot, active again; null when none is put away.</summary>
    internal AudioSource? TakeOneShot()
    {
        while (spareOneShots.TryPop(out var spare))
        {
            if (!spare.isDestroyed && !spare.gameObject.isDestroyed)
            {
                spare.gameObject.SetActive(true);
                return spare;
            }
        }

        return null;
    }

    private void UpdateDuck(float dt)
    {
        if (duckHold > 0f)
        {
            duckHold -= dt;
            duck = Math.Max(duckTarget, duck - (dt * (1f - duckTarget) / DuckAttack));
            return;
        }

        duckTarget = 1f;
        duck = Math.Min(1f, duck + (dt / DuckRelease));
    }

    internal Vector3? ListenerPosition => Listener is { } l ? l.transform.position : null;

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => RemoveByReference(sources, source);

    internal void Add(AudioListener ear) => listeners.Add(ear);

    internal void Remove(AudioListener ear) => RemoveByReference(listeners, ear);

    private static void RemoveByReference<T>(List<T> list, T item)
        where T : class
    {
        // A loop rather than a predicate, which would be a new closure at every removal.
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }
}
