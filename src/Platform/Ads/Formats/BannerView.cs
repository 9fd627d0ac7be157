namespace Laneweave.Platform.Ads;

/// <summary>
/// A banner in one screen slot. A loaded banner is on screen unless hidden; it reports one
/// paid event per loaded ad, the first time that ad is on screen. Every event is raised on
/// the network's thread. After <see cref="Destroy"/> nothing more is raised.
/// </summary>
public sealed class BannerView
{
    private readonly AdNetwork network;
    private readonly object gate = new();
    private int generation;
    private bool loaded;
    private bool wantsVisible = true;
    private bool paidForAd;
    private bool destroyed;

    public BannerView(string adUnitId, AdSize adSize, AdPosition position)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        ArgumentNullException.ThrowIfNull(adSize);
        network = AdNetwork.Current;
        AdUnitId = adUnitId;
        AdSize = adSize;
        Position = position;
    }

    public event Action? OnAdLoaded;

    public event Action<LoadAdError>? OnAdFailedToLoad;

    /// <summary>The player clicked the banner and its landing page opened.</summary>
    public event Action? OnAdOpening;

    /// <summary>The player came back from the landing page.</summary>
    public event Action? OnAdClosed;

    public event Action<AdValue>? OnPaidEvent;

    public string AdUnitId { get; }

    public AdSize AdSize { get; }

    public AdPosition Position { get; }

    public bool IsVisible
    {
        get { lock (gate) { return IsOnScreen; } }
    }

    private bool IsOnScreen => loaded && wantsVisible && !destroyed;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        int thisLoad;
        lock (gate)
        {
            if (destroyed)
            {
                Log.Warning("Ads: load of a destroyed banner ignored: " + AdUnitId);
                return;
            }

            thisLoad = ++generation;
        }

        network.StartLoad(AdFormat.Banner, AdUnitId, request, null, error => Answered(thisLoad, error));
    }

    public void Show()
    {
        if (SetWanted(true))
        {
            network.Record(AdCallKind.Show, AdFormat.Banner, AdUnitId);
        }
    }

    public void Hide()
    {
        if (SetWanted(false))
        {
            network.Record(AdCallKind.Hide, AdFormat.Banner, AdUnitId);
        }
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
            network.Screen.SetBanner(this, null);
        }

        network.Record(AdCallKind.Destroy, AdFormat.Banner, AdUnitId);
    }

    internal void OnClicked()
    {
        Raise(() => OnAdOpening?.Invoke());
        Raise(() => OnAdClosed?.Invoke());
    }

    private void Answered(int thisLoad, LoadAdError? error)
    {
        bool pay;
        lock (gate)
        {
            if (destroyed || thisLoad != generation)
            {
                return;
            }

            if (error == null)
            {
                loaded = true;
                paidForAd = false;
            }

            pay = UpdateScreen();
        }

        if (error != null)
        {
            OnAdFailedToLoad?.Invoke(error);
            return;
        }

        OnAdLoaded?.Invoke();
        if (pay)
        {
            OnPaidEvent?.Invoke(AdValue.ForImpression(AdFormat.Banner));
        }
    }

    private bool SetWanted(bool visible)
    {
        bool pay;
        lock (gate)
        {
            if (destroyed)
            {
                return false;
            }

            wantsVisible = visible;
            pay = UpdateScreen();
        }

        if (pay)
        {
            Raise(() => OnPaidEvent?.Invoke(AdValue.ForImpression(AdFormat.Banner)));
        }

        return true;
    }

    /// <summary>Puts the banner on screen or takes it off; true when a new ad just became visible.</summary>
    private bool UpdateScreen()
    {
        network.Screen.SetBanner(this, IsOnScreen ? new BannerSlot(this, Position, AdSize, AdUnitId) : null);
        if (!IsOnScreen || paidForAd)
        {
            return false;
        }

        paidForAd = true;
        return true;
    }

    private void Raise(Action raise) => network.Post(() =>
    {
        bool live;
        lock (gate)
        {
            live = !destroyed;
        }

        if (live)
        {
            raise();
        }
    });
}
