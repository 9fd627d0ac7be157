namespace Laneweave.Platform;

/// <summary>A rectangle of whole pixels in a texture, measured from its top-left corner.</summary>
public readonly record struct PixelRect(int x, int y, int width, int height);
