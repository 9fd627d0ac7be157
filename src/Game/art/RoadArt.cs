using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>Road segments with their scenery: scene 0 a city, scene 1 a coast.</summary>
public static class RoadArt
{
    public const int VariantCount = 3;

    public static RoadSegmentModel BuildSegment(int scene, int weather, int variant)
    {
        var length = RoadLayout.SegmentLength;
        var builder = new MeshBuilder();
        var mid = new Vector3(0f, -0.05f, length * 0.5f);
        builder.AddBox(mid, new Vector3(RoadLayout.RoadHalfWidth * 2f, 0.1f, length), new Color(0.2f, 0.21f, 0.23f));
        builder.AddBox(mid with { Y = -0.15f }, new Vector3(200f, 0.1f, length), scene == 0 ? new Color(0.5f, 0.5f, 0.52f) : new Color(0.85f, 0.78f, 0.55f));
        return new RoadSegmentModel
        {
            Mesh = builder.ToMesh($"Road{scene}{weather}{variant}"),
            Emissive = new Mesh($"RoadGlow{scene}{weather}{variant}"),
            LampPositions = [],
        };
    }
}
