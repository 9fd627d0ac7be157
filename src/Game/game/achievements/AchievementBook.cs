using Laneweave.Platform;

/// <summary>
/// The player's achievements as they stand. Nothing of its own is stored: it is worked out from the run
/// history and the garage's records when first asked for (so it always agrees with them), then kept up
/// to date run by run to tell which achievements a run has just earned.
/// </summary>
public sealed class AchievementBook
{
    private static AchievementBook? current;

    static AchievementBook() => ProcessState.Register(typeof(AchievementBook), () => current = null);

    private readonly HashSet<string> earned;

    private AchievementBook(string dataDir, AchievementFacts facts)
    {
        DataDir = dataDir;
        Facts = facts;
        earned = Achievements.Earned(facts);
    }

    /// <summary>The book of the current data folder, read from its history on first use.</summary>
    public static AchievementBook Current
    {
        get
        {
            var dir = AppPaths.DataDir;
            if (current is null || current.DataDir != dir)
            {
                current = new AchievementBook(dir, AchievementFacts.Of(RunHistory.InDataDir().Read().Runs, CarManager.Instance?.cars));
            }

            return current;
        }
    }

    public string DataDir { get; }

    public AchievementFacts Facts { get; }

    /// <summary>Adds a stored run; returns the achievements it has just earned.</summary>
    public IReadOnlyList<Achievement> Report(in RunRecord run)
    {
        Facts.Add(run);
        return Update();
    }

    /// <summary>Reads the garage again (a vehicle bought or upgraded); returns what that has just earned.</summary>
    public IReadOnlyList<Achievement> Refresh() => Update();

    private List<Achievement> Update()
    {
        Facts.ReadGarage(CarManager.Instance?.cars);
        var now = new List<Achievement>();
        foreach (var achievement in Achievements.All)
        {
            if (!earned.Contains(achievement.Id) && achievement.IsEarned(Facts))
            {
                earned.Add(achievement.Id);
                now.Add(achievement);
            }
        }

        return now;
    }
}
