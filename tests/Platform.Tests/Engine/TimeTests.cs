/*
 * Checks the static Time values as a HeadlessRunner steps frames of a chosen length, and as its
 * clock is advanced between frames to imitate a stall.
 */
namespace Laneweave.Platform.Tests.Engine;

public class TimeTests
{
    /// <summary>
    /// The pause falls inside the third frame's Update, after its 0.02 s was counted: 3 x 0.02 =
    /// 0.06. Physics must still catch up with that frame although timeScale is already 0.
    /// </summary>
    [Fact]
    public void PhysicsCountsTheScaledTimeOfAFramePausedDuringItsUpdate()
    {
        using var run = new HeadlessRunner();
        var pauser = new GameObject("pause").AddComponent<PauseOnFrame>();
        pauser.frame = 3;
        run.StepFrames(6, 0.02f);
        Assert.Equal(0.06f, Time.time, 4);
        Assert.Equal(Time.time, Time.fixedTime, 4);

        Time.timeScale = 1f;
        run.StepFrames(2, 0.02f);
        Assert.Equal(Time.time, Time.fixedTime, 4);
    }

    [Fact]
    public void TheFirstFrameDoesNotCountTheStartUpAsFrameTimeButLaterStallsCount()
    {
        using var run = new HeadlessRunner();
        run.Clock.Advance(3.0);
        run.Step(0.02f);
        Assert.True(Time.unscaledDeltaTime <= Time.maximumDeltaTime, $"first frame lasted {Time.unscaledDeltaTime} s");
        Assert.True(Time.deltaTime <= Time.maximumDeltaTime);

        // A stall of 2 s plus a 0.02 s frame: unscaled time reports 2.02, while deltaTime is
        // capped.
        run.Clock.Advance(2.0);
        run.Step(0.02f);
        Assert.Equal(2.02f, Time.unscaledDeltaTime, 4);
        Assert.Equal(Time.maximumDeltaTime, Time.deltaTime, 4);
        // Real time includes the start-up: 3 + 0.02 + 2 + 0.02 = 5.04.
        Assert.Equal(5.04f, Time.realtimeSinceStartup, 4);
    }

    private sealed class PauseOnFrame : Behaviour
    {
        public int frame;

        protected override void Update()
        {
            if (Time.frameCount == frame)
            {
                Time.timeScale = 0f;
            }
        }
    }
}
