/*
 * Builds the garage's controls in code and returns the CarsView that drives them. Build makes a
 * holder carrying the view component and a child panel, then has one builder per region add its
 * controls to that panel. Node names tie the two classes together: CarsView finds texts and images
 * by name and acts on a press by the button's name, so a name changed here must change there too.
 * The upgrade and paint panels are filled first and then hidden, and the whole panel is hidden
 * last.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// Lays out the garage round the vehicle in the middle of the screen: a top bar (back, title, links,
/// coins, tickets, settings), the stat card on the left, the upgrade and paint panels on the right,
/// the lock overlay with the price and buy button under the vehicle, the action bar at the bottom,
/// and the sign-in and bonus-wheel panels over everything.
/// </summary>
internal static class CarsLayout
{
    /// <summary>The ten paint colours of the swatches.</summary>
    public static readonly Color[] Paints =
    [
        new(0.86f, 0.12f, 0.12f), new(1f, 0.5f, 0.05f), new(1f, 0.85f, 0.1f), new(0.2f, 0.75f, 0.25f), new(0.1f, 0.7f, 0.75f),
        new(0.15f, 0.35f, 0.9f), new(0.5f, 0.2f, 0.8f), new(0.95f, 0.4f, 0.7f), new(0.95f, 0.95f, 0.96f), new(0.12f, 0.12f, 0.14f),
    ];

    /// <summary>
    /// One row per stat, shared by the stat card and the upgrade panel so that both list the stats
    /// in the same order. Value, Bar and Cost must equal the strings in CarsView's txt and img
    /// fields; those are instance fields, so they cannot be named from this static table. The Up
    /// names are constants there.
    /// </summary>
    private static readonly (string Caption, string Value, string Bar, string Up, string Cost)[] Stats =
    [
        ("TOP SPEED", "txtMaxSpeed", "imgSpeed", CarsView.btnUpSpeed, "txtSpeedUpCoins"),
        ("BRAKE", "txtBrake", "imgBrake", CarsView.btnUpBrake, "txtBrakeUpCoins"),
        ("FUEL", "txtMaxFuel", "imgFuel", CarsView.btnUpFuel, "txtFuelUpCoins"),
        ("ACCELERATION", "txtAcc", "imgAcc", CarsView.btnUpAcc, "txtAccUpCoins"),
    ];

    /// <summary>
    /// Takes the stand and the model's mounting point from the caller and stores them in the view,
    /// because they are not made here. The returned view is hidden until its panel is shown.
    /// </summary>
    public static CarsView Build(Transform canvas, GameObject stand, Transform carPos)
    {
        var holder = Ui.Layer(canvas, "CarsView");
        var panel = Ui.Layer(holder.transform, "CarsPanel");
        var view = holder.AddComponent<CarsView>();
        // The view works on the child panel and not on its own holder, so hiding the garage leaves
        // the component's object active.
        view.ViewObject = panel;
        view.stand = stand;
        view.CarPos = carPos;
        var p = panel.transform;

        TopBar(p);
        StatCard(p);
        MoreGames(p);
        Arrows(p);
        // Kept by the view because its Lock setter switches this object on and off for locked and
        // owned vehicles.
        view.objLock = LockOverlay(p);
        UpgradePanel(p);
        PaintPanel(p);
        ActionBar(p);
        // The sign-in and bonus panels are added after the other controls, so that they lie over
        // them when opened.
        SignLayout.Build(p);
        view.bonus = BonusLayout.Build(p);
        panel.SetActive(false);
        return view;
    }

    private static void TopBar(Transform p)
    {
        var bar = Ui.Box(p, "TopBar", Place.TopLeft(at: Vector2.Zero, size: new(0f, 72f)), MenuUi.Bar);
        bar.raycastTarget = false;
        // The anchors span the parent's top edge, so a width delta of 0 means exactly as wide as
        // the screen area and only the height of 72 is fixed.
        bar.rectTransform!.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        bar.rectTransform.sizeDelta = new Vector2(0f, 72f);
        MenuUi.Button(p, CarsView.btnBack, Place.TopLeft(at: new(76f, -36f), size: new(120f, 48f)), Palette.Neutral, "BACK", labelSize: 20);
        Ui.Label(p, "Title", "GARAGE", fontSize: 32, Place.TopLeft(at: new(156f, -12f), size: new(200f, 48f)), TextAnchor.MiddleLeft, Color.white);
        var links = new[] { (CarsView.btnRate, "RATE"), (CarsView.btnShare, "SHARE"), (CarsView.btnRank, "RANK"), (CarsView.btnLevel, "LEVELS") };
        for (var i = 0; i < links.Length; i++)
        {
            // Links step by 96 with a width of 88, which leaves gaps of 8: the positions are -250,
            // -154, -58 and 38.
            MenuUi.Button(p, links[i].Item1, Place.TopCentre(at: new(-250f + (i * 96f), -36f), size: new(88f, 38f)), Palette.Row, links[i].Item2, labelSize: 15);
        }

        MenuUi.Counter(p, "Coins", "txtPlayerCoin", "$", MenuUi.Coin, Ui.TopRight, new Vector2(-290f, -12f), width: 180f);
        MenuUi.Counter(p, "Tickets", "txtPlayerTickets", "T", MenuUi.Ticket, Ui.TopRight, new Vector2(-80f, -12f), width: 120f);
        // With the pivot moved to the centre, y = -36 puts the button's middle at half the bar's
        // height of 72.
        var set = Ui.Button(p, CarsView.btnSet, Place.TopRight(at: new(-40f, -36f), size: new(48f, 48f)), Palette.Neutral, label: null, labelSize: 0, UiSprites.Rounded(48f, 48f, 14f));
        ((RectTransform)set.transform).pivot = Ui.Centre;
        var gear = Ui.Box(set.transform, "Gear", Place.Centre(at: Vector2.Zero, size: new(30f, 30f)), Color.white, MenuIcons.Gear());
        // The gear is decoration on top of the button, so it must not catch the press meant for
        // the button.
        gear.raycastTarget = false;
        gear.rectTransform!.pivot = Ui.Centre;
    }

    private static void StatCard(Transform p)
    {
        var card = Ui.Box(p, "StatCard", Place.TopLeft(at: new(20f, -92f), size: new(330f, 350f)), MenuUi.Card, UiSprites.Rounded(330f, 350f, 22f));
        card.raycastTarget = false;
        var c = card.transform;
        // Starts empty; UpdateInfo writes the name when a vehicle is shown.
        Ui.Label(c, CarsView.txtCarName, "", fontSize: 28, Place.TopLeft(at: new(22f, -16f), size: new(290f, 40f)), TextAnchor.MiddleLeft, Color.white);
        Ui.Box(c, "Rule", Place.TopLeft(at: new(22f, -60f), size: new(60f, 4f)), Palette.Accent, UiSprites.Rounded(60f, 4f, 2f)).raycastTarget = false;
        for (var i = 0; i < Stats.Length; i++)
        {
            // Rows are 66 apart, at -80, -146, -212 and -278. The last track starts 32 lower, at
            // -310, and is 14 high, so it ends at -324, inside the card's height of 350.
            var y = -80f - (i * 66f);
            Ui.Label(c, Stats[i].Caption + "Caption", Stats[i].Caption, fontSize: 16, Place.TopLeft(at: new(22f, y), size: new(200f, 24f)), TextAnchor.MiddleLeft, Palette.Muted);
            Ui.Label(c, Stats[i].Value, "0", fontSize: 22, Place.TopRight(at: new(-22f, y), size: new(110f, 24f)), TextAnchor.MiddleRight, Color.white);
            var track = Ui.Box(c, Stats[i].Caption + "Track", Place.TopLeft(at: new(22f, y - 32f), size: new(286f, 14f)), Palette.Glass, UiSprites.Rounded(286f, 14f, 7f));
            track.raycastTarget = false;
            var fill = Ui.Fill(track.transform, Stats[i].Bar, i == 0 ? Palette.Accent : Palette.Cyan, inset: 0f, UiSprites.Rounded(286f, 14f, 7f));
            // The fill amount takes effect only on an image of the Filled type. CarsView sets it
            // from 0 to 1, and the bar then grows sideways without being resized.
            fill.type = Image.Type.Filled;
            fill.fillMethod = Image.FillMethod.Horizontal;
            fill.fillAmount = 0f;
        }
    }

    private static void MoreGames(Transform p)
    {
        Ui.Label(p, "MoreCaption", "MORE GAMES", fontSize: 15, Place.TopLeft(at: new(24f, -456f), size: new(200f, 20f)), TextAnchor.MiddleLeft, Palette.Muted);
        var games = new[] { CarsView.btnGame1, CarsView.btnGame2, CarsView.btnGame3 };
        // Icon numbers paired by index with the buttons above, in reverse: btnGame1 shows icon 2,
        // btnGame2 icon 1 and btnGame3 icon 0. Both arrays must keep the same length, and a change
        // of order must be made with the event each button sends in mind.
        var shown = new[] { 2, 1, 0 };
        for (var i = 0; i < games.Length; i++)
        {
            var button = Ui.Button(p, games[i], Place.TopLeft(at: new(24f + (i * 66f), -482f), size: new(56f, 56f)), Color.white, label: null, labelSize: 0, SiblingGames.Icon(shown[i]));
            // Makes the icon itself the graphic that the button tints for its states.
            button.targetGraphic = button.GetComponent<Image>();
        }
    }

    /// <summary>Half the room between the browse arrows, in reference pixels: the shown vehicle keeps inside it.</summary>
    public const float ArrowGap = 208f;

    private const float ArrowSize = 64f;

    /// <summary>Half the room between the browse arrows as a part of half the screen's width, for a screen of that size.</summary>
    public static float ClearHalfWidth(int width, int height)
    {
        // The scale has to follow the canvas: a match of 1 or more scales by height, anything
        // lower by width. At a scale of 1 on a screen 1280 wide the result is 208 / 640 = 0.325.
        // The width is a divisor, so it must be above zero.
        var reference = MenuCanvas.ReferenceResolution;
        var scale = ScreenFit.MatchFor(width, height) >= 1f ? height / reference.Y : width / reference.X;
        return ArrowGap * scale / (width * 0.5f);
    }

    private static void Arrows(Transform p)
    {
        foreach (var (name, right) in new[] { (CarsView.btnPreCar, false), (CarsView.btnNextCar, true) })
        {
            // The button's centre lies half its size plus 10 beyond the gap: 208 + 32 + 10 = 250.
            // Its inner edge is then at 218, so a vehicle kept within ArrowGap stays 10 clear of
            // it.
            var x = ArrowGap + (ArrowSize * 0.5f) + 10f;
            var button = Ui.Button(p, name, Place.Centre(at: new(right ? x : -x, 10f), size: new(ArrowSize, ArrowSize)), new Color(1f, 1f, 1f, 0.14f), label: null, labelSize: 0, UiSprites.Disc(ArrowSize));
            ((RectTransform)button.transform).pivot = Ui.Centre;
            // The glyph sits 3 off centre, towards the side it points to.
            var arrow = Ui.Box(button.transform, "Arrow", Place.Centre(at: new(right ? 3f : -3f, 0f), size: new(30f, 30f)), Color.white, MenuIcons.Arrow(right));
            arrow.raycastTarget = false;
            arrow.rectTransform!.pivot = Ui.Centre;
        }
    }

    /// <summary>
    /// Builds the price strip for a locked vehicle and returns its object for the view to switch.
    /// UpdateInfo fills in the price through the txtCarCoin name.
    /// </summary>
    private static GameObject LockOverlay(Transform p)
    {
        var overlay = MenuUi.Panel(p, "objLock", Place.BottomCentre(at: new(0f, 150f), size: new(430f, 92f)), new Color(0.05f, 0.06f, 0.1f, 0.9f), radius: 24f);
        // The strip's background lets presses through; the buy button on it takes its own.
        overlay.raycastTarget = false;
        var o = overlay.transform;
        Ui.Fill(o, "Edge", new Color(1f, 0.78f, 0.2f, 0.6f), inset: 0f, UiSprites.Frame(430f, 92f, 24f, 2f));
        var shackle = Ui.Box(o, "Shackle", Place.MiddleLeft(at: new(30f, 2f), size: new(26f, 26f)), Palette.Accent, UiSprites.Ring(26f, 5f));
        shackle.raycastTarget = false;
        // Made after the shackle, so it covers the lower part of the ring and the two read as a
        // padlock. Both are centred on the same x: 30 + 13 and 26 + 17 are each 43.
        var body = Ui.Box(o, "LockBody", Place.MiddleLeft(at: new(26f, -18f), size: new(34f, 28f)), Palette.Accent, UiSprites.Rounded(34f, 28f, 6f));
        body.raycastTarget = false;
        Ui.Label(o, "LockedCaption", "LOCKED", fontSize: 16, Place.TopLeft(at: new(78f, -14f), size: new(150f, 22f)), TextAnchor.MiddleLeft, Palette.Muted);
        Ui.Box(o, "CoinIcon", Place.BottomLeft(at: new(78f, 16f), size: new(30f, 30f)), MenuUi.Coin, UiSprites.Disc(30f)).raycastTarget = false;
        Ui.Label(o, "txtCarCoin", "0", fontSize: 30, Place.BottomLeft(at: new(116f, 12f), size: new(140f, 38f)), TextAnchor.MiddleLeft, Color.white);
        MenuUi.Button(o, CarsView.btnBuyCar, Place.MiddleRight(at: new(-86f, 0f), size: new(148f, 62f)), Palette.Go, "BUY", labelSize: 28);
        return overlay.gameObject;
    }

    private static void UpgradePanel(Transform p)
    {
        var panel = SidePanel(p, CarsView.imgUp, "UPGRADES");
        var c = panel.transform;
        for (var i = 0; i < Stats.Length; i++)
        {
            // Rows are 74 apart, at -78, -152, -226 and -300. The last button is 58 high and ends
            // at -358, inside the panel's height of 400.
            var y = -78f - (i * 74f);
            Ui.Label(c, Stats[i].Caption + "Caption", Stats[i].Caption, fontSize: 17, Place.TopLeft(at: new(22f, y - 10f), size: new(150f, 40f)), TextAnchor.MiddleLeft, Color.white);
            // Carries no label of its own; the coin and the cost are separate children, so
            // UpdateInfo can rewrite the cost by name. Both ignore presses, which then reach the
            // button.
            var up = Ui.Button(c, Stats[i].Up, Place.TopRight(at: new(-20f, y), size: new(150f, 58f)), Palette.Action, label: null, labelSize: 0, UiSprites.Rounded(150f, 58f, 16f));
            Ui.Box(up.transform, "CoinIcon", Place.MiddleLeft(at: new(12f, 0f), size: new(26f, 26f)), MenuUi.Coin, UiSprites.Disc(26f)).raycastTarget = false;
            var cost = Ui.Label(up.transform, Stats[i].Cost, "0", fontSize: 22, Place.MiddleLeft(at: new(44f, 0f), size: new(96f, 40f)), TextAnchor.MiddleLeft, Color.white);
            cost.raycastTarget = false;
        }

        // Starts closed; the view opens it on btnUp.
        panel.gameObject.SetActive(false);
    }

    private static void PaintPanel(Transform p)
    {
        var panel = SidePanel(p, CarsView.imgColor, "PAINT");
        var c = panel.transform;
        for (var i = 0; i < Paints.Length; i++)
        {
            // Five swatches to a row, 62 apart, with rows 66 apart. For i = 7 the column is 2 and
            // the row is 1, which gives x = 164 and y = -162. More than ten paints would start a
            // third row at -228, on top of the hint at -236.
            var x = 40f + ((i % 5) * 62f);
            var y = -96f - ((i / 5) * 66f);
            // The ring is 8 larger than the 52 disc and shifted by 4 both ways, so it surrounds
            // the disc evenly.
            var ring = Ui.Box(c, "Ring" + (i + 1), Place.TopLeft(at: new(x - 4f, y + 4f), size: new(60f, 60f)), new Color(1f, 1f, 1f, 0.25f), UiSprites.Ring(60f, 3f));
            ring.raycastTarget = false;
            // CarsView recognises a swatch by the btnColor prefix and reads the paint from its
            // image colour. The button must therefore be filled with the exact paint, and its
            // number plays no part in the choice.
            Ui.Button(c, "btnColor" + (i + 1), Place.TopLeft(at: new(x, y), size: new(52f, 52f)), Paints[i], label: null, labelSize: 0, UiSprites.Disc(52f));
        }

        Ui.Label(c, "PaintHint", "Pick a colour to preview it", fontSize: 16, Place.TopCentre(at: new(0f, -236f), size: new(300f, 24f)), TextAnchor.MiddleCenter, Palette.Muted, bold: false);
        var apply = Ui.Button(c, CarsView.btnApplyColor, Place.BottomCentre(at: new(0f, 84f), size: new(300f, 58f)), Palette.Go, label: null, labelSize: 0, UiSprites.Rounded(300f, 58f, 18f));
        Ui.Label(apply.transform, "Label", "APPLY", fontSize: 24, Place.Centre(at: new(-40f, 0f), size: new(120f, 40f)), TextAnchor.MiddleCenter, Color.white).rectTransform!.pivot = Ui.Centre;
        Ui.Box(apply.transform, "CoinIcon", Place.Centre(at: new(40f, 0f), size: new(24f, 24f)), MenuUi.Coin, UiSprites.Disc(24f)).raycastTarget = false;
        // Taken from the same constant that ApplyColor charges, so the shown price and the paid
        // price cannot drift apart.
        Ui.Label(apply.transform, "Price", Figures.Whole(CarsViewPresenter.PaintPrice), fontSize: 22, Place.Centre(at: new(90f, 0f), size: new(80f, 40f)), TextAnchor.MiddleCenter, Color.white).rectTransform!.pivot = Ui.Centre;
        MenuUi.Button(c, CarsView.btnColorClose, Place.BottomCentre(at: new(0f, 44f), size: new(300f, 48f)), Palette.Neutral, "CANCEL", labelSize: 20);
        panel.gameObject.SetActive(false);
    }

    /// <summary>
    /// Makes the card shared by the upgrade and paint panels. Both land on the same spot, so the
    /// view closes one when it opens the other. The caller adds the content and hides the card.
    /// </summary>
    private static Image SidePanel(Transform p, string name, string title)
    {
        var panel = Ui.Box(p, name, Place.TopRight(at: new(-20f, -92f), size: new(350f, 400f)), MenuUi.Card, UiSprites.Rounded(350f, 400f, 22f));
        Ui.Label(panel.transform, "Title", title, fontSize: 26, Place.TopLeft(at: new(22f, -16f), size: new(300f, 40f)), TextAnchor.MiddleLeft, Color.white);
        Ui.Box(panel.transform, "Rule", Place.TopLeft(at: new(22f, -58f), size: new(60f, 4f)), Palette.Accent, UiSprites.Rounded(60f, 4f, 2f)).raycastTarget = false;
        return panel;
    }

    private static void ActionBar(Transform p)
    {
        var bar = Ui.Box(p, "ActionBar", Place.BottomLeft(at: Vector2.Zero, size: new(0f, 96f)), MenuUi.Bar);
        bar.raycastTarget = false;
        // Stretched along the bottom edge in the same way as the top bar, with a fixed height of
        // 96.
        bar.rectTransform!.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        bar.rectTransform.sizeDelta = new Vector2(0f, 96f);
        var actions = new[] { (CarsView.btnUp, "UPGRADE"), (CarsView.btnColor, "PAINT"), (CarsView.btnDaily, "DAILY"), (CarsView.btnBonus, "BONUS") };
        for (var i = 0; i < actions.Length; i++)
        {
            // Buttons 144 wide step by 156, which puts them at 90, 246, 402 and 558 and leaves
            // gaps of 12.
            MenuUi.Button(p, actions[i].Item1, Place.BottomLeft(at: new(90f + (i * 156f), 48f), size: new(144f, 60f)), Palette.Neutral, actions[i].Item2, labelSize: 20);
        }

        var free = MenuUi.Button(p, CarsView.btnGetFree, Place.BottomLeft(at: new(730f, 48f), size: new(180f, 60f)), new Color(0.85f, 0.55f, 0.1f), "FREE COINS", labelSize: 18);
        ((RectTransform)free.transform.GetChild(0)).offsetMax = new Vector2(-40f, 0f);
        MenuUi.AdTag(free.transform);
        var next = MenuUi.Button(p, CarsView.btnNext, Place.BottomRight(at: new(-150f, 48f), size: new(260f, 72f)), Palette.Go, "SELECT MAP", labelSize: 28);
        Ui.Fill(next.transform, "Edge", new Color(1f, 1f, 1f, 0.35f), inset: 0f, UiSprites.Frame(260f, 72f, 18f, 3f));
    }
}
