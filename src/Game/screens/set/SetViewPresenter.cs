/// <summary>Edits the stored settings outside a run; the next run reads them.</summary>
public sealed class SetViewPresenter : ViewPresenterScript<SetViewPresenter, SetView>
{
    /// <summary>
    /// Filled in Awake; while it is null, ShowSeting and Execute return without doing anything.
    /// </summary>
    public SetView? setView;

    /// <summary>
    /// Rereads the settings on each opening, so changes made on the pause screen show up here.
    /// Without a SetManager the window shows sound "On", mirrors "Off" and the first entry of both
    /// dropdowns.
    /// </summary>
    public void ShowSeting()
    {
        if (setView is not { } view)
        {
            return;
        }

        view.ShowPanel();
        view.SetImageState(SetView.imgSet, true);
        var settings = SetManager.Instance;
        // The stored flag means muted, so the text is its opposite: true shows "Off".
        view.WriteText(SetView.txtSound, settings?.SoundMute == true ? "Off" : "On");
        view.WriteText(SetView.txtMirrors, settings?.UseMirrors == true ? "On" : "Off");
        view.ShowValues(settings?.CameraType ?? 0, settings?.ControlType ?? 0);
    }

    public override void Execute(ViewEvent ve, object? o)
    {
        // Both are required, so with no view nothing is stored either.
        if (SetManager.Instance is not { } settings || setView is not { } view)
        {
            return;
        }

        switch (ve)
        {
            case ViewEvent.Sound:
                settings.SoundMute = !settings.SoundMute;
                view.WriteText(SetView.txtSound, settings.SoundMute ? SetView.off : SetView.on);
                if (SoundManager.Instance is { } sound)
                {
                    // The manager's own flag decides whether PlayBGM plays or stops the music.
                    sound.mute = settings.SoundMute;
                    sound.PlayBGM();
                }

                break;
            case ViewEvent.Mirrors:
                settings.UseMirrors = !settings.UseMirrors;
                view.WriteText(SetView.txtMirrors, settings.UseMirrors ? SetView.on : SetView.off);
                break;
            // Camera and control are stored without touching a vehicle or camera, unlike in
            // PauseViewPresenter. A value that is not an int matches no case and is dropped.
            case ViewEvent.CameraChange when o is int camera:
                settings.CameraType = camera;
                break;
            case ViewEvent.ControlChange when o is int control:
                settings.ControlType = control;
                break;
        }
    }

    // The menu scene has no pause screen; it still falls silent while the window is away.
    protected override void OnApplicationPause(bool paused) => SetManager.Instance?.SetApplicationAway(paused);

    protected override void Awake()
    {
        base.Awake();
        setView = ViewComponent;
    }
}
