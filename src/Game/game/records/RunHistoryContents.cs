/// <summary>What a read of the history found: the runs, oldest first, and the bytes that held no whole run.</summary>
public sealed record RunHistoryContents(IReadOnlyList<RunRecord> Runs, long SkippedBytes)
{
    public static readonly RunHistoryContents Empty = new([], 0);
}
