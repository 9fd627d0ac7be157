using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>Holds the car body material that the garage paints.</summary>
public sealed class PlayShare : Behaviour
{
    public Material? bodyMaterial;
}
