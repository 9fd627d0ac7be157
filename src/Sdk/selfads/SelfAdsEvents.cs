namespace RiZIR.SelfAds;

/// <summary>Analytics events of self-promotion: parts written by name, joined by the analytics naming.</summary>
internal static class SelfAdsEvents
{
    private static readonly int[] ThreePartPrefix = [2];

    public static void Send(params object?[] parts) => Analytics.Analytics.Event(parts, null);

    /// <summary>Sends the three-part prefix as its own event before the whole name.</summary>
    public static void SendWithPrefix(params object?[] parts) => Analytics.Analytics.Event(parts, ThreePartPrefix);
}
