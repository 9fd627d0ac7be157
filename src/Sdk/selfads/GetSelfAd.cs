namespace RiZIR.SelfAds;

/// <summary>Gives the next catalogue entry for a view or panel to show, or null when there is none.</summary>
public delegate SelfAd? GetSelfAd();
