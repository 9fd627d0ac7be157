using Laneweave.Platform;

/// <summary>Owns the vehicles' records and the one chosen for the next run.</summary>
public sealed class CarManager
{
    public CarManager(int num)
    {
        Instance = this;
        var count = TypedPrefs.InRange("the number of vehicles", num, 1, GameData.CarCount);
        for (var id = 0; id < count; id++)
        {
            cars.Add(new Car(id));
        }

        currentCar = cars[0];
        currentCar.Locked = false;
        currentColor = currentCar.color;
    }

    public static CarManager? Instance { get; internal set; }

    static CarManager() => ProcessState.Register(typeof(CarManager), () => Instance = null);

    public List<Car> cars = [];

    /// <summary>The vehicle chosen for the next run; not stored, every process starts with car 0.</summary>
    public Car? currentCar;

    /// <summary>The colour shown in the garage preview.</summary>
    public Color currentColor;

    /// <summary>The car of <paramref name="id"/>; an unknown id gives the nearest car, with a warning.</summary>
    public Car GetCar(int id) => cars[TypedPrefs.InRange("car id", id, 0, cars.Count - 1)];

    public Car GetNextCar()
    {
        var index = currentCar is null ? -1 : cars.IndexOf(currentCar);
        currentCar = index < 0 ? cars[0] : cars[(index + 1) % cars.Count];
        return currentCar;
    }

    public Car GetPreCar()
    {
        var index = currentCar is null ? -1 : cars.IndexOf(currentCar);
        currentCar = index < 0 ? cars[0] : cars[(index - 1 + cars.Count) % cars.Count];
        return currentCar;
    }
}
