using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// Sprites drawn in code for panels and buttons: white (tint them with <see cref="Graphic.color"/>),
/// antialiased, with sliced borders as wide as the corner radius, so a sliced <see cref="Image"/>
/// of any size keeps round corners. Each shape is made once and shared.
/// <code>image.sprite = SpriteFactory.RoundedRect(16); image.type = Image.Type.Sliced;</code>
/// </summary>
public static class SpriteFactory
{
    public const int MaxRadius = 256;

    private static readonly Dictionary<(int Radius, int Ring), Sprite> Made = [];

    /// <summary>A filled rounded rectangle with corners of <paramref name="radius"/> pixels (a circle when drawn 2 × radius wide).</summary>
    public static Sprite RoundedRect(int radius) => Make(radius, 0);

    /// <summary>Only the rim of a rounded rectangle, <paramref name="width"/> pixels thick: a frame for a panel or a focus ring.</summary>
    public static Sprite RoundedFrame(int radius, int width)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        return Make(radius, Math.Min(width, radius));
    }

    private static Sprite Make(int radius, int ring)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(radius, MaxRadius);
        lock (Made)
        {
            if (!Made.TryGetValue((radius, ring), out var sprite))
            {
                sprite = Draw(radius, ring);
                Made[(radius, ring)] = sprite;
            }

            return sprite;
        }
    }

    private static Sprite Draw(int radius, int ring)
    {
        // Two plain pixels between the corners are the part that stretches.
        var side = (2 * radius) + 2;
        var half = side / 2f;
        var pixels = new byte[side * side * 4];
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var distance = SignedDistance(new Vector2(x + 0.5f - half, y + 0.5f - half), half, radius);
                var coverage = Coverage(distance);
                if (ring > 0)
                {
                    coverage -= Coverage(distance + ring);
                }

                var i = ((y * side) + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(Mathf.Clamp01(coverage) * 255f);
            }
        }

        var name = ring > 0 ? $"RoundedFrame{radius}x{ring}" : $"RoundedRect{radius}";
        var texture = new Texture2D(side, side, pixels, name);
        return Sprite.Create(texture, new Rect(0, 0, side, side), new Vector4(radius, radius, radius, radius), name);
    }

    /// <summary>Distance from a point (relative to the centre) to the edge of the rounded square; negative inside.</summary>
    private static float SignedDistance(Vector2 p, float half, float radius)
    {
        var q = Vector2.Abs(p) - new Vector2(half - radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>The share of a pixel inside an edge at this distance from its centre.</summary>
    private static float Coverage(float distance) => Mathf.Clamp01(0.5f - distance);
}
