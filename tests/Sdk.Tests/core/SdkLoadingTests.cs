/*
 * Pins down the timing and callback rules of SdkLoading, the static loading overlay with a loading
 * phase and an optional tip phase. Each test opens it with Show, moves time on in 0.1 second
 * frames through the sandbox, then reads IsHide, IsTimeOut or the caption. The actions field
 * counts how often the give-up callback ran, so it shows both a missed call and a repeated one.
 * Show must come before Caption or Instance is read.
 */
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR.Tests.Core;

public sealed class SdkLoadingTests : IDisposable
{
    private const string Tip = "Ad Load Failed, Please Try Again Later!";
    private const float Frame = 0.1f;
    private readonly SdkSandbox sandbox = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this starts at 0 every time.
    /// </summary>
    private int actions;

    public void Dispose() => sandbox.Dispose();

    private static string? Caption => SdkLoading.Instance!.transform.Find(SdkLoading.CaptionPath)!.gameObject.GetComponent<Text>()!.text;

    [Fact]
    public void WithoutATipItShowsLoadingForSevenSecondsThenHidesItself()
    {
        Assert.True(SdkLoading.IsHide());
        SdkLoading.Show(null, 5f, null);

        // The 5 seconds passed in are followed by 2 more even without a tip, so the overlay is
        // still up at 6.9 and gone at 7.1. Checking 0.1 either side keeps rounding in the summed
        // frames from deciding the result.
        sandbox.Runner.RunFor(6.9f, Frame);
        Assert.False(SdkLoading.IsHide());
        Assert.Equal(SdkLoading.LoadingText, Caption);

        sandbox.Runner.RunFor(0.2f, Frame);
        Assert.True(SdkLoading.IsHide());
        Assert.True(SdkLoading.Instance!.IsTimeOut);
        Assert.False(SdkLoading.Instance.gameObject.activeSelf);
    }

    [Fact]
    public void TheTipFollowsAfterItsTimeAndTheGiveUpRunsOnceEvenWhileTheGameIsPaused()
    {
        // With the time scale at 0, the phases can only advance if the overlay counts unscaled
        // time.
        Time.timeScale = 0f;
        SdkLoading.Show(Tip, 5f, () => actions++);

        sandbox.Runner.RunFor(4.9f, Frame);
        Assert.Equal(SdkLoading.LoadingText, Caption);
        sandbox.Runner.RunFor(0.2f, Frame);
        Assert.Equal(Tip, Caption);
        Assert.Equal(0, actions);

        sandbox.Runner.RunFor(2f, Frame);
        Assert.Equal(1, actions);
        Assert.True(SdkLoading.IsHide());
        Assert.True(SdkLoading.Instance!.IsTimeOut);

        sandbox.Runner.RunFor(3f, Frame);
        Assert.Equal(1, actions);
    }

    [Fact]
    public void ATapGivesUpOnlyInTheTipPhaseAndDoesNotCountAsATimeOut()
    {
        SdkLoading.Show(Tip, 5f, () => actions++);
        var backdrop = SdkLoading.Instance!.transform.Find("ImgMask")!.gameObject.GetComponent<Image>()!;

        // At 3 seconds the loading phase is still running, so the tap is ignored; the second tap
        // comes at about 6 seconds, inside the tip phase from 5 to 7.
        sandbox.Runner.RunFor(3f, Frame);
        sandbox.Tap(backdrop);
        Assert.False(SdkLoading.IsHide());
        Assert.Equal(0, actions);

        sandbox.Runner.RunFor(3f, Frame);
        sandbox.Tap(backdrop);
        Assert.True(SdkLoading.IsHide());
        Assert.Equal(1, actions);
        Assert.False(SdkLoading.Instance.IsTimeOut);

        sandbox.Runner.RunFor(3f, Frame);
        Assert.Equal(1, actions);
    }

    [Fact]
    public void HideRunsNoActionAndASecondShowRestartsWithTheNewAction()
    {
        SdkLoading.Show(Tip, 5f, () => actions += 100);
        sandbox.Runner.RunFor(2f, Frame);
        SdkLoading.Hide();
        sandbox.Runner.RunFor(10f, Frame);
        Assert.Equal(0, actions);

        // The old action adds 100 and the new one adds 1, so a final count of 1 proves that only
        // the new one ran.
        SdkLoading.Show(Tip, 5f, () => actions += 100);
        sandbox.Runner.RunFor(4f, Frame);
        SdkLoading.Show(null, 5f, () => actions++);
        // The second Show restarts the clock. Had the first show's 4 seconds still counted, the
        // overlay would have closed about 3 seconds into this run.
        sandbox.Runner.RunFor(6.9f, Frame);
        Assert.Equal(0, actions);
        Assert.Equal(SdkLoading.LoadingText, Caption);
        sandbox.Runner.RunFor(0.2f, Frame);
        Assert.Equal(1, actions);
    }

    [Fact]
    public void AGiveUpActionThatShowsAgainKeepsTheNewShow()
    {
        SdkLoading.Show(null, 1f, () => SdkLoading.Show(Tip, 5f, () => actions++));

        // The first show ends at 1 + 2 = 3 seconds and its action opens the second. Hiding the
        // first must not close the second, which then needs its own 7 seconds.
        sandbox.Runner.RunFor(3.1f, Frame);

        Assert.False(SdkLoading.IsHide());
        sandbox.Runner.RunFor(7f, Frame);
        Assert.Equal(1, actions);
    }

    [Fact]
    public void TheSpinnerTurnsBackwardsAndTheOverlaySurvivesSceneLoads()
    {
        SceneManager.Register("Next", () => _ = new GameObject("scenery"));
        SdkLoading.Show(null, 5f, null);
        var overlay = SdkLoading.Instance!;
        var spinner = overlay.transform.Find(SdkLoading.SpinnerPath)!;

        sandbox.Runner.RunFor(0.5f, Frame);
        // Adding 360 before the remainder makes -90 and 270 read alike: half a second of backward
        // turning gives a quarter turn, within 1 degree.
        Assert.Equal(270f, (spinner.localEulerAngles.Z + 360f) % 360f, 1f);

        SceneManager.LoadScene("Next");
        sandbox.Runner.Step(Frame);
        Assert.True(overlay == SdkLoading.Instance);
        Assert.False(SdkLoading.IsHide());
    }
}
