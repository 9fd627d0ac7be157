using System.Collections;
using Laneweave.Platform;

namespace RiZIR.Tools;

/// <summary>
/// Runs actions on the main thread: <see cref="executeInFrame"/> and its siblings may be called from
/// any thread (ad network callbacks); the actions run in the executer's next per-frame, late or
/// physics-step pass, in the order they were queued. One executer lives on a scene object that
/// survives scene loads; get <see cref="Instance"/> on the main thread before queuing from elsewhere.
/// </summary>
public sealed class MainThreadExecuter : Behaviour
{
    public const string ObjectName = "MainThreadExecuter";

    private static readonly ActionQueue FrameQueue = new("frame");
    private static readonly ActionQueue LateQueue = new("late");
    private static readonly ActionQueue PhysicsQueue = new("physics step");
    private static MainThreadExecuter? instance;
    private static volatile int mainThreadId;

    static MainThreadExecuter() => ProcessState.Register(typeof(MainThreadExecuter), () =>
    {
        ClearQueues();
        instance = null;
        mainThreadId = 0;
    });

    /// <summary>The executer, created on demand. Main thread only.</summary>
    public static MainThreadExecuter Instance
    {
        get
        {
            if (instance == null)
            {
                instance = FindObjectOfType<MainThreadExecuter>(true) ?? Create();
            }

            return instance;
        }
    }

    /// <summary>True on the thread that runs the executer's passes, and anywhere while no executer is alive.</summary>
    public static bool IsMainThread
    {
        get
        {
            var id = mainThreadId;
            return id == 0 || id == Environment.CurrentManagedThreadId || instance == null;
        }
    }

    public static void executeInFrame(Action action) => FrameQueue.Enqueue(action);

    public static void executeInLateFrame(Action action) => LateQueue.Enqueue(action);

    public static void executeInPhysicsStep(Action action) => PhysicsQueue.Enqueue(action);

    /// <summary>Starts <paramref name="sequence"/> on the executer from its next per-frame pass; without an executer nothing happens.</summary>
    public static void executeSequence(IEnumerator sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        if (instance == null)
        {
            return;
        }

        FrameQueue.Enqueue(() =>
        {
            if (instance != null)
            {
                instance.StartCoroutine(sequence);
            }
        });
    }

    /// <summary>Drops every queued action; for tests that share the process.</summary>
    internal static void ClearQueues()
    {
        FrameQueue.Clear();
        LateQueue.Clear();
        PhysicsQueue.Clear();
    }

    protected override void Awake()
    {
        if (instance != null && !ReferenceEquals(instance, this))
        {
            Log.Warning("MainThreadExecuter: a second executer was removed");
            Destroy(this);
            return;
        }

        instance = this;
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    protected override void Update() => Drain(FrameQueue);

    protected override void LateUpdate() => Drain(LateQueue);

    protected override void FixedUpdate() => Drain(PhysicsQueue);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
            mainThreadId = 0;
        }
    }

    private static MainThreadExecuter Create()
    {
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        return go.AddComponent<MainThreadExecuter>();
    }

    private void Drain(ActionQueue queue)
    {
        if (ReferenceEquals(instance, this))
        {
            queue.RunPending();
        }
    }
}
