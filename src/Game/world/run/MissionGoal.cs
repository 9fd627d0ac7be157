using System.Globalization;
using System.Text;

/// <summary>
/// The mission of a map in words, with its figures: what the intro promises ("REACH 700 M",
/// "IN 35 SECONDS") and, when a run ends short of it, how far it got ("336 OF 700 M").
/// </summary>
public static class MissionGoal
{
    private static readonly string[] Colours = ["YELLOW", "GREEN", "BLUE"];

    public static string Goal(Map map) => map.gameType switch
    {
        Map.GameType.Distance => $"REACH {Metres(map.distance)} M",
        Map.GameType.Miss => $"OVERTAKE {Count(map.missNum, "CAR", "CARS")} AT {Whole((int)GameMgr.HighSpeedKmh)}+ KM/H",
        _ => Cards(map.yellowCard, map.greenCard, map.blueCard),
    };

    public static string TimeLimit(int seconds) => "IN " + Count(seconds, "SECOND", "SECONDS");

    /// <summary>How far a run got against its target, or "" when it met the target.</summary>
    public static string Shortfall(GameMgr run)
    {
        if (run.isDis)
        {
            return run.distance >= run.targetDistance ? "" : $"{Metres(Done(run.distance, run.targetDistance))} OF {Metres(run.targetDistance)} M";
        }

        if (run.isMiss)
        {
            return run.miss >= run.targetMiss ? "" : $"{Done(run.miss, run.targetMiss)} OF {Count(run.targetMiss, "OVERTAKE", "OVERTAKES")}";
        }

        if (!run.isProp)
        {
            return "";
        }

        int[] got = [run.yellow, run.green, run.blue];
        int[] wanted = [run.targetYellow, run.targetGreen, run.targetBlue];
        if (got[0] >= wanted[0] && got[1] >= wanted[1] && got[2] >= wanted[2])
        {
            return "";
        }

        var line = new StringBuilder();
        for (var i = 0; i < Colours.Length; i++)
        {
            if (wanted[i] > 0)
            {
                line.Append(line.Length > 0 ? ", " : "").Append(Colours[i]).Append(' ').Append(Done(got[i], wanted[i])).Append(" OF ").Append(wanted[i]);
            }
        }

        return line.ToString();
    }

    private static string Cards(int yellow, int green, int blue)
    {
        int[] counts = [yellow, green, blue];
        var parts = new List<string>();
        for (var i = 0; i < Colours.Length; i++)
        {
            if (counts[i] > 0)
            {
                parts.Add(Whole(counts[i]) + " " + Colours[i]);
            }
        }

        if (parts.Count == 0)
        {
            return "COLLECT ANY CARD";
        }

        var list = parts.Count == 1 ? parts[0] : string.Join(", ", parts[..^1]) + " AND " + parts[^1];
        return $"COLLECT {list} {(yellow + green + blue == 1 ? "CARD" : "CARDS")}";
    }

    /// <summary>What counts as done: never below nothing, never above the target.</summary>
    private static float Done(float got, float target) => Math.Clamp(got, 0f, Math.Max(0f, target));

    private static int Done(int got, int target) => Math.Clamp(got, 0, Math.Max(0, target));

    private static string Count(int n, string one, string many) => Whole(n) + " " + (n == 1 ? one : many);

    /// <summary>Whole metres, cut toward zero as the HUD shows them.</summary>
    private static string Metres(float metres) => Whole((int)metres);

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
