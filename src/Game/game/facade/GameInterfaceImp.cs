using Laneweave.Platform;

/// <summary>Pays a watched rewarded ad: in a driving scene it continues the stopped run, in the garage it credits coins.</summary>
public sealed class GameInterfaceImp : GameInterface
{
    public override void AddCoins(int coins)
    {
        if (SceneManager.GetActiveScene().name != MenuScene.Name)
        {
            GameMgr.Instance?.ContinueAfterReward();
            return;
        }

        if (PlayerManager.Instance is not { } players)
        {
            Log.Warning("GameInterfaceImp: a reward of " + coins + " coins with no player record");
            return;
        }

        players.AddCoins(coins);
        TipViewPresenter.Instance?.UpdateTipMessage("Got " + coins + " Coins.");
        CarsViewPresenter.Instance?.UpdateCoin();
        MapViewPresenter.Instance?.UpdateCoins();
    }
}
