using Laneweave.Platform;
using Laneweave.Platform.Ads;

namespace RiZIR.Ad;

/// <summary>
/// An app-open ad for callers that create one: load, show once, and load again after it is
/// dismissed or fails to present. Outside the waterfalls, with no analytics; its callbacks run on
/// the network's thread, so the held ad is guarded by a lock.
/// </summary>
public sealed class OpenAd(AdOrientation screenOrientation, string adUnitId)
{
    private readonly object gate = new();
    private readonly string m_AdUnitId = adUnitId ?? throw new ArgumentNullException(nameof(adUnitId));
    private readonly AdOrientation m_ScreenOrientation = screenOrientation;
    private AppOpenAd? m_Ad;
    private bool m_IsShowingAd;

    public bool IsAdAvailable
    {
        get { lock (gate) { return m_Ad != null; } }
    }

    public void LoadAd()
    {
        var request = new AdRequest.Builder().Build();
        AppOpenAd.Load(m_AdUnitId, m_ScreenOrientation, request, (ad, error) =>
        {
            if (error != null || ad == null)
            {
                Log.Info(string.Format("Failed to load the ad. (reason: {0})", error?.Message));
                return;
            }

            lock (gate)
            {
                m_Ad = ad;
            }
        });
    }

    public void Show()
    {
        AppOpenAd ad;
        lock (gate)
        {
            if (m_Ad == null || m_IsShowingAd)
            {
                return;
            }

            // Taken at once, so a second Show before the ad reports itself does not show it twice.
            ad = m_Ad;
            m_IsShowingAd = true;
        }

        ad.OnAdDismissed += () =>
        {
            Log.Info("Closed app open ad");
            lock (gate)
            {
                m_Ad = null;
                m_IsShowingAd = false;
            }

            LoadAd();
        };
        ad.OnAdFailedToPresent += error =>
        {
            Log.Info(string.Format("Failed to present the ad (reason: {0})", error.Message));
            lock (gate)
            {
                m_Ad = null;
                m_IsShowingAd = false;
            }

            LoadAd();
        };
        ad.OnAdPresented += () =>
        {
            Log.Info("Displayed app open ad");
            lock (gate)
            {
                m_IsShowingAd = true;
            }
        };
        ad.OnAdDidRecordImpression += () => Log.Info("Recorded ad impression");
        ad.OnPaidEvent += value => Log.Info(string.Format("Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.Value));
        ad.Show();
    }
}
