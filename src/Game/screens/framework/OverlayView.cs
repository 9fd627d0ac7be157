using Laneweave.Platform;

/// <summary>
/// A screen opened over whatever the scene shows (records, achievements, the run plot): it draws
/// above the other screens when shown, and its close and back buttons send <see cref="ViewEvent.Back"/>.
/// </summary>
public abstract class OverlayView : ViewScript
{
    public const string btnBack = "btnBack";

    /// <summary>The name of the screen's close (X) button.</summary>
    protected abstract string CloseButton { get; }

    public override bool HandButton(GameObject btn)
    {
        if (base.HandButton(btn))
        {
            return true;
        }

        if (btn.name == CloseButton || btn.name == btnBack)
        {
            Send(ViewEvent.Back);
        }
        else
        {
            HandOtherButton(btn.name);
        }

        return true;
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        ViewObject?.transform.parent?.SetAsLastSibling();
    }

    /// <summary>A button other than close and back was pressed.</summary>
    protected virtual void HandOtherButton(string name)
    {
    }
}
