using Laneweave.Platform;
using Laneweave.Platform.Input;

/// <summary>
/// Keyboard, gamepad and mouse wheel on the records screen: Esc, Enter, A or B close it; the arrows,
/// the d-pad and the wheel turn the pages of maps.
/// </summary>
public sealed class RecordsKeys : Behaviour
{
    protected override void Update()
    {
        if (GetComponent<RecordsView>() is not { IsShown: true } view)
        {
            return;
        }

        var name = Read();
        if (name is not null && view.GetButton(name) is { } button && button.gameObject.activeInHierarchy && button.IsInteractable())
        {
            button.onClick.Invoke();
        }
    }

    private static string? Read()
    {
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.Return) || Input.GetGamepadButtonDown(GamepadButton.East) || Input.GetGamepadButtonDown(GamepadButton.South) || Input.GetGamepadButtonDown(GamepadButton.Start))
        {
            return RecordsView.btnBack;
        }

        var wheel = Input.mouseScrollDelta.Y;
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.UpArrow) || Input.GetGamepadButtonDown(GamepadButton.DPadLeft) || Input.GetGamepadButtonDown(GamepadButton.DPadUp) || wheel > 0f)
        {
            return RecordsView.btnPrev;
        }

        return Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.DownArrow) || Input.GetGamepadButtonDown(GamepadButton.DPadRight) || Input.GetGamepadButtonDown(GamepadButton.DPadDown) || wheel < 0f
            ? RecordsView.btnNext
            : null;
    }
}
