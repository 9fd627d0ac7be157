/*
 * Supplies the fixed numbers that vehicles and maps are built from, as parallel arrays without
 * game logic. A stat is read by car id (0 to 10) and then level (0 to 3), while paint and price
 * need the id alone. A map takes the same index, 0 to 49, in each map table, so a new map needs an
 * entry in all of them. CarCount and MapCount come from the lengths of carSpeed and sceneID.
 * Static fields are initialised in textual order, so the single rows must stay above the tables
 * that collect them.
 */
using Laneweave.Platform;

/// <summary>
/// The constant tables of the vehicles (stats by upgrade level, prices, default paint, upgrade costs)
/// and of the fifty maps (scene, weather, mission, time limit, traffic, award), indexed by id.
/// </summary>
public static class GameData
{
    /// <summary>
    /// Components run from 0 to 1: 0.16862746 is 43 / 255. The number at the end of the name is the
    /// car id and must match the position in carColors.
    /// </summary>
    public static readonly Color car0Clor0 = new(0.16862746f, 0.23921569f, 0.57254905f, 1f);
    public static readonly Color car0Clor1 = new(1f, 0.851f, 0f, 1f);
    public static readonly Color car0Clor2 = new(1f, 1f, 1f, 1f);
    public static readonly Color car0Clor3 = new(0.933f, 0.9333f, 0.9333f, 1f);
    public static readonly Color car0Clor4 = new(1f, 0.435f, 0f, 1f);
    /// <summary>
    /// Cars 5, 9 and 10 hold the same blue in three separate fields, so a change to one leaves the
    /// other two as they are.
    /// </summary>
    public static readonly Color car0Clor5 = new(0.153f, 0.3843f, 0.9411f, 1f);
    public static readonly Color car0Clor6 = new(0.7568f, 0.655f, 0.0823f, 1f);
    public static readonly Color car0Clor7 = new(0f, 0.772f, 0.262f, 1f);
    public static readonly Color car0Clor8 = new(0.517f, 0f, 0.631f, 1f);
    public static readonly Color car0Clor9 = new(0.153f, 0.3843f, 0.9411f, 1f);
    public static readonly Color car0Clor10 = new(0.153f, 0.3843f, 0.9411f, 1f);

    /// <summary>Default paint colour of each car, by car id.</summary>
    public static readonly Color[] carColors =
    [
        car0Clor0, car0Clor1, car0Clor2, car0Clor3, car0Clor4, car0Clor5,
        car0Clor6, car0Clor7, car0Clor8, car0Clor9, car0Clor10,
    ];

    /// <summary>
    /// Level 0 starts at 135 and rises by 5 with each car id. Cars 0 to 2 gain 5 per level, so car
    /// 0 fully upgraded reaches 150, the speed at which car 3 starts. A boost in GameMgr comes on
    /// top: 135 becomes 155.
    /// </summary>
    public static readonly float[] car0MaxSpeed = [135f, 140f, 145f, 150f];
    public static readonly float[] car1MaxSpeed = [140f, 145f, 150f, 155f];
    public static readonly float[] car2MaxSpeed = [145f, 150f, 155f, 160f];
    /// <summary>
    /// Cars 3 to 5 gain 10 per level, 30 in all.
    /// </summary>
    public static readonly float[] car3MaxSpeed = [150f, 160f, 170f, 180f];
    public static readonly float[] car4MaxSpeed = [155f, 165f, 175f, 185f];
    public static readonly float[] car5MaxSpeed = [160f, 170f, 180f, 190f];
    /// <summary>
    /// From car 6 on each level adds 15, so the gap to the smaller cars widens with upgrades: cars
    /// 5 and 6 start 5 apart and end 20 apart.
    /// </summary>
    public static readonly float[] car6MaxSpeed = [165f, 180f, 195f, 210f];
    public static readonly float[] car7MaxSpeed = [170f, 185f, 200f, 215f];
    public static readonly float[] car8MaxSpeed = [175f, 190f, 205f, 220f];
    public static readonly float[] car9MaxSpeed = [180f, 195f, 210f, 225f];
    public static readonly float[] car10MaxSpeed = [185f, 200f, 215f, 230f];

