/*
 * Writes a vehicle's figures into the garage's texts and bars, finding each control by name and
 * skipping a name that has none. UpdateInfo copies the values once, so it must be called again
 * after a change to the car, as Upgrade does.
 */
using System.Globalization;

public sealed partial class CarsView
{
    public void UpdateInfo(Car car)
    {
        SetText(txtCarName, CarNames.For(car.id));
        SetText(txtCarCoin, Figures.Whole(car.price));
        SetText(txtMaxSpeed, Shortest(car.MaxSpeed));
        SetText(txtMaxFuel, Shortest(car.Fuel));
        SetText(txtBrake, Shortest(car.Brake));
        SetText(txtAcc, Shortest(car.Acc));
        SetText(txtSpeedUpCoins, Cost(car.NextSpeedCoins));
        SetText(txtBrakeUpCoins, Cost(car.NextBrakeCoins));
        SetText(txtFuelUpCoins, Cost(car.NextFuelCoins));
        SetText(txtAccUpCoins, Cost(car.NextAccCoins));
        // Each divisor is the value at which a bar is full: a top speed of 150 fills 150 / 200 =
        // 0.75, and anything above 200 is clamped to a full bar.
        Fill(imgSpeed, car.MaxSpeed / 200f);
        Fill(imgBrake, car.Brake / 50f);
        Fill(imgFuel, car.Fuel / 20f);
        Fill(imgAcc, car.Acc / 20f);
        Lock = car.Locked;
    }

    public void UpdatePlayerCoin(int coin) => SetText(txtPlayerCoin, Figures.Whole(coin));

    public void UpdatePlayerTickets(int tickets) => SetText(txtPlayerTickets, Figures.Whole(tickets));

    public void SetText(string key, string value)
    {
        if (Txt(key) is { } text)
        {
            text.text = value;
        }
    }

    private void Fill(string key, float amount)
    {
        if (Img(key) is { } image)
        {
            image.fillAmount = Math.Clamp(amount, 0f, 1f);
        }
    }

    private static string Shortest(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A next cost of 0 means there is no further level to buy.
    /// </summary>
    private static string Cost(int coins) => coins == 0 ? "Max" : Figures.Whole(coins);
}
