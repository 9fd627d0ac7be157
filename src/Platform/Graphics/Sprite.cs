using System.Numerics;

namespace Laneweave.Platform;

/// <summary>
/// A named picture: a texture, or a rectangle of one. A <see cref="border"/> marks the edges that a
/// sliced image keeps at their size while the middle stretches (panels and buttons of any size).
/// </summary>
public sealed class Sprite
{
    private Sprite(Texture2D texture, Rect rect, string name, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.name = name;
        this.border = border;
    }

    public Texture2D texture { get; }

    /// <summary>The part of the texture shown, in pixels from its top-left corner.</summary>
    public Rect rect { get; }

    public string name { get; }

    /// <summary>Edges in pixels of the sprite: x left, y bottom, z right, w top; zero for none.</summary>
    public Vector4 border { get; }

    public bool hasBorder => border != Vector4.Zero;

    /// <summary>A sprite covering the whole texture, named after it.</summary>
    public static Sprite Create(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, new Rect(0, 0, texture.width, texture.height), texture.name, Vector4.Zero);
    }

    /// <summary>A sprite of a rectangle that must lie inside the texture.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, string? name = null) => Create(texture, rect, Vector4.Zero, name);

    /// <summary>A sprite of a rectangle of the texture with sliced edges (left, bottom, right, top in pixels) that must fit inside it.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector4 border, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!(rect.width > 0 && rect.height > 0 && rect.x >= 0 && rect.y >= 0
            && rect.xMax <= texture.width && rect.yMax <= texture.height))
        {
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"not inside the {texture.width} x {texture.height} texture");
        }

        if (!(border.X >= 0 && border.Y >= 0 && border.Z >= 0 && border.W >= 0
            && border.X + border.Z <= rect.width && border.Y + border.W <= rect.height))
        {
            throw new ArgumentOutOfRangeException(nameof(border), border, $"edges must not be negative and must fit the {rect.width} x {rect.height} sprite");
        }

        return new Sprite(texture, rect, name ?? texture.name, border);
    }
}
