/// <summary>What the vehicle reads of the run: whether it has started or stopped and which camera mount is in use.</summary>
internal static class RunState
{
    public static bool Started => true;

    public static bool Over => false;

    public static int CameraMount => 1;

    public static bool TwoWayRoad => false;
}
