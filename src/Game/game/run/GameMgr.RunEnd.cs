using Laneweave.Platform;

public sealed partial class GameMgr
{
    // A run ends and pays once: a win is final, and an end after a continue pays only what the
    // continued stretch added, since the counters run on from the first end.
    private bool won;
    private int paidCoins;
    private int paidScore;

    /// <summary>Ends the run by a crash; <paramref name="obj"/> is the traffic car hit, or null for a wall.</summary>
    public void CarCollisionOver(GameObject? obj)
    {
        // The vehicle may already have set over; a win is final.
        if (won)
        {
            return;
        }

        over = true;
        SetEngineAudio(false);
        PayRun(false);
        if (obj != null)
        {
            PoolW.Instance?.HideAICar(obj);
        }

        SoundManager.Instance?.StopBGM();
        SetClockAudio(false);
        SetEngineAudio(false);
        Records.End(RunResult.Crash);
        GameManager.GameOver(() => OverViewPresenter.Instance?.ShowPanel());
    }

    /// <summary>Computes the run's score and coins; the award only when <paramref name="isWin"/>.</summary>
    public void CluConis(bool isWin)
    {
        score = (int)(distance * 0.1f);
        missCoins = miss * 10;
        distanceCoins = (int)(distance * 0.01f);
        highSpeedAllCoins = (int)highSpeedAll * 5;
        awardCoins = isWin && CurrentMap is { } map ? map.award : 0;
        coins = missCoins + distanceCoins + highSpeedAllCoins + awardCoins;
        if (PlayerManager.Instance is { } players && !Replays.Playing)
        {
            players.AddScore(score - paidScore);
        }

        paidScore = score;
    }

    private void Win()
    {
        if (won)
        {
            return;
        }

        won = true;
        GamePause(false);
        SetClockAudio(false);
        SetEngineAudio(false);
        OverViewPresenter.Instance?.Show(true, false);
        PayRun(true);
        Records.End(RunResult.Win);
    }

    private void CarTimeOver()
    {
        SetEngineAudio(false);
        PayRun(false);
        GamePause(false);
        SetClockAudio(false);
        SetEngineAudio(false);
        OverViewPresenter.Instance?.Show(false, true);
        Records.End(RunResult.TimeOut);
    }

    private void PayRun(bool isWin)
    {
        // Score, coins and a win's unlock reach the disk in one save: a kill never keeps a part of them.
        using (PlayerPrefs.DeferSaves())
        {
            CluConis(isWin);
            if (!Replays.Playing)
            {
                PlayerManager.Instance?.AddCoins(coins - paidCoins);
            }

            if (isWin && !Replays.Playing && CurrentMap is { } map && MapManager.Instance is { } maps && map.id + 1 < maps.mapList.Count)
            {
                maps.mapList[map.id + 1].Locked = false;
            }
        }

        paidCoins = coins;
        OverViewPresenter.Instance?.UpdateOverInfo(score, coins, distance, miss, highSpeedAll, missCoins, distanceCoins, highSpeedAllCoins, awardCoins);
    }
}
