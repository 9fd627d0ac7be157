/*
 * Checks cards and time-bonus zones by placing them on the road ahead and letting cars drive
 * through. Cards come from the pool under "Prop" plus a colour number, where 0 adds to yellow, 1
 * to green and 2 to blue.
 */
using System.Numerics;
using Laneweave.Platform;

/// <summary>Cards and time-bonus zones on the road of a driving scene.</summary>
public sealed class PickupSceneTests
{
    [Fact]
    public void ExtraCardsOfAMetColourStillCountAndTheMissionPassesWithTheLastColour()
    {
        using var drive = new DrivingRun(3, traffic: 0);
        drive.Throttle(true);
        drive.Drive(1f);
        // The cards lie at 15, 27, 39 and 51 m. Two of colour 0 must both count without standing
        // in for the green card still missing, which is placed afterwards.
        int[] colours = [0, 0, 1, 2];
        for (var i = 0; i < colours.Length; i++)
        {
            drive.PlaceCard(colours[i], 15f + (i * 12f));
        }

        drive.Drive(3f);
        Assert.Equal((2, 1, 1), (drive.Run.yellow, drive.Run.green, drive.Run.blue));
        Assert.False(drive.Frozen);

        drive.PlaceCard(1, 15f);
        Assert.True(drive.DriveUntil(() => drive.Frozen, 3f), "the mission did not pass");
        Assert.Equal(2, drive.Run.green);
    }

    [Fact]
    public void ACardLeftBehindGoesBackToItsPool()
    {
        using var drive = new DrivingRun(2, traffic: 0);
        var card = PoolManager.Instance.GetObject("Prop2")!;
        card.transform.position = new Vector3(RoadLayout.LaneX[0], 0f, drive.Car.transform.position.Z + 10f);
        drive.Drive(8f);
        Assert.False(card.activeSelf);
        Assert.Equal(0, drive.Run.blue);
        // The pool hands out the same object again, which shows that the card was returned and not
        // just hidden.
        Assert.Same(card, PoolManager.Instance.GetObject("Prop2"));
    }

    [Fact]
    public void ATrafficCarDrivingThroughATimeZoneSwitchesTheBonusOnAndOff()
    {
        using var drive = new DrivingRun(2, traffic: 0);
        var zone = EngineObject.Instantiate(Templates.Load(PickupTemplates.TimeZonePath)!);
        zone.transform.position = new Vector3(0f, 0f, drive.Car.transform.position.Z + 60f);
        // The car starts 10 m before the zone, so it enters and leaves on its own.
        var car = drive.PlaceCar(Way.One, 50f, 20f);
        Assert.True(drive.DriveUntil(() => drive.Run.addTime, 2f), "the car never entered the zone");
        Assert.True(drive.DriveUntil(() => car.transform.position.Z > zone.transform.position.Z + 10f, 3f));
        Assert.False(drive.Run.addTime);
    }
}
