/// <summary>The local achievements, in the order the LEVELS screen lists them.</summary>
public static class Achievements
{
    /// <summary>
    /// The value in GameData.weather that marks a night map. The night_win and all_night progress
    /// tests and the NightMaps target all compare with it, so goal and progress stay in step.
    /// </summary>
    public const int NightWeather = 2;

    /// <summary>
    /// Each entry holds an id, title, description, target and a function that reads the progress
    /// from the facts. The targets are computed once, when the class is initialised, so the
    /// GameData tables must be filled by then. Two entries may share one measure: night_win and
    /// all_night count the same won maps but ask for 1 and for NightMaps(). Wins counts repeated
    /// wins on one map, while MapsWon counts that map once. The casts to long drop fractions, so
    /// 9,999.9 m reads as 9,999 and is short of the 10,000 target.
    /// </summary>
    public static readonly Achievement[] All =
    [
        new("first_win", "FIRST WIN", "Complete a mission", 1, f => f.Wins),
        new("ten_wins", "ON A ROLL", "Complete 10 missions", 10, f => f.Wins),
        new("ten_maps", "MAP HOPPER", "Complete 10 different maps", 10, f => f.MapsWon()),
        new("half_maps", "HALFWAY THERE", "Complete 25 different maps", 25, f => f.MapsWon()),
        new("all_maps", "ALL FIFTY", "Complete every map", GameData.MapCount, f => f.MapsWon()),
        new("scene_0", "CITY CLEARED", "Complete every map of the city", MapsIn(0), f => f.MapsWon(m => GameData.sceneID[m] == 0)),
        new("scene_1", "COAST CLEARED", "Complete every map of the coast", MapsIn(1), f => f.MapsWon(m => GameData.sceneID[m] == 1)),
        new("night_win", "NIGHT OWL", "Complete a mission at night", 1, f => f.MapsWon(m => GameData.weather[m] == NightWeather)),
        new("all_night", "NIGHT SHIFT", "Complete every night map", NightMaps(), f => f.MapsWon(m => GameData.weather[m] == NightWeather)),
        new("all_weathers", "ALL WEATHERS", "Complete a mission by day, at dusk and at night", 3, f => f.KindsWon(GameData.weather)),
        new("all_missions", "ALL-ROUNDER", "Complete a mission of each of the three kinds", 3, f => f.KindsWon(GameData.gameType)),
        new("overtakes_100", "OVERTAKER", "Overtake 100 cars at speed", 100, f => f.Overtakes),
        new("overtakes_1000", "TRAFFIC WEAVER", "Overtake 1,000 cars at speed", 1000, f => f.Overtakes),
        new("overtakes_run", "THREADING THE NEEDLE", "Overtake 50 cars in one run", 50, f => f.MostOvertakesInARun),
        new("km_10_run", "LONG HAUL", "Drive 10 km in one run", 10_000, f => (long)f.LongestRun, InMetres: true),
        new("km_100", "ROAD TRIP", "Drive 100 km in all", 100_000, f => (long)f.Distance, InMetres: true),
        new("high_speed_run", "FLAT OUT", "Stay at 80 km/h or more for 60 s in one run", 60, f => (long)f.LongestHighSpeed),
        new("cards_100", "CARD COLLECTOR", "Pick up 100 cards", 100, f => f.Cards),
        new("coins_10000", "PAYDAY", "Earn 10,000 coins from runs", 10_000, f => f.Coins),
        new("runs_50", "REGULAR", "Drive 50 runs", 50, f => f.Runs),
        new("full_upgrade", "FULLY TUNED", "Upgrade every stat of one vehicle to the top", AchievementFacts.FullUpgrades, f => f.MostUpgrades),
        new("all_vehicles", "FULL GARAGE", "Own every vehicle", GameData.CarCount, f => f.VehiclesOwned),
    ];

    /// <summary>The achievements <paramref name="facts"/> earn.</summary>
    public static HashSet<string> Earned(AchievementFacts facts) => [.. All.Where(a => a.IsEarned(facts)).Select(a => a.Id)];

    /// <summary>
    /// Uses the same scene test as the progress functions of scene_0 and scene_1, so the target is
    /// the number of maps that can count towards it.
    /// </summary>
    private static int MapsIn(int scene) => GameData.sceneID.Count(s => s == scene);

    private static int NightMaps() => GameData.weather.Count(w => w == NightWeather);
}
