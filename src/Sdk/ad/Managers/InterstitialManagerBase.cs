using System.Globalization;
using Laneweave.Platform;
using RiZIR.Config;

namespace RiZIR.Ad;

/// <summary>
/// An interstitial waterfall with a show cooldown, the loading overlay, and the game's
/// continuation, which runs exactly once: when the ad opens (or fails, or closes), at once when
/// nothing can be shown or the cooldown refuses the show, and at the latest when the overlay gives
/// up, so a network that never answers cannot hold the game.
/// </summary>
public abstract class InterstitialManagerBase(bool isLoadedShow, bool isLoadAdAtClose, bool isNpa)
    : AdManagerBase(isLoadedShow, isLoadAdAtClose)
{
    /// <summary>Seconds the overlay shows "Loading..." before it gives up (2 seconds later).</summary>
    public const float LoadingSeconds = 5f;

    protected readonly bool m_IsNpa = isNpa;
    protected float m_PreShowInterstitialTime = float.MinValue;
    protected Action? m_ShowNextAction;
    protected Action<AdState>? m_AdStateAction;

    public override ADType ADType { get; protected set; } = ADType.Itt;

    public override float RequestAdCDTime { get; protected set; }

    public override IReadOnlyList<float> LoadTimes { get; protected set; } = [20f, 30f, 30f, 30f, 30f, 60f];

    public void ShowInterstitial(string? adPos, Action? showNextAction, Action<AdState>? adStateAction, bool isNoFillShowSelfAd, float showInterstitialCDTime)
    {
        AdAnalytics.Send(AdAnalytics.At2, EventType.AD, ADType.Itt, RiZIR.AdState.TriggerShow, adPos);
        Log.Info("AD: RealtimeSinceStartup: " + Now);
        if (Now - m_PreShowInterstitialTime < showInterstitialCDTime)
        {
            var cooldown = showInterstitialCDTime.ToString(CultureInfo.InvariantCulture);
            Log.Info("AD: ShowInterstitial at CD time " + cooldown);
            AdAnalytics.Send(AdAnalytics.At3, EventType.AD, ADType.Itt, RiZIR.AdState.Show, "AtCDtime_" + cooldown, adPos);
            showNextAction?.Invoke();
            return;
        }

        m_ShowNextAction = showNextAction;
        m_AdStateAction = adStateAction;
        SdkLoading.Show(null, LoadingSeconds, RunShowNextAction);
        ShowAd(InterstitialHandler, adPos, isNoFillShowSelfAd);
        if (isNoFillShowSelfAd && CurShowedAd == null)
        {
            RequestAndShowSelfAd(SDKConfig.Instance.SelfAds_InterstitialAdID);
        }
    }

    protected static IAd CreateNetworkInterstitial(int index, string adUnitId, int id, bool isNpa)
    {
        Log.Info("AD: Interstitial, AdId:" + index + ", AdUnitId: " + adUnitId);
        return new Interstitial(id, adUnitId, isNpa);
    }

    private void InterstitialHandler(AdState state, IAd? unit)
    {
        if (state == AdState.OnAdShow)
        {
            m_PreShowInterstitialTime = Now;
        }

        m_AdStateAction?.Invoke(state);
        if (state is AdState.OnNoAdLoaded or AdState.OnAdFailedShow or AdState.OnAdOpening or AdState.OnAdDidRecordImpression or AdState.OnAdClosed)
        {
            SdkLoading.Hide();
            RunShowNextAction();
        }
    }

    private void RunShowNextAction()
    {
        var next = m_ShowNextAction;
        m_ShowNextAction = null;
        next?.Invoke();
    }
}
