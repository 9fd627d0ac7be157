using RiZIR.Config;

namespace RiZIR.Tests.Ad;

/// <summary>The unit ids of the test id set, which every waterfall uses while the sandbox selects it.</summary>
public static class SdkIds
{
    public const string Banner = SDKConfig.TestBanner;
    public const string Interstitial = SDKConfig.TestInterstitial;
    public const string Rewarded = SDKConfig.TestRewarded;
}
