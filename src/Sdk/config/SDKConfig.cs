using Laneweave.Platform;
using Laneweave.Platform.Ads;

namespace RiZIR.Config;

/// <summary>
/// Everything the SDK needs to know about the game: ad unit ids in a production and a test set,
/// links, load flags and intervals, banner sizes and positions, self-promotion ids and the package id.
/// Each id getter reads <see cref="IsTest"/> afresh and returns the test or the production value;
/// a null or empty id makes no ad unit. The game's subclass "SDKConfigImp" overrides defaults and is
/// found by name, so <see cref="Instance"/> is the game's configuration without any registration.
/// </summary>
public class SDKConfig
{
    public const string GameConfigTypeName = "SDKConfigImp";
    public const string SelfAdBannerId = "SelfAd_Banner";
    public const string SelfAdIntersId = "SelfAd_Inters";
    public const string SelfAdRewardId = "SelfAd_Reward";
    public const string AppPackageName = "com.laneweave.game";
    public const string ProductionAppId = "ca-app-pub-7316482950613377~2046813579";
    public const string TestBanner = TestAdUnits.Prefix + "1000000101";
    public const string TestInterstitial = TestAdUnits.Prefix + "1000000102";
    public const string TestRewarded = TestAdUnits.Prefix + "1000000103";
    public const string TestAppOpen = TestAdUnits.Prefix + "1000000104";

    private static readonly object Gate = new();
    private static SDKConfig? instance;

    static SDKConfig() => ProcessState.Register(typeof(SDKConfig), () => instance = null);

    /// <summary>The process-wide configuration, created on first read.</summary>
    public static SDKConfig Instance
    {
        get
        {
            lock (Gate)
            {
                return instance ??= CreateGameConfig();
            }
        }
    }

    /// <summary>Selects the test id set; set from "appConfig.json".</summary>
    public bool IsTest { get; set; }

    /// <summary>
    /// Address of a remote self-promotion catalogue, fetched once per start; null means none.
    /// Set from "appConfig.json".
    /// </summary>
    public string? SelfAdsConfigUrl { get; set; }

    /// <summary>Endpoint that answers whether the user may be in the European Economic Area.</summary>
    public virtual string EuQueryUrl { get; set; } = "https://adservice.example.com/getconfig/pubvendors";

    public virtual string Url_Privacy { get; protected set; } = "https://rizir.example.com/privacy";

    public virtual string ServiceLink { get; protected set; } = "https://ads.example.com/terms";

    public virtual bool IsBannerLoadedShow { get; protected set; } = true;

    public virtual bool IsBannerLoadedShow_2 { get; protected set; }

    public virtual AdSize BannerSize { get; protected set; } = AdSize.Banner;

    public virtual AdSize BannerSize_2 { get; protected set; } = AdSize.MediumRectangle;

    public virtual AdPosition BannerAdPosition { get; protected set; } = AdPosition.Bottom;

    public virtual AdPosition BannerAdPosition_2 { get; protected set; } = AdPosition.Top;

    public virtual bool IsLoadReward_AtStartGame { get; protected set; } = true;

    public virtual bool IsLoadReward_AtClose { get; protected set; } = true;

    public virtual bool IsLoadBanner_AtStartGame { get; protected set; } = true;

    public virtual bool IsLoadBanner_AtStartGame_2 { get; protected set; } = true;

    public virtual bool IsLoadInterstitial_AtStartGame { get; protected set; } = true;

    public virtual bool IsLoadInterstitial_AtClose { get; protected set; } = true;

    /// <summary>Seconds between periodic interstitial loads; below 5 turns them off.</summary>
    public virtual float Interstitial_LoadAd_Time { get; protected set; } = 20f;

    /// <summary>Seconds between periodic rewarded loads; below 5 turns them off.</summary>
    public virtual float Reward_LoadAd_Time { get; protected set; } = 20f;

    public virtual float Banner_LoadAd_Time { get; protected set; } = 20f;

    public virtual float Banner_2_LoadAd_Time { get; protected set; } = -1f;

    /// <summary>Mobile-ads application id (publisher-id~app-number).</summary>
    public string? AppID => IsTest ? t_Appid : r_Appid;

