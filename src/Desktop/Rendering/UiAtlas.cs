using System.Runtime.CompilerServices;
using EngineTexture2D = Laneweave.Platform.Texture2D;

namespace Laneweave.Desktop.Rendering;

/// <summary>
/// The UI's pictures and smaller font sizes packed into a few large textures, so a screen draws in a
/// handful of batches instead of one per picture. A picture joins when a draw list first holds it;
/// pictures larger than <see cref="MaxArea"/> keep a texture of their own. Pages are filled and never
/// compacted; one whose pictures are all gone is released.
/// </summary>
internal sealed class UiAtlas : IDisposable
{
    /// <summary>A sixteenth of a page: a dialog panel or a full-screen picture is one batch anyway.</summary>
    public const int MaxArea = AtlasPage.Size * AtlasPage.Size / 16;

    private readonly ConditionalWeakTable<EngineTexture2D, Entry> placed = [];
    private readonly List<Entry> entries = [];
    private readonly List<AtlasPage> pages = [];
    private AtlasPage? white;
    private AtlasSlot whiteSlot;

    /// <summary>Where <paramref name="picture"/> sits, placing it first if it is new and fits.</summary>
    public bool TryGet(EngineTexture2D picture, out AtlasPage page, out AtlasSlot slot)
    {
        if (!placed.TryGetValue(picture, out var entry))
        {
            entry = Place(picture);
        }

        page = entry.Page!;
        slot = entry.Slot;
        return entry.Page is not null && entry.Version == picture.version;
    }

    /// <summary>A page and a slot where every texel is white: solid quads drawn from it join the pictures' batch.</summary>
    public AtlasPage White(out AtlasSlot slot)
    {
        if (white is null)
        {
            white = Reserve(2, 2, out whiteSlot)!;
            white.Paste(whiteSlot, [255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255], 4, repeat: true);
        }

        slot = whiteSlot;
        return white;
    }

    /// <summary>A slot for a picture that is not an engine texture (a font's glyphs); null when no page can hold it.</summary>
    public AtlasPage? Reserve(int width, int height, out AtlasSlot slot)
    {
        foreach (var page in pages)
        {
            if (page.TryReserve(width, height, out slot))
            {
                return page;
            }
        }

        var added = new AtlasPage();
        pages.Add(added);
        return added.TryReserve(width, height, out slot) ? added : null;
    }

    /// <summary>Frees the slots of pictures that are gone, and pages left with none.</summary>
    public void Sweep()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (!entries[i].Owner.TryGetTarget(out _))
            {
                entries[i].Page!.Slots--;
                entries.RemoveAt(i);
            }
        }

        for (var i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i].Slots == 0)
            {
                pages[i].Dispose();
                pages.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }

        pages.Clear();
        white = null;
        entries.Clear();
        placed.Clear();
    }

    private Entry Place(EngineTexture2D picture)
    {
        AtlasSlot slot = default;
        var page = picture.width * picture.height <= MaxArea ? Reserve(picture.width, picture.height, out slot) : null;
        if (page is null)
        {
            // Remembered, so a picture too large is not measured again every frame.
            var alone = new Entry(null, default, picture.version, new WeakReference<EngineTexture2D>(picture));
            placed.Add(picture, alone);
            return alone;
        }

        page.Paste(slot, picture.GetPixelData(), 4, repeat: true);
        var entry = new Entry(page, slot, picture.version, new WeakReference<EngineTexture2D>(picture));
        placed.Add(picture, entry);
        entries.Add(entry);
        return entry;
    }

    /// <summary>A picture's slot, or with no page a picture that keeps its own texture.</summary>
    private sealed record Entry(AtlasPage? Page, AtlasSlot Slot, int Version, WeakReference<EngineTexture2D> Owner);
}
