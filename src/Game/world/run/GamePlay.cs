using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Audio;

/// <summary>
/// The run driver at the start line: creates the player's vehicle from the current car's template,
/// hands it to the run controller, sets the run up and advances it every frame while enabled.
/// </summary>
public sealed class GamePlay : Behaviour
{
    /// <summary>Height of the world-fixed chase mount above the start line, and its distance behind the vehicle.</summary>
    public const float FollowHeight = 7f;
    public const float FollowBehind = 8.05f;

    public static GamePlay? Instance { get; private set; }

    static GamePlay() => ProcessState.Register(typeof(GamePlay), () => Instance = null);

    public SpawnParent? spawnParent;

    /// <summary>The world-fixed chase mount.</summary>
    public Transform? CameraFollow3;

    /// <summary>(start x, start y + 7, 8.05): where the chase mount rides.</summary>
    public Vector3 follow;

    /// <summary>The ticking clock of the last ten seconds.</summary>
    [NotCloned]
    public AudioSource? countDown;

    [NotCloned]
    public AudioSource? moneyCounter;

    /// <summary>The player's vehicle made at start-up.</summary>
    [NotCloned]
    public LineCarControl? vehicle;

    protected override void Awake()
    {
        Instance = this;

        // Made at once so that screens reaching for them during set-up find them.
        countDown = AddLoop(MusicName.ClockTicking);
        moneyCounter = AddLoop(MusicName.MoneyCounter);
        gameObject.AddComponent<DialogFreeze>();
    }

    protected override void Start()
    {
        Instance = this;
        var start = transform.position;
        follow = new Vector3(start.X, start.Y + FollowHeight, FollowBehind);
        var run = GameMgr.Instance;
        if (run is null)
        {
            Log.Error("GamePlay: no run controller; the driving scene needs a GameContext");
            enabled = false;
            return;
        }

        run.over = false;
        vehicle = CreateVehicle(start);
        if (vehicle is null)
        {
            enabled = false;
            return;
        }

        if (spawnParent is not null)
        {
            spawnParent.play = vehicle;
        }

        run.lineCarControl = vehicle;
        run.spawnParent = spawnParent;
        if (vehicle.lineCarAudio?.source is { } engine)
        {
            SetManager.Instance?.audioList.Add(engine);
        }

        if (SoundManager.Instance is { } sound)
        {
            sound.PlayBGM(MusicName.BGMName1);
            sound.BGMVolume = 0.5f;
        }

        run.InitPlayer();
        run.LoadMaps();

        // The driving screen is in front from the first frame, not only after a pause was resumed:
        // leaving the window, say, pauses a first run as it does any other.
        run.GameState = GameState.PLAY;
    }

    protected override void Update() => GameMgr.Instance?.GameUpdate();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private LineCarControl? CreateVehicle(Vector3 start)
    {
        var templates = GameContext.gameContext?.carTemplates;
        var id = CarManager.Instance?.currentCar?.id ?? 0;
        if (templates is null || (uint)id >= (uint)templates.Count || templates[id] is not { } template)
        {
            Log.Error($"GamePlay: no vehicle template for car {id}");
            return null;
        }

        var made = Instantiate(template, start, transform.rotation);
        if (made.GetComponent<LineCarControl>() is not { } car)
        {
            Log.Error($"GamePlay: vehicle template {template.name} has no LineCarControl");
            return null;
        }

        return car;
    }

    private AudioSource AddLoop(string clipName)
    {
        var source = gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = true;
        source.clip = ResManager.Shared.Load<AudioClip>((SoundManager.Instance?.ResDir ?? SoundDir) + clipName);
        return source;
    }

    private const string SoundDir = "Sounds/";
}
