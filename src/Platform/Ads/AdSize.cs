/*
 * Holds a banner's dimensions, which BannerView hands to its screen slot; being a record, sizes
 * with the same numbers compare equal.
 */
namespace Laneweave.Platform.Ads;

/// <summary>A banner size in density-independent pixels.</summary>
public sealed record AdSize(int Width, int Height)
{
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize LargeBanner = new(320, 100);
    public static readonly AdSize MediumRectangle = new(300, 250);
    public static readonly AdSize FullBanner = new(468, 60);
    public static readonly AdSize Leaderboard = new(728, 90);

    /// <summary>
    /// Replaces the record's generated text, so Banner gives "320x50".
    /// </summary>
    public override string ToString() => Width + "x" + Height;
}
