using Raylib_cs;
using EngineRenderTexture = Laneweave.Platform.Rendering.RenderTexture;
using EngineTexture2D = Laneweave.Platform.Texture2D;

namespace Laneweave.Desktop.Rendering;

/// <summary>
/// GPU copies of pictures (uploaded once per version, smoothed) and the framebuffers of render textures,
/// kept with their engine objects. Copies not used for a while are released.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private const int IdleFrames = 600;

    private readonly Dictionary<Laneweave.Platform.Texture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Laneweave.Platform.Texture> stale = [];
    private int frame;

    /// <summary>The GPU texture of a picture or a render texture; false for anything else.</summary>
    public bool TryGet(Laneweave.Platform.Texture? texture, out Texture2D gpu)
    {
        switch (texture)
        {
            case EngineTexture2D picture:
                gpu = Picture(picture);
                return true;
            case EngineRenderTexture target:
                gpu = Target(target).Texture;
                return true;
            default:
                gpu = default;
                return false;
        }
    }

    /// <summary>The framebuffer a camera with this target draws into.</summary>
    public RenderTexture2D Target(EngineRenderTexture target)
    {
        if (!entries.TryGetValue(target, out var entry))
        {
            var buffer = Raylib.LoadRenderTexture(target.width, target.height);
            Raylib.SetTextureFilter(buffer.Texture, TextureFilter.Bilinear);
            entry = new Entry(buffer.Texture, buffer, target.version);
            entries[target] = entry;
        }

        entry.LastUsed = frame;
        return entry.Target!.Value;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0)
        {
            return;
        }

        stale.Clear();
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > IdleFrames)
            {
                stale.Add(key);
            }
        }

        foreach (var key in stale)
        {
            Release(entries[key]);
            entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Release(entry);
        }

        entries.Clear();
    }

    private Texture2D Picture(EngineTexture2D picture)
    {
        if (!entries.TryGetValue(picture, out var entry) || entry.Version != picture.version)
        {
            if (entry is not null)
            {
                Release(entry);
            }

            var pixels = picture.GetPixelData();
            Texture2D gpu;
            fixed (byte* data = pixels)
            {
                var image = new Image
                {
                    Data = data,
                    Width = picture.width,
                    Height = picture.height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = Raylib.LoadTextureFromImage(image);
            }

            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
            entry = new Entry(gpu, null, picture.version);
            entries[picture] = entry;
        }

        entry.LastUsed = frame;
        return entry.Texture;
    }

    private static void Release(Entry entry)
    {
        if (entry.Target is { } target)
        {
            Raylib.UnloadRenderTexture(target);
        }
        else
        {
            Raylib.UnloadTexture(entry.Texture);
        }
    }

    private sealed class Entry(Texture2D texture, RenderTexture2D? target, int version)
    {
        public int Version { get; } = version;

        public Texture2D Texture { get; } = texture;

        public RenderTexture2D? Target { get; } = target;

        public int LastUsed { get; set; }
    }
}
