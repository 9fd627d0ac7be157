/*
 * Paints and keeps the icons that advertise three other games. Icon looks in the Made cache first;
 * on a miss it paints the picture with a Painter, turns it into a sprite and stores it for later
 * calls. Names, StoreIds and the switch go by the same index, so a game added to one needs its
 * place in the others.
 */
using Laneweave.Platform;

/// <summary>The maker's three other games as the menus show them: name, store id and a painted icon.</summary>
internal static class SiblingGames
{
    public static readonly string[] Names = ["City Drift", "Harbour Park", "Skyline Bikes"];

    public static readonly string[] StoreIds = [AdsIds.game1, AdsIds.game2, AdsIds.game3];

    private static readonly Dictionary<(int, int, int), Sprite> Made = [];

    /// <summary>The icon of game <paramref name="game"/> (0 to 2), square, or wide as a poster.</summary>
    public static Sprite Icon(int game, int width = 128, int height = 128)
    {
        // Clamping comes before the lookup, so an index out of range shares a real game's entry: 7
        // becomes 2, -1 becomes 0.
        game = Math.Clamp(game, 0, Names.Length - 1);
        if (Made.TryGetValue((game, width, height), out var known))
        {
            return known;
        }

        var p = new Painter(width, height);
        float w = width;
        float h = height;
        switch (game)
        {
            case 0:
                p.Gradient(new Color(0.22f, 0.08f, 0.4f), new Color(0.9f, 0.25f, 0.5f));
                for (var i = 0; i < 7; i++)
                {
                    // Remainders 0, 2, 4, 1, 3, 0, 2 give uneven heights of 0.25 to 0.57 of the
                    // picture; the tallest box still starts 0.13 below the top edge.
                    var bh = h * (0.25f + ((i * 37) % 5 * 0.08f));
                    p.Box(i * w / 7f, h * 0.7f - bh, (w / 7f) - 2f, bh, new Color(0.1f, 0.04f, 0.2f, 0.85f));
                }

                p.Box(0f, h * 0.7f, w, h * 0.3f, new Color(0.12f, 0.1f, 0.16f));
                p.Trapezoid(h * 0.76f, h * 0.8f, w * 0.05f, w * 0.9f, w * 0.02f, w * 0.95f, new Color(1f, 0.85f, 0.3f, 0.9f));
                p.Disc(w * 0.88f, h * 0.78f, h * 0.05f, Color.white);
                break;
            case 1:
                p.Gradient(new Color(0.1f, 0.5f, 0.85f), new Color(0.05f, 0.25f, 0.5f));
                p.Box(0f, h * 0.62f, w, h * 0.38f, new Color(0.04f, 0.2f, 0.42f));
                p.Disc(w * 0.5f, h * 0.42f, Math.Min(w, h) * 0.26f, Color.white);
                // Leaves a ring of the white disc 0.05 of the shorter side wide, about 6 pixels at
                // 128.
                p.Disc(w * 0.5f, h * 0.42f, Math.Min(w, h) * 0.21f, new Color(0.1f, 0.45f, 0.85f));
                p.Box((w * 0.5f) - (h * 0.07f), h * 0.3f, h * 0.05f, h * 0.25f, Color.white);
                p.Disc((w * 0.5f) + (h * 0.01f), h * 0.36f, h * 0.07f, Color.white);
                p.Disc((w * 0.5f) + (h * 0.01f), h * 0.36f, h * 0.03f, new Color(0.1f, 0.45f, 0.85f));
                break;
            default:
                p.Gradient(new Color(1f, 0.62f, 0.2f), new Color(0.85f, 0.22f, 0.15f));
                p.Disc(w * 0.3f, h * 0.64f, h * 0.17f, new Color(0.15f, 0.1f, 0.1f));
                p.Disc(w * 0.3f, h * 0.64f, h * 0.09f, new Color(1f, 0.7f, 0.3f));
                p.Disc(w * 0.7f, h * 0.64f, h * 0.17f, new Color(0.15f, 0.1f, 0.1f));
                p.Disc(w * 0.7f, h * 0.64f, h * 0.09f, new Color(1f, 0.7f, 0.3f));
                // Painted last so that it laps over both inner discs, which reach up to 0.55 of
                // the height.
                p.Trapezoid(h * 0.38f, h * 0.58f, w * 0.38f, w * 0.62f, w * 0.28f, w * 0.72f, new Color(0.15f, 0.1f, 0.1f));
                break;
        }

        var sprite = p.ToSprite($"sibling-{game}-{width}x{height}");
        Made[(game, width, height)] = sprite;
        return sprite;
    }
}
