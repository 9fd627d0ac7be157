/*
 * Builds the driving screen's control tree in code and returns the GameInfoView that runs it.
 * Build creates the holder, panel and view, then each helper adds one group of controls below the
 * panel. The view reaches its controls in two ways: by control name, such as "txtTime" or
 * "imgDis", and through fields filled in here, such as speedBar and missGroup. A renamed control
 * must therefore be renamed in GameInfoView too. Controls that appear only on occasion start
 * inactive and are left for the view to show.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Lays out the information screen on a 1280 by 720 reference canvas.</summary>
internal static class HudLayout
{
    /// <summary>
    /// Gap between the side panels and the canvas edge; controls anchored at the right use it
    /// negated.
    /// </summary>
    public const float Margin = 22f;

    /// <summary>A card's count, and the smaller "DONE" that must fit the same narrow card.</summary>
    public const int CardCountSize = 28;
    /// <summary>
    /// GameInfoView.UpdateCard switches to this size when the remaining count reaches zero, and
    /// back to CardCountSize for a count above zero.
    /// </summary>
    public const int CardDoneSize = 15;

    public static GameInfoView Build(Transform canvas)
    {
        var holder = Ui.Layer(canvas, "GameInfoView");
        var panel = Ui.Layer(holder.transform, "InfoPanel");
        var view = holder.AddComponent<GameInfoView>();
        // The script sits on the outer holder and ViewObject is the panel inside it, so switching
        // the panel off leaves the script's own object active.
        view.ViewObject = panel;
        var root = panel.transform;

        TimePanel(root, view);
        DistancePanel(root);
        HighSpeed(root);
        Speedometer(root, view);
        Targets(root, view);
        PassTexts(root);

        // The card that GameInfoView.GetProp flies to its slot. Yellow is only a starting colour,
        // as GetProp tints it for each pickup, and this position and scale become the start of the
        // flight once KeepRestingPlaces has recorded them.
        var flyer = Ui.Box(root, GameInfoView.prop, Place.Centre(at: Vector2.Zero, size: new(76f, 96f)), Color.yellow, UiSprites.Rounded(76f, 96f, 12f));
        flyer.raycastTarget = false;
        flyer.gameObject.SetActive(false);
        return view;
    }

    private static void TimePanel(Transform root, GameInfoView view)
    {
        var bg = Ui.Box(root, "imgTimeBg", Place.TopLeft(at: new(Margin, -Margin), size: new(210f, 96f)), Color.white, UiSprites.Rounded(210f, 96f, 16f));
        bg.raycastTarget = false;
        // The box is created white and the grey is baked in here, because ImgTimeBgColor later
        // overwrites the image's colour.
        Tint(bg, Palette.TimeBg);
        Ui.Edge(bg.transform, new Vector2(210f, 96f), radius: 16f);
        // GameInfoView.ShowTimeOrDisantce addresses the clock by this name; the hand is its child
        // and so is shown and hidden with it.
        var clock = Ui.Box(bg.transform, "imgTime", Place.TopLeft(at: new(16f, -14f), size: new(26f, 26f)), Palette.Accent, UiSprites.Ring(26f, 5f));
        clock.raycastTarget = false;
        Ui.Box(clock.transform, "Hand", Place.Centre(at: new(0f, 3f), size: new(4f, 10f)), Palette.Accent).raycastTarget = false;
        Ui.Label(bg.transform, "TimeCaption", "TIME LEFT", fontSize: 17, Place.TopLeft(at: new(50f, -14f), size: new(150f, 26f)), TextAnchor.MiddleLeft, Palette.Muted);
        var time = Ui.Label(bg.transform, "txtTime", "0", fontSize: 48, Place.BottomLeft(at: new(18f, 6f), size: new(120f, 58f)), TextAnchor.MiddleCenter, Color.white);
        Lift(time);
        // The pulse grows the number about its middle.
        time.rectTransform!.pivot = Ui.Centre;
        // Moving the pivot from the corner to the middle would shift the label by half its size,
        // so half of 120 by 58 is added to the corner offset (18, 6), giving (78, 35). Change
        // these numbers together with the label's size or offset.
        time.rectTransform.anchoredPosition = new Vector2(18f + 60f, 6f + 29f);
        Ui.Label(bg.transform, "TimeUnit", "SEC", fontSize: 18, Place.BottomRight(at: new(-16f, 14f), size: new(60f, 26f)), TextAnchor.MiddleRight, Palette.Muted);
        var pulse = time.gameObject.AddComponent<ChangeScale>();
        // The pulse stays off until BreforTen(true) enables it for the last seconds.
        pulse.enabled = false;
        view.changeScale = pulse;
    }

    private static void DistancePanel(Transform root)
    {
        // The time panel ends at 22 + 96 = 118 units from the top, so 128 leaves a gap of 10 below
        // it.
        var box = Ui.Box(root, "DistancePanel", Place.TopLeft(at: new(Margin, -128f), size: new(210f, 64f)), Palette.Panel, UiSprites.Rounded(210f, 64f, 14f));
        box.raycastTarget = false;
        Ui.Edge(box.transform, new Vector2(210f, 64f), radius: 14f);
        Ui.Label(box.transform, "DistanceCaption", "DISTANCE", fontSize: 15, Place.TopLeft(at: new(16f, -6f), size: new(150f, 20f)), TextAnchor.MiddleLeft, Palette.Muted);
        Lift(Ui.Label(box.transform, "txtDis", "0", fontSize: 30, Place.BottomLeft(at: new(16f, 4f), size: new(140f, 36f)), TextAnchor.MiddleLeft, Color.white));
        Ui.Label(box.transform, "DistanceUnit", "M", fontSize: 18, Place.BottomRight(at: new(-16f, 8f), size: new(40f, 26f)), TextAnchor.MiddleRight, Palette.Muted);
    }

    private static void HighSpeed(Transform root)
    {
        // The corner radius of 23 is half the height of 46, which makes the ends full half
        // circles. The badge stays hidden until ShowOrHideHighSpeed(true), while HighSpeedOnce
        // writes the seconds into "txtHighSpeed".
        var badge = Ui.Box(root, "imgHighSpeed", Place.TopCentre(at: new(0f, -150f), size: new(280f, 46f)), new Color(0.95f, 0.36f, 0.1f, 0.92f), UiSprites.Rounded(280f, 46f, 23f));
        badge.raycastTarget = false;
        Ui.Label(badge.transform, "HighSpeedCaption", "HIGH SPEED", fontSize: 18, Place.Centre(at: new(-55f, 0f), size: new(150f, 40f)), TextAnchor.MiddleLeft, Color.white);
        Ui.Label(badge.transform, "txtHighSpeed", "0", fontSize: 26, Place.Centre(at: new(70f, 0f), size: new(80f, 40f)), TextAnchor.MiddleRight, Color.white);
        Ui.Label(badge.transform, "HighSpeedUnit", "s", fontSize: 20, Place.Centre(at: new(124f, -1f), size: new(24f, 40f)), TextAnchor.MiddleLeft, Color.white);
        badge.gameObject.SetActive(false);
    }

    private static void Speedometer(Transform root, GameInfoView view)
    {
        var panel = Ui.Box(root, "Speedometer", Place.BottomCentre(at: new(0f, 16f), size: new(300f, 124f)), Palette.Panel, UiSprites.Rounded(300f, 124f, 22f));
        panel.raycastTarget = false;
        Ui.Edge(panel.transform, new Vector2(300f, 124f), radius: 22f);
        var p = panel.transform;
        Lift(Ui.Label(p, "txtCurrentSpeed", "0", fontSize: 64, Place.TopLeft(at: new(14f, -4f), size: new(150f, 78f)), TextAnchor.MiddleRight, Color.white));
        Ui.Label(p, "SpeedUnit", "KM/H", fontSize: 17, Place.TopLeft(at: new(170f, -44f), size: new(56f, 26f)), TextAnchor.MiddleLeft, Palette.Muted);
        var gear = Ui.Box(p, "GearBox", Place.TopRight(at: new(-14f, -12f), size: new(50f, 50f)), Palette.Glass, UiSprites.Rounded(50f, 50f, 12f));
        gear.raycastTarget = false;
        Ui.Label(gear.transform, "txtCurrentGear", "0", fontSize: 28, Place.Centre(at: new(0f, 2f), size: new(46f, 40f)), TextAnchor.MiddleCenter, Palette.Accent).rectTransform!.pivot = Ui.Centre;
        Ui.Label(p, "GearCaption", "GEAR", fontSize: 12, Place.TopRight(at: new(-14f, -64f), size: new(50f, 16f)), TextAnchor.MiddleCenter, Palette.Muted);
        var track = Ui.Box(p, "SpeedTrack", Place.BottomCentre(at: new(0f, 16f), size: new(264f, 12f)), Palette.Glass, UiSprites.Rounded(264f, 12f, 6f));
        track.raycastTarget = false;
        var bar = Ui.Fill(track.transform, "SpeedBar", Palette.Cyan, inset: 0f, UiSprites.Rounded(264f, 12f, 6f));
        // A filled image reveals part of its sprite instead of being resized, so the rounded end
        // keeps its shape. UpdateInfo sets the share: 120 km/h against a top speed of 240 gives
        // 0.5, or 132 of the 264 units.
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0f;
        view.speedBar = bar;
    }

    /// <summary>
    /// Builds the three mission displays in the same top right corner, where they would overlap if
    /// shown together. All start hidden, and GameInfoView.ShowMission switches them by game type.
    /// The cards panel is found by its name "imgProp", the other two through missGroup and
    /// disGroup.
    /// </summary>
    private static void Targets(Transform root, GameInfoView view)
    {
        var cards = Ui.Box(root, "imgProp", Place.TopRight(at: new(-Margin, -100f), size: new(258f, 118f)), Palette.Panel, UiSprites.Rounded(258f, 118f, 16f));
        cards.raycastTarget = false;
        Ui.Edge(cards.transform, new Vector2(258f, 118f), radius: 16f);
        Ui.Label(cards.transform, "CardsCaption", "COLLECT", fontSize: 15, Place.TopLeft(at: new(14f, -6f), size: new(200f, 20f)), TextAnchor.MiddleLeft, Palette.Muted);
        // Cards 62 wide at steps of 84 leave gaps of 22, and the outer edges at 84 + 31 = 115 stay
        // 14 inside the panel's half width of 129.
        Card(cards.transform, "CardYellow", "txtYellow", Color.yellow, -84f);
        Card(cards.transform, "CardGreen", "txtGreen", Color.green, 0f);
        Card(cards.transform, "CardBlue", "txtBlue", new Color(0.2f, 0.45f, 1f), 84f);
        cards.gameObject.SetActive(false);

        var miss = Ui.Group(root, "MissTarget", Place.TopRight(at: new(-Margin, -100f), size: new(258f, 86f)));
        Ui.Fill(miss.transform, "MissBg", Palette.Panel, inset: 0f, UiSprites.Rounded(258f, 86f, 16f));
        Ui.Edge(miss.transform, new Vector2(258f, 86f), radius: 16f);
        Ui.Label(miss.transform, "txtovertakes", "OVERTAKES TO GO", fontSize: 15, Place.TopLeft(at: new(14f, -6f), size: new(230f, 20f)), TextAnchor.MiddleLeft, Palette.Muted);
        Ui.Label(miss.transform, "txtMiss", "0", fontSize: 44, Place.BottomLeft(at: new(14f, 4f), size: new(140f, 54f)), TextAnchor.MiddleLeft, Color.white);
        // Fixed text, not taken from any speed setting, so it has to be edited by hand if the
        // qualifying speed changes.
        Ui.Label(miss.transform, "MissHint", "at 80+ km/h", fontSize: 15, Place.BottomRight(at: new(-14f, 12f), size: new(110f, 24f)), TextAnchor.MiddleRight, Palette.Accent, bold: false);
        miss.SetActive(false);
        view.missGroup = miss;

        var dis = Ui.Group(root, "DisTarget", Place.TopRight(at: new(-Margin, -100f), size: new(258f, 64f)));
        Ui.Fill(dis.transform, "DisBg", Palette.Panel, inset: 0f, UiSprites.Rounded(258f, 64f, 16f));
        Ui.Edge(dis.transform, new Vector2(258f, 64f), radius: 16f);
        Ui.Label(dis.transform, "DisCaption", "GOAL", fontSize: 15, Place.TopLeft(at: new(14f, -8f), size: new(60f, 22f)), TextAnchor.MiddleLeft, Palette.Muted);
        // The two labels read as one figure: the target takes up 14 to 102 units from the right
        // edge, and this right-aligned number ends at 104, just before the slash.
        view.disDone = Ui.Label(dis.transform, "txtDisDone", "0", fontSize: 20, Place.TopRight(at: new(-104f, -5f), size: new(110f, 26f)), TextAnchor.MiddleRight, Color.white);
        view.disTarget = Ui.Label(dis.transform, "txtDisTarget", "/ 0 M", fontSize: 15, Place.TopRight(at: new(-14f, -8f), size: new(88f, 22f)), TextAnchor.MiddleLeft, Palette.Muted);
        var track = Ui.Box(dis.transform, "DisTrack", Place.BottomCentre(at: new(0f, 14f), size: new(228f, 16f)), Palette.Glass, UiSprites.Rounded(228f, 16f, 8f));
        track.raycastTarget = false;
        // UpdateImgDis finds this bar by name and fills it by current / target, so 350 of 700
        // metres shows half of it; a target of zero shows it full.
        var bar = Ui.Fill(track.transform, "imgDis", Palette.Go, inset: 0f, UiSprites.Rounded(228f, 16f, 8f));
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0f;
        dis.SetActive(false);
        view.disGroup = dis;
    }

    /// <summary>
    /// Makes one coloured card with its count. The count must stay a direct child of the card,
    /// because GameInfoView.GetProp takes the count's parent as the place and scale the flying card
    /// heads for. The centred pivot makes that place the card's middle.
    /// </summary>
    private static void Card(Transform parent, string name, string textName, Color colour, float x)
    {
        var card = Ui.Box(parent, name, Place.Centre(at: new(x, -10f), size: new(62f, 78f)), colour, UiSprites.Rounded(62f, 78f, 10f));
        card.raycastTarget = false;
        card.rectTransform!.pivot = Ui.Centre;
        // An inset of 6 on each side turns 62 by 78 into 50 by 66, the size the sprite is made
        // for; change all three together.
        Ui.Fill(card.transform, "Shine", new Color(1f, 1f, 1f, 0.25f), inset: 6f, UiSprites.Rounded(50f, 66f, 7f));
        var count = Ui.Caption(card.transform, textName, "0", CardCountSize, TextAnchor.MiddleCenter, Color.white);
        count.color = new Color(0.08f, 0.08f, 0.1f);
    }

    private static void PassTexts(Transform root)
    {
        // The names come from GameInfoView's constants, which PassAni uses to pick a side. The
        // position can be changed here alone, since the view records it after layout and lets the
        // text rise 100 units from there, from 40 to 140.
        foreach (var (name, x) in new[] { (GameInfoView.txtPassScoreLeft, -240f), (GameInfoView.txtPassScoreRight, 240f) })
        {
            var text = Ui.Label(root, name, "OVERTAKE!  +10", fontSize: 30, Place.Centre(at: new(x, 40f), size: new(300f, 44f)), TextAnchor.MiddleCenter, Palette.Accent);
            text.rectTransform!.pivot = Ui.Centre;

            // These rise over the road itself, bright sky and buildings included.
            var outline = text.gameObject.AddComponent<Outline>();
            outline.effectColor = new Color(0.05f, 0.06f, 0.1f, 0.9f);
            outline.effectDistance = new Vector2(2f, -2f);
            text.gameObject.SetActive(false);
        }
    }

    /// <summary>A soft drop shadow that keeps a big number crisp when a bright scene shows through its panel.</summary>
    private static void Lift(Text number)
    {
        var shadow = number.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0f, 0f, 0f, 0.55f);
        shadow.effectDistance = new Vector2(2f, -2f);
    }

    private static void Tint(Image image, Color colour)
    {
        // The panel's grey lives in its sprite so that a tint (the time-bonus green) colours it and white restores it.
        image.sprite = Shaded(image.sprite, colour);
        // The grey is now in the pixels, so white shows it unchanged; keeping the grey here as
        // well would darken the panel twice.
        image.color = Color.white;
    }

    /// <summary>
    /// Multiplies each pixel by the colour and returns a new sprite, leaving the source pixels as
    /// they were for any other image that uses them. A missing sprite gives null.
    /// </summary>
    private static Sprite? Shaded(Sprite? sprite, Color colour)
    {
        if (sprite is null)
        {
            return null;
        }

        var source = sprite.texture.GetPixelData();
        var pixels = new byte[source.Length];
        // Each pixel is four bytes: red, green, blue, alpha. The colour's channels must lie
        // between 0 and 1 for the products to fit a byte, and the cast drops fractions: 255 * 0.3
        // = 76.5 becomes 76. Alpha is scaled too, so fully transparent corners stay at 0.
        for (var i = 0; i < source.Length; i += 4)
        {
            pixels[i] = (byte)(source[i] * colour.r);
            pixels[i + 1] = (byte)(source[i + 1] * colour.g);
            pixels[i + 2] = (byte)(source[i + 2] * colour.b);
            pixels[i + 3] = (byte)(source[i + 3] * colour.a);
        }

        return Sprite.Create(new Texture2D(sprite.texture.width, sprite.texture.height, pixels, sprite.texture.name + "-shaded"));
    }
}
