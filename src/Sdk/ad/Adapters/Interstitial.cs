using System.Collections;
using Laneweave.Platform;
using Laneweave.Platform.Ads;
using RiZIR.Tools;

namespace RiZIR.Ad;

/// <summary>
/// A network interstitial unit. Each request builds a fresh interstitial object; the object it
/// replaces (and the last closed one) is destroyed 5 seconds later, and never while it is still
/// on screen. Network events are handed to the main thread before they touch the unit. Load
/// answers of a replaced object are dropped; what a replaced object reports about its show
/// (opening, close, ...) still reaches the waterfall, which waits on it.
/// </summary>
public sealed class Interstitial(int id, string adUnitId, bool isNpa) : AdBase(id, adUnitId, isNpa, null)
{
    public const float DestroyDelaySeconds = 5f;

    private InterstitialAd? m_InterstitialAd;
    private InterstitialAd? m_TmpInterstitialAd;
    private InterstitialAd? m_ShowingAd;

    public override ADType ADType { get; protected set; } = ADType.Itt;

    public override bool IsLoadedFromAdInstance
    {
        get
        {
            if (m_InterstitialAd == null)
            {
                return false;
            }

            var loaded = m_InterstitialAd.IsLoaded();
            Log.Info("AD: Interstitial Check IsLoaded : " + AdAnalytics.Flag(loaded) + " , Id:" + Id);
            return loaded;
        }
    }

    public override void CreateAd()
    {
        base.CreateAd();
        if (m_InterstitialAd != null)
        {
            DestroyLater(m_InterstitialAd);
            m_InterstitialAd = null;
        }

        if (m_TmpInterstitialAd != null)
        {
            DestroyLater(m_TmpInterstitialAd);
            m_TmpInterstitialAd = null;
        }

        var ad = new InterstitialAd(AdUnitId);
        ad.OnAdLoaded += () => MainThreadExecuter.executeInFrame(() => Loaded(ad));
        ad.OnAdFailedToLoad += error => MainThreadExecuter.executeInFrame(() => FailedToLoad(ad, error));
        ad.OnAdOpening += () => MainThreadExecuter.executeInFrame(Opening);
        ad.OnAdClosed += () => MainThreadExecuter.executeInFrame(() => Closed(ad));
        ad.OnAdFailedToShow += error => MainThreadExecuter.executeInFrame(() => FailedToShow(ad, error));
        ad.OnAdDidRecordImpression += () => MainThreadExecuter.executeInFrame(Impression);
        ad.OnPaidEvent += _ => MainThreadExecuter.executeInFrame(Paid);
        m_InterstitialAd = ad;
    }

    public override void Show(string? adPos)
    {
        base.Show(adPos);
        if (m_InterstitialAd != null)
        {
            m_ShowingAd = m_InterstitialAd;
            m_InterstitialAd.Show();
        }
    }

    protected override void RequestAd()
    {
        CreateAd();
        m_InterstitialAd!.LoadAd(GetAdRequest());
    }

    private void DestroyLater(InterstitialAd ad)
    {
        _ = MainThreadExecuter.Instance;
        MainThreadExecuter.executeSequence(DestroyAfterDelay(ad));
    }

    private IEnumerator DestroyAfterDelay(InterstitialAd ad)
    {
        yield return new WaitForSecondsRealtime(DestroyDelaySeconds);

        // Destroying an ad on screen would take it away without a close, and the waterfall
        // (and the banner it hid) would wait for that close for ever.
        yield return new WaitUntil(() => ad != m_ShowingAd);
        ad.Destroy();
    }

    private void Loaded(InterstitialAd ad)
    {
        if (ad != m_InterstitialAd)
        {
            return;
        }

        Log.Info("AD: Interstitial AdLoaded, Id:" + Id);
        SendUnitEvent(OnAdState.OnAdLoaded);
        HandleOnAdLoaded();
    }

    private void FailedToLoad(InterstitialAd ad, LoadAdError error)
    {
        if (ad != m_InterstitialAd)
        {
            return;
        }

        Log.Info("AD: Interstitial AdFailedToLoad with message: " + error + " Id:" + Id);
        SendLoadFailedEvent(error.Code, error.Message);
        HandleOnAdFailedToLoad();
    }

    private void Opening()
    {
        Log.Info("AD: Interstitial AdOpening, Id:" + Id);
        SendUnitEvent(OnAdState.OnAdOpening);
        HandleOnAdOpening();
    }

    private void Closed(InterstitialAd ad)
    {
        if (ad == m_ShowingAd)
        {
            m_ShowingAd = null;
        }

        if (ad == m_InterstitialAd)
        {
            m_TmpInterstitialAd = ad;
            m_InterstitialAd = null;
        }

        Log.Info("AD: Interstitial AdClosed, Id:" + Id);
        SendUnitEvent(OnAdState.OnAdClosed);
        HandleOnAdClosed();
    }

    private void FailedToShow(InterstitialAd ad, AdError error)
    {
        if (ad == m_ShowingAd)
        {
            m_ShowingAd = null;
        }

        if (ad == m_InterstitialAd)
        {
            m_InterstitialAd = null;
        }

        Log.Info("AD: Interstitial FailedToShow, Id:" + Id + ", Error: " + error);
        SendShowFailedEvent(error.Code);
        HandleOnAdFailedShow();
    }

    private void Impression()
    {
        Log.Info("AD: Interstitial AdDidRecordImpression, Id:" + Id);
        SendUnitEvent(OnAdState.OnAdDidRecordImpression);
        HandleOnAdDidRecordImpression();
    }

    private void Paid()
    {
        Log.Info("AD: Interstitial PaidEvent, Id:" + Id);
        SendUnitEvent(OnAdState.OnPaidEvent);
        HandleOnPaidEvent();
    }
}
