namespace Laneweave.Platform.Ads;

/// <summary>One show, hide or destroy issued by an ad object.</summary>
public sealed record AdCall(AdCallKind Kind, AdFormat Format, string UnitId);
