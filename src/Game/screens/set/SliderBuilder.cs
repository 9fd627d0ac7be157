/*
 * Assembles a slider from a transparent box that carries the Slider component and four children:
 * focus frame, track, fill and handle. Build then gives the component its references to the fill,
 * the handle and the frame, and leaves the frame hidden.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Builds a slider: a rounded track that fills up to a round handle, framed in the focus ring's white while focused.</summary>
internal static class SliderBuilder
{
    private const float TrackHeight = 10f;
    private const float HandleSize = 28f;

    public static Slider Build(Transform parent, string name, Place place)
    {
        var size = place.Size;
        // The whole row takes the pointer, not only the thin track.
        var area = Ui.Box(parent, name, place, new Color(1f, 1f, 1f, 0f));
        var slider = area.gameObject.AddComponent<Slider>();
        // The negative inset pushes the frame outside the row by the gap on each side, so the
        // sprite is made two gaps wider and higher to match.
        var focus = Ui.Fill(area.transform, "Focus", FocusRing.Bright, inset: -FocusRing.Gap, UiSprites.Frame(size.X + (2f * FocusRing.Gap), size.Y + (2f * FocusRing.Gap), FocusRing.Radius, FocusRing.Rim));
        var track = Ui.Box(area.transform, "Track", Place.MiddleLeft(at: Vector2.Zero, size: new(size.X, TrackHeight)), Palette.Neutral, UiSprites.Rounded(size.X, TrackHeight, TrackHeight / 2f));
        track.raycastTarget = false;
        track.rectTransform!.pivot = new Vector2(0f, 0.5f);
        var fill = Ui.Box(area.transform, "Fill", Place.MiddleLeft(at: Vector2.Zero, size: new(size.X, TrackHeight)), Palette.Cyan, UiSprites.Rounded(size.X, TrackHeight, TrackHeight / 2f));
        fill.raycastTarget = false;
        fill.rectTransform!.pivot = new Vector2(0f, 0.5f);
        // The fill keeps the track's full width and reveals a share of it from one side, so its
        // rounded end is not squeezed at low values.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        var handle = Ui.Box(area.transform, "Handle", Place.MiddleLeft(at: Vector2.Zero, size: new(HandleSize, HandleSize)), Color.white, UiSprites.Disc(HandleSize));
        handle.raycastTarget = false;
        // With a centred pivot the 28-unit handle reaches 14 to either side of the point it is
        // placed on.
        handle.rectTransform!.pivot = Ui.Centre;
        slider.targetGraphic = handle;
        slider.fillImage = fill;
        slider.handleRect = handle.rectTransform;
        slider.focusMark = focus.gameObject;
        focus.gameObject.SetActive(false);
        return slider;
    }
}
