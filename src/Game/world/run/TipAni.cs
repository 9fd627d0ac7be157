using Laneweave.Platform;

/// <summary>Marks the toast's animated panel; the animator moves it.</summary>
public sealed class TipAni : Behaviour
{
}
