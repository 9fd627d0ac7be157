namespace RiZIR;

/// <summary>Ad steps in analytics event names; the states of an ad unit are another enumeration.</summary>
public enum AdState
{
    Create,
    RequestAd,
    TriggerShow,
    Show,
    Hide,
    RequestAdTimeOut,
    CanRequestAd,
    LoadAds,
    Locate,
    IsEUAccpetPAds,
}
