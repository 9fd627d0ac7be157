namespace Laneweave.Platform.Ads;

/// <summary>A full-screen ad that stays until the player closes it.</summary>
public sealed class InterstitialAd(string adUnitId) : FullScreenAd(AdFormat.Interstitial, adUnitId);
