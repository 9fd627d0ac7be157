using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Laneweave.Platform.Rendering;

/// <summary>
/// Builds a driving scene "Play" + scene + weather in code: bootstrap, sound, light and fog, the road
/// ring, the traffic pool, the run driver at the start line with its chase mount, clean-up volume,
/// spawner carrier and overtaking volume, a police chase at dusk and night, the input adapter, the HUD
/// with its mission intro.
/// </summary>
public static class DrivingScene
{
    /// <summary>The start line: lane Three, on the player's side of a two-way road.</summary>
    public static readonly Vector3 StartLine = new(RoadLayout.LaneX[2], 0f, 0f);

    /// <summary>Where the first segment of the ring begins: far enough back that the player starts past its trigger.</summary>
    public const float RingStartZ = -40f;

    /// <summary>Where on its segment the ring trigger lies: the player is well inside before the last segment goes.</summary>
    public const float RingTriggerZ = 30f;

    /// <summary>Each lane's spawn point ahead of the carrier, staggered so cars do not come in rows.</summary>
    public static readonly float[] SpawnOffsetZ = [0f, 17f, 6f, 25f];

    /// <summary>Card spawn points ahead of the carrier, one per lane.</summary>
    public static readonly float[] PropOffsetZ = [10f, 30f, 20f, 0f];

    /// <summary>The clean-up volume's centre behind the player's vehicle.</summary>
    public const float CleanUpBehind = 25f;

    /// <summary>Width of the volumes that span every lane whatever the player's lane.</summary>
    public static readonly float SpanWidth = 2f * (RoadLayout.BarrierX + RoadLayout.LaneX[3]);

    public static (int Scene, int Weather) Parse(string sceneName)
    {
        var scene = sceneName.Length >= 6 && sceneName[4] is >= '0' and <= '1' ? sceneName[4] - '0' : 0;
        var weather = sceneName.Length >= 6 && sceneName[5] is >= '0' and <= '2' ? sceneName[5] - '0' : 0;
        return (scene, weather);
    }

    public static void Build(string sceneName)
    {
        var (scene, weather) = Parse(sceneName);
        Bootstrap();
        MatchMap(sceneName);
        RenderSettings.Reset();
        var look = WeatherLook.For(scene, weather);
        look.Apply(new GameObject("Sun").AddComponent<Light>());
        var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        sound.ResDir = "Sounds/";
        new GameObject("AudioListener").AddComponent<AudioListener>();

        BuildRoad(scene, weather, look);
        var pool = new GameObject("PoolW").AddComponent<PoolW>();
        pool.carai = TrafficTemplates.LoadAll(weather > 0);
        BuildRun();
        if (weather > 0 && PoliceTemplate.Load() is { } police)
        {
            // The chase comes from behind the start line; the car finds the player's vehicle itself.
            look.LightHeadBeams(EngineObject.Instantiate(police, new Vector3(0f, 0f, StartLine.Z), Quaternion.Identity));
        }

        new GameObject("InputSystem").AddComponent<InputSystem>();
        var canvas = DrivingCanvas.Build();
        DrivingIntro.Build(canvas);
    }

    /// <summary>
    /// A scene opened directly (not through the map screen) plays the first map set in it, so its
    /// mission, lights and traffic fit the scenery.
    /// </summary>
    private static void MatchMap(string sceneName)
    {
        if (MapManager.Instance is not { } maps || maps.currentMap?.SceneName == sceneName)
        {
            return;
        }

        if (maps.mapList.FirstOrDefault(m => m.SceneName == sceneName) is { } map)
        {
            maps.currentMap = map;
        }
    }

    /// <summary>The bootstrap gets its vehicle list before it wakes.</summary>
    private static void Bootstrap()
    {
        var go = new GameObject("GameContext");
        go.SetActive(false);
        go.AddComponent<GameContext>().carTemplates = VehicleTemplates.All();
        go.SetActive(true);
    }

    private static void BuildRoad(int scene, int weather, WeatherLook look)
    {
        var roadRoot = new GameObject("Road");
        var road = roadRoot.AddComponent<RoadSetting>();
        road.roadWay = [.. RoadLayout.LaneX];
        road.distance = RoadLayout.SegmentLength * RoadLayout.SegmentCount;
        // Each variant is built (and its lamps' light baked) once; its segments share the meshes.
        var models = Enumerable.Range(0, RoadArt.VariantCount).Select(v => RoadArt.BuildSegment(scene, weather, v)).ToArray();
        for (var i = 0; i < RoadLayout.SegmentCount; i++)
        {
            var model = models[i % RoadArt.VariantCount];
            var segment = SceneParts.Child(roadRoot.transform, "Segment" + i, new Vector3(0f, 0f, RingStartZ + (i * RoadLayout.SegmentLength)));
            SceneParts.MeshChild(segment.transform, "Ground", model.Mesh, ArtMaterials.Road, Vector3.Zero);
            if (model.Emissive.vertices.Length > 0)
            {
                SceneParts.MeshChild(segment.transform, "Glow", model.Emissive, ArtMaterials.RoadGlow, Vector3.Zero);
            }

            AddBarriers(segment);
            var trigger = SceneParts.Child(segment.transform, "NextRoad", new Vector3(0f, 1.5f, RingTriggerZ));
            SceneParts.Box(trigger, Vector3.Zero, new Vector3(SpanWidth, 3f, 4f), true);
            trigger.AddComponent<TriggerNextRoad>();
            if (look.StreetLampsOn)
            {
                AddLamps(segment, model.LampPositions);
            }

            road.roads.Add(segment);
        }
    }

