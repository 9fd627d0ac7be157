/// <summary>The names the garage shows for the vehicles, in car-id order (ids 4 and 8 are motorbikes).</summary>
public static class CarNames
{
    private static readonly string[] Names =
    [
        "CITY HATCH", "STREET GT", "MUSCLE V8", "TOURING COUPE", "STREET BIKE", "RALLY SPORT",
        "GRAND TOURER", "ROADSTER", "SUPERBIKE", "HYPERCAR", "TRACK PROTOTYPE",
    ];

    public static string For(int carId) => (uint)carId < (uint)Names.Length ? Names[carId] : "CAR " + (carId + 1);
}
