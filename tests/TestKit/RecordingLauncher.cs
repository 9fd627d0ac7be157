using Laneweave.Platform.Intents;

namespace Laneweave.TestKit;

/// <summary>A browser opener that only records what it was asked to start.</summary>
public sealed class RecordingLauncher : IProcessLauncher
{
    private readonly List<(string Program, IReadOnlyList<string> Arguments)> calls = [];

    public IReadOnlyList<(string Program, IReadOnlyList<string> Arguments)> Calls => calls;

    /// <summary>The addresses asked for (the last argument of each call), oldest first.</summary>
    public IReadOnlyList<string> Opened => calls.Select(c => c.Arguments[^1]).ToList();

    public LaunchResult Start(string program, IReadOnlyList<string> arguments)
    {
        calls.Add((program, arguments));
        return LaunchResult.Started;
    }
}
