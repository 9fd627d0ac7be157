/// <summary>Fixed identifiers of the game's ad placements and of the maker's other games.</summary>
public static class AdsIds
{
    public const string developer = "";
    public const string game1 = "com.laneweave.citydrift";
    public const string game2 = "com.laneweave.harbourpark";
    public const string game3 = "com.laneweave.skylinebikes";

    public static readonly string appId = "ca-app-pub-7316482950613377~2046813579";
    public static readonly string bannerId = "ca-app-pub-7316482950613377/4185200611";
    public static readonly string interstitialId = "ca-app-pub-7316482950613377/4185200612";
    public static readonly string rewardedId = "ca-app-pub-7316482950613377/4185200613";
}
