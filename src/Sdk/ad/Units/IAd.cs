namespace RiZIR.Ad;

/// <summary>
/// One ad-unit id of one format, as the waterfalls see it: it loads, shows and hides, and reports
/// every change of its life to the handler of its last request. Network adapters and
/// self-promotion units implement it alike.
/// </summary>
public interface IAd
{
    /// <summary>Position-derived number of the unit inside its waterfall.</summary>
    int Id { get; }

    ADType ADType { get; }

    string AdUnitId { get; }

    /// <summary>Request non-personalised ads from the next request on.</summary>
    bool IsNpa { get; set; }

    /// <summary>Next unit of the waterfall, or null at the end of the chain.</summary>
    IAd? NextAd { get; set; }

    /// <summary>Last reported state.</summary>
    AdState AdState { get; set; }

    /// <summary>State of the load cycle (and, for full-screen formats, of the show).</summary>
    AdState AdLoadState { get; set; }

    /// <summary>The unit holds an ad that can be shown.</summary>
    bool IsLoaded { get; }

    /// <summary>The network object itself says it holds a loaded ad.</summary>
    bool IsLoadedFromAdInstance { get; }

    /// <summary>Placement label of the last show.</summary>
    string? AdPos { get; }

    /// <summary>The unit is the self-promotion unit of its format.</summary>
    bool IsSelfAd { get; }

    /// <summary>Starts loading; <paramref name="handler"/> receives every later state with this unit.</summary>
    void RequestAd(Action<AdState, IAd?>? handler);

    void Show(string? adPos);

    /// <summary>Hides the ad (banners) or records the hide (full-screen formats).</summary>
    void Hide();
}