    /// <summary>Unit 1 of the first banner waterfall.</summary>
    public string? BannerID1 => IsTest ? t_BannerID1 : r_BannerID1;

    /// <summary>Unit 2 of the first banner waterfall.</summary>
    public string? BannerID2 => IsTest ? t_BannerID2 : r_BannerID2;

    /// <summary>Unit 3 of the first banner waterfall.</summary>
    public string? BannerID3 => IsTest ? t_BannerID3 : r_BannerID3;

    /// <summary>Unit 4 of the first banner waterfall.</summary>
    public string? BannerID4 => IsTest ? t_BannerID4 : r_BannerID4;

    /// <summary>Unit 5 of the first banner waterfall.</summary>
    public string? BannerID5 => IsTest ? t_BannerID5 : r_BannerID5;

    /// <summary>Unit 6 of the first banner waterfall.</summary>
    public string? BannerID6 => IsTest ? t_BannerID6 : r_BannerID6;

    /// <summary>Unit 1 of the second banner waterfall.</summary>
    public string? BannerID2_1 => IsTest ? t_BannerID2_1 : r_BannerID2_1;

    /// <summary>Unit 2 of the second banner waterfall.</summary>
    public string? BannerID2_2 => IsTest ? t_BannerID2_2 : r_BannerID2_2;

    /// <summary>Unit 3 of the second banner waterfall.</summary>
    public string? BannerID2_3 => IsTest ? t_BannerID2_3 : r_BannerID2_3;

    /// <summary>Interstitial unit 1, in the first interstitial waterfall.</summary>
    public string? InterstitialAdID1 => IsTest ? t_InterstitialAdID1 : r_InterstitialAdID1;

    /// <summary>Interstitial unit 2, in the second interstitial waterfall.</summary>
    public string? InterstitialAdID2 => IsTest ? t_InterstitialAdID2 : r_InterstitialAdID2;

    /// <summary>Interstitial unit 3, in the first interstitial waterfall.</summary>
    public string? InterstitialAdID3 => IsTest ? t_InterstitialAdID3 : r_InterstitialAdID3;

    /// <summary>Interstitial unit 4, in the second interstitial waterfall.</summary>
    public string? InterstitialAdID4 => IsTest ? t_InterstitialAdID4 : r_InterstitialAdID4;

    /// <summary>Interstitial unit 5, in the first interstitial waterfall.</summary>
    public string? InterstitialAdID5 => IsTest ? t_InterstitialAdID5 : r_InterstitialAdID5;

    /// <summary>Interstitial unit 6, in the second interstitial waterfall.</summary>
    public string? InterstitialAdID6 => IsTest ? t_InterstitialAdID6 : r_InterstitialAdID6;

    /// <summary>Interstitial unit 7, in the first interstitial waterfall.</summary>
    public string? InterstitialAdID7 => IsTest ? t_InterstitialAdID7 : r_InterstitialAdID7;

    /// <summary>Interstitial unit 8, in the second interstitial waterfall.</summary>
    public string? InterstitialAdID8 => IsTest ? t_InterstitialAdID8 : r_InterstitialAdID8;

    /// <summary>Interstitial unit 9, in the first interstitial waterfall.</summary>
    public string? InterstitialAdID9 => IsTest ? t_InterstitialAdID9 : r_InterstitialAdID9;

    /// <summary>Interstitial unit 10, in the second interstitial waterfall.</summary>
    public string? InterstitialAdID10 => IsTest ? t_InterstitialAdID10 : r_InterstitialAdID10;

    /// <summary>Rewarded unit 1, in the first rewarded waterfall.</summary>
    public string? RewardedAdID1 => IsTest ? t_RewardedAdID1 : r_RewardedAdID1;

    /// <summary>Rewarded unit 2, in the second rewarded waterfall.</summary>
    public string? RewardedAdID2 => IsTest ? t_RewardedAdID2 : r_RewardedAdID2;

    /// <summary>Rewarded unit 3, in the first rewarded waterfall.</summary>
    public string? RewardedAdID3 => IsTest ? t_RewardedAdID3 : r_RewardedAdID3;

