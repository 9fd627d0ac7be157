namespace Laneweave.Platform.Ads;

/// <summary>
/// A network whose answers a test gives: loads wait until the test answers them (through
/// <see cref="AdLoad.Fill"/>, <see cref="AdLoad.Fail(int, string)"/>, <see cref="FillAll"/>
/// or <see cref="FailAll"/>), unless <see cref="HoldLoads"/> is off. Everything asked of it is
/// recorded. Answers still arrive on the network's event thread, as in a real run; call
/// <see cref="AdNetwork.WaitForEvents"/> to wait for them.
/// </summary>
public sealed class ScriptedAdNetwork : IAdNetworkBackend
{
    private readonly object gate = new();
    private readonly List<AdLoad> loads = [];
    private readonly List<AdCall> calls = [];
    private readonly Queue<AdError> showFailures = new();
    private Action<InitializationStatus>? pendingInitialization;
    private int initializeCount;

    /// <summary>When set, initialisation waits for <see cref="CompleteInitialization"/>.</summary>
    public bool HoldInitialization { get; set; }

    /// <summary>When cleared, every load fills at once.</summary>
    public bool HoldLoads { get; set; } = true;

    public int InitializeCount
    {
        get { lock (gate) { return initializeCount; } }
    }

    /// <summary>Every load asked for, oldest first.</summary>
    public IReadOnlyList<AdLoad> Loads
    {
        get { lock (gate) { return [.. loads]; } }
    }

    /// <summary>The loads still waiting for an answer, oldest first.</summary>
    public IReadOnlyList<AdLoad> PendingLoads
    {
        get { lock (gate) { return loads.Where(l => !l.IsAnswered).ToArray(); } }
    }

    /// <summary>Every show, hide and destroy, oldest first.</summary>
    public IReadOnlyList<AdCall> Calls
    {
        get { lock (gate) { return [.. calls]; } }
    }

    /// <summary>The latest load, of the given unit when one is named.</summary>
    public AdLoad LastLoad(string? unitId = null)
    {
        lock (gate)
        {
            return loads.LastOrDefault(l => unitId == null || l.UnitId == unitId)
                ?? throw new InvalidOperationException("No load" + (unitId == null ? string.Empty : " of " + unitId) + " was asked for.");
        }
    }

    public void CompleteInitialization(InitializationStatus? status = null)
    {
        Action<InitializationStatus>? ready;
        lock (gate)
        {
            ready = pendingInitialization;
            pendingInitialization = null;
        }

        ready?.Invoke(status ?? InitializationStatus.Ready);
    }

    public void FillAll()
    {
        foreach (var load in PendingLoads)
        {
            load.Fill();
        }
    }

    public void FailAll(LoadAdError error)
    {
        foreach (var load in PendingLoads)
        {
            load.Fail(error);
        }
    }

    /// <summary>The next full-screen show fails with this error.</summary>
    public void FailNextShow(AdError error)
    {
        ArgumentNullException.ThrowIfNull(error);
        lock (gate)
        {
            showFailures.Enqueue(error);
        }
    }

    void IAdNetworkBackend.Initialize(Action<InitializationStatus> ready)
    {
        bool hold;
        lock (gate)
        {
            initializeCount++;
            hold = HoldInitialization;
            if (hold)
            {
                pendingInitialization = ready;
            }
        }

        if (!hold)
        {
            ready(InitializationStatus.Ready);
        }
    }

    void IAdNetworkBackend.Load(AdLoad load)
    {
        bool hold;
        lock (gate)
        {
            loads.Add(load);
            hold = HoldLoads;
        }

        if (!hold)
        {
            load.Fill();
        }
    }

    AdError? IAdNetworkBackend.PresentFullScreen(AdCall call)
    {
        lock (gate)
        {
            calls.Add(call);
            return showFailures.Count > 0 ? showFailures.Dequeue() : null;
        }
    }

    void IAdNetworkBackend.Record(AdCall call)
    {
        lock (gate)
        {
            calls.Add(call);
        }
    }
}
