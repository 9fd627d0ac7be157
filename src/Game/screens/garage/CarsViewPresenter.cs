using System.Collections;
using Laneweave.Platform;

/// <summary>
/// The garage's presenter: browsing, buying, upgrading and painting the vehicles, the way on to map
/// selection, the daily sign-in and the bonus wheel. Every outcome ends in a toast.
/// </summary>
public sealed class CarsViewPresenter : ViewPresenterScript<CarsViewPresenter, CarsView>
{
    public const int PaintPrice = 500;
    public const string NotEnoughCoins = "NOT Enough Coins";
    public const string LockedTip = "Locked";
    public const string HighestLevel = "Highest Level";
    public const string UnlockSuccess = "Unlock Success";
    public const string UpgradeSuccess = "Upgrade Success";
    public const string PaintSuccess = "Success";
    public const string AlreadyOwned = "Already Owned";

    /// <summary>The paint component of the shown model.</summary>
    public VehiclePaint? playShare;

    [NotCloned]
    private Coroutine? countDown;

    // The sign-in opens by itself once per menu scene while a reward waits.
    private bool signOffered;

    private static Car? Current => CarManager.Instance?.currentCar;

    private static PlayerManager? Players => PlayerManager.Instance;

    public override void ShowPanel()
    {
        ViewComponent?.ShowPanel();
        if (GameMgr.Instance is { } run)
        {
            run.GameState = GameState.CARSSELECT;
            run.menuBack = true;
        }

        ShowCurrCar();
        UpdateCoin();
        UpdateTickets();
        if (Players is { } players)
        {
            Log.Info($"Garage: {players.player.Coins} coins, {players.player.Tickets} tickets");
        }

        if (SoundManager.Instance is { musicAudioCSource: { clip: null } } sound)
        {
            sound.PlayBGM(MusicName.BGMName0);
            sound.BGMVolume = 1f;
        }

        if (!signOffered && SignClaimable())
        {
            signOffered = true;
            ShowSign();
        }
    }

    public override void HidePanel()
    {
        ViewComponent?.HidePanel();
        playShare = null;
    }

    public void ShowCurrCar()
    {
        if (Current is { } car)
        {
            ShowCar(car.id, car);
        }
    }

    public void UpdateCoin() => ViewComponent?.UpdatePlayerCoin(Players?.player.Coins ?? 0);

    public void UpdateTickets() => ViewComponent?.UpdatePlayerTickets(Players?.player.Tickets ?? 0);

    /// <summary>Back to the stored colour of the current vehicle.</summary>
    public void ShowCarColor()
    {
        if (Current is not { } car || CarManager.Instance is not { } cars)
        {
            return;
        }

        playShare?.Paint(car.color);
        cars.currentColor = car.color;
    }

    /// <summary>Buys the previewed colour for the current vehicle.</summary>
    public void ApplyColor()
    {
        if (Current is not { } car || CarManager.Instance is not { } cars || Players is not { } players)
        {
            return;
        }

        if (!players.GetCoins(PaintPrice))
        {
            Tip(NotEnoughCoins);
            return;
        }

        car.Color = cars.currentColor;
        UpdateCoin();
        Reward(RewardSounds.Purchase);
        Tip(PaintSuccess);
        ViewComponent?.SetImageState(CarsView.imgColor, false);
    }

