using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>
/// Everything the driving world needs to assemble one vehicle: its meshes and the points where
/// wheels, lights, the boost flame, the collider and the inside camera go. Faces +z, origin at the
/// ground centre, in metres.
/// </summary>
public sealed class VehicleModel
{
    private Mesh? lamps;
    private Mesh? staticWheels;
    private Mesh? brakeLamps;

    public required string Name { get; init; }

    /// <summary>The paintable shell, white vertex colours: drawn with a paint material whose colour is the paint.</summary>
    public required Mesh Body { get; init; }

    /// <summary>Glass, trim, lights and bumpers, vertex coloured, drawn with the shared detail material.</summary>
    public required Mesh Detail { get; init; }

    /// <summary>One wheel centred on the origin, axle along x.</summary>
    public required Mesh Wheel { get; init; }

    /// <summary>Wheel centres, front wheels first.</summary>
    public required Vector3[] WheelPositions { get; init; }

    public required int FrontWheelCount { get; init; }

    public required Vector3[] HeadLights { get; init; }

    public required Vector3[] TailLights { get; init; }

    /// <summary>Where the boost flame or exhaust leaves the vehicle, pointing back (-z).</summary>
    public required Vector3 FlameAnchor { get; init; }

    public required Vector3 ColliderCenter { get; init; }

    public required Vector3 ColliderSize { get; init; }

    /// <summary>The driver's eye, for the inside camera.</summary>
    public required Vector3 DriverEye { get; init; }

    /// <summary>Degrees the inside camera looks up so that a low cabin's dashboard stays in the bottom third.</summary>
    public float DriverPitch { get; init; }

    /// <summary>
    /// The steering wheel (cars: a rim in the xy plane, turned about z to steer) or the handlebar
    /// (motorbikes), centred on the origin; drawn with the detail material at <see cref="SteeringWheelPosition"/>.
    /// </summary>
    public required Mesh SteeringWheel { get; init; }

    public required Vector3 SteeringWheelPosition { get; init; }

    public required Color DefaultPaint { get; init; }

    public bool IsMotorbike { get; init; }

    /// <summary>Red lamps of a police light bar; empty for other vehicles.</summary>
    public Vector3[] LightBarRed { get; init; } = [];

    /// <summary>Blue lamps of a police light bar; empty for other vehicles.</summary>
    public Vector3[] LightBarBlue { get; init; } = [];

    /// <summary>
    /// Glowing lenses over the head and tail lamps, vertex coloured, drawn with
    /// <see cref="ArtMaterials.Lamps"/> while the vehicle's lights are on.
    /// </summary>
    public Mesh Lamps => lamps ??= VehicleLamps.Build(this);

    /// <summary>The rear lenses in white, to be shown with <see cref="ArtMaterials.BrakeLight"/> while braking.</summary>
    public Mesh BrakeLamps => brakeLamps ??= VehicleLamps.BuildBrake(this);

    /// <summary>
    /// Every wheel merged in place, for vehicles whose wheels need not turn (traffic): one draw
    /// with <see cref="ArtMaterials.Wheel"/> instead of one a wheel.
    /// </summary>
    public Mesh StaticWheels => staticWheels ??= MergeWheels();

    /// <summary>Triangles of the body, the detail and every wheel together.</summary>
    public int TriangleCount => (Body.triangles.Length + Detail.triangles.Length + (Wheel.triangles.Length * WheelPositions.Length)) / 3;

    private Mesh MergeWheels()
    {
        var builder = new MeshBuilder();
        foreach (var position in WheelPositions)
        {
            builder.AddMesh(Wheel, Matrix4x4.CreateTranslation(position), Color.white);
        }

        return builder.ToMesh(Name + "Wheels");
    }
}
