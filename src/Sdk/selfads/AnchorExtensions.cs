/*
 * Pins a UI rectangle inside its parent from a named preset: SetAnchor writes the offset, then
 * looks up the two anchor corners in Anchors and copies them over. The corners are fractions of
 * the parent's size, so equal corners pin to a point and unequal ones stretch along the axis that
 * differs. Size and pivot are not set here.
 */
using System.Numerics;
using Laneweave.Platform.UI;

namespace RiZIR.SelfAds;

public static class AnchorExtensions
{
    /// <summary>Sets the anchored position to the offset, then the anchors of the preset (y up, parent's unit square).</summary>
    public static void SetAnchor(this RectTransform source, AnchorPresets preset, int offsetX = 0, int offsetY = 0)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.anchoredPosition = new Vector2(offsetX, offsetY);
        // A preset without a row in the table gives null and fails this match: the old anchors
        // stay, though the position has already changed.
        if (Anchors(preset) is var (min, max))
        {
            source.anchorMin = min;
            source.anchorMax = max;
        }
    }

    /// <summary>
    /// TopRight gives (1, 1) twice, a single point; HorStretchTop gives (0, 1) to (1, 1), the whole
    /// top edge.
    /// </summary>
    private static (Vector2 Min, Vector2 Max)? Anchors(AnchorPresets preset) => preset switch
    {
        AnchorPresets.TopLeft => (new(0f, 1f), new(0f, 1f)),
        AnchorPresets.TopCenter => (new(0.5f, 1f), new(0.5f, 1f)),
        AnchorPresets.TopRight => (new(1f, 1f), new(1f, 1f)),
        AnchorPresets.MiddleLeft => (new(0f, 0.5f), new(0f, 0.5f)),
        AnchorPresets.MiddleCenter => (new(0.5f, 0.5f), new(0.5f, 0.5f)),
        AnchorPresets.MiddleRight => (new(1f, 0.5f), new(1f, 0.5f)),
        AnchorPresets.BottomLeft => (new(0f, 0f), new(0f, 0f)),
        AnchorPresets.BottomCenter => (new(0.5f, 0f), new(0.5f, 0f)),
        AnchorPresets.BottomRight => (new(1f, 0f), new(1f, 0f)),
        AnchorPresets.VertStretchLeft => (new(0f, 0f), new(0f, 1f)),
        AnchorPresets.VertStretchRight => (new(1f, 0f), new(1f, 1f)),
        AnchorPresets.VertStretchCenter => (new(0.5f, 0f), new(0.5f, 1f)),
        AnchorPresets.HorStretchTop => (new(0f, 1f), new(1f, 1f)),
        AnchorPresets.HorStretchMiddle => (new(0f, 0.5f), new(1f, 0.5f)),
        AnchorPresets.HorStretchBottom => (new(0f, 0f), new(1f, 0f)),
        AnchorPresets.StretchAll => (new(0f, 0f), new(1f, 1f)),
        _ => null,
    };
}
