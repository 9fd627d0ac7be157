namespace RiZIR.SelfAds;

/// <summary>Receives what a self-promotion view or panel reports: impression, click, closed, reward.</summary>
public delegate void ActionAdState(Ad.AdState state);
