using Laneweave.Platform;

namespace Laneweave.Desktop.Hosting;

/// <summary>Opens the records screen (or <see cref="open"/>) once the menu's screens have started, then goes away.</summary>
public sealed class RecordsAtStart : Behaviour
{
    [NotCloned]
    private Action open = RecordsViewPresenter.Open;

    public static void Attach(Action? open = null)
    {
        var start = new GameObject("RecordsAtStart").AddComponent<RecordsAtStart>();
        start.open = open ?? RecordsViewPresenter.Open;
    }

    protected override void Start()
    {
        open();
        Destroy(gameObject);
    }
}
