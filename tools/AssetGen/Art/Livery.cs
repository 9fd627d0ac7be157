using Laneweave.AssetGen.Imaging;

namespace Laneweave.AssetGen.Art;

/// <summary>The paint of a vehicle: main body colour, a stripe or trim accent, and the number or detail colour.</summary>
internal sealed record Livery(Rgb Body, Rgb Accent, Rgb Detail);
