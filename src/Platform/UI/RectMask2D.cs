namespace Laneweave.Platform.UI;

/// <summary>
/// Clips everything below its object to the object's rectangle (on screen, unrotated): the host
/// draws through a scissor, parts outside are not drawn, and the pointer does not hit them.
/// Masks inside masks clip to the overlap.
/// </summary>
public sealed class RectMask2D : Behaviour
{
}
