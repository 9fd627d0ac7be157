using Laneweave.Platform;

namespace RiZIR.TestScenes;

/// <summary>A titled column of the check scene's buttons, drawn in its own colour.</summary>
public sealed record SdkCheckSection(string Title, Color ButtonColor, IReadOnlyList<SdkCheckFeature> Features);