    private static void AddBarriers(GameObject segment)
    {
        var length = RoadLayout.SegmentLength;
        foreach (var side in new[] { -1f, 1f })
        {
            var wall = SceneParts.Child(segment.transform, "Wall", new Vector3(side * (RoadLayout.BarrierX + 0.25f), 0.6f, length * 0.5f));
            wall.tag = Tag.Wall;
            SceneParts.Box(wall, Vector3.Zero, new Vector3(0.5f, 1.2f, length), false);
        }
    }

    private static void AddLamps(GameObject segment, Vector3[] lamps)
    {
        foreach (var p in lamps)
        {
            var lamp = SceneParts.Child(segment.transform, "Lamp", p);
            StreetLamp.AddLight(lamp);
            var halo = lamp.AddComponent<Halo>();
            halo.color = new Color(1f, 0.8f, 0.5f);
            halo.size = 1.1f;
            halo.intensity = 0.9f;
        }
    }

    /// <summary>The run driver and what travels with the player: chase mount, clean-up, carrier, overtaking volume.</summary>
    private static GamePlay BuildRun()
    {
        var runRoot = new GameObject("GamePlay");
        runRoot.SetActive(false);
        runRoot.transform.position = StartLine;
        var play = runRoot.AddComponent<GamePlay>();

        var chase = new GameObject("CameraFollow3");
        chase.transform.position = StartLine + new Vector3(0f, GamePlay.FollowHeight, -GamePlay.FollowBehind);
        // Steep enough from its height that the car, 8 m ahead, rides above the speedometer.
        chase.transform.rotation = Rotation.Euler(34f, 0f, 0f);
        play.CameraFollow3 = chase.transform;

        play.spawnParent = BuildCarrier();

        var score = new GameObject("TriggerScore");
        score.transform.position = StartLine;
        SceneParts.Kinematic(score);
        SceneParts.Box(score, new Vector3(0f, 1f, 0f), new Vector3(SpanWidth, 3f, 6f), true);
        score.AddComponent<AudioSource>().playOnAwake = false;
        score.AddComponent<TriggerScore>();

        // Rides with the overtaking volume, which the run keeps on the vehicle; its own body keeps
        // its contacts apart from the overtaking volume's.
        var cleanUp = SceneParts.Child(score.transform, "CleanUp", new Vector3(0f, 0f, -CleanUpBehind));
        SceneParts.Kinematic(cleanUp);
        SceneParts.Box(cleanUp, new Vector3(0f, 1.5f, 0f), new Vector3(SpanWidth * 1.5f, 4f, 8f), true);
        cleanUp.AddComponent<TriggerHideCar>();

        runRoot.SetActive(true);
        return play;
    }

    private static SpawnParent BuildCarrier()
    {
        var carrier = new GameObject("SpawnParent");
        carrier.SetActive(false);
        carrier.transform.position = StartLine + new Vector3(0f, 0f, GameMgr.SpawnAhead);
        SceneParts.Kinematic(carrier);
        for (var lane = 0; lane < RoadLayout.LaneX.Length; lane++)
        {
            var point = SceneParts.Child(carrier.transform, "SpawnCar" + lane, new Vector3(RoadLayout.LaneX[lane] - StartLine.X, 0f, SpawnOffsetZ[lane]));
            SceneParts.Box(point, new Vector3(0f, 1f, 0f), new Vector3(3f, 3f, 10f), true);
            point.AddComponent<SpawnCar>().way = (Way)lane;

            SceneParts.Child(carrier.transform, "SpawnProp" + lane, new Vector3(RoadLayout.LaneX[lane] - StartLine.X, 0f, PropOffsetZ[lane]))
                .AddComponent<SpawnProp>();
        }

        var timeZones = SceneParts.Child(carrier.transform, "SpawnTime", new Vector3(-StartLine.X, 0f, 0f)).AddComponent<SpawnTime>();
        timeZones.enabled = false;
        timeZones.addTime = Templates.Load(PickupTemplates.TimeZonePath);
        var parent = carrier.AddComponent<SpawnParent>();
        carrier.SetActive(true);
        return parent;
    }
}
