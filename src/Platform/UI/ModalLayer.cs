namespace Laneweave.Platform.UI;

/// <summary>
/// Marks a dialog: while it is shown, the topmost one owns the input. The pointer reaches only it
/// and what draws above it; scripts read no keys, buttons, sticks or wheel (see
/// <see cref="Input.Input"/>); Esc, gamepad B or Start press the first usable button of
/// <see cref="back"/> and Enter or gamepad A the first usable one of <see cref="confirm"/>. A dialog
/// with no usable button for a key ignores that key; it never reaches what lies below.
/// </summary>
public sealed class ModalLayer : Behaviour
{
    /// <summary>What Esc means here, in order of preference (the first shown and interactable one is pressed).</summary>
    public List<Button> back = [];

    /// <summary>What Enter means here, in order of preference.</summary>
    public List<Button> confirm = [];

    /// <summary>Where the keyboard focus lands when it comes to the dialog; null takes its Enter answer.</summary>
    public Selectable? firstFocus;

    /// <summary>Adds a dialog marker to <paramref name="go"/> with its Esc and Enter answers.</summary>
    public static ModalLayer Mark(GameObject go, Button?[] back, Button?[] confirm)
    {
        var layer = go.GetComponent<ModalLayer>() ?? go.AddComponent<ModalLayer>();
        layer.back = [.. back.OfType<Button>()];
        layer.confirm = [.. confirm.OfType<Button>()];
        return layer;
    }

    /// <summary>
    /// True while no dialog owns the input or <paramref name="go"/> lies inside the topmost one: a
    /// dialog's own script may then read further keys (paging, say) from the world's input state.
    /// </summary>
    public static bool Reaches(GameObject go) =>
        go.world.UI.TopmostDialog is not { } top || go.transform.IsChildOf(top.transform);

    /// <summary>Presses the first usable button of <paramref name="buttons"/>; false when none is.</summary>
    internal static bool PressFirst(List<Button> buttons)
    {
        foreach (var button in buttons)
        {
            if (button is { isDestroyed: false } && button.gameObject.activeInHierarchy && button.IsInteractable())
            {
                button.onClick.Invoke();
                return true;
            }
        }

        return false;
    }
}
