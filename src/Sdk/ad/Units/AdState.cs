namespace RiZIR.Ad;

/// <summary>
/// What an ad unit reports to its handler. The names appear in logs; the values are never stored.
/// Not to be confused with the analytics step names of <see cref="RiZIR.AdState"/>.
/// </summary>
public enum AdState
{
    None,

    /// <summary>Reported by a waterfall, never by a unit: a show found nothing loaded.</summary>
    OnNoAdLoaded,
    OnAdLoading,
    OnAdLoaded,
    OnAdFailedToLoad,
    OnAdTimeOutLoad,
    OnAdShow,
    OnAdFailedShow,
    OnAdOpening,
    OnAdDidRecordImpression,
    OnPaidEvent,
    OnAdClosed,
    OnAdHided,
    OnAdReward,

    /// <summary>A self-promotion unit was clicked.</summary>
    OnAdClick,
}
