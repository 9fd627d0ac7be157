using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>A street lamp on the verge with its arm over the road; its head glows when the lamps are lit.</summary>
public static class StreetLamp
{
    /// <summary>Width of the cone the lamp throws straight down, in degrees.</summary>
    public const float SpotAngle = 110f;

    public const float Range = 16f;

    public const float Intensity = 1.6f;

    /// <summary>
    /// Where the scenery is cut across x to carry the lamps' baked light: close over the road and
    /// the pavements, where the pools' edges fall, then wider out to the facades.
    /// </summary>
    public static readonly float[] BakeX = [.. LightBaker.Planes(-12f, 12f, 2f), -16f, 16f, -20f, 20f];

    /// <summary>Where the scenery is cut along the road: every 2.5 m, the ends of a segment included.</summary>
    public static readonly float[] BakeZ = LightBaker.Planes(0f, RoadLayout.SegmentLength, 2.5f);

    public static readonly Color LightColor = new(1f, 0.82f, 0.55f);

    private const float Height = 7.2f;

    private static readonly Color Pole = new(0.3f, 0.32f, 0.35f);
    private static readonly Color Off = new(0.78f, 0.8f, 0.82f);
    private static readonly Color On = new(1f, 0.9f, 0.62f);

    /// <summary>The lamp's light, shining down from <paramref name="at"/> (a point of <see cref="RoadSegmentModel.LampPositions"/>).</summary>
    public static ViewLight Beam(Vector3 at) => ViewLight.Of(LightType.Spot, at, -Vector3.UnitY, Range, SpotAngle, LightColor, Intensity, baked: true);

    /// <summary>Lights <paramref name="lamp"/>'s object as <see cref="Beam"/> says; the light is baked into the segments.</summary>
    public static Light AddLight(GameObject lamp)
    {
        ArgumentNullException.ThrowIfNull(lamp);
        lamp.transform.rotation = Rotation.Euler(90f, 0f, 0f);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Spot;
        light.spotAngle = SpotAngle;
        light.range = Range;
        light.intensity = Intensity;
        light.color = LightColor;
        light.baked = true;
        return light;
    }

    /// <summary>Adds a lamp whose pole stands at (<paramref name="x"/>, <paramref name="z"/>), reaching toward x = 0.</summary>
    internal static void Add(SegmentContext ctx, float x, float z, float baseY)
    {
        var side = MathF.Sign(x);
        var reach = 2f;
        ctx.Mesh.AddCylinder(new Vector3(x, baseY + (Height * 0.5f), z), 0.09f, Height, Quaternion.Identity, Pole, 6);
        ctx.Mesh.AddBox(new Vector3(x, baseY + 0.3f, z), new Vector3(0.3f, 0.6f, 0.3f), Pole);
        ctx.Mesh.AddBox(new Vector3(x - (side * reach * 0.5f), baseY + Height - 0.05f, z), new Vector3(reach, 0.1f, 0.1f), Pole);
        var head = new Vector3(x - (side * reach), baseY + Height - 0.1f, z);
        ctx.Mesh.AddBox(head + new Vector3(0f, 0.06f, 0f), new Vector3(0.7f, 0.14f, 0.32f), Pole);
        var lens = head - new Vector3(0f, 0.04f, 0f);
        if (ctx.Lit)
        {
            ctx.Glow.AddBox(lens, new Vector3(0.6f, 0.06f, 0.26f), On);
        }
        else
        {
            ctx.Mesh.AddBox(lens, new Vector3(0.6f, 0.06f, 0.26f), Off);
        }

        ctx.Lamps.Add(head - new Vector3(0f, 0.35f, 0f));
    }
}
