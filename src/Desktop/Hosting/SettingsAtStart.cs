using Laneweave.Platform;

namespace Laneweave.Desktop.Hosting;

/// <summary>Opens the settings window once the menu's screens have started, then goes away.</summary>
public sealed class SettingsAtStart : Behaviour
{
    public static void Attach() => new GameObject("SettingsAtStart").AddComponent<SettingsAtStart>();

    protected override void Start()
    {
        SetViewPresenter.Instance?.ShowSeting();
        Destroy(gameObject);
    }
}
