using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>The cards lying on the road (yellow, green, blue) and the marker of a time-bonus zone.</summary>
public static class PickupArt
{
    public const int CardCount = 3;

    private static readonly Color[] CardColors =
    [
        new(1f, 0.82f, 0.1f),
        new(0.2f, 0.9f, 0.35f),
        new(0.2f, 0.55f, 1f),
    ];

    /// <summary>The card of pool "Prop" + <paramref name="index"/>: 0 yellow, 1 green, 2 blue.</summary>
    public static PickupModel BuildCard(int index)
    {
        if ((uint)index >= CardCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"card indices run from 0 to {CardCount - 1}");
        }

        var color = CardColors[index];
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(0f, 1.2f, 0f), new Vector3(1.2f, 1.6f, 0.12f), color)
            .ToMesh("Card" + index);
        return new PickupModel
        {
            Mesh = mesh,
            Material = new Material("Card" + index) { emission = color * new Color(0.35f, 0.35f, 0.35f) },
            ColliderCenter = new Vector3(0f, 1.2f, 0f),
            ColliderSize = new Vector3(2f, 2.4f, 2f),
        };
    }

    /// <summary>An arch over the whole road announcing extra time.</summary>
    public static PickupModel BuildTimeZone()
    {
        var color = new Color(0.2f, 0.95f, 1f);
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(-RoadLayout.BarrierX, 3f, 0f), new Vector3(0.4f, 6f, 0.4f), color)
            .AddBox(new Vector3(RoadLayout.BarrierX, 3f, 0f), new Vector3(0.4f, 6f, 0.4f), color)
            .AddBox(new Vector3(0f, 6f, 0f), new Vector3(RoadLayout.BarrierX * 2f, 0.6f, 0.4f), color)
            .ToMesh("TimeZone");
        return new PickupModel
        {
            Mesh = mesh,
            Material = new Material("TimeZone") { emission = color * new Color(0.4f, 0.4f, 0.4f) },
            ColliderCenter = new Vector3(0f, 2f, 0f),
            ColliderSize = new Vector3(RoadLayout.BarrierX * 2f, 4f, 2f),
        };
    }
}
