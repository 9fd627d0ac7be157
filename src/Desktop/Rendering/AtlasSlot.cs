namespace Laneweave.Desktop.Rendering;

/// <summary>A picture's place on an atlas page: the slot with its ring, and the picture's size inside it.</summary>
internal readonly record struct AtlasSlot(int X, int Y, int Width, int Height, int PictureWidth, int PictureHeight)
{
    /// <summary>Texels of the picture itself, inside the ring.</summary>
    public Raylib_cs.Rectangle Area => new(X + AtlasPage.Padding, Y + AtlasPage.Padding, PictureWidth, PictureHeight);
}
