/*
 * Checks how the results camera is kept over the road, first as plain geometry through
 * KeepOverRoad and then in a full run after a crash. The geometry tests share one car position and
 * need no sandbox. The crash test sets the car's final angle by hand and waits until the results
 * camera reports that it is showing.
 */
using System.Numerics;

public sealed class ResultsCameraTests
{
    private static readonly Vector3 Car = new(5.25f, 0.7f, 100f);

    /// <summary>
    /// X is cut to the road's half width with its sign kept and Z is untouched, so height alone can
    /// restore the distance to the car.
    /// </summary>
    [Theory]
    [InlineData(13.8f, 2.9f, 104f)]
    [InlineData(-12f, 2.9f, 96f)]
    [InlineData(9f, 0.8f, 108f)]
    public void ACameraPastTheRoadsEdgeIsPulledInOverTheRoadAndRisesToKeepItsDistance(float x, float y, float z)
    {
        var wanted = new Vector3(x, y, z);

        var placed = ResultsCamera.KeepOverRoad(Car, wanted, RoadLayout.RoadHalfWidth);

        Assert.Equal(MathF.CopySign(RoadLayout.RoadHalfWidth, x), placed.X, 3);
        Assert.Equal(z, placed.Z, 3);
        Assert.Equal(Vector3.Distance(Car, wanted), Vector3.Distance(Car, placed), 3);
        Assert.True(placed.Y > y, $"the camera stayed at {placed.Y:0.00} m");
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    public void AfterACrashThatSpunTheCarSidewaysInTheOuterLaneTheResultsCameraStaysOverTheRoad(float yaw)
    {
        using var drive = new DrivingRun(1, traffic: 0);
        drive.Drive(1.5f);
        var car = drive.Car;
        car.transform.position = car.transform.position with { X = RoadLayout.LaneX[3] };
        drive.Run.CarCollisionOver(null);
        // The crash state is read only after this step; a zero spin rate then holds the chosen
        // yaw.
        drive.Sandbox.Runner.Step(DrivingRun.Frame);
        car.crash!.spin = yaw;
        car.crash.spinRate = 0f;

        var results = car.GetComponent<ResultsCamera>()!;
        Assert.True(drive.DriveUntil(() => results.Showing, OverView.PresentationSeconds + 2f), "the results never took the camera");
        drive.Drive(2f);

        var camera = car.cameraContnier!.position;
        Assert.InRange(camera.X, -RoadLayout.RoadHalfWidth - 0.01f, RoadLayout.RoadHalfWidth + 0.01f);
        Assert.True(Vector3.Distance(camera, car.Body!.position) > car.GetComponent<ResultsCamera>()!.length, "the camera came too close to frame the car");
    }

    [Fact]
    public void ACameraOverTheRoadStaysWhereItIs()
    {
        var wanted = new Vector3(-3f, 2.9f, 108f);

        Assert.Equal(wanted, ResultsCamera.KeepOverRoad(Car, wanted, RoadLayout.RoadHalfWidth));
    }
}
