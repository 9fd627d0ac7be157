/*
 * Checks the timing of a hold button by sending it pointer events directly and stepping the
 * sandbox in frames of 0.04 s. Build supplies the button with counting listeners, and the tests
 * compare the counts after a known number of frames.
 */
using Laneweave.Platform;
using Laneweave.Platform.UI;

public sealed class EventButtonOnPressTests : IDisposable
{
    private readonly GameSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 1)]
    public void HeldPastTheIntervalItFiresEveryFrameOrOncePerHold(bool invokeOnce, int presses)
    {
        var (button, pressed, released) = Build(invokeOnce);

        button.OnPointerDown(new PointerEventData());
        // Two frames, 0.08 s, are still within the interval. Of the next four every one fires,
        // giving 4 presses, or just 1 with invokeOnce.
        sandbox.Runner.StepFrames(2, 0.04f);
        Assert.Equal(0, pressed());
        sandbox.Runner.StepFrames(4, 0.04f);
        Assert.Equal(presses, pressed());

        button.OnPointerExit(new PointerEventData());
        sandbox.Runner.StepFrames(3, 0.04f);
        Assert.Equal(presses, pressed());
        Assert.Equal(1, released());
    }

    [Fact]
    public void NothingRepeatsWhileTheGameIsPaused()
    {
        var (button, pressed, _) = Build(false);
        Time.timeScale = 0f;

        button.OnPointerDown(new PointerEventData());
        sandbox.Runner.StepFrames(20, 0.04f);
        // Time scale is static, so it is put back before the assertion, which may throw.
        Time.timeScale = 1f;

        Assert.Equal(0, pressed());
    }

    /// <summary>
    /// The counters are handed out as functions because the listeners change the captured locals
    /// later; plain integers would stay at 0.
    /// </summary>
    private static (EventButtonOnPress Button, Func<int> Pressed, Func<int> Released) Build(bool invokeOnce)
    {
        var button = new GameObject("btnHold", typeof(RectTransform)).AddComponent<EventButtonOnPress>();
        button.invokeOnce = invokeOnce;
        var pressed = 0;
        var released = 0;
        button.onPress.AddListener(() => pressed++);
        button.onRelease.AddListener(() => released++);
        return (button, () => pressed, () => released);
    }
}
