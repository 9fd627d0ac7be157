/// <summary>The jingles of what the player gains in the garage.</summary>
public static class RewardSounds
{
    public const string WheelWin = "WheelWin";
    public const string Purchase = "Purchase";
    public const string SignIn = "SignIn";
}
