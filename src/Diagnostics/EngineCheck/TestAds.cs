using Laneweave.Platform;
using Laneweave.Platform.Ads;

namespace Laneweave.Diagnostics.EngineCheck;

/// <summary>Puts a test banner at the bottom of the window and shows a test rewarded ad on request.</summary>
public sealed class TestAds : Behaviour
{
    public const string BannerUnit = TestAdUnits.Prefix + "6300978111";
    public const string RewardedUnit = TestAdUnits.Prefix + "5224354917";

    private BannerView? banner;
    private RewardedAd? rewarded;

    /// <summary>Loads a rewarded test ad and shows it as soon as it has loaded.</summary>
    public void ShowRewarded()
    {
        rewarded?.Destroy();
        var ad = new RewardedAd(RewardedUnit);
        ad.OnAdLoaded += ad.Show;
        ad.OnUserEarnedReward += reward => Log.Info($"Engine check: reward earned ({reward.Amount} {reward.Type})");
        ad.LoadAd(new AdRequest.Builder().Build());
        rewarded = ad;
    }

    protected override void Start()
    {
        banner = new BannerView(BannerUnit, AdSize.Banner, AdPosition.Bottom);
        banner.LoadAd(new AdRequest.Builder().Build());
        banner.Show();
    }

    protected override void OnDestroy()
    {
        banner?.Destroy();
        rewarded?.Destroy();
    }
}
