/*
 * Drives tweens through a headless runner and checks what they write to transforms, UI components
 * and materials. A test creates its tweens, steps a fixed number of frames and compares the
 * target's value with the eased share of the duration that has passed. Delays, loops, time scale,
 * kills, destroyed targets and callbacks are covered in the same way. The allocation test calls
 * the world's tween update directly instead of stepping frames, so that it measures nothing else.
 */
using System.Numerics;
using Laneweave.Platform.Animation;
using Laneweave.Platform.Rendering;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.Animation;

public sealed class TweenTests
{
    /// <summary>
    /// At this step a one-second tween takes ten frames, so the number of frames stepped reads
    /// directly as tenths of its progress.
    /// </summary>
    private const float Frame = 0.1f;

    [Fact]
    public void ATweenMovesFromTheNextFrameAndLandsExactlyOnItsEndThenCompletes()
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("box").transform;
        var calls = new List<Vector3>();

        // The callback records the position it sees, which proves that the end value is written
        // before completion is reported.
        var tween = t.TweenLocalPosition(new Vector3(10, 0, 0), 1f).OnComplete(() => calls.Add(t.localPosition));
        Assert.Equal(Vector3.Zero, t.localPosition);

        run.StepFrames(5, Frame);
        Assert.Equal(5f, t.localPosition.X, 3);
        Assert.True(tween.isPlaying);

        run.StepFrames(5, Frame);
        // Compared without a tolerance: ten steps of 0.1 add up inexactly in floating point, so
        // the last frame has to write the end value itself rather than an interpolated one.
        Assert.Equal(new Vector3(10, 0, 0), t.localPosition);
        Assert.Equal([new Vector3(10, 0, 0)], calls);
        Assert.False(tween.isPlaying);
        Assert.True(tween.isComplete);

