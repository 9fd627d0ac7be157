using System.Numerics;
using Laneweave.Desktop.UI;
using Laneweave.Platform.Ads;
using Laneweave.Platform.UI;
using Raylib_cs;

namespace Laneweave.Desktop.Ads;

/// <summary>
/// Shows the simulated ad network in the window, above the game: banners as strips in their slots,
/// the full-screen ad as a cover with a close button (and the countdown of a rewarded ad).
/// A click on a banner or on the close button goes to the network; while a full-screen ad is up
/// the game gets no pointer input, and a press keeps to whichever it started on.
/// </summary>
internal sealed class AdOverlay(FontLibrary fonts)
{
    private const float CloseSize = 44f;

    private static readonly Raylib_cs.Color BannerFill = new(28, 36, 48, 245);
    private static readonly Raylib_cs.Color BannerEdge = new(250, 196, 60, 255);
    private static readonly Raylib_cs.Color Cover = new(12, 16, 24, 240);
    private static readonly Raylib_cs.Color Card = new(34, 46, 64, 255);
    private static readonly Raylib_cs.Color Accent = new(250, 196, 60, 255);
    private static readonly Raylib_cs.Color Muted = new(170, 182, 200, 255);

    private readonly OverlayPointer owner = new();

    /// <summary>
    /// Whether the pointer at <paramref name="pointer"/> (top-left origin) belongs to the ads, not
    /// the game, this frame: a press started in the game stays the game's while it passes over a
    /// banner. Call once a frame.
    /// </summary>
    public bool Captures(AdScreen screen, Vector2 pointer, int width, int height)
    {
        var overBanner = false;
        var banners = screen.Banners;
        for (var i = 0; i < banners.Count; i++)
        {
            overBanner |= Raylib.CheckCollisionPointRec(pointer, BannerRect(banners[i], width, height));
        }

        return owner.Captures(Raylib.IsMouseButtonDown(MouseButton.Left), overBanner, screen.FullScreen is not null);
    }

    /// <summary>
    /// Runs the countdown and forwards this frame's click, if any; <paramref name="back"/> (Esc, Start
    /// or the menus' Back, gamepad B by default) closes a full-screen ad as its close button does, since the game below hears no keys.
    /// </summary>
    public void Update(AdScreen screen, double realDeltaSeconds, Vector2 pointer, bool clicked, bool back, int width, int height)
    {
        screen.Tick(realDeltaSeconds);
        if (screen.FullScreen is not null)
        {
            if (back || (clicked && Raylib.CheckCollisionPointRec(pointer, CloseRect(width))))
            {
                screen.CloseFullScreen();
            }

            return;
        }

        if (!clicked)
        {
            return;
        }

        foreach (var slot in screen.Banners)
        {
            if (Raylib.CheckCollisionPointRec(pointer, BannerRect(slot, width, height)))
            {
                screen.ClickBanner(slot);
                return;
            }
        }
    }

    public void Draw(AdScreen screen, int width, int height)
    {
        var banners = screen.Banners;
        for (var i = 0; i < banners.Count; i++)
        {
            DrawBanner(banners[i], BannerRect(banners[i], width, height));
        }

        if (screen.FullScreen is { } ad)
        {
            DrawFullScreen(ad, width, height);
        }
    }

    /// <summary>Banner sizes are in density-independent pixels: one per pixel on a 720-pixel-high window.</summary>
    private static Rectangle BannerRect(BannerSlot slot, int width, int height)
    {
        var scale = Math.Max(1f, height / 720f);
        var w = slot.Size.Width * scale;
        var h = slot.Size.Height * scale;
        var left = 0f;
        var centreX = (width - w) / 2f;
        var right = width - w;
        var top = 0f;
        var bottom = height - h;
        var (x, y) = slot.Position switch
        {
            AdPosition.Top => (centreX, top),
            AdPosition.TopLeft => (left, top),
            AdPosition.TopRight => (right, top),
            AdPosition.BottomLeft => (left, bottom),
            AdPosition.BottomRight => (right, bottom),
            AdPosition.Center => (centreX, (height - h) / 2f),
            _ => (centreX, bottom),
        };
        return new Rectangle(x, y, w, h);
    }

    private static Rectangle CloseRect(int width) => new(width - CloseSize - 16f, 16f, CloseSize, CloseSize);

    private void DrawBanner(BannerSlot slot, Rectangle rect)
    {
        Raylib.DrawRectangleRec(rect, BannerFill);
        Raylib.DrawRectangleLinesEx(rect, 2f, BannerEdge);
        var size = Math.Clamp(rect.Height * 0.36f, 12f, 28f);
        DrawCentred(slot.Label, new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)), size, true, Raylib_cs.Color.White);
        DrawBadge(new Vector2(rect.X + 4f, rect.Y + 4f));
    }

    private void DrawFullScreen(FullScreenAdView ad, int width, int height)
    {
        Raylib.DrawRectangle(0, 0, width, height, Cover);
        var card = new Rectangle(width * 0.2f, height * 0.2f, width * 0.6f, height * 0.6f);
        Raylib.DrawRectangleRounded(card, 0.06f, 8, Card);
        Raylib.DrawRectangleRoundedLinesEx(card, 0.06f, 8, 3f, Accent);
        var centre = new Vector2(card.X + (card.Width / 2f), card.Y + (card.Height / 2f));
        DrawCentred(ad.Label, centre - new Vector2(0f, card.Height * 0.12f), 44f, true, Raylib_cs.Color.White);
        DrawCentred("Simulated advertisement", centre + new Vector2(0f, card.Height * 0.02f), 22f, false, Muted);
        if (ad.HasCountdown)
        {
            var line = ad.RewardEarned ? "Reward earned - close to collect" : $"Reward in {Math.Ceiling(ad.RewardSecondsLeft):0} s";
            DrawCentred(line, centre + new Vector2(0f, card.Height * 0.18f), 28f, true, Accent);
        }

        DrawBadge(new Vector2(card.X + 12f, card.Y + 12f));
        var close = CloseRect(width);
        var hover = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), close);
        Raylib.DrawCircleV(new Vector2(close.X + (close.Width / 2f), close.Y + (close.Height / 2f)), close.Width / 2f, hover ? Accent : new Raylib_cs.Color(60, 72, 92, 255));
        DrawCentred("\u00D7", new Vector2(close.X + (close.Width / 2f), close.Y + (close.Height / 2f)), 34f, true, hover ? Card : Raylib_cs.Color.White);
    }

    private void DrawBadge(Vector2 topLeft)
    {
        var size = fonts.Measure("Ad", 14f, true);
        Raylib.DrawRectangleRec(new Rectangle(topLeft.X, topLeft.Y, size.X + 8f, size.Y + 2f), Accent);
        fonts.Draw("Ad", topLeft + new Vector2(4f, 1f), 14f, true, Card);
    }

    private void DrawCentred(string text, Vector2 centre, float size, bool bold, Raylib_cs.Color color)
    {
        var measured = fonts.Measure(text, size, bold);
        fonts.Draw(text, centre - (measured / 2f), size, bold, color);
    }
}
