using Laneweave.Platform;

/// <summary>Pays a watched rewarded ad: in a driving scene it continues the stopped run, in the garage it credits coins.</summary>
public sealed class GameInterfaceImp : GameInterface
{
    public const string GarageScene = "Garage";

    public override void AddCoins(int coins)
    {
        if (SceneManager.GetActiveScene().name != GarageScene)
        {
            GameMgr.Instance?.ContinueAfterReward();
            return;
        }

        PlayerManager.Instance?.AddCoins(coins);
    }
}
