namespace Laneweave.Platform.Ads;

/// <summary>
/// One ad network: its backend, its event thread, what it shows on screen and its
/// start-up state. Ad objects bind to <see cref="Current"/> when they are created.
/// The host uses <see cref="Default"/>; a test makes its own with <see cref="Use"/>,
/// which holds for the test's own flow (and the network's event thread) until disposed,
/// so tests can run side by side.
/// </summary>
public sealed class AdNetwork : IDisposable
{
    private static readonly AsyncLocal<AdNetwork?> Scoped = new();
    private static readonly object DefaultGate = new();
    private static AdNetwork? defaultNetwork;

    static AdNetwork() => ProcessState.Register(typeof(AdNetwork), () => defaultNetwork = null);

    private readonly object gate = new();
    private readonly AdEventThread events;
    private readonly List<Action<InitializationStatus>> initWaiters = [];
    private readonly List<Action> mainThreadBacklog = [];
    private readonly AdNetwork? previousScoped;
    private readonly bool isScoped;
    private Action<Action>? mainThreadDispatcher;
    private InitializationStatus? initStatus;
    private bool initStarted;
    private RequestConfiguration requestConfiguration = new();

    public AdNetwork(IAdNetworkBackend backend)
        : this(backend, false, null)
    {
    }

    private AdNetwork(IAdNetworkBackend backend, bool isScoped, AdNetwork? previousScoped)
    {
        ArgumentNullException.ThrowIfNull(backend);
        Backend = backend;
        this.isScoped = isScoped;
        this.previousScoped = previousScoped;
        events = new AdEventThread(() => Scoped.Value = this);
    }

    /// <summary>The network of the calling flow: the one set by <see cref="Use"/>, else <see cref="Default"/>.</summary>
    public static AdNetwork Current => Scoped.Value ?? Default;

    /// <summary>The process-wide network; the simulated one with the data folder's settings unless set.</summary>
    public static AdNetwork Default
    {
        get
        {
            lock (DefaultGate)
            {
                return defaultNetwork ??= new AdNetwork(SimulatedAdNetwork.FromDataDir());
            }
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (DefaultGate)
            {
                defaultNetwork = value;
            }
        }
    }

    public IAdNetworkBackend Backend { get; }

    /// <summary>What the window shows of this network's ads.</summary>
    public AdScreen Screen { get; } = new();

    /// <summary>True on the thread that raises this network's events.</summary>
    public bool IsEventThread => events.IsCurrent;

    public RequestConfiguration RequestConfiguration
    {
        get => Volatile.Read(ref requestConfiguration);
        set => Volatile.Write(ref requestConfiguration, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>Makes a network on <paramref name="backend"/> current for the calling flow until it is disposed.</summary>
    public static AdNetwork Use(IAdNetworkBackend backend)
    {
        var network = new AdNetwork(backend, true, Scoped.Value);
        Scoped.Value = network;
        return network;
    }

    /// <summary>
    /// Starts the network once; every completion is raised on the event thread when it is
    /// ready, also for calls made after that.
    /// </summary>
    public void Initialize(Action<InitializationStatus> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        bool start;
        lock (gate)
        {
            if (initStatus is { } status)
            {
                Post(() => completion(status));
                return;
            }

            initWaiters.Add(completion);
            start = !initStarted;
            initStarted = true;
        }

        if (start)
        {
            Backend.Initialize(OnInitialized);
        }
    }

    /// <summary>
    /// Sets where <see cref="RunOnMainThread"/> sends its work (the SDK passes its main-thread
    /// queue). Work handed over before this is sent now, in order.
    /// </summary>
    public void SetMainThreadDispatcher(Action<Action> dispatch)
    {
        ArgumentNullException.ThrowIfNull(dispatch);
        lock (gate)
        {
            mainThreadDispatcher = dispatch;
            foreach (var action in mainThreadBacklog)
            {
                dispatch(action);
            }

            mainThreadBacklog.Clear();
        }
    }

    /// <summary>Hands work to the main thread; held until a dispatcher is set.</summary>
    public void RunOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate)
        {
            if (mainThreadDispatcher == null)
            {
                mainThreadBacklog.Add(action);
                return;
            }

            mainThreadDispatcher(action);
        }
    }

    /// <summary>Waits until every event raised so far has been delivered; false on time-out.</summary>
    public bool WaitForEvents(TimeSpan? timeout = null) => events.WaitIdle(timeout ?? TimeSpan.FromSeconds(5));

    public void Dispose()
    {
        if (isScoped && ReferenceEquals(Scoped.Value, this))
        {
            Scoped.Value = previousScoped;
        }

        events.Dispose();
    }

    internal void Post(Action action) => events.Post(action);

    internal void StartLoad(AdFormat format, string unitId, AdRequest request, AdOrientation? orientation, Action<LoadAdError?> answered)
    {
        var load = new AdLoad(format, unitId, request, orientation, error => Post(() => answered(error)));
        try
        {
            Backend.Load(load);
        }
        catch (Exception e)
        {
            Log.Error("Ads: the network failed to load " + unitId + ": " + e.Message);
            load.Fail(LoadAdError.InternalErrorCode, "Internal error");
        }
    }

    internal AdError? PresentFullScreen(AdFormat format, string unitId)
    {
        try
        {
            return Backend.PresentFullScreen(new AdCall(AdCallKind.Show, format, unitId));
        }
        catch (Exception e)
        {
            Log.Error("Ads: the network failed to show " + unitId + ": " + e.Message);
            return new AdError(LoadAdError.InternalErrorCode, "Internal error");
        }
    }

    internal void Record(AdCallKind kind, AdFormat format, string unitId) => Backend.Record(new AdCall(kind, format, unitId));

    private void OnInitialized(InitializationStatus status)
    {
        Action<InitializationStatus>[] waiters;
        lock (gate)
        {
            if (initStatus != null)
            {
                return;
            }

            initStatus = status;
            waiters = [.. initWaiters];
            initWaiters.Clear();
        }

        foreach (var waiter in waiters)
        {
            Post(() => waiter(status));
        }
    }
}
