using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Audio;

/// <summary>
/// Music on one looping source, short effects on a second, every clip loaded by name from
/// <see cref="ResDir"/>. While muted nothing plays and nothing is looked up.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const string STR_MUTE = "Mute";
    public const string MissingClip = "路径存在错误";

    public bool mute;
    public AudioSource? btnAudioSource;
    public AudioSource? musicAudioCSource;
    public string ResDir = "Sounds/";

    [NotCloned]
    private readonly Dictionary<string, string> effectPaths = new(StringComparer.Ordinal);

    [NotCloned]
    private string effectPathsDir = "";

    public static SoundManager? Instance { get; private set; }

    /// <summary>Varies repeated effects from play to play.</summary>
    public SoundVariation variation = new(Environment.TickCount);

    static SoundManager() => ProcessState.Register(typeof(SoundManager), () => Instance = null);

    /// <summary>
    /// Muting drops the music clip through StopBGM, and clearing the flag starts nothing by itself.
    /// Music muted this way needs PlayBGM(name) to return.
    /// </summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (value)
            {
                StopBGM();
            }
        }
    }

    /// <summary>
    /// Reads 0 and ignores writes until Start has made the music source.
    /// </summary>
    public float BGMVolume
    {
        get => musicAudioCSource?.volume ?? 0f;
        set
        {
            if (musicAudioCSource is not null)
            {
                musicAudioCSource.volume = value;
            }
        }
    }

    public void PlayAudio(string name) => PlayAudio(name, 1f);

    /// <summary>
    /// Plays an effect at <paramref name="volume"/> (0 to 1, e.g. a crash by the strength of its impact)
    /// in its <see cref="EffectStyle"/>; like every effect it cuts the one playing.
    /// </summary>
    public void PlayAudio(string name, float volume)
    {
        if (Effect(name) is not { } clip || btnAudioSource is null)
        {
            return;
        }

        var style = EffectStyle.For(name);
        btnAudioSource.clip = clip;
        btnAudioSource.volume = volume * style.Level * variation.Volume(style.VolumeSpread);
        btnAudioSource.pitch = variation.Pitch(style.PitchSpread);
        btnAudioSource.Play();
        Duck(style);
    }

    public void PlayAudio(string name, Vector3 pos) => PlayAudio(name, pos, 1f);

    /// <summary>Plays an effect once at a world position, at <paramref name="volume"/> (0 to 1).</summary>
    public void PlayAudio(string name, Vector3 pos, float volume)
    {
        if (Effect(name) is { } clip)
        {
            var style = EffectStyle.For(name);
            AudioSource.PlayClipAtPoint(clip, pos, volume * style.Level * variation.Volume(style.VolumeSpread), variation.Pitch(style.PitchSpread));
            Duck(style);
        }
    }

    /// <summary>
    /// Plays an effect over whatever the effects source plays, so the click that follows a button's
    /// action does not cut it: for rewards and purchases.
    /// </summary>
    public void PlayOneShot(string name, float volume = 1f)
    {
        if (Effect(name) is { } clip && btnAudioSource is not null)
        {
            var style = EffectStyle.For(name);
            btnAudioSource.PlayOneShot(clip, volume * style.Level);
            Duck(style);
        }
    }

    /// <summary>
    /// Gives the next play of a scene's own source the level and the play-to-play variation of the
    /// effect named <paramref name="name"/> (see <see cref="EffectStyle"/>).
    /// </summary>
    public void Vary(AudioSource source, string name)
    {
        var style = EffectStyle.For(name);
        source.volume = style.Level * variation.Volume(style.VolumeSpread);
        source.pitch = variation.Pitch(style.PitchSpread);
    }

    public void PlayBGM(string name)
    {
        if (Clip(ResDir + name) is { } clip)
        {
            if (musicAudioCSource is not null)
            {
                musicAudioCSource.clip = clip;
            }
        }
        else
        {
            // The source keeps its earlier clip, so an unmuted call with a bad name plays that one
            // again.
            Log.Error(MissingClip);
        }

        if (!mute)
        {
            musicAudioCSource?.Play();
        }
    }

    public void PlayBGM()
    {
        if (musicAudioCSource?.clip is null)
        {
            return;
        }

        if (mute)
        {
            musicAudioCSource.Stop();
        }
        else
        {
            musicAudioCSource.Play();
        }
    }

    public void StopBGM()
    {
        if (musicAudioCSource is not null)
        {
            musicAudioCSource.clip = null;
            musicAudioCSource.Stop();
        }
    }

    /// <summary>Stops the music and keeps its clip, so <see cref="PlayBGM()"/> can start it again.</summary>
    public void StopMusic() => musicAudioCSource?.Stop();

    public bool isBGMPlaying() => musicAudioCSource?.isPlaying ?? false;

    protected override void Start()
    {
        Instance = this;
        musicAudioCSource = gameObject.AddComponent<AudioSource>();
        musicAudioCSource.playOnAwake = false;
        musicAudioCSource.loop = true;
        musicAudioCSource.group = AudioGroup.Music;
        btnAudioSource = gameObject.AddComponent<AudioSource>();
        btnAudioSource.playOnAwake = false;
        btnAudioSource.loop = false;
        btnAudioSource.volume = 1f;
        if (SetManager.Instance is { } settings)
        {
            settings.audioList.Add(musicAudioCSource);
            settings.audioList.Add(btnAudioSource);
            mute = settings.SoundMute;
        }
        else
        {
            mute = PlayerPrefs.GetString(STR_MUTE, "false") == "true";
        }

        if (mute)
        {
            StopBGM();
        }

        PlayBGM("BGM0");
    }

    protected override void OnDestroy()
    {
        // Clears Instance only while it still points here, so destroying an older manager leaves a
        // newer one registered.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private void Duck(in EffectStyle style)
    {
        if (style.DuckSeconds > 0f)
        {
            World.Current.Audio.DuckMusic(style.Duck, style.DuckSeconds);
        }
    }

    private static AudioClip? Clip(string path) => ResManager.Shared.Load<AudioClip>(path);

    /// <summary>The effect's resource path, joined once per name (effects play at every bump and horn).</summary>
    private string EffectPath(string name)
    {
        if (!ReferenceEquals(effectPathsDir, ResDir))
        {
            effectPaths.Clear();
            effectPathsDir = ResDir;
        }

        if (!effectPaths.TryGetValue(name, out var path))
        {
            path = ResDir + name;
            effectPaths[name] = path;
        }

        return path;
    }

    /// <summary>The effect's clip; none while muted (nothing is looked up), or with the error line when it is missing.</summary>
    private AudioClip? Effect(string name)
    {
        if (mute)
        {
            return null;
        }

        var clip = Clip(EffectPath(name));
        if (clip is null)
        {
            Log.Error(MissingClip);
        }

        return clip;
    }
}
