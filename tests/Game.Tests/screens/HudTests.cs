/*
 * Checks what the driving display shows for given run values: numbers, gauges, colours and which
 * groups are visible. Many tests call a presenter directly and read the text back through the
 * fixture, with no time passing. The two clock tests set the run's own fields, step a frame and
 * call its UpdateTime, so the value travels from the run to the screen. Presenters are static
 * instances that the fixture makes available, and run flags or the current car must be set before
 * the presenter call that depends on them.
 */
using Laneweave.Platform;
using Laneweave.Platform.UI;

public sealed class HudTests : IDisposable
{
    private readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Figures are cut toward zero, not rounded: 79.9 shows 79, -3.7 shows -3, and -0.5 shows 0
    /// without a sign. The gear counts from zero and is shown one higher, so 3 shows 4.
    /// </summary>
    [Theory]
    [InlineData(79.9f, 3, 1234.9f, "79", "4", "1234")]
    [InlineData(-3.7f, 0, -0.5f, "-3", "1", "0")]
    [InlineData(0f, 4, 0f, "0", "5", "0")]
    [InlineData(9999.5f, 9998, 10000.2f, "9999", "9999", "10000")]
    public void SpeedGearAndDistanceShowTruncatedWholeNumbers(float speed, int gear, float distance, string shownSpeed, string shownGear, string shownDistance)
    {
        GameInfoViewPresenter.Instance!.UpdateInfo(speed, gear, distance);

        Assert.Equal(shownSpeed, f.TextOf("txtCurrentSpeed", f.Info));
        Assert.Equal(shownGear, f.TextOf("txtCurrentGear", f.Info));
        Assert.Equal(shownDistance, f.TextOf("txtDis", f.Info));
    }

    /// <summary>
    /// The metres are cut to a whole number and held between 0 and the target: 336.7 gives 336, -3
    /// gives 0, and 750 of 700 gives 700.
    /// </summary>
    [Theory]
    [InlineData(336.7f, 700f, "336", "/ 700 M")]
    [InlineData(-3f, 700f, "0", "/ 700 M")]
    [InlineData(750f, 700f, "700", "/ 700 M")]
    [InlineData(0f, 11000f, "0", "/ 11000 M")]
    public void TheDistanceBarCarriesTheMetresDoneWithinTheTarget(float current, float target, string done, string of)
    {
        // The flag and the target are set before InitTargetYGB, which picks the mission group to
        // show from the run's flags.
        f.Run.isDis = true;
        f.Run.targetDistance = target;
        GameInfoViewPresenter.Instance!.InitTargetYGB(0, 0, 0, 0);
        GameInfoViewPresenter.Instance.UpdateImgDis(current, target);

        Assert.Equal(done, f.TextOf("txtDisDone", f.Info));
        Assert.Equal(of, f.TextOf("txtDisTarget", f.Info));
    }

    [Theory]
    [InlineData(35, "35")]
    [InlineData(0, "0")]
    [InlineData(-3, "0")]
    public void TheClockShowsTheSecondsLeftAndStopsAtZero(int left, string shown)
    {
        GameInfoViewPresenter.Instance!.UpdateTime(left);

        Assert.Equal(shown, f.TextOf("txtTime", f.Info));
    }

