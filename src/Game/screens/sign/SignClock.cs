using Laneweave.Platform;

/// <summary>The local date and time the daily sign-in reads; tests drive it by hand.</summary>
public static class SignClock
{
    public static Func<DateTime> Now { get; set; } = SystemNow;

    static SignClock() => ProcessState.Register(typeof(SignClock), () => Now = SystemNow);

    private static DateTime SystemNow() => DateTime.Now;
}
