namespace Laneweave.Bench;

/// <summary>
/// Processor time of each of the process's threads, read from /proc (Linux only): the scheduler's
/// nanosecond figure where the kernel keeps it, else the clock ticks. Numbered workers (the software
/// renderer's "llvmpipe-3") show as one line; threads that kept the process's name (the game thread,
/// native threads such as the sound device's mixer) one line each, by id.
/// </summary>
internal sealed partial class ThreadTimes
{
    private const double NanosecondsPerTick = 1e9 / 100;

    private readonly Dictionary<int, (string Name, double Nanoseconds)> threads;

    private ThreadTimes(Dictionary<int, (string Name, double Nanoseconds)> threads) => this.threads = threads;

    public static bool Available => Directory.Exists("/proc/self/task");

    public static ThreadTimes Take()
    {
        var threads = new Dictionary<int, (string, double)>();
        if (!Available)
        {
            return new ThreadTimes(threads);
        }

        foreach (var dir in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                var id = int.Parse(Path.GetFileName(dir), System.Globalization.CultureInfo.InvariantCulture);
                var name = File.ReadAllText(Path.Combine(dir, "comm")).Trim();
                threads[id] = (name, Read(dir));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                // The thread ended while being read.
            }
        }

        return new ThreadTimes(threads);
    }

    /// <summary>Milliseconds per frame since <paramref name="before"/>, by thread name, largest first.</summary>
    public IEnumerable<(string Name, int Threads, double Milliseconds)> PerFrameSince(ThreadTimes before, int frames)
    {
        var process = Environment.ProcessId;
        var processName = threads.TryGetValue(process, out var main) ? main.Name : "";
        var byName = new Dictionary<string, (int Count, double Nanoseconds)>();
        foreach (var (id, now) in threads)
        {
            var spent = now.Nanoseconds - (before.threads.TryGetValue(id, out var then) ? then.Nanoseconds : 0d);
            var name = id == process ? now.Name + " (game)"
                : now.Name == processName ? $"{now.Name} #{id}"
                : NumberedWorker().Replace(now.Name, "-*");
            byName.TryGetValue(name, out var sum);
            byName[name] = (sum.Count + 1, sum.Nanoseconds + spent);
        }

        return byName
            .Select(p => (p.Key, p.Value.Count, p.Value.Nanoseconds / 1e6 / frames))
            .OrderByDescending(p => p.Item3);
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"-\d+$")]
    private static partial System.Text.RegularExpressions.Regex NumberedWorker();

    private static double Read(string dir)
    {
        var schedstat = Path.Combine(dir, "schedstat");
        if (File.Exists(schedstat))
        {
            return double.Parse(File.ReadAllText(schedstat).Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        }

        // utime and stime follow the name, which is in parentheses and may hold spaces.
        var stat = File.ReadAllText(Path.Combine(dir, "stat"));
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture)) * NanosecondsPerTick;
    }
}
