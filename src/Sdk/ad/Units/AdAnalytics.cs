namespace RiZIR.Ad;

/// <summary>Sends the advertising layer's analytics events; the cut points are the shapes the layer uses.</summary>
internal static class AdAnalytics
{
    public static readonly int[] None = [];
    public static readonly int[] At2 = [2];
    public static readonly int[] At3 = [3];
    public static readonly int[] At2And3 = [2, 3];
    public static readonly int[] At2To4 = [2, 3, 4];

    /// <summary>The parts are joined with "_"; a name is sent at every cut point and for the whole join.</summary>
    public static void Send(int[] cuts, params object?[] parts) => global::RiZIR.Analytics.Analytics.Event(parts, cuts);

    /// <summary>"True" or "False", as the logs and event names write flags.</summary>
    public static string Flag(bool value) => value ? "True" : "False";
}
