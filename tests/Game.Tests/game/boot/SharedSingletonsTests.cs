/// <summary>
/// Checks that Single builds one shared instance under contention and that a new sandbox starts
/// with a fresh one, and that the two-level dictionary creates inner tables on reading.
/// </summary>
public sealed class SharedSingletonsTests
{
    private sealed class Counted
    {
        public static int made;

        public Counted()
        {
            Interlocked.Increment(ref made);
            // The delay keeps the constructor running while the other threads arrive, so an
            // unlocked creation would show up as a second instance.
            Thread.Sleep(20);
        }
    }

    [Fact]
    public void ManyThreadsAskingAtOnceGetOneInstanceAndTheSandboxDropsIt()
    {
        Counted first;
        using (new GameSandbox())
        {
            using var gate = new Barrier(8);
            var seen = new Counted[8];
            var threads = Enumerable.Range(0, 8).Select(i => new Thread(() =>
            {
                // The barrier holds the threads until all eight are ready and then lets them go
                // together.
                gate.SignalAndWait();
                seen[i] = Single<Counted>.Instance;
            })).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());

            Assert.Equal(1, Counted.made);
            first = seen[0];
            Assert.All(seen, s => Assert.Same(first, s));
        }

        using var next = new GameSandbox();
        Assert.NotSame(first, Single<Counted>.Instance);
    }

    [Fact]
    public void TheTwoLevelDictionaryAddsAnEmptyInnerOnFirstReadAndLooksUpBothKeys()
    {
        var table = new MultiKeyDictionary<string, int, string>();
        table["cars"][3] = "red";

        Assert.True(table.ContainsKey("cars", 3));
        Assert.False(table.ContainsKey("cars", 4));
        // This must come before table["maps"] is read, because that read adds the key.
        Assert.False(table.ContainsKey("maps", 3));
        Assert.Empty(table["maps"]);
        Assert.True(table.ContainsKey("maps"));
    }
}
