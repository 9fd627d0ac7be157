namespace Laneweave.Platform.Ads;

/// <summary>The public test ad units: they always fill, with ads marked as tests.</summary>
public static class TestAdUnits
{
    public const string Prefix = "ca-app-pub-3940256099942544/";

    public static bool IsTest(string? adUnitId) => adUnitId != null && adUnitId.StartsWith(Prefix, StringComparison.Ordinal);
}
