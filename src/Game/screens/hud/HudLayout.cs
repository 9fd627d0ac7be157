using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Lays out the information screen on a 1280 by 720 reference canvas.</summary>
internal static class HudLayout
{
    public const float Margin = 22f;

    /// <summary>A card's count, and the smaller "DONE" that must fit the same narrow card.</summary>
    public const int CardCountSize = 28;
    public const int CardDoneSize = 15;

    public static GameInfoView Build(Transform canvas)
    {
        var holder = Ui.Layer(canvas, "GameInfoView");
        var panel = Ui.Layer(holder.transform, "InfoPanel");
        var view = holder.AddComponent<GameInfoView>();
        view.ViewObject = panel;
        var root = panel.transform;

        TimePanel(root, view);
        DistancePanel(root);
        HighSpeed(root);
        Speedometer(root, view);
        Targets(root, view);
        PassTexts(root);

        var flyer = Ui.Box(root, GameInfoView.prop, Ui.Centre, Vector2.Zero, new Vector2(76f, 96f), Color.yellow, UiSprites.Rounded(76f, 96f, 12f));
        flyer.raycastTarget = false;
        flyer.gameObject.SetActive(false);
        return view;
    }

    private static void TimePanel(Transform root, GameInfoView view)
    {
        var bg = Ui.Box(root, "imgTimeBg", Ui.TopLeft, new Vector2(Margin, -Margin), new Vector2(210f, 96f), Color.white, UiSprites.Rounded(210f, 96f, 16f));
        bg.raycastTarget = false;
        Tint(bg, Palette.TimeBg);
        Ui.Edge(bg.transform, new Vector2(210f, 96f), 16f);
        var clock = Ui.Box(bg.transform, "imgTime", Ui.TopLeft, new Vector2(16f, -14f), new Vector2(26f, 26f), Palette.Accent, UiSprites.Ring(26f, 5f));
        clock.raycastTarget = false;
        Ui.Box(clock.transform, "Hand", Ui.Centre, new Vector2(0f, 3f), new Vector2(4f, 10f), Palette.Accent).raycastTarget = false;
        Ui.Label(bg.transform, "TimeCaption", "TIME LEFT", 17, Ui.TopLeft, new Vector2(50f, -14f), new Vector2(150f, 26f), TextAnchor.MiddleLeft, Palette.Muted);
        var time = Ui.Label(bg.transform, "txtTime", "0", 48, Ui.BottomLeft, new Vector2(18f, 6f), new Vector2(120f, 58f), TextAnchor.MiddleCenter, Color.white);
        Lift(time);
        // The pulse grows the number about its middle.
        time.rectTransform!.pivot = Ui.Centre;
        time.rectTransform.anchoredPosition = new Vector2(18f + 60f, 6f + 29f);
        Ui.Label(bg.transform, "TimeUnit", "SEC", 18, Ui.BottomRight, new Vector2(-16f, 14f), new Vector2(60f, 26f), TextAnchor.MiddleRight, Palette.Muted);
        var pulse = time.gameObject.AddComponent<ChangeScale>();
        pulse.enabled = false;
        view.changeScale = pulse;
    }

    private static void DistancePanel(Transform root)
    {
        var box = Ui.Box(root, "DistancePanel", Ui.TopLeft, new Vector2(Margin, -128f), new Vector2(210f, 64f), Palette.Panel, UiSprites.Rounded(210f, 64f, 14f));
        box.raycastTarget = false;
        Ui.Edge(box.transform, new Vector2(210f, 64f), 14f);
        Ui.Label(box.transform, "DistanceCaption", "DISTANCE", 15, Ui.TopLeft, new Vector2(16f, -6f), new Vector2(150f, 20f), TextAnchor.MiddleLeft, Palette.Muted);
        Lift(Ui.Label(box.transform, "txtDis", "0", 30, Ui.BottomLeft, new Vector2(16f, 4f), new Vector2(140f, 36f), TextAnchor.MiddleLeft, Color.white));
        Ui.Label(box.transform, "DistanceUnit", "M", 18, Ui.BottomRight, new Vector2(-16f, 8f), new Vector2(40f, 26f), TextAnchor.MiddleRight, Palette.Muted);
    }

