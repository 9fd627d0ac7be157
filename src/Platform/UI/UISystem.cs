namespace Laneweave.Platform.UI;

/// <summary>Routes pointer input to the topmost interactable control of the world's canvases.</summary>
public sealed class UISystem
{
    private readonly World world;

    internal UISystem(World world) => this.world = world;

    internal void ProcessPointer()
    {
        _ = world;
    }
}
