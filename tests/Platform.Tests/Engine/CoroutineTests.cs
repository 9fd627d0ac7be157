/*
 * Checks when coroutines start, resume and stop as the headless runner steps frames. Tests start
 * small iterator helpers on a host behaviour; these record their progress through callbacks or
 * lists, which are compared after a known number of frames. Starting runs an iterator at once up
 * to its first yield, so counts and lists already hold an entry before the first step.
 */
using System.Collections;

namespace Laneweave.Platform.Tests.Engine;

public class CoroutineTests
{
    /// <summary>
    /// The wait is one second. At half speed it takes two real seconds, so 1.5 is too early and
    /// 2.05 is enough; at scale 0 the scaled wait never ends and the real one is unaffected. The
    /// small margins around the limit allow for steps of 0.01.
    /// </summary>
    public static TheoryData<string, float, float, bool> Waits => new()
    {
        // wait kind, time scale, seconds run, finished?
        { "scaled", 1f, 0.98f, false },
        { "scaled", 1f, 1.02f, true },
        { "scaled", 0f, 5f, false },
        { "scaled", 0.5f, 1.5f, false },
        { "scaled", 0.5f, 2.05f, true },
        { "real", 1f, 1.02f, true },
        { "real", 0f, 1.02f, true },
        { "real", 0f, 0.9f, false },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void WaitsCountScaledOrRealTime(string kind, float timeScale, float seconds, bool finished)
    {
        using var run = new HeadlessRunner();
        var host = new GameObject("host").AddComponent<Host>();
        var done = false;
        Time.timeScale = timeScale;
        host.StartCoroutine(Wait(kind == "real" ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f), () => done = true));
        run.RunFor(seconds, 0.01f);
        Assert.Equal(finished, done);
    }

    [Fact]
    public void SequenceRunsToFirstYieldAtOnceAndResumesNextFrameInOrder()
    {
        using var run = new HeadlessRunner();
        var host = new GameObject("host").AddComponent<Host>();
        var steps = new List<string>();
        host.StartCoroutine(Outer(steps));
        Assert.Equal(["outer start", "inner start"], steps);

        // One step finishes the inner sequence and continues the outer one; returning from a
        // nested sequence costs no extra frame.
        run.Step();
        Assert.Equal(["outer start", "inner start", "inner end", "outer end"], steps);
    }

    [Fact]
    public void EndOfFrameWaitResumesInTheSameFrameAfterLateUpdate()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var go = new GameObject("host");
        var recorder = Recorder.On(go, "r", journal);
        // Lets the recorder get through its first frame, so that the cleared journal holds just
        // the frames under test.
        run.Step(0.005f);
        journal.Clear();
        recorder.StartCoroutine(EndOfFrame(journal));
        run.Step(0.005f);
        Assert.Equal(["r.Update", "r.LateUpdate", "eof"], journal);
        // The loop yields again right after resuming. That new wait must last until the end of the
        // next frame, or "eof" would appear twice in one.
        run.Step(0.005f);
        Assert.Equal(["r.Update", "r.LateUpdate", "eof", "r.Update", "r.LateUpdate", "eof"], journal);
    }

    [Fact]
    public void SequencesStopOnRequestAndWithTheirHost()
    {
        using var run = new HeadlessRunner();
        var a = new GameObject("a").AddComponent<Host>();
        var b = new GameObject("b").AddComponent<Host>();
        var c = new GameObject("c").AddComponent<Host>();
        int ticksA = 0, ticksB = 0, ticksC = 0;
        var routineA = a.StartCoroutine(Forever(() => ticksA++));
        b.StartCoroutine(Forever(() => ticksB++));
        c.StartCoroutine(Forever(() => ticksC++));
        // The counts are now 2 each: one tick from starting and one from this step.
        run.Step();

        a.StopCoroutine(routineA);
        b.gameObject.SetActive(false);
        EngineObject.Destroy(c.gameObject);
        run.StepFrames(3);
        // Making the object active again does not revive its sequence, so b stays at 2.
        b.gameObject.SetActive(true);
        run.StepFrames(3);

        // Destruction waits for the end of the frame, so c still ticks in that frame.
        Assert.Equal((2, 2, 3), (ticksA, ticksB, ticksC));
        Assert.True(routineA.isDone);
    }

    [Fact]
    public void ASequenceCanWaitForAnotherAndInactiveHostsRefuseToStart()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        var host = new GameObject("host").AddComponent<Host>();
        var order = new List<string>();
        var slow = host.StartCoroutine(Wait(new WaitForSeconds(0.5f), () => order.Add("slow")));
        host.StartCoroutine(Await(slow, () => order.Add("after")));
        // The waiting sequence yields the first one's handle and goes on once that is done, after
        // 0.5 seconds.
        run.RunFor(0.6f, 0.05f);
        Assert.Equal(["slow", "after"], order);

        host.gameObject.SetActive(false);
        // A refused start returns a handle that is already done, not null, so a caller that waits
        // on it does not hang. The reason goes to the error log.
        var refused = host.StartCoroutine(Forever(() => order.Add("never")));
        Assert.True(refused.isDone);
        Assert.Contains(log.Errors, l => l.Contains("inactive"));
    }

    [Theory]
    [InlineData("object")]
    [InlineData("script")]
    public void ASequenceStartedWhileItsHostIsBeingDestroyedEndsWithIt(string destroyed)
    {
        using var run = new HeadlessRunner();
        var host = new GameObject("host").AddComponent<FadeOnDisable>();
        run.Step();
        EngineObject.Destroy(destroyed == "object" ? host.gameObject : host);
        run.StepFrames(5);
        // The single tick comes from the start inside OnDisable. A second would mean that a
        // sequence begun during destruction had escaped the clean-up. Destroying the object and
        // destroying just the script must behave alike.
        Assert.Equal(1, host.ticks);
    }

    /// <summary>
    /// The yielded object alone decides how long the wait lasts, so one helper serves both scaled
    /// and real time.
    /// </summary>
    private static IEnumerator Wait(object instruction, Action then)
    {
        yield return instruction;
        then();
    }

    private static IEnumerator Await(Coroutine other, Action then)
    {
        yield return other;
        then();
    }

    private static IEnumerator Outer(List<string> steps)
    {
        steps.Add("outer start");
        yield return Inner(steps);
        steps.Add("outer end");
    }

    private static IEnumerator Inner(List<string> steps)
    {
        steps.Add("inner start");
        yield return null;
        steps.Add("inner end");
    }

    private static IEnumerator EndOfFrame(List<string> journal)
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            journal.Add("eof");
        }
    }

    /// <summary>
    /// Ticks before yielding, so the count is one ahead of the frames stepped.
    /// </summary>
    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private sealed class FadeOnDisable : Behaviour
    {
        public int ticks;

        /// <summary>
        /// Starts a sequence at the moment the host is being shut down, which is the case its test
        /// needs.
        /// </summary>
        protected override void OnDisable() => StartCoroutine(Forever(() => ticks++));
    }

    private sealed class Host : Behaviour
    {
    }
}
