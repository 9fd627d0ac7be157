using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>The glowing lenses a vehicle shows with its lights on: warm white in front, red behind.</summary>
internal static class VehicleLamps
{
    public static readonly Color Head = new(1f, 0.97f, 0.88f);
    public static readonly Color Tail = new(1f, 0.12f, 0.08f);

    public static Mesh Build(VehicleModel model)
    {
        var width = model.IsMotorbike ? 0.2f : 0.34f;
        var builder = new MeshBuilder();
        foreach (var p in model.HeadLights)
        {
            builder.AddBox(p - new Vector3(0f, 0f, 0.02f), new Vector3(width, 0.1f, 0.04f), Head);
        }

        foreach (var p in model.TailLights)
        {
            builder.AddBox(p + new Vector3(0f, 0f, 0.02f), new Vector3(width, 0.1f, 0.04f), Tail);
        }

        return builder.ToMesh(model.Name + "Lamps");
    }

    /// <summary>Rear lenses a little larger and further out than the tail lamps, so they show over them.</summary>
    public static Mesh BuildBrake(VehicleModel model)
    {
        var width = model.IsMotorbike ? 0.22f : 0.36f;
        var builder = new MeshBuilder();
        foreach (var p in model.TailLights)
        {
            builder.AddBox(p, new Vector3(width, 0.12f, 0.04f), Color.white);
        }

        return builder.ToMesh(model.Name + "BrakeLamps");
    }
}
