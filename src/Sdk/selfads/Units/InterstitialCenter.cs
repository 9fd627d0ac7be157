using RiZIR.SelfAds;

namespace RiZIR.Ad.SelfAds;

/// <summary>The self-promotion interstitial shown as the centre panel; with no cooldown it loads on every request.</summary>
public sealed class InterstitialCenter : Interstitial
{
    public InterstitialCenter(int id, string adUnitId, bool isNpa)
        : base(id, adUnitId, isNpa)
    {
        m_InitShowCd = 0;
        m_ShowCd = 0;
    }

    protected override void OpenPanel(ActionAdState onState) => SelfAdsMgr.Instance.ShowFullCenterSelfAds(onState, null, RefreshTime);
}
