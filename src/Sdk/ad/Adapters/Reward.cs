using Laneweave.Platform;
using Laneweave.Platform.Ads;
using RiZIR.Tools;

namespace RiZIR.Ad;

/// <summary>
/// A network rewarded unit. Each request builds a fresh rewarded object; the previous one is
/// dropped. Network events are handed to the main thread before they touch the unit. Load answers
/// of a dropped object are ignored; what a dropped object reports about its show (reward, close,
/// ...) still reaches the waterfall, so a reward earned is never lost. The reward amount the
/// network reports is not read: the game's reward callback decides what is paid.
/// </summary>
public sealed class Reward(int id, string adUnitId, bool isNpa) : AdBase(id, adUnitId, isNpa, null)
{
    private RewardedAd? m_RewardAd;

    public override ADType ADType { get; protected set; } = ADType.Reward;

    public override bool IsLoadedFromAdInstance
    {
        get
        {
            if (m_RewardAd == null)
            {
                return false;
            }

            var loaded = m_RewardAd.IsLoaded();
            Log.Info("AD: Reward Check IsLoaded : " + AdAnalytics.Flag(loaded) + " , Id:" + Id);
            return loaded;
        }
    }

    public override void CreateAd()
    {
        base.CreateAd();
        var ad = new RewardedAd(AdUnitId);
        ad.OnAdLoaded += () => MainThreadExecuter.executeInFrame(() => Loaded(ad));
        ad.OnAdFailedToLoad += error => MainThreadExecuter.executeInFrame(() => FailedToLoad(ad, error));
        ad.OnAdOpening += () => MainThreadExecuter.executeInFrame(Opening);
        ad.OnAdFailedToShow += error => MainThreadExecuter.executeInFrame(() => FailedToShow(ad, error));
        ad.OnUserEarnedReward += _ => MainThreadExecuter.executeInFrame(UserEarnedReward);
        ad.OnAdClosed += () => MainThreadExecuter.executeInFrame(() => Closed(ad));
        ad.OnAdDidRecordImpression += () => MainThreadExecuter.executeInFrame(Impression);
        ad.OnPaidEvent += _ => MainThreadExecuter.executeInFrame(Paid);
        m_RewardAd = ad;
    }

    public override void Show(string? adPos)
    {
        base.Show(adPos);
        m_RewardAd?.Show();
    }

    protected override void RequestAd()
    {
        CreateAd();
        m_RewardAd!.LoadAd(GetAdRequest());
    }

    private void Loaded(RewardedAd ad)
    {
        if (ad != m_RewardAd)
        {
            return;
        }

        Log.Info("AD: Reward AdLoaded, Id:" + Id);
        SendUnitEvent(OnAdState.OnAdLoaded);
        HandleOnAdLoaded();
    }

    private void FailedToLoad(RewardedAd ad, LoadAdError error)
    {
        if (ad != m_RewardAd)
        {
            return;
        }

        Log.Info("AD: Reward AdFailedToLoad with message: " + error + " Id:" + Id);
        SendLoadFailedEvent(error.Code, error.Message);
        HandleOnAdFailedToLoad();
    }

    private void Opening()
    {
        Log.Info("AD: Reward AdOpening with message: Id:" + Id);
        SendUnitEvent(OnAdState.OnAdOpening);
        HandleOnAdOpening();
    }

    private void FailedToShow(RewardedAd ad, AdError? error)
    {
        if (ad == m_RewardAd)
        {
            m_RewardAd = null;
        }

        Log.Info("AD: Reward AdFailedToShow with message: " + (error?.ToString() ?? string.Empty) + "Id:" + Id);
        SendShowFailedEvent(error?.Code);
        HandleOnAdFailedShow();
    }

    private void Closed(RewardedAd ad)
    {
        if (ad == m_RewardAd)
        {
            m_RewardAd = null;
        }

        Log.Info("AD: Reward AdClosed, Id:" + Id);
        SendUnitEvent(OnAdState.OnAdClosed);
        HandleOnAdClosed();
    }

    private void UserEarnedReward()
    {
        SendUnitEvent(OnAdState.OnUserEarnedReward);
        Log.Info("AD: Reward UserEarnedReward, Id:" + Id);
        HandleOnAdReward();
    }

    private void Impression()
    {
        Log.Info("AD: Reward AdDidRecordImpression, Id:" + Id);
        SendUnitEvent(OnAdState.OnAdDidRecordImpression);
        HandleOnAdDidRecordImpression();
    }

    private void Paid()
    {
        Log.Info("AD: Reward PaidEvent, Id:" + Id);
        SendUnitEvent(OnAdState.OnPaidEvent);
        HandleOnPaidEvent();
    }
}
