using Laneweave.Platform;

/// <summary>One named pool of the pickup pools: a template and the instances made from it.</summary>
public sealed class ObjectPool
{
    public string Name = "";

    public GameObject? template;

    /// <summary>Most instances kept; past it the oldest is destroyed to make room.</summary>
    public int MaxCount = 10;

    public List<GameObject> instances = [];
}
