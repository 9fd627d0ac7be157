/*
 * Passes the run's figures on to GameInfoView, doing nothing while no view is attached.
 * InitTargetYGB prepares the mission display at the start, and later card pickups go through
 * CardPicked, which pairs the flying card with the new count.
 */
using Laneweave.Platform;

/// <summary>The run controller's way to the information screen.</summary>
public sealed class GameInfoViewPresenter : ViewPresenterScript<GameInfoViewPresenter, GameInfoView>
{
    public ChangeScale? cs;

    public void UpdateInfo(float speed, int gear, float dis) => ViewComponent?.UpdateInfo(speed, gear, dis);

    public void UpdateTime(int t) => ViewComponent?.UpdateTime(t);

    public void UpdateMiss(int num) => ViewComponent?.UpdateMiss(num);

    public void InitTargetYGB(int yellow, int green, int blue, int miss)
    {
        if (ViewComponent is not { } view)
        {
            return;
        }

        view.InitTargetYGB(yellow, green, blue, miss);
        // The view has three mission displays in one place, and the run's flags decide which is
        // shown. Without a run the counts are still written, but the displays keep their present
        // state.
        if (GameMgr.Instance is { } run)
        {
            view.ShowMission(run.isProp, run.isDis, run.isMiss);
            view.SetDistanceTarget(run.targetDistance);
        }
    }

    public void UpdateYellow(int yellow) => CardPicked(0, yellow);

    public void UpdateGreen(int green) => CardPicked(1, green);

    public void UpdateBlue(int blue) => CardPicked(2, blue);

    public void BreforTen(bool b) => ViewComponent?.BreforTen(b);

    public void UpdateImgDis(float current, float target) => ViewComponent?.UpdateImgDis(current, target);

    public void SetImgColorBgColor(Color c)
    {
        if (ViewComponent is { } view)
        {
            view.ImgTimeBgColor = c;
        }
    }

    public void ShowOrHideHighSpeed(bool b) => ViewComponent?.ShowOrHideHighSpeed(b);

    public void UpdateHighSpeed(float f)
    {
        if (ViewComponent is { } view)
        {
            view.HighSpeedOnce = f;
        }
    }

    public void ShowPass(bool isRight) => ViewComponent?.PassAni(isRight);

    public void ShowTimeOrDisantce(bool b) => ViewComponent?.ShowTimeOrDisantce(b);

    protected override void InitPanel()
    {
        base.InitPanel();
        cs = ViewComponent?.changeScale;
    }

    /// <summary>
    /// The colour index is the one GameInfoView.CardText uses, and left is what remains, not what
    /// was collected: UpdateGreen(0) sends a card to the green slot and turns its count into
    /// "DONE".
    /// </summary>
    private void CardPicked(int colour, int left)
    {
        ViewComponent?.GetProp(colour);
        ViewComponent?.UpdateCard(colour, left);
    }
}