    /// <summary>Rewarded unit 4, in the second rewarded waterfall.</summary>
    public string? RewardedAdID4 => IsTest ? t_RewardedAdID4 : r_RewardedAdID4;

    /// <summary>Rewarded unit 5, in the first rewarded waterfall.</summary>
    public string? RewardedAdID5 => IsTest ? t_RewardedAdID5 : r_RewardedAdID5;

    /// <summary>Rewarded unit 6, in the second rewarded waterfall.</summary>
    public string? RewardedAdID6 => IsTest ? t_RewardedAdID6 : r_RewardedAdID6;

    /// <summary>Rewarded unit 7, in the first rewarded waterfall.</summary>
    public string? RewardedAdID7 => IsTest ? t_RewardedAdID7 : r_RewardedAdID7;

    /// <summary>Rewarded unit 8, in the second rewarded waterfall.</summary>
    public string? RewardedAdID8 => IsTest ? t_RewardedAdID8 : r_RewardedAdID8;

    /// <summary>Rewarded unit 9, in the first rewarded waterfall.</summary>
    public string? RewardedAdID9 => IsTest ? t_RewardedAdID9 : r_RewardedAdID9;

    /// <summary>Rewarded unit 10, in the second rewarded waterfall.</summary>
    public string? RewardedAdID10 => IsTest ? t_RewardedAdID10 : r_RewardedAdID10;

    /// <summary>App-open unit.</summary>
    public string? OpenAd0 => IsTest ? t_OpenAd0 : r_OpenAd0;

    /// <summary>Self-promotion banner unit, last in the first banner waterfall.</summary>
    public string? SelfAds_BannerID => IsTest ? t_SelfAds_BannerID : r_SelfAds_BannerID;

    /// <summary>Self-promotion interstitial unit.</summary>
    public string? SelfAds_InterstitialAdID => IsTest ? t_SelfAds_InterstitialAdID : r_SelfAds_InterstitialAdID;

    /// <summary>Self-promotion rewarded unit.</summary>
    public string? SelfAds_RewardedAdID => IsTest ? t_SelfAds_RewardAdID : r_SelfAds_RewardAdID;

    /// <summary>The app's own store package id.</summary>
    public string? PackageName => IsTest ? t_PackageName : r_PackageName;

    protected virtual string? r_Appid { get; set; } = ProductionAppId;

    protected virtual string? t_Appid { get; set; } = ProductionAppId;

    protected virtual string? r_BannerID1 { get; set; }

    protected virtual string? t_BannerID1 { get; set; } = TestBanner;

    protected virtual string? r_BannerID2 { get; set; }

    protected virtual string? t_BannerID2 { get; set; } = TestBanner;

    protected virtual string? r_BannerID3 { get; set; }

    protected virtual string? t_BannerID3 { get; set; } = TestBanner;

    protected virtual string? r_BannerID4 { get; set; }

    protected virtual string? t_BannerID4 { get; set; } = TestBanner;

    protected virtual string? r_BannerID5 { get; set; }

    protected virtual string? t_BannerID5 { get; set; } = TestBanner;

    protected virtual string? r_BannerID6 { get; set; }

    protected virtual string? t_BannerID6 { get; set; } = TestBanner;

    protected virtual string? r_BannerID2_1 { get; set; }

    protected virtual string? t_BannerID2_1 { get; set; } = TestBanner;

    protected virtual string? r_BannerID2_2 { get; set; }

    protected virtual string? t_BannerID2_2 { get; set; } = TestBanner;

    protected virtual string? r_BannerID2_3 { get; set; }

    protected virtual string? t_BannerID2_3 { get; set; } = TestBanner;

    protected virtual string? r_InterstitialAdID1 { get; set; }

    protected virtual string? t_InterstitialAdID1 { get; set; } = TestInterstitial;

    protected virtual string? r_InterstitialAdID2 { get; set; }

    protected virtual string? t_InterstitialAdID2 { get; set; } = TestInterstitial;

    protected virtual string? r_InterstitialAdID3 { get; set; }

    protected virtual string? t_InterstitialAdID3 { get; set; } = TestInterstitial;

    protected virtual string? r_InterstitialAdID4 { get; set; }

    protected virtual string? t_InterstitialAdID4 { get; set; } = TestInterstitial;

