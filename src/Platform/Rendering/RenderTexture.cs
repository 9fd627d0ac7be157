namespace Laneweave.Platform.Rendering;

/// <summary>
/// A picture that a camera draws into on the GPU (the rear-view mirror); a UI raw image or a
/// material can show it. It has no pixels on the CPU side.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.width = width;
        this.height = height;
        this.name = name;
    }

    public override int width { get; }

    public override int height { get; }
}
