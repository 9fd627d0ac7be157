using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// Shows only the reel pictures whose middle is inside the wheel's window; the card's sides cover
/// the part of an edge picture that runs past it.
/// </summary>
public sealed class ReelWindow : Behaviour
{
    /// <summary>Half the window's width, in the reel's units.</summary>
    public const float HalfWidth = 380f;

    public List<Image> pictures = [];

    protected override void LateUpdate()
    {
        foreach (var picture in pictures)
        {
            var inside = Math.Abs(picture.transform.localPosition.X) <= HalfWidth;
            if (picture.gameObject.activeSelf != inside)
            {
                picture.gameObject.SetActive(inside);
            }
        }
    }
}
