/*
 * Builds a dropdown from one rounded box that carries the component, with a caption and an arrow
 * as its children.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

internal static class DropdownBuilder
{
    /// <summary>A dropdown with a caption and a small arrow, holding <paramref name="options"/>.</summary>
    public static Dropdown Build(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, params string[] options)
    {
        var face = Ui.Box(parent, name, anchor, position, size, Palette.Neutral, UiSprites.Rounded(size.X, size.Y, 12f));
        var dropdown = face.gameObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = face;
        // The width leaves 16 at the left and 40 at the right for the arrow: a 200 wide box gets a
        // 144 wide caption.
        var caption = Ui.Label(face.transform, "Caption", "", 20, Ui.BottomLeft, new Vector2(16f, 0f), new Vector2(size.X - 56f, size.Y), TextAnchor.MiddleLeft, Color.white);
        dropdown.captionText = caption;
        var arrow = Ui.Box(face.transform, "Arrow", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(16f, 16f), Palette.Muted, UiSprites.Arrow(16f));
        arrow.raycastTarget = false;
        // Ui.Box set the pivot to the right edge; the quarter turn below, which points the arrow
        // down, needs it in the middle.
        arrow.rectTransform!.pivot = Ui.Centre;
        arrow.transform.localRotation = Rotation.Euler(0f, 0f, -90f);
        dropdown.AddOptions([.. options]);
        return dropdown;
    }
}
