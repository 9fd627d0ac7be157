namespace Laneweave.Platform.Ads;

/// <summary>What an impression earned, in millionths of the currency unit.</summary>
public sealed record AdValue(string CurrencyCode, long Value)
{
    /// <summary>The revenue the simulated network reports for one impression of a format.</summary>
    internal static AdValue ForImpression(AdFormat format) => new("USD", format switch
    {
        AdFormat.Banner => 800,
        AdFormat.Interstitial => 12_000,
        AdFormat.Rewarded => 25_000,
        _ => 9_000,
    });
}
