using System.Numerics;
using EngineColor = Laneweave.Platform.Color;

namespace Laneweave.Desktop.Rendering;

/// <summary>Engine colours (0..1 floats) to raylib's bytes and to shader vectors.</summary>
internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static Vector3 ToVector3(EngineColor c) => new(c.r, c.g, c.b);

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
