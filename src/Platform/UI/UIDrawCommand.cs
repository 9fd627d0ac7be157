namespace Laneweave.Platform.UI;

/// <summary>
/// One thing for the window host to draw, in order, over the 3D view. Rectangles are screen pixels
/// with the origin at the top-left and y down.
/// <list type="bullet">
/// <item>A quad shows <see cref="texture"/> at <see cref="uv"/> (an image's sprite also comes as
/// <see cref="sprite"/>), or a solid <see cref="color"/> without one; pictures are tinted by
/// <see cref="color"/>. UVs are fractions of the texture from its top-left. Horizontal and vertical fills arrive already cut
/// in <see cref="rect"/> and <see cref="uv"/>; a radial fill sets <see cref="fill"/>.</item>
/// <item>A text is one laid-out run without tags: draw <see cref="text"/> at <see cref="fontSize"/>
/// pixels from the left of <see cref="rect"/>, vertically centred in it (the rect is the run's line box).
/// Behind it, first <see cref="shadow"/> (in the outlined shape when there is an outline), then
/// <see cref="outline"/>.</item>
/// </list>
/// <see cref="rotation"/> turns the quad clockwise on screen, in degrees, about the centre of its rect.
/// With <see cref="clipped"/>, draw only inside <see cref="clipRect"/> (screen pixels, top-left origin).
/// </summary>
public struct UIDrawCommand
{
    public UIDrawKind kind;
    public Rect rect;
    public Color color;
    public Texture? texture;
    public Sprite? sprite;
    public Rect uv;
    public string? text;
    public float fontSize;
    public bool bold;
    public UITextEffect shadow;
    public UITextEffect outline;
    public UIFill fill;
    public float rotation;
    public bool clipped;
    public Rect clipRect;
}
