using Laneweave.Platform;
using Raylib_cs;

namespace Laneweave.Desktop.UI;

/// <summary>
/// One TrueType face, rasterised into an atlas per size the first time that size is drawn or
/// measured: a start-up pays only for the sizes its first screen shows. Each atlas gets its mipmaps
/// from the processor, because having the driver make them can cost a shader build per texture kind
/// on a software renderer. A face whose file cannot be read as a font falls back to raylib's
/// built-in font and says so once.
/// </summary>
internal sealed unsafe class FontFace(string path, byte[] file, (int Size, int[] Codepoints)[] kinds) : IDisposable
{
    private readonly Font?[] atlases = new Font?[kinds.Length];
    private readonly bool[] owned = new bool[kinds.Length];
    private bool failed;

    public string Path { get; } = path;

    /// <summary>The atlas of size <paramref name="index"/>, built now if it is the first use.</summary>
    public Font Atlas(int index)
    {
        if (atlases[index] is { } ready)
        {
            return ready;
        }

        var font = failed ? null : Load(kinds[index].Size, kinds[index].Codepoints);
        if (font is null && !failed)
        {
            failed = true;
            Log.Warning($"UI font: {Path} could not be loaded; using the built-in font");
        }

        owned[index] = font is not null;
        atlases[index] = font ?? Raylib.GetFontDefault();
        return atlases[index]!.Value;
    }

    public void Dispose()
    {
        for (var i = 0; i < atlases.Length; i++)
        {
            if (owned[i] && atlases[i] is { } font)
            {
                Raylib.UnloadFont(font);
            }

            atlases[i] = null;
            owned[i] = false;
        }
    }

    /// <summary>
    /// Levels of a two-byte-per-pixel picture, each half the one before (at least one pixel), every
    /// pixel the mean of the 2x2 block under it, laid one after the other down to 1x1.
    /// </summary>
    public static byte[] GrayAlphaMipmaps(ReadOnlySpan<byte> level0, int width, int height, out int levels)
    {
        levels = 1;
        var total = width * height * 2;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * 2;
        }

        var chain = new byte[total];
        level0[..(width * height * 2)].CopyTo(chain);
        var from = 0;
        var to = width * height * 2;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            for (var y = 0; y < nh; y++)
            {
                var y0 = Math.Min(y * 2, h - 1);
                var y1 = Math.Min((y * 2) + 1, h - 1);
                for (var x = 0; x < nw; x++)
                {
                    var x0 = Math.Min(x * 2, w - 1);
                    var x1 = Math.Min((x * 2) + 1, w - 1);
                    for (var c = 0; c < 2; c++)
                    {
                        var sum = chain[from + (((y0 * w) + x0) * 2) + c] + chain[from + (((y0 * w) + x1) * 2) + c]
                            + chain[from + (((y1 * w) + x0) * 2) + c] + chain[from + (((y1 * w) + x1) * 2) + c];
                        chain[to + (((y * nw) + x) * 2) + c] = (byte)((sum + 2) / 4);
                    }
                }
            }

            from = to;
            to += nw * nh * 2;
            w = nw;
            h = nh;
        }

        return chain;
    }

    /// <summary>As raylib's own loader lays the atlas out (same padding and packing), with processor-made mipmaps.</summary>
    private Font? Load(int size, int[] wanted)
    {
        const int padding = 4;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = wanted)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, wanted.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, wanted.Length, size, padding, 0);
        if (atlas.Data == null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, wanted.Length);
            Raylib.MemFree(recs);
            return null;
        }

        var chain = GrayAlphaMipmaps(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2), atlas.Width, atlas.Height, out var levels);
        Raylib_cs.Texture2D texture;
        fixed (byte* pixels = chain)
        {
            texture = Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = atlas.Width, Height = atlas.Height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayAlpha });
        }

        Raylib.UnloadImage(atlas);
        var font = new Font { BaseSize = size, GlyphCount = wanted.Length, GlyphPadding = padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        if (texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return null;
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return font;
    }
}
