/// <summary>What happened at a marked point of a run's trace.</summary>
public enum RunEventKind : byte
{
    Overtake = 0,
    Card = 1,
    Boost = 2,
    Crash = 3,
}
