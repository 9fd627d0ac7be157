using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>The small "REPLAY" tag at the top of the driving HUD while a recorded run plays, with its speed or pause.</summary>
public static class ReplayTag
{
    public const string Name = "ReplayTag";
    public const string Text = "REPLAY";

    private static readonly Vector2 Size = new(230f, 40f);

    /// <summary>Puts the tag over the driving screens of the scene just built.</summary>
    public static void Attach(ReplayPlayer player)
    {
        if (EngineObject.FindObjectOfType<DrivingCanvas>() is not { } canvas)
        {
            return;
        }

        var tag = Ui.Box(canvas.transform, Name, Ui.TopLeft, new Vector2(HudLayout.Margin, -204f), Size, new Color(0.85f, 0.1f, 0.12f, 0.9f), UiSprites.Rounded(Size.X, Size.Y, 20f));
        tag.raycastTarget = false;
        Ui.Label(tag.transform, "txtReplay", Text, 22, Ui.Centre, Vector2.Zero, Size, TextAnchor.MiddleCenter, Color.white).raycastTarget = false;
        Refresh(player);
    }

    /// <summary>Writes the player's state on the tag: "REPLAY", "REPLAY  x2" or "REPLAY  PAUSED".</summary>
    public static void Refresh(ReplayPlayer player)
    {
        if (GameObject.Find("txtReplay")?.GetComponent<Text>() is { } label)
        {
            label.text = player.Paused ? Text + "  PAUSED" : player.Speed > 1 ? Text + "  x2" : Text;
        }
    }
}
