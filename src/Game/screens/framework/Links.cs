/// <summary>The links several screens offer: rating, sharing, the leaderboard, the achievements and the sibling games.</summary>
public static class Links
{
    /// <summary>Opens what <paramref name="ve"/> asks for, for a player at <paramref name="level"/>; false when it is not a link.</summary>
    public static bool Open(ViewEvent ve, int level)
    {
        switch (ve)
        {
            case ViewEvent.Rate:
                GameManager.RateGame();
                return true;
            case ViewEvent.Share:
                GameManager.ShareOther();
                return true;
            case ViewEvent.Rank:
                GameManager.ShowLeaderboardsRequested(level, 1);
                return true;
            case ViewEvent.Level or ViewEvent.Achievement:
                GameManager.ShowAchievementsRequested(level);
                return true;
            case ViewEvent.Game1:
                GameManager.OpenDownload(AdsIds.game1);
                return true;
            case ViewEvent.Game2:
                GameManager.OpenDownload(AdsIds.game2);
                return true;
            case ViewEvent.Game3:
                GameManager.OpenDownload(AdsIds.game3);
                return true;
            default:
                return false;
        }
    }
}
