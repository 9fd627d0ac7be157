/*
 * Builds the daily sign-in dialog: a dimmed backdrop, a card and one slot per sign-in day. Slot
 * draws a day with its reward and returns the claim button, which Build collects for the Enter key
 * together with the close cross. The claim button, the count-down and the claimed mark carry the
 * zero-based day in their names and start hidden, as does the whole dialog.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Lays out the daily sign-in: four day cards, each with its reward, claim button, count-down and claimed mark.</summary>
internal static class SignLayout
{
    public static void Build(Transform garage)
    {
        var dim = MenuUi.Dim(garage, CarsView.imgSign);
        var card = MenuUi.Panel(dim.transform, "SignCard", Place.Centre(at: new(0f, -10f), size: new(920f, 440f)), MenuUi.Card, radius: 28f);
        var c = card.transform;
        Ui.Label(c, "Title", "DAILY REWARDS", fontSize: 38, Place.TopCentre(at: new(0f, -20f), size: new(600f, 50f)), TextAnchor.MiddleCenter, Color.white);
        Ui.Label(c, "Hint", "A new reward every 24 hours", fontSize: 18, Place.TopCentre(at: new(0f, -70f), size: new(600f, 26f)), TextAnchor.MiddleCenter, Palette.Muted, bold: false);
        // One place more than there are slots, kept for the close button. It must come last, since
        // Enter falls back to it only when no claim is ready.
        var claims = new Button?[CarsView.SignSlots + 1];
        for (var i = 0; i < CarsView.SignSlots; i++)
        {
            // Four slots are centred at -321, -107, 107 and 321: 196 of width plus a gap of 18.
            // The start value suits just that count, so another SignSlots needs a new one to keep
            // the row in the middle.
            claims[i] = Slot(c, i, new Vector2(-321f + (i * 214f), -30f));
        }

        var close = MenuUi.Button(c, CarsView.btnSignClose, Place.TopRight(at: new(-34f, -34f), size: new(48f, 48f)), Palette.Neutral, "X", labelSize: 24);
        // Enter claims the slot that is ready, else closes.
        claims[^1] = close;
        ModalLayer.Mark(dim.gameObject, [close], claims);
        dim.gameObject.SetActive(false);
    }

    /// <summary>
    /// Draws one day's card. The day counts from 0 in object names and from 1 in the caption, so
    /// day 0 reads "DAY 1" and owns "btnSign0".
    /// </summary>
    private static Button Slot(Transform card, int day, Vector2 position)
    {
        var slot = MenuUi.Panel(card, "Day" + day, Place.Centre(at: position, size: new(196f, 270f)), Palette.Row, radius: 18f);
        slot.raycastTarget = false;
        var s = slot.transform;
        Ui.Label(s, "Caption", "DAY " + (day + 1), fontSize: 24, Place.TopCentre(at: new(0f, -12f), size: new(180f, 34f)), TextAnchor.MiddleCenter, Palette.Accent);
        // The amounts come from the presenter's SignReward, so the card follows a change made
        // there.
        var (tickets, coins) = CarsViewPresenter.SignReward(day);
        // Coins decide the icon whenever there are some, even if tickets come with them. With 500
        // coins and 1 ticket the card shows "$", "+500 COINS" and "+1 TICKET"; with no coins it
        // shows "T" and leaves the coin line blank.
        var icon = Ui.Box(s, "Icon", Place.TopCentre(at: new(0f, -56f), size: new(70f, 70f)), coins > 0 ? MenuUi.Coin : MenuUi.Ticket, UiSprites.Disc(70f));
        icon.raycastTarget = false;
        Ui.Caption(icon.transform, "Letter", coins > 0 ? "$" : "T", fontSize: 34, TextAnchor.MiddleCenter, new Color(0.2f, 0.12f, 0.02f)).raycastTarget = false;
        var reward = coins > 0 ? $"+{coins} COINS" : "";
        var ticketText = $"+{tickets} TICKET" + (tickets > 1 ? "S" : "");
        Ui.Label(s, "Reward", reward, fontSize: 18, Place.TopCentre(at: new(0f, -134f), size: new(180f, 24f)), TextAnchor.MiddleCenter, Color.white);
        Ui.Label(s, "Tickets", ticketText, fontSize: 18, Place.TopCentre(at: new(0f, -158f), size: new(180f, 24f)), TextAnchor.MiddleCenter, Color.white);

        // The claim button, the count-down and the claimed mark share the foot of the card, so
        // showing one means hiding the other two. All three start inactive, and the foot stays
        // empty until one is switched on.
        var claim = MenuUi.Button(s, "btnSign" + day, Place.BottomCentre(at: new(0f, 38f), size: new(160f, 52f)), Palette.Go, "CLAIM", labelSize: 22);
        claim.gameObject.SetActive(false);
        var wait = Ui.Label(s, "txtSign" + day, "", fontSize: 24, Place.BottomCentre(at: new(0f, 14f), size: new(170f, 48f)), TextAnchor.MiddleCenter, Palette.Muted);
        wait.gameObject.SetActive(false);
        var got = Ui.Box(s, "imgGetSign" + day, Place.BottomCentre(at: new(0f, 12f), size: new(160f, 52f)), new Color(0.18f, 0.72f, 0.36f, 0.25f), UiSprites.Rounded(160f, 52f, 16f));
        // The mark is only a picture, so it and its caption let the pointer through.
        got.raycastTarget = false;
        Ui.Caption(got.transform, "Label", "CLAIMED", fontSize: 20, TextAnchor.MiddleCenter, new Color(0.5f, 1f, 0.6f)).raycastTarget = false;
        got.gameObject.SetActive(false);
        return claim;
    }
}
