using Laneweave.Platform;

/// <summary>The callback through which a watched rewarded ad pays the game.</summary>
public class GameInterface
{
    /// <summary>The installed callback object.</summary>
    public static GameInterface? gameInterface;

    static GameInterface() => ProcessState.Register(typeof(GameInterface), () => gameInterface = null);

    public static void SetInterface(GameInterface instance) => gameInterface = instance;

    public virtual void AddCoins(int coins)
    {
    }
}
