/*
 * Joins the fixed description of one level, read from the GameData tables at its id, with the lock
 * kept in preferences. Only the lock is written back, through its property; the mission values are
 * copied once at construction. MapManager builds the maps in id order and opens map 0. The scene
 * name joins two numbers, so scene 1 with weather 2 gives "Play12".
 */
using Laneweave.Platform;

/// <summary>One level: its mission from the tables and its stored lock.</summary>
public sealed class Map
{
    public enum RoadType
    {
        /// <summary>
        /// The numbers must match those in the GameData tables, which the constructor casts
        /// straight to these enums.
        /// </summary>
        One = 0,
        Two = 1,
        Timer = 2,
        No = 3,
    }

    public enum GameType
    {
        Prop = 0,
        Distance = 1,
        Miss = 2,
    }

    public int id;
    public bool locked;
    public int sceneId;
    public int weather;
    public RoadType roadType;
    public GameType gameType;
    public int passTime;
    public int yellowCard;
    public int greenCard;
    public int blueCard;
    public float distance;
    public int missNum;
    public int award;
    public int aiNum;

    public Map(int id)
    {
        this.id = id;
        locked = TypedPrefs.GetBool(ProgressKeys.MapLocked + id, true);
        sceneId = GameData.sceneID[id];
        weather = GameData.weather[id];
        // An enum cast checks no range, so a new table number needs a member here first.
        roadType = (RoadType)GameData.roadType[id];
        gameType = (GameType)GameData.gameType[id];
        passTime = GameData.passTimes[id];
        yellowCard = GameData.yellowCard[id];
        greenCard = GameData.greenCard[id];
        blueCard = GameData.blueCard[id];
        distance = GameData.distance[id];
        missNum = GameData.missNum[id];
        award = GameData.award[id];
        aiNum = GameData.aiNum[id];
    }

    public bool Locked
    {
        get => locked;
        set
        {
            locked = value;
            TypedPrefs.SetBool(ProgressKeys.MapLocked + id, value);
            PlayerPrefs.Save();
        }
    }

    /// <summary>The driving scene of this map: "Play" with the scene and weather numbers.</summary>
    public string SceneName => "Play" + sceneId + weather;
}
