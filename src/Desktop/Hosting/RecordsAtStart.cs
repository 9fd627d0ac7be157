using Laneweave.Platform;

namespace Laneweave.Desktop.Hosting;

/// <summary>Opens the records screen once the menu's screens have started, then goes away.</summary>
public sealed class RecordsAtStart : Behaviour
{
    public static void Attach() => new GameObject("RecordsAtStart").AddComponent<RecordsAtStart>();

    protected override void Start()
    {
        RecordsViewPresenter.Open();
        Destroy(gameObject);
    }
}
