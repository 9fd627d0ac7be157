/*
 * Checks how player, settings, car and map progress travels between the preferences store and the
 * managers. The usual path is to put values into the store or its file, call CreateManagers, which
 * reads them, and then inspect the managers' objects. Relaunch stands for a killed process:
 * managers have to be created again after it, and only what was already saved comes back. The
 * damage tests also count warnings, because a bad value has to be replaced by a usable one,
 * reported once, and must not disturb its neighbours.
 */
using Laneweave.Platform;

public sealed class ProgressRecordsTests
{
    [Fact]
    public void AFirstStartReadsTheDefaultsAndStoresTheStartingLocksAndCamera()
    {
        // Nothing is stored yet, so the values below are the defaults the managers fall back to.
        using var sandbox = new GameSandbox();
        sandbox.CreateManagers();

        var player = PlayerManager.Instance!.player;
        Assert.Equal(
            (1000, 10, 0, 0, 1),
            (player.Coins, player.Tickets, player.SignDay, player.Score, player.curLevel));
        Assert.Equal(
            (2017, 5, 31, 15, 17, 0),
            (player.Year, player.Month, player.Day, player.Hour, player.Minute, player.Second));
        var settings = SetManager.Instance!;
        Assert.Equal((false, false, 0, 1), (settings.SoundMute, settings.UseMirrors, settings.ControlType, settings.CameraType));

        var cars = CarManager.Instance!;
        Assert.Equal(11, cars.cars.Count);
        Assert.Same(cars.cars[0], cars.currentCar);
        Assert.Equal([false, true, true, true, true, true, true, true, true, true, true], cars.cars.Select(c => c.Locked));
        Assert.All(cars.cars, c => Assert.Equal((0, 0, 0, 0), (c.SpeedLevel, c.BrakeLevel, c.FuelLevel, c.AccLevel)));
        Assert.All(cars.cars, c => Assert.Equal(GameData.carColors[c.id], c.color));
        Assert.Equal(cars.cars[0].color, cars.currentColor);
        // Paint slots have locks of their own: on the first car only slot 0 starts open.
        Assert.Equal([false, true, true, true, true, true, true, true, true], cars.cars[0].colorLocked.Take(9));

        var maps = MapManager.Instance!;
        Assert.Same(maps.mapList[0], maps.currentMap);
        Assert.Equal(1, maps.mapList.Count(m => !m.Locked));
        Assert.False(maps.mapList[0].Locked);
        Assert.Equal(1, PlayerManager.Instance.Level);

        // No managers are created after this relaunch, so the raw reads show that the first start
        // itself wrote these keys. The lock keys hold "false" for an unlocked car or map, and -1
        // would reveal a missing camera key.
        sandbox.Relaunch();
        Assert.Equal(1, PlayerPrefs.GetInt("STR_CAMERA", -1));
        Assert.Equal("false", PlayerPrefs.GetString("C.active0"));
        Assert.Equal("false", PlayerPrefs.GetString("STR_MAPLOCKED0"));
    }

