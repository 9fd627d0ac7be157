namespace Laneweave.AssetGen.Imaging;

/// <summary>How a block-letter title is dressed: fill gradient, outline, drop shadow and italic lean.</summary>
internal sealed record TitleStyle(Rgb Top, Rgb Bottom, Rgb Outline, double OutlineCells = 0.35, double Shear = -0.18, double ShadowCells = 0.5);
