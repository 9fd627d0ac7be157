/*
 * Checks that the intro holds back a throttle pressed from the first moment and releases it after
 * a time set by the map's game type.
 */
using Laneweave.Platform;

/// <summary>The mission intro of a driving scene.</summary>
public sealed class IntroTests
{
    public static TheoryData<int, float> Unlocks => new()
    {
        { 0, 0.6f },
        { 1, 1.0f },
        { 2, 1.0f },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void InputsReachTheVehicleWhenTheIntroOfTheMapsTypeEnds(int mapId, float seconds)
    {
        using var drive = new DrivingRun(mapId, traffic: 0);
        var intro = EngineObject.FindObjectOfType<UIGameStart>()!;
        Assert.Equal((mapId + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), intro.mission!.text);
        drive.Throttle(true);
        // Stops 0.1 s before the unlock; the next 0.2 s end 0.1 s after it, which brackets the
        // moment.
        drive.Drive(seconds - 0.1f);
        Assert.False(drive.Run.start);
        Assert.InRange(drive.Car.CurrentSpeed, 27.9f, 28.1f);
        drive.Drive(0.2f);
        Assert.True(drive.Run.start);
        Assert.False(intro.gameObject.activeSelf);
        drive.Drive(0.5f);
        Assert.True(drive.Car.CurrentSpeed > 35f);
    }
}
