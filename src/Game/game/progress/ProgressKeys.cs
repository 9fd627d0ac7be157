/// <summary>The preference keys of the game's progress and settings.</summary>
public static class ProgressKeys
{
    /// <summary>
    /// These strings are the names under which values lie in players' stored preferences. Changing
    /// one, even just its spelling, leaves the old value unread, and the setting or balance falls
    /// back to its default.
    /// </summary>
    public const string Coins = "STR_COINS";
    public const string Tickets = "STR_TICKETS";
    public const string SignDay = "STR_SGIN";
    /// <summary>
    /// Player reads the sign-in time from six separate keys, Year to Second, each with its own
    /// default and range.
    /// </summary>
    public const string Year = "STR_YEAR";
    public const string Month = "STR_MOU";
    public const string Day = "STR_DAY";
    public const string Hour = "STR_HOU";
    public const string Minute = "STR_MIN";
    public const string Second = "STR_SCE";
    public const string Score = "STR_TYPESCORE";
    public const string Mute = "Mute";
    public const string Mirrors = "STR_MIRRORS";
    public const string Control = "STR_CONTROL";
    public const string Camera = "STR_CAMERA";
    /// <summary>
    /// Set stores both volumes as whole numbers up to SetDisplay.MaxVolume, not as fractions.
    /// </summary>
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string FullScreen = "FullScreen";
    /// <summary>
    /// Holds an index into SetDisplay.WindowSizes, so reordering that table changes what a stored
    /// number means.
    /// </summary>
    public const string WindowSize = "WindowSize";
    public const string RenderScale = "RenderScale";
    public const string Particles = "Particles";
    public const string AntiAliasing = "AntiAliasing";
    public const string CarLocked = "C.active";
    public const string SpeedLevel = "INT_SPEEDLEVEL";
    public const string BrakeLevel = "INT_BRAKELEVEL";
    public const string FuelLevel = "INT_FUELLEVEL";
    public const string AccLevel = "INT_ACCLEVEL";
    public const string CarName = "CarOK";
    public const string ColorLock = "STR_COLOR";
    public const string MapLocked = "STR_MAPLOCKED";
    public const string FirstGame = "FristGame2";
    public const string CarId = "CarID";
    public const string CarColor = "CarColor";
}
