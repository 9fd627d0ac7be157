using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Audio;
using RiZIR;

/// <summary>
/// The controller of a driving run: sets the player's vehicle up, advances the run every frame,
/// decides its three ends (mission passed, time out, crash), computes and pays the coins, and carries
/// out pause, continue and restart. One instance lives for the whole process.
/// </summary>
public sealed class GameMgr
{
    public const float HighSpeedKmh = 80f;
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
    }

    public static GameMgr? Instance { get; internal set; }

    static GameMgr() => ProcessState.Register(typeof(GameMgr), () => Instance = null);

    /// <summary>Stores every run in the history as it ends.</summary>
    public RunRecorder Records { get; }

    public SpawnParent? spawnParent;
    public bool menuBack = true;
    public bool start;
    public bool police = true;
    public string garageName = MenuScene.Name;
    public float currentSpeed;
    public int score;
    public float distance;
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
    public bool over;
    public bool breforeTen = true;
    public bool isShowSign;
    public bool addTime;
    public float timer = 1f;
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

    // A run ends and pays once: a win is final, and an end after a continue pays only what the
    // continued stretch added, since the counters run on from the first end.
    private bool won;
    private int paidCoins;
    private int paidScore;

    private static Map? CurrentMap => MapManager.Instance?.currentMap;

    private static Car? CurrentCar => CarManager.Instance?.currentCar;

    private AudioSource? EngineAudio => lineCarControl != null ? lineCarControl.lineCarAudio?.source : null;

    /// <summary>Sets the vehicle up from the current car's stats at its upgrade levels and from the settings.</summary>
    public void InitPlayer()
    {
        menuBack = false;
        start = false;
        useFull = false;
        var car = lineCarControl;
        if (car == null)
        {
            Log.Warning("GameMgr: InitPlayer without a player vehicle");
            return;
        }

        if (CurrentCar is { } stats)
        {
            car.MaxSpeed = stats.MaxSpeed;
            car.Brake = stats.Brake;
            car.Acc = stats.Acc;
            car.Fuel = stats.Fuel;
        }

        if (SetManager.Instance is { } settings)
        {
            settings.mirrorList.Clear();
            settings.mirrorList.Add(car.backCamera);
            settings.SetUseMirrors(settings.UseMirrors);
        }

        var play = GamePlay.Instance;
        cameraParent = [car.cameraFollow1, car.cameraFollow2, play != null ? play.CameraFollow3 : null, car.cameraFollow3];
        currentCameraParentIndex = SetManager.Instance?.CameraType ?? 1;
        tran = cameraParent[currentCameraParentIndex];
        SetCarBodyRotate(currentCameraParentIndex);
        if (play != null)
        {
            follow3 = play.follow;
        }

        GameViewPresenter.Instance?.UpdateFull(car.Fuel);
        PauseViewPresenter.Instance?.SetDefController();
        MakeSolid(car);
        car.useFull = false;
        if (InputSystem.inputSystem != null)
        {
            InputSystem.inputSystem.lineCarControl = car;
        }

        spawnParentTemp = car.transform.position;
        if (CurrentMap is { weather: 2 } && car.carLight != null)
        {
            car.carLight.SetActive(true);
        }

        if (!car.isMoto && car.flame != null)
        {
            car.flame.SetActive(true);
        }
    }

    /// <summary>Reads the current map's mission, fills the pools and resets the run.</summary>
    public void LoadMaps()
    {
        var map = CurrentMap;
        if (map == null)
        {
            Log.Warning("GameMgr: LoadMaps without a current map");
            return;
        }

        aiNum = map.aiNum;
        passTime = map.passTime;
        GameInfoViewPresenter.Instance?.UpdateTime(passTime);
        isProp = false;
        isDis = false;
        isMiss = false;
        switch (map.gameType)
        {
            case Map.GameType.Miss:
                isMiss = true;
                targetMiss = map.missNum;
                break;
            case Map.GameType.Distance:
                isDis = true;
                targetDistance = map.distance;
                break;
            default:
                targetYellow = map.yellowCard;
                targetGreen = map.greenCard;
                targetBlue = map.blueCard;
                isProp = true;
                break;
        }

        GameInfoViewPresenter.Instance?.InitTargetYGB(targetYellow, targetGreen, targetBlue, targetMiss);
        PoolW.Instance?.Init();
        PoolManager.Instance?.InitAllPool();
        if (lineCarControl != null)
        {
            MakeSolid(lineCarControl);
        }

        ResetRun(map);
    }

    /// <summary>Advances the run by one frame.</summary>
    public void GameUpdate()
    {
        var car = lineCarControl;
        if (car == null)
        {
            return;
        }

        var dt = Time.deltaTime;
        Records.Drive(dt);
        currentSpeed = car.CurrentSpeed;
        if (currentSpeed >= HighSpeedKmh)
        {
            highSpeedAll += dt;
        }

        HighSpeedOnce();
        if (triggerScoreCar != null)
        {
            triggerScoreCar.transform.position = car.transform.position;
        }

        UpdateFuel(car, dt);
        var play = GamePlay.Instance;
        var startZ = play != null ? play.transform.position.Z : 0f;
        var carPosition = car.transform.position;
        distance = carPosition.Z - startZ;
        GameInfoViewPresenter.Instance?.UpdateInfo(car.CurrentSpeed, car.m_GearNum, distance);
        var wasOver = over;
        UpdateTime();

        // A time-out just froze the run: the rest of the frame no longer applies.
        if (over && !wasOver)
        {
            return;
        }

        if (play != null)
        {
            follow3.Z = carPosition.Z - play.follow.Z;
            if (play.CameraFollow3 != null)
            {
                play.CameraFollow3.position = follow3;
            }
        }

        if (spawnParent != null)
        {
            spawnParent.transform.position = new Vector3(spawnParentTemp.X, spawnParentTemp.Y, carPosition.Z + SpawnAhead);
            spawnParent.SpawnCar();
            if (isProp)
            {
                spawnParent.SpawnProp();
            }
        }

        if (!isProp && isDis)
        {
            GameInfoViewPresenter.Instance?.UpdateImgDis(distance, targetDistance);
            if (distance >= targetDistance && !over)
            {
                Win();
                return;
            }
        }

        ChangeCameraPosition();
    }

    /// <summary>The countdown, and the time bonus while inside a time zone.</summary>
    public void UpdateTime()
    {
        var dt = Time.deltaTime;
        if (addTime)
        {
            timer += dt * TimeZoneRate;
            if (timer >= 1f)
            {
                timer -= 1f;
                passTime += 1;
                GameInfoViewPresenter.Instance?.UpdateTime(passTime);
            }

            return;
        }

        timer -= dt;
        if (timer > 0f)
        {
            return;
        }

        timer += 1f;
        passTime -= 1;

        // After a crash the clock runs on below zero until the results freeze the run; the player sees it stop at zero.
        GameInfoViewPresenter.Instance?.UpdateTime(Math.Max(0, passTime));
        if (passTime > WarningSeconds)
        {
            return;
        }

        var clock = GamePlay.Instance != null ? GamePlay.Instance.countDown : null;
        if (breforeTen)
        {
            breforeTen = false;
            if (clock != null)
            {
                clock.loop = true;
                clock.Play();
            }

            var pulse = GameInfoViewPresenter.Instance?.cs;
            if (pulse == null || !pulse.enabled)
            {
                GameInfoViewPresenter.Instance?.BreforTen(true);
            }
        }

        if (passTime <= 0 && !over && !won)
        {
            clock?.Stop();
            if (GameInfoViewPresenter.Instance?.cs is { } pulse)
            {
                pulse.enabled = false;
            }

            CarTimeOver();
            over = true;
        }
    }

    /// <summary>The current uninterrupted stretch at high speed.</summary>
    public void HighSpeedOnce()
    {
        var view = GameInfoViewPresenter.Instance?.ViewComponent;
        if (currentSpeed >= HighSpeedKmh)
        {
            highSpeedOnce += Time.deltaTime;
            if (view != null)
            {
                view.HighSpeedOnce = highSpeedOnce;
            }

            view?.ShowOrHideHighSpeed(true);
        }
        else
        {
            highSpeedOnce = 0f;
            view?.ShowOrHideHighSpeed(false);
        }
    }

    /// <summary>Counts an overtake of the car at world x <paramref name="x"/>; may pass a Miss mission.</summary>
    public void ShowPass(float x)
    {
        var playerX = lineCarControl != null ? lineCarControl.transform.position.X : 0f;
        GameInfoViewPresenter.Instance?.ViewComponent?.PassAni(playerX < x);
        timer += OvertakeBonusSeconds;
        miss += 1;
        GameInfoViewPresenter.Instance?.UpdateMiss(targetMiss - miss);
        if (miss >= targetMiss && isMiss && !over)
        {
            Win();
        }
    }

    /// <summary>After a card was picked up: may pass a Prop mission.</summary>
    public void CheckPass()
    {
        if (yellow >= targetYellow && green >= targetGreen && blue >= targetBlue && isProp && !over)
        {
            Win();
        }
    }

    /// <summary>Ends the run by a crash; <paramref name="obj"/> is the traffic car hit, or null for a wall.</summary>
    public void CarCollisionOver(GameObject? obj)
    {
        // The vehicle may already have set over; a win is final.
        if (won)
        {
            return;
        }

        over = true;
        SetEngineAudio(false);
        PayRun(false);
        if (obj != null)
        {
            PoolW.Instance?.HideAICar(obj);
        }

        SoundManager.Instance?.StopBGM();
        SetClockAudio(false);
        SetEngineAudio(false);
        Records.End(RunResult.Crash);
        GameManager.GameOver(() => OverViewPresenter.Instance?.ShowPanel());
    }

    /// <summary>Starts (true) or stops (false) the boost.</summary>
    public void CarFull(bool b)
    {
        var car = lineCarControl;
        if (car == null)
        {
            return;
        }

        car.useFull = b;
        if (b)
        {
            if (car.Fuel <= 0f)
            {
                car.useFull = false;
                return;
            }

            car.fullAudioSource?.Play();
            car.MaxSpeed += BoostSpeedKmh;
            ShowFlame(car, true);
            return;
        }

        car.fullAudioSource?.Stop();
        ShowFlame(car, false);
        if (car.Fuel > 0f)
        {
            car.MaxSpeed -= BoostSpeedKmh;
        }
    }

    /// <summary>Runs (true) or freezes (false) the run: input, run driver, traffic and the driving HUD.</summary>
    public void GamePause(bool isPause)
    {
        if (InputSystem.inputSystem != null)
        {
            InputSystem.inputSystem.enabled = isPause;
        }

        if (GamePlay.Instance != null)
        {
            GamePlay.Instance.enabled = isPause;
        }

        if (PoolW.Instance is { } pool)
        {
            foreach (var ai in pool.caraiActive)
            {
                if (ai != null)
                {
                    ai.State = isPause;
                }
            }

            foreach (var ai in pool.caraiNoActive)
            {
                if (ai != null)
                {
                    ai.State = isPause;
                }
            }
        }

        if (isPause)
        {
            GameViewPresenter.Instance?.ShowPanel();
            GameInfoViewPresenter.Instance?.ShowPanel();
        }
        else
        {
            GameViewPresenter.Instance?.HidePanel();
            GameInfoViewPresenter.Instance?.HidePanel();
        }
    }

    /// <summary>Puts the crashed vehicle back on the road; time left, counters and coins paid stay.</summary>
    public void CotinueGame()
    {
        // A won run is over for good: resumed, it could never end again.
        if (won)
        {
            Log.Warning("GameMgr: a won run is not continued");
            return;
        }

        if (GamePlay.Instance != null)
        {
            GamePlay.Instance.gameObject.SetActive(true);
        }

        over = false;
        Records.Resume();
        var car = lineCarControl;
        if (car == null)
        {
            return;
        }

        if (car.Body != null)
        {
            car.Body.localPosition = Vector3.Zero;
        }

        car.crash?.Settle(car.Body);
        MakeSolid(car);
        EngineAudio?.Play();
    }

    /// <summary>The continue that a rewarded ad pays in a driving scene.</summary>
    public void ContinueAfterReward()
    {
        if (!over || won)
        {
            Log.Info("GameMgr: a reward in a run that has not crashed continues nothing");
            return;
        }

        SetEngineAudio(true);
        GamePause(true);
        OverViewPresenter.Instance?.HidePanel();
        CotinueGame();
    }

    /// <summary>Resets the run and reloads the driving scene of the current map.</summary>
    public void ReStartGame()
    {
        SDKMgr.Instance.HideBanner();
        GamePause(true);
        if (OverViewPresenter.Instance?.ViewComponent is { load: { } load })
        {
            load.SetActive(true);
        }

        if (GameViewPresenter.Instance?.ViewComponent is { } view)
        {
            view.enabled = false;
        }

        EngineAudio?.Stop();
        SoundManager.Instance?.musicAudioCSource?.Stop();
        PauseViewPresenter.Instance?.SetDefController();
        if (lineCarControl != null)
        {
            MakeSolid(lineCarControl);
        }

        if (CurrentMap is { } map)
        {
            ResetRun(map);
        }
    }

    /// <summary>The next camera mount, wrapping after the last.</summary>
    public void SetCameraParent()
    {
        currentCameraParentIndex = (currentCameraParentIndex + 1) % CameraMountCount;
        SetCameraParent(currentCameraParentIndex);
    }

    /// <summary>The camera mount of <paramref name="index"/> (0 to 3); the caller stores the index.</summary>
    public void SetCameraParent(int index)
    {
        index = TypedPrefs.InRange("camera mount", index, 0, CameraMountCount - 1);
        if (cameraParent != null && index < cameraParent.Count)
        {
            tran = cameraParent[index];
        }

        SetCarBodyRotate(index);
    }

    /// <summary>The body-lean factors that go with a camera mount; mount 3 keeps the previous ones.</summary>
    public void SetCarBodyRotate(int index)
    {
        var car = lineCarControl;
        if (car == null)
        {
            return;
        }

        var (y, x, zCar) = index switch
        {
            0 => (3f, 0f, 1.5f),
            1 => (4f, 2f, 4f),
            2 => (5f, 2f, 4f),
            _ => (float.NaN, float.NaN, float.NaN),
        };
        if (float.IsNaN(y))
        {
            return;
        }

        car.bodyRotationY = y;
        car.bodyRotationX = x;
        car.bodyRotationZ = car.isMoto ? -15f : zCar;
    }

    /// <summary>Glides a car's camera container to the current mount over a few frames.</summary>
    public void ChangeCameraPosition()
    {
        var car = lineCarControl;
        if (car == null || car.isMoto || car.cameraContnier == null || tran == null)
        {
            return;
        }

        var container = car.cameraContnier;
        if (container.parent != tran)
        {
            container.SetParent(tran, true);
            return;
        }

        if (container.localPosition.Length() > 0.001f)
        {
            var t = Mathf.Clamp01(Time.deltaTime * 10f);
            container.localPosition = Vector3.Lerp(container.localPosition, Vector3.Zero, t);
            container.rotation = Quaternion.Lerp(container.rotation, tran.rotation, t);
        }
    }

    /// <summary>Computes the run's score and coins; the award only when <paramref name="isWin"/>.</summary>
    public void CluConis(bool isWin)
    {
        score = (int)(distance * 0.1f);
        missCoins = miss * 10;
        distanceCoins = (int)(distance * 0.01f);
        highSpeedAllCoins = (int)highSpeedAll * 5;
        awardCoins = isWin && CurrentMap is { } map ? map.award : 0;
        coins = missCoins + distanceCoins + highSpeedAllCoins + awardCoins;
        if (PlayerManager.Instance is { } players)
        {
            players.AddScore(score - paidScore);
        }

        paidScore = score;
    }

    private void Win()
    {
        if (won)
        {
            return;
        }

        won = true;
        GamePause(false);
        SetClockAudio(false);
        SetEngineAudio(false);
        OverViewPresenter.Instance?.Show(true, false);
        PayRun(true);
        Records.End(RunResult.Win);
    }

    private void CarTimeOver()
    {
        SetEngineAudio(false);
        PayRun(false);
        GamePause(false);
        SetClockAudio(false);
        SetEngineAudio(false);
        OverViewPresenter.Instance?.Show(false, true);
        Records.End(RunResult.TimeOut);
    }

    private void PayRun(bool isWin)
    {
        // Score, coins and a win's unlock reach the disk in one save: a kill never keeps a part of them.
        using (PlayerPrefs.DeferSaves())
        {
            CluConis(isWin);
            PlayerManager.Instance?.AddCoins(coins - paidCoins);
            if (isWin && CurrentMap is { } map && MapManager.Instance is { } maps && map.id + 1 < maps.mapList.Count)
            {
                maps.mapList[map.id + 1].Locked = false;
            }
        }

        paidCoins = coins;
        OverViewPresenter.Instance?.UpdateOverInfo(score, coins, distance, miss, highSpeedAll, missCoins, distanceCoins, highSpeedAllCoins, awardCoins);
    }

    private void UpdateFuel(LineCarControl car, float dt)
    {
        if (!useFull)
        {
            var tank = CurrentCar?.Fuel ?? car.Fuel;
            car.Fuel = Math.Min(car.Fuel + (dt * FuelRefillPerSecond), tank);
            GameViewPresenter.Instance?.UpdateFull(car.Fuel);
        }
        else if (car.Fuel > 0f)
        {
            car.Fuel -= dt;
            GameViewPresenter.Instance?.UpdateFull(car.Fuel);
        }
    }

    private void ResetRun(Map map)
    {
        Records.Begin();
        highSpeedAll = 0f;
        highSpeedOnce = 0f;
        score = 0;
        distance = 0f;
        coins = 0;
        blue = 0;
        miss = 0;
        yellow = 0;
        green = 0;
        over = false;
        won = false;
        paidCoins = 0;
        paidScore = 0;
        breforeTen = true;
        timer = 1f;
        passTime = map.passTime;
        missCoins = 0;
        distanceCoins = 0;
        highSpeedAllCoins = 0;
        awardCoins = 0;
    }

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

    private static void ShowFlame(LineCarControl car, bool show)
    {
        if (car.flame == null)
        {
            return;
        }

        if (car.isMoto)
        {
            car.flame.SetActive(show);
        }
        else
        {
            car.flame.transform.localPosition = show ? Vector3.Zero : new Vector3(0f, 0f, 0.4f);
        }
    }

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
