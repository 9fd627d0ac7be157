namespace Laneweave.Platform.UI;

/// <summary>A step of the keyboard focus: through the reading order (Tab, Shift+Tab) or towards a side.</summary>
public enum FocusMove
{
    Next,
    Previous,
    Up,
    Down,
    Left,
    Right,
}
