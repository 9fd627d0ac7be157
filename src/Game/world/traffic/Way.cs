/// <summary>The four lanes, left to right; lane n lies at <see cref="RoadSetting.roadWay"/>[n].</summary>
public enum Way
{
    One = 0,
    Two = 1,
    Three = 2,
    Foure = 3,
}
