using RiZIR.SelfAds;

namespace RiZIR.Ad.SelfAds;

/// <summary>
/// The self-promotion interstitial: the full-screen panel as a fallback at the end of an
/// interstitial waterfall. Its load fails every other time, so at most every second fallback
/// shows self-promotion.
/// </summary>
public class Interstitial(int id, string adUnitId, bool isNpa) : SelfAdUnit(id, adUnitId, isNpa)
{
    protected int m_InitShowCd = 1;
    protected int m_ShowCd = 1;

    public override ADType ADType { get; protected set; } = ADType.Itt;

    protected override string LogName => "Interstitial";

    public override void Show(string? adPos)
    {
        base.Show(adPos);
        OpenPanel(OnPanelState);
    }

    public void HandleOnAdLoaded(int _) => Queue(Loaded);

    public void HandleOnAdFailedToLoad(int _) => Queue(FailedToLoad);

    public void HandleOnAdOpening(int _) => Queue(Opening);

    public void HandleOnAdClosed(int _) => Queue(Closed);

    public void OnPaidEvent(int _) => Queue(Paid);

    public void OnAdFailedToShow(int _) => Queue(FailedToShow);

    public void OnAdDidRecordImpression(int _) => Queue(Impression);

    /// <summary>Shows the unit's panel with <paramref name="onState"/> as its state callback.</summary>
    protected virtual void OpenPanel(ActionAdState onState) => SelfAdsMgr.Instance.ShowFullSelfAds(onState, null, RefreshTime);

    /// <summary>Fails while the cooldown is above 0, lowering it; else loads and starts the cooldown again.</summary>
    protected override void RequestAd()
    {
        CreateAd();
        if (m_ShowCd > 0)
        {
            m_ShowCd--;
            HandleOnAdFailedToLoad(0);
        }
        else
        {
            m_ShowCd = m_InitShowCd;
            HandleOnAdLoaded(0);
        }
    }

    private void OnPanelState(AdState state)
    {
        switch (state)
        {
            case AdState.OnAdClosed:
                HandleOnAdClosed(0);
                break;
            case AdState.OnAdDidRecordImpression:
                OnAdDidRecordImpression(0);
                break;
        }
    }
}
