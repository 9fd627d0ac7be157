using System.Collections;
using System.Globalization;
using System.Text;
using Laneweave.Platform;
using Laneweave.Platform.Ads;
using RiZIR.Config;

namespace RiZIR.Ad;

/// <summary>
/// The common part of every ad unit: identity, the two state fields, the request with its
/// 30-second real-time timeout, and the log lines and analytics events of each step.
/// <see cref="AdState"/> follows every event; <see cref="AdLoadState"/> only the load cycle and,
/// for full-screen formats, the show. Main thread only: adapters hand network callbacks over first.
/// </summary>
public abstract class AdBase : IAd
{
    /// <summary>Real seconds a request may wait for the network's answer.</summary>
    public const float RequestTimeOutSeconds = 30f;

    private const int EventTextLimit = 20;

    protected Action<AdState, IAd?>? m_AdStateHandler;
    protected bool m_IsRequestAdComplete;
    protected Coroutine? m_RequestTimeOut;

    protected AdBase(int id, string adUnitId, bool isNpa, IAd? nextAd)
    {
        Id = id;
        AdUnitId = adUnitId ?? throw new ArgumentNullException(nameof(adUnitId));
        IsNpa = isNpa;
        NextAd = nextAd;
    }

    public int Id { get; }

    public string AdUnitId { get; }

    public bool IsNpa { get; set; }

    public IAd? NextAd { get; set; }

    public AdState AdState { get; set; } = AdState.None;

    public AdState AdLoadState { get; set; } = AdState.None;

    public string? AdPos { get; protected set; } = "None";

    public abstract ADType ADType { get; protected set; }

    public abstract bool IsLoadedFromAdInstance { get; }

    public bool IsLoaded => AdLoadState == AdState.OnAdLoaded || IsLoadedFromAdInstance;

    public bool IsSelfAd
    {
        get
        {
            var config = SDKConfig.Instance;
            var selfId = ADType switch
            {
                ADType.Reward => config.SelfAds_RewardedAdID,
                ADType.Itt => config.SelfAds_InterstitialAdID,
                ADType.Banner => config.SelfAds_BannerID,
                _ => null,
            };
            return selfId != null && string.Equals(AdUnitId, selfId, StringComparison.Ordinal);
        }
    }

    /// <summary>The step every unit runs before it builds its network object.</summary>
    public virtual void CreateAd()
    {
        Log.Info("AD: " + ADType + " CreateAd, Id:" + Id);
        SendUnitEvent(RiZIR.AdState.Create);
    }

    public virtual void RequestAd(Action<AdState, IAd?>? handler)
    {
        Log.Info("AD_" + ADType + " RequestAd, Id:" + Id);
        SendUnitEvent(RiZIR.AdState.RequestAd);
        m_IsRequestAdComplete = false;
        m_AdStateHandler = handler;
        HandleOnAdLoading();
        RequestAd();
        StartRequestTimeOut();
    }

    public virtual void Show(string? adPos)
    {
        Log.Info("AD: " + ADType + " Show, Id:" + Id);
        AdPos = adPos;
        SendUnitEvent(RiZIR.AdState.Show);
        HandleOnAdShow();
    }

    public virtual void Hide()
    {
        Log.Info("AD: " + ADType + " Hide, Id:" + Id);
        SendUnitEvent(RiZIR.AdState.Hide);
        HandleOnAdHided();
    }

    /// <summary>
    /// Makes a network error text fit into an event name: more than 20 characters keep their
    /// first 19, then ".", " ", ":", "&lt;" and "&gt;" become "_".
    /// </summary>
    protected static string? EventString(string? text)
    {
        if (text == null)
        {
            return null;
        }

        var cut = text.Length > EventTextLimit ? text[..(EventTextLimit - 1)] : text;
        var clean = new StringBuilder(cut.Length);
        foreach (var c in cut)
        {
            clean.Append(c is '.' or ' ' or ':' or '<' or '>' ? '_' : c);
        }

        return clean.ToString();
    }

