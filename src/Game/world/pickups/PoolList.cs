using Laneweave.Platform;

/// <summary>The pickup pool list, shipped as the template resource "pool".</summary>
public sealed class PoolList : Behaviour
{
    public const string ResourcePath = "pool";

    public List<ObjectPool> pools = [];
}
