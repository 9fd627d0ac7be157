using System.Collections;
using Laneweave.Platform;
using Laneweave.Platform.Ads;

namespace Laneweave.Diagnostics.Screens;

/// <summary>
/// For screenshots of the driving screens: with the environment variable <see cref="Variable"/>
/// set, a second after the intro it brings one screen up through the game's own paths: "pause"
/// (the pause button), "settings" (its settings panel), "promo" (the test-drive offer), "crash",
/// "giveup" (the crash, then no continue), "timeout" (the clock runs out), "warning" (the last ten
/// seconds, with an overtake) or "win" (the mission is met). The interstitial before a summary
/// is closed a second after it opens, as a player would.
/// </summary>
public sealed class ScreensShowcase : Behaviour
{
    public const string Variable = "LANEWEAVE_SCREENS";

    public string screen = "";

    /// <summary>When the variable asks for a screen, adds the showcase to the driving canvas of every scene loaded from now on.</summary>
    public static void AttachWhenAsked()
    {
        var asked = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(asked))
        {
            return;
        }

        var screen = asked.Trim().ToLowerInvariant();
        SceneManager.sceneLoaded += _ =>
        {
            if (FindObjectOfType<DrivingCanvas>() is { } canvas)
            {
                canvas.gameObject.AddComponent<ScreensShowcase>().screen = screen;
            }
        };
    }

    protected override void Start() => StartCoroutine(Show());

    private IEnumerator Show()
    {
        yield return new WaitUntil(() => GameMgr.Instance is { start: true });
        yield return new WaitForSecondsRealtime(1f);
        var run = GameMgr.Instance!;
        var canvas = GetComponent<DrivingCanvas>();
        Log.Info("Screens showcase: " + screen);
        switch (screen)
        {
            case "pause":
                canvas?.controls?.HandButton(canvas.controls.GetButton(GameView.btnPause)!.gameObject);
                break;
            case "settings":
                canvas?.controls?.HandButton(canvas.controls.GetButton(GameView.btnPause)!.gameObject);
                canvas?.pause?.SetImageState(PauseView.imgSet, true);
                break;
            case "promo":
                canvas?.controls?.OnButtonPress(GameView.btnMoto, true);
                break;
            case "crash":
                run.CarCollisionOver(null);
                break;
            case "giveup":
                run.CarCollisionOver(null);
                yield return new WaitForSecondsRealtime(OverView.PresentationSeconds + 0.5f);
                canvas?.over?.btnCancelActive();
                yield return CloseAdvertisement();
                break;
            case "timeout":
                run.passTime = 1;
                break;
            case "warning":
                run.passTime = GameMgr.WarningSeconds + 1;
                yield return new WaitForSeconds(1.2f);
                run.ShowPass((run.lineCarControl?.transform.position.X ?? 0f) + 1f);
                break;
            case "win":
                Win(run);
                yield return new WaitForSecondsRealtime(OverView.PresentationSeconds + 0.5f);
                yield return CloseAdvertisement();
                break;
            default:
                Log.Warning($"Screens showcase: no screen '{screen}' (pause, settings, promo, crash, giveup, timeout, warning, win)");
                break;
        }
    }

    /// <summary>Closes the interstitial in front of the summary a second after it opened, as the player would.</summary>
    private static IEnumerator CloseAdvertisement()
    {
        yield return new WaitForSecondsRealtime(1f);
        AdNetwork.Current.Screen.CloseFullScreen();
    }

    private static void Win(GameMgr run)
    {
        if (run.isProp)
        {
            (run.yellow, run.green, run.blue) = (run.targetYellow, run.targetGreen, run.targetBlue);
            run.CheckPass();
        }
        else if (run.isMiss && run.lineCarControl is { } car)
        {
            run.miss = run.targetMiss - 1;
            run.ShowPass(car.transform.position.X + 1f);
        }
        else
        {
            run.targetDistance = 0f;
        }
    }
}
