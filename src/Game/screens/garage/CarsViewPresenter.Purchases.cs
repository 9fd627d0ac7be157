public sealed partial class CarsViewPresenter
{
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

        // Payment is the last check because GetCoins takes the coins when it succeeds; every
        // refusal therefore costs nothing.
        if (!players.GetCoins(car.price))
        {
            Tip(NotEnoughCoins);
            return;
        }

        // The car and the overlay are changed separately, since the overlay does not follow the
        // car by itself.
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

    /// <summary>
    /// Raises one stat by a level: 0 speed, 1 brake, 2 fuel, 3 acceleration, as sent by HandButton.
    /// Other numbers are ignored, which lets the switches below use their last arm for 3.
    /// </summary>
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
        // Must come before the cost lookup, because the level is used as the index into the cost
        // table.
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
        // The current level indexes the price of the next one: at level 2 the player pays costs[2]
        // and the stat becomes 3.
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

        // Refreshes the figures, bars and next costs, which still show the old level.
        ViewComponent?.UpdateInfo(car);
        UpdateCoin();
        Reward(RewardSounds.Purchase);
        Tip(UpgradeSuccess);
        GameManager.ReportGarage();
    }
}
