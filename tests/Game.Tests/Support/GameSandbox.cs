using Laneweave.Platform;
using RiZIR.Config;
using RiZIR.Tools;

/// <summary>
/// A fresh process for game tests: everything of <see cref="SdkSandbox"/> (temporary data and assets
/// folders, a preferences store in the data folder, a headless runner, every static of the process, the
/// game's singletons among them, back at its start values when it is made and when it is disposed). The
/// shared random source is seeded with <see cref="Seed"/>. The privacy
/// lookup answers at once as it does offline, so no network decides the frame its dialog comes up on.
/// <see cref="CreateManagers"/> builds the managers as the bootstrap does; <see cref="Relaunch"/> is a new
/// process over the same data folder after a kill (nothing unsaved survives).
/// </summary>
public sealed class GameSandbox : IDisposable
{
    public const int Seed = 12345;

    public GameSandbox()
    {
        Sdk = new SdkSandbox();
        StartProcess();
    }

    public SdkSandbox Sdk { get; }

    public HeadlessRunner Runner => Sdk.Runner;

    public LogCapture Logs => Sdk.Logs;

    public string DataDir => Sdk.DataDir;

    public string PrefsPath => Path.Combine(DataDir, PrefsStore.FileName);

    /// <summary>Creates the game's managers in the bootstrap's order, with <paramref name="carCount"/> vehicles.</summary>
    public void CreateManagers(int carCount = 11) => GameContext.CreateManagers(carCount);

    /// <summary>
    /// Ends this process as a kill would (unsaved preferences are dropped, no clean quit) and starts a
    /// new one over the same data folder: a fresh runner, a store read back from disk, no game singletons.
    /// </summary>
    public void Relaunch()
    {
        Sdk.Relaunch();
        StartProcess();
    }

    public void Dispose() => Sdk.Dispose();

    private static void StartProcess()
    {
        EeaLookup.Ask = () => Task.FromResult(HttpDownloadResult.Failure("offline"));
        Laneweave.Platform.Random.InitState(Seed);
    }
}
