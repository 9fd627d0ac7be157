/*
 * Builds two screens in code: map selection, returned as a MapView, and the menu's loading screen,
 * returned as a LoadImg. Build makes the panel and top bar, then Grid adds the scroll area, tile
 * template and selection marker, and Details adds the bottom bar. They hand their results to the
 * view partly through its fields and partly through widget names taken from it, so a renamed
 * widget must match the view. Both screens are left switched off, and no map tiles are created
 * here, just the template for them.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// Lays out map selection: a top bar, the tiles in a scroll view of two rows, and the detail bar of
/// the selected map with the play button; and the loading screen with its background and bar.
/// </summary>
internal static class MapLayout
{
    /// <summary>
    /// Sets the grid's cells, the template and the marker together, but the positions inside a tile
    /// are fixed numbers worked out for a width of 280.
    /// </summary>
    public static readonly Vector2 TileSize = new(280f, 176f);

    public static MapView Build(Transform canvas, GameObject carContainer, GameObject load)
    {
        var holder = Ui.Layer(canvas, "MapView");
        var panel = Ui.Box(holder.transform, "MapPanel", Place.Centre(at: Vector2.Zero, size: Vector2.Zero), new Color(0.04f, 0.05f, 0.09f, 1f));
        panel.rectTransform!.Stretch();
        // The view is added before the widgets because Grid and Details write into its fields, and
        // Details reads widget names from the instance.
        var view = holder.AddComponent<MapView>();
        view.ViewObject = panel.gameObject;
        view.carContatiner = carContainer;
        view.load = load;
        var p = panel.transform;

        var bar = Ui.Box(p, "TopBar", Place.TopLeft(at: Vector2.Zero, size: new(0f, 72f)), MenuUi.Bar);
        bar.raycastTarget = false;
        // Anchored to both top corners, the bar's width is the panel's width plus sizeDelta's x.
        // The 0 set below therefore means full width, and 72 is the height.
        bar.rectTransform!.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        bar.rectTransform.sizeDelta = new Vector2(0f, 72f);
        MenuUi.Button(p, MapView.btnBack, Place.TopLeft(at: new(76f, -36f), size: new(120f, 48f)), Palette.Neutral, "BACK", labelSize: 20);
        Ui.Label(p, "Title", "SELECT MAP", fontSize: 32, Place.TopLeft(at: new(156f, -12f), size: new(300f, 48f)), TextAnchor.MiddleLeft, Color.white);
        MenuUi.Counter(p, "Coins", "txtPlayerCoin", "$", MenuUi.Coin, Ui.TopRight, new Vector2(-230f, -12f), width: 180f);
        // The next statement treats the button's first child as its label and pulls its right edge
        // in by 44, leaving room for the ad tag. It relies on MenuUi.Button creating that child
        // first, as a RectTransform.
        var free = MenuUi.Button(p, MapView.btnGetFree, Place.TopRight(at: new(-110f, -36f), size: new(180f, 48f)), new Color(0.85f, 0.55f, 0.1f), "FREE COINS", labelSize: 16);
        ((RectTransform)free.transform.GetChild(0)).offsetMax = new Vector2(-44f, 0f);
        MenuUi.AdTag(free.transform);

        Grid(p, view);
        Details(p, view);
        // Just the panel is hidden; the holder that carries MapView keeps its state, so the view
        // can switch the panel on later.
        panel.gameObject.SetActive(false);
        return view;
    }

    public static LoadImg BuildLoading(Transform canvas)
    {
        // White leaves the picture untinted: LoadImg looks up the Image on its own object and puts
        // the map's backdrop in it.
        var screen = Ui.Box(canvas, "Load", Place.Centre(at: Vector2.Zero, size: Vector2.Zero), Color.white);
        screen.rectTransform!.Stretch();
        // Must precede adding LoadImg. Enabling that component arms its b flag, and its next
        // Update starts loading the driving scene.
        screen.gameObject.SetActive(false);
        // A small gradient texture is enough, since it is stretched over the whole screen; it
        // darkens the backdrop behind the caption and bar.
        var shade = new Painter(4, 64);
        shade.Gradient(new Color(0f, 0f, 0f, 0.2f), new Color(0f, 0f, 0f, 0.85f));
        Ui.Fill(screen.transform, "Shade", Color.white, inset: 0f, shade.ToSprite("loading-shade"));
        MenuUi.Title(screen.transform, "Caption", "LOADING", fontSize: 56, Place.BottomCentre(at: new(0f, 150f), size: new(600f, 70f)), Color.white);
        var track = Ui.Box(screen.transform, "Track", Place.BottomCentre(at: new(0f, 110f), size: new(640f, 20f)), Palette.Glass, UiSprites.Rounded(640f, 20f, 10f));
        track.raycastTarget = false;
        var fill = Ui.Fill(track.transform, "imgload", Palette.Accent, inset: 0f, UiSprites.Rounded(640f, 20f, 10f));
        fill.type = Image.Type.Filled;
        // LoadImg drives this from 0 to 1 as its shown progress goes from 0 to 100, and writes the
        // same figure to the percent label.
        fill.fillAmount = 0f;
        var percent = Ui.Label(screen.transform, "Percent", "0%", fontSize: 22, Place.BottomCentre(at: new(0f, 70f), size: new(200f, 30f)), TextAnchor.MiddleCenter, Palette.Muted);
        var load = screen.gameObject.AddComponent<LoadImg>();
        load.imgload = fill;
        load.txtProgress = percent;
        for (var scene = 0; scene < ScenePictures.SceneCount; scene++)
        {
            for (var weather = 0; weather < ScenePictures.WeatherCount; weather++)
            {
                // LoadImg picks a backdrop by sprite name, the scene id followed directly by the
                // weather: scene 1 with weather 2 is "12". Each pair needs a sprite so named, or
                // the lookup gives null; the position in the list does not matter.
                load.mapSprite.Add(ScenePictures.Backdrop(scene, weather));
            }
        }

        return load;
    }

    private static void Grid(Transform p, MapView view)
    {
        // The height of 396 has to hold two tiles, 352 together, plus the gap between them and the
        // margins above and below, because the view does not scroll vertically.
        var viewport = Ui.Box(p, "Viewport", Place.TopLeft(at: new(0f, -84f), size: new(0f, 396f)), new Color(1f, 1f, 1f, 0.02f));
        viewport.rectTransform!.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        // Moves the left and right edges in by 16 and keeps the vertical offsets, so a panel 1280
        // wide gets a viewport of 1248.
        viewport.rectTransform.offsetMin = new Vector2(16f, viewport.rectTransform.offsetMin.Y);
        viewport.rectTransform.offsetMax = new Vector2(-16f, viewport.rectTransform.offsetMax.Y);
        // Clips tiles that have scrolled past the viewport's edges.
        viewport.gameObject.AddComponent<RectMask2D>();
        // Starts one tile wide. The scroll range follows this width and nothing in this method
        // widens it, so code that adds tiles has to size it to match.
        var content = Ui.Group(viewport.transform, "Container", Place.TopLeft(at: Vector2.Zero, size: new(TileSize.X, 396f)));
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = TileSize;
        // TileWidth and RowHeight are the steps from one tile to the next, gap included, so the
        // gap is what remains after the tile: a step of 300 would leave 20.
        grid.spacing = new Vector2(MapView.TileWidth - TileSize.X, MapView.RowHeight - TileSize.Y);
        grid.padding = new RectOffset((int)MapView.GridMargin, (int)MapView.GridMargin, (int)MapView.GridMargin, (int)MapView.GridMargin);
        // Filling goes down before across, in two rows: tile 0 is top left, 1 below it, 2 at the
        // top of the next column. Tile n is thus in column n / 2, row n % 2.
        grid.startAxis = GridLayoutGroup.Axis.Vertical;
        grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        grid.constraintCount = 2;
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport.rectTransform;
        scroll.content = (RectTransform)content.transform;
        scroll.vertical = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scroll.scrollSensitivity = 120f;
        view.scroll = scroll;
        view.mapContatiner = (RectTransform)content.transform;

        view.mapselected = Tile(p);
        // Twelve larger than a tile, so it reaches 6 beyond each side and its line of 5 surrounds
        // the tile rather than covering it. It belongs to the panel, not the grid's content, where
        // the layout would give it a cell of its own.
        var marker = Ui.Box(p, "imgCurrentSelected", Place.Centre(at: Vector2.Zero, size: TileSize + new Vector2(12f, 12f)), Palette.Accent, UiSprites.Frame(TileSize.X + 12f, TileSize.Y + 12f, 20f, 5f));
        marker.raycastTarget = false;
        marker.rectTransform!.pivot = Ui.Centre;
        marker.gameObject.SetActive(false);
        view.imgCurrentSelected = marker.rectTransform;
        for (var weather = 0; weather < ScenePictures.WeatherCount; weather++)
        {
            // Added in weather order, so the index in either list is the weather number.
            view.scene0Sprite.Add(ScenePictures.Scene(0, weather));
            view.scene1Sprite.Add(ScenePictures.Scene(1, weather));
        }
    }

    /// <summary>The tile template, kept hidden outside the panel's controls.</summary>
    private static MapSelected Tile(Transform p)
    {
        // The parent of the panel is the holder, so the panel must already be attached to it.
        // Being inactive, the template stays out of sight even while the panel is shown.
        var root = Ui.Box(p.parent!, "MapTile", Place.Centre(at: Vector2.Zero, size: TileSize), new Color(0.16f, 0.19f, 0.26f), UiSprites.Rounded(TileSize.X, TileSize.Y, 16f));
        root.rectTransform!.pivot = Ui.Centre;
        root.gameObject.SetActive(false);
        var tile = root.gameObject.AddComponent<MapSelected>();
        var button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = root;
        tile.clikc = button;
        var t = root.transform;
        // The inset of 4 lets the root's colour show as a thin border round the picture.
        tile.img = Ui.Fill(t, "Thumb", Color.white, inset: 4f, null);
        var strip = Ui.Box(t, "Strip", Place.BottomLeft(at: new(4f, 4f), size: new(TileSize.X - 8f, 58f)), new Color(0.03f, 0.04f, 0.07f, 0.86f), UiSprites.Rounded(TileSize.X - 8f, 58f, 12f));
        strip.raycastTarget = false;
        var head = Ui.Box(t, "Head", Place.TopLeft(at: new(4f, -4f), size: new(TileSize.X - 8f, 38f)), new Color(0f, 0f, 0f, 0.5f), UiSprites.Rounded(TileSize.X - 8f, 38f, 12f));
        head.raycastTarget = false;
        tile.txtMapName = Ui.Label(head.transform, "txtMapName", "", fontSize: 20, Place.TopLeft(at: new(12f, 0f), size: new(170f, 38f)), TextAnchor.MiddleLeft, Color.white);
        Ui.Box(head.transform, "CoinIcon", Place.TopRight(at: new(-78f, -9f), size: new(20f, 20f)), MenuUi.Coin, UiSprites.Disc(20f)).raycastTarget = false;
        tile.txtAward = Ui.Label(head.transform, "txtAward", "", fontSize: 18, Place.TopRight(at: new(-10f, 0f), size: new(66f, 38f)), TextAnchor.MiddleRight, Palette.Accent);

        // This group and the two after it, for distance and overtaking, fill the same rectangle of
        // the strip. They are all left active here, so whoever fills a tile must show one and hide
        // the other two, or their texts overlap.
        var prop = Ui.Group(strip.transform, "GameTypeProp", Place.BottomLeft(at: Vector2.Zero, size: new(TileSize.X - 8f, 58f)));
        Ui.Label(prop.transform, "Caption", "COLLECT", fontSize: 14, Place.TopLeft(at: new(12f, -4f), size: new(120f, 18f)), TextAnchor.MiddleLeft, Palette.Muted);
        // The three pairs start 84 apart. Each takes 76, a card of 20, a gap of 6 and a number of
        // 50, so the last ends at 256 within the strip's 272.
        tile.txtYellowNum = Card(prop.transform, "txtYellowNum", new Color(1f, 0.85f, 0.15f), 12f);
        tile.txtGreenNum = Card(prop.transform, "txtGreenNum", new Color(0.25f, 0.85f, 0.3f), 96f);
        tile.txtBuleNum = Card(prop.transform, "txtBuleNum", new Color(0.25f, 0.55f, 1f), 180f);
        tile.GameTypeProp = prop;

        var distance = Ui.Group(strip.transform, "GameTypeDistance", Place.BottomLeft(at: Vector2.Zero, size: new(TileSize.X - 8f, 58f)));
        Ui.Label(distance.transform, "Caption", "DISTANCE RUN", fontSize: 14, Place.TopLeft(at: new(12f, -4f), size: new(200f, 18f)), TextAnchor.MiddleLeft, Palette.Muted);
        tile.txtDistance = Ui.Label(distance.transform, "txtDistance", "", fontSize: 16, Place.BottomLeft(at: new(12f, 6f), size: new(256f, 28f)), TextAnchor.MiddleLeft, Color.white, bold: false);
        tile.GameTypeDistance = distance;

        var miss = Ui.Group(strip.transform, "GameTypeMiss", Place.BottomLeft(at: Vector2.Zero, size: new(TileSize.X - 8f, 58f)));
        Ui.Label(miss.transform, "Caption", "OVERTAKE AT 80 KM/H", fontSize: 14, Place.TopLeft(at: new(12f, -4f), size: new(250f, 18f)), TextAnchor.MiddleLeft, Palette.Muted);
        tile.txtMiss = Ui.Label(miss.transform, "txtMiss", "", fontSize: 16, Place.BottomLeft(at: new(12f, 6f), size: new(256f, 28f)), TextAnchor.MiddleLeft, Color.white, bold: false);
        tile.GameTypeMiss = miss;

        // Added after the picture, head and strip, so it dims them all when shown.
        var locked = Ui.Fill(t, "locked", new Color(0.02f, 0.02f, 0.05f, 0.7f), inset: 4f, UiSprites.Rounded(TileSize.X - 8f, TileSize.Y - 8f, 12f));
        var shackle = Ui.Box(locked.transform, "Shackle", Place.Centre(at: new(0f, 8f), size: new(30f, 30f)), Palette.Muted, UiSprites.Ring(30f, 5f));
        shackle.raycastTarget = false;
        // Comes after the ring so that it hides the ring's lower part, leaving an arc that reads
        // as a shackle.
        var lockBody = Ui.Box(locked.transform, "LockBody", Place.Centre(at: new(0f, -12f), size: new(40f, 32f)), Palette.Muted, UiSprites.Rounded(40f, 32f, 6f));
        lockBody.raycastTarget = false;
        tile.locked = locked.gameObject;
        return tile;
    }

    /// <summary>
    /// Draws a coloured card with a number beside it and returns the number's Text, the part that
    /// changes from map to map.
    /// </summary>
    private static Text Card(Transform parent, string name, Color tint, float x)
    {
        var card = Ui.Box(parent, name + "Card", Place.BottomLeft(at: new(x, 7f), size: new(20f, 28f)), tint, UiSprites.Rounded(20f, 28f, 4f));
        card.raycastTarget = false;
        var text = Ui.Label(parent, name, "0", fontSize: 20, Place.BottomLeft(at: new(x + 26f, 5f), size: new(50f, 30f)), TextAnchor.MiddleLeft, Color.white);
        text.raycastTarget = false;
        return text;
    }

    private static void Details(Transform p, MapView view)
    {
        // The rounded sprite is drawn for 1248, the width of a 1280 panel less 16 on each side;
        // the anchors below set the real width.
        var card = Ui.Box(p, "Details", Place.BottomLeft(at: new(16f, 16f), size: new(0f, 200f)), MenuUi.Card, UiSprites.Rounded(1248f, 200f, 22f));
        card.raycastTarget = false;
        card.rectTransform!.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        // Offsets are measured from the panel's bottom corners: 16 in at the sides, from 16 up to
        // 216, which keeps the height at 200.
        card.rectTransform.offsetMin = new Vector2(16f, 16f);
        card.rectTransform.offsetMax = new Vector2(-16f, 216f);
        var c = card.transform;
        Ui.Box(c, view.imgScene, Place.BottomLeft(at: new(20f, 20f), size: new(296f, 160f)), Color.white, null).raycastTarget = false;
        // No picture name here, as the large scene picture to the left serves; it ends at 316, and
        // the facts follow from 340 in steps of 220.
        Fact(c, "SCENE", view.txtScene, null, 340f);
        Fact(c, "WEATHER", view.txtWeather, view.imgWeather, 560f);
        Fact(c, "ROAD", MapView.txtType, view.imgType, 780f);
        // Names and sprites share an index, the scene or weather number, so these lists must keep
        // the same order as the sprites added below.
        view.SceneName.AddRange(ScenePictures.SceneNames);
        view.weatherName.AddRange(ScenePictures.WeatherNames);
        for (var i = 0; i < ScenePictures.SceneCount; i++)
        {
            // Drawn at 296 by 160 to match the picture box above, and with weather 0 whatever
            // weather the map has.
            view.sceneSprite.Add(ScenePictures.Scene(i, 0, 296, 160));
        }

        for (var i = 0; i < ScenePictures.WeatherCount; i++)
        {
            view.weatherSprite.Add(ScenePictures.Weather(i));
        }

        view.gametype0 = ScenePictures.RoadType(false);
        view.gametype1 = ScenePictures.RoadType(true);
        var play = MenuUi.Button(c, MapView.btnPlay, Place.BottomRight(at: new(-130f, 100f), size: new(220f, 96f)), Palette.Go, "PLAY", labelSize: 40);
        // Uses the button's own 220 by 96, so the outline follows its edge; resize both together.
        Ui.Fill(play.transform, "Edge", new Color(1f, 1f, 1f, 0.35f), inset: 0f, UiSprites.Frame(220f, 96f, 18f, 3f));
    }

    /// <summary>
    /// Puts a caption above an empty value that is filled in later by name. With a picture, the
    /// value moves right by 84, its width of 72 plus a gap of 12: WEATHER at 560 has its text at
    /// 644. Without one, the value lines up with the caption.
    /// </summary>
    private static void Fact(Transform card, string caption, string textName, string? imageName, float x)
    {
        Ui.Label(card, caption + "Caption", caption, fontSize: 16, Place.BottomLeft(at: new(x, 140f), size: new(200f, 24f)), TextAnchor.MiddleLeft, Palette.Muted);
        var textX = x;
        if (imageName is not null)
        {
            Ui.Box(card, imageName, Place.BottomLeft(at: new(x, 56f), size: new(72f, 72f)), Color.white, null).raycastTarget = false;
            textX = x + 84f;
        }

        Ui.Label(card, textName, "", fontSize: 28, Place.BottomLeft(at: new(textX, 72f), size: new(200f, 40f)), TextAnchor.MiddleLeft, Color.white);
    }
}
