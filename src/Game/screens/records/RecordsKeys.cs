using Laneweave.Platform;
using Laneweave.Platform.Input;

/// <summary>
/// The arrows, the d-pad and the mouse wheel turn the records screen's pages of maps. The screen is
/// a dialog: Esc, Enter, A or B close it through its own answers (<see cref="Laneweave.Platform.UI.ModalLayer"/>).
/// </summary>
public sealed class RecordsKeys : Behaviour
{
    protected override void Update()
    {
        if (GetComponent<RecordsView>() is not { IsShown: true, ViewObject: { } panel } view || !Laneweave.Platform.UI.ModalLayer.Reaches(panel))
        {
            return;
        }

        var name = Read(World.Current.Input);
        if (name is not null && view.GetButton(name) is { } button && button.gameObject.activeInHierarchy && button.IsInteractable())
        {
            button.onClick.Invoke();
        }
    }

    // The screen's own keys: the input as the devices give it, since scripts under a dialog read none.
    private static string? Read(InputState input)
    {
        var wheel = input.MouseScrollDelta.Y;
        if (input.GetKeyDown(KeyCode.LeftArrow) || input.GetKeyDown(KeyCode.UpArrow) || input.GetGamepadButtonDown(GamepadButton.DPadLeft) || input.GetGamepadButtonDown(GamepadButton.DPadUp) || wheel > 0f)
        {
            return RecordsView.btnPrev;
        }

        return input.GetKeyDown(KeyCode.RightArrow) || input.GetKeyDown(KeyCode.DownArrow) || input.GetGamepadButtonDown(GamepadButton.DPadRight) || input.GetGamepadButtonDown(GamepadButton.DPadDown) || wheel < 0f
            ? RecordsView.btnNext
            : null;
    }
}
