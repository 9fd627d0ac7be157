/// <summary>How a stored run ended.</summary>
public enum RunResult : byte
{
    Win = 0,
    TimeOut = 1,
    Crash = 2,
    Restart = 3,
    Quit = 4,
}