        // Further frames after the end must not report completion a second time.
        run.StepFrames(3, Frame);
        Assert.Single(calls);
    }

    [Fact]
    public void TheStartValueIsReadWhenTheDelayEnds()
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("box").transform;
        t.TweenLocalPosition(new Vector3(10, 0, 0), 1f).SetDelay(0.3f);

        run.StepFrames(2, Frame);
        // The target is moved while the delay still runs. The third frame ends the delay and takes
        // 6 as the start, so half a second later the tween stands at 6 + (10 - 6) * 0.5 = 8.
        // Reading the start at creation would give 5.
        t.localPosition = new Vector3(6, 0, 0);
        run.StepFrames(1, Frame);
        Assert.Equal(6f, t.localPosition.X, 3);

        run.StepFrames(5, Frame);
        Assert.Equal(8f, t.localPosition.X, 3);
    }

    [Fact]
    public void AtTimeScaleZeroScaledTweensStandStillAndUnscaledOnesRunOn()
    {
        using var run = new HeadlessRunner();
        var scaled = new GameObject("scaled").transform;
        var real = new GameObject("real").transform;
        scaled.TweenScale(new Vector3(2, 2, 2), 1f);
        real.TweenScale(new Vector3(2, 2, 2), 1f).SetUnscaled();
        // Set after both tweens exist, so the scale is applied as frames pass and not fixed at
        // creation.
        Time.timeScale = 0f;

        run.StepFrames(5, Frame);

        Assert.Equal(1f, scaled.localScale.X, 3);
        Assert.Equal(1.5f, real.localScale.X, 3);
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweenWithoutAnExceptionOrItsCallback()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("toast", typeof(RectTransform), typeof(Image), typeof(CanvasGroup));
        var completed = 0;
        // Covers a transform, an image, a canvas group and a bare value tween. The last has no
        // target of its own, so the image passed as its final argument ties it to the object's
        // life.
        var tweens = new[]
        {
            go.transform.TweenScale(Vector3.Zero, 1f).OnComplete(() => completed++),
            go.GetComponent<Image>()!.TweenColor(Color.red, 1f).OnComplete(() => completed++),
            go.GetComponent<CanvasGroup>()!.TweenAlpha(0f, 1f).OnComplete(() => completed++),
            Tween.Value(0f, 1f, 1f, _ => { }, go.GetComponent<Image>()).OnComplete(() => completed++),
        };
        run.StepFrames(2, Frame);

        EngineObject.Destroy(go);
        // Twenty frames last two seconds, well past the one-second duration, so a tween that had
        // survived the destruction would have completed by now and raised the count.
        run.StepFrames(20, Frame);

        Assert.Equal(0, completed);
        Assert.All(tweens, t => Assert.False(t.isPlaying));
        Assert.Equal(0, run.World.Tweens.Count);
    }

    [Fact]
    public void KillStopsWhereItIsAndKillWithCompleteJumpsToTheEndAndCallsBack()
    {
        using var run = new HeadlessRunner();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var done = new List<string>();
        var stopped = a.TweenLocalPosition(new Vector3(10, 0, 0), 1f).OnComplete(() => done.Add("a"));
        var finished = b.TweenLocalPosition(new Vector3(10, 0, 0), 1f).OnComplete(() => done.Add("b"));
        run.StepFrames(3, Frame);

        // A plain Kill leaves the value reached after three frames, 3, and skips the callback.
        // With complete set, the end value is written and the callback runs.
        stopped.Kill();
        finished.Kill(complete: true);
        run.StepFrames(10, Frame);

        Assert.Equal(3f, a.localPosition.X, 3);
        Assert.Equal(10f, b.localPosition.X);
        Assert.Equal(["b"], done);
    }

    [Fact]
    public void KillAllEndsEveryTweenOfOneTargetOnly()
    {
        using var run = new HeadlessRunner();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.TweenLocalPosition(new Vector3(10, 0, 0), 1f);
        a.TweenScale(new Vector3(3, 3, 3), 1f);
        b.TweenLocalPosition(new Vector3(10, 0, 0), 1f);

        // The return value is the number of tweens ended, here the position and scale tweens of a.
        // No frame has run yet, so a keeps its starting position.
        Assert.Equal(2, Tween.KillAll(a));
        run.StepFrames(10, Frame);

        Assert.Equal(Vector3.Zero, a.localPosition);
        Assert.Equal(10f, b.localPosition.X);
    }

    /// <summary>
    /// One play lasts 0.1 seconds. Restart at 0.225 is a quarter into the third play, giving 2.5.
    /// PingPong at 0.15 is halfway back, giving 5, and two plays end at the start, giving 0. With
    /// -1 the loop has no end: 0.75 is halfway through the eighth play, a backward one.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 0.225f, 2.5f)]
    [InlineData(LoopType.Restart, 3, 0.35f, 10f)]
    [InlineData(LoopType.PingPong, 2, 0.15f, 5f)]
    [InlineData(LoopType.PingPong, 2, 0.25f, 0f)]
    [InlineData(LoopType.PingPong, -1, 0.75f, 5f)]
    public void LoopsRestartOrRunBackAndForthAndEndOnTheLastPlaysEnd(LoopType type, int loops, float seconds, float expectedX)
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("box").transform;
        t.TweenLocalPosition(new Vector3(10, 0, 0), 0.1f).SetLoops(loops, type);

        // Rounding matters because the division can fall just under a whole number, and a bare
        // cast would then run one frame too few.
        run.StepFrames((int)MathF.Round(seconds / 0.025f), 0.025f);

        Assert.Equal(expectedX, t.localPosition.X, 3);
    }

    [Fact]
    public void EaseOrACustomCurveShapesTheProgress()
    {
        using var run = new HeadlessRunner();
        var eased = new GameObject("eased").transform;
        var curved = new GameObject("curved").transform;
        eased.TweenLocalPosition(new Vector3(100, 0, 0), 1f).SetEase(Ease.InQuad);
        // The curve's value is used as the progress, so its peak of 1 at half time puts the target
        // at the full 100, although the curve returns to 0 later.
        curved.TweenLocalPosition(new Vector3(100, 0, 0), 1f).SetEase(new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f)));

        run.StepFrames(5, Frame);

        Assert.Equal(25f, eased.localPosition.X, 2);
        Assert.Equal(100f, curved.localPosition.X, 2);
    }

    [Fact]
    public void ACountUpWritesItsStartAtOnceAndItsExactEndLast()
    {
        using var run = new HeadlessRunner();
        var owner = new GameObject("txtCoins", typeof(RectTransform), typeof(Text));
        var text = owner.GetComponent<Text>()!;

        // The setter runs once during creation, before a frame has passed, so the label never
        // shows its old text. After 0.2 of 0.5 seconds the value is 1234 * 0.4 = 493.6, which the
        // cast cuts to 493.
        Tween.Value(0f, 1234f, 0.5f, v => text.text = ((int)v).ToString(), text);
        Assert.Equal("0", text.text);

        run.StepFrames(2, Frame);
        Assert.Equal("493", text.text);
        run.StepFrames(3, Frame);
        Assert.Equal("1234", text.text);
    }

    [Fact]
    public void ColourAlphaFontSizeAndMaterialTweensWriteTheirValues()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("panel", typeof(RectTransform), typeof(Image), typeof(CanvasGroup), typeof(Text));
        var image = go.GetComponent<Image>()!;
        var text = go.GetComponent<Text>()!;
        var group = go.GetComponent<CanvasGroup>()!;
        var material = new Material { color = Color.black };
        image.color = Color.black;

        image.TweenColor(Color.white, 1f);
        text.TweenAlpha(1f, 0f, 1f);
        group.TweenAlpha(0f, 1f);
        text.TweenFontSize(100f, 40f, 1f);
        material.TweenColor(new Color(1f, 0f, 0f), 1f, go.transform);
        run.StepFrames(5, Frame);

        Assert.Equal(0.5f, image.color.g, 3);
        Assert.Equal(0.5f, text.color.a, 3);
        Assert.Equal(0.5f, group.alpha, 3);
        // The size is halfway from 100 to 40.
        Assert.Equal(70, text.fontSize);
        Assert.Equal(0.5f, material.color.r, 3);
    }

    [Fact]
    public void EulerTweensSpinWholeTurnsAndRotationTweensTakeTheShortWay()
    {
        using var run = new HeadlessRunner();
        var reel = new GameObject("reel").transform;
        var needle = new GameObject("needle").transform;
        // Euler angles are interpolated as plain numbers, so half of 720 is 360 degrees, which
        // Repeat folds to 0.
        reel.TweenLocalEulerAngles(new Vector3(0, 0, 720), 1f);
        // A rotation takes the shorter arc: 270 degrees is reached as -90, so halfway is -45, read
        // back as 315. The long way round would give 135.
        needle.TweenLocalRotation(Rotation.Euler(new Vector3(0, 0, 270)), 1f);

        run.StepFrames(5, Frame);

        Assert.Equal(0f, Mathf.Repeat(reel.localEulerAngles.Z, 360f), 1);
        Assert.Equal(315f, Mathf.Repeat(needle.localEulerAngles.Z, 360f), 1);
    }

    [Fact]
    public void ACompletionMayStartTheNextTweenAndAFailingCallbackIsLogged()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        var t = new GameObject("row").transform;
        // The first completion adds a tween while tweens are being updated, so the update has to
        // cope with its collection growing. The second completion throws, and the exception must
        // end up in the log instead of leaving the step.
        t.TweenLocalPosition(new Vector3(10, 0, 0), 0.2f)
            .OnComplete(() => t.TweenLocalPosition(new Vector3(10, 10, 0), 0.2f).OnComplete(() => throw new InvalidOperationException("boom")));

        run.StepFrames(6, Frame);

        Assert.Equal(new Vector3(10, 10, 0), t.localPosition);
        Assert.Contains(log.Errors, l => l.Contains("boom"));
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("many", typeof(RectTransform), typeof(Image), typeof(CanvasGroup));
        var sum = 0f;
        for (var i = 0; i < 50; i++)
        {
            go.transform.TweenLocalPosition(new Vector3(i, 0, 0), 100f).SetEase(Ease.OutBack);
            go.GetComponent<Image>()!.TweenColor(Color.red, 100f).SetUnscaled();
            go.GetComponent<CanvasGroup>()!.TweenAlpha(0f, 100f).SetLoops(-1, LoopType.PingPong);
            Tween.Value(0f, 1f, 100f, v => sum += v);
        }

        // This first update takes the one-time work of starting the tweens out of the measurement.
        // The durations of 100 seconds keep them running throughout, since the updates add up to
        // about one second.
        run.World.Tweens.Update(0.01f, 0.01f, -1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            run.World.Tweens.Update(0.01f, 0.01f, -1);
        }

        // The limit is exactly zero bytes on this thread for 200 tweens over 100 updates, so one
        // boxed value or closure per update is enough to fail.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
