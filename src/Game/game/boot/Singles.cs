/// <summary>Every <see cref="Single{T}"/> created in this process, so a test can start from a fresh process state.</summary>
internal static class Singles
{
    private static readonly object Gate = new();
    private static readonly List<Action> Resets = [];

    public static void Register(Action reset)
    {
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (Gate)
        {
            resets = [.. Resets];
            Resets.Clear();
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
