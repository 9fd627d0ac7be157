using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Laneweave.Platform.Rendering;

/// <summary>Owns the settings record and the audio sources and mirror objects that the settings reach.</summary>
public sealed class SetManager
{
    public SetManager()
    {
        Instance = this;
        set = new Set();
        keys = new SetKeys();
        ApplyVolumes();
        ApplyParticles();
    }

    public static SetManager? Instance { get; internal set; }

    static SetManager() => ProcessState.Register(typeof(SetManager), () => Instance = null);

    public Set set;

    /// <summary>The driving actions' keys and gamepad buttons.</summary>
    public SetKeys keys;

    /// <summary>Every audio source that muting must reach; each owner adds its own.</summary>
    public List<AudioSource?> audioList = [];

    /// <summary>The player vehicle's mirror object.</summary>
    public List<GameObject?> mirrorList = [];

    // The master volume from before the window went away, while it is away.
    private float? heldVolume;

    public bool SoundMute
    {
        get => set.mute;
        set
        {
            this.set.Mute = value;
            foreach (var source in audioList)
            {
                if (source != null)
                {
                    source.mute = value;
                }
            }

            this.set.Mute = value;
        }
    }

    /// <summary>The stored mirror setting; does not change what is shown.</summary>
    public bool UseMirrors
    {
        get => set.useMirrors;
        set => this.set.UseMirrors = value;
    }

    /// <summary>Shows or hides the mirror objects; stores nothing.</summary>
    public void SetUseMirrors(bool b)
    {
        foreach (var mirror in mirrorList)
        {
            if (mirror != null)
            {
                mirror.SetActive(b);
            }
        }
    }

    public int CameraType
    {
        get => set.CameraPoint;
        set => this.set.CameraPoint = value;
    }

    public int ControlType
    {
        get => set.ControlType;
        set => this.set.ControlType = value;
    }

    /// <summary>Music volume 0 to 100, stored and heard at once.</summary>
    public int MusicVolume
    {
        get => set.MusicVolume;
        set
        {
            this.set.MusicVolume = value;
            ApplyVolumes();
        }
    }

    /// <summary>Volume of the effects (engine, horn, crashes, clicks...) 0 to 100, stored and heard at once.</summary>
    public int EffectsVolume
    {
        get => set.EffectsVolume;
        set
        {
            this.set.EffectsVolume = value;
            ApplyVolumes();
        }
    }

    /// <summary>Gives the stored volumes to the mix of the current world.</summary>
    public void ApplyVolumes()
    {
        var audio = World.Current.Audio;
        audio.MusicVolume = set.musicVolume / (float)SetDisplay.MaxVolume;
        audio.EffectsVolume = set.effectsVolume / (float)SetDisplay.MaxVolume;
    }

    /// <summary>Share of the particles drawn, from the stored choice, at once.</summary>
    public int Particles
    {
        get => set.Particles;
        set
        {
            this.set.Particles = value;
            ApplyParticles();
        }
    }

    public void ApplyParticles() => ParticleSystem.amount = SetDisplay.ParticleAmounts[set.particles];

    /// <summary>
    /// While the window is away (unfocused or minimised) the game falls silent and its preferences are
    /// saved; coming back restores the sound. The stored mute setting is left as the player chose it.
    /// </summary>
    public void SetApplicationAway(bool away)
    {
        var audio = World.Current.Audio;
        if (away)
        {
            heldVolume ??= audio.MasterVolume;
            audio.MasterVolume = 0f;
            PlayerPrefs.Save();
        }
        else if (heldVolume is { } volume)
        {
            audio.MasterVolume = volume;
            heldVolume = null;
        }
    }

}
