using System.Collections;

namespace RiZIR.Ad;

/// <summary>One waterfall of ad units of one format, as the coordinator and the SDK manager see it.</summary>
public interface IAdManager
{
    /// <summary>The waterfall in priority order.</summary>
    List<IAd> AdList { get; }

    /// <summary>The unit this waterfall last showed and has not hidden.</summary>
    IAd? CurShowedAd { get; }

    /// <summary>No network unit is loading or loaded, so the waterfall may start again.</summary>
    bool IsNotAtAdLoadingAndLoaded { get; }

    TriggerAdState TriggerAdState { get; }

    /// <summary>Show a unit as soon as it loads, while the trigger is <see cref="TriggerAdState.Show"/>.</summary>
    bool IsLoadedShow { get; }

    ADType ADType { get; }

    /// <summary>Placement label of the last show.</summary>
    string? ADPos { get; }

    /// <summary>Some unit is loaded, self-ad units included.</summary>
    bool IsLoaded { get; }

    float LastCloseAdTime { get; }

    bool IsLoadAdAtClose { get; }

    /// <summary>The mobile-ads SDK has started (or its start timed out); before that no request reaches the network.</summary>
    bool IsInited { get; set; }

    /// <summary>Some network unit (not a self-ad unit) is loaded.</summary>
    bool IsLoadedNoSelfAd { get; }

    /// <summary>Real time of the last start of the waterfall.</summary>
    float LastRequestAdTime { get; set; }

    /// <summary>Least real seconds between two starts of the waterfall; 0 or less means none.</summary>
    float RequestAdCDTime { get; }

    /// <summary>Least real seconds since the last start before the periodic loop starts the waterfall again, by step.</summary>
    IReadOnlyList<float> LoadTimes { get; }

    /// <summary>The first loaded network unit in waterfall order, or null.</summary>
    IAd? TopLoadedAdAndNotSelfAd { get; }

    void AddAd(IAd unit);

    /// <summary>Starts the waterfall from its first unit, unless it is cooling down or a network unit is busy.</summary>
    void RequestAd();

    /// <summary>Shows the first loaded unit that may be shown, or reports that none is loaded and starts loading.</summary>
    void ShowAd(Action<AdState, IAd?>? handler, string? adPos, bool isNoFillShowSelfAd);

    /// <summary>Hides the current unit and stops showing units as they load.</summary>
    void HideAd();

    void SetNpa(bool isNpa);

    /// <summary>The periodic load loop, checking every <paramref name="time"/> real seconds; a host runs it.</summary>
    IEnumerator StartTimeLoadAd(float time);
}
