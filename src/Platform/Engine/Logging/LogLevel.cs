/*
 * Ranks log lines by severity, numbered upward from Info at 0.
 */
namespace Laneweave.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
