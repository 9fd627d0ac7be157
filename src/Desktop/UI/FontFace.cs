using Laneweave.Desktop.Rendering;
using Laneweave.Platform;
using Raylib_cs;

namespace Laneweave.Desktop.UI;

/// <summary>
/// One TrueType face, rasterised into an atlas per size the first time that size is drawn or
/// measured: a start-up pays only for the sizes its first screen shows. Each atlas gets its mipmaps
/// from the processor, because having the driver make them can cost a shader build per texture kind
/// on a software renderer. Sizes whose glyphs fill at most <see cref="MaxSharedArea"/> texels go
/// into the UI atlas, so text and pictures share batches. A face whose file cannot be read as a font
/// falls back to raylib's built-in font and says so once.
/// </summary>
internal sealed unsafe class FontFace(string path, byte[] file, (int Size, int[] Codepoints)[] kinds, UiAtlas? shared) : IDisposable
{
    /// <summary>A sixth of a page: the sizes of body text, buttons and headings, not the largest titles.</summary>
    public const int MaxSharedArea = AtlasPage.Size * AtlasPage.Size / 6;

    private readonly Font?[] atlases = new Font?[kinds.Length];
    private readonly AtlasPage?[] pages = new AtlasPage?[kinds.Length];
    private readonly bool[] owned = new bool[kinds.Length];
    private bool failed;

    public string Path { get; } = path;

    /// <summary>
    /// The atlas of size <paramref name="index"/>, built now if it is the first use; its texture is
    /// made ready only for <paramref name="drawing"/>, so measuring never uploads the UI atlas.
    /// </summary>
    public Font Atlas(int index, bool drawing)
    {
        if (atlases[index] is { } ready)
        {
            if (drawing && pages[index] is { } page)
            {
                // The page's texture is remade when pictures join it.
                ready.Texture = page.Texture;
            }

            return ready;
        }

        var font = failed ? null : Load(index);
        if (font is null && !failed)
        {
            failed = true;
            Log.Warning($"UI font: {Path} could not be loaded; using the built-in font");
        }

        owned[index] = font is not null;
        atlases[index] = font ?? Raylib.GetFontDefault();
        return Atlas(index, drawing);
    }

    public void Dispose()
    {
        for (var i = 0; i < atlases.Length; i++)
        {
            if (owned[i] && atlases[i] is { } font)
            {
                if (pages[i] is null)
                {
                    Raylib.UnloadFont(font);
                }
                else
                {
                    Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
                    Raylib.MemFree(font.Recs);
                }
            }

            atlases[i] = null;
            pages[i] = null;
            owned[i] = false;
        }
    }

    /// <summary>As raylib's own loader lays the atlas out (same padding and packing), with processor-made mipmaps.</summary>
    private Font? Load(int index)
    {
        const int padding = 4;
        var (size, wanted) = kinds[index];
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

        if (Share(index, atlas, recs, wanted.Length, padding) is { } sharedFont)
        {
            Raylib.UnloadImage(atlas);
            return sharedFont with { BaseSize = size, GlyphPadding = padding, Glyphs = glyphs };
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

    /// <summary>
    /// The glyphs' rows of the image laid into the UI atlas, the glyph rectangles moved to their
    /// place there; null when the size is too large to share a page.
    /// </summary>
    private Font? Share(int index, Image atlas, Rectangle* recs, int count, int padding)
    {
        var used = 0f;
        for (var i = 0; i < count; i++)
        {
            used = MathF.Max(used, recs[i].Y + recs[i].Height + padding);
        }

        var rows = Math.Min(atlas.Height, (int)MathF.Ceiling(used));
        if (shared is null || atlas.Width * rows > MaxSharedArea || shared.Reserve(atlas.Width, rows, out var slot) is not { } page)
        {
            return null;
        }

        // Past the rows the glyphs use, the image is clear; the ring is clear white like it.
        page.Paste(slot, new ReadOnlySpan<byte>(atlas.Data, atlas.Width * rows * 2), 2, repeat: false);
        var area = slot.Area;
        for (var i = 0; i < count; i++)
        {
            recs[i].X += area.X;
            recs[i].Y += area.Y;
        }

        pages[index] = page;
        // Measuring refuses a font without a texture; until it is drawn, raylib's default texture stands in.
        var standIn = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new Font { GlyphCount = count, Recs = recs, Texture = standIn };
    }
}
