/// <summary>What the driving world reads of the run: started, stopped, the camera mount, the road type.</summary>
internal static class RunState
{
    /// <summary>The mission intro has ended; without a run controller the vehicle just drives.</summary>
    public static bool Started => GameMgr.Instance?.start ?? true;

    public static bool Over => GameMgr.Instance?.over ?? false;

    /// <summary>The player is driving: not crashed, and the run is not frozen (paused, won, timed out).</summary>
    public static bool Driving => !Over && (InputSystem.inputSystem?.enabled ?? true);

    public static int CameraMount => GameMgr.Instance?.currentCameraParentIndex ?? 1;

    public static Map.RoadType? RoadType => MapManager.Instance?.currentMap?.roadType;

    public static bool TwoWayRoad => RoadType == Map.RoadType.Two;
}
