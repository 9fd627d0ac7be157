/*
 * Draws the choice of map and turns button presses into view events, for which
 * MapViewPresenter.Execute has the cases; the presenter calls back with the data to show.
 * BuildTiles has to run before ShowMap can mark a tile, because ShowMap finds the tile in
 * mepselecteds by the map's id. A map's id must therefore equal its position in the list given to
 * BuildTiles. The first tile marked is centred a frame later, and later ones are only scrolled
 * into view.
 */
using System.Collections;
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// Map selection: every map as a tile in a scrolling grid of two rows, the selection marker, and the
/// detail panel of the selected map (scene, weather, road type) with the play button.
/// </summary>
public sealed class MapView : ViewScript
{
    /// <summary>
    /// HandButton compares these names with the name of the pressed object, so a button renamed in
    /// the layout must be renamed here too.
    /// </summary>
    public const string btnPlay = "btnPlay";
    public const string btnBack = "btnBack";
    public const string btnGetFree = "btnGetFree";
    public const string txtType = "txtType";
    public const float TileWidth = 296f;

    /// <summary>Height of a row of tiles with the gap under it, and the margin round the grid (the grid lays the tiles out).</summary>
    public const float RowHeight = 188f;

    public const float GridMargin = 10f;

    public string imgWeather = "imgWeather";
    public string imgScene = "imgScene";
    public string imgType = "imgType";
    public string txtWeather = "txtWeather";
    public string txtScene = "txtScene";

    public List<string> SceneName = [];
    public List<Sprite> sceneSprite = [];
    public List<string> weatherName = [];
    public List<Sprite> weatherSprite = [];
    public Sprite? gametype0;
    public Sprite? gametype1;
    public List<Sprite> scene0Sprite = [];
    public List<Sprite> scene1Sprite = [];
    public MapSelected? mapselected;
    public RectTransform? mapContatiner;
    public GameObject? carContatiner;
    public GameObject? load;
    public ScrollRect? scroll;

    /// <summary>
    /// Tiles in the order they were built. ShowMap uses a map's id as the index, so inserting,
    /// sorting or removing entries would put the marker on the wrong tile.
    /// </summary>
    [NotCloned]
    public List<MapSelected> mepselecteds = [];

    public RectTransform? imgCurrentSelected;
    public Button? btnPlayy;
    public Text? txtPlayerCoin;
    /// <summary>
    /// True until ShowMap has marked its first tile; it chooses between centring at once and
    /// gliding.
    /// </summary>
    public bool isFristSet = true;

    public override bool HandButton(GameObject btn)
    {
        // The base class gets the press first, and one it handles sends no event from here.
        if (base.HandButton(btn))
        {
            return true;
        }

        switch (btn.name)
        {
            case btnPlay:
                Send(ViewEvent.LoadScene);
                break;
            case btnBack:
                Send(ViewEvent.Back);
                break;
            case btnGetFree:
                Send(ViewEvent.FreeCoins);
                break;
        }

        // A press counts as handled even when its name matches no case.
        return true;
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        // HidePanel switches this object back on, so the two calls belong together.
        carContatiner?.SetActive(false);
    }

    public override void HidePanel()
    {
        base.HidePanel();
        carContatiner?.SetActive(true);
    }

    /// <summary>Builds one tile per map in the container, in map order.</summary>
    public void BuildTiles(List<Map> maps, DelegateMapSelected select)
    {
        if (mapselected is null || mapContatiner is null)
        {
            Log.Error("MapView: no tile template or container");
            return;
        }

        var size = mapContatiner.sizeDelta;
        // Two rows need half as many columns as there are maps, rounded up: 50 maps give 25
        // columns and a width of 7400, 51 give 26 and 7696. Dividing by 2.0 keeps the half that an
        // integer division would lose before the rounding.
        mapContatiner.sizeDelta = size with { X = (float)Math.Ceiling(maps.Count / 2.0) * TileWidth };
        foreach (var map in maps)
        {
            var tile = Instantiate(mapselected.gameObject, mapContatiner);
            tile.name = "Map" + map.id;
            tile.SetActive(true);
            tile.transform.localPosition = Vector3.Zero;
            tile.transform.localScale = Vector3.One;
            // Never null: the template object was reached through its own MapSelected, so the copy
            // carries one as well.
            var selected = tile.GetComponent<MapSelected>()!;
            mepselecteds.Add(selected);
            selected.Init(map, scene0Sprite, scene1Sprite, select);
        }
    }

