namespace RiZIR;

/// <summary>Steps of the SDK start in analytics event names.</summary>
public enum InitSDKEnum
{
    InitAppConfig,
    InitSelfAds,
    InitADMgr,
    InitSDKFirst,
}
