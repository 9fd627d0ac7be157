namespace Laneweave.AssetGen.Audio;

/// <summary>Every sound the game loads, under the exact resource name it loads it by.</summary>
internal static class SoundBank
{
    private const int Effects = 44100;
    private const int Loops = 22050;

    /// <summary>(folder under the assets root, file name without extension, sample rate, generator).</summary>
    public static IReadOnlyList<(string Folder, string Name, int SampleRate, Func<int, double[]> Make)> All { get; } =
    [
        ("Sounds", "BGM0", Loops, Music.Menu),
        ("Sounds", "BGM1", Loops, Music.Drive),
        ("Sounds", "EngineLoop", Loops, EngineSounds.CarLow),
        ("Sounds", "EngineHigh", Loops, EngineSounds.CarHigh),
        ("Sounds", "MotoLoop", Loops, EngineSounds.MotoLow),
        ("Sounds", "MotoHigh", Loops, EngineSounds.MotoHigh),
        ("Sounds", "PoliceSiren", Loops, SoundEffects.Siren),
        ("Sounds", "Wind", Loops, WindSounds.Wind),
        ("Sounds", "medium_horn_0", Effects, sr => SoundEffects.Horn(sr, 415, 523, 0.45)),
        ("Sounds", "medium_horn_1", Effects, sr => SoundEffects.Horn(sr, 370, 466, 0.42, 2)),
        ("Sounds", "Car_Horn2", Effects, sr => SoundEffects.Horn(sr, 349, 440, 0.7)),
        ("Sounds", "Collsion", Effects, SoundEffects.Crash),
        ("Sounds", "ZQ", Effects, SoundEffects.Bump),
        ("Sounds", "coins", Effects, SoundEffects.Coins),
        ("Sounds", "ClockTicking", Effects, SoundEffects.ClockTicking),
        ("Sounds", "MoneyCounter", Effects, SoundEffects.MoneyCounter),
        ("Sounds", "dq", Effects, SoundEffects.Boost),
        ("Sounds", "click", Effects, SoundEffects.Click),
        ("Sounds", "Success", Effects, SoundEffects.Success),
        ("Sounds", "Failed", Effects, SoundEffects.Failed),
        ("Sounds", "WheelWin", Effects, RewardSounds.WheelWin),
        ("Sounds", "Purchase", Effects, RewardSounds.Purchase),
        ("Sounds", "SignIn", Effects, RewardSounds.SignIn),
        // The close-pass sound is loaded by a full resource path of its own, outside the sound folder.
        ("Audio", "CC", Effects, SoundEffects.ClosePass),
    ];
}
