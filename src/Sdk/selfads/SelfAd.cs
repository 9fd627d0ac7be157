/*
 * Holds one game as the catalogue describes it and turns its picture names into sprites.
 * SelfAdsMgr sets the weight slice and the remote flag when it adds an entry to a list, so both
 * must be in place before draws. Icon and image requests share one lookup, which reads shipped
 * resources for local entries and downloaded files for remote ones.
 */
using System.Collections.Concurrent;
using Laneweave.Platform;
using RiZIR.Tools;

namespace RiZIR.SelfAds;

/// <summary>One game of the catalogue, with its slice of the weight line and its pictures.</summary>
public sealed class SelfAd
{
    public const string ImagePath = "SelfAds/Image/";
    public const string DefaultIcon = "DefaultIcon";
    public const string DefaultImage1 = "DefaultImage1";
    public const string DefaultImage2 = "DefaultImage2";

    // Cached pictures never change (a file once written is never downloaded again), so each is
    // decoded once instead of at every redraw of a view.
    private static readonly ConcurrentDictionary<string, Sprite> CachedSprites = new(StringComparer.Ordinal);

    public int Id { get; set; }

    public string? Name { get; set; }

    public string? Pacakge { get; set; }

    public string? Icon { get; set; }

    public string? IconURL { get; set; }

    public string? Image { get; set; }

    public string? ImageURL { get; set; }

    public float Weight { get; set; }

    /// <summary>
    /// Continues from the previous entry's WeightEnd: weights 3 and 5 give [0, 3) and [3, 8), so a
    /// draw of 3 picks the second.
    /// </summary>
    public float WeightStart { get; set; }

    public float WeightEnd { get; set; }

    public bool IsRemote { get; set; }

    public Sprite? GetSpriteIcon() => GetSprite(IsRemote, Icon, DefaultIcon);

    public Sprite? GetSpriteImage(string defaultImage) => GetSprite(IsRemote, Image, defaultImage);

    internal static Sprite? GetSprite(bool isRemote, string? fileName, string defaultName)
    {
        try
        {
            var sprite = string.IsNullOrEmpty(fileName) ? null
                : isRemote ? CachedSprite(fileName)
                : Resources.LoadSprite(ImagePath + fileName);
            // A remote picture not downloaded yet also lands here, showing the shipped default
            // meanwhile.
            return sprite ?? Resources.LoadSprite(ImagePath + defaultName);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    private static Sprite? CachedSprite(string fileName)
    {
        if (!SelfAdInput.IsPlainFileName(fileName))
        {
            return null;
        }

        var path = SdkTools.PathForPicture(fileName);
        if (CachedSprites.TryGetValue(path, out var known))
        {
            return known;
        }

        // Failures are not remembered, so a later redraw finds a picture that has arrived since.
        if (!FileMgr.Exists(path) || FileMgr.ReadFile(path) is not { } bytes
            || Texture2D.Decode(bytes, Path.GetFileNameWithoutExtension(fileName)) is not { } texture)
        {
            return null;
        }

        var sprite = Sprite.Create(texture);
        CachedSprites[path] = sprite;
        return sprite;
    }
}
