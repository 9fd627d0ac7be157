namespace Laneweave.Platform;

/// <summary>Size of the window's drawing area in pixels, and the display's sleep setting.</summary>
public static class Screen
{
    private const int StartWidth = 1280;
    private const int StartHeight = 720;

    static Screen() => ProcessState.Register(typeof(Screen), () => (width, height, sleepTimeout) = (StartWidth, StartHeight, SleepTimeout.SystemSetting));

    public static int width { get; internal set; } = StartWidth;

    public static int height { get; internal set; } = StartHeight;

    /// <summary>Seconds of inactivity before the display may sleep; <see cref="SleepTimeout.NeverSleep"/> keeps it awake.</summary>
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    /// <summary>Set by the host when the window is resized.</summary>
    public static void SetSize(int widthPixels, int heightPixels)
    {
        width = Math.Max(1, widthPixels);
        height = Math.Max(1, heightPixels);
    }
}
