/*
 * Checks the garage's daily sign-in and its bonus wheel through clicks, stored progress and direct
 * presenter calls. Open builds a MenuFixture and clicks Play, which brings up the garage with the
 * sign-in panel. The sign-in reads the fixture's Clock, which stands still until a test moves it,
 * and the tests close and reopen the panel to see the effect. BonusWheelTests closes that panel
 * and opens the wheel, whose spin runs in simulated time.
 */
using Laneweave.Platform;

public sealed class SignInTests : IDisposable
{
    private readonly MenuFixture f;

    public SignInTests() => f = Open(null);

    public void Dispose() => f.Dispose();

    private CarsView View => f.Canvas.cars!;

    [Fact]
    public void AFreshInstallCanClaimAtOnceAndTheLaterSlotsCountDownFromADay()
    {
        Assert.True(View.IsPanelShown(CarsView.imgSign));
        Assert.True(f.Shown("btnSign0", View));
        Assert.Equal(["24:00:00", "48:00:00", "72:00:00"], Texts(1, 3));

        // Clock does not move here, so the second that the texts lose comes from the frames that
        // run.
        f.Runner.RunFor(1.05f);

        Assert.False(f.Shown("txtSign0", View));
        Assert.Equal(["23:59:59", "47:59:59", "71:59:59"], Texts(1, 3));
    }

    [Fact]
    public void AClaimPaysRestartsTheCountDownAndTheNextSlotOpensADayLater()
    {
        f.Click("btnSign0", View);
        Assert.Equal(1, f.Player.SignDay);
        Assert.Equal(Player.DefaultTickets + 1, f.Player.Tickets);
        Assert.False(View.IsPanelShown(CarsView.imgSign));
        Assert.Equal((2026, 3, 10, 10, 30, 0), (f.Player.Year, f.Player.Month, f.Player.Day, f.Player.Hour, f.Player.Minute, f.Player.Second));

        f.Click(CarsView.btnDaily, View);
        Assert.True(f.Shown("imgGetSign0", View));
        Assert.False(f.Shown("btnSign1", View));
        Assert.Equal(["24:00:00", "48:00:00"], Texts(1, 2));

        // The extra second puts the clock past the full day. The panel is then closed and reopened
        // so that the slot is worked out again.
        f.Clock = f.Clock.AddDays(1).AddSeconds(1);
        f.Click(CarsView.btnSignClose, View);
        f.Click(CarsView.btnDaily, View);
        Assert.True(f.Shown("btnSign1", View));

        f.Click("btnSign1", View);
        // Unlike the first claim, this one leaves the panel open.
        Assert.True(View.IsPanelShown(CarsView.imgSign));
        Assert.Equal(2, f.Player.SignDay);
        Assert.Equal(1000 + 2000, f.Player.Coins);
    }

    [Fact]
    public void AClaimStoredInTheFutureWaitsNoLongerThanADay()
    {
        // f has to go first: its Dispose sets the static SignClock.Now back to the real time, and
        // done after Open that would take away g's clock. xUnit disposes f once more after the
        // test, so a second Dispose must do no harm.
        f.Dispose();
        using var g = Open(_ =>
        {
            PlayerPrefs.SetInt(ProgressKeys.SignDay, 1);
            PlayerPrefs.SetInt(ProgressKeys.Year, 2031);
        });

        g.Click(CarsView.btnDaily, g.Canvas.cars);

        Assert.False(g.Shown("btnSign1", g.Canvas.cars));
        Assert.Equal("24:00:00", g.TextOf("txtSign1", g.Canvas.cars));
        // A day on, the clock is still years short of the stored 2031, yet the slot must open.
        // Capping the text at 24 hours would not be enough for that; the wait has to run from this
        // visit.
        g.Clock = g.Clock.AddDays(1);
        g.Click(CarsView.btnSignClose, g.Canvas.cars);
        g.Click(CarsView.btnDaily, g.Canvas.cars);
        Assert.True(g.Shown("btnSign1", g.Canvas.cars));
    }

    [Fact]
    public void AfterFourClaimsThePanelShowsOnlyClaimedMarks()
    {
        f.Player.SignDay = 4;
        CarsViewPresenter.Instance!.ShowSign();

        for (var i = 0; i < CarsView.SignSlots; i++)
        {
            Assert.True(f.Shown("imgGetSign" + i, View));
            Assert.False(f.Shown("btnSign" + i, View));
            Assert.False(f.Shown("txtSign" + i, View));
        }
    }

