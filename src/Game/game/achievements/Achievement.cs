/// <summary>
/// One local achievement: its title, what earns it, and how far the player is towards its goal
/// (<paramref name="InMetres"/>: counted in metres, shown in km).
/// </summary>
public sealed record Achievement(string Id, string Title, string Description, long Goal, Func<AchievementFacts, long> Count, bool InMetres = false)
{
    /// <summary>Progress towards the goal, capped at the goal.</summary>
    public long Progress(AchievementFacts facts) => Math.Clamp(Count(facts), 0, Goal);

    public bool IsEarned(AchievementFacts facts) => Count(facts) >= Goal;
}
