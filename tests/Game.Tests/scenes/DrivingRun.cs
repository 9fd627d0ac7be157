using Laneweave.Platform;

/// <summary>
/// One driving scene of a map, built as the game builds it and run headless on the game sandbox,
/// with the throttle, brake and steering scripted through the input adapter. The privacy question
/// of the fresh process is answered as the scene comes up.
/// </summary>
public sealed class DrivingRun : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <param name="traffic">When given, replaces the map's traffic limit (0: only the cars a test places).</param>
    /// <param name="beforeLoad">Runs once the managers exist, before the driving scene is loaded.</param>
    /// <param name="answerPrivacy">False leaves a privacy question that is up once the scene has come up unanswered.</param>
    public DrivingRun(int mapId, int? traffic = null, Action? beforeLoad = null, bool answerPrivacy = true)
    {
        Sandbox = new GameSandbox();
        Sandbox.CreateManagers();
        beforeLoad?.Invoke();
        PlayScenes.RegisterAll();
        Map = MapManager.Instance!.GetMap(mapId);
        if (traffic is { } limit)
        {
            Map.aiNum = limit;
        }

        MapManager.Instance.currentMap = Map;
        SceneManager.LoadScene(Map.SceneName);
        Sandbox.Runner.Step(Frame);
        Sandbox.Runner.Step(Frame);

        // A fresh process asks the privacy question at once, and it holds the run until answered.
        if (answerPrivacy && EngineObject.FindObjectOfType<RiZIR.Config.SdkGDPRConsentDialog>() is { } privacy)
        {
            privacy.Close();
            EngineObject.DestroyImmediate(privacy.gameObject);
        }
    }

    public GameSandbox Sandbox { get; }

    public Map Map { get; }

    public GameMgr Run => GameMgr.Instance!;

    public LineCarControl Car => GameMgr.Instance!.lineCarControl!;

    public PoolW Pool => PoolW.Instance!;

    /// <summary>The run driver no longer advances the run (a win, a time-out, a pause).</summary>
    public bool Frozen => GamePlay.Instance is { enabled: false };

    public int Balance => PlayerManager.Instance!.player.Coins;

    public void Throttle(bool held)
    {
        if (InputSystem.inputSystem is { } input)
        {
            input.motorInput = held ? 1f : 0f;
        }
    }

    public void Drive(float seconds) => Sandbox.Runner.RunFor(seconds, Frame);

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time; true if it held.</summary>
    public bool DriveUntil(Func<bool> done, float seconds)
    {
        var frames = (int)(seconds / Frame);
        for (var i = 0; i < frames && !done(); i++)
        {
            Sandbox.Runner.Step(Frame);
        }

        return done();
    }

    /// <summary>Puts a waiting traffic car on the road in <paramref name="lane"/>, <paramref name="ahead"/> metres in front of the player.</summary>
    public CarAI PlaceCar(Way lane, float ahead, float speed)
    {
        var car = Pool.GetAICar()!;
        car.transform.position = new System.Numerics.Vector3(RoadLayout.LaneX[(int)lane], 0f, Car.transform.position.Z + ahead);
        car.way = lane;
        car.BeforeGetObject();
        car.speed = speed;
        return car;
    }

    /// <summary>Puts a card of <paramref name="colour"/> on the player's path.</summary>
    public void PlaceCard(int colour, float ahead)
    {
        var card = PoolManager.Instance.GetObject("Prop" + colour)!;
        card.transform.position = Car.transform.position + new System.Numerics.Vector3(0f, 0f, ahead);
    }

    public void Dispose() => Sandbox.Dispose();
}