    public void SetPlayable(bool playable)
    {
        if (btnPlayy is not null)
        {
            btnPlayy.interactable = playable;
        }
    }

    public void UpdateCoins(int coins)
    {
        if (txtPlayerCoin is not null)
        {
            txtPlayerCoin.text = Figures.Whole(coins);
        }
    }

    public void ShowMap(Map currentMap)
    {
        // At gives null for an index outside its list, and SetText and SetSprite skip null, so an
        // unknown scene or weather leaves the previous entry on the panel.
        SetText(txtScene, At(SceneName, currentMap.sceneId));
        SetSprite(imgScene, At(sceneSprite, currentMap.sceneId));
        SetText(txtWeather, At(weatherName, currentMap.weather));
        SetSprite(imgWeather, At(weatherSprite, currentMap.weather));
        switch (currentMap.roadType)
        {
            case Map.RoadType.One:
                SetText(txtType, "ONE WAY");
                SetSprite(imgType, gametype0);
                break;
            case Map.RoadType.Two:
                SetText(txtType, "TWO WAY");
                SetSprite(imgType, gametype1);
                break;
        }

        // Without a tile for this id, or without a marker, the detail panel is still updated.
        // Returning here also leaves isFristSet alone, so a call made before the tiles exist does
        // not use up the first centring.
        if ((uint)currentMap.id >= (uint)mepselecteds.Count || imgCurrentSelected is null)
        {
            return;
        }

        var tile = (RectTransform)mepselecteds[currentMap.id].transform;
        // As a child of the tile, the marker moves along with it when the row scrolls.
        imgCurrentSelected.SetParent(tile, false);
        imgCurrentSelected.localPosition = Vector3.Zero;
        imgCurrentSelected.gameObject.SetActive(true);
        if (isFristSet)
        {
            isFristSet = false;
            StartCoroutine(CentreNextFrame(tile));
        }
        else
        {
            scroll?.ScrollIntoView(tile, 24f);
        }
    }

    /// <summary>Offered for scene controls: selects map <paramref name="id"/>.</summary>
    public void OnBtnSceneClick(int id) => Send(ViewEvent.SelectedMap, id);

    // The arrows walk the map tiles.
    protected override void MarkFocus(GameObject panel) => FocusScope.Mark(panel, FocusArrows.Keep, GetButton(btnPlay));

    protected override void Awake()
    {
        base.Awake();
        // Looked up before the presenter is added, because SetPlayable and UpdateCoins silently
        // skip a missing control.
        btnPlayy = Btn(btnPlay);
        txtPlayerCoin = Txt("txtPlayerCoin");
        gameObject.AddComponent<MapViewPresenter>();
    }

    // The grid places the tiles during the next UI pass, so the centring waits for it.
    private IEnumerator CentreNextFrame(RectTransform tile)
    {
        yield return null;
        // Checked after the wait, since either may have gone during that frame.
        if (mapContatiner is null || ViewObject is null)
        {
            yield break;
        }

        // Moves the container by the distance between the two centres of position: with the view
        // at 640 and the tile at 900 the offset is -260, and the row shifts left by that much.
        var offset = ViewObject.transform.position.X - tile.position.X;
        mapContatiner.position += new Vector3(offset, 0f, 0f);
    }

    private void SetText(string key, string? value)
    {
        if (value is not null && Txt(key) is { } text)
        {
            text.text = value;
        }
    }

    private void SetSprite(string key, Sprite? sprite)
    {
        if (sprite is not null && Img(key) is { } image)
        {
            image.sprite = sprite;
        }
    }

    private static T? At<T>(List<T> list, int index)
        where T : class => (uint)index < (uint)list.Count ? list[index] : null;
}
