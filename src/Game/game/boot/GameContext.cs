using Laneweave.Platform;
using RiZIR;

/// <summary>
/// The bootstrap script of every scene. The first one alive in the process starts the SDK, installs
/// the reward callback and creates the process-wide managers; a later one removes itself.
/// </summary>
public sealed class GameContext : Behaviour
{
    /// <summary>The live bootstrap.</summary>
    public static GameContext? gameContext;

    static GameContext() => ProcessState.Register(typeof(GameContext), () => gameContext = null);

    /// <summary>The vehicle templates in car-id order; their number is the number of cars.</summary>
    public IReadOnlyList<GameObject?> carTemplates = [];

    protected override void Awake()
    {
        SDKMgr.Instance.InitSDK(new SDKConfigImp());
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        if (gameContext != null)
        {
            Destroy(gameObject);
            return;
        }

        gameContext = this;
        GameInterface.SetInterface(new GameInterfaceImp());
        CreateManagers(carTemplates.Count);
        Time.timeScale = 1f;
    }

    // Progress is saved at every change; these saves catch anything written around it, at a pause or a quit.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && ReferenceEquals(gameContext, this))
        {
            PlayerPrefs.Save();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(gameContext, this))
        {
            PlayerPrefs.Save();
            gameContext = null;
        }
    }

    /// <summary>Creates, in their order, every process-wide manager that does not exist yet.</summary>
    public static void CreateManagers(int carCount)
    {
        if (CarManager.Instance == null)
        {
            _ = new CarManager(carCount);
        }

        if (PlayerManager.Instance == null)
        {
            _ = new PlayerManager();
        }

        if (SetManager.Instance == null)
        {
            _ = new SetManager();
        }

        if (MapManager.Instance == null)
        {
            _ = new MapManager();
        }

        if (GameMgr.Instance == null)
        {
            _ = new GameMgr();
        }

        if (ResManager.Instance == null)
        {
            _ = new ResManager();
        }
    }
}
