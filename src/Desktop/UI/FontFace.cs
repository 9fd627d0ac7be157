using Laneweave.Desktop.Rendering;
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

        var chain = MipChain.Build(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2), atlas.Width, atlas.Height, 2, out var levels);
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
