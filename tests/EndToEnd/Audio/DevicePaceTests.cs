/*
 * Checks DevicePace, which tells a real audio device from one that swallows samples faster than
 * they could be played. Observe takes a clock reading in seconds and the running total of frames
 * taken, and returns true when it settles on too fast. SettledAt plays a device of constant speed
 * into it; the remaining tests feed awkward readings by hand.
 */
using Laneweave.Desktop.Audio;

namespace Laneweave.EndToEnd.Audio;

public sealed class DevicePaceTests
{
    private const double Tick = 0.004;

    /// <summary>Feeds the detector a device taking <paramref name="framesPerSecond"/> after a prefill, on a clock of 4 ms ticks; the second it settled, or null.</summary>
    private static double? SettledAt(DevicePace pace, double framesPerSecond, long prefill, double seconds, double clockStart = 100)
    {
        for (var t = 0.0; t <= seconds; t += Tick)
        {
            // The total already contains the prefill at the first call, so a full buffer at the
            // start must not be counted as speed.
            if (pace.Observe(clockStart + t, prefill + (long)(framesPerSecond * t)))
            {
                return t;
            }
        }

        return null;
    }

    [Theory]
    [InlineData(44_100, 0)]
    [InlineData(48_000, 48_000)]
    [InlineData(192_000, 192_000)]
    [InlineData(0, 4_800)]
    public void ADeviceKeepingRealTimeIsNeverTakenForANullSinkEvenWithASecondBufferedAtTheStart(double framesPerSecond, long prefill)
    {
        var pace = new DevicePace();

        Assert.Null(SettledAt(pace, framesPerSecond, prefill, seconds: 10));
        Assert.False(pace.TooFast);
    }

    [Theory]
    [InlineData(270_000_000)]
    [InlineData(2_000_000)]
    public void ADeviceSwallowingSamplesIsSettledAfterOneWindowAndStaysSo(double framesPerSecond)
    {
        var pace = new DevicePace();

        var at = SettledAt(pace, framesPerSecond, prefill: 0, seconds: 10);

        Assert.NotNull(at);
        // The verdict may not come before a whole window has passed, and at most two ticks after
        // it.
        Assert.InRange(at.Value, DevicePace.Window - Tick, DevicePace.Window + (2 * Tick));
        Assert.True(pace.TooFast);
        Assert.InRange(pace.FramesPerSecond, framesPerSecond * 0.9, framesPerSecond * 1.1);
        // Observe reports the verdict only once. Later readings, even a counter back at 0, neither
        // repeat nor withdraw it.
        Assert.False(pace.Observe(200, 0));
        Assert.True(pace.TooFast);
    }

    [Fact]
    public void AThreadThatSleptLongDoesNotMakeARealTimeDeviceLookFast()
    {
        var pace = new DevicePace();
        pace.Observe(0, 0);

        // Two seconds unseen, then the device's frames of those seconds all at once.
        Assert.False(pace.Observe(2.0, 2 * 48_000));
        // 192 frames in 4 ms is again exactly 48,000 per second.
        Assert.False(pace.Observe(2.004, (2 * 48_000) + 192));
        Assert.False(pace.TooFast);
    }

    [Fact]
    public void ACounterStartedAgainOrAClockGoingBackStartsAFreshWindowInsteadOfAVerdict()
    {
        var pace = new DevicePace();
        pace.Observe(10, 5_000_000);

        // Here the counter falls while the clock moves on; in the next call the clock falls while
        // the counter rises. Neither difference gives a usable speed.
        Assert.False(pace.Observe(10.6, 0));
        Assert.False(pace.Observe(9, 48_000));
        // Carries on from the last reading, clock 9 and 48,000 frames, at real-time speed, so
        // leftovers of the earlier readings would show as a false verdict.
        Assert.Null(SettledAt(pace, 48_000, prefill: 48_000, seconds: 3, clockStart: 9));
    }
}
