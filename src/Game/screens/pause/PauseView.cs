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

    /// <summary>The panel over the dimmed run; it settles into place each time the screen opens.</summary>
    public GameObject? card;

    // Buttons that only tell the presenter they were pressed.
    private static readonly (string Button, ViewEvent Event)[] Sends =
    [
        (btnResume, ViewEvent.Resume),
        (btnSound, ViewEvent.Sound),
        (btnMirrors, ViewEvent.Mirrors),
        (btnRank, ViewEvent.Rank),
        (btnLevel, ViewEvent.Level),
        (btnGame1, ViewEvent.Game1),
        (btnGame2, ViewEvent.Game2),
    ];

    public override bool HandButton(GameObject btn)
    {
        if (base.HandButton(btn) || SendListed(btn, Sends))
        {
            return true;
        }

        switch (btn.name)
        {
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
        }

        return true;
    }

    public override void ShowPanel()
    {
        var opening = !IsShown;
        base.ShowPanel();
        if (opening)
        {
            Appear(card);
        }
    }

    /// <summary>The confirmation for quitting; no control of this build opens it.</summary>
    public void ShowQuit() => SetImageState(imgQuit, true);

    public void UpdatePauseInfo(int score, float dis, int miss, float high)
    {
        WriteText("txtScore", score.ToString(CultureInfo.InvariantCulture));
        // The run measures metres; the screen says kilometres.
        WriteText("txtDistance", (dis / 1000f).ToString("0.0", CultureInfo.InvariantCulture) + "KM");
        WriteText("txtMiss", miss.ToString(CultureInfo.InvariantCulture));
        WriteText("txtHightSpeed", high.ToString("0.0", CultureInfo.InvariantCulture) + "SEC");
    }

    public void SetSoundText(bool muted) => WriteText(txtSound, muted ? "Off" : "On");

    public void SetMirrorsText(bool used) => WriteText(txtMirrors, used ? "On" : "Off");

    /// <summary>Shows the camera and control settings; a changed camera raises the dropdown's event.</summary>
    public void ShowSettings(int camera, int control)
    {
        Choose(dropCamera, camera);
        Choose(dropControl, control);
    }

    protected override void Awake()
    {
        base.Awake();
        ScreenFit.Apply(GetComponentInParent<CanvasScaler>());
        SendOnChange(dropCamera, ViewEvent.CameraChange);
        SendOnChange(dropControl, ViewEvent.ControlChange);
        gameObject.AddComponent<PauseViewPresenter>();
    }
}
