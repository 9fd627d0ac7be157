namespace Laneweave.Platform.Ads;

/// <summary>A banner that is on screen now: where, how big, and the text the window draws in it.</summary>
public sealed class BannerSlot
{
    internal BannerSlot(BannerView owner, AdPosition position, AdSize size, string unitId)
    {
        Owner = owner;
        Position = position;
        Size = size;
        UnitId = unitId;
        IsTest = TestAdUnits.IsTest(unitId);
        Label = (IsTest ? "Test Ad " : "Ad ") + size;
    }

    public AdPosition Position { get; }

    public AdSize Size { get; }

    public string UnitId { get; }

    public bool IsTest { get; }

    /// <summary>For example "Test Ad 320x50".</summary>
    public string Label { get; }

    internal BannerView Owner { get; }
}
