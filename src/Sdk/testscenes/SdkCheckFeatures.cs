using Laneweave.Platform;

namespace RiZIR.TestScenes;

/// <summary>Every feature of the check scene, in the columns it shows them in.</summary>
public static class SdkCheckFeatures
{
    public static IReadOnlyList<SdkCheckSection> Sections { get; } =
    [
        new("Advertising", new Color(0.18f, 0.45f, 0.85f), AdChecks.Features),
        new("Dialogs and links", new Color(0.13f, 0.55f, 0.5f), ScreenChecks.Features),
        new("Self-promotion", new Color(0.85f, 0.45f, 0.16f), SelfAdChecks.Features),
    ];

    /// <summary>What an automatic run of a feature that needs the SDK runs first.</summary>
    public static SdkCheckFeature StartSdk => AdChecks.StartSdk;

    public static IEnumerable<SdkCheckFeature> All => Sections.SelectMany(section => section.Features);

    /// <summary>The feature with the key <paramref name="key"/> (case ignored), or null; the ad cycle has no button but is found.</summary>
    public static SdkCheckFeature? Find(string? key) =>
        All.Append(AdCycleCheck.Feature).FirstOrDefault(feature => string.Equals(feature.Key, key, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The feature that <paramref name="value"/> of the auto-run variable names; null when it is unset,
    /// and null with one log line when it names no feature.
    /// </summary>
    public static SdkCheckFeature? FromSetting(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }

        var feature = Find(value.Trim());
        if (feature == null)
        {
            Log.Warning("SdkCheck: " + SdkCheckScene.AutoRunVariable + "=" + Tools.SdkTools.Printable(value)
                + " names no feature and is ignored; known: " + string.Join(", ", All.Select(f => f.Key)));
        }

        return feature;
    }
}
