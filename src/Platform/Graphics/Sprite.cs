namespace Laneweave.Platform;

/// <summary>A named picture: a texture, or a rectangle of one.</summary>
public sealed class Sprite
{
    private Sprite(Texture2D texture, Rect rect, string name)
    {
        this.texture = texture;
        this.rect = rect;
        this.name = name;
    }

    public Texture2D texture { get; }

    /// <summary>The part of the texture shown, in pixels from its top-left corner.</summary>
    public Rect rect { get; }

    public string name { get; }

    /// <summary>A sprite covering the whole texture, named after it.</summary>
    public static Sprite Create(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, new Rect(0, 0, texture.width, texture.height), texture.name);
    }

    /// <summary>A sprite of a rectangle that must lie inside the texture.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!(rect.width > 0 && rect.height > 0 && rect.x >= 0 && rect.y >= 0
            && rect.xMax <= texture.width && rect.yMax <= texture.height))
        {
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"not inside the {texture.width} x {texture.height} texture");
        }

        return new Sprite(texture, rect, name ?? texture.name);
    }
}
