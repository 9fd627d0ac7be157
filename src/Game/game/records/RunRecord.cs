/// <summary>
/// One ended run as the history keeps it. <see cref="RunId"/> ties together the records of one run:
/// a crashed run that is continued ends again, and its later record replaces the earlier one.
/// </summary>
public readonly record struct RunRecord(
    Guid RunId,
    DateTimeOffset EndedAt,
    int Map,
    int Car,
    RunResult Result,
    float Distance,
    float Time,
    int Overtakes,
    int Yellow,
    int Green,
    int Blue,
    float HighSpeed,
    int Coins,
    int Score)
{
    public int Cards => Yellow + Green + Blue;
}
