/// <summary>One marked moment of a run: what happened and how far along the road.</summary>
public readonly record struct RunEvent(RunEventKind Kind, float Distance);
