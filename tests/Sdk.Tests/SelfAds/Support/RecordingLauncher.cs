using Laneweave.Platform.Intents;

namespace RiZIR.Tests.SelfAds.Support;

/// <summary>Stands in for the browser opener: records what would have been opened.</summary>
internal sealed class RecordingLauncher : IProcessLauncher
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public LaunchResult Start(string program, IReadOnlyList<string> arguments)
    {
        opened.Add(arguments[^1]);
        return LaunchResult.Started;
    }
}
