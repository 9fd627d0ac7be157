/*
 * Separates a program that was not found from one that would not start.
 */
namespace Laneweave.Platform.Intents;

public enum LaunchResult
{
    Started,
    NotFound,
    Failed,
}
