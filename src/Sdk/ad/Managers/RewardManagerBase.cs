using Laneweave.Platform;
using RiZIR.Config;

namespace RiZIR.Ad;

/// <summary>
/// A rewarded waterfall: the loading overlay with a timeout tip, an ad that loads while the player
/// waits on the overlay shown at once, and the game's reward paid at most once per show, when the
/// network reports it earned (before the ad closes). It never restarts itself after a close.
/// </summary>
public abstract class RewardManagerBase(bool isLoadedShow, bool isLoadAdAtClose, bool isNpa)
    : AdManagerBase(isLoadedShow, isLoadAdAtClose)
{
    /// <summary>Seconds the overlay shows "Loading..." before the tip (and the give-up 2 seconds later).</summary>
    public const float LoadingSeconds = 5f;

    /// <summary>Unit factories for the waterfalls; rewarded units take no size or position.</summary>
    protected static readonly AdFactory NetworkRewardFactory = (index, adUnitId, _, _, isNpa) => CreateNetworkReward(index, adUnitId, isNpa);

    protected static readonly AdFactory SelfAdRewardFactory = (index, adUnitId, _, _, isNpa) => CreateSelfAdReward(index, adUnitId, isNpa);

    protected readonly bool m_IsNpa = isNpa;
    protected Action? m_RewardAction;
    protected Action<AdState>? m_AdStateAction;
    protected bool m_IsLoadingTimeOut = true;

    public override ADType ADType { get; protected set; } = ADType.Reward;

    public override float RequestAdCDTime { get; protected set; }

    public override IReadOnlyList<float> LoadTimes { get; protected set; } = [30f, 60f];

    public void ShowReward(Action? rewardAction, string? adPos, Action<AdState>? adStateAction, bool isNoFillShowSelfAd, string? timeOutTips)
    {
        m_RewardAction = rewardAction;
        m_AdStateAction = adStateAction;
        m_IsLoadingTimeOut = false;
        SdkLoading.Show(timeOutTips, LoadingSeconds, LoadingTimedOut);
        ShowAd(RewardHandler, adPos, isNoFillShowSelfAd);
    }

    protected static IAd CreateNetworkReward(int index, string adUnitId, bool isNpa)
    {
        Log.Info("AD: Reward, AdId:" + index + ", AdUnitId: " + adUnitId);
        return new Reward(index, adUnitId, isNpa);
    }

    /// <summary>The self-promotion unit at the end of the chain; watched to the end it pays the game's reward.</summary>
    protected static IAd CreateSelfAdReward(int index, string adUnitId, bool isNpa)
    {
        Log.Info("AD: Reward, AdId:" + index + ", AdUnitId: " + adUnitId);
        return new SelfAds.Reward(index, adUnitId, isNpa);
    }

    private void LoadingTimedOut()
    {
        m_IsLoadingTimeOut = true;
        if (CurShowedAd == null && m_IsNoFillShowSelfAd)
        {
            RequestAndShowSelfAd(SDKConfig.Instance.SelfAds_RewardedAdID);
        }
    }

    private void RewardHandler(AdState state, IAd? unit)
    {
        if (state == AdState.OnAdLoaded && unit != null && !m_IsLoadingTimeOut && !SdkLoading.IsHide() && IsNotSelfAdAndShow(unit))
        {
            ShowAd(unit);
        }

        if (state == AdState.OnAdReward)
        {
            var reward = m_RewardAction;
            m_RewardAction = null;
            reward?.Invoke();
        }

        m_AdStateAction?.Invoke(state);
        if (!m_IsLoadingTimeOut && state is AdState.OnAdFailedShow or AdState.OnAdOpening or AdState.OnAdDidRecordImpression or AdState.OnAdClosed)
        {
            SdkLoading.Hide();
            m_IsLoadingTimeOut = true;
        }
    }
}
