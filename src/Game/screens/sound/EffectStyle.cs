/// <summary>
/// How the sound manager plays one effect: its level in the mix, how far each play may stray in pitch
/// and loudness (so a coin or a bump heard ten times in a row does not grate), and how deep and how
/// long the music dips under it.
/// </summary>
public readonly record struct EffectStyle(float Level, float PitchSpread, float VolumeSpread, float Duck, float DuckSeconds)
{
    public static readonly EffectStyle Plain = new(1f, 0f, 0f, 1f, 0f);

    /// <summary>The style of the effect named <paramref name="name"/>; <see cref="Plain"/> for any other.</summary>
    public static EffectStyle For(string name) => name switch
    {
        MusicName.coins => new(0.9f, 0.05f, 0.15f, 1f, 0f),
        TriggerScore.ClipPath => new(1f, 0.06f, 0.2f, 1f, 0f),
        MusicName.ZQ => new(0.8f, 0.08f, 0.25f, 1f, 0f),
        MusicName.medium_horn_0 or MusicName.medium_horn_1 => new(0.55f, 0.03f, 0.15f, 1f, 0f),
        "Car_Horn2" => new(0.6f, 0f, 0f, 1f, 0f),
        MusicName.Collsion => new(1f, 0.04f, 0f, 0.45f, 1.2f),
        MusicName.Success or MusicName.Failed => new(0.9f, 0f, 0f, 0.5f, 2f),
        RewardSounds.WheelWin or RewardSounds.Purchase or RewardSounds.SignIn => new(1f, 0f, 0f, 0.5f, 1.2f),
        _ => Plain,
    };
}
