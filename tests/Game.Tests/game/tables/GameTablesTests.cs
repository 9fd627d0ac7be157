/// <summary>
/// Checks the static tables that describe vehicles and maps by reading single entries and then
/// walking whole tables. Vehicle tables are indexed by car and then by level, and a row has
/// MaxLevel + 1 entries because levels count from 0. Map tables are parallel arrays that share the
/// map id as index, so a new map needs an entry in each of them. A map's game type decides which of
/// its targets may be above zero and how much traffic it gets, which the last test checks for all
/// 50 maps.
/// </summary>
public sealed class GameTablesTests
{
    [Theory]
    [InlineData(0, 0, 135f, 8.5f, 20f, 2f)]
    [InlineData(3, 1, 160f, 10.5f, 36f, 6.5f)]
    [InlineData(10, 3, 230f, 15f, 50f, 17f)]
    public void VehicleStatsAreReadByCarThenLevel(int car, int level, float speed, float acc, float brake, float fuel)
    {
        Assert.Equal(speed, GameData.carSpeed[car][level]);
        Assert.Equal(acc, GameData.carAcc[car][level]);
        Assert.Equal(brake, GameData.carBrake[car][level]);
        Assert.Equal(fuel, GameData.carFuel[car][level]);
    }

    [Fact]
    public void EveryVehicleHasARowInEveryTable()
    {
        Assert.Equal(11, GameData.CarCount);
        foreach (var table in new[] { GameData.carSpeed, GameData.carAcc, GameData.carBrake, GameData.carFuel })
        {
            Assert.Equal(GameData.CarCount, table.Length);
            Assert.All(table, row => Assert.Equal(GameData.MaxLevel + 1, row.Length));
        }

        // Prices may outnumber the vehicles, but a shorter table would leave a car without one.
        Assert.True(GameData.price.Length >= GameData.CarCount);
        Assert.Equal(GameData.CarCount, GameData.carColors.Length);
        Assert.Equal(new Laneweave.Platform.Color(43 / 255f, 61 / 255f, 146 / 255f), GameData.carColors[0]);
    }

    [Theory]
    [InlineData(0, Map.GameType.Prop, 30, 150)]
    [InlineData(4, Map.GameType.Distance, 48, 264)]
    [InlineData(49, Map.GameType.Miss, 160, 800)]
    public void MapsCarryTheirMissionTimeAndAward(int id, Map.GameType type, int seconds, int award)
    {
        Assert.Equal((int)type, GameData.gameType[id]);
        Assert.Equal(seconds, GameData.passTimes[id]);
        Assert.Equal(award, GameData.award[id]);
    }

    [Fact]
    public void EveryMapHasTargetsOnlyForItsOwnGameTypeAndTrafficByType()
    {
        Assert.Equal(50, GameData.MapCount);
        for (var id = 0; id < GameData.MapCount; id++)
        {
            // The sum is above zero as soon as one colour is wanted, so a card map need not ask
            // for all three.
            var cards = GameData.yellowCard[id] + GameData.greenCard[id] + GameData.blueCard[id];
            var (expectCards, expectDistance, expectMiss, traffic) = (Map.GameType)GameData.gameType[id] switch
            {
                Map.GameType.Prop => (true, false, false, 8),
                Map.GameType.Distance => (false, true, false, 20),
                _ => (false, false, true, 10),
            };
            Assert.Equal(expectCards, cards > 0);
            Assert.Equal(expectDistance, GameData.distance[id] > 0f);
            Assert.Equal(expectMiss, GameData.missNum[id] > 0);
            Assert.Equal(traffic, GameData.aiNum[id]);
        }

        Assert.Equal((1, 1, 1), (GameData.yellowCard[0], GameData.greenCard[0], GameData.blueCard[0]));
        Assert.Equal(30, GameData.missNum[49]);
    }
}
