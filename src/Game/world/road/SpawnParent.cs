using Laneweave.Platform;

/// <summary>The spawner carrier that the run keeps ahead of the player; drives the spawn points below it.</summary>
public sealed class SpawnParent : Behaviour
{
    /// <summary>The player's vehicle, set by the run driver.</summary>
    public LineCarControl? play;

    public List<SpawnCar> spawnCars = [];
    public List<SpawnProp> spawnProp = [];

    protected override void Awake()
    {
        spawnCars = [.. GetComponentsInChildren<SpawnCar>(true)];
        spawnProp = [.. GetComponentsInChildren<SpawnProp>(true)];
    }

    public void SpawnCar()
    {
        foreach (var point in spawnCars)
        {
            point.Spawn();
        }
    }

    public void SpawnProp()
    {
        foreach (var point in spawnProp)
        {
            point.Spwan();
        }
    }
}
