using Laneweave.Platform;

/// <summary>
/// Records every run and plays recorded ones. Each time a driving scene is built, before its first
/// frame, either a replay asked for (<see cref="Play"/>) puts the random sequence, the world's scaled
/// time and the settings the run depends on where the recording found them and drives the scene, or a new recording starts from them.
/// A replay pays nothing, unlocks nothing and stores no run: <see cref="Playing"/> tells the run so.
/// </summary>
public sealed class RunReplays
{
    private Replay? pending;
    private ReplayRecorder? recorder;
    private Replay? last;
    private string? lastPath;

    private ReplayPlayer? starting;
    private (int Seed, long Draws, Timeline Timeline) startedFrom;
    private bool offers;
    private ReplaySettings? playersSettings;

    public RunReplays()
    {
        SceneManager.sceneLoading += OnSceneLoading;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    /// <summary>The replay driving the scene now, or null for a live run.</summary>
    public ReplayPlayer? Player { get; private set; }

    /// <summary>The scene is a replay's, from its first frame until the scene is left.</summary>
    public bool Playing => Player is not null;

    /// <summary>The recording of the last run that ended, or null.</summary>
    public Replay? Last => recorder != null && recorder.Saved is { } saved ? saved : last;

    /// <summary>Where the last ended run's recording was saved, or null.</summary>
    public string? LastPath => recorder != null && recorder.SavedPath is { } path ? path : lastPath;

    /// <summary>Plays <paramref name="replay"/> in the next driving scene built, which the caller loads.</summary>
    public void Play(Replay replay) => pending = replay;

    /// <summary>
    /// Plays the last ended run again in its driving scene, read back from its file (or, when it
    /// could not be written, from memory); false with the reason when there is nothing to play.
    /// </summary>
    public bool PlayLast(out string problem)
    {
        var replay = Last;
        if (LastPath is { } path && File.Exists(path))
        {
            replay = ReplayStore.Load(path, out problem);
            if (replay is null)
            {
                return false;
            }
        }

        if (replay is null || MapManager.Instance is not { } maps || CarManager.Instance is not { } cars)
        {
            problem = "there is no recorded run to play again";
            return false;
        }

        if (replay.Header.Map >= maps.mapList.Count || replay.Header.Car >= cars.cars.Count)
        {
            problem = "the recorded run's map or vehicle is not in this game";
            return false;
        }

        maps.currentMap = maps.GetMap(replay.Header.Map);
        cars.currentCar = cars.GetCar(replay.Header.Car);
        Play(replay);

        // As a restart does: the results' banner would cover the driving screens.
        RiZIR.SDKMgr.Instance.HideBanner();
        SceneManager.LoadScene(maps.currentMap.SceneName);
        problem = "";
        return true;
    }

    /// <summary>A replay playing stops driving the game and the player's settings come back.</summary>
    public void Stop()
    {
        if (Player is not null)
        {
            World.Current.Input.Playback = null;
            Player = null;
        }

        playersSettings?.Restore();
        playersSettings = null;
    }

    /// <summary>
    /// Whether a dialog from outside the driving screens holds the run this frame, given whether one is
    /// <paramref name="seen"/>: a recording notes it, a replay answers what was recorded.
    /// </summary>
    public bool Covered(bool seen)
    {
        if (Player is { } player)
        {
            return player.Covered(seen);
        }

        if (seen)
        {
            recorder?.Covered();
        }

        return seen;
    }

    /// <summary>The run ended with <paramref name="result"/>: its recording is saved at the end of the frame.</summary>
    public void RunEnded(RunResult result) => recorder?.EndOfRun(result);

    /// <summary>Before a driving scene is built: its draws (scenery, spawn points) come from the sequence the recording started at.</summary>
    private void OnSceneLoading(Scene scene)
    {
        (last, lastPath) = (Last, LastPath);
        recorder = null;
        Stop();

        starting = null;
        if (Array.IndexOf(PlayScenes.Names, scene.name) < 0)
        {
            pending = null;
            return;
        }

        if (pending is { } replay)
        {
            pending = null;
            var h = replay.Header;
            playersSettings = ReplaySettings.Apply(h);
            Laneweave.Platform.Random.Restore(h.Seed, h.Draws);
            World.Current.Timeline = h.Timeline;
            if (CarManager.Instance is { } cars)
            {
                cars.currentColor = Color.FromBytes((byte)(h.Color >> 24), (byte)(h.Color >> 16), (byte)(h.Color >> 8), (byte)h.Color);
            }

            starting = new ReplayPlayer(replay);
            return;
        }

        var (seed, draws) = Laneweave.Platform.Random.State;
        startedFrom = (seed, draws, World.Current.Timeline);
        offers = ReplaySettings.OffersVehicle;
    }

    /// <summary>The driving scene is built: the replay drives it from its first frame, or the recorder records it.</summary>
    private void OnSceneLoaded(Scene scene)
    {
        if (Array.IndexOf(PlayScenes.Names, scene.name) < 0)
        {
            return;
        }

        if (starting is { } player)
        {
            starting = null;
            Player = player;
            World.Current.Input.Playback = player;
            ReplayTag.Attach(player);
            return;
        }

        recorder = new GameObject("ReplayRecorder").AddComponent<ReplayRecorder>();
        recorder.Header = new ReplayHeader(
            startedFrom.Seed,
            startedFrom.Draws,
            startedFrom.Timeline,
            MapManager.Instance?.currentMap?.id ?? 0,
            CarManager.Instance?.currentCar?.id ?? 0,
            Packed(CarManager.Instance?.currentColor ?? Color.white),
            SetManager.Instance?.CameraType ?? 1,
            SetManager.Instance?.ControlType ?? 0,
            Screen.width,
            Screen.height,
            offers);
    }

    private static uint Packed(Color c) =>
        ((uint)Math.Clamp(c.r * 255f, 0f, 255f) << 24) | ((uint)Math.Clamp(c.g * 255f, 0f, 255f) << 16) | ((uint)Math.Clamp(c.b * 255f, 0f, 255f) << 8) | (uint)Math.Clamp(c.a * 255f, 0f, 255f);
}
