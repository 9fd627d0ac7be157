namespace Laneweave.Platform.Intents;

/// <summary>Starts a program with its arguments passed as they stand, never through a shell.</summary>
public interface IProcessLauncher
{
    LaunchResult Start(string program, IReadOnlyList<string> arguments);
}
