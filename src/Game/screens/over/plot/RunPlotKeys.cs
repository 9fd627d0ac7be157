using Laneweave.Platform;
using Laneweave.Platform.Input;

/// <summary>
/// On the results summary: P or the gamepad's Y opens the run plot; while it is up, Esc, Enter, P, A,
/// B or Y close it.
/// </summary>
public sealed class RunPlotKeys : Behaviour
{
    protected override void Update()
    {
        var toggle = Input.GetKeyDown(KeyCode.P) || Input.GetGamepadButtonDown(GamepadButton.North);
        if (RunPlotViewPresenter.Instance?.ViewComponent is { IsShown: true } view)
        {
            var close = toggle || Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.Return)
                || Input.GetGamepadButtonDown(GamepadButton.East) || Input.GetGamepadButtonDown(GamepadButton.South) || Input.GetGamepadButtonDown(GamepadButton.Start);
            if (close && view.GetButton(RunPlotView.btnBack) is { } back)
            {
                back.onClick.Invoke();
            }

            return;
        }

        if (toggle && !RunPlotView.OwnsKeys && !RecordsView.OwnsKeys && !LevelsView.OwnsKeys)
        {
            RunPlotViewPresenter.Open();
        }
    }
}
