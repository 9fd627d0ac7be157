namespace Laneweave.Platform;

/// <summary>
/// Frame time of the running world. Scaled values stop at time scale 0 (pause); unscaled and real
/// time keep running. Inside a physics step <see cref="deltaTime"/> is the fixed step.
/// </summary>
public static class Time
{
    /// <summary>Longest frame that scaled time counts, so a stall does not teleport the game.</summary>
    public const float maximumDeltaTime = 0.1f;

    /// <summary>Length of one physics step in scaled seconds.</summary>
    public const float fixedDeltaTime = 0.02f;

    private static TimeState State => World.Current.Time;

    public static float deltaTime => State.inFixedStep ? fixedDeltaTime : State.deltaTime;

    public static float unscaledDeltaTime => State.unscaledDeltaTime;

    public static float timeScale
    {
        get => State.timeScale;
        set => State.timeScale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds since start.</summary>
    public static float time => (float)State.time;

    public static float unscaledTime => (float)State.unscaledTime;

    public static float fixedTime => (float)State.fixedTime;

    /// <summary>Real seconds since the world started, read from its clock now.</summary>
    public static float realtimeSinceStartup => (float)State.realtimeSinceStartup;

    public static int frameCount => State.frameCount;
}
