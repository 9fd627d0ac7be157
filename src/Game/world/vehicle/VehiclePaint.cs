using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>The paintable shell of a vehicle: takes the car's stored colour when it is created.</summary>
public class VehiclePaint : Behaviour
{
    public int carId;
    public MeshRenderer? body;

    /// <summary>This vehicle's own paint material (copied from the template's on first use).</summary>
    public Material? bodyMaterial => body?.material;

    protected override void Awake()
    {
        if (CarManager.Instance is { } cars && carId < cars.cars.Count)
        {
            Paint(cars.GetCar(carId).color);
        }
    }

    public void Paint(Color color)
    {
        if (bodyMaterial is { } m)
        {
            m.color = color;
        }
    }
}
