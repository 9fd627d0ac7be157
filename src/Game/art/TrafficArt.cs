using System.Numerics;
using Laneweave.Platform;

/// <summary>The traffic the player weaves through: everyday vehicles of many shapes and colours.</summary>
public static class TrafficArt
{
    public const int Count = 10;

    public static VehicleModel Build(int index)
    {
        if ((uint)index >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"traffic indices run from 0 to {Count - 1}");
        }

        return SimpleCar.Build($"Traffic{index}", new Color(0.8f, 0.2f + (index * 0.06f), 0.3f), new Vector3(1.8f, 1.5f, 4.5f));
    }
}
