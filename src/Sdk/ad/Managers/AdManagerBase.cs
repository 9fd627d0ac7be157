/*
 * Runs a prioritised chain of ad units, from asking the first one to load to showing, hiding and
 * starting over. RequestAd applies the cooldown and the idle check, then asks the first unit,
 * which reports its states to AdStateHandler. That handler steps along the NextAd links on
 * failure, shows or hides a loaded unit, restarts after a close, and finally passes the state to
 * the callback stored by ShowAd. StartTimeLoadAd is a separate coroutine that restarts an idle
 * chain at the gaps in LoadTimes. Units must be added and IsInited set before ordinary requests go
 * through; only RequestAndShowSelfAd skips that check.
 */
using System.Collections;
using Laneweave.Platform;
using Laneweave.Platform.Ads;

namespace RiZIR.Ad;

/// <summary>
/// One waterfall: it requests its first unit, steps down the chain when a unit fails or times out,
/// shows the first loaded unit when asked, hides, and reloads after a close. Every state of every
/// unit passes through <see cref="AdStateHandler"/> and then to the handler of the last show.
/// Times are real seconds since start. Main thread only.
/// </summary>
public abstract class AdManagerBase : IAdManager
{
    /// <summary>
    /// Replaced by each ShowAd with a handler, even by null, so late states of an earlier show
    /// reach the newest handler.
    /// </summary>
    protected Action<AdState, IAd?>? m_AdStateHandler;
    protected bool m_IsNoFillShowSelfAd;
    private WaitForSecondsRealtime? m_WaitForSecondsRealtime;
    /// <summary>
    /// Step in LoadTimes: moves up with each start the periodic loop tries, stays at the last
    /// entry, and returns to 0 once the loop finds a unit loaded.
    /// </summary>
    private int m_LoadTimeIndex;
    private AdCheckTexts? m_CheckTexts;

    protected AdManagerBase(bool isLoadedShow, bool isLoadAdAtClose)
    {
        IsLoadedShow = isLoadedShow;
        IsLoadAdAtClose = isLoadAdAtClose;
    }

    /// <summary>Builds one unit of a waterfall: its position-derived number, its id, the slot's size and position, and whether it asks for non-personalised ads.</summary>
    protected delegate IAd AdFactory(int index, string adUnitId, AdSize? size, AdPosition position, bool isNpa);

    public List<IAd> AdList { get; } = [];

    /// <summary>
    /// Closing an ad does not clear this; HideAd does, and so does the default PrepareShow at the
    /// next show.
    /// </summary>
    public IAd? CurShowedAd { get; protected set; }

    public bool IsLoadedShow { get; protected set; }

    public TriggerAdState TriggerAdState { get; protected set; } = TriggerAdState.Show;

    public string? ADPos { get; protected set; } = "None";

    public float LastCloseAdTime { get; protected set; } = float.MinValue;

    public bool IsLoadAdAtClose { get; }

    public bool IsInited { get; set; }

    /// <summary>
    /// The minimum value makes the elapsed time huge, so the first request is never held back by
    /// the cooldown.
    /// </summary>
    public float LastRequestAdTime { get; set; } = float.MinValue;

    public abstract ADType ADType { get; protected set; }

    public abstract IReadOnlyList<float> LoadTimes { get; protected set; }

    public abstract float RequestAdCDTime { get; protected set; }

    public bool IsLoaded => AdList.Exists(ad => ad.IsLoaded);

    public bool IsLoadedNoSelfAd => AdList.Exists(ad => ad.IsLoaded && !ad.IsSelfAd);

    public IAd? FirstAd => AdList.Count > 0 ? AdList[0] : null;

    public IAd? TopLoadedAdAndNotSelfAd => AdList.Find(ad => ad.IsLoaded && !ad.IsSelfAd);

    public bool IsNotAtAdLoadingAndLoaded
    {
        // Reading this also sends an analytics event and writes a log line, so each read counts as
        // one check. Self-ad units are ignored: a loaded one does not stop the network units from
        // being requested.
        get
        {
            var idle = !AdList.Exists(ad => !ad.IsSelfAd && (ad.AdLoadState == AdState.OnAdLoading || ad.IsLoaded));
            AdAnalytics.Send(AdAnalytics.None, CheckTexts.CanRequestAdEvent(idle));
            Log.Info(CheckTexts.CanRequestAd(idle));
            return idle;
        }
    }

    protected static float Now => Time.realtimeSinceStartup;

    /// <summary>
    /// Built on first use, and rebuilt if ADType no longer matches the cached texts.
    /// </summary>
    private AdCheckTexts CheckTexts => m_CheckTexts is { } texts && texts.Type == ADType ? texts : m_CheckTexts = new AdCheckTexts(ADType);

    public virtual void AddAd(IAd unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        // Units from CreateAds arrive already linked, so only an open end is joined. This is what
        // connects a second batch to the last unit of the first.
        if (AdList.Count > 0 && AdList[^1].NextAd == null)
        {
            AdList[^1].NextAd = unit;
        }

        AdList.Add(unit);
    }

