using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>The small "REPLAY" tag at the top of the driving HUD while a recorded run plays, with its speed or pause.</summary>
public static class ReplayTag
{
    public const string Name = "ReplayTag";
    public const string Text = "REPLAY";

    private static readonly Vector2 Size = new(220f, 34f);

    /// <summary>Puts the tag over the driving screens of the scene just built.</summary>
    public static void Attach(ReplayPlayer player)
    {
        if (EngineObject.FindObjectOfType<DrivingCanvas>() is not { } canvas)
        {
            return;
        }

        var tag = Ui.Box(canvas.transform, Name, Place.TopLeft(at: new(HudLayout.Margin, -204f), size: Size), new Color(0.05f, 0.06f, 0.09f, 0.8f), UiSprites.Rounded(Size.X, Size.Y, 17f));
        tag.raycastTarget = false;
        Ui.Box(tag.transform, "RecDot", Place.BottomLeft(at: new(14f, (Size.Y - 12f) / 2f), size: new(12f, 12f)), new Color(0.95f, 0.15f, 0.15f), UiSprites.Disc(12f)).raycastTarget = false;
        Ui.Label(tag.transform, "txtReplay", Text, 17, Place.BottomLeft(at: new(34f, 0f), size: new(Size.X - 40f, Size.Y)), TextAnchor.MiddleLeft, Color.white).raycastTarget = false;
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
