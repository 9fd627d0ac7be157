using System.Numerics;

namespace Laneweave.Platform.Audio;

/// <summary>
/// The audio of one world: the backend that plays (silent until the host installs its device), the
/// listener, the master volume and pause, and the enabled sources, whose mixed volume and pitch it
/// sends to the backend once a frame.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> sources = new(32);
    private readonly List<AudioListener> listeners = new(2);
    private IAudioBackend currentBackend = new SilentAudioBackend();
    private float master = 1f;
    private float music = 1f;
    private float effects = 1f;
    private bool isPaused;

    /// <summary>
    /// Plays the voices. Replacing it moves every playing source to the new backend at its current time.
    /// </summary>
    public IAudioBackend backend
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

    public float masterVolume
    {
        get => master;
        set => master = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Scales every source of <see cref="AudioGroup.Music"/>, 0 to 1, under the master volume.</summary>
    public float musicVolume
    {
        get => music;
        set => music = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Scales every source of <see cref="AudioGroup.Effects"/>, 0 to 1, under the master volume.</summary>
    public float effectsVolume
    {
        get => effects;
        set => effects = Math.Clamp(value, 0f, 1f);
    }

    public float GroupVolume(AudioGroup group) => group == AudioGroup.Music ? music : effects;

    public bool paused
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
        var ears = ListenerPosition;
        for (var i = 0; i < sources.Count; i++)
        {
            sources[i].Refresh(ears);
        }
    }

    internal Vector3? ListenerPosition => Listener is { } l ? l.transform.position : null;

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => RemoveByReference(sources, source);

    internal void Add(AudioListener ear) => listeners.Add(ear);

    internal void Remove(AudioListener ear) => RemoveByReference(listeners, ear);

    private static void RemoveByReference<T>(List<T> list, T item)
        where T : class
    {
        var i = list.FindIndex(x => ReferenceEquals(x, item));
        if (i >= 0)
        {
            list.RemoveAt(i);
        }
    }
}
