using Laneweave.Platform;
using RiZIR.Tools;

namespace RiZIR.Ad.SelfAds;

/// <summary>
/// What the self-promotion units share: they load without a network, their pictures come from the
/// catalogue, and every event they report reaches the waterfall through the main-thread queue at its
/// next pass, never inside the call that caused it.
/// </summary>
public abstract class SelfAdUnit : AdBase
{
    /// <summary>Seconds between two games in a self-promotion view or panel.</summary>
    public const float RefreshTime = 10f;

    protected SelfAdUnit(int id, string adUnitId, bool isNpa)
        : base(id, adUnitId, isNpa, null)
    {
        _ = MainThreadExecuter.Instance;
    }

    /// <summary>A self-ad unit counts as loaded only through its reported state.</summary>
    public override bool IsLoadedFromAdInstance => false;

    /// <summary>The unit's word in log lines: "Banner", "Interstitial" or "Reward".</summary>
    protected abstract string LogName { get; }

    /// <summary>The opening line's wording after the unit's name.</summary>
    protected virtual string OpeningLine => " AdOpening, Id:";

    protected static void Queue(Action step) => MainThreadExecuter.executeInFrame(step);

    protected void Loaded()
    {
        Log.Info("AD: " + LogName + " AdLoaded, Id:" + Id);
        SendUnitEvent(OnAdState.OnAdLoaded);
        HandleOnAdLoaded();
    }

    protected void FailedToLoad()
    {
        AdAnalytics.Send(AdAnalytics.At2, EventType.AD, ADType.ToString()[..1], "FL", "Id_" + Id);
        HandleOnAdFailedToLoad();
    }

    protected void Opening()
    {
        Log.Info("AD: " + LogName + OpeningLine + Id);
        SendUnitEvent(OnAdState.OnAdOpening);
        HandleOnAdOpening();
    }

    protected void Closed()
    {
        Log.Info("AD: " + LogName + " AdClosed, Id:" + Id);
        SendUnitEvent(OnAdState.OnAdClosed);
        HandleOnAdClosed();
    }

    protected void Paid()
    {
        Log.Info("AD: " + LogName + " PaidEvent, Id:" + Id);
        SendUnitEvent(OnAdState.OnPaidEvent);
        HandleOnPaidEvent();
    }

    protected void FailedToShow()
    {
        AdAnalytics.Send(AdAnalytics.At2, EventType.AD, ADType, OnAdState.OnAdFailedToShow, "Id_" + Id);
        HandleOnAdFailedShow();
    }

    protected void Impression()
    {
        Log.Info("AD: " + LogName + " AdDidRecordImpression, Id:" + Id);
        SendUnitEvent(OnAdState.OnAdDidRecordImpression);
        HandleOnAdDidRecordImpression();
    }

    protected void EarnedReward()
    {
        SendUnitEvent(OnAdState.OnUserEarnedReward);
        Log.Info("AD: " + LogName + " UserEarnedReward, Id:" + Id);
        HandleOnAdReward();
    }
}