    private static void HighSpeed(Transform root)
    {
        var badge = Ui.Box(root, "imgHighSpeed", Ui.TopCentre, new Vector2(0f, -150f), new Vector2(280f, 46f), new Color(0.95f, 0.36f, 0.1f, 0.92f), UiSprites.Rounded(280f, 46f, 23f));
        badge.raycastTarget = false;
        Ui.Label(badge.transform, "HighSpeedCaption", "HIGH SPEED", 18, Ui.Centre, new Vector2(-55f, 0f), new Vector2(150f, 40f), TextAnchor.MiddleLeft, Color.white);
        Ui.Label(badge.transform, "txtHighSpeed", "0", 26, Ui.Centre, new Vector2(70f, 0f), new Vector2(80f, 40f), TextAnchor.MiddleRight, Color.white);
        Ui.Label(badge.transform, "HighSpeedUnit", "s", 20, Ui.Centre, new Vector2(124f, -1f), new Vector2(24f, 40f), TextAnchor.MiddleLeft, Color.white);
        badge.gameObject.SetActive(false);
    }

    private static void Speedometer(Transform root, GameInfoView view)
    {
        var panel = Ui.Box(root, "Speedometer", Ui.BottomCentre, new Vector2(0f, 16f), new Vector2(300f, 124f), Palette.Panel, UiSprites.Rounded(300f, 124f, 22f));
        panel.raycastTarget = false;
        Ui.Edge(panel.transform, new Vector2(300f, 124f), 22f);
        var p = panel.transform;
        Lift(Ui.Label(p, "txtCurrentSpeed", "0", 64, Ui.TopLeft, new Vector2(14f, -4f), new Vector2(150f, 78f), TextAnchor.MiddleRight, Color.white));
        Ui.Label(p, "SpeedUnit", "KM/H", 17, Ui.TopLeft, new Vector2(170f, -44f), new Vector2(56f, 26f), TextAnchor.MiddleLeft, Palette.Muted);
        var gear = Ui.Box(p, "GearBox", Ui.TopRight, new Vector2(-14f, -12f), new Vector2(50f, 50f), Palette.Glass, UiSprites.Rounded(50f, 50f, 12f));
        gear.raycastTarget = false;
        Ui.Label(gear.transform, "txtCurrentGear", "0", 28, Ui.Centre, new Vector2(0f, 2f), new Vector2(46f, 40f), TextAnchor.MiddleCenter, Palette.Accent).rectTransform!.pivot = Ui.Centre;
        Ui.Label(p, "GearCaption", "GEAR", 12, Ui.TopRight, new Vector2(-14f, -64f), new Vector2(50f, 16f), TextAnchor.MiddleCenter, Palette.Muted);
        var track = Ui.Box(p, "SpeedTrack", Ui.BottomCentre, new Vector2(0f, 16f), new Vector2(264f, 12f), Palette.Glass, UiSprites.Rounded(264f, 12f, 6f));
        track.raycastTarget = false;
        var bar = Ui.Fill(track.transform, "SpeedBar", Palette.Cyan, 0f, UiSprites.Rounded(264f, 12f, 6f));
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0f;
        view.speedBar = bar;
    }

