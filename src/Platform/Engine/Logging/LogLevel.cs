namespace Laneweave.Platform;

public enum LogLevel
{
    Info,

    /// <summary>Information for the person at the terminal (the start line, a scripted run's end), shown there even when the rest of the information is not.</summary>
    Notice,
    Warning,
    Error,
}
