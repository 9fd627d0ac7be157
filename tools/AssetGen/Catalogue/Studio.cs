using Laneweave.AssetGen.Art;

namespace Laneweave.AssetGen.Catalogue;

/// <summary>The studio's games as the local catalogue lists them, in order; this game's own entry sits among them.</summary>
internal static class Studio
{
    /// <summary>The package of this game; the app drops its own entry when it reads the catalogue.</summary>
    public const string OwnPackage = "com.laneweave.game";

    public static IReadOnlyList<PromoGame> Games { get; } =
    [
        new("Neon Night Run", "com.laneweave.neonnightrun", "NeonNightRunIcon", "NeonNightRunImage", 30, NeonNightRunArt.Icon, NeonNightRunArt.Picture),
        new("Skyline Stunt", "com.laneweave.skylinestunt", "SkylineStuntIcon", "SkylineStuntImage", 25, SkylineStuntArt.Icon, SkylineStuntArt.Picture),
        new("Laneweave", OwnPackage, "DefaultIcon", "DefaultImage1", 40, null, null),
        new("Frost Rally", "com.laneweave.frostrally", "FrostRallyIcon", "FrostRallyImage", 20, FrostRallyArt.Icon, FrostRallyArt.Picture),
        new("Harbor Rush", "com.laneweave.harborrush", "HarborRushIcon", "HarborRushImage", 15, HarborRushArt.Icon, HarborRushArt.Picture),
        new("Dune Drift", "com.laneweave.dunedrift", "DuneDriftIcon", "DuneDriftImage", 12.5, DuneDriftArt.Icon, DuneDriftArt.Picture),
        new("Valley Hauler", "com.laneweave.valleyhauler", "ValleyHaulerIcon", "ValleyHaulerImage", 7.5, ValleyHaulerArt.Icon, ValleyHaulerArt.Picture),
    ];
}
