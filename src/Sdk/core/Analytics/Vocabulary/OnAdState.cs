namespace RiZIR;

/// <summary>Ad network events in analytics event names.</summary>
public enum OnAdState
{
    OnAdLoaded,
    OnAdOpening,
    OnAdClosed,
    OnPaidEvent,
    OnAdFailedToShow,
    OnAdDidRecordImpression,
    OnUserEarnedReward,
}
