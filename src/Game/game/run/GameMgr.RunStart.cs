/*
 * Prepares a run in two independent halves. InitPlayer copies the current car's stats to the
 * vehicle and wires up mirrors, camera mounts, input and lights; LoadMaps turns the current map
 * into a mission, fills the pools and ends in ResetRun. ReStartGame calls ResetRun alone, so a
 * restart keeps the mission flags and targets and clears only the counters.
 */
using Laneweave.Platform;

public sealed partial class GameMgr
{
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
            // The speed is assigned, not added to, so a boost that CarFull had put on top of it is
            // gone.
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
        // The order is the mount index that SetCameraParent and SetCarBodyRotate use. Index 2 is
        // the run's own chase mount, which GameUpdate moves; the vehicle's cameraFollow3 is index
        // 3.
        cameraParent = [car.cameraFollow1, car.cameraFollow2, play != null ? play.CameraFollow3 : null, car.cameraFollow3];
        currentCameraParentIndex = SetManager.Instance?.CameraType ?? 1;
        // The stored camera choice indexes the list directly, so it must lie within 0 to 3.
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

        // GameUpdate takes the spawner's x and y from this position, so the vehicle must already
        // stand at its start.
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
        // GameMgr outlives the run, so the last mission's flag has to go before the switch sets
        // exactly one.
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
        // What was paid must restart together with the counters: with 300 left here, a new run
        // worth 200 coins would pay -100.
        paidCoins = 0;
        paidScore = 0;
        breforeTen = true;
        // One full second passes before the first tick lowers passTime.
        timer = 1f;
        passTime = map.passTime;
        missCoins = 0;
        distanceCoins = 0;
        highSpeedAllCoins = 0;
        awardCoins = 0;
    }
}
