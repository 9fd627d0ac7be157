namespace RiZIR;

/// <summary>First part of an analytics event name: the area of the SDK that reports.</summary>
public enum EventType
{
    InitSDK,
    AD,
    SelfAds,
    FireMgr,
    HttpDownload,
    Other,
}
