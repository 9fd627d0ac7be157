namespace Laneweave.Platform.UI;

/// <summary>What the menus and dialogs answer to: the four directions, confirm and back.</summary>
public enum NavigationAction
{
    Left,
    Right,
    Up,
    Down,
    Confirm,
    Back,
}
