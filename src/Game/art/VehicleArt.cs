using System.Numerics;
using Laneweave.Platform;

/// <summary>The player's vehicles, in car-id order.</summary>
public static class VehicleArt
{
    public const int Count = 11;

    /// <summary>Default paint of each car id.</summary>
    private static readonly Color[] Paints =
    [
        new(0.16862746f, 0.23921569f, 0.57254905f),
        new(1f, 0.851f, 0f),
        new(1f, 1f, 1f),
        new(0.933f, 0.9333f, 0.9333f),
        new(1f, 0.435f, 0f),
        new(0.153f, 0.3843f, 0.9411f),
        new(0.7568f, 0.655f, 0.0823f),
        new(0f, 0.772f, 0.262f),
        new(0.517f, 0f, 0.631f),
        new(0.153f, 0.3843f, 0.9411f),
        new(0.153f, 0.3843f, 0.9411f),
    ];

    public static VehicleModel Build(int carId)
    {
        if ((uint)carId >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(carId), carId, $"car ids run from 0 to {Count - 1}");
        }

        return SimpleCar.Build($"Car{carId}", Paints[carId], new Vector3(1.8f, 1.3f, 4.3f));
    }
}
