public sealed partial class CarsViewPresenter
{
    public const int PaintPrice = 500;

    /// <summary>The paint component of the shown model.</summary>
    public VehiclePaint? playShare;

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
}
