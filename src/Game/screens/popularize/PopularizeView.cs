/*
 * Shows one randomly drawn advert and reports a press on its play button. PopularizeLayout fills
 * the lists and images, ShowPanel draws an index and displays that entry, and HandButton sends the
 * same index with Game3, so the page opened belongs to the advert on screen.
 */
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>The promotion panel: one sibling-game advert drawn at random from three parallel lists.</summary>
public sealed class PopularizeView : ViewScript
{
    public const string txtTgName = "txtTgName";
    public const string btnClose = "btnClose";
    public const string btnGame3 = "btnGame3";

    public Image? TGIcon;
    public Image? TGXc;
    public List<Sprite> icons = [];
    public List<Sprite> xcs = [];
    public List<string> tgNane = [];

    /// <summary>The advert now shown.</summary>
    public int index;

    public override void ShowPanel()
    {
        base.ShowPanel();
        // With no adverts the panel still opens, but the images, the name and index stay as they
        // were.
        if (icons.Count == 0)
        {
            return;
        }

        index = Laneweave.Platform.Random.Range(0, icons.Count);
        if (TGIcon is not null)
        {
            TGIcon.sprite = icons[index];
        }

        // The draw is bounded by icons alone, so the other lists are checked before use; a shorter
        // one leaves the earlier content.
        if (TGXc is not null && index < xcs.Count)
        {
            TGXc.sprite = xcs[index];
        }

        if (Txt(txtTgName) is { } name && index < tgNane.Count)
        {
            name.text = tgNane[index];
        }
    }

    // Every click is the panel's own: close, or the advert's store page.
    public override bool HandButton(GameObject btn)
    {
        switch (btn.name)
        {
            case btnClose:
                HidePanel();
                break;
            case btnGame3:
                Send(ViewEvent.Game3, index);
                break;
        }

        // Reached for unmatched names too, so they also click and count as handled.
        SoundManager.Instance?.PlayAudio(MenuView.click);
        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        gameObject.AddComponent<PopularizeViewPresenter>();
    }
}
