/// <summary>
/// Drives the garage screen through its buttons, keys and presenter, and checks browsing, buying,
/// upgrading, painting and the choice of vehicle for the next run. The constructor goes in from the
/// main menu and closes the sign dialog, so a test starts on vehicle 0 with the garage free to use.
/// View and Current are read afresh on each use, which is why Current means another vehicle after a
/// browse click. Coins, locks and levels are set directly on the model to reach the case under
/// test.
/// </summary>
public sealed class GarageTests : IDisposable
{
    private readonly MenuFixture f = new();

    public GarageTests()
    {
        f.Click(MenuView.btnPlay, f.Canvas.menu);
        f.Click(CarsView.btnSignClose, f.Canvas.cars);
    }

    public void Dispose() => f.Dispose();

    private CarsView View => f.Canvas.cars!;

    private Car Current => f.Cars.currentCar!;

    [Fact]
    public void TheGarageOpensOnTheHighestUnlockedVehicleOnItsStand()
    {
        Assert.Equal(0, Current.id);
        Assert.NotNull(View.CurrCarObj);
        Assert.Same(View.CarPos, View.CurrCarObj!.transform.parent);
        Assert.False(View.CurrCarObj.GetComponent<LineCarControl>()!.enabled);
        Assert.Equal(CarNames.For(0), f.TextOf(CarsView.txtCarName, View));
        Assert.False(View.objLock!.activeSelf);
    }

    /// <summary>
    /// Ids run from 0 to 10, and the list is a ring: one step back from 0 gives 10, one step on
    /// from 10 gives 0. The price, the lock and the vehicle must change together.
    /// </summary>
    [Theory]
    [InlineData(0, CarsView.btnPreCar, 10)]
    [InlineData(10, CarsView.btnNextCar, 0)]
    [InlineData(3, CarsView.btnNextCar, 4)]
    [InlineData(3, CarsView.btnPreCar, 2)]
    public void BrowsingWrapsRoundTheVehicleList(int from, string button, int to)
    {
        f.Cars.currentCar = f.Cars.GetCar(from);
        f.Click(button, View);

        Assert.Equal(to, Current.id);
        Assert.Equal(Figures.Whole(f.Cars.GetCar(to).price), f.TextOf("txtCarCoin", View));
        Assert.Equal(Current.Locked, View.objLock!.activeSelf);
    }

    [Fact]
    public void BuyingWithExactlyThePriceUnlocksTheVehicleAndLeavesNoCoins()
    {
        f.Click(CarsView.btnNextCar, View);
        // Exactly the price is the boundary: the purchase must go through and leave 0, so the
        // check for enough coins may not demand more than the price.
        f.Player.Coins = Current.price;

        f.Click(CarsView.btnBuyCar, View);

        Assert.False(Current.Locked);
        Assert.Equal(0, f.Player.Coins);
        Assert.Equal("0", f.TextOf("txtPlayerCoin", View));
        Assert.False(View.objLock!.activeSelf);
        Assert.Equal(CarsViewPresenter.UnlockSuccess, f.Toast);
    }

    /// <summary>
    /// The purchase is sent to the presenter directly, so the refusal has to come from there and
    /// does not depend on a button being out of reach.
    /// </summary>
    [Fact]
    public void AnOwnedVehicleCannotBeBoughtAgain()
    {
        f.Player.Coins = 100000;

        CarsViewPresenter.Instance!.Execute(ViewEvent.BuyCar, null);
        f.Runner.Step();

        Assert.Equal(100000, f.Player.Coins);
        Assert.Equal(CarsViewPresenter.AlreadyOwned, f.Toast);
    }

