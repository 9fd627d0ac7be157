using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// On the results summary, the bound Run plot key (by default P or the gamepad's Y) opens the run plot and, while it is the topmost
/// dialog, closes it again. The plot is a dialog: Esc, Enter, A or B close it through its own answers
/// (<see cref="ModalLayer"/>).
/// </summary>
public sealed class RunPlotKeys : Behaviour
{
    protected override void Update()
    {
        if (RunPlotViewPresenter.Instance?.ViewComponent is { IsShown: true, ViewObject: { } panel } view)
        {
            // Scripts under a dialog read no keys: the plot's own toggle reads the devices' state.
            var input = World.Current.Input;
            if (ModalLayer.Reaches(panel) && SetKeys.MenuDown(SetMenuAction.Plot, input) && view.GetButton(RunPlotView.btnBack) is { } back)
            {
                back.onClick.Invoke();
            }

            return;
        }

        if (SetKeys.MenuDown(SetMenuAction.Plot))
        {
            RunPlotViewPresenter.Open();
        }
    }
}
