namespace RiZIR.Ad;

/// <summary>What the game last asked a waterfall for.</summary>
public enum TriggerAdState
{
    None,
    Show,
    Hide,
}
