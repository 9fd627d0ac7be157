using System.Text;
using Laneweave.Platform;
using RiZIR.Tools;

namespace RiZIR.Analytics;

/// <summary>
/// Names every step of the SDK as an analytics event: parts joined with "_", cut to 39 characters.
/// Names wait in <see cref="EventList"/> until the backend is ready; the queue keeps at most
/// <see cref="MaxQueuedEvents"/> names and says once in the log when it starts dropping new ones.
/// Calls from other threads are carried to the main thread first.
/// </summary>
public static class Analytics
{
    public const int MaxNameLength = 39;
    public const int MaxQueuedEvents = 5000;
    public const string Separator = "_";

    // Names are built from a handful of parts over and over (dozens for every ad shown), so each
    // distinct name is made once; the cache stops growing at its size, names then are made afresh.
    private const int MaxCachedNames = 4096;

    private static readonly object Gate = new();
    private static readonly List<string> Pending = [];
    private static readonly object NamesGate = new();
    private static readonly Dictionary<string, string> Names = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> NamesBySpan = Names.GetAlternateLookup<ReadOnlySpan<char>>();
    [ThreadStatic]
    private static StringBuilder? builder;
    private static bool droppedLogged;

    /// <summary>False drops new events once the backend is ready (the queue is then neither sent nor cleared).</summary>
    public static bool IsEnableAnalytics { get; set; } = true;

    static Analytics() => ProcessState.Register(typeof(Analytics), Reset);

    /// <summary>The names waiting for the backend, oldest first.</summary>
    public static IReadOnlyList<string> EventList
    {
        get
        {
            lock (Gate)
            {
                return [.. Pending];
            }
        }
    }

    /// <summary>
    /// Builds a name from <paramref name="strs"/> (strings, or enumeration members written by name;
    /// null counts as empty) and sends it; after each position listed in <paramref name="startIn"/>
    /// the name so far is sent too. The whole name is sent last unless the last position is a cut point.
    /// </summary>
    public static void Event(IReadOnlyList<object?>? strs, IReadOnlyCollection<int>? startIn)
    {
        if (strs == null)
        {
            return;
        }

        var name = builder ??= new StringBuilder(64);
        name.Clear();
        for (var i = 0; i < strs.Count; i++)
        {
            if (i > 0)
            {
                name.Append(Separator);
            }

            name.Append(PartText(strs[i]));
            if (startIn != null && startIn.Contains(i))
            {
                Event(NameOf(name));
            }
        }

        if (startIn == null || !startIn.Contains(strs.Count - 1))
        {
            Event(NameOf(name));
        }
    }

    /// <summary>Sends one event: queued until the backend is ready, then handed over with everything queued before it.</summary>
    public static void Event(string? name)
    {
        if (name == null)
        {
            return;
        }

        if (!MainThreadExecuter.IsMainThread)
        {
            SendOnMainThread(name);
            return;
        }

        var shortened = Shorten(name);
        string[]? earlier = null;
        lock (Gate)
        {
            if (!AnalyticsBackendMgr.Instance.BackendInitialized)
            {
                Enqueue(shortened);
                return;
            }

            if (!IsEnableAnalytics)
            {
                return;
            }

            if (Pending.Count > 0)
            {
                earlier = [.. Pending];
                Pending.Clear();
            }

            droppedLogged = false;
        }

        if (earlier != null)
        {
            HandOver(earlier);
        }

        AnalyticsBackendMgr.Instance.AnalyticsBackend.Event(shortened);
    }

    // Apart from Event, whose every call would otherwise allocate this lambda's captured name.
    private static void SendOnMainThread(string name) => MainThreadExecuter.executeInFrame(() => Event(name));

    /// <summary>A name of 40 or more characters keeps its first 39.</summary>
    public static string Shorten(string name) => name.Length > MaxNameLength ? name[..MaxNameLength] : name;

    /// <summary>Hands every queued name to the backend once it is ready (and enabled), emptying the queue.</summary>
    internal static void Flush()
    {
        string[] toSend;
        lock (Gate)
        {
            if (!AnalyticsBackendMgr.Instance.BackendInitialized || !IsEnableAnalytics || Pending.Count == 0)
            {
                return;
            }

            toSend = [.. Pending];
            Pending.Clear();
            droppedLogged = false;
        }

        HandOver(toSend);
    }

    /// <summary>Back to the state at process start.</summary>
    internal static void Reset()
    {
        lock (Gate)
        {
            Pending.Clear();
            builder = null;
            droppedLogged = false;
            IsEnableAnalytics = true;
        }

        AnalyticsBackendMgr.Reset();
    }

    private static void Enqueue(string name)
    {
        if (Pending.Count < MaxQueuedEvents)
        {
            Pending.Add(name);
            return;
        }

        if (!droppedLogged)
        {
            droppedLogged = true;
            Log.Warning("Analytics: " + MaxQueuedEvents + " events are waiting for the analytics backend; newer events are dropped");
        }
    }

    private static void HandOver(string[] names)
    {
        var backend = AnalyticsBackendMgr.Instance.AnalyticsBackend;
        foreach (var name in names)
        {
            backend.Event(name);
        }
    }

    // The built name, shortened, as a string made once per distinct name.
    private static string NameOf(StringBuilder name)
    {
        Span<char> chars = name.Length <= 256 ? stackalloc char[name.Length] : new char[name.Length];
        name.CopyTo(0, chars, name.Length);
        lock (NamesGate)
        {
            if (NamesBySpan.TryGetValue(chars, out var known))
            {
                return known;
            }

            var made = Shorten(new string(chars));
            if (Names.Count < MaxCachedNames)
            {
                NamesBySpan[chars] = made;
            }

            return made;
        }
    }

    private static string PartText(object? part) => part switch
    {
        null => "",
        string s => s,
        _ => part.ToString() ?? "",
    };
}
