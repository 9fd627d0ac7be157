/*
 * Loads one vehicle's saved progress from preferences and combines it with the fixed tables in
 * GameData. The constructor fills the public fields, and the properties over them write each
 * change to storage at once. Assigning a lower-case field directly changes only memory, so lasting
 * changes go through the properties. The stats and upgrade costs are looked up on every read from
 * the current level, so they follow an upgrade without further work.
 */
using Laneweave.Platform;

/// <summary>One vehicle's lock, upgrade levels and paint; its stats come from the tables at those levels.</summary>
public sealed class Car
{
    public const int ColorCount = 10;

    public int id;
    public string name;
    public bool locked;
    public int speedLevel;
    public int brakeLevel;
    public int fuelLevel;
    public int accLevel;
    public Color color;
    public int price;
    /// <summary>
    /// Entry 0 keeps the default false because the loading loop starts at 1, so the first colour is
    /// open on every car.
    /// </summary>
    public bool[] colorLocked = new bool[ColorCount];

    public Car(int id)
    {
        this.id = id;
        // The name is also a storage key: car 2 keeps its paint under "CarOK2" and the lock of
        // colour 3 under "CarOK2STR_COLOR3". Changing how it is built loses both.
        name = ProgressKeys.CarName + id;
        // A car with no stored lock counts as locked; CarManager opens car 0 itself.
        locked = TypedPrefs.GetBool(ProgressKeys.CarLocked + id, true);
        speedLevel = TypedPrefs.GetIntInRange(ProgressKeys.SpeedLevel + id, 0, 0, GameData.MaxLevel);
        brakeLevel = TypedPrefs.GetIntInRange(ProgressKeys.BrakeLevel + id, 0, 0, GameData.MaxLevel);
        fuelLevel = TypedPrefs.GetIntInRange(ProgressKeys.FuelLevel + id, 0, 0, GameData.MaxLevel);
        accLevel = TypedPrefs.GetIntInRange(ProgressKeys.AccLevel + id, 0, 0, GameData.MaxLevel);
        color = TypedPrefs.GetColor(name, GameData.carColors[id]);
        price = GameData.price[id];
        for (var n = 1; n < ColorCount; n++)
        {
            colorLocked[n] = TypedPrefs.GetBool(name + ProgressKeys.ColorLock + n, true);
        }
    }

    public bool Locked
    {
        get => locked;
        set
        {
            locked = value;
            TypedPrefs.SetBool(ProgressKeys.CarLocked + id, value);
            PlayerPrefs.Save();
        }
    }

    public int SpeedLevel
    {
        get => speedLevel;
        set => speedLevel = StoreLevel(ProgressKeys.SpeedLevel, value);
    }

    public int BrakeLevel
    {
        get => brakeLevel;
        set => brakeLevel = StoreLevel(ProgressKeys.BrakeLevel, value);
    }

    public int FuelLevel
    {
        get => fuelLevel;
        set => fuelLevel = StoreLevel(ProgressKeys.FuelLevel, value);
    }

    public int AccLevel
    {
        get => accLevel;
        set => accLevel = StoreLevel(ProgressKeys.AccLevel, value);
    }

    /// <summary>The paint colour, stored under <see cref="name"/>.</summary>
    public Color Color
    {
        get => color;
        set
        {
            color = value;
            TypedPrefs.SetColor(name, value);
            PlayerPrefs.Save();
        }
    }

    /// <summary>Top speed in km/h at the current level.</summary>
    public float MaxSpeed => GameData.carSpeed[id][speedLevel];

    /// <summary>
    /// The level indexes the table unchecked here, relying on the range applied when it was loaded
    /// or set.
    /// </summary>
    public float Brake => GameData.carBrake[id][brakeLevel];

    public float Fuel => GameData.carFuel[id][fuelLevel];

    public float Acc => GameData.carAcc[id][accLevel];

    /// <summary>The cost of the next speed step; 0 at the top level.</summary>
    public int NextSpeedCoins => NextCost(GameData.maxspeed, speedLevel);

    public int NextBrakeCoins => NextCost(GameData.brake, brakeLevel);

    public int NextFuelCoins => NextCost(GameData.fuel, fuelLevel);

    public int NextAccCoins => NextCost(GameData.acc, accLevel);

    /// <summary>
    /// The entry at a level is the price of leaving it. With six entries, level 4 costs costs[4]
    /// and level 5 returns 0, so the last entry is not charged.
    /// </summary>
    private static int NextCost(int[] costs, int level) => level < costs.Length - 1 ? costs[level] : 0;

    /// <summary>
    /// Returns the level after the range check, so the field and the stored number agree even when
    /// the requested value lay outside the range.
    /// </summary>
    private int StoreLevel(string key, int value)
    {
        var level = TypedPrefs.InRange(key + id, value, 0, GameData.MaxLevel);
        PlayerPrefs.SetInt(key + id, level);
        PlayerPrefs.Save();
        return level;
    }
}
