using Laneweave.Platform;
using Laneweave.Platform.Physics;

/// <summary>A time-bonus zone: the clock gains while something is inside; gone once far behind the player.</summary>
public sealed class AddTime : Behaviour
{
    /// <summary>How far behind the player, in metres, the zone disappears.</summary>
    public const float BehindLimit = 50f;

    protected override void Update()
    {
        if (GameMgr.Instance?.lineCarControl is { } car && transform.position.Z < car.transform.position.Z - BehindLimit)
        {
            gameObject.SetActive(false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameMgr.Instance is { } run)
        {
            run.addTime = true;
        }

        GameInfoViewPresenter.Instance?.SetImgColorBgColor(Color.green);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (GameMgr.Instance is { } run)
        {
            run.addTime = false;
        }

        GameInfoViewPresenter.Instance?.SetImgColorBgColor(Color.white);
    }
}
