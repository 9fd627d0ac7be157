using System.Numerics;
using Laneweave.Desktop.Rendering;
using Laneweave.Platform;
using Raylib_cs;

namespace Laneweave.Desktop.UI;

/// <summary>
/// The TrueType fonts of the UI, regular and bold, each rasterised at a few sizes (a size on its
/// first use); text is drawn and measured with the smallest atlas at least as large as the asked
/// size, scaled down smoothly, so titles stay sharp up to <see cref="LargestSharpSize"/> pixels. The
/// largest atlas holds only printable ASCII (titles and numbers) to keep its texture small; other
/// text uses the largest full atlas. Without the font files it falls back to raylib's built-in font
/// and says so once.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>Extra space between letters; the font's own advance widths are enough.</summary>
    private const float LetterSpacing = 0f;

    public const int LargestSharpSize = 128;

    private static readonly int[] AtlasSizes = [20, 32, 48, 80, LargestSharpSize];

    /// <summary>Atlases from this index on hold printable ASCII only.</summary>
    private const int FirstAsciiOnly = 4;

    private readonly FontFace? regular;
    private readonly FontFace? bold;

    /// <param name="shared">The UI atlas the smaller sizes go into; without it each size keeps a texture of its own.</param>
    public FontLibrary(UiAtlas? shared = null)
    {
        regular = Open(FindFont(RegularPath, "DejaVuSans.ttf"), shared);
        if (regular is null)
        {
            Log.Warning("UI font: DejaVu Sans not found; using the built-in font");
            return;
        }

        bold = Open(FindFont(BoldPath, "DejaVuSans-Bold.ttf"), shared) ?? regular;
    }

    /// <summary>The atlas that serves this text; its texture is ready to draw from only when <paramref name="drawing"/>.</summary>
    public Font Pick(float size, bool isBold, string text, bool drawing = false)
    {
        if ((isBold ? bold : regular) is not { } face)
        {
            return Raylib.GetFontDefault();
        }

        var usable = !System.Text.Ascii.IsValid(text) ? FirstAsciiOnly : AtlasSizes.Length;
        for (var i = 0; i < usable; i++)
        {
            if (AtlasSizes[i] >= size)
            {
                return face.Atlas(i, drawing);
            }
        }

        return face.Atlas(usable - 1, drawing);
    }

    public Vector2 Measure(string text, float size, bool isBold) =>
        string.IsNullOrEmpty(text) ? new Vector2(0f, size) : Raylib.MeasureTextEx(Pick(size, isBold, text), text, size, LetterSpacing);

    /// <summary>Draws the text; returns the texture it was drawn from (0 for none).</summary>
    public uint Draw(string text, Vector2 topLeft, float size, bool isBold, Raylib_cs.Color color)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }

        var font = Pick(size, isBold, text, drawing: true);
        Raylib.DrawTextEx(font, text, topLeft, size, LetterSpacing, color);
        return font.Texture.Id;
    }

    public void Dispose()
    {
        regular?.Dispose();
        if (!ReferenceEquals(bold, regular))
        {
            bold?.Dispose();
        }
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>(Ascii());

        for (var c = 160; c < 384; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713]);
        return [.. list];
    }

    private static int[] Ascii() => [.. Enumerable.Range(32, 95)];

    private static string? FindFont(string usual, string fileName)
    {
        if (File.Exists(usual))
        {
            return usual;
        }

        foreach (var root in new[] { "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts") })
        {
            if (!Directory.Exists(root))
            {
                continue;
            }

            try
            {
                var found = Directory.EnumerateFiles(root, fileName, SearchOption.AllDirectories).FirstOrDefault();
                if (found is not null)
                {
                    return found;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"UI font: cannot search {root}: {e.Message}");
            }
        }

        return null;
    }

    /// <summary>The face in the file at <paramref name="path"/>, its atlases still to be made; null when it cannot be read.</summary>
    private static FontFace? Open(string? path, UiAtlas? shared)
    {
        if (path is null)
        {
            return null;
        }

        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"UI font: {path} cannot be read: {e.Message}");
            return null;
        }

        var full = Codepoints();
        var ascii = Ascii();
        var kinds = new (int Size, int[] Codepoints)[AtlasSizes.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            kinds[i] = (AtlasSizes[i], i >= FirstAsciiOnly ? ascii : full);
        }

        return new FontFace(path, file, kinds, shared);
    }
}
