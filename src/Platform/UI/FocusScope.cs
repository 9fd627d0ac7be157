namespace Laneweave.Platform.UI;

/// <summary>
/// Lets the keyboard and gamepad focus reach the controls under this object when no dialog is up
/// (a dialog's controls are always reachable). Disabled, it keeps them out of the focus, as a
/// driving screen does with its pedals. <see cref="arrows"/> says which arrows the screen keeps.
/// </summary>
public sealed class FocusScope : Behaviour
{
    public FocusArrows arrows { get; set; } = FocusArrows.Move;

    /// <summary>Adds (or finds) the scope on <paramref name="go"/> and sets which arrows the screen keeps.</summary>
    public static FocusScope Mark(GameObject go, FocusArrows arrows = FocusArrows.Move)
    {
        var scope = go.GetComponent<FocusScope>() ?? go.AddComponent<FocusScope>();
        scope.arrows = arrows;
        return scope;
    }
}
