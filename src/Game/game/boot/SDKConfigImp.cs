using RiZIR.Config;

/// <summary>The game's configuration for the SDK: its production units, links and load settings.</summary>
public sealed class SDKConfigImp : SDKConfig
{
    private const string SupportPage = "https://laneweave.example.com/privacy";

    /// <summary>The maker's other games that self-promotion may be restricted to, in a fixed order.</summary>
    public static readonly IReadOnlyList<string> ConfigSelfAds =
    [
        AdsIds.game1,
        AdsIds.game2,
        AdsIds.game3,
        "com.laneweave.nightcourier",
        "com.laneweave.tinyferries",
    ];

    public override string Url_Privacy { get; protected set; } = SupportPage;

    public override string ServiceLink { get; protected set; } = SupportPage;

    public override bool IsBannerLoadedShow { get; protected set; }

    public override bool IsBannerLoadedShow_2 { get; protected set; }

    public override bool IsLoadReward_AtStartGame { get; protected set; } = true;

    public override bool IsLoadReward_AtClose { get; protected set; }

    public override float Banner_2_LoadAd_Time { get; protected set; } = -1f;

    protected override string? r_Appid { get; set; } = AdsIds.appId;

    protected override string? r_BannerID1 { get; set; } = AdsIds.bannerId;

    protected override string? r_InterstitialAdID1 { get; set; } = AdsIds.interstitialId;

    protected override string? r_RewardedAdID1 { get; set; } = AdsIds.rewardedId;
}
