using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// The rear-view mirror at the top centre: the picture ("rawMirror") with its frame as a child, so
/// the frame comes and goes with the picture. Hidden until the vehicle's mirror shows it.
/// </summary>
internal static class MirrorLayout
{
    public static readonly Vector2 Size = new(360f, 116f);

    public static RawImage Build(Transform canvas)
    {
        var go = new GameObject(MirrorView.RawMirrorName, typeof(RectTransform), typeof(RawImage));
        go.transform.SetParent(canvas, false);
        Ui.Place((RectTransform)go.transform, Place.TopCentre(at: new(0f, -20f), size: Size));
        var raw = go.GetComponent<RawImage>()!;
        raw.raycastTarget = false;
        // A mirror shows the scene behind the other way round.
        raw.uvRect = new Rect(1f, 0f, -1f, 1f);

        var frame = new GameObject("MirrorFrame", typeof(RectTransform), typeof(Image));
        frame.transform.SetParent(go.transform, false);
        var rect = (RectTransform)frame.transform;
        rect.Stretch();
        rect.offsetMin = new Vector2(-7f, -7f);
        rect.offsetMax = new Vector2(7f, 7f);
        var image = frame.GetComponent<Image>()!;
        image.sprite = UiSprites.Frame(Size.X + 14f, Size.Y + 14f, 18f, 9f);
        image.color = new Color(0.06f, 0.07f, 0.1f, 0.95f);
        image.raycastTarget = false;
        go.SetActive(false);
        return raw;
    }
}