    /// <summary>
    /// Columns are the button, whether to move to a locked vehicle first, the brake and
    /// acceleration level, the coins and the expected toast. Locked rows hold ample coins except
    /// the purchase, so the lock alone explains the refusal; level 3 is the top, refused despite
    /// 100000 coins; 499 is one short of the paint price.
    /// </summary>
    public static TheoryData<string, bool, int, int, string> Refusals => new()
    {
        { CarsView.btnBuyCar, true, 0, 100, CarsViewPresenter.NotEnoughCoins },
        { CarsView.btnUpSpeed, true, 0, 100000, CarsViewPresenter.LockedTip },
        { CarsView.btnColor, true, 0, 100000, CarsViewPresenter.LockedTip },
        { CarsView.btnUpBrake, false, 3, 100000, CarsViewPresenter.HighestLevel },
        { CarsView.btnUpAcc, false, 0, 10, CarsViewPresenter.NotEnoughCoins },
        { CarsView.btnApplyColor, false, 0, 499, CarsViewPresenter.NotEnoughCoins },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void RefusalsChangeNothingAndSaySo(string button, bool locked, int level, int coins, string toast)
    {
        if (locked)
        {
            f.Click(CarsView.btnNextCar, View);
        }
        else
        {
            Current.BrakeLevel = level;
            Current.AccLevel = level;
        }

        f.Player.Coins = coins;
        // Keeps hold of the vehicle as it was, so the comparison below is made on the same object.
        var car = Current;
        var before = (car.Locked, car.SpeedLevel, car.BrakeLevel, car.FuelLevel, car.AccLevel, car.color);

        CarsViewPresenter.Instance!.Execute(ButtonEvent(button), Payload(button));
        f.Runner.Step();

        Assert.Equal(toast, f.Toast);
        Assert.Equal(coins, f.Player.Coins);
        Assert.Equal(before, (car.Locked, car.SpeedLevel, car.BrakeLevel, car.FuelLevel, car.AccLevel, car.color));
        Assert.False(View.IsPanelShown(CarsView.imgColor));
    }

    /// <summary>
    /// The cost is looked up by the level being left: going from 0 to 1 costs entry 0 of the table,
    /// and the label then shows entry 1 as the next price. Level 3 has no next price and shows Max.
    /// </summary>
    [Fact]
    public void AnUpgradeSpendsItsCostRaisesTheLevelAndShowsMaxAtTheTop()
    {
        f.Player.Coins = 100000;
        f.Click(CarsView.btnUp, View);
        Assert.True(View.IsPanelShown(CarsView.imgUp));

        f.Click(CarsView.btnUpSpeed, View);
        Assert.Equal(1, Current.SpeedLevel);
        Assert.Equal(100000 - GameData.maxspeed[0], f.Player.Coins);
        Assert.Equal(CarsViewPresenter.UpgradeSuccess, f.Toast);
        Assert.Equal(Figures.Whole(GameData.maxspeed[1]), f.TextOf("txtSpeedUpCoins", View));

        Current.SpeedLevel = 3;
        // The level was set behind the screen's back, so the labels must be redrawn before they
        // are read.
        CarsViewPresenter.Instance!.ShowCurrCar();
        Assert.Equal("Max", f.TextOf("txtSpeedUpCoins", View));
    }

    /// <summary>
    /// Paint buttons count from 1 and the table from 0, so button 3 is entry 2. The colour shows on
    /// the model before it is paid for; applying it takes 500 of the 600 coins. After the relaunch
    /// a new Car must read the colour back from storage.
    /// </summary>
    [Fact]
    public void PaintingStoresTheColourUnderTheVehiclesKeyAndClosesThePanel()
    {
        f.Player.Coins = 600;
        f.Click(CarsView.btnColor, View);
        Assert.True(View.IsPanelShown(CarsView.imgColor));
        f.Click("btnColor3", View);
        var chosen = CarsLayout.Paints[2];
        Assert.Equal(chosen, View.CurrCarObj!.GetComponent<VehiclePaint>()!.bodyMaterial!.color);

        f.Click(CarsView.btnApplyColor, View);

        Assert.Equal(100, f.Player.Coins);
        Assert.Equal(CarsViewPresenter.PaintSuccess, f.Toast);
        Assert.False(View.IsPanelShown(CarsView.imgColor));
        f.Sandbox.Relaunch();
        Assert.Equal(chosen, new Car(0).color);
    }

    /// <summary>
    /// Picking a colour only previews it. Cancel has to restore both the material on the model and
    /// the manager's current colour, or a later apply could start from the abandoned choice.
    /// </summary>
    [Fact]
    public void ClosingThePaintPanelWithCancelReturnsToTheStoredColour()
    {
        var stored = Current.color;
        f.Click(CarsView.btnColor, View);
        f.Click("btnColor1", View);

        f.Click(CarsView.btnColorClose, View);

        Assert.False(View.IsPanelShown(CarsView.imgColor));
        Assert.Equal(stored, View.CurrCarObj!.GetComponent<VehiclePaint>()!.bodyMaterial!.color);
        Assert.Equal(stored, f.Cars.currentColor);
    }

    [Fact]
    public void TheUpgradeAndPaintPanelsTakeTurnsAndThePaintPanelStaysOpenWhileBrowsing()
    {
        f.Click(CarsView.btnUp, View);
        f.Click(CarsView.btnColor, View);
        Assert.True(View.IsPanelShown(CarsView.imgColor));
        Assert.False(View.IsPanelShown(CarsView.imgUp));

        f.Click(CarsView.btnNextCar, View);
        Assert.True(View.IsPanelShown(CarsView.imgColor));

        f.Click(CarsView.btnUp, View);
        Assert.True(View.IsPanelShown(CarsView.imgUp));
        Assert.False(View.IsPanelShown(CarsView.imgColor));
    }

    /// <summary>
    /// Two steps from vehicle 0 reach vehicle 2, which was unlocked first so that it may be driven.
    /// The garage stays shown beneath map selection.
    /// </summary>
    [Fact]
    public void AnOwnVehicleChosenInTheGarageIsTheOneDrivenNext()
    {
        Current.Locked = false;
        f.Cars.GetCar(2).Locked = false;
        f.Click(CarsView.btnNextCar, View);
        f.Click(CarsView.btnNextCar, View);

        f.Click(CarsView.btnNext, View);

        Assert.Equal(2, GameView.myCar);
        Assert.True(f.Canvas.map!.IsShown);
        Assert.True(View.IsShown);
    }

    [Fact]
    public void ArrowKeysBrowseTheVehicles()
    {
        Press(Laneweave.Platform.Input.KeyCode.RightArrow);
        Assert.Equal(1, Current.id);
        Press(Laneweave.Platform.Input.KeyCode.LeftArrow);
        Press(Laneweave.Platform.Input.KeyCode.LeftArrow);
        Assert.Equal(10, Current.id);
    }

    [Fact]
    public void ReboundBrowseKeysBrowseTheVehiclesInPlaceOfTheArrows()
    {
        // A null result means the binding was accepted. L replaces the arrow in slot 0, so the
        // arrow must then do nothing.
        Assert.Null(SetManager.Instance!.keys.BindMenuKey(SetMenuAction.Right, 0, Laneweave.Platform.Input.KeyCode.L));

        Press(Laneweave.Platform.Input.KeyCode.RightArrow);
        Assert.Equal(0, Current.id);
        Press(Laneweave.Platform.Input.KeyCode.L);
        Assert.Equal(1, Current.id);
    }

    /// <summary>
    /// Down and up each get their own frame; without the second step, two presses of the same key
    /// in a row could look like one long hold.
    /// </summary>
    private void Press(Laneweave.Platform.Input.KeyCode key)
    {
        f.Runner.World.Input.SetKey(key, true);
        f.Runner.Step();
        f.Runner.World.Input.SetKey(key, false);
        f.Runner.Step();
    }

    /// <summary>
    /// The three upgrade buttons share one event and fall to the default arm; Payload tells them
    /// apart by index.
    /// </summary>
    private static ViewEvent ButtonEvent(string button) => button switch
    {
        CarsView.btnBuyCar => ViewEvent.BuyCar,
        CarsView.btnColor => ViewEvent.ShowColor,
        CarsView.btnApplyColor => ViewEvent.ApplyColor,
        _ => ViewEvent.Upgrade,
    };

    private static object? Payload(string button) => button switch
    {
        CarsView.btnUpSpeed => 0,
        CarsView.btnUpBrake => 1,
        CarsView.btnUpAcc => 3,
        _ => null,
    };
}
