namespace Laneweave.Platform.Rendering;

/// <summary>
/// Draws the object's <see cref="MeshFilter"/> mesh with a material while it is enabled and its
/// object active. Clones share <see cref="sharedMaterial"/>; reading <see cref="material"/> gives
/// this renderer its own copy first, so painting one car does not paint every car.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    [NotCloned]
    private bool ownsMaterial;

    private Material? assigned;

    public Material? sharedMaterial
    {
        get => assigned;
        set
        {
            assigned = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one on first use.</summary>
    public Material material
    {
        get
        {
            if (!ownsMaterial)
            {
                assigned = assigned is null ? new Material() : new Material(assigned);
                ownsMaterial = true;
            }

            return assigned!;
        }

        set
        {
            assigned = value;
            ownsMaterial = true;
        }
    }
}
