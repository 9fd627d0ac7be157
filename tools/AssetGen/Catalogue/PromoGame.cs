using Laneweave.AssetGen.Imaging;

namespace Laneweave.AssetGen.Catalogue;

/// <summary>One game of the self-promotion catalogue, with the painters of its icon and picture (null: it uses the studio defaults).</summary>
internal sealed record PromoGame(string Name, string Package, string Icon, string Image, double Weight, Action<Sketch>? PaintIcon, Action<Sketch>? PaintPicture);
