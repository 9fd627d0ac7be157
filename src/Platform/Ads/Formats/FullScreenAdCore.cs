/*
 * Tracks one ad through load, show and destroy, with its flags guarded by one lock. A load's
 * answer arrives on the network's event thread and sets the loaded flag before it is reported. A
 * show must pass the ad's own state, then the backend, then the screen, which later calls back
 * with the reward and the close.
 */
namespace Laneweave.Platform.Ads;

/// <summary>
/// Load, show and destroy of one full-screen ad object, shared by the three full-screen
/// formats. An ad shows once: after a show (or a failed one) it is no longer loaded.
/// Nothing is raised after a destroy.
/// </summary>
internal sealed class FullScreenAdCore(AdNetwork network, AdFormat format, string unitId, IFullScreenAdEvents events) : IFullScreenOwner
{
    private static readonly Reward SimulatedReward = new("Reward", 1);

    private readonly object gate = new();
    /// <summary>
    /// Numbers the loads so that only the latest one counts: if load 2 starts before load 1
    /// answers, the answer to 1 is dropped unreported because 1 != 2.
    /// </summary>
    private int generation;
    private bool loaded;
    private bool shown;
    private bool destroyed;

    public string UnitId { get; } = unitId ?? throw new ArgumentNullException(nameof(unitId));

    public bool IsLoaded
    {
        get { lock (gate) { return loaded && !shown && !destroyed; } }
    }

    private bool IsDestroyed
    {
        get { lock (gate) { return destroyed; } }
    }

    /// <summary>Loads; <paramref name="report"/> is called on the event thread with null or the error.</summary>
    public void Load(AdRequest request, AdOrientation? orientation, Action<LoadAdError?> report)
    {
        ArgumentNullException.ThrowIfNull(request);
        int thisLoad;
        lock (gate)
        {
            if (destroyed)
            {
                Log.Warning("Ads: load of a destroyed " + format + " ad ignored: " + UnitId);
                return;
            }

            thisLoad = ++generation;
            loaded = false;
            shown = false;
        }

        network.StartLoad(format, UnitId, request, orientation, error =>
        {
            lock (gate)
            {
                if (destroyed || thisLoad != generation)
                {
                    return;
                }

                loaded = error == null;
            }

            report(error);
        });
    }

    public void Show()
    {
        AdError? error;
        lock (gate)
        {
            error = destroyed ? AdError.Destroyed : shown ? AdError.AlreadyShown : !loaded ? AdError.NotReady : null;
            // Set under the same lock as the check, so two concurrent shows cannot both pass. A
            // refused show also sets it, and the next Show gives AlreadyShown until Load resets
            // it.
            shown = true;
        }

        error ??= network.PresentFullScreen(format, UnitId);
        if (error == null && !network.Screen.TryPresent(this, format, UnitId))
        {
            error = AdError.AnotherAdShowing;
        }

        if (error != null)
        {
            Raise(() => events.RaiseFailedToShow(error));
            return;
        }

        Raise(events.RaiseOpened);
        Raise(events.RaiseImpression);
        Raise(() => events.RaisePaid(AdValue.ForImpression(format)));
    }

    public void Destroy()
    {
        lock (gate)
        {
            if (destroyed)
            {
                return;
            }

            destroyed = true;
            loaded = false;
        }

        // Removes by owner, so another ad in front stays, and no close is raised.
        network.Screen.Remove(this);
        network.Record(AdCallKind.Destroy, format, UnitId);
    }

    void IFullScreenOwner.OnRewardEarned() => Raise(() => events.RaiseRewardEarned(SimulatedReward));

    void IFullScreenOwner.OnClosed() => Raise(events.RaiseClosed);

    /// <summary>
    /// Checks for destruction on delivery, not when posting, so events still queued when Destroy is
    /// called are dropped too.
    /// </summary>
    private void Raise(Action raise) => network.Post(() =>
    {
        if (!IsDestroyed)
        {
            raise();
        }
    });
}
