using System.Buffers;
using System.Runtime.CompilerServices;
using Raylib_cs;
using EngineRenderTexture = Laneweave.Platform.Rendering.RenderTexture;
using EngineTexture = Laneweave.Platform.Texture;
using EngineTexture2D = Laneweave.Platform.Texture2D;

namespace Laneweave.Desktop.Rendering;

/// <summary>
/// GPU copies of pictures (uploaded once per version, smoothed) and the framebuffers of render textures,
/// kept with their engine objects for as long as those live: a picture shown again is not uploaded
/// again. The cache holds its engine objects weakly; a copy is released once its object is collected.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private const int SweepFrames = 120;

    private readonly ConditionalWeakTable<EngineTexture, Entry> lookup = [];
    private readonly List<Entry> live = [];
    private int frame;

    /// <summary>The UI's pictures packed together; the 3D view's textures stay apart, since they repeat across meshes.</summary>
    public UiAtlas Atlas { get; } = new();

    /// <summary>
    /// For the UI: the texture of a picture and the texels it covers there, the picture's atlas page
    /// where it has one (placed now if it is new), else its own texture whole.
    /// </summary>
    public bool TryGetUi(EngineTexture? texture, out Texture2D gpu, out Rectangle area)
    {
        if (texture is EngineTexture2D picture && Atlas.TryGet(picture, out var page, out var slot))
        {
            gpu = page.Texture;
            area = slot.Area;
            return true;
        }

        var found = TryGet(texture, out gpu);
        area = new Rectangle(0, 0, gpu.Width, gpu.Height);
        return found;
    }

    /// <summary>The GPU texture of a picture or a render texture; false for anything else.</summary>
    public bool TryGet(EngineTexture? texture, out Texture2D gpu)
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
        if (!lookup.TryGetValue(target, out var entry))
        {
            var buffer = Raylib.LoadRenderTexture(target.width, target.height);
            Raylib.SetTextureFilter(buffer.Texture, TextureFilter.Bilinear);
            entry = Add(target, buffer.Texture, buffer);
        }

        return entry.Target!.Value;
    }

    /// <summary>Releases the copies of engine objects that are gone; GPU calls stay on this thread.</summary>
    public void EndFrame()
    {
        if (++frame % SweepFrames != 0)
        {
            return;
        }

        Atlas.Sweep();

        for (var i = live.Count - 1; i >= 0; i--)
        {
            if (!live[i].Owner.TryGetTarget(out _))
            {
                Release(live[i]);
                live.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in live)
        {
            Release(entry);
        }

        live.Clear();
        lookup.Clear();
        Atlas.Dispose();
    }

    private Texture2D Picture(EngineTexture2D picture)
    {
        if (lookup.TryGetValue(picture, out var entry))
        {
            if (entry.Version == picture.version)
            {
                return entry.Texture;
            }

            Release(entry);
            live.Remove(entry);
            lookup.Remove(picture);
        }

        // The chain is only read by the upload; a pooled buffer keeps a large picture (a self-promotion
        // screen is 1280 x 720) from leaving megabytes of garbage behind at its first show.
        var chain = ArrayPool<byte>.Shared.Rent(MipChain.Size(picture.width, picture.height, 4, out var levels));
        Texture2D gpu;
        try
        {
            MipChain.Fill(picture.GetPixelData(), picture.width, picture.height, 4, chain);
            fixed (byte* data = chain)
            {
                var image = new Image
                {
                    Data = data,
                    Width = picture.width,
                    Height = picture.height,
                    Mipmaps = levels,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = Raylib.LoadTextureFromImage(image);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chain);
        }

        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        return Add(picture, gpu, null).Texture;
    }

    private Entry Add(EngineTexture owner, Texture2D texture, RenderTexture2D? target)
    {
        var entry = new Entry(new WeakReference<EngineTexture>(owner), texture, target, owner.version);
        lookup.Add(owner, entry);
        live.Add(entry);
        return entry;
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

    private sealed class Entry(WeakReference<EngineTexture> owner, Texture2D texture, RenderTexture2D? target, int version)
    {
        public WeakReference<EngineTexture> Owner { get; } = owner;

        public int Version { get; } = version;

        public Texture2D Texture { get; } = texture;

        public RenderTexture2D? Target { get; } = target;
    }
}
