public sealed partial class GameMgr
{
    /// <summary>Counts an overtake of the car at world x <paramref name="x"/>; may pass a Miss mission.</summary>
    public void ShowPass(float x)
    {
        var playerX = lineCarControl != null ? lineCarControl.transform.position.X : 0f;
        GameInfoViewPresenter.Instance?.ViewComponent?.PassAni(playerX < x);
        timer += OvertakeBonusSeconds;
        miss += 1;
        GameInfoViewPresenter.Instance?.UpdateMiss(targetMiss - miss);
        if (miss >= targetMiss && isMiss && !over)
        {
            Win();
        }
    }

    /// <summary>After a card was picked up: may pass a Prop mission.</summary>
    public void CheckPass()
    {
        if (yellow >= targetYellow && green >= targetGreen && blue >= targetBlue && isProp && !over)
        {
            Win();
        }
    }
}