    public override void Execute(ViewEvent ve, object? o)
    {
        var level = Players?.Level ?? 0;
        switch (ve)
        {
            case ViewEvent.PreCar:
                CarManager.Instance?.GetPreCar();
                ShowCurrCar();
                break;
            case ViewEvent.NextCar:
                CarManager.Instance?.GetNextCar();
                ShowCurrCar();
                break;
            case ViewEvent.BuyCar:
                BuyCar();
                break;
            case ViewEvent.ShowColor:
                if (Current is { Locked: true })
                {
                    Tip(LockedTip);
                }
                else
                {
                    ViewComponent?.ToggleColorPanel();
                }

                break;
            case ViewEvent.ChangeColor when o is Color color:
                playShare?.Paint(color);
                if (CarManager.Instance is { } cars)
                {
                    cars.currentColor = color;
                }

                break;
            case ViewEvent.ColorRest:
                ShowCarColor();
                break;
            case ViewEvent.ApplyColor:
                ApplyColor();
                break;
            case ViewEvent.Upgrade when o is int stat:
                Upgrade(stat);
                break;
            case ViewEvent.Back:
                HidePanel();
                MenuViewPresenter.Instance?.ShowFromGarage();
                break;
            case ViewEvent.Next:
                // The vehicle chosen here is the one driven next; a locked one leaves the last own vehicle.
                if (Current is { Locked: false } chosen)
                {
                    GameView.myCar = chosen.id;
                }

                MapViewPresenter.Instance?.ShowPanel();
                MapViewPresenter.Instance?.ShowScene();
                break;
            case ViewEvent.Set:
                SetViewPresenter.Instance?.ShowSeting();
                break;
            case ViewEvent.FreeCoins:
                GameManager.GetFreeCoint();
                break;
            // The garage's sibling buttons list the games the other way round from the menu.
            case ViewEvent.Game1:
                GameManager.OpenDownload(AdsIds.game3);
                break;
            case ViewEvent.Game3:
                GameManager.OpenDownload(AdsIds.game1);
                break;
            case ViewEvent.Sign when o is int day:
                GetSignAward(day);
                break;
            case ViewEvent.Sign:
                ShowSign();
                break;
            case ViewEvent.Bonus:
                BonusStart();
                break;
            default:
                Links.Open(ve, level);
                break;
        }

        SoundManager.Instance?.PlayAudio(MenuView.click);
    }

    /// <summary>Opens the sign-in panel and starts its once-a-second count-down, if it is not already running.</summary>
    public void ShowSign()
    {
        if (Players is not { } players || ViewComponent is not { } view)
        {
            return;
        }

        // A claim stored in the future (a clock set back, an edited file) restarts the wait from now,
        // once, so the next slot opens at most a day later.
        if (LastClaim(players.player) > SignClock.Now())
        {
            UpdateSignTime();
        }

        view.ShowSign(players.player.SignDay, LastClaim(players.player));
        countDown ??= StartCoroutine(CountDown(view));
    }

    /// <summary>
    /// Claims the reward of <paramref name="day"/> and restarts the count-down from now; after the
    /// last slot is claimed the sign-in is over and nothing more is paid.
    /// </summary>
    public void GetSignAward(int day)
    {
        if (Players is not { } players || players.player.SignDay >= CarsView.SignSlots)
        {
            return;
        }

        players.player.SignDay++;
        UpdateSignTime();
        ViewComponent?.ShowSign(players.player.SignDay, SignClock.Now());
        var (tickets, coins) = SignReward(day);
        players.AddTickets(tickets);
        players.AddCoins(coins);
        UpdateCoin();
        UpdateTickets();
        Reward(RewardSounds.SignIn);
    }

    /// <summary>Tickets and coins of each day's reward; a day outside the table pays nothing.</summary>
    public static (int Tickets, int Coins) SignReward(int day) => day switch
    {
        0 => (1, 0),
        1 => (1, 2000),
        2 => (1, 5000),
        3 => (2, 7000),
        4 => (0, 2000),
        5 => (0, 5000),
        6 => (0, 10000),
        _ => (0, 0),
    };

    /// <summary>Stores the current local date and time as the last claim.</summary>
    public void UpdateSignTime()
    {
        if (Players is not { } players)
        {
            return;
        }

        var now = SignClock.Now();
        var p = players.player;
        p.Year = now.Year;
        p.Month = now.Month;
        p.Day = now.Day;
        p.Hour = now.Hour;
        p.Minute = now.Minute;
        p.Second = now.Second;
    }

    /// <summary>Spends a ticket on a spin, but only when the wheel is idle, so a busy wheel keeps the ticket.</summary>
    public void BonusStart()
    {
        var wheel = ViewComponent?.bonus;
        if (wheel is null || !wheel.IsOK || Players is not { } players || !players.GetTickets(1))
        {
            return;
        }

        wheel.StartBonusGame();
        UpdateTickets();
    }

    /// <summary>Pays what the landed picture shows.</summary>
    public void PayPrize(BonusPrize prize)
    {
        if (Players is not { } players)
        {
            return;
        }

        players.AddCoins(prize.Coins);
        players.AddTickets(prize.Tickets);
        UpdateCoin();
        UpdateTickets();
        Reward(RewardSounds.WheelWin);
        Tip(prize.Label);
    }

