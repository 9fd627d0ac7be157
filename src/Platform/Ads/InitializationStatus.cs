namespace Laneweave.Platform.Ads;

/// <summary>What the network reports when it has started.</summary>
public sealed record InitializationStatus(bool IsReady, string Description)
{
    public static readonly InitializationStatus Ready = new(true, "Ready");
}