    public virtual void RequestAd()
    {
        // The limit itself is still refused: with a cooldown of 30 and a last start at 100, a
        // request at 130 is dropped and one just after it passes.
        if (RequestAdCDTime > 0 && RequestAdCDTime >= Now - LastRequestAdTime)
        {
            Log.Info("AD: RequestCDTime: " + RequestAdCDTime + "\uFF0CADType: " + ADType);
            return;
        }

        if (!IsNotAtAdLoadingAndLoaded)
        {
            return;
        }

        RequestAdFromFirst();
    }

    public virtual void ShowAd(Action<AdState, IAd?>? handler, string? adPos, bool isNoFillShowSelfAd)
    {
        AdAnalytics.Send(AdAnalytics.At2, EventType.AD, ADType, "Should_" + RiZIR.AdState.Show, adPos);
        m_IsNoFillShowSelfAd = isNoFillShowSelfAd;
        Log.Info("AD: ShowAd, ADType: " + ADType);
        m_AdStateHandler = handler;
        ADPos = adPos;
        // Must come before the search: the null check below tells whether anything is on show, and
        // full-screen formats need the old unit forgotten first. Banners override this and keep
        // theirs, so a banner still held counts as shown.
        PrepareShow();
        TriggerAdState = TriggerAdState.Show;

        var unit = AdList.Find(ad => ad.IsLoaded && IsNotSelfAdAndShow(ad));
        if (unit != null)
        {
            ShowAd(unit);
        }

        if (CurShowedAd == null)
        {
            Log.Info("AD: Cur Show Ad is Null And Request Ad, ADType: " + ADType);
            // Goes straight to the caller, not through AdStateHandler, and before the new request,
            // so the caller hears of the empty chain first.
            handler?.Invoke(AdState.OnNoAdLoaded, null);
            RequestAd();
        }
    }

    /// <summary>Shows one unit, hiding the one shown before it.</summary>
    public void ShowAd(IAd? unit)
    {
        if (unit == null)
        {
            return;
        }

        // Showing the same unit again skips the hide.
        if (CurShowedAd != null && CurShowedAd != unit)
        {
            CurShowedAd.Hide();
        }

        CurShowedAd = unit;
        unit.Show(ADPos);
    }

    public virtual void HideAd()
    {
        Log.Info("AD: HideAd, ADType: " + ADType);
        AdAnalytics.Send(AdAnalytics.At2, EventType.AD, ADType, "Should_" + RiZIR.AdState.Hide, ADPos);
        // Makes AdStateHandler hide units that finish loading later, until the next ShowAd sets
        // the trigger back.
        TriggerAdState = TriggerAdState.Hide;
        if (CurShowedAd != null)
        {
            var shown = CurShowedAd;
            // Cleared before Hide, so code that runs during the hide sees no current unit.
            CurShowedAd = null;
            shown.Hide();
        }
    }

    /// <summary>The first unit with exactly this ad-unit id, or null.</summary>
    public IAd? GetSelfAdsAd(string? adUnitId) =>
        adUnitId == null ? null : AdList.Find(ad => string.Equals(ad.AdUnitId, adUnitId, StringComparison.Ordinal));

    public void SetNpa(bool isNpa)
    {
        foreach (var ad in AdList)
        {
            ad.IsNpa = isNpa;
        }
    }

    public IEnumerator StartTimeLoadAd(float time)
    {
        while (true)
        {
            m_WaitForSecondsRealtime ??= new WaitForSecondsRealtime(time);
            yield return m_WaitForSecondsRealtime;
            Log.Info(CheckTexts.TimeLoadAd);
            if (IsNotAtAdLoadingAndLoaded)
            {
                // With gaps of 30, 30 and 60, the first two starts each need more than 30 seconds
                // since the last one, and later starts more than 60. An empty list means the loop
                // never starts the chain.
                if (LoadTimes.Count > 0 && Now - LastRequestAdTime > LoadTimes[m_LoadTimeIndex])
                {
                    Log.Info(CheckTexts.TimeLoadAdLoad);
                    m_LoadTimeIndex = Math.Min(m_LoadTimeIndex + 1, LoadTimes.Count - 1);
                    // Runs the cooldown and idle checks again, so this start can still be refused
                    // although the step has already moved.
                    RequestAd();
                }
            }
            else
            {
                if (IsLoaded)
                {
                    m_LoadTimeIndex = 0;
                }

                Log.Info(CheckTexts.TimeLoadAdLoaded);
            }
        }
    }

    /// <summary>True when <paramref name="unit"/> is a network unit, or when the last show allowed self-ad units.</summary>
    protected bool IsNotSelfAdAndShow(IAd unit) => !unit.IsSelfAd || m_IsNoFillShowSelfAd;

