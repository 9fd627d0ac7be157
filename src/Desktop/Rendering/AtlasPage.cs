using Raylib_cs;

namespace Laneweave.Desktop.Rendering;

/// <summary>
/// One texture of the UI atlas. Pictures sit on a skyline (each as low as it fits), each in a slot aligned to
/// <see cref="Padding"/> texels and ringed by that many texels of what filtering past its edge read
/// in a texture of its own (the picture repeated, or clear), so the slot's first
/// <see cref="SlotLevels"/> mip levels are made from the slot alone and sample as the picture's own
/// texture did. The processor keeps the whole chain; the texture is uploaded again when it is next
/// asked for after a change, once however many pictures arrived.
/// </summary>
internal sealed unsafe class AtlasPage : IDisposable
{
    public const int Size = 2048;

    /// <summary>At the last slot level the ring is still one texel wide.</summary>
    public const int Padding = 1 << (SlotLevels - 1);

    private const int SlotLevels = 5;
    private const int Channels = 4;

    private readonly byte[] chain;
    private readonly int[] levelStart;
    /// <summary>How high the page is filled over each column of <see cref="Padding"/> texels.</summary>
    private readonly int[] skyline = new int[Size / Padding];
    private bool dirty;
    private Texture2D texture;

    public AtlasPage()
    {
        chain = new byte[MipChain.Size(Size, Size, Channels, out var levels)];
        levelStart = new int[levels];
        for (int level = 1, side = Size; level < levels; level++, side /= 2)
        {
            levelStart[level] = levelStart[level - 1] + (side * side * Channels);
        }
    }

    /// <summary>Slots taken by pictures still alive.</summary>
    public int Slots { get; set; }

    /// <summary>The page's texture, uploaded first if a picture arrived since the last upload.</summary>
    public Texture2D Texture
    {
        get
        {
            if (dirty)
            {
                Upload();
            }

            return texture;
        }
    }

    /// <summary>A free slot for a picture of this size; false when the page has no room left.</summary>
    public bool TryReserve(int width, int height, out AtlasSlot slot)
    {
        var w = Aligned(width + (2 * Padding));
        var h = Aligned(height + (2 * Padding));
        slot = default;
        if (w > Size || h > Size)
        {
            return false;
        }

        var columns = w / Padding;
        var bestColumn = -1;
        var bestY = Size;
        for (var column = 0; column + columns <= skyline.Length; column++)
        {
            var y = 0;
            for (var c = column; c < column + columns; c++)
            {
                y = Math.Max(y, skyline[c]);
            }

            if (y < bestY)
            {
                bestY = y;
                bestColumn = column;
            }
        }

        if (bestColumn < 0 || bestY + h > Size)
        {
            return false;
        }

        Array.Fill(skyline, bestY + h, bestColumn, columns);
        slot = new AtlasSlot(bestColumn * Padding, bestY, w, h, width, height);
        Slots++;
        return true;
    }

    /// <summary>
    /// Lays a picture of <paramref name="channels"/> bytes a pixel (4 RGBA, 2 grey and alpha) into its
    /// slot; the ring repeats the picture, or with <paramref name="repeat"/> false is clear white.
    /// </summary>
    public void Paste(in AtlasSlot slot, ReadOnlySpan<byte> pixels, int channels, bool repeat)
    {
        for (var py = 0; py < slot.Height; py++)
        {
            var y = py - Padding;
            var inRows = y >= 0 && y < slot.PictureHeight;
            var sourceRow = Wrap(y, slot.PictureHeight) * slot.PictureWidth;
            var target = ((slot.Y + py) * Size + slot.X) * Channels;
            for (var px = 0; px < slot.Width; px++, target += Channels)
            {
                var x = px - Padding;
                if (!repeat && !(inRows && x >= 0 && x < slot.PictureWidth))
                {
                    chain[target] = chain[target + 1] = chain[target + 2] = 255;
                    chain[target + 3] = 0;
                    continue;
                }

                var source = (sourceRow + Wrap(x, slot.PictureWidth)) * channels;
                if (channels == 2)
                {
                    chain[target] = chain[target + 1] = chain[target + 2] = pixels[source];
                    chain[target + 3] = pixels[source + 1];
                }
                else
                {
                    pixels.Slice(source, Channels).CopyTo(chain.AsSpan(target, Channels));
                }
            }
        }

        for (var level = 1; level < SlotLevels; level++)
        {
            Reduce(level, slot.X >> level, slot.Y >> level, slot.Width >> level, slot.Height >> level);
        }

        dirty = true;
    }

    /// <summary>The texel the page holds at (<paramref name="x"/>, <paramref name="y"/>) of a mip level, as uploaded.</summary>
    public Color Texel(int level, int x, int y)
    {
        var i = levelStart[level] + ((((y * (Size >> level)) + x)) * Channels);
        return new Color(chain[i], chain[i + 1], chain[i + 2], chain[i + 3]);
    }

    public void Dispose()
    {
        if (texture.Id != 0)
        {
            Raylib.UnloadTexture(texture);
            texture = default;
        }
    }

    private static int Aligned(int side) => (side + Padding - 1) / Padding * Padding;

    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    /// <summary>Each texel of a rectangle of <paramref name="level"/> the mean of the 2x2 block under it one level up.</summary>
    private void Reduce(int level, int x0, int y0, int width, int height)
    {
        var side = Size >> level;
        var above = side * 2;
        for (var y = y0; y < y0 + height; y++)
        {
            var row0 = levelStart[level - 1] + (2 * y * above * Channels);
            var row1 = row0 + (above * Channels);
            var target = levelStart[level] + (((y * side) + x0) * Channels);
            for (var x = x0; x < x0 + width; x++)
            {
                var left = 2 * x * Channels;
                for (var c = 0; c < Channels; c++, target++)
                {
                    var sum = chain[row0 + left + c] + chain[row0 + left + Channels + c] + chain[row1 + left + c] + chain[row1 + left + Channels + c];
                    chain[target] = (byte)((sum + 2) / 4);
                }
            }
        }
    }

    private void Upload()
    {
        // The levels below the slots' own are small: made again whole.
        for (var level = SlotLevels; level < levelStart.Length; level++)
        {
            Reduce(level, 0, 0, Size >> level, Size >> level);
        }

        // Quads already batched still read the old texture: they are drawn before it goes.
        Rlgl.DrawRenderBatchActive();
        Dispose();
        fixed (byte* data = chain)
        {
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = Size, Height = Size, Mipmaps = levelStart.Length, Format = PixelFormat.UncompressedR8G8B8A8 });
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        dirty = false;
    }
}