    /// <summary>The format's own load: build a fresh network object and ask it to load.</summary>
    protected abstract void RequestAd();

    protected AdRequest GetAdRequest()
    {
        var builder = new AdRequest.Builder();
        if (IsNpa)
        {
            Log.Info("Ad Request Npa True");
            builder.AddExtra("npa", "1");
        }
        else
        {
            Log.Info("Ad Request Npa false");
        }

        return builder.Build();
    }

    /// <summary>The unit's events: AD, format, step, "Id_" + id, placement; also cut after the step and the id.</summary>
    protected void SendUnitEvent(object step) =>
        AdAnalytics.Send(AdAnalytics.At2And3, EventType.AD, ADType, step, "Id_" + Id, AdPos);

    /// <summary>A load failure: AD, format initial, "FL", "Id_" + id, code, cleaned message; also cut after the third, fourth and fifth part.</summary>
    protected void SendLoadFailedEvent(int code, string? message) =>
        AdAnalytics.Send(AdAnalytics.At2To4, EventType.AD, ADType.ToString()[..1], "FL", "Id_" + Id, code.ToString(CultureInfo.InvariantCulture), EventString(message));

    /// <summary>A show failure: AD, format, OnAdFailedToShow, "Id_" + id, code; also cut after the step and the id.</summary>
    protected void SendShowFailedEvent(int? code) =>
        AdAnalytics.Send(AdAnalytics.At2And3, EventType.AD, ADType, OnAdState.OnAdFailedToShow, "Id_" + Id, code?.ToString(CultureInfo.InvariantCulture));

    protected void HandleOnAdLoading() => Report(AdState.OnAdLoading, AdState.OnAdLoading);

    protected void HandleOnAdLoaded()
    {
        m_IsRequestAdComplete = true;
        Report(AdState.OnAdLoaded, AdState.OnAdLoaded);
    }

    protected void HandleOnAdFailedToLoad()
    {
        m_IsRequestAdComplete = true;
        Report(AdState.OnAdFailedToLoad, AdState.OnAdFailedToLoad);
    }

    protected void HandleOnAdTimeOutToLoad()
    {
        m_IsRequestAdComplete = true;
        Report(AdState.OnAdTimeOutLoad, AdState.OnAdTimeOutLoad);
    }

    protected void HandleOnAdShow() => Report(AdState.OnAdShow, ADType == ADType.Banner ? null : AdState.OnAdShow);

    protected void HandleOnAdFailedShow() => Report(AdState.OnAdFailedShow, null);

    protected void HandleOnAdOpening() => Report(AdState.OnAdOpening, null);

    protected void HandleOnAdDidRecordImpression() => Report(AdState.OnAdDidRecordImpression, null);

    protected void HandleOnPaidEvent() => Report(AdState.OnPaidEvent, null);

    protected void HandleOnAdClosed() => Report(AdState.OnAdClosed, AdState.OnAdClosed);

    protected void HandleOnAdHided() => Report(AdState.OnAdHided, null);

    protected void HandleOnAdReward() => Report(AdState.OnAdReward, null);

    private void Report(AdState state, AdState? loadState)
    {
        AdState = state;
        if (loadState is { } load)
        {
            AdLoadState = load;
        }

        m_AdStateHandler?.Invoke(state, this);
    }

    private void StartRequestTimeOut()
    {
        var host = AdMgr.Instance;
        if (m_RequestTimeOut != null)
        {
            host.StopCoroutine(m_RequestTimeOut);
        }

        m_RequestTimeOut = host.StartCoroutine(RequestTimeOut());
    }

    private IEnumerator RequestTimeOut()
    {
        yield return new WaitForSecondsRealtime(RequestTimeOutSeconds);
        m_RequestTimeOut = null;
        if (m_IsRequestAdComplete)
        {
            yield break;
        }

        Log.Info("AD: Request Time Out, ADType: " + ADType);
        SendUnitEvent(RiZIR.AdState.RequestAdTimeOut);
        HandleOnAdTimeOutToLoad();
    }
}
