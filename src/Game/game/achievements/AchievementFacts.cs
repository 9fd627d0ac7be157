/// <summary>
/// What the achievements are worked out from: totals and bests over the stored runs, the maps won,
/// and the garage. Runs are added one at a time; a later record of the run added last (a crashed run
/// that was continued) replaces it, as it does in the history.
/// </summary>
public sealed class AchievementFacts
{
    private readonly bool[] wonMaps = new bool[GameData.MapCount];
    private RunRecord? last;

    public int Runs { get; private set; }

    public int Wins { get; private set; }

    public long Overtakes { get; private set; }

    public long Cards { get; private set; }

    public long Coins { get; private set; }

    public double Distance { get; private set; }

    public float LongestRun { get; private set; }

    public int MostOvertakesInARun { get; private set; }

    public float LongestHighSpeed { get; private set; }

    public int VehiclesOwned { get; set; } = 1;

    public int VehicleCount { get; set; } = GameData.CarCount;

    /// <summary>Upgrade steps of the most upgraded vehicle.</summary>
    public int MostUpgrades { get; set; }

    /// <summary>Upgrade steps that make a vehicle fully upgraded.</summary>
    public static int FullUpgrades => 4 * GameData.MaxLevel;

    public static AchievementFacts Of(IEnumerable<RunRecord> runs, IReadOnlyList<Car>? cars = null)
    {
        var facts = new AchievementFacts();
        foreach (var run in runs)
        {
            facts.Add(run);
        }

        facts.ReadGarage(cars);
        return facts;
    }

    public void Add(in RunRecord run)
    {
        if (last is { } previous && previous.RunId == run.RunId)
        {
            Runs--;
            Overtakes -= previous.Overtakes;
            Cards -= previous.Cards;
            Coins -= previous.Coins;
            Distance -= previous.Distance;
            Wins -= previous.Result == RunResult.Win ? 1 : 0;
        }

        last = run;
        Runs++;
        Overtakes += Math.Max(run.Overtakes, 0);
        Cards += Math.Max(run.Cards, 0);
        Coins += Math.Max(run.Coins, 0);
        Distance += Finite(run.Distance);
        LongestRun = Math.Max(LongestRun, Finite(run.Distance));
        MostOvertakesInARun = Math.Max(MostOvertakesInARun, run.Overtakes);
        LongestHighSpeed = Math.Max(LongestHighSpeed, Finite(run.HighSpeed));
        if (run.Result == RunResult.Win)
        {
            Wins++;
            if ((uint)run.Map < (uint)wonMaps.Length)
            {
                wonMaps[run.Map] = true;
            }
        }
    }

    /// <summary>Vehicles owned and the most upgraded one, from the garage's records.</summary>
    public void ReadGarage(IReadOnlyList<Car>? cars)
    {
        if (cars is null || cars.Count == 0)
        {
            return;
        }

        VehicleCount = cars.Count;
        VehiclesOwned = cars.Count(car => !car.locked);
        MostUpgrades = cars.Max(car => car.speedLevel + car.brakeLevel + car.fuelLevel + car.accLevel);
    }

    /// <summary>Different maps won that match <paramref name="which"/> (every map when null).</summary>
    public int MapsWon(Func<int, bool>? which = null)
    {
        var count = 0;
        for (var map = 0; map < wonMaps.Length; map++)
        {
            if (wonMaps[map] && (which is null || which(map)))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>How many of the values of <paramref name="kind"/> (scene, weather, game type by map) have a map won.</summary>
    public int KindsWon(int[] kind)
    {
        var seen = new HashSet<int>();
        for (var map = 0; map < wonMaps.Length && map < kind.Length; map++)
        {
            if (wonMaps[map])
            {
                seen.Add(kind[map]);
            }
        }

        return seen.Count;
    }

    private static float Finite(float value) => float.IsFinite(value) ? Math.Max(value, 0f) : 0f;
}
