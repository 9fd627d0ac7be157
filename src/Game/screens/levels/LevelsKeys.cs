using Laneweave.Platform;
using Laneweave.Platform.Input;

/// <summary>Keyboard and gamepad on the LEVELS screen: Esc, Enter, A, B or Start close it.</summary>
public sealed class LevelsKeys : Behaviour
{
    protected override void Update()
    {
        if (GetComponent<LevelsView>() is not { IsShown: true } view)
        {
            return;
        }

        var close = Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.Return) || Input.GetGamepadButtonDown(GamepadButton.East)
            || Input.GetGamepadButtonDown(GamepadButton.South) || Input.GetGamepadButtonDown(GamepadButton.Start);
        if (close && view.GetButton(LevelsView.btnBack) is { } back && back.gameObject.activeInHierarchy && back.IsInteractable())
        {
            back.onClick.Invoke();
        }
    }
}
