using System.Globalization;
using Laneweave.Platform;
using Laneweave.Platform.UI;
using RiZIR;

/// <summary>
/// The pause screen: resume, restart after a confirmation, quit after an interstitial, a settings
/// sub-panel (sound, mirrors, camera, control type), the run's figures so far, and links.
/// </summary>
public sealed class PauseView : ViewScript
{
    public const string btnResume = "btnResume";
    public const string btnShowRestart = "btnShowRestart";
    public const string btnYesRestart = "btnYesRestart";
    public const string btnNoRestart = "btnNoRestart";
    public const string btnShowQuit = "btnShowQuit";
    public const string btnYesQuit = "btnYesQuit";
    public const string btnNoQuit = "btnNoQuit";
    public const string btnShowSet = "btnShowSet";
    public const string btnCloseSet = "btnCloseSet";
    public const string btnSound = "btnSound";
    public const string btnMirrors = "btnMirrors";
    public const string btnRank = "btnRank";
    public const string btnLevel = "btnLevel";
    public const string btnGame1 = "btnGame1";
    public const string btnGame2 = "btnGame2";
    public const string imgRestart = "imgRestart";
    public const string imgQuit = "imgQuit";
    public const string imgSet = "imgSet";
    public const string txtSound = "txtSound";
    public const string txtMirrors = "txtMirrors";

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
            case btnResume:
                Send(ViewEvent.Resume);
                break;
            case btnShowRestart:
                SetImageState(imgRestart, true);
                break;
            case btnYesRestart:
                Send(ViewEvent.LoadScene, false);
                break;
            case btnNoRestart:
                SetImageState(imgRestart, false);
                break;
            case btnShowQuit:
                SDKMgr.Instance.ShowInterstitial(null, () => Send(ViewEvent.LoadScene, true), true, 1f);
                break;
            case btnYesQuit:
                Send(ViewEvent.LoadScene, true);
                break;
            case btnNoQuit:
                SetImageState(imgQuit, false);
                break;
            case btnShowSet:
                SetImageState(imgSet, true);
                break;
            case btnCloseSet:
                SetImageState(imgSet, false);
                break;
            case btnSound:
                Send(ViewEvent.Sound);
                break;
            case btnMirrors:
                Send(ViewEvent.Mirrors);
                break;
            case btnRank:
                Send(ViewEvent.Rank);
                break;
            case btnLevel:
                Send(ViewEvent.Level);
                break;
            case btnGame1:
                Send(ViewEvent.Game1);
                break;
            case btnGame2:
                Send(ViewEvent.Game2);
                break;
        }

        return true;
    }

    /// <summary>The confirmation for quitting; no control of this build opens it.</summary>
    public void ShowQuit() => SetImageState(imgQuit, true);

    public void UpdatePauseInfo(int score, float dis, int miss, float high)
    {
        SetText("txtScore", score.ToString(CultureInfo.InvariantCulture));
        // The run measures metres; the screen says kilometres.
        SetText("txtDistance", (dis / 1000f).ToString("0.0", CultureInfo.InvariantCulture) + "KM");
        SetText("txtMiss", miss.ToString(CultureInfo.InvariantCulture));
        SetText("txtHightSpeed", high.ToString("0.0", CultureInfo.InvariantCulture) + "SEC");
    }

    public void SetSoundText(bool muted) => SetText(txtSound, muted ? "Off" : "On");

    public void SetMirrorsText(bool used) => SetText(txtMirrors, used ? "On" : "Off");

    /// <summary>Shows the camera and control settings; a changed camera raises the dropdown's event.</summary>
    public void ShowSettings(int camera, int control)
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
        ScreenFit.Apply(GetComponentInParent<CanvasScaler>());
        Wire(dropCamera, ViewEvent.CameraChange);
        Wire(dropControl, ViewEvent.ControlChange);
        gameObject.AddComponent<PauseViewPresenter>();
    }

    private void Wire(Dropdown? dropdown, ViewEvent ve)
    {
        if (dropdown is null)
        {
            Log.Error($"PauseView: no dropdown for {ve}");
            return;
        }

        dropdown.onValueChanged = new UIEvent<int>();
        dropdown.onValueChanged.AddListener(index => Send(ve, index));
    }

    private void SetText(string key, string value)
    {
        if (Txt(key) is { } text)
        {
            text.text = value;
        }
    }
}
