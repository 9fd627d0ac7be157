using Laneweave.Platform.Animation;
using Laneweave.Platform.Audio;
using Laneweave.Platform.Input;
using Laneweave.Platform.Physics;
using Laneweave.Platform.UI;

namespace Laneweave.Platform;

/// <summary>
/// One running game: its objects, clock, timed sequences, scenes, physics, input and UI. The host
/// (window or headless runner) drives it: <see cref="Frame"/>, then drawing, then <see cref="EndFrame"/>.
/// Frame order: clock, input, UI pointer events, Start of new scripts, Update, timed sequences,
/// tweens, physics steps (FixedUpdate, then contacts), LateUpdate, the audio mix. End of frame: end-of-frame sequences,
/// deferred destruction, a pending scene load.
/// </summary>
public sealed class World : IDisposable
{
    private static World? current;

    static World() => ProcessState.Register(typeof(World), () => current = null);
    private double physicsAccumulator;

    public World(IClock? clock = null)
    {
        time = new TimeState(clock ?? new SystemClock());
        objects = new ObjectRegistry(this);
        coroutines = new CoroutineScheduler(this);
        tweens = new TweenSystem();
        scenes = new SceneSystem(this);
        templates = new TemplateCache(this);
        physics = new PhysicsWorld();
        input = new InputState(time);
        ui = new UISystem(this);
        audio = new AudioSystem();
    }

    /// <summary>The world that the static engine facades (Time, SceneManager, ...) act on.</summary>
    public static World Current
    {
        get => current ??= new World();
        set => current = value;
    }

    internal TimeState time { get; }

    internal ObjectRegistry objects { get; }

    internal CoroutineScheduler coroutines { get; }

    internal TweenSystem tweens { get; }

    internal SceneSystem scenes { get; }

    internal TemplateCache templates { get; }

    public PhysicsWorld physics { get; }

    public InputState input { get; }

    public UISystem ui { get; }

    public AudioSystem audio { get; }

    public bool quitRequested { get; internal set; }

    /// <summary>
    /// Where scaled time stands: seconds since start, the last physics step and the time waiting for
    /// the next. A replay starts from the recorded one, so its physics steps and timed waits fall on
    /// the same frames with the same rounding.
    /// </summary>
    public Timeline timeline
    {
        get => new(time.time, time.fixedTime, physicsAccumulator);
        set
        {
            time.time = Math.Max(0, value.Time);
            time.fixedTime = Math.Max(0, value.FixedTime);
            physicsAccumulator = Math.Clamp(value.PhysicsPhase, 0, Time.fixedDeltaTime);
        }
    }

    public void Frame()
    {
        time.frameCount++;
        time.BeginFrame(input.playback?.Play(input));
        input.BeginFrame();
        ui.ProcessPointer();
        objects.RunStarts();
        objects.RunUpdates();
        coroutines.ResumeFrame();
        tweens.Update(time.deltaTime, time.unscaledDeltaTime, time.frameCount);
        StepPhysics();
        objects.RunLateUpdates();
        audio.Update(time.unscaledDeltaTime);
    }

    public void EndFrame()
    {
        coroutines.ResumeEndOfFrame();
        objects.ProcessDestroys();
        scenes.ProcessPendingLoad();
        objects.Compact();
        coroutines.Compact();
    }

    /// <summary>Tells every awake script that the application was paused or resumed.</summary>
    public void SetApplicationPaused(bool paused) => objects.SendApplicationPause(paused);

    /// <summary>Roots of the live scene tree, for drawing.</summary>
    public void CollectRoots(List<GameObject> roots) => objects.CollectRoots(roots);

    public void Dispose()
    {
        objects.DestroyEverything();
        coroutines.Clear();
        tweens.Clear();
        physics.Clear();
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    private void StepPhysics()
    {
        // The frame's scaled time, not the scale now: a pause set during Update starts with the next frame.
        if (time.deltaTime <= 0f)
        {
            return;
        }

        physicsAccumulator += time.deltaTime;
        var steps = 0;
        while (physicsAccumulator >= Time.fixedDeltaTime - 1e-6 && steps < MaxPhysicsSteps)
        {
            physicsAccumulator -= Time.fixedDeltaTime;
            time.fixedTime += Time.fixedDeltaTime;
            time.inFixedStep = true;
            objects.RunFixedUpdates();
            physics.Step(Time.fixedDeltaTime);
            time.inFixedStep = false;
            steps++;
        }

        if (steps == MaxPhysicsSteps)
        {
            physicsAccumulator = Math.Min(physicsAccumulator, Time.fixedDeltaTime);
        }
    }

    private const int MaxPhysicsSteps = 5;
}
