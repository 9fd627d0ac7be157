using Laneweave.Platform;

/// <summary>
/// The crash sound, with how hard the hit was: 0 a nudge that still ends the run, 1 a closing speed
/// of <see cref="VehicleCrash.FullImpactSpeed"/> m/s or more. Every crash of the player goes through here.
/// </summary>
public static class CrashSound
{
    /// <summary>Impact of the last crash sound played, 0 … 1.</summary>
    public static float lastImpact { get; private set; }

    static CrashSound() => ProcessState.Register(typeof(CrashSound), () => lastImpact = 0f);

    /// <summary>Loudness of the softest crash; the hardest plays at full volume.</summary>
    public const float SoftVolume = 0.5f;

    /// <summary>The volume of a crash of <paramref name="impact"/>: every crash is loud, a hard one louder.</summary>
    public static float Volume(float impact) => Mathf.Lerp(SoftVolume, 1f, impact);

    public static void Play(float impact)
    {
        lastImpact = Mathf.Clamp01(impact);
        SoundManager.Instance?.PlayAudio(VehicleSounds.Crash, Volume(lastImpact));
    }
}
