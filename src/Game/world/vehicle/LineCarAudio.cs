/*
 * Loops one engine clip and retunes it each frame from Revs, read off LineCarControl, and from p,
 * which LineCarControl.ApplyInputs writes here: it eases up under full throttle and back towards 0
 * off it. LineCarControl.Crash stops the source.
 */
using Laneweave.Platform;
using Laneweave.Platform.Audio;

/// <summary>The engine loop of the player's vehicle: its pitch follows the revs and the throttle.</summary>
public class LineCarAudio : Behaviour
{
    public const string MuteKey = "Mute";

    public AudioClip? m_AudioClip;
    public AudioSource? source;
    public float pitchMultiplier = 1f;
    public float pitchMin = 1f;
    public float pitchMax = 2f;
    public float highPitchMultiplier = 0.25f;
    public float maxRolloffDistance = 500f;
    public float p;
    public float pitch;
    public LineCarControl? lineCarControl;

    protected override void Awake()
    {
        lineCarControl = GetComponent<LineCarControl>();
        source ??= GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        source.clip = m_AudioClip;
        source.volume = 1f;
        source.loop = true;
        if (m_AudioClip is { length: > 0f } clip)
        {
            // Starting at a random point keeps two vehicles with the same clip from sounding in
            // step.
            source.time = Laneweave.Platform.Random.value * clip.length;
        }

        source.minDistance = 5f;
        source.maxDistance = maxRolloffDistance;
        source.dopplerLevel = 0f;
        source.mute = PlayerPrefs.GetString(MuteKey, "false") == "true";
    }

    // The source may wake after this script, so it starts playing once everything is awake.
    protected override void Start() => source?.Play();

    protected override void Update()
    {
        if (lineCarControl is null || source is null)
        {
            return;
        }

        // ULerp does not clamp, so the cap holds should Revs pass 1. With the defaults, Revs 0.5
        // gives 1.5, and p at 0.3 then makes the source pitch 0.3 + 0.25 × 1.5 = 0.675.
        pitch = MathF.Min(pitchMax, LineCarControl.ULerp(pitchMin, pitchMax, lineCarControl.Revs));
        source.pitch = p + (highPitchMultiplier * pitch * pitchMultiplier);
    }
}
