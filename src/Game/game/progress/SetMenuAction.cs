/// <summary>
/// The menu actions whose keys and gamepad button the player can rebind: the first six are what every
/// dialog and settings control answers to (<see cref="Laneweave.Platform.UI.NavigationAction"/>), the
/// last opens the results' run plot.
/// </summary>
public enum SetMenuAction
{
    Left,
    Right,
    Up,
    Down,
    Confirm,
    Back,
    Plot,
}
