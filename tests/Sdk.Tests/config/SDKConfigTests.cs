/*
 * Checks the SDK settings object: which ids it returns with IsTest on and off, what Reset discards
 * and how a subclass replaces defaults. The getters work out their value on each read, so one
 * instance serves both modes. Reflection gathers the id getters, so a new one is covered without
 * being listed.
 */
using System.Reflection;
using RiZIR.Config;

namespace RiZIR.Tests.Config;

public sealed class SDKConfigTests : IDisposable
{
    /// <summary>
    /// Takes the public string properties whose getter is not virtual, leaving out the catalogue
    /// address by name. A new plain string property joins this set and changes the count of 35
    /// checked below.
    /// </summary>
    private static readonly PropertyInfo[] IdGetters = typeof(SDKConfig)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.PropertyType == typeof(string) && !p.GetGetMethod()!.IsVirtual && p.Name != nameof(SDKConfig.SelfAdsConfigUrl))
        .ToArray();

    private readonly SdkSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void EveryIdGetterFollowsIsTestAndTheSelfAdIdsAreTheSameInBothSets()
    {
        var config = SDKConfig.Instance;
        Assert.Equal(35, IdGetters.Length);

        // Must be read before IsTest is switched, since the same object then answers with test
        // ids.
        var production = IdGetters.ToDictionary(p => p.Name, p => (string?)p.GetValue(config));
        config.IsTest = true;
        var test = IdGetters.ToDictionary(p => p.Name, p => (string?)p.GetValue(config));

        Assert.All(test, t => Assert.False(string.IsNullOrEmpty(t.Value), t.Key));
        Assert.Equal(SDKConfig.TestBanner, test["BannerID6"]);
        Assert.Equal(SDKConfig.TestRewarded, test["RewardedAdID10"]);
        Assert.Null(production["BannerID1"]);
        Assert.Null(production["InterstitialAdID2"]);
        foreach (var (name, id) in new[] { ("SelfAds_BannerID", "SelfAd_Banner"), ("SelfAds_InterstitialAdID", "SelfAd_Inters"), ("SelfAds_RewardedAdID", "SelfAd_Reward") })
        {
            Assert.Equal(id, production[name]);
            Assert.Equal(id, test[name]);
        }

        Assert.Equal("com.laneweave.game", production["PackageName"]);
    }

    [Fact]
    public void ResetDropsTheTestSwitch()
    {
        // Keeps the old object so that NotSame can prove Reset made a new one, not just cleared
        // the flag.
        var before = SDKConfig.Instance;
        Assert.False(before.IsTest);
        before.IsTest = true;

        SDKConfig.Reset();

        Assert.NotSame(before, SDKConfig.Instance);
        Assert.False(SDKConfig.Instance.IsTest);
    }

    [Fact]
    public void ASubclassChangesDefaultsByOverriding()
    {
        var config = new ProductionConfig();

        Assert.Equal("ca-app-pub-1/1", config.BannerID1);
        Assert.False(config.IsBannerLoadedShow);
        // Not overridden, so 20 is the base class's default.
        Assert.Equal(20f, config.Interstitial_LoadAd_Time);
        config.IsTest = true;
        Assert.Equal(SDKConfig.TestBanner, config.BannerID1);
    }

    private sealed class ProductionConfig : SDKConfig
    {
        /// <summary>
        /// With no initialiser this is false, and that replaces the base default.
        /// </summary>
        public override bool IsBannerLoadedShow { get; protected set; }

        protected override string? r_BannerID1 { get; set; } = "ca-app-pub-1/1";
    }
}
