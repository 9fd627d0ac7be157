/*
 * Fills one map tile from a Map and reports clicks on it. Init is the entry point: it stores the
 * id and the callback, sets the picture, texts and lock, and shows the block of the map's game
 * type. OnClick then hands the stored id to the callback, and does nothing when there is no
 * callback.
 */
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>One tile of map selection: thumbnail, title, reward, mission badge and lock.</summary>
public sealed class MapSelected : Behaviour
{
    public const string MissionTitle = "MISSION ";
    public const string Green = "<color=#28ff00ff>";

    public DelegateMapSelected? dms;
    public int id;
    public Image? img;
    public Button? clikc;
    public GameObject? GameTypeProp;
    public GameObject? GameTypeDistance;
    public GameObject? GameTypeMiss;
    public GameObject? locked;
    public Text? txtYellowNum;
    public Text? txtGreenNum;
    public Text? txtBuleNum;
    public Text? txtMiss;

    /// <summary>The distance mission's target and time on a Distance map's tile.</summary>
    public Text? txtDistance;
    public Text? txtMapName;
    public Text? txtAward;

    public void Init(Map currentMap, List<Sprite> sp0, List<Sprite> sp1, DelegateMapSelected? callback)
    {
        id = currentMap.id;
        dms = callback;
        if (clikc is not null)
        {
            // A fresh event drops the listeners already on the button, so running Init again does
            // not make one click report twice.
            clikc.onClick = new UIEvent();
            clikc.onClick.AddListener(OnClick);
        }

        var thumbs = currentMap.sceneId switch
        {
            0 => sp0,
            1 => sp1,
            _ => null,
        };
        // The cast turns a negative weather into a huge number, so one comparison rejects both
        // ends. An unknown scene or weather leaves the picture the tile already has.
        if (img is not null && thumbs is not null && (uint)currentMap.weather < (uint)thumbs.Count)
        {
            img.sprite = thumbs[currentMap.weather];
        }

        locked?.SetActive(currentMap.Locked);
        // Ids count from 0 and titles from 1, so id 0 reads MISSION 1.
        Set(txtMapName, MissionTitle + Figures.Whole(currentMap.id + 1));
        Set(txtAward, Figures.Whole(currentMap.award));
        GameTypeProp?.SetActive(currentMap.gameType == Map.GameType.Prop);
        GameTypeDistance?.SetActive(currentMap.gameType == Map.GameType.Distance);
        GameTypeMiss?.SetActive(currentMap.gameType == Map.GameType.Miss);
        // Each type writes its own texts and leaves the rest as they were. With missNum 20 and
        // passTime 60, a Miss map reads OverTake 20 Cars In 60 Seconds, both numbers in green.
        switch (currentMap.gameType)
        {
            case Map.GameType.Miss:
                Set(txtMiss, "OverTake " + Green + Figures.Whole(currentMap.missNum) + "</color> Cars In " + Green + Figures.Whole(currentMap.passTime) + "</color> Seconds");
                break;
            case Map.GameType.Distance:
                Set(txtDistance, "Reach " + Green + Figures.Whole(currentMap.distance) + "</color> m In " + Green + Figures.Whole(currentMap.passTime) + "</color> Seconds");
                break;
            case Map.GameType.Prop:
                Set(txtYellowNum, Figures.Whole(currentMap.yellowCard));
                Set(txtGreenNum, Figures.Whole(currentMap.greenCard));
                Set(txtBuleNum, Figures.Whole(currentMap.blueCard));
                break;
        }
    }

    public void OnClick() => dms?.Invoke(id);

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.text = value;
        }
    }
}
