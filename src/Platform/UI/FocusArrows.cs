namespace Laneweave.Platform.UI;

/// <summary>Which arrow keys (and d-pad directions) a screen keeps for itself rather than for moving the focus.</summary>
public enum FocusArrows
{
    /// <summary>Every arrow moves the focus.</summary>
    Move,

    /// <summary>Left and Right belong to the screen (browsing); Up and Down move the focus.</summary>
    KeepLeftRight,

    /// <summary>Every arrow belongs to the screen; only Tab moves the focus.</summary>
    Keep,
}
