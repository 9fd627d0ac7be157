/*
 * Checks how many fixed steps a frame runs for a given frame time and time scale. StepCounter adds
 * one per FixedUpdate; the tests reset it, run a frame through HeadlessRunner and read the count.
 * A zero-length frame comes first, and the time scale is set after it.
 */
namespace Laneweave.Platform.Tests.Physics;

public sealed class FixedStepTests
{
    /// <summary>
    /// With a step of 0.02 s, a 0.05 s frame runs two steps and carries 0.01 s over, so the next
    /// has 0.06 s and runs three.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, new[] { 0, 1, 1, 1, 1, 1, 0 })]
    [InlineData(0.05f, 1f, new[] { 2, 3, 2, 3 })]
    // A stall counts at most 0.1 s, and catching up never runs more than five steps or leaves a backlog.
    [InlineData(2f, 1f, new[] { 5, 5, 5 })]
    [InlineData(0.2f, 3f, new[] { 5, 5 })]
    public void StepsPerFrameFollowScaledTimeWithACap(float frameSeconds, float timeScale, int[] expected)
    {
        using var run = new HeadlessRunner();
        var counter = new GameObject("counter").AddComponent<StepCounter>();
        run.Step(0f);
        Time.timeScale = timeScale;

        var counts = new List<int>();
        foreach (var _ in expected)
        {
            counter.steps = 0;
            run.Step(frameSeconds);
            counts.Add(counter.steps);
        }

        Assert.Equal(expected, counts);
    }

    [Fact]
    public void AfterACappedFrameANormalFrameRunsAtMostTwoSteps()
    {
        using var run = new HeadlessRunner();
        var counter = new GameObject("counter").AddComponent<StepCounter>();
        run.Step(0f);
        Time.timeScale = 4f;
        run.Step(1f);
        Time.timeScale = 1f;

        counter.steps = 0;
        // At most a fraction of a step may be carried over here; a kept backlog would run more
        // than two.
        run.Step(0.02f);

        Assert.InRange(counter.steps, 1, 2);
    }

    private sealed class StepCounter : Behaviour
    {
        public int steps;

        protected override void FixedUpdate() => steps++;
    }
}
