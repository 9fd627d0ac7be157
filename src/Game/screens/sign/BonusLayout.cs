/*
 * Builds the bonus wheel dialog and hands its parts to a Bonus component on the dimmed backdrop,
 * which runs the spin. Each entry of BonusPrize.Wheel becomes one picture on a reel inside a
 * clipping window, and the marker lies over that window as a child of the card. Bonus moves the
 * pictures one by one and looks up the prize by list index, so the list must keep the order of
 * Wheel.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Lays out the bonus wheel: a reel of prize pictures behind a window, the marker over its middle, spin and back buttons.</summary>
internal static class BonusLayout
{
    /// <summary>
    /// Serves as both the width of a picture and the step between neighbours. Bonus reads the first
    /// picture's width as the spacing when it wraps pictures and plans where to stop, so the two
    /// must stay equal.
    /// </summary>
    public const float PictureWidth = 150f;

    public static Bonus Build(Transform garage)
    {
        var dim = MenuUi.Dim(garage, CarsView.imgBonus);
        var card = MenuUi.Panel(dim.transform, "BonusCard", Place.Centre(at: new(0f, -10f), size: new(920f, 460f)), MenuUi.Card, radius: 28f);
        var c = card.transform;
        Ui.Label(c, "Title", "BONUS WHEEL", fontSize: 38, Place.TopCentre(at: new(0f, -20f), size: new(600f, 50f)), TextAnchor.MiddleCenter, Color.white);
        Ui.Label(c, "Hint", "Spend a ticket and win what stops under the marker", fontSize: 18, Place.TopCentre(at: new(0f, -70f), size: new(700f, 26f)), TextAnchor.MiddleCenter, Palette.Muted, bold: false);

        var window = MenuUi.Panel(c, "ReelWindow", Place.Centre(at: new(0f, 10f), size: new(760f, 180f)), new Color(0f, 0f, 0f, 0.45f), radius: 16f);
        window.raycastTarget = false;
        // Clips the pictures at the window's edges; Bonus moves the winning picture out to the
        // marker's parent so that it can be shown enlarged.
        window.gameObject.AddComponent<RectMask2D>();
        // The reel has no size and sits in the middle of the window, so a picture at x 0 is
        // centred under the marker, which shares the window's position.
        var reel = Ui.Group(window.transform, "Reel", Place.Centre(at: Vector2.Zero, size: new(0f, 0f)));
        var bonus = dim.gameObject.AddComponent<Bonus>();
        for (var k = 0; k < BonusPrize.Wheel.Length; k++)
        {
            // Eight pictures start at -450, -300 and so on up to 600, with the fourth at 0 under
            // the marker. They span 1200 against a window of 760, and one that reaches Bonus.WrapX
            // (-477) has its right edge at -402, already past the window's edge at -380, so its
            // jump to the right end is not seen.
            bonus.imgBonus.Add(Picture(reel.transform, k, BonusPrize.Wheel[k], new Vector2(-450f + (k * PictureWidth), 0f)));
        }

        var check = Ui.Box(c, "Check", Place.Centre(at: new(0f, 10f), size: new(160f, 176f)), Palette.Accent, UiSprites.Frame(160f, 176f, 18f, 4f));
        check.raycastTarget = false;
        check.rectTransform!.pivot = Ui.Centre;
        var pointer = Ui.Box(check.transform, "Pointer", Place.TopCentre(at: new(0f, 22f), size: new(30f, 30f)), Palette.Accent, MenuIcons.ArrowDown());
        pointer.raycastTarget = false;
        pointer.rectTransform!.pivot = Ui.Centre;
        bonus.check = check;

        bonus.btnBonusStart = MenuUi.Button(c, CarsView.btnBonusStart, Place.BottomCentre(at: new(110f, 56f), size: new(240f, 66f)), Palette.Go, "SPIN  1 TICKET", labelSize: 22);
        bonus.btnBonusBack = MenuUi.Button(c, CarsView.btnBonusBack, Place.BottomCentre(at: new(-150f, 56f), size: new(160f, 58f)), Palette.Neutral, "BACK", labelSize: 22);
        // Enter spins the wheel; BACK is the way out.
        ModalLayer.Mark(dim.gameObject, [bonus.btnBonusBack], [bonus.btnBonusStart]);
        dim.gameObject.SetActive(false);
        return bonus;
    }

    private static Image Picture(Transform reel, int k, BonusPrize prize, Vector2 position)
    {
        var holder = Ui.Box(reel, "Prize" + k, Place.Centre(at: position, size: new(PictureWidth, 150f)), new Color(0f, 0f, 0f, 0f));
        holder.raycastTarget = false;
        // Bonus measures distances from the picture's position, which is its middle only with this
        // pivot.
        holder.rectTransform!.pivot = Ui.Centre;
        // Ticket prizes share one tint and coin prizes alternate by index. As the count is even,
        // the last picture (7) and the first (0) also differ where the reel wraps round.
        var tint = prize.Tickets > 0 ? new Color(0.55f, 0.16f, 0.34f) : (k % 2 == 0 ? new Color(0.16f, 0.3f, 0.62f) : new Color(0.12f, 0.42f, 0.5f));
        // An inset of 7 on each side of 150 leaves 136, the size the sprite is drawn for.
        var face = Ui.Fill(holder.transform, "Face", tint, inset: 7f, UiSprites.Rounded(136f, 136f, 18f));
        var f = face.transform;
        var icon = Ui.Box(f, "Icon", Place.TopCentre(at: new(0f, -14f), size: new(56f, 56f)), prize.Tickets > 0 ? MenuUi.Ticket : MenuUi.Coin, UiSprites.Disc(56f));
        icon.raycastTarget = false;
        Ui.Caption(icon.transform, "Letter", prize.Tickets > 0 ? "T" : "$", fontSize: 28, TextAnchor.MiddleCenter, new Color(0.2f, 0.12f, 0.02f)).raycastTarget = false;
        // Tickets take precedence, as in BonusPrize.Label: a prize with both would show only its
        // tickets. The entry (500, 0) reads "+500" over "COINS".
        var amount = prize.Tickets > 0 ? "+" + prize.Tickets : "+" + prize.Coins;
        Ui.Label(f, "Amount", amount, fontSize: 28, Place.BottomCentre(at: new(0f, 30f), size: new(130f, 34f)), TextAnchor.MiddleCenter, Color.white).raycastTarget = false;
        Ui.Label(f, "Unit", prize.Tickets > 0 ? "TICKETS" : "COINS", fontSize: 14, Place.BottomCentre(at: new(0f, 10f), size: new(130f, 20f)), TextAnchor.MiddleCenter, Palette.Muted).raycastTarget = false;
        return holder;
    }
}
