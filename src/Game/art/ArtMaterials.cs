using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>
/// The materials the art is drawn with. The shared ones are made once so every vehicle and segment
/// drawn with them can batch; paint is per vehicle.
/// </summary>
public static class ArtMaterials
{
    /// <summary>Vehicle glass, trim, lights and bumpers, all vertex coloured.</summary>
    public static Material Detail { get; } = new("VehicleDetail") { specular = 0.3f, smoothness = 0.65f };

    public static Material Wheel { get; } = new("VehicleWheel") { specular = 0.15f, smoothness = 0.4f };

    /// <summary>Road segments with their scenery, vertex coloured.</summary>
    public static Material Road { get; } = new("Road");

    /// <summary>Lit windows and lamp heads: vertex colour shown as it is, so it glows at night.</summary>
    public static Material RoadGlow { get; } = new("RoadGlow") { unlit = true };

    /// <summary>The sky dome: vertex colours as they are, untouched by fog.</summary>
    public static Material Sky { get; } = new("Sky") { unlit = true, renderQueue = RenderQueue.Background };

    /// <summary>Vehicle lamp lenses with the lights on: vertex colours as they are.</summary>
    public static Material Lamps { get; } = new("VehicleLamps") { unlit = true };

    /// <summary>The warm light of street lamps.</summary>
    public static readonly Color LampLight = new(1f, 0.78f, 0.45f);

    /// <summary>Brake lamps while the brake is held: <see cref="VehicleModel.BrakeLamps"/> in a strong red.</summary>
    public static Material BrakeLight { get; } = new("BrakeLight") { color = new Color(1f, 0.16f, 0.1f), unlit = true };

    /// <summary>A new paint material, so each vehicle can be repainted on its own: glossy, like lacquer.</summary>
    public static Material Paint(Color color) => new("Paint") { color = color, specular = 0.5f, smoothness = 0.75f };
}
