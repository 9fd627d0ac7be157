using Laneweave.Platform;

/// <summary>Owns the fifty maps and the one chosen for the next run.</summary>
public sealed class MapManager
{
    public MapManager()
    {
        Instance = this;
        for (var id = 0; id < GameData.MapCount; id++)
        {
            mapList.Add(new Map(id));
        }

        mapList[0].Locked = false;
        currentMap = mapList[0];
    }

    public static MapManager? Instance { get; internal set; }

    static MapManager() => ProcessState.Register(typeof(MapManager), () => Instance = null);

    public List<Map> mapList = [];

    /// <summary>The level of the next run; not stored, every process starts with map 0.</summary>
    public Map currentMap;

    /// <summary>The map of <paramref name="id"/>; an unknown id gives the nearest map, with a warning.</summary>
    public Map GetMap(int id) => mapList[TypedPrefs.InRange("map id", id, 0, mapList.Count - 1)];
}
