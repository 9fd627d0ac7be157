
namespace RiZIR.Tests.SelfAds.Support;

/// <summary>Small solid-colour PNG pictures; their size tells which file a sprite came from.</summary>
internal static class TestPictures
{
    public static byte[] Png(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = 200;
            rgba[i + 1] = 80;
            rgba[i + 2] = 40;
            rgba[i + 3] = 255;
        }

        return TestPng.Encode(width, height, rgba);
    }
}
