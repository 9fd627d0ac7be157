using System.Numerics;
using Laneweave.Platform;

/// <summary>A street lamp on the verge with its arm over the road; its head glows when the lamps are lit.</summary>
internal static class StreetLamp
{
    private const float Height = 7.2f;

    private static readonly Color Pole = new(0.3f, 0.32f, 0.35f);
    private static readonly Color Off = new(0.78f, 0.8f, 0.82f);
    private static readonly Color On = new(1f, 0.9f, 0.62f);

    /// <summary>Adds a lamp whose pole stands at (<paramref name="x"/>, <paramref name="z"/>), reaching toward x = 0.</summary>
    public static void Add(SegmentContext ctx, float x, float z, float baseY)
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
