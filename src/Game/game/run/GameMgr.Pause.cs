using System.Numerics;
using Laneweave.Platform;
using RiZIR;

// Pausing a run, continuing it after a crash and restarting it.
public sealed partial class GameMgr
{
    /// <summary>Runs (true) or freezes (false) the run: input, run driver, traffic and the driving HUD.</summary>
    public void GamePause(bool isPause)
    {
        if (InputSystem.inputSystem != null)
        {
            InputSystem.inputSystem.enabled = isPause;
        }

        if (GamePlay.Instance != null)
        {
            GamePlay.Instance.enabled = isPause;
        }

        if (PoolW.Instance is { } pool)
        {
            foreach (var ai in pool.caraiActive)
            {
                if (ai != null)
                {
                    ai.State = isPause;
                }
            }

            foreach (var ai in pool.caraiNoActive)
            {
                if (ai != null)
                {
                    ai.State = isPause;
                }
            }
        }

        if (isPause)
        {
            GameViewPresenter.Instance?.ShowPanel();
            GameInfoViewPresenter.Instance?.ShowPanel();
        }
        else
        {
            GameViewPresenter.Instance?.HidePanel();
            GameInfoViewPresenter.Instance?.HidePanel();
        }
    }

    /// <summary>Puts the crashed vehicle back on the road; time left, counters and coins paid stay.</summary>
    public void CotinueGame()
    {
        // A won run is over for good: resumed, it could never end again.
        if (won)
        {
            Log.Warning("GameMgr: a won run is not continued");
            return;
        }

        if (GamePlay.Instance != null)
        {
            GamePlay.Instance.gameObject.SetActive(true);
        }

        over = false;
        Records.Resume();
        var car = lineCarControl;
        if (car == null)
        {
            return;
        }

        if (car.Body != null)
        {
            car.Body.localPosition = Vector3.Zero;
        }

        car.crash?.Settle(car.Body);
        MakeSolid(car);
        EngineAudio?.Play();
    }

    /// <summary>The continue that a rewarded ad pays in a driving scene.</summary>
    public void ContinueAfterReward()
    {
        if (!over || won)
        {
            Log.Info("GameMgr: a reward in a run that has not crashed continues nothing");
            return;
        }

        SetEngineAudio(true);
        GamePause(true);
        OverViewPresenter.Instance?.HidePanel();
        CotinueGame();
    }

    /// <summary>Resets the run and reloads the driving scene of the current map.</summary>
    public void ReStartGame()
    {
        SDKMgr.Instance.HideBanner();
        GamePause(true);
        if (OverViewPresenter.Instance?.ViewComponent is { load: { } load })
        {
            load.SetActive(true);
        }

        if (GameViewPresenter.Instance?.ViewComponent is { } view)
        {
            view.enabled = false;
        }

        EngineAudio?.Stop();
        SoundManager.Instance?.musicAudioCSource?.Stop();
        PauseViewPresenter.Instance?.SetDefController();
        if (lineCarControl != null)
        {
            MakeSolid(lineCarControl);
        }

        if (CurrentMap is { } map)
        {
            ResetRun(map);
        }
    }
}
