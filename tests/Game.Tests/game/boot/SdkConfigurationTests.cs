/*
 * Checks the ad units and switches the SDK reads from the game's configuration, first in
 * production and then in test mode.
 */
using RiZIR.Config;

public sealed class SdkConfigurationTests
{
    [Fact]
    public void TheSdkFindsTheGamesConfigurationWithOneProductionUnitPerFormat()
    {
        using var sandbox = new GameSandbox();
        var config = Assert.IsType<SDKConfigImp>(SDKConfig.Instance);

        Assert.False(config.IsTest);
        Assert.Equal((AdsIds.bannerId, AdsIds.interstitialId, AdsIds.rewardedId), (config.BannerID1, config.InterstitialAdID1, config.RewardedAdID1));
        // Only the first unit of each format is filled; these other slots stay null.
        Assert.All(new[] { config.BannerID2, config.BannerID6, config.BannerID2_1, config.InterstitialAdID2, config.RewardedAdID3 }, Assert.Null);
        Assert.Equal(SDKConfig.SelfAdBannerId, config.SelfAds_BannerID);
        Assert.Equal((false, false, true, false, -1f), (config.IsBannerLoadedShow, config.IsBannerLoadedShow_2, config.IsLoadReward_AtStartGame, config.IsLoadReward_AtClose, config.Banner_2_LoadAd_Time));
        Assert.Equal(config.Url_Privacy, config.ServiceLink);
        Assert.Equal(5, SDKConfigImp.ConfigSelfAds.Distinct().Count());

        // Test mode replaces the identifiers on reading, so even BannerID2_1, null a moment ago,
        // now gives the test banner.
        config.IsTest = true;
        Assert.Equal(SDKConfig.TestBanner, config.BannerID1);
        Assert.Equal(SDKConfig.TestBanner, config.BannerID2_1);
    }
}
