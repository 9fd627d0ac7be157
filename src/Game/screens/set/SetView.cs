/*
 * Turns clicks and dropdown changes in the settings window into events for SetViewPresenter.
 * HandButton lets the base class and the Sends table try first, then handles closing and the
 * privacy dialog itself. Awake wires the dropdowns and adds the presenter, so SetLayout has to
 * assign both dropdown fields before it runs.
 */
using Laneweave.Platform;
using Laneweave.Platform.UI;
using RiZIR;

/// <summary>The settings window of the menu scene: sound, mirrors, camera, control type and the privacy dialog.</summary>
public sealed class SetView : ViewScript
{
    public const string btnSound = "btnSound";
    public const string btnMirrors = "btnMirrors";
    public const string btnClose = "btnClose";
    public const string btnPrivate = "btnPrivate";
    public const string txtSound = "txtSound";
    public const string txtMirrors = "txtMirrors";
    public const string imgSet = "imgSet";
    public const string off = "off";
    public const string on = "on";

    public Dropdown? dropCamera;
    public Dropdown? dropControl;

    private static readonly (string Button, ViewEvent Event)[] Sends =
    [
        (btnSound, ViewEvent.Sound),
        (btnMirrors, ViewEvent.Mirrors),
    ];

    public override bool HandButton(GameObject btn)
    {
        if (base.HandButton(btn) || SendListed(btn, Sends))
        {
            return true;
        }

        switch (btn.name)
        {
            case btnClose:
                HidePanel();
                break;
            case btnPrivate:
                SDKMgr.ShowPrivacy();
                break;
        }

        // A name that matches no case is also reported as handled.
        return true;
    }

    /// <summary>
    /// Both numbers are positions in PauseLayout's option lists: ShowValues(2, 1) selects "View 3"
    /// and "Buttons".
    /// </summary>
    public void ShowValues(int camera, int control)
    {
        Choose(dropCamera, camera);
        Choose(dropControl, control);
    }

    protected override void Awake()
    {
        base.Awake();
        SendOnChange(dropCamera, ViewEvent.CameraChange);
        SendOnChange(dropControl, ViewEvent.ControlChange);
        gameObject.AddComponent<SetViewPresenter>();
    }
}
