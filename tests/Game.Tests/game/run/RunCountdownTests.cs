/// <summary>
/// Advances the run's clock through RunFixture.Tick, which calls UpdateTime once a frame in frames
/// of 0.1 seconds, and checks the seconds left, the ticking sound and the coins. Each test builds
/// and disposes its own fixture, with a starting balance of 1000.
/// </summary>
public sealed class RunCountdownTests
{
    /// <summary>
    /// 12 goes to 11 and stays silent, while 11 goes to 10 and starts the sound; breforeTen turns
    /// false at that same tick.
    /// </summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(11, true)]
    [InlineData(10, true)]
    [InlineData(3, true)]
    public void TheTickingClockStartsAtTheFirstTickThatLeavesTenSecondsOrLess(int passTime, bool ticking)
    {
        using var fixture = new RunFixture();
        fixture.Run.passTime = passTime;

        fixture.Tick(1f);

        Assert.Equal(passTime - 1, fixture.Run.passTime);
        Assert.Equal(!ticking, fixture.Run.breforeTen);
        Assert.Equal(ticking, fixture.Play.countDown!.isPlaying);
    }

    [Fact]
    public void AfterACrashTheClockRunsOnBelowZeroWithoutEndingTheRunAgain()
    {
        using var fixture = new RunFixture();
        fixture.Run.distance = 200f;
        fixture.Run.CarCollisionOver(null);
        // Set after the crash, so four more seconds lead from 2 to -2. The balance of 1002 shows
        // the run was paid once.
        fixture.Run.passTime = 2;

        fixture.Tick(4f);

        Assert.Equal(-2, fixture.Run.passTime);
        Assert.Equal(1002, fixture.Balance);
        Assert.True(fixture.Run.over);
    }

    [Fact]
    public void ASecondInATimeZoneAddsFiveSecondsAndTheClockDoesNotRunDown()
    {
        using var fixture = new RunFixture();
        var start = fixture.Run.passTime;
        // Starting half a second in puts the full second well inside the tick, away from rounding
        // at its edge.
        fixture.Run.timer = 0.5f;
        fixture.Run.addTime = true;

        fixture.Tick(1f);

        Assert.Equal(start + 5, fixture.Run.passTime);
    }

    [Fact]
    public void TwentyOvertakesDelayTheNextTickByThreeSecondsAndPayTwoHundredCoins()
    {
        using var fixture = new RunFixture(mapId: 1);
        var start = fixture.Run.passTime;
        for (var i = 0; i < 20; i++)
        {
            fixture.Run.ShowPass(-1f);
        }

        // The usual second plus three makes 4: nothing at 3.9, one tick by 4.1.
        fixture.Tick(3.9f);
        Assert.Equal(start, fixture.Run.passTime);
        fixture.Tick(0.2f);
        Assert.Equal(start - 1, fixture.Run.passTime);

        fixture.Run.CarCollisionOver(null);
        Assert.Equal(200, fixture.Run.missCoins);
        Assert.Equal(1200, fixture.Balance);
    }
}
