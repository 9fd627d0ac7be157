using Laneweave.Platform;

/// <summary>Shows the level object of the player's current level and hides the others.</summary>
public sealed class LevelLoader : Behaviour
{
    public GameObject[] Levels = [];

    protected override void Start()
    {
        foreach (var level in Levels)
        {
            level.SetActive(false);
        }

        var index = (PlayerManager.Instance?.player.curLevel ?? 1) - 1;
        if ((uint)index < (uint)Levels.Length)
        {
            Levels[index].SetActive(true);
        }
    }
}
