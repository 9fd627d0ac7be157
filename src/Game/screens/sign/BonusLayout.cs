using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Lays out the bonus wheel: a reel of prize pictures behind a window, the marker over its middle, spin and back buttons.</summary>
internal static class BonusLayout
{
    public const float PictureWidth = 150f;

    public static Bonus Build(Transform garage)
    {
        var dim = MenuUi.Dim(garage, CarsView.imgBonus);
        var card = MenuUi.Panel(dim.transform, "BonusCard", Ui.Centre, new Vector2(0f, -10f), new Vector2(920f, 460f), MenuUi.Card, 28f);
        var c = card.transform;
        Ui.Label(c, "Title", "BONUS WHEEL", 38, Ui.TopCentre, new Vector2(0f, -20f), new Vector2(600f, 50f), TextAnchor.MiddleCenter, Color.white);
        Ui.Label(c, "Hint", "Spend a ticket and win what stops under the marker", 18, Ui.TopCentre, new Vector2(0f, -70f), new Vector2(700f, 26f), TextAnchor.MiddleCenter, Palette.Muted, false);

        var window = MenuUi.Panel(c, "ReelWindow", Ui.Centre, new Vector2(0f, 10f), new Vector2(760f, 180f), new Color(0f, 0f, 0f, 0.45f), 16f);
        window.raycastTarget = false;
        window.gameObject.AddComponent<RectMask2D>();
        var reel = Ui.Group(window.transform, "Reel", Ui.Centre, Vector2.Zero, new Vector2(0f, 0f));
        var bonus = dim.gameObject.AddComponent<Bonus>();
        for (var k = 0; k < BonusPrize.Wheel.Length; k++)
        {
            bonus.imgBonus.Add(Picture(reel.transform, k, BonusPrize.Wheel[k], new Vector2(-450f + (k * PictureWidth), 0f)));
        }

        var check = Ui.Box(c, "Check", Ui.Centre, new Vector2(0f, 10f), new Vector2(160f, 176f), Palette.Accent, UiSprites.Frame(160f, 176f, 18f, 4f));
        check.raycastTarget = false;
        check.rectTransform!.pivot = Ui.Centre;
        var pointer = Ui.Box(check.transform, "Pointer", Ui.TopCentre, new Vector2(0f, 22f), new Vector2(30f, 30f), Palette.Accent, MenuIcons.ArrowDown());
        pointer.raycastTarget = false;
        pointer.rectTransform!.pivot = Ui.Centre;
        bonus.check = check;

        bonus.btnBonusStart = MenuUi.Button(c, CarsView.btnBonusStart, Ui.BottomCentre, new Vector2(110f, 56f), new Vector2(240f, 66f), Palette.Go, "SPIN  1 TICKET", 22);
        bonus.btnBonusBack = MenuUi.Button(c, CarsView.btnBonusBack, Ui.BottomCentre, new Vector2(-150f, 56f), new Vector2(160f, 58f), Palette.Neutral, "BACK", 22);
        ModalLayer.Mark(dim.gameObject, [bonus.btnBonusBack], [bonus.btnBonusStart]);
        dim.gameObject.SetActive(false);
        return bonus;
    }

    private static Image Picture(Transform reel, int k, BonusPrize prize, Vector2 position)
    {
        var holder = Ui.Box(reel, "Prize" + k, Ui.Centre, position, new Vector2(PictureWidth, 150f), new Color(0f, 0f, 0f, 0f));
        holder.raycastTarget = false;
        holder.rectTransform!.pivot = Ui.Centre;
        var tint = prize.Tickets > 0 ? new Color(0.55f, 0.16f, 0.34f) : (k % 2 == 0 ? new Color(0.16f, 0.3f, 0.62f) : new Color(0.12f, 0.42f, 0.5f));
        var face = Ui.Fill(holder.transform, "Face", tint, 7f, UiSprites.Rounded(136f, 136f, 18f));
        var f = face.transform;
        var icon = Ui.Box(f, "Icon", Ui.TopCentre, new Vector2(0f, -14f), new Vector2(56f, 56f), prize.Tickets > 0 ? MenuUi.Ticket : MenuUi.Coin, UiSprites.Disc(56f));
        icon.raycastTarget = false;
        Ui.Caption(icon.transform, "Letter", prize.Tickets > 0 ? "T" : "$", 28, TextAnchor.MiddleCenter, new Color(0.2f, 0.12f, 0.02f)).raycastTarget = false;
        var amount = prize.Tickets > 0 ? "+" + prize.Tickets : "+" + prize.Coins;
        Ui.Label(f, "Amount", amount, 28, Ui.BottomCentre, new Vector2(0f, 30f), new Vector2(130f, 34f), TextAnchor.MiddleCenter, Color.white).raycastTarget = false;
        Ui.Label(f, "Unit", prize.Tickets > 0 ? "TICKETS" : "COINS", 14, Ui.BottomCentre, new Vector2(0f, 10f), new Vector2(130f, 20f), TextAnchor.MiddleCenter, Palette.Muted).raycastTarget = false;
        return holder;
    }
}
