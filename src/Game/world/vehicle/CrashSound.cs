using Laneweave.Platform;

/// <summary>
/// The crash sound, with how hard the hit was: 0 a nudge that still ends the run, 1 a closing speed
/// of <see cref="VehicleCrash.FullImpactSpeed"/> m/s or more. Every crash of the player goes through here.
/// </summary>
public static class CrashSound
{
    /// <summary>Impact of the last crash sound played, 0 … 1.</summary>
    public static float lastImpact { get; private set; }

    public static void Play(float impact)
    {
        lastImpact = Mathf.Clamp01(impact);
        SoundManager.Instance?.PlayAudio(VehicleSounds.Crash);
    }
}
