/*
 * Counts a card for the run when the player's collider enters it, shows how many of that colour
 * remain, hides the card and has the run check whether the mission is passed.
 */
using Laneweave.Platform;
using Laneweave.Platform.Physics;

/// <summary>A mission card on the road: the player driving through it collects it.</summary>
public sealed class TriggerProp : Behaviour
{
    /// <summary>0 yellow, 1 green, 2 blue.</summary>
    public int type;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tag.Player) || GameMgr.Instance is not { } run)
        {
            return;
        }

        SoundManager.Instance?.PlayAudio(MusicName.coins);
        var hud = GameInfoViewPresenter.Instance;
        // A type outside 0 to 2 adds to no count, yet the card still sounds and is hidden.
        switch (type)
        {
            case 2:
                run.blue++;
                hud?.UpdateBlue(run.targetBlue - run.blue);
                break;
            case 1:
                run.green++;
                hud?.UpdateGreen(run.targetGreen - run.green);
                break;
            case 0:
                run.yellow++;
                hud?.UpdateYellow(run.targetYellow - run.yellow);
                break;
        }

        // Hidden rather than destroyed, so PoolManager.GetObject can hand the card out again.
        PoolManager.Instance.HideObjet(gameObject);
        // Comes after the count has gone up, so the check sees this card.
        run.CheckPass();
    }
}
