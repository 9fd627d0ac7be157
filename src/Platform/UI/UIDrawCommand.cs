namespace Laneweave.Platform.UI;

/// <summary>
/// One thing for the window host to draw, in order, over the 3D view. Rectangles are screen pixels
/// with the origin at the top-left and y down.
/// <list type="bullet">
/// <item>A quad shows <see cref="Texture"/> at <see cref="Uv"/> (an image's sprite also comes as
/// <see cref="Sprite"/>), or a solid <see cref="Color"/> without one; pictures are tinted by
/// <see cref="Color"/>. UVs are fractions of the texture from its top-left. Horizontal and vertical fills arrive already cut
/// in <see cref="Rect"/> and <see cref="Uv"/>; a radial fill sets <see cref="Fill"/>.</item>
/// <item>A text is one laid-out run without tags: draw <see cref="Text"/> at <see cref="FontSize"/>
/// pixels from the left of <see cref="Rect"/>, vertically centred in it (the rect is the run's line box).
/// Behind it, first <see cref="Shadow"/> (in the outlined shape when there is an outline), then
/// <see cref="Outline"/>.</item>
/// </list>
/// <see cref="Rotation"/> turns the quad clockwise on screen, in degrees, about the centre of its rect.
/// With <see cref="Clipped"/>, draw only inside <see cref="ClipRect"/> (screen pixels, top-left origin).
/// </summary>
public struct UIDrawCommand
{
    public UIDrawKind Kind;
    public Rect Rect;
    public Color Color;
    public Texture? Texture;
    public Sprite? Sprite;
    public Rect Uv;
    public string? Text;
    public float FontSize;
    public bool Bold;
    public UITextEffect Shadow;
    public UITextEffect Outline;
    public UIFill Fill;
    public float Rotation;
    public bool Clipped;
    public Rect ClipRect;
}
