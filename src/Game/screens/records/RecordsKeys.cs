using Laneweave.Platform;
using Laneweave.Platform.Input;

/// <summary>
/// The browse keys (by default the arrows and the d-pad) and the mouse wheel turn the records screen's pages of maps. The screen is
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
        if (SetKeys.MenuDown(SetMenuAction.Left, input) || SetKeys.MenuDown(SetMenuAction.Up, input) || wheel > 0f)
        {
            return RecordsView.btnPrev;
        }

        return SetKeys.MenuDown(SetMenuAction.Right, input) || SetKeys.MenuDown(SetMenuAction.Down, input) || wheel < 0f
            ? RecordsView.btnNext
            : null;
    }
}
