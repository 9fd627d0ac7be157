/*
 * Assembles a dropdown from the shared Ui pieces: a rounded box as its face, a caption label
 * inside it and an arrow at the right.
 */
using Laneweave.Platform;
using Laneweave.Platform.UI;

internal static class DropdownBuilder
{
    /// <summary>A dropdown with a caption and a small arrow, holding <paramref name="options"/>.</summary>
    public static Dropdown Build(Transform parent, string name, Place place, params string[] options)
    {
        var size = place.Size;
        var face = Ui.Box(parent, name, place, Palette.Neutral, UiSprites.Rounded(size.X, size.Y, 12f));
        var dropdown = face.gameObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = face;
        // On a 200-wide face the caption spans 16 to 160, leaving 40 for the arrow.
        var caption = Ui.Label(face.transform, "Caption", "", fontSize: 20, Place.BottomLeft(at: new(16f, 0f), size: new(size.X - 56f, size.Y)), TextAnchor.MiddleLeft, Color.white);
        dropdown.captionText = caption;
        var arrow = Ui.Box(face.transform, "Arrow", Place.MiddleRight(at: new(-16f, 0f), size: new(16f, 16f)), Palette.Muted, UiSprites.Arrow(16f));
        arrow.raycastTarget = false;
        // Turned about the middle-right pivot that Box set, the arrow would swing away from its
        // spot.
        arrow.rectTransform!.pivot = Ui.Centre;
        arrow.transform.localRotation = Rotation.Euler(0f, 0f, -90f);
        dropdown.AddOptions([.. options]);
        return dropdown;
    }
}
