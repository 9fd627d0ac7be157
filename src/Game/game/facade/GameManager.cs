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

    /// <summary>
    /// The menu is up: the local achievements are read now, so that a vehicle bought or a run driven
    /// after this is told as newly earned.
    /// </summary>
    public static void GameStart() => _ = AchievementBook.Current;

    /// <summary>The rank buttons' call: the desktop has no leaderboard service, so it shows the player's own records.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "The records are the player's own; level and board type choose nothing on the desktop.")]
    public static void ShowLeaderboardsRequested(int maxlevel, int type) => RecordsViewPresenter.Open();

    /// <summary>The achievement buttons' call: the desktop has no achievement service, so it shows the local achievements.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "The achievements are the player's own; the level chooses nothing on the desktop.")]
    public static void ShowAchievementsRequested(int maxlevel) => LevelsViewPresenter.Open();

    /// <summary>A run was stored: its score and figures go to the local achievements, and what it earned is announced.</summary>
    public static void ReportRun(in RunRecord run) => Announce(AchievementBook.Current.Report(run));

    /// <summary>A vehicle was bought or upgraded: the garage's achievements are looked at again.</summary>
    public static void ReportGarage() => Announce(AchievementBook.Current.Refresh());

    private static void Announce(IReadOnlyList<Achievement> earned)
    {
        foreach (var achievement in earned)
        {
            Log.Info("Achievement earned: " + achievement.Title);
            AchievementBanner.Show(achievement);
        }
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