    [Fact]
    public void DrivingUpdatesAllocateNothingOnceWarm()
    {
        var hud = GameInfoViewPresenter.Instance!;
        // Warm-up rounds, so that one-time allocations on the first calls fall outside the
        // measured span.
        for (var i = 0; i < 5; i++)
        {
            Drive(hud, i);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Starts at 20,000 so the figures differ from the warm-up ones: the first frame shows
        // speed 120, distance 34,000 and 20 seconds. Text reused from the warm-up would not be
        // enough to reach zero allocations.
        for (var i = 0; i < 300; i++)
        {
            Drive(hud, 20_000 + i);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);

        // Being static, it cannot capture locals, so no closure adds to the byte count.
        static void Drive(GameInfoViewPresenter hud, int frame)
        {
            hud.UpdateInfo(100f + (frame % 90), 1 + (frame % 5), frame * 1.7f);
            hud.UpdateTime(frame % 60);
            hud.UpdateHighSpeed(frame / 10f % 900f);
            hud.UpdateImgDis(frame, 50_000f);
        }
    }

    /// <summary>
    /// Ties go to the even digit: 12.25 is 122.5 tenths and becomes 12.2, while 12.75 is 127.5
    /// tenths and becomes 12.8. A zero decimal is dropped, so 12.04 gives 12 and 999.96 carries
    /// over to 1000. NaN reads as 0.
    /// </summary>
    [Theory]
    [InlineData(12.46f, "12.5")]
    [InlineData(12.04f, "12")]
    [InlineData(12.25f, "12.2")]
    [InlineData(12.75f, "12.8")]
    [InlineData(0f, "0")]
    [InlineData(float.NaN, "0")]
    [InlineData(999.94f, "999.9")]
    [InlineData(999.96f, "1000")]
    [InlineData(1234.56f, "1234.6")]
    [InlineData(-1.26f, "-1.3")]
    public void OneDecimalRoundsHalfToEvenInShortestForm(float value, string shown) =>
        Assert.Equal(shown, Figures.OneDecimal(value));

    [Fact]
    public void TargetsTimeAndPassesShowTheirCountsAndACardRunOutSaysDone()
    {
        var hud = GameInfoViewPresenter.Instance!;
        // The arguments are yellow, green, blue and passes, in that order; UpdateMiss then
        // replaces the 15 with 14.
        hud.InitTargetYGB(3, 2, 1, 15);
        hud.UpdateTime(42);
        hud.UpdateMiss(14);
        Assert.Equal(["3", "2", "1", "14", "42"], new[] { "txtYellow", "txtGreen", "txtBlue", "txtMiss", "txtTime" }.Select(n => f.TextOf(n, f.Info)));

        // Zero and below both read DONE, so a count that drops to -1 never shows a minus sign.
        hud.UpdateYellow(1);
        hud.UpdateGreen(0);
        hud.UpdateBlue(-1);
        Assert.Equal(["1", "DONE", "DONE"], new[] { "txtYellow", "txtGreen", "txtBlue" }.Select(n => f.TextOf(n, f.Info)));
    }

    /// <summary>
    /// Each row sets one flag and passes the same counts of 1, so the flag alone decides which
    /// group appears.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "imgProp")]
    [InlineData(false, true, false, "DisTarget")]
    [InlineData(false, false, true, "MissTarget")]
    public void OnlyTheMissionOfTheMapsGameTypeIsShown(bool isProp, bool isDis, bool isMiss, string shown)
    {
        (f.Run.isProp, f.Run.isDis, f.Run.isMiss) = (isProp, isDis, isMiss);

        GameInfoViewPresenter.Instance!.InitTargetYGB(1, 1, 1, 1);

        foreach (var group in new[] { "imgProp", "DisTarget", "MissTarget" })
        {
            Assert.Equal(group == shown, f.Find(group, f.Info).activeSelf);
        }
    }

    [Fact]
    public void TheTenSecondWarningPulsesTheTimeInRedUntilItIsCalledOff()
    {
        var hud = GameInfoViewPresenter.Instance!;
        var time = f.Get<Text>("txtTime", f.Info);
        Assert.Same(f.Info.changeScale, hud.cs);
        Assert.False(hud.cs!.enabled);

        hud.BreforTen(true);
        Assert.True(hud.cs.enabled);
        Assert.Equal(Color.red, time.color);

        hud.BreforTen(false);
        Assert.False(hud.cs.enabled);
        // Calling the warning off sets green outright.
        Assert.Equal(Color.green, time.color);
    }

    [Fact]
    public void AfterACrashTheClockStopsAtZeroOnScreenWhileItRunsOnBelow()
    {
        f.Run.CarCollisionOver(null);
        // Leaves the clock 0.05 s short of its next tick. The 0.1 s frame outlasts that, so
        // passTime falls from 0 to -1 while the text is held at 0.
        f.Run.passTime = 0;
        f.Run.timer = 0.05f;

        f.Runner.Step(0.1f);
        f.Run.UpdateTime();

        Assert.Equal(-1, f.Run.passTime);
        Assert.Equal("0", f.TextOf("txtTime", f.Info));
    }

    [Fact]
    public void TheRunsClockStartsTheWarningAtTenSecondsLeft()
    {
        // One tick takes 11 to 10, the value that sets off the warning; breforeTen is set to true
        // beforehand.
        f.Run.passTime = 11;
        f.Run.timer = 0.05f;
        f.Run.breforeTen = true;

        f.Runner.Step(0.1f);
        f.Run.UpdateTime();

        Assert.Equal("10", f.TextOf("txtTime", f.Info));
        Assert.True(GameInfoViewPresenter.Instance!.cs!.enabled);
        Assert.Equal(Color.red, f.Get<Text>("txtTime", f.Info).color);
    }

    /// <summary>
    /// The gauge is fuel divided by the current car's own tank, clamped to 0..1, so three tanks'
    /// worth shows 1 and a negative amount shows 0. Two vehicles are used so that a fixed tank size
    /// would not pass unless theirs were equal.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 1f)]
    [InlineData(0, 0.5f, 0.5f)]
    [InlineData(10, 1f, 1f)]
    [InlineData(10, 0.25f, 0.25f)]
    [InlineData(0, 3f, 1f)]
    [InlineData(0, -1f, 0f)]
    public void TheFuelGaugeShowsTheShareOfTheVehiclesOwnTankClamped(int carId, float shareOfTank, float fill)
    {
        var car = CarManager.Instance!.cars[carId];
        // Set before UpdateFull, which receives only the fuel and has to find the tank size from
        // the current car.
        CarManager.Instance.currentCar = car;

        GameViewPresenter.Instance!.UpdateFull(car.Fuel * shareOfTank);

        Assert.Equal(fill, f.Get<Image>("imgFull").fillAmount, 3);
    }

    /// <summary>
    /// A tank of zero or less, or a NaN reading, returns 0 where a bare division would give
    /// infinity, a negative share or NaN.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1f, -3f)]
    [InlineData(float.NaN, 2f)]
    public void TheFuelGaugeOfATankOfNoSizeOrOfNoReadingIsEmpty(float fuel, float tank) => Assert.Equal(0f, GameViewPresenter.Fill(fuel, tank));

    [Fact]
    public void HighSpeedShowsOnlyWhileItLastsAndAPassTextRisesThenHides()
    {
        var view = f.Info;
        view.ShowOrHideHighSpeed(true);
        view.HighSpeedOnce = 12.46f;
        Assert.True(f.Find("imgHighSpeed", f.Info).activeSelf);
        Assert.Equal("12.5", f.TextOf("txtHighSpeed", f.Info));
        view.ShowOrHideHighSpeed(false);
        Assert.False(f.Find("imgHighSpeed", f.Info).activeSelf);

        var pass = f.Find(GameInfoView.txtPassScoreRight, f.Info).transform;
        view.PassAni(true);
        // Read after PassAni has placed the text and before time runs. It must be higher 0.2 s
        // later and hidden by 0.4 s.
        var start = pass.position.Y;
        Assert.True(pass.gameObject.activeSelf);
        f.Runner.RunFor(0.2f);
        Assert.True(pass.position.Y > start);
        f.Runner.RunFor(0.2f);
        Assert.False(pass.gameObject.activeSelf);
    }
}
