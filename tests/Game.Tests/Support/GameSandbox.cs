using System.Reflection;
using Laneweave.Platform;

/// <summary>
/// A fresh process for game tests: everything of <see cref="SdkSandbox"/> (temporary data and assets
/// folders, a preferences store in the data folder, a headless runner, the SDK's state reset) and, on top,
/// every game singleton cleared — <c>GameMgr.Instance</c>, the four record managers, <c>ResManager</c>,
/// <c>GameContext.gameContext</c>, the reward callback and every <c>Single&lt;T&gt;</c> — both when it is
/// made and when it is disposed. The shared random source is seeded with <see cref="Seed"/>.
/// <see cref="CreateManagers"/> builds the managers as the bootstrap does; <see cref="Relaunch"/> is a new
/// process over the same data folder after a kill (nothing unsaved survives).
/// </summary>
public sealed class GameSandbox : IDisposable
{
    public const int Seed = 12345;

    public GameSandbox()
    {
        ResetGameState();
        Sdk = new SdkSandbox();
        Laneweave.Platform.Random.InitState(Seed);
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
        ResetGameState();
        Sdk.Restart();
        PlayerPrefs.Use(new PrefsStore(DataDir));
    }

    public void Dispose()
    {
        Sdk.Dispose();
        ResetGameState();
    }

    private static void ResetGameState()
    {
        GameMgr.Instance = null;
        CarManager.Instance = null;
        PlayerManager.Instance = null;
        SetManager.Instance = null;
        MapManager.Instance = null;
        AchievementBook.Forget();
        GameContext.gameContext = null;
        GameInterface.gameInterface = null;
        typeof(ResManager).GetProperty(nameof(ResManager.Instance), BindingFlags.Public | BindingFlags.Static)!.SetValue(null, null);
        Singles.ResetAll();
    }
}
