using Laneweave.Platform;
using RiZIR.SelfAds;

namespace RiZIR.Tests.SelfAds.Support;

/// <summary>Finds the self-promotion screens and views of the current world.</summary>
internal static class EngineObjectFinder
{
    public static FullCenterSelfAdsPanel? Centre() => EngineObject.FindObjectOfType<FullCenterSelfAdsPanel>(includeInactive: true);

    public static SdkSelfAds[] Views() => EngineObject.FindObjectsOfType<SdkSelfAds>(includeInactive: true);
}
