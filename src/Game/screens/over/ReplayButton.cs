using Laneweave.Platform;
using Laneweave.Platform.Input;

/// <summary>The REPLAY button at the top left of the results summary, and R to press it: the run just driven plays again.</summary>
public static class ReplayButton
{
    public const string btnReplay = "btnReplay";

    public static void Add(Transform summary)
    {
        var button = Ui.Button(summary, btnReplay, Place.TopLeft(at: new(18f, -18f), size: new(120f, 40f)), Palette.Action, "REPLAY", labelSize: 18, UiSprites.Rounded(120f, 40f, 12f));
        button.onClick.AddListener(Press);
        summary.gameObject.AddComponent<ReplayKey>();
    }

    public static void Press()
    {
        if (GameMgr.Instance is { } run && !run.Replays.PlayLast(out var problem))
        {
            Log.Warning("Replay: " + problem);
            TipViewPresenter.Instance?.UpdateTipMessage(problem);
        }
    }

    /// <summary>R on the results summary, while no dialog is over it.</summary>
    private sealed class ReplayKey : Behaviour
    {
        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.R))
            {
                Press();
            }
        }
    }
}