    protected virtual string? r_InterstitialAdID5 { get; set; }

    protected virtual string? t_InterstitialAdID5 { get; set; } = TestInterstitial;

    protected virtual string? r_InterstitialAdID6 { get; set; }

    protected virtual string? t_InterstitialAdID6 { get; set; } = TestInterstitial;

    protected virtual string? r_InterstitialAdID7 { get; set; }

    protected virtual string? t_InterstitialAdID7 { get; set; } = TestInterstitial;

    protected virtual string? r_InterstitialAdID8 { get; set; }

    protected virtual string? t_InterstitialAdID8 { get; set; } = TestInterstitial;

    protected virtual string? r_InterstitialAdID9 { get; set; }

    protected virtual string? t_InterstitialAdID9 { get; set; } = TestInterstitial;

    protected virtual string? r_InterstitialAdID10 { get; set; }

    protected virtual string? t_InterstitialAdID10 { get; set; } = TestInterstitial;

    protected virtual string? r_RewardedAdID1 { get; set; }

    protected virtual string? t_RewardedAdID1 { get; set; } = TestRewarded;

    protected virtual string? r_RewardedAdID2 { get; set; }

    protected virtual string? t_RewardedAdID2 { get; set; } = TestRewarded;

    protected virtual string? r_RewardedAdID3 { get; set; }

    protected virtual string? t_RewardedAdID3 { get; set; } = TestRewarded;

    protected virtual string? r_RewardedAdID4 { get; set; }

    protected virtual string? t_RewardedAdID4 { get; set; } = TestRewarded;

    protected virtual string? r_RewardedAdID5 { get; set; }

    protected virtual string? t_RewardedAdID5 { get; set; } = TestRewarded;

    protected virtual string? r_RewardedAdID6 { get; set; }

    protected virtual string? t_RewardedAdID6 { get; set; } = TestRewarded;

    protected virtual string? r_RewardedAdID7 { get; set; }

    protected virtual string? t_RewardedAdID7 { get; set; } = TestRewarded;

    protected virtual string? r_RewardedAdID8 { get; set; }

    protected virtual string? t_RewardedAdID8 { get; set; } = TestRewarded;

    protected virtual string? r_RewardedAdID9 { get; set; }

    protected virtual string? t_RewardedAdID9 { get; set; } = TestRewarded;

    protected virtual string? r_RewardedAdID10 { get; set; }

    protected virtual string? t_RewardedAdID10 { get; set; } = TestRewarded;

    protected virtual string? r_OpenAd0 { get; set; }

    protected virtual string? t_OpenAd0 { get; set; } = TestAppOpen;

    protected virtual string? r_SelfAds_BannerID { get; set; } = SelfAdBannerId;

    protected virtual string? t_SelfAds_BannerID { get; set; } = SelfAdBannerId;

    protected virtual string? r_SelfAds_InterstitialAdID { get; set; } = SelfAdIntersId;

    protected virtual string? t_SelfAds_InterstitialAdID { get; set; } = SelfAdIntersId;

    protected virtual string? r_SelfAds_RewardAdID { get; set; } = SelfAdRewardId;

    protected virtual string? t_SelfAds_RewardAdID { get; set; } = SelfAdRewardId;

    protected virtual string? r_PackageName { get; set; } = AppPackageName;

    protected virtual string? t_PackageName { get; set; } = AppPackageName;

    /// <summary>Replaces the configuration with a fresh one of the game's type (test ids off again).</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            instance = CreateGameConfig();
        }
    }

    private static SDKConfig CreateGameConfig()
    {
        var type = FindGameConfigType();
        if (type == null)
        {
            Log.Info("RiZIR: no " + GameConfigTypeName + " found; using the SDK's default configuration");
            return new SDKConfig();
        }

        return (SDKConfig)Activator.CreateInstance(type, nonPublic: true)!;
    }

    private static Type? FindGameConfigType()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic)
            {
                continue;
            }

            var type = assembly.GetType(GameConfigTypeName, throwOnError: false);
            if (type != null && typeof(SDKConfig).IsAssignableFrom(type) && !type.IsAbstract)
            {
                return type;
            }
        }

        return null;
    }
}