    /// <summary>
    /// All eleven rows follow 8.5 + 0.5 * (car id + level), so one upgrade level is worth as much
    /// as the next car: car 0 at level 1 and car 1 at level 0 both have 9.
    /// </summary>
    public static readonly float[] car0Acc = [8.5f, 9f, 9.5f, 10f];
    public static readonly float[] car1Acc = [9f, 9.5f, 10f, 10.5f];
    public static readonly float[] car2Acc = [9.5f, 10f, 10.5f, 11f];
    public static readonly float[] car3Acc = [10f, 10.5f, 11f, 11.5f];
    public static readonly float[] car4Acc = [10.5f, 11f, 11.5f, 12f];
    public static readonly float[] car5Acc = [11f, 11.5f, 12f, 12.5f];
    public static readonly float[] car6Acc = [11.5f, 12f, 12.5f, 13f];
    public static readonly float[] car7Acc = [12f, 12.5f, 13f, 13.5f];
    public static readonly float[] car8Acc = [12.5f, 13f, 13.5f, 14f];
    public static readonly float[] car9Acc = [13f, 13.5f, 14f, 14.5f];
    public static readonly float[] car10Acc = [13.5f, 14f, 14.5f, 15f];

    /// <summary>
    /// Each level adds 2 for every car, but the starting values rise unevenly: by 6 from car 0 to
    /// car 1 and by only 1 from car 3 to car 4.
    /// </summary>
    public static readonly float[] car0Brake = [20f, 22f, 24f, 26f];
    public static readonly float[] car1Brake = [26f, 28f, 30f, 32f];
    public static readonly float[] car2Brake = [30f, 32f, 34f, 36f];
    public static readonly float[] car3Brake = [34f, 36f, 38f, 40f];
    public static readonly float[] car4Brake = [35f, 37f, 39f, 41f];
    public static readonly float[] car5Brake = [37f, 39f, 41f, 43f];
    public static readonly float[] car6Brake = [38f, 40f, 42f, 44f];
    public static readonly float[] car7Brake = [40f, 42f, 44f, 46f];
    public static readonly float[] car8Brake = [42f, 44f, 46f, 48f];
    public static readonly float[] car9Brake = [43f, 45f, 47f, 49f];
    public static readonly float[] car10Brake = [44f, 46f, 48f, 50f];

    /// <summary>
    /// GameMgr burns one unit per second of boost, so these figures are also seconds: 2 s at level
    /// 0 and 5 s at level 3. Cars 0 to 2 gain one unit per level.
    /// </summary>
    public static readonly float[] car0Fuel = [2f, 3f, 4f, 5f];
    public static readonly float[] car1Fuel = [3f, 4f, 5f, 6f];
    public static readonly float[] car2Fuel = [5f, 6f, 7f, 8f];
    /// <summary>
    /// Cars 3 to 5 gain 1.5 per level. Car 3 starts with the same 5 units as car 2 and pulls ahead
    /// only through upgrades.
    /// </summary>
    public static readonly float[] car3Fuel = [5f, 6.5f, 8f, 9.5f];
    public static readonly float[] car4Fuel = [6f, 7.5f, 9f, 10.5f];
    public static readonly float[] car5Fuel = [7f, 8.5f, 10f, 11.5f];
    /// <summary>
    /// From car 6 on each level adds 2. Car 6 starts level with car 5 at 7 units and ends at 13
    /// against 11.5.
    /// </summary>
    public static readonly float[] car6Fuel = [7f, 9f, 11f, 13f];
    public static readonly float[] car7Fuel = [8f, 10f, 12f, 14f];
    public static readonly float[] car8Fuel = [9f, 11f, 13f, 15f];
    public static readonly float[] car9Fuel = [10f, 12f, 14f, 16f];
    /// <summary>
    /// The largest tank: 17 units last 17 s and, at GameMgr's refill of 0.1 per second, take 170 s
    /// to fill from empty.
    /// </summary>
    public static readonly float[] car10Fuel = [11f, 13f, 15f, 17f];

    /// <summary>Top speed in km/h, by car id then upgrade level.</summary>
    public static readonly float[][] carSpeed =
    [
        car0MaxSpeed, car1MaxSpeed, car2MaxSpeed, car3MaxSpeed, car4MaxSpeed, car5MaxSpeed,
        car6MaxSpeed, car7MaxSpeed, car8MaxSpeed, car9MaxSpeed, car10MaxSpeed,
    ];

    /// <summary>Acceleration in m/s², by car id then upgrade level.</summary>
    public static readonly float[][] carAcc =
    [
        car0Acc, car1Acc, car2Acc, car3Acc, car4Acc, car5Acc, car6Acc, car7Acc, car8Acc, car9Acc, car10Acc,
    ];

