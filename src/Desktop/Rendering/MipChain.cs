namespace Laneweave.Desktop.Rendering;

/// <summary>
/// Mipmaps made on the processor. The software GL driver builds a new shader for each kind of
/// texture it is asked to make mipmaps for (about 80 ms each on this kind of machine, paid on the
/// frame that shows it); uploading ready levels costs a copy.
/// </summary>
internal static class MipChain
{
    /// <summary>
    /// The levels of a picture of <paramref name="channels"/> bytes a pixel, each half the one
    /// before (at least one pixel), every pixel the mean of the 2x2 block under it, laid one after
    /// the other down to 1x1, as a texture upload with mipmaps expects them.
    /// </summary>
    public static byte[] Build(ReadOnlySpan<byte> level0, int width, int height, int channels, out int levels)
    {
        var chain = new byte[Size(width, height, channels, out levels)];
        Fill(level0, width, height, channels, chain);
        return chain;
    }

    /// <summary>The bytes of every level of the chain, and how many levels it has.</summary>
    public static int Size(int width, int height, int channels, out int levels)
    {
        levels = 1;
        var total = width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * channels;
        }

        return total;
    }

    /// <summary>Lays the chain into the first <see cref="Size"/> bytes of <paramref name="chain"/>.</summary>
    public static void Fill(ReadOnlySpan<byte> level0, int width, int height, int channels, Span<byte> chain)
    {
        level0[..(width * height * channels)].CopyTo(chain);
        var from = 0;
        var to = width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            for (var y = 0; y < nh; y++)
            {
                var row0 = from + (Math.Min(y * 2, h - 1) * w * channels);
                var row1 = from + (Math.Min((y * 2) + 1, h - 1) * w * channels);
                var target = to + (y * nw * channels);
                for (var x = 0; x < nw; x++)
                {
                    var x0 = Math.Min(x * 2, w - 1) * channels;
                    var x1 = Math.Min((x * 2) + 1, w - 1) * channels;
                    for (var c = 0; c < channels; c++)
                    {
                        var sum = chain[row0 + x0 + c] + chain[row0 + x1 + c] + chain[row1 + x0 + c] + chain[row1 + x1 + c];
                        chain[target + (x * channels) + c] = (byte)((sum + 2) / 4);
                    }
                }
            }

            from = to;
            to += nw * nh * channels;
            w = nw;
            h = nh;
        }
    }
}
