/// <summary>Names of the sound clips, looked up in the sound manager's folder.</summary>
public static class MusicName
{
    public const string BGMName0 = "BGM0";
    /// <summary>
    /// GamePlay starts this as background music when a run is set up.
    /// </summary>
    public const string BGMName1 = "BGM1";
    public const string ZQ = "ZQ";
    public const string medium_horn_0 = "medium_horn_0";
    public const string medium_horn_1 = "medium_horn_1";
    public const string Collsion = "Collsion";
    public const string dq = "dq";
    /// <summary>
    /// GamePlay.Awake appends this to the sound folder to load a looping clip, so the text must
    /// match the clip's name exactly.
    /// </summary>
    public const string MoneyCounter = "MoneyCounter";
    public const string ClockTicking = "ClockTicking";
    public const string Failed = "Failed";
    public const string Success = "Success";
    public const string coins = "coins";
}
