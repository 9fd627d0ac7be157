namespace Laneweave.Platform.UI;

/// <summary>
/// Lets the keyboard and gamepad focus reach the controls under this object when no dialog is up
/// (a dialog's controls are always reachable). Disabled, it keeps them out of the focus, as a
/// driving screen does with its pedals. <see cref="arrows"/> says which arrows the screen keeps;
/// <see cref="first"/> where the focus lands when it comes to the screen, the first usable one.
/// </summary>
public sealed class FocusScope : Behaviour
{
    public FocusArrows arrows { get; set; } = FocusArrows.Move;

    public List<Selectable> first { get; set; } = [];

    /// <summary>Adds (or finds) the scope on <paramref name="go"/> with the arrows the screen keeps and its main controls.</summary>
    public static FocusScope Mark(GameObject go, FocusArrows arrows = FocusArrows.Move, params Selectable?[] first)
    {
        var scope = go.GetComponent<FocusScope>() ?? go.AddComponent<FocusScope>();
        scope.arrows = arrows;
        scope.first = [.. first.OfType<Selectable>()];
        return scope;
    }
}
