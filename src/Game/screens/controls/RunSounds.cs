/// <summary>The run's sound sources that the driving screens switch on and off.</summary>
internal static class RunSounds
{
    /// <summary>Enables or disables the vehicle's engine source.</summary>
    public static void Engine(bool on)
    {
        if (GameMgr.Instance?.lineCarControl?.lineCarAudio?.source is { } source)
        {
            source.enabled = on;
        }
    }

    /// <summary>Enables or disables the ticking clock of the last ten seconds.</summary>
    public static void CountDown(bool on)
    {
        if (GamePlay.Instance?.countDown is { } source)
        {
            source.enabled = on;
        }
    }

    /// <summary>Plays an effect through the sound manager, when there is one.</summary>
    public static void Effect(string name) => SoundManager.Instance?.PlayAudio(name);
}
