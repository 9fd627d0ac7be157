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

    public override bool HandButton(GameObject btn)
    {
        if (base.HandButton(btn))
        {
            return true;
        }

        switch (btn.name)
        {
            case btnSound:
                Send(ViewEvent.Sound);
                break;
            case btnMirrors:
                Send(ViewEvent.Mirrors);
                break;
            case btnClose:
                HidePanel();
                break;
            case btnPrivate:
                SDKMgr.ShowPrivacy();
                break;
        }

        return true;
    }

    public void SetText(string key, string value)
    {
        if (Txt(key) is { } text)
        {
            text.text = value;
        }
    }

    public void ShowValues(int camera, int control)
    {
        if (dropCamera is not null)
        {
            dropCamera.value = camera;
        }

        if (dropControl is not null)
        {
            dropControl.value = control;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Wire(dropCamera, ViewEvent.CameraChange);
        Wire(dropControl, ViewEvent.ControlChange);
        gameObject.AddComponent<SetViewPresenter>();
    }

    private void Wire(Dropdown? dropdown, ViewEvent ve)
    {
        if (dropdown is null)
        {
            Log.Error($"SetView: no dropdown for {ve}");
            return;
        }

        dropdown.onValueChanged = new UIEvent<int>();
        dropdown.onValueChanged.AddListener(index => Send(ve, index));
    }
}