    private static void Targets(Transform root, GameInfoView view)
    {
        var cards = Ui.Box(root, "imgProp", Ui.TopRight, new Vector2(-Margin, -100f), new Vector2(258f, 118f), Palette.Panel, UiSprites.Rounded(258f, 118f, 16f));
        cards.raycastTarget = false;
        Ui.Edge(cards.transform, new Vector2(258f, 118f), 16f);
        Ui.Label(cards.transform, "CardsCaption", "COLLECT", 15, Ui.TopLeft, new Vector2(14f, -6f), new Vector2(200f, 20f), TextAnchor.MiddleLeft, Palette.Muted);
        Card(cards.transform, "CardYellow", "txtYellow", Color.yellow, -84f);
        Card(cards.transform, "CardGreen", "txtGreen", Color.green, 0f);
        Card(cards.transform, "CardBlue", "txtBlue", new Color(0.2f, 0.45f, 1f), 84f);
        cards.gameObject.SetActive(false);

        var miss = Ui.Group(root, "MissTarget", Ui.TopRight, new Vector2(-Margin, -100f), new Vector2(258f, 86f));
        Ui.Fill(miss.transform, "MissBg", Palette.Panel, 0f, UiSprites.Rounded(258f, 86f, 16f));
        Ui.Edge(miss.transform, new Vector2(258f, 86f), 16f);
        Ui.Label(miss.transform, "txtovertakes", "OVERTAKES TO GO", 15, Ui.TopLeft, new Vector2(14f, -6f), new Vector2(230f, 20f), TextAnchor.MiddleLeft, Palette.Muted);
        Ui.Label(miss.transform, "txtMiss", "0", 44, Ui.BottomLeft, new Vector2(14f, 4f), new Vector2(140f, 54f), TextAnchor.MiddleLeft, Color.white);
        Ui.Label(miss.transform, "MissHint", "at 80+ km/h", 15, Ui.BottomRight, new Vector2(-14f, 12f), new Vector2(110f, 24f), TextAnchor.MiddleRight, Palette.Accent, false);
        miss.SetActive(false);
        view.missGroup = miss;

        var dis = Ui.Group(root, "DisTarget", Ui.TopRight, new Vector2(-Margin, -100f), new Vector2(258f, 64f));
        Ui.Fill(dis.transform, "DisBg", Palette.Panel, 0f, UiSprites.Rounded(258f, 64f, 16f));
        Ui.Edge(dis.transform, new Vector2(258f, 64f), 16f);
        Ui.Label(dis.transform, "DisCaption", "GOAL", 15, Ui.TopLeft, new Vector2(14f, -8f), new Vector2(60f, 22f), TextAnchor.MiddleLeft, Palette.Muted);
        view.disDone = Ui.Label(dis.transform, "txtDisDone", "0", 20, Ui.TopRight, new Vector2(-104f, -5f), new Vector2(110f, 26f), TextAnchor.MiddleRight, Color.white);
        view.disTarget = Ui.Label(dis.transform, "txtDisTarget", "/ 0 M", 15, Ui.TopRight, new Vector2(-14f, -8f), new Vector2(88f, 22f), TextAnchor.MiddleLeft, Palette.Muted);
        var track = Ui.Box(dis.transform, "DisTrack", Ui.BottomCentre, new Vector2(0f, 14f), new Vector2(228f, 16f), Palette.Glass, UiSprites.Rounded(228f, 16f, 8f));
        track.raycastTarget = false;
        var bar = Ui.Fill(track.transform, "imgDis", Palette.Go, 0f, UiSprites.Rounded(228f, 16f, 8f));
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0f;
        dis.SetActive(false);
        view.disGroup = dis;
    }

    private static void Card(Transform parent, string name, string textName, Color colour, float x)
    {
        var card = Ui.Box(parent, name, Ui.Centre, new Vector2(x, -10f), new Vector2(62f, 78f), colour, UiSprites.Rounded(62f, 78f, 10f));
        card.raycastTarget = false;
        card.rectTransform!.pivot = Ui.Centre;
        Ui.Fill(card.transform, "Shine", new Color(1f, 1f, 1f, 0.25f), 6f, UiSprites.Rounded(50f, 66f, 7f));
        var count = Ui.Caption(card.transform, textName, "0", CardCountSize, TextAnchor.MiddleCenter, Color.white);
        count.color = new Color(0.08f, 0.08f, 0.1f);
    }

    private static void PassTexts(Transform root)
    {
        foreach (var (name, x) in new[] { (GameInfoView.txtPassScoreLeft, -240f), (GameInfoView.txtPassScoreRight, 240f) })
        {
            var text = Ui.Label(root, name, "OVERTAKE!  +10", 30, Ui.Centre, new Vector2(x, 40f), new Vector2(300f, 44f), TextAnchor.MiddleCenter, Palette.Accent);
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
        image.color = Color.white;
    }

    private static Sprite? Shaded(Sprite? sprite, Color colour)
    {
        if (sprite is null)
        {
            return null;
        }

        var source = sprite.texture.GetPixelData();
        var pixels = new byte[source.Length];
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
