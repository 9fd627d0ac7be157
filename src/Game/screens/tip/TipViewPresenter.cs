/// <summary>Shows short messages in the toast; the garage and the free-coins reward use it.</summary>
public sealed class TipViewPresenter : ViewPresenterScript<TipViewPresenter, TipView>
{
    /// <summary>
    /// Shows <paramref name="message"/>. A toast already animating keeps its animation and ends at
    /// its own time; only its text changes.
    /// </summary>
    public void UpdateTipMessage(string message)
    {
        if (ViewComponent is not { } view)
        {
            return;
        }

        view.HidePanel();
        if (view.ui is { } rect)
        {
            UIAnimation.Instance?.TipViewAni(rect);
        }

        view.SetMessage(message);
        view.ShowPanel();
    }
}
