using System.Diagnostics.CodeAnalysis;
using Laneweave.Platform;
using RiZIR;

/// <summary>The screens' one way to the SDK: rating, sharing, store pages, the exit interstitial and the free-coins reward.</summary>
public static class GameManager
{
    public const int FreeCoins = 5000;
    public const string RewardFailedTips = "Ad Load Failed, Please Try Again Later!";

    public static void RateGame() => SDKMgr.Rate();

    public static void ShareOther() => SDKMgr.ShareOther();

    /// <summary>Opens the store page of <paramref name="pName"/>.</summary>
    public static void OpenDownload(string pName) => SDKMgr.Download(pName);

    /// <summary>Shows an interstitial; <paramref name="action"/> runs when it opens, or at once when none can be shown.</summary>
    public static void ExitGame(Action action) => SDKMgr.Instance.ShowInterstitial(null, action, true, 1f);

    /// <summary>Offers a rewarded ad that pays <see cref="FreeCoins"/> through the installed callback.</summary>
    public static void GetFreeCoint()
    {
        Log.Info("QMR++GetFreeCoint");
        SDKMgr.Instance.ShowReward(RewardOnce(() => GameInterface.gameInterface?.AddCoins(FreeCoins)), null, true, RewardFailedTips);
    }

    public static void GamePause(Action action)
    {
        Log.Info("QMR++GamePause");
        action();
    }

    public static void GameOver(Action action)
    {
        Log.Info("QMR++GameOver");
        action();
    }

    public static void ExitMenu(Action action)
    {
        Log.Info("QMR++ExitMenu");
        GameMgr.Instance?.Records.Leave(RunResult.Quit);
        action();
    }

    public static void GameStart()
    {
    }

    /// <summary>The rank buttons' call: the desktop has no leaderboard service, so it shows the player's own records.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "The records are the player's own; level and board type choose nothing on the desktop.")]
    public static void ShowLeaderboardsRequested(int maxlevel, int type) => RecordsViewPresenter.Open();

    [SuppressMessage("Style", "IDE0060", Justification = "The achievement button's call; the desktop has no achievement service.")]
    public static void ShowAchievementsRequested(int maxlevel)
    {
    }

    /// <summary>Wraps a reward so that a watched ad pays exactly once, however often its completion is reported.</summary>
    internal static Action RewardOnce(Action reward)
    {
        var paid = 0;
        return () =>
        {
            if (Interlocked.Exchange(ref paid, 1) == 0)
            {
                reward();
            }
        };
    }
}