    /// <summary>What a show resets before it walks the waterfall: full-screen formats forget their last unit.</summary>
    protected virtual void PrepareShow() => CurShowedAd = null;

    protected void RequestAdFromFirst()
    {
        // The time is stamped only when a unit was really asked, so an empty chain or an SDK not
        // yet started does not begin a cooldown.
        if (RequestAd(FirstAd))
        {
            LastRequestAdTime = Now;
        }
    }

    /// <summary>Requests one unit through this waterfall; false when nothing was asked of the network.</summary>
    protected bool RequestAd(IAd? unit)
    {
        if (!IsInited)
        {
            Log.Info("AD: RequestAd Ad Is Not Inited , ADType: " + ADType);
            AdAnalytics.Send(AdAnalytics.At2, EventType.AD, ADType, "Shd_" + RiZIR.AdState.RequestAd + "_AdNoInited", ADPos);
            return false;
        }

        Log.Info("AD: RequestAd, ADType: " + ADType);
        AdAnalytics.Send(AdAnalytics.At2, EventType.AD, ADType, "Should_" + RiZIR.AdState.RequestAd, ADPos);
        if (unit == null)
        {
            return false;
        }

        unit.RequestAd(AdStateHandler);
        return true;
    }

    /// <summary>A self-ad unit asked for directly, bypassing the started check: it needs no network.</summary>
    protected void RequestAndShowSelfAd(string? selfAdUnitId)
    {
        var unit = GetSelfAdsAd(selfAdUnitId);
        if (unit == null)
        {
            return;
        }

        if (unit.AdLoadState != AdState.OnAdLoaded)
        {
            unit.RequestAd(AdStateHandler);
        }

        ShowAd(unit);
    }

    /// <summary>
    /// Builds units for <paramref name="ids"/> in order onto <paramref name="list"/>, numbering them
    /// on from the list's length and skipping null or empty ids, then links the whole list into a chain.
    /// </summary>
    protected static void CreateAds(List<IAd> list, IEnumerable<string?> ids, AdSize? size, AdPosition position, bool isNpa, AdFactory? factory)
    {
        // Skipped ids use up no number: "a", "", "b" on an empty list become units 0 and 1.
        var counter = list.Count;
        foreach (var id in ids)
        {
            var unit = CreateAd(counter, id, size, position, isNpa, factory);
            if (unit != null)
            {
                list.Add(unit);
                counter++;
            }
        }

        for (var i = 1; i < list.Count; i++)
        {
            list[i - 1].NextAd = list[i];
        }
    }

    protected static IAd? CreateAd(int index, string? adUnitId, AdSize? size, AdPosition position, bool isNpa, AdFactory? factory) =>
        string.IsNullOrEmpty(adUnitId) || factory == null ? null : factory(index, adUnitId, size, position, isNpa);

    protected void AddAds(List<IAd> list)
    {
        foreach (var unit in list)
        {
            AddAd(unit);
        }
    }

    protected void AdStateHandler(AdState state, IAd? unit)
    {
        Log.Info("AD: Ad State Handler, Ad Id: " + unit?.Id + ", adState:" + state + ", ADType: " + ADType);
        switch (state)
        {
            case AdState.OnAdFailedToLoad or AdState.OnAdTimeOutLoad when unit != null:
                unit.Hide();
                // The next unit is asked without the cooldown or idle check, and LastRequestAdTime
                // keeps the time the chain started.
                RequestNext(unit);
                break;
            case AdState.OnAdLoaded when unit != null:
                Log.Info("AD: AdLoaded and Show or Hide, Ad Id: " + unit.Id + ", ADType: " + ADType);
                if (IsLoadedShow && TriggerAdState == TriggerAdState.Show && IsNotSelfAdAndShow(unit))
                {
                    ShowAd(unit);
                }
                else
                {
                    unit.Hide();
                }

                break;
            case AdState.OnAdClosed when unit != null && IsLoadAdAtClose:
                Log.Info("AD: AdClosed and Request First Ad, Ad Id: " + unit.Id + ", ADType: " + ADType);
                LastCloseAdTime = Now;
                // Rewarded chains wait for the periodic loop or the next show instead.
                if (ADType != ADType.Reward)
                {
                    RequestAd();
                }

                break;
        }

        // Called last, for every state, so the caller sees the chain after this step has been
        // handled.
        m_AdStateHandler?.Invoke(state, unit);
    }

    private void RequestNext(IAd unit)
    {
        var next = unit.NextAd;
        if (next == null)
        {
            Log.Info("AD: + RequestAd Next Ad Is Null, Ad Id: " + unit.Id + ", ADType: " + ADType);
            return;
        }

        Log.Info("AD: RequestAd Next Ad, Next Ad Id: " + next.Id + ", ADType: " + ADType);
        // A next unit that is already loading or loaded is left alone, and the walk ends here.
        if (!next.IsLoaded && next.AdLoadState != AdState.OnAdLoading)
        {
            RequestAd(next);
        }
    }
}
