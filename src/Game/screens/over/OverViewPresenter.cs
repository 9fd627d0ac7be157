using Laneweave.Platform;
using RiZIR;

/// <summary>Presents the end of a run and carries out the player's choice on the results screen.</summary>
public sealed class OverViewPresenter : ViewPresenterScript<OverViewPresenter, OverView>
{
    public const string AdFailedTips = "Ad Load Failed, Please Try Again Later!";

    /// <summary>The crash presentation: the crash panel two real seconds on, with its continue offer.</summary>
    public override void ShowPanel()
    {
        if (ViewComponent is not { } view)
        {
            return;
        }

        view.ShowPanel();
        view.SetImageState(OverView.imgBroken, true);
        view.SetImageState(OverView.imgComplete, false);
        view.StartCrash();
        view.SetImageState(OverView.imgOver, false);
        view.SetTitle("OVER");
        view.SetButtonInteractable(OverView.btnNext, false);
        SDKMgr.Instance.ShowBanner(null, false);
    }

    /// <summary>The completion (isWin) or time-over presentation; with both false, the crash sequence without the banner.</summary>
    public void Show(bool isWin, bool isTimeOver)
    {
        if (ViewComponent is not { } view)
        {
            return;
        }

        view.ShowPanel();
        if (isWin)
        {
            view.WriteText(OverView.txtUnlocked, HasNextMap() ? OverView.NextMapUnlocked : OverView.LastMapDone);
            view.SetImageState(OverView.imgComplete, true);
            view.SetImageState(OverView.imgBroken, false);
            view.StartCompletion();
        }
        else
        {
            view.SetImageState(OverView.imgComplete, false);
            view.SetImageState(OverView.imgBroken, true);
            RunSounds.Effect("Failed");

            // Set before the summary starts: it keeps the next-map button as it finds it.
            view.SetTitle("OVER");
            view.SetButtonInteractable(OverView.btnNext, false);
            if (isTimeOver)
            {
                view.SetImageState(OverView.imgOver, true);
                view.SetImageState(OverView.imgCrashed, false);
                view.StartSummary();
            }
            else
            {
                view.SetImageState(OverView.imgOver, false);
                view.StartCrash();
            }
        }

        SoundManager.Instance?.StopBGM();
    }

    public void UpdateOverInfo(int score, int coins, float dis, float miss, float highSpeed, int missCoins, int disCoins, int highSpeedCoins, int awardCoins)
    {
        if (ViewComponent is not { } view)
        {
            return;
        }

        view.WriteText(OverView.txtDistance, Figures.OneDecimal(dis));
        view.WriteText(OverView.txtdisc, Figures.Whole(disCoins));
        view.WriteText(OverView.txtHighSpeed, Figures.OneDecimal(highSpeed));
        view.WriteText(OverView.txthightspeedc, Figures.Whole(highSpeedCoins));
        view.WriteText(OverView.txtScore, Figures.Whole(score));
        view.WriteText(OverView.txtAwardc, Figures.Whole(awardCoins));
        view.WriteText(OverView.txtMiss, Figures.Whole(miss));
        view.WriteText(OverView.txtmissc, Figures.Whole(missCoins));
        view.coinsTemp = coins;
        view.WriteText(OverView.txtShortfall, GameMgr.Instance is { } run ? MissionGoal.Shortfall(run) : "");
    }

    /// <summary>Shows the loading screen, which loads the current map's driving scene.</summary>
    public void ReloadScene() => ViewComponent?.load?.SetActive(true);

    /// <summary>A rewarded advertisement whose reward continues the run; offered for a scene control.</summary>
    public void WatchVideo() => GameManager.GetFreeCoint();

    public override void Execute(ViewEvent ve, object? o)
    {
        switch (ve)
        {
            case ViewEvent.Next:
                NextMap();
                break;
            case ViewEvent.Restart:
                GameMgr.Instance?.ReStartGame();
                break;
            case ViewEvent.FreeCoins:
                SDKMgr.Instance.ShowReward(ContinueRun, null, true, AdFailedTips);
                break;

            // The summary's first sibling link leads to the third game.
            case ViewEvent.Game1:
                Links.Open(ViewEvent.Game3, PlayerManager.Instance?.Level ?? 0);
                break;
            default:
                Links.Open(ve, PlayerManager.Instance?.Level ?? 0);
                break;
        }
    }

    /// <summary>The reward of the continue offer. It acts once: a second report finds the screen gone and does nothing.</summary>
    private void ContinueRun()
    {
        if (ViewComponent is not { IsShown: true })
        {
            return;
        }

        Time.timeScale = 1f;
        GameViewPresenter.Instance?.ShowPanel();
        RunSounds.Engine(true);
        GameMgr.Instance?.GamePause(true);
        HidePanel();
        GameMgr.Instance?.CotinueGame();
        SDKMgr.Instance.HideBanner();
    }

    private void NextMap()
    {
        var maps = MapManager.Instance;
        if (HasNextMap() && maps?.currentMap is { } current)
        {
            maps.currentMap = maps.mapList[current.id + 1];
            ViewComponent?.load?.SetActive(true);
            if (GameViewPresenter.Instance?.ViewComponent is { } controls)
            {
                controls.enabled = false;
            }

            GameMgr.Instance?.lineCarControl?.lineCarAudio?.source?.Stop();
            SoundManager.Instance?.StopBGM();
        }
        else
        {
            SceneNav.ToMenu(GameMgr.Instance?.garageName);
        }

        SDKMgr.Instance.HideBanner();
    }

    private static bool HasNextMap() =>
        MapManager.Instance is { currentMap: { } current } maps && current.id + 1 < maps.mapList.Count;
}
