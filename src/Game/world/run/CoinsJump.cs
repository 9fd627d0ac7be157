using Laneweave.Platform;

/// <summary>Bounces its object up and down.</summary>
public sealed class CoinsJump : Behaviour
{
}