    /// <summary>The last claim as a date; a stored day past the month's end counts as its last day.</summary>
    public static DateTime LastClaim(Player p)
    {
        var year = Math.Clamp(p.Year, 1, 9999);
        var month = Math.Clamp(p.Month, 1, 12);
        var day = Math.Clamp(p.Day, 1, DateTime.DaysInMonth(year, month));
        return new DateTime(year, month, day, Math.Clamp(p.Hour, 0, 23), Math.Clamp(p.Minute, 0, 59), Math.Clamp(p.Second, 0, 59), DateTimeKind.Local);
    }

    protected override void InitPanel()
    {
        base.InitPanel();
        ChooseCar();
        if (ViewComponent?.bonus is { } wheel)
        {
            wheel.landed = PayPrize;
        }
    }

    /// <summary>The vehicle of the last run with an own vehicle, else the highest unlocked one.</summary>
    private static void ChooseCar()
    {
        if (CarManager.Instance is not { } cars)
        {
            return;
        }

        if (GameView.myCar >= 0)
        {
            cars.currentCar = cars.GetCar(GameView.myCar);
        }
        else
        {
            cars.currentCar = cars.cars.LastOrDefault(c => !c.Locked) ?? cars.cars[0];
        }

        cars.currentColor = cars.currentCar.color;
    }

    private static bool SignClaimable()
    {
        if (Players?.player is not { } p || p.SignDay >= CarsView.SignSlots)
        {
            return false;
        }

        var now = SignClock.Now();
        var last = LastClaim(p);
        return now - (last > now ? now : last) >= TimeSpan.FromDays(1);
    }

    private static IEnumerator CountDown(CarsView view)
    {
        while (true)
        {
            view.TickSign();
            yield return new WaitForSeconds(1f);
        }
    }

    private void ShowCar(int id, Car car)
    {
        if (ViewComponent is not { } view)
        {
            return;
        }

        view.ShowCar(id);
        playShare = view.CurrCarObj?.GetComponent<VehiclePaint>();
        ShowCarColor();
        view.UpdateInfo(car);
    }

    /// <summary>Unlocks the shown vehicle for its price; an owned one is refused and costs nothing.</summary>
    private void BuyCar()
    {
        if (Current is not { } car || Players is not { } players)
        {
            return;
        }

        if (!car.Locked)
        {
            Tip(AlreadyOwned);
            return;
        }

        if (!players.GetCoins(car.price))
        {
            Tip(NotEnoughCoins);
            return;
        }

        car.Locked = false;
        if (ViewComponent is { } view)
        {
            view.Lock = false;
        }

        UpdateCoin();
        Reward(RewardSounds.Purchase);
        Tip(UnlockSuccess);
        GameManager.ReportGarage();
    }

    private void Upgrade(int stat)
    {
        if (Current is not { } car || Players is not { } players || stat is < 0 or > 3)
        {
            return;
        }

        if (car.Locked)
        {
            Tip(LockedTip);
            return;
        }

        var level = stat switch
        {
            0 => car.SpeedLevel,
            1 => car.BrakeLevel,
            2 => car.FuelLevel,
            _ => car.AccLevel,
        };
        if (level >= GameData.MaxLevel)
        {
            Tip(HighestLevel);
            return;
        }

        var costs = stat switch
        {
            0 => GameData.maxspeed,
            1 => GameData.brake,
            2 => GameData.fuel,
            _ => GameData.acc,
        };
        if (!players.GetCoins(costs[level]))
        {
            Tip(NotEnoughCoins);
            return;
        }

        switch (stat)
        {
            case 0:
                car.SpeedLevel = level + 1;
                break;
            case 1:
                car.BrakeLevel = level + 1;
                break;
            case 2:
                car.FuelLevel = level + 1;
                break;
            default:
                car.AccLevel = level + 1;
                break;
        }

        ViewComponent?.UpdateInfo(car);
        UpdateCoin();
        Reward(RewardSounds.Purchase);
        Tip(UpgradeSuccess);
        GameManager.ReportGarage();
    }

    private static void Tip(string message) => TipViewPresenter.Instance?.UpdateTipMessage(message);

    private static void Reward(string sound) => SoundManager.Instance?.PlayOneShot(sound);
}
