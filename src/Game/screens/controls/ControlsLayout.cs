/*
 * Builds the object tree for everything the driver can press, plus the test drive dialog, and
 * returns the GameView that serves it. Build makes a holder with the view component and a panel
 * below it, then passes the panel to one helper per area. The three steering groups each get their
 * own pedals from Pedals, while boost, horn, fuel, camera and pause are built once for all of
 * them. References leave by two routes: the groups and wheel go into DrivingCanvas, while texts,
 * pictures and the dialog go into GameView, so both must exist before the helpers run. Controls
 * without a field are identified only by their object names.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Lays out the driving controls: three control groups, boost, horn, camera, pause and the vehicle promotion.</summary>
internal static class ControlsLayout
{
    private const float Margin = HudLayout.Margin;
    /// <summary>
    /// The pedals share a bottom line and a width; only the height differs. Pedals uses the
    /// throttle's width to place the brake, and the offsets in Boost assume the throttle's 190
    /// height.
    /// </summary>
    private static readonly Vector2 ThrottleSize = new(118f, 190f);
    private static readonly Vector2 BrakeSize = new(118f, 138f);

    /// <summary>
    /// DrivingCanvas.Build calls this while its root is inactive, so the fields filled here are set
    /// before its Start hands the groups and the wheel to the input adapter.
    /// </summary>
    public static GameView Build(Transform canvas, DrivingCanvas parts)
    {
        var holder = Ui.Layer(canvas, "GameView");
        var panel = Ui.Layer(holder.transform, "ControlsPanel");
        var view = holder.AddComponent<GameView>();
        // The view sits on the holder, not on the panel it controls, so deactivating the panel
        // leaves the component and the dialog beside it running.
        view.ViewObject = panel;
        var root = panel.transform;

        // No group is chosen here. DrivingCanvas.Start passes all three on and then calls
        // SetDefController.
        parts.wControll = WheelGroup(root, parts);
        parts.aControll = ButtonGroup(root);
        parts.gControll = TiltGroup(root, view);
        Boost(root);
        TopButtons(root);
        // The promotion gets two parents: its button goes into the panel and hides with it, its
        // dialog goes into the holder after the panel.
        Promotion(root, holder.transform, view);
        return view;
    }

    /// <summary>
    /// Returns the group for the caller to store, but writes the wheel component to parts itself.
    /// </summary>
    private static GameObject WheelGroup(Transform root, DrivingCanvas parts)
    {
        var group = Ui.Layer(root, "wControll");
        var wheel = Ui.Box(group.transform, "SteeringWheel", Place.BottomLeft(at: new(Margin, Margin), size: new(236f, 236f)), new Color(0.1f, 0.12f, 0.16f, 0.9f), UiSprites.Ring(236f, 30f));
        wheel.rectTransform!.pivot = Ui.Centre;
        // A rect turns about its pivot, so the wheel needs a central one. Moving the pivot changes
        // what the position refers to, hence the added 118, half of 236, which keeps the lower
        // left corner at Margin on both axes. Change the three numbers together.
        wheel.rectTransform.anchoredPosition = new Vector2(Margin + 118f, Margin + 118f);
        // An inset of 4 on both sides leaves 236 - 8 = 228, the size the ring sprite is made for.
        Ui.Fill(wheel.transform, "Rim", Palette.Glass, inset: 4f, UiSprites.Ring(228f, 8f));
        // Three spokes, 120 degrees apart. Each has its pivot at its left end, placed on the
        // wheel's centre, so the rotation swings it outward from the hub instead of spinning it
        // about its own middle.
        foreach (var angle in new[] { 90f, 210f, 330f })
        {
            var spoke = Ui.Box(wheel.transform, "Spoke", Place.Centre(at: Vector2.Zero, size: new(96f, 18f)), new Color(0.2f, 0.23f, 0.29f, 0.95f));
            // Decoration must not take pointer hits, or it would cover parts of the control it
            // lies on. The same setting recurs on the icons and pictures below.
            spoke.raycastTarget = false;
            spoke.rectTransform!.pivot = new Vector2(0f, 0.5f);
            spoke.transform.localRotation = Rotation.Euler(0f, 0f, angle);
        }

        var hub = Ui.Box(wheel.transform, "Hub", Place.Centre(at: Vector2.Zero, size: new(64f, 64f)), Palette.Neutral, UiSprites.Disc(64f));
        hub.raycastTarget = false;
        hub.rectTransform!.pivot = Ui.Centre;
        // As a child of the wheel the mark turns with it and so shows how far it is turned.
        var mark = Ui.Box(wheel.transform, "TopMark", Place.TopCentre(at: new(0f, 0f), size: new(14f, 30f)), Palette.Accent, UiSprites.Rounded(14f, 30f, 6f));
        mark.raycastTarget = false;
        parts.steeringWheel = wheel.gameObject.AddComponent<SteeringWheel>();
        Pedals(group.transform, "W");
        return group;
    }

    private static GameObject ButtonGroup(Transform root)
    {
        var group = Ui.Layer(root, "aControll");
        Steer(group.transform, GameView.btnSteerLeft, Margin, true);
        // The buttons are 130 wide and start 150 apart, which leaves a gap of 20.
        Steer(group.transform, GameView.btnSteerRight, Margin + 150f, false);
        Pedals(group.transform, "A");
        return group;
    }

    private static GameObject TiltGroup(Transform root, GameView view)
    {
        var group = Ui.Layer(root, "gControll");
        var hint = Ui.Box(group.transform, "TiltHint", Place.BottomLeft(at: new(Margin, Margin), size: new(250f, 54f)), Palette.Panel, UiSprites.Rounded(250f, 54f, 14f));
        hint.raycastTarget = false;
        // The caption is kept in the view so that its text can be changed later; this is why the
        // view is created before the groups.
        view.steerHint = Ui.Caption(hint.transform, "TiltCaption", GameView.SteerHint(false), fontSize: 18, TextAnchor.MiddleCenter, Palette.Muted);
        Pedals(group.transform, "G");
        return group;
    }

    /// <summary>
    /// The left flag only picks the arrow's direction; which way the button steers is told by its
    /// name alone.
    /// </summary>
    private static void Steer(Transform group, string name, float x, bool left)
    {
        var button = Ui.Button(group, name, Place.BottomLeft(at: new(x, Margin), size: new(130f, 130f)), Palette.Panel, label: null, labelSize: 0, UiSprites.Rounded(130f, 130f, 26f));
        Ui.Edge(button.transform, new Vector2(130f, 130f), radius: 26f);
        var arrow = Ui.Box(button.transform, "Arrow", Place.Centre(at: Vector2.Zero, size: new(56f, 56f)), Color.white, UiSprites.Arrow(56f, left));
        arrow.raycastTarget = false;
        arrow.rectTransform!.pivot = Ui.Centre;
    }

    /// <summary>
    /// The suffix keeps the names distinct across groups: "W" gives btnThrottleW and btnBrakeW.
    /// Renaming a pedal or a suffix affects any code that looks the buttons up by name.
    /// </summary>
    private static void Pedals(Transform group, string set)
    {
        var throttle = Ui.Button(group, "btnThrottle" + set, Place.BottomRight(at: new(-Margin, Margin), size: ThrottleSize), Palette.Go, label: null, labelSize: 0, UiSprites.Rounded(ThrottleSize.X, ThrottleSize.Y, 20f));
        PedalFace(throttle.transform, "GAS", ThrottleSize);
        // Offsets from the right edge are negative. The brake is moved left by the throttle's
        // width plus 18, so the gap stays 18 if the throttle gets wider.
        var brake = Ui.Button(group, "btnBrake" + set, Place.BottomRight(at: new(-Margin - ThrottleSize.X - 18f, Margin), size: BrakeSize), Palette.Stop, label: null, labelSize: 0, UiSprites.Rounded(BrakeSize.X, BrakeSize.Y, 20f));
        PedalFace(brake.transform, "BRAKE", BrakeSize);
    }

    private static void PedalFace(Transform pedal, string label, Vector2 size)
    {
        for (var i = 0; i < 3; i++)
        {
            // The ridges lie at 18, -4 and -26 around the pedal's centre, and are 40 narrower than
            // the pedal, 20 on each side.
            var ridge = Ui.Box(pedal, "Ridge", Place.Centre(at: new(0f, 18f - (i * 22f)), size: new(size.X - 40f, 8f)), new Color(0f, 0f, 0f, 0.22f), UiSprites.Rounded(size.X - 40f, 8f, 4f));
            ridge.raycastTarget = false;
            ridge.rectTransform!.pivot = Ui.Centre;
        }

        Ui.Label(pedal, "Label", label, fontSize: 20, Place.TopCentre(at: new(0f, -12f), size: new(size.X, 28f)), TextAnchor.MiddleCenter, Color.white);
    }

    private static void Boost(Transform root)
    {
        // Starts 210 above the margin, 20 clear of the 190 high throttle. Boost and horn share a
        // centre line: 210 + 52 and 222 + 40 are both 262.
        var boost = Ui.Button(root, GameView.btnFull, Place.BottomRight(at: new(-Margin - 8f, Margin + 210f), size: new(104f, 104f)), new Color(0.95f, 0.45f, 0.08f), label: null, labelSize: 0, UiSprites.Disc(104f));
        Ui.Fill(boost.transform, "BoostRing", new Color(1f, 1f, 1f, 0.35f), inset: 4f, UiSprites.Ring(96f, 4f));
        Ui.Caption(boost.transform, "Label", "BOOST", fontSize: 19, TextAnchor.MiddleCenter, Color.white);
        var horn = Ui.Button(root, GameView.btnHorn, Place.BottomRight(at: new(-Margin - 136f, Margin + 222f), size: new(80f, 80f)), Palette.Neutral, label: null, labelSize: 0, UiSprites.Disc(80f));
        Ui.Caption(horn.transform, "Label", "HORN", fontSize: 16, TextAnchor.MiddleCenter, Color.white);

        // The boost button ends at 210 + 104 = 314, so the gauge at 330 clears it by 16.
        var gauge = Ui.Box(root, "FuelGauge", Place.BottomRight(at: new(-Margin, Margin + 330f), size: new(214f, 44f)), Palette.Panel, UiSprites.Rounded(214f, 44f, 12f));
        gauge.raycastTarget = false;
        Ui.Edge(gauge.transform, new Vector2(214f, 44f), radius: 12f);
        Ui.Label(gauge.transform, "FuelCaption", "BOOST FUEL", fontSize: 13, Place.TopLeft(at: new(12f, -3f), size: new(190f, 16f)), TextAnchor.MiddleLeft, Palette.Muted);
        var track = Ui.Box(gauge.transform, "FuelTrack", Place.BottomCentre(at: new(0f, 8f), size: new(190f, 14f)), Palette.Glass, UiSprites.Rounded(190f, 14f, 7f));
        track.raycastTarget = false;
        var fill = Ui.Fill(track.transform, GameView.imgFull, new Color(1f, 0.55f, 0.1f), inset: 0f, UiSprites.Rounded(190f, 14f, 7f));
        // A filled image is cut off by its fill amount, so the level can change without resizing
        // the bar or squeezing its rounded ends.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
    }

    private static void TopButtons(Transform root)
    {
        var pause = Ui.Button(root, GameView.btnPause, Place.TopRight(at: new(-Margin, -Margin), size: new(64f, 64f)), Palette.Panel, label: null, labelSize: 0, UiSprites.Rounded(64f, 64f, 16f));
        Ui.Edge(pause.transform, new Vector2(64f, 64f), radius: 16f);
        foreach (var x in new[] { -9f, 9f })
        {
            var bar = Ui.Box(pause.transform, "Bar", Place.Centre(at: new(x, 0f), size: new(10f, 28f)), Color.white, UiSprites.Rounded(10f, 28f, 3f));
            bar.raycastTarget = false;
            bar.rectTransform!.pivot = Ui.Centre;
        }

        // Shifted by 76, the pause button's width of 64 plus a gap of 12.
        var camera = Ui.Button(root, GameView.btnCamera, Place.TopRight(at: new(-Margin - 76f, -Margin), size: new(64f, 64f)), Palette.Panel, label: null, labelSize: 0, UiSprites.Rounded(64f, 64f, 16f));
        Ui.Edge(camera.transform, new Vector2(64f, 64f), radius: 16f);
        var body = Ui.Box(camera.transform, "Body", Place.Centre(at: new(-4f, 0f), size: new(30f, 22f)), Color.white, UiSprites.Rounded(30f, 22f, 5f));
        body.raycastTarget = false;
        body.rectTransform!.pivot = Ui.Centre;
        // The lens reaches from 9 to 23 and the body ends at 11, so they overlap by 2 and read as
        // one icon.
        var lens = Ui.Box(camera.transform, "Lens", Place.Centre(at: new(16f, 0f), size: new(14f, 16f)), Color.white, UiSprites.Arrow(16f, true));
        lens.raycastTarget = false;
        lens.rectTransform!.pivot = Ui.Centre;
    }

    public const int PickCount = 8;
    /// <summary>
    /// The picture sizes are whole numbers because VehiclePictures.For takes integers. Code that
    /// fills a picture later can ask for the same size.
    /// </summary>
    public const int MotoPictureWidth = 128;
    public const int MotoPictureHeight = 52;
    public const int ShopPictureWidth = 300;
    public const int ShopPictureHeight = 124;
    private const int PickPictureWidth = 70;
    private const int PickPictureHeight = 34;
    private static readonly Vector2 ShopSize = new(780f, 530f);
    private static readonly Vector2 PickSize = new(176f, 58f);

    private static void Promotion(Transform root, Transform over, GameView view)
    {
        var moto = Ui.Button(root, GameView.btnMoto, Place.MiddleLeft(at: new(Margin, 40f), size: new(156f, 104f)), Palette.Action, label: null, labelSize: 0, UiSprites.Rounded(156f, 104f, 16f));
        Ui.Label(moto.transform, "Label", "TEST DRIVE", fontSize: 18, Place.TopCentre(at: new(0f, -6f), size: new(150f, 24f)), TextAnchor.MiddleCenter, Color.white);
        // This picture starts without a sprite. It spans 22 to 74 above the button's bottom edge,
        // exactly up to the title above it.
        view.motoPicture = Picture(moto.transform, "MotoCard", new Vector2(0f, 22f), new Vector2(MotoPictureWidth, MotoPictureHeight), -1);
        for (var k = 1; k <= GameView.PromotionImages; k++)
        {
            // Names count from 1 and vehicle ids from 0, so imgMoto1 shows vehicle 0. All lie on
            // the same spot as the default picture, so they start hidden.
            Picture(moto.transform, "imgMoto" + k, new Vector2(0f, 22f), new Vector2(MotoPictureWidth, MotoPictureHeight), k - 1).gameObject.SetActive(false);
        }

        view.motoLabel = Ui.Label(moto.transform, "MotoName", "", fontSize: 13, Place.BottomCentre(at: new(0f, 4f), size: new(150f, 20f)), TextAnchor.MiddleCenter, Color.white);

        var shop = Ui.Box(over, GameView.imgShopCar, Place.Centre(at: Vector2.Zero, size: Vector2.Zero), Palette.Dim);
        // Stretch ties the backdrop to the whole parent area, so the size given above has no
        // effect.
        shop.rectTransform!.Stretch();
        view.shopPanel = shop.gameObject;
        var card = Ui.Box(shop.transform, "ShopCard", Place.Centre(at: Vector2.Zero, size: ShopSize), Palette.PanelSolid, UiSprites.Rounded(ShopSize.X, ShopSize.Y, 24f));
        card.rectTransform!.pivot = Ui.Centre;
        var c = card.transform;
        Ui.Edge(c, ShopSize, radius: 24f);
        Ui.Label(c, "Title", "TEST DRIVE", fontSize: 38, Place.TopCentre(at: new(0f, -18f), size: new(560f, 46f)), TextAnchor.MiddleCenter, Palette.Accent);
        Ui.Label(c, "Subtitle", "Drive a locked vehicle for one run", fontSize: 19, Place.TopCentre(at: new(0f, -64f), size: new(560f, 26f)), TextAnchor.MiddleCenter, Palette.Muted, bold: false);

        var stage = Ui.Box(c, "ShopStage", Place.TopCentre(at: new(0f, -98f), size: new(420f, 132f)), Palette.Row, UiSprites.Rounded(420f, 132f, 18f));
        stage.raycastTarget = false;
        view.shopPicture = Picture(stage.transform, "ShopCarDefault", new Vector2(0f, 4f), new Vector2(ShopPictureWidth, ShopPictureHeight), -1);
        for (var k = 1; k <= GameView.PromotionImages; k++)
        {
            Picture(stage.transform, "imgSelectedCar" + k, new Vector2(0f, 4f), new Vector2(ShopPictureWidth, ShopPictureHeight), k - 1).gameObject.SetActive(false);
        }

        view.shopLabel = Ui.Label(c, "ShopName", "", fontSize: 30, Place.TopCentre(at: new(0f, -234f), size: new(560f, 38f)), TextAnchor.MiddleCenter, Color.white);
        view.shopNote = Ui.Label(c, "ShopNote", "", fontSize: 15, Place.TopCentre(at: new(0f, -270f), size: new(560f, 20f)), TextAnchor.MiddleCenter, Palette.Muted);

        for (var n = 1; n <= PickCount; n++)
        {
            var column = (n - 1) % 4;
            var row = (n - 1) / 4;
            // Four columns 184 apart (176 plus a gap of 8) run from -276 to 276, centred on the
            // card. For n = 6, column 1 and row 1 give (-92, -362). The second row ends 420 below
            // the top and the watch button begins at 448, so a third row would run into it.
            var position = new Vector2(-276f + (column * 184f), -296f - (row * (PickSize.Y + 8f)));
            var pick = Ui.Button(c, GameView.PickName(n), Place.TopCentre(at: position, size: PickSize), GameView.PickOther, label: null, labelSize: 0, UiSprites.Rounded(PickSize.X, PickSize.Y, 12f));
            pick.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 1f);
            var thumb = Picture(pick.transform, "Picture", new Vector2(6f, 0f), new Vector2(PickPictureWidth, PickPictureHeight), n - 1);
            // Picture anchors to the bottom centre; here the thumbnail is tied to the pick's left
            // middle instead, and the position set below replaces the one passed in.
            thumb.rectTransform!.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
            thumb.rectTransform.pivot = new Vector2(0f, 0.5f);
            thumb.rectTransform.anchoredPosition = new Vector2(4f, 0f);
            // The name starts at 78, right of the thumbnail that ends at 74, and is 92 wide, which
            // leaves 6 at the right edge.
            Ui.Label(pick.transform, "Name", CarNames.For(n - 1), fontSize: 13, Place.MiddleLeft(at: new(PickPictureWidth + 8f, 0f), size: new(PickSize.X - PickPictureWidth - 14f, PickSize.Y - 8f)), TextAnchor.MiddleLeft, Color.white)
                .rectTransform!.pivot = new Vector2(0f, 0.5f);
        }

        var watch = Ui.Button(c, GameView.btnWatch, Place.BottomCentre(at: new(0f, 22f), size: new(340f, 60f)), Palette.Go, "WATCH AD & DRIVE", labelSize: 24, UiSprites.Rounded(340f, 60f, 18f));
        watch.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0f);
        var close = Ui.Button(c, GameView.btnClose, Place.TopRight(at: new(-14f, -14f), size: new(48f, 48f)), Palette.Neutral, "X", labelSize: 24, UiSprites.Disc(48f));
        // Occupies the same corner as the close button, so the two would overlap if shown
        // together; the hint starts hidden.
        view.closeHint = Ui.Label(c, "CloseHint", "ESC TO CLOSE", fontSize: 14, Place.TopRight(at: new(-14f, -26f), size: new(130f, 22f)), TextAnchor.MiddleRight, Palette.Muted);
        view.closeHint.gameObject.SetActive(false);

        // A dialog: nothing under it sees a key. Esc presses the close button once it shows; before, the view answers Back itself.
        ModalLayer.Mark(shop.gameObject, [close], []);

        // The arrows stay the driver's: a throttle or steer held through the offer still holds once it closes. Tab walks the picks.
        FocusScope.Mark(shop.gameObject, FocusArrows.Keep);
        // The dialog starts closed, and view.shopPanel is the handle for opening it.
        shop.gameObject.SetActive(false);
    }

    /// <summary>A vehicle's side view; <paramref name="carId"/> -1 leaves the picture to be set when the vehicle is known.</summary>
    private static Image Picture(Transform parent, string name, Vector2 position, Vector2 size, int carId)
    {
        // Id 0 is a real vehicle, so the test is for zero or more. The sprite is requested at the
        // size it is shown at.
        var picture = Ui.Box(parent, name, Place.BottomCentre(at: position, size: size), Color.white, carId >= 0 ? VehiclePictures.For(carId, (int)size.X, (int)size.Y) : null);
        // With the pivot at the bottom centre, the given position is the middle of the picture's
        // lower edge.
        picture.rectTransform!.pivot = new Vector2(0.5f, 0f);
        picture.raycastTarget = false;
        return picture;
    }
}