    [Fact]
    public void EveryChangeIsStoredUnderItsKeyAndSurvivesAKill()
    {
        using var sandbox = new GameSandbox();
        sandbox.CreateManagers();
        var player = PlayerManager.Instance!.player;
        // Each assignment has to save by itself, since nothing below asks for a save before the
        // relaunch.
        player.Coins = 4321;
        player.Tickets = 7;
        player.SignDay = 3;
        player.Score = 999;
        (player.Year, player.Month, player.Day, player.Hour, player.Minute, player.Second) = (2026, 12, 23, 22, 5, 9);
        var settings = SetManager.Instance!;
        settings.SoundMute = true;
        settings.UseMirrors = true;
        settings.ControlType = 2;
        settings.CameraType = 3;
        var car = CarManager.Instance!.cars[2];
        car.Locked = false;
        (car.SpeedLevel, car.BrakeLevel, car.FuelLevel, car.AccLevel) = (1, 2, 3, 1);
        car.Color = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        MapManager.Instance!.mapList[7].Locked = false;

        // No clean quit: only what was saved at each change is on disk.
        sandbox.Relaunch();

        // Reading the raw keys before any manager exists pins the stored names and kinds, which
        // players' existing files depend on; a renamed property is harmless, a renamed key loses
        // progress.
        var stored = new (string Key, object Value)[]
        {
            ("STR_COINS", 4321), ("STR_TICKETS", 7), ("STR_SGIN", 3), ("STR_TYPESCORE", 999),
            ("STR_YEAR", 2026), ("STR_MOU", 12), ("STR_DAY", 23), ("STR_HOU", 22), ("STR_MIN", 5), ("STR_SCE", 9),
            ("Mute", "true"), ("STR_MIRRORS", "true"), ("STR_CONTROL", 2), ("STR_CAMERA", 3),
            ("C.active2", "false"), ("INT_SPEEDLEVEL2", 1), ("INT_BRAKELEVEL2", 2), ("INT_FUELLEVEL2", 3), ("INT_ACCLEVEL2", 1),
            ("CarOK2STR_COLOR_R", 0.1f), ("CarOK2STR_COLOR_G", 0.2f), ("CarOK2STR_COLOR_B", 0.3f), ("CarOK2STR_COLOR_A", 0.4f),
            ("STR_MAPLOCKED7", "false"),
        };
        // The type of the expected value picks the getter, and each fallback differs from every
        // expected value, so a missing key cannot pass. The cast to object keeps each result boxed
        // in its own type; an int is then not widened to float and compares equal to the int in
        // the list.
        Assert.All(stored, entry => Assert.Equal(entry.Value, entry.Value switch
        {
            int => PlayerPrefs.GetInt(entry.Key, int.MinValue),
            float => PlayerPrefs.GetFloat(entry.Key, float.NaN),
            _ => (object)PlayerPrefs.GetString(entry.Key, "<missing>"),
        }));

        sandbox.CreateManagers();
        player = PlayerManager.Instance!.player;
        Assert.Equal((4321, 7, 3, 999), (player.Coins, player.Tickets, player.SignDay, player.Score));
        Assert.Equal((2026, 12, 23, 22, 5, 9), (player.Year, player.Month, player.Day, player.Hour, player.Minute, player.Second));
        settings = SetManager.Instance!;
        Assert.Equal((true, true, 2, 3), (settings.SoundMute, settings.UseMirrors, settings.ControlType, settings.CameraType));
        car = CarManager.Instance!.cars[2];
        Assert.Equal((false, 1, 2, 3, 1), (car.Locked, car.SpeedLevel, car.BrakeLevel, car.FuelLevel, car.AccLevel));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), car.color);
        // These figures follow from the restored levels 1, 2, 3 and 1; no key in the list above
        // holds them.
        Assert.Equal((150f, 34f, 8f, 10f), (car.MaxSpeed, car.Brake, car.Fuel, car.Acc));
        Assert.False(MapManager.Instance!.mapList[7].Locked);
        // Level counts the unlocked maps rather than taking the highest one: maps 0 and 7 are
        // open, which gives 2.
        Assert.Equal(2, PlayerManager.Instance.Level);
    }

    [Fact]
    public void APreferencesFileOfAnEarlierRunReadsBackExactly()
    {
        using var sandbox = new GameSandbox();
        // The block closes the earlier store before the relaunch, so the sandbox reads a finished
        // file.
        using (var earlier = new PrefsStore(sandbox.DataDir))
        {
            earlier.SetInt("STR_COINS", 73_450);
            earlier.SetInt("STR_TICKETS", 2);
            earlier.SetString("C.active0", "false");
            earlier.SetString("C.active5", "false");
            earlier.SetInt("INT_SPEEDLEVEL5", 3);
            earlier.SetInt("INT_ACCLEVEL5", 2);
            earlier.SetFloat("CarOK5STR_COLOR_R", 1f);
            earlier.SetFloat("CarOK5STR_COLOR_G", 0f);
            earlier.SetFloat("CarOK5STR_COLOR_B", 0.5f);
            earlier.SetFloat("CarOK5STR_COLOR_A", 1f);
            earlier.SetString("CarOK5STR_COLOR3", "false");
            // Thirteen maps, 0 to 12, are opened, hence the level of 13 below and map 13 still
            // locked.
            for (var id = 0; id <= 12; id++)
            {
                earlier.SetString("STR_MAPLOCKED" + id, "false");
            }

            earlier.SetString("STR_MIRRORS", "true");
            earlier.SetInt("STR_CAMERA", 0);
        }

        sandbox.Relaunch();
        sandbox.CreateManagers();

        Assert.Equal((73_450, 2), (PlayerManager.Instance!.player.Coins, PlayerManager.Instance.player.Tickets));
        var car = CarManager.Instance!.cars[5];
        Assert.Equal((false, 3, 0, 0, 2), (car.Locked, car.SpeedLevel, car.BrakeLevel, car.FuelLevel, car.AccLevel));
        // A next price of 0 marks a part at the top: speed is at level 3. Brake is at level 0 and
        // costs 500, acceleration at level 2 costs 900.
        Assert.Equal((190f, 0, 500, 900), (car.MaxSpeed, car.NextSpeedCoins, car.NextBrakeCoins, car.NextAccCoins));
        Assert.Equal(new Color(1f, 0f, 0.5f, 1f), car.color);
        // The key ends in the paint slot, so only slot 3 was opened; slot 4 has no key and stays
        // locked by default.
        Assert.False(car.colorLocked[3]);
        Assert.True(car.colorLocked[4]);
        Assert.True(CarManager.Instance.cars[4].Locked);
        Assert.Equal(13, PlayerManager.Instance.Level);
        Assert.True(MapManager.Instance!.mapList[13].Locked);
        Assert.Equal((true, 0), (SetManager.Instance!.UseMirrors, SetManager.Instance.CameraType));
        // An undamaged file must load without a warning, or the warning counts in the damage tests
        // would mean nothing.
        Assert.Empty(sandbox.Logs.Warnings);
    }

    [Fact]
    public void ACorruptPreferencesFileIsKeptAsideAndTheGameStartsFromTheDefaults()
    {
        using var sandbox = new GameSandbox();
        // The text breaks off and is not valid JSON, so the file is given up as a whole: the
        // readable 99,999 coins are not rescued and the balance starts at 1,000.
        File.WriteAllText(sandbox.PrefsPath, "{\"STR_COINS\": 99999, broken");

        sandbox.Relaunch();
        sandbox.CreateManagers();

        Assert.Equal(1000, PlayerManager.Instance!.player.Coins);
        Assert.Equal(1, PlayerManager.Instance.Level);
        // The damaged file must survive unchanged under its new name, so that the player's data is
        // not overwritten by the fresh start.
        var aside = Assert.Single(Directory.GetFiles(sandbox.DataDir, PrefsStore.FileName + ".corrupt-*"));
        Assert.Equal("{\"STR_COINS\": 99999, broken", File.ReadAllText(aside));
    }

    /// <summary>
    /// Each row holds a key, the stored number, a reader and the value it must give. The readers
    /// are delegates because the managers do not exist until the test has created them. Values go
    /// to the nearest bound and not to the default: -50 coins become 0, not 1,000. Fuel level -2
    /// becomes level 0, at which car 4 has 6 fuel.
    /// </summary>
    public static TheoryData<string, int, Func<int>, int> OutOfRange => new()
    {
        { "INT_SPEEDLEVEL2", 9, () => CarManager.Instance!.cars[2].SpeedLevel, 3 },
        { "INT_FUELLEVEL4", -2, () => (int)CarManager.Instance!.cars[4].Fuel, 6 },
        { "STR_COINS", -50, () => PlayerManager.Instance!.player.Coins, 0 },
        { "STR_TICKETS", -1, () => PlayerManager.Instance!.player.Tickets, 0 },
        { "STR_TYPESCORE", -2147483625, () => PlayerManager.Instance!.player.Score, 0 },
        { "STR_CAMERA", 7, () => SetManager.Instance!.CameraType, 3 },
        { "STR_CONTROL", 5, () => SetManager.Instance!.ControlType, 2 },
        { "STR_MOU", 13, () => PlayerManager.Instance!.player.Month, 12 },
        { "CarID", 42, () => CarManager.Instance!.GetCar(PlayerPrefs.GetInt("CarID")).id, 10 },
        { "CarID", -3, () => MapManager.Instance!.GetMap(PlayerPrefs.GetInt("CarID")).id, 0 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void StoredValuesOutOfRangeAreClampedWithOneWarning(string key, int stored, Func<int> read, int expected)
    {
        using var sandbox = new GameSandbox();
        // The managers read the store while they are created, so the bad value has to be in place
        // first.
        PlayerPrefs.SetInt(key, stored);

        sandbox.CreateManagers();

        // The read has to come before the warnings are counted: in the CarID rows the lookup
        // itself does the clamping, GetCar(42) giving car 10, the last of eleven.
        Assert.Equal(expected, read());
        Assert.Single(sandbox.Logs.Warnings);
    }

    // A player's file: 5000 coins, vehicle 5 bought and upgraded, maps 0 to 6 unlocked; each case damages one value.
    private const string PlayersFile = """
        {"version": 1,
         "int": {"STR_COINS": 5000, "STR_TICKETS": 4, "INT_SPEEDLEVEL5": 2, "INT_BRAKELEVEL5": 1},
         "float": {"CarOK5STR_COLOR_R": 0.25},
         "string": {"C.active5": "false", "STR_MAPLOCKED0": "false", "STR_MAPLOCKED1": "false", "STR_MAPLOCKED2": "false",
                    "STR_MAPLOCKED3": "false", "STR_MAPLOCKED4": "false", "STR_MAPLOCKED5": "false", "STR_MAPLOCKED6": "false"}}
        """;

    /// <summary>
    /// Each row holds the text to replace in PlayersFile, its damaged form, what the warning must
    /// name, a reader and the expected value. Numbers too large for an int stop at int.MaxValue,
    /// 12.5 is cut to 12 and a quoted number is still read, while null and an object give the
    /// default of 1,000. 1e39 exceeds the float range and ends as a full channel, 1. Of a repeated
    /// key the last value counts; a repeated section is merged, so FuelLevel 3 arrives while the
    /// coins and speed level of the first "int" section remain.
    /// </summary>
    public static TheoryData<string, string, string, Func<double>, double> DamagedValues => new()
    {
        { "\"STR_COINS\": 5000", "\"STR_COINS\": 2147483648", "STR_COINS", () => PlayerManager.Instance!.player.Coins, int.MaxValue },
        { "\"STR_COINS\": 5000", "\"STR_COINS\": 1e300", "STR_COINS", () => PlayerManager.Instance!.player.Coins, int.MaxValue },
        { "\"STR_COINS\": 5000", "\"STR_COINS\": 12.5", "STR_COINS", () => PlayerManager.Instance!.player.Coins, 12 },
        { "\"STR_COINS\": 5000", "\"STR_COINS\": \"5000\"", "STR_COINS", () => PlayerManager.Instance!.player.Coins, 5000 },
        { "\"STR_COINS\": 5000", "\"STR_COINS\": null", "STR_COINS", () => PlayerManager.Instance!.player.Coins, 1000 },
        { "\"STR_COINS\": 5000", "\"STR_COINS\": {}", "STR_COINS", () => PlayerManager.Instance!.player.Coins, 1000 },
        { "\"STR_TICKETS\": 4", "\"STR_TICKETS\": 99999999999", "STR_TICKETS", () => PlayerManager.Instance!.player.Tickets, int.MaxValue },
        { "0.25", "1e39", "CarOK5STR_COLOR_R", () => CarManager.Instance!.cars[5].color.r, 1 },
        { "\"INT_BRAKELEVEL5\": 1", "\"INT_BRAKELEVEL5\": 1, \"INT_BRAKELEVEL5\": 3", "INT_BRAKELEVEL5", () => CarManager.Instance!.cars[5].BrakeLevel, 3 },
        { "\"float\"", "\"int\": {\"INT_FUELLEVEL5\": 3}, \"float\"", "section \"int\"", () => CarManager.Instance!.cars[5].FuelLevel, 3 },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void OneDamagedValueFallsBackAloneAndTheRestOfTheProgressIsKept(string original, string damaged, string key, Func<double> read, double expected)
    {
        using var sandbox = new GameSandbox();
        // If the text to replace no longer occurs in PlayersFile, the file stays undamaged and the
        // test fails for want of a warning. Keep the rows and the constant in step.
        File.WriteAllText(sandbox.PrefsPath, PlayersFile.Replace(original, damaged, StringComparison.Ordinal));

        sandbox.Relaunch();
        sandbox.CreateManagers();

        Assert.Equal(expected, read());
        var player = PlayerManager.Instance!.player;
        // In the coin rows the balance is the damaged value itself; in the others it must still be
        // 5,000, as proof that the damage did not spread.
        Assert.Equal(key == "STR_COINS" ? (int)expected : 5000, player.Coins);
        var car = CarManager.Instance!.cars[5];
        Assert.Equal((false, 2), (car.Locked, car.SpeedLevel));
        // Maps 0 to 6 are open in the file, which makes seven.
        Assert.Equal(7, PlayerManager.Instance.Level);
        var warning = Assert.Single(sandbox.Logs.Warnings);
        Assert.Contains(key, warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// The values here are well formed but saved through the setter of another kind, and they are
    /// not converted: the string "5000" gives the default of 1,000 coins, unlike a quoted number
    /// inside the "int" section of the file. Locks fall back to locked and Mute to sound on.
    /// </summary>
    public static TheoryData<Action, string, Func<bool>> WrongKinds => new()
    {
        { () => PlayerPrefs.SetString("STR_COINS", "5000"), "STR_COINS", () => PlayerManager.Instance!.player.Coins == 1000 },
        { () => PlayerPrefs.SetFloat("STR_COINS", 5000f), "STR_COINS", () => PlayerManager.Instance!.player.Coins == 1000 },
        { () => PlayerPrefs.SetInt("C.active5", 0), "C.active5", () => CarManager.Instance!.cars[5].Locked },
        { () => PlayerPrefs.SetFloat("STR_MAPLOCKED9", 0f), "STR_MAPLOCKED9", () => MapManager.Instance!.mapList[9].Locked },
        { () => PlayerPrefs.SetInt("Mute", 1), "Mute", () => !SetManager.Instance!.SoundMute },
    };

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void AValueOfTheWrongKindReadsAsTheSafeDefaultWithOneWarning(Action store, string key, Func<bool> safe)
    {
        using var sandbox = new GameSandbox();
        // Runs after the sandbox is set up, since it writes to the store, and before the managers
        // read it.
        store();

        sandbox.CreateManagers();

        Assert.True(safe());
        var warning = Assert.Single(sandbox.Logs.Warnings);
        Assert.Contains($"\"{key}\"", warning, StringComparison.Ordinal);
    }

    // Expected NaN: the channel of the car's own colour.
    [Theory]
    [InlineData(float.NaN, float.NaN)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(3e38f, 1f)]
    [InlineData(-5f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void APaintChannelOutsideZeroToOneIsBroughtInsideWithOneWarning(float stored, float expected)
    {
        using var sandbox = new GameSandbox();
        // Infinities and large numbers have a nearest bound, 0 or 1, but NaN has none, so it gives
        // way to the car's own green. The expected value is passed as NaN in that case because an
        // attribute takes only constants, not an entry of carColors.
        PlayerPrefs.SetFloat("CarOK3STR_COLOR_G", stored);
        // Blue is valid and must come through as stored, so one bad channel does not reset the
        // whole colour.
        PlayerPrefs.SetFloat("CarOK3STR_COLOR_B", 0.5f);

        sandbox.CreateManagers();

        var color = CarManager.Instance!.cars[3].color;
        Assert.Equal(float.IsNaN(expected) ? GameData.carColors[3].g : expected, color.g);
        Assert.Equal(0.5f, color.b);
        var warning = Assert.Single(sandbox.Logs.Warnings);
        Assert.Contains("CarOK3STR_COLOR_G", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// The comparison is exact, including case, and anything else reads as false. For a map lock
    /// false means open, so "True" or "1" leaves map 3 unlocked; a missing key, by contrast, leaves
    /// it locked.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("True", false)]
    [InlineData("1", false)]
    [InlineData("", false)]
    public void ABooleanKeyIsTrueOnlyForTheExactStringTrue(string stored, bool expected)
    {
        using var sandbox = new GameSandbox();
        PlayerPrefs.SetString("STR_MIRRORS", stored);
        PlayerPrefs.SetString("STR_MAPLOCKED3", stored);

        sandbox.CreateManagers();

        Assert.Equal(expected, SetManager.Instance!.UseMirrors);
        Assert.Equal(expected, MapManager.Instance!.mapList[3].Locked);
    }

    [Fact]
    public void CoinsAndTicketsAreSpentOnlyWhenThereAreEnough()
    {
        using var sandbox = new GameSandbox();
        sandbox.CreateManagers();
        var players = PlayerManager.Instance!;

        // A refused payment takes nothing, as the full 1,000 can still be spent afterwards. A
        // negative price is refused too, otherwise paying -5 would add coins.
        Assert.False(players.GetCoins(1001));
        Assert.True(players.GetCoins(1000));
        Assert.Equal(0, players.player.Coins);
        Assert.False(players.GetCoins(-5));
        Assert.Equal(0, players.player.Coins);
        Assert.False(players.GetTickets(11));
        Assert.True(players.GetTickets(10));
        Assert.Equal(0, players.player.Tickets);

        // The first call fills the empty balance to the int limit; the second must stay there
        // instead of wrapping round to a negative number.
        players.AddCoins(int.MaxValue);
        players.AddCoins(10);
        Assert.Equal(int.MaxValue, players.player.Coins);
    }

    /// <summary>
    /// The current level is the index into each price list: level 0 takes the first entry and level
    /// 2 the third. Level 3 is the top, where nothing is left to buy and the price is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 600, 500, 700, 600)]
    [InlineData(2, 2000, 1000, 900, 900)]
    [InlineData(3, 0, 0, 0, 0)]
    public void TheNextUpgradeCostsTheEntryOfTheCurrentLevelAndNothingAtTheTop(int level, int speed, int brake, int fuel, int acc)
    {
        using var sandbox = new GameSandbox();
        sandbox.CreateManagers();
        var car = CarManager.Instance!.cars[1];
        (car.SpeedLevel, car.BrakeLevel, car.FuelLevel, car.AccLevel) = (level, level, level, level);

        Assert.Equal((speed, brake, fuel, acc), (car.NextSpeedCoins, car.NextBrakeCoins, car.NextFuelCoins, car.NextAccCoins));
    }

    [Fact]
    public void SteppingThroughTheCarsWrapsAtBothEnds()
    {
        using var sandbox = new GameSandbox();
        sandbox.CreateManagers(carCount: 3);
        var cars = CarManager.Instance!;

        // Each call also moves the current car: from 0 back to 2, on to 0, then to 1. Without a
        // current car the next one is car 0.
        Assert.Equal(2, cars.GetPreCar().id);
        Assert.Equal(0, cars.GetNextCar().id);
        Assert.Equal(1, cars.GetNextCar().id);
        cars.currentCar = null;
        Assert.Equal(0, cars.GetNextCar().id);
    }

    /// <summary>
    /// No templates still give one car, so there is a first car to select, and 30 are cut to the 11
    /// that have figures.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 11)]
    public void AVehicleCountOutsideTheStatTablesIsClamped(int templates, int cars)
    {
        using var sandbox = new GameSandbox();

        sandbox.CreateManagers(templates);

        Assert.Equal(cars, CarManager.Instance!.cars.Count);
        Assert.Single(sandbox.Logs.Warnings);
    }
}
