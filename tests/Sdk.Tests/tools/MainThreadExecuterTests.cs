/*
 * Checks when and where MainThreadExecuter runs the actions and sequences given to it. Each test
 * fetches Instance first, queues work and then steps the runner by hand, so it can compare the
 * state before and after a single frame. Results are collected in local lists or counters that the
 * queued code changes.
 */
using Laneweave.Platform;
using RiZIR.Tools;

namespace RiZIR.Tests.Tools;

public sealed class MainThreadExecuterTests : IDisposable
{
    private readonly SdkSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void ActionsFromSeveralThreadsRunOnceInOrderPerThreadOnTheMainThread()
    {
        const int threads = 4;
        const int perThread = 250;
        _ = MainThreadExecuter.Instance;
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Thread, int Seq, int RanOn)>();
        // Makes the four threads start queueing together, so that their calls really overlap.
        using var go = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            go.SignalAndWait();
            for (var i = 0; i < perThread; i++)
            {
                // The loop variable is shared by the lambdas of one thread and would read 250 by
                // the time they run, so each lambda gets its own copy.
                var seq = i;
                MainThreadExecuter.executeInFrame(() => ran.Add((t, seq, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        // The workers have ended and all 1,000 actions are queued, yet none may run before a frame
        // is stepped.
        Assert.Empty(ran);
        sandbox.Runner.Step();

        Assert.Equal(threads * perThread, ran.Count);
        Assert.All(ran, r => Assert.Equal(mainThread, r.RanOn));
        for (var t = 0; t < threads; t++)
        {
            // Order is checked within each thread, because the interleaving between threads is not
            // fixed.
            Assert.Equal(Enumerable.Range(0, perThread), ran.Where(r => r.Thread == t).Select(r => r.Seq));
        }

        sandbox.Runner.StepFrames(3);
        Assert.Equal(threads * perThread, ran.Count);
    }

    [Fact]
    public void AnActionQueuedDuringAPassRunsInTheNextAndAFailingActionDoesNotStopTheRest()
    {
        _ = MainThreadExecuter.Instance;
        var order = new List<string>();
        MainThreadExecuter.executeInFrame(() =>
        {
            order.Add("first");
            // Queued while the pass is running, so it must wait for the second step even though
            // the first pass still has actions left.
            MainThreadExecuter.executeInFrame(() => order.Add("queued by first"));
        });
        MainThreadExecuter.executeInFrame(() => throw new InvalidOperationException("broken"));
        MainThreadExecuter.executeInFrame(() => order.Add("third"));

        sandbox.Runner.Step();
        Assert.Equal(["first", "third"], order);
        Assert.Contains(sandbox.Logs.Errors, e => e.Contains("broken", StringComparison.Ordinal));

        sandbox.Runner.Step();
        Assert.Equal(["first", "third", "queued by first"], order);
    }

    [Fact]
    public void EachPassRunsItsOwnQueueAndNullIsRefused()
    {
        _ = MainThreadExecuter.Instance;
        var order = new List<string>();
        // Queued in a different order from the one expected, so the result shows the order of the
        // passes and not that of the calls.
        MainThreadExecuter.executeInLateFrame(() => order.Add("late"));
        MainThreadExecuter.executeInPhysicsStep(() => order.Add("physics"));
        MainThreadExecuter.executeInFrame(() => order.Add("frame"));

        // A frame as long as one fixed time step makes the physics pass due within this single
        // step.
        sandbox.Runner.Step(Time.fixedDeltaTime);

        Assert.Equal(["frame", "physics", "late"], order);
        // The exception must reach the caller at once, not surface later when the queue is run.
        var refused = Assert.Throws<ArgumentNullException>(() => MainThreadExecuter.executeInFrame(null!));
        Assert.Equal("action", refused.ParamName);
    }

    [Fact]
    public void TheExecuterSurvivesSceneLoadsAndStartsSequencesFromTheNextFrame()
    {
        SceneManager.Register("Other", () => _ = new GameObject("scenery"));
        var executer = MainThreadExecuter.Instance;
        Assert.Equal(MainThreadExecuter.ObjectName, executer.gameObject.name);

        SceneManager.LoadScene("Other");
        sandbox.Runner.Step();
        Assert.True(executer == MainThreadExecuter.Instance);

        var steps = 0;
        // Starting a sequence runs none of its body; each frame then advances it by one yield, so
        // the count goes 0, 1, 2.
        MainThreadExecuter.executeSequence(Count());
        Assert.Equal(0, steps);
        sandbox.Runner.Step();
        Assert.Equal(1, steps);
        sandbox.Runner.Step();
        Assert.Equal(2, steps);

        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }
}
