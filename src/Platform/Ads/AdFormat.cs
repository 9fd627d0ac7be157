/*
 * Selects the simulated revenue per impression and labels each recorded AdCall.
 */
namespace Laneweave.Platform.Ads;

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}