    /// <summary>Braking in m/s², by car id then upgrade level.</summary>
    public static readonly float[][] carBrake =
    [
        car0Brake, car1Brake, car2Brake, car3Brake, car4Brake, car5Brake,
        car6Brake, car7Brake, car8Brake, car9Brake, car10Brake,
    ];

    /// <summary>Boost tank size in fuel units, by car id then upgrade level.</summary>
    public static readonly float[][] carFuel =
    [
        car0Fuel, car1Fuel, car2Fuel, car3Fuel, car4Fuel, car5Fuel, car6Fuel, car7Fuel, car8Fuel, car9Fuel, car10Fuel,
    ];

    /// <summary>Purchase price by car id. One entry more than there are stat rows; only the first eleven name a vehicle.</summary>
    public static readonly int[] price = [1000, 5000, 8000, 15000, 22000, 30000, 32000, 35000, 40000, 60000, 80000, 100000];

    /// <summary>Cost of the next upgrade step, by current level; the last entry is never charged.</summary>
    public static readonly int[] maxspeed = [600, 1000, 2000, 3000];

    /// <summary>
    /// Indexed by the level before the upgrade: 0 to 1 costs 500, then 800 and 1000, so full brakes
    /// cost 2300. There is no car index, so the cost is the same for every vehicle.
    /// </summary>
    public static readonly int[] brake = [500, 800, 1000, 1200];

    /// <summary>
    /// The three steps cost 600, 800 and 900, again 2300 in all.
    /// </summary>
    public static readonly int[] acc = [600, 800, 900, 1000];

    /// <summary>
    /// The three steps come to 2400. With 3600 for top speed and 2300 each for brakes and
    /// acceleration, a full upgrade costs 10600.
    /// </summary>
    public static readonly int[] fuel = [700, 800, 900, 1000];

    /// <summary>The number of vehicles that have a row in every stat table.</summary>
    public static int CarCount => carSpeed.Length;

    /// <summary>The highest upgrade level.</summary>
    public const int MaxLevel = 3;

    /// <summary>
    /// Its length defines MapCount, so the other map tables must have as many entries. Reading one
    /// column gives a map: index 1 has scene 1, dusk, a Distance mission over two-way road, 35 s,
    /// 20 traffic cars, 700 m and an award of 193.
    /// </summary>
    public static readonly int[] sceneID =
    [
        0, 1, 1, 0, 1, 0, 1, 1, 1, 0,
        0, 1, 0, 1, 1, 0, 1, 0, 1, 1,
        1, 1, 0, 0, 1, 0, 1, 0, 1, 1,
        1, 0, 1, 0, 1, 1, 0, 0, 0, 0,
        1, 1, 1, 0, 0, 0, 1, 1, 0, 0,
    ];

    /// <summary>0 day, 1 dusk, 2 night.</summary>
    public static readonly int[] weather =
    [
        0, 1, 2, 0, 1, 2, 0, 1, 2, 0,
        1, 2, 0, 1, 2, 0, 1, 2, 0, 1,
        2, 0, 1, 2, 0, 1, 2, 0, 1, 2,
        0, 1, 2, 0, 1, 2, 2, 0, 1, 1,
        0, 1, 2, 1, 0, 2, 2, 1, 0, 1,
    ];

    /// <summary>0 Prop, 1 Distance, 2 Miss.</summary>
    public static readonly int[] gameType =
    [
        0, 1, 2, 0, 1, 2, 0, 1, 2, 1,
        1, 0, 0, 2, 1, 1, 0, 2, 1, 0,
        1, 2, 1, 2, 1, 0, 0, 2, 1, 1,
        0, 2, 0, 2, 1, 0, 2, 1, 1, 0,
        2, 1, 0, 0, 1, 2, 1, 0, 1, 2,
    ];

    /// <summary>0 one-way, 1 two-way.</summary>
    public static readonly int[] roadType =
    [
        0, 1, 0, 1, 1, 0, 0, 1, 0, 1,
        0, 0, 1, 0, 1, 0, 1, 0, 1, 0,
        1, 0, 1, 0, 1, 0, 1, 0, 1, 0,
        1, 0, 1, 0, 0, 1, 0, 1, 1, 0,
        0, 1, 1, 1, 0, 0, 1, 0, 1, 0,
    ];

    /// <summary>Time limit in seconds.</summary>
    public static readonly int[] passTimes =
    [
        30, 35, 35, 70, 48, 45, 90, 60, 55, 73,
        85, 110, 130, 60, 98, 110, 150, 70, 123, 170,
        135, 80, 148, 90, 160, 190, 210, 100, 173, 185,
        230, 110, 250, 120, 198, 270, 130, 210, 223, 290,
        140, 235, 310, 330, 248, 150, 260, 350, 285, 160,
    ];

