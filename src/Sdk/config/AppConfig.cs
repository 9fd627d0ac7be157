namespace RiZIR.Config;

/// <summary>The start-up settings read from "appConfig.json"; an absent member keeps its default.</summary>
public sealed record AppConfig
{
    /// <summary>Use the test ad ids.</summary>
    public bool IsTestAd { get; init; }

    /// <summary>Switches all log output on or off.</summary>
    public bool LogEnable { get; init; }

    /// <summary>Address of a remote self-promotion catalogue; null means none.</summary>
    public string? SelfAdsConfigUrl { get; init; }
}
