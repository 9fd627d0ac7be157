namespace Laneweave.Platform.UI;

/// <summary>Shows a texture as it is, such as a camera's render target.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture { get; set; }

    /// <summary>The part of the texture shown, fractions from its top-left.</summary>
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override void AddDrawCommands(List<UIDrawCommand> commands, RectTransform rt, Rect local, float alpha, ITextMeasurer measurer)
    {
        var rect = Place(rt, local, out var rotation);
        commands.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Quad,
            Rect = rect,
            Color = Shade(color, alpha),
            Texture = texture,
            Uv = uvRect,
            Rotation = rotation,
        });
    }
}
