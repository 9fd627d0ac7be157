using Laneweave.Platform;

/// <summary>A card spawn point on the carrier.</summary>
public sealed class SpawnProp : Behaviour
{
    public float time;
    public float restime;
    public string[] names = ["Prop0", "Prop1", "Prop2"];

    public void Spwan()
    {
    }
}
