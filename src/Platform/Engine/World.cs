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
        Time = new TimeState(clock ?? new SystemClock());
        Objects = new ObjectRegistry(this);
        Coroutines = new CoroutineScheduler(this);
        Tweens = new TweenSystem();
        Scenes = new SceneSystem(this);
        Templates = new TemplateCache(this);
        Physics = new PhysicsWorld();
        Input = new InputState(Time);
        UI = new UISystem(this);
        Audio = new AudioSystem();
    }

    /// <summary>The world that the static engine facades (Time, SceneManager, ...) act on.</summary>
    public static World Current
    {
        get => current ??= new World();
        set => current = value;
    }

    internal TimeState Time { get; }

    internal ObjectRegistry Objects { get; }

    internal CoroutineScheduler Coroutines { get; }

    internal TweenSystem Tweens { get; }

    internal SceneSystem Scenes { get; }

    internal TemplateCache Templates { get; }

    public PhysicsWorld Physics { get; }

    public InputState Input { get; }

    public UISystem UI { get; }

    public AudioSystem Audio { get; }

    public bool QuitRequested { get; internal set; }

    /// <summary>
    /// Where scaled time stands: seconds since start, the last physics step and the time waiting for
    /// the next. A replay starts from the recorded one, so its physics steps and timed waits fall on
    /// the same frames with the same rounding.
    /// </summary>
    public Timeline Timeline
    {
        get => new(Time.time, Time.fixedTime, physicsAccumulator);
        set
        {
            Time.time = Math.Max(0, value.Time);
            Time.fixedTime = Math.Max(0, value.FixedTime);
            physicsAccumulator = Math.Clamp(value.PhysicsPhase, 0, Platform.Time.fixedDeltaTime);
        }
    }

    public void Frame()
    {
        Time.frameCount++;
        Time.BeginFrame(Input.Playback?.Play(Input));
        Input.BeginFrame();
        UI.ProcessPointer();
        Objects.RunStarts();
        Objects.RunUpdates();
        Coroutines.ResumeFrame();
        Tweens.Update(Time.deltaTime, Time.unscaledDeltaTime, Time.frameCount);
        StepPhysics();
        Objects.RunLateUpdates();
        Audio.Update(Time.unscaledDeltaTime);
    }

    public void EndFrame()
    {
        Coroutines.ResumeEndOfFrame();
        Objects.ProcessDestroys();
        Scenes.ProcessPendingLoad();
        Objects.Compact();
        Coroutines.Compact();
    }

    /// <summary>Tells every awake script that the application was paused or resumed.</summary>
    public void SetApplicationPaused(bool paused) => Objects.SendApplicationPause(paused);

    /// <summary>Roots of the live scene tree, for drawing.</summary>
    public void CollectRoots(List<GameObject> roots) => Objects.CollectRoots(roots);

    public void Dispose()
    {
        Objects.DestroyEverything();
        Coroutines.Clear();
        Tweens.Clear();
        Physics.Clear();
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    private void StepPhysics()
    {
        // The frame's scaled time, not the scale now: a pause set during Update starts with the next frame.
        if (Time.deltaTime <= 0f)
        {
            return;
        }

        physicsAccumulator += Time.deltaTime;
        var steps = 0;
        while (physicsAccumulator >= Platform.Time.fixedDeltaTime - 1e-6 && steps < MaxPhysicsSteps)
        {
            physicsAccumulator -= Platform.Time.fixedDeltaTime;
            Time.fixedTime += Platform.Time.fixedDeltaTime;
            Time.inFixedStep = true;
            Objects.RunFixedUpdates();
            Physics.Step(Platform.Time.fixedDeltaTime);
            Time.inFixedStep = false;
            steps++;
        }

        if (steps == MaxPhysicsSteps)
        {
            physicsAccumulator = Math.Min(physicsAccumulator, Platform.Time.fixedDeltaTime);
        }
    }

    private const int MaxPhysicsSteps = 5;
}
