using System.Collections;
using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Laneweave.Platform.Rendering;

namespace RiZIR.SelfAds;

/// <summary>The more-games panel: two games and a rotating icon, a close button and, on request, an exit button that quits the app.</summary>
public sealed class MoreSelfAdsPanel : TwoGamesSelfAdsPanel
{
    public const string BtnClose = "BtnClose";
    public const string BtnExit = "BtnExit";

    /// <summary>Real seconds between the exit click and the quit.</summary>
    public const float QuitDelay = 2f;

    public void ShowMoreSelfAd(ActionAdState? callback, GetSelfAd? source, float refreshTime, bool isShowExitBrn)
    {
        Keep(callback, source, refreshTime);
        Activate();
        ShowGames();
        StartRotation();
        transform.Find("ImgBg/" + BtnExit)?.gameObject.SetActive(isShowExitBrn);
    }

    public void Show() => Activate();

    public void Hide() => Deactivate();

    protected override void OnClick(string buttonName)
    {
        switch (buttonName)
        {
            case BtnClose:
                Hide();
                break;
            case BtnExit:
                Exit();
                break;
            default:
                base.OnClick(buttonName);
                break;
        }
    }

    private static void Exit()
    {
        if (Camera.main?.GetComponent<AudioListener>() is { } listener)
        {
            listener.enabled = false;
        }

        // Without an enabled listener the sources would still play at full volume, so hold them all: the sound stops now.
        AudioListener.pause = true;
        SelfAdsMgr.Instance.StartCoroutine(QuitLater());
    }

    private static IEnumerator QuitLater()
    {
        yield return new WaitForSecondsRealtime(QuitDelay);
        Application.Quit();
    }
}
