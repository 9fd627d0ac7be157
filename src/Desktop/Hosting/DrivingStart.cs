namespace Laneweave.Desktop.Hosting;

/// <summary>
/// Starts straight in a run: the process-wide records are made as the bootstrap would make them,
/// the chosen map and car become current, and the map's driving scene is the start scene. The
/// scene's own bootstrap then starts the SDK and finds the records already there.
/// </summary>
public static class DrivingStart
{
    /// <summary>The name of the driving scene of <paramref name="mapId"/>, with that map and <paramref name="carId"/> current.</summary>
    public static string Prepare(int mapId, int carId)
    {
        GameContext.CreateManagers(VehicleTemplates.Count);
        var maps = MapManager.Instance!;
        var cars = CarManager.Instance!;
        maps.currentMap = maps.GetMap(mapId);
        cars.currentCar = cars.GetCar(carId);
        cars.currentColor = cars.currentCar.color;
        return maps.currentMap.SceneName;
    }

    /// <summary>The driving scene of the recorded run, which <paramref name="replay"/> will drive.</summary>
    public static string Prepare(Replay replay)
    {
        var scene = Prepare(replay.Header.Map, replay.Header.Car);
        GameMgr.Instance!.Replays.Play(replay);
        return scene;
    }
}
