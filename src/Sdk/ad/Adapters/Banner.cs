using Laneweave.Platform;
using Laneweave.Platform.Ads;
using RiZIR.Tools;

namespace RiZIR.Ad;

/// <summary>
/// A network banner unit. Each request builds a fresh banner view; a loaded banner stays hidden
/// until its waterfall shows it. Network events are handed to the main thread before they touch
/// the unit; those of a view the unit has replaced are dropped, as that view is destroyed.
/// </summary>
public sealed class Banner(int id, string adUnitId, bool isNpa, AdSize adSize, AdPosition adPosition)
    : AdBase(id, adUnitId, isNpa, null)
{
    private readonly AdSize m_AdSize = adSize ?? throw new ArgumentNullException(nameof(adSize));
    private readonly AdPosition m_AdPosition = adPosition;
    private BannerView? m_BannerView;

    public override ADType ADType { get; protected set; } = ADType.Banner;

    public override bool IsLoadedFromAdInstance => false;

    public string BannerId => "BannerId:" + Id;

    public override void CreateAd()
    {
        base.CreateAd();
        m_BannerView?.Destroy();
        var view = new BannerView(AdUnitId, m_AdSize, m_AdPosition);

        // A fresh view would appear (and be paid for) the moment it loads, before the loaded
        // handler below could hide it on the main thread.
        view.Hide();
        view.OnAdLoaded += () => MainThreadExecuter.executeInFrame(() => Loaded(view));
        view.OnAdFailedToLoad += error => MainThreadExecuter.executeInFrame(() => FailedToLoad(view, error));
        view.OnAdOpening += () => MainThreadExecuter.executeInFrame(() => Opening(view));
        view.OnAdClosed += () => MainThreadExecuter.executeInFrame(() => Closed(view));
        view.OnPaidEvent += _ => MainThreadExecuter.executeInFrame(() => Paid(view));
        m_BannerView = view;
    }

    public override void Show(string? adPos)
    {
        base.Show(adPos);
        if (m_BannerView != null)
        {
            m_BannerView.Hide();
            m_BannerView.Show();
        }
    }

    public override void Hide()
    {
        base.Hide();
        m_BannerView?.Hide();
    }

    protected override void RequestAd()
    {
        CreateAd();
        m_BannerView!.LoadAd(GetAdRequest());
    }

    private void Loaded(BannerView view)
    {
        if (view != m_BannerView)
        {
            return;
        }

        view.Hide();
        Log.Info("AD: Banner AdLoaded, Id:" + Id);
        SendUnitEvent(OnAdState.OnAdLoaded);
        HandleOnAdLoaded();
    }

    private void FailedToLoad(BannerView view, LoadAdError error)
    {
        if (view != m_BannerView)
        {
            return;
        }

        Log.Info("AD: Banner AdFailedToLoad with message: " + error + "Id:" + Id);
        SendLoadFailedEvent(error.Code, error.Message);
        HandleOnAdFailedToLoad();
    }

    private void Opening(BannerView view)
    {
        if (view != m_BannerView)
        {
            return;
        }

        Log.Info("AD: Banner AdOpened, Id:" + Id);
        SendUnitEvent(OnAdState.OnAdOpening);
        HandleOnAdOpening();
    }

    // The player came back from the banner's landing page: the unit's states stay as they were.
    private void Closed(BannerView view)
    {
        if (view != m_BannerView)
        {
            return;
        }

        Log.Info("AD: Banner AdClosed, Id:" + Id);
        SendUnitEvent(OnAdState.OnAdClosed);
    }

    private void Paid(BannerView view)
    {
        if (view != m_BannerView)
        {
            return;
        }

        Log.Info("AD: Banner PaidEvent, Id:" + Id);
        SendUnitEvent(OnAdState.OnPaidEvent);
        HandleOnPaidEvent();
    }
}
