using Laneweave.Platform;

/// <summary>Base of the scripts that drive road users on their own.</summary>
public abstract class AI : Behaviour
{
}
