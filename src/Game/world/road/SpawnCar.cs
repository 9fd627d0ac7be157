using Laneweave.Platform;

/// <summary>A traffic spawn point on the carrier: feeds one lane, never onto a car still in its volume.</summary>
public sealed class SpawnCar : Behaviour
{
    public Way way;
    public float timer;
    public float restime;
    public bool can = true;
    public List<CarAI> aiList = [];

    public void Spawn()
    {
    }
}
