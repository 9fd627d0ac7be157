namespace Laneweave.Platform.Audio;

/// <summary>
/// The pitch shift of a sound whose distance to the listener changes: higher while it closes in,
/// lower while it draws away, as a siren sounds passing by.
/// </summary>
public static class Doppler
{
    public const float SpeedOfSound = 343f;

    /// <summary>The shift never goes past an octave either way, whatever a jump in position suggests.</summary>
    public const float MostShift = 2f;

    /// <summary>
    /// The factor on the pitch for a source drawing away at <paramref name="recedingSpeed"/> metres a
    /// second (negative while it closes in), scaled by <paramref name="level"/> (0 none, 1 natural).
    /// </summary>
    public static float Shift(float recedingSpeed, float level)
    {
        if (level <= 0f || !float.IsFinite(recedingSpeed))
        {
            return 1f;
        }

        var v = Math.Clamp(recedingSpeed * level, -0.9f * SpeedOfSound, 10f * SpeedOfSound);
        return Math.Clamp(SpeedOfSound / (SpeedOfSound + v), 1f / MostShift, MostShift);
    }
}
