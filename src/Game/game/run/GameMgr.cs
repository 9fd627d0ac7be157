/*
 * Holds the state that the run's methods share. InitPlayer and LoadMaps fill it, GameUpdate,
 * ShowPass and CheckPass advance it and test the mission, and Win, CarTimeOver and
 * CarCollisionOver turn it into score and coins through PayRun. Vehicle, managers and views are
 * looked up on use and may be null, so callers test them first.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Audio;

/// <summary>
/// The controller of a driving run: sets the player's vehicle up, advances the run every frame,
/// decides its three ends (mission passed, time out, crash), computes and pays the coins, and carries
/// out pause, continue and restart. One instance lives for the whole process.
/// </summary>
public sealed partial class GameMgr
{
    public const float HighSpeedKmh = 80f;
    /// <summary>
    /// Goes into timer, not passTime: it delays the next tick, and seven overtakes gain about one
    /// second. Inside a time zone, where timer counts up, it brings the next bonus second closer.
    /// </summary>
    public const float OvertakeBonusSeconds = 0.15f;
    public const float FuelRefillPerSecond = 0.1f;
    public const float BoostSpeedKmh = 20f;
    public const float TimeZoneRate = 5f;
    public const int WarningSeconds = 10;
    public const float SpawnAhead = 100f;
    public const int CameraMountCount = 4;

    public GameMgr()
    {
        Instance = this;
        Records = new RunRecorder(this);
        Replays = new RunReplays();
    }

    public static GameMgr? Instance { get; internal set; }

    /// <summary>
    /// A static constructor runs before the first instance is made, so the clearing action is
    /// registered before Instance can be set.
    /// </summary>
    static GameMgr() => ProcessState.Register(typeof(GameMgr), () => Instance = null);

    /// <summary>Stores every run in the history as it ends.</summary>
    public RunRecorder Records { get; }

    /// <summary>Records every run and plays recorded ones.</summary>
    public RunReplays Replays { get; }

    public SpawnParent? spawnParent;
    public bool menuBack = true;
    public bool start;
    public bool police = true;
    public string garageName = MenuScene.Name;
    public float currentSpeed;
    public int score;
    public float distance;
    /// <summary>
    /// Seconds over the whole run, paid per whole second: 12.7 gives 12 * 5 = 60 coins.
    /// </summary>
    public float highSpeedAll;
    public float highSpeedOnce;
    public int coins;
    public float aiSpeed = 12f;
    public int aiNum;
    public LineCarControl? lineCarControl;
    public GameObject? triggerScoreCar;
    public Transform? tran;
    public List<Transform?>? cameraParent;
    public int currentCameraParentIndex;
    public Vector3 follow3;
    public Vector3 spawnParentTemp;
    public bool useFull;
    /// <summary>
    /// Set by a crash or a time-out; Win sets won instead, so code that asks whether the run has
    /// ended must look at both.
    /// </summary>
    public bool over;
    public bool breforeTen = true;
    public bool isShowSign;
    public bool addTime;
    /// <summary>
    /// The part of the current second, kept apart from the whole seconds in passTime.
    /// </summary>
    public float timer = 1f;
    /// <summary>
    /// Despite its name, the seconds left, not those gone by.
    /// </summary>
    public int passTime;
    public int yellow;
    public int green;
    public int blue;
    public int miss;
    public int targetYellow;
    public int targetGreen;
    public int targetBlue;
    public int targetMiss;
    public float targetDistance;
    public bool isProp;
    public bool isDis;
    public bool isMiss;

    public GameState GameState { get; set; } = GameState.HOME;

    public int missCoins;
    public int distanceCoins;
    public int highSpeedAllCoins;
    public int awardCoins;

    private static Map? CurrentMap => MapManager.Instance?.currentMap;

    private static Car? CurrentCar => CarManager.Instance?.currentCar;

    private AudioSource? EngineAudio => lineCarControl != null ? lineCarControl.lineCarAudio?.source : null;

    /// <summary>
    /// Gives the vehicle back to the physics as a solid body, which start, continue and restart all
    /// need.
    /// </summary>
    private static void MakeSolid(LineCarControl car)
    {
        if (car.rigi != null)
        {
            car.rigi.isKinematic = false;
        }

        if (car.collider != null)
        {
            car.collider.isTrigger = false;
        }
    }

    /// <summary>
    /// Switches the source itself, not the playback: ContinueAfterReward enables it first, then
    /// CotinueGame calls Play.
    /// </summary>
    private void SetEngineAudio(bool on)
    {
        if (EngineAudio is { } source)
        {
            source.enabled = on;
        }
    }

    private static void SetClockAudio(bool on)
    {
        if (GamePlay.Instance != null && GamePlay.Instance.countDown != null)
        {
            GamePlay.Instance.countDown.enabled = on;
        }
    }
}
