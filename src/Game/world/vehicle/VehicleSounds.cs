/// <summary>Sound resources of the player's vehicle and the police car.</summary>
public static class VehicleSounds
{
    /// <summary>
    /// Ends in a slash, so a name appended directly forms a path: "Sounds/" plus "Wind" gives
    /// "Sounds/Wind".
    /// </summary>
    public const string ResourceDir = "Sounds/";
    public const string EngineLoop = "EngineLoop";
    public const string EngineHigh = "EngineHigh";
    public const string MotoLoop = "MotoLoop";
    public const string MotoHigh = "MotoHigh";
    public const string Siren = "PoliceSiren";
    public const string Wind = "Wind";
    public const string Boost = "dq";
    public const string Bump = "ZQ";
    /// <summary>
    /// The string is spelled differently from the constant's name; a lookup by this value needs a
    /// resource with exactly this spelling.
    /// </summary>
    public const string Crash = "Collsion";
    public const string HornA = "medium_horn_0";
    public const string HornB = "medium_horn_1";
}
