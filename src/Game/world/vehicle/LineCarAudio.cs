using Laneweave.Platform;
using Laneweave.Platform.Audio;

/// <summary>
/// The engine of the player's vehicle: two loops, low and high revs, cross-faded and re-pitched so the
/// note follows the revs of each gear and drops at every upshift. The run controls <see cref="source"/>
/// (the low layer); the high layer follows it. Both hold while the run's sounds are held.
/// </summary>
public class LineCarAudio : Behaviour
{
    public const string MuteKey = "Mute";

    /// <summary>
    /// The engine's loudness at full throttle: its loops are dense and would bury the music, the horns
    /// and the pickups at full volume.
    /// </summary>
    public const float Level = 0.5f;

    /// <summary>The rush of air and road at top speed; it grows with the square of the speed, so it is gone at a crawl.</summary>
    public const float WindLevel = 0.55f;

    /// <summary>The speed, in km/h, at which the wind is at its loudest.</summary>
    public const float WindTopSpeed = 250f;

    /// <summary>Loudness with the throttle released, of that with it held.</summary>
    public const float OffThrottleVolume = 0.75f;

    /// <summary>Seconds the note takes to settle on new revs: a shift is a quick glide, not a click.</summary>
    public const float Glide = 0.06f;

    /// <summary>How far the loudness dips as the throttle lifts for an upshift...</summary>
    public const float ShiftDip = 0.35f;

    /// <summary>...and the seconds it takes to come back.</summary>
    public const float ShiftDipSeconds = 0.15f;

    public AudioClip? m_AudioClip;
    public AudioClip? m_HighAudioClip;
    public AudioSource? source;
    [NotCloned] public AudioSource? highSource;

    /// <summary>The wind and tyre noise, a layer that follows the engine source like the high one.</summary>
    [NotCloned] public AudioSource? windSource;
    public float pitchMultiplier = 1f;
    public float maxRolloffDistance = 500f;
    public float p;
    public float pitch;
    public LineCarControl? lineCarControl;

    /// <summary>The firing frequency the engine sounds at, in hertz.</summary>
    [NotCloned] public float frequency;

    [NotCloned] private int lastGear;
    [NotCloned] private float sinceShift = ShiftDipSeconds;

    public EngineTone Tone => EngineTone.For(lineCarControl != null && lineCarControl.isMoto);

    protected override void Awake()
    {
        lineCarControl = GetComponent<LineCarControl>();
        var tone = Tone;
        m_AudioClip ??= AudioClip.Load(VehicleSounds.ResourceDir + tone.LowClip);
        m_HighAudioClip ??= AudioClip.Load(VehicleSounds.ResourceDir + tone.HighClip);
        source ??= GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        Setup(source, m_AudioClip);
        highSource = gameObject.AddComponent<AudioSource>();
        highSource.playOnAwake = false;
        Setup(highSource, m_HighAudioClip);
        highSource.enabled = source.enabled;
        windSource = gameObject.AddComponent<AudioSource>();
        windSource.playOnAwake = false;
        Setup(windSource, AudioClip.Load(VehicleSounds.ResourceDir + VehicleSounds.Wind));
        windSource.volume = 0f;
        windSource.enabled = source.enabled;
    }

    // The source may wake after this script, so it starts playing once everything is awake.
    protected override void Start() => source?.Play();

    protected override void Update()
    {
        if (lineCarControl is null || source is null)
        {
            return;
        }

        var tone = Tone;
        // A boost drives the engine as hard as the throttle.
        var load = lineCarControl.useFull ? 1f : lineCarControl.pitch > 0f ? Math.Clamp(p / lineCarControl.pitch, 0f, 1f) : 0f;
        var car = lineCarControl;
        var topSpeedFraction = car.MaxSpeed > 0f ? MathF.Abs(car.CurrentSpeed / car.MaxSpeed) : 0f;
        var target = tone.Frequency(EngineTone.Revs(car.m_GearNum, topSpeedFraction), load);
        frequency = frequency <= 0f ? target : Mathf.Lerp(frequency, target, Time.deltaTime / Glide);
        pitch = frequency / tone.LowClipHz * pitchMultiplier;
        if (car.m_GearNum > lastGear)
        {
            sinceShift = 0f;
        }

        lastGear = car.m_GearNum;
        sinceShift = MathF.Min(ShiftDipSeconds, sinceShift + Time.deltaTime);
        var dip = ShiftDip * (1f - (sinceShift / ShiftDipSeconds));
        var high = tone.HighShare(frequency);
        var loudness = Level * (OffThrottleVolume + ((1f - OffThrottleVolume) * load)) * (1f - dip);
        source.pitch = pitch;
        source.volume = loudness * MathF.Cos(high * MathF.PI / 2f);
        if (highSource is not null)
        {
            highSource.pitch = frequency / tone.HighClipHz * pitchMultiplier;
            highSource.volume = loudness * MathF.Sin(high * MathF.PI / 2f);
        }

        if (windSource is not null)
        {
            var rush = Math.Clamp(MathF.Abs(car.CurrentSpeed) / WindTopSpeed, 0f, 1f);
            windSource.volume = WindLevel * rush * rush;
            windSource.pitch = 0.8f + (0.45f * rush);
        }
    }

    /// <summary>After the run has had its say this frame: hold or resume, and keep the other layers in step.</summary>
    protected override void LateUpdate()
    {
        if (source is null || highSource is null)
        {
            return;
        }

        if (!RunSoundGate.Open)
        {
            source.Pause();
            highSource.Pause();
            windSource?.Pause();
            return;
        }

        source.UnPause();
        var running = source.isActiveAndEnabled && source.isPlaying;
        Follow(highSource, running, randomStart: true);
        if (windSource is not null)
        {
            Follow(windSource, running, randomStart: false);
        }
    }

    protected override void OnDisable()
    {
        highSource?.Stop();
        windSource?.Stop();
    }

    /// <summary>Keeps a layer playing, held, muted and enabled as the engine source is.</summary>
    private void Follow(AudioSource layer, bool running, bool randomStart)
    {
        layer.UnPause();
        layer.mute = source!.mute;
        if (layer.enabled != source.enabled)
        {
            layer.enabled = source.enabled;
        }

        if (running && !layer.isPlaying && layer.isActiveAndEnabled)
        {
            if (randomStart)
            {
                RandomStart(layer);
            }

            layer.Play();
        }
        else if (!running && layer.isPlaying)
        {
            layer.Stop();
        }
    }

    private void Setup(AudioSource s, AudioClip? clip)
    {
        s.clip = clip;
        s.volume = 1f;
        s.loop = true;
        RandomStart(s);
        s.minDistance = 5f;
        s.maxDistance = maxRolloffDistance;
        s.dopplerLevel = 0f;
        s.mute = PlayerPrefs.GetString(MuteKey, "false") == "true";
    }

    private static void RandomStart(AudioSource s)
    {
        if (s.clip is { length: > 0f } clip)
        {
            s.time = Laneweave.Platform.Random.value * clip.length;
        }
    }
}
