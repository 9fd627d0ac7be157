using Laneweave.Platform.UI;

/// <summary>The toast: one line of text on a small panel that pops in and shrinks away.</summary>
public sealed class TipView : ViewScript
{
    public const string txtMessage = "txtMessage";

    /// <summary>The toast's panel, the rectangle the animation scales.</summary>
    public RectTransform? ui;

    public void SetMessage(string message)
    {
        if (Txt(txtMessage) is { } text)
        {
            text.text = message;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        ui = ViewObject?.GetComponent<RectTransform>();
        gameObject.AddComponent<TipViewPresenter>();
    }
}