    /// <summary>Most traffic cars alive at once.</summary>
    public static readonly int[] aiNum =
    [
        8, 20, 10, 8, 20, 10, 8, 20, 10, 20,
        20, 8, 8, 10, 20, 20, 8, 10, 20, 8,
        20, 10, 20, 10, 20, 8, 8, 10, 20, 20,
        8, 10, 8, 10, 20, 8, 10, 20, 20, 8,
        10, 20, 8, 8, 20, 10, 20, 8, 20, 10,
    ];

    /// <summary>
    /// Above zero exactly where gameType is 0, as in the green and blue tables. If a map changes
    /// its type, its targets must move too: a Prop map with three zeros would pass at the first
    /// CheckPass.
    /// </summary>
    public static readonly int[] yellowCard =
    [
        1, 0, 0, 1, 0, 0, 2, 0, 0, 0,
        0, 3, 4, 0, 0, 0, 6, 0, 0, 7,
        0, 0, 0, 0, 0, 8, 9, 0, 0, 0,
        10, 0, 11, 0, 0, 12, 0, 0, 0, 13,
        0, 0, 14, 15, 0, 0, 0, 16, 0, 0,
    ];

    /// <summary>
    /// Differs from yellow only in maps 3, 6, 11 and 12, where it asks for one card more. Map 3
    /// needs 1 yellow, 2 green and 1 blue.
    /// </summary>
    public static readonly int[] greenCard =
    [
        1, 0, 0, 2, 0, 0, 3, 0, 0, 0,
        0, 4, 5, 0, 0, 0, 6, 0, 0, 7,
        0, 0, 0, 0, 0, 8, 9, 0, 0, 0,
        10, 0, 11, 0, 0, 12, 0, 0, 0, 13,
        0, 0, 14, 15, 0, 0, 0, 16, 0, 0,
    ];

    /// <summary>
    /// Equals yellow except in maps 11 and 12, which need one more. From map 16 on the three
    /// colours ask for the same number, so map 47 takes 3 * 16 = 48 cards.
    /// </summary>
    public static readonly int[] blueCard =
    [
        1, 0, 0, 1, 0, 0, 2, 0, 0, 0,
        0, 4, 5, 0, 0, 0, 6, 0, 0, 7,
        0, 0, 0, 0, 0, 8, 9, 0, 0, 0,
        10, 0, 11, 0, 0, 12, 0, 0, 0, 13,
        0, 0, 14, 15, 0, 0, 0, 16, 0, 0,
    ];

    /// <summary>Distance target in metres.</summary>
    public static readonly float[] distance =
    [
        0f, 700f, 0f, 0f, 1000f, 0f, 0f, 1500f, 0f, 2000f,
        2500f, 0f, 0f, 0f, 3500f, 4000f, 0f, 0f, 4500f, 0f,
        5000f, 0f, 5500f, 0f, 6000f, 0f, 0f, 0f, 6500f, 7000f,
        0f, 0f, 0f, 0f, 7500f, 0f, 0f, 8000f, 8500f, 0f,
        0f, 9000f, 0f, 0f, 9500f, 0f, 10000f, 0f, 11000f, 0f,
    ];

    /// <summary>Overtakes needed.</summary>
    public static readonly int[] missNum =
    [
        0, 0, 3, 0, 0, 5, 0, 0, 7, 0,
        0, 0, 0, 10, 0, 0, 0, 12, 0, 0,
        0, 14, 0, 16, 0, 0, 0, 18, 0, 0,
        0, 20, 0, 22, 0, 0, 24, 0, 0, 0,
        26, 0, 0, 0, 0, 28, 0, 0, 0, 30,
    ];

    /// <summary>Coins paid on top when the map is won.</summary>
    public static readonly int[] award =
    [
        150, 193, 175, 250, 264, 225, 350, 336, 275, 407,
        479, 450, 550, 300, 550, 621, 650, 350, 693, 750,
        764, 400, 836, 450, 907, 850, 950, 500, 979, 1050,
        1050, 550, 1150, 600, 1121, 1250, 650, 1193, 1264, 1350,
        700, 1336, 1450, 1550, 1407, 750, 1479, 1650, 1621, 800,
    ];

    /// <summary>The number of maps.</summary>
    public static int MapCount => sceneID.Length;
}