    [Fact]
    public void AfterTheFourthClaimNothingMoreCanBeClaimedNowOrAtALaterVisit()
    {
        for (var day = 0; day < CarsView.SignSlots; day++)
        {
            f.Click(CarsView.btnSignClose, View);
            f.Click(CarsView.btnDaily, View);
            f.Click("btnSign" + day, View);
            f.Clock = f.Clock.AddDays(1).AddSeconds(1);
        }

        // Days 1 and 3 pay 2000 and 7000 of the 14000 coins, which leaves 5000 for day 2, as day 0
        // pays a ticket and no coins.
        var paid = (f.Player.SignDay, f.Player.Coins, f.Player.Tickets);
        Assert.Equal((4, 1000 + 14000, Player.DefaultTickets + 5), paid);
        f.Click(CarsView.btnSignClose, View);
        f.Click(CarsView.btnDaily, View);
        f.Runner.RunFor(2.05f);
        AssertOnlyClaimedMarks(f, View);
        // These calls go past the hidden buttons. On a new player GetSignAward does pay for days 0
        // and 3, so here it is the claim count of 4 that stops it.
        CarsViewPresenter.Instance!.GetSignAward(0);
        CarsViewPresenter.Instance.GetSignAward(3);
        Assert.Equal(paid, (f.Player.SignDay, f.Player.Coins, f.Player.Tickets));

        // A later visit to the garage: a new scene, a new view.
        f.Dispose();
        using var later = Open(_ => PlayerPrefs.SetInt(ProgressKeys.SignDay, 4));
        later.Click(CarsView.btnDaily, later.Canvas.cars);
        later.Runner.RunFor(2.05f);
        AssertOnlyClaimedMarks(later, later.Canvas.cars!);
    }

    /// <summary>
    /// Days count from 0, and day 6 still pays although the panel has four slots. Days 7 and -1 pay
    /// nothing and do not throw. The coin label must follow the balance without the panel being
    /// reopened.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(3, 2, 7000)]
    [InlineData(6, 0, 10000)]
    [InlineData(7, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void EachDayPaysItsReward(int day, int tickets, int coins)
    {
        CarsViewPresenter.Instance!.GetSignAward(day);

        Assert.Equal(Player.DefaultTickets + tickets, f.Player.Tickets);
        Assert.Equal(Player.DefaultCoins + coins, f.Player.Coins);
        Assert.Equal(Figures.Whole(f.Player.Coins), f.TextOf("txtPlayerCoin", View));
    }

    private static MenuFixture Open(Action<GameSandbox>? setUp)
    {
        var fixture = new MenuFixture(setUp);
        fixture.Click(MenuView.btnPlay, fixture.Canvas.menu);
        return fixture;
    }

    private static void AssertOnlyClaimedMarks(MenuFixture fixture, CarsView view)
    {
        for (var i = 0; i < CarsView.SignSlots; i++)
        {
            Assert.True(fixture.Shown("imgGetSign" + i, view));
            Assert.False(fixture.Shown("btnSign" + i, view), "btnSign" + i);
            Assert.False(fixture.Shown("txtSign" + i, view));
        }
    }

    /// <summary>
    /// Both ends are included, so 1 to 3 gives three texts.
    /// </summary>
    private string[] Texts(int from, int to) => [.. Enumerable.Range(from, to - from + 1).Select(i => f.TextOf("txtSign" + i, View))];
}

public sealed class BonusWheelTests : IDisposable
{
    private readonly MenuFixture f = new();

    public BonusWheelTests()
    {
        f.Click(MenuView.btnPlay, f.Canvas.menu);
        f.Click(CarsView.btnSignClose, f.Canvas.cars);
        f.Click(CarsView.btnBonus, f.Canvas.cars);
    }

    public void Dispose() => f.Dispose();

    private Bonus Wheel => f.Canvas.cars!.bonus!;

    [Fact]
    public void WithoutATicketTheWheelDoesNotSpin()
    {
        f.Player.Tickets = 0;

        f.Click(CarsView.btnBonusStart, f.Canvas.cars);

        Assert.False(Wheel.isStart);
        Assert.Equal(0, f.Player.Tickets);
    }

    [Fact]
    public void ASpinTakesOneTicketRefusesASecondAndPaysTheLandedPicture()
    {
        var before = (f.Player.Coins, f.Player.Tickets);
        f.Click(CarsView.btnBonusStart, f.Canvas.cars);
        Assert.True(Wheel.isStart);
        Assert.False(Wheel.btnBonusStart!.interactable);
        // Calls the presenter directly, past the disabled button, to show that a running spin
        // refuses a second start and takes no second ticket.
        CarsViewPresenter.Instance!.BonusStart();
        Assert.Equal(before.Tickets - 1, f.Player.Tickets);

        f.Runner.RunFor(16f);

        Assert.False(Wheel.isStart);
        Assert.True(Wheel.btnBonusStart.interactable);
        // The spent ticket is allowed for before comparing: a prize of 2 tickets leaves the count
        // 1 above the start, which reads as 2 here. Which picture lands is random, so a match with
        // one of the wheel's prizes is enough.
        var paid = (f.Player.Coins - before.Coins, f.Player.Tickets - (before.Tickets - 1));
        Assert.Contains(paid, BonusPrize.Wheel.Select(p => (p.Coins, p.Tickets)));
    }
}
