namespace Laneweave.Platform.Ads;

/// <summary>Settings that apply to every request of the process.</summary>
public sealed record RequestConfiguration
{
    public IReadOnlyList<string> TestDeviceIds { get; init; } = [];
}
