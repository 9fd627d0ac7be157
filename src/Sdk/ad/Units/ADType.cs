namespace RiZIR.Ad;

/// <summary>Format of an ad unit or of a waterfall; the names appear in logs and analytics events.</summary>
public enum ADType
{
    Banner,
    Itt,
    Reward,
    OpenAd,
}
